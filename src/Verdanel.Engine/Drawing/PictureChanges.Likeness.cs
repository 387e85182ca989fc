using System.Runtime.InteropServices;

namespace Verdanel.Engine;

// How near a frame must come to the one drawn before it for the eye to see no change.
partial class PictureChanges
{
    /// <summary>Whether the interface's corners are where they were drawn, or nearer to it than a twentieth of a pixel, in colours a quarter of a step of 8 bits apart at most.</summary>
    static bool AlikeToTheEye(ReadOnlySpan<DrawVertex> now, ReadOnlySpan<DrawVertex> drawn)
    {
        const float Place = 0.05f;
        const float Texel = 1e-4f;
        const float Shade = 1f / 1024;
        if (now.Length != drawn.Length)
            return false;
        if (MemoryMarshal.AsBytes(now).SequenceEqual(MemoryMarshal.AsBytes(drawn)))
            return true;
        for (var i = 0; i < now.Length; i++)
        {
            var (corner, shown) = (now[i], drawn[i]);
            if (
                !(Vector2.Distance(corner.Position, shown.Position) <= Place)
                || !(Vector2.Distance(corner.Uv, shown.Uv) <= Texel)
                || !(Vector2.Distance(corner.MaskUv, shown.MaskUv) <= Texel)
                || !(Vector4.Distance(corner.Color, shown.Color) <= Shade)
                || corner.Mipmap != shown.Mipmap
            )
                return false;
        }
        return true;
    }

    /// <summary>
    /// Whether the numbers are the ones drawn, or so near them that nobody could see the difference: far below a pixel,
    /// a texel or a step of colour. Something that creeps, as the lights and motes of a paused battle do, is drawn
    /// again once it has gone far enough from the picture on the window. A picture at rest allows ten times as much,
    /// still a twentieth of a pixel and a quarter of a step of colour as a battle is seen: what creeps at a paused
    /// battle's pace then passes it after a minute or so rather than every few seconds, and motion that begins passes
    /// it within a frame or two all the same.
    /// </summary>
    static bool AlikeToTheEye(ReadOnlySpan<float> now, ReadOnlySpan<float> drawn, bool atRest)
    {
        var near = atRest ? 1e-3f : 1e-4f;
        var nearShare = atRest ? 1e-4f : 1e-5f;
        if (now.Length != drawn.Length)
            return false;
        for (var i = 0; i < now.Length; i++)
        {
            var (value, shown) = (now[i], drawn[i]);
            // Equal bits are alike, a value that is not a number with itself included.
            if (
                BitConverter.SingleToInt32Bits(value) != BitConverter.SingleToInt32Bits(shown)
                && !(MathF.Abs(value - shown) <= near + nearShare * MathF.Abs(shown))
            )
                return false;
        }
        return true;
    }
}
