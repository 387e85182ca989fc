namespace Verdanel.Client.Guide;

/// <summary>What the pages of both books share: a title, words, and the room they take.</summary>
static class BookPage
{
    public const float Width = 700;
    public const float Height = 400;

    /// <summary>The page's title, and its text in the alignment that the row asks for, if any.</summary>
    public static void Fill(CustomText title, CustomText? textContent, JSONNode row)
    {
        title.SetText(BookRules.TitleOf(row));
        if (textContent is null)
            return;
        var text = row["Parameters"]["Text"];
        if (BookRules.AlignOf(text) is { } align)
            textContent.Align = align;
        textContent.SetText(text["Content"].Value);
    }

    public static Node Title<T>(out T field, string name)
        where T : SceneObject? => Heading("", TextSize.Large).Inked().As(out field, name);

    public static Node Words<T>(out T field, string name, float size = TextSize.Medium)
        where T : SceneObject? => Label("", size).Inked().Wrapping().Aligned(TextAlign.TopLeft).As(out field, name);

    /// <summary>
    /// A page as tall as its words, up to the book's room for a page, at whose top it starts so that its title stands where
    /// a full page's does and the room left falls at the foot; a longer one's words scroll.
    /// </summary>
    public static Node Sheet(params ReadOnlySpan<Nodes> children) =>
        Column(Space.Medium, children).Width(Width).MaxHeight(Height).AlignSelf(Anchor.Top);

    /// <summary>A page that takes the book's whole room for a page, for a figure laid out over all of it.</summary>
    public static Node FullSheet(params ReadOnlySpan<Nodes> children) =>
        Column(Space.Medium, children).Size(Width, Height);
}
