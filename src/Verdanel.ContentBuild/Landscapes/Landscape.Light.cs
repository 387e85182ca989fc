/*
 * Lays glows, sunbeams, fireflies and a dark border over the picture with colours that mostly fade
 * to nothing. The methods share only the painter, so they must run after the things they are to
 * light or darken.
 */
namespace Verdanel.ContentBuild.Landscapes;

// Light and shade over what is painted already.
partial class Landscape
{
    void Glows(YamlNode glows)
    {
        foreach (var glow in glows.Items)
        {
            // The oval is the centre in X and Y, then the radius across and the radius down.
            var oval = Four(glow.AllowOnly("oval", "color")["oval"]);
            painter.Glow(oval.X, oval.Y, oval.Z, Pigment.Read(glow["color"]), oval.W);
        }
    }

    /// <summary>Each beam is its angle below the horizontal and its width, in degrees.</summary>
    void Rays(YamlNode recipe)
    {
        const float Reach = 1000;
        var from = recipe.AllowOnly("from", "color", "beams")["from"].Vector2;
        var light = Pigment.Read(recipe["color"]);
        foreach (var beam in recipe["beams"].Items.Select(beam => beam.Vector2))
        {
            // Half the beam's angle in radians times its length gives half its width at the far
            // end: 4 degrees make about 35 units.
            var spread = Reach * float.DegreesToRadians(beam.Y / 2);
            using (painter.At(from.X, from.Y, turn: beam.X))
                painter.Shape(
                    Outline.Polygon(Vector2.Zero, new(Reach, -spread), new(Reach, spread)),
                    Fill.Across(light, light.Thin(0.6f), light.Thin(0)) with
                    {
                        Blur = 7,
                    }
                );
        }
    }

    void Fireflies(YamlNode recipe)
    {
        recipe.AllowOnly("count", "between", "color");
        for (var count = 0; count < recipe["count"].Int; count++)
        {
            var at = Anywhere(recipe["between"].Vector2);
            painter.Glow(at.X, at.Y, Dice.Between(4, 8), Pigment.Read(recipe["color"]));
        }
    }

    void Vignette(YamlNode color)
    {
        var dark = Pigment.Read(color);
        // The middle stays untouched up to half the fill's radius, and from there the colour grows
        // to its full strength.
        Band(Sheet.Top, Sheet.Bottom, Fill.Outward(0.46f, 0.42f, 0.72f, (0.5f, dark.Thin(0)), (1, dark)));
    }
}
