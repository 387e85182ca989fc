using System.Reactive.Disposables;
using Verdanel.Client.Equipment;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>
/// The hero's six equipment slots beside its model. A slot opens the equipment tab on its kind; a worn piece opens its
/// information popup. A slot whose piece has just changed flares.
/// </summary>
public sealed class HeroEquipmentSlotPanel : Component
{
    public EquipmentSlotListItem[] EquipmentSlotListItems = [];

    HeroData? _heroData;
    readonly SerialDisposable heroWatches = new();

    public HeroData? HeroData => _heroData;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    static HeroManagePanel Screen => HeroManagePanel.Instance;

    HeroEquipmentPanel HeroEquipmentPanel => Screen.HeroEquipmentPanel_;

    protected override void OnCreated()
    {
        foreach (var (slot, item) in EquipmentSlotListItems.Index())
        {
            item.Init(slot);
            item.Button.Clicked.Add(() => OnClickSlot(slot)).WhileAlive(this);
        }
    }

    void OnClickSlot(int slot)
    {
        if (!HeroEquipmentPanel.Node.IsLive)
            Screen.TryClickTab(nameof(HeroManageType.Equipment));
        HeroEquipmentPanel.SelectEquipmentSlotType(slot);
    }

    protected override void OnEnabled()
    {
        var unlocked = MenuConfigManager.Instance.CheckUnlockCondition("EquipmentSlot_345", false);
        for (var slot = 3; slot < EquipmentSlotListItems.Length; slot++)
            EquipmentSlotListItems[slot].Node.IsActive = unlocked;
        Screen.SelectedHeroData.Watch(ShowHero).WhileEnabled(this);
        Account
            .Equipments.Changes.Watch(() =>
            {
                if (_heroData is { } hero)
                    UpdateEquipmentIcons(hero, false);
            })
            .WhileEnabled(this);
    }

    protected override void OnDisabled() => heroWatches.Disposable = null;

    void ShowHero(HeroData? hero)
    {
        _heroData = hero;
        if (hero is null)
            return;
        var watches = new CompositeDisposable();
        foreach (var slot in hero.Equipments)
            watches.Add(slot.Changes.Watch(() => UpdateEquipmentIcons(hero, true)));
        watches.Add(hero.EquipmentSetInfos.Changes.Watch(() => UpdateEquipmentIcons(hero, false)));
        heroWatches.Disposable = watches;
        UpdateEquipmentIcons(hero, false);
    }

    public void UpdateEquipmentIcons(HeroData heroData, bool isEquipChanged)
    {
        for (var slot = 0; slot < EquipmentSlotListItems.Length; slot++)
        {
            var item = EquipmentSlotListItems[slot];
            var piece = Account.GetEquipment(heroData.Equipments[slot].Value.Peek("Id").Value);
            var guideTag = "";
            if (piece is not null && piece.ContainsKey("Index"))
            {
                var index = piece["Index"].Value;
                var stat = Tables.EquipmentStatInfo.GetByEquipmentIndex(index);
                var setGroup = Tables.EquipmentInfo.Get(index, "SetGroupIndex").Value;
                var setActive = heroData.EquipmentSetInfos.Value.Exists(row => row["SetGroupIndex"].Value == setGroup);
                item.SetData(piece, isEquipChanged && piece["Id"].Value != item.EquipmentId, setActive);
                var atMost = Util.IsMaxEquipmentLevel(
                    piece["Level"].AsInt,
                    piece["TranscendenceGrade"].Value is { Length: > 0 } grade ? grade : "0",
                    stat["Rarity"].Value,
                    stat["EquipmentSlot"].AsInt
                );
                guideTag = atMost ? "" : "EnchantPossible";
            }
            else
                item.Clear();
            item.EquipmentIcon.SetGuideTag(guideTag);
            item.EquipmentIcon.OverrideOnClick(OnClickEquipmentIcon);
        }
        ReachNames();
    }

    /// <summary>A set's name reaches as far under both its neighbours as the one with less room allows: under a
    /// neighbour with no name of its own, halfway; under a named one, or past the row's end, not at all.</summary>
    void ReachNames()
    {
        var items = EquipmentSlotListItems;
        bool Free(int slot) => slot >= 0 && slot < items.Length && items[slot].Node.IsActive && !items[slot].HasSetName;
        for (var slot = 0; slot < items.Length; slot++)
            items[slot].ReachName(Free(slot - 1) && Free(slot + 1) ? EquipmentSlotListItem.NeighbourReach : 0);
    }

    public void OnClickEquipmentIcon(EquipmentIcon equipmentIcon) =>
        EquipmentInfoPopup.Open(_heroData, Account.GetEquipment(equipmentIcon.EquipmentId), false);

    protected override Node Layout() =>
        // The places' own width keeps them apart. They stand on one plate with the names of their sets under them,
        // so that a name reads as the strip's, never loose on the meadow.
        Row(0, Repeat(out EquipmentSlotListItems, ConstVar.MAX_EQUIPMENT_SLOT, _ => Make<EquipmentSlotListItem>()))
            .Pad(Space.Small, Space.Small, Space.Small, Space.Tiny)
            .Skinned(Skin.Veil);
}
