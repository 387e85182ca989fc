/*
 * Fills one row with a job, a step of it or the event's complete reward, and sends the player's
 * claim. Init is the entry for each refill: it stores the job and step, then hands over to InitJob
 * or InitCompleteReward, which set the texts, icons, buttons and IsCompleted. For jobs,
 * JobRowState works out the progress and which buttons show, and the row only applies its answer.
 * The click handlers read the stored job when they run, so they act on whatever Init stored last;
 * a null job means the complete reward throughout.
 */
using System.Globalization;
using System.Reactive.Disposables;
using System.Text.RegularExpressions;
using Verdanel.Client.Guide;
using Verdanel.Client.Quests;
using Verdanel.Client.Social;

namespace Verdanel.Client.Events.Jobs;

/// <summary>
/// One row of a job event: a whole job (step -1), one step of it, or, without a job, the reward for completing the
/// event. It shows the step's count and rewards, and offers the claim, the shortcut or the description.
/// </summary>
public sealed partial class JobListItem : CustomLayoutItem
{
    /// <summary>
    /// Layout makes this many icons, so rewards of a step beyond the third are not shown.
    /// </summary>
    public const int RewardSlots = 3;
    public const int LoopMarks = 3;

    /// <summary>
    /// Layout fills this in step order, so an index here is also an index into the job's Counts.
    /// </summary>
    public LoopProgress[] LoopProgresses = [];
    public CustomText LoopCountText = null!;
    public CustomText Name = null!;
    public CustomText Count = null!;
    public Image Progress = null!;
    public PropertyIcon[] RewardIcons = [];
    public Template RewardReceivedIconTemplate = TemplateOf<ReceivedMark>();
    public ExtendButton ShortCutButton = null!;
    public ExtendButton ReceiveRewardButton = null!;
    public ExtendButton DescButton = null!;
    public Node ReceiveRewardEffect = null!;
    public Node Completed = null!;

    string _jobEventIndex = "";
    JSONNode? _jobInfo;
    /// <summary>
    /// The marks spawned by the last Init, kept so that the next one can destroy them.
    /// </summary>
    readonly List<Node> RewardReceivedIcons = [];
    /// <summary>
    /// Holds the long-press subscription apart from the button handlers, so that it can be renewed
    /// at each Init.
    /// </summary>
    readonly CompositeDisposable developer = [];
    /// <summary>
    /// On a job row this comes from the account's record; on the complete reward's row it is the
    /// number of rewarded job units.
    /// </summary>
    int _currentCount;
    int _currentUsedCount;
    int _currentProgressCount;
    int _currentRequestCount;
    /// <summary>
    /// The used count plus the job's last threshold, which is the count that the developer's
    /// command sets.
    /// </summary>
    int _currentAccumulateRequestCount;
    int _maxCountOfJobInfo;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>The job shown, or null on the row of the event's complete reward.</summary>
    public JSONNode? JobInfo => _jobInfo;

    /// <summary>
    /// An index into the job's Counts and Rewards, or -1 for the whole job.
    /// </summary>
    public int StepIndex { get; private set; } = -1;

    public bool IsCompleted { get; private set; }

    /// <summary>A mark of one step of a job's loop: its frame, and its cover while the step is not done.</summary>
    public sealed record LoopProgress(Node Container, Node Incompletion);

    /// <summary>
    /// Can be called again on a row already in use, so the counts start from zero and everything
    /// shown is set anew. A row is named after its job and step, such as "Harvest_1", unless its
    /// node already bears the job's bare index.
    /// </summary>
    public void Init(string jobEventIndex, JSONNode? jJobInfo, int arrayIdxForCounts)
    {
        (_jobEventIndex, _jobInfo, StepIndex) = (jobEventIndex, jJobInfo, arrayIdxForCounts);
        (_currentCount, _currentUsedCount, _currentProgressCount) = (0, 0, 0);
        (_currentRequestCount, _currentAccumulateRequestCount, _maxCountOfJobInfo) = (0, 0, 0);
        // A place that the template named after its job keeps the name, by which the page finds it at every build.
        if (jJobInfo is null || Node.Name != jJobInfo["Index"].Value)
            Node.Name = jJobInfo is null ? "CompleteReward" : $"{jJobInfo["Index"].Value}_{arrayIdxForCounts}";
        if (jJobInfo is null)
            InitCompleteReward();
        else
            InitJob(jJobInfo, arrayIdxForCounts);
        // Marks are children of the icons and would outlive a refill, so the old ones go before
        // new ones are added. This has to follow the fill above, which decides IsCompleted and
        // which icons are active.
        foreach (var mark in RewardReceivedIcons)
            mark.Destroy();
        RewardReceivedIcons.Clear();
        if (IsCompleted)
            foreach (var icon in RewardIcons.Where(icon => icon.Node.IsActive))
                AttachRewardReceiveIcon(icon);
        if (Util.CanCheat() && RewardIcons.Length > 0)
            HoldForDeveloper(RewardIcons[0]);
    }

    // A developer's long press on the first reward sets the job's count, as a chat command to the server.
    void HoldForDeveloper(PropertyIcon icon)
    {
        // The hold button is found again by its node's name and reused, so without this a second
        // Init would make one press send the command twice.
        developer.Clear();
        var hold =
            icon.Node.Find("DeveloperHold")?.Get<HoldButton>()
            ?? icon.Node.AddChild(Stack().Named("DeveloperHold").Fill().With(new HoldButton()).AsButton())
                .Require<HoldButton>();
        hold.Held.Watch(() =>
            {
                // The fields are read when the press happens, not when it is subscribed.
                if (DeveloperCommand(_jobEventIndex, _jobInfo, _currentAccumulateRequestCount) is { } command)
                    ChatManager.Instance.SendPublicChat_Talk(command, "", false);
            })
            .AddTo(developer)
            .WhileAlive(this);
    }

    /// <summary>
    /// The command that sets a job's count: for a job that the server completes by itself, through its first quest,
    /// whose "…Indices" parameters are given as their first "…Index"; none on the row of the complete reward.
    /// </summary>
    public static string? DeveloperCommand(string jobEventIndex, JSONNode? row, int accumulateRequestCount)
    {
        if (row is null)
            return null;
        if (!row["AutoComplete"].AsBool)
            return string.Format(
                CultureInfo.InvariantCulture,
                "/jobEvent setCount {0} {1} {2}",
                jobEventIndex,
                row["Index"].Value,
                accumulateRequestCount
            );
        // Only the first quest is used, and its parameters are copied so that the table's row is
        // not changed.
        var quest = row["Quests"][0];
        var parameters = new JSONClass();
        foreach (var key in quest["Params"].Keys)
        {
            // A key "ItemIndices" loses its last seven letters and becomes "ItemIndex", with the
            // first entry of the list as its value.
            if (key.EndsWith("Indices", StringComparison.Ordinal))
                parameters[key[..^"Indices".Length] + "Index"] = quest["Params"][key][0].Value;
            else
                parameters[key] = quest["Params"][key];
        }
        // Set after the loop, so it replaces a Count copied from the quest.
        parameters["Count"] = accumulateRequestCount;
        return string.Format(
            CultureInfo.InvariantCulture,
            "/quest processQuests {0} {1}",
            quest["QuestTypeIndex"].Value,
            QuotedPairs().Replace(parameters.ToString(), "\",\"")
        );
    }

    /// <summary>
    /// Matches the white space after a comma between two quoted strings, so that "1", "B" is sent
    /// as "1","B".
    /// </summary>
    [GeneratedRegex("\",\\s+\"")]
    private static partial Regex QuotedPairs();

    void InitJob(JSONNode row, int step)
    {
        // The thresholds of the steps; the last one stands for the whole job. With Counts of 10,
        // 20 and 30 and a used count of 60, the accumulated request is 60 + 30 = 90. A job without
        // a record counts as 0 for both count and used count.
        var counts = row["Counts"].Childs.Select(count => count.AsInt).ToList();
        var end = counts.Count > 0 ? counts[^1] : 0;
        var record = Account.GetJobEventDataByJobInfoIndex(row["Index"].Value);
        _currentCount = record?["Count"].AsInt ?? 0;
        _currentUsedCount = record?["UsedCount"].AsInt ?? 0;
        _maxCountOfJobInfo = row["MaxCount"].AsInt;
        _currentAccumulateRequestCount = _currentUsedCount + end;
        var state = JobRowState.Of(
            counts,
            _maxCountOfJobInfo,
            _currentCount,
            _currentUsedCount,
            step,
            row["AutoComplete"].AsBool,
            row["QuickMenuIndex"].Count > 0
        );
        (_currentProgressCount, _currentRequestCount, IsCompleted) = (
            state.ProgressCount,
            state.RequestCount,
            state.IsCompleted
        );

        Name.Value = Util.GetTs(row["Name"].Value, _currentRequestCount);
        for (var i = 0; i < RewardIcons.Length; i++)
            ShowReward(RewardIcons[i], GetRewardInfo(i, step, state.ShownStep));
        Completed.SetActive(IsCompleted);
        Progress.FillAmount = state.Progress;
        Count.Value = $"{Util.toGN(state.ShownCount)}/{Util.toGN(_currentRequestCount)}";
        // A step reached reads as done: its count, which may pass what the step asks, in green beside its claim.
        Count.Color = state.ShowsReceive && state.CanReceive ? Palette.Green : Palette.Muted;
        Count.Alpha = IsCompleted ? 0.5f : 1f;

        // A job with a single threshold has no loop to show, so its text and marks are hidden.
        if (counts.Count >= 2)
        {
            LoopCountText.SetActive(true);
            LoopCountText.Value = Util.GetTs("JobEventItem_LoopCount", state.LoopPosition, counts.Count);
            foreach (var (index, mark) in LoopProgresses.Index())
            {
                // With two thresholds and a loop position of 1, the first mark is uncovered, the
                // second covered and the third hidden. Beyond three thresholds only the text gives
                // the full number.
                mark.Container.SetActive(index < counts.Count);
                mark.Incompletion.SetActive(index >= state.LoopPosition);
            }
        }
        else
        {
            LoopCountText.SetActive(false);
            foreach (var mark in LoopProgresses)
                mark.Container.SetActive(false);
        }

        ShortCutButton.SetActive(state.ShowsShortCut);
        ReceiveRewardButton.SetActive(state.ShowsReceive);
        // The claim can be visible yet disabled while the step is not reached; the red dot appears
        // only when it can be pressed.
        ReceiveRewardButton.IsInteractable = state.CanReceive;
        ReceiveRewardEffect.SetActive(state.ShowsReceive && state.CanReceive);
        DescButton.SetActive(!string.IsNullOrEmpty(row["Desc"].Value));
    }

    void InitCompleteReward()
    {
        // The complete reward belongs to the event, not to a job, so its rewards come from the
        // event's table row and icons without a reward are hidden.
        var rewards = Tables.JobEventInfo.Get(_jobEventIndex, "CompleteRewards");
        for (var i = 0; i < RewardIcons.Length; i++)
            ShowReward(RewardIcons[i], i < rewards.Count ? rewards[i] : null);
        LoopCountText.SetActive(false);
        foreach (var mark in LoopProgresses)
            mark.Container.SetActive(false);
        Name.Value = Util.GetTs("JobEventReward_CompleteReward_Name");
        Util.GetTotalRewardedJobUnitCount_ofJobEvent(_jobEventIndex, out _currentCount, out _currentRequestCount);
        ShortCutButton.SetActive(false);
        // Completion here is the account's own flag for the claimed reward, not the count: a full
        // count only opens the claim.
        IsCompleted = Account.JobEventDatas.Value.Peek(_jobEventIndex).Peek("CompleteRewarded").AsBool;
        Completed.SetActive(IsCompleted);
        ReceiveRewardButton.SetActive(!IsCompleted);
        // At 3 of 4 the button shows but is disabled and the bar stands at 0.75; at 4 of 4 the
        // claim opens. A request of 0 is met from the start.
        var enabled = !IsCompleted && _currentCount >= _currentRequestCount;
        ReceiveRewardButton.IsInteractable = enabled;
        ReceiveRewardEffect.SetActive(enabled);
        // An event without step rewards has nothing to count: its bar is full.
        Progress.FillAmount =
            IsCompleted || _currentRequestCount == 0 ? 1f : (float)_currentCount / _currentRequestCount;
        Count.Value = $"{Util.toGN(_currentCount)}/{Util.toGN(_currentRequestCount)}";
        Count.Color = enabled ? Palette.Green : Palette.Muted;
        Count.Alpha = IsCompleted ? 0.5f : 1f;
        DescButton.SetActive(false);
    }

    static void ShowReward(PropertyIcon icon, JSONNode? reward)
    {
        // The active state set here also tells Init which icons get a received mark.
        icon.SetActive(reward is not null);
        if (reward is not null)
            icon.InitByRewardJSON(reward, MyEnum.RareEffectType.Default);
    }

    /// <summary>The reward of an icon's slot: of the shown step for the whole job, else of the row's own step.</summary>
    public JSONNode? GetRewardInfo(int iconIdx, int arrayIdxForCounts, int countForDisplayReward)
    {
        if (_jobInfo is null)
            return null;
        var rewards = _jobInfo["Rewards"];
        var step = arrayIdxForCounts;
        // For the whole job the step is found by value: with Counts of 10, 20 and 30, a count of
        // 20 gives step 1. A repeated value gives its first step, and one not in the list gives
        // -1, hence no reward.
        if (step < 0)
            step = _jobInfo["Counts"].Childs.Select(count => count.AsInt).ToList().IndexOf(countForDisplayReward);
        // Rewards is a list of lists, by step and then by icon; a slot past either end gives null,
        // which hides the icon.
        if (step < 0 || step >= rewards.Count || iconIdx >= rewards[step].Count)
            return null;
        return rewards[step][iconIdx];
    }

    /// <summary>
    /// The mark is spawned under the icon and centred on its origin, then listed for the next Init
    /// to destroy.
    /// </summary>
    public void AttachRewardReceiveIcon(PropertyIcon icon)
    {
        var mark = RewardReceivedIconTemplate.Spawn(icon.Node);
        mark.LocalPosition = Vector3.Zero;
        RewardReceivedIcons.Add(mark);
    }

    protected override void OnCreated()
    {
        // The handlers are attached here and not in Init, so refilling the row adds no further
        // ones.
        base.OnCreated();
        ShortCutButton.Clicked.Watch(OnClickShortCut).WhileAlive(this);
        ReceiveRewardButton.Clicked.Watch(OnClickReceive).WhileAlive(this);
        DescButton.Clicked.Watch(OnClickDesc).WhileAlive(this);
    }

    void OnClickShortCut()
    {
        // The complete reward has no job and so no quick menu to open.
        if (_jobInfo is not null)
            QuestInfoButton.ProcessQuickMenuInfo(_jobInfo["QuickMenuIndex"]);
    }

    void OnClickReceive()
    {
        // The complete reward is claimed by the event's index alone, a job's reward also by the
        // job's index. The reply is not used here: the row keeps its look until Init runs again.
        var http = HTTPNetworkManager.Instance;
        var request = _jobInfo is null
            ? http.JobEvent_ReceiveCompleteReward_AsObservable(_jobEventIndex)
            : http.JobEvent_ReceiveReward_AsObservable(
                _jobEventIndex,
                _jobInfo["Index"].Value,
                _jobInfo["IgnoreSkipWhileRenderTexture"].AsBool
            );
        request.Watch().WhileAlive(this);
    }

    void OnClickDesc()
    {
        // The name is taken as shown, with its count filled in, and its line breaks become spaces
        // to keep the tooltip's title on one line.
        if (_jobInfo is not null)
            TooltipManager.DisplayTooltipText(
                Name.Value.Replace("\n", " "),
                Util.GetTs(_jobInfo["Desc"].Value),
                DescButton.Node,
                false
            );
    }
}
