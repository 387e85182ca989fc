/*
 * Builds the form for a series of plays: the count, the stop conditions, the wanted reward and the
 * start button. Its out parameters assign the control fields, so it has to run before MyAwake,
 * which subscribes to them and sets the slider's range from 1 to the configured most.
 */
using Verdanel.Client.Guide;

namespace Verdanel.Client.Modes;

partial class ContinuousGameConditionPanel
{
    /// <summary>
    /// The defeat box starts ticked, and Conditions reads it as the player leaves it, while
    /// MyApplyData sets the reward box from the popup's data. The reward count and the no-reward
    /// caption share one Stack because ShowTargetReward shows just one of them at a time. The Well
    /// around them is the container that ShowRewardBlock shows or hides with the reward box.
    /// </summary>
    protected override Node Layout() =>
        Column(
                Space.Small,
                Row(
                    Space.Small,
                    Caption("{ContinuousGame_PlayCount}").Grow(),
                    Strong(out TargetPlayCount),
                    BookScreens.HelpButton("Help_Repeat_Series", 32)
                ),
                Row(
                    Space.Small,
                    IconButton(Symbol.Minus, null, 40).As(out MinusButton),
                    SliderBar(out TargetPlayCountSlider, null, 1, 1, wholeNumbers: true).Grow(),
                    IconButton(Symbol.Plus, null, 40).As(out PlusButton),
                    SmallButton(out MaxButton, "{ContinuousGame_Max}")
                ),
                Divider("{ContinuousGame_StopWhen}"),
                Row(
                    Space.Large,
                    CheckBox(out WhenDefeatToggle, "{ContinuousGame_WhenDefeat}")
                        .Tweak<Toggle>(toggle => toggle.IsOn = true),
                    CheckBox(out WhenMaxLevelToggle, "{ContinuousGame_WhenMaxLevel}")
                ),
                // In a row of its own, so that it lines up under the others rather than in the middle.
                Row(Space.Small, CheckBox(out WhenGetRewardToggle, "{ContinuousGame_WhenGetReward}")),
                Well(
                        Row(
                                Space.Medium,
                                Make(out RewardIcon_).Size(IconSize.Tiny),
                                Stack(
                                        Strong(out RewardCount),
                                        Caption("{ContinuousGame_NoReward}").As(out NoRewardText)
                                    )
                                    .Grow(),
                                SmallButton(out ChangeTargetRewardButton, "{ContinuousGame_ChangeReward}")
                            )
                            .Named("Container")
                    )
                    .As(out WhenGetRewardContainer),
                ButtonRow(MainButton(out GameStartButton, "{ContinuousGame_Start}"))
            )
            .Width(560);
}
