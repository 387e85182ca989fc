using System.Runtime.InteropServices;

namespace Verdanel.Engine.Raylib;

/// <summary>
/// Sleeps between frames until the X server sends the window something, awaited work is posted, or the time is up,
/// with no wake-ups in between: a screen that idles costs no processor while it waits.
/// </summary>
sealed unsafe class X11Wait : IDisposable
{
    const short Readable = 1;
    const int NonBlocking = 0x800;
    const int CloseOnExec = 0x80000;

    readonly nint display;
    readonly int server;
    readonly int woken;
    readonly Action wakeUp;

    X11Wait(nint display, int woken)
    {
        this.display = display;
        server = XConnectionNumber(display);
        this.woken = woken;
        wakeUp = WakeUp;
    }

    /// <summary>The wait for the window's connection; null where the window is not an X window or cannot be waited on so.</summary>
    public static X11Wait? For(nint display)
    {
        if (display == 0)
            return null;
        var woken = eventfd(0, NonBlocking | CloseOnExec);
        return woken < 0 ? null : new X11Wait(display, woken);
    }

    /// <summary>Returns when the window has events waiting or awaited work is posted, true then, or after the time, false.</summary>
    public bool Until(TimeSpan most, Inbox inbox)
    {
        Span<PollFd> watched = [new(server), new(woken)];
        if (inbox.HasAwaited(wakeUp) || XPending(display) > 0)
            return true;
        var time = new TimeSpec(most);
        fixed (PollFd* first = watched)
        {
            if (ppoll(first, (nuint)watched.Length, &time, 0) <= 0)
                return false;
        }
        if (watched[1].Returned != 0)
        {
            ulong count;
            read(woken, &count, sizeof(ulong));
        }
        return true;
    }

    void WakeUp()
    {
        ulong one = 1;
        write(woken, &one, sizeof(ulong));
    }

    public void Dispose() => close(woken);

    [StructLayout(LayoutKind.Sequential)]
    struct PollFd(int fd)
    {
        public int Fd = fd;
        public short Events = Readable;
        public short Returned;
    }

    [StructLayout(LayoutKind.Sequential)]
    readonly struct TimeSpec(TimeSpan span)
    {
        readonly long seconds = Math.Max(0, span.Ticks) / TimeSpan.TicksPerSecond;
        readonly long nanoseconds = Math.Max(0, span.Ticks) % TimeSpan.TicksPerSecond * 100;
    }

    [DllImport("libX11.so.6")]
    static extern int XPending(nint display);

    [DllImport("libX11.so.6")]
    static extern int XConnectionNumber(nint display);

    [DllImport("libc", SetLastError = true)]
    static extern int eventfd(uint initial, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int ppoll(PollFd* fds, nuint count, TimeSpec* timeout, nint signals);

    [DllImport("libc", SetLastError = true)]
    static extern nint read(int fd, void* buffer, nuint count);

    [DllImport("libc", SetLastError = true)]
    static extern nint write(int fd, void* buffer, nuint count);

    [DllImport("libc")]
    static extern int close(int fd);
}
