using System.Reflection;
using Verdanel.Client.Battle;

namespace Verdanel.TestKit;

/// <summary>What should come back to the same numbers each time the player is back in the lobby.</summary>
public readonly record struct LiveCounts(int Nodes, int Watches, int Handlers, int Assets)
{
    /// <summary>Once what nobody holds is collected.</summary>
    public static LiveCounts Take()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return new(
            Nodes: Scenes.AllRoots.Sum(root => root.Subtree(includeInactive: true).Count),
            Watches: Watching.Active,
            Handlers: StaticHandlers(),
            Assets: Engine.Assets.Held
        );
    }

    public override string ToString() =>
        $"nodes {Nodes}, watches {Watches}, static handlers {Handlers}, assets {Assets}";

    /// <summary>The handlers on the client's static events, which outlive every screen that adds one.</summary>
    static int StaticHandlers()
    {
        const BindingFlags Static = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        return typeof(BattleSceneManager)
            .Assembly.GetTypes()
            .SelectMany(type => type.GetEvents(Static).Select(e => type.GetField(e.Name, Static)).OfType<FieldInfo>())
            .Sum(field => (field.GetValue(null) as Delegate)?.GetInvocationList().Length ?? 0);
    }
}
