namespace Verdanel.Engine;

// Y is up and +Z is forward. The world pose is computed when it is asked for, and kept until something above moves.
partial class Node
{
    Matrix4x4 worldMatrix;
    bool worldPoseIsStale = true;

    public Vector3 LocalPosition
    {
        get;
        set => SetPose(ref field, value);
    }

    public Quaternion LocalRotation
    {
        get;
        set => SetPose(ref field, value);
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set => SetPose(ref field, value);
    } = Vector3.One;

    /// <summary>The local rotation in degrees; see <see cref="Rotations.FromAngles(Vector3)"/>.</summary>
    public Vector3 LocalAngles
    {
        get => LocalRotation.ToAngles();
        set => LocalRotation = Rotations.FromAngles(value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 Angles
    {
        get => Rotation.ToAngles();
        set => Rotation = Rotations.FromAngles(value);
    }

    /// <summary>The product of the scales from the root down, which ignores shear.</summary>
    public Vector3 WorldScale
    {
        get => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;
        set
        {
            var above = Parent?.WorldScale ?? Vector3.One;
            LocalScale = Vector3.ConditionalSelect(Vector3.IsZero(above), LocalScale, value / above);
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Matrix4x4 LocalMatrix
    {
        get
        {
            var matrix = Matrix4x4.CreateScale(LocalScale);
            if (!LocalRotation.IsIdentity)
                matrix *= Matrix4x4.CreateFromQuaternion(LocalRotation);
            matrix.Translation = LocalPosition;
            return matrix;
        }
    }

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (worldPoseIsStale)
            {
                worldMatrix = Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                worldPoseIsStale = false;
            }
            return ref worldMatrix;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>A node scaled to nothing has no inside: every point is then at its origin.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    /// <summary>Turns the node's forward direction to a world point, keeping it upright.</summary>
    public void LookAt(Vector3 worldPoint)
    {
        if (worldPoint != Position)
            Rotation = Rotations.Facing(worldPoint - Position);
    }

    public void ResetPose() =>
        (LocalPosition, LocalRotation, LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);

    void SetPose<T>(ref T part, T value)
        where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;
        part = value;
        InvalidateWorldPose();
    }

    void InvalidateWorldPose()
    {
        // Below a stale node all are stale already.
        if (worldPoseIsStale)
            return;
        worldPoseIsStale = true;
        foreach (var child in children)
            child.InvalidateWorldPose();
    }
}
