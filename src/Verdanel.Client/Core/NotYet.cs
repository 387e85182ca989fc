namespace Verdanel.Client.Core;

/// <summary>Marks the place where a feature that is not built yet belongs. Each name is logged once.</summary>
public static class NotYet
{
    static readonly HashSet<string> logged = [];

    static NotYet() => StaticState.OnReset(Reset);

    /// <summary>Raised with the notice that the player is to see in place of a missing screen.</summary>
    public static event Action<string>? Noticed;

    /// <summary>Tells the player, then carries on as if the screen had been closed.</summary>
    public static void Screen(string name, Action? onClosed = null)
    {
        Skip(name);
        Noticed?.Invoke($"Coming soon: {name}");
        onClosed?.Invoke();
    }

    public static void Skip(string name)
    {
        if (logged.Add(name))
            Log.Warning($"Not built yet: {name}");
    }

    public static T Value<T>(string name, T answer)
    {
        Skip(name);
        return answer;
    }

    static void Reset()
    {
        logged.Clear();
        Noticed = null;
    }
}
