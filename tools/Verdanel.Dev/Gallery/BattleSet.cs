/*
 * Spawns a map, the field and a camera, and can stand two teams of five on the field's anchors.
 * The constructor leaves the field empty and aims by the row camera_5vs5_Normal; BringOnTeams then
 * adds the characters, and Aim switches to another row. The rows are read from the built content's
 * camera table once for each set.
 */
using System.Text.Json.Nodes;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>A map with two teams on the field's anchors, seen through the rows of the camera table.</summary>
sealed class BattleSet
{
    /// <summary>
    /// The slot's letter gives the side, which also decides the way the character is turned.
    /// </summary>
    static readonly (string Slot, string Character)[] Cast =
    [
        ("A0", "vaelra"),
        ("A2", "corvane"),
        ("A3", "fenlis"),
        ("A6", "odalie"),
        ("A8", "ysmerel"),
        ("B0", "snagtooth"),
        ("B2", "frostpaw"),
        ("B3", "duskwing"),
        ("B6", "prickle"),
        ("B8", "cairnhorn"),
    ];

    readonly JsonNode cameras = JsonNode.Parse(
        File.ReadAllText(Path.Combine(TestContent.Built.WorldTablesFolder, "CameraInfoForDirection.json"))
    )!;

    public BattleSet(string mapName)
    {
        var map = Assets.LoadOrPlaceholder<ModelTemplate>($"MyPrefabs/Maps/{mapName}");
        Map = map.Spawn();
        // A copy, so that setting values on the current atmosphere does not change the map
        // template's own. Current is static: a set made later replaces it.
        Atmosphere.Current = map.Atmosphere! with { };
        Field = Assets.LoadOrPlaceholder<ModelTemplate>("MyPrefabs/Maps/Field").Spawn();
        Aim("camera_5vs5_Normal");
    }

    public Camera Camera { get; } = Node.Spawn("Camera").Add(new Camera { Blooms = true });
    public Node Map { get; }
    public Node Field { get; }

    /// <summary>The names of the assets directly in a folder of the built content.</summary>
    public static IEnumerable<string> NamesIn(string folder) =>
        Directory
            .GetFiles(Path.Combine(TestContent.Built.DownloadFolder, folder.ToLowerInvariant()))
            .Select(file => Path.GetFileName(file))
            .Order(StringComparer.Ordinal);

    public static Node Character(string id, Node parent)
    {
        var unit = Assets.LoadOrPlaceholder<ModelTemplate>($"MyPrefabs/Characters/{id}/Object").Spawn(parent);
        var ready = Assets.LoadOrPlaceholder<Clip>($"MyPrefabs/Characters/{id}/Animations/attackready");
        unit.Require<ClipPlayer>().Add(ready).Play(ready.Name);
        // Lifted by 0.02, so that the shadow does not lie in the same plane as ground at the
        // unit's feet.
        unit.AddChild(BlobShadow.Build(0.85f)).LocalPosition = new(0, 0.02f, 0);
        return unit;
    }

    /// <summary>
    /// The slot's first letter names the parent node: "A2" is looked up as "A_5vs5/A2".
    /// </summary>
    public Node Anchor(string slot) => Field.Find($"{slot[0]}_5vs5/{slot}")!;

    /// <summary>
    /// Side A is turned by 40 about the vertical axis and side B by -40, relative to their anchors.
    /// Each call spawns ten more characters, so call it once for a set.
    /// </summary>
    public void BringOnTeams()
    {
        foreach (var (slot, id) in Cast)
            Character(id, Anchor(slot)).LocalAngles = new(0, slot[0] == 'A' ? 40 : -40, 0);
    }

    /// <summary>
    /// The offset moves the camera and its target alike, so the view keeps its direction and
    /// distance. The position is set first because LookAt turns the camera from where it stands. A
    /// row that the table lacks throws.
    /// </summary>
    public void Aim(string row, Vector3 from = default)
    {
        var script = cameras[row]!["CameraDirectionScript"]!;
        Camera.Node.Position = from + Point(script["pos"]!);
        Camera.Node.LookAt(from + Point(script["look"]!));
    }

    static Vector3 Point(JsonNode parts) => new((float)parts[0]!, (float)parts[1]!, (float)parts[2]!);
}
