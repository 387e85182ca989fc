namespace Verdanel.Client.Guide;

/// <summary>A help page of words alone.</summary>
public sealed class HelpTempleteTextOnly : HelpTempleteParent
{
    public CustomText Title = null!;
    public CustomText TextContent = null!;

    public override void Init(JSONNode helpInfo) => BookPage.Fill(Title, TextContent, helpInfo);

    // Words alone have the page to themselves: larger, under a rule, with the book's quill pressed faintly into the
    // page's corner, so that a short page does not read as a blank one.
    protected override Node Layout() =>
        BookPage
            .Sheet(
                BookPage.Title(out Title, nameof(Title)),
                Divider(),
                ScrollList(BookPage.Words(out TextContent, nameof(TextContent), TextSize.Large))
            )
            .Containing(
                Icon(Symbol.Quill, 150)
                    .Colored(Palette.DarkGold.WithAlpha(0.22f))
                    .Untouchable()
                    .At(Anchor.BottomRight, Space.Medium)
            );
}
