namespace Verdanel.Client.Heroes;

partial class HeroTranscendencePanel
{
    public static readonly Template<VictimHeroIcon> VictimHeroIconTemplate = TemplateOf<VictimHeroIcon>();

    static readonly Template<CostButton> TranscendButtonTemplate = new(
        "TranscendButton",
        () => Make(new CostButton { Caption = "{HeroManageTab_Transcend}" })
    );

    // The rows of heroes that the page shows at most, with room for every line above them in a window 720 high.
    const int CandidateRows = 2;

    protected override Node Layout() =>
        Column(
            Space.Medium,
            Row(
                    Space.Medium,
                    Icon(Symbol.Crown, 34),
                    Heading(out BeforeTranscendenceGradeText),
                    Icon(Symbol.Forward, 28).As(out gradeArrow),
                    Heading(out AfterTranscendenceGradeText).Colored(Palette.Good),
                    Icon(Symbol.Sparkle, 30).As(out MaxTranscendenceGradeImage)
                )
                .AlignSelf(Anchor.Center),
            Stack(
                    SlimTrack(
                        24,
                        // A faint green wash, as the grade ahead is written in: it marks a grade that rises, never a full bar.
                        SlimFill(out FullGaugeImage, Palette.Good.WithAlpha(0.2f)),
                        SlimFill(out GuageImage, Palette.Violet)
                    ),
                    Strong(out GaugeText, size: TextSize.Small).Centered().HeavilyOutlined(),
                    Stack(Stack(Glow(200, Palette.Violet), Rays(160, Palette.Violet)).Named(BarEffect).Hidden())
                        .With(out UIFxContainer)
                        .Untouchable()
                )
                .Stretch(),
            Well(
                    Column(
                        Space.Small,
                        Line("{TranscendHp}", out HPText_Before, out HPText_After, out hpAhead),
                        Line("{TranscendAttack}", out AttackText_Before, out AttackText_After, out attackAhead),
                        Line(
                                "{TranscendMaxLevel}",
                                out MaxHeroLevelText_Before,
                                out MaxHeroLevelText_After,
                                out levelAhead
                            )
                            .As(out MaxHeroLevelContainer)
                    )
                )
                .Stretch(),
            Divider("{TranscendPickVictims}").As(out victimsHeading),
            Stack(
                    // As tall as the heroes' rows, two at most, past which they scroll: a page that holds one row
                    // ends under it. A frame reaching a taller window's foot gives them a well down to the button.
                    HeroTray
                        .Of(
                            IconSize.Medium,
                            Space.Small,
                            Space.Small,
                            VictimHeroIconTemplate,
                            out VictimHeroIconList,
                            out VictimHeroIconPool,
                            out VictimHeroIconScrollView
                        )
                        .MaxHeight(CandidateRows * (IconSize.Medium.Y + Space.Small) + Space.Small)
                        .With(new ReachingWell())
                        .Stretch(),
                    Label(out WarningText)
                        .Wrapping()
                        .Centered()
                        .Colored(Palette.Muted)
                        .MaxWidth(460)
                        .AlignSelf(Anchor.Center),
                    Column(
                            Space.Medium,
                            Label(out RequireHeroLevelText).Centered(),
                            PlainButton(out GoToReinforceTabButton, "{GoToReinforce}")
                        )
                        .As(out RequireHeroConditionContainer)
                        .AlignSelf(Anchor.Center),
                    Column(
                            Space.Medium,
                            Label("{HeroTranscendence_MaxGrade}").Wrapping().Centered(),
                            Divider("{HeroTranscendence_RewardForMaxHeroTranscendenceGrade}"),
                            Row(Space.Small)
                                .Pooled(
                                    out MaxHeroTranscendenceGradeRewardPropertyIconCustomLayout,
                                    TemplateOf<PropertyIconCustomLayoutItem>()
                                )
                                .AlignSelf(Anchor.Center),
                            MainButton(
                                out ReceiveMaxHeroTranscendenceGradeRewardButton,
                                "{HeroTranscendence_ReceiveReward}"
                            )
                        )
                        .As(out MaxTranscendenceGradeContainer)
                        .AlignSelf(Anchor.Center)
                        .Hidden()
                )
                .Skinned(Skin.Well)
                .With(new ReachingWell())
                .MinHeight(IconSize.Medium.Y + 2 * Space.Small)
                .Stretch(),
            ButtonRow(Attacher(out TranscendCostButtonAttacher, TranscendButtonTemplate).Size(300, 52))
                .As(out transcendButtonRow)
        );

    // The arrow and the value after it stand together, so that a hero with no grade ahead shows its values alone. The
    // lines stand as one block in the middle of the well, each value close by its name.
    static Node Line(string label, out CustomText before, out CustomText after, out Node ahead) =>
        Row(
                Space.Small,
                Label(label).Colored(Palette.Muted).Width(160),
                Strong(out before).Aligned(TextAlign.Right).Width(100),
                Row(Space.Small, Icon(Symbol.Forward, 20), Strong(out after).Colored(Palette.Good).Width(100))
                    .As(out ahead)
            )
            .AlignSelf(Anchor.Center);
}
