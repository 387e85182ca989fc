namespace Verdanel.Client.Boot;

/// <summary>Moves its node's material to a fixed place in the drawing order, once, and then goes.</summary>
public sealed class SetRenderQueue : Component
{
    /// <summary>0 or less changes nothing.</summary>
    public int RenderQueue { get; init; }

    protected override void OnStarted()
    {
        // The material may be shared with the copies of the same template, which keep their place.
        if (RenderQueue > 0 && Node.Get<Renderer>() is { } renderer)
            renderer.Material = renderer.Material with { RenderQueue = RenderQueue };
        Destroy();
    }
}
