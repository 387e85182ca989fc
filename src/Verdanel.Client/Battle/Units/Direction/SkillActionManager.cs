namespace Verdanel.Client.Battle;

/// <summary>
/// Shows skills. The server sends all of a skill's results before it is shown; they are collected here, and each is
/// released at the blow that the skill's script has for it.
/// </summary>
public sealed partial class SkillActionManager : SceneSingleton<SkillActionManager>
{
    const float AlphaSeconds = 0.5f;

    /// <summary>The skill that is being collected or shown, and those nested in it.</summary>
    readonly List<SkillUse> skillUses = [];

    /// <summary>The uses that have begun and not ended, each with the factor that its outer one had reached.</summary>
    readonly Stack<(SkillUse Use, string OuterFactor)> openUses = [];
    string proceededSkillFactor = "";

    /// <summary>The player's own skill, whose wind-up was played ahead of the server's answer.</summary>
    SkillUse? windUp;

    static SkillActionManager() => StaticState.OnReset(ForgetListeners);

    public static event Action<Hero>? CustomCmd_Die_Handler;

    /// <summary>With the gold and the episode points.</summary>
    public static event Action<Hero, int, int>? CustomCmd_Bonus_Handler;

    /// <summary>With the units that are hidden meanwhile.</summary>
    public static event Action<List<Hero>>? BeginBackgroundColor_Handler;
    public static event Action? EndBackgroundColor_Handler;

    static BattleSceneManager Battle => BattleSceneManager.Instance;
    static BattleMap Map => BattleMap.Instance;
    static BattleCamera Lens => BattleCamera.Instance;
    static Battle_Panel_Play? Panel => Battle_Panel_Play.InstanceOrNull;

    /// <summary>Opens a skill use. From an order it is only the wind-up, and false means that the script has none to spare.</summary>
    public bool BeginSkillInfo(
        Hero? attackHero,
        JSONArray jTargetHeroIDs,
        string targetPosition,
        string skillIndex,
        int skillLevel,
        bool isFrom_MicroCmds
    )
    {
        var direction = attackHero is null
            ? JSONNode.Missing
            : Tables.SkillDirectionInfo.Get(
                Util.GetSkillDirectionIndex_BySkillAndCostume(skillIndex, attackHero.CostumeIndex)
            );
        if (!direction.Exists)
            Log.Warning($"The skill '{skillIndex}' has no direction, or no user.");
        var use = new SkillUse(attackHero!, Tables.SkillInfo.Get(skillIndex), direction, skillLevel, targetPosition)
        {
            SkillIndex = skillIndex,
            TargetHeroIds = [.. jTargetHeroIDs.Texts()],
        };
        if (isFrom_MicroCmds && windUp?.SkillIndex == skillIndex && windUp.Attacker == attackHero)
            (use.Part, use.RestoresAlpha) = (windUp.Part.End.., windUp.RestoresAlpha);
        windUp = null;
        if (!isFrom_MicroCmds && !TryWindUp(use))
            return false;

        openUses.Push((use, proceededSkillFactor));
        skillUses.Add(use);
        proceededSkillFactor = "";
        return true;
    }

    /// <summary>
    /// Closes the open use if asked, and once none is open starts showing the first that has not been shown. The caller
    /// waits for it and asks again without closing, until there is none.
    /// </summary>
    public Routine? StartSkillAction(bool popOrClear, bool from_MicroCmds)
    {
        if (popOrClear && openUses.TryPop(out var closed))
            proceededSkillFactor = closed.OuterFactor;
        if (openUses.Count > 0)
            return null;
        proceededSkillFactor = "";
        if (skillUses.Find(use => !use.IsCompleted) is { } next)
            return StartRoutine(Action(next, from_MicroCmds));
        if (from_MicroCmds && skillUses is [{ RestoresAlpha: true } outermost, ..])
            outermost.Attacker.SetAlpha_ConsideringBuff(1, AlphaSeconds, false);
        skillUses.Clear();
        return null;
    }

    /// <summary>Notes a hit. The commands that follow belong to it.</summary>
    public void ProceededSkillFactor(string skillFactorIndex, Hero? targetHero, bool bConditioned)
    {
        if (targetHero is null || !openUses.TryPeek(out var open))
            return;
        open.Use.Hits.TryAdd(skillFactorIndex, []);
        open.Use.Hits[skillFactorIndex].Add(new(targetHero));
        proceededSkillFactor = skillFactorIndex;
    }

    /// <summary>Drops all that is being shown or held back, because the field is being cleared.</summary>
    public void Abandon()
    {
        StopAllRoutines();
        foreach (var projectile in flights.Where(projectile => projectile.Exists()))
        {
            Tween.Stop(projectile);
            Discard(projectile);
        }
        flights.Clear();
        endCheckRoutines.Clear();
        skillUses.Clear();
        openUses.Clear();
        deathsAtEndOfSkill.Clear();
        deathsAtEndOfOrder.Clear();
        refreshAtEndOfOrder.Clear();
        (proceededSkillFactor, windUp) = ("", null);
        ClearParticleList(false);
        ClearAudioList(true);
    }

    protected override void OnDestroyed()
    {
        foreach (var group in audioGroups.Values)
            group.Destroy();
        base.OnDestroyed();
    }

    static void ForgetListeners() =>
        (CustomCmd_Die_Handler, CustomCmd_Bonus_Handler, BeginBackgroundColor_Handler, EndBackgroundColor_Handler) = (
            null,
            null,
            null,
            null
        );

    // The wind-up stops one entry short of the first blow, and a script that depends on the outcome has none.
    bool TryWindUp(SkillUse use)
    {
        if (use.Script.ContainsKey("if_SkillFactor") || use.FirstHitEntry < 2)
            return false;
        windUp = use;
        use.Part = ..(use.FirstHitEntry - 1);
        use.TargetHeroes = [.. use.TargetHeroIds.Select(HeroManager.Instance.GetHero).OfType<Hero>()];
        use.RestoresAlpha = use.IsUltimate;
        if (use.IsUltimate)
            use.Attacker.SetAlphaForcefully(1, AlphaSeconds);
        return true;
    }
}
