namespace Verdanel.Engine;

/// <summary>Whether the program has the keyboard's focus, and whether it is in the background. The host sets both.</summary>
public static class AppNotices
{
    public static ReactiveValue<bool> HasFocus => Runtime.Get<State>().HasFocus;
    public static ReactiveValue<bool> IsPaused => Runtime.Get<State>().IsPaused;

    public static IObservable<bool> FocusChanged => HasFocus.Changes;
    public static IObservable<bool> PauseChanged => IsPaused.Changes;

    sealed class State : Service
    {
        public ReactiveValue<bool> HasFocus { get; } = new(true);
        public ReactiveValue<bool> IsPaused { get; } = new(false);
    }
}
