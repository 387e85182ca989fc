/*
 * Holds one skill's identity, table rows and cooldown, and answers whether a master skill's
 * conditions hold. The SkillIndex setter loads the SkillInfo row and derives TargetType and
 * SkillFunction_ from it. SkillDirectionIndex loads its own row and isn't touched by that setter,
 * so code that changes the skill must set both. Estimates and scores read JCsvSkill and
 * SkillLevel, so these must be set before they are asked for.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

/// <summary>A skill that can be ordered in a battle: one of a unit's, or a master skill of a player's.</summary>
public sealed partial class Skill
{
    const float DangerousShareOfHp = 0.5f;

    /// <summary>
    /// Leaves SkillIndex at its initial value. A property initializer doesn't run the setter, so
    /// JCsvSkill stays Missing and no error is logged.
    /// </summary>
    public Skill() { }

    /// <param name="hero">None for a master skill.</param>
    public Skill(
        Hero? hero,
        string skillIndexOrMasterSkillIndex,
        int skillSlot,
        int skillLevel,
        double nextTime,
        bool masterSkill,
        ALLIANCE_TYPE alliance
    )
    {
        Hero = hero;
        // The order matters: a master skill's SkillInfo key is looked up through MasterSkillIndex,
        // and the direction lookup below needs the finished SkillIndex.
        MasterSkillIndex = masterSkill ? skillIndexOrMasterSkillIndex : "";
        SkillIndex = masterSkill
            ? Tables.MasterSkillInfo.Get(MasterSkillIndex, "SkillIndex").Value
            : skillIndexOrMasterSkillIndex;
        SkillDirectionIndex = Util.GetSkillDirectionIndex_BySkillAndCostume(SkillIndex, hero?.CostumeIndex);
        (SkillSlot, SkillLevel, IsMasterSkill, Alliance) = (skillSlot, skillLevel, masterSkill, alliance);
        NextTime.Value = nextTime;
    }

    /// <summary>Whether a skill may be ordered now, or why not.</summary>
    public enum SkillValid
    {
        VALID,
        INVALID_MANA,
        INVALID_USED,
        INVALID_POLYMORPH,
        INVALID_COOLTIME,
        INVALID_NOTMINE,
        INVALID_MASTERSKILL_ACTIVATION_CONDITION,
    }

    /// <summary>
    /// Enum.Parse matches these names against table text, so after a rename here, a row that still
    /// has the old name makes the SkillIndex setter throw.
    /// </summary>
    public enum SkillFunction
    {
        None,
        Polymorph,
        Stun,
        Sleep,
        Freeze,
        Fear,
        Silence,
        Dispell,
        MpBurn,
        MpRecovery,
        Heal,
        Hide,
        Invincible,
        DamageReduce,
        Purge,
        KnockDown,
    }

    public Hero? Hero { get; set; }
    public bool IsMasterSkill { get; set; }
    public string MasterSkillIndex { get; set; } = "";
    public ALLIANCE_TYPE Alliance { get; set; }
    public int SkillSlot { get; set; } = -1;
    public int SkillLevel { get; set; }
    public TargetType TargetType { get; set; }
    public SkillFunction SkillFunction_ { get; set; }
    public ReactiveValue<bool> Used { get; } = new();

    /// <summary>The second of the battle clock from which it may be used again.</summary>
    public ReactiveValue<double> NextTime { get; } = new();

    /// <summary>Its row of SkillInfo.</summary>
    public JSONNode JCsvSkill { get; private set; } = JSONNode.Missing;

    /// <summary>Its row of SkillDirectionInfo.</summary>
    public JSONNode JCsvSkillDirection { get; private set; } = JSONNode.Missing;

    public string SkillIndex
    {
        get;
        set
        {
            (field, JCsvSkill) = (value, Tables.SkillInfo.Get(value));
            // An empty index skips GetValidTargetType, which logs an error where it finds no
            // pattern.
            TargetType = value == "" ? TargetType.NONE : GetValidTargetType(value, JCsvSkill);
            // An empty function name gives None, but an unknown one makes Enum.Parse throw out of
            // the setter, after the row and TargetType have already changed.
            SkillFunction_ = JCsvSkill.Peek("SkillFunction").Value is { Length: > 0 } name
                ? Enum.Parse<SkillFunction>(name)
                : SkillFunction.None;
        }
    } = "";

    public string SkillDirectionIndex
    {
        get;
        set => (field, JCsvSkillDirection) = (value, Tables.SkillDirectionInfo.Get(value));
    } = "";

    static BattleSceneManager Battle => BattleSceneManager.Instance;

    /// <summary>
    /// Matches the code exactly, case included; null and unknown codes fall to NONE.
    /// </summary>
    public static TargetType GetTargetTypeByOrderTarget(string? orderTarget) =>
        orderTarget switch
        {
            "M" => TargetType.TARGET_M,
            "ML" => TargetType.TARGET_ML,
            "MP" => TargetType.TARGET_MP,
            "E" => TargetType.TARGET_ENEMY,
            "EL" => TargetType.TARGET_EL,
            "EP" => TargetType.TARGET_EP,
            "EE" => TargetType.TARGET_EE,
            "E*" => TargetType.ALL_ENEMY,
            "O" => TargetType.TARGET_OUR,
            "OL" => TargetType.TARGET_OL,
            "OP" => TargetType.TARGET_OP,
            "OE" => TargetType.TARGET_OE,
            "OV" => TargetType.TARGET_OV,
            "O*" => TargetType.ALL_OUR,
            "C" => TargetType.TARGET_C,
            "CL" => TargetType.TARGET_CL,
            "C*" => TargetType.TARGET_C_ALL_OUR,
            _ => TargetType.NONE,
        };

    /// <summary>Logs an error where the row names no pattern.</summary>
    public static TargetType GetValidTargetType(string skillIndex, JSONNode csvSkill)
    {
        var type = GetTargetTypeByOrderTarget(csvSkill.Peek("OrderTarget").Value);
        // Only logs; the caller still gets NONE and goes on.
        if (type == TargetType.NONE)
            Log.Error("존재하지 않는 스킬입니다. -> " + skillIndex);
        return type;
    }

    /// <summary>
    /// The ranges rest on the numeric order of TargetType, so a member added or moved there can
    /// change colours here without a compile error.
    /// </summary>
    public static Color GetColorByTargetType(TargetType targetType) =>
        targetType switch
        {
            >= TargetType.TARGET_ENEMY and <= TargetType.ALL_ENEMY => ConstVar.EnemyColor,
            >= TargetType.TARGET_OUR and <= TargetType.TARGET_C => ConstVar.MyColor,
            _ => Color.White,
        };

    /// <summary>
    /// With NextTime 30 and the clock at 26.5 this gives 3.5; once the clock passes 30 it stays at
    /// 0.
    /// </summary>
    public double GetLeftCoolTime() => Math.Max(0, NextTime.Value - Battle.PlayTime.Value);

    /// <summary>
    /// Of the codes that end in a star, only E* and O* count here; C* doesn't.
    /// </summary>
    public bool IsAreaTargetType() => TargetType is TargetType.ALL_ENEMY or TargetType.ALL_OUR;

    /// <summary>Whether this is a master skill whose conditions all hold.</summary>
    public bool CheckMasterSkillActivateCondition() =>
        IsMasterSkill
        && Tables
            .MasterSkillInfo.Get(MasterSkillIndex, "Conditions")
            .Texts()
            .All(name => Holds(Enum.Parse<MasterSkillActivateCondition>(name)));

    /// <summary>
    /// An empty list of conditions passes in CheckMasterSkillActivateCondition, as All over nothing
    /// is true. A condition without a case here is false and so blocks the skill.
    /// </summary>
    static bool Holds(MasterSkillActivateCondition condition) =>
        condition switch
        {
            MasterSkillActivateCondition.IfOurDanger => Living(ownSide: true).Any(IsInDanger),
            MasterSkillActivateCondition.IfEnemyDanger => Living(ownSide: false).Any(IsInDanger),
            MasterSkillActivateCondition.IfLastMan => Living(ownSide: true).Count() == 1,
            MasterSkillActivateCondition.IfNotFullPosition => Living(ownSide: true).Count() < UnitsPerSide(),
            MasterSkillActivateCondition.IfDeadHeroExists => Battle.GetMyTeamHeroes().Exists(hero => hero.Death),
            _ => false,
        };

    static IEnumerable<Hero> Living(bool ownSide) =>
        Battle.GetAllFieldHeroes("", true).Values.Where(hero => Util.IsMyTeam(hero.Alliance) == ownSide);

    /// <summary>
    /// The cast keeps the fraction: in whole numbers 99 / 100 would be 0 and count as danger.
    /// Exactly half the health isn't danger, since 0.5 is not below 0.5.
    /// </summary>
    static bool IsInDanger(Hero hero) => (float)hero.Hp / hero.MaxHp < DangerousShareOfHp;

    /// <summary>
    /// Another combat type gives 0, and as no count is below 0, IfNotFullPosition then never holds.
    /// </summary>
    static int UnitsPerSide() =>
        BattleMap.Instance.CombatType switch
        {
            CombatType._5vs5 => 5,
            CombatType._7vs7 => 7,
            CombatType._10vs10 => 10,
            _ => 0,
        };
}
