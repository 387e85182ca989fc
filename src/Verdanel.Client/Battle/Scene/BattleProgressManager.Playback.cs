/*
 * Plays the queued pushes one after another as nested routines. BattleProgress takes a push from
 * the queue and hands a batch to PlayBatch, which waits for each command's time on the battle
 * clock and then has Perform carry it out. Moves are the exception: they gather in pendingMoves
 * until DirectMoves shows them together. Skills are prepared at BeginSkill and played at EndSkill.
 * GameEnd, which a surrender can set at any moment, stops further commands from being taken.
 */
namespace Verdanel.Client.Battle;

partial class BattleProgressManager
{
    /// <summary>Units by the position that they are to enter. Moves in a row are shown together.</summary>
    readonly Dictionary<string, string> pendingMoves = [];

    static SkillActionManager Director => SkillActionManager.Instance;

    static Hero? HeroOf(JSONNode id) => HeroManager.Instance.GetHero(id.Value);

    /// <summary>
    /// Enqueue starts this only when none is running, so one routine at a time empties the queue.
    /// Pushes that come during playback are picked up by the same loop.
    /// </summary>
    IEnumerator<Wait> BattleProgress()
    {
        Raise(BattleProgressStart_Handler, microCmdsCount);
        while (queue.Count > 0 && !GameEnd)
        {
            yield return Wait.While(() => WaitForSkillOrderResponse);
            var (key, data) = queue.Dequeue();
            Developer.Log(VDL_LOG.BATTLESYNC, () => $"BattleProgress : {key}, {data.ToString()}");
            // GameEnd is tested again below because a surrender may have set it during the wait
            // above; a batch taken then plays no command, as PlayBatch tests it too.
            if (key == MicroCmdsKey)
                yield return Wait.For(PlayBatch(data));
            else if (key == GameEndKey && !GameEnd)
            {
                SettleOrder();
                SetGameEnd(data);
            }
        }
        // Cleared before the event is raised, so that a push enqueued by a listener starts a new
        // routine instead of lying in a queue that nobody reads.
        BattleProgressRunning = false;
        Raise(BattleProgressEnd_Handler);
    }

    IEnumerator<Wait> PlayBatch(JSONNode commands)
    {
        // Abandon can stop a batch halfway and leave its moves here, which must not show up in the
        // next one.
        pendingMoves.Clear();
        foreach (var command in commands.Childs.TakeWhile(_ => !GameEnd))
        {
            var time = command["Time"].AsDouble;
            if (time > 0)
                AppearanceDirection.Instance.BypassAppearanceDirection();
            // Gathered moves are shown before the clock runs on, so only moves due by the same
            // clock time share a showing. The gauge gets the time still missing on each frame; the
            // loop ends once PlayTime has reached the command's time.
            while (time > Battle.PlayTime.Value)
            {
                if (pendingMoves.Count > 0)
                    yield return Wait.For(DirectMoves());
                Panel.IncreaseActionGage(time - Battle.PlayTime.Value);
                yield return Wait.Frame;
            }
            // Sets the clock to the command's exact time: if a frame carried it to 3.02 for a
            // command at 3.0, it goes back to 3.0. The call with 0 then asks which hero is due,
            // which only WaitOrder uses.
            Battle.PlayTime.Value = time;
            var dueHero = Panel.IncreaseActionGage(0);
            // With Move, Move, Summon at one time, both moves are shown together before the summon
            // is performed.
            if (command["Cmd"].Value != "Move" && pendingMoves.Count > 0)
                yield return Wait.For(DirectMoves());
            // As a routine of its own, so that a command that throws is logged and the battle goes on.
            yield return Wait.For(StartRoutine(Perform(command, dueHero)));
        }
        if (pendingMoves.Count > 0)
            yield return Wait.For(DirectMoves());
    }

    IEnumerator<Wait> DirectMoves()
    {
        Raise(AppearanceDirectionStart_Handler);
        yield return Wait.For(StartRoutine(AppearanceDirection.Instance.StartAppearance(pendingMoves)));
        // The routine was given this very dictionary, not a copy, so it is emptied only after the
        // routine has finished.
        pendingMoves.Clear();
        Raise(AppearanceDirectionEnd_Handler);
    }

    IEnumerator<Wait> Perform(JSONNode command, Hero? dueHero)
    {
        switch (command["Cmd"].Value)
        {
            case "Move":
                // Keyed by position, so a later move to the same position replaces the earlier
                // one.
                pendingMoves[command["Position"].Value] = command["HeroId"].Value;
                break;
            case "Summon":
                BringIn(command["Hero"], withFanfare: true);
                break;
            case "Resurrect":
                // The fallen unit goes first, because the new one is looked up by its Id in
                // BringIn.
                Release(HeroOf(command["Hero"]["Id"]));
                BringIn(command["Hero"], withFanfare: false);
                break;
            case "BeginOrder":
                Director.ClearWillRefreshCustomDirections();
                MicroCmds_BeginOrder_Handler?.Invoke(command);
                break;
            case "EndOrder":
                Director.ProcessWillRefreshCustomDirections_ExecuteOnEndOrder();
                MicroCmds_EndOrder_Handler?.Invoke(command);
                Director.ProcessUnexecutedCustomDieDirections_OnEndOrder();
                break;
            case "BeginSkill":
                BeginSkill(command);
                break;
            case "EndSkill":
                // The skill plays out before the listeners hear of its end.
                yield return Wait.For(PlayPreparedSkills(fromMicroCmds: true));
                MicroCmds_EndSkill_Handler?.Invoke(command);
                Director.ProcessUnexecutedCustomDieDirections_OnEndSkill();
                break;
            case "SkillFactor":
                Director.ProceededSkillFactor(
                    command["SkillFactorIndex"].Value,
                    HeroOf(command["TargetHeroId"]),
                    command["Conditioned"].AsBool
                );
                break;
            case "NextWave":
                SettleOrder();
                yield return Wait.For(Battle.NextWave(command));
                break;
            case "WaitOrder":
                SettleOrder();
                if (dueHero is not null && !GameEnd)
                    GiveTurn(dueHero);
                break;
            default:
                yield return Wait.For(Director.RegisterCustom(command));
                break;
        }
    }

    /// <summary>Plays the skill use that has been prepared, and then each that is nested in it.</summary>
    internal static IEnumerator<Wait> PlayPreparedSkills(bool fromMicroCmds)
    {
        // Each pass asks for the next action only after the last has finished, and a null ends the
        // loop. Only the first call passes true.
        for (var isFirst = true; Director.StartSkillAction(isFirst, fromMicroCmds) is { } action; isFirst = false)
            yield return Wait.For(action);
    }

    /// <summary>
    /// Takes the same two director steps as EndOrder, in the same order, but raises no event.
    /// </summary>
    static void SettleOrder()
    {
        Director.ProcessWillRefreshCustomDirections_ExecuteOnEndOrder();
        Director.ProcessUnexecutedCustomDieDirections_OnEndOrder();
    }

    static void BeginSkill(JSONNode command)
    {
        var (hero, skillIndex, aim) = (
            HeroOf(command["HeroId"]),
            command["SkillIndex"].Value,
            command["TargetPosition"].Value
        );
        // A command without targets gets them worked out from the skill's OrderTarget and the
        // aimed position, or an empty list if the hero is not found. They are written into the
        // command itself, so the listeners below see them too.
        if (command["TargetHeroIds"].Count == 0)
        {
            var targetType = Skill.GetTargetTypeByOrderTarget(Tables.SkillInfo.Get(skillIndex, "OrderTarget").Value);
            command["TargetHeroIds"] = IdsOf(hero is null ? [] : Battle.GetEffectedHeroes(aim, targetType, hero));
        }
        Director.BeginSkillInfo(
            hero,
            command["TargetHeroIds"].AsArray,
            aim,
            skillIndex,
            command["SkillLevel"].AsInt,
            true
        );
        MicroCmds_BeginSkill_Handler?.Invoke(command);
        Guide.GuideManager.TellEvent("BeginSkill", command["SkillIndex"].Value);
    }

    internal static JSONArray IdsOf(IEnumerable<Hero> heroes) => new(heroes.Select(hero => (JSONNode)hero.HeroId));

    static void Release(Hero? fallen)
    {
        if (fallen is null)
            return;
        Battle.RemoveHero(fallen);
        HeroManager.Instance.ReleaseHero(fallen);
    }

    void BringIn(JSONNode record, bool withFanfare)
    {
        // CreateHeroes takes a stage-like record, so the single unit is wrapped in a list of one.
        // The entrance is started but not waited for, so the next command may run while it plays.
        Battle.CreateHeroes(new JSONClass { ["LiveHeroes"] = JSONArray.Of(record) });
        if (HeroOf(record["Id"]) is { } hero)
            StartRoutine(hero.PortalIn(record["Position"].Value, withFanfare, withFanfare));
    }
}
