namespace Verdanel.Engine;

/// <summary>The way back to the thread that runs the game.</summary>
public static class MainThread
{
    /// <summary>Take this before leaving the main thread: what finishes after its run has ended then goes nowhere.</summary>
    public static Inbox Inbox => Runtime.Inbox;

    /// <summary>Runs the work at the start of the next frame, never inside this call.</summary>
    public static void Post(Action work) => Inbox.Post(work);
}
