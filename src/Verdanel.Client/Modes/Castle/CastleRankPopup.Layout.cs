using Verdanel.Client.Lobby;

namespace Verdanel.Client.Modes;

partial class CastleRankPopup
{
    public ScrollView ItemScrollRect = null!;
    public Node ItemContainer = null!;
    public Node NoRankNotice = null!;
    public DailyTryRewardGauge DailyTryRewardGauge_ = null!;
    public MyRankPanel MyRankPanel_ = null!;
    public CustomText DescText = null!;
    public CustomText RemainTimeText = null!;

    /// <summary>The hourglass over the countdown, while the week runs or is settled; not once its reward waits.</summary>
    public Node RemainTimeMark = null!;
    public ExtendButton ShowWeeklyRankingRewardButton = null!;
    public ExtendButton ShowGradeInfoPopupButton = null!;
    public Node CastleGradeRewardAlarm = null!;

    /// <summary>The player's own standing, at the foot of the ranking.</summary>
    public sealed record MyRankPanel(
        Node GradeIconContainer,
        CustomText CastlePoint,
        CustomText RankPercent,
        CustomText Rank
    );

    const float RightWidth = 340;

    /// <summary>The whole rows that the list shows at once; the popup is as tall as they and the player's line.</summary>
    const int ShownRows = 4;

    public CustomText MyNicknameText = null!;

    /// <summary>Where the player's own avatar stands in the line under the list, as in the rows above it.</summary>
    public Node MyMasterIconContainer = null!;

    protected override Node Layout()
    {
        var popup = Row(
                Space.Large,
                Column(
                        Space.Small,
                        Heading("{Castle_TopRanks}", TextSize.Medium).Outlined(),
                        ScrollList(Column(Space.Tiny).As(out ItemContainer), ItemScrollRect = new ScrollView())
                            .Overlay(EmptyNotice("{Castle_NoRanks}", Symbol.Trophy).As(out NoRankNotice).Hidden())
                            .Height(CastleRankItem.ListHeight(ShownRows))
                            .Stretch(),
                        // The player's own line keeps the columns of the rows above it, and stands apart from them
                        // and says that it is the player's own, as the tower's does, so that it reads as the player's
                        // standing, not as the list's next row.
                        Divider(),
                        ListRow(
                                Column(
                                        0,
                                        Strong(out CustomText rank).Colored(Palette.Highlight).Centered(),
                                        Caption(out CustomText percent).Colored(Palette.Muted).Centered()
                                    )
                                    .Width(CastleRankItem.RankWidth),
                                MasterIcon.InRow(Stack().As(out MyMasterIconContainer), MasterIcon.ListRowFace),
                                Stack().Size(124, 72).As(out Node gradeIcon),
                                Column(
                                        0,
                                        Caption("{Castle_MyRank}").Colored(Palette.Muted).Named("MyRankCaption"),
                                        Label(out MyNicknameText).Outlined().Shrinking()
                                    )
                                    .Grow(),
                                Icon(Symbol.Star, 18),
                                Strong(out CustomText points)
                                    .Colored(Palette.Highlight)
                                    .Width(CastleRankItem.PointColumnWidth)
                            )
                            .Skinned(Skin.SelectedCard)
                            .Size(CastleRankItem.Size.X, CastleRankItem.Size.Y)
                            .AlignSelf(Anchor.Left)
                            .Named("MyRankPanel")
                    )
                    .Width(CastleRankItem.Size.X + ScrollBarWidth + 5)
                    .Stretch(),
                Column(
                        Space.Medium,
                        // The gauge is wider by itself than this column: held to it, its title and bar share what is left.
                        Make(out DailyTryRewardGauge_).Width(RightWidth),
                        // The week's card takes the column's room down to the grades' button, which ends level
                        // with the player's own line, so that both sides of the popup end together.
                        Panel(
                                Row(
                                        Space.Small,
                                        Icon(Symbol.Trophy, 26),
                                        Heading("{WeeklyRankingReward}", TextSize.Medium).Outlined()
                                    )
                                    .AlignSelf(Anchor.Center),
                                Caption(out DescText).Centered().Wrapping().Stretch(),
                                Spacer(),
                                Icon(Symbol.Hourglass, 40).AlignSelf(Anchor.Center).As(out RemainTimeMark),
                                Strong(out RemainTimeText).Colored(Palette.Time).Centered().Stretch(),
                                Spacer(),
                                SmallButton(
                                        out ShowWeeklyRankingRewardButton,
                                        "{Castle_WeeklyRewards}",
                                        symbol: Symbol.Gift
                                    )
                                    .AlignSelf(Anchor.Center)
                            )
                            .Stretch()
                            .Grow(),
                        SmallButton(out ShowGradeInfoPopupButton, "{GradeInfo}", symbol: Symbol.Chart)
                            .Overlay(RedDot().As(out CastleGradeRewardAlarm).Hidden())
                            .Stretch()
                    )
                    .Width(RightWidth)
                    .Stretch()
            )
            .Pad(Space.Large)
            .Painted(Painting.Castle);
        MyRankPanel_ = new(gradeIcon, points, percent, rank);
        return popup;
    }
}
