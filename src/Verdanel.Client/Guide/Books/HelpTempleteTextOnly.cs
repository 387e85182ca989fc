namespace Verdanel.Client.Guide;

/// <summary>A help page of words alone.</summary>
public sealed class HelpTempleteTextOnly : HelpTempleteParent
{
    public CustomText Title = null!;
    public CustomText TextContent = null!;

    public override void Init(JSONNode helpInfo) => BookPage.Fill(Title, TextContent, helpInfo);

    protected override Node Layout() =>
        BookPage.Sheet(
            BookPage.Title(out Title, nameof(Title)),
            ScrollList(BookPage.Words(out TextContent, nameof(TextContent))).Grow()
        );
}
