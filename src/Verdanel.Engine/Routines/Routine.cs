namespace Verdanel.Engine;

/// <summary>
/// Steps that run over several frames. A routine that is stopped, or throws, counts as finished, and its
/// <c>finally</c> blocks run.
/// </summary>
public sealed class Routine
{
    readonly Stack<IEnumerator<Wait>> stack = [];
    Wait wait;
    bool isStepping;

    internal Routine(IEnumerator<Wait> steps, string? name)
    {
        stack.Push(steps);
        Name = name;
    }

    public string? Name { get; }

    public bool IsFinished { get; private set; }

    internal double SecondsUntilDue => IsFinished ? double.PositiveInfinity : wait.SecondsUntilDue;

    /// <summary>Starts a routine that belongs to no component, and so outlives every scene.</summary>
    public static Routine Start(IEnumerator<Wait> steps) => Runtime.Get<RoutineRunner>().Start(new(steps, null));

    public void Stop()
    {
        IsFinished = true;
        // A routine that stops itself runs on to its next wait.
        if (isStepping)
            return;
        while (stack.TryPop(out var steps))
            Safely.Run(static steps => steps.Dispose(), steps);
        wait = default;
    }

    internal void Resume()
    {
        isStepping = true;
        try
        {
            while (!IsFinished && wait.IsOver)
                Step();
        }
        catch (Exception exception)
        {
            IsFinished = true;
            Log.Error(exception);
        }
        isStepping = false;
        if (IsFinished)
            Stop();
    }

    void Step()
    {
        var steps = stack.Peek();
        if (steps.MoveNext())
        {
            wait = steps.Current;
            if (wait.Steps is { } inner)
                stack.Push(inner);
            return;
        }
        stack.Pop().Dispose();
        wait = default;
        IsFinished |= stack.Count == 0;
    }
}
