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
                        // Last week's reward, while it waits, stands under the guild's own card, so that it pushes
                        // nothing at the right over the hall.
                        Column(Space.Medium, Summary(), Weekly()).Width(SummaryWidth).AlignSelf(Anchor.Top),
                        // The ways stand at the foot, so that the hall shows between them and the cards above
                        // at any window's height.
                        Column(Space.Medium, War(), Cooperation(), Spacer(), Ways())
                            .AboveMenuButton()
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
                    // Just above the attendance's card, its right edge over the card's, with the pointer that hangs
                    // from the card's top between them.
                    .At(Anchor.BottomRight, -Space.Large, FirstVisitTipAbove + TipPointerSize)
                    .Hidden()
            );

    // The motto's well holds the longest motto a guild may write, three lines, and no more.
    Node Summary() => OrnatePanel(GuildSummaryCard.Rows(out GuildSummary, intro => intro.MinHeight(MottoHeight)));

    const float MottoHeight = 84;

    Node Weekly()
    {
        // The reward's tier is named beside what it gives, under the week's rank and points.
        var weekly = Panel(
                Row(
                    Space.Medium,
                    Icon(Symbol.Gift, 32),
                    Column(
                            0,
                            Heading("{WeeklyGuildReward}", TextSize.Medium).Outlined(),
                            // The rank and the points stand apart, each with its own words.
                            Row(
                                Space.Large,
                                Caption(out CustomText rank),
                                Row(
                                    Space.Tiny,
                                    Caption("{GuildMain_LastWeekPoints}"),
                                    Strong(out CustomText lastPoints, size: TextSize.Small)
                                )
                            )
                        )
                        .Grow()
                ),
                Row(
                    Space.Medium,
                    Caption(out CustomText desc).Wrapping().Grow(),
                    Row(Space.Tiny, Icon(Symbol.Gem, 24), Strong(out CustomText gems)),
                    Make(out PropertyIcon reward).Size(52),
                    PlainButton(out ExtendButton receive, "{GuildMain_Collect}")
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

    // Headed as the war's card is, so that the gauge takes the card's right and leaves no bare stretch at its left.
    Node Cooperation() =>
        Panel(
                Row(
                    Space.Medium,
                    Icon(Symbol.Chest, 40),
                    Heading("{GuildCooperationReward_Title}", TextSize.Medium).Outlined().Wrapping().Grow(),
                    Make(new GuildCooperationReward { GaugeWidth = CooperationGaugeWidth, Captioned = false })
                        .As(out CooperationReward)
                )
            )
            .Stretch()
            .As(out CooperationCard);

    const float CooperationGaugeWidth = 360;

    Node Ways() =>
        Row(
                Space.Medium,
                Way(out RankingButton, "{GuildRanking}", Symbol.Chart, "RankingButton"),
                Way(out GuildInfoButton, "{GuildInfo}", Symbol.Flag, "GuildInfoButton"),
                Way(out MemberButton, "{GuildMemberInfo}", Symbol.Friends, "MemberButton")
                    .Overlay(CardDot(out MemberRedDot)),
                Way(out AttendanceButton, "{GuildAttendance}", Symbol.Calendar, "AttendanceButton")
                    .Overlay(CardDot(out AttendanceRedDot))
                    // On the first visit, the tip above points down at this card.
                    .Overlay(
                        Icon(Symbol.Down, TipPointerSize)
                            .Colored(Palette.Gold)
                            .Untouchable()
                            .At(Anchor.Top, 0, TipPointerSize + Space.Tiny)
                            .As(out OneTimeNoticePointer)
                            .Hidden()
                    )
            )
            .Height(WayHeight)
            .Stretch()
            .As(out _ways);

    const float WayHeight = 150;

    const float FirstVisitTipAbove = MenuCornerRoom + Space.Large + WayHeight + Space.Large;

    const float TipPointerSize = 48;

    /// <summary>A large card that leads to one of the guild's screens.</summary>
    static Node Way(out ExtendButton button, string text, Symbol symbol, string name) =>
        Card(Medal(72, Icon(symbol, 44)).AlignSelf(Anchor.Center), Heading(text, TextSize.Medium).Centered())
            .AsButton()
            .Wire(out button)
            .Named(name)
            .Grow()
            .Stretch();

    // A card's mark sits inside its rounded corner, where a button's sits on its rim.
    static Node CardDot(out Node dot) => RedDot(out dot).At(Anchor.TopRight, Space.Small).Hidden();

    // The waiting panel stands in the hall's gap between the cooperation's card and the ways, clear of both, at the
    // gap's right end, so that the hall at its left stays whole in sight.
    public Node CooperationCard = null!;
    Node _ways = null!;
    public Node BusyPanel = null!;

    Node Busy()
    {
        var busy = Stack(
                Dimmer().Fill(PastBodyMargins),
                Panel(
                        Row(
                            Space.Medium,
                            Icon(Symbol.Hourglass, 48),
                            Column(
                                    Space.Tiny,
                                    Heading(out CustomText title, "{GuildMain_BusyTitle}", TextSize.Medium)
                                        .Outlined()
                                        .Wrapping(),
                                    Label(out CustomText desc, "{GuildMain_BusyDesc}").Wrapping()
                                )
                                .Grow()
                        )
                    )
                    .Width(BusyWidth)
                    .At(Anchor.Center, (SummaryWidth + Space.Large) / 2, 0)
                    .As(out BusyPanel)
            )
            .Fill()
            .Named("ServerBusy")
            .Hidden();
        ServerBusy = new(busy, title, desc);
        return busy;
    }

    const float BusyWidth = 420;

    /// <summary>Puts the waiting panel midway down the gap between the cooperation's card and the ways, at its right end.</summary>
    protected override void OnLateUpdate()
    {
        if (!ServerBusy.Container.IsActive)
            return;
        var middle = (CooperationCard.Box.Bounds.Bottom + _ways.Box.Bounds.Top) / 2;
        var bounds = BusyPanel.Box.Bounds;
        var across = _ways.Box.Bounds.Right - (bounds.Right - bounds.Left) / 2;
        var shift = new Vector2(across - (bounds.Left + bounds.Right) / 2, middle - (bounds.Bottom + bounds.Top) / 2);
        if (shift.LengthSquared() > 0.25f)
            BusyPanel.Position += new Vector3(shift, 0);
    }
}
