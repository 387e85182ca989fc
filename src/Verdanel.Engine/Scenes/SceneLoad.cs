namespace Verdanel.Engine;

/// <summary>A load that has been asked for. A routine can wait for it.</summary>
public sealed class SceneLoad(string name, SceneMode mode)
{
    public string Name { get; } = name;

    public SceneMode Mode { get; } = mode;

    public bool IsDone { get; internal set; }

    /// <summary>Null until the load is done, and after one that failed.</summary>
    public Scene? Scene { get; internal set; }
}
