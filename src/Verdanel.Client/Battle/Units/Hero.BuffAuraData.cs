namespace Verdanel.Client.Battle;

partial class Hero
{
    /// <summary>What a buff does. From Resist on, and for Invincible and Purged, only the server acts on it.</summary>
    public enum BuffSwitch
    {
        None,
        Invincible,
        Stun,
        Hide,
        Sleep,
        Polymorph,
        Transform,
        AtkGrade,
        SpdGrade,
        MpSpdGrade,
        MaxHpGrade,
        Channeling,
        Casting,
        Purged,
        DamageReduceRateGrade,
        MpCostGrade,
        CriProbabilityGrade,
        CriTimesGrade,
        DirectHitProbabilityGrade,
        DirectHitTimesGrade,
        BlockProbabilityGrade,
        BlockRateGrade,
        VampiricRateGrade,
        HealRateGrade,
        Resist,
        PreventAfterKill,
        Banish,
        PreventSwitch,
        PreventPassiveSkill,
        PreventPassiveSkillIfLucky,
        FixDamage,
        OneMoreOrder,
        PreventRegisterShuffle,
        PreventChanneling,
        Reflection,
        Confusion,
    }

    /// <summary>One buff on one unit. Its times are those of the battle clock.</summary>
    public sealed class BuffAuraData(
        string buffId,
        string buffAuraIndex,
        string makerHeroId,
        int skillLevel,
        double buffBeginTime,
        double buffEndTime,
        JSONNode buffParams
    )
    {
        public string BuffId => buffId;

        /// <summary>Its row of BuffInfo.</summary>
        public string BuffAuraIndex { get; } = buffAuraIndex;
        public string MakerHeroId => makerHeroId;
        public int SkillLevel => skillLevel;
        public double BuffBeginTime => buffBeginTime;
        public double BuffEndTime { get; set; } = buffEndTime;
        public BuffSwitch BuffSwitch { get; } = SwitchOf(buffAuraIndex);

        public JSONNode BuffSwitchParams =>
            BuffSwitch == BuffSwitch.None ? JSONNode.Missing : Tables.BuffInfo.Get(BuffAuraIndex, "SwitchParams");

        /// <summary>As the server sent them.</summary>
        public JSONNode BuffParams => buffParams;
        public float Grade => GradeAt(BuffSwitchParams, skillLevel);

        public static float GradeAt(JSONNode switchParams, int skillLevel) =>
            switchParams.Peek("Grade").AsFloat
            + switchParams.Peek("AdditionalGradeBySkillLevel").AsFloat * (skillLevel - 1);

        /// <summary>A switch that this client does not know is the server's business alone.</summary>
        public static BuffSwitch SwitchOf(string buffIndex) =>
            Enum.TryParse<BuffSwitch>(Tables.BuffInfo.Get(buffIndex, "SwitchIndex").Value, out var kind)
                ? kind
                : BuffSwitch.None;
    }
}
