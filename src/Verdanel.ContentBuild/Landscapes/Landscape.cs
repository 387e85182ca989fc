using System.Text;
using SkiaSharp;
using Verdanel.ContentBuild.Maps;

namespace Verdanel.ContentBuild.Landscapes;

/// <summary>A painting in the making, to which a recipe adds layers from the back to the front.</summary>
sealed partial class Landscape(Painter painter, SKRect sheet)
{
    /// <summary>The 1280 by 720 that every window shows, with margins for windows from 4:3 to 21:9.</summary>
    public static readonly SKRect UsualSheet = new(-200, -120, 1480, 840);

    /// <summary>What the picture shows: the usual sheet, or the recipe's own for a picture of another shape.</summary>
    SKRect Sheet => sheet;

    Dice Dice => painter.Dice;

    /// <summary>Paints a layer, which is a map whose one key is its kind.</summary>
    public void Add(YamlNode layer)
    {
        foreach (var (kind, recipe) in layer.Members)
        {
            // Chance follows the layer's own words, so that editing one layer leaves the others as they were.
            painter.Dice = new Dice((int)Hashes.Crc32(Encoding.UTF8.GetBytes(recipe.ToJson().ToJsonString())));
            Action<YamlNode> paint = kind switch
            {
                "sky" or "veil" => Gradient,
                "stars" => Stars,
                "sun" => Sun,
                "clouds" => Clouds,
                "range" => Range,
                "haze" => Haze,
                "hill" => Hill,
                "lake" => Lake,
                "isles" => Isles,
                "trails" => Trails,
                "fields" => Fields,
                "roads" => Roads,
                "river" => River,
                "meadow" => Meadow,
                "standing" => Standing,
                "glows" => Glows,
                "rays" => Rays,
                "fireflies" => Fireflies,
                "vignette" => Vignette,
                _ => throw recipe.Error($"'{kind}' is no kind of layer"),
            };
            paint(recipe);
        }
    }

    static Pigment[] Colors(YamlNode list, int least = 1) =>
        list.Items.Count >= least
            ? [.. list.Items.Select(Pigment.Read)]
            : throw list.Error($"expected {least} colours");

    static IReadOnlyList<YamlNode> Optional(YamlNode recipe, string key) => recipe.Find(key)?.Items ?? [];

    static Vector4 Four(YamlNode list) =>
        list.Items is [var x, var y, var z, var w]
            ? new(x.Float, y.Float, z.Float, w.Float)
            : throw list.Error("expected four numbers");

    void Band(float top, float bottom, Fill fill) => painter.Box(Sheet.Left, top, Sheet.Width, bottom - top, fill);

    Vector2 Anywhere(Vector2 heights) => new(Dice.Between(Sheet.Left, Sheet.Right), Dice.Between(heights.X, heights.Y));
}
