using Verdanel.Client.Quests;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Events.Jobs;

/// <summary>
/// The page of a world-job event: the shared jobs, each with the part of the world's goal still missing, the totals,
/// and the rank tiers; a template that has a bar of segments gets one full segment for each job. Jobs and tiers are
/// laid out in a pooled list or in the template's own places.
/// </summary>
public partial class WorldJobEventSubPanel : WorldJobEventSubPanelBase
{
    public int[] RankRewardPercents = [10, 50, 100];
    public CustomLayoutManager? CustomLayoutManager_WorldJobListItem;
    public CustomLayoutManager? CustomLayoutManager_WorldJobRankRewardItem;
    public TemplateAttacher? CompleteRewardListItem_TemplateAttacher;
    public Node? ItemContainer_WorldJobListItem;
    public Node? ItemContainer_WorldJobRankRewardItem;
    public Node? ProgressImageContainer;
    public CustomText? TotalCount;
    public CustomText? CompletedWorldJobCount;
    public CustomText? EventToken;
    public ExtendButton? ShortCutButton;
    public string EventTokenStringKey = "";

    public List<TemplateAttacher> JobItemTemplateAttachers { get; } = [];
    public List<WorldJobListItem> WorldJobListItems { get; } = [];
    public List<TemplateAttacher> RankItemTemplateAttachers { get; } = [];
    public List<WorldJobRankRewardItem> WorldJobRankRewardItems { get; } = [];
    public List<Image> ProgressImages { get; } = [];

    /// <summary>The job rows that the last build filled, in order, the complete reward's last.</summary>
    public List<WorldJobListItem> ShownItems { get; } = [];

    /// <summary>The tiers that the last build filled, in order.</summary>
    public List<WorldJobRankRewardItem> ShownTiers { get; } = [];

    protected override void OnCreated()
    {
        base.OnCreated();
        if (ItemContainer_WorldJobListItem is not null)
        {
            JobItemTemplateAttachers.AddRange(Below<TemplateAttacher>(ItemContainer_WorldJobListItem));
            if (JobItemTemplateAttachers.Count == 0)
                WorldJobListItems.AddRange(Below<WorldJobListItem>(ItemContainer_WorldJobListItem));
        }
        if (ItemContainer_WorldJobRankRewardItem is not null)
        {
            RankItemTemplateAttachers.AddRange(Below<TemplateAttacher>(ItemContainer_WorldJobRankRewardItem));
            if (RankItemTemplateAttachers.Count == 0)
                WorldJobRankRewardItems.AddRange(Below<WorldJobRankRewardItem>(ItemContainer_WorldJobRankRewardItem));
        }
        if (ProgressImageContainer is not null)
            ProgressImages.AddRange(
                Below<Image>(ProgressImageContainer).Where(image => image.Node.Name.StartsWith("ProgressImage"))
            );
        ShortCutButton
            ?.Clicked.Watch(() =>
            {
                if (GetWorldJobEventInfo() is { Exists: true } row)
                    QuestInfoButton.ProcessQuickMenuInfo(row["QuickMenuIndex"]);
            })
            .WhileAlive(this);
    }

    static IEnumerable<T> Below<T>(Node container)
        where T : class =>
        container.Subtree().Where(node => node != container).SelectMany(node => node.Components.OfType<T>());

    protected override void OnEnabled()
    {
        Account
            .WorldJobEventDatas.Watch(() =>
            {
                if (_timeEventId.Length > 0 && GetWorldJobEventInfo() is { Exists: true })
                    Init(_timeEventId);
            })
            .WhileEnabled(this);
        if (EventToken is not null)
        {
            var key = EventTokenStringKey.Length > 0 ? EventTokenStringKey : "{JobEventSubPanel_MyEventToken}";
            Account
                .EventToken.Watch(count => EventToken.Value = Util.GetTs(key.Trim('{', '}'), count))
                .WhileEnabled(this);
        }
    }

    public override void Init(string timeEventId)
    {
        base.Init(timeEventId);
        _initAll_ExceptWorldJobRankRewardItem();
        _initWorldJobRankRewardItem();
        ClaimLead.Lead(Claims());
    }

    /// <summary>Every claim of the page in the order that it shows them: each goal's bonus and result, then the tiers.</summary>
    public IEnumerable<ExtendButton> Claims() =>
        ShownItems
            .SelectMany(item => new[] { item.BonusRewardContainer.ReceiveRewardButton, item.ReceiveRewardButton })
            .Concat(ShownTiers.Select(tier => tier.ReceiveRewardButton));

    void _initAll_ExceptWorldJobRankRewardItem()
    {
        if (GetWorldJobEventData() is not { Count: > 0 } data || GetWorldJobEventInfo() is not { Exists: true } row)
            return;
        Developer.Log(VDL_LOG.DEBUG, () => data.ToString());
        ShownItems.Clear();
        var rows = Ordered(_worldJobEventIndex, row["UseSortingRewardable"].AsBool);
        var completeInList = row["CompleteRewards"].Count > 0 && CompleteRewardListItem_TemplateAttacher is null;
        if (CustomLayoutManager_WorldJobListItem is null && JobItemTemplateAttachers.Count > 0)
            FillSlots(JobItemTemplateAttachers.ConvertAll(slot => slot.Get<WorldJobListItem>()), rows, completeInList);
        else if (CustomLayoutManager_WorldJobListItem is null && WorldJobListItems.Count > 0)
            FillSlots(WorldJobListItems, rows, completeInList);
        else if (CustomLayoutManager_WorldJobListItem is not null)
        {
            CustomLayoutManager_WorldJobListItem.ReleaseAll();
            foreach (var job in rows)
                Show(CustomLayoutManager_WorldJobListItem.Get<WorldJobListItem>(), job);
            if (completeInList)
                Show(CustomLayoutManager_WorldJobListItem.Get<WorldJobListItem>(), null);
        }
        if (CompleteRewardListItem_TemplateAttacher is not null && row["CompleteRewards"].Count > 0)
            Show(CompleteRewardListItem_TemplateAttacher.Get<WorldJobListItem>(), null);

        if (ProgressImages.Count > 0)
            UpdateUI_ProgressBar();
        if (TotalCount is not null)
        {
            var (key, job) = (row["TotalCountString"].Value, row["TotalCountJobIndex"].Value);
            TotalCount.Value =
                key.Length == 0 || job.Length == 0
                    ? JobEventSubPanel.TotalCountHint
                    : Util.GetTs(
                        key,
                        Util.toGN(Account.GetWorldJobEventDataByWorldJobInfoIndex(job)?["Count"].AsInt ?? 0)
                    );
        }
        if (CompletedWorldJobCount is not null)
            CompletedWorldJobCount.Value = Util.GetTs(
                "WorldJobEvent_CompletedJobCount",
                Util.GetCompletedWorldJobCount_ofWorldJobEvent(_worldJobEventIndex),
                GetWorldJobInfo()!.Count
            );
    }

    /// <summary>
    /// The jobs in order, those with a reward to claim first when the event asks for it, each group by its sorting
    /// order; a job waits for the one that it names, and a rewarded job that hides when complete is left out.
    /// </summary>
    public static List<JSONNode> Ordered(string worldJobEventIndex, bool claimableFirst)
    {
        var rows = Tables.WorldJobInfo.GetByWorldJobEventIndex(worldJobEventIndex);
        rows = claimableFirst
            ?
            [
                .. rows.OrderBy(row => CanClaim(worldJobEventIndex, row) ? 0 : 1)
                    .ThenBy(row => row["SortingOrder"].AsInt),
            ]
            : [.. rows.OrderBy(row => row["SortingOrder"].AsInt)];
        return rows.FindAll(row =>
            (row["ShowConditionJobIndex"].Value is not { Length: > 0 } condition || Util.IsRewardedWorldJob(condition))
            && !(row["HideWhenComplete"].AsBool && Util.IsRewardedWorldJob(row["Index"].Value))
        );
    }

    /// <summary>A job's own claim: its bonus once the world has reached it, or its reward once the results are in.</summary>
    public static bool CanClaim(string worldJobEventIndex, JSONNode job)
    {
        var data = Account.WorldJobEventDatas.Value.Peek(worldJobEventIndex);
        var index = job["Index"].Value;
        var count = Account.GetWorldJobEventDataByWorldJobInfoIndex(index)?["Count"].AsInt ?? 0;
        var bonus =
            Records.FirstWith(data["BonusRewardeds"], "Index", index) is null && count >= job["BonusCount"].AsInt;
        var reward = data["State"].Value == nameof(MyEnum.WorldJobEventState.Complete) && data["Rewards"].Count > 0;
        return bonus || reward;
    }

    void FillSlots(List<WorldJobListItem> slots, List<JSONNode> rows, bool completeInList)
    {
        for (var i = 0; i < slots.Count && i < rows.Count; i++)
            Show(slots[i], rows[i]);
        if (completeInList && rows.Count < slots.Count)
            Show(slots[rows.Count], null);
    }

    void Show(WorldJobListItem item, JSONNode? row)
    {
        item.Show();
        item.Init(_worldJobEventIndex, row);
        ShownItems.Add(item);
    }

    /// <summary>
    /// The tiers, one for each percent, in a pooled list; a template without the pool has the tiers in its own
    /// places, which are filled in order.
    /// </summary>
    void _initWorldJobRankRewardItem()
    {
        ShownTiers.Clear();
        if (CustomLayoutManager_WorldJobRankRewardItem is { } pool)
        {
            pool.ReleaseAll();
            for (var i = 0; i < RankRewardPercents.Length; i++)
                ShowTier(pool.Get<WorldJobRankRewardItem>(), i);
            return;
        }
        var places =
            RankItemTemplateAttachers.Count > 0
                ? RankItemTemplateAttachers.ConvertAll(slot => slot.Get<WorldJobRankRewardItem>())
                : WorldJobRankRewardItems;
        for (var i = 0; i < RankRewardPercents.Length && i < places.Count; i++)
            ShowTier(places[i], i);
    }

    void ShowTier(WorldJobRankRewardItem item, int i)
    {
        item.Show();
        item.Init(RankRewardPercents, i, _worldJobEventIndex);
        ShownTiers.Add(item);
    }

    /// <summary>A segment for each job, always full: the world's jobs run side by side, not one after another.</summary>
    public void UpdateUI_ProgressBar()
    {
        var jobs = GetWorldJobInfo()!.Count;
        for (var i = 0; i < jobs && i < ProgressImages.Count; i++)
            ProgressImages[i].FillAmount = 1f;
    }
}
