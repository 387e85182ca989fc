namespace Verdanel.Engine;

/// <summary>Something that cameras draw.</summary>
public abstract class Renderer : Component
{
    private protected Renderer(Material material) => Material = material;

    /// <summary>Its own: changing it changes no other renderer.</summary>
    public Material Material { get; set; }

    /// <summary>Comes before the render queue: a higher layer is drawn after a lower one.</summary>
    public int SortLayer { get; set; }

    /// <summary>Unlike disabling, hiding lets particles and trails carry on.</summary>
    public bool IsVisible { get; set; } = true;

    internal abstract bool HasSomethingToDraw { get; }

    /// <summary>A sphere in the world around all that is drawn; endless where that is not known.</summary>
    internal virtual (Vector3 Centre, float Radius) Bounds => (Node.Position, float.PositiveInfinity);

    protected override void OnEnabled() => Runtime.Get<Stage>().Renderers.Add(this);

    protected override void OnDisabled() => Runtime.Get<Stage>().Renderers.Remove(this);
}
