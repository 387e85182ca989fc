namespace Verdanel.Client.Boot;

/// <summary>Keeps a flat shadow level beneath a bone. Without a bone it stays where it was put.</summary>
public sealed class ShadowPlane : Component
{
    const float Height = 0.05f;

    public Node? PivotBone
    {
        get;
        set
        {
            field = value;
            Node.LocalPosition = Node.LocalPosition with { Y = Height };
        }
    }

    protected override void OnLateUpdate()
    {
        if (!PivotBone.Exists() || Node.Parent is not { } parent)
            return;
        Node.Rotation = Quaternion.Identity;
        Node.LocalPosition = (PivotBone.Position - parent.Position) with { Y = Height };
    }
}
