using Verdanel.ContentBuild.Meshes;

namespace Verdanel.ContentBuild.Maps;

/// <summary>
/// The anchors that units stand on, as a model of empty nodes. Team A stands at -z and team B at +z, facing each
/// other, in three rows of a hexagonal grid; the battle camera looks from +x. The rows may lean, their units nearer the
/// camera standing nearer the middle, so that a unit behind another shows beside it rather than under its bar. A full
/// field may stand in files instead, which the camera sees as lines across the picture, one above another.
/// </summary>
static class Field
{
    const float SlotsApart = 3f;
    const float RowsApart = 2.25f;

    /// <summary>
    /// How far apart a layout's slots stand, across a row and from row to row, how far at most the far end of a row
    /// leans out, and how far at most its near end leans in past the line where the rows behind stop.
    /// </summary>
    readonly record struct Room(
        float Slots,
        float Rows,
        float LeanOut = float.PositiveInfinity,
        float LeanIn = 0,
        Files? Files = null
    );

    /// <summary>
    /// A block in files along the field: how many places each file holds, from the far file to the near one; how far
    /// apart the files stand; how far apart their places stand along the field; and by what share of that, for each
    /// file's step from the middle one, the places of a file nearer the camera come closer together and those of one
    /// further from it stand further apart, so that the camera sees every file about as long.
    /// </summary>
    readonly record struct Files(int[] Lengths, float Apart, float Steps, float Narrowing);

    static readonly int[] RowLengths = [3, 4, 3];

    // The files must hold a place for each slot, and no two places of theirs may stand level across a row's end.
    static Files Block(YamlNode lengths, float apart, float steps, float narrowing)
    {
        var block = new Files([.. lengths.Items.Select(length => length.Int)], apart, steps, narrowing);
        var places = Places(block).ToList();
        if (places.Count != RowLengths.Sum())
            throw lengths.Error($"the files hold {places.Count} places, and a field has {RowLengths.Sum()}");
        for (var end = 0; end < RowLengths.Length - 1; end++)
        {
            var last = RowLengths[..(end + 1)].Sum();
            if (places[last - 1].Step == places[last].Step)
                throw lengths.Error("two places of the files stand level across the end of a row");
        }
        return block;
    }

    // Each file's places, by how far along the field they stand, nearest the foe first.
    static IEnumerable<(int File, int Step)> Places(Files files)
    {
        var first = Array.LastIndexOf(files.Lengths, files.Lengths.Max());
        return files
            .Lengths.SelectMany(
                (length, file) =>
                    Enumerable
                        .Range(0, length)
                        .Select(place => (File: file, Step: 2 * place + Math.Abs(file - first) % 2))
            )
            .OrderBy(place => place.Step);
    }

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
                fronts.AllowOnly(
                    "front",
                    "bossFront",
                    "lean",
                    "slotsApart",
                    "rowsApart",
                    "leanOut",
                    "leanIn",
                    "files",
                    "filesApart",
                    "stepsApart",
                    "narrowing"
                );
                var lean = fronts["lean"].Float;
                var room = new Room(
                    fronts.Find("slotsApart")?.Float ?? SlotsApart,
                    fronts.Find("rowsApart")?.Float ?? RowsApart,
                    fronts.Find("leanOut")?.Float ?? float.PositiveInfinity,
                    fronts.Find("leanIn")?.Float ?? 0,
                    fronts.Find("files") is { } lengths
                        ? Block(
                            lengths,
                            fronts["filesApart"].Float,
                            fronts["stepsApart"].Float,
                            fronts.Find("narrowing")?.Float ?? 0
                        )
                        : null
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
        var places = room.Files is { } files
            ? InFiles(front, lean, files).ToList()
            : cells.Select(cell =>
            {
                var towardCamera = cell.Across * room.Slots;
                return (TowardCamera: towardCamera, Back: Back(front, cell.Row * room.Rows, towardCamera, lean, room));
            });
        var middle = room.Files is null ? front + room.Rows : places.Average(place => place.Back);
        var anchors = new List<ModelNode> { Anchor($"{team}_CENTER", 0, middle, team) };
        foreach (var (slot, ((row, across), (towardCamera, back))) in cells.Zip(places).Index())
        {
            anchors.Add(Anchor($"{team}{slot}", towardCamera, back, team));
            // The winners turn their rows to the camera, the first row nearest.
            anchors.Add(Anchor($"{team}_VICTORY{slot}", 2.4f - row * 2.2f, across * (2.1f + row * 0.8f), team));
        }
        return new ModelNode(name) { Children = anchors };
    }

    /// <summary>
    /// The places of a block in files, in the order of the slots. Each file's places stand half a step along from the
    /// next file's: the longest file (the nearest of them) starts at the front, the files beside it half a step behind,
    /// and so on outward. The first row takes the three places nearest the foe, the middle row the next four and the
    /// last row the three furthest, each from the far file to the near one, and within a file from the back, as a row
    /// of the grid runs from its far place to its near one.
    /// </summary>
    static IEnumerable<(float TowardCamera, float Back)> InFiles(float front, float lean, Files files)
    {
        var places = Places(files).ToList();
        var rows = new List<(int File, int Step)>();
        foreach (var length in RowLengths)
        {
            var row = places.GetRange(rows.Count, length);
            rows.AddRange(row.OrderBy(place => place.File).ThenByDescending(place => place.Step));
        }
        return rows.Select(place =>
        {
            // From the far file, at the camera's far side, to the near one.
            var file = place.File - (files.Lengths.Length - 1) / 2f;
            var towardCamera = file * files.Apart;
            var along = place.Step * files.Steps * (1 - files.Narrowing * file);
            return (towardCamera, front + along - lean * towardCamera);
        });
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
