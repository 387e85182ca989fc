namespace Verdanel.Client.Boot;

/// <summary>On every pooled effect: its name in the pool, and what it was like when new, to scale it and to reset it.</summary>
public sealed class ParticleResource : Component
{
    List<ParticleSystemInfo> particleOriginValue = [];
    Quaternion originRotation;
    Quaternion originLocalRotation;
    Vector3 originLocalScale;
    Quaternion? fixedRotation;
    Node? parentTransform;

    /// <summary>The effect's own factor, on top of which others scale it.</summary>
    public float ParticleScale { get; init; } = 1;

    public bool DestroyWhenBattleEnd { get; init; } = true;
    public string? Name { get; private set; }
    public MyEnum.RESOURCE_TYPE ResourceType { get; set; }

    /// <summary>True while the effect is handed out.</summary>
    public bool Allocate { get; private set; }

    public float CurrentScale { get; private set; }

    /// <summary>The asset that it was built from.</summary>
    internal string TemplatePath { get; set; } = "";

    /// <summary>Stands for one use, up to its release. A release that was planned for an earlier use does nothing.</summary>
    internal object? Lease { get; set; }

    public void InitResource(string name, MyEnum.RESOURCE_TYPE resourceType)
    {
        (Name, ResourceType) = (name, resourceType);
        SetParticleScale(1, true);
    }

    public void AllocateResource()
    {
        (Allocate, Lease, fixedRotation, parentTransform) = (true, new(), null, null);
        Node.LocalRotation = originLocalRotation;
        SetParticleScale(1, true);
        IsEnabled = true;
    }

    public void DestoryResource() => (Allocate, Lease, fixedRotation, parentTransform) = (false, null, null, null);

    public void SetParticleScale(float fScale, bool multiplyParticleScale)
    {
        CurrentScale = multiplyParticleScale ? ParticleScale * fScale : fScale;
        foreach (var (emitter, size, speed, gravity) in particleOriginValue)
        {
            emitter.StartSize = size * CurrentScale;
            emitter.StartSpeed = speed * CurrentScale;
            emitter.Gravity = gravity * CurrentScale;
        }
        Node.LocalScale = originLocalScale * CurrentScale;
        SetParentTransform(parentTransform);
    }

    /// <summary>From now on the effect keeps its first rotation in the world, turned by this one.</summary>
    public void IgnoreParentRotation(Quaternion multiplyRotation) => fixedRotation = originRotation * multiplyRotation;

    /// <summary>Takes the scale of the node that the effect hangs on out of its own.</summary>
    public void SetParentTransform(Node? transform)
    {
        parentTransform = transform;
        if (transform?.WorldScale is { } scale)
            Node.LocalScale /= Vector3.ConditionalSelect(Vector3.IsZero(scale), Vector3.One, scale);
    }

    public void OnDestroyParticleResource() => Node.Destroy();

    protected override void Assemble()
    {
        particleOriginValue =
        [
            .. Node.GetAllBelow<ParticleEmitter>(includeInactive: true)
                .Select(emitter => new ParticleSystemInfo(
                    emitter,
                    emitter.StartSize,
                    emitter.StartSpeed,
                    emitter.Gravity
                )),
        ];
        (originRotation, originLocalRotation, originLocalScale) = (Node.Rotation, Node.LocalRotation, Node.LocalScale);
        SetParticleScale(ParticleScale, false);
    }

    protected override void OnCreated() =>
        ParticlePoolManager.DestroyParticleResource_Handler += OnDestroyParticleResource;

    protected override void OnLateUpdate()
    {
        if (fixedRotation is { } rotation)
            Node.Rotation = rotation;
    }

    protected override void OnDestroyed() =>
        ParticlePoolManager.DestroyParticleResource_Handler -= OnDestroyParticleResource;

    readonly record struct ParticleSystemInfo(ParticleEmitter Emitter, float Scale, float Speed, float Gravity);
}
