/*
 * Decides which suggestions are due and remembers what the player has already seen. RefreshList
 * rebuilds the grouped list from the table: it drops rows for other versions and dismissed rows,
 * then asks IsListed for each remaining row's rule. Logins, account changes, the minute tick and
 * focus on certain screens all lead to that rebuild, which ends by notifying
 * SuggestionInfoRefreshed. What was seen lives in the account's stored keys, so code that changes
 * a key must do so before the rebuild that is to reflect it. Readers take the whole list from
 * GetAllList or a capped copy from GetPartialList.
 */
using Verdanel.Client.Shop;
using static Verdanel.Client.Core.MyEnum;
using Notice = Verdanel.Client.Core.MyEnum.NoticeConditionType;

namespace Verdanel.Client.Lobby;

/// <summary>
/// The list of what the game suggests: rows of "SuggestionInfo" whose rule holds now, by group, less those the
/// player has already seen in this version of the game. It is rebuilt whenever what its rules read changes.
/// </summary>
public sealed class SuggestionManager : SceneSingleton<SuggestionManager>
{
    /// <summary>
    /// Begins the stored keys. A game mode's name after it gives the key of that mode's last play,
    /// such as "Suggestion_Campaign", so renaming a mode or this prefix loses sight of the saved
    /// values.
    /// </summary>
    const string KeyPrefix = "Suggestion_";
    /// <summary>
    /// This and the next key are written together when the special shop gains focus, and compared
    /// together in HasSpecialShopRefreshed.
    /// </summary>
    const string SpecialShopRefreshTimesIndexKey = "Suggestion_LastChecked_SpecialShopRefreshTimesIndex";
    const string SpecialShopLeftSecondKey = "Suggestion_LastChecked_SpecialShopLeftSecond";
    const string PremiumSummonTempleEventIndexKey = "Suggestion_LastChecked_PremiumSummonTempleEventIndex";

    /// <summary>
    /// A working copy of the stored text, read afresh by each rebuild and each dismissal; a change
    /// made only here is lost.
    /// </summary>
    List<string> _dismissedIndices = [];
    /// <summary>
    /// GetAllList hands out this same object, and RefreshList clears and refills it in place. A
    /// caller that needs a lasting snapshot must copy it.
    /// </summary>
    readonly MultiDictionary<SuggestionGroupType, JSONNode> _preprocessedSuggestionInfo = new();

    /// <summary>Told after every rebuild, even when it already held true.</summary>
    public ReactiveValue<bool> SuggestionInfoRefreshed { get; } = new(false);

    protected override bool DontDestroy => true;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>The application's own version, under which dismissals are kept.</summary>
    static string VersionName => GlobalVariable.BinaryVersionFromLocal;

    /// <summary>
    /// A new version reads a different key, so rows dismissed under the old one can be listed
    /// again.
    /// </summary>
    static string DismissedKey => KeyPrefix + "Dismissed_" + VersionName;

    protected override void OnEnabled()
    {
        // These two handlers are static and would keep calling a disabled manager, so OnDisabled
        // must remove exactly what is added here. The watches below end by themselves through
        // WhileEnabled.
        MyAccountInfo.LoginResultHandler += OnLoginResult;
        PanelLayerManager.FocusHandler += OnFocus;
        // Without an account there is nothing to watch; the login and focus handlers above are
        // already in place by then.
        if (MyAccountInfo.InstanceOrNull is not { } account)
            return;
        account.QuestInfo.Changes.Watch(_ => RefreshList()).WhileEnabled(this);
        account.QuestProgressInfo.Changes.Watch(_ => RefreshList()).WhileEnabled(this);
        account.TimeEventDatas.Changes.Watch(_ => RefreshList()).WhileEnabled(this);
        account.CommonJobEventTimeTicked.Changes.Watch(_ => RefreshList()).WhileEnabled(this);
        account.JobEventDatas.Changes.Watch(_ => RefreshList()).WhileEnabled(this);
    }

    protected override void OnDisabled()
    {
        MyAccountInfo.LoginResultHandler -= OnLoginResult;
        PanelLayerManager.FocusHandler -= OnFocus;
    }

    /// <summary>
    /// The login answer serves only as a signal: the rebuild reads the account and the table, not
    /// this node.
    /// </summary>
    public void OnLoginResult(JSONNode jData) => RefreshList();

    /// <summary>Called by the request layer's minute loop, so that the rules that read the clock move on.</summary>
    public void Tick() => RefreshList();

    public void RefreshList()
    {
        _preprocessedSuggestionInfo.Clear();
        // Read from storage each time, so that a deleted or rewritten key takes effect at the next
        // rebuild. The row indices are joined by slashes, so an index must not contain one.
        _dismissedIndices = [.. Account.GetString(DismissedKey, "").Split('/')];
        foreach (var row in Tables.SuggestionInfo.Rows)
        {
            if (!AppliesToThisVersion(row) || _dismissedIndices.Contains(row["Index"].Value))
                continue;
            // TryParse also accepts a number that matches no member, which is why IsDefined
            // follows it. The first pair of tests guards the rule, the second the group under
            // which the row is filed.
            if (
                !Enum.TryParse<SuggestionType>(row["Type"].Value, out var type)
                || !Enum.IsDefined(type)
                || !Enum.TryParse<SuggestionGroupType>(row["GroupType"].Value, out var group)
                || !Enum.IsDefined(group)
            )
            {
                Developer.Warning(
                    VDL_LOG.SIMPLE_ERROR,
                    () => "SuggestionType has no rule to list it : " + row["Type"].Value
                );
                // A row that cannot be understood is passed over, and the rest of the table is
                // still listed.
                continue;
            }
            if (IsListed(type, row["Params"]))
                _preprocessedSuggestionInfo.Add(group, row);
        }
        // The value stays true from the first rebuild on, so listeners depend on the forced
        // notice, not on a change of value.
        SuggestionInfoRefreshed.SetAndNotify(true);
    }

    /// <summary>The whole list, uncapped.</summary>
    public MultiDictionary<SuggestionGroupType, JSONNode> GetAllList() => _preprocessedSuggestionInfo;

    /// <summary>
    /// A copy capped for the tooltip: at most so many <see cref="SuggestionGroupType.Prior"/> rows, and of each other
    /// group as many as a tab holds beside them.
    /// </summary>
    public MultiDictionary<SuggestionGroupType, JSONNode> GetPartialList()
    {
        var partial = new MultiDictionary<SuggestionGroupType, JSONNode>();
        var prior = 0;
        if (_preprocessedSuggestionInfo.ContainsKey(SuggestionGroupType.Prior))
        {
            var rows = _preprocessedSuggestionInfo[SuggestionGroupType.Prior];
            // The prior rows actually taken, not the configured cap, are what reduce the room of
            // the other groups below.
            prior = Math.Min(Tables.UserConfigInfo.GetInt("MaxSuggestionPriorGroupTypeCount"), rows.Count);
            partial[SuggestionGroupType.Prior].AddRange(rows.Take(prior));
        }
        foreach (var group in _preprocessedSuggestionInfo.Keys.Where(group => group != SuggestionGroupType.Prior))
        {
            var rows = _preprocessedSuggestionInfo[group];
            // Each other group gets the same allowance, since a tab shows the prior rows and one
            // group. With a maximum of 5 and 2 prior rows, a group of 7 gives 3 rows and a group
            // of 1 gives 1.
            var room = Math.Min(Tables.UserConfigInfo.GetInt("MaxSuggestionCount") - prior, rows.Count);
            // More prior rows than the maximum would make the room negative; it then counts as 0.
            partial[group].AddRange(rows.Take(Math.Max(0, room)));
        }
        return partial;
    }

    /// <summary>
    /// A row that names no version applies to all of them. Otherwise one of the slash-separated
    /// names must equal the running version in full; a shared beginning is not enough.
    /// </summary>
    static bool AppliesToThisVersion(JSONNode row) =>
        row["Version"].Value is not { Length: > 0 } versions || versions.Split('/').Contains(VersionName);

    /// <summary>
    /// The shop types are due until dismissed, so they have no condition here. Campaign and
    /// TimeRift parse their own name as a GAME_MODE, so the two enums must keep those names alike
    /// or Enum.Parse throws. Their period counts fractions of days: with CheckPeriod_Day at 3, a
    /// play 2.9 days ago is not yet due, and one exactly 3 days ago is. A type without an arm is
    /// never listed.
    /// </summary>
    static bool IsListed(SuggestionType type, JSONNode parameters) =>
        type switch
        {
            SuggestionType.CashPackageShop
            or SuggestionType.CashPackageShopGroup
            or SuggestionType.MonthlyShop
            or SuggestionType.AttendanceShop
            or SuggestionType.UserLevelShop
            or SuggestionType.EventShop => true,
            SuggestionType.SpecialShop => HasSpecialShopRefreshed(),
            SuggestionType.PremiumSummonTemple => RunningPremiumSummonTempleEventIndex() is { Length: > 0 } index
                && (
                    !Account.HasKey(PremiumSummonTempleEventIndexKey)
                    || Account.GetString(PremiumSummonTempleEventIndexKey) != index
                ),
            SuggestionType.Campaign or SuggestionType.TimeRift => (
                Time.LocalNow - GetLastPlayedGameTime(Enum.Parse<GAME_MODE>(type.ToString()))
            ).TotalDays >= parameters["CheckPeriod_Day"].AsInt,
            SuggestionType.CommonQuest => Util.CheckNoticeCondition(Notice.DailyQuestRewardReady)
                || Util.CheckNoticeCondition(Notice.WeeklyQuestRewardReady)
                || Util.CheckNoticeCondition(Notice.MonthlyQuestRewardReady)
                || Util.CheckNoticeCondition(Notice.AchievementQuestRewardReady),
            SuggestionType.ChallengeQuest => Util.CheckNoticeCondition(Notice.ChallengeQuest),
            SuggestionType.SpecialQuest => Util.CheckNoticeCondition(Notice.SpecialQuestRewardReady),
            SuggestionType.JobEvent => Util.CheckNoticeCondition(
                Notice.JobEventRewardReady,
                Enum.Parse<JobEventType>(parameters["Type"].Value)
            ),
            _ => false,
        };

    // The countdown to the same refresh has started again, or another refresh is due, since the player looked.
    static bool HasSpecialShopRefreshed()
    {
        var (left, index) = SpecialShopPanel.GetLeftTimeToSpecialShopRefreshTime();
        // A countdown only falls until it restarts, so more time left than at the last look means
        // a new one. Seen at 3600 seconds, the same index with 1800 left is not due, but with
        // 80000 left it is. If nothing is stored, the default of -1 lies below any time left, even
        // 0.
        return index != Account.GetInt(SpecialShopRefreshTimesIndexKey, -1)
            || Account.GetInt(SpecialShopLeftSecondKey, -1) < (int)left.TotalSeconds;
    }

    /// <summary>
    /// Takes the first summon temple event whose type is PremiumTemple. Callers check the result's
    /// length, and treat an empty text as no such event.
    /// </summary>
    static string RunningPremiumSummonTempleEventIndex() =>
        Account
            .GetTimeEventsBy(
                TimeEventWhat.SummonTemple,
                true,
                state =>
                    state.TimeEventData["CustomParams"]["SummonTempleType"].Value
                    == nameof(SummonTempleType.PremiumTemple)
            )
            .FirstOrDefault()
            .TimeEventData["CustomParams"]["SummonTempleEventIndex"]
            .Value;

    /// <summary>When the mode was last played by the device's clock; the first look counts as a play.</summary>
    public static DateTime GetLastPlayedGameTime(GAME_MODE gameMode)
    {
        var key = KeyPrefix + gameMode;
        // Asking writes: a mode without a date gets the current time, so its reminder period
        // starts at the first look and the suggestion does not appear at once.
        if (!Account.HasKey(key))
            Account.SetDateTime(key, Time.LocalNow);
        return Account.GetDateTime(key);
    }

    /// <summary>Records that the mode was played so many whole days ago (0 for now), then rebuilds.</summary>
    public static void UpdateLastPlayedGameTime(GAME_MODE gameMode, int dayBefore)
    {
        // The date is stored even when no manager exists; only the rebuild needs an instance. A
        // dayBefore of 2 puts the play 48 hours back.
        Account.SetDateTime(KeyPrefix + gameMode, Time.LocalNow.AddDays(-dayBefore));
        InstanceOrNull?.RefreshList();
    }

    /// <summary>
    /// Dismisses, for this version, the rows of the type; with a sub-index only those whose "Indices" name it, and
    /// every row that has no "Indices".
    /// </summary>
    public void DismissInCurrentVersion(SuggestionType suggestionType, string subIndex)
    {
        Developer.Log(VDL_LOG.INFO, () => "Dismiss : " + suggestionType + ", " + subIndex);
        // Starts from the stored text, so that earlier dismissals are kept when the key is
        // overwritten below.
        _dismissedIndices = [.. Account.GetString(DismissedKey, "").Split('/')];
        foreach (var row in Tables.SuggestionInfo.Rows)
        {
            if (row["Type"].Value != suggestionType.ToString() || !AppliesToThisVersion(row))
                continue;
            var indices = row["Params"];
            // Skips a row only if all three hold: a sub-index was given, the row has "Indices",
            // and none of them equals it. For sub-index "B", a row with A and B is dismissed, and
            // a row with only A stays.
            if (
                subIndex.Length > 0
                && indices.ContainsKey("Indices")
                && !indices["Indices"].Childs.Any(index => index.Value == subIndex)
            )
                continue;
            // Seeing a screen again dismisses the same rows, and this test keeps the stored text
            // from growing each time.
            if (!_dismissedIndices.Contains(row["Index"].Value))
                _dismissedIndices.Add(row["Index"].Value);
        }
        // Must come before the rebuild, which replaces the working copy with what is stored.
        Account.SetString(DismissedKey, string.Join('/', _dismissedIndices));
        RefreshList();
    }

    /// <summary>A screen on top marks what the player has now seen.</summary>
    public void OnFocus(Node go, bool hidingAllPanels)
    {
        // Screens are recognised by the end of their node's name, so renaming one of them stops
        // its suggestions from being marked as seen. A name that matches no branch changes
        // nothing.
        var name = go.Name;
        if (name.EndsWith("EventShopPanel", StringComparison.Ordinal))
            DismissInCurrentVersion(SuggestionType.EventShop, "");
        else if (name.EndsWith("MonthlyShopPopup", StringComparison.Ordinal))
            DismissInCurrentVersion(SuggestionType.MonthlyShop, "");
        else if (name.EndsWith("AttendanceShopPopup", StringComparison.Ordinal))
            DismissInCurrentVersion(SuggestionType.AttendanceShop, "");
        else if (name.EndsWith("UserLevelShopPopup", StringComparison.Ordinal))
            DismissInCurrentVersion(SuggestionType.UserLevelShop, "");
        else if (name.EndsWith("CashPackageShopPanel", StringComparison.Ordinal))
            DismissInCurrentVersion(SuggestionType.CashPackageShop, "");
        else if (name.EndsWith("SpecialShopPanel", StringComparison.Ordinal))
        {
            var (left, index) = SpecialShopPanel.GetLeftTimeToSpecialShopRefreshTime();
            // Storing both values makes HasSpecialShopRefreshed false at once: the index is equal,
            // and the time left is not above the stored one. It turns true again when either moves
            // on.
            Account.SetInt(SpecialShopRefreshTimesIndexKey, index);
            Account.SetInt(SpecialShopLeftSecondKey, (int)left.TotalSeconds);
            RefreshList();
        }
        else if (name.EndsWith("SummonTemplePanel", StringComparison.Ordinal))
        {
            // The stored index is replaced only while an event runs; otherwise the last one seen
            // is kept. A later event with another index is then due again.
            if (RunningPremiumSummonTempleEventIndex() is { Length: > 0 } index)
                Account.SetString(PremiumSummonTempleEventIndexKey, index);
            RefreshList();
        }
    }

    /// <summary>Makes every suggestion due again, as the developers' chat command does.</summary>
    public void ResetAllSuggestion_ForCheating()
    {
        // Dates every mode 10000 days back, which meets any check period up to that length.
        SetLastPlayedGameTime_ForCheating(10000);
        RemoveAllDismissedSuggestion_ForCheating();
        RemoveSpecialShopSuggestion_ForCheating();
        RemovePremiumSummonTempleSuggestion_ForCheating();
        // The removals above only delete keys, so this last rebuild is what brings their
        // suggestions back into the list.
        RefreshList();
    }

    public void SetLastPlayedGameTime_ForCheating(int dayBefore)
    {
        foreach (var mode in Enum.GetValues<GAME_MODE>())
            UpdateLastPlayedGameTime(mode, dayBefore);
        RefreshList();
    }

    /// <summary>
    /// Leaves the current list as it is until the next RefreshList reads the key again.
    /// </summary>
    public void RemoveAllDismissedSuggestion_ForCheating() => Account.DeleteKey(DismissedKey);

    public void RemoveSpecialShopSuggestion_ForCheating()
    {
        // With both keys gone, the comparison falls back to its defaults of -1, as if the shop had
        // never been opened.
        Account.DeleteKey(SpecialShopRefreshTimesIndexKey);
        Account.DeleteKey(SpecialShopLeftSecondKey);
    }

    /// <summary>
    /// Without the key, IsListed treats a running event as unseen, whatever its index.
    /// </summary>
    public void RemovePremiumSummonTempleSuggestion_ForCheating() =>
        Account.DeleteKey(PremiumSummonTempleEventIndexKey);
}
