using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Equipment;

/// <summary>
/// Auto equip: for each empty slot of the hero the owned piece that gives it the most of the slot's key stat, with the
/// combat power before and after; the player may leave proposals out, and puts the rest on at once. Data: [hero].
/// </summary>
public sealed partial class EquipmentAutoPutPopup : PopupBase
{
    public Node EquipmentAutoPutListContainer = null!;
    public CustomText CombatPowerBeforeText = null!;
    public CustomText CombatPowerAfterText = null!;
    public ExtendButton ConfirmButton = null!;

    HeroData _heroData = null!;
    readonly List<EquipmentAutoPutListItem> _equipmentAutoPutListItems = [];
    bool waitingForReply;

    public IReadOnlyList<EquipmentAutoPutListItem> Rows => _equipmentAutoPutListItems;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    protected override void ApplyData()
    {
        base.ApplyData();
        _heroData = Data<HeroData>(0);
        EquipmentAutoPutListContainer.DestroyChildren();
        _equipmentAutoPutListItems.Clear();
        foreach (var slot in Util.GetEnumList<EquipmentSlot>())
        {
            var worn = _heroData.GetEquipment((int)slot);
            var isWorn = worn is { Exists: true } && worn.ContainsKey("Index");
            var piece = isWorn ? worn : GetProperEquipment(slot);
            EquipmentAutoPutListContainer.AddChild(Make(out EquipmentAutoPutListItem row).Named($"Slot{(int)slot}"));
            _equipmentAutoPutListItems.Add(row);
            row.Init((int)slot, piece, isWorn, UpdateUI);
        }
        UpdateUI();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (IsApplyDataComplete)
            ConfirmButton.Clicked.Add(OnClickConfirm).WhileEnabled(this);
    }

    public JSONNode? GetProperEquipment(EquipmentSlot equipmentSlotType) =>
        EquipmentHeroRules.ProperEquipment(_heroData, (int)equipmentSlotType, Account.Equipments.Value.Values);

    public void UpdateUI()
    {
        var before = _heroData.GetCombatPower();
        var kept = _equipmentAutoPutListItems.Select(row => row.GetEquipmentInfo()).OfType<JSONNode>().ToList();
        var after = HeroData.GetCombatPowerAfterEquippedEquipment(_heroData, kept);
        CombatPowerBeforeText.Value = Util.toGN(before);
        CombatPowerAfterText.Value = $"<color=#{ConstVar.POSITIVE_TEXT_COLOR_HTML}>{Util.toGN(after)}</color>";
        ConfirmButton.IsInteractable = after != before;
    }

    /// <summary>Every piece that the hero shall wear, those that it wears already included, in slot order.</summary>
    public List<string> ChosenIds() =>
        [
            .. _equipmentAutoPutListItems
                .Select(row => row.GetEquipmentInfo())
                .OfType<JSONNode>()
                .Select(piece => piece["Id"].Value),
        ];

    void OnClickConfirm()
    {
        if (waitingForReply)
            return;
        waitingForReply = true;
        HTTPNetworkManager
            .Instance.PutEquipment_AsObservable(_heroData.HeroId, ChosenIds())
            .Finally(() => waitingForReply = false)
            .Watch(_ => ClosePopup(), _ => { })
            .WhileEnabled(this);
    }
}
