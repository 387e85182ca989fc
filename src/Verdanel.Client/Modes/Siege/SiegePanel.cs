using System.Reactive.Disposables;

namespace Verdanel.Client.Modes;

/// <summary>
/// The siege: the choice of an act, then its map of lines of steps under fog, the god heroes gained, each step's enemy
/// and gem reward, the act's final reward, the reset and the countdown to the day's reset. The castle leads to it;
/// the panel stack calls <see cref="OnEnableAfter_ByPanelLayerManager"/> each time it has shown it.
/// </summary>
public sealed partial class SiegePanel : SceneSingleton<SiegePanel>
{
    public const int BOSS_LINE = 0;
    public const float GOD_ICON_SPACE = 10;

    Vector2 GOD_ICON_SIZE;
    public int MAX_LINE_COUNT = 4;
    public int MAX_STEP_COUNT;

    readonly Dictionary<int, Dictionary<int, SiegeStepItem>> _spotItems = [];
    public int DailyResetCount { get; private set; }
    int _receivableRewardCount;
    MyEnum.REWARDICON_STATE _finalRewardState;
    readonly CompositeDisposable _whileShown = [];
    Routine? nextSiegeTime;

    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;

    public int ReceivableRewardCount => _receivableRewardCount;
    public MyEnum.REWARDICON_STATE FinalRewardState => _finalRewardState;
    public bool AreSpotsTouchable => SpotsCanvasGroup.TakesHits;
    public IEnumerable<SiegeGodIcon> GodIcons =>
        GodIconsContainer.Children.Select(child => child.Get<SiegeGodIcon>()).OfType<SiegeGodIcon>();

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsDestroyed)
            return;
        GOD_ICON_SIZE = GodIconSize;
        FinalRewardUIs.IsActive = false;
        var rows = JSONManager.GetSJObject("SiegeInfo", true).Childs.ToList();
        InitSiegeLevelSelector();
        foreach (var row in rows)
        {
            MAX_LINE_COUNT = Math.Max(MAX_LINE_COUNT, row["Line"].AsInt);
            MAX_STEP_COUNT = Math.Max(MAX_STEP_COUNT, row["Step"].AsInt);
        }
        foreach (var row in rows)
        {
            var (line, step) = (row["Line"].AsInt, row["Step"].AsInt);
            var holder = SpotsCanvasGroup.Node.FindDeep($"Spot{line * MAX_LINE_COUNT + step - 1}");
            if (holder is null)
            {
                Log.Error($"The siege map has no place for line {line}, step {step}.");
                continue;
            }
            var item = holder.AddChild(Make<SiegeStepItem>()).Fill().Require<SiegeStepItem>();
            if (!_spotItems.TryGetValue(line, out var steps))
                _spotItems[line] = steps = [];
            steps[step] = item;
            item.ShowGround(GroundOf(line, step, MAX_STEP_COUNT));
            item.Node.IsActive = false;
            item.SiegeInfo = row;
        }
    }

    /// <summary>
    /// What stands on a step, by the theme's part that draws it: the keep on its own line, the outer wall where every
    /// other line ends, and on the way there the defenders' camps, a watch between every two.
    /// </summary>
    public static string GroundOf(int line, int step, int lastStep) =>
        line == BOSS_LINE ? "SiegeKeep"
        : step == lastStep ? "SiegeWall"
        : step % 2 == 0 ? "SiegeWatch"
        : "SiegeCamp";

    /// <summary>What the panel stack does once it has shown the screen.</summary>
    public void OnEnableAfter_ByPanelLayerManager()
    {
        _whileShown.Clear();
        ReceiveFinalRewardButton.Clicked.Watch(OnClickFinalReward).AddTo(_whileShown);
        SiegeStepTemplateInstance.IsActive = false;
        NextInstanceDungeon.SetActive(false);
        LeftResetTime.SetActive(false);
        UpdateSiegeLevelSelector();
        RequestSiege();
        nextSiegeTime?.Stop();
        nextSiegeTime = StartRoutine(StartNextSiegeTime(), nameof(StartNextSiegeTime));
    }

    protected override void OnDisabled()
    {
        _whileShown.Clear();
        nextSiegeTime?.Stop();
        nextSiegeTime = null;
        base.OnDisabled();
    }

    public void RequestSiege() =>
        Http.Get("/siege").UntilDisabled(this).WithCommonErrors().Watch(UpdateUI, _ => { }).AddTo(_whileShown);

    public SiegeStepItem? GetSiegeStepItem(int line, int step) =>
        _spotItems.TryGetValue(line, out var steps) && steps.TryGetValue(step, out var item) ? item : null;

    /// <summary>A spot's state by its reward and fog; a fogged one is clearable after a won step, or as a line's first.</summary>
    public SiegeStepItem.SIEGE_STATE GetSiegeStete(JSONNode spot, int line, int step) =>
        spot["Reward"].Value switch
        {
            "Opened" => SiegeStepItem.SIEGE_STATE.RewardComplete,
            "Enabled" => SiegeStepItem.SIEGE_STATE.Reward,
            "Disabled" when !spot["Fog"].AsBool => SiegeStepItem.SIEGE_STATE.Play,
            "Disabled" => GetSiegeStepItem(line, step - 1) is not { } before
            || before.SiegeState is SiegeStepItem.SIEGE_STATE.Reward or SiegeStepItem.SIEGE_STATE.RewardComplete
                ? SiegeStepItem.SIEGE_STATE.Clearable
                : SiegeStepItem.SIEGE_STATE.Fogged,
            _ => SiegeStepItem.SIEGE_STATE.Fogged,
        };

    public void UpdateUI(JSONNode data)
    {
        _receivableRewardCount = 0;
        var act = data["Act"].AsInt;
        DailyResetCount = data["DailyResetCount"].AsInt;
        SiegeLevelSelector_.Node.IsActive = act == 0;
        SiegeMatchUIs.IsActive = act != 0;
        MapHint.IsActive = act != 0;
        // At once, not at the frame's end: each new god finds its place by the gods already in the column.
        foreach (var icon in GodIconsContainer.Children.ToList())
            icon.DestroyNow();
        GodColumn.Height(GodColumnHeight(0));
        NoAllies.IsActive = true;
        if (act == 0)
        {
            SetInteractionOfSpots(true);
            return;
        }
        var row = JSONManager.GetSJObject("SiegeMatchInfo", true).Peek(act.ToString());
        var (gems, gods) = (row["RewardsMagicGem"], row["EnemyGodHeroIndices"]);
        var (statuses, allies) = (data["HeroStatuses"], data["AllyGodHeroIndices"]);
        foreach (var ally in allies.Childs)
            CreateGodIcon(ally.Value, Vector3.Zero, true);

        var anyLineWon = false;
        SiegeStepItem? boss = null;
        foreach (var spot in data["Spots"].Childs)
        {
            var (line, step) = (spot["Line"].AsInt, spot["Step"].AsInt);
            var item = GetSiegeStepItem(line, step);
            var state = GetSiegeStete(spot, line, step);
            if (state == SiegeStepItem.SIEGE_STATE.Reward)
                _receivableRewardCount++;
            if (
                state is SiegeStepItem.SIEGE_STATE.Reward or SiegeStepItem.SIEGE_STATE.RewardComplete
                && step == MAX_STEP_COUNT
            )
                anyLineWon = true;
            if (item is not null)
            {
                item.Node.IsActive = true;
                item.SetData(
                    line,
                    step,
                    spot,
                    gems[line][step - 1].AsInt,
                    statuses,
                    allies,
                    gods[line][step - 1].Value
                );
                item.SiegeState = state;
                item.UpdateUI();
                item.DriftFog();
            }
            if (line == BOSS_LINE)
                boss = item;
        }
        if (boss is null)
            return;
        if (!anyLineWon)
            boss.SiegeState = SiegeStepItem.SIEGE_STATE.Fogged;
        boss.UpdateUI();

        FinalRewardProductIcon.InitByRewardJSON(row["FinalRewards"][0], MyEnum.RareEffectType.Default);
        _finalRewardState = MyEnum.ConvRewardIconState(data["Reward"].Value);
        FinalRewardUIs.IsActive = _finalRewardState is MyEnum.REWARDICON_STATE.Closed or MyEnum.REWARDICON_STATE.OpenMe;
        var closed = _finalRewardState == MyEnum.REWARDICON_STATE.Closed;
        // Still pressable while closed, for its message, but it looks locked and says what earns it.
        FinalRewardClosedCaption.IsActive = closed;
        FinalRewardPadlock.IsActive = closed;
        ReceiveFinalRewardButton.Reskin(closed ? Skin.Well : Skin.PlainButton);
        if (_finalRewardState == MyEnum.REWARDICON_STATE.OpenMe)
            _receivableRewardCount++;
        SetInteractionOfSpots(true);
    }

    public void CreateGodIcon(string godIndex, Vector3 startPosition, bool isImmediatelyMoveToTargetPosition)
    {
        var icon = GodIconsContainer
            .AddChild(Make<SiegeGodIcon>())
            .Size(GOD_ICON_SIZE.X, GOD_ICON_SIZE.Y)
            .Require<SiegeGodIcon>();
        icon.Init(godIndex);
        NoAllies.IsActive = false;
        // Hung from the column's top, so that the column's growing or any later layout keeps the god in its place.
        icon.Node.Box.AnchorTo(Anchor.Top);
        // The god's top is its pivot now: half its height above the point its centre starts from.
        icon.Node.Position = startPosition + new Vector3(0, GOD_ICON_SIZE.Y / 2, 0);
        GodColumn.Height(GodColumnHeight(GodIconsContainer.Children.Count()));
        StartRoutine(RoutineMoveGodIcon(icon, isImmediatelyMoveToTargetPosition));
    }

    /// <summary>Places a god in the column below the anchor, in the order of creation; a new one flies there first.</summary>
    public IEnumerator<Wait> RoutineMoveGodIcon(SiegeGodIcon godIcon, bool isImmediately)
    {
        var index = GodIconsContainer.Children.ToList().IndexOf(godIcon.Node);
        // The first god's top edge is at the column's top, the canvas's Y is up, and each god stands below the one
        // before; counted from the column's own top rather than from where the column stood on screen when the god came.
        var target = new Vector2(0, -index * (GOD_ICON_SIZE.Y + GOD_ICON_SPACE));
        var box = godIcon.Node.Box;
        if (isImmediately)
        {
            box.AnchoredPosition = target;
            yield break;
        }
        godIcon.Positioned.IsActive = true;
        yield return Wait.Seconds(1);
        var from = box.AnchoredPosition;
        Tween.Value(godIcon.Node, from, target, 1, value => box.AnchoredPosition = value);
        yield return Wait.Seconds(1);
        godIcon.Positioned.IsActive = false;
        godIcon.Positioned.IsActive = true;
        yield return Wait.Seconds(2);
        godIcon.Positioned.IsActive = false;
        RequestSiege();
    }

    public static void SetInteractionOfSpots(bool enable)
    {
        if (InstanceOrNull is { } siege)
            siege.SpotsCanvasGroup.TakesHits = enable;
    }
}
