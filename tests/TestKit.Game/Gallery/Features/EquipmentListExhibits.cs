/*
 * Stages the armory list with its sorting and manage mode, the batch popups, the sub inventories
 * and the equipment page of the collection. The exhibits share one well-stocked player, built by
 * Armory, whose overload takes an extra step for changing who wears what. OpenArmory goes in
 * through the lobby's button and returns the game, so exhibits can chain further taps and choices;
 * the popups are created directly over the lobby. The pieces they need are read from the client's
 * account data.
 */
using Verdanel.Client;
using Verdanel.Client.Equipment;
using Verdanel.Client.Heroes;
using Verdanel.Client.Model;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

/// <summary>The armory in its three views and its manage mode, the batch popups, the storages and the collection.</summary>
sealed class EquipmentListExhibits() : FeatureExhibits("equipment-list")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show("AllEquipmentListPanel", Armory, game => OpenArmory(game)) with
            {
                Seconds = 1,
            },
            Show(
                "AllEquipmentListPanel-manage",
                Armory,
                game => OpenArmory(game).Tap("ManageModeButton").Tap(FirstCell())
            ) with
            {
                Seconds = 1,
            },
            Show(
                "AllEquipmentListPanel-sets",
                Armory,
                game => OpenArmory(game).Choose("EquipmentListSortDropdown", (int)EquipmentSortType.Set)
            ) with
            {
                Seconds = 1,
            },
            Show(
                "AllEquipmentListPanel-heroes",
                ArmoryOfTwoWearers,
                game => OpenArmory(game).Choose("EquipmentListSortDropdown", (int)EquipmentSortType.Hero)
            ) with
            {
                Seconds = 1,
            },
            Show(
                "EquipmentInfoPopup-from-armory",
                Armory,
                game =>
                {
                    // The tap only starts the opening, so the exhibit waits for the popup to exist
                    // before its second of running time counts.
                    OpenArmory(game).Tap(FirstCell());
                    game.WaitFor<EquipmentInfoPopup>();
                }
            ) with
            {
                Seconds = 1,
            },
            Show("EquipmentBatchSelectPopup", Armory, _ => OpenSelect()),
            Show(
                "EquipmentBatchSellPopup",
                Armory,
                _ =>
                    Dialogs.CreatePopup(
                        "EquipmentBatchSellPopup",
                        "{EquipmentBatchSell}",
                        null,
                        new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
                    )
            ),
            Show("EquipmentBatchManageConfirmPopup", Armory, _ => OpenConfirm(true)),
            Show("EquipmentBatchManageConfirmPopup-all", Armory, _ => OpenConfirm(false)),
            Show(
                "SubInventoryPanel",
                Armory,
                _ => PanelLayerManager.Instance.ShowPanel(PanelType.SubInventory, null, [SubInventoryType.Equipment])
            ) with
            {
                Seconds = 1,
            },
            Show(
                "SubInventoryPanel-heroes",
                Armory,
                _ => PanelLayerManager.Instance.ShowPanel(PanelType.SubInventory, null, [SubInventoryType.Hero])
            ) with
            {
                Seconds = 1,
            },
            Show("CollectionPanel-equipment", Armory, OpenEquipmentCollection) with
            {
                Seconds = 1,
            },
        ];

    /// <summary>A player with a hero who wears a piece of each slot, forty pieces of every kind, and a stocked locker.</summary>
    static TestGame Armory() => Armory(_ => { });

    /// <summary>The armory above, with two of the first hero's pieces worn by the second, so both show empty places.</summary>
    static TestGame ArmoryOfTwoWearers() =>
        Armory(player =>
        {
            // Heroes 0 and 1 must both exist and hero 0 must already be dressed, which holds
            // because this runs after Recruits.Add and EquipmentStock.Dress.
            var (first, second) = (player.Belongings.Heroes[0], player.Belongings.Heroes[1]);
            // The right side is read before anything is assigned, so no temporary is needed: for
            // slot 0 the second hero takes the first's id and the first is then emptied. Any id
            // the second hero had there is overwritten, and no piece ends up with two wearers
            // through this move.
            foreach (var slot in new[] { 0, 3 })
                (second.EquipmentIds[slot], first.EquipmentIds[slot]) = (first.EquipmentIds[slot], "");
        });

    /// <summary>
    /// The order matters: heroes and stock must exist before Dress, dress changes what Dress has
    /// done, and the storages are filled last from what is there.
    /// </summary>
    static TestGame Armory(Action<Player> dress) =>
        TestGame.InLobby(player =>
        {
            Recruits.Add(player, 6);
            var ids = EquipmentStock.Add(player, 48);
            EquipmentStock.Dress(player);
            dress(player);
            // The last 8 of the 48 added ids go into storage number 1, which leaves the forty of
            // the bag.
            EquipmentStock.Store(player, 1, ids.TakeLast(8));
            var barracks = player.State<HeroBarracks>();
            // Taken from the end of the roster, so that heroes 0 and 1, whom the exhibits rely on,
            // keep their places.
            var spare = player.Belongings.Heroes[^1];
            // Removed from the roster before being put in the barracks, so the hero is in one
            // place and not in both.
            player.Belongings.Heroes.Remove(spare);
            barracks.HeroSubInventories.Add(new() { InventoryNumber = 1, Heroes = [spare] });
        });

    /// <summary>
    /// The two frames after the panel appears give its list time to lay out the rows that FirstCell
    /// reads.
    /// </summary>
    static TestGame OpenArmory(TestGame game)
    {
        game.Tap("EquipmentButton").WaitFor<AllEquipmentListPanel>();
        game.RunFrames(2);
        return game;
    }

    /// <summary>
    /// In a chain such as OpenArmory(game).Tap(FirstCell()) this is evaluated after the calls to
    /// its left, so the panel is open by then. Storing the cell in a variable beforehand would
    /// fail. Row 0 must be laid out, since the null check is waived here.
    /// </summary>
    static ExtendButton FirstCell() =>
        AllEquipmentListPanel
            .Instance.EquipmentListDisplayedLayout.GetRowOfEntry<AllEquipmentListItem>(0)!
            .EquipmentIcon.Button;

    /// <summary>
    /// The callback that would receive the chosen ids does nothing, since the exhibit just shows
    /// the popup. The cast gives the lambda a delegate type, which it needs as an element of an
    /// untyped argument list.
    /// </summary>
    static void OpenSelect() =>
        Dialogs.CreatePopup(
            "EquipmentBatchSelectPopup",
            "{EquipmentBatchSelection}",
            [
                (Action<HashSet<string>>)(_ => { }),
                EquipmentBatchSelectPopup.ParentType.AllEquipmentList,
                MyAccountInfo.Instance.Equipments.Value.Values.ToList(),
            ],
            new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
        );

    /// <summary>
    /// The flag both selects the pieces and tells the popup which case to show. True takes
    /// extractable pieces from EvolveGrade 1 up, false those from grade 5 up. Take(3) is an upper
    /// limit, so fewer matches give a shorter list and no error.
    /// </summary>
    static void OpenConfirm(bool someLeftOut)
    {
        var pieces = MyAccountInfo
            .Instance.Equipments.Value.Values.Where(EquipmentListRules.IsExtractable)
            .Where(piece => piece["EquipmentStatInfo"]["EvolveGrade"].AsInt >= (someLeftOut ? 1 : 5))
            .Take(3)
            .ToList();
        Dialogs.CreatePopup(
            "EquipmentBatchManageConfirmPopup",
            "{EquipmentBatchExtraction}",
            [EquipmentBatchManageConfirmPopupType.Extract, (Action)(() => { }), pieces, someLeftOut]
        );
    }

    /// <summary>
    /// The tab is found by its event value, so the page stays right when tabs are reordered. The
    /// wait and the three frames come first because the tab list belongs to the panel.
    /// </summary>
    static void OpenEquipmentCollection(TestGame game)
    {
        PanelLayerManager.Instance.ShowPanel(PanelType.Collection);
        game.WaitFor<CollectionPanel>();
        game.RunFrames(3);
        var tabs = CollectionPanel.Instance.VerticalTabList;
        tabs.SelectTabButtonWithClickEvent(tabs.GetIndexByEventValue("EquipmentRare"));
    }
}
