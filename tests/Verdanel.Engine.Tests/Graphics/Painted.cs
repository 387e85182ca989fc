using Verdanel.Engine.UI;

namespace Verdanel.Engine.Tests;

/// <summary>Puts a graphic on a canvas and reads back what it paints, from its own lower left.</summary>
sealed class Painted
{
    readonly Canvas canvas = Canvas.Spawn();

    public DrawList List { get; } = new();

    public T Show<T>(T graphic, float width, float height)
        where T : Graphic
    {
        canvas.Node.AddChild("Graphic").Add(graphic);
        graphic.Box.Size = new Vector2(width, height);
        graphic.Box.AnchorTo(Vector2.Zero);
        return graphic;
    }

    public DrawVertex[][] Quads()
    {
        Canvas.PaintAll(List);
        return [.. List.Vertices.ToArray().Chunk(4)];
    }

    public Rect[] Areas() => [.. Quads().Select(quad => Rect.Between(quad[0].Position, quad[2].Position))];

    public Rect[] Uvs() => [.. Quads().Select(quad => Rect.Between(quad[0].Uv, quad[2].Uv))];
}
