using System.Collections.Concurrent;
using SkiaSharp;
using Verdanel.ContentBuild;
using Verdanel.ContentBuild.Landscapes;

namespace Verdanel.TestKit;

/// <summary>
/// The great things that stand in a painted landscape, where its recipe places them, with the ink that their own strokes
/// lay down. Only their places are worked out: no picture is painted or kept.
/// </summary>
public static class Landmarks
{
    /// <summary>The kinds that a player takes for a place of their own; trees, flocks, houses and the like are not.</summary>
    static readonly HashSet<string> Kinds =
    [
        "abbey",
        "arena",
        "castle",
        "dungeon",
        "elderTree",
        "festivalRift",
        "gate",
        "guildHall",
        "jungleShrine",
        "mill",
        "rift",
        "skyTemple",
        "starTower",
        "volcano",
        "wheelOfLuck",
        "wildArena",
    ];

    /// <summary>
    /// The smaller things that a painting composes one by one, which stand whole in sight or wholly out of it as a
    /// place does; a wood's many trees are scenery and are not among them.
    /// </summary>
    static readonly HashSet<string> Props = ["boat", "darkKeep", "house", "pine", "sheep", "tent", "tree"];

    // A tree drawn smaller than its own size stands in a row of far trees, which is scenery too.
    static readonly HashSet<string> Trees = ["pine", "tree"];

    // Glows and cast shadows are thinner than this; walls, roofs and flags are not.
    const byte Solid = 150;

    // The ink is kept in cells of this many units of the recipe.
    public const int Cell = 2;

    /// <summary>A thing of the painting: its kind, the reach of its strokes in the recipe's units (y down), and which cells of it hold ink.</summary>
    public sealed record Landmark(string Kind, SKRectI Bounds, bool[,] Ink)
    {
        public int Count { get; } = Ink.Cast<bool>().Count(inked => inked);

        /// <summary>Whether it is a prop of the painting rather than a place of its own.</summary>
        public bool IsProp => Props.Contains(Kind);

        /// <summary>The middle of each inked cell, in the recipe's units.</summary>
        public IEnumerable<Vector2> Points()
        {
            for (var x = 0; x < Ink.GetLength(0); x++)
            for (var y = 0; y < Ink.GetLength(1); y++)
                if (Ink[x, y])
                    yield return new(Bounds.Left + (x + 0.5f) * Cell, Bounds.Top + (y + 0.5f) * Cell);
        }
    }

    /// <summary>What the recipe shows, in its units, and the landmarks on it.</summary>
    public sealed record Painting(SKRect Sheet, IReadOnlyList<Landmark> Landmarks);

    static readonly ConcurrentDictionary<string, Painting?> paintings = [];

    /// <summary>The painting that an asset such as "Backdrops/Castle" was baked from; null for any other picture.</summary>
    public static Painting? Of(string asset) => paintings.GetOrAdd(asset, Read);

    static Painting? Read(string asset)
    {
        var folder = Path.Combine(Repository.Root, "content", "landscapes");
        var file = new[] { asset, Path.Combine("builtin", asset) }
            .Select(name => Path.Combine(folder, name + ".yaml"))
            .FirstOrDefault(File.Exists);
        if (file is null)
            return null;
        var recipe = YamlReader.Read(File.ReadAllText(file), file);
        var sheet = recipe.Find("sheet")?.Items is [var left, var top, var right, var bottom]
            ? new SKRect(left.Float, top.Float, right.Float, bottom.Float)
            : Landscape.UsualSheet;
        var air = Pigment.Read(recipe["air"]);
        var standing = recipe["layers"]
            .Items.SelectMany(layer => layer.Members)
            .Where(member => member.Key == "standing")
            .SelectMany(member => member.Value.Find("things")?.Items ?? []);
        return new(sheet, [.. standing.SelectMany(thing => Place(thing, air))]);
    }

    static IEnumerable<Landmark> Place(YamlNode thing, Pigment air)
    {
        var kind = thing["kind"].Text;
        if (!(Kinds.Contains(kind) || Props.Contains(kind)) || !Things.Kinds.TryGetValue(kind, out var known))
            yield break;
        var spots = thing["at"].Items is [{ IsList: true }, ..] several ? several : [thing["at"]];
        var turn = thing.Find("turn")?.Float ?? 0;
        foreach (var spot in spots.Select(spot => spot.Vector3))
            if (
                !(Trees.Contains(kind) && MathF.Abs(spot.Z) < 1)
                && InkOf(kind, known.Paint, known.Color, air, spot, turn) is { } landmark
            )
                yield return landmark;
    }

    /// <summary>Strokes the thing as the painting does, where it stands, and keeps the cells that it inks solidly.</summary>
    static Landmark? InkOf(
        string kind,
        Action<Painter, Pigment> paint,
        Pigment color,
        Pigment air,
        Vector3 spot,
        float turn
    )
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(-4000, -4000, 4000, 4000));
        canvas.Translate(spot.X, spot.Y);
        canvas.RotateDegrees(turn);
        canvas.Scale(spot.Z, MathF.Abs(spot.Z));
        paint(new Painter(canvas, air), color);
        using var strokes = recorder.EndRecording();

        var reach = SKRectI.Ceiling(strokes.CullRect);
        var size = new SKSizeI((reach.Width + Cell - 1) / Cell, (reach.Height + Cell - 1) / Cell);
        if (size.Width <= 0 || size.Height <= 0)
            return null;
        using var bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using (var sheet = new SKCanvas(bitmap))
        {
            sheet.Clear(SKColors.Transparent);
            sheet.Scale(1f / Cell);
            sheet.Translate(-reach.Left, -reach.Top);
            sheet.DrawPicture(strokes);
        }
        var ink = new bool[size.Width, size.Height];
        for (var x = 0; x < size.Width; x++)
        for (var y = 0; y < size.Height; y++)
            ink[x, y] = bitmap.GetPixel(x, y).Alpha >= Solid;
        return new(kind, reach, ink);
    }
}
