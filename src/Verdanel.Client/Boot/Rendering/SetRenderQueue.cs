namespace Verdanel.Client.Boot;

/// <summary>Moves its node's material to a fixed place in the drawing order, once, and then goes.</summary>
public sealed class SetRenderQueue : Component
{
    /// <summary>0 or less changes nothing.</summary>
    public int RenderQueue { get; init; }

    protected override void OnStarted()
    {
        if (RenderQueue > 0)
            Node.Get<Renderer>()?.Material.RenderQueue = RenderQueue;
        Destroy();
    }
}
