/*
 * Builds the view of a run under way: the hero row on top, the record card and the reward card
 * side by side below it, then the run's buttons and a line of texts about joining and match times.
 * It makes the nodes and fills the fields, those of RewardUI included, but binds no clicks and
 * reads no run data. Init, ShowPreview and UpdateMatchOpenState later set what these nodes show,
 * so a node taken out here leaves them with an unset field.
 */
using Verdanel.Client.Lobby;

namespace Verdanel.Client.Modes;

partial class RandomArenaMainPanel
{
    /// <summary>
    /// What is set here is the starting look. JoinWaitText and LoneRewardName begin hidden because
    /// they apply only in some states, and Init reskins the practice and join buttons by the run's
    /// state, so their kinds here do not last. The row for master skills is empty until OnCreated
    /// spawns its icons. Reward icons are made to the number of PreviewRewards, and ShowPreview
    /// hides the spare ones and changes their size. The glows behind the reward and practice
    /// buttons are untouchable, so that they take no clicks although they reach beyond the button.
    /// </summary>
    protected override Node Layout() =>
        Column(
                Space.Small,
                Make(out RandomArenaHeroList).Skinned(Skin.Veil).Pad(Space.Small).Align(Anchor.Center),
                Row(
                        Space.Small,
                        Column(
                                Space.Small,
                                Heading("{RandomArena_Record}"),
                                Make(out RandomArenaBattleRecord),
                                Strong(out BattleRecordWinLoseText),
                                Caption(out RandomArenaWinLoseDescriptionText).Wrapping(),
                                Caption(out RandomArenaAllRateText).Wrapping(),
                                Divider(),
                                Row(
                                    Space.Small,
                                    Caption("{RandomArena_MasterSkills}"),
                                    Row(Space.Small)
                                        .Named(nameof(MasterSkillIconContainer))
                                        .As(out MasterSkillIconContainer)
                                )
                            )
                            .Pad(Space.Medium)
                            .Skinned(Skin.Card)
                            .Width(520)
                            .Stretch(),
                        Column(
                                Space.Small,
                                Heading(out RewardUI.RewardTitleText),
                                // The rewards stand large in the card's middle, which they would otherwise leave bare,
                                // and their buttons stand centred under them, below a hero's stars.
                                Spacer(),
                                Row(
                                        Space.Medium,
                                        Repeat(
                                            out RewardUI.ProductIcons,
                                            PreviewRewards,
                                            _ => Make<PropertyIcon>().Size(IconSize.Large)
                                        )
                                    )
                                    .AlignSelf(Anchor.Center),
                                Strong(out RewardUI.LoneRewardName).Centered().Hidden(),
                                Row(
                                        Space.Small,
                                        PlainButton(out RewardUI.ShowRewardPopupButton, "{RandomArena_ShowRewards}"),
                                        MainButton(out RewardUI.GetRewardButton, "{RandomArena_GetReward}")
                                            .Backed(
                                                Glow(140, Palette.Highlight)
                                                    .Named(nameof(RewardUI.UIFX_GetRewardButton))
                                                    .As(out RewardUI.UIFX_GetRewardButton)
                                                    .Untouchable()
                                            )
                                    )
                                    .Named("RewardButtons")
                                    // Room under the rewards for a hero's stars.
                                    .Pad(top: Space.Medium + Space.Tiny)
                                    .AlignSelf(Anchor.Center),
                                Spacer()
                            )
                            .Pad(Space.Medium)
                            .Skinned(Skin.Card)
                            .Width(420)
                            .Stretch()
                    )
                    // Both cards hang from one line and end at the taller one's foot.
                    .Align(Anchor.Top),
                Row(
                        Space.Medium,
                        PlainButton(out ArrangeHeroButton, "{RandomArena_Arrange}"),
                        DangerButton(out AbandonButton, "{RandomArena_Abandon}"),
                        PlainButton(out TrainButton, "{RandomArenaPractice}")
                            .Backed(
                                Glow(160, Palette.Title)
                                    .Named(nameof(UIFX_TrainButton))
                                    .As(out UIFX_TrainButton)
                                    .Untouchable()
                            ),
                        MainButton(out JoinMatchButton, "{RandomArena_Join}"),
                        Row(
                                Space.Small,
                                Switch(out FindingOpponentRealTimeToggleButton),
                                Caption("{RandomArena_RealTime}").Outlined()
                            )
                            .Hidden()
                    )
                    .Align(Anchor.Center),
                // Why the match cannot be joined yet, and when matches open, right under the buttons.
                Row(
                        Space.Large,
                        Caption(out JoinWaitText).Outlined().Hidden(),
                        Caption(out RemainTimeToMatchText).Colored(Palette.Time).Outlined(),
                        Caption(out BattleEnableTimeRangeText).Colored(Palette.Time).Outlined()
                    )
                    .Align(Anchor.Center)
            )
            .Align(Anchor.Center)
            .Pad(Space.Small);
}
