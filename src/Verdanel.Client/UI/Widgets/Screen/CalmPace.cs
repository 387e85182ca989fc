namespace Verdanel.Client.UI;

/// <summary>
/// Keeps the window at a calm pace while it is enabled: for a screen that waits on the player with nothing but slow
/// motion, which would otherwise be drawn afresh at the full frame rate.
/// </summary>
public sealed class CalmPace : Component
{
    protected override void OnEnabled() => FrameRate.KeepCalm().WhileEnabled(this);
}
