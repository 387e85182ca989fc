namespace Verdanel.Engine;

/// <summary>A scene's sky, fog and light. The light always comes from the viewer's upper left, as in the painted art.</summary>
public sealed record Atmosphere
{
    /// <summary>That of the main scene.</summary>
    public static Atmosphere Current
    {
        get => Runtime.Get<Stage>().Atmosphere;
        set => Runtime.Get<Stage>().Atmosphere = value;
    }

    public Sky? Sky { get; set; }
    public bool HasFog { get; set; }
    public Color FogColor { get; set; } = Color.Grey;

    /// <summary>At a distance d beyond the fog's start, e^-(density × d)² of a thing's own colour is left.</summary>
    public float FogDensity { get; set; } = 0.01f;

    public float FogStart { get; set; }

    /// <summary>Multiplies the lit side of toon-shaded things.</summary>
    public Color Sunlight { get; set; } = new(1.03f, 0.99f, 0.93f);

    /// <summary>Multiplies their shaded side.</summary>
    public Color AmbientLight { get; set; } = new(0.6f, 0.59f, 0.78f);
}
