namespace Verdanel.Client.Boot;

partial class ParticlePoolManager
{
    const float PollSeconds = 1;

    static bool CachesEffects => GlobalVariable.InstanceOrNull is not { CachingTemplatesInBattle: false };

    /// <summary>Gives an effect back, or a node that wraps one. Anything else is destroyed.</summary>
    /// <param name="bWaitForEmission">Whether it is reused only once its last particle has died.</param>
    public void DestroyParticle(Node? particleObj, float delay = 0, bool bWaitForEmission = true)
    {
        if (!particleObj.Exists() || Unwrap(particleObj) is not { } resource)
            return;
        var lease = resource.Lease;
        if (delay > 0)
            Timers.After(delay).Watch(() => Return(resource, lease, bWaitForEmission)).WhileEnabled(this);
        else
            Return(resource, lease, bWaitForEmission);
    }

    /// <summary>Gives the effect back when it has played to its end, unless its owner does so first.</summary>
    public IEnumerator<Wait> AutoDestoryParticle(Node particleObj, float fDestoryTime, bool bForceLoop)
    {
        var resource = particleObj.Get<ParticleResource>();
        var lease = resource?.Lease;
        bool IsStillOut() => particleObj.Exists() && resource?.Lease == lease;

        yield return Wait.Seconds(fDestoryTime);
        if (!IsStillOut() || LengthOfClips(particleObj, bForceLoop) is not { } clipSeconds)
            yield break;
        if (clipSeconds > fDestoryTime)
            yield return Wait.Seconds(clipSeconds - fDestoryTime);

        var emitters = EmittersOf(particleObj);
        do yield return Wait.Seconds(PollSeconds);
        while (IsStillOut() && emitters.Exists(emitter => emitter.IsAlive));
        if (IsStillOut())
            DestroyParticle(particleObj, 0, true);
    }

    /// <summary>Gives the effect back when its last particle has died.</summary>
    public IEnumerator<Wait> EmissionFadeAway(Node particleObj)
    {
        var emitters = EmittersOf(particleObj);
        yield return Wait.Seconds(PollSeconds);
        do yield return Wait.Seconds(PollSeconds);
        while (particleObj.Exists() && emitters.Exists(HasParticles));

        if (!particleObj.Exists())
            yield break;
        ShowRenderers(particleObj, true);
        PutAway(particleObj.Require<ParticleResource>());
    }

    static bool HasParticles(ParticleEmitter emitter) => emitter is { IsPlaying: true, Count: > 0 };

    static void ShowRenderers(Node effect, bool show) =>
        effect.GetAllBelow<Renderer>(includeInactive: true).ForEach(renderer => renderer.IsVisible = show);

    /// <summary>Null for an effect whose clips keep it out until its owner gives it back.</summary>
    static float? LengthOfClips(Node effect, bool mustLoop)
    {
        var animators = AnimatorsOf(effect).ToList();
        var playing = animators.SelectMany(player => player.Clips).Where(clip => clip.IsPlaying).ToList();
        if (playing.Exists(clip => clip.Loops))
            return null;
        if (animators.Count == 0 || !mustLoop)
            return playing.Select(clip => clip.Length).DefaultIfEmpty().Max();
        Developer.Warning(VDL_LOG.INFO, () => "Particle is not loop mode.->" + effect.Name);
        return null;
    }

    /// <summary>Each trail stays behind to fade where it is, and the effect gets a fresh one.</summary>
    static void LeaveTrails(Node effect)
    {
        foreach (var trail in effect.GetAllBelow<Trail>().Where(trail => trail.Node != effect && !trail.HasFaded))
        {
            var fresh = trail.Node.Parent!.AddChild(trail.Node.Name).With(new Trail(trail.Settings));
            (fresh.LocalPosition, fresh.LocalScale) = (trail.Node.LocalPosition, trail.Node.LocalScale);
            trail.DestroysNodeWhenFaded = true;
            trail.Node.SetParent(null, KeepPose.World);
        }
    }

    ParticleResource? Unwrap(Node node)
    {
        var resource = node.Get<ParticleResource>() ?? node.Children.FirstOrDefault()?.Get<ParticleResource>();
        if (resource is not null && resource.Node != node)
        {
            resource.Node.SetParent(null, KeepPose.World);
            node.Destroy();
            node = resource.Node;
        }

        var complaint =
            resource is null ? "ResourcePool에서 할당된 Particle이 아닙니다.->"
            : resource.Name is null ? "poolResource의 이름이 null입니다.(무슨문제지??)->"
            : !particlePool.ContainsKey(resource.Name) ? "particlePool에 등록된 Particle이 아닙니다.->"
            : null;
        if (complaint is null)
            return resource;
        Developer.Warning(VDL_LOG.INFO, () => complaint + node.Name);
        node.Destroy();
        return null;
    }

    void Return(ParticleResource resource, object? lease, bool waitsForEmission)
    {
        // Queued twice, it would be handed to two owners.
        if (!resource.Exists() || lease is null || resource.Lease != lease)
            return;
        resource.Lease = null;

        var effect = resource.Node;
        if (CachesEffects)
            LeaveTrails(effect);
        var emitters = EmittersOf(effect);
        emitters.ForEach(emitter => emitter.Emits = false);
        if (waitsForEmission && emitters.Exists(HasParticles))
        {
            ShowRenderers(effect, false);
            StartRoutine(EmissionFadeAway(effect));
        }
        else
            PutAway(resource);
    }

    void PutAway(ParticleResource resource)
    {
        var effect = resource.Node;
        if (!CachesEffects)
        {
            effect.Destroy();
            ResourceManager.Instance.Unload(resource.TemplatePath, false);
            return;
        }

        resource.DestoryResource();
        EnableParticle(effect, false, false);
        Scenes.Main.Add(effect).ResetPose();
        // After a reset there is no queue, and the effect is about to be destroyed.
        particlePool.GetValueOrDefault(resource.Name!)?.Enqueue(effect);
    }
}
