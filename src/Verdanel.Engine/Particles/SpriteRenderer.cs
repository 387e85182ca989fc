namespace Verdanel.Engine;

/// <summary>A picture in the world, centred in its node's XY plane and facing those who look along +Z.</summary>
public sealed class SpriteRenderer()
    : QuadRenderer(new Material(Shading.Translucent) { RenderQueue = Material.SolidQueue - 1 })
{
    const float CanvasUnitsPerWorldUnit = 100;

    public Sprite? Sprite
    {
        get;
        set => Material.Texture = (field = value)?.Texture;
    }

    /// <summary>In the node's units; a hundredth of the sprite's size on the canvas if there is none.</summary>
    public Vector2? Size { get; set; }

    internal override bool HasSomethingToDraw => Sprite is { Texture.IsFreed: false };

    internal override void AddQuads(List<QuadCorner> corners, in Viewpoint view)
    {
        var half = (Size ?? Sprite!.Size / CanvasUnitsPerWorldUnit) / 2;
        var right = Vector3.TransformNormal(Vector3.UnitX * half.X, Node.WorldMatrix);
        var up = Vector3.TransformNormal(Vector3.UnitY * half.Y, Node.WorldMatrix);
        AddQuad(corners, Node.Position, right, up, Sprite!.Uv, Material.Tint);
    }
}
