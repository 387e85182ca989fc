/*
 * Init spawns the field once and fills anchors and both teams' position arrays from the chosen
 * layout; looking up positions and marking them depend on that, until GameEnd clears the anchors.
 * The scenery is separate: ChangeMap swaps it by name and applies its render settings. Hexagons
 * hang on the anchors and are tracked in marks, at most one for each position.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

/// <summary>Knows where the field's named positions are, holds the scenery, and marks positions with hexagons.</summary>
public sealed partial class BattleMap : SceneSingleton<BattleMap>
{
    const int Slots = 10;
    const string MapsFolder = "MyPrefabs/Maps/";
    const float BossMarkScale = 1.2f;

    /// <summary>
    /// By name, such as "A3", "A_VICTORY3" or "A_CENTER". A slot that the layout lacks is kept with
    /// a null node.
    /// </summary>
    readonly Dictionary<string, Node?> anchors = [];
    readonly Dictionary<string, Node> marks = [];
    Node? field;
    Node? mapObject;
    string mapTemplateName = "";

    /// <summary>By slot; empty for one that the layout lacks.</summary>
    public string[] ATeamPositions { get; } = [.. Enumerable.Repeat("", Slots)];
    public string[] BTeamPositions { get; } = [.. Enumerable.Repeat("", Slots)];
    /// <summary>
    /// Builds a new array of 20 names at each read, A's before B's, and "" may be among them.
    /// </summary>
    public string[] Positions => [.. ATeamPositions, .. BTeamPositions];
    public bool IsBossStage { get; private set; }
    public CombatType CombatType { get; private set; }

    /// <summary>Of the scenery that is shown.</summary>
    public SetRenderSettings? RenderSettings => mapObject?.Get<SetRenderSettings>();

    public void Init(
        string enemyTeam,
        bool isBossStage,
        CombatType combatType,
        BattlePositionType battlePositionType,
        bool myTeamIsAlwaysLeft
    )
    {
        (IsBossStage, CombatType, Node.IsActive) = (isBossStage, combatType, true);
        field ??= Load(MapsFolder + "Field")!.Spawn(Node);
        // When swapped, team B stands on side A: the name "B3" then leads to the node "A3" of side
        // A's layout, and "A3" to side B's.
        var isSwapped = myTeamIsAlwaysLeft && BattleSceneManager.InstanceOrNull is { MyTeam: "B" };
        anchors.Clear();
        foreach (var name in (string[])["A+", "B+", "CENTER"])
            anchors[name] = field.FindDeep(name);
        TakeSide("A", isSwapped ? "B" : "A", ATeamPositions);
        TakeSide("B", isSwapped ? "A" : "B", BTeamPositions);

        void TakeSide(string side, string team, string[] positions)
        {
            var layout = $"{side}{battlePositionType}";
            // The boss layout is tried only on a boss stage and for the side that enemyTeam names.
            // The plain layout is the fallback and must exist.
            var root = (isBossStage && enemyTeam == side ? field.Find($"{layout}_BOSS") : null) ?? field.Find(layout)!;
            for (var slot = 0; slot < Slots; slot++)
            {
                var anchor = anchors[$"{team}{slot}"] = root.Find($"{side}{slot}");
                positions[slot] = anchor is null ? "" : $"{side}{slot}";
                anchors[$"{side}_VICTORY{slot}"] = root.Find($"{side}_VICTORY{slot}");
            }
            anchors[$"{team}_CENTER"] = root.Find($"{side}_CENTER");
            root.IsActive = true;
        }
    }

    public void ChangeMap(string strMapName)
    {
        if (string.IsNullOrEmpty(strMapName))
            return;
        var name = MapsFolder + strMapName;
        // The new map is loaded before the old one is destroyed, so a name that yields no
        // ModelTemplate leaves the present scenery standing.
        if (name != mapTemplateName && Load(name) is ModelTemplate map)
        {
            mapObject?.DestroyNow();
            if (mapTemplateName != "")
                ResourceManager.Instance.Unload(mapTemplateName, false);
            (mapObject, mapTemplateName) = (map.Spawn(Node).With(SetRenderSettings.Of(map.Atmosphere ?? new())), name);
            mapObject.SetLayer(Layer.Background, recursive: true);
        }
        // Reached for an unchanged map too, so asking for the same name again reapplies its
        // settings.
        RenderSettings?.Set();
    }

    /// <summary>
    /// Null for a null or unknown name, for a slot that the layout lacks, and after GameEnd.
    /// </summary>
    public Node? GetPositionTransform(string? position) => anchors.GetValueOrDefault(position ?? "");

    public Node? GetMapObject() => mapObject;

    public void SetFxHexagon(string position, HexagonType hexagonType, bool isBoss)
    {
        // The former mark goes before anything is checked, so HexagonType.None serves to clear a
        // position.
        if (marks.Remove(position, out var former))
            former.Destroy();
        if (hexagonType == HexagonType.None || GetPositionTransform(position) is not { } anchor)
            return;
        // The enum's number picks the letter: 1 gives "FX_HexagonGrid_B". Any type but None must
        // be 0, 1 or 2, or the index throws.
        var effect = ResourceManager.GetRuntimeParticlePath($"FX_HexagonGrid_{"ABS"[(int)hexagonType]}");
        if (Load(effect)?.Spawn(anchor) is not { } mark)
            return;
        marks[position] = mark;
        Util.MapChild(mark, part => part.LocalScale = new(isBoss ? BossMarkScale : 1));
    }

    public void HideAllFxHexagon()
    {
        foreach (var mark in marks.Values)
            mark.Destroy();
        marks.Clear();
    }

    /// <summary>Lets go of all that stands on the positions, and hides the map.</summary>
    public void GameEnd()
    {
        // Needs the anchors, so it comes before they are cleared. Hexagons are let go as well but
        // stay in marks, through which HideAllFxHexagon can still destroy them.
        foreach (var anchor in anchors.Values.OfType<Node>())
            Util.MapChild(anchor, child => child.SetParent(null, KeepPose.World));
        anchors.Clear();
        Node.IsActive = false;
    }

    public void EnableParticle_DEV(bool bEnable) =>
        mapObject?.GetAllBelow<ParticleEmitter>().ForEach(emitter => emitter.SetActive(bEnable));

    public void EnableMap_DEV(bool bEnable) => mapObject?.SetActive(bEnable);

    protected override void OnDestroyed()
    {
        // After GameEnd the hexagons no longer hang below the map, so they are destroyed by way of
        // marks.
        HideAllFxHexagon();
        base.OnDestroyed();
    }

    /// <summary>
    /// Load is called only when Get yields no Template. The result may be null: ChangeMap and
    /// SetFxHexagon then do nothing new, while Init relies on the field being there.
    /// </summary>
    static Template? Load(string asset) =>
        ResourceManager.Instance.Get(asset, false) as Template
        ?? ResourceManager.Instance.Load<Template>(asset, RESOURCE_GROUP.USE_INSTANT);
}
