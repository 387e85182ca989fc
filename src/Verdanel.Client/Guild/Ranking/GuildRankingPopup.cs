using System.Reactive.Disposables;

namespace Verdanel.Client.Guild;

/// <summary>
/// The ranking of guilds: this week's, paged ten at a time as the list is pulled past its end; last week's final
/// hundred with the player's own guild apart; and the weekly rewards, under a countdown to the weekly settlement.
/// </summary>
public sealed class GuildRankingPopup : PopupBase
{
    public const int ThisWeekPageSize = 10;
    public const int LastWeekPageSize = 100;

    public TabList TabList = null!;
    public Node ThisWeekRankingContainer = null!;
    public Node LastWeekRankingContainer = null!;
    public Node RewardContainer = null!;
    public TileList ThisWeekRankingTileList = null!;
    public TileList LastWeekRankingTileList = null!;
    public ScrollView ThisWeekScrollView = null!;
    public GuildRankingListItem MyLastWeekGuildRankingListItem = null!;
    public Node NoLastWeeklyRankOfOurGuildText = null!;
    public ExtendButton ShowRankingRewardListPopupButton = null!;
    public TileList RewardTileList = null!;
    public ExtendButton ShowWayToGetGuildPointPopup = null!;
    public CustomText WeeklyRewardLeftTimeText = null!;

    int _lastRank = 1;
    bool _noMoreRanks;
    int _selectedTab = -1;

    /// <summary>The one ranking request that may be under way; a tab change drops it, so its reply lands nowhere.</summary>
    readonly SerialDisposable _rankRequest = new();
    readonly CompositeDisposable _whileShown = [];

    public int LastRank => _lastRank;
    public bool NoMoreRanks => _noMoreRanks;
    public bool IsRequestPending { get; private set; }

    static GuildInfo Guild => MyAccountInfo.Instance.GuildInfo.Value;

    static IEnumerable<JSONNode> RewardRows =>
        JSONManager
            .GetSJObject("GuildFixedRankRewardsInfo", true)
            .Childs.Concat(JSONManager.GetSJObject("GuildRatedRankRewardsInfo", true).Childs);

    protected override void OnCreated()
    {
        base.OnCreated();
        TabList.ChangedFunction = OnClickTab;
        TabList.InitClickIndex = 0;
        TabList.AddTabButtonData(new("{GuildRanking_ThisWeek}", "0"));
        TabList.AddTabButtonData(new("{GuildRanking_LastWeek}", "1"));
        TabList.AddTabButtonData(new("{GuildRanking_Rewards}", "2"));
        ShowRankingRewardListPopupButton
            .Clicked.Watch(() =>
                DialogManager.Instance.CreateRankingRewardListPopup(
                    "GuildFixedRankRewardsInfo",
                    "GuildRatedRankRewardsInfo",
                    "{WeeklyRankingReward}"
                )
            )
            .WhileAlive(this);
        ShowWayToGetGuildPointPopup
            .Clicked.Watch(() => DialogManager.Instance.CreatePopup("WayToGetGuildPointPopup", "{WayToGetGuildPoint}"))
            .WhileAlive(this);
        // The tab shows what each rank earns itself, the first ranks' rows and then the shares'.
        RewardTileList.Init();
        RewardTileList.Clear();
        foreach (var (index, row) in RewardRows.Index())
            RewardTileList.GetItem<RankingRewardListItem>(index, true).SetData(row);
        RewardTileList.UpdateLayout();
        ThisWeekScrollView
            .Scrolled.Watch(_ =>
            {
                if (ThisWeekScrollView.VerticalPosition < 0 && _selectedTab == 0)
                    UpdateThisWeekRankData();
            })
            .WhileAlive(this);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (!IsApplyDataComplete)
            return;
        _whileShown.Clear();
        Timers.Every(1).Watch(_ => RefreshLeftTime()).AddTo(_whileShown);
        if (_selectedTab < 0 && TabList.SelectedButtonIndex >= 0)
            OnClickTab(TabList.SelectedButtonIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    protected override void OnDisabled()
    {
        _whileShown.Clear();
        DropRequest();
        // A request dropped here is asked again when the popup shows, which selects its tab anew.
        _selectedTab = -1;
        base.OnDisabled();
    }

    protected override void OnDestroyed()
    {
        _rankRequest.Dispose();
        base.OnDestroyed();
    }

    public void OnClickTab(string eventValue)
    {
        var tab = int.Parse(eventValue, System.Globalization.CultureInfo.InvariantCulture);
        if (tab == _selectedTab)
            return;
        _selectedTab = tab;
        _lastRank = 1;
        _noMoreRanks = false;
        DropRequest();
        ClearUI();
        if (tab == 1)
            UpdateLastWeeklyRankData();
        else if (tab == 0)
            UpdateThisWeekRankData();
        ThisWeekRankingContainer.IsActive = tab == 0;
        LastWeekRankingContainer.IsActive = tab == 1;
        RewardContainer.IsActive = tab == 2;
        RefreshLeftTime();
    }

    public void ClearUI()
    {
        foreach (var list in (TileList[])[ThisWeekRankingTileList, LastWeekRankingTileList])
        {
            list.Clear();
            list.UpdateLayout();
            list.ResetScrollPosition();
        }
        NoLastWeeklyRankOfOurGuildText.IsActive = false;
        MyLastWeekGuildRankingListItem.Node.IsActive = false;
        WeeklyRewardLeftTimeText.SetText("");
    }

    /// <summary>The next page of this week's ranking, unless it has ended or a page is on its way.</summary>
    public void UpdateThisWeekRankData()
    {
        if (_noMoreRanks || IsRequestPending)
            return;
        IsRequestPending = true;
        _rankRequest.Disposable = Ranks($"/guild/ranks/{_lastRank}/{ThisWeekPageSize}")
            .Watch(
                guilds =>
                {
                    IsRequestPending = false;
                    UpdateRankingList(guilds, ThisWeekRankingTileList);
                    _lastRank = ThisWeekRankingTileList.ItemCount + 1;
                    _noMoreRanks = guilds.Count < ThisWeekPageSize;
                },
                _ => IsRequestPending = false
            );
    }

    public void UpdateLastWeeklyRankData()
    {
        if (_noMoreRanks || IsRequestPending)
            return;
        IsRequestPending = true;
        _rankRequest.Disposable = Ranks($"/guild/last-weekly-ranks/{_lastRank}/{LastWeekPageSize}")
            .Watch(
                guilds =>
                {
                    IsRequestPending = false;
                    UpdateRankingList(guilds, LastWeekRankingTileList);
                    _noMoreRanks = true;
                    var own = guilds.Childs.FirstOrDefault(guild => guild["GuildId"].Value == Guild.GuildId);
                    if (own is not null)
                    {
                        MyLastWeekGuildRankingListItem.SetData(own);
                        // Named "Our guild" above it, it needs no rim: the rim marks the guild in the list.
                        MyLastWeekGuildRankingListItem.OwnRowRim.IsActive = false;
                        MyLastWeekGuildRankingListItem.Node.IsActive = true;
                    }
                    else
                        NoLastWeeklyRankOfOurGuildText.IsActive = true;
                },
                _ => IsRequestPending = false
            );
    }

    public static void UpdateRankingList(JSONNode guilds, TileList tileList)
    {
        var first = tileList.ItemCount;
        foreach (var (i, guild) in guilds.Childs.Index())
            tileList.GetItem<GuildRankingListItem>(first + i, true).SetData(guild);
        tileList.UpdateLayout();
    }

    void DropRequest()
    {
        _rankRequest.Disposable = null;
        IsRequestPending = false;
    }

    IObservable<JSONNode> Ranks(string path) =>
        HTTPNetworkManager.Instance.Get(path).WithCommonErrors().UntilDisabled(this);

    void RefreshLeftTime()
    {
        var start = Guild.Lifecycle["WeeklyRewardStartTime"].Value;
        if (start.Length > 0)
            WeeklyRewardLeftTimeText.SetText(
                "{LeftTimeToWeeklyReward}",
                TimeManager.GetLeftTimeInFormatToDayHHMM(start)
            );
    }

    protected override Node Layout() =>
        Column(
                Space.Medium,
                // Over the rows' middle, which is the popup's: the lists' bar takes room at the rows' right.
                Stack(
                        Make(new TabList { VerticalTabButton = false, TabButtonDistance = Space.Small })
                            .As(out TabList)
                            .AlignSelf(Anchor.Center)
                    )
                    .Pad(right: ScrollBarWidth + 5)
                    .Stretch(),
                Row(
                        Space.Small,
                        Icon(Symbol.Hourglass, 22),
                        Caption(out WeeklyRewardLeftTimeText).Colored(Palette.Time).Grow(),
                        SmallButton(out ShowWayToGetGuildPointPopup, "{WayToGetGuildPoint}", symbol: Symbol.Help)
                    )
                    // Its button ends where the rows end, short of the lists' bar.
                    .Pad(right: ScrollBarWidth + 5)
                    .Stretch(),
                // Each tab is as tall as what it holds, up to the room of ten rows; longer lists scroll.
                Stack(
                        Stack(
                                RankList(
                                    out ThisWeekRankingTileList,
                                    ThisWeekScrollView = new ScrollView(),
                                    "ThisWeekRankingTileList"
                                )
                            )
                            .MaxHeight(TallestList)
                            .As(out ThisWeekRankingContainer),
                        Column(
                                Space.Small,
                                Stack(
                                        RankList(
                                            out LastWeekRankingTileList,
                                            new ScrollView(),
                                            "LastWeekRankingTileList"
                                        )
                                    )
                                    .MaxHeight(TallestList - GuildRankingListItem.Size.Y - 40),
                                Caption("{GuildRanking_OurGuild}"),
                                Stack(
                                        Make(out MyLastWeekGuildRankingListItem).Hidden(),
                                        Label("{GuildRanking_NoLastWeeklyRank}")
                                            .Centered()
                                            .As(out NoLastWeeklyRankOfOurGuildText)
                                            .Hidden()
                                    )
                                    .Height(GuildRankingListItem.Size.Y)
                                    // Under the list's rows, which leave room at their right for its bar.
                                    .Pad(right: ScrollBarWidth + 5)
                                    .Stretch()
                            )
                            .As(out LastWeekRankingContainer)
                            .Hidden(),
                        // What each rank earns, in rows as wide as the ranking's, under a line that says when
                        // and to whom; the button opens the same list in a popup of its own.
                        Column(
                                Space.Small,
                                Row(
                                        Space.Medium,
                                        Caption("{GuildRanking_RewardsDesc}")
                                            .Colored(Palette.Muted)
                                            .Wrapping()
                                            .Balanced()
                                            .Grow(),
                                        SmallButton(out ShowRankingRewardListPopupButton, "{WeeklyRankingReward}")
                                    )
                                    // Its button ends where the rows end, short of the list's bar.
                                    .Pad(right: ScrollBarWidth + 5),
                                Stack(
                                        ScrollList(
                                                Tiles(
                                                    out RewardTileList,
                                                    TemplateOf<RankingRewardListItem>(
                                                        new(GuildRankingListItem.Size.X, RewardRowHeight)
                                                    ),
                                                    1,
                                                    Space.Tiny,
                                                    "RewardTileList"
                                                ),
                                                new ScrollView { RowFoot = Space.Tiny }
                                            )
                                            .Stretch()
                                    )
                                    // Four whole rows; the rest scroll.
                                    .Height(4 * (RewardRowHeight + Space.Tiny))
                            )
                            .Width(GuildRankingListItem.Size.X + ScrollBarWidth + 5)
                            .As(out RewardContainer)
                            .Hidden()
                    )
                    .MinHeight(GuildRankingListItem.Size.Y * 2)
                    .Stretch()
            )
            .Width(GuildRankingListItem.Size.X + 2 * (ScrollBarWidth + 5))
            // As much room on the left as the lists' bar takes on the right, so the rows stand in the middle.
            .Pad(left: ScrollBarWidth + 5);

    const float TallestList = 420;

    const float RewardRowHeight = 84;

    static Node RankList(out TileList list, ScrollView view, string name) =>
        ScrollList(
                Tiles(out list, TemplateOf<GuildRankingListItem>(GuildRankingListItem.Size), 1, Space.Tiny, name),
                view
            )
            .Stretch();
}
