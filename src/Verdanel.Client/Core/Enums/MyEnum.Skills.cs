namespace Verdanel.Client.Core;

public static partial class MyEnum
{
    /// <summary>What a skill factor does in battle.</summary>
    public enum SkillFactorActionType
    {
        Buff,
        StartChanneling,
        ChangeSkill,
        RequireTurnDown,
        RequireTurnUp,
        CommandSwap,
        CommandUseSkill,
        CounterDown,
        PreventDamage,
        Cancel,
        Defence,
        AttackBlock,
        SwapBlock,
        TacticsBlock,
        CounterUp,
        Damage,
        SacrificeHp,
        Dispell,
        Purge,
        EraseBuff,
        DoNothing,
        GameEnd,
        Heal,
        Kill,
        KnockDown,
        MpBurn,
        Vampiric,
        AddSkill,
        MpRecovery,
        ResetCoolTime,
        SetHp,
        Shield,
        ShufflePosition,
        Swap,
        SwitchPosition,
        Transform,
        UseSkill,
        Summon,
        Rescue,
        SetHpRate,
    }

    /// <summary>How a skill is activated.</summary>
    public enum SkillActiveExtraPassiveType
    {
        Active,
        Extra,
        Passive,
        ExtraPassive,
    }

    /// <summary>A skill's kind, as its data names it.</summary>
    public enum SkillKind
    {
        Normal,
        Style,
        Ultimate,
        Ability,
        Hero,
        Team,
    }

    /// <summary>Whether a skill was chosen in time or as the countdown ended.</summary>
    public enum SelectSkillTiming
    {
        Normal,
        CountdownEnd,
    }

    /// <summary>Whom a skill aims at.</summary>
    public enum TargetType
    {
        NONE,
        TARGET_M,
        TARGET_ME,
        TARGET_ML,
        TARGET_MP,
        TARGET_ENEMY,
        TARGET_EL,
        TARGET_EP,
        TARGET_EE,
        ALL_ENEMY,
        TARGET_OUR,
        TARGET_OL,
        TARGET_OP,
        TARGET_OE,
        TARGET_OV,
        ALL_OUR,
        TARGET_C,
        TARGET_CL,
        TARGET_C_ALL_OUR,
    }

    /// <summary>When auto mode uses a master skill.</summary>
    public enum MasterSkillActivateCondition
    {
        IfOurDanger,
        IfEnemyDanger,
        IfLastMan,
        IfNotFullPosition,
        IfDeadHeroExists,
    }
}
