/*
 * Fills the model's ClipPlayer, plays clips on it and turns the unit. SetAnimations reads the
 * model row, so CurrentHeroModelIndex has to be set before it; RefreshModelInfo calls it after a
 * change of model. StartAnimation plays a share of a clip and leaves its end to the StopAnimation
 * routine, which a later StartAnimation or StartAttackReady cancels by name. What follows a clip
 * comes from GetIdleAnimationName, which reads the unit's state at the moment of the call.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

// Playing the model's clips, and turning.
partial class Hero
{
    const float QuickBlend = 0.1f;
    const float SlowBlend = 0.2f;
    const string ReadyClip = "attackready";
    const string ClipSuffix = ".anim";

    ClipPlayer? animation;

    /// <summary>Loads the clips that the model's row lists.</summary>
    public void SetAnimations()
    {
        // A player that went with an earlier model no longer exists, though the field may still
        // hold it, so it is looked up again.
        if (!animation.Exists())
            FindClipPlayer();
        if (animation is null)
            return;
        animation.IsEnabled = true;
        // The path without its suffix is loaded, and the bare file name becomes the clip's name:
        // "A/run.anim" loads "A/run" and is played as "run".
        foreach (var asset in modelRow.Peek("ResourceList").Texts())
            if (
                asset.EndsWith(ClipSuffix, StringComparison.Ordinal)
                && LoadClip(asset[..^ClipSuffix.Length]) is { } clip
            )
                animation.Add(Path.GetFileNameWithoutExtension(asset), clip);
    }

    public ClipState? GetClip(string clipName, bool logIfNotExist)
    {
        var clip = animation?.Find(clipName);
        // A God unit may lack clips without any log. For others a missing player is logged even if
        // logIfNotExist is false.
        if (clip is not null || UnitType == UnitType.God)
            return clip;
        if (animation is null)
            Log.Error($"Hero _animation is null : {HeroIndex}, {clipName}");
        else if (logIfNotExist)
            Log.Error("Cannot find hero animation : " + clipName);
        return null;
    }

    /// <summary>Plays the part of a clip between two shares of its length.</summary>
    /// <param name="playLastClip">Whether the idle clip follows.</param>
    public void StartAnimation(
        string aniName,
        float fBlendTime = 0,
        bool playLastClip = true,
        float fStartTime = 0,
        float fEndTime = 1,
        float fSpeed = 1
    )
    {
        if (Death)
            return;
        // The end planned for the clip before would otherwise cut into this one. It is cancelled
        // even if the new clip turns out to be missing.
        StopRoutine(nameof(StopAnimation));
        if (GetClip(aniName, true) is not { } clip)
        {
            Developer.Warning(VDL_LOG.GAMEPLAY, () => $"{Node.Name} has no clip {aniName}.");
            return;
        }
        if (fEndTime < fStartTime)
        {
            Developer.Warning(
                VDL_LOG.GAMEPLAY,
                () => $"{Node.Name}??{aniName} StartAnimation Time Error. EndTime < StartTime."
            );
            return;
        }

        // A clip of 2 seconds with shares 0.25 and 0.75 runs from 0.5 to 1.5; at speed 2 the
        // routine below ends it after 0.5 seconds.
        var (start, end) = (clip.Length * fStartTime, clip.Length * fEndTime);
        (clip.Time, clip.Speed) = (start, fSpeed);
        AnimationCrossFade(aniName, fBlendTime);
        // A looping clip gets no planned end, whatever fEndTime says; it plays until something
        // else replaces it.
        if (end <= 0 || clip.Loops)
            return;
        if (playLastClip)
            AnimationCrossFadeQueued(GetIdleAnimationName(), SlowBlend);
        // The queued idle clip waits for the clip's own end, while this routine acts at the end
        // share, which may come sooner.
        StartRoutine(StopAnimation((end - start) / fSpeed, playLastClip), nameof(StopAnimation));
    }

    public void AnimationPlay(string clipName) => animation?.Play(clipName);

    public void AnimationCrossFade(string clipName, float fadeLength)
    {
        // Without a player the result is null, not false, so only a clip that the player refuses
        // is logged.
        if (animation?.CrossFade(clipName, fadeLength) is false)
            Log.Error($"애니메이션을 찾을 수 없습니다. {HeroIndex} : {clipName}");
    }

    /// <summary>Fades the clip in as those that play now come to their end.</summary>
    public void AnimationCrossFadeQueued(string clipName, float fadeLength) => animation?.Queue(clipName, fadeLength);

    /// <summary>
    /// The first match wins, so the order is the priority: after the game's end even a dead unit
    /// gets "wait", and one both stunned and asleep gets "stun".
    /// </summary>
    public string GetIdleAnimationName() =>
        BattleProgressManager.InstanceOrNull is { GameEnd: true } && !BattleSceneManager.IsTestScene ? "wait"
        : Death ? "death"
        : Has(BuffSwitch.Stun) ? "stun"
        : Has(BuffSwitch.Sleep) || Has(BuffSwitch.Banish) ? "sleep"
        : Has(BuffSwitch.Channeling) ? ChannelingClip()
        : ReadyClip;

    public void StartAttackReady(float fBlendTime)
    {
        if (Death || ForceDeath || IsGod)
            return;
        // Otherwise a clip started earlier would still reach its planned end and fade or stop this
        // one.
        StopRoutine(nameof(StopAnimation));
        FadeToIdle(fBlendTime);
    }

    public void StartHit(int damage)
    {
        // A knockdown or a channelling clip goes on through a hit, and a dying unit keeps its
        // death clip.
        if (Death || ForceDeath || animation is null || animation.IsPlaying("knockdown") || Has(BuffSwitch.Channeling))
            return;
        animation.Stop();
        animation.Play("hit");
        animation.Queue(GetIdleAnimationName(), SlowBlend);
    }

    public void StartChanneling() => FadeToIdle(QuickBlend);

    public bool IsCurrentAnimationPlaying() => animation is { IsPlayingAny: true };

    public bool IsAnimationPlaying(string aniName) => animation?.IsPlaying(aniName) ?? false;

    public bool IsContainsAnimationClip(string aniName) => GetClip(aniName, false) is not null;

    /// <summary>
    /// Like the three getters below, it gives 0 for a missing clip, so 0 does not prove that the
    /// clip exists.
    /// </summary>
    public float GetAnimationTime(string aniName) => GetClip(aniName, true)?.Time ?? 0;

    public float GetAnimationNormalizedTime(string aniName) => GetClip(aniName, true)?.Progress ?? 0;

    public float GetAnimationLength(string aniName) => GetClip(aniName, true)?.Length ?? 0;

    public float GetAnimationSpeed(string aniName) => GetClip(aniName, true)?.Speed ?? 0;

    /// <summary>True for a missing clip too, so that nobody waits for its end.</summary>
    public bool IsLoopingAnimation(string aniName) => GetClip(aniName, true)?.Loops ?? true;

    public Clip? GetAnimationClip_DEV(string aniName) => animation?.Find(aniName)?.Clip;

    public ClipState? GetAnimationState_DEV(string aniName) => animation?.Find(aniName);

    /// <summary>Plays a clip if the model has it, even on a dead unit.</summary>
    public IEnumerator<Wait> AnimateOneTime(
        string paramName,
        float fBlendTime,
        bool bWaitAnimationEnd,
        string? completeNextAnimation = null
    )
    {
        // Without the clip the routine ends at once and waits for nothing, so StartDeath goes
        // straight on to the kill announcement and the burning.
        if (GetClip(paramName, false) is not { } clip)
            yield break;
        AnimationCrossFade(paramName, fBlendTime);
        if (!string.IsNullOrEmpty(completeNextAnimation))
            AnimationCrossFadeQueued(completeNextAnimation, SlowBlend);
        if (bWaitAnimationEnd)
            yield return Wait.Seconds(clip.Length);
    }

    /// <summary>Calls back once the model has a clip that its row does not list; never if there is no such clip.</summary>
    public IEnumerator<Wait> LoadRealtimeAnimation(string animationName, Action callback)
    {
        // If the clip is there already, the callback runs in the routine's first step, without the
        // frame's wait.
        if (!IsContainsAnimationClip(animationName))
        {
            var clip = LoadClip($"MyPrefabs/{ModelPath}/Animations/{animationName}");
            yield return Wait.Frame;
            if (clip is null)
                yield break;
            animation?.Add(animationName, clip);
        }
        callback();
    }

    public void ViewDirection(Vector3 viewDirection, float fTime)
    {
        // Two turns at once would both write the node's rotation. A time of zero or less faces the
        // direction immediately.
        StopRoutine(nameof(StartRotation));
        if (fTime > 0)
            StartRoutine(StartRotation(Node.Rotation, Rotations.Facing(viewDirection), fTime), nameof(StartRotation));
        else
            Face(viewDirection);
    }

    static Clip? LoadClip(string asset) => ResourceManager.Instance.Load(asset, RESOURCE_GROUP.USE_INSTANT) as Clip;

    void FindClipPlayer()
    {
        animation = Node.GetBelow<ClipPlayer>(includeInactive: true);
        if (animation is null)
            Developer.Warning(VDL_LOG.INFO, () => "Animation Component does not exist or could not be found.");
    }

    void FadeToIdle(float seconds) => AnimationCrossFade(GetIdleAnimationName(), seconds);

    string ChannelingClip()
    {
        // The first channelling buff with a registered maker decides. If its effect names no clip,
        // the name is "channeling", and later buffs are not asked.
        var clips =
            from buff in buffDictionary.Values
            where buff.BuffSwitch == BuffSwitch.Channeling
            let maker = Registered(buff.MakerHeroId)
            where maker is not null
            select ApplyEffectOf(buff.BuffAuraIndex, maker).Peek("ChannelingAni").OrNull()?.Value;
        return clips.FirstOrDefault() ?? "channeling";
    }

    IEnumerator<Wait> StopAnimation(float seconds, bool playLastClip)
    {
        yield return Wait.Seconds(seconds);
        // The unit may have died during the wait, and its death clip must not give way to an idle
        // one.
        if (Death)
            yield break;
        if (playLastClip)
            FadeToIdle(SlowBlend);
        else
            animation?.Stop();
    }

    /// <summary>
    /// The share ends at exactly 1, so the unit finishes at the wanted rotation however long the
    /// frames are.
    /// </summary>
    IEnumerator<Wait> StartRotation(Quaternion from, Quaternion to, float seconds) =>
        Ramp(0, 1, seconds, share => Node.Rotation = Quaternion.Lerp(from, to, share));
}
