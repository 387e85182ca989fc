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

    /// <summary>The faint places that a short tab's frame holds past its last letter.</summary>
    public Node EmptyPlaces = null!;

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
                        .Width(200)
                        .Stretch(),
                    // The frame keeps one height on every tab, down to the foot on the last whole letter that the
                    // room holds, so that its foot never jumps from tab to tab nor leaves a strip over the meadow;
                    // a short tab shows its spare places faint, an empty one its words in the middle, and the way
                    // to take them all stands in the frame's own foot.
                    Column(
                            0,
                            Panel(
                                    ScrollList(
                                            Column(LineGap)
                                                .Pad(Space.Tiny)
                                                .Pooled(out _itemlList, TemplateOf<MailBoxButton>())
                                        )
                                        .Wire(out scroll)
                                        .Backed(Column(out EmptyPlaces, LineGap).Pad(Space.Tiny).Untouchable())
                                        .Overlay(
                                            EmptyNotice("{Mailbox_Empty}", Symbol.Mail).As(out _emptyInfo).Hidden()
                                        ),
                                    Hairline(),
                                    Row(
                                        Space.Medium,
                                        Caption("{Mailbox_ExpiryNote}").Wrapping().Grow(),
                                        MainButton(out ReceiveAllButton, "{Mailbox_ReceiveAll}").Width(220)
                                    )
                                )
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
