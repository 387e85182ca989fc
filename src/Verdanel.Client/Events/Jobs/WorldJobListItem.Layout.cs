namespace Verdanel.Client.Events.Jobs;

partial class WorldJobListItem
{
    public static readonly Vector2 RowSize = new(WorldJobEventSubPanel.ContentWidth, 126);

    protected override Node Layout()
    {
        var node = Row(
                Space.Medium,
                Column(
                        Space.Tiny,
                        Row(
                            Space.Small,
                            Heading(out Name, size: TextSize.Medium).Shrinking().Grow(),
                            Badge(out ResultSuccess, "{WorldJobEvent_Success}", Palette.Green).Hidden(),
                            Badge(out ResultFail, "{WorldJobEvent_Fail}", Palette.Red).Hidden()
                        ),
                        Row(
                            Space.Small,
                            Stack(Bar(out Progress, Palette.Muted, height: 14)).Grow(),
                            Caption(out Count).Width(110)
                        ),
                        Row(
                            Space.Small,
                            Caption("{WorldJobEvent_WhenSucceeded}").Colored(Palette.Green),
                            Row(Space.Tiny, Repeat(out RewardWhenSucceededIcons, RewardSlots, _ => SmallIcon())),
                            Caption("{WorldJobEvent_WhenFailed}").Colored(Palette.Muted),
                            Row(Space.Tiny, Repeat(out RewardWhenFailedIcons, RewardSlots, _ => SmallIcon()))
                        )
                    )
                    .Grow(),
                Bonus(),
                Stack(
                        SmallButton(out ShortCutButton, "{JobEvent_ShortCut}").Hidden(),
                        SmallButton(out ReceiveRewardButton, "{JobEvent_Receive}")
                            .Overlay(Plate(Skin.Selection).Untouchable().Fill().As(out ReceiveRewardEffect).Hidden()),
                        Strong("{JobEvent_Completed}").Colored(Palette.Green).Centered().As(out Completed).Hidden()
                    )
                    .Width(130)
            )
            .Pad(Space.Medium)
            .Skinned(Skin.Card)
            .Size(RowSize);
        return node;
    }

    static Node SmallIcon() => Make<PropertyIcon>().Size(IconSize.Tiny);

    Node Bonus()
    {
        var node = Column(
                Space.Tiny,
                Caption("{WorldJobEvent_Bonus}").Colored(Palette.Gold).Centered(),
                Row(Space.Tiny, Repeat(out PropertyIcon[] icons, 1, _ => SmallIcon())).Align(Anchor.Center),
                Stack(
                    SmallButton(out ExtendButton receive, "{JobEvent_Receive}")
                        .Overlay(Plate(Skin.Selection).Untouchable().Fill().As(out Node effect).Hidden()),
                    Icon(Symbol.Check, 30).At(Anchor.Center).As(out Node completed).Hidden()
                )
            )
            .Width(120);
        BonusRewardContainer = new(icons, receive, effect, completed);
        return node;
    }
}
