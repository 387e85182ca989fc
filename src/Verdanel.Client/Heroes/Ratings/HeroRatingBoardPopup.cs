/*
 * Runs one hero's rating board from its opening data through to paging. ApplyData takes the index,
 * and InitBoard fills the left side and asks for the own entry and the best ones together; once
 * both replies are in, it builds the block on top and requests the first page. From then on a
 * change of _sortFilterType relabels the buttons and starts a fresh load, while pulling the list
 * past an end asks for more. Pulls are ignored while _waitRequestGetList is set.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>
/// A hero's public rating board: its averages, the player's own entry and the three best on top, and the other entries
/// paged from the server as the list scrolls, newest first, best first, or only the own. Data: [the hero's index].
/// </summary>
public sealed partial class HeroRatingBoardPopup : PopupBase
{
    /// <summary>
    /// HeroRatingRules.PageBody sorts by score for Scroe alone; CreateAt and Mine both produce a
    /// request sorted by creation time.
    /// </summary>
    public enum SortFilterType
    {
        CreateAt = 0,
        Scroe = 1,
        Mine = 2,
    }

    /// <summary>
    /// PageBody casts these numbers into the request, so they are part of what the server receives.
    /// With no cursor, MoreForward starts from the highest score or latest time and MoreBackward
    /// from the opposite end.
    /// </summary>
    public enum Direction
    {
        MoreForward = -1,
        MoreBackward = 1,
    }

    public const int BEST_COUNT = 3;
    public const int MAX_ITEM_COUNT = 200;
    public const int ONE_PAGE_COUNT = 20;

    public IgnoreRaycastRawImage HeroLargePortraitImage = null!;
    public HeroNameLayout HeroNamelayout = null!;
    public HeroRatingInfoSet HeroRatingInfoSet = null!;
    public ExtendButton WriteButton = null!;
    public ExtendButton SortButtonCreatedAt = null!;
    public ExtendButton SortButtonScore = null!;
    public ExtendButton FilterButtonMine = null!;
    public Node EmptyMessage = null!;
    public Template<HeroRatingBoardListItem> HeroRatingBoardListItemTemplate = null!;
    public ScrollView ListItemScrollView = null!;
    public Node TotalItemContainer = null!;
    public Node AlwaysTopItemContainer = null!;
    public Node NormalItemContainer = null!;

    string _heroIndex = "";
    bool _waitRequestGetList;
    HeroRatingBoardListItemPool _itemPool = null!;
    readonly List<HeroRatingBoardListItem> normalItems = [];
    readonly List<JSONNode> _listCurrent = [];
    /// <summary>
    /// Holds the path that was passed to Load, because OnDestroyed must unload by the same string.
    /// </summary>
    string _heroTalkPortraitName = "";
    readonly ReactiveValue<SortFilterType> _sortFilterType = new(SortFilterType.CreateAt);
    readonly List<JSONNode> _listAlwaysTopContent = [];
    List<JSONNode> _listBest3Content = [];
    JSONNode? _myContent;

    public SortFilterType Order => _sortFilterType.Value;
    public IReadOnlyList<JSONNode> CurrentEntries => _listCurrent;
    public IReadOnlyList<JSONNode> AlwaysTopEntries => _listAlwaysTopContent;
    public bool IsWaitingForPage => _waitRequestGetList;

    static MyAccountInfo Account => MyAccountInfo.Instance;
    static HTTPNetworkManager Network => HTTPNetworkManager.Instance;

    /// <summary>
    /// Needs the template and container from Layout for the pool. The sort order is watched for the
    /// popup's whole life, unlike the button handlers, which last only while it is enabled.
    /// </summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        _itemPool = new(HeroRatingBoardListItemTemplate, NormalItemContainer);
        EmptyMessage.IsActive = false;
        _sortFilterType
            .Changes.Watch(() =>
            {
                UpdateSortLabels();
                RequestData(true, Direction.MoreForward);
            })
            .WhileAlive(this);
    }

    protected override void OnEnabled()
    {
        if (!IsApplyDataComplete)
            return;
        // Positions run past the 0 to 1 range when the list is pulled beyond an end: 1.15 is
        // dropped here, 1.25 and -0.15 pass. ThrottleFirst then takes the first of a burst, so one
        // pull does not send a string of requests.
        ListItemScrollView
            .Scrolled.Select(_ => ListItemScrollView.VerticalPosition)
            .Where(position => position > 1.2f || position < -0.1f)
            .ThrottleFirst(2)
            .Watch(OnPulledPastEnd)
            .WhileEnabled(this);
        WriteButton.Clicked.Add(OnClickWrite).WhileEnabled(this);
        SortButtonCreatedAt.Clicked.Add(() => _sortFilterType.Value = SortFilterType.CreateAt).WhileEnabled(this);
        SortButtonScore.Clicked.Add(() => _sortFilterType.Value = SortFilterType.Scroe).WhileEnabled(this);
        FilterButtonMine.Clicked.Add(() => _sortFilterType.Value = SortFilterType.Mine).WhileEnabled(this);
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        _heroIndex = Data<string>(0) ?? "";
        InitBoard();
    }

    protected override void OnDestroyed()
    {
        // ShowPortrait records the path even when the load yields no texture, so both are checked
        // before unloading. InstanceOrNull allows for the manager being gone already at shutdown.
        if (HeroLargePortraitImage.Texture is not null && _heroTalkPortraitName.Length > 0)
            ResourceManager.InstanceOrNull?.Unload(_heroTalkPortraitName, false);
        base.OnDestroyed();
    }

    void InitBoard()
    {
        ShowPortrait();
        var preview = new HeroData(_heroIndex);
        HeroNamelayout.Init(preview, false);
        preview.StopFollowing();
        HeroRatingInfoSet.Init(_heroIndex);
        _sortFilterType.Value = SortFilterType.CreateAt;
        // Called directly, so the labels are set even if the assignment above leaves the value as
        // it was and no change is announced.
        UpdateSortLabels();
        // Asks for the three highest scores: a fresh forward request by score carries Count 3,
        // Direction -1 and TopScore as its starting point.
        var best = HeroRatingRules.PageBody(
            _heroIndex,
            SortFilterType.Scroe,
            Direction.MoreForward,
            null,
            true,
            BEST_COUNT
        );
        // Zip waits for both replies, since the block on top is made from the own entry and the
        // best ones together and must not list the same entry twice.
        Network
            .GetMyHeroRating_AsObservable(_heroIndex)
            .Zip(Network.GetHeroRatingList_AsObservable(best, isBest: true), (mine, top) => (mine, top))
            .UntilDestroyed(this)
            .Watch(
                replies =>
                {
                    _myContent = replies.mine;
                    _listBest3Content = HeroRatingRules.LikedBest(replies.top);
                    RebuildAlwaysTop();
                    AlwaysTopItemContainer.IsActive = _listAlwaysTopContent.Count > 0;
                    RequestData(true, Direction.MoreForward);
                },
                _ => { }
            );
    }

    void ShowPortrait()
    {
        var direction = HeroData.GetHeroDirectionIndex(_heroIndex, "");
        var path = ResourceManager.GetHeroTalkPortraitPath(
            Tables.HeroDirectionInfo.Get(direction, "TalkPortrait").Value
        );
        if (ResourceManager.Instance.Load<Texture>(path, RESOURCE_GROUP.USE_INSTANT) is { } texture)
            HeroLargePortraitImage.Texture = texture;
        _heroTalkPortraitName = path;
    }

    void UpdateSortLabels()
    {
        // The tripled braces leave one literal pair around the key, so the chosen order reads
        // "{HeroRatingListSort_Score} ▼" and the others have no arrow.
        string Label(string key, SortFilterType order) =>
            _sortFilterType.Value == order ? $"{{{key}}} ▼" : $"{{{key}}}";
        SortButtonCreatedAt.LabelText.SetText(Label("HeroRatingListSort_CreatedAt", SortFilterType.CreateAt));
        SortButtonScore.LabelText.SetText(Label("HeroRatingListSort_Score", SortFilterType.Scroe));
        FilterButtonMine.LabelText.SetText(Label("HeroRatingListSort_Mine", SortFilterType.Mine));
    }

    /// <summary>
    /// Past the upper end it asks for MoreBackward, past the lower end for MoreForward, both as
    /// continued loads. The Mine filter does not page by pulling.
    /// </summary>
    void OnPulledPastEnd(float position)
    {
        Developer.Log(VDL_LOG.DEBUG, () => $"==={position}, {_waitRequestGetList}");
        if (_sortFilterType.Value == SortFilterType.Mine)
            return;
        if (position > 1.1f && !_waitRequestGetList)
        {
            Developer.Log(VDL_LOG.DEBUG, () => $"===ThrottleFirstFrame ---- : {position}");
            RequestData(false, Direction.MoreBackward);
        }
        else if (position < -0.1f && !_waitRequestGetList)
        {
            Developer.Log(VDL_LOG.DEBUG, () => $"===ThrottleFirstFrame ++++ : {position}");
            RequestData(false, Direction.MoreForward);
        }
    }
}
