using Verdanel.Client.Quests;

namespace Verdanel.Client.Events.Jobs;

/// <summary>
/// The page of one job event: its jobs as rows with their steps and rewards, the reward for completing the event, a
/// bar of segments, one for each job, and the counts. Each event's template lays the rows out in one of three ways:
/// slots that make their row when first used, rows placed in the template, or a pooled list.
/// </summary>
public abstract class JobEventSubPanel : JobEventSubPanelBase
{
    public CustomLayoutManager? CustomLayoutManager;
    public TemplateAttacher? CompleteRewardListItem_TemplateAttacher;
    public Node? ItemContainer;
    public Node? ProgressImageContainer;
    public Node? ProgressIndicator;
    public CustomText? TotalCount;
    public CustomText? CompletedJobCount;
    public CustomText? EventToken;
    public ExtendButton? ShortCutButton;
    public string EventTokenStringKey = "{JobEventSubPanel_MyEventToken}";

    public List<TemplateAttacher> JobItemTemplateAttachers { get; } = [];
    public List<JobListItem> JobListItems { get; } = [];
    public List<Image> ProgressImages { get; } = [];

    /// <summary>The rows that the last build filled, in order, the complete reward's last.</summary>
    public List<JobListItem> ShownItems { get; } = [];

    public const string TotalCountHint =
        "TotalCount를 표시하려면 TotalCountString와 TotalCountJobIndex를 설정하세요.\n표시할 필요가 없으면 TotalCount를 Inspector에 연결을 끊어주세요.";

    protected override void OnCreated()
    {
        base.OnCreated();
        if (ItemContainer is not null)
        {
            JobItemTemplateAttachers.AddRange(ActiveBelow<TemplateAttacher>(ItemContainer));
            if (JobItemTemplateAttachers.Count == 0)
                JobListItems.AddRange(ActiveBelow<JobListItem>(ItemContainer));
        }
        if (ProgressImageContainer is not null)
            ProgressImages.AddRange(
                ActiveBelow<Image>(ProgressImageContainer).Where(image => image.Node.Name.StartsWith("ProgressImage"))
            );
        ShortCutButton
            ?.Clicked.Watch(() =>
            {
                if (GetJobEventInfo() is { Exists: true } row)
                    QuestInfoButton.ProcessQuickMenuInfo(row["QuickMenuIndex"]);
            })
            .WhileAlive(this);
    }

    static IEnumerable<T> ActiveBelow<T>(Node container)
        where T : class =>
        container
            .Subtree(includeInactive: false)
            .Where(node => node != container)
            .SelectMany(node => node.Components.OfType<T>());

    protected override void OnEnabled()
    {
        Account
            .JobEventDatas.Watch(() =>
            {
                if (_timeEventId.Length > 0 && GetJobEventInfo() is { Exists: true })
                    Init(_timeEventId);
            })
            .WhileEnabled(this);
        if (EventToken is not null)
            Account
                .EventToken.Watch(count => EventToken.Value = Util.GetTs(EventTokenStringKey.Trim('{', '}'), count))
                .WhileEnabled(this);
    }

    public override void Init(string timeEventId)
    {
        base.Init(timeEventId);
        ShownItems.Clear();
        if (GetJobEventData() is not { Count: > 0 } || GetJobEventInfo() is not { Exists: true } eventRow)
            return;
        var rows = Ordered(_jobEventIndex, eventRow["UseSortingRewardable"].AsBool);
        var entries = Entries(rows).ToList();
        var completeRewards = eventRow["CompleteRewards"].Count > 0;
        var completeInList = completeRewards && CompleteRewardListItem_TemplateAttacher is null;

        if (CustomLayoutManager is null && JobItemTemplateAttachers.Count > 0)
            FillSlots(JobItemTemplateAttachers.ConvertAll(slot => slot.Get<JobListItem>()), entries, completeInList);
        else if (CustomLayoutManager is null && JobListItems.Count > 0)
            FillSlots(JobListItems, entries, completeInList);
        else if (CustomLayoutManager is not null)
        {
            CustomLayoutManager.ReleaseAll();
            foreach (var (row, step) in entries)
                Show(Named(row["Index"].Value) ?? CustomLayoutManager.Get<JobListItem>(), row, step);
            if (completeInList)
                Show(CustomLayoutManager.Get<JobListItem>(), null, -1);
        }
        if (CompleteRewardListItem_TemplateAttacher is not null && completeRewards)
            Show(CompleteRewardListItem_TemplateAttacher.Get<JobListItem>(), null, -1);

        ClaimLead.Lead(ShownItems.Select(item => item.ReceiveRewardButton));
        if (ProgressImages.Count > 0)
            UpdateUI_ProgressBar();
        if (TotalCount is not null)
        {
            var (key, job) = (eventRow["TotalCountString"].Value, eventRow["TotalCountJobIndex"].Value);
            TotalCount.Value =
                key.Length == 0 || job.Length == 0
                    ? TotalCountHint
                    : Util.GetTs(key, Account.GetJobEventDataByJobInfoIndex(job)?["Count"].AsInt ?? 0);
        }
        if (CompletedJobCount is not null)
        {
            var completed = Util.GetCompletedJobCount_ofJobEvent(_jobEventIndex, out var unlimited);
            CompletedJobCount.Value = Util.GetTs(
                "JobEvent_CompletedJobCount",
                completed,
                unlimited ? "∞" : GetJobInfo()!.Count.ToString(System.Globalization.CultureInfo.InvariantCulture)
            );
        }
    }

    /// <summary>
    /// The rows in order, claimable first when the event asks for it, each group by its sorting order; a row waits for
    /// the job that it names to be finished, and a finished row that hides when complete is left out.
    /// </summary>
    public static List<JSONNode> Ordered(string jobEventIndex, bool claimableFirst)
    {
        var rows = Tables.JobInfo.GetByJobEventIndex(jobEventIndex);
        rows = claimableFirst
            ?
            [
                .. rows.OrderBy(row => Util.CheckJobRewardEnabled(row["Index"].Value) ? 0 : 1)
                    .ThenBy(row => row["SortingOrder"].AsInt),
            ]
            : [.. rows.OrderBy(row => row["SortingOrder"].AsInt)];
        return rows.FindAll(row =>
            (row["ShowConditionJobIndex"].Value is not { Length: > 0 } condition || Util.IsRewardedJob(condition))
            && !(row["HideWhenComplete"].AsBool && Util.IsRewardedJob(row["Index"].Value))
        );
    }

    /// <summary>A row that shows its steps apart gives one entry for each; any other row one for the whole job.</summary>
    public static IEnumerable<(JSONNode Row, int Step)> Entries(IEnumerable<JSONNode> rows) =>
        rows.SelectMany(row =>
            row["ShowUntie"].AsBool && row["Counts"].Count > 0
                ? Enumerable.Range(0, row["Counts"].Count).Select(step => (row, step))
                : [(row, -1)]
        );

    void FillSlots(List<JobListItem> slots, List<(JSONNode Row, int Step)> entries, bool completeInList)
    {
        for (var i = 0; i < slots.Count && i < entries.Count; i++)
            Show(slots[i], entries[i].Row, entries[i].Step);
        if (completeInList && entries.Count < slots.Count)
            Show(slots[entries.Count], null, -1);
        // A finished job that hides leaves a slot over: it would go on showing the row it held, claim and all.
        foreach (var slot in slots.Skip(ShownItems.Count))
            slot.Hide();
    }

    void Show(JobListItem item, JSONNode? row, int step)
    {
        item.Show();
        item.Init(_jobEventIndex, row, step);
        ShownItems.Add(item);
    }

    // A template may give a row a place of its own, a child of the container named after the job.
    JobListItem? Named(string jobIndex) =>
        ItemContainer?.Children.FirstOrDefault(child => child.Name == jobIndex)?.Get<JobListItem>();

    /// <summary>One segment for each job in table order; the marker sits at the end of the last one that has filled.</summary>
    public void UpdateUI_ProgressBar()
    {
        var (previous, final, max, lastFilled) = (0, 0, 0, 0);
        foreach (var (i, row) in GetJobInfo()!.Index())
        {
            var record = Account.GetJobEventDataByJobInfoIndex(row["Index"].Value);
            var (count, used) = (record?["Count"].AsInt ?? 0, record?["UsedCount"].AsInt ?? 0);
            var end = row["Counts"].Count > 0 ? row["Counts"][row["Counts"].Count - 1].AsInt : 0;
            if (end != row["MaxCount"].AsInt)
                count -= used;
            if (i < ProgressImages.Count)
            {
                var fill = SegmentFill(previous, end, count);
                ProgressImages[i].FillAmount = Math.Max(0, fill);
                if (fill > 0)
                    lastFilled = i;
            }
            (max, previous) = (Math.Max(max, end), end);
            if (count != 0)
                final = count;
        }
        if (ProgressIndicator is null)
            return;
        if (ProgressIndicator.GetBelow<CustomText>(includeInactive: true) is { } text)
            text.Value = Util.GetTs("QuestProgressRewardDesc", final);
        ProgressIndicator.SetActive(false);
        var image = ProgressImages[lastFilled];
        Timers
            .After(0)
            .Watch(_ =>
            {
                ProgressIndicator.SetActive(true);
                ProgressIndicator.SetParent(image.Node);
                ProgressIndicator.Box.IgnoreLayout = true;
                ProgressIndicator.Box.AnchorTo(Anchor.Left);
                ProgressIndicator.Box.AnchoredPosition = new(image.Box.Size.X * image.FillAmount, 0);
                if (image.Node.GetAbove<ScrollView>() is { } view && max > 0)
                    view.NormalizedPosition = view.NormalizedPosition with { X = (float)final / max };
            })
            .WhileEnabled(this);
    }

    /// <summary>The share of one segment, from the end of the one before to its own end; a segment of no length is full.</summary>
    public static float SegmentFill(int previousEnd, int end, int count)
    {
        var length = end - previousEnd;
        var part = Math.Min(length, count - previousEnd);
        return part < length ? (float)part / length : 1f;
    }
}
