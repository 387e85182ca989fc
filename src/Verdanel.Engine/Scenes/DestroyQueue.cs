namespace Verdanel.Engine;

/// <summary>Carries out deferred and delayed destruction at the end of each frame, in the order of asking.</summary>
sealed class DestroyQueue : Service
{
    readonly PriorityQueue<SceneObject, (double Due, long Order)> doomed = new();
    long asked;

    public DestroyQueue() => Runtime.Every(FramePhase.Destroy, DestroyDue);

    public void Add(SceneObject thing, double due) => doomed.Enqueue(thing, (due, asked++));

    void DestroyDue()
    {
        while (doomed.TryPeek(out _, out var when) && when.Due <= Time.Seconds)
            doomed.Dequeue().DestroyNow();
    }
}
