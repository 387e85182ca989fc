using Verdanel.Client.Guide;
using Verdanel.Client.Lobby;

namespace Verdanel.Client.Guild;

partial class GuildMainPanel
{
    const float SummaryWidth = 440;

    protected override Node Layout() =>
        Page(
                Scenery(Painting.GuildHall),
                TitleBar(BookScreens.BackButtonRoom(), Title("{GuildMain_Title}")),
                Row(
                        Space.Large,
                        Summary().Width(SummaryWidth).AlignSelf(Anchor.Top),
                        Column(
                                Space.Medium,
                                Weekly(),
                                War(),
                                Panel(Make(out CooperationReward).AlignSelf(Anchor.Center)).Stretch(),
                                Ways()
                            )
                            .Grow()
                            .Stretch()
                    )
                    .Grow()
                    .Overlay(Busy())
            )
            .Overlay(Make(out OneTimeNotice).Fill())
            .Overlay(
                Parchment(Label("{GuildMain_OneTimeNotice}").Inked().Wrapping())
                    .As(out OneTimeNoticeExplanation)
                    .Width(460)
                    .At(Anchor.Bottom, 120)
                    .Hidden()
            );

    Node Summary()
    {
        var panel = OrnatePanel(
            Row(
                    Space.Medium,
                    Attacher(out TemplateAttacher mark, TemplateOf<GuildMarkIcon>()).Size(96),
                    Column(
                            Space.Tiny,
                            Heading(out CustomText name).Outlined(),
                            Row(Space.Small, Icon(Symbol.Crown, 20), Label(out CustomText master).Shrinking().Grow())
                        )
                        .Grow()
                )
                .Stretch(),
            Row(
                    Space.Large,
                    Fact("{GuildMain_Members}", Strong(out CustomText members)).Grow(),
                    Fact("{GuildMain_Points}", Strong(out CustomText points).Colored(Palette.Highlight)).Grow()
                )
                .Stretch(),
            Row(
                    Space.Medium,
                    Caption("{GuildMain_Rank}", TextSize.Medium),
                    Stack(
                            Title(out CustomText rank1, "", 24).Colored(Palette.Gold),
                            Title(out CustomText rank2, "", 22).Colored(Palette.Parchment),
                            Title(out CustomText rank3, "", 22).Colored(Palette.DarkGold),
                            Strong(out CustomText rankDefault).Centered()
                        )
                        .Width(96),
                    Attacher(out TemplateAttacher rankChange, TemplateOf<RankUpDown>()).Width(64).Height(24)
                )
                .Stretch(),
            Well(Label(out CustomText intro).Wrapping()).Height(150).Stretch(),
            Divider(),
            Row(
                    Space.Medium,
                    Attacher(out TemplateAttacher grade, TemplateOf<GradeIcon>()).Size(56),
                    Column(0, Caption("{GuildMain_WarGrade}"), Strong(out CustomText gradeName)).Grow(),
                    Row(Space.Tiny, Icon(Symbol.Trophy, 24), Strong(out CustomText trophies))
                )
                .As(out Node warBlock)
                .Stretch()
        );
        GuildSummary = new(
            name,
            master,
            members,
            intro,
            points,
            mark,
            rank1,
            rank2,
            rank3,
            rankDefault,
            rankChange,
            warBlock,
            grade,
            gradeName,
            trophies
        );
        return panel;
    }

    Node Weekly()
    {
        var weekly = Panel(
                Row(
                    Space.Medium,
                    Icon(Symbol.Gift, 32),
                    Column(
                            0,
                            Heading("{WeeklyGuildReward}", TextSize.Medium).Outlined(),
                            Row(
                                Space.Small,
                                Caption(out CustomText rank),
                                Caption("{GuildMain_LastWeekPoints}"),
                                Strong(out CustomText lastPoints, size: TextSize.Small)
                            ),
                            Caption(out CustomText desc).Wrapping()
                        )
                        .Grow(),
                    Row(Space.Tiny, Icon(Symbol.Gem, 24), Strong(out CustomText gems)),
                    Make(out PropertyIcon reward).Size(52),
                    GoldButton(out ExtendButton receive, "{GuildMain_Collect}")
                )
            )
            .Named("WeeklyReward")
            .Stretch()
            .Hidden();
        WeeklyReward = new(weekly, lastPoints, rank, receive, gems, reward, desc);
        return weekly;
    }

    Node War() =>
        Panel(
                Row(
                    Space.Medium,
                    Icon(Symbol.Swords, 40),
                    Column(
                            Space.Tiny,
                            Heading("{GuildWar}", TextSize.Medium).Outlined(),
                            Label(out GuildWarNoticeText).Wrapping()
                        )
                        .Grow(),
                    Column(
                        Space.Small,
                        MainButton(out ShowGuildWarButton, "{GuildWar}").Width(200),
                        Row(
                            Space.Small,
                            SmallButton(out GuildWarScheduleButton, "{GuildMain_WarSchedule}", symbol: Symbol.Calendar),
                            SmallButton(out GuildWarRewardButton, "{GuildMain_WarRewards}", symbol: Symbol.Chest)
                                .Overlay(RedDot(out GuildWarRewardRedDot).Hidden())
                        )
                    )
                )
            )
            .Stretch();

    Node Ways() =>
        Row(
                Space.Medium,
                Way(out RankingButton, "{GuildRanking}", Symbol.Chart, "RankingButton"),
                Way(out GuildInfoButton, "{GuildInfo}", Symbol.Flag, "GuildInfoButton"),
                Way(out MemberButton, "{GuildMemberInfo}", Symbol.Friends, "MemberButton")
                    .Overlay(RedDot(out MemberRedDot).Hidden()),
                Way(out AttendanceButton, "{GuildAttendance}", Symbol.Calendar, "AttendanceButton")
                    .Overlay(RedDot(out AttendanceRedDot).Hidden())
            )
            .Grow()
            .Stretch();

    /// <summary>A large card that leads to one of the guild's screens.</summary>
    static Node Way(out ExtendButton button, string text, Symbol symbol, string name) =>
        Card(Medal(72, Icon(symbol, 44)).AlignSelf(Anchor.Center), Heading(text, TextSize.Medium).Centered())
            .AsButton()
            .Wire(out button)
            .Named(name)
            .Grow()
            .MaxHeight(150)
            .Stretch();

    Node Busy()
    {
        var busy = Stack(
                Dimmer(),
                Panel(
                        Column(
                            Space.Medium,
                            Icon(Symbol.Hourglass, 48).AlignSelf(Anchor.Center),
                            Heading(out CustomText title, "{GuildMain_BusyTitle}").Centered(),
                            Label(out CustomText desc, "{GuildMain_BusyDesc}").Centered().Wrapping()
                        )
                    )
                    .Width(420)
                    .At(Anchor.Center)
            )
            .Fill()
            .Named("ServerBusy")
            .Hidden();
        ServerBusy = new(busy, title, desc);
        return busy;
    }
}
