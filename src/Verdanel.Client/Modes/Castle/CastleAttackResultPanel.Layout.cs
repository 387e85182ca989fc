/*
 * Builds the node tree of the attack result: the painting, the two titles, the card with the gauge
 * and the two ways out. Layout calls Bar, Slot and Notice, and the out arguments on the way set
 * the fields that the rest of the class shows, hides and moves, so none of them can be used before
 * Layout has run. Heights and gaps are settled here, while the four fills get their x and width
 * later, from PlaceOnBar and the tween callbacks. BarWidth serves both: it sizes the gauge here
 * and gives the bar's end positions there.
 */
namespace Verdanel.Client.Modes;

partial class CastleAttackResultPanel
{
    // Narrow enough that the card leaves the keep, at the painting's left, whole in every window.
    const float BarWidth = 300;

    /// <summary>A grade's column under the bar, centred under its threshold: the bar's left end, middle and right end.</summary>
    const float SlotWidth = 150;
    /// <summary>
    /// Height of the fills alone: the track adds BarInset on both sides (20 + 2 * 2 = 24), the
    /// grade lines add LineReach (20 + 2 * 6 = 32).
    /// </summary>
    const float BarHeight = 20;

    public Node BackImage = null!;
    /// <summary>
    /// The two titles share one place in the stack, so StartResultDirection gives them opposite
    /// states.
    /// </summary>
    public Node VictoryImage = null!;
    public Node DefeatImage = null!;
    /// <summary>
    /// Its active state is also what IsDone reads, and the back key presses this button, so hiding
    /// it affects both.
    /// </summary>
    public ExtendButton ExitButton = null!;
    public Node AlarmOnExitButton = null!;
    public ExtendButton ExitToWorldMapButton = null!;
    public Node AlarmOnExitToWorldMapButton = null!;
    public GradeChangedNotice GradeChangedNotice_ = null!;
    public Node BarContainer = null!;
    public CastleGradeIcon LeftCastleGradeIcon = null!;
    public CastleGradeIcon CenterCastleGradeIcon = null!;
    public CastleGradeIcon RightCastleGradeIcon = null!;
    public CustomText LeftCastlePoint = null!;
    public CustomText CenterCastlePoint = null!;
    public CustomText RightCastlePoint = null!;
    public CustomText CurrentCastlePoint = null!;
    /// <summary>
    /// On a gain the blue preview fills the bar up to the old total and this fill grows rightwards
    /// from there.
    /// </summary>
    public Node ChangedBarWithAnimationForVictory = null!;
    public Node ChangedBarPreviewForVictory = null!;
    /// <summary>
    /// On a loss the preview also ends at the old total, but this fill grows back over it, so it
    /// has to come after the preview in Bar's stack.
    /// </summary>
    public Node ChangedBarWithAnimationForDefeat = null!;
    public Node ChangedBarPreviewForDefeat = null!;
    public CustomText ChangedTextForVictory = null!;
    public CustomText ChangedTextForDefeat = null!;

    public sealed record GradeChangedNotice(Node Container, CastleGradeIcon Icon, CustomText Description);

    /// <summary>
    /// The slots' gap of (BarWidth - 2 * SlotWidth) / 2 puts their centres BarWidth / 2 apart
    /// whatever the slot width. With 300 and 150 the gap is 0 and the centres fall at -150, 0 and
    /// 150 from the middle, under the bar's ends and centre. The outer slots overhang the bar by
    /// half a slot each, hence BarWidth + SlotWidth = 450 in the card's width.
    /// </summary>
    protected override Node Layout() =>
        Stack(
                Scenery(Painting.Castle).As(out BackImage),
                Column(
                        Space.Large,
                        Stack(
                            Fanfare("{CastleResult_Victory}")
                                .Colored(Palette.Gold)
                                .HeavilyOutlined()
                                .As(out VictoryImage),
                            Fanfare("{CastleResult_Defeat}").Colored(Palette.Red).HeavilyOutlined().As(out DefeatImage)
                        ),
                        Panel(
                                Column(
                                    Space.Medium,
                                    Row(
                                            Space.Tiny,
                                            Icon(Symbol.Star, 24),
                                            Heading(out CurrentCastlePoint, size: TextSize.Large).Outlined()
                                        )
                                        .AlignSelf(Anchor.Center),
                                    Bar(),
                                    Row(
                                            (BarWidth - 2 * SlotWidth) / 2,
                                            Slot(out LeftCastleGradeIcon, out LeftCastlePoint),
                                            Slot(out CenterCastleGradeIcon, out CenterCastlePoint),
                                            Slot(out RightCastleGradeIcon, out RightCastlePoint)
                                        )
                                        .AlignSelf(Anchor.Center),
                                    Notice()
                                )
                            )
                            .Width(BarWidth + SlotWidth + 2 * Space.Large)
                            .As(out BarContainer),
                        Row(
                            Space.Medium,
                            PlainButton(out ExitToWorldMapButton, "{CastleResult_ToWorldMap}")
                                .Overlay(RedDot().As(out AlarmOnExitToWorldMapButton).Hidden())
                                .Width(240),
                            MainButton(out ExitButton, "{CastleResult_ToCastle}")
                                .Overlay(RedDot().As(out AlarmOnExitButton).Hidden())
                                .Width(240)
                        )
                    )
                    .Align(Anchor.Center)
            )
            .Fill();

    // The bar's framed track holds the fills a little inside its rim; the grade lines reach out above and below it.
    const float BarInset = 2;
    const float LineReach = 6;
    /// <summary>
    /// Bar keeps an empty strip of this height above the gauge and ChangeLabel is just as tall, so
    /// the count fits the strip. Its offset from the fill's top adds up its own height, the reach
    /// of the lines and the column's gap.
    /// </summary>
    const float ChangeHeight = 20;

    /// <summary>
    /// The framed gauge: each grade's line in the gold of the rim where it begins, over the crest of that grade, and
    /// room above for the count of the change.
    /// </summary>
    Node Bar() =>
        Column(
                Space.Tiny,
                Stack().Size(BarWidth, ChangeHeight),
                Stack(
                        EmptyBar(BarHeight + 2 * BarInset).Width(BarWidth + 2 * BarInset).At(Anchor.Center),
                        Swatch(Palette.Blue.WithAlpha(0.75f)).As(out ChangedBarPreviewForVictory).Height(BarHeight),
                        Swatch(Palette.Green)
                            .As(out ChangedBarWithAnimationForVictory)
                            .Height(BarHeight)
                            .Overlay(ChangeLabel(out ChangedTextForVictory)),
                        Swatch(Palette.Blue.WithAlpha(0.75f)).As(out ChangedBarPreviewForDefeat).Height(BarHeight),
                        Swatch(Palette.Red)
                            .As(out ChangedBarWithAnimationForDefeat)
                            .Height(BarHeight)
                            .Overlay(ChangeLabel(out ChangedTextForDefeat)),
                        GradeLine(Anchor.Left),
                        GradeLine(Anchor.Center),
                        GradeLine(Anchor.Right)
                    )
                    .Size(BarWidth, BarHeight + 2 * LineReach)
            )
            .AlignSelf(Anchor.Center);

    /// <summary>
    /// As tall as the stack that holds it in Bar; change both heights together.
    /// </summary>
    static Node GradeLine(Vector2 at) => Swatch(Palette.Gold).Size(4, BarHeight + 2 * LineReach).Untouchable().At(at);

    /// <summary>The count of the change, a gap above the grade lines, over the moving end of its bar however short it is.</summary>
    static Node ChangeLabel(out CustomText text) =>
        Strong(out text, size: TextSize.Small)
            .Outlined()
            .Centered()
            .Size(72, ChangeHeight)
            .At(Anchor.Top, 0, ChangeHeight + LineReach + Space.Tiny);

    /// <summary>
    /// The fixed width keeps the three columns in step with the bar, even when a slot's points are
    /// blank.
    /// </summary>
    static Node Slot(out CastleGradeIcon icon, out CustomText points) =>
        Column(
                Space.Tiny,
                Make(out icon).Size(IconSize.Large).AlignSelf(Anchor.Center),
                Row(Space.Tiny, Icon(Symbol.Star, 16), Caption(out points).Colored(Palette.Muted))
                    .AlignSelf(Anchor.Center)
            )
            .Width(SlotWidth);

    /// <summary>The grade reached, under the three grades in the same card, when it changed.</summary>
    Node Notice()
    {
        // Starts hidden, and OnEnabled hides it again at each opening, so it appears only through
        // ShowGradeChange.
        var notice = Column(
                Space.Small,
                Divider(),
                Row(
                        Space.Medium,
                        Make(out CastleGradeIcon icon).Size(IconSize.Large),
                        Heading(out CustomText description).Outlined()
                    )
                    .AlignSelf(Anchor.Center)
            )
            .Stretch()
            .Hidden();
        // Needs the icon and text that the expression above creates, and must be set during Layout
        // because OnEnabled reads Container.
        GradeChangedNotice_ = new(notice, icon, description);
        return notice;
    }
}
