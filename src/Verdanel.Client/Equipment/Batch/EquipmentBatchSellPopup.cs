using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Equipment;

/// <summary>
/// Sells at once every unlocked piece that nobody wears and whose rarity, slot and grade are ticked. It shares its
/// toggles with the all-equipment list's batch pick.
/// </summary>
public sealed class EquipmentBatchSellPopup : PopupBase
{
    public Node RarityToggleTileList = null!;
    public Node SlotTypeToggleTileList = null!;
    public Node EvolveGradeTileList = null!;
    public CustomText DescText = null!;
    public CustomText SaleGoldText = null!;
    public ExtendButton SellBatchEquipmentButton = null!;

    EquipmentFilterToggles toggles = null!;
    List<JSONNode> extractedEquipmentDatas = [];

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>The pieces that the sale would take now.</summary>
    public IReadOnlyList<JSONNode> ExtractedEquipmentDatas => extractedEquipmentDatas;

    protected override Node Layout() =>
        EquipmentBatchFilterLayout.Build(
            out RarityToggleTileList,
            out SlotTypeToggleTileList,
            out EvolveGradeTileList,
            Column(
                Space.Small,
                Strong(out DescText).Centered(),
                Label(out SaleGoldText).Colored(Palette.Amber).Centered()
            ),
            ButtonRow(DangerButton(out SellBatchEquipmentButton, "{EquipmentBatchSell}"))
        );

    protected override void Assemble() =>
        toggles = new(RarityToggleTileList, SlotTypeToggleTileList, EvolveGradeTileList);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        SellBatchEquipmentButton.Clicked.Watch(_ => OnClickSell()).WhileEnabled(this);
        toggles.Build(
            (
                "Setting_EquipmentBatchSell_RarityToggles",
                "Setting_EquipmentBatchSell_SlotTypeToggles",
                "Setting_EquipmentBatchExtract_EvolveGradeToggles"
            ),
            UpdateUI
        );
        UpdateUI();
    }

    public void UpdateUI()
    {
        toggles.Read();
        extractedEquipmentDatas =
        [
            .. Account.Equipments.Value.Values.Where(equipment =>
                toggles.Picks(equipment)
                && !Account.IsEquippedEquipment(equipment["Id"].Value)
                && !equipment["Protected"].AsBool
            ),
        ];
        DescText.SetText("{NumberOfTotal}", extractedEquipmentDatas.Count);
        // With nothing to sell the button is greyed, and its press says why; the count above says it too.
        SellBatchEquipmentButton.Unready = extractedEquipmentDatas.Count == 0;
        // The gold is named before the sale, so that nothing is sold blind.
        SaleGoldText.SetText("{EquipmentBatchSellGold}", $"{EquipmentListRules.SalePrice(extractedEquipmentDatas):N0}");
    }

    void OnClickSell()
    {
        if (extractedEquipmentDatas.Count == 0)
        {
            DialogManager.Instance.CreateMessage("NoEquipmentsToSell");
            return;
        }
        var ids = extractedEquipmentDatas.Select(equipment => equipment["Id"].Value).ToList();
        if (EquipmentListRules.SaleNeedsWarning(extractedEquipmentDatas))
            DialogManager.Instance.CreateMessageWithAction("EquipmentBatchSellConfirmDesc", () => Send(ids));
        else
            Send(ids);
    }

    void Send(List<string> ids) =>
        HTTPNetworkManager.Instance.SellAllEquipment_AsObservable(ids).UntilDestroyed(this).Watch(_ => ClosePopup());
}
