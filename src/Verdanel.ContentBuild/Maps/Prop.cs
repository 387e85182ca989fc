/*
 * Turns a kind's name into geometry. Scenery.Place looks the name up in Kinds, makes one Prop with
 * that kind's colours, and for each place moves the brush and calls Build. The helpers here draw
 * at the brush into a mesh shared with other props, while Light and Play add to the scenery's
 * lists. Shapes depend on the order in which the shared dice are drawn.
 */
using SkiaSharp;
using Verdanel.ContentBuild.Meshes;

namespace Verdanel.ContentBuild.Maps;

/// <summary>A kind of thing that stands on maps, and how many colours a recipe must give it.</summary>
sealed record PropKind(Action<Prop> Build, int Colors, bool FacesViewer = false, bool IsUndergrowth = false);

/// <summary>
/// Builds the things that stand on maps, around the origin of the mesh's brush. Colours come in pairs, from below to
/// above: first the main part's, then those of trunks, roofs, stems or flames.
/// </summary>
sealed partial class Prop(Scenery scenery, MeshBuilder mesh, Dice dice, SKColor[] colors)
{
    /// <summary>
    /// Keys are the names recipes use. Colors must cover the highest index the builder reads: 4
    /// where Second is used, 3 where Shining or colors[2] is the last.
    /// </summary>
    public static readonly Dictionary<string, PropKind> Kinds = new()
    {
        ["Oak"] = new(prop => prop.Oak(), 4),
        ["Willow"] = new(prop => prop.Willow(), 4),
        ["Pine"] = new(prop => prop.Pine(), 4),
        ["Palm"] = new(prop => prop.Palm(), 4),
        ["DeadTree"] = new(prop => prop.DeadTree(), 2),
        ["Cactus"] = new(prop => prop.Cactus(), 2, FacesViewer: true),
        ["Toadstool"] = new(prop => prop.Toadstool(), 4),
        ["Bush"] = new(prop => prop.Bush(), 2),
        ["Fern"] = new(prop => prop.Fern(), 2),
        ["Grass"] = new(prop => prop.Grass(), 2, FacesViewer: true, IsUndergrowth: true),
        ["Flower"] = new(prop => prop.Flowers(), 1, FacesViewer: true, IsUndergrowth: true),
        ["Boulder"] = new(prop => prop.Boulder(), 2),
        ["Pebble"] = new(prop => prop.Pebble(), 2),
        ["Crag"] = new(prop => prop.Crag(), 2),
        ["Crystal"] = new(prop => prop.Crystals(), 2),
        ["Arch"] = new(prop => prop.Arch(), 2, FacesViewer: true),
        ["Column"] = new(prop => prop.Column(drums: 3, isWhole: true), 2, FacesViewer: true),
        ["BrokenColumn"] = new(prop => prop.Column(drums: 2, isWhole: false), 2, FacesViewer: true),
        ["Dolmen"] = new(prop => prop.Dolmen(), 3, FacesViewer: true),
        ["Obelisk"] = new(prop => prop.Obelisk(), 3, FacesViewer: true),
        ["Temple"] = new(prop => prop.Temple(), 4, FacesViewer: true),
        ["Wall"] = new(prop => prop.Wall(), 2, FacesViewer: true),
        ["Tower"] = new(prop => prop.Tower(), 4, FacesViewer: true),
        ["Banner"] = new(prop => prop.Banner(), 2, FacesViewer: true),
        ["Brazier"] = new(prop => prop.Brazier(), 2),
        ["Lantern"] = new(prop => prop.Lantern(), 3, FacesViewer: true),
    };

    Paint Main => new(colors[0].Rgb(), colors[1].Rgb());
    Paint Second => new(colors[2].Rgb(), colors[3].Rgb());
    /// <summary>
    /// With exactly three colours the last is also the third, so the glow is even; with four it
    /// runs between the upper pair.
    /// </summary>
    Paint Shining => new(colors[2].Rgb(), colors[^1].Rgb(), Finish.Unlit);

    void Lump(Paint paint, Vector3 at, Vector3 radii, int sides = 6, float roughness = 0.22f)
    {
        using (mesh.At(at))
            mesh.Rock(paint, radii, dice.Seed(), sides, roughness);
    }

    /// <summary>Half a lump, for what lies on the ground.</summary>
    void Mound(Vector3 at, Vector3 radii, int sides = 7, float roughness = 0.3f)
    {
        // Drawn once, outside Point, so that a direction gets the same bump wherever it is asked
        // for and the surface closes.
        var seed = dice.Seed();
        mesh.Surface(Main, sides, 3, Point);

        Vector3 Point(float u, float v)
        {
            // The last column wraps to 0 to meet the first, and odd rows shift by half a side:
            // with 7 sides, column 2 of row 1 lies at 2.5 * 360 / 7, about 129 degrees.
            var around = (Solids.Step(u, sides) % sides + Solids.Step(v, 3) % 2 * 0.5f) * 360 / sides;
            // Rows lie at -15, 20, 55 and 90 degrees, so the sides reach below the middle and the
            // last row closes the top.
            var direction = Geometry.Direction(around, v * 105 - 15);
            return at + radii * direction * (1 + roughness * (Geometry.Scatter(direction, seed) - 0.5f));
        }
    }

    /// <summary>A plain, tapering block that stands on a point.</summary>
    void Block(Paint paint, Vector3 foot, Vector3 size, float taper = 1, Vector3 degrees = default)
    {
        // Four sides at this radius, turned by 45 degrees, make a square of side 1 along the axes.
        // The turn is nested inside the stretch to size; the other way round, oblong blocks would
        // come out askew.
        const float ToCorner = 0.7071f;
        using (mesh.At(Geometry.Place(foot, Geometry.Turn(degrees), size)))
        using (mesh.At(Vector3.Zero, new(0, 45, 0)))
            mesh.Lathe(paint, 4, new(ToCorner, 0), new(ToCorner * taper, 1), new(0, 1));
    }

    /// <summary>
    /// The curve bends toward its inner points without passing through them. Radii are spread over
    /// the length on their own, so their number may differ from the points'.
    /// </summary>
    void Limb(Paint paint, float[] radii, params Vector3[] curve) =>
        mesh.Sweep(paint, along => Geometry.Bezier(curve, along), radii, curve.Length - 1, radii[0] > 0.3f ? 7 : 4);

    /// <summary>
    /// M22 equals the prop's scale only while the brush is turned about y alone, so call this
    /// before any lean.
    /// </summary>
    void Light(float radius, SKColor color) =>
        scenery.Lights.Add((mesh.Brush.Placement.Translation, radius * mesh.Brush.Placement.M22, color));

    void Play(string effect, Vector3 at) => scenery.Effects.Add((Vector3.Transform(at, mesh.Brush.Placement), effect));
}
