namespace Verdanel.Engine;

/// <summary>How a surface is lit and blended.</summary>
public enum Shading
{
    /// <summary>Two tones, rim lights and an ink outline. Only this takes effect colours, emphasis and highlights.</summary>
    Toon,

    /// <summary>The colours as they are, for scenery whose light is painted in.</summary>
    Unlit,

    /// <summary>Unlit, and blended by the alpha of its texture and vertices.</summary>
    Translucent,

    /// <summary>Unlit, and added to what is behind it.</summary>
    Additive,
}

/// <summary>The look of one renderer. Copy it with <c>with { }</c> before giving it to a second.</summary>
public sealed record Material(Shading Shading)
{
    public const int SolidQueue = 2000;
    public const int GroundMarkQueue = 2900;
    public const int EffectQueue = 3000;

    public Texture? Texture { get; set; }

    /// <summary>Multiplies every colour; its alpha fades the whole renderer.</summary>
    public Color Tint { get; set; } = Color.White;

    public float Alpha
    {
        get => Tint.A;
        set => Tint = Tint.WithAlpha(value);
    }

    /// <summary>A flash that covers the surface as strongly as its alpha says.</summary>
    public Color EffectColor { get; set; }

    /// <summary>A glow that is strongest at the edges, scaled by <see cref="EmphasisPower"/>.</summary>
    public Color EmphasisColor { get; set; } = Color.White;

    public float EmphasisPower { get; set; }

    /// <summary>Scales the glints on metal and hair.</summary>
    public float Shininess { get; set; } = 1;

    /// <summary>The share of the surface that has burnt away: 0 is whole, 1 is gone.</summary>
    public float Dissolve { get; set; }

    /// <summary>
    /// Above 0, the outline round the outer edge of the model, of all its parts so marked together, takes
    /// <see cref="OutlineColor"/> and widens by this share of the picture's height; the ink within the figure stays.
    /// </summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.White;

    /// <summary>Lower queues are drawn first: among the solid things, and then among those that one sees through.</summary>
    public int RenderQueue { get; set; } = Shading is Shading.Toon or Shading.Unlit ? SolidQueue : EffectQueue;

    internal bool IsBlended => Shading is Shading.Translucent or Shading.Additive;

    internal bool IsSolid => !IsBlended && Alpha >= 1;
}
