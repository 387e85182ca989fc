/*
 * Measures how much the worst frame of an opening costs beside a bare one. Measure loads the
 * account before it adds the hidden panel, then opens the panel over and over, first to warm up
 * and then for nine rounds. Each round divides the slowest opening frame by the median of 15 bare
 * frames, and the median round is the result.
 */
using Verdanel.Client;
using Verdanel.Client.Core;
using Verdanel.Client.Equipment;
using Verdanel.Client.Model;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using Verdanel.TestKit;
using static Verdanel.Engine.UI.Layouts;

namespace Verdanel.Dev;

/// <summary>
/// The slowest frame while the inventory opens on its equipment tab for a player with 3,000 pieces, over a frame of
/// the bare scene.
/// </summary>
sealed class InventoryOpenFigure() : Figure("inventory-open", 2)
{
    const int Pieces = 3_000;
    const int FramesToOpen = 8;

    public override double Measure(Bench bench)
    {
        var window = bench.Window;
        using var engine = new TestEngine().WithContent().WithAtlases();
        var canvas = UICanvas.Spawn();
        ScreenManagers.Spawn();
        Scenes.Kept.Add(new Node(nameof(MyAccountInfo))).Add<MyAccountInfo>().SetMyAccount(ManyPieces(), false);
        var screen = canvas.AddChild(Make<InventoryPanel>().Fill().Hidden()).Require<InventoryPanel>();
        using var reference = new BareScene();

        Bench.WarmUp(() => SlowestOpeningFrame(screen));
        return Bench.Median(
            9,
            () => SlowestOpeningFrame(screen) / Bench.Median(15, () => Bench.Seconds(reference.Frame))
        );

        // Needs the panel hidden on entry and hides it again before returning, so that the next
        // call times an opening too. Takes the maximum because a median over eight frames would
        // lose a single slow one.
        double SlowestOpeningFrame(InventoryPanel panel)
        {
            var slowest = 0.0;
            // Seconds runs the lambda at once, so the captured counter still holds this frame's
            // number: only frame 0 opens.
            for (var frame = 0; frame < FramesToOpen; frame++)
                slowest = Math.Max(slowest, Bench.Seconds(() => Frame(frame == 0)));
            panel.Node.IsActive = false;
            return slowest;

            // As the main menu opens it: shown, then told to show its first tab, which is the equipment.
            void Frame(bool opens)
            {
                if (opens)
                {
                    panel.Node.IsActive = true;
                    panel.SelectTab(0);
                }
                window.RunFrame();
            }
        }
    }

    /// <summary>
    /// Kinds, levels and protection cycle by index: piece 16 is an EmberBrand of level 2,
    /// unprotected.
    /// </summary>
    static JSONNode ManyPieces()
    {
        string[] kinds = ["MilitiaSword", "DawnBlade", "RamblerBoots", "TideAmulet", "EmberBrand", "GroveLocket"];
        var pieces = new JSONArray();
        for (var i = 0; i < Pieces; i++)
            pieces.Add(
                new JSONClass
                {
                    ["Id"] = $"e{i}",
                    ["Index"] = kinds[i % kinds.Length],
                    ["Level"] = i % 15 + 1,
                    ["Count"] = 1,
                    ["Protected"] = i % 7 == 0,
                }
            );
        return new JSONClass { ["Equipments"] = pieces, ["EquipmentInventorySlotCount"] = Pieces };
    }
}
