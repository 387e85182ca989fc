/*
 * Lets Skia encode the pixels, then splices text chunks in right behind the header chunk, so that
 * scale and border travel inside the picture's own bytes.
 */
using System.Buffers.Binary;
using System.Text;
using SkiaSharp;

namespace Verdanel.ContentBuild;

/// <summary>Writes pictures as PNG, with their scale and slice border in text chunks.</summary>
static class Png
{
    /// <summary>
    /// The 8-byte signature and the whole IHDR chunk: 4 length + 4 type + 13 data + 4 CRC.
    /// </summary>
    const int HeaderLength = 33;
    static readonly SKPngEncoderOptions Options = new(SKPngEncoderFilterFlags.Sub | SKPngEncoderFilterFlags.Up, 4);

    public static byte[] Encode(SKBitmap bitmap, float scale, Vector4 border = default)
    {
        using var pixels = bitmap.PeekPixels();
        using var encoded = pixels.Encode(Options)!;
        var png = encoded.AsSpan();
        return
        [
            .. png[..HeaderLength],
            .. TextChunk("Scale", $"{scale}"),
            .. border == default ? [] : TextChunk("Border", $"{border.X} {border.Y} {border.Z} {border.W}"),
            .. png[HeaderLength..],
        ];
    }

    static byte[] TextChunk(string keyword, FormattableString text)
    {
        var body = Encoding.Latin1.GetBytes($"tEXt{keyword}\0{FormattableString.Invariant(text)}");
        var chunk = new byte[body.Length + 8];
        // The length leaves out the type, which the CRC covers: "Scale" with "2" has a body of 11
        // bytes, a length of 7 and a chunk of 19.
        BinaryPrimitives.WriteInt32BigEndian(chunk, body.Length - "tEXt".Length);
        body.CopyTo(chunk, 4);
        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(^4), Hashes.Crc32(body));
        return chunk;
    }
}
