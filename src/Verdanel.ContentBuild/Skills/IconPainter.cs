/*
 * Builds each icon as one SVG text and hands it to SvgPainter. The constructor cuts the kit into
 * its defs and a table of top-level elements by id; the public methods pick a ground, rim and
 * motifs from that table, Arrange and Place position the motifs, and Paint stacks the layers.
 */
using System.Xml.Linq;
using SkiaSharp;
using Verdanel.ContentBuild.Art;
using Verdanel.ContentBuild.Characters;

namespace Verdanel.ContentBuild.Skills;

/// <summary>Paints the icons of skills and buffs from the paints, grounds and motifs of icons.svg.</summary>
sealed class IconPainter
{
    const string Ink = "#1A2238";

    readonly string paints;
    readonly Dictionary<string, string> parts;

    public IconPainter(string kit)
    {
        var root = XElement.Parse(kit);
        paints = $"{root.Elements().First(element => element.Name.LocalName == "defs")}";
        // Only direct children of the root with an id become parts, and a duplicate id throws.
        parts = root.Elements()
            .Where(element => element.Attribute("id") is not null)
            .ToDictionary(element => (string)element.Attribute("id")!, element => $"{element}");
    }

    public SKBitmap Skill(YamlNode motifs, string element, string ground, string rim) =>
        Skill(Motifs(motifs), element, ground, rim);

    /// <summary>
    /// The names are not checked here, so an unknown motif, ground or rim fails in the lookup; the
    /// overload for recipes reports bad motifs at their node.
    /// </summary>
    public SKBitmap Skill(string[] motifs, string element, string ground, string rim) =>
        Paint(element, parts[$"ground-{ground}"], rim, Arrange(motifs, size: 0.94f), scale: 2);

    public SKBitmap Buff(YamlNode motifs, bool isBoon) => Buff(Motifs(motifs), isBoon);

    /// <summary>Buffs are shown small, so they have no ground and their motifs fill the tile.</summary>
    public SKBitmap Buff(string[] motifs, bool isBoon) =>
        Paint(isBoon ? "Boon" : "Bane", "", "square", Arrange(motifs, size: 1.08f), scale: 1);

    string[] Motifs(YamlNode words) =>
        words.Words() is { Length: 1 or 2 } names && names.All(parts.ContainsKey)
            ? names
            : throw words.Error($"'{words.Text}' is not one or two motifs of icons.svg");

    // A second motif is a badge at the lower right, which slanted weapons leave free.
    string Arrange(string[] motifs, float size) =>
        motifs is [var main, var badge]
            ? Place(main, -3, -3, size * 0.9f) + Place(badge, 11, 11, size * 0.52f)
            : Place(motifs[0], 0, 0, size);

    /// <summary>
    /// Invariant formatting keeps decimal points in the SVG whatever the machine's culture.
    /// Dividing the stroke by the root of the scale stops small motifs from getting thin outlines:
    /// a skill's badge at 0.94 * 0.52 = 0.49 draws its line about 1.4 units wide, not 0.98.
    /// </summary>
    string Place(string motif, float x, float y, float scale) =>
        FormattableString.Invariant(
            $"""
            <g transform="translate({x} {y}) scale({scale})" stroke="{Ink}" stroke-width="{2 / MathF.Sqrt(scale)}"
               stroke-linejoin="round" stroke-linecap="round">{parts[motif]}</g>
            """
        );

    /// <summary>
    /// The view box puts the origin at the centre of the tile, which the offsets in Arrange count
    /// from. Later layers cover earlier ones, so motifs lie over the rim.
    /// </summary>
    SKBitmap Paint(string tile, string ground, string rim, string motifs, float scale) =>
        SvgPainter.Paint(
            $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" viewBox="-32 -32 64 64">
              {paints}
              <rect x="-32" y="-32" width="64" height="64" rx="11" fill="url(#{tile})"/>
              <g clip-path="url(#tile)">{ground}</g>
              {parts[$"rim-{rim}"]}
              {motifs}
            </svg>
            """,
            scale
        );
}
