namespace Verdanel.Client.Guild;

partial class GuildWarAttackSelectTeamPopup
{
    public GuildWarSpotTeamListItem GuildWarSpotTeamListItem = null!;
    public GodIcon GodIcon_ = null!;
    public CustomText GodNameText = null!;

    /// <summary>The spot's god with its name; a spot without one hides it.</summary>
    public Node GodContainer = null!;
    public CustomText SpellScrollEmptyMessage = null!;
    public TileList GodTileList = null!;
    public TileList AttackTeamTileList = null!;
    public CustomText AttackTeamEmptyMessage = null!;
    public ExtendButton GuildWarAttackStartButton = null!;

    const float ScrollsWidth = 420;
    const float TeamsWidth = 380;

    // A row fits inside its well, beside the list's bar.
    const float RowRoom = 2 * Space.Medium + ScrollBarWidth + 5;

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Row(
                    Space.Large,
                    Column(
                            Space.Small,
                            Caption("{GuildWar_AttackTarget}"),
                            Make(out GuildWarSpotTeamListItem).AlignSelf(Anchor.Left)
                        )
                        .Grow(),
                    Column(
                            Space.Small,
                            Caption("{GuildWar_SpotGod}"),
                            Make(out GodIcon_).Size(IconSize.Small),
                            Caption(out GodNameText).Centered()
                        )
                        .As(out GodContainer)
                ),
                Row(
                    Space.Large,
                    Column(
                            Space.Small,
                            Heading("{GuildWar_SpellScrolls}"),
                            Well(
                                    ScrollList(
                                            Tiles(
                                                out GodTileList,
                                                TemplateOf<GuildWarSpellScrollListItem>(
                                                    new(ScrollsWidth - RowRoom, 96)
                                                ),
                                                1,
                                                Space.Small
                                            )
                                        )
                                        .Overlay(
                                            Caption(out SpellScrollEmptyMessage, "{GuildWar_NoSpellScroll}")
                                                .Centered()
                                                .Wrapping()
                                                .At(Anchor.Center)
                                                .Width(360)
                                                .Hidden()
                                        )
                                )
                                .Height(300)
                        )
                        .Width(ScrollsWidth),
                    Column(
                            Space.Small,
                            Heading("{GuildWar_AttackTeams}"),
                            Well(
                                    ScrollList(
                                            Tiles(
                                                out AttackTeamTileList,
                                                TemplateOf<GuildWarAttackTeamListItem>(new(TeamsWidth - RowRoom, 96)),
                                                1,
                                                Space.Small
                                            )
                                        )
                                        .Overlay(
                                            Caption(out AttackTeamEmptyMessage, "{GuildWar_NoAttackTeam}")
                                                .Centered()
                                                .Wrapping()
                                                .At(Anchor.Center)
                                                .Width(320)
                                                .Hidden()
                                        )
                                )
                                .Height(300)
                        )
                        .Width(TeamsWidth)
                ),
                Row(
                    Space.Medium,
                    Spacer(),
                    MainButton(out GuildWarAttackStartButton, "{GuildWar_AttackStart}").Width(220)
                )
            )
            .Pad(Space.Large)
            .Width(880);
}
