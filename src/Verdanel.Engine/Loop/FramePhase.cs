namespace Verdanel.Engine;

/// <summary>The steps of a frame, in the order in which they run. The host draws after the last.</summary>
public enum FramePhase
{
    /// <summary>What other threads have posted: replies, pushes, finished loads.</summary>
    Deliver,
    Input,
    Update,
    Routines,
    Timers,
    Tweens,
    Animation,
    LateUpdate,

    /// <summary>Particles, trails and sound, which follow the nodes' final poses.</summary>
    Effects,
    Destroy,
    LoadScenes,
    Layout,
}
