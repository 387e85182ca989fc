namespace Verdanel.Client.UI;

/// <summary>How a panel lies on the stack.</summary>
/// <param name="ChangesSurroundings">Whether it is placed among its siblings, and sets the bars, the blur and the music.</param>
/// <param name="DisableWhenHidden">False leaves it active, hidden in place, when it is closed.</param>
public sealed record PushSet(
    bool IsFullScreen = true,
    bool ShowsNavigation = true,
    bool ShowsBackButton = true,
    bool ChangesSurroundings = true,
    bool Blurs = false,
    bool DisableWhenHidden = true
)
{
    public static readonly PushSet Default = new();
    public static readonly PushSet BackOnly = new(ShowsNavigation: false);
    public static readonly PushSet NavigationOnly = new(ShowsBackButton: false);
    public static readonly PushSet Bare = new(ShowsNavigation: false, ShowsBackButton: false);
    public static readonly PushSet WorldMap = new(ShowsBackButton: false, ChangesSurroundings: false);
    public static readonly PushSet Kept = new(DisableWhenHidden: false);
    public static readonly PushSet Overlay = Bare with { IsFullScreen = false };
    public static readonly PushSet BlurredOverlay = Overlay with { Blurs = true };
}
