namespace Verdanel.Engine;

/// <summary>The frame loop. A host starts it, steps it and stops it; a process has one run at a time.</summary>
public static class Runtime
{
    static Run? run;

    public static bool IsRunning => run is not null;

    public static RuntimeOptions Options => Current.Options;

    /// <summary>True once the game has asked its host to end the run.</summary>
    public static bool IsQuitting => Current.IsQuitting;

    internal static Inbox Inbox => Current.Inbox;

    static Run Current => run ?? throw new InvalidOperationException("The engine is not running.");

    public static void Start(RuntimeOptions options)
    {
        if (IsRunning)
            throw new InvalidOperationException("The engine is already running.");
        StaticState.Reset();
        run = new Run(options);
        Every(FramePhase.Deliver, Inbox.Deliver);
    }

    /// <summary>Runs one frame, <paramref name="realSeconds"/> after the one before.</summary>
    public static void Step(double realSeconds)
    {
        Get<FrameClock>().Advance(realSeconds);
        foreach (var phase in Current.Work)
        {
            for (var i = 0; i < phase.Count; i++)
                Safely.Run(phase[i]);
        }
    }

    public static void Quit() => Current.IsQuitting = true;

    /// <summary>Destroys every node, stops the services, newest first, and resets all static state.</summary>
    public static void Stop()
    {
        if (run is null)
            return;
        run.IsQuitting = true;
        Get<SceneStack>().TearDownEverything();
        for (var i = run.Services.Count - 1; i >= 0; i--)
            Safely.Run(run.Services[i].OnStopped);
        StaticState.Reset();
        run.EmptySlots.ForEach(empty => empty());
        run = null;
    }

    public static T Get<T>()
        where T : Service, new() => Slot<T>.Service ?? Create<T>();

    /// <summary>Runs the work in that phase of every frame, for the rest of the run.</summary>
    public static void Every(FramePhase phase, Action work) => Current.Work[(int)phase].Add(work);

    static T Create<T>()
        where T : Service, new()
    {
        Current.EmptySlots.Add(() => Slot<T>.Service = null);
        var service = new T();
        Current.Services.Add(service);
        return Slot<T>.Service = service;
    }

    static class Slot<T>
        where T : Service
    {
        public static T? Service;
    }

    sealed class Run(RuntimeOptions options)
    {
        public RuntimeOptions Options { get; } = options;
        public Inbox Inbox { get; } = new();
        public List<Service> Services { get; } = [];
        public List<Action> EmptySlots { get; } = [];
        public List<Action>[] Work { get; } = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];
        public bool IsQuitting { get; set; }
    }
}
