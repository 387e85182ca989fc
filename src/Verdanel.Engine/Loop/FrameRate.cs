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

    /// <summary>
    /// Frames in a row that must show nothing new before the pace falls to the calm rate: motion that changes the
    /// picture only now and then, every other frame or so, keeps the full rate.
    /// </summary>
    public const int StillAfterFrames = 3;

    /// <summary>
    /// The pace of a picture that has stood still for <see cref="CalmAfterFrames"/> frames, and goes on standing but for
    /// a lone changed frame now and then: input, a reply, a push or a pause of the game that runs out wakes the next
    /// frame at once all the same.
    /// </summary>
    public const int IdleRate = 6;

    /// <summary>
    /// The most frames in a second that the host runs now: the cap, or fewer while something keeps it calm or while the
    /// picture stands still. A still picture is not drawn again, so its frames cost only the game's own work.
    /// </summary>
    public static int Pace
    {
        get
        {
            var state = Runtime.Get<State>();
            var (still, resting) = (PictureChanges.StillFrames, PictureChanges.Resting);
            // A picture at rest that changed once, a creeping light, is looked at again a calm beat later: if it
            // stands then, the rest goes on.
            var idles = still >= CalmAfterFrames || resting && still > 0;
            if (idles && state.QuietFrames > 0 && (state.Cap <= 0 || state.Cap > IdleRate))
                return IdleRate;
            var calms =
                state.Calm > 0 && state.QuietFrames >= CalmAfterFrames
                || (still >= StillAfterFrames || resting) && state.QuietFrames > 0;
            return calms && (state.Cap <= 0 || state.Cap > CalmRate) ? CalmRate : state.Cap;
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
