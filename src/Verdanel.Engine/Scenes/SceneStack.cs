/*
 * Holds the loaded scenes and a queue of requested loads. Enqueue only records a request;
 * LoadWaiting, run in the LoadScenes phase, hands each to Load, which builds the scene and tells
 * the watchers. Kept stays out of Loaded, so a single load leaves it alone.
 */
using System.Diagnostics;

namespace Verdanel.Engine;

/// <summary>The state behind <see cref="Scenes"/>.</summary>
sealed class SceneStack : Service
{
    readonly Queue<SceneLoad> waiting = [];
    Scene? main;

    public SceneStack() => Runtime.Every(FramePhase.LoadScenes, LoadWaiting);

    public Dictionary<string, Func<Node[]>> Builders { get; } = [];

    public List<Scene> Loaded { get; } = [];

    public List<Action<Scene, SceneMode>> LoadWatchers { get; } = [];

    public Scene Kept { get; } = new("Kept");

    public Scene Main
    {
        // Once the main scene is unloaded, the first one still loaded takes over, or else a new
        // empty one.
        get => main is { IsLoaded: true } ? main : main = Loaded.FirstOrDefault() ?? Open("Empty");
        set => main = value;
    }

    public SceneLoad Enqueue(string name, SceneMode mode)
    {
        var load = new SceneLoad(name, mode);
        waiting.Enqueue(load);
        return load;
    }

    public Scene Load(string name, SceneMode mode)
    {
        // An unknown name throws here, before a single load has torn anything down.
        if (!Builders.TryGetValue(name, out var build))
            throw new ArgumentException($"No scene is called \"{name}\".", nameof(name));
        var start = Stopwatch.GetTimestamp();
        if (mode == SceneMode.Single)
            UnloadAll();
        var scene = Open(name);
        // Set before the build, so that what it or a hook spawns at the top lands in the new
        // scene.
        if (mode == SceneMode.Single)
            main = scene;
        scene.AddTogether(build());
        // Goes through a copy, since a watcher may add or remove watchers.
        foreach (var watcher in LoadWatchers.ToArray())
            Safely.Run(() => watcher(scene, mode));
        Log.Info($"Loaded the scene {name} in {Stopwatch.GetElapsedTime(start).TotalMilliseconds:0} ms");
        return scene;
    }

    public void Unload(Scene scene)
    {
        scene.TearDown();
        Loaded.Remove(scene);
    }

    public void TearDownEverything()
    {
        UnloadAll();
        Kept.TearDown();
    }

    Scene Open(string name)
    {
        Loaded.Add(new Scene(name));
        return Loaded[^1];
    }

    void UnloadAll()
    {
        while (Loaded.Count > 0)
            Unload(Loaded[^1]);
    }

    void LoadWaiting()
    {
        // A load that a new scene asks for waits a frame, so that the scene gets started.
        for (var left = waiting.Count; left > 0; left--)
        {
            var next = waiting.Dequeue();
            Safely.Run(load => load.Scene = Load(load.Name, load.Mode), next);
            // A failed load is done too, with its Scene left null.
            next.IsDone = true;
        }
    }
}
