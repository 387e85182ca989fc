/*
 * Keeps one map's look in its properties and writes it to the main camera and the shared
 * Atmosphere.Current. Changing a property has no effect on the scene until Set runs, while the sky
 * and fog methods act on the current atmosphere at once.
 */
namespace Verdanel.Client.Boot;

/// <summary>A map's background, sky, fog and light, which it applies when asked.</summary>
public sealed class SetRenderSettings : Component
{
    public bool FogEnable { get; set; }
    public Color FogColor { get; set; }
    public float FogDensity { get; set; } = 0.01f;
    public float FogStart { get; set; }
    public Color AmbientLight { get; set; }
    public Color Sunlight { get; set; } = Color.White;
    public Color BackgroundColor { get; set; }
    public Sky? SkyBox { get; set; }

    /// <summary>The settings that a map's file brings. Where its sky is taken away, its fog's colour shows.</summary>
    public static SetRenderSettings Of(Atmosphere atmosphere) =>
        new()
        {
            FogEnable = atmosphere.HasFog,
            FogColor = atmosphere.FogColor,
            FogDensity = atmosphere.FogDensity,
            FogStart = atmosphere.FogStart,
            AmbientLight = atmosphere.AmbientLight,
            Sunlight = atmosphere.Sunlight,
            BackgroundColor = atmosphere.FogColor,
            SkyBox = atmosphere.Sky,
        };

    public void Set()
    {
        Camera.Main?.Background = BackgroundColor;
        // Replaces the whole atmosphere, so a sky put in through SetSkybox, which leaves the
        // SkyBox property alone, gives way to SkyBox here.
        Atmosphere.Current = new()
        {
            Sky = SkyBox,
            HasFog = FogEnable,
            FogColor = FogColor,
            FogDensity = FogDensity,
            FogStart = FogStart,
            AmbientLight = AmbientLight,
            Sunlight = Sunlight,
        };
    }

    public void SetSkybox(Sky? skybox) => Atmosphere.Current.Sky = skybox;

    public Sky? GetSkybox() => Atmosphere.Current.Sky;

    /// <summary>
    /// Stores the choice in FogEnable too, so that a later Set keeps it and ToggleFog flips from
    /// it.
    /// </summary>
    public void SetFogActive(bool b) => Atmosphere.Current.HasFog = FogEnable = b;

    public void ToggleFog() => SetFogActive(!FogEnable);
}
