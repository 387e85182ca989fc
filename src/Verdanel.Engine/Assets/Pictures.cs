using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace Verdanel.Engine;

/// <summary>Reads a picture file as a texture, or as a sprite with the scale and border that a PNG's notes give.</summary>
static class Pictures
{
    public static readonly AssetLoader TextureLoader = new AssetLoader<Texture>(IsPicture, Texture.Decode, Placeholder);

    public static readonly AssetLoader SpriteLoader = new AssetLoader<Sprite>(
        IsPicture,
        ReadSprite,
        () => new Sprite("Placeholder", Placeholder())
    );

    static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    static ReadOnlySpan<byte> JpegSignature => [0xFF, 0xD8, 0xFF];

    static Texture Placeholder() => Texture.Placeholder("Placeholder");

    static bool IsPicture(byte[] file) =>
        file.AsSpan().StartsWith(PngSignature) || file.AsSpan().StartsWith(JpegSignature);

    static Sprite ReadSprite(string name, byte[] file) => SpriteOf(name, file, Texture.Decode(name, file));

    /// <summary>The sprite of a picture file whose pixels are decoded already.</summary>
    public static Sprite SpriteOf(string name, byte[] file, Texture texture)
    {
        var scale = NumbersNoted(file, "Scale\0"u8) is [> 0 and var noted] ? noted : 1;
        var border = NumbersNoted(file, "Border\0"u8) is [var left, var bottom, var right, var top]
            ? new Border(left * scale, bottom * scale, right * scale, top * scale)
            : default;
        return new Sprite(name, texture, null, border, scale) { OwnsTexture = true };
    }

    static float[] NumbersNoted(ReadOnlySpan<byte> file, ReadOnlySpan<byte> keyword)
    {
        if (!file.StartsWith(PngSignature))
            return [];
        // A chunk is its length, its type, its content and a checksum. The notes come before the pixels.
        for (var rest = file[PngSignature.Length..]; !rest[4..].StartsWith("IDAT"u8); )
        {
            var content = rest.Slice(8, BinaryPrimitives.ReadInt32BigEndian(rest));
            if (rest[4..].StartsWith("tEXt"u8) && content.StartsWith(keyword))
            {
                var words = Encoding.Latin1.GetString(content[keyword.Length..]).Split(' ');
                return [.. words.Select(word => float.Parse(word, CultureInfo.InvariantCulture))];
            }
            rest = rest[(12 + content.Length)..];
        }
        return [];
    }
}
