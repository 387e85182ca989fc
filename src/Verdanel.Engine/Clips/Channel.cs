/*
 * Joins clip values, all widened to Vector4, to the node property they drive: ClipTarget blends
 * them with Mix, then hands the result to Write. Channels compare by reference, so tracks with the
 * same target blend only when they share an instance.
 */
using Verdanel.Engine.UI;

namespace Verdanel.Engine;

/// <summary>A property of nodes that clips can drive, as up to four numbers.</summary>
sealed class Channel(Action<Node, Vector4> write)
{
    public static readonly Channel Position = new((node, value) => node.LocalPosition = value.AsVector3());
    public static readonly Channel Rotation = new((node, value) => node.LocalRotation = value.AsQuaternion());
    public static readonly Channel Scale = new((node, value) => node.LocalScale = value.AsVector3());
    public static readonly Channel Spin = new((node, value) => node.LocalAngles = new Vector3(0, 0, value.X));
    public static readonly Channel Slide = new(
        (node, value) => node.Require<Box>().AnchoredPosition = value.AsVector2()
    );
    public static readonly Channel Alpha = new((node, value) => node.GetOrAdd<GroupAlpha>().Alpha = value.X);

    public Action<Node, Vector4> Write { get; } = write;

    /// <summary>
    /// Quaternion.Lerp takes the shorter way round and normalises; the plain mix lets Spin run from
    /// 0 to 720 through 360 at half.
    /// </summary>
    public Vector4 Mix(Vector4 from, Vector4 to, float amount) =>
        this == Rotation
            ? Quaternion.Lerp(from.AsQuaternion(), to.AsQuaternion(), amount).AsVector4()
            : Vector4.Lerp(from, to, amount);
}
