namespace Verdanel.Client.Battle;

// The particle effects that hang on the unit's nodes.
partial class Hero
{
    /// <summary>The effects that several buffs may share, by name.</summary>
    readonly Dictionary<string, SharedEffect> attachParticleList = [];

    /// <summary>The new effect; null if there is none, or if one that hangs there already has only got another user.</summary>
    /// <param name="bAttachParent">Whether it follows the node, or stays where it appears.</param>
    /// <param name="bCheckDictionary">Whether it is shared, until <see cref="DetachParticle"/> has been called for each user.</param>
    public Node? AttachParticle(
        string attachNode,
        string particleName,
        Vector3 offsetPosition,
        Quaternion multiplyRotation,
        bool bAttachParent,
        bool setNodeRotation,
        bool bMultiplyModelSize,
        bool bCheckDictionary,
        bool isRuntimeParticle
    )
    {
        if (bCheckDictionary && attachParticleList.TryGetValue(particleName, out var shared))
        {
            shared.Users.IncRef();
            return null;
        }
        if (FindTransform(attachNode) is not { } holder)
            return null;

        var (position, parent) = bAttachParent ? (offsetPosition, holder) : (holder.Position + offsetPosition, null);
        var pool = ParticlePoolManager.Instance;
        if (pool.CreateParticle(particleName, position, parent, false, isRuntimeParticle) is not { } effect)
            return null;

        effect.Name = particleName;
        var resource = effect.Require<ParticleResource>();
        if (bMultiplyModelSize)
            resource.SetParticleScale(EffectSize, true);
        if (!bAttachParent)
        {
            effect.Rotation = setNodeRotation ? holder.Rotation : effect.Rotation * multiplyRotation;
            return effect;
        }

        resource.SetParentTransform(holder);
        if (bCheckDictionary)
            attachParticleList[particleName] = new(effect.Add<ReferenceCount>(), resource, resource.Lease);
        if (!setNodeRotation)
            resource.IgnoreParentRotation(multiplyRotation);
        return effect;
    }

    /// <summary>Unlike a skill's, a buff's effect follows the unit unless it says otherwise.</summary>
    public void AddBuffParticle(JSONNode particleNode, bool bCheckAttachParticleDictionary)
    {
        if (Death)
            return;
        var follows = !particleNode.Peek("staticPosition").AsBool;
        var effect = AttachParticle(
            particleNode.Peek("attachNode").Value,
            particleNode.Peek("name").Value,
            Triple("pos"),
            Rotations.FromAngles(Triple("rotation")),
            bAttachParent: follows,
            particleNode.Peek("setNodeRotation").AsBool,
            particleNode.Peek("multiplyModelSize").OrNull()?.AsBool ?? true,
            bCheckAttachParticleDictionary,
            particleNode.Peek("isRuntimeParticle").AsBool
        );
        // A buff's glow goes out of sight with its bearer, as when a skill's own sky leaves only a few units in view.
        if (follows && effect is not null)
            effect.GetOrAdd<HidableResource>();

        Vector3 Triple(string key) =>
            particleNode.Peek(key) is { Count: >= 3 } parts
                ? new(parts[0].AsFloat, parts[1].AsFloat, parts[2].AsFloat)
                : default;
    }

    /// <summary>Takes one user off a shared effect. True if that was its last.</summary>
    public bool DetachParticle(string particleName)
    {
        if (!attachParticleList.TryGetValue(particleName, out var shared) || shared.Users.DecRef() > 0)
            return false;
        shared.GiveBack();
        return attachParticleList.Remove(particleName);
    }

    public void DetachAllParticle()
    {
        foreach (var shared in attachParticleList.Values)
            shared.GiveBack();
        attachParticleList.Clear();
    }

    sealed record SharedEffect(ReferenceCount Users, ParticleResource Effect, object? Lease)
    {
        public void GiveBack()
        {
            if (!Users.Exists())
                return;
            Users.DestroyNow();
            // One that has played to its end went back by itself, and may be somebody else's by now.
            if (Effect.Lease == Lease)
                ParticlePoolManager.Instance.DestroyParticle(Effect.Node);
        }
    }
}
