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
                        TitleAndPower(
                            Row(
                                Space.Small,
                                Heading(out ArenaTitle, size: TextSize.Medium),
                                Caption(out ArenaRankPercent)
                            ),
                            out ArenaCombatPower
                        ),
                        [
                            Row(Space.Small, Icon(Symbol.Trophy, 18), Strong(out ArenaTrophy)),
                            Team("{MasterRank_NoArenaTeam}", out ArenaSkillSlots, out ArenaHeroSlots, out arenaTeam),
                        ],
                        Make(out ArenaGrade).Hidden()
                    )
                    .Overlay(Loading().As(out ArenaInfoHide)),
                Section(
                        Symbol.Crown,
                        TitleAndPower(Heading(out MagicTowerTitle, size: TextSize.Medium), out MagicTowerCombatPower),
                        [
                            Team(
                                "{MasterRank_NoTowerTeam}",
                                out MagicTowerSkillSlots,
                                out MagicTowerHeroSlots,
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
            .Width(Width);

    // Wide enough for a team's eight slots in one row beside the record's mark.
    const float Width = 640;

    /// <summary>
    /// Shares at least this height among the cards, each record centred in its own; otherwise each card is as tall as
    /// its lines. A team's card that needs more makes them all taller.
    /// </summary>
    public void ShareHeight(float height)
    {
        Node.MinHeight(height);
        foreach (var card in Node.Children)
            card.Grow();
    }

    // Every record is one card of one shape: its mark, then its title with its lines under it, and its grade at the
    // right.
    static Node Section(Symbol mark, Node title, Node[] lines, Node? grade = null) =>
        Card(
                Row(
                    Space.Medium,
                    Icon(mark, 36).AlignSelf(Anchor.Top),
                    Column(Space.Tiny, [title, .. lines]).Grow(),
                    grade ?? Gap(0)
                )
            )
            .Align(Anchor.Left);

    // A team's power stands at the end of its record's title, so that the team keeps to one row under it.
    static Node TitleAndPower(Node title, out CustomText power) =>
        Row(Space.Medium, title.Grow(), Strong(out power).Colored(Palette.Gold).Hidden());

    // Over a record while it is read.
    static Node Loading() => Cover(Spinner());

    // A sunken place, so that a team without a record still shows where its members would stand.
    static Node EmptySlot() => Stack().Size(SlotSize).Skinned(Skin.Well);

    // Large enough for a skill's words to stand inside its tile.
    static readonly float SlotSize = IconSize.Small.X;

    // A team without a record says so, in place of its empty slots.
    static Node Team(string noTeam, out Node[] skills, out Node[] heroes, out TeamRecord team) =>
        Stack(
                // The heroes end under the power, at the title's end.
                Row(
                        Space.Medium,
                        Row(Space.Tiny, Repeat(out skills, 3, _ => EmptySlot())),
                        Spacer(),
                        Row(Space.Tiny, Repeat(out heroes, 5, _ => EmptySlot()))
                    )
                    .Named("Members"),
                Caption(noTeam, LineSize).Colored(Palette.Muted).Wrapping().Named("NoTeam").Hidden()
            )
            .With(out team);
}
