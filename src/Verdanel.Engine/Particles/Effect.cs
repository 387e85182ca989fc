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

/// <summary>
/// A template of particles and trails: a root with one child for each. It holds the pictures of its emitters from its
/// load, so that showing it reads nothing, and lets go of them when it is freed: the pictures of a battle's skills go
/// with the battle.
/// </summary>
public sealed class Effect : Template
{
    internal static readonly AssetLoader Loader = new AssetLoader<Effect>(
        file => AssetJson.IsOfKind(file, "effect"),
        (name, file) => new(name, AssetJson.Read<EffectSettings>(file)),
        () => new("Placeholder", new() { Emitters = [new() { Burst = 1, Colors = [new(1, 0, 1)] }] })
    );

    // One for each emitter, in order; null where it draws the soft dot.
    readonly Texture?[] pictures;

    public Effect(string name, EffectSettings settings)
        : this(name, settings, PicturesOf(settings)) { }

    Effect(string name, EffectSettings settings, Texture?[] pictures)
        : base(name, () => Assemble(settings, pictures))
    {
        Settings = settings;
        this.pictures = pictures;
    }

    public EffectSettings Settings { get; }

    protected override void OnFreed()
    {
        foreach (var picture in pictures)
            picture?.Release();
    }

    // Other effects may share a picture, which goes with the last of them.
    static Texture?[] PicturesOf(EffectSettings settings) =>
        [
            .. settings.Emitters.Select(emitter =>
            {
                if (emitter.Texture is null)
                    return null;
                var picture = Assets.LoadOrPlaceholder<Texture>(emitter.Texture);
                picture.Hold();
                return picture;
            }),
        ];

    static Node Assemble(EffectSettings settings, Texture?[] pictures)
    {
        var root = new Node();
        foreach (var trail in settings.Trails)
            root.AddChild(trail.Name).Add(new Trail(trail));
        foreach (var (part, picture) in settings.Emitters.Zip(pictures))
        {
            var emitter = root.AddChild(part.Name).Add(new ParticleEmitter(part, picture));
            if (settings.OnCanvas)
                emitter.Node.Add(new ParticleGraphic(emitter));
        }
        return root;
    }
}
