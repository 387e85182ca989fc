namespace Verdanel.Client.UI;

/// <summary>
/// A dark rounded plate under a row of figures on an icon, such as a hero's level and promotion: one plate under all
/// the figures that share a line, gap and all, so that no pale art between them reads as a letter of its own. A figure
/// that stands on a line of its own has a plate of its own. The plate reaches a little past the ink and stays inside
/// the icon's rim.
/// </summary>
public sealed class FigurePlate : Image
{
    readonly List<Rect> rows = [];
    Rect painting;

    public FigurePlate()
    {
        (Sprite, Bleed, Color) = (Theme.SpriteOf(Skin.Flat), Theme.SkinBleed, Dark);
    }

    /// <summary>The figures it lies under, in any order.</summary>
    public Text[] Figures { get; set; } = [];

    /// <summary>How far the plate reaches past the figures' ink on every side, in canvas points.</summary>
    public const float Padding = 2;

    /// <summary>
    /// How far the plate reaches past the figures' ink at either end of a line, as a share of the line's height (and
    /// never less than the padding), so that pale art just after a figure stands clear of it rather than reading as one
    /// more letter.
    /// </summary>
    public const float EndShare = 0.3f;

    /// <summary>The share of the icon's side that its rim covers, which the plate leaves bare.</summary>
    public const float RimShare = 0.07f;

    static readonly Color Dark = Palette.Ink.WithAlpha(0.78f);

    /// <summary>In canvas points, where it lies now: one rectangle for each line of figures.</summary>
    public IReadOnlyList<Rect> Rows
    {
        get
        {
            Measure();
            if (rows.Count == 0 || !Node.IsLive)
                return [];
            var world = Node.WorldMatrix;
            return rows.ConvertAll(row => Transform(row, world));
        }
    }

    protected override Rect PaintedArea => painting;

    protected override void Paint(DrawList list, Color color)
    {
        Measure();
        foreach (var row in rows)
        {
            painting = row;
            base.Paint(list, color);
        }
    }

    // Each figure's ink, in the plate's own space; figures whose lines overlap share one plate.
    void Measure()
    {
        rows.Clear();
        if (!Matrix4x4.Invert(Node.WorldMatrix, out var toOwn))
            return;
        var frame = Box.Rect;
        var rim = RimShare * MathF.Min(frame.Width, frame.Height);
        var inside = new Insets(rim).Shrink(frame);
        foreach (var figure in Figures)
        {
            if (!figure.Node.IsLive || figure.InkBounds is not { Width: > 0 } ink)
                continue;
            var own = Transform(ink, toOwn);
            var at = LineOf(own);
            if (at < 0)
                rows.Add(own);
            else
                rows[at] = Rect.Between(Vector2.Min(rows[at].Min, own.Min), Vector2.Max(rows[at].Max, own.Max));
        }
        for (var row = 0; row < rows.Count; row++)
        {
            var across = MathF.Max(Padding, EndShare * rows[row].Height);
            var padded = new Insets(-across, -Padding, -across, -Padding).Shrink(rows[row]);
            rows[row] = Rect.Between(
                Vector2.Clamp(padded.Min, inside.Min, inside.Max),
                Vector2.Clamp(padded.Max, inside.Min, inside.Max)
            );
        }
    }

    // Two figures share a line where their inks overlap by half the lower one's height. Painting asks it every frame,
    // so it is a loop, not a search with a closure.
    int LineOf(Rect ink)
    {
        for (var at = 0; at < rows.Count; at++)
        {
            var row = rows[at];
            if (MathF.Min(row.Top, ink.Top) - MathF.Max(row.Y, ink.Y) > MathF.Min(row.Height, ink.Height) / 2)
                return at;
        }
        return -1;
    }

    static Rect Transform(Rect rect, in Matrix4x4 matrix) =>
        Rect.Between(Vector2.Transform(rect.Min, matrix), Vector2.Transform(rect.Max, matrix));
}
