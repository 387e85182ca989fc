namespace Verdanel.Engine.Tests;

/// <summary>Writes each of its hooks into a shared story, and lets a test act inside one of them.</summary>
sealed class Witness(List<string> story, string? actIn = null, Action<Witness>? act = null) : Component
{
    protected override void OnCreated() => Note("created");

    protected override void OnEnabled() => Note("enabled");

    protected override void OnStarted() => Note("started");

    protected override void OnUpdate() => Note("update");

    protected override void OnLateUpdate() => Note("late");

    protected override void OnDisabled() => Note("disabled");

    protected override void OnDestroyed() => Note("destroyed");

    protected override void OnParentChanged() => Note("moved");

    void Note(string hook)
    {
        story.Add($"{Node.Name} {hook}");
        if (hook == actIn)
            act?.Invoke(this);
    }
}
