namespace Verdanel.Client.Modes;

partial class MagicTowerPanel
{
    public CustomText WeeklyRewardLeftTimeText = null!;
    public ServerBusyContainer_ ServerBusyContainer = null!;
    public WeeklyReward_ WeeklyReward = null!;
    public ExtendButton ShowRaningButton = null!;
    public ExtendButton ShowWeeklyRankingRewardButton = null!;
    public ExtendButton ShowBannedHeroRoleTypeButton = null!;
    public Node BannedHeroRoleIconContainer = null!;

    // While the week is settled its countdown is empty, and so is its hourglass.
    Node _weekHourglass = null!;

    public sealed record ServerBusyContainer_(
        Node Container,
        CustomText TitleText,
        CustomText SubTitleText,
        CustomText DescText,
        CustomText LeftTimeToServerBusyCompleteText,
        ExtendButton ShowWeeklyRankingRewardButton
    );

    public sealed record WeeklyReward_(
        Node Container,
        CustomText TitleText,
        CustomText SubTitleText,
        CustomText DescText,
        ExtendButton ReceiveWeeklyRankingRewardButton
    );

    protected override string PaintingName => Painting.MagicTower;

    protected override string TitleKey => "{MagicTower_Title}";

    /// <summary>The week: its banned role and ranking, the countdown to its settlement, and its reward.</summary>
    protected override Node SideContent()
    {
        // The two lines share a card, so that they read as the week's, not as loose strips on the sky.
        var side = Panel(
                // The line's items keep together in its middle; while the week is settled its countdown goes, and
                // the buttons stand in the middle by themselves.
                Row(
                        Space.Medium,
                        Icon(Symbol.Hourglass, 24).As(out _weekHourglass),
                        Caption(out WeeklyRewardLeftTimeText).Outlined(),
                        IconButton(out ShowWeeklyRankingRewardButton, Symbol.Gift),
                        IconButton(out ShowRaningButton, Symbol.Trophy)
                    )
                    .Align(Anchor.Center)
                    .Stretch(),
                Hairline(),
                Row(
                        Space.Medium,
                        Caption("{MagicTower_BannedRole}").Outlined(),
                        Stack().Size(72, 48).As(out BannedHeroRoleIconContainer),
                        IconButton(out ShowBannedHeroRoleTypeButton, Symbol.Info)
                    )
                    .Align(Anchor.Center)
                    .Stretch()
            )
            // A narrow rim above and below, so that the floor's card under it keeps room for its foes.
            .Pad(PanelPad, Space.Small)
            .Stretch()
            .As(out _weekBand);
        return side;
    }

    /// <summary>The settlement while it runs, and the week's reward while it waits, above the floors.</summary>
    protected override Node ListHeader() => Column(Space.Small, Busy(), Reward()).Stretch();

    Node Busy()
    {
        var busy = Well(
                Column(
                    Space.Tiny,
                    Heading(out CustomText title, size: TextSize.Medium).Outlined().Wrapping(),
                    Caption(out CustomText subTitle).Wrapping(),
                    Caption(out CustomText desc).Colored(Palette.Muted).Wrapping(),
                    Row(
                        Space.Small,
                        Caption(out CustomText left).Colored(Palette.Time).Grow(),
                        SmallButton(out ExtendButton rewards, "{MagicTower_RankRewards}", symbol: Symbol.Gift)
                    )
                )
            )
            .Named("ServerBusyContainer")
            .Stretch()
            .Hidden();
        ServerBusyContainer = new(busy, title, subTitle, desc, left, rewards);
        return busy;
    }

    Node Reward()
    {
        // The words take the card's width, and the button stands under them at the right.
        var reward = Well(
                Row(
                    Space.Medium,
                    Icon(Symbol.Gift, 40),
                    Column(
                            Space.Tiny,
                            Heading(out CustomText title, size: TextSize.Medium).Outlined().Wrapping().Stretch(),
                            Caption(out CustomText subTitle).Wrapping().Stretch(),
                            Caption(out CustomText desc).Colored(Palette.Muted).Wrapping().Stretch(),
                            // The reward costs nothing, and the challenge is the screen's one main action: a plain
                            // button.
                            PlainButton(out ExtendButton receive, "{MagicTower_Collect}").AlignSelf(Anchor.Right)
                        )
                        .Grow()
                )
            )
            .Named("WeeklyReward")
            .Stretch()
            .Hidden();
        WeeklyReward = new(reward, title, subTitle, desc, receive);
        return reward;
    }
}
