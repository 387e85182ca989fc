namespace Verdanel.Engine;

/// <summary>What lies behind everything: a painted panorama or, without one, a gradient with a sun.</summary>
public sealed class Sky(string name, Texture? panorama = null) : Asset(name)
{
    /// <summary>A panorama spans this many degrees, and then repeats.</summary>
    public const float Span = 180;

    internal static readonly AssetLoader Loader = new AssetLoader<Sky>(
        file => AssetJson.IsOfKind(file, "sky"),
        Read,
        () => new Sky("Placeholder", Texture.Placeholder("Placeholder"))
    );

    /// <summary>Its left edge lies along +Z, and its middle along -X, before <see cref="Rotation"/>.</summary>
    public Texture? Panorama { get; } = panorama;

    /// <summary>The slopes (rise over distance) at which a panorama's lower and upper edges are seen.</summary>
    public Interval Slopes { get; init; } = new(-1, 1);

    /// <summary>Multiplies a panorama; is the colour overhead in a gradient.</summary>
    public Color Tint { get; set; } = panorama is null ? Color.Hex(0x5FA0DC) : Color.White;

    public float Exposure { get; set; } = 1;

    /// <summary>Degrees about the vertical.</summary>
    public float Rotation { get; set; }

    public Color GroundColor { get; set; } = Color.Hex(0x5E6A78);

    /// <summary>The radius of a gradient's sun, in radians.</summary>
    public float SunSize { get; set; } = 0.04f;

    /// <summary>How far a gradient's pale horizon reaches up; 1 is a clear day.</summary>
    public float Haze { get; set; } = 1;

    protected override void OnFreed() => Panorama?.Free();

    static Sky Read(string name, byte[] bytes)
    {
        var file = AssetJson.Read<SkyFile>(bytes);
        var panorama = file.Panorama is null ? null : Assets.LoadOrPlaceholder<Texture>(file.Panorama);
        return new(name, panorama) { Slopes = file.Slopes };
    }

    sealed record SkyFile(string Kind, string? Panorama = null, Interval Slopes = default);
}
