namespace Verdanel.Client.Core;

/// <summary>A component that can have the end of a routine announced to its node.</summary>
public abstract class ExtendSceneComponent : Component
{
    /// <summary>Sends the message <paramref name="callbackName"/> to this node once the routine has finished.</summary>
    protected void SetRoutineCallback(Routine? routine, string? callbackName)
    {
        if (routine is not null && !string.IsNullOrEmpty(callbackName))
            StartRoutine(RoutineCallback(routine, callbackName));
    }

    IEnumerator<Wait> RoutineCallback(Routine routine, string callbackName)
    {
        yield return Wait.For(routine);
        Node.Send(callbackName);
    }
}
