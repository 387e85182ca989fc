/*
 * Gathers single things and the trees of woods as Placed records, sorts them by Y and paints them
 * in one pass, so that near ones cover far ones whatever their kind. Place also notes the
 * clearings around things, and Plant leaves out trees that fall in one or on a road or river. So
 * things must be placed before the woods are planted, and ways recorded before either matters to a
 * tree.
 */
namespace Verdanel.ContentBuild.Landscapes;

// What stands on the land: single things and woods, painted from the farthest to the nearest.
partial class Landscape
{
    static readonly Pigment[] Summer = ["#5E9E48", "#6FA846", "#4A8F4E"];
    static readonly Pigment[] Autumn = ["#E09A38", "#D9742F", "#E3B640"];
    static readonly Pigment[] Evergreen = ["#3B7F5E", "#2F7560"];

    /// <summary>The ovals that woods leave free, as centre and radii.</summary>
    readonly List<Vector4> clearings = [];

    enum Wood
    {
        Summer,
        Autumn,
        Pines,
        Mixed,
    }

    sealed record Placed(Vector2 At, float Scale, float Turn, Action Paint);

    void Standing(YamlNode recipe)
    {
        recipe.AllowOnly("things", "woods", "horizon");
        // The array runs Place to its end here, which fills the clearings before the lazy query
        // for the trees reads them.
        Placed[] things = [.. Optional(recipe, "things").SelectMany(Place)];
        var trees = Optional(recipe, "woods").SelectMany(wood => Plant(wood, recipe["horizon"].Float));
        foreach (var thing in things.Concat(trees).OrderBy(thing => thing.At.Y))
            using (painter.At(thing.At.X, thing.At.Y, thing.Scale, thing.Turn))
                thing.Paint();
    }

    /// <summary>A thing stands at [x, y, scale], or at each of a list of those.</summary>
    IEnumerable<Placed> Place(YamlNode thing)
    {
        var kind = thing.AllowOnly("kind", "at", "color", "turn", "clearing")["kind"];
        if (!Things.Kinds.TryGetValue(kind.Text, out var known))
            throw kind.Error($"'{kind.Text}' is none of {string.Join(", ", Things.Kinds.Keys)}");

        var color = thing.Find("color") is { } given ? Pigment.Read(given) : known.Color;
        // Looks at the first item to tell a list of spots, [[x, y, scale], ...], from a single
        // spot, [x, y, scale].
        var spots = thing["at"].Items is [{ IsList: true }, ..] several ? several : [thing["at"]];
        foreach (var spot in spots.Select(spot => spot.Vector3))
        {
            if (thing.Find("clearing")?.Vector2 is { } radii)
                clearings.Add(new(spot.X, spot.Y, radii.X, radii.Y));
            yield return new(
                spot.AsVector2(),
                spot.Z,
                thing.Find("turn")?.Float ?? 0,
                () => known.Paint(painter, color)
            );
        }
    }

    /// <summary>Trees in an oval; they grow larger, and less hazy, with their distance below the horizon.</summary>
    IEnumerable<Placed> Plant(YamlNode wood, float horizon)
    {
        var oval = Four(wood.AllowOnly("kind", "oval", "count")["oval"]);
        for (var count = 0; count < wood["count"].Int; count++)
        {
            var (sin, cos) = MathF.SinCos(Dice.Around(MathF.PI));
            // The square root spreads the trees evenly over the oval; without it they would crowd
            // the centre. A quarter of the draws lands within half the radius, which is a quarter
            // of the area.
            var at = oval.AsVector2() + new Vector2(cos * oval.Z, sin * oval.W) * MathF.Sqrt(Dice.Between(0, 1));
            var below = at.Y - horizon;
            // Trees that fall on a taken spot are not planted elsewhere, so the count is an upper
            // limit.
            if (IsOnWay(at) || IsInClearing(at))
                continue;
            // Before the random factor the size is 0.3 at the horizon and 0.8 at 170 units below
            // it. The haze falls from 0.4 at the horizon to 0 at 160 below.
            var size = (0.3f + below / 340) * Dice.Between(0.82f, 1.15f);
            yield return new(at, size, 0, TreeOf(wood["kind"].Enum<Wood>(), Math.Max(0, (160 - below) / 400)));
        }
    }

    /// <summary>
    /// A mixed wood draws its kind here, half of the time a summer tree, and calls itself once with
    /// that. The colour is drawn later, when the action paints.
    /// </summary>
    Action TreeOf(Wood wood, float haze) =>
        wood switch
        {
            Wood.Mixed => TreeOf(Dice.Pick([Wood.Pines, Wood.Summer, Wood.Summer, Wood.Autumn]), haze),
            Wood.Pines => () => painter.Pine(Dice.Pick(Evergreen), haze),
            _ => () => painter.Tree(Dice.Pick(wood == Wood.Summer ? Summer : Autumn), haze),
        };

    /// <summary>
    /// Dividing by the radii turns the oval into a circle of radius 1. With radii of 40 and 20, a
    /// point 30 across and 10 down has the length 0.9 and so lies inside.
    /// </summary>
    bool IsInClearing(Vector2 at) =>
        clearings.Any(oval => ((at - oval.AsVector2()) / new Vector2(oval.Z, oval.W)).Length() < 1);
}
