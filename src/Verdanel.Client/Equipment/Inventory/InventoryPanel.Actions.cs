using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Equipment;

// The buttons that act on the selected row. The world decides every result; each reply's changes are merged before
// the screen hears of it, so the list has already rebuilt itself and selected its first row.
partial class InventoryPanel
{
    bool _waitingForReply;

    static DialogManager Dialogs => DialogManager.Instance;

    void BindActions()
    {
        UseButton.Clicked.Watch(_ => UseBonusTimeTicket()).WhileEnabled(this);
        QuickMenuContainer.UseShortCutButton.Clicked.Watch(_ => FollowShortcut()).WhileEnabled(this);
        ReinforceEquipmentButton.Clicked.Watch(_ => ReinforceEquipment()).WhileEnabled(this);
        SellCostButton.Clicked.Watch(_ => OnClickSell()).WhileEnabled(this);
        ExpandEquipmentInventorySlotCountButton
            .Clicked.Watch(_ => Util.ExpandEquipmentInventorySlotCount(Refresh))
            .WhileEnabled(this);
        ShowEquipmentBatchSellPopupButton
            .Clicked.Watch(_ =>
                Dialogs.CreatePopup(
                    "EquipmentBatchSellPopup",
                    "{EquipmentBatchSell}",
                    null,
                    new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
                )
            )
            .WhileEnabled(this);
    }

    void FollowShortcut()
    {
        if (_selectedProductData is { } row)
            Quests.QuestInfoButton.ProcessQuickMenuInfo(Util.GetQuickMenuIndexByProductData(row));
    }

    /// <summary>Asks before a ticket starts its bonus, and warns first when a campaign event already raises rewards.</summary>
    public void UseBonusTimeTicket()
    {
        if (_selectedProductData is not { ProductType: ProductType.BonusTimeTicket } row)
            return;
        var id = row.Id;
        var ticket = Tables.BonusTimeTicketInfo.Get(row.Index);
        var mode = "{" + ticket["RoomType"].Value + "}";
        void Confirm() =>
            Dialogs.CreateMessageWithAction(
                "ConfirmUsingBonusTimeTicket_" + ticket["BonusType"].Value,
                () => SendBonusTimeTicket(id),
                () => { },
                ticket["Name"].Value,
                mode,
                ticket["Multiplier"].AsFloat * 100,
                ticket["Duration"].AsInt
            );
        if (
            ticket["RoomType"].Value == "Campaign"
            && Account.GetTimeEventsBy(TimeEventWhat.CampaignReward, true).Count > 0
        )
            Dialogs.CreateMessageWithAction("WarningUsingBonusTimeTicketWithHotTimeEvent", Confirm, () => { });
        else
            Confirm();
    }

    // Not tied to the screen: the bonus starts whatever the player does meanwhile.
    void SendBonusTimeTicket(string id) =>
        HTTPNetworkManager
            .Instance.UseBonusTimeTicket_AsObservable(id)
            .Watch(_ =>
            {
                if (!IsDestroyed)
                    UpdateList();
                Dialogs.CreateMessage("UsedBonusTimeTicket");
            });

    void ReinforceEquipment()
    {
        if (
            _selectedProductData is not { ProductType: ProductType.Equipment } row
            || Account.GetEquipment(row.Id) is not { } piece
        )
            return;
        Dialogs.CreatePopup(
            "EquipmentReinforcePopup",
            "{Equipment_WindowTitle_Reinforce} - " + Tables.EquipmentInfo.Get(piece["Index"].Value, "Name").Value,
            [piece],
            new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
        );
    }

    /// <summary>A worn piece is refused, a locked one is unlocked first, a piece is sold at its price, a stack by count.</summary>
    public void OnClickSell()
    {
        if (
            _selectedProductData is not { } row
            // What has no price is not for sale; the line over the button says so.
            || row.SellPrice <= 0
            || !MenuConfigManager.Instance.CheckUnlockCondition("Inventory_Sell", true)
        )
            return;
        if (row.ProductType != ProductType.Equipment)
        {
            Dialogs.CreatePopup(
                "InventorySellPopup",
                "{Inventory_SellConfirm}",
                [row],
                new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
            );
            return;
        }
        var id = row.Id;
        if (Account.IsEquippedEquipment(id))
        {
            Dialogs.CreateMessage("NotAbleToSellEquippedEquipment");
            return;
        }
        if (row.Protected)
            Dialogs.CreateYesNoPopup("", "{ProtectedEquipmentSellConfirmMessage}", () => UnprotectAndSell(id));
        else
            ConfirmEquipmentSale(id, row.SellPrice);
    }

    // Once unlocked, the piece goes the way of any other piece: its price confirmed, then sold as equipment.
    void UnprotectAndSell(string id) =>
        HTTPNetworkManager
            .Instance.ProtectEquipment_AsObservable(id, false)
            .UntilDisabled(this)
            .Watch(_ =>
            {
                UpdateList();
                SelectInventoryListItemById(id);
                if (_selectedProductData is { ProductType: ProductType.Equipment } row && row.Id == id)
                    ConfirmEquipmentSale(id, row.SellPrice);
            });

    void ConfirmEquipmentSale(string id, int price) =>
        Dialogs.CreateCostConfirmPopup(
            "{EquipmentSell}",
            "{EquipmentSellConfirmMessage}",
            price,
            CostType.Gold,
            () => SellEquipment(id)
        );

    void SellEquipment(string id)
    {
        if (_waitingForReply)
            return;
        _waitingForReply = true;
        Dialogs.CreateCommonRewardComplexPopupFrame("{Inventory_Sell}");
        HTTPNetworkManager
            .Instance.SellEquipment_AsObservable(id)
            .Finally(() => _waitingForReply = false)
            .UntilDisabled(this)
            .Watch(
                reply =>
                    Dialogs.CreateCommonRewardComplexPopup(
                        "{Inventory_Sell}",
                        "",
                        reply,
                        false,
                        nameof(GetBySomeWhereType.EquipmentSell)
                    ),
                _ => Dialogs.CloseCommonRewardComplexPopup()
            );
    }
}
