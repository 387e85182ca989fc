namespace Verdanel.Client.Guide;

partial class TooltipSkill
{
    const int Lines = 4;

    /// <summary>
    /// How wide the card is. A card that stands in a popup rather than over a pointer (the skill's training) takes the
    /// share of the popup's width that it is given.
    /// </summary>
    public float CardWidth { get; init; } = 400;

    /// <summary>
    /// The size of the factors' words. Over a pointer the tooltip is short-lived and small; a card that stays in a
    /// popup reads them at the running size, so that they do not fall below the least size at 1024 by 768.
    /// </summary>
    public float FactorSize { get; init; } = TextSize.Small;

    protected override Node Layout() =>
        TooltipFrame(
                Block(DefaultContainer, FactorSize).Named("DefaultContainer"),
                Block(ExtraContainer, FactorSize).Named("ExtraContainer"),
                LevelUp(LevelUpInfoContainer)
            )
            .Width(CardWidth);

    static Node Block(SkillInfoTooltipContainer_ block, float factorSize) =>
        Column(
                Space.Small,
                Row(
                    Space.Small,
                    Medal(60, AtlasLayer().As(out block._skillIcon).Inset(0.08f)),
                    Column(
                            4,
                            Heading(out block._title, size: TextSize.Medium),
                            Row(
                                6,
                                Strong(out block._skillLevel, size: TextSize.Small).Colored(Palette.Highlight),
                                TargetToggle(out block._targetToggleImage),
                                Caption(out block._target)
                            ),
                            Row(4, Repeat(out block.BuffIcons, Lines, _ => BuffIcon()))
                        )
                        .Grow()
                ),
                Column(4, Repeat(out block.Descriptions, Lines, _ => DescriptionLine(factorSize))),
                Row(
                        Space.Tiny,
                        Icon(Symbol.Hourglass, 14),
                        Caption(out block._masterSkillStartTime).Colored(Palette.Highlight)
                    )
                    .As(out block._masterSkillContainer)
            )
            .Wire(out block.Container);

    static Node LevelUp(LevelUpInfoContainer_ block) =>
        Column(
                Space.Tiny,
                Hairline(),
                Fact("{TooltipSkill_NextLevel}", Strong(out block._skillLevelAfter, size: TextSize.Small)),
                Fact(
                    "{TooltipSkill_CombatPowerUp}",
                    Row(
                        Space.Tiny,
                        Strong(out block._combatPowerBefore, size: TextSize.Small),
                        // The arrow goes with the rate after, which shows only when it differs.
                        Strong(out block._combatPowerAfter, size: TextSize.Small)
                            .Colored(Palette.Green)
                            .Pad(left: 18)
                            .Containing(Icon(Symbol.Right, 12).At(Anchor.Left, 2, 0))
                    )
                )
            )
            .Wire(out block.Container);

    /// <summary>Swords for a skill aimed at the other side, a heart for one aimed at its own.</summary>
    public static Node TargetToggle(out ToggleImage toggle) =>
        Make(new ToggleImage(SpriteOf(Symbol.Swords), SpriteOf(Symbol.Heart)) { TakesHits = false })
            .Size(18)
            .As(out toggle);

    /// <summary>A buff's icon with its grade in the corner.</summary>
    public static Node BuffIcon() =>
        AtlasIcon(28, TextureAtlasManager.KIND.BUFF)
            .Containing(Strong(size: TextSize.Tiny).Outlined().Named("Grade").At(Anchor.BottomRight, -2, -2));

    /// <summary>A line of what one of the skill's factors does.</summary>
    public static Node DescriptionLine(float size) =>
        Row(Space.Tiny, Icon(Symbol.Diamond, 10), Label(size: size).Wrapping().Grow()).Named("Line");
}
