namespace Verdanel.Client.UI;

/// <summary>Switches its node off a while after each time that it appears.</summary>
public class DelayedDisabler : Component
{
    public float DelaySecond { get; set; }

    protected override void OnEnabled() =>
        Timers.After(DelaySecond).Watch(_ => Node.IsActive = false).WhileEnabled(this);
}
