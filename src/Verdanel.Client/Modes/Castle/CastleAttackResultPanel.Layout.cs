namespace Verdanel.Client.Modes;

partial class CastleAttackResultPanel
{
    // Narrow enough that the card leaves the keep, at the painting's left, whole in every window.
    const float BarWidth = 300;

    /// <summary>A grade's column under the bar, centred under its threshold: the bar's left end, middle and right end.</summary>
    const float SlotWidth = 150;
    const float BarHeight = 20;

    public Node BackImage = null!;
    public Node VictoryImage = null!;
    public Node DefeatImage = null!;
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
    public Node ChangedBarWithAnimationForVictory = null!;
    public Node ChangedBarPreviewForVictory = null!;
    public Node ChangedBarWithAnimationForDefeat = null!;
    public Node ChangedBarPreviewForDefeat = null!;
    public CustomText ChangedTextForVictory = null!;
    public CustomText ChangedTextForDefeat = null!;

    public sealed record GradeChangedNotice(Node Container, CastleGradeIcon Icon, CustomText Description);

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
                                        .AlignSelf(Anchor.Center)
                                )
                            )
                            .Width(BarWidth + SlotWidth + 2 * Space.Large)
                            .As(out BarContainer),
                        Notice(),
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

    Node Bar() =>
        Stack(
                Swatch(Palette.Ink.WithAlpha(0.7f)).Fill(),
                Swatch(Palette.Blue.WithAlpha(0.75f)).As(out ChangedBarPreviewForVictory).Height(BarHeight),
                Swatch(Palette.Green)
                    .As(out ChangedBarWithAnimationForVictory)
                    .Height(BarHeight)
                    .Overlay(ChangeLabel(out ChangedTextForVictory)),
                Swatch(Palette.Blue.WithAlpha(0.75f)).As(out ChangedBarPreviewForDefeat).Height(BarHeight),
                Swatch(Palette.Red)
                    .As(out ChangedBarWithAnimationForDefeat)
                    .Height(BarHeight)
                    .Overlay(ChangeLabel(out ChangedTextForDefeat))
            )
            .Size(BarWidth, BarHeight + 8)
            .AlignSelf(Anchor.Center);

    /// <summary>The count of the change, above the moving end of its bar, however short the bar still is.</summary>
    static Node ChangeLabel(out CustomText text) =>
        Strong(out text, size: TextSize.Small).Outlined().Centered().Size(72, 20).At(Anchor.Top, 0, 20);

    static Node Slot(out CastleGradeIcon icon, out CustomText points) =>
        Column(
                Space.Tiny,
                Make(out icon).Size(IconSize.Large).AlignSelf(Anchor.Center),
                Row(Space.Tiny, Icon(Symbol.Star, 16), Caption(out points).Colored(Palette.Muted))
                    .AlignSelf(Anchor.Center)
            )
            .Width(SlotWidth);

    Node Notice()
    {
        var notice = Band(
                Make(out CastleGradeIcon icon).Size(IconSize.Large),
                Heading(out CustomText description).Outlined()
            )
            .Hidden();
        GradeChangedNotice_ = new(notice, icon, description);
        return notice;
    }
}
