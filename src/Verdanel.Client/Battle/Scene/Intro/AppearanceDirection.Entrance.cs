/*
 * Plays a unit's entrance from a JSON script: one clip, a first camera view, and events taken in
 * order, each waiting for a point in the clip or a time counted from its start. Both Start methods
 * lead to Interlude, which plays the script and then, behind a black screen, resets the camera and
 * brings back the battle UI. Perform carries out one event and keeps its particles and camera
 * moves in fields; PlayEntrance waits for the moves, and ClearProps removes the particles and the
 * sound root.
 */
namespace Verdanel.Client.Battle;

// A unit's scripted entrance: a clip, and events that are timed against it.
partial class AppearanceDirection
{
    const float FrozenTimeScale = 0.0001f;

    readonly List<Node?> createdParticles = [];
    readonly List<Routine> cameraMoves = [];
    Node? soundRoot;

    public static JSONNode ScriptOf(Hero hero) =>
        JSON.Parse(hero.GetDirectionJSONData("AppearanceDirection")?.Value ?? "");

    /// <summary>For a unit that joins in the middle of a battle. One with no script is left alone.</summary>
    public IEnumerator<Wait> StartAppearanceFromCustom(Hero hero, string pos)
    {
        if (ScriptOf(hero) is not { Count: > 0 } script)
            yield break;
        SetActive(true);
        Battle.BattleUIShow(false);
        // The screen is black before the unit is moved, so its jump to the new position is not
        // seen.
        yield return Wait.For(Fade(0, 1, 1));
        hero.SetPosition(pos);
        yield return Wait.For(Interlude(hero, script, null));
    }

    /// <summary>Lets a developer try out a script on a boss where it stands, and then sends the message.</summary>
    public IEnumerator<Wait> StartTestBossAppearance(
        Hero boss,
        JSONNode node,
        Node? callbackObj = null,
        string? callbackFunc = null
    )
    {
        if (!boss.IsBoss)
            yield break;
        SetActive(true);
        Battle.BattleUIShow(false);
        yield return Wait.For(Interlude(boss, node, () => Notify(callbackObj, callbackFunc)));
    }

    /// <summary>Ends with its last event; the clip, the sounds and the camera may go on.</summary>
    public IEnumerator<Wait> BossAppearedDirection(Hero boss, JSONNode directionNode)
    {
        if (directionNode.Count == 0)
            yield break;
        boss.Node.IsActive = true;
        var clip = directionNode["Animation"]["name"].Value;
        boss.StartAnimation(clip, 0, true, 0, 1, directionNode["Animation"].FloatOr("speed", 1));
        var firstView = BattleCamera.InfoOf(directionNode["InitCamera"]);
        // Zero seconds skip the move's loop and a zero rate counts as fully moved, so a camera
        // anchored to a node cuts straight to this view.
        MoveCamera(boss, firstView, firstView, speedRate: 0, seconds: 0);

        // Set when the clip is first seen stopped, and shared by all later events. With a 3 second
        // clip, an event whose timeEvent is 4 is due 1 second after that moment.
        double? stoppedAt = null;
        // Strictly in script order: an event whose time has already passed still waits for those
        // before it.
        foreach (var happening in directionNode["Event"].Childs)
        {
            // A missing unit also ends the wait, and is checked first because IsDue asks the unit
            // about its clip.
            yield return Wait.Until(() => !boss.Exists() || IsDue(happening));
            // A battle that is given up or rejoined meanwhile has released its units.
            if (!boss.Exists())
                yield break;
            Perform(boss, happening, clip);
            if (happening.ContainsKey("BossName"))
                yield return Wait.For(FreezeForName(boss, happening["BossName"]));
        }

        // Once the clip has stopped, an event with no time of its own is due.
        bool IsDue(JSONNode happening) =>
            boss.IsAnimationPlaying(clip)
                ? happening.FloatOr("aniEvent", float.MaxValue) <= boss.GetAnimationNormalizedTime(clip)
                : happening.FloatOr("timeEvent", 0)
                    <= boss.GetAnimationLength(clip) + Time.Seconds - (stoppedAt ??= Time.Seconds);
    }

    static IEnumerator<Wait> FreezeForName(Hero boss, JSONNode bossName)
    {
        // Game time almost stops, so the wait below is counted in real seconds.
        Time.Scale = FrozenTimeScale;
        SoundManager.PlayUI("UI_BossName");
        var at = bossName.Peek("pos");
        Overlay?.ShowBossName(boss.GetJSONData("Name")?.Value ?? "", new(at[0].AsFloat, at[1].AsFloat));
        try
        {
            yield return Wait.RealSeconds(bossName["waitForSeconds"].AsFloat);
        }
        finally
        {
            // In a finally block so that the time scale and the overlay are also restored if the
            // routine is disposed during the wait.
            Time.Scale = SystemSetting.TimeScale;
            Overlay?.HideBossName();
        }
    }

    IEnumerator<Wait> Interlude(Hero hero, JSONNode script, Action? callback)
    {
        ShowLetterbox(true);
        // Not waited for: the entrance begins while the picture is still fading in.
        Fade(1, 0, 2);
        yield return Wait.For(PlayEntrance(hero, script));
        Battle.BattleUIShow(true);
        // Passing true puts the camera at its origin at once, while the screen is still black.
        yield return Wait.For(StartRoutine(Lens.UpdateOriginCamera(true, CameraReturnSeconds)));
        yield return Wait.For(Fade(1, 0, 1));
        callback?.Invoke();
        SetActive(false);
    }

    /// <summary>Ends on a black screen.</summary>
    IEnumerator<Wait> PlayEntrance(Hero hero, JSONNode script)
    {
        // Drops the moves of an earlier entrance, so that the wait below concerns only this one.
        cameraMoves.Clear();
        yield return Wait.For(appearanceRoutine = StartRoutine(BossAppearedDirection(hero, script)));
        // The events may be over while a camera move is still under way; the fade to black waits
        // for it.
        yield return Wait.Until(() => cameraMoves.TrueForAll(move => move.IsFinished));
        ShowSkip(false);
        yield return Wait.For(Fade(0, 1, 1));
    }

    void Perform(Hero boss, JSONNode happening, string clip)
    {
        // A new speed means starting the clip again, so it is given its present position to go on
        // from there.
        if (happening.ContainsKey("animationSpeed"))
            boss.StartAnimation(
                clip,
                0,
                true,
                boss.GetAnimationNormalizedTime(clip),
                1,
                happening["animationSpeed"].AsFloat
            );
        foreach (var particle in happening.Peek("Particle").Childs)
            createdParticles.Add(DirectionJSONDecoder.DecodeParticle(boss, particle).AttachTo(boss));
        if (happening.ContainsKey("CameraShake"))
            DirectionJSONDecoder.DecodeCameraShake(happening["CameraShake"]).Play();
        // The view may come from a table row that the entry names, but the anchor and the timing
        // are read from the entry itself.
        if (happening.Peek("CameraMove") is { Exists: true } move)
            MoveCamera(boss, BattleCamera.InfoOf(move), move, speedRate: 1, SecondsOf(move));
        foreach (var audio in happening.Peek("Audios").Childs)
            DirectionJSONDecoder.DecodeAudio(boss, audio).Play(soundRoot);

        // An explicit time wins. Otherwise the move lasts until the clip reaches aniTime: from 0.5
        // to 0.8 of a 4 second clip at speed 2 gives 0.3 * 4 / 2 = 0.6 seconds.
        float SecondsOf(JSONNode move) =>
            move.ContainsKey("time") || !move.ContainsKey("aniTime")
                ? move.FloatOr("time", 0)
                : Util.SafeDivision(
                    (move["aniTime"].AsFloat - boss.GetAnimationNormalizedTime(clip)) * boss.GetAnimationLength(clip),
                    boss.GetAnimationSpeed(clip)
                );
    }

    void MoveCamera(Hero boss, JSONNode view, JSONNode anchoring, float speedRate, float seconds)
    {
        var move = new BattleCamera.TRANSFROM_DATA(Lens.mainCamera) { fCameraMoveSpeedRate = speedRate };
        // Must come before the decoding, which counts the path and the view from the anchor. An
        // empty name means the unit itself; without a lookNode, positions are in the world.
        if (anchoring.Peek("lookNode") is { Exists: true, Value: var name })
            move.cameraAttachTransform = name == "" ? boss.Node : boss.FindTransform(name);
        Lens.DecodeCameraInfo(view, ref move, boss);
        cameraMoves.Add(StartRoutine(Lens.StartCameraAction(move, seconds)));
    }

    void ClearProps()
    {
        createdParticles.ForEach(particle => ParticlePoolManager.Instance.DestroyParticle(particle));
        // Emptied so that a second call does not hand the same particles to the pool again.
        createdParticles.Clear();
        soundRoot?.Destroy();
        soundRoot = null;
    }
}
