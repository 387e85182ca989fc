namespace Verdanel.Client.Guild;

partial class GuildWarSelectedHeroList
{
    public Template GuildWarTeamListItemTemplate = TemplateOf<GuildWarTeamListItem>();

    /// <summary>Where the ten team rows stand, two to a line.</summary>
    public Node TeamList = null!;

    const float TeamWidth = GuildWarTeamListItem.CaptionWidth + 3 * 64 + 3 * Space.Small;

    // The value that a tile is sorted by hangs below it.
    const float SortValueHeight = 24;

    /// <summary>The gap between two lines of teams, before they spread to fill their frame.</summary>
    public const float LineGap = Space.Small;

    /// <summary>How many lines the ten teams take.</summary>
    public const int Lines = 5;

    // The lines scroll, with a bar at the side, where the frame is too short for all five.
    protected override Node Layout() =>
        ScrollList(
                Grid(new Vector2(TeamWidth, IconSize.Small.Y + SortValueHeight), Space.Medium)
                    .Tweak<GridLayout>(grid => grid.Gap = new(Space.Large, LineGap))
                    .Pad(Space.Small)
                    .As(out TeamList)
            )
            .Grow()
            .Named("GuildWarSelectedHeroList");

    /// <summary>
    /// Spreads the lines of teams over the height that their frame gives them beyond what they need, so that no bare
    /// band is left under the last; a frame shorter than they need scrolls them, the lines at their own gap.
    /// </summary>
    public void SpreadLines(float spare)
    {
        var gap = LineGap + MathF.Max(0, spare) / (Lines - 1);
        var grid = TeamList.Get<GridLayout>()!;
        if (MathF.Abs(grid.Gap.Y - gap) > 0.5f)
            grid.Gap = grid.Gap with { Y = gap };
    }

    /// <summary>The lines' height at their own gap.</summary>
    public float NeededHeight => TeamList.Box.Height - (TeamList.Get<GridLayout>()!.Gap.Y - LineGap) * (Lines - 1);
}
