/*
 * Decides when each result from the server reaches the screen. RegisterCustom shows a command at
 * once if no skill factor is being processed; otherwise it stores it in that factor's latest hit,
 * until a blow takes it or ProcessUnexecutedCustoms shows what is left. Both ways go through
 * StartCustomDirection, which may put a death off. The lists of deaths and of commands to repeat
 * outlast a single skill step, so the playback must call the matching Process method when a skill
 * or an order ends.
 */
namespace Verdanel.Client.Battle;

// When each of the server's results is shown: at once, at a blow, or at the end of the skill or the order.
partial class SkillActionManager
{
    /// <summary>
    /// Deaths held back because a later nested skill still involves the unit.
    /// </summary>
    readonly List<CUSTOM_DIRECTION> deathsAtEndOfSkill = [];
    /// <summary>
    /// Deaths outside a skill, and also every death stored in a hit, so that one whose blow never
    /// lands is still shown.
    /// </summary>
    readonly List<CUSTOM_DIRECTION> deathsAtEndOfOrder = [];

    /// <summary>Blows may land in another order than the server's, so what sets a state is applied again in the server's.</summary>
    readonly List<CUSTOM_DIRECTION> refreshAtEndOfOrder = [];

    /// <summary>Takes a command of the stream. The playback waits for the routine, if there is one.</summary>
    public Routine? RegisterCustom(JSONNode custom)
    {
        var name = custom.TextOr("Cmd");
        if (HeroManager.Instance.GetHero(custom.TextOr("HeroId")) is not { } hero)
        {
            Log.Error("Custom cmd is invalid HeroId. -> " + name);
            return null;
        }
        var command = new CUSTOM_DIRECTION(name, hero, custom);
        // Done before the command is shown or stored, so this list follows the order of arrival
        // and not that of the blows.
        RememberForRefresh(command);
        // Only a command shown now can give the playback a routine to wait for; a stored one
        // returns null.
        if (proceededSkillFactor == "")
            return StartCustomDirection(command, atHit: false, null);
        AddCustomSkillFactor(command);
        return null;
    }

    /// <summary>
    /// Looks only at the deaths kept for the end of the order. A death stored in a hit is among
    /// them from the moment it arrives, before its blow has shown it.
    /// </summary>
    public bool IsHeroAlreadyDiedButNotDirected(Hero hero)
    {
        foreach (var death in deathsAtEndOfOrder)
        {
            if (death.TargetHero == hero)
                return true;
        }
        return false;
    }

    public void ProcessUnexecutedCustomDieDirections_OnEndSkill() => Drain(deathsAtEndOfSkill, Custom_Die);

    public void ProcessUnexecutedCustomDieDirections_OnEndOrder() => Drain(deathsAtEndOfOrder, Custom_Die);

    /// <summary>
    /// Repeats only the state. Buffs that are already right are left alone by the checks in
    /// Custom_AddBuff and Custom_RemoveBuff.
    /// </summary>
    public void ProcessWillRefreshCustomDirections_ExecuteOnEndOrder() =>
        Drain(refreshAtEndOfOrder, command => Apply(command with { IgnoreApplyEffect = true }));

    public void ClearWillRefreshCustomDirections() => refreshAtEndOfOrder.Clear();

    static void Drain(List<CUSTOM_DIRECTION> commands, Action<CUSTOM_DIRECTION> show)
    {
        // Leaves out units that no longer exist. FindAll makes a new list, so showing a command
        // may change the old one without breaking the loop.
        foreach (var command in commands.FindAll(command => command.TargetHero.Exists()))
            Safely.Run(show, command);
        commands.Clear();
    }

    static void Custom_Die(CUSTOM_DIRECTION custom)
    {
        var hero = custom.TargetHero;
        // A death can come here twice, once through its blow and once from the list for the end of
        // the order. The second finds Death set and only logs.
        if (hero.Death)
            Developer.Warning(VDL_LOG.INFO, () => "Hero가 이미 죽어있습니다..->" + hero.HeroId);
        else if (!hero.IsActivate)
            Developer.Warning(VDL_LOG.INFO, () => "Hero가 Activate 상태가 아닙니다.->" + hero.HeroId);
        else
        {
            hero.Death = true;
            CustomCmd_Die_Handler?.Invoke(hero);
            // Not on the unit, which goes inactive before its death is over.
            Instance.StartRoutine(hero.StartDeath());
        }
    }

    void AddCustomSkillFactor(CUSTOM_DIRECTION command)
    {
        // A skill must be open here, or Peek throws. The pattern fails both for an unknown factor
        // and for one with no hits yet, and the command is then not stored in a hit.
        if (openUses.Peek().Use.Hits.GetValueOrDefault(proceededSkillFactor) is not [.., var latest])
        {
            Log.Error("customSkillFactor is not created.->" + proceededSkillFactor);
            return;
        }
        latest.Commands.Add(command);
        if (command.Cmd == "Die")
            deathsAtEndOfOrder.Add(command);
    }

    void RememberForRefresh(CUSTOM_DIRECTION command)
    {
        // Names the earlier command that this one makes pointless. Adding, removing and adding the
        // same buff leaves just the last AddBuff; a newer MpBurn replaces an older MpBurn but not
        // an MpRecovery.
        var superseded = command.Cmd switch
        {
            "AddBuff" => "RemoveBuff",
            "RemoveBuff" => "AddBuff",
            "MpRecovery" or "MpBurn" or "MpDrain" or "UpdateNextTime" or "UpdateNextMpFullTime" => command.Cmd,
            _ => null,
        };
        if (superseded is null)
            return;
        refreshAtEndOfOrder.RemoveAll(old =>
            old.Cmd == superseded
            && old.TargetHero == command.TargetHero
            && old["BuffId"].Value == command["BuffId"].Value
        );
        refreshAtEndOfOrder.Add(command);
    }

    /// <param name="use">Null for a command that belongs to no skill.</param>
    Routine? StartCustomDirection(CUSTOM_DIRECTION custom, bool atHit, SkillUse? use)
    {
        // A unit must not die while a later skill in the list, with another direction Index, is
        // its own or aimed at it. Such a death waits for the end of the skill and is not entered
        // in Shown.
        if (custom.Cmd == "Die" && (use is null || IsStillNeeded(custom.TargetHero, use)))
        {
            (use is null ? deathsAtEndOfOrder : deathsAtEndOfSkill).Add(custom);
            return null;
        }
        use?.Shown.Add(custom);
        switch (custom.Cmd)
        {
            case "Move":
                return Custom_Move(custom, atHit);
            // Needs the attacker to find the buff's text, so a resist outside a skill goes to
            // Apply instead.
            case "Resist" when use is not null:
                Custom_Resist(custom, use.Attacker);
                return null;
            default:
                Safely.Run(Apply, custom);
                return null;
        }
    }

    /// <summary>Whether a nested skill that is still to be shown is this unit's, or aimed at it.</summary>
    bool IsStillNeeded(Hero dying, SkillUse use) =>
        skillUses
            .SkipWhile(other => other != use)
            .Any(later => later.Direction.TextOr("Index") != use.Direction.TextOr("Index") && later.Involves(dying));

    Routine? Custom_Move(CUSTOM_DIRECTION custom, bool atHit)
    {
        Log.Error("Move is being used. Please do not remove this code");
        if (AppearanceDirection.ScriptOf(custom.TargetHero).Count == 0)
        {
            // A blow cannot wait for the portal, so the routine is handed to endCheckRoutines;
            // otherwise the caller gets it to wait for.
            var portal = StartRoutine(custom.TargetHero.PortalInOrOut(custom["Position"].Value));
            if (atHit)
                endCheckRoutines.Add(portal);
            return portal;
        }
        // A unit with an entrance script plays that instead of the portal, but not at a blow,
        // where the move is refused with an error.
        if (!atHit)
            return Custom_AppearanceDirection(custom);
        Log.Error("등장연출은 HitAction에서 수행할 수 없습니다.");
        return null;
    }

    Routine Custom_AppearanceDirection(CUSTOM_DIRECTION custom) =>
        StartRoutine(
            AppearanceDirection.Instance.StartAppearanceFromCustom(custom.TargetHero, custom["Position"].Value)
        );

    /// <summary>Shows a nested skill's results at once, without its script.</summary>
    void Custom_BeginSkill(CUSTOM_DIRECTION custom)
    {
        // An index outside the list gives null and is passed over, as is a skill that is already
        // completed.
        if (skillUses.ElementAtOrDefault(custom["SkillActionIndex"].AsInt) is not { IsCompleted: false } use)
            return;
        // Set before the results start, so a second command for the same skill shows nothing.
        use.IsCompleted = true;
        StartRoutine(ProcessUnexecutedCustoms(use, waits: false));
        Trace("CustomSkillActionProcessLog", use);
    }

    /// <summary>Shows the results that no blow has released.</summary>
    IEnumerator<Wait> ProcessUnexecutedCustoms(SkillUse use, bool waits)
    {
        // The last blow may have switched hit animations off, and these results belong to no blow.
        startsHitAnimation = true;
        // Copied before Hits is cleared, and cleared before anything is shown, so no blow can take
        // these results again. They run by factor and then by hit, which need not be the server's
        // order.
        var left = use.Hits.Values.SelectMany(hits => hits).SelectMany(hit => hit.Commands).ToList();
        use.Hits.Clear();
        foreach (var command in left)
        {
            // The call must stay on the left of the &&: each command has to be shown even when
            // nobody waits for its routine.
            if (StartCustomDirection(command, atHit: false, use) is { } routine && waits)
                yield return Wait.For(routine);
        }
    }
}
