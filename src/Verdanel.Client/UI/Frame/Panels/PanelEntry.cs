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
    /// <summary>
    /// The panel, which is built, switched off, if no scene has brought it. Finding it wakes it, so that every part
    /// of it has been created before its first showing runs.
    /// </summary>
    public Node FindOrBuild()
    {
        if (Find() is { } found)
            return found;
        Scenes.Main.Add(Build());
        return Find() ?? throw new InvalidOperationException($"The {Class.Name} that was built cannot be found.");
    }
}
