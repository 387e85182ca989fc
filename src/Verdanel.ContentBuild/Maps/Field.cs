using Verdanel.ContentBuild.Meshes;

namespace Verdanel.ContentBuild.Maps;

/// <summary>
/// The anchors that units stand on, as a model of empty nodes. Team A stands at -z and team B at +z, facing each
/// other, in three rows of a hexagonal grid; the battle camera looks from +x. The rows may lean, their units nearer the
/// camera standing nearer the middle, so that a unit behind another shows beside it rather than under its bar.
/// </summary>
static class Field
{
    const float SlotsApart = 3f;
    const float RowsApart = 2.25f;

    /// <summary>
    /// How far apart a layout's slots stand, across a row and from row to row, how far at most the far end of a row
    /// leans out, and how far at most its near end leans in past the line where the rows behind stop.
    /// </summary>
    readonly record struct Room(float Slots, float Rows, float LeanOut = float.PositiveInfinity, float LeanIn = 0);

    static readonly int[] RowLengths = [3, 4, 3];

    /// <param name="recipe">
    /// For each layout, how far from the middle its first row stands, and a boss's; how far its rows lean, as the
    /// step toward the middle for each step toward the camera; and, where it needs more room than most, how far apart
    /// its slots and its rows stand.
    /// </param>
    public static byte[] Model(YamlNode recipe)
    {
        var roots = new List<ModelNode> { Anchor("CENTER", 0, 0, "A") };
        foreach (var team in new[] { "A", "B" })
        {
            roots.Add(Anchor($"{team}+", -6, 9, team));
            foreach (var (layout, fronts) in recipe.Members)
            {
                fronts.AllowOnly("front", "bossFront", "lean", "slotsApart", "rowsApart", "leanOut", "leanIn");
                var lean = fronts["lean"].Float;
                var room = new Room(
                    fronts.Find("slotsApart")?.Float ?? SlotsApart,
                    fronts.Find("rowsApart")?.Float ?? RowsApart,
                    fronts.Find("leanOut")?.Float ?? float.PositiveInfinity,
                    fronts.Find("leanIn")?.Float ?? 0
                );
                roots.Add(Formation($"{team}{layout}", team, fronts["front"].Float, lean, room));
                roots.Add(Formation($"{team}{layout}_BOSS", team, fronts["bossFront"].Float, lean, room));
            }
        }
        return GltfWriter.Model(roots);
    }

    static ModelNode Formation(string name, string team, float front, float lean, Room room)
    {
        var cells = RowLengths.SelectMany(
            (length, row) => Enumerable.Range(0, length).Select(place => (Row: row, Across: place - (length - 1) / 2f))
        );
        var anchors = new List<ModelNode> { Anchor($"{team}_CENTER", 0, front + room.Rows, team) };
        foreach (var (slot, (row, across)) in cells.Index())
        {
            var towardCamera = across * room.Slots;
            anchors.Add(
                Anchor($"{team}{slot}", towardCamera, Back(front, row * room.Rows, towardCamera, lean, room), team)
            );
            // The winners turn their rows to the camera, the first row nearest.
            anchors.Add(Anchor($"{team}_VICTORY{slot}", 2.4f - row * 2.2f, across * (2.1f + row * 0.8f), team));
        }
        return new ModelNode(name) { Children = anchors };
    }

    /// <summary>
    /// How far from the middle a slot stands. However far the rows lean, none comes nearer than the first, and the
    /// rows behind keep a third of their room, so that the near ends of the rows do not stand in one line, unless the
    /// layout lets the near ends lean in further (a full field, whose first row leans as well); and the far end of a
    /// row leans out no further than its layout allows, so that it stays clear of the view's edge.
    /// </summary>
    static float Back(float front, float rowBack, float towardCamera, float lean, Room room) =>
        front + Math.Clamp(rowBack - towardCamera * lean, rowBack / 3 - room.LeanIn, rowBack + room.LeanOut);

    // The engine negates glTF's x.
    static ModelNode Anchor(string name, float towardCamera, float back, string team) =>
        new(name)
        {
            Pose =
                team == "A"
                    ? NodePose.At(new(-towardCamera, 0, -back))
                    : NodePose.At(new(-towardCamera, 0, back), new(0, 180, 0)),
        };
}
