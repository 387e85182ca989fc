/*
 * Works out the unit's battle numbers from base values, the summed grades of its buffs and, for
 * health, attack and the two speeds, an added share. ReadStats first stores the server's figures
 * as they come. RefreshOfStat then maps a kind of buff to the method that computes its stat anew
 * through RateOf or GradeOf. The four based stats start from their stored origin and not from the
 * present value, so bonuses do not pile up over repeated refreshes. Hp and MaxHp keep each other
 * in range and notify the health bar.
 */
namespace Verdanel.Client.Battle;

// The unit's numbers, and how the grades of its buffs change them.
partial class Hero
{
    /// <summary>
    /// Base values before buffs and added shares. ReadStats sets them, and the refreshes below only
    /// read them.
    /// </summary>
    int hpOrigin;
    int atkOrigin;
    double spdOrigin;
    double mpSpdOrigin;

    public int Level { get; set; }
    public int CombatPower { get; set; }
    public int PromotionGrade { get; set; }
    public int AwakeningGrade { get; set; }
    public int EvolveGrade { get; set; }
    public int TranscendenceGrade { get; set; }

    public int Hp
    {
        get;
        set
        {
            if (value == field)
                return;
            // MaxHp has to be set before Hp, or the value is clamped to the old maximum. The
            // comparison above uses the unclamped value, so asking for 120 at 100 of 100 still
            // notifies the bar while health stays at 100.
            field = Math.Clamp(value, 0, MaxHp);
            HpBarUpdateHandler?.Invoke(true);
        }
    }

    public int MaxHp
    {
        get;
        set
        {
            if (value == field)
                return;
            field = Math.Max(0, value);
            // The new maximum is already stored here, since the Hp setter clamps against it.
            // Lowering Hp notifies the bar by itself, so either branch raises the event once.
            if (Hp > field)
                Hp = field;
            else
                HpBarUpdateHandler?.Invoke(true);
        }
    }

    public int Atk { get; set; }

    /// <summary>Points of the action gauge in a second of the battle clock.</summary>
    public double Spd { get; set; }

    /// <summary>Mana in a second of the battle clock.</summary>
    public double MpSpd { get; set; }

    // Shares of the base stats that are added beside those of the buffs.
    public double MaxHpSolidUpRate { get; set; }
    public double AtkSolidUpRate { get; set; }
    public double SpdSolidUpRate { get; set; }
    public double MpSpdSolidUpRate { get; set; }

    /// <summary>What each skill but a master skill costs on top.</summary>
    public float AdditionalMpCost { get; set; }
    public double DamageReduceRate { get; set; }
    public double CriProbability { get; set; }
    public double CriTimes { get; set; }
    public double DirectHitProbability { get; set; }
    public double DirectHitTimes { get; set; }
    public double BlockProbability { get; set; }
    public double BlockRate { get; set; }
    public double VampiricRate { get; set; }
    public double HealRate { get; set; }

    /// <summary>
    /// Damage equal to the remaining health is enough to kill.
    /// </summary>
    public bool CheckIfWillDie(float damage) => damage >= Hp;

    /// <summary>
    /// Only the bonus is cut to a whole number, toward zero. With an origin of 101, a buff rate of
    /// 0.25 and an added share of 0.125, the bonus 37.875 becomes 37 and the attack 138.
    /// </summary>
    public void RefreshAtk() => Atk = atkOrigin + (int)(atkOrigin * (RateOf(BuffSwitch.AtkGrade) + AtkSolidUpRate));

    /// <summary>Health keeps its share of the maximum, and a living unit keeps at least one point.</summary>
    public void RefreshMaxHp()
    {
        // Taken before MaxHp changes, because that setter may lower Hp and so spoil the share. A
        // maximum of zero gives share 0 instead of a division by zero.
        var share = MaxHp == 0 ? 0 : (double)Hp / MaxHp;
        MaxHp = hpOrigin + (int)(hpOrigin * (RateOf(BuffSwitch.MaxHpGrade) + MaxHpSolidUpRate));
        // At 50 of 100, a new maximum of 150 gives 75. At 1 of 200, a new maximum of 100 would
        // round down to 0, and the second term lifts it to 1. For a unit at 0 both terms are 0, so
        // a refresh does not revive it.
        Hp = Math.Max((int)(share * MaxHp), Math.Min(Hp, 1));
    }

    public void RefreshSpd()
    {
        // Speed keeps its fraction, unlike attack and health. The gauge is refreshed after the
        // assignment so that it works with the new speed.
        Spd = spdOrigin + spdOrigin * (RateOf(BuffSwitch.SpdGrade) + SpdSolidUpRate);
        RefreshActionGage();
    }

    public void RefreshMpSpd()
    {
        // The same order as for speed: the new rate first, then the mana that depends on it.
        MpSpd = mpSpdOrigin + mpSpdOrigin * (RateOf(BuffSwitch.MpSpdGrade) + MpSpdSolidUpRate);
        RefreshMp();
    }

    /// <summary>
    /// The clamped sum of grades is itself the amount of mana, not a percentage, hence GradeOf
    /// instead of RateOf. CostOf adds it to the skill's own cost.
    /// </summary>
    public void RefreshAdditionalMpCost() => AdditionalMpCost = GradeOf(BuffSwitch.MpCostGrade);

    // These hold the buffs' part alone: a refresh replaces what the unit's record gave.
    public void RefreshDamageReduceRate() => DamageReduceRate = RateOf(BuffSwitch.DamageReduceRateGrade);

    public void RefreshCriProbability() => CriProbability = RateOf(BuffSwitch.CriProbabilityGrade);

    public void RefreshCriTimes() => CriTimes = RateOf(BuffSwitch.CriTimesGrade);

    public void RefreshDirectHitProbability() => DirectHitProbability = RateOf(BuffSwitch.DirectHitProbabilityGrade);

    public void RefreshDirectHitTimes() => DirectHitTimes = RateOf(BuffSwitch.DirectHitTimesGrade);

    public void RefreshBlockProbability() => BlockProbability = RateOf(BuffSwitch.BlockProbabilityGrade);

    public void RefreshBlockRate() => BlockRate = RateOf(BuffSwitch.BlockRateGrade);

    public void RefreshVampiricRate() => VampiricRate = RateOf(BuffSwitch.VampiricRateGrade);

    public void RefreshHealRate() => HealRate = RateOf(BuffSwitch.HealRateGrade);

    /// <summary>
    /// Null means that the kind of buff changes no stat here, as with Polymorph. A new grade that
    /// affects a stat needs an arm here besides its refresh method.
    /// </summary>
    Action? RefreshOfStat(BuffSwitch kind) =>
        kind switch
        {
            BuffSwitch.AtkGrade => RefreshAtk,
            BuffSwitch.SpdGrade => RefreshSpd,
            BuffSwitch.MpSpdGrade => RefreshMpSpd,
            BuffSwitch.MaxHpGrade => RefreshMaxHp,
            BuffSwitch.DamageReduceRateGrade => RefreshDamageReduceRate,
            BuffSwitch.MpCostGrade => RefreshAdditionalMpCost,
            BuffSwitch.CriProbabilityGrade => RefreshCriProbability,
            BuffSwitch.CriTimesGrade => RefreshCriTimes,
            BuffSwitch.DirectHitProbabilityGrade => RefreshDirectHitProbability,
            BuffSwitch.DirectHitTimesGrade => RefreshDirectHitTimes,
            BuffSwitch.BlockProbabilityGrade => RefreshBlockProbability,
            BuffSwitch.BlockRateGrade => RefreshBlockRate,
            BuffSwitch.VampiricRateGrade => RefreshVampiricRate,
            BuffSwitch.HealRateGrade => RefreshHealRate,
            _ => null,
        };

    // Grades are summed and scaled in single precision, as the server does.
    float GradeOf(BuffSwitch kind) =>
        Math.Clamp(
            buffListByBuffSwitch[kind].Aggregate(0f, (sum, buff) => sum + buff.Grade),
            ConstVar.MinBuffSwitchGrade,
            ConstVar.MaxBuffSwitchGrade
        );

    /// <summary>
    /// The limits apply to the sum of grades before it is scaled, so buffs beyond the limit add
    /// nothing to the rate.
    /// </summary>
    float RateOf(BuffSwitch kind) => GradeOf(kind) * ConstVar.BuffSwitchGradePercent;

    void ReadStats(JSONNode record)
    {
        int Whole(string key) => record.Peek(key).AsInt;
        double Real(string key) => record.Peek(key).AsDouble;

        // Tuple assignments store from left to right, so MaxHp below is in place before the Hp
        // setter clamps to it. For a new unit with maximum 0, the other order would turn a health
        // of 300 into 0. The critical and direct hit values are set to zero and not read; their
        // refreshes fill them from buffs.
        Level = Whole("Level");
        (MaxHp, Hp) = (Whole("MaxHp"), Whole("Hp"));
        (hpOrigin, MaxHpSolidUpRate) = (Whole("HpOrigin"), Real("MaxHpSolidUpRate"));
        (Atk, atkOrigin, AtkSolidUpRate) = (Whole("Atk"), Whole("AtkOrigin"), Real("AtkSolidUpRate"));
        (Spd, spdOrigin, SpdSolidUpRate) = (Real("Spd"), Real("SpdOrigin"), Real("SpdSolidUpRate"));
        (MpSpd, mpSpdOrigin, MpSpdSolidUpRate) = (Real("MpSpd"), Real("MpSpdOrigin"), Real("MpSpdSolidUpRate"));
        (PromotionGrade, AwakeningGrade) = (Whole("PromotionGrade"), Whole("AwakeningGrade"));
        (EvolveGrade, TranscendenceGrade) = (Whole("EvolveGrade"), Whole("TranscendenceGrade"));
        (CriProbability, CriTimes, DirectHitProbability, DirectHitTimes) = (0, 0, 0, 0);
        (DamageReduceRate, VampiricRate) = (Real("DamageReduceRate"), Real("VampiricRate"));
        (BlockProbability, BlockRate) = (Real("BlockProbability"), Real("BlockRate"));
    }
}
