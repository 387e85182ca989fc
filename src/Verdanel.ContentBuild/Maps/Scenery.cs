/*
 * Places a recipe's props and gathers their meshes, lights and effects. The constructor does the
 * placing: for each entry, Place finds the kind, Places yields spots one by one, and the prop is
 * built there. Bake comes once afterwards and turns normals and finishes into plain vertex
 * colours. One dice serves all placing, so the order of entries and draws decides the map.
 */
using SkiaSharp;
using Verdanel.ContentBuild.Meshes;
using static Verdanel.ContentBuild.Meshes.Geometry;

namespace Verdanel.ContentBuild.Maps;

/// <summary>What stands on a map, placed as its recipe says and merged into two meshes.</summary>
sealed class Scenery
{
    static readonly Vector3 ToSun = Vector3.Normalize(new(-0.72f, 0.62f, 0.25f));

    readonly Dice dice;

    public Scenery(YamlNode recipe, Dice dice)
    {
        this.dice = dice;
        // Must be filled before any prop is placed, because Scattered reads it to keep off the
        // water.
        Pools =
        [
            .. recipe["ground"].Find("pools")?.Items.Select(pool => (pool["at"].Vector2, pool["size"].Vector2)) ?? [],
        ];
        foreach (var props in recipe["props"].Items)
            Place(props.AllowOnly("kind", "colors", "cover", "at", "turn", "rim", "arc", "scatter", "count", "scale"));
    }

    /// <summary>All that casts a shadow.</summary>
    public MeshBuilder Standing { get; } = new();

    /// <summary>Grass and flowers.</summary>
    public MeshBuilder Undergrowth { get; } = new();

    public (Vector2 Middle, Vector2 Radii)[] Pools { get; }
    public List<(Vector3 Position, float Radius, SKColor Color)> Lights { get; } = [];
    public List<(Vector3 Position, string Effect)> Effects { get; } = [];

    /// <summary>Paints the light into the vertices, so that drawing them takes none.</summary>
    public void Bake(Vector3 lit, Vector3 shaded)
    {
        foreach (var vertices in new[] { Standing.Vertices, Undergrowth.Vertices })
        {
            for (var i = 0; i < vertices.Count; i++)
            {
                var vertex = vertices[i];
                // Facets turned from the sun by a dot of -0.15 or less are fully shaded, those
                // from 0.75 fully lit; 0.3 gives an even mix.
                var sun = SmoothStep(-0.15f, 0.75f, Vector3.Dot(vertex.Normal, ToSun));
                var light = vertex.Finish == Finish.Unlit ? Vector3.One : Vector3.Lerp(shaded, lit, sun);
                // Unlit parts of standing props glow at full colour even near the edges, but unlit
                // grass and flowers are dimmed to match the ground under them.
                if (vertices == Undergrowth.Vertices || vertex.Finish != Finish.Unlit)
                    light *= Plateau.Dimming(vertex.Position);
                // Overwrites the finish that the lines above test, so a second run would dim the
                // undergrowth twice.
                vertices[i] = vertex with { Colour = vertex.Colour * light, Finish = Finish.Unlit, Outline = 0 };
            }
        }
    }

    void Place(YamlNode props)
    {
        var kind =
            Prop.Kinds.GetValueOrDefault(props["kind"].Text)
            ?? throw props["kind"].Error($"'{props["kind"].Text}' is none of {string.Join(", ", Prop.Kinds.Keys)}");
        var mesh = kind.IsUndergrowth ? Undergrowth : Standing;
        var prop = new Prop(this, mesh, dice, props["colors"].Palette(kind.Colors));
        using var manner = mesh.With(mesh.Brush with { Faceted = true, Cover = props.Find("cover")?.Ink().Rgb() });
        // Places is lazy, so the draws for a spot, its turn and its shape follow one another
        // before the next spot is drawn. Listing the spots first would change the map for the same
        // seed.
        foreach (var (place, scale) in Places(props))
        {
            var turn = props.Find("turn")?.Float ?? (kind.FacesViewer ? dice.Around(14) : dice.Between(0, 360));
            using (mesh.At(Plateau.Flat(place), new(0, turn, 0), scale))
                kind.Build(prop);
        }
    }

    // `at` lists [x, z, scale]; `rim` spreads them along the rim, within shares of the way to it; `scatter` drops
    // them in clumps on dry ground, within multiples of the clearing's size.
    IEnumerable<(Vector2 Place, float Scale)> Places(YamlNode props)
    {
        // The second number is z on the ground and the third is the scale, so count, scale and the
        // spreading keys are not read.
        if (props.Find("at") is { } listed)
            return listed.Items.Select(item => item.Vector3).Select(spot => (new Vector2(spot.X, spot.Y), spot.Z));
        var (count, scale) = (props["count"].Int, props.Find("scale")?.Vector2 ?? Vector2.One);
        var places = props.Find("rim") is { } rim
            ? AlongRim(count, rim.Vector2, props.Find("arc")?.Vector2 ?? new(6, 354))
            : Scattered(props["scatter"].Vector2).Take(count);
        return places.Select(place => (place, dice.Between(scale.X, scale.Y)));
    }

    /// <summary>
    /// Gives each prop its own slot of the arc and keeps a tenth free at both ends. Ten props on
    /// the default arc have slots of 34.8 degrees and stay at least 7 apart.
    /// </summary>
    IEnumerable<Vector2> AlongRim(int count, Vector2 shares, Vector2 arc) =>
        Enumerable
            .Range(0, count)
            .Select(i =>
                Plateau.Rim(float.Lerp(arc.X, arc.Y, (i + dice.Between(0.1f, 0.9f)) / count))
                * dice.Between(shares.X, shares.Y)
            );

    IEnumerable<Vector2> Scattered(Vector2 within)
    {
        // Ends the search if the rules leave too little room; the map then gets fewer props than
        // count, without an error.
        const int MostTries = 100_000;
        for (var i = 0; i < MostTries; i++)
        {
            var place = new Vector2(dice.Around(15), dice.Between(-11.5f, 8));
            // The waves sum to between -2 and 2. Spots above 1.2 pass and those below -1 fail; the
            // draw between them frays the clumps' edges.
            var isInClump =
                MathF.Sin(place.X * 1.3f) + MathF.Sin(place.Y * 1.7f + place.X * 0.6f) > dice.Between(-1, 1.2f);
            var isDry = Pools.All(pool => ((place - pool.Middle) / (pool.Radii + new Vector2(0.4f))).Length() > 1);
            var distance = Plateau.FromClearing(place);
            // The inner bound is blurred by up to a quarter, while the outer is sharp. Its draw is
            // made only for dry spots in a clump, so reordering the tests shifts later draws.
            if (isInClump && isDry && distance > within.X * dice.Between(1, 1.25f) && distance < within.Y)
                yield return place;
        }
    }
}
