/*
 * Finds by reflection which optional hooks a component class overrides, and remembers the answer
 * for each type, so that later lookups skip the search.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Verdanel.Engine;

/// <summary>The hooks that cost something to offer, so that only components that override them get them.</summary>
[Flags]
enum OptionalHooks
{
    Started = 1,
    Update = 2,
    LateUpdate = 4,
    ParentChanged = 8,
}

static class OptionalHookFinder
{
    static readonly ConcurrentDictionary<Type, OptionalHooks> known = [];

    public static OptionalHooks OverriddenBy(Type component) => known.GetOrAdd(component, Find);

    /// <summary>
    /// A flag's name must match its method: Started looks up OnStarted, which counts when its
    /// declaring class is not Component.
    /// </summary>
    static OptionalHooks Find(Type component) =>
        Enum.GetValues<OptionalHooks>()
            .Where(hook => Overrides(component, $"On{hook}"))
            .Aggregate(default(OptionalHooks), (all, hook) => all | hook);

    static bool Overrides(Type component, string method) =>
        component.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
        != typeof(Component);
}
