/*
 * Runs the arena screen on two server answers, the arena record and the match history. Init clears
 * the screen and calls UpdateData, which requests both and, if asked, a page of the ranking.
 * OnArenaData stores the record, fills the screen, deals with a waiting match result, and then
 * either shows the grade reset or starts the timer that drives the weekly settlement. The grade,
 * the history and the excluded heroes are kept in fields, which the start button and the popups
 * read later. Hiding the panel ends the timer and the listening for pulls.
 */
using System.Globalization;
using System.Reactive.Disposables;
using Verdanel.Client.Lobby;
using Verdanel.Client.Modes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Arenas;

/// <summary>
/// The arena: the player's grade, trophies and rank, the heroes that may not take part, the latest match, the ranking
/// of the top hundred, the weekly settlement with its reward, the day's participation rewards, and the way to a match.
/// </summary>
public sealed partial class ArenaMainPanel : SceneSingleton<ArenaMainPanel>
{
    const int RankPageSize = 10;
    /// <summary>
    /// Compared with the next rank to ask for: after 90 rows that is 91, which still loads, and
    /// after 100 rows it is 101, which does not.
    /// </summary>
    const int MostRanks = 100;

    public ScrollView ArenaRankingScrollRect = null!;
    public TileList ArenaRankingTileList = null!;
    public DailyTryRewardGauge DailyTryRewardGauge = null!;
    public TemplateAttacher ArenaGradeIconAttacher = null!;
    public CustomText ArenaGradeNameText = null!;
    public CustomText MyGradeText = null!;
    public TemplateAttacher ArenaTrophyIconAttacher = null!;
    public ExtendButton ShowWeeklyRewardListPopupButton = null!;
    public ExtendButton ShowArenaGradeInfoPopupButton = null!;
    public CustomText ArenaRankingText = null!;
    public CustomText ArenaRankingPercentText = null!;
    public TemplateAttacher? ArenaRankUpDownAttacher;
    public ExtendButton StartArenaButton = null!;
    public CustomText WeeklyRewardLeftTimeText = null!;
    public CustomText ArenaHeroPickDescText = null!;

    /// <summary>
    /// UpdateExcludedHeroUI refills these three collections in place, and Start hands the same
    /// objects, not copies, to the game-ready panel.
    /// </summary>
    readonly HashSet<string> _arenaExcludedHeroIndices = [];
    readonly List<HeroRarityType> _arenaExcludedHeroRarityTypes = [];
    readonly List<HeroRoleType> _arenaExcludedHeroRoleTypes = [];

    public ArenaExcludedHeroContainer_ ArenaExcludedHeroContainer = null!;
    public ServerBusyContainer_ ServerBusyContainer = null!;
    public WeeklyRewardContainer_ WeeklyRewardContainer = null!;
    public ArenaGradeResetContainer_ ArenaGradeResetContainer = null!;
    public Node NoArenaHistoryContainer = null!;
    public ArenaHistoryListItem LastArenaHistoryListItem = null!;
    public ExtendButton ShowArenaHistoryListPopupButton = null!;

    /// <summary>
    /// Null until the first record arrives, so the methods that may run earlier check for it.
    /// </summary>
    JSONNode? _jArenaData;
    /// <summary>
    /// Starts as an empty array, so that the history popup can be opened before the first answer.
    /// </summary>
    JSONNode _jArenaHistoryData = new JSONArray();
    int _myArenaGrade;
    /// <summary>
    /// Holds the ranking's pull listener. ListenForPulls empties it before adding another, so one
    /// pull is not answered twice.
    /// </summary>
    readonly CompositeDisposable _disposable = [];
    /// <summary>
    /// Holds the one-second weekly timer, emptied before a new one is added, so that repeated
    /// records do not pile up timers.
    /// </summary>
    readonly CompositeDisposable _disposableForLeftTime = [];
    /// <summary>
    /// Set by each tick inside the settlement's busy window. The first tick after the window finds
    /// it still set, reloads the ranking and the record, and clears it, so the reload happens once.
    /// </summary>
    bool _isWeeklyRewardServerBusy;

    public sealed record ArenaExcludedHeroContainer_(CustomText Desc, CustomText LeftTime, Node IconContainer);

    public sealed record ServerBusyContainer_(
        Node Container,
        CustomText LeftTimeToServerBusyCompleteText,
        CustomText DescText,
        ExtendButton ShowWeeklyRewardListPopupButton
    );

    public sealed record WeeklyRewardContainer_(
        Node Container,
        CustomText LastWeeklyFinalRanking,
        ExtendButton ReceiveWeeklyRankingRewardButton,
        PropertyIcon[] PropertyIcons
    );

    public sealed record ArenaGradeResetContainer_(
        Node Container,
        TemplateAttacher GradeIconAttacher,
        TemplateAttacher TrophyIconAttacher,
        CustomText GradeNameText,
        ExtendButton ConfirmButton
    );

    static MyAccountInfo Account => MyAccountInfo.Instance;
    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;

    /// <summary>The rows that the ranking list holds now.</summary>
    public int RankCount => ArenaRankingTileList.ItemCount;

    /// <summary>Clears the screen and loads all of it.</summary>
    public void Init()
    {
        // The clearing comes first because LoadRanks continues after the last row held: with ten
        // old rows left, it would ask for rank 11 and not for rank 1.
        ClearUI();
        UpdateData(false, true);
    }

    /// <summary>Whether the weekly settlement is under way, by the record's moments in server time.</summary>
    public static bool IsServerBusy(JSONNode? jArenaData) =>
        jArenaData is not null
        && jArenaData["Lifecycle"]["WeeklyRewardWaitTime"].Value is { Length: > 0 } start
        && TimeManager.IsBetweenServerTimeFromDayHHSS(start, jArenaData["Lifecycle"]["WeeklyRewardEndTime"].Value);

    public bool IsServerBusy() => IsServerBusy(_jArenaData);

    /// <summary>
    /// False while there is no record, so a true answer also tells ShowWeeklyRewardReceiveUI that
    /// the record is not null.
    /// </summary>
    public bool IsWeeklyRewardEnabled() => _jArenaData?["WeeklyReward"].Value == "Enabled";

    /// <summary>
    /// The requests are sent without waiting for one another, so no handler may count on another's
    /// answer. With the first flag set, OnArenaData shows the grade reset and stops before it
    /// restarts the timer. The second flag is off when the ranking rows are to stay as they are.
    /// </summary>
    public void UpdateData(bool showArendGradeResetContainer, bool bLoadRanks)
    {
        Http.GetArena_AsObservable().Watch(record => OnArenaData(record, showArendGradeResetContainer), _ => { });
        Http.Get("/arena/results")
            .WithCommonErrors()
            .UntilDisabled(this)
            .Watch(
                history =>
                {
                    _jArenaHistoryData = history;
                    UpdateHistoryUI();
                },
                _ => { }
            );
        if (bLoadRanks)
            LoadRanks();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // The base call may leave this instance destroyed; nothing is then set up or subscribed
        // for it.
        if (IsDestroyed)
            return;
        DailyTryRewardGauge.Init(
            GAME_MODE.Arena,
            "/arena/daily/participation-rewards/receive",
            Tables.UserConfigInfo.GetInt("RequireArenaRepeatParticipationRewardCount"),
            "{DailyTryRewardListPopup_ArenaDescription}",
            () => UpdateData(false, false)
        );
        ServerBusyContainer.DescText.SetText("{ServerBusyDescForWeeklyReward}", Util.FormatTranslationString("Arena"));
        BindButtons();
        // Time events can change the exclusions without a new arena record. The watch lasts as
        // long as the panel lives, so it also covers the time while the panel is hidden.
        Account.TimeEventDatas.Watch(_ => UpdateExcludedHeroUI()).WhileAlive(this);
    }

    protected override void OnEnabled()
    {
        // Showing the panel only clears it and listens for pulls again, since OnDisabled dropped
        // the listener. The data is requested by Init.
        base.OnEnabled();
        ClearUI();
        ListenForPulls();
    }

    /// <summary>A pull past the list's end loads the next page, until a short page ends the list.</summary>
    void ListenForPulls()
    {
        _disposable.Clear();
        ArenaRankingScrollRect
            .Scrolled.Watch(_ =>
            {
                // Zero is the list's end, so a negative position is a pull beyond it. With 99 rows
                // or fewer another page may follow; with 100 the list is full.
                if (ArenaRankingScrollRect.VerticalPosition < 0 && RankCount <= MostRanks - 1)
                    LoadRanks();
            })
            .AddTo(_disposable);
    }

    protected override void OnDisabled()
    {
        _disposable.Clear();
        _disposableForLeftTime.Clear();
        base.OnDisabled();
    }

    /// <summary>
    /// Called once, from OnCreated. The popup handlers read the grade and the history at the click,
    /// so they pass on the latest answer and not the values from the time of binding.
    /// </summary>
    void BindButtons()
    {
        StartArenaButton.Clicked.Watch(Start).WhileAlive(this);
        ShowWeeklyRewardListPopupButton.Clicked.Watch(ShowWeeklyRankingRewardPopup).WhileAlive(this);
        ServerBusyContainer
            .ShowWeeklyRewardListPopupButton.Clicked.Watch(ShowWeeklyRankingRewardPopup)
            .WhileAlive(this);
        ArenaGradeResetContainer
            .ConfirmButton.Clicked.Watch(() => ArenaGradeResetContainer.Container.IsActive = false)
            .WhileAlive(this);
        WeeklyRewardContainer.ReceiveWeeklyRankingRewardButton.Clicked.Watch(ReceiveWeeklyReward).WhileAlive(this);
        ShowArenaGradeInfoPopupButton
            .Clicked.Watch(() =>
                DialogManager.Instance.CreatePopup(
                    nameof(GradeInfoPopup),
                    "{GradeInfo}",
                    [_myArenaGrade, JSONManager.GetSJObject("ArenaGradeInfo", true), null, null, null]
                )
            )
            .WhileAlive(this);
        ShowArenaHistoryListPopupButton
            .Clicked.Watch(() =>
                DialogManager.Instance.CreatePopup(
                    nameof(ArenaHistoryListPopup),
                    "{Arena_MatchHistory}",
                    [_jArenaHistoryData]
                )
            )
            .WhileAlive(this);
    }

    /// <summary>
    /// The record and the grade are stored first, because UpdateUI and UpdateExcludedHeroUI read
    /// the fields and take no parameter.
    /// </summary>
    void OnArenaData(JSONNode record, bool showArendGradeResetContainer)
    {
        _jArenaData = record;
        _myArenaGrade = record["ArenaGrade"].AsInt;
        UpdateUI();
        UpdateExcludedHeroUI();
        if (LoadScene.HasLastGameResultData(GAME_MODE.Arena))
            ShowArenaResultPopup();
        // A replay comes back to the arena with no result to clear its remembered game by: kept, that game would keep
        // the lobby from its offers and its menu from opening by itself. While the arena is shown, no match is on.
        else if (Node.IsLive)
            LoadScene.ClearLastGameData(GAME_MODE.Arena);
        LoadingScreenHolder.InstanceOrNull?.Hide();
        // The grade reset ends the handling here: the reward is not offered, and a timer that is
        // already running goes on ticking.
        if (showArendGradeResetContainer)
        {
            ShowGradeReset(record);
            return;
        }
        // If the new record still lies in the busy window, the direct call of UpdateWeeklyReward
        // below sets the flag again at once.
        _isWeeklyRewardServerBusy = false;
        _disposableForLeftTime.Clear();
        Timers.Every(1).Watch(_ => UpdateWeeklyReward()).AddTo(_disposableForLeftTime);
        // The timer ends with the hiding; a record that arrives while hidden starts none.
        if (!Node.IsLive)
            _disposableForLeftTime.Clear();
        // Called directly so that the countdown does not stay blank until the first tick.
        UpdateWeeklyReward();
        if (IsServerBusy())
            return;
        if (IsWeeklyRewardEnabled())
            ShowWeeklyRewardReceiveUI();
        else
            Guide.GuideManager.TellMoment("ArenaMainPanelInited");
    }

    /// <summary>
    /// UpdateUI has already put the new grade on the card beneath; this fills the overlay's own
    /// parts before showing it.
    /// </summary>
    void ShowGradeReset(JSONNode record)
    {
        var reset = ArenaGradeResetContainer;
        reset.GradeIconAttacher.Get<GradeIcon>().InitForArena(record["ArenaGrade"].AsInt, false, null);
        reset.TrophyIconAttacher.Get<ArenaTrophyIcon>().Trophy = record["ArenaTrophy"].AsInt;
        reset.GradeNameText.SetText(Tables.ArenaGradeInfo.Get(record["ArenaGrade"].Value)["Name"].Value);
        reset.Container.IsActive = true;
    }

    public void UpdateUI()
    {
        if (_jArenaData is null)
            return;
        // The table is keyed by text, so the number is written the same way in every culture.
        var row = Tables.ArenaGradeInfo.Get(_myArenaGrade.ToString(CultureInfo.InvariantCulture));
        ArenaGradeIconAttacher.Node.IsActive = true;
        ArenaGradeIconAttacher.Get<GradeIcon>().InitForArena(_myArenaGrade, false, null);
        ArenaGradeNameText.SetText(row["Name"].Value);
        MyGradeText.SetText("{NumberOfMyGrade}", _myArenaGrade);
        ArenaRankingText.SetText("{NumberOfRank}", _jArenaData["Rank"].AsInt.ToString(CultureInfo.InvariantCulture));
        ArenaRankingPercentText.SetText("({0}%)", _jArenaData["Percentile"].AsInt);
        ArenaTrophyIconAttacher.Get<ArenaTrophyIcon>().Trophy = _jArenaData["ArenaTrophy"].AsInt;
        ArenaHeroPickDescText.SetText("{ArenaHeroPickDesc}", row["Name"].Value, row["RequireEvolveGrade"].AsInt);
        DailyTryRewardGauge.UpdateUI(_jArenaData);
    }

    public void UpdateHistoryUI()
    {
        var hasHistory = _jArenaHistoryData.Count > 0;
        LastArenaHistoryListItem.Node.IsActive = hasHistory;
        NoArenaHistoryContainer.IsActive = !hasHistory;
        // The history runs from the oldest to the newest, so the last entry is the latest match:
        // index 2 of three. The check keeps an empty history from asking for index -1.
        if (hasHistory)
            LastArenaHistoryListItem.Init(_jArenaHistoryData[_jArenaHistoryData.Count - 1]);
    }

    public void UpdateExcludedHeroUI()
    {
        var excluded = ArenaExcludedHeroContainer;
        excluded.IconContainer.DestroyAllChildren();
        _arenaExcludedHeroIndices.Clear();
        _arenaExcludedHeroRarityTypes.Clear();
        _arenaExcludedHeroRoleTypes.Clear();
        // The helper adds to the three collections and returns the time left, so they are emptied
        // beforehand; otherwise heroes of an ended event would stay excluded.
        var left = Util.GetActiveTimeEvent_ArenaHeroExclusion_GetArenaExcludedHeroIndices(
            _myArenaGrade,
            _arenaExcludedHeroIndices,
            _arenaExcludedHeroRarityTypes,
            _arenaExcludedHeroRoleTypes
        );
        foreach (var rarity in _arenaExcludedHeroRarityTypes)
            DynamicItem.GetHeroRarityTypeIcon(rarity, IconPlace());
        foreach (var role in _arenaExcludedHeroRoleTypes)
            DynamicItem.GetHeroRoleTypeIcon(role, IconPlace());
        foreach (var index in _arenaExcludedHeroIndices)
            DynamicItem.GetHeroIcon_IconOnly(index, IconPlace());
        var any =
            _arenaExcludedHeroIndices.Count + _arenaExcludedHeroRarityTypes.Count + _arenaExcludedHeroRoleTypes.Count
            > 0;
        excluded.Desc.SetText(any ? "{ArenaExcludedHeroDesc_Exist}" : "{ArenaExcludedHeroDesc_None}");
        excluded.IconContainer.IsActive = any;
        // An exclusion with zero time left still shows its icons and description, but no
        // countdown.
        excluded.LeftTime.SetActive(any && left != TimeSpan.Zero);
        if (any && left != TimeSpan.Zero)
            excluded.LeftTime.SetText("{ArenaExcludedHeroLeftTime}", QBDateTime.GetLeftTimeString(left, true));

        // Each icon fills the place that it is given.
        Node IconPlace() => excluded.IconContainer.AddChild(Stack().Size(ExcludedIconSize));
    }

    /// <summary>
    /// Leaves the stored record, the history and the pull listener alone. Since a short page ends
    /// the listening, ReceiveWeeklyReward calls ListenForPulls after this, so that the reloaded
    /// ranking can be paged again.
    /// </summary>
    public void ClearUI()
    {
        ArenaRankingTileList.DestroyAllChildren();
        ArenaGradeIconAttacher.Node.IsActive = false;
        ArenaGradeNameText.SetText("");
        MyGradeText.SetText("");
        ServerBusyContainer.Container.IsActive = false;
        WeeklyRewardContainer.Container.IsActive = false;
        ArenaGradeResetContainer.Container.IsActive = false;
        ArenaRankingTileList.Init();
        ArenaRankingTileList.Clear();
        ArenaRankingTileList.UpdateLayout();
        ArenaRankingTileList.ResetScrollPosition();
        WeeklyRewardLeftTimeText.SetText("");
        ServerBusyContainer.LeftTimeToServerBusyCompleteText.SetText("");
        DailyTryRewardGauge.ClearUI();
    }
}
