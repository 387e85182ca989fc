/*
 * Turns the ticked rarities, slots and grades into a set of equipment ids for the opener's
 * callback. Assemble makes the toggle helper from the rows that Layout produced, ApplyData reads
 * the opener's data and builds the toggles, and each change of a toggle then runs UpdateUI, which
 * picks the pieces anew. Confirming passes on the set that UpdateUI last computed; cancelling
 * closes without the callback.
 */
namespace Verdanel.Client.Equipment;

/// <summary>
/// Picks pieces out of the opener's list by rarity, slot and grade, locked and worn ones included, and hands their
/// ids back. It changes nothing on the server. Data: [on confirm (the set of ids), the opener's
/// <see cref="ParentType"/>, the pieces to pick from].
/// </summary>
public sealed class EquipmentBatchSelectPopup : PopupBase
{
    public enum ParentType
    {
        None,
        AllEquipmentList,
        SubInventory,
    }

    public Node RarityToggleTileList = null!;
    public Node SlotTypeToggleTileList = null!;
    public Node EvolveGradeTileList = null!;
    public CustomText DescText = null!;
    public ExtendButton CancelButton = null!;
    public ExtendButton ConfirmButton = null!;

    EquipmentFilterToggles toggles = null!;
    HashSet<string> selectedEquipmentIds = [];
    Action<HashSet<string>>? onConfirm;
    ParentType parentType;
    List<JSONNode> equipments = [];
    /// <summary>
    /// Storage keys of the three groups, chosen by parent type. Those for AllEquipmentList must
    /// match the ones in EquipmentBatchSellPopup, the Extract in the grade key included, or the two
    /// popups stop sharing their ticks.
    /// </summary>
    string keyRarity = "";
    string keySlotType = "";
    string keyEvolveGrade = "";

    public IReadOnlySet<string> SelectedEquipmentIds => selectedEquipmentIds;

    public List<string> checkedRarities => toggles.CheckedRarities;
    public List<string> checkedSlotTypes => toggles.CheckedSlotTypes;
    public List<string> checkedEvolveGrades => toggles.CheckedEvolveGrades;

    protected override Node Layout() =>
        EquipmentBatchFilterLayout.Build(
            out RarityToggleTileList,
            out SlotTypeToggleTileList,
            out EvolveGradeTileList,
            Strong(out DescText).Centered(),
            ButtonRow(PlainButton(out CancelButton, "{Cancel}"), MainButton(out ConfirmButton, "{Confirm}"))
        );

    protected override void Assemble() =>
        toggles = new(RarityToggleTileList, SlotTypeToggleTileList, EvolveGradeTileList);

    protected override void OnCreated()
    {
        base.OnCreated();
        ConfirmButton.Clicked.Watch(_ => OnClickConfirm()).WhileAlive(this);
        CancelButton.Clicked.Watch(_ => ClosePopup()).WhileAlive(this);
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        onConfirm = Data<Action<HashSet<string>>?>(0);
        parentType = Values?.ElementAtOrDefault(1) is ParentType parent ? parent : ParentType.None;
        equipments = Data<List<JSONNode>?>(2) ?? [];
        // With None no toggles are built and UpdateUI returns at once, so a confirm would hand
        // over the set as it stands, which starts out empty.
        if (parentType == ParentType.None)
            return;
        (keyRarity, keySlotType, keyEvolveGrade) =
            parentType == ParentType.AllEquipmentList
                ? (
                    "Setting_EquipmentBatchSell_RarityToggles",
                    "Setting_EquipmentBatchSell_SlotTypeToggles",
                    "Setting_EquipmentBatchExtract_EvolveGradeToggles"
                )
                : (
                    "Setting_EquipmentSubInventoryBatchSelect_RarityToggles",
                    "Setting_EquipmentSubInventoryBatchSelect_SlotTypeToggles",
                    "Setting_EquipmentSubInventoryBatchSelect_EvolveGradeToggles"
                );
        toggles.Build((keyRarity, keySlotType, keyEvolveGrade), UpdateUI);
        // Build sets the stored states silently, so this call does the first reading and counting.
        UpdateUI();
    }

    /// <summary>Counts the pieces that the toggles pick, and keeps the toggles.</summary>
    public void UpdateUI()
    {
        if (parentType == ParentType.None)
            return;
        // Read comes first because Picks looks only at the checked lists that it refills. A group
        // with nothing ticked matches no piece, so the count is then 0.
        toggles.Read();
        selectedEquipmentIds = [.. equipments.Where(toggles.Picks).Select(equipment => equipment["Id"].Value)];
        DescText.SetText("{NumberOfTotal}", selectedEquipmentIds.Count);
    }

    void OnClickConfirm()
    {
        // UpdateUI assigns a new set instead of altering the old one, so this local keeps the ids
        // as they stood at the press.
        var picked = selectedEquipmentIds;
        CloseAfter(onConfirm is { } confirm ? () => confirm(picked) : null);
    }
}
