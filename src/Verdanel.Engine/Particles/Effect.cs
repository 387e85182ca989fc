namespace Verdanel.Engine;

/// <summary>The content of an effect's file. Later emitters are drawn over earlier ones, and all of them over the trails.</summary>
public sealed record EffectSettings
{
    public string Kind { get; init; } = "effect";

    /// <summary>It is measured in canvas units, and its copies go into a screen.</summary>
    public bool OnCanvas { get; init; }

    public EmitterSettings[] Emitters { get; init; } = [];
    public TrailSettings[] Trails { get; init; } = [];
}

/// <summary>A template of particles and trails: a root with one child for each.</summary>
public sealed class Effect(string name, EffectSettings settings) : Template(name, () => Assemble(settings))
{
    internal static readonly AssetLoader Loader = new AssetLoader<Effect>(
        file => AssetJson.IsOfKind(file, "effect"),
        (name, file) => WithPictures(new(name, AssetJson.Read<EffectSettings>(file))),
        () => new("Placeholder", new() { Emitters = [new() { Burst = 1, Colors = [new(1, 0, 1)] }] })
    );

    public EffectSettings Settings { get; } = settings;

    // An effect that is loaded ahead of its first showing brings its pictures along, so that showing it reads nothing.
    static Effect WithPictures(Effect effect)
    {
        foreach (var emitter in effect.Settings.Emitters)
        {
            if (emitter.Texture is { } picture)
                Assets.Load<Texture>(picture);
        }
        return effect;
    }

    static Node Assemble(EffectSettings settings)
    {
        var root = new Node();
        foreach (var trail in settings.Trails)
            root.AddChild(trail.Name).Add(new Trail(trail));
        foreach (var part in settings.Emitters)
        {
            var emitter = root.AddChild(part.Name).Add(new ParticleEmitter(part));
            if (settings.OnCanvas)
                emitter.Node.Add(new ParticleGraphic(emitter));
        }
        return root;
    }
}
