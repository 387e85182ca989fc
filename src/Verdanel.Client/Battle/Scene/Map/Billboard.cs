namespace Verdanel.Client.Battle;

/// <summary>Keeps its node turned toward the main camera.</summary>
public sealed class Billboard : Component
{
    public Node? Cam { get; set; }

    /// <summary>Turns about the vertical only.</summary>
    public bool FixedY { get; set; }

    protected override void OnEnabled() => Cam = Camera.Main?.Node;

    protected override void OnUpdate()
    {
        if (Cam.Exists())
            Node.LookAt(FixedY ? Cam.Position with { Y = Node.Position.Y } : Cam.Position);
    }
}
