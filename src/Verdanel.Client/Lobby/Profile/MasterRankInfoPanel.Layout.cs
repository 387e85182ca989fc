namespace Verdanel.Client.Lobby;

partial class MasterRankInfoPanel
{
    public Node CastleInfoHide = null!;
    public CustomText CastleTitle = null!;
    public CustomText CastleRankPercent = null!;
    public CustomText CastlePoint = null!;
    public GradeIcon CastleGrade = null!;
    public CustomText RandomArenaAllRateText = null!;
    public Node ArenaInfoHide = null!;
    public Node[] ArenaSkillSlots = null!;
    public Node[] ArenaHeroSlots = null!;
    public CustomText ArenaTitle = null!;
    public CustomText ArenaRankPercent = null!;
    public CustomText ArenaTrophy = null!;
    public CustomText ArenaCombatPower = null!;
    public GradeIcon ArenaGrade = null!;
    public Node MagicTowerInfoHide = null!;
    public Node[] MagicTowerSkillSlots = null!;
    public Node[] MagicTowerHeroSlots = null!;
    public CustomText MagicTowerTitle = null!;
    public CustomText MagicTowerCombatPower = null!;

    Node castleNoRank = null!;
    TeamRecord arenaTeam = null!;
    TeamRecord magicTowerTeam = null!;

    protected override Node Layout() =>
        Column(
                Space.Small,
                Section(
                    Row(
                        Space.Medium,
                        Icon(Symbol.Flag, 36),
                        Column(
                                2,
                                Row(
                                    Space.Small,
                                    Heading(out CastleTitle, size: TextSize.Medium),
                                    Caption(out CastleRankPercent)
                                ),
                                Row(Space.Small, Icon(Symbol.Star, 18), Strong(out CastlePoint)),
                                Caption("{MasterRank_NoCastle}")
                                    .Colored(Palette.Muted)
                                    .Wrapping()
                                    .As(out castleNoRank)
                                    .Hidden()
                            )
                            .Grow(),
                        Make(out CastleGrade).Hidden()
                    ),
                    out CastleInfoHide
                ),
                Section(
                    Column(
                        Space.Small,
                        Row(
                            Space.Medium,
                            Icon(Symbol.Swords, 36),
                            Column(
                                    2,
                                    Row(
                                        Space.Small,
                                        Heading(out ArenaTitle, size: TextSize.Medium),
                                        Caption(out ArenaRankPercent)
                                    ),
                                    Row(Space.Small, Icon(Symbol.Trophy, 18), Strong(out ArenaTrophy))
                                )
                                .Grow(),
                            Make(out ArenaGrade).Hidden()
                        ),
                        Team(out ArenaSkillSlots, out ArenaHeroSlots, out ArenaCombatPower, out arenaTeam)
                    ),
                    out ArenaInfoHide
                ),
                Section(
                    Column(
                        Space.Small,
                        Row(
                            Space.Medium,
                            Icon(Symbol.Crown, 36),
                            Heading(out MagicTowerTitle, size: TextSize.Medium).Grow()
                        ),
                        Team(
                            out MagicTowerSkillSlots,
                            out MagicTowerHeroSlots,
                            out MagicTowerCombatPower,
                            out magicTowerTeam
                        )
                    ),
                    out MagicTowerInfoHide
                ),
                Row(Space.Small, Icon(Symbol.Chart, 24), Label(out RandomArenaAllRateText).Grow()).Pad(Space.Small, 0)
            )
            .Width(620);

    // Given a height, the panel shares it among its records, each centred in its card.
    static Node Section(Node content, out Node cover) =>
        Card(content).Align(Anchor.Left).Grow().Overlay(Cover(Spinner()).As(out cover));

    // A sunken place, so that a team without a record still shows where its members would stand.
    static Node EmptySlot() => Stack().Size(IconSize.Small).Skinned(Skin.Well);

    // A team without a record says so, in place of its empty slots.
    static Node Team(out Node[] skills, out Node[] heroes, out CustomText power, out TeamRecord team) =>
        Stack(
                Row(
                        Space.Small,
                        Row(4, Repeat(out skills, 3, _ => EmptySlot())),
                        Gap(Space.Small),
                        Row(4, Repeat(out heroes, 5, _ => EmptySlot())),
                        Spacer(),
                        Strong(out power).Colored(Palette.Gold)
                    )
                    .Named("Members"),
                Caption("{MasterRank_NoTeam}").Colored(Palette.Muted).Wrapping().Named("NoTeam").Hidden()
            )
            .With(out team);
}
