using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

/// <summary>
/// The buffs on a unit's bar, grouped by their icon: buffs of one kind share a picture, which carries their grades
/// added up. While a skill is being chosen, the groups that it would take off blink.
/// </summary>
public sealed partial class UI_BuffList : Component
{
    const float BlinkSeconds = 0.4f;

    public Template<UI_BuffIcon> UI_BuffIconTemplate = null!;

    readonly List<UI_BuffIcon> _ui_buffList = [];
    readonly MultiDictionary<string, UIBUFF_INFO> _buffInfoMultiDictionary = new();
    readonly CommonPoolManager _commonPoolManager = new();

    /// <summary>The buffs that it shows.</summary>
    public int Count { get; private set; }

    /// <summary>The groups in the order in which they came, with their buffs in the order in which those came.</summary>
    public MultiDictionary<string, UIBUFF_INFO> GetBuffInfoMultiDictionary() => _buffInfoMultiDictionary;

    public IReadOnlyList<UI_BuffIcon> Icons => _ui_buffList;

    /// <summary>A buff whose row names no picture is not shown.</summary>
    public void Add(Hero.BuffAuraData buffAuraData)
    {
        var row = Tables.BuffInfo.Get(buffAuraData.BuffAuraIndex);
        var picture = row.Peek("BuffIcon").Value;
        if (picture == "")
            return;
        var group = row.Peek("BuffIconGroupIndex").Value;
        var icon = _buffInfoMultiDictionary.ContainsKey(group)
            ? _buffInfoMultiDictionary[group][0].UI_BuffIcon_
            : NewIcon();
        _buffInfoMultiDictionary.Add(group, new(group, GradeOf(row, buffAuraData), icon, buffAuraData));
        icon.Set(group, picture, SumOf(group));
        Count++;
    }

    /// <summary>Takes off the one buff of that id; others of the same index stay as long as they last.</summary>
    public void Remove(string buffIndex, string buffId)
    {
        var row = Tables.BuffInfo.Get(buffIndex);
        var picture = row.Peek("BuffIcon").Value;
        var group = row.Peek("BuffIconGroupIndex").Value;
        if (Count < 1 || picture == "" || !_buffInfoMultiDictionary.ContainsKey(group))
            return;
        var entries = _buffInfoMultiDictionary[group];
        var at = entries.FindIndex(entry => entry._buffAuraData.BuffId == buffId);
        if (at < 0)
            return;
        var icon = entries[at].UI_BuffIcon_;
        entries.RemoveAt(at);
        Count--;
        if (entries.Count > 0)
        {
            icon.Set(group, picture, SumOf(group));
            return;
        }
        _buffInfoMultiDictionary.Remove(group);
        _ui_buffList.Remove(icon);
        _commonPoolManager.Release(icon.Node);
    }

    public void RemoveAll()
    {
        _ui_buffList.Clear();
        _buffInfoMultiDictionary.Clear();
        Count = 0;
        _commonPoolManager.ReleaseAll(Node);
    }

    /// <summary>One for each factor of the chosen skill that would take buffs off; they blink together.</summary>
    public void PreviewRemovableBuffs(SkillFactorActionType skillFactorActionType) =>
        StartRoutine(ShowRemovableBuffs(skillFactorActionType));

    public void StopPreview()
    {
        StopAllRoutines();
        foreach (var icon in _ui_buffList)
            icon.Node.IsActive = true;
    }

    /// <summary>Whether such an action takes the group off.</summary>
    public static bool IsRemovable(List<UIBUFF_INFO> group, SkillFactorActionType action) =>
        action switch
        {
            SkillFactorActionType.Dispell => group.Exists(entry => entry.Row("RemoveWhenDispell")),
            SkillFactorActionType.Purge => group[0].Row("RemoveWhenPurge"),
            SkillFactorActionType.KnockDown => group[0].Row("RemoveWhenKnockDown"),
            SkillFactorActionType.Buff => group[0].Row("RemoveWhenDisabled"),
            _ => false,
        };

    /// <summary>A grade that grows with the skill's level grows only while its maker is on the field.</summary>
    static float GradeOf(JSONNode row, Hero.BuffAuraData buff)
    {
        var grades = row.Peek("SwitchParams");
        var grade = grades.Peek("Grade").AsFloat;
        if (grade == 0)
            return 0;
        var perLevel = grades.Peek("AdditionalGradeBySkillLevel").AsFloat;
        return perLevel != 0 && HeroManager.Instance.GetHero(buff.MakerHeroId) is not null
            ? grade + perLevel * (buff.SkillLevel - 1)
            : grade;
    }

    float SumOf(string group)
    {
        var sum = 0f;
        foreach (var entry in _buffInfoMultiDictionary[group])
            sum += entry._Grade;
        return sum;
    }

    UI_BuffIcon NewIcon()
    {
        var node = _commonPoolManager.GetOrInstantiate(UI_BuffIconTemplate, true);
        node.SetParent(Node);
        node.MoveToLast();
        var icon = node.Require<UI_BuffIcon>();
        _ui_buffList.Add(icon);
        return icon;
    }

    IEnumerator<Wait> ShowRemovableBuffs(SkillFactorActionType kind)
    {
        var shown = false;
        var due = Time.Seconds + BlinkSeconds;
        yield return Wait.UntilGameTime(due);
        while (true)
        {
            foreach (var group in _buffInfoMultiDictionary.GetDictionary().Values)
                if (IsRemovable(group, kind))
                    group[0].UI_BuffIcon_.Node.IsActive = shown;
            shown = !shown;
            due += BlinkSeconds;
            yield return Wait.UntilGameTime(due);
        }
    }

    // Apart enough that a grade beside one picture is not read as the next one's.
    protected override Node Layout() => Row(Space.Tiny).Named("BuffList").Hug();

    /// <summary>One buff that the list shows.</summary>
    public sealed record UIBUFF_INFO(
        string _buffIconGroupIndex,
        float _Grade,
        UI_BuffIcon UI_BuffIcon_,
        Hero.BuffAuraData _buffAuraData
    )
    {
        public string BuffIndex => _buffAuraData.BuffAuraIndex;
        public double BuffEndTime => _buffAuraData.BuffEndTime;
        public int SkillLevel => _buffAuraData.SkillLevel;

        internal bool Row(string column) => Tables.BuffInfo.Get(BuffIndex, column).AsBool;
    }
}
