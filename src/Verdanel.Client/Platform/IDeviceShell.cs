namespace Verdanel.Client.Platform;

/// <summary>The button that closed a system alert.</summary>
public enum AlertAnswer
{
    Negative,
    Neutral,
    Positive,
}

/// <summary>The texts of a system alert with three buttons.</summary>
public sealed record SystemAlert(string Title, string Text, string Negative, string Neutral, string Positive);

/// <summary>What the device's own system shows for the game: alerts, and the pages that links lead to.</summary>
public interface IDeviceShell
{
    void ShowAlert(SystemAlert alert, Action<AlertAnswer> onAnswer);

    void OpenLink(string url);
}
