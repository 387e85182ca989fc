namespace Verdanel.Client.Platform;

/// <summary>Stands in for a phone's system: it decides nothing for the player, and contacts no outside host.</summary>
public sealed class DesktopShell : IDeviceShell
{
    public void ShowAlert(SystemAlert alert, Action<AlertAnswer> onAnswer)
    {
        Log.Info($"System alert, put off: {alert.Title}");
        Timers.NextFrame().Watch(() => onAnswer(AlertAnswer.Neutral));
    }

    public void OpenLink(string url) => Log.Info($"Link, not opened: {url}");
}
