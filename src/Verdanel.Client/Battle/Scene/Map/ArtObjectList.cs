/*
 * Makes four planes from the node's position and Size when it starts, then tests the camera
 * against them in each frame. The planes are kept, so UpdatePlane must be called again after the
 * node moves or Size changes.
 */
namespace Verdanel.Client.Battle;

/// <summary>Four walls of scenery around a box, each of which is hidden while the camera is beyond it.</summary>
public sealed class ArtObjectList : Component
{
    readonly Plane[] planes = new Plane[4];
    readonly bool[] isShown = new bool[4];

    /// <summary>Left, right, front and back.</summary>
    public Node?[] Walls { get; init; } = new Node?[4];
    public Vector3 Size { get; set; } = Vector3.One;

    public void UpdatePlane()
    {
        Vector3[] normals = [-Vector3.UnitX, Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var (side, normal) in normals.Index())
            planes[side] = new(normal, -Vector3.Dot(normal, Node.Position + normal * Size / 2));
    }

    protected override void OnStarted()
    {
        UpdatePlane();
        Array.Fill(isShown, Walls[0]?.IsActive ?? true);
    }

    protected override void OnUpdate()
    {
        if (BattleCamera.InstanceOrNull is not { } camera)
            return;
        for (var side = 0; side < planes.Length; side++)
        {
            // Negative means on the box's side of the plane. With the node at the origin and
            // Size.X 10, the right plane gives -2 for a camera at X 3, and 2 at X 7, which hides
            // that wall.
            var isInside = Plane.DotCoordinate(planes[side], camera.Position) < 0;
            if (isInside != isShown[side])
                Walls[side]?.IsActive = isInside;
            isShown[side] = isInside;
        }
    }
}
