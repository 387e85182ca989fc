/*
 * Turns sprites, colours and words into nodes in layers: Paint wraps a graphic, Show and Label go
 * through Paint, and Plate, Title, Panel and PushButton build on those. Colours and sprites come
 * from SampleArt, and a caller restyles the result by chaining further calls on the returned node.
 */
using Verdanel.Engine.UI;
using static Verdanel.Engine.UI.Layouts;

namespace Verdanel.Samples;

/// <summary>The samples' own small theme.</summary>
public static class SampleParts
{
    /// <summary>Shows a screen on a canvas of its own.</summary>
    public static T Open<T>()
        where T : Component, new() => Canvas.Spawn().Node.AddChild(Make<T>().Fill()).Require<T>();

    /// <summary>
    /// The node is named after the graphic's runtime type, so Show gives "Image" and Label gives
    /// "Text".
    /// </summary>
    public static Node Paint(Graphic graphic) => new Node(graphic.GetType().Name).With(graphic);

    public static Node Show(Sprite sprite) => Paint(new Image { Sprite = sprite });

    public static Node Plate(Color color) => Show(SampleArt.Tile).Colored(color);

    public static Node Label(string words, float size = 16, TextAlign align = TextAlign.Left) =>
        Paint(
            new Text
            {
                Value = words,
                FontSize = size,
                Align = align,
                Color = SampleArt.Paper,
            }
        );

    /// <summary>
    /// Label has already coloured the text with Paper, so Gold must be applied after it.
    /// </summary>
    public static Node Title(string words, float size = 24) =>
        Label(words, size, TextAlign.Center).Colored(SampleArt.Gold).Tweak<Text>(text => text.Font = Font.SerifBold);

    public static Node Panel(string title, params ReadOnlySpan<Nodes> content) =>
        Column(12, Title(title)).Containing(content).Pad(22, 18).Backed(Show(SampleArt.Frame));

    public static Node PushButton(string words, Action onClick) =>
        Stack(Label($"<b>{words}</b>", 18, TextAlign.Center).Tweak<Text>(text => text.Outline = new(SampleArt.Ink)))
            .Backed(Plate(SampleArt.Green))
            .Size(180, 48)
            .OnClick(onClick);
}
