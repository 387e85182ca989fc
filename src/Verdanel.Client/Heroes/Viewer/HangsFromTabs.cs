namespace Verdanel.Client.Heroes;

/// <summary>
/// Lays a viewer page that reads top-down in a frame reaching a taller window's foot (4:3): its block hangs from the
/// tabs at the gap it has in a window 720 high, the gaps between its rows grow alike up to about a row's height, and
/// the well that holds its list takes what is left, down to a gap over the line or button at the page's foot. Inside
/// the well, banded rows grow in place of their seams, and a grid's rows spread apart up to about a row's height, the
/// rest split evenly over and under the grid. In a window 720 high the well shows no frame nor margin, and the gaps
/// keep their least, so the page is as tall as its rows.
/// </summary>
public sealed class HangsFromTabs : Component
{
    /// <summary>The well, holding <see cref="Content"/> alone, that takes what the gaps leave.</summary>
    public required Node Well;

    /// <summary>What the well holds, at its own height.</summary>
    public required Node Content;

    /// <summary>The gaps that grow: those out of sight take no share.</summary>
    public Node[] Gaps = [];

    public float Least;

    /// <summary>The margin inside the well while it shows.</summary>
    public Insets Margin = new(Space.Medium);

    /// <summary>A gap over the well's rim, shown only while the well does, where the well is the page's first thing.</summary>
    public Node? Rim;

    /// <summary>
    /// Rows drawn as bands, which grow on their own while the well shows, so that each band's line stands once
    /// between rows with no bare band between them.
    /// </summary>
    public Node[] Rows = [];

    /// <summary>The gaps between <see cref="Rows"/>: their least in a window 720 high, none while the well shows.</summary>
    public Node[] Seams = [];

    /// <summary>The columns of a grid in the well, whose gaps between rows grow while the well shows.</summary>
    public Node[] Spreads = [];

    Insets[] rowPads = [];
    float[] spreadGaps = [];

    protected override void OnLateUpdate()
    {
        if (rowPads.Length != Rows.Length)
            rowPads = [.. Rows.Select(row => row.Get<LayoutGroup>()!.Padding)];
        if (spreadGaps.Length != Spreads.Length)
            spreadGaps = [.. Spreads.Select(column => column.Get<LineLayout>()!.Gap)];
        var reaching = FollowsReach.IsReaching(Node);
        FollowsReach.ShowWell(Well, reaching);
        if (Rim is not null && Rim.IsActive != reaching)
            Rim.IsActive = reaching;
        var grow = reaching ? 1 : 0;
        if (Well.Box.Grow != grow)
            Well.Box.Grow = grow;
        foreach (var seam in Seams)
            SetHeight(seam, reaching ? 0 : Least);
        if (!reaching)
        {
            SetPadding(Well, new Insets());
            Share(Least, 0, 0);
            return;
        }
        // What the well holds beyond its content at its own height, and what the gaps hold beyond their least, is
        // one sum, whichever way it is shared: the gaps take theirs first, up to their most, then the rows, and the
        // well keeps the rest.
        var spare = Well.Box.Bounds.Height - Margin.Height - Content.Box.Bounds.Height;
        var live = Gaps.Where(gap => gap.IsLive).ToList();
        spare += live.Sum(gap => gap.Box.Bounds.Height - Least);
        var rows = Rows.Where(row => row.IsLive).ToList();
        spare += rows.Sum(row => row.Get<LayoutGroup>()!.Padding.Height - rowPads[Array.IndexOf(Rows, row)].Height);
        var steps = SpreadSteps();
        spare += steps * SpreadNow();
        var gap =
            live.Count == 0 ? 0 : MathF.Floor(Math.Clamp(spare / live.Count, 0, HeroViewerPanel.MostRowGap - Least));
        spare -= gap * live.Count;
        var row = rows.Count == 0 ? 0 : MathF.Floor(Math.Clamp(spare / rows.Count, 0, HeroViewerPanel.MostRowGap) / 2);
        spare -= row * 2 * rows.Count;
        var most = Spreads.Length == 0 ? 0 : HeroViewerPanel.MostRowGap - spreadGaps.Max();
        var spread = steps == 0 ? 0 : MathF.Floor(Math.Clamp(spare / steps, 0, most));
        spare -= spread * steps;
        // A grid keeps what is left evenly over and under it; a list hangs from the well's top.
        var over = Spreads.Length == 0 ? 0 : MathF.Floor(Math.Max(spare, 0) / 2);
        SetPadding(Well, Margin with { Top = Margin.Top + over, Bottom = Margin.Bottom + over });
        Share(Least + gap, row, spread);
    }

    void Share(float gap, float row, float spread)
    {
        foreach (var node in Gaps)
            SetHeight(node, gap);
        for (var index = 0; index < Rows.Length; index++)
            SetPadding(
                Rows[index],
                rowPads[index] with
                {
                    Top = rowPads[index].Top + row,
                    Bottom = rowPads[index].Bottom + row,
                }
            );
        for (var index = 0; index < Spreads.Length; index++)
        {
            var line = Spreads[index].Get<LineLayout>()!;
            if (Math.Abs(line.Gap - (spreadGaps[index] + spread)) >= 0.5f)
                line.Gap = spreadGaps[index] + spread;
        }
    }

    // The gaps between the rows of the tallest column, and what each holds beyond its own.
    int SpreadSteps() =>
        Spreads.Length == 0 ? 0 : Spreads.Max(column => Math.Max(column.Children.Count(child => child.IsLive) - 1, 0));

    float SpreadNow() => Spreads.Length == 0 ? 0 : Spreads[0].Get<LineLayout>()!.Gap - spreadGaps[0];

    static void SetHeight(Node node, float height)
    {
        if (Math.Abs(node.Box.MinSize.Y - height) >= 0.5f)
            node.Box.MinSize = node.Box.MinSize with { Y = height };
    }

    static void SetPadding(Node node, Insets padding)
    {
        if (node.Get<LayoutGroup>() is { } room && room.Padding != padding)
            room.Padding = padding;
    }

    /// <summary>A gap between a page's rows, at its least until the page hangs in a frame reaching the foot.</summary>
    public static Node Gap(float least) => new Node("Spacer").MinHeight(least);

    /// <summary>The well round a page's list, its frame and margin shown only while the frame reaches the foot.</summary>
    public static Node WellOf(Node content) => Column(Space.None, content).Skinned(Skin.Well).Named("PageWell");
}
