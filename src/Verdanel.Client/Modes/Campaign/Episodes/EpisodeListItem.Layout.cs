/*
 * Lays out the episode card as three columns: the picture, the name with its details, and the
 * rewards above the button. The out arguments and As calls fill the fields that OnCreated and
 * UpdateUI read, so those need this tree to be built first. Pieces for the locked and the open
 * state are both built here, and UpdateUI switches them on or off instead of laying the card out
 * again. A click on a tab goes to Choose, which redraws the card for that difficulty.
 */
namespace Verdanel.Client.Modes;

partial class EpisodeListItem
{
    /// <summary>
    /// Sets the length of PropertyIcons, which ShowDifficulty loops over, so it also limits how
    /// many main rewards are read: with 2, a third entry in the data is not shown.
    /// </summary>
    const int MainRewardSlots = 2;

    /// <summary>
    /// Rows made from this are pooled: UpdateUI releases them all, and AddCondition takes one for
    /// each condition of a locked episode.
    /// </summary>
    readonly Template<EpisodeUnlockConditionListItem> conditionTemplate = TemplateOf<EpisodeUnlockConditionListItem>();

    /// <summary>
    /// The caption is only the button's first text, since ShowOpen or ShowLocked sets the label on
    /// each update. The attached button is reached through the CostButton property, which asks the
    /// attacher for that type.
    /// </summary>
    static Template<CostButton> UnlockOrEnter =>
        new(nameof(CostButton), () => Make(new CostButton { Caption = "{Episode_EpisodeOpening}" }));

    // Every tale's card is laid the same, open or locked: the difficulty's tabs end the name's line, the words and
    // what a tale asks share one left edge, and its rewards and its button keep the right-hand column.
    protected override Node Layout() =>
        Row(
                Space.Medium,
                Stack(
                        Art(ResourceManager.GetEpisodeImagePath("Lanterns")).Size(270, 170).As(out EpisodeImage),
                        Ribbon("{Episode_Proceeding}").Scaled(0.7f).At(Anchor.Top, 0, 14).As(out ProceedingLineImage),
                        // In a corner, clear of the picture's landmark.
                        Medal(56, Icon(Symbol.Lock, 36)).At(Anchor.TopLeft, Space.Small).As(out LockImage)
                    )
                    .Size(270, 170),
                Column(
                        Space.Small,
                        Row(
                            Space.Small,
                            Heading(out EpisodeNameText).Grow(),
                            Tab(
                                out NormalDifficultyButton,
                                "{Episode_DifficultyNormal}",
                                () => Choose(MyEnum.EpisodeDifficultyType.Normal)
                            ),
                            Tab(
                                out EliteDifficultyButton,
                                "{Episode_DifficultyElite}",
                                () => Choose(MyEnum.EpisodeDifficultyType.Elite)
                            )
                        ),
                        Row(
                            Space.Small,
                            Caption("{Episode_AllyGod}", TextSize.Small),
                            Make(out GodIcon).Size(IconSize.Small),
                            Caption(out SpecializedHeroText, size: TextSize.Small),
                            Make(out EpisodeSpecializedHero)
                        ),
                        Caption(out EpisodeDescText, size: TextSize.Small).Wrapping(),
                        Column(Space.Tiny)
                            .Pooled(out EpisodeUnlockConditionListCustomLayout, conditionTemplate)
                            .As(out EpisodeUnlockConditionContainer)
                    )
                    // From the card's top, as the rewards' column is, however few lines the tale has below its name.
                    .Grow()
                    .Stretch(),
                Column(
                        Space.Small,
                        Make(out EpisodeRewardsStatus).Width(RewardsWidth),
                        Row(
                                Space.Tiny,
                                Spacer(),
                                Caption("{Episode_MainRewards}", TextSize.Small),
                                Repeat(
                                    out PropertyIcons,
                                    MainRewardSlots,
                                    _ => Make<PropertyIcon>().Size(IconSize.Small)
                                )
                            )
                            .As(out RewardContainer),
                        Spacer(),
                        Attacher(out UnlockOrEnterCostButtonAttacher, UnlockOrEnter)
                            .Size(200, 52)
                            .AlignSelf(Anchor.Right)
                    )
                    .Width(RewardsWidth)
                    .Stretch()
            )
            .Pad(Space.Medium)
            .Skinned(Skin.Card)
            .Size(1120, 236);

    /// <summary>
    /// Shared by the right-hand column and the reward status inside it, so the two stay equally
    /// wide. The middle column grows into what is left: 1120 - 270 - 340 = 510, less the card's
    /// padding and the gaps between columns. Widening this narrows the room for the name, the tabs
    /// and the description.
    /// </summary>
    const float RewardsWidth = 340;
}
