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

    // A record's lines read at the size of the popup's words, not as small print under its title.
    const float LineSize = TextSize.Medium;

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Section(
                        Symbol.Flag,
                        Row(
                            Space.Small,
                            Heading(out CastleTitle, size: TextSize.Medium),
                            Caption(out CastleRankPercent)
                        ),
                        [
                            Row(Space.Small, Icon(Symbol.Star, 18), Strong(out CastlePoint)),
                            Caption("{MasterRank_NoCastle}", LineSize)
                                .Colored(Palette.Muted)
                                .Wrapping()
                                .As(out castleNoRank)
                                .Hidden(),
                        ],
                        Make(out CastleGrade).Hidden()
                    )
                    .Overlay(Loading().As(out CastleInfoHide)),
                Section(
                        Symbol.Swords,
                        Row(Space.Small, Heading(out ArenaTitle, size: TextSize.Medium), Caption(out ArenaRankPercent)),
                        [
                            Row(Space.Small, Icon(Symbol.Trophy, 18), Strong(out ArenaTrophy)),
                            Team(
                                "{MasterRank_NoArenaTeam}",
                                out ArenaSkillSlots,
                                out ArenaHeroSlots,
                                out ArenaCombatPower,
                                out arenaTeam
                            ),
                        ],
                        Make(out ArenaGrade).Hidden()
                    )
                    .Overlay(Loading().As(out ArenaInfoHide)),
                Section(
                        Symbol.Crown,
                        Heading(out MagicTowerTitle, size: TextSize.Medium),
                        [
                            Team(
                                "{MasterRank_NoTowerTeam}",
                                out MagicTowerSkillSlots,
                                out MagicTowerHeroSlots,
                                out MagicTowerCombatPower,
                                out magicTowerTeam
                            ),
                        ]
                    )
                    .Overlay(Loading().As(out MagicTowerInfoHide)),
                Section(
                    Symbol.Chart,
                    Heading("{LocationSign_RandomArena}", TextSize.Medium),
                    [Caption(out RandomArenaAllRateText, size: LineSize).Colored(Palette.Muted).Wrapping()]
                )
            )
            .Width(620);

    // Every record is one card of one shape: its mark, then its title with its lines under it, and its grade at the
    // right. Given a height, the panel shares it among the cards, each record centred in its own.
    static Node Section(Symbol mark, Node title, Node[] lines, Node? grade = null) =>
        Card(
                Row(
                    Space.Medium,
                    Icon(mark, 36).AlignSelf(Anchor.Top),
                    Column(Space.Tiny, [title, .. lines]).Grow(),
                    grade ?? Gap(0)
                )
            )
            .Align(Anchor.Left)
            .Grow();

    // Over a record while it is read.
    static Node Loading() => Cover(Spinner());

    // A sunken place, so that a team without a record still shows where its members would stand.
    static Node EmptySlot() => Stack().Size(SlotSize).Skinned(Skin.Well);

    const float SlotSize = 56;

    // A team without a record says so, in place of its empty slots.
    static Node Team(string noTeam, out Node[] skills, out Node[] heroes, out CustomText power, out TeamRecord team) =>
        Stack(
                // The power under the members, so that the eight slots keep to the card's words column.
                Column(
                        Space.Tiny,
                        Row(
                            Space.Small,
                            Row(4, Repeat(out skills, 3, _ => EmptySlot())),
                            Gap(Space.Small),
                            Row(4, Repeat(out heroes, 5, _ => EmptySlot()))
                        ),
                        Strong(out power).Colored(Palette.Gold)
                    )
                    .Named("Members"),
                Caption(noTeam, LineSize).Colored(Palette.Muted).Wrapping().Named("NoTeam").Hidden()
            )
            .With(out team);
}
