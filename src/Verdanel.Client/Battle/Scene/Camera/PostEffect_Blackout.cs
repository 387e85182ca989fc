/*
 * Swaps the sky for a plain colour while the base class runs the timing, hides the scenery and
 * calls Show and Hide.
 */
namespace Verdanel.Client.Battle;

/// <summary>Shows a plain colour behind the units.</summary>
public sealed class PostEffect_Blackout : BackgroundEffect<PostEffect_Blackout>
{
    Color color = Color.White;

    public void SetColor(Color color, float fDuration, float fFadeInRate, float fFadeOutRate)
    {
        if (fDuration <= 0)
            return;
        // Stored before Begin, which calls Show at once and so reads it.
        this.color = color;
        Begin(fDuration, fFadeInRate, fFadeOutRate);
    }

    public bool FadeOutColor() => FadeOut();

    protected override bool Show()
    {
        BattleCamera.Instance.EnablePostEffectBlackout(true, color);
        return true;
    }

    /// <summary>
    /// The colour passed here is used only if the map has no background colour to return to.
    /// </summary>
    protected override void Hide() => BattleCamera.Instance.EnablePostEffectBlackout(false, color);
}
