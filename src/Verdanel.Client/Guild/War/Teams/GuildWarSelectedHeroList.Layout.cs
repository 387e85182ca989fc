namespace Verdanel.Client.Guild;

partial class GuildWarSelectedHeroList
{
    public Template GuildWarTeamListItemTemplate = TemplateOf<GuildWarTeamListItem>();

    /// <summary>Where the ten team rows stand, two to a line.</summary>
    public Node TeamList = null!;

    const float TeamWidth = GuildWarTeamListItem.CaptionWidth + 3 * 64 + 3 * Space.Small;

    // The value that a tile is sorted by hangs below it.
    const float SortValueHeight = 24;

    protected override Node Layout() =>
        VerticalScroll(
                Grid(new Vector2(TeamWidth, IconSize.Small.Y + SortValueHeight), Space.Medium)
                    .Tweak<GridLayout>(grid => grid.Gap = new(Space.Large, Space.Small))
                    .Pad(Space.Small)
                    .As(out TeamList)
            )
            .Grow()
            .Named("GuildWarSelectedHeroList");
}
