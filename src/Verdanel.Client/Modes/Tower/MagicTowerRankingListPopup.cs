using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// The star tower's ranking of the week: all climbers, loaded ten at a time as the list is pulled past its end up to a
/// hundred, or the player's friends who have climbed, by rank; and above them the player's own place.
/// </summary>
public sealed partial class MagicTowerRankingListPopup : PopupBase
{
    public const string TabType_All = "All";
    public const string TabType_Friend = "Friend";
    const int PageSize = 10;
    const int MostRanks = 100;

    JSONArray? _jMagicTowerRanks;
    bool _canLoadMoreRankingList = true;
    readonly SerialDisposable _disposable = new();
    readonly CompositeDisposable _friendRequests = [];

    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;

    /// <summary>The rows that the list shows now.</summary>
    public IReadOnlyList<MagicTowerRankingListItem> ShownRows => _rows;

    readonly List<MagicTowerRankingListItem> _rows = [];

    /// <summary>The first rank of the next page: 1 for an empty list, else one after the last shown.</summary>
    public static int NextRank(int? lastRank) => lastRank is { } last ? last + 1 : 1;

    protected override void OnCreated()
    {
        base.OnCreated();
        TabList.ChangedFunction = _ => OnClickTabList();
        TabList.InitClickIndex = 0;
        TabList.AddTabButtonData(new("{HighRanking}", TabType_All));
        TabList.AddTabButtonData(new("{GameReadyTab_Friend}", TabType_Friend));
    }

    protected override void ApplyData() => base.ApplyData();

    protected override void OnEnabled()
    {
        if (!IsApplyDataComplete)
            return;
        TabList.Init();
    }

    protected override void OnDestroyed()
    {
        _disposable.Dispose();
        _friendRequests.Clear();
        base.OnDestroyed();
    }

    public void OnClickTabList() => UpdateData();

    bool IsAllTab => TabList.GetSelectedTabButtonEventValue() == TabType_All;

    public void UpdateData()
    {
        _disposable.Disposable = null;
        _friendRequests.Clear();
        ClearRankingList();
        if (IsAllTab)
            ShowAll();
        else
            ShowFriends();
        ShowMine();
    }

    void ShowAll()
    {
        if (_canLoadMoreRankingList)
            _disposable.Disposable = MagicTowerRankingScrollRect
                .Scrolled.Watch(_ =>
                {
                    if (
                        MagicTowerRankingScrollRect.VerticalPosition < 0
                        && _canLoadMoreRankingList
                        && _rows.Count < MostRanks
                    )
                        LoadRanks();
                })
                .WhileAlive(this);
        if (_jMagicTowerRanks is null)
            LoadRanks();
        else
            UpdateRankingList(_jMagicTowerRanks.Childs);
    }

    /// <summary>
    /// The friends' records as they come in; once every friend has answered and none has climbed, the list says so.
    /// </summary>
    void ShowFriends()
    {
        List<JSONNode> friends = [];
        var waiting = MyFriendsInfo.Instance.MyFriends.Value.Count;
        void Answered()
        {
            waiting--;
            if (waiting <= 0 && !IsAllTab)
                NoFriendNotice.IsActive = _rows.Count == 0;
        }
        foreach (var friend in MyFriendsInfo.Instance.MyFriends.Value.Childs)
            DelayedRequestManager2
                .Instance.GetFriendInfo_AsObservable(friend["TargetNickname"].Value, FriendInfoType.MagicTowerFootage)
                .Take(1)
                .UntilDestroyed(this)
                .Watch(
                    record =>
                    {
                        if (MyFriendsInfo.HasPlayedMagicTower(record) && !IsAllTab)
                        {
                            friends.Add(record);
                            UpdateRankingList([.. friends.OrderBy(row => row["Rank"].AsInt)]);
                        }
                        Answered();
                    },
                    _ => Answered()
                )
                .AddTo(_friendRequests);
        // Records that the tower's floors have already read answer at once, before this line.
        NoFriendNotice.IsActive = waiting <= 0 && _rows.Count == 0;
    }

    /// <summary>The player's own place this week, or word that there is none yet.</summary>
    void ShowMine()
    {
        var mine = MagicTowerPanel.Instance.MagicTowerData;
        var hasPlace = mine.Peek("Floor").AsInt > 0;
        MyNoRankingInfoContainer.IsActive = !hasPlace;
        MyRankingContainer.IsActive = hasPlace;
        if (!hasPlace)
            return;
        var rank = Util.FormatTranslationString("NumberOfRank", mine["Rank"].AsInt);
        if (mine.Peek("Percentile").Value is { Length: > 0 } percentile)
            rank += Util.FormatTranslationString("HighRankingPercentile", percentile);
        MyRankText.Value = rank;
        MyNicknameText.SetText(Markup.Literal(mine["Nickname"].Value));
        // The tower's record of the player names no face: it is the player's own, as the lobby shows it.
        var account = MyAccountInfo.Instance;
        MyMasterIcon.InitAsMercenary(mine["Nickname"].Value, account.Level.Value, account.IconIndex.Value);
        MyFloorText.SetText("{MagicTower_FloorName}", mine["Floor"].AsInt);
        MyGameTimeText.Value = Util.GetPlayTimeToFormatString(mine["ClearTime"].Value, 4);
    }

    /// <summary>Asks for the page after the last row shown; none past the hundredth.</summary>
    public void LoadRanks()
    {
        var from = NextRank(_rows.Count == 0 ? null : _rows[^1].Rank);
        if (from > MostRanks - 1)
        {
            MagicTowerRankingScrollRect.Vertical = true;
            return;
        }
        MagicTowerRankingScrollRect.VerticalPosition = 0;
        MagicTowerRankingScrollRect.Vertical = false;
        Http.Get($"/magic-tower/ranks/{from}/{PageSize}")
            .UntilDestroyed(this)
            .Watch(
                rows =>
                {
                    if (_jMagicTowerRanks is null)
                        _jMagicTowerRanks = [];
                    foreach (var row in rows.Childs)
                        _jMagicTowerRanks.Add(row);
                    if (rows.Count < PageSize || _jMagicTowerRanks.Count >= MostRanks)
                    {
                        _disposable.Disposable = null;
                        _canLoadMoreRankingList = false;
                    }
                    if (IsAllTab)
                        AddRankingList(rows.Childs);
                    MagicTowerRankingScrollRect.Vertical = true;
                },
                error =>
                {
                    _canLoadMoreRankingList = false;
                    MagicTowerRankingScrollRect.Vertical = true;
                    Http.ProcessRequestError(error);
                }
            );
    }

    public void UpdateRankingList(IEnumerable<JSONNode> rows)
    {
        ClearRankingList();
        AddRankingList(rows);
        MagicTowerRankingScrollRect.VerticalPosition = 1;
    }

    public void AddRankingList(IEnumerable<JSONNode> rows)
    {
        foreach (var row in rows)
        {
            var item = RowTemplate.Spawn(MagicTowerRankingList);
            item.SetData(row);
            _rows.Add(item);
        }
        NoFriendNotice.IsActive = !IsAllTab && _rows.Count == 0;
        FitList();
    }

    public void ClearRankingList()
    {
        foreach (var row in _rows)
            row.Node.Destroy();
        _rows.Clear();
        NoFriendNotice.IsActive = !IsAllTab;
        FitList();
    }

    /// <summary>
    /// The list ends under its rows; the list of all climbers keeps its whole height while more pages may come.
    /// </summary>
    void FitList() =>
        RankingWell.Box.Height = ListHeightFor(IsAllTab && _canLoadMoreRankingList ? RowsInView : _rows.Count);
}
