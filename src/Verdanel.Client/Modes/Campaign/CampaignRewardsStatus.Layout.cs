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
                        // The gauge full, in the colour of a thing done, so that more stars than needed read as a
                        // reward waiting.
                        Bar(out _, Palette.Good, 22)
                            .Overlay(
                                Row(
                                        Space.Small,
                                        Caption("{CampaignRewardsStatus_Ready}")
                                            .Bold()
                                            .Colored(Palette.Text)
                                            .Outlined(),
                                        Caption(out CanReceiveText).Bold().Colored(Palette.Text).Outlined()
                                    )
                                    .Align(Anchor.Center)
                                    .Fill()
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
