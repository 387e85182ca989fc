namespace Verdanel.Client.Heroes;

/// <summary>
/// Lays a viewer page that reads top-down in a frame reaching a taller window's foot (4:3): its block hangs from the
/// tabs at the gap it has in a window 720 high, the gaps between its rows grow alike up to about a row's height, and
/// the well that holds its list takes what is left, down to a gap over the line or button at the page's foot. In a
/// window 720 high the well shows no frame nor margin, and the gaps keep their least, so the page is as tall as its rows.
/// </summary>
sealed class HangsFromTabs : Component
{
    /// <summary>The well, holding <see cref="Content"/> alone, that takes what the gaps leave.</summary>
    public required Node Well;

    /// <summary>What the well holds, at its own height.</summary>
    public required Node Content;

    /// <summary>The gaps that grow: those out of sight take no share.</summary>
    public required Node[] Gaps;

    public float Least;

    /// <summary>The margin inside the well while it shows.</summary>
    public Insets Margin = new(Space.Medium);

    protected override void OnLateUpdate()
    {
        var reaching = FollowsReach.IsReaching(Node);
        FollowsReach.ShowWell(Well, reaching);
        var margin = reaching ? Margin : new Insets();
        if (Well.Get<LayoutGroup>() is { } room && room.Padding != margin)
            room.Padding = margin;
        var grow = reaching ? 1 : 0;
        if (Well.Box.Grow != grow)
            Well.Box.Grow = grow;
        var gap = reaching ? GapIn(margin) : Least;
        foreach (var node in Gaps)
            if (Math.Abs(node.Box.MinSize.Y - gap) >= 0.5f)
                node.Box.MinSize = node.Box.MinSize with { Y = gap };
    }

    // What the well holds beyond its content and what the gaps hold beyond their least is one sum, whichever way
    // it is shared: the gaps take theirs first, up to their most, and the well keeps the rest.
    float GapIn(Insets margin)
    {
        var live = Gaps.Where(gap => gap.IsLive).ToList();
        if (live.Count == 0)
            return Least;
        var spare = Well.Box.Bounds.Height - Content.Box.Bounds.Height - margin.Height;
        spare += live.Sum(gap => gap.Box.Bounds.Height - Least);
        var grow = Math.Clamp(spare / live.Count, 0, HeroViewerPanel.MostRowGap - Least);
        return MathF.Floor(Least + grow);
    }

    /// <summary>A gap between a page's rows, at its least until the page hangs in a frame reaching the foot.</summary>
    public static Node Gap(float least) => new Node("Spacer").MinHeight(least);

    /// <summary>The well round a page's list, its frame and margin shown only while the frame reaches the foot.</summary>
    public static Node WellOf(Node content) => Column(Space.None, content).Skinned(Skin.Well).Named("PageWell");
}
