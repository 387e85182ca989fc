namespace Verdanel.Client.UI;

/// <summary>Calls back at a fixed interval of game time, for as long as its host is active: a countdown.</summary>
public class LoopAction(Component host, int count, float delaySecond, LoopAction.OnLoopAction? onLoopAction)
{
    Routine? running;

    // Tells a run that it is over even if that happens inside its first call, before its routine is known.
    int run;

    public delegate void OnLoopAction(int count, float delayTime, bool completed);

    public int Count { get; set; } = count;
    public float DelaySecond { get; set; } = delaySecond;

    public void Start(bool isCallImmediatelyActionAtFirst, bool isCountUp) =>
        Run(isCallImmediatelyActionAtFirst, isCountUp ? 0 : Count, isCountUp ? CountUp() : CountDown(Count));

    public void StartForever(bool isCallImmediatelyActionAtFirst) =>
        Run(isCallImmediatelyActionAtFirst, 0, Enumerable.Range(0, int.MaxValue).Select(step => (step, false)));

    public void Stop()
    {
        run++;
        running?.Stop();
    }

    public void CallLoopAction(int count, bool completed) => onLoopAction?.Invoke(count, DelaySecond, completed);

    static IEnumerable<(int, bool)> CountDown(int from)
    {
        for (var step = from - 1; step >= 0; step--)
            yield return (step, step == 0);
    }

    IEnumerable<(int, bool)> CountUp()
    {
        for (var step = 0; step < Count; step++)
            yield return (step, step == Count - 1);
    }

    void Run(bool callAtOnce, int firstCount, IEnumerable<(int, bool)> steps)
    {
        Stop();
        var own = run;
        if (callAtOnce && host.Node.IsLive)
            CallLoopAction(firstCount, false);
        if (own == run)
            running = host.StartRoutine(CallInTurn(steps));
    }

    IEnumerator<Wait> CallInTurn(IEnumerable<(int, bool)> steps)
    {
        // Each call is due a delay after the last one was due, so that a countdown keeps to the clock.
        var due = Time.Seconds;
        foreach (var (step, isLast) in steps)
        {
            due += DelaySecond;
            yield return Wait.UntilGameTime(due);
            CallLoopAction(step, isLast);
        }
    }
}
