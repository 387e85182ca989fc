/*
 * Adds one picture per image name in the row's parameters to a line between the title and the
 * scrolling words, where a hidden sample marks the place.
 */
namespace Verdanel.Client.Guide;

/// <summary>A help page of pictures in a row above its words.</summary>
public sealed class HelpTempleteImageText : HelpTempleteParent
{
    // Two pictures side by side fill the page's width.
    const float ImageHeight = 190;

    public CustomText Title = null!;
    public RuntimeImage ImageContent = null!;
    public CustomText TextContent = null!;

    string _imageName = "";

    /// <summary>The pictures shown, in order.</summary>
    public IReadOnlyList<RuntimeImage> Images => images;

    readonly List<RuntimeImage> images = [];

    /// <summary>
    /// Adds pictures without removing earlier ones, so it counts on one call per page; ShowPage
    /// spawns a new page for each row.
    /// </summary>
    public override void Init(JSONNode helpInfo)
    {
        BookPage.Fill(Title, TextContent, helpInfo);
        ImageContent.Node.IsActive = false;
        var parent = ImageContent.Node.Parent!;
        // With no image names, the line keeps only its hidden sample.
        foreach (var name in BookRules.ImagesOf(helpInfo["Parameters"]))
        {
            var copy = parent.AddChild(Picture().Named(name)).Require<RuntimeImage>();
            _imageName = name;
            copy.Node.IsActive = true;
            copy.SetImage(_imageName);
            images.Add(copy);
        }
    }

    protected override Node Layout() =>
        BookPage.Sheet(
            BookPage.Title(out Title, nameof(Title)),
            Row(Space.Medium, Picture().As(out ImageContent).Hidden()).Align(Anchor.Center).Named("Images"),
            ScrollList(BookPage.Words(out TextContent, nameof(TextContent)))
        );

    /// <summary>
    /// In float, 190 * 16 / 9 is about 338, so two pictures take some 676 of the page's 700 and
    /// leave about 24 for the gap.
    /// </summary>
    static Node Picture() =>
        Make(new RuntimeImage { KeepsAspect = true, TakesHits = false }).Size(ImageHeight * 16 / 9, ImageHeight);
}
