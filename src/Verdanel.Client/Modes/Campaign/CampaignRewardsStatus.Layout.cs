namespace Verdanel.Client.Modes;

partial class CampaignRewardsStatus
{
    protected override Node Layout() =>
        Row(
                Space.Medium,
                Medal(64, Icon(Symbol.Star, 40)),
                Column(
                        Space.Tiny,
                        Strong("{CampaignRewardsStatus_Title}"),
                        Bar(out CannotReceiveStatus, Palette.Gold, 22)
                            .Overlay(
                                Caption(out CannotReceiveText).Bold().Colored(Palette.Text).Outlined().Centered().Fill()
                            ),
                        Row(
                                Space.Small,
                                Caption("{CampaignRewardsStatus_Ready}").Colored(Palette.Good).Grow(),
                                Strong(out CanReceiveText).Colored(Palette.Good)
                            )
                            .As(out CanReceiveStatus)
                    )
                    .Width(220),
                Make(out ProductIcon_).Size(IconSize.Small),
                Stack(
                    PlainButton(out DisplayRewardsButton, "{CampaignRewardsStatus_Rewards}", OnClickDisplayRewards),
                    PlainButton(out ReceiveRewardsButton, "{CampaignRewardsStatus_Receive}", OnClickReceiveRewards)
                        .Overlay(RedDot())
                )
            )
            .Pad(Space.Medium, Space.Small)
            .Skinned(Skin.Panel);
}
