/*
 * Lists exhibits of the inventory, its sale popup and the summon result, each pairing the
 * InventoryStock.Stocked arrangement with an action that opens what is shown. Tabs go through
 * OnTab and the sale through OpenSale; both open the inventory first, because they then read
 * InventoryPanel.Instance. The summon entries skip the inventory and hand
 * EquipmentSummonSuccessPanel a node built by Reward. Two of them open the same TempestTorc and
 * differ only in name and Seconds.
 */
using Verdanel.Client;
using Verdanel.Client.Core;
using Verdanel.Client.Equipment;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

/// <summary>The inventory on its equipment, supplies and bonus-time tabs, and its sale popup.</summary>
sealed class InventoryExhibits() : FeatureExhibits("inventory")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show(
                "InventoryPanel",
                InventoryStock.Stocked,
                game =>
                {
                    InventoryStock.OpenInventory(game);
                }
            ) with
            {
                Seconds = 1,
            },
            Show(
                "InventoryPanel-supplies",
                InventoryStock.Stocked,
                game => OnTab(game, InventoryPanel.FILTER.Expendable)
            ) with
            {
                Seconds = 1,
            },
            Show(
                "InventoryPanel-bonus-time",
                InventoryStock.Stocked,
                game => OnTab(game, InventoryPanel.FILTER.BonusTimeTicket)
            ) with
            {
                Seconds = 1,
            },
            Show(
                "InventoryPanel-empty",
                InventoryStock.Stocked,
                game => OnTab(game, InventoryPanel.FILTER.JungleMap)
            ) with
            {
                Seconds = 1,
            },
            Show("InventorySellPopup", InventoryStock.Stocked, game => OpenSale(game)),
            // Its opener comes with the summoning temple; the reward window opens it for a legendary piece.
            Show(
                "EquipmentSummonSuccessPanel",
                InventoryStock.Stocked,
                _ => EquipmentSummonSuccessPanel.Show(null, Reward("DawnBlade"), "")
            ) with
            {
                Seconds = 8,
            },
            Show(
                "EquipmentSummonSuccessPanel-accessory",
                InventoryStock.Stocked,
                _ => EquipmentSummonSuccessPanel.Show(null, Reward("TempestTorc"), "")
            ) with
            {
                Seconds = 8,
            },
            Show(
                "EquipmentSummonSuccessPanel-omen",
                InventoryStock.Stocked,
                _ => EquipmentSummonSuccessPanel.Show(null, Reward("TempestTorc"), "")
            ) with
            {
                Seconds = 1.5,
            },
        ];

    /// <summary>
    /// Reward("DawnBlade") gives a node with Type "Equipment" and Index "DawnBlade". The type is
    /// fixed, so the index has to name a piece of equipment.
    /// </summary>
    static JSONNode Reward(string index) => new JSONClass { ["Type"] = "Equipment", ["Index"] = index };

    static void OnTab(TestGame game, InventoryPanel.FILTER filter)
    {
        InventoryStock.OpenInventory(game);
        InventoryPanel.Instance.SelectTab(filter);
        // The switch is followed by two frames, so the panel has been updated under the new filter
        // before the action returns.
        game.RunFrames(2);
    }

    static void OpenSale(TestGame game)
    {
        InventoryStock.OpenInventory(game);
        var panel = InventoryPanel.Instance;
        panel.SelectTab(InventoryPanel.FILTER.Expendable);
        // The row is looked up after the switch to the Expendable tab. First throws when nothing
        // matches, so the stock must hold a SilverIngot that the panel lists at this point.
        var ingots = panel.ProductDatas.First(row => row.Index == "SilverIngot");
        // The popup receives the panel's own row object as its single argument, not an index or a
        // count.
        DialogManager.Instance.CreatePopup(
            "InventorySellPopup",
            "{Inventory_SellConfirm}",
            [ingots],
            new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
        );
    }
}
