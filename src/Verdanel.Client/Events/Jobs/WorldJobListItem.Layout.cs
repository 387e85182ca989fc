namespace Verdanel.Client.Events.Jobs;

partial class WorldJobListItem
{
    public const float RowHeight = 112;

    public static readonly Vector2 RowSize = new(WorldJobEventSubPanel.ContentWidth, RowHeight);

    const float ClaimWidth = 88;

    // Room for a goal's count of six digits and its marks, so that the bars of every goal end at one line.
    const float CountWidth = 96;

    // As tall as the shortcut, whether the goal shows it or not, so that every goal's bar stands at one height.
    const float NameRowHeight = 38;

    // The goal on the left: its name, the world's count and the way to add to it. On the right, each reward in a box
    // of its own with the claim that takes it: the bonus once the world reaches its count, and the results' reward.
    protected override Node Layout()
    {
        var node = Row(
                Space.Medium,
                Column(
                        Space.Small,
                        // The way to add to the goal, while the world gathers, or the goal's result after it, beside
                        // its name, so that every goal's bar and count stand alike under it.
                        Row(
                                Space.Medium,
                                Heading(out Name, size: TextSize.Medium).Shrinking().Grow(),
                                Badge(out ResultSuccess, "{WorldJobEvent_Success}", Palette.Green).Hidden(),
                                Badge(out ResultFail, "{WorldJobEvent_Fail}", Palette.Red).Hidden(),
                                SmallButton(out ShortCutButton, "{JobEvent_ShortCut}").Hidden()
                            )
                            .Height(NameRowHeight),
                        Row(
                            Space.Small,
                            ShortfallBar(out Progress, Palette.Green, height: 14).Grow(),
                            Caption(out Count).Shrinking().Width(CountWidth)
                        )
                    )
                    .Grow(),
                Bonus(),
                RewardBox(
                    Caption(out ResultTitle, "{WorldJobEvent_ResultRewards}").Colored(Palette.Gold),
                    Row(
                        Space.Small,
                        Row(
                                Space.Tiny,
                                Caption("{WorldJobEvent_WhenSucceeded}").Colored(Palette.Green),
                                Row(Space.Tiny, Repeat(out RewardWhenSucceededIcons, RewardSlots, _ => SmallIcon()))
                            )
                            .As(out SucceededRewards),
                        Row(
                                Space.Tiny,
                                Caption("{WorldJobEvent_WhenFailed}").Colored(Palette.Muted),
                                Row(Space.Tiny, Repeat(out RewardWhenFailedIcons, RewardSlots, _ => SmallIcon()))
                            )
                            .As(out FailedRewards),
                        Stack(
                                SmallButton(out ReceiveRewardButton, "{JobEvent_Receive}")
                                    .Overlay(RedDot(out ReceiveRewardEffect).Hidden()),
                                Taken().As(out Completed).Hidden(),
                                // Where the goal offers its shortcut instead of the claim, the claim's place waits for
                                // the results as every other claim on the page does: a greyed Claim, under the box's
                                // heading that says what it waits for.
                                SmallButton(out WaitingClaim, "{JobEvent_Receive}").Hidden()
                            )
                            .Width(ClaimWidth)
                    )
                )
            )
            .Pad(Space.Medium)
            .Skinned(Skin.Card)
            .Size(RowSize);
        return node;
    }

    // A little larger than the smallest icons, so that the amounts in their corners read in a 1024 wide window.
    static readonly Vector2 RewardIconSize = new(54);

    static Node SmallIcon() => Make<PropertyIcon>().Size(RewardIconSize);

    /// <summary>A reward's box: what it is, and under it the reward beside the claim that takes it.</summary>
    static Node RewardBox(Node title, Node rewards) =>
        Column(Space.Tiny, title, rewards).Pad(Space.Small, Space.Tiny).Skinned(Skin.Well);

    /// <summary>A claim that has been taken: a muted tick and its word.</summary>
    static Node Taken() =>
        Row(Space.Tiny, Icon(Symbol.Check, 18), Caption("{JobEvent_Completed}").Colored(Palette.Muted))
            .Align(Anchor.Center);

    Node Bonus()
    {
        var node = RewardBox(
            Caption(out BonusTitle).Colored(Palette.Gold),
            Row(
                Space.Small,
                Row(Space.Tiny, Repeat(out PropertyIcon[] icons, 1, _ => SmallIcon())),
                Stack(
                        SmallButton(out ExtendButton receive, "{JobEvent_Receive}")
                            .Overlay(RedDot(out Node effect).Hidden()),
                        Taken().As(out Node completed).Hidden()
                    )
                    .Width(ClaimWidth)
            )
        );
        BonusRewardContainer = new(icons, receive, effect, completed);
        return node;
    }
}
