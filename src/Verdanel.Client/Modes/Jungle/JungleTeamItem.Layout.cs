namespace Verdanel.Client.Modes;

partial class JungleTeamItem
{
    public static readonly Vector2 Size = new(360, 214);

    public CustomText TeamNumber = null!;
    public TitleBar_ TitleBar = null!;
    public LockedInfo_ LockedInfo = null!;
    public DoNothingInfo_ DoNothingInfo = null!;
    public OngoingInfo_ OngoingInfo = null!;
    public CanReceiveRewardInfo_ CanReceiveRewardInfo = null!;

    public sealed record TitleBar_(Node Container, CustomText TitleText);

    public sealed record LockedInfo_(Node Container, CostButton CostButton_, CustomText RequireUserLevel);

    public sealed record DoNothingInfo_(Node Container, ExtendButton SelectMap);

    public sealed record OngoingInfo_(
        Node Container,
        ExtendButton DisplayTeamStatus,
        Node JungleMapIconContainer,
        Image Progress,
        CustomText LeftTime
    );

    public sealed record CanReceiveRewardInfo_(
        Node Container,
        ExtendButton DisplayTeamStatus,
        Node JungleMapIconContainer,
        ExtendButton ReceiveReward
    );

    protected override Node Layout()
    {
        var head = Row(
                Space.Small,
                Icon(Symbol.Flag, 24),
                Heading(out TeamNumber, size: TextSize.Medium).Outlined(),
                Strong(out CustomText title, size: TextSize.Small)
                    .Colored(Palette.Highlight)
                    .Shrinking()
                    .Grow()
                    .Wire(out Node titleBar)
            )
            .Stretch();
        TitleBar = new(titleBar, title);
        return Card(head, Stack(Locked(), Idle(), Ongoing(), Ready()).Grow().Stretch()).Size(Size);
    }

    Node Locked()
    {
        var node = Column(
                Space.Small,
                Row(
                        Space.Small,
                        Icon(Symbol.Lock, 34),
                        Caption("{Jungle_Locked}").Colored(Palette.Muted).Wrapping().Grow()
                    )
                    .Stretch(),
                Caption(out CustomText level).Colored(Palette.Muted),
                Make(new CostButton { Caption = "{Jungle_Unlock}" }).As(out CostButton cost, "CostButton_").Stretch()
            )
            .Fill()
            .Named("LockedInfo");
        LockedInfo = new(node, cost, level);
        return node;
    }

    Node Idle()
    {
        var node = Column(
                Space.Small,
                Row(Space.Small, Icon(Symbol.Home, 34), Caption("{Jungle_Idle}").Colored(Palette.Muted).Grow())
                    .Stretch(),
                Spacer(),
                MainButton(out ExtendButton select, "{Jungle_SelectMap}", name: "SelectMap").Stretch()
            )
            .Fill()
            .Named("DoNothingInfo");
        DoNothingInfo = new(node, select);
        return node;
    }

    Node Ongoing()
    {
        var node = Row(
                Space.Medium,
                Stack().Size(IconSize.Medium).As(out Node icon),
                Column(
                        Space.Small,
                        Caption("{Jungle_Hunting}").Colored(Palette.Muted),
                        Bar(out Image progress, Palette.Green),
                        Row(
                            Space.Tiny,
                            Icon(Symbol.Hourglass, 20),
                            Strong(out CustomText left, size: TextSize.Small).Outlined()
                        ),
                        SmallButton(
                                out ExtendButton status,
                                "{Jungle_TeamStatus}",
                                symbol: Symbol.Eye,
                                name: "DisplayTeamStatus"
                            )
                            .Stretch()
                    )
                    .Grow()
            )
            .Fill()
            .Named("OngoingInfo");
        OngoingInfo = new(node, status, icon, progress, left);
        return node;
    }

    Node Ready()
    {
        var node = Row(
                Space.Medium,
                Stack().Size(IconSize.Medium).As(out Node icon),
                Column(
                        Space.Small,
                        Caption("{Jungle_ReadyToCollect}").Colored(Palette.Highlight).Wrapping(),
                        SmallButton(
                                out ExtendButton status,
                                "{Jungle_TeamStatus}",
                                symbol: Symbol.Eye,
                                name: "DisplayTeamStatus"
                            )
                            .Stretch(),
                        GoldButton(out ExtendButton receive, "{Jungle_ReceiveReward}", name: "ReceiveReward").Stretch()
                    )
                    .Grow()
            )
            .Fill()
            .Named("CanReceiveRewardInfo");
        CanReceiveRewardInfo = new(node, status, icon, receive);
        return node;
    }
}
