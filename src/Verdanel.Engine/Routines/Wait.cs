namespace Verdanel.Engine;

/// <summary>What a routine yields: the thing that must happen before it goes on.</summary>
public readonly struct Wait
{
    readonly long frame;
    readonly double due;
    readonly Kind kind;
    readonly object? subject;

    Wait(Kind kind, int frames = 0, double due = 0, object? subject = null) =>
        (this.kind, frame, this.due, this.subject) = (kind, Time.Frame + frames, due, subject);

    enum Kind
    {
        Frames,
        GameTime,
        RealTime,
        Condition,
        Routine,
        Steps,
    }

    /// <summary>Until the next frame.</summary>
    public static Wait Frame => Frames(1);

    /// <summary>Until the first later frame in which game time has passed another <see cref="Time.FixedStep"/> mark.</summary>
    public static Wait FixedStep =>
        new(Kind.GameTime, 1, (Math.Floor(Time.Seconds / Time.FixedStep) + 1) * Time.FixedStep);

    internal IEnumerator<Wait>? Steps => kind == Kind.Steps ? (IEnumerator<Wait>?)subject : null;

    internal bool IsOver =>
        Time.Frame >= frame
        && kind switch
        {
            Kind.GameTime => Measure.GameSeconds.HasReached(due),
            Kind.RealTime => Measure.RealSeconds.HasReached(due),
            Kind.Condition => ((Func<bool>)subject!)(),
            Kind.Routine => subject is not Routine { IsFinished: false },
            _ => true,
        };

    /// <summary>
    /// The real seconds from the start of this frame until a wait in seconds that began in an earlier frame is over;
    /// infinity for any other wait.
    /// </summary>
    internal double SecondsUntilDue =>
        Time.Frame < frame ? double.PositiveInfinity
        : kind == Kind.GameTime ? Measure.GameSeconds.RealSecondsUntil(due)
        : kind == Kind.RealTime ? Measure.RealSeconds.RealSecondsUntil(due)
        : double.PositiveInfinity;

    public static Wait Frames(int count) => new(Kind.Frames, count);

    /// <summary>Game seconds. Even 0 waits for the next frame.</summary>
    public static Wait Seconds(double seconds) => new(Kind.GameTime, 1, Time.Seconds + seconds);

    /// <summary>Seconds that ignore the time scale. Even 0 waits for the next frame.</summary>
    public static Wait RealSeconds(double seconds) => new(Kind.RealTime, 1, Time.RealSeconds + seconds);

    /// <summary>
    /// Until <see cref="Time.Seconds"/> reaches the moment; even one that has passed waits for the next frame. Steps
    /// that are counted from the moment the last one was due keep their pace, where waits of so many seconds each end
    /// on a later frame and add up to more.
    /// </summary>
    public static Wait UntilGameTime(double moment) => new(Kind.GameTime, 1, moment);

    /// <summary>Until <see cref="Time.RealSeconds"/> reaches the moment; even one that has passed waits for the next frame.</summary>
    public static Wait UntilRealTime(double moment) => new(Kind.RealTime, 1, moment);

    /// <summary>
    /// The real moment that the step after one due at <paramref name="due"/> falls due. Real time goes on while no
    /// frame runs (a machine that slept, a long load), so a stall that has overrun the next step starts the steps
    /// again from now, as the repeating timers do, instead of making up every missed one a frame apart.
    /// </summary>
    public static double NextRealStep(double due, double step) =>
        Measure.RealSeconds.HasReached(due + step) ? Time.RealSeconds + step : due + step;

    /// <summary>Asks at once, and then in each frame.</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.Condition, subject: condition);

    public static Wait While(Func<bool> condition) => Until(() => !condition());

    /// <summary>Until a routine that runs on its own has ended or been stopped.</summary>
    public static Wait For(Routine? routine) => new(Kind.Routine, subject: routine);

    /// <summary>Runs the steps as a part of the waiting routine: stopping it stops them.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(Kind.Steps, subject: steps);

    public static Wait For(SceneLoad load) => Until(() => load.IsDone);
}
