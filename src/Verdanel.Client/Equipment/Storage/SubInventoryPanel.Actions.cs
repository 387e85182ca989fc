/*
 * Carries out what the panel's buttons ask for, always on the storage shown at that moment. A
 * filter popup hands its result to a callback, which replaces the ticked ids before the rows and
 * the count are refreshed from them. Withdrawing sends the ticked ids with the storage's number,
 * then redraws the list from the account's data when the reply comes. Buying first checks the
 * limit, then confirms the price, and moves the panel to the new storage only after the server has
 * answered.
 */
using Verdanel.Client.Heroes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Equipment;

// Picking by a filter, taking things back, and buying one more storage.
partial class SubInventoryPanel
{
    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;

    /// <summary>
    /// The popup gets its own copy of the listed heroes, so a later refill of _listedHeroes does
    /// not alter the list it was handed.
    /// </summary>
    void SelectHeroesByFilter() =>
        Dialogs.CreatePopup(
            "HeroBatchManageSelectPopup",
            "{HeroBatchSelection}",
            [
                (Action<RosterRules.Filter>)(
                    filter =>
                    {
                        _selectedHeroIds.Clear();
                        // The filter runs over the heroes listed when the callback comes, not over
                        // the popup's copy, so a hero that has left the list meanwhile is not
                        // ticked.
                        _selectedHeroIds.UnionWith(_listedHeroes.Where(filter.Picks).Select(hero => hero.HeroId));
                        RefreshTicks(HeroContainer);
                        UpdateSelectedHeroCount();
                    }
                ),
                HeroBatchManageSelectPopup.ParentType.SubInventory,
                _listedHeroes.ToList(),
            ],
            new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
        );

    /// <summary>
    /// Unlike the hero popup, this one returns finished ids rather than a filter, so they replace
    /// the ticks as they come.
    /// </summary>
    void SelectEquipmentsByFilter() =>
        Dialogs.CreatePopup(
            "EquipmentBatchSelectPopup",
            "{EquipmentBatchSelection}",
            [
                (Action<HashSet<string>>)(
                    picked =>
                    {
                        _selectedEquipmentIds.Clear();
                        _selectedEquipmentIds.UnionWith(picked);
                        RefreshTicks(EquipmentContainer);
                        UpdateSelectedEquipmentCount();
                    }
                ),
                EquipmentBatchSelectPopup.ParentType.SubInventory,
                Account.EquipmentSubInventory.GetDataList(_curentDropDownData.InventoryNumber),
            ],
            new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
        );

    /// <summary>
    /// Serves both lists: each entry is asked for as either kind of row, and a null answer is
    /// skipped. Call it after the set of ticked ids has changed, because the rows were given
    /// callbacks that read that set.
    /// </summary>
    static void RefreshTicks(ListContainer list)
    {
        for (var index = 0; index < list.DisplayedLayout.EntryCount; index++)
        {
            list.DisplayedLayout.GetRowOfEntry<AllHeroListItem>(index)?.UpdateSelectType();
            list.DisplayedLayout.GetRowOfEntry<AllEquipmentListItem>(index)?.UpdateSelectType();
        }
    }

    void WithdrawHeroes()
    {
        if (_selectedHeroIds.Count == 0)
        {
            Dialogs.CreateMessage("PleaseSelectHeroes");
            return;
        }
        // The ids are copied into the request, so ticks changed while it runs do not alter what
        // was sent. The reply is handled only until the panel is disabled.
        Http.WithdrawHeroes_AsObservable(_curentDropDownData.InventoryNumber, [.. _selectedHeroIds])
            .UntilDisabled(this)
            .Watch(reply =>
            {
                // False keeps the ticks of heroes that are still stored: with a, b and c ticked
                // and only c left, c stays ticked.
                UpdateList(false);
                // A missing or empty array means that no hero came back, which is told to the
                // player as a full hero list.
                var back = reply["ChangedData"]["Heroes"] is JSONArray { Count: > 0 };
                Dialogs.CreateMessage(back ? "HeroBatchCompletePullHeroSubInventory" : "HeroInventoryFull");
            });
    }

    void WithdrawEquipments()
    {
        if (_selectedEquipmentIds.Count == 0)
        {
            Dialogs.CreateMessage("NoSelectedEquipments");
            return;
        }
        // This reply is followed until the panel is destroyed, so it is still handled while the
        // panel is merely disabled.
        Http.WithdrawEquipments_AsObservable(_curentDropDownData.InventoryNumber, [.. _selectedEquipmentIds])
            .UntilDestroyed(this)
            .Watch(reply =>
            {
                UpdateList(false);
                var back = reply["ChangedData"]["Equipments"] is JSONArray { Count: > 0 };
                Dialogs.CreateMessage(
                    back ? "EquipmentBatchCompletePullEquipmentSubInventory" : "EquipmentInventoryFull"
                );
            });
    }

    /// <summary>The words and the price of buying a storage of each kind.</summary>
    static (string Limit, string Cost, string Title, string Text) ExpansionKeysOf(SubInventoryType type) =>
        type == SubInventoryType.Hero
            ? (
                "AlreadyMaxHeroSubInventoryCount",
                "HeroSubInventoryAddMagicGemCost",
                "{HeroSubInventoryExpand}",
                "HeroSubInventoryExpandConfirmMessage"
            )
            : (
                "AlreadyMaxEquipmentSubInventoryCount",
                "EquipmentSubInventoryAddMagicGemCost",
                "{EquipmentSubInventoryExpand}",
                "EquipmentSubInventoryExpandConfirmMessage"
            );

    /// <summary>The gems that one more storage of the kind costs.</summary>
    static int ExpansionPriceOf(SubInventoryType type) =>
        Tables.MagicGemCostInfo.GetCost(Tables.UserConfigInfo.GetStr(ExpansionKeysOf(type).Cost));

    void OnClickExpand()
    {
        // Kind, storage and price are taken before the popup opens, so choosing another storage
        // meanwhile does not change what is bought.
        var type = _curentDropDownData.SubInventoryType;
        var storage = StorageOf(type);
        var keys = ExpansionKeysOf(type);
        if (!storage.EnableExpand())
        {
            Dialogs.CreateMessage(keys.Limit);
            return;
        }
        // Numbers run from 1 without gaps, so the next one is the count plus one: with 2 storages
        // held, the new one is number 3.
        var added = new DropDownData(type, storage.SubInventoryCount.Value + 1);
        var price = ExpansionPriceOf(type);
        var text = Util.FormatTranslationString(
            keys.Text,
            storage.SubInventoryCount.Value,
            storage.GetMaxSubInventoryCount()
        );
        Dialogs.CreateCostConfirmPopup(
            keys.Title,
            text,
            price,
            CostType.MagicGem,
            () =>
                Http.ExpandSubInventory_AsObservable(type)
                    .UntilDestroyed(this)
                    .Watch(_ =>
                    {
                        // The storage is told first, because UpdateUIDropDown lists only numbers
                        // up to SubInventoryCount; a choice beyond that count would fall back to
                        // the first entry.
                        storage.OnAdded(added.InventoryNumber);
                        _curentDropDownData = added;
                        UpdateUIDropDown();
                    })
        );
    }
}
