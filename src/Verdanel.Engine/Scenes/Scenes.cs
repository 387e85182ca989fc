namespace Verdanel.Engine;

public enum SceneMode
{
    /// <summary>Tears down every loaded scene first.</summary>
    Single,

    /// <summary>Leaves the loaded scenes as they are.</summary>
    Additive,
}

/// <summary>Loads and unloads scenes by name.</summary>
public static class Scenes
{
    /// <summary>The scene that takes new roots: the last one loaded singly, unless another is chosen.</summary>
    public static Scene Main
    {
        get => Stack.Main;
        set => Stack.Main = value;
    }

    /// <summary>The home of the nodes that survive every load.</summary>
    public static Scene Kept => Stack.Kept;

    public static ListView<Scene> Loaded => new(Stack.Loaded);

    /// <summary>The roots of every scene, the kept ones first.</summary>
    public static IEnumerable<Node> AllRoots => [.. Kept.Roots, .. Loaded.SelectMany(scene => scene.Roots)];

    /// <summary>Raised after the created and enabled hooks of a scene's nodes, and before they are started.</summary>
    public static event Action<Scene, SceneMode> SceneLoaded
    {
        add => Stack.LoadWatchers.Add(value);
        remove => Stack.LoadWatchers.Remove(value);
    }

    static SceneStack Stack => Runtime.Get<SceneStack>();

    /// <summary>Says how a scene is built: the function returns its roots, and runs again for each load.</summary>
    public static void Register(string name, Func<Node[]> build) => Stack.Builders[name] = build;

    /// <summary>Loads the scene at the end of the frame, so the caller's own scene lasts until its code has returned.</summary>
    public static SceneLoad Load(string name, SceneMode mode = SceneMode.Single) => Stack.Enqueue(name, mode);

    public static Scene LoadNow(string name, SceneMode mode = SceneMode.Single) => Stack.Load(name, mode);

    /// <summary>Destroys the scene's nodes at once.</summary>
    public static void Unload(Scene scene) => Stack.Unload(scene);

    public static Scene? Get(string name) => Stack.Loaded.Find(scene => scene.Name == name);

    /// <summary>The first live node, in any scene and at any depth, at a name or a path such as "Canvas/Menu".</summary>
    public static Node? Find(string path)
    {
        var steps = path.Split('/', 2);
        return AllRoots
            .SelectMany(root => root.Subtree(includeInactive: false))
            .Where(node => node.Name == steps[0])
            .Select(node => steps.Length == 1 ? node : node.Find(steps[1]))
            .FirstOrDefault(node => node is { IsLive: true });
    }

    /// <summary>Every component of that class or interface in any scene. It walks them all: not for each frame.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class =>
        [
            .. AllRoots
                .Where(root => includeInactive || root.IsLive)
                .SelectMany(root => root.GetAllBelow<T>(includeInactive)),
        ];
}
