using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Verdanel.Engine.Raylib;

/// <summary>
/// Overhears the mouse's buttons on their way from the X server. The window library keeps only their latest state, and so
/// loses a click that is over within one frame, and all but one notch of the wheel.
/// </summary>
static unsafe class X11Mouse
{
    const int ButtonPress = 4;
    const int ButtonRelease = 5;
    const int LeftButton = 1;
    const int WheelUp = 4;
    const int WheelDown = 5;

    static delegate* unmanaged[Cdecl]<nint, nint, WireEvent*, int> convert;
    static Queue<MouseEvent>? heard;
    static nint listening;

    /// <summary>The X server's connection that the buttons are overheard on; 0 where there is none.</summary>
    public static nint Display => listening;

    /// <summary>
    /// Whether the X server has sent the window anything that the window library has not taken yet, such as a key or the
    /// mouse; false where the window is not an X window. Buttons are overheard on the way.
    /// </summary>
    public static bool HasEventsWaiting => listening != 0 && XPending(listening) > 0;

    /// <summary>Starts adding to <paramref name="events"/>; false where the window is not an X window.</summary>
    public static bool TryListen(Queue<MouseEvent> events)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGL.so.1", out _))
            return false;
        var display = glXGetCurrentDisplay();
        if (display == 0)
            return false;
        heard = events;
        listening = display;
        // Xlib converts both kinds with the same function.
        convert = XESetWireToEvent(display, ButtonPress, &OnButton);
        XESetWireToEvent(display, ButtonRelease, &OnButton);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int OnButton(nint display, nint converted, WireEvent* wire)
    {
        var position = new Vector2(wire->X, wire->Y);
        var pressed = (wire->Kind & 0x7F) == ButtonPress;
        if (wire->Button == LeftButton)
            heard!.Enqueue(new MouseEvent(position, pressed));
        else if (pressed && wire->Button is WheelUp or WheelDown)
            heard!.Enqueue(new MouseEvent(position, Notches: wire->Button == WheelUp ? 1 : -1));
        return convert(display, converted, wire);
    }

    [DllImport("libX11.so.6")]
    static extern int XPending(nint display);

    [DllImport("libGL.so.1")]
    static extern nint glXGetCurrentDisplay();

    [DllImport("libX11.so.6")]
    static extern delegate* unmanaged[Cdecl]<nint, nint, WireEvent*, int> XESetWireToEvent(
        nint display,
        int kind,
        delegate* unmanaged[Cdecl]<nint, nint, WireEvent*, int> convert
    );

    /// <summary>A button event as the X protocol sends it.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 32)]
    struct WireEvent
    {
        [FieldOffset(0)]
        public byte Kind;

        [FieldOffset(1)]
        public byte Button;

        [FieldOffset(24)]
        public short X;

        [FieldOffset(26)]
        public short Y;
    }
}
