/*
 * Works out the action and MP gauges from their full times, and previews on the unit's bar what a
 * skill would change. Assigning a full time, directly, from a server command or through
 * ReadGauges, recomputes that gauge at once. Between assignments the values stand as last
 * computed, so RefreshGauges has to run for them to follow the clock. The previews write only to
 * the bar and leave the gauges alone.
 */
using System.Collections.Immutable;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

// The server says only when each gauge will be full; its value follows from that and the battle clock.
partial class Hero
{
    /// <summary>
    /// While a buff of one of these kinds lasts, RefreshActionGage holds the action gauge still.
    /// </summary>
    static readonly ImmutableArray<BuffSwitch> GaugeStoppers =
    [
        BuffSwitch.Stun,
        BuffSwitch.Sleep,
        BuffSwitch.Banish,
        BuffSwitch.Casting,
    ];

    /// <summary>It is not clamped, and goes past its maximum until the server moves the full time.</summary>
    public ReactiveValue<double> ActionGage { get; } = new();
    public ReactiveValue<double> Mp { get; } = new();
    public int MaxActionGage { get; private set; }
    public int MaxMp { get; private set; }

    /// <summary>
    /// The setter uses the present MaxActionGage and Spd; if either changes afterwards, the gauge
    /// needs another refresh.
    /// </summary>
    public double NextActionGageFullTime
    {
        get;
        set
        {
            field = value;
            RefreshActionGage();
        }
    }

    public double NextMpFullTime
    {
        get;
        set
        {
            field = value;
            RefreshMp();
        }
    }

    static double PlayTime => Battle.PlayTime.Value;

    /// <summary>
    /// The full time already includes the stop, so the seconds left of it are taken out. With
    /// maximum 1000, Spd 100, full time 30 and a stun until 27, time 25 gives 1000 - 100 * (30 - 25
    /// - 2) = 700, and time 26 gives 700 again.
    /// </summary>
    public void RefreshActionGage() =>
        ActionGage.Value =
            MaxActionGage - Spd * (NextActionGageFullTime - PlayTime - GetBuffLeftSeconds_ForActionGageStop());

    /// <summary>
    /// This one is clamped at both ends. With MaxMp 100, MpSpd 5 and full time 40, time 30 gives
    /// 50, time 10 gives 0 instead of -50, and time 41 gives 100.
    /// </summary>
    public void RefreshMp() =>
        Mp.Value = NextMpFullTime < PlayTime ? MaxMp : Math.Max(0, MaxMp - (NextMpFullTime - PlayTime) * MpSpd);

    public double GetBuffLeftSeconds_ForActionGageStop() => SecondsLeftOf(GaugeStoppers.AsSpan());

    public double GetBuffLeftSeconds_ForMpStop() => SecondsLeftOf([BuffSwitch.MpSpdGrade]);

    /// <summary>How long the gauge will still need after so many seconds; negative if it is full before.</summary>
    public double GetLeftSecondToFullActionGage(double second) => NextActionGageFullTime - (PlayTime + second);

    public void OnMicroCmdsBeginOrder(JSONNode microCmd)
    {
        if (IsNamedBy(microCmd))
            NextMpFullTime = microCmd.Peek("NextMpFullTime").AsDouble;
    }

    public void OnMicroCmdsEndOrder(JSONNode microCmd)
    {
        if (IsNamedBy(microCmd))
            NextActionGageFullTime = microCmd.Peek("NextTime").AsDouble;
    }

    /// <summary>Shows on the unit's bar what the skill would do to it; without a skill the preview ends.</summary>
    public void PreviewUIBar(Skill? skill, Hero? attackHero, bool mainTarget)
    {
        // Null also for a bar without buffs, so the buff previews below are skipped for it.
        var barWithBuffs = UiBar is { BuffList.Count: > 0 } ? UiBar.BuffList : null;
        if (skill is null || attackHero is null)
        {
            // A change of 0 takes back the numbers of the preview before.
            PreviewHpChangeValue(0);
            PreviewMpChangeValue(0);
            barWithBuffs?.StopPreview();
            return;
        }

        var factors = skill.Factors(mainTarget: true).ToList();
        // -1 tells GetHpChangedValue that no factor sets the HP rate; 0 could not, since it may
        // itself be a rate.
        var forcedRate = factors.Find(factor => Skill.ActionOf(factor) == SkillFactorActionType.SetHpRate) is { } setter
            ? setter.Peek("ActionParams").Peek("HpRate").AsFloat
            : -1;
        PreviewHpChangeValue(skill.GetHpChangedValue(attackHero, this, mainTarget, forcedRate));
        // Gain and burn are added up, so a skill that does both shows one net change.
        PreviewMpChangeValue(
            skill.GetExpectedAttributeChangeValue(attackHero, this, Skill.SkillFunction.MpRecovery)
                + skill.GetExpectedAttributeChangeValue(attackHero, this, Skill.SkillFunction.MpBurn)
        );
        // OfType drops the nulls that RemovalBy gives for factors that remove nothing.
        foreach (var removal in factors.Select(RemovalBy).OfType<SkillFactorActionType>())
            barWithBuffs?.PreviewRemovableBuffs(removal);
    }

    public void PreviewHpChangeValue(int change) => UiBar?.HpBar.PreviewHpChangeValue(change);

    public void PreviewMpChangeValue(int change) => UiBar?.HpBar.PreviewMpChangeValue(change);

    /// <summary>The way in which a factor would take buffs off this unit, if any.</summary>
    SkillFactorActionType? RemovalBy(JSONNode factor) =>
        Skill.ActionOf(factor) switch
        {
            (SkillFactorActionType.Dispell or SkillFactorActionType.Purge or SkillFactorActionType.KnockDown)
            and var action => action,
            SkillFactorActionType.Buff => BuffAuraData.SwitchOf(Skill.BuffIndexOf(factor)) switch
            {
                BuffSwitch.Stun
                or BuffSwitch.Sleep
                or BuffSwitch.Polymorph
                or BuffSwitch.Banish when !Resists(factor) => SkillFactorActionType.Buff,
                BuffSwitch.Purged => SkillFactorActionType.Purge,
                _ => null,
            },
            _ => null,
        };

    /// <summary>
    /// Asked only for the four disabling buffs in RemovalBy; a Purged buff counts as a purge
    /// without this check.
    /// </summary>
    bool Resists(JSONNode factor) =>
        Has(BuffSwitch.Purged) || factor.Peek("ResistUnitTypes").Texts().Contains(UnitType.ToString());

    /// <summary>
    /// Overlapping buffs are not added up; the latest end counts. Ends at 12 and 15 give 5 seconds
    /// at time 10, and no such buff gives 0.
    /// </summary>
    double SecondsLeftOf(ReadOnlySpan<BuffSwitch> kinds)
    {
        var latestEnd = 0.0;
        foreach (var kind in kinds)
        foreach (var buff in buffListByBuffSwitch[kind])
            latestEnd = Math.Max(latestEnd, buff.BuffEndTime);
        return latestEnd > 0 ? latestEnd - PlayTime : 0;
    }

    void RefreshGauges()
    {
        RefreshActionGage();
        RefreshMp();
    }

    void ReadGauges(JSONNode record)
    {
        NextActionGageFullTime = record.Peek("NextTime").AsDouble;
        NextMpFullTime = record.Peek("NextMpFullTime").AsDouble;
    }
}
