/*
 * Holds the ids ticked in the manage mode and sells, extracts, locks, unlocks or stores those
 * pieces together. List cells read their tick through GetSelectType and report a press through
 * SetSelectState; each change of the ticks ends in UpdateSelectedEquipmentCount, which also sets
 * the state of the action bar. An action asks Taken which ticked pieces it may act on, sends only
 * those ids, and updates the panel when the reply comes. Changing the mode clears the ticks, which
 * is how selling, extracting and locking finish.
 */
using System.Globalization;
using Verdanel.Client.Heroes;
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.Client.Equipment.EquipmentListRules;

namespace Verdanel.Client.Equipment;

// The manage mode: pieces ticked by hand or by a filter, and one action for all of them.
partial class AllEquipmentListPanel
{
    /// <summary>The controls that only the manage mode shows.</summary>
    public sealed class ManageModeControls
    {
        public Node Container = null!;
        public ExtendButton ShowBatchManageSelectPopupButton = null!;
        public CustomText SelectedCountText = null!;
        public CustomText WhyText = null!;
        public Dropdown SubInventoryDropDown = null!;
        public ExtendButton SubInventoryButton = null!;
        public ExtendButton ExtractButton = null!;
        public ExtendButton SellButton = null!;
        public ExtendButton ProtectButton = null!;
        public ExtendButton UnprotectButton = null!;
    }

    public readonly ManageModeControls UIForManageMode = new();

    // Kept in the order ticked, which is the order the batch requests name the pieces in.
    readonly List<string> _selectedEquipmentIds = [];
    AllEquipmentList_ManageModeType _manageModeType;

    public AllEquipmentList_ManageModeType ManageMode => _manageModeType;

    /// <summary>
    /// A live view of the ticks, not a copy: a caller that keeps it sees it emptied at the next
    /// mode change.
    /// </summary>
    public IReadOnlyList<string> SelectedEquipmentIds => _selectedEquipmentIds;

    static DialogManager Dialogs => DialogManager.Instance;

    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;

    /// <summary>The panel stack calls this each time it shows the screen, which so opens with nothing ticked.</summary>
    public void InitSelectMode()
    {
        UpdateManageMode(AllEquipmentList_ManageModeType.None);
        UpdateSelectedEquipmentCount();
    }

    /// <summary>
    /// Drops the ticks on each call, even when the mode stays the same.
    /// </summary>
    public void UpdateManageMode(AllEquipmentList_ManageModeType mode)
    {
        _manageModeType = mode;
        // The mode and the ticks must both be settled before RefreshItemSelectType, because the
        // rows fetch their state from GetSelectType and would otherwise draw the old ticks.
        _selectedEquipmentIds.Clear();
        var manage = mode == AllEquipmentList_ManageModeType.Manage;
        UIForManageMode.Container.IsActive = manage;
        MenuGap.IsActive = !manage;
        ManageModeButton.LabelText.Value = manage ? "{EquipmentBatchManageCancel}" : "{EquipmentBatchManage}";
        RefreshItemSelectType();
        UpdateSelectedEquipmentCount();
    }

    /// <summary>
    /// None hides a cell's tick and makes its press open the piece's details; the other two values
    /// show the tick and make a press toggle it.
    /// </summary>
    public AllEquipmentItem_SelectType GetSelectType(string equipmentId) =>
        _manageModeType == AllEquipmentList_ManageModeType.None ? AllEquipmentItem_SelectType.None
        : _selectedEquipmentIds.Contains(equipmentId) ? AllEquipmentItem_SelectType.Selected
        : AllEquipmentItem_SelectType.Selectable;

    /// <summary>
    /// An id is added only if absent, so one Remove is enough to untick it, and any value but
    /// Selected removes it. No row is redrawn here: the pressed cell reads its own tick again after
    /// this call.
    /// </summary>
    public void SetSelectState(string equipmentId, AllEquipmentItem_SelectType selectType)
    {
        if (selectType == AllEquipmentItem_SelectType.Selected)
        {
            if (!_selectedEquipmentIds.Contains(equipmentId))
                _selectedEquipmentIds.Add(equipmentId);
        }
        else
            _selectedEquipmentIds.Remove(equipmentId);
        UpdateSelectedEquipmentCount();
    }

    /// <summary>
    /// Call it after any change to the ticks, since the bar's buttons depend on which pieces are
    /// ticked and not just on their number.
    /// </summary>
    public void UpdateSelectedEquipmentCount()
    {
        UIForManageMode.SelectedCountText.SetText("{SelectedEquipmentCount}", _selectedEquipmentIds.Count);
        ShowWhatTheBarCanDo();
    }

    /// <summary>
    /// Store waits on an unlit face while none of the ticked pieces may go to a locker (its press says what is missing:
    /// nothing chosen, or only worn pieces). With nothing ticked, Lock and Unlock wait on it too; once pieces are ticked,
    /// each is greyed while none of them would change by it: Lock while all are locked, Unlock while none is. Take apart and Sell keep their danger plate, greyed while none of the ticked pieces
    /// may go, and their press still says why. The bar's line says, in the press's own words, why the first of them
    /// that cannot act does not.
    /// </summary>
    void ShowWhatTheBarCanDo()
    {
        var ui = UIForManageMode;
        var none = _selectedEquipmentIds.Count == 0;
        // The first reason found wins, since later ones are set with ??=. The order of the checks
        // is therefore the order of priority: nothing ticked, sell, extract, store, lock, unlock.
        // If neither selling nor extracting takes a piece, the line explains selling.
        var why = none ? "EquipmentList_NoSelectedEquipments" : null;
        foreach (
            var (button, action, reason) in new[]
            {
                (ui.SellButton, BatchAction.Sell, "EquipmentList_NoEquipmentsToSell"),
                (ui.ExtractButton, BatchAction.Extract, "EquipmentList_NoEquipmentsToExtract"),
            }
        )
        {
            var idle = Taken(action).Count == 0;
            button.Unready = idle;
            if (idle)
                why ??= reason;
        }
        var storesNone = Taken(BatchAction.Deposit).Count == 0;
        ui.SubInventoryButton.Reskin(storesNone ? Skin.WaitingButton : Skin.PlainButton);
        if (storesNone)
            why ??= "EquipmentList_NoEquipmentsForPutEquipmentSubInventory";
        foreach (
            var (button, action, reason) in new[]
            {
                (ui.ProtectButton, BatchAction.Protect, "EquipmentList_NoEquipmentsForProtection"),
                (ui.UnprotectButton, BatchAction.Unprotect, "EquipmentList_NoEquipmentsForUnprotection"),
            }
        )
        {
            button.Reskin(none ? Skin.WaitingButton : Skin.PlainButton);
            // With nothing ticked this is false, so both buttons stay pressable and Protect can
            // answer that nothing is selected. With three locked pieces ticked, Lock is disabled
            // and Unlock stays live.
            var idle = !none && Taken(action).Count == 0;
            button.IsInteractable = !idle;
            if (idle)
                why ??= reason;
        }
        // The braces turn the name into a translation key, as in the panel's other labels. The
        // line is blank when each action has a piece to work on.
        ui.WhyText.Value = why is null ? "" : "{" + why + "}";
    }

    /// <summary>Every row in view reads its tick again; those out of view read it when they are next bound.</summary>
    public void RefreshItemSelectType()
    {
        // An entry without a row at the moment gives null and is skipped. The piece, set and hero
        // lists are all refreshed, because each has cells that show ticks.
        for (var index = 0; index < _listedEquipments.Count; index++)
            EquipmentListDisplayedLayout.GetRowOfEntry<AllEquipmentListItem>(index)?.UpdateSelectType();
        foreach (var block in EquipmentSetListCustomLayout.GetAllUsingItems<AllEquipmentSetListItem>())
            block.UpdateSelectType();
        for (var index = 0; index < _listedHeroes.Count; index++)
            EquipmentHeroListDisplayedLayout.GetRowOfEntry<AllEquipmentHeroListItem>(index)?.UpdateSelectType();
    }

    /// <summary>Pieces sold or stored elsewhere leave the ticks; the rest stay.</summary>
    void CheckSelectedEquipmentIds()
    {
        // An id that the account can no longer find is dropped, so that the count and the bar
        // speak only of pieces still held.
        _selectedEquipmentIds.RemoveAll(id => Account.GetEquipment(id) is null);
        UpdateSelectedEquipmentCount();
    }

    /// <summary>
    /// Meant to run once: a second call would subscribe again, and one press would then act twice.
    /// </summary>
    void BindBatchControls()
    {
        var ui = UIForManageMode;
        ui.ShowBatchManageSelectPopupButton.Clicked.Watch(_ => OpenBatchSelect()).WhileAlive(this);
        ui.SellButton.Clicked.Watch(_ => Sell()).WhileAlive(this);
        ui.ExtractButton.Clicked.Watch(_ => Extract()).WhileAlive(this);
        ui.ProtectButton.Clicked.Watch(_ => Protect(true)).WhileAlive(this);
        ui.UnprotectButton.Clicked.Watch(_ => Protect(false)).WhileAlive(this);
        ui.SubInventoryButton.Clicked.Watch(_ => OpenSubInventoryChoice()).WhileAlive(this);
        ui.SubInventoryDropDown.Changed.Add(OnPickedSubInventory);
    }

    /// <summary>
    /// Worked out afresh from the account on each call. The bar and the presses both use it, so a
    /// button's look and its action follow the same rule.
    /// </summary>
    List<JSONNode> Taken(BatchAction action) =>
        Takes(_selectedEquipmentIds, Account.GetEquipment, Account.IsEquippedEquipment, action);

    /// <summary>
    /// The popup is offered all of the account's pieces, not just those the list shows at the
    /// moment, and returns its choice through SelectByFilter.
    /// </summary>
    void OpenBatchSelect() =>
        Dialogs.CreatePopup(
            "EquipmentBatchSelectPopup",
            "{EquipmentBatchSelection}",
            [
                (Action<HashSet<string>>)SelectByFilter,
                EquipmentBatchSelectPopup.ParentType.AllEquipmentList,
                Account.Equipments.Value.Values.ToList(),
            ],
            new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
        );

    /// <summary>
    /// Replaces the ticks instead of adding to them, so a piece ticked by hand stays ticked only if
    /// the filter also returns it. The ids are taken in the set's own enumeration order.
    /// </summary>
    public void SelectByFilter(HashSet<string> equipmentIds)
    {
        _selectedEquipmentIds.Clear();
        _selectedEquipmentIds.AddRange(equipmentIds);
        RefreshItemSelectType();
        UpdateSelectedEquipmentCount();
    }

    public void Sell()
    {
        var victims = Taken(BatchAction.Sell);
        if (victims.Count == 0)
        {
            Dialogs.CreateMessage("NoEquipmentsToSell");
            return;
        }
        // The total is capped before the cast, which could not hold a larger one: 3,000,000,000 is
        // shown as 2,147,483,647. The figure serves the confirmation only; the request carries
        // just the ids.
        var price = (int)Math.Min(SalePrice(victims), int.MaxValue);
        // Fixed before the popup opens, so confirming sells exactly the pieces that were priced,
        // whatever happens to the ticks meanwhile.
        var ids = victims.Select(piece => piece["Id"].Value).ToList();
        Dialogs.CreateCostConfirmPopup(
            "{EquipmentBatchSell}",
            SaleNeedsWarning(victims) ? "{EquipmentBatchSellConfirmDesc}" : "{EquipmentSellConfirmMessage}",
            price,
            CostType.Gold,
            () =>
                Http.SellAllEquipment_AsObservable(ids)
                    .UntilDisabled(this)
                    .Watch(_ =>
                    {
                        // Leaving the mode first clears the ids just sold, so the redraw does not
                        // meet ticks for them. If the panel is disabled before the reply, neither
                        // step runs.
                        UpdateManageMode(AllEquipmentList_ManageModeType.None);
                        UpdateUI(false);
                    })
        );
    }

    public void Extract()
    {
        var victims = Taken(BatchAction.Extract);
        if (victims.Count == 0)
        {
            Dialogs.CreateMessage("NoEquipmentsToExtract");
            return;
        }
        // The indices go to the extraction effect and the ids to the request; both are read from
        // the same pieces in the same order.
        string[] indices = [.. victims.Select(piece => piece["Index"].Value)];
        var ids = victims.Select(piece => piece["Id"].Value).ToList();
        // The last argument tells the popup that some ticked pieces are left out: with five ticked
        // and three that may be extracted, it is true. Nothing is sent until the popup calls
        // SendExtract.
        Dialogs.CreatePopup(
            "EquipmentBatchManageConfirmPopup",
            "{EquipmentBatchExtraction}",
            [
                EquipmentBatchManageConfirmPopupType.Extract,
                (Action)(() => SendExtract(ids, indices)),
                victims,
                victims.Count != _selectedEquipmentIds.Count,
            ]
        );
    }

    void SendExtract(List<string> ids, string[] indices) =>
        Http.ExtractEquipments_AsObservable(ids)
            .UntilDisabled(this)
            .Watch(reply =>
            {
                // The reward popup opens only when the effect panel calls back, while the mode and
                // the list are updated at once without waiting for it.
                HeroExtractRenderTextureEffectPanel.Show_AsEquipmentExtraction(
                    () =>
                        Dialogs.CreateCommonRewardComplexPopup(
                            "{EquipmentExtractionReward}",
                            "",
                            reply,
                            false,
                            GetBySomeWhereType.EquipmentExtraction.ToString()
                        ),
                    indices
                );
                UpdateManageMode(AllEquipmentList_ManageModeType.None);
                UpdateUI(true);
            });

    /// <summary>
    /// Serves both locking and unlocking. An empty selection and a selection in which no piece
    /// would change get different messages, and only the pieces that would change are sent.
    /// </summary>
    public void Protect(bool isProtect)
    {
        if (_selectedEquipmentIds.Count == 0)
        {
            Dialogs.CreateMessage("NoSelectedEquipments");
            return;
        }
        var pieces = Taken(isProtect ? BatchAction.Protect : BatchAction.Unprotect);
        if (pieces.Count == 0)
        {
            Dialogs.CreateMessage(isProtect ? "NoEquipmentsForProtection" : "NoEquipmentsForUnprotection");
            return;
        }
        var ids = new JSONArray();
        foreach (var piece in pieces)
            ids.Add(piece["Id"].Value);
        // Bound to the panel's destruction and not to its being disabled, so a reply that arrives
        // while the panel is hidden still ends the mode and shows the message.
        Http.ProtectAllEquipment_AsObservable(ids, isProtect)
            .UntilDestroyed(this)
            .Watch(_ =>
            {
                UpdateManageMode(AllEquipmentList_ManageModeType.None);
                Dialogs.CreateMessage(
                    isProtect ? "EquipmentBatchCompleteProtection" : "EquipmentBatchCompleteUnprotection"
                );
            });
    }

    /// <summary>One option for each owned storage, with its count once it has been read, and a last to cancel.</summary>
    public void RefreshSubInventoryDropDown()
    {
        // Storage numbers start at 1 and option indices at 0, so option n stands for storage n +
        // 1. With three storages, options 0 to 2 are storages and 3 is the cancel;
        // OnPickedSubInventory relies on this order.
        var storages = Account.EquipmentSubInventory;
        var options = new List<string>();
        for (var number = 1; number <= storages.SubInventoryCount.Value; number++)
        {
            var name = Util.FormatTranslationString("EquipmentSubInventoryName", number);
            // A negative count means that the storage has not been read yet, so its name stands
            // alone; with 12 of 50 places taken, " (12/50)" follows it.
            var stored = storages.GetDataCount(number);
            options.Add(
                stored < 0
                    ? name
                    : $"{name} ({stored.ToString(CultureInfo.InvariantCulture)}/{storages.GetSlotCount().ToString(CultureInfo.InvariantCulture)})"
            );
        }
        options.Add(Util.FormatTranslationString("Cancel"));
        UIForManageMode.SubInventoryDropDown.Options = options;
    }

    void OpenSubInventoryChoice()
    {
        // The options must be rebuilt first, since the index of the cancel is taken from their
        // count.
        RefreshSubInventoryDropDown();
        // The last option is the cancel, so that the player's pick is always a change.
        var choice = UIForManageMode.SubInventoryDropDown;
        choice.SetSilently(choice.Options.Count - 1);
        choice.Open();
    }

    void OnPickedSubInventory(int option)
    {
        // The cancel's index equals the number of storages, so this catches it and anything beyond
        // it.
        if (option >= Account.EquipmentSubInventory.SubInventoryCount.Value)
            return;
        Developer.Log(VDL_LOG.DEBUG, () => "======SubInventoryDropDown : " + option);
        // The store button can be pressed with nothing ticked, so the missing choice is reported
        // here, after a storage has been picked.
        if (_selectedEquipmentIds.Count == 0)
        {
            Dialogs.CreateMessage("NoSelectedEquipments");
            return;
        }
        var pieces = Taken(BatchAction.Deposit);
        if (pieces.Count == 0)
        {
            Dialogs.CreateMessage("NoEquipmentsForPutEquipmentSubInventory");
            return;
        }
        // Turns the option back into a storage number: option 0 is storage 1.
        Http.DepositEquipments_AsObservable(pieces.Select(piece => piece["Id"].Value), option + 1)
            .UntilDestroyed(this)
            .Watch(reply =>
            {
                UpdateUI(false);
                // A reply that lists changed pieces means that something was stored; a missing or
                // empty list is reported as a full storage. The manage mode stays on either way,
                // unlike after a sale.
                var deposited = reply["ChangedData"]["Equipments"] is JSONArray { Count: > 0 };
                Dialogs.CreateMessage(
                    deposited ? "EquipmentBatchCompletePutEquipmentSubInventory" : "EquipmentSubInventoryFull"
                );
            });
    }
}
