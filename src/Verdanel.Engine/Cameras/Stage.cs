namespace Verdanel.Engine;

/// <summary>The cameras, renderers and clip players that are running, each in the order in which they began to.</summary>
sealed class Stage : Service
{
    const int ParticleSeed = 1;

    readonly List<ClipPlayer> advancing = [];
    Scene? atmosphereScene;
    Atmosphere atmosphere = new();

    public Stage()
    {
        Runtime.Every(FramePhase.Animation, AdvanceClips);
        Runtime.Every(FramePhase.Effects, AdvanceEffects);
    }

    public List<Camera> Cameras { get; } = [];
    public List<Renderer> Renderers { get; } = [];
    public List<ClipPlayer> Players { get; } = [];
    public Random Random { get; } = new(ParticleSeed);

    /// <summary>A new main scene starts with a plain one.</summary>
    public Atmosphere Atmosphere
    {
        get => atmosphereScene == Scenes.Main ? atmosphere : Atmosphere = new();
        set => (atmosphere, atmosphereScene) = (value, Scenes.Main);
    }

    void AdvanceClips()
    {
        // A clip's event may start or stop any player.
        advancing.Clear();
        advancing.AddRange(Players);
        foreach (var player in advancing)
        {
            if (player.IsRunning && player.IsPlayingAny)
                Safely.Run(static player => player.Advance(Time.Delta), player);
        }
    }

    void AdvanceEffects()
    {
        foreach (var renderer in Renderers)
            if (renderer is QuadRenderer quads)
                quads.Advance(quads.FollowsRealTime ? Time.RealDelta : Time.Delta);
    }
}
