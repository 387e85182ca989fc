/*
 * Fills the detail area for the row held in _selectedProductData. UpdateProductInfo first resets
 * the blocks that depend on the kind of item, then fills the shared head, then branches on the
 * product type, and last sets the sell button from the row's price. ShowJungleMap and
 * ShowPieceResult switch on and fill their own blocks, and equipment is handed to the nested
 * EquipmentSubPanel. It has to be called again after the selection changes, because nothing here
 * watches that field.
 */
using Verdanel.Client.Guide;
using Verdanel.Client.Heroes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Equipment;

partial class InventoryPanel
{
    /// <summary>Shows the selected row beside the list, or an empty area with a price of 0.</summary>
    public void UpdateProductInfo()
    {
        var row = _selectedProductData;
        var selected = row is not null;
        SelectedIInventoryListItem.Node.IsActive = selected;
        ProductNameLayout_.Node.IsActive = selected;
        OwnCount.Node.IsActive = selected;
        NothingChosen.IsActive = !selected;
        StatText.Node.IsActive = selected;
        Description.Node.IsActive = selected;
        // The blocks from here to the use button belong to certain rows only. They are hidden
        // first because each case below switches on just its own; otherwise a map's block would
        // stay up after a rune is chosen.
        JungleMapDescContainer.Container.IsActive = false;
        PieceDescContainer.Container.IsActive = false;
        EquipmentSubPanel_.Node.IsActive = false;
        ReinforceEquipmentButton.Node.IsActive = false;
        EquipmentOptionsText.Node.IsActive = false;
        QuickMenuContainer.Container.IsActive = false;
        UseButton.Node.IsActive = false;
        // Depends on the selection alone, so a row without a price keeps an interactable button
        // that is merely marked Unready; OnClickSell turns such a row away itself.
        SellCostButton.IsInteractable = selected;
        SellCostButton.Unready = false;
        CannotSellNote.Node.IsActive = false;
        if (row is null)
        {
            // The cost is still reset although the price is hidden, so the last row's amount does
            // not linger in the button.
            SellCostButton.SetCost(0, CostType.Gold);
            SellCostButton.ShowPrice(false);
            return;
        }

        // With a null callback, a click on this copy of the card does nothing. UpdateDisplayedItem
        // also takes the row's id out of NewItemIdManager, so showing a new item here uses up its
        // mark.
        SelectedIInventoryListItem.SetData(row, null);
        SelectedIInventoryListItem.UpdateDisplayedItem();
        PropertyNameLayout.SetProduct(row.ProductType.ToString(), row.InventoryData, ProductNameLayout_);
        OwnCount.SetText("{Inventory_OwnCount}", row.Count);
        if (Util.GetQuickMenuIndexByProductData(row) is { Count: > 0 })
        {
            QuickMenuContainer.Container.IsActive = true;
            QuickMenuContainer.QuickMenuDesc.SetText(Util.GetQuickMenuDescByProductData(row));
        }
        // Each case has to set both StatText and Description, even to an empty string, because the
        // reset above changed only their visibility and the length checks below would bring back
        // the previous row's words.
        switch (row.ProductType)
        {
            case ProductType.JungleMap:
                (StatText.Value, Description.Value) = ("", "");
                ShowJungleMap(row.Index);
                break;
            case ProductType.Rune:
                StatText.SetText(StatUp.GetStatDescriptionsToString(Tables.RuneInfo.GetTable(), row.Index, "\n"));
                Description.SetText(RowOf(row).Peek("Description").Value);
                break;
            case ProductType.Piece:
                StatText.Value = "";
                Description.SetText(RowOf(row).Peek("Description").Value);
                ShowPieceResult(row.Index);
                break;
            case ProductType.BonusTimeTicket:
                StatText.Value = "";
                Description.SetText(Tables.BonusTimeTicketInfo.GetDescription(row.Index));
                UseButton.Node.IsActive = true;
                break;
            case ProductType.Equipment:
                (StatText.Value, Description.Value) = ("", "");
                // No piece to compare and no hero are given, so the stats stand alone and the set
                // bonuses are all drawn as inactive.
                EquipmentSubPanel_.Init(row.InventoryData, null, null, false);
                // The detail area's own head already shows the piece and its name.
                EquipmentSubPanel_.Header.IsActive = false;
                EquipmentSubPanel_.Node.IsActive = true;
                ReinforceEquipmentButton.Node.IsActive = true;
                break;
            default:
                StatText.Value = "";
                Description.SetText(RowOf(row).Peek("Description").Value);
                break;
        }
        // Lines with nothing to say take no room, so that the buttons follow the last words.
        StatText.Node.IsActive = StatText.Value.Length > 0;
        Description.Node.IsActive = Description.Value.Length > 0;
        SellCostButton.SetCost(row.SellPrice, CostType.Gold);
        // What has no price cannot be sold: the world refuses it, so the sale keeps its danger plate greyed, with no
        // price of 0, and the line above it says why.
        var sellable = row.SellPrice > 0;
        SellCostButton.Unready = !sellable;
        CannotSellNote.Node.IsActive = !sellable;
        SellCostButton.ShowPrice(sellable);
    }

    /// <summary>
    /// Finds the static table by the product type's name, then the entry by the row's index; it
    /// serves the kinds that need no table call of their own.
    /// </summary>
    static JSONNode RowOf(ProductData row) =>
        JSONManager.GetJSONNodeByProductType(row.ProductType.ToString()).Peek(row.Index);

    void ShowJungleMap(string index)
    {
        var map = Tables.JungleMapInfo.Get(index);
        var block = JungleMapDescContainer;
        block.Container.IsActive = true;
        block.RequireCombatPower.SetText(Util.toGN(map.Peek("RequiredCombatPower").Value));
        // HuntingTime is read as seconds, so 5400 becomes a span of an hour and a half before it
        // is formatted.
        block.DurationTime.SetText(
            "{Jungle_DurationTime}",
            TimeManager.GetLeftTimeInFormat(TimeSpan.FromSeconds(map.Peek("HuntingTime").AsDouble), false)
        );
        block.Description.SetText(map.Peek("Description").Value);
        var heroes = map.Peek("FitHeroIndices").Texts().ToList();
        // A map without fitting heroes returns early. Icons from an earlier map may remain in the
        // container, but they are hidden with its base and destroyed before the next heroes are
        // added.
        block.FitHeroBaseContainer.IsActive = heroes.Count > 0;
        if (heroes.Count == 0)
            return;
        block.FitHeroContainer.DestroyAllChildren();
        // The rate is put in as text: 1.5 gives "{CombatPower} x1.5", the same line for each hero
        // of the map.
        var bonus = "{CombatPower} x" + map.Peek("FitHeroCombatPowerMultiplyRate").Value;
        foreach (var heroIndex in heroes)
        {
            var slot = block.FitHeroContainer.AddChild(new Node("FitHero").Size(IconSize.Small));
            var icon = slot.AddChild(Make<HeroIcon>()).Require<HeroIcon>();
            icon.Node.Box.Fill();
            icon.Init(heroIndex, heroIconType: HEROICON_TYPE.ONLY_I, level: 0, evolveGrade: 0);
            // The icon's own tooltip is turned off because the click handler below shows the
            // hero's name with the bonus instead.
            icon.EnableClickTooltip = false;
            var name = Tables.HeroInfo.Get(heroIndex, "Name").Value;
            // The name is declared inside the loop, so each handler keeps its own hero's name.
            icon.Button.Clicked.Watch(() => TooltipManager.DisplayTooltipText(name, bonus, icon.Node, false))
                .WhileAlive(icon);
        }
    }

    /// <summary>
    /// Follows two tables: the piece's entry names a combination, and that combination's
    /// ResultProperty is what the block shows.
    /// </summary>
    void ShowPieceResult(string index)
    {
        var combination = JSONManager
            .GetSJObject("CombinationSystemInfo", true)
            .Peek(JSONManager.GetSJObject("PieceInfo", true).Peek(index).Peek("CombinationSystemIndex").Value);
        PieceDescContainer.Container.IsActive = true;
        PieceDescContainer.PropertyIconAndName_.InitByRewardJSON(combination.Peek("ResultProperty"));
    }
}
