using System.Collections.Concurrent;

namespace Verdanel.Engine;

/// <summary>
/// The one reset of a game's static state, which runs before and after each run. A class with mutable statics joins
/// it from its static constructor: <c>static Foo() => StaticState.OnReset(Reset);</c>
/// </summary>
public static class StaticState
{
    static readonly ConcurrentQueue<Action> resets = [];

    public static void OnReset(Action reset) => resets.Enqueue(reset);

    public static void Reset()
    {
        foreach (var reset in resets)
            reset();
    }
}
