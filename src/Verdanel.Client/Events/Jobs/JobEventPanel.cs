/*
 * Keeps the events screen's tabs and pages in step with the account. Refresh destroys both, adds
 * world-job tabs and then job tabs, sets their alarms, and selects one tab a frame later. The tab
 * list's ChangedFunction leads to OnClickVerticalTabList, which hides the pages and shows the one
 * belonging to the chosen time event id. Building and clicking share one dictionary of pages, so a
 * click normally finds its page already made.
 */
using Verdanel.Client.Guide;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Events.Jobs;

/// <summary>
/// The events screen: a tab for each running job or world-job event of the panel kind that is meant for the player,
/// and the event's page beside the tabs. Pages stay made while hidden, one for each template; a tab that has no page
/// stays, and does nothing.
/// </summary>
public sealed partial class JobEventPanel : SceneSingleton<JobEventPanel>
{
    public TabList VerticalTabList = null!;
    public Node SubPanelContainer = null!;

    /// <summary>
    /// Keyed by template path, not by time event id, so time events with the same kind and index
    /// share a page.
    /// </summary>
    readonly Dictionary<string, CommonJobEventSubPanelBase> _commonJobEventSubPanels = [];
    /// <summary>
    /// Static, so that it can be set before the panel exists; Refresh uses it once and empties it.
    /// </summary>
    static string _forceSelectTimeEventId = "";

    static MyAccountInfo Account => MyAccountInfo.Instance;

    static JobEventPanel() => StaticState.OnReset(() => _forceSelectTimeEventId = "");

    public IReadOnlyDictionary<string, CommonJobEventSubPanelBase> SubPanels => _commonJobEventSubPanels;

    /// <summary>The next build selects this event's tab.</summary>
    public static void SetForceSelectTimeEventId(string timeEventId) => _forceSelectTimeEventId = timeEventId;

    public void OnEnableAfter_ByPanelLayerManager() => Refresh();

    protected override void OnEnabled()
    {
        // Paired with the removal in OnDisabled; without that, a disabled panel would go on
        // answering focus changes.
        PanelLayerManager.FocusHandler += OnFocus;
        Account.TimeEventDatas.Changes.Watch(_ => Refresh()).WhileEnabled(this);
        Account.CommonJobEventTimeTicked.Changes.Watch(_ => Refresh()).WhileEnabled(this);
        // Job progress only moves the alarms. A full Refresh here would destroy the open page and
        // select a tab anew at each change.
        Account.JobEventDatas.Changes.Watch(_ => _refreshAlarmOnTab()).WhileEnabled(this);
        Account.WorldJobEventDatas.Changes.Watch(_ => _refreshAlarmOnTab()).WhileEnabled(this);
        Account.UserTags.Changes.Watch(_ => Refresh()).WhileEnabled(this);
    }

    protected override void OnDisabled()
    {
        ClearAll();
        PanelLayerManager.FocusHandler -= OnFocus;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Copied before ClearAll, which empties the dictionary.
        var paths = _commonJobEventSubPanels.Keys.ToList();
        ClearAll();
        if (ResourceManager.IsCreated())
            foreach (var path in paths)
                ResourceManager.Instance.Unload(path, false);
    }

    void ClearAll()
    {
        // The dictionary is emptied along with the container, or a later click would find a
        // destroyed page under its path.
        _commonJobEventSubPanels.Clear();
        SubPanelContainer.DestroyAllChildren();
        VerticalTabList.ClearTabButton();
        VerticalTabList.ClearTabButtonData();
    }

    public void Refresh()
    {
        ClearAll();
        _addTab<WorldJobEventSubPanelBase>(TimeEventWhat.WorldJobEvent);
        _addTab<JobEventSubPanelBase>(TimeEventWhat.JobEvent);
        VerticalTabList.Init();
        // With no tab to show, the panel hides itself. A forced id survives this exit, since it is
        // emptied only further down.
        if (VerticalTabList.GetTabButtonCount() == 0)
        {
            PanelLayerManager.Instance.HideTopOrAllSpecificPanels(Node);
            return;
        }
        // Comes before the search for the first red alarm, because the new tabs have had no alarm
        // set until now.
        _refreshAlarmOnTab();
        var index = VerticalTabList.GetTabIndexFirstRedAlarmOn();
        if (_forceSelectTimeEventId.Length > 0)
        {
            // A forced tab wins over the first red alarm. The id is emptied even when no tab
            // matches, so it cannot steer a later build.
            var forced = VerticalTabList.GetIndexByEventValue(_forceSelectTimeEventId);
            _forceSelectTimeEventId = "";
            if (forced >= 0)
                index = forced;
        }
        StartRoutine(DelayedSelectTab(index));
    }

    IEnumerator<Wait> DelayedSelectTab(int tabIndex)
    {
        // Selection waits a frame after the build. A negative index then becomes 0, the first tab.
        yield return Wait.Frame;
        VerticalTabList.SelectTabButtonWithClickEvent(Math.Max(0, tabIndex));
    }

    /// <summary>Whether a time event's row asks for a tab, and is meant for this player now.</summary>
    public static bool IsShownAsTab(JSONNode row)
    {
        if (row["Type"].Value != nameof(JobEventType.Panel))
            return false;
        // An empty tag list admits every player.
        if (row["UserTagNames"].Count > 0 && !Account.ExistAnyUserTags(row["UserTagNames"]))
            return false;
        // The level is an upper limit, and 0 means none: with LimitLevel 10, a player at level 10
        // passes and one at level 11 does not.
        if (row["LimitLevel"].AsInt != 0 && row["LimitLevel"].AsInt < Account.Level.Value)
            return false;
        // A row that names no menu needs no unlock check.
        return row["MenuConfigIndex"].Value is not { Length: > 0 } menu
            || MenuConfigManager.Instance.CheckUnlockCondition(menu, false);
    }

    /// <summary>
    /// The kind's name forms the key: JobEvent reads "JobEventIndex", WorldJobEvent reads
    /// "WorldJobEventIndex".
    /// </summary>
    public static string IndexOf(TimeEventWhat what, JSONNode timeEvent) =>
        timeEvent["CustomParams"][$"{what}Index"].Value;

    /// <summary>
    /// The table is named the same way, as in "JobEventInfo" or "WorldJobEventInfo".
    /// </summary>
    public static JSONNode RowOf(TimeEventWhat what, string index) =>
        JSONManager.GetSJObject($"{what}Info", true)[index];

    static string TemplateName(TimeEventWhat what, string index) => $"{what}SubPanel_{index}";

    void _addTab<T>(TimeEventWhat what)
        where T : CommonJobEventSubPanelBase
    {
        foreach (var timeEvent in Account.GetTimeEventsByWhat(what, activeOnly: true))
        {
            var index = IndexOf(what, timeEvent);
            var row = RowOf(what, index);
            if (!IsShownAsTab(row))
                continue;
            // A row named "Foo" gets the label "{Foo}", and one with no name shows its index. The
            // time event's Id becomes the tab's event value, by which clicks, alarms and forced
            // selection find the event again.
            VerticalTabList.AddTabButtonData(
                new(
                    row["Name"].Value is { Length: > 0 } name ? $"{{{name}}}" : index,
                    timeEvent["Id"].Value,
                    ResourceManager.Instance.LoadSprite(
                        ResourceManager.GetCommonJobEventIconPath(index),
                        null,
                        RESOURCE_GROUP.USE_INSTANT
                    ),
                    "",
                    true,
                    row["SortingOrder"].AsInt
                )
            );
            // The tab has been added by this point, so skipping the page below does not remove it.
            var path = ResourceManager.GetCommonJobEventTemplatePath(TemplateName(what, index));
            if (_commonJobEventSubPanels.ContainsKey(path))
                continue;
            if (ResourceManager.Instance.Load<Template>(path, RESOURCE_GROUP.USE_INSTANT) is not { } template)
            {
                Developer.Log(VDL_LOG.INFO, () => TemplateName(what, index) + " 프리팹을 찾지 못했습니다.");
                continue;
            }
            var page = Place<T>(template);
            page.Init(timeEvent["Id"].Value);
            // A new page starts invisible and takes no hits, so that it cannot cover the chosen
            // page before its own tab is selected.
            if (page.Node.Get<GroupAlpha>() is null)
                page.Node.Add(new GroupAlpha { Alpha = 0, TakesHits = false });
            _commonJobEventSubPanels[path] = page;
        }
    }

    T Place<T>(Template template)
        where T : CommonJobEventSubPanelBase
    {
        var node = SubPanelContainer.AddChild(template.Build());
        node.LocalScale = Vector3.One;
        // The built template must carry a T on its root node, as the caller goes on to Init it.
        return node.Require<T>();
    }

    public void OnClickVerticalTabList(string eventValue)
    {
        // The id does not tell the kind, so the job event is tried first and the world-job event
        // only if that fails.
        if (!_onClickVerticalTabList<JobEventSubPanelBase>(TimeEventWhat.JobEvent, eventValue))
            _onClickVerticalTabList<WorldJobEventSubPanelBase>(TimeEventWhat.WorldJobEvent, eventValue);
    }

    bool _onClickVerticalTabList<T>(TimeEventWhat what, string timeEventId)
        where T : CommonJobEventSubPanelBase
    {
        if (Account.GetTimeEventDataById(timeEventId) is not { } timeEvent)
            return false;
        // This key tells the kinds apart: a world-job event without "JobEventIndex" is turned down
        // here on the first try and accepted on the second.
        if (!timeEvent["CustomParams"].ContainsKey($"{what}Index"))
            return false;
        var index = IndexOf(what, timeEvent);
        if (RowOf(what, index)["Type"].Value != nameof(JobEventType.Panel))
            return false;
        // Hiding them all first leaves at most one page shown. If the template then fails to load,
        // none is.
        foreach (var page in _commonJobEventSubPanels.Values)
            SetShown(page, false);
        var path = ResourceManager.GetCommonJobEventTemplatePath(TemplateName(what, index));
        // A page missing from the build gets another attempt at loading here, and is kept under
        // the same key for later clicks.
        if (!_commonJobEventSubPanels.TryGetValue(path, out var shown))
        {
            if (ResourceManager.Instance.Load<Template>(path, RESOURCE_GROUP.USE_INSTANT) is not { } template)
            {
                Log.Error(TemplateName(what, index) + " 프리팹을 찾지 못했습니다.");
                return false;
            }
            shown = Place<T>(template);
            shown.Init(timeEventId);
            shown.Node.GetOrAdd<GroupAlpha>();
            _commonJobEventSubPanels[path] = shown;
        }
        SetShown(shown, true);
        // World-job events are asked for from the server again whenever one of their pages is
        // shown.
        if (what == TimeEventWhat.WorldJobEvent)
            _refreshWorldJobEvent();
        return true;
    }

    /// <summary>
    /// Hidden pages stay active in the tree, so alpha and hits must change together: an invisible
    /// page that took hits would catch taps meant for the shown one. ShownSubPanel relies on the
    /// alpha set here.
    /// </summary>
    static void SetShown(CommonJobEventSubPanelBase page, bool shown)
    {
        var group = page.Node.GetOrAdd<GroupAlpha>();
        (group.Alpha, group.TakesHits) = (shown ? 1 : 0, shown);
    }

    /// <summary>The page shown now, if any.</summary>
    public CommonJobEventSubPanelBase? ShownSubPanel =>
        _commonJobEventSubPanels.Values.FirstOrDefault(page => page.Node.Get<GroupAlpha>() is { Alpha: > 0 });

    void _refreshAlarmOnTab()
    {
        for (var i = 0; i < VerticalTabList.GetTabButtonCount(); i++)
        {
            var tab = VerticalTabList.GetTabButton(i)!;
            // A tab whose time event has gone from the account keeps the alarm it had until the
            // next Refresh.
            if (Account.GetTimeEventDataById(tab.EventValue) is not { } timeEvent)
                continue;
            // The event's kind is stored as text and matched by enum name; any other kind gives no
            // alarm.
            var red = timeEvent["What"].Value switch
            {
                nameof(TimeEventWhat.JobEvent) => Util.CheckJobEventRewardEnabled(
                    IndexOf(TimeEventWhat.JobEvent, timeEvent)
                ),
                nameof(TimeEventWhat.WorldJobEvent) => Util.CheckWorldJobEventRewardEnabled(
                    IndexOf(TimeEventWhat.WorldJobEvent, timeEvent)
                ),
                _ => false,
            };
            tab.SetAlarm(red, green: false);
        }
    }

    /// <summary>
    /// Sends a request for each world-job tab, not just the selected one, so one click or focus can
    /// start several.
    /// </summary>
    void _refreshWorldJobEvent()
    {
        for (var i = 0; i < VerticalTabList.GetTabButtonCount(); i++)
        {
            if (Account.GetTimeEventDataById(VerticalTabList.GetTabButtonEventValue(i)) is not { } timeEvent)
                continue;
            if (timeEvent["What"].Value != nameof(TimeEventWhat.WorldJobEvent))
                continue;
            HTTPNetworkManager
                .Instance.WorldJobEvent_Get_AsObservable(IndexOf(TimeEventWhat.WorldJobEvent, timeEvent), true)
                .Watch()
                .WhileEnabled(this);
        }
    }

    void OnFocus(Node panelObject, bool hidingAllPanels)
    {
        // The handler hears of other panels too; only focus on this one sends requests.
        if (panelObject == Node)
            _refreshWorldJobEvent();
    }

    /// <summary>
    /// Sets the tab list and page container that the other methods use, and connects a change of
    /// tab to OnClickVerticalTabList.
    /// </summary>
    protected override Node Layout() =>
        Page(
            // The events' tabs and lists cover most of the window, so their fields hold no building to be cut by them.
            Scenery(Painting.Events),
            TitleBar(BookScreens.BackButtonRoom(), Title("{JobEvent_Title}")),
            Row(
                    Space.Large,
                    Make(
                            new TabList
                            {
                                VerticalTabButton = true,
                                TabButtonTemplate = TemplateOf<TabButtonAlarm>(),
                                ChangedFunction = OnClickVerticalTabList,
                            }
                        )
                        .As(out VerticalTabList)
                        .Width(240)
                        .AlignSelf(Anchor.TopLeft),
                    Stack().Named("SubPanelContainer").As(out SubPanelContainer).Grow()
                )
                // Clear of the folded menu's button at the right corner, so that a page's list can run down to the foot.
                .Pad(Space.Large, Space.Large, Theme.MenuCornerRoom, Space.Large)
                // The row takes the room down to the foot, so that a page's list runs there on whole rows.
                .Grow()
        );
}
