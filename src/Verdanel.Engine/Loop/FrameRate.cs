namespace Verdanel.Engine;

/// <summary>How fast a host with a window runs frames.</summary>
public static class FrameRate
{
    /// <summary>Enough for motion that is slow and soft, such as lights drifting over a painting.</summary>
    public const int CalmRate = 24;

    /// <summary>
    /// Frames that must pass with no awaited work arriving before a calm screen slows down: a chain of steps, such as a
    /// sign-in with its replies, runs at the full rate, and only a screen that waits on the player idles.
    /// </summary>
    public const int CalmAfterFrames = 30;

    /// <summary>
    /// The most frames in a second; 0 or less for as many as the monitor shows. Work that the game awaits, such as a
    /// reply, cuts the pause before the next frame short.
    /// </summary>
    public static int Cap
    {
        get => Runtime.Get<State>().Cap;
        set => Runtime.Get<State>().Cap = value;
    }

    /// <summary>The most frames in a second that the host runs now: the cap, or fewer while something keeps it calm.</summary>
    public static int Pace
    {
        get
        {
            var state = Runtime.Get<State>();
            return state.Calm > 0 && state.QuietFrames >= CalmAfterFrames && (state.Cap <= 0 || state.Cap > CalmRate)
                ? CalmRate
                : state.Cap;
        }
    }

    /// <summary>
    /// The real seconds from the start of this frame until the first pause of the game runs out: a timer or a routine's
    /// wait, in seconds, that began in an earlier frame; infinity while there is none. A host that would sleep longer
    /// wakes for it, so that a pause ends on time even at a calm pace. A pause that began in this frame, or one that
    /// counts frames, keeps to the beat, so that short waits in a loop cannot quicken the pace.
    /// </summary>
    public static double SecondsUntilDue =>
        Math.Min(Runtime.Get<TimerQueue>().SecondsUntilDue(), Runtime.Get<RoutineRunner>().SecondsUntilDue());

    /// <summary>Holds the pace at <see cref="CalmRate"/> at most until it is disposed, whatever the cap.</summary>
    public static IDisposable KeepCalm()
    {
        var state = Runtime.Get<State>();
        state.Calm++;
        return new Calmness(state);
    }

    /// <summary>Counts a frame: one in which awaited work arrived stirs the pace back to the full rate.</summary>
    internal static void NoteFrame(bool stirred)
    {
        var state = Runtime.Get<State>();
        state.QuietFrames = stirred ? 0 : Math.Min(state.QuietFrames + 1, CalmAfterFrames);
    }

    sealed class State : Service
    {
        public int Cap { get; set; } = 60;

        public int QuietFrames { get; set; }

        public int Calm { get; set; }
    }

    sealed class Calmness(State state) : IDisposable
    {
        bool released;

        public void Dispose()
        {
            if (!released)
                state.Calm--;
            released = true;
        }
    }
}
