namespace Verdanel.Engine;

/// <summary>A value at a time, and the pace at which it is approached from the key before.</summary>
public readonly record struct Keyframe<T>(float Time, T Value, Ease Ease = Ease.Linear);

/// <summary>
/// How one property of one node changes during a clip. The target is a path or the name of any node below the
/// player's; the empty text is the player's own node.
/// </summary>
public sealed class Track
{
    readonly Keyframe<Vector4>[] keys;

    Track(string target, Channel channel, Keyframe<Vector4>[] keys)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        (Target, Channel, this.keys) = (target, channel, keys);
    }

    internal string Target { get; }
    internal Channel Channel { get; }
    internal float End => keys[^1].Time;

    public static Track Position(string target, params Keyframe<Vector3>[] keys) =>
        Of(target, Channel.Position, keys, Vector.AsVector4);

    public static Track Rotation(string target, params Keyframe<Quaternion>[] keys) =>
        Of(target, Channel.Rotation, keys, Vector.AsVector4);

    public static Track Scale(string target, params Keyframe<Vector3>[] keys) =>
        Of(target, Channel.Scale, keys, Vector.AsVector4);

    public static Track Scale(string target, params Keyframe<float>[] keys) =>
        Of(target, Channel.Scale, keys, Vector4.Create);

    /// <summary>Turns in the plane of the canvas, by any number of degrees, counter-clockwise.</summary>
    public static Track Spin(string target, params Keyframe<float>[] keys) =>
        Of(target, Channel.Spin, keys, Vector4.Create);

    /// <summary>Moves a box, by its anchored position.</summary>
    public static Track Slide(string target, params Keyframe<Vector2>[] keys) =>
        Of(target, Channel.Slide, keys, Vector.AsVector4);

    /// <summary>Fades the graphics on and below a node.</summary>
    public static Track Alpha(string target, params Keyframe<float>[] keys) =>
        Of(target, Channel.Alpha, keys, Vector4.Create);

    /// <summary>Drives anything else.</summary>
    public static Track Value(string target, Action<Node, float> set, params Keyframe<float>[] keys) =>
        Of(target, new Channel((node, value) => set(node, value.X)), keys, Vector4.Create);

    internal Vector4 At(float time)
    {
        if (time >= End || time <= keys[0].Time)
            return (time >= End ? keys[^1] : keys[0]).Value;
        var (before, after) = (0, keys.Length - 1);
        while (after - before > 1)
        {
            var middle = (before + after) / 2;
            (before, after) = keys[middle].Time <= time ? (middle, after) : (before, middle);
        }
        var (from, to) = (keys[before], keys[after]);
        return Channel.Mix(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
    }

    static Track Of<T>(string target, Channel channel, Keyframe<T>[] keys, Func<T, Vector4> widen) =>
        new(target, channel, [.. keys.Select(key => new Keyframe<Vector4>(key.Time, widen(key.Value), key.Ease))]);
}
