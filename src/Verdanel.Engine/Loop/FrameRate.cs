namespace Verdanel.Engine;

/// <summary>How fast a host with a window runs frames.</summary>
public static class FrameRate
{
    /// <summary>The most frames in a second; 0 or less for as many as the monitor shows.</summary>
    public static int Cap
    {
        get => Runtime.Get<State>().Cap;
        set => Runtime.Get<State>().Cap = value;
    }

    sealed class State : Service
    {
        public int Cap { get; set; } = 60;
    }
}
