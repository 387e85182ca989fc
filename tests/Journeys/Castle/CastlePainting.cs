using System.Globalization;
using System.Text.RegularExpressions;
using Verdanel.Engine;

namespace Verdanel.Journeys;

/// <summary>Where the castle's painting stands its keep and buildings, and where they show in the window.</summary>
static class CastlePainting
{
    // The painting's sheet, in its own units, whose middle is the window's middle and which covers the window whole.
    public static readonly Rect Sheet = new(-200, -120, 1680, 960);

    // The keep's walls and spires on the sheet, from its highest flag down to its gate, y downward as the sheet has it.
    public static readonly Rect Keep = new(100, 290, 180, 180);

    /// <summary>
    /// The buildings that the painting's recipe stands in its landscape, each as the box that holds it on the sheet
    /// (a building is drawn up from its foot, at most as wide as this and as tall): read from the recipe itself, so
    /// that a building moved in the painting is measured where it now stands.
    /// </summary>
    public static IEnumerable<(string Kind, Rect OnSheet)> Buildings()
    {
        var recipe = File.ReadAllText(
            Path.Combine(Verdanel.ContentBuild.Repository.Root, "content/landscapes/Backdrops/Castle.yaml")
        );
        foreach (Match thing in Regex.Matches(recipe, @"kind: (gate|abbey|house), at: \[((?:\[[^\]]*\],? ?)+)\]"))
        foreach (Match at in Regex.Matches(thing.Groups[2].Value, @"\[(-?[\d.]+), (-?[\d.]+), ([\d.]+)\]"))
        {
            var (x, y, scale) = (Number(at.Groups[1]), Number(at.Groups[2]), Number(at.Groups[3]));
            yield return (thing.Groups[1].Value, new(x - 80 * scale, y - 140 * scale, 160 * scale, 140 * scale));
        }

        static float Number(Group group) => float.Parse(group.Value, CultureInfo.InvariantCulture);
    }

    public static bool Holds(Rect outer, Rect inner) =>
        inner.X >= outer.X && inner.Right <= outer.Right && inner.Y >= outer.Y && inner.Top <= outer.Top;

    /// <summary>Where a part of the painting stands in the window, y upward as the canvas has it.</summary>
    public static Rect OnScreen(Rect backdrop, Rect onSheet)
    {
        var scale = MathF.Max(backdrop.Width / Sheet.Width, backdrop.Height / Sheet.Height);
        var middle = Sheet.Center;
        var left = backdrop.Center.X + (onSheet.X - middle.X) * scale;
        var bottom = backdrop.Center.Y - (onSheet.Bottom + onSheet.Height - middle.Y) * scale;
        return new(left, bottom, onSheet.Width * scale, onSheet.Height * scale);
    }
}
