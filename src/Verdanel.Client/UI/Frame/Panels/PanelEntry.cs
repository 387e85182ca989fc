namespace Verdanel.Client.UI;

/// <summary>What a feature has registered for a panel type.</summary>
public sealed record PanelEntry(
    Type Class,
    Func<Node?> Find,
    Func<Node> Build,
    Action<object?[]?> BeforePush,
    Action<object?[]?> AfterPush
)
{
    /// <summary>The panel, which is built, switched off, if no scene has brought it.</summary>
    public Node FindOrBuild() => Find() ?? Scenes.Main.Add(Build());
}
