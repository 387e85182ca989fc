using Verdanel.Client.Guide;

namespace Verdanel.Client.Lobby;

partial class MailBoxPanel
{
    /// <summary>The list's parts: its row template's height, the scroll view and the rows.</summary>
    public sealed record MailBoxDialog(float ItemHeight, ScrollView Scroll);

    public MailBoxDialog _mailBoxDialog = null!;
    public CustomLayoutManager _itemlList = null!;
    public TabListIcon _tabList = null!;
    public Node _emptyInfo = null!;
    public ExtendButton ReceiveAllButton = null!;

    /// <summary>The room that the letters may take, and their frame, fitted to them.</summary>
    public Node ListRoom = null!;

    public Node ListFrame = null!;

    protected override Node Layout()
    {
        ScrollView scroll = null!;
        var page = Page(
            Scenery(Painting.Mailbox),
            TitleBar(BookScreens.BackButtonRoom(), Title("{Mailbox_Title}")),
            Row(
                    Space.Medium,
                    Make(
                            new TabListIcon(
                                new("{Mailbox_Tab_Stamina}", "Stamina"),
                                new("{Mailbox_Tab_Currency}", "Currency"),
                                new("{Mailbox_Tab_Material}", "Material"),
                                new("{Mailbox_Tab_Box}", "Box"),
                                new("{Mailbox_Tab_Package}", "Package")
                            )
                            {
                                VerticalTabButton = true,
                            }
                        )
                        .As(out _tabList)
                        .Width(230)
                        .Stretch(),
                    // The frame reaches the foot of its room on every tab, its letters growing a little so that
                    // whole ones fill it; a short tab's letters stand at its top, an empty one's words in the middle,
                    // and the way to take them all stands in the frame's own foot.
                    Column(
                            0,
                            OrnatePanel(
                                    ScrollList(
                                            Column(LineGap)
                                                .Pad(Space.Tiny)
                                                .Pooled(out _itemlList, TemplateOf<MailBoxButton>())
                                        )
                                        .Wire(out scroll)
                                        .Overlay(
                                            EmptyNotice("{Mailbox_Empty}", Symbol.Mail, 144).As(out _emptyInfo).Hidden()
                                        ),
                                    Hairline(),
                                    Row(
                                        Space.Medium,
                                        Caption("{Mailbox_ExpiryNote}").Wrapping().Grow(),
                                        MainButton(out ReceiveAllButton, "{Mailbox_ReceiveAll}").Width(220)
                                    )
                                )
                                .Grow()
                                .Stretch()
                                .As(out ListFrame)
                        )
                        .As(out ListRoom)
                        .AboveMenuButton()
                        .Grow()
                        .Stretch()
                )
                .Grow()
        );
        _mailBoxDialog = new(MailBoxButton.Height, scroll);
        return page;
    }
}
