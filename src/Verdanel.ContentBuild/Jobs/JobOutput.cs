using System.IO.Compression;
using System.Text.Json;
using SkiaSharp;

namespace Verdanel.ContentBuild;

/// <summary>Takes what a job makes.</summary>
public sealed class JobOutput
{
    internal const string DeflatedSuffix = ".deflated";

    readonly string folder;
    readonly Delivery delivery;
    readonly Location origin;
    int fileCount;

    internal JobOutput(string folder, bool builtIn, Location origin)
    {
        this.folder = folder;
        this.origin = origin;
        delivery = builtIn ? Delivery.Download | Delivery.BuiltIn : Delivery.Download;
    }

    internal Products Products { get; } = new();

    /// <summary>A file that the client loads by this name, in any letter case.</summary>
    public void Asset(string name, byte[] bytes) => Assets([name], bytes, delivery);

    /// <summary>A texture with so many pixels to a canvas unit, and a slice border (left, bottom, right, top) in units.</summary>
    public void Picture(string name, SKBitmap bitmap, float scale = 2, Vector4 border = default) =>
        Asset(name, Png.Encode(bitmap, scale, border));

    public void AtlasPicture(string atlas, string name, SKBitmap bitmap, string? alpha = null)
    {
        var file = Write(Png.Encode(bitmap, scale: 1));
        Products.AtlasPictures.Add(new(atlas, name.ToLowerInvariant(), alpha?.ToLowerInvariant(), file, origin));
    }

    /// <summary>A picture of the theme's sheet, which the program has built in.</summary>
    public void SheetPicture(string name, SKBitmap bitmap, float scale, Vector4 border)
    {
        var file = Write(Png.Encode(bitmap, scale: 1));
        Products.SheetPictures.Add(new(name, file, scale, [border.X, border.Y, border.Z, border.W], origin));
    }

    /// <summary>A table row whose cells are the members of a JSON object, a dictionary or any other object.</summary>
    public void Row(string table, string key, object cells, Location? where = null) =>
        Products.Rows.Add(new(table, key, JsonSerializer.SerializeToNode(cells)!.AsObject(), where ?? origin));

    public void Text(string key, string text, Location? where = null) =>
        Products.Texts.Add(new(key, text, where ?? origin));

    /// <summary>One file under several names.</summary>
    internal void Assets(IEnumerable<string> names, byte[] bytes, Delivery delivery)
    {
        var file = Write(bytes);
        if (delivery.HasFlag(Delivery.Download))
            WriteDeflated(file + DeflatedSuffix, bytes);

        var crc = Hashes.Crc32(bytes);
        foreach (var name in names)
        {
            if (name.Split('/').Any(part => part is "" or "." or ".." || part.Contains('\\')))
                throw new ContentException(origin, $"'{name}' cannot be an asset's name");
            Products.Assets.Add(
                new(delivery == Delivery.World ? name : name.ToLowerInvariant(), delivery, file, crc, origin)
            );
        }
    }

    string Write(byte[] bytes)
    {
        var file = $"{fileCount++}";
        File.WriteAllBytes(Path.Combine(folder, file), bytes);
        return file;
    }

    void WriteDeflated(string file, byte[] bytes)
    {
        using var stream = new DeflateStream(File.Create(Path.Combine(folder, file)), CompressionLevel.Optimal);
        stream.Write(bytes);
    }
}
