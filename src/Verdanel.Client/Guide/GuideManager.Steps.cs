using Verdanel.Client.Battle;
using Verdanel.Client.Modes;
using Verdanel.Client.Shop;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guide;

// Which guide starts at a moment, and how each moves from one step to the next.
partial class GuideManager
{
    /// <summary>Starts the first guide of the moment that may start; answers how many steps began (0 for none).</summary>
    public int CheckAndStartMainGuide(string checkMoment)
    {
        if (!GuidesMayStart)
            return 0;
        var started = 0;
        // A step may raise another moment, which may add to this very list.
        foreach (var row in _allGuideInfoByCheckMoment[checkMoment].ToList())
        {
            var guideIndex = row["GuideIndex"].Value;
            if (IsOngoingGuide(guideIndex) || !CheckGuideStartCondition(row))
                continue;
            started = StartNextGuideSub(guideIndex, 0);
            if (started < 1)
                continue;
            if (row["AutoComplete"].AsBool)
                Account.AddToGuideCompletes(guideIndex, blockInput: row["Rewards"].Count > 0, immediateComplete: false);
            break;
        }
        return started;
    }

    /// <summary>Makes the guide's next step current, or reports the guide done when it has none left.</summary>
    public int StartNextGuideSub(string guideIndex, int startedGuideSubCount)
    {
        var previous = "";
        if (_ongoingGuideSub.Remove(guideIndex, out var current))
            previous = current["Index"].Value;

        var result = 0;
        if (NextStep(guideIndex, previous) is { } next)
        {
            _ongoingGuideSub[guideIndex] = next;
            result = StartGuideSub(next["TreatType"].Value, guideIndex, startedGuideSubCount);
        }
        else
        {
            var row = GuideInfo.Peek(guideIndex);
            Account.AddToGuideCompletes(guideIndex, row["Rewards"].Count > 0, row["ImmediateComplete"].AsBool);
        }
        OnGoingGuideSubChanged.SetAndNotify(true);
        return result;
    }

    /// <summary>
    /// Starts the current step of that treatment, of the one guide or, with an empty index, of the first running guide
    /// that has one. A step whose screen or button is not there yet stays pending.
    /// </summary>
    public int StartGuideSub(string treatType, string guideIndex, int totalStartedGuideSubCount)
    {
        var started = false;
        var count = totalStartedGuideSubCount;
        foreach (var (guide, step) in _ongoingGuideSub.ToList())
        {
            if (started)
                break;
            if ((guideIndex.Length == 0 || guideIndex == guide) && step["TreatType"].Value == treatType)
            {
                if (CheckGuideSubSkipCondition(step["SkipConditions"]))
                {
                    StartAction();
                    count = StartNextGuideSub(guide, count);
                }
                else if (
                    Enum.TryParse<GuideTreatType>(treatType, out var treat)
                    && treat is > GuideTreatType.None and <= GuideTreatType.CustomCheckMoment
                )
                    count = Treat(treat, guide, step, count, StartAction);
            }
            if (guide == guideIndex)
                break;
        }
        return (started ? 1 : 0) + count;

        void StartAction()
        {
            DestroyUiObject();
            started = true;
        }
    }

    /// <summary>True when every one of the step's skip conditions holds; an empty list skips nothing.</summary>
    public static bool CheckGuideSubSkipCondition(JSONNode jArray)
    {
        if (jArray.Count == 0)
            return false;
        foreach (var condition in jArray.Childs)
        {
            var name = condition.Keys.FirstOrDefault() ?? "";
            if (!SkipHolds(name, condition[name]))
                return false;
        }
        return true;
    }

    /// <summary>Moves on the first running guide that waits for the event.</summary>
    public void OnWaitEvent(string eventValue, params object?[] values)
    {
        foreach (var (guide, step) in _ongoingGuideSub)
            if (
                step["TreatType"].Value == nameof(GuideTreatType.WaitEvent)
                && step["Params"]["Event"].Value == eventValue
            )
            {
                DestroyUiObject();
                StartNextGuideSub(guide, 0);
                return;
            }
    }

    static bool GuidesMayStart => !BattleSceneManager.IsTestScene && GlobalVariable.UseGuide;

    /// <summary>The first row of the guide, in table order, whose index sorts after the previous one's.</summary>
    static JSONNode? NextStep(string guideIndex, string previous)
    {
        foreach (var row in GuideSubInfo.Childs)
            if (
                row["GuideIndex"].Value == guideIndex
                && string.Compare(row["Index"].Value, previous, StringComparison.OrdinalIgnoreCase) > 0
            )
                return row;
        return null;
    }

    /// <summary>Whether the step is still the current one of its guide: what ends later advances only then.</summary>
    bool IsCurrent(string guideIndex, JSONNode step) =>
        _ongoingGuideSub.TryGetValue(guideIndex, out var current) && ReferenceEquals(current, step);

    void AdvanceIfCurrent(string guideIndex, JSONNode step)
    {
        if (IsCurrent(guideIndex, step))
            StartNextGuideSub(guideIndex, 0);
    }

    static bool SkipHolds(string name, JSONNode value)
    {
        if (!Enum.TryParse<GuideSubSkipConditionType>(name, out var type))
            return true;
        return type switch
        {
            GuideSubSkipConditionType.InGameSpeed => value.Value switch
            {
                "Turbo" => SystemSetting.TimeScale != 1,
                "Normal" => SystemSetting.TimeScale == 1,
                _ => true,
            },
            GuideSubSkipConditionType.SummonTempleTabIsNot => SummonTemplePanel.InstanceOrNull is { } temple
                && temple.SelectedType != value.Value,
            GuideSubSkipConditionType.SummonTempleTabIs => SummonTemplePanel.InstanceOrNull is { } temple
                && temple.SelectedType == value.Value,
            GuideSubSkipConditionType.AnySelectedMasterSkill_IsRecommendedMasterSkill => GameReadyPanel.IsCreated()
                && GameReadyPanel.Instance.AnyMasterSkill_IsRecommendedMasterSkill(),
            GuideSubSkipConditionType.GuideCompleted => Account.IsGuideCompleted(value.Value),
            GuideSubSkipConditionType.GameReady_SelectedHeroUpOrEqual => GameReadyPanel.IsCreated()
                && GameReadyPanel.Instance.SelectedHeroList_.TotalHeroCount.Value >= value.AsInt,
            _ => true,
        };
    }
}
