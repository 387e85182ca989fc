/*
 * Stages one battle on the AmberGlade set and photographs it from a list of camera rows, naming
 * each picture for its row. The pictures share one engine and one set, so their order matters:
 * what a step changes it must undo, or it must come last. The marks are destroyed before the skies
 * are shown, and the skies put back the map and the atmosphere. The victory shot comes at the end,
 * since it moves team A, hides team B and restores neither.
 */
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>One battle through the rows of the camera table, with the field's marks, and under the skies of skills.</summary>
sealed class CamerasRoom() : GalleryRoom("cameras")
{
    // A row, and the node that it is measured from.
    static readonly (string Row, string From)[] Shots =
    [
        ("camera_campaign_start", "CENTER"),
        ("camera_randomArena_start", "CENTER"),
        ("camera_closeup", "A_5vs5/A2"),
        ("camera_low_hero", "A_5vs5/A2"),
        ("camera_target", "B_5vs5/B2"),
        ("camera_overhead", "CENTER"),
        ("camera_side_sweep", "CENTER"),
        ("camera_5vs5_XL", "CENTER"),
    ];

    static readonly string[] BossShots = ["camera_boss_feet", "camera_boss_face", "camera_boss_wide"];

    public override void Show(Gallery gallery)
    {
        using var engine = new TestEngine().WithContent();
        var set = new BattleSet("AmberGlade");
        set.BringOnTeams();
        engine.RunSeconds(2);
        // The camera is aimed from the "look" node below the named one; where there is no such
        // node, from the zero point.
        foreach (var (row, from) in Shots)
            Shoot(row, set.Field.Find(from)!.FindDeep("look")?.Position ?? default);
        foreach (var row in BossShots)
            Shoot(row, set.Anchor("B8").Position);

        var marks = Mark(set);
        engine.RunSeconds(0.4);
        set.Aim("camera_5vs5_Normal");
        gallery.Save("marks");
        marks.ForEach(mark => mark.DestroyNow());
        ShowSkies(set, gallery);
        foreach (var slot in Enumerable.Range(0, 10))
        {
            set.Anchor($"A{slot}").Position = set.Anchor($"A_VICTORY{slot}").Position;
            set.Anchor($"A{slot}").Angles = new(0, 50, 0);
            set.Anchor($"B{slot}").IsActive = false;
        }
        Shoot("camera_5vs5_Victory", default);

        void Shoot(string row, Vector3 from)
        {
            set.Aim(row, from);
            gallery.Save(row);
        }
    }

    static List<Node> Mark(BattleSet set)
    {
        // Slots 0 and 3 get grid A, slots 2, 6 and 8 grid S, and the other five grid B; three more
        // effects go to A2, B2 and A3.
        return
        [
            .. Enumerable
                .Range(0, 10)
                .Select(slot =>
                    Put(
                        $"B{slot}",
                        slot is 0 or 3 ? "FX_HexagonGrid_A"
                            : slot is 2 or 6 or 8 ? "FX_HexagonGrid_S"
                            : "FX_HexagonGrid_B"
                    )
                ),
            Put("A2", "FX_TargetRing_Green"),
            Put("B2", "FX_TargetRing_Red"),
            Put("A3", "FX_Swap"),
        ];

        Node Put(string slot, string effect) =>
            Assets.LoadOrPlaceholder<Effect>($"MyPrefabs/RuntimeParticles/{effect}").Spawn(set.Anchor(slot));
    }

    static void ShowSkies(BattleSet set, Gallery gallery)
    {
        var usual = Atmosphere.Current;
        set.Map.IsActive = false;
        var ofMaps = BattleSet.NamesIn("MyPrefabs/Maps");
        // Except leaves out a sky that shares its name with a map; names ending in _panorama are
        // dropped as well.
        foreach (var sky in BattleSet.NamesIn("Skyboxes").Except(ofMaps).Where(name => !name.EndsWith("_panorama")))
        {
            Atmosphere.Current = new() { Sky = Assets.LoadOrPlaceholder<Sky>($"Skyboxes/{sky}") };
            gallery.Save($"sky-{sky}");
        }
        set.Map.IsActive = true;
        Atmosphere.Current = usual;
    }
}
