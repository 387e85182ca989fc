/*
 * Lends out effects by name: CreateParticle takes an idle one from the name's queue or builds one
 * from its template, poses it, gives it a new lease and starts it. EnableParticle works out
 * whether the effect ends by itself and, if so, starts the routine that gives it back. With
 * caching on, a returned effect is switched off through EnableParticle and queued again; with
 * caching off it is destroyed.
 */
using Verdanel.Client.Battle;

namespace Verdanel.Client.Boot;

/// <summary>Hands out effects by name and reuses them. One that plays once comes back by itself.</summary>
public sealed partial class ParticlePoolManager : SceneSingleton<ParticlePoolManager>
{
    const float ClipStartSeconds = 0.1f;

    /// <summary>
    /// Holds idle effects. A key also marks its name as known: Unwrap destroys a returned effect
    /// whose name has no key here, even an empty queue being enough.
    /// </summary>
    readonly Dictionary<string, Queue<Node>> particlePool = [];

    static ParticlePoolManager() => StaticState.OnReset(() => DestroyParticleResource_Handler = null);

    public delegate void DestroyParticleResource_Delegate();

    /// <summary>Every effect listens, and destroys itself.</summary>
    public static event DestroyParticleResource_Delegate? DestroyParticleResource_Handler;

    protected override bool DontDestroy => true;

    /// <summary>A playing effect, or null if there is none of that name.</summary>
    /// <param name="worldPosition">Counts from the parent, if there is one.</param>
    public Node? CreateParticle(
        string strParticleName,
        Vector3 worldPosition = default,
        Node? parent = null,
        bool bForceLoop = false,
        bool isRuntimeParticle = false
    )
    {
        var effect = GetObjectFromParticleQueue(strParticleName) ?? Build(strParticleName, isRuntimeParticle);
        if (effect is null)
            return null;

        effect.SetParent(parent);
        (effect.LocalPosition, effect.LocalRotation) = (worldPosition, Quaternion.Identity);
        // Must come before EnableParticle, whose routine remembers this new lease and gives up
        // once it changes.
        effect.Require<ParticleResource>().AllocateResource();
        EnableParticle(effect, true, bForceLoop);
        return effect;
    }

    public Node? GetObjectFromParticleQueue(string particleName)
    {
        var idle = particlePool.GetValueOrDefault(particleName);
        while (idle is { Count: > 0 })
        {
            if (idle.Dequeue() is { IsDestroyed: false } effect)
                return effect;
        }
        return null;
    }

    public void EnableParticle(Node particleObj, bool bEnable, bool bForceLoop)
    {
        // An emitter stops and clears when its node is switched off.
        particleObj.IsActive = bEnable;
        var emitters = EmittersOf(particleObj);
        emitters.ForEach(emitter => emitter.Emits = bEnable);
        if (!bEnable)
            return;

        emitters.ForEach(emitter => emitter.Play());
        // Stops at the first looping emitter, so their order matters: lifetime plus delay of 0.5
        // and 1.2 before a loop gives 1.2 seconds, while a loop in first place gives 0 and no
        // automatic return.
        var once = emitters.TakeWhile(emitter => !emitter.Loops).ToList();
        // If no emitter loops and there are clips, the routine looks after 0.1 seconds at which
        // clips are playing and waits out the longest.
        var seconds =
            once.Count == emitters.Count && AnimatorsOf(particleObj).Any()
                ? ClipStartSeconds
                : once.Select(emitter => emitter.StartLifetime + emitter.StartDelay).DefaultIfEmpty().Max();
        if (seconds > 0)
            StartRoutine(AutoDestoryParticle(particleObj, seconds, bForceLoop));
    }

    /// <summary>Destroys every effect, idle or handed out.</summary>
    public void reset()
    {
        // Stopped first, so that no routine goes on with an effect destroyed below.
        StopAllRoutines();
        DestroyParticleResource_Handler?.Invoke();
        particlePool.Clear();
    }

    static List<ParticleEmitter> EmittersOf(Node effect) => effect.GetAllBelow<ParticleEmitter>(includeInactive: true);

    static IEnumerable<ClipPlayer> AnimatorsOf(Node effect) =>
        effect.GetAllBelow<ClipPlayer>().Where(player => player.Clips.Count > 0);

    Node? Build(string name, bool isRuntimeParticle)
    {
        // Reached only when no idle effect was left, so nothing queued is lost. The key stays even
        // if loading fails.
        particlePool[name] = [];
        var runtimePath = ResourceManager.GetRuntimeParticlePath(name);
        var path =
            isRuntimeParticle && ResourceManager.HasAsset(runtimePath)
                ? runtimePath
                : ResourceManager.GetParticlePath(name);
        if (ResourceManager.Instance.Load<Template>(path, MyEnum.RESOURCE_GROUP.USE_INSTANT) is not { } template)
            return null;

        var effect = template.Spawn().Named(name).With<ScaleParticles>();
        var resource = effect.GetOrAdd<ParticleResource>();
        // PutAway unloads by this path when effects are not cached.
        resource.TemplatePath = path;
        resource.InitResource(name, MyEnum.RESOURCE_TYPE.PARTICLE);
        return effect;
    }
}
