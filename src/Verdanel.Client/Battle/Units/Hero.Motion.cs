using static Verdanel.Client.Boot.SoundManager;

namespace Verdanel.Client.Battle;

// How the unit comes onto the field, crosses it and leaves it. The caller starts these routines on the unit.
partial class Hero
{
    const float WalkOnDistance = 10;
    const float PortalFadeSeconds = 2;
    const float PortalSeconds = 2.3f;

    /// <summary>Takes another position, at the same offset from it as from the old one. False if it stands there already.</summary>
    public bool SetPositionRelatively(string destMapPosition)
    {
        if (CurrentPos == destMapPosition)
            return false;
        var offset = AnchorOf(CurrentPos) is { } old ? Node.Position - old.Position : Vector3.Zero;
        CurrentPos = destMapPosition;
        PositionChangedHandler?.Invoke(this, destMapPosition);
        if (AnchorOf(destMapPosition) is { } anchor)
        {
            TakeAnchor(anchor);
            Node.Position = anchor.Position + offset;
        }
        return true;
    }

    /// <param name="fMoveSpeed">The seconds that the walk takes.</param>
    public IEnumerator<Wait> WalkIn(string pos, float fMoveSpeed, float howFarFrom)
    {
        SetPosition(pos);
        Node.Position = DefaultPosition - DefaultViewDirection * howFarFrom;
        Face(DefaultViewDirection);
        yield return Wait.For(WalkTo(DefaultPosition, fMoveSpeed));
        Exposed = true;
    }

    /// <summary>Walks on toward the next wave.</summary>
    /// <param name="fMoveSpeed">The seconds that the walk takes.</param>
    public IEnumerator<Wait> WalkNext(float fMoveSpeed)
    {
        if (CurrentPos == "")
            yield break;
        yield return Wait.For(WalkTo(DefaultPosition + DefaultViewDirection * WalkOnDistance, fMoveSpeed));
        Exposed = true;
    }

    public IEnumerator<Wait> WalkVictory(float fSpeed)
    {
        if (AnchorOf(CurrentPos) is not { } from || AnchorOf($"{Team}_VICTORY{CurrentPos[1..]}") is not { } to)
            yield break;
        yield return Wait.For(WalkTo(to.Position, Vector3.Distance(from.Position, to.Position) / fSpeed));
        // The victory view is still gliding in when the short walks end: face where it will stand.
        var camera = BattleCamera.InstanceOrNull?.Destination ?? Camera.Main?.Node.Position;
        if (camera is { } lens)
            Node.LookAt(lens with { Y = Node.Position.Y });
        StartAnimation("wait", QuickBlend);
    }

    /// <summary>Fades in where it stands; the position only places the effect.</summary>
    public IEnumerator<Wait> PortalIn(string pos, bool useParticle, bool useSound)
    {
        // Before the first step, since no routine starts on a node that is switched off.
        Node.IsActive = true;
        return FadeIn();

        IEnumerator<Wait> FadeIn()
        {
            SetImmediateScale(1);
            OpenPortal(pos, 0.001f, useParticle, useSound);
            SetAlpha_ConsideringBuff(0, 0, false);
            AnimationPlay(ReadyClip);
            SetAlpha_ConsideringBuff(1, PortalFadeSeconds, false);
            yield return Wait.Seconds(PortalSeconds);
            StartAttackReady(QuickBlend);
            Exposed = true;
            yield return Wait.Seconds(0.2f);
            yield return Wait.For(ReframeField());
        }
    }

    public IEnumerator<Wait> PortalOut(bool useParticle, bool useSound)
    {
        PositionChangedHandler?.Invoke(this, "");
        Node.SetParent(null, KeepPose.World);
        OpenPortal(CurrentPos, 0.1f, useParticle, useSound);
        AnimationCrossFade(ReadyClip, SlowBlend);
        SetAlpha_ConsideringBuff(0, PortalFadeSeconds, false);
        yield return Wait.Seconds(PortalSeconds);
        if (AnchorOf(CurrentPos) is { } anchor)
            Node.Position = anchor.Forward * -WalkOnDistance;
        StartAttackReady(QuickBlend);
        CurrentPos = "";
        Node.IsActive = false;
    }

    /// <summary>Out for the empty position.</summary>
    public IEnumerator<Wait> PortalInOrOut(string pos) => pos == "" ? PortalOut(true, true) : PortalIn(pos, true, true);

    public IEnumerator<Wait> StartBirth(float fInitDelay)
    {
        if (fInitDelay > 0)
            yield return Wait.Seconds(fInitDelay);
        StartAnimation("birth");
    }

    public IEnumerator<Wait> StartLevelUp()
    {
        yield return Wait.Seconds(1);
    }

    static void OpenPortal(string pos, float height, bool useParticle, bool useSound)
    {
        if (useSound)
            Play(GetEffectAudioPath("Common/SFX_Swap"));
        if (useParticle)
            ParticlePoolManager.Instance.CreateParticle("FX_Swap", new(0, height, 0), AnchorOf(pos), false, true);
    }

    IEnumerator<Wait> WalkTo(Vector3 destination, float seconds)
    {
        SetImmediateScale(1);
        SetAlpha_ConsideringBuff(1, 0, false);
        StartAnimation("walk");
        Tween.MoveTo(Node, destination, seconds).With(Ease.Linear);
        yield return Wait.Seconds(seconds);
    }
}
