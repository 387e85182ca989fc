namespace Verdanel.Client.Guild;

partial class GuildWarSelectedHeroList
{
    public Template GuildWarTeamListItemTemplate = TemplateOf<GuildWarTeamListItem>();

    /// <summary>Where the ten team rows stand, two to a line.</summary>
    public Node TeamList = null!;

    protected override Node Layout() =>
        VerticalScroll(
                Grid(new Vector2(3 * IconSize.Medium.X + 2 * Space.Small, IconSize.Medium.Y + 48), Space.Medium)
                    .Tweak<GridLayout>(grid => grid.Gap = new(Space.Large, Space.Medium))
                    .Pad(Space.Small)
                    .As(out TeamList)
            )
            .Grow()
            .Named("GuildWarSelectedHeroList");
}
