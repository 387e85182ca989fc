/*
 * Lays a title above a scrolling text; Layout must have made both before StoryPopup.InitPage calls
 * Init, which fills them from the page's row.
 */
namespace Verdanel.Client.Guide;

/// <summary>A page of the story book.</summary>
public sealed class StoryTempleteTextOnly : StoryTempleteParent
{
    public CustomText Title = null!;
    public CustomText TextContent = null!;

    public override void Init(JSONNode storyInfo) => BookPage.Fill(Title, TextContent, storyInfo);

    protected override Node Layout() =>
        BookPage.Sheet(
            BookPage.Title(out Title, nameof(Title)),
            ScrollList(BookPage.Words(out TextContent, nameof(TextContent), TextSize.Large))
        );
}
