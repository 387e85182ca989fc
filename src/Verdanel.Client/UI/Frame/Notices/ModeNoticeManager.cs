namespace Verdanel.Client.UI;

/// <summary>Remembers, for this run only, which modes have shown their notice.</summary>
public sealed class ModeNoticeManager : SceneSingleton<ModeNoticeManager>
{
    readonly HashSet<string> displayedModeNames = [];

    protected override bool DontDestroy => true;

    public bool IsDisplayed(string modeName) => displayedModeNames.Contains(modeName);

    public void SetDisplayed(string modeName) => displayedModeNames.Add(modeName);
}
