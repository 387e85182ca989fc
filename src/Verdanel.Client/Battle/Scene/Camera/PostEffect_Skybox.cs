/*
 * Replaces the map's sky with a loaded one for a limited time and then puts the map's own back.
 * Both setters load and adjust the sky first and then call Begin, which calls Show at once; the
 * base class calls Hide when the time is over. The map's sky is held from the first Show until
 * Hide.
 */
namespace Verdanel.Client.Battle;

/// <summary>Shows another sky behind the units, and turns it if it is a painted one.</summary>
public sealed class PostEffect_Skybox : BackgroundEffect<PostEffect_Skybox>
{
    Sky? sky;
    Sky? mapSky;
    bool isSwapped;
    float degreesPerSecond;

    public void SetSkybox_6sided(
        string skyboxName,
        float fDuration,
        float fFadeInRate,
        float fFadeOutRate,
        Color skyColor,
        float exposure,
        float rotation,
        float rotationSpeedPerSec
    )
    {
        if (fDuration <= 0)
            return;
        // If nothing was loaded, Begin still runs: Show returns false, and an effect that was
        // already on gives the scenery back.
        if (Load(skyboxName, skyColor, exposure))
            sky.Rotation = rotation;
        degreesPerSecond = rotationSpeedPerSec;
        Begin(fDuration, fFadeInRate, fFadeOutRate);
    }

    public void SetSkybox_procedural(
        string skyboxName,
        float fDuration,
        float fFadeInRate,
        float fFadeOutRate,
        Color skyColor,
        Color groundColor,
        float exposure,
        float sunSize,
        float atmoshpereThickness
    )
    {
        if (fDuration <= 0)
            return;
        if (Load(skyboxName, skyColor, exposure))
            (sky.GroundColor, sky.SunSize, sky.Haze) = (groundColor, sunSize, atmoshpereThickness);
        // Clears the speed that an earlier painted sky may have left, or OnUpdate would turn this
        // one.
        degreesPerSecond = 0;
        Begin(fDuration, fFadeInRate, fFadeOutRate);
    }

    public bool FadeOutSkybox() => FadeOut();

    protected override bool Show()
    {
        if (sky is null)
            return false;
        // Saved only on the first swap. A second sky set while one is showing would otherwise be
        // remembered as the map's.
        if (!isSwapped)
            (mapSky, isSwapped) = (Scenery?.GetSkybox(), true);
        Scenery?.SetSkybox(sky);
        BattleCamera.Instance.EnablePostEffectSkybox(true);
        return true;
    }

    protected override void Hide()
    {
        BattleCamera.Instance.EnablePostEffectSkybox(false);
        // The flag, not mapSky, tells whether there is something to restore, as the saved sky may
        // itself be null.
        if (isSwapped)
            Scenery?.SetSkybox(mapSky);
        (mapSky, isSwapped) = (null, false);
    }

    protected override void OnUpdate()
    {
        // Wraps at a full turn: 359 degrees plus 2 becomes 1.
        if (IsOn && sky is not null)
            sky.Rotation = (sky.Rotation + degreesPerSecond * Time.Delta) % 360;
    }

    [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof(sky))]
    bool Load(string name, Color tint, float exposure)
    {
        sky =
            name == ""
                ? null
                : ResourceManager.Instance.Load<Sky>(
                    ResourceManager.GetSkyboxPath(name),
                    MyEnum.RESOURCE_GROUP.USE_INSTANT
                );
        if (sky is not null)
            (sky.Tint, sky.Exposure) = (tint, exposure);
        return sky is not null;
    }
}
