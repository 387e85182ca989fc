using System.Text.Json;

namespace Verdanel.Engine;

/// <summary>Sprites cut from one texture, so that those shown side by side are drawn in one batch.</summary>
public sealed class SpriteSheet
{
    readonly Dictionary<string, Sprite> sprites = new(StringComparer.OrdinalIgnoreCase);

    /// <param name="index">
    /// A JSON object with a list of nine numbers for each sprite: its pixels from the texture's lower left (x, y, width
    /// and height), its pixels to a canvas unit, and its border in pixels (left, bottom, right and top).
    /// </param>
    public SpriteSheet(Texture texture, ReadOnlySpan<byte> index)
    {
        Texture = texture;
        var rows = JsonSerializer.Deserialize<Dictionary<string, float[]>>(index) ?? [];
        foreach (var (name, row) in rows)
        {
            if (
                row
                is not [
                    var x,
                    var y,
                    var width,
                    var height,
                    > 0
                    and var scale,
                    var left,
                    var bottom,
                    var right,
                    var top,
                ]
            )
                throw new JsonException($"The sprite {name} is not nine numbers with a scale above 0.");
            var pixels = new Rect(x, y, width, height);
            if (x < 0 || y < 0 || width <= 0 || height <= 0 || x + width > texture.Width || y + height > texture.Height)
                throw new JsonException($"The sprite {name} lies outside its sheet.");
            sprites[name] = new Sprite(name, texture, pixels, new Border(left, bottom, right, top), scale);
        }
    }

    public Texture Texture { get; }

    public int Count => sprites.Count;

    /// <summary>The sheet whose texture and index are assets of these names; null if either is missing or damaged.</summary>
    public static SpriteSheet? Load(string textureName, string indexName)
    {
        if (Assets.Load<DataAsset>(indexName) is not { } index || Assets.Load<Texture>(textureName) is not { } texture)
            return null;
        try
        {
            return new SpriteSheet(texture, index.Bytes);
        }
        catch (JsonException error)
        {
            Log.Warning($"The index of the sprite sheet {textureName} is damaged: {error.Message}");
            return null;
        }
    }

    /// <summary>The sprite of that name, in any letter case; null if the sheet has none.</summary>
    public Sprite? Find(string name) => sprites.GetValueOrDefault(name);
}
