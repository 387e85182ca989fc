/*
 * Builds the node tree of the arena screen and assigns the panel's fields through out parameters,
 * so the logic of the class can run only after Layout. Layout stacks the cards from Standing,
 * Weekly, LastMatch and Exclusions in a left column with the gauge and the start row, sets Ranking
 * beside them and lays GradeReset over the page. Weekly, Exclusions and GradeReset also gather
 * their nodes into container records, through which the update methods fill, show and hide them.
 */
using Verdanel.Client.Guide;
using Verdanel.Client.Lobby;

namespace Verdanel.Client.Arenas;

partial class ArenaMainPanel
{
    /// <summary>
    /// A minimum and not a fixed width: the left column also grows into what the ranking leaves
    /// free.
    /// </summary>
    const float SideWidth = 560;
    /// <summary>
    /// The icon places for a weekly reward. ShowWeeklyRewardReceiveUI hides the places beyond the
    /// row's rewards: with two rewards, icons 0 and 1 are shown and icon 2 is hidden. Rewards past
    /// the third get no icon.
    /// </summary>
    const int WeeklyRewardSlots = 3;

    protected override Node Layout()
    {
        PropertyIcon[] weeklyRewards;
        var page = Page(
            Scenery(Painting.Arena),
            TitleBar(BookScreens.BackButtonRoom(), Title("{Arena_Title}")),
            Row(
                    Space.Large,
                    // Cards one under another stand a small space apart, so that a window 720 high leaves the
                    // arena's painting room to show its coliseum whole between the latest match and the gauge.
                    Column(
                            Space.Small,
                            Standing(),
                            Weekly(out weeklyRewards),
                            LastMatch(),
                            // What the cards leave of a taller window is the arena's painting, not a bare frame.
                            Spacer(),
                            Make(out DailyTryRewardGauge).Stretch(),
                            Exclusions(),
                            Row(
                                    Space.Small,
                                    Make<ArenaInfo>(),
                                    Make<ArenaTokenInfo>(),
                                    MainButton(out StartArenaButton, "{Arena_Start}").GuideTagged("ArenaStart").Grow()
                                )
                                .Stretch()
                        )
                        .MinWidth(SideWidth)
                        .Grow()
                        .Stretch(),
                    // The ranking is as wide as its rows, so that they reach its frame; the left side takes the rest.
                    Ranking().Width(ArenaRankingListItem.Size.X + 2 * 16 + ScrollBarWidth + 5).AlignSelf(Anchor.Top)
                )
                .Grow()
        );
        // Weekly stored its record with an empty icon array. The with expression copies that
        // record, keeping the same nodes and button, and puts in the icons that came back through
        // the out parameter. Without this step ShowWeeklyRewardReceiveUI would loop over an empty
        // array and show no rewards.
        WeeklyRewardContainer = WeeklyRewardContainer with { PropertyIcons = weeklyRewards };
        // Laid over the whole page, so that the dimmer covers the cards as well as the ranking.
        return page.Overlay(GradeReset());
    }

    /// <summary>
    /// UpdateUI fills this card from the arena record. The grade icon and the trophies sit in
    /// attachers, so their components are fetched with Get and not held in fields.
    /// </summary>
    Node Standing() =>
        Panel(
                Row(
                    Space.Medium,
                    Attacher(out ArenaGradeIconAttacher, TemplateOf<GradeIcon>()).Size(80),
                    Column(
                            Space.Tiny,
                            Heading(out ArenaGradeNameText).Outlined(),
                            Caption(out MyGradeText).Colored(Palette.Muted),
                            Row(
                                Space.Medium,
                                Attacher(out ArenaTrophyIconAttacher, TemplateOf<ArenaTrophyIcon>()).Width(96),
                                Strong(out ArenaRankingText).Colored(Palette.Highlight),
                                Caption(out ArenaRankingPercentText).Colored(Palette.Muted)
                            )
                        )
                        .Grow(),
                    Column(
                        Space.Small,
                        SmallButton(out ShowArenaGradeInfoPopupButton, "{Arena_Grades}", symbol: Symbol.Chart),
                        SmallButton(out ShowWeeklyRewardListPopupButton, "{Arena_WeeklyRewards}", symbol: Symbol.Gift)
                    )
                )
            )
            .Stretch();

    /// <summary>
    /// The countdown and the busy band share one stack, because they take turns: UpdateWeeklyReward
    /// blanks the countdown's text while it shows the busy band. The reward band below is separate
    /// and stays hidden until ShowWeeklyRewardReceiveUI finds a reward to collect.
    /// </summary>
    Node Weekly(out PropertyIcon[] rewards)
    {
        var weekly = Column(
                Space.Small,
                Stack(
                        Band(Icon(Symbol.Hourglass, 24), Caption(out WeeklyRewardLeftTimeText).Outlined().Grow())
                            .Stretch(),
                        Band(
                                Icon(Symbol.Hourglass, 24),
                                Column(
                                        0,
                                        Caption(out CustomText busyDesc).Outlined().Wrapping(),
                                        Caption(out CustomText busyLeft).Colored(Palette.Highlight)
                                    )
                                    .Grow(),
                                SmallButton(out ExtendButton busyRewards, "{Arena_WeeklyRewards}")
                            )
                            .As(out Node busyContainer)
                            .Stretch()
                            .Hidden()
                    )
                    .Stretch(),
                Band(
                        Icon(Symbol.Gift, 26),
                        Caption(out CustomText finalRank).Outlined().Grow(),
                        Row(Space.Tiny, Repeat(out rewards, WeeklyRewardSlots, _ => Make<PropertyIcon>().Size(44))),
                        SmallButton(out ExtendButton receive, "{Arena_Collect}")
                    )
                    .As(out Node rewardContainer)
                    .Stretch()
                    .Hidden()
            )
            .Stretch();
        WeeklyRewardContainer = new(rewardContainer, finalRank, receive, []);
        // The busy band has a rewards button of its own, which BindButtons ties to the same popup
        // as the one on the standing card.
        ServerBusyContainer = new(busyContainer, busyLeft, busyDesc, busyRewards);
        return weekly;
    }

    /// <summary>
    /// The row and the notice share one stack, and UpdateHistoryUI shows one or the other by the
    /// number of matches. The row starts hidden, so the notice stands until the first history
    /// arrives. The minimum height keeps the cards below from moving when the two change places.
    /// </summary>
    Node LastMatch() =>
        Column(
                Space.Tiny,
                Row(
                        Space.Small,
                        Heading("{Arena_LastMatch}", TextSize.Medium).Outlined().Grow(),
                        SmallButton(out ShowArenaHistoryListPopupButton, "{Arena_MatchHistory}", symbol: Symbol.Scroll)
                    )
                    .Stretch(),
                Stack(
                        Make(out LastArenaHistoryListItem).Hidden(),
                        // A line with its mark, as tall as the match that will take its place, so that it fits the well.
                        Row(
                                Space.Medium,
                                Icon(Symbol.Scroll, 40).Faded(0.55f),
                                Caption("{Arena_NoHistory}", TextSize.Medium).Wrapping().Grow()
                            )
                            .Pad(Space.Medium, 0)
                            .Untouchable()
                            .Fill()
                            .Named("EmptyNotice")
                            .As(out NoArenaHistoryContainer)
                    )
                    .MinHeight(ArenaHistoryListItem.Size.Y)
                    .Pad(Space.Tiny)
                    .Skinned(Skin.Veil)
                    .Stretch()
            )
            .Stretch();

    /// <summary>
    /// The height of the icon row and the side of each place that UpdateExcludedHeroUI adds to it;
    /// sharing the number keeps the icons within the row.
    /// </summary>
    const float ExcludedIconSize = 44;

    /// <summary>
    /// The first caption is a field of the panel, as UpdateUI sets it from the grade's row. The
    /// other three parts go into the record, as UpdateExcludedHeroUI rewrites them together
    /// whenever the exclusions are worked out again. The icon row starts empty.
    /// </summary>
    Node Exclusions()
    {
        var well = Well(
                Column(
                    Space.Tiny,
                    Caption(out ArenaHeroPickDescText).Wrapping(),
                    Row(
                        Space.Small,
                        Caption(out CustomText desc).Colored(Palette.Muted).Wrapping().Grow(),
                        Caption(out CustomText left).Colored(Palette.Time)
                    ),
                    Row(Space.Tiny).As(out Node icons).Height(ExcludedIconSize)
                )
            )
            .Stretch();
        ArenaExcludedHeroContainer = new(desc, left, icons);
        return well;
    }

    /// <summary>
    /// The scroll view is kept in a field because ListenForPulls watches its position and LoadRanks
    /// switches its scrolling off during a request. The height limit counts a gap for every row and
    /// takes one off again, since none follows the last: six rows and five gaps.
    /// </summary>
    Node Ranking() =>
        Panel(
            // The heading stands close over its rows, so that a window 720 high holds six of them whole.
            Column(
                Space.Small,
                Row(Space.Small, Heading("{Arena_Ranking}").Outlined().Grow(), Make<ArenaEventNotice>()).Stretch(),
                // As long as the rows loaded so far, up to whole rows that a window 720 high holds; then it scrolls.
                Stack(
                        ScrollList(
                            Tiles(
                                out ArenaRankingTileList,
                                TemplateOf<ArenaRankingListItem>(ArenaRankingListItem.Size),
                                1,
                                Space.Tiny
                            ),
                            ArenaRankingScrollRect = new ScrollView()
                        )
                    )
                    .MaxHeight(RankingRowsInView * (ArenaRankingListItem.Size.Y + Space.Tiny) - Space.Tiny)
                    .Stretch()
            )
        );

    /// <summary>
    /// Fewer than the ten rows of a page, so a full first page already gives the list something to
    /// scroll.
    /// </summary>
    const int RankingRowsInView = 6;

    /// <summary>
    /// Built hidden. ShowGradeReset fills and shows it when data is loaded after a settlement or
    /// after the weekly reward is received, and the confirm button or ClearUI hides it. Its icon,
    /// trophies and name are separate from those of the standing card.
    /// </summary>
    Node GradeReset()
    {
        var reset = Stack(
                Dimmer(),
                Panel(
                        Column(
                            Space.Medium,
                            Heading("{Arena_GradeReset}").Centered(),
                            Attacher(out TemplateAttacher icon, TemplateOf<GradeIcon>()).AlignSelf(Anchor.Center),
                            Strong(out CustomText name).Centered(),
                            Attacher(out TemplateAttacher trophies, TemplateOf<ArenaTrophyIcon>())
                                .AlignSelf(Anchor.Center),
                            Caption("{Arena_GradeResetDesc}").Centered().Wrapping(),
                            MainButton(out ExtendButton confirm, "{Confirm}").Stretch()
                        )
                    )
                    .Width(380)
                    .At(Anchor.Center)
            )
            .Fill()
            .Named("ArenaGradeResetContainer")
            .Hidden();
        ArenaGradeResetContainer = new(reset, icon, trophies, name, confirm);
        return reset;
    }
}
