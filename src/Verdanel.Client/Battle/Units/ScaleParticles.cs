namespace Verdanel.Client.Battle;

/// <summary>Remembers how large the particles below it were, so that scaling its unit again and again does not add up.</summary>
public sealed class ScaleParticles : Component
{
    List<(ParticleEmitter Emitter, float Size, float Length, float Velocity)> initialSizes = [];

    /// <summary>Emitters that have joined since, and those that are switched off, are left alone.</summary>
    public void UpdateScale(float multiply)
    {
        foreach (var (emitter, size, length, velocity) in initialSizes)
        {
            if (!emitter.Node.IsLive)
                continue;
            emitter.StartSize = size * multiply;
            emitter.LengthScale = length * multiply;
            emitter.VelocityScale = velocity * multiply;
        }
    }

    protected override void Assemble() =>
        initialSizes = [
            .. Node.GetAllBelow<ParticleEmitter>()
                .Select(emitter => (emitter, emitter.StartSize, emitter.LengthScale, emitter.VelocityScale)),
        ];
}
