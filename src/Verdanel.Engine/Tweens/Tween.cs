namespace Verdanel.Engine;

/// <summary>
/// A change spread over game time. It belongs to a node: it rests while the node is not live, and ends without
/// completing when the node is destroyed. Its first step comes in a later frame, even if its length is 0.
/// </summary>
public sealed partial class Tween : IDisposable
{
    readonly Node target;
    readonly float seconds;
    readonly Func<Action<float>> begin;
    readonly long startFrame = Time.Frame;
    Action<float>? apply;
    Action? onDone;
    Ease ease;
    double elapsed;
    bool inRealTime;

    /// <summary><paramref name="begin"/> runs when the delay is over, and gives what sets the share of the way covered.</summary>
    Tween(Node target, float seconds, Func<Action<float>> begin)
    {
        (this.target, this.seconds, this.begin) = (target, seconds, begin);
        Runtime.Get<Runner>().Running.Add(this);
    }

    public bool IsOver { get; private set; }

    /// <summary>Stops the node's tweens where they are; they do not complete.</summary>
    public static void Stop(Node target)
    {
        foreach (var tween in Runtime.Get<Runner>().Running.Where(tween => tween.target == target))
            tween.Dispose();
    }

    public static void StopAll() => Runtime.Get<Runner>().Running.ForEach(tween => tween.Dispose());

    public Tween With(Ease ease) => Set(ref this.ease, ease);

    public Tween After(float delay) => Set(ref elapsed, -delay);

    public Tween InRealTime() => Set(ref inRealTime, true);

    public Tween Then(Action done) => Set(ref onDone, onDone + done);

    /// <summary>Stops this tween where it is.</summary>
    public void Dispose() => IsOver = true;

    Tween Set<T>(ref T setting, T value)
    {
        setting = value;
        return this;
    }

    void Advance()
    {
        IsOver |= target.IsDestroyed;
        if (IsOver || !target.IsLive || Time.Frame == startFrame)
            return;
        elapsed += inRealTime ? Time.RealDelta : Time.Delta;
        if (elapsed < 0)
            return;
        apply ??= begin();
        var progress = seconds > 0 ? elapsed / seconds : 1;
        if (progress < 1)
            apply(ease.At((float)progress));
        else
            Complete(apply);
    }

    void Complete(Action<float> apply)
    {
        IsOver = true;
        apply(1);
        onDone?.Invoke();
    }

    sealed class Runner : Service
    {
        public Runner() => Runtime.Every(FramePhase.Tweens, AdvanceAll);

        public List<Tween> Running { get; } = [];

        void AdvanceAll()
        {
            for (var i = 0; i < Running.Count; i++)
            {
                try
                {
                    Running[i].Advance();
                }
                catch (Exception fault)
                {
                    Running[i].Dispose();
                    Log.Error(fault);
                }
            }
            Running.RemoveAll(static tween => tween.IsOver);
        }
    }
}
