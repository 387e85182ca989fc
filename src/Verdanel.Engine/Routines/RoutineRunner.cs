namespace Verdanel.Engine;

/// <summary>Resumes the waiting routines once in each frame.</summary>
sealed class RoutineRunner : Service
{
    readonly List<Routine> waiting = [];

    public RoutineRunner() => Runtime.Every(FramePhase.Routines, ResumeAll);

    // A routine is listed after its first step, and so after those that the step started: when one of them ends, the
    // routine that waits for it goes on in the same frame.
    public Routine Start(Routine routine)
    {
        routine.Resume();
        if (!routine.IsFinished)
            waiting.Add(routine);
        return routine;
    }

    /// <summary>The real seconds until the first wait in seconds is over, of those that began in an earlier frame.</summary>
    public double SecondsUntilDue()
    {
        var soonest = double.PositiveInfinity;
        for (var i = 0; i < waiting.Count; i++)
            soonest = Math.Min(soonest, waiting[i].SecondsUntilDue);
        return soonest;
    }

    void ResumeAll()
    {
        for (int i = 0, count = waiting.Count; i < count; i++)
            waiting[i].Resume();
        waiting.RemoveAll(static routine => routine.IsFinished);
    }
}
