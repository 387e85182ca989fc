/*
 * Plays one use of a skill from start to finish. Action shows the banner and portrait, runs
 * PlayScript in a routine of its own, then has the remaining results processed and waits for the
 * flights. PlayScript settles the targets and takes the entries in turn, first running a nested
 * skill through Action again, then calling StartAction. That starts animations, runs the instant
 * commands and prepares the camera before AttackAndLast sets off the attack and waits out the
 * entry's length. Nested uses share the manager's isTesting, which Action sets and restores.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

// Walking a skill's script, entry by entry.
partial class SkillActionManager
{
    /// <summary>What a hit has set going, and the end of the skill waits for.</summary>
    readonly List<Routine> endCheckRoutines = [];
    /// <summary>
    /// Read when a damage or sacrifice result is applied; those handlers call StartHit only while
    /// it is true.
    /// </summary>
    bool startsHitAnimation;

    static bool ShowsBanner(SkillUse use) =>
        use.Direction.Peek("Image").Count > 0 && use.Direction.BoolOr("ShowUsingSkill");

    static string? NestedSkillOf(JSONNode entry) =>
        entry.ContainsKey("StartUseSkill") ? entry["StartUseSkill"].TextOr("index") : null;

    /// <summary>
    /// The script's speed is a factor on the system setting: 0.5 at a setting of 2 gives 1.
    /// </summary>
    static void SetTimeScale(float ofBattleSpeed) =>
        Battle_Panel_Play.SetTimeScale(ofBattleSpeed * SystemSetting.TimeScale);

    /// <summary>
    /// False ends the entry early. That takes a TargetDead which at least one target contradicts:
    /// with TargetDead true and one of two targets alive, the check fails. With no targets it
    /// passes. Break is read only on failure, and then also stops the entries that follow.
    /// </summary>
    static bool Check_Direction(JSONNode entry, SkillUse use)
    {
        var check = entry.Peek("Check");
        if (
            !check.ContainsKey("TargetDead")
            || use.Targets.TrueForAll(target => target.Death == check["TargetDead"].AsBool)
        )
            return true;
        use.IsBrokenOff = check.BoolOr("Break");
        return false;
    }

    IEnumerator<Wait> Action(SkillUse use, bool fromMicroCmds, bool test = false)
    {
        // Set at the start, not at the end, so that PlayScript's search for uncompleted uses can't
        // start this one again while it runs.
        use.IsCompleted = true;
        var wasTesting = isTesting;
        isTesting = test;
        // A test has no banner, but an ultimate's portrait is shown there all the same.
        var banner = !test && ShowsBanner(use) ? Panel : null;
        var portrait =
            use.IsUltimate && (test || banner is not null)
                ? Panel?.StartRoutine(Panel.StartHeroLargePortrait(use.Attacker, use.SkillIndex))
                : null;
        banner?.StartRoutine(banner.ShowUsingSkill(use.Attacker, use.SkillIndex, use.Level));
        if (use.Script.Count > 0)
        {
            // On its own, so that a script that throws still has its results shown.
            yield return Wait.For(StartRoutine(PlayScript(use)));
            if (windUp is null)
                use.Attacker.StartAttackReady(0.1f);
            // PlayScript starts nested uses with false, so they leave the camera, particles and
            // sounds of the outer skill alone.
            if (fromMicroCmds)
                yield return Wait.For(ClearStage());
        }

        // Reached with or without a script, so a skill that has none still gets its results
        // processed.
        yield return Wait.For(ProcessUnexecutedCustoms(use, waits: true));
        yield return Wait.Until(() => flights.Count == 0);
        yield return Wait.For(portrait);
        if (windUp is null)
            banner?.HideUsingSkill();
        // A nested test skill leaves the test on for the rest of the one that started it.
        isTesting = wasTesting && test;
        if (testCallback is { } callback && callback.Receiver.Exists() && callback.Message != "")
            callback.Receiver.Send(callback.Message);
        Trace("skillActionProcessLog", use);
    }

    IEnumerator<Wait> PlayScript(SkillUse use)
    {
        var script = use.Script;
        var nested = use.Entries("Action")
            .Select(NestedSkillOf)
            .SelectMany(index => skillUses.Where(other => other.SkillIndex == index));
        // ToList makes a copy first, because a match may be this very use, whose list can't be
        // enumerated while it is being added to.
        use.TargetHeroIds.AddRange(nested.SelectMany(other => other.TargetHeroIds).ToList());
        // A test keeps the targets it was given.
        if (script.ContainsKey("GetTarget") && !isTesting)
            use.SetTargetHeroes(script["GetTarget"]);
        var list = script.ContainsKey("if_SkillFactor") ? use.Branch(script["if_SkillFactor"], "Action") : "Action";
        if (use.Targets.Count == 0)
            yield break;

        if (script.Peek("Set").BoolOr("ForceDeath"))
            use.Attacker.ForceDeath = true;
        // The condition is evaluated again before each entry, so a failed check with Break stops
        // the script after the entry it stands in.
        foreach (var entry in use.Entries(list).TakeWhile(_ => !use.IsBrokenOff))
        {
            // A nested skill runs to its end before the entry's own commands. In a test it comes
            // from TestNested; otherwise an uncompleted use with that index is taken from
            // skillUses, and if there is none, the entry goes on alone.
            if (NestedSkillOf(entry) is { } index && isTesting)
                yield return Wait.For(Action(TestNested(use, index), fromMicroCmds: false, test: true));
            else if (
                NestedSkillOf(entry) is { } started
                && skillUses.Find(other => !other.IsCompleted && other.SkillIndex == started) is { } inner
            )
                yield return Wait.For(Action(inner, fromMicroCmds: false));
            yield return Wait.For(StartAction(entry, use));
        }
    }

    IEnumerator<Wait> ClearStage()
    {
        Lens.SetOriginalCamera();
        // Groups are forgotten only after these routines have finished, so that a delete by group
        // number made by one of them would still find its group.
        yield return Wait.Until(() => endCheckRoutines.TrueForAll(routine => routine.IsFinished));
        endCheckRoutines.Clear();
        ClearParticleList(false);
        ClearAudioList(false);
    }

    /// <summary>
    /// A chosen branch is played first, in full, as an entry of its own. The entry's animation then
    /// starts even if its check fails, as the check comes after it.
    /// </summary>
    IEnumerator<Wait> StartAction(JSONNode entry, SkillUse use)
    {
        if (
            entry.Peek("if_SkillFactor") is { Exists: true } test
            && test.Peek(use.Branch(test, "ifAction")) is { Exists: true } branch
        )
            yield return Wait.For(StartAction(branch, use));
        Animation_Direction(entry, use);
        if (!Check_Direction(entry, use))
            yield break;
        // Cleared first, so that the flag tells whether this entry's commands changed a model; if
        // so, one frame passes before the camera and the attack.
        HeroManager.Instance.ModelChanged = false;
        DefaultActionDirections(entry, use);
        if (HeroManager.Instance.ModelChanged)
            yield return Wait.Frame;

        var camera = CameraMove_Direction(entry.Peek("CameraMove"), use);
        yield return Wait.For(AttackAndLast(entry, use, camera));
        // Brings the camera to the end of its move, even if the entry's length ran out before the
        // share reached 1.
        Lens.UpdateCameraAction(camera, 1);
        // Undoes a GameSpeed of this entry, so it doesn't carry over to the next.
        SetTimeScale(1);
    }

    // An entry lasts as long as its awaited flight, its move, its clip or its time: the first of these that it has.
    IEnumerator<Wait> AttackAndLast(JSONNode entry, SkillUse use, BattleCamera.TRANSFROM_DATA camera)
    {
        var attack = entry.Peek("Attack");
        if (!attack.ContainsKey("flyParticle"))
            HitAction_Direction(attack, use, null);
        else
        {
            var flies = Launch(attack, use);
            // An awaited flight replaces the other lengths even if Launch returned false, in which
            // case the entry adds no time of its own. Without waitingArrival, the entry goes on to
            // its move, clip or time while the projectile flies.
            if (attack.BoolOr("waitingArrival"))
            {
                if (flies)
                    yield return Wait.For(Last(attack["flyParticle"].FloatOr("flytime"), camera));
                yield break;
            }
        }

        if (entry.ContainsKey("HeroMove"))
            yield return Wait.For(HeroMove_DirectionUpdate(entry["HeroMove"], use, camera));
        else if (IsAbleAniDirectionUpdate(entry, use.Attacker))
            yield return Wait.For(Animation_DirectionUpdate(entry["Ani"], use, camera));
        else if (entry.ContainsKey("Time"))
            yield return Wait.For(Last(entry["Time"].AsFloat, camera));
    }

    // The time is kept even where the camera has nowhere to go.
    static IEnumerator<Wait> Last(float seconds, BattleCamera.TRANSFROM_DATA camera)
    {
        // The end is fixed before the camera starts: if its action returns at once in an entry of
        // 1.5 seconds, the rest is waited out below. A remainder of one frame or less is dropped.
        var end = Time.Seconds + seconds;
        yield return Wait.For(Lens.StartCameraAction(camera, seconds));
        if (end - Time.Seconds > Time.Delta)
            yield return Wait.Seconds(end - Time.Seconds);
    }

    static bool IsAbleAniDirectionUpdate(JSONNode entry, Hero attacker)
    {
        if (!entry.ContainsKey("Ani"))
            return false;
        var clip = entry["Ani"].TextOr("name");
        if (!attacker.IsContainsAnimationClip(clip))
        {
            if (attacker.UnitType != UnitType.God)
                Log.Error($"{attacker.Node.Name}의 {clip} Animation이 존재하지 않습니다.");
            return false;
        }
        // Animation_DirectionUpdate waits until the clip stops playing, which a loop doesn't do by
        // itself, so a looping clip is refused and the entry falls back on its Time.
        var loops = attacker.IsLoopingAnimation(clip);
        if (loops && entry.ContainsKey("CameraMove"))
            Developer.Warning(
                VDL_LOG.SIMPLE_ERROR,
                () => $"CameraMove를 수행할 {clip} Animation이 Loop입니다. Loop는 지원하지 않습니다."
            );
        return !loops;
    }

    /// <summary>
    /// A channeling hero whose entry names no clip for that state plays the ordinary one.
    /// </summary>
    static string ClipOf(JSONNode ani, Hero hero) =>
        hero.GetBuffCount(Hero.BuffSwitch.Channeling) > 0
        && ani.TextOr("name_if_channeling") is { Length: > 0 } channeling
            ? channeling
            : ani.TextOr("name");

    static void Animation_Direction(JSONNode entry, SkillUse use)
    {
        if (entry.Peek("Ani") is not { Exists: true } ani)
            return;
        foreach (var hero in use.Choose(ani, "me"))
            hero.StartAnimation(
                ClipOf(ani, hero),
                0.1f,
                false,
                ani.FloatOr("startTime"),
                ani.FloatOr("endTime", 1),
                ani.FloatOr("speed", 1)
            );
    }

    static IEnumerator<Wait> Animation_DirectionUpdate(JSONNode ani, SkillUse use, BattleCamera.TRANSFROM_DATA camera)
    {
        // Only the first hero chosen sets the length, though Animation_Direction started a clip on
        // each of them.
        if (use.Choose(ani, "me") is not [var hero, ..])
            yield break;
        var (clip, start, end) = (ClipOf(ani, hero), ani.FloatOr("startTime"), ani.FloatOr("endTime", 1));
        while (hero.Exists() && hero.IsAnimationPlaying(clip))
        {
            // Progress is counted within the played part: a start of 0.2, an end of 0.8 and a clip
            // time of 0.5 give 0.3 / 0.6 = 0.5. Before the start it is held at 0.
            Lens.UpdateCameraAction(
                camera,
                Util.SafeDivision(Math.Max(0, hero.GetAnimationNormalizedTime(clip) - start), end - start)
            );
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// The text is handed over as a function, so it is put together only if Developer.Log calls it.
    /// </summary>
    static void Trace(string title, SkillUse use) =>
        Developer.Log(
            VDL_LOG.BATTLESYNC,
            () =>
                $"{{ {title}:[{string.Concat(use.Shown.Select(custom => $"{{ Cmd: {custom.Cmd}, TargetHero:{custom.TargetHero.HeroId}, CustomParams:{custom.CustomParams.ToString()} }}, "))}]}}"
        );
}
