namespace Verdanel.Client.Core;

/// <summary>Marks the place where a feature that is not built yet belongs. Each name is logged once.</summary>
public static class NotYet
{
    static readonly HashSet<string> logged = [];

    static NotYet() => StaticState.OnReset(Reset);

    /// <summary>Raised with the name of a missing screen that the player asked for; <see cref="ComingSoon"/> words it.</summary>
    public static event Action<string>? Noticed;

    /// <summary>Tells the player, then carries on as if the screen had been closed.</summary>
    public static void Screen(string name, Action? onClosed = null)
    {
        Skip(name);
        Noticed?.Invoke(name);
        onClosed?.Invoke();
    }

    /// <summary>
    /// For a screen that the game would open by itself: nobody asked for it, so nobody is told that it is missing,
    /// and the game carries on as if it had been closed.
    /// </summary>
    public static void Offered(string name, Action? onClosed = null)
    {
        Skip(name);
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
