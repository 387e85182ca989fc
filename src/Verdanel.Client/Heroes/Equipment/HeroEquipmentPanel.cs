/*
 * Turns the tab's filter, sort order and toggles into either a grid of pieces for one slot or a
 * column of set cards. OnCreated builds the tabs and sort options once and wires the controls;
 * OnEnabled restores the stored choices and only then watches the account and the selected hero.
 * Control changes, data changes and a new hero all end in UpdateUI, which fills one list, shows
 * its view, refreshes the buttons and stores the choices. It does nothing until OnCreated has run
 * and a hero is known.
 */
using Verdanel.Client.Equipment;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>
/// The hero screen's equipment tab: the owned equipment one slot at a time or grouped by set, sorted as the player
/// chose, with the pieces that another hero wears covered and those that would raise combat power marked. A piece
/// opens its information popup; the buttons sell in batches, equip automatically and take everything off.
/// </summary>
public sealed partial class HeroEquipmentPanel : Component
{
    /// <summary>
    /// The order is part of the rules: a filter's number is its tab's index, the value stored under
    /// FilterTabKey and the slot passed to SlotList. The slot panel passes its own slot numbers
    /// too, so 0 must stay Weapon and 5 Ring, with Set after the six slots.
    /// </summary>
    public enum EquipmentFilterType
    {
        Weapon,
        Armor,
        Shoes,
        Earring,
        Necklace,
        Ring,
        Set,
    }

    /// <summary>
    /// The player's choices are stored in the account under these keys, so a changed key forgets
    /// what was stored under the old one.
    /// </summary>
    public const string SortDropdownKey = "option_HeroEquipmentListSortDropdown";
    public const string FilterTabKey = "option_HeroEquipmentFilterTabList";
    public const string SortUpDownKey = "option_HeroEquipmentListSortUpDownToggleButton";
    public const string ShowWornKey = "EquippedEquipmentToggleButton";

    /// <summary>
    /// Enum.GetValues sorts by number, so the index of a filter here equals its value, which the
    /// tab lookups rely on.
    /// </summary>
    public static readonly EquipmentFilterType[] EquipmentFilterTypes = Enum.GetValues<EquipmentFilterType>();

    public TabList2 EquipmentFilterTabList = null!;
    public Dropdown EquipmentListSortDropdown = null!;
    public ToggleButton EquipmentListSortUpDownToggleButton = null!;
    public ExtendButton ShowEquipmentBatchSellPopupButton = null!;
    public ExtendButton AutoPutButton = null!;
    public ExtendButton TakeOffButton = null!;
    public GroupAlpha EquipmentListContainerCanvasGroup = null!;
    public CustomLayoutManager EquipmentListDisplayedLayout = null!;
    public ScrollView EquipmentListScroll = null!;
    public GroupAlpha EquipmentSetListContainerCanvasGroup = null!;
    public CustomLayoutManager EquipmentSetListCustomLayout = null!;
    public ScrollView EquipmentSetListScroll = null!;
    public ToggleButton EquippedEquipmentToggleButton = null!;
    public Node EmptyNotice_ = null!;

    /// <summary>What the buttons lack, above them: shown while one of them cannot act.</summary>
    public CustomText ButtonsLack = null!;

    readonly List<TabButtonData> filterTabs = [];
    /// <summary>
    /// Null until a hero is selected, and again when the selection is cleared; what was drawn last
    /// then stays, but the buttons that need a hero do nothing.
    /// </summary>
    HeroData? _heroData;
    bool _initialized;
    /// <summary>
    /// Replaced as a whole by CreateEquipmentList. The set view leaves it alone, so it then still
    /// holds the last slot's pieces.
    /// </summary>
    List<JSONNode> listed = [];
    List<string> heroEquipmentIds = [];

    public HeroData? HeroData => _heroData;

    /// <summary>What the slot list shows now, in its order.</summary>
    public IReadOnlyList<JSONNode> ListedEquipments => listed;

    /// <summary>
    /// The strip can report a negative index when no tab is chosen, so the clamp reads -1 as 0,
    /// Weapon.
    /// </summary>
    public EquipmentFilterType CurrentFilter =>
        EquipmentFilterTypes[
            Math.Clamp(EquipmentFilterTabList.SelectedButtonIndex, 0, EquipmentFilterTypes.Length - 1)
        ];

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>
    /// One condition opens slots 3, 4 and 5 together: Earring, Necklace and Ring.
    /// </summary>
    static bool SlotsUnlocked => MenuConfigManager.Instance.CheckUnlockCondition("EquipmentSlot_345", false);

    protected override void OnCreated()
    {
        _initialized = true;
        foreach (var filter in EquipmentFilterTypes)
        {
            // The doubled braces come out as single ones, so Weapon gives the text key
            // {EquipmentSlot_Weapon}.
            var tab = new TabButtonData(
                string.Format("{{EquipmentSlot_{0}}}", filter),
                "",
                null,
                "HeroManageTab_Equipment_" + filter
            );
            filterTabs.Add(tab);
            EquipmentFilterTabList.AddTabButtonData(tab);
        }
        // The last sort type is not offered. An option's index is used directly as an index into
        // EquipmentSortTypes, so entries can be left out only at the end without shifting the
        // others.
        EquipmentListSortDropdown.Options =
        [
            .. ConstVar
                .EquipmentSortTypes.SkipLast(1)
                .Select(type => Util.FormatTranslationString(ConstVar.EquipmentSortTypeNames[type])),
        ];
        // The player's own choices reset the scroll position, since they change what is listed;
        // the data watches in OnEnabled pass false to keep it.
        EquipmentListSortDropdown.Changed.Add(_ => UpdateUI(true)).WhileAlive(this);
        EquipmentFilterTabList.OnChanged.Add(() => UpdateUI(true)).WhileAlive(this);
        EquipmentListSortUpDownToggleButton.OnChanged.Add(() => UpdateUI(true)).WhileAlive(this);
        EquippedEquipmentToggleButton.OnChanged.Add(() => UpdateUI(true)).WhileAlive(this);
        ShowEquipmentBatchSellPopupButton.Clicked.Add(OpenBatchSell).WhileAlive(this);
        AutoPutButton.Clicked.Add(OpenAutoPut).WhileAlive(this);
        TakeOffButton.Clicked.Add(TakeOffAll).WhileAlive(this);
        // With nothing stored yet, worn pieces are shown.
        EquippedEquipmentToggleButton.IsOn = Account.GetBool(ShowWornKey, true);
    }

    protected override void OnEnabled()
    {
        var unlocked = SlotsUnlocked;
        // Weapon, Armor and Shoes lie below Earring and Set lies above Ring, so these four are in
        // use whatever the unlock says. This must come before RestoreChoices, which checks whether
        // the stored tab could be selected.
        foreach (var (index, filter) in EquipmentFilterTypes.Index())
            filterTabs[index].SetUse(filter is < EquipmentFilterType.Earring or > EquipmentFilterType.Ring || unlocked);
        EquipmentFilterTabList.Init();
        RestoreChoices();
        Account.Equipments.Changes.Watch(() => UpdateUI(false)).WhileEnabled(this);
        Account.EquippedEquipmentIdsWithHeroId.Changes.Watch(() => UpdateUI(false)).WhileEnabled(this);
        // Watched last, so that a hero is drawn with the restored choices and not with the
        // controls' defaults.
        HeroManagePanel.Instance.SelectedHeroData.Watch(ShowHero).WhileEnabled(this);
    }

    /// <summary>Picks the slot's filter, without the strip's event; a hidden tab leaves the choice as it was.</summary>
    public void SelectEquipmentSlotType(int slot)
    {
        EquipmentFilterTabList.SelectTabButton(slot, false);
        // The silent selection raises no event, so the redraw has to be asked for here.
        UpdateUI(true);
    }

    void RestoreChoices()
    {
        var sort = Account.GetInt(SortDropdownKey);
        var tab = Account.GetInt(FilterTabKey);
        // A stored index can lie outside the present options, and would then break the lookup in
        // EquipmentSortTypes; it falls back to the first.
        if (sort < 0 || sort >= EquipmentListSortDropdown.Options.Count)
            sort = 0;
        if (tab < 0 || tab >= EquipmentFilterTypes.Length)
            tab = 0;
        // Silent, because the panel may still hold a hero from its last showing: a change event
        // would run UpdateUI, which would store the up-down toggle's present state over the saved
        // one before it is read below.
        EquipmentListSortDropdown.SetSilently(sort);
        EquipmentFilterTabList.SelectTabButton(tab, false);
        // A stored tab that is hidden now shows the first.
        if (EquipmentFilterTabList.SelectedButtonIndex < 0)
            EquipmentFilterTabList.SelectTabButton(0, false);
        EquipmentListSortUpDownToggleButton.IsOn = Account.GetBool(SortUpDownKey);
    }

    void ShowHero(HeroData? hero)
    {
        _heroData = hero;
        if (hero is not null)
            UpdateUI(false);
    }

    public void UpdateUI(bool resetScrollPosition)
    {
        if (!_initialized || _heroData is null)
            return;
        var isSet = CurrentFilter == EquipmentFilterType.Set;
        if (isSet)
            CreateEquipmentSetList(resetScrollPosition);
        else
            CreateEquipmentList(resetScrollPosition);
        // Both views lie in one stack and stay active; the one not in use is made transparent and
        // stops taking hits, so it cannot catch presses meant for the other.
        ShowView(EquipmentListContainerCanvasGroup, !isSet);
        ShowView(EquipmentSetListContainerCanvasGroup, isSet);
        ShowWhatButtonsLack(_heroData);
        Account.SetInt(SortDropdownKey, EquipmentListSortDropdown.Value);
        Account.SetInt(FilterTabKey, EquipmentFilterTabList.SelectedButtonIndex);
        Account.SetBool(SortUpDownKey, EquipmentListSortUpDownToggleButton.IsOn);
    }

    /// <summary>
    /// A button whose press could only say that something is missing stands on a dark plate, and the words above the
    /// buttons say what: no free piece to sell, none that fits an empty slot, nothing worn to take off.
    /// </summary>
    void ShowWhatButtonsLack(HeroData hero)
    {
        var owned = Account.Equipments.Value.Values;
        // One piece that is neither worn nor protected is enough to make a sale possible.
        var nothingToSell = !owned.Any(piece =>
            !Account.IsEquippedEquipment(piece["Id"].Value) && !piece["Protected"].AsBool
        );
        // A slot's value has an "Index" only while a piece is in it.
        var wearsNothing = !hero.Equipments.Any(slot => slot.Value.ContainsKey("Index"));
        // Only empty slots count, so a hero with every slot filled has nothing to put on even if a
        // better piece lies in the bag. If all owned pieces are worn or protected too, two of the
        // three sentences appear, joined by a space.
        var nothingToPut = !Enumerable
            .Range(0, hero.Equipments.Length)
            .Any(slot =>
                !hero.Equipments[slot].Value.ContainsKey("Index")
                && EquipmentHeroRules.ProperEquipment(hero, slot, owned) is not null
            );
        // The sale keeps its danger plate, greyed, while nothing is left to sell.
        ShowEquipmentBatchSellPopupButton.Unready = nothingToSell;
        TakeOffButton.Reskin(wearsNothing ? Skin.WaitingButton : Skin.PlainButton);
        AutoPutButton.Reskin(nothingToPut ? Skin.WaitingButton : Skin.MainButton);
        var lacks = new List<string>();
        if (nothingToSell)
            lacks.Add("{EquipmentHero_NothingToSell}");
        if (nothingToPut)
            lacks.Add("{EquipmentHero_NothingToPutOn}");
        if (wearsNothing)
            lacks.Add("{EquipmentHero_WearsNothing}");
        ButtonsLack.SetText(string.Join(" ", lacks));
        // The parent is the padded column round the words; hiding only the text would leave its
        // padding above the buttons.
        ButtonsLack.Node.Parent!.IsActive = lacks.Count > 0;
    }

    static void ShowView(GroupAlpha view, bool shown) => (view.Alpha, view.TakesHits) = (shown ? 1 : 0, shown);

    /// <summary>
    /// Needs a hero, which UpdateUI has checked; a direct caller must make sure of it.
    /// </summary>
    public void CreateEquipmentList(bool resetScrollPosition)
    {
        var hero = _heroData!;
        // Empty slots give empty ids, which are dropped so that only real pieces are compared.
        heroEquipmentIds = [.. hero.EquipmentIds.Select(id => id.Value).Where(id => id.Length > 0)];
        listed = EquipmentHeroRules.SlotList(
            Account.Equipments.Value.Values,
            (int)CurrentFilter,
            heroEquipmentIds,
            ConstVar.EquipmentSortTypes[EquipmentListSortDropdown.Value],
            EquipmentListSortUpDownToggleButton.IsOn,
            EquippedEquipmentToggleButton.IsOn
        );
        EquipmentListDisplayedLayout.ShowEntries<EquipmentIconListItem>(
            listed.Count,
            (item, index) =>
            {
                var piece = listed[index];
                item.SetData(piece);
                EquipmentHeroRules.MarkForHero(item, piece, hero, heroEquipmentIds);
                item.UpdateDisplayedItem();
                item.EquipmentIcon.SetGuideTag($"hme:{index}");
                item.EquipmentIcon.OverrideOnClick(OnClickEquipmentIconListItem);
            }
        );
        EmptyNotice_.IsActive = listed.Count == 0;
        if (resetScrollPosition)
            EquipmentListScroll.VerticalPosition = 1;
    }

    /// <summary>
    /// Needs a hero, as CreateEquipmentList does. Of the sort controls only the up-down toggle
    /// counts here; the dropdown and the worn toggle do not affect the sets.
    /// </summary>
    public void CreateEquipmentSetList(bool resetScrollPosition)
    {
        var hero = _heroData!;
        heroEquipmentIds = [.. hero.EquipmentIds.Select(id => id.Value).Where(id => id.Length > 0)];
        var groups = EquipmentHeroRules.SetGroups(
            Account.Equipments.Value.Values,
            EquipmentListSortUpDownToggleButton.IsOn
        );
        // Last time's cards go back to the pool first; otherwise they would stand beside the new
        // ones.
        EquipmentSetListCustomLayout.ReleaseAll();
        foreach (var group in groups)
            EquipmentSetListCustomLayout
                .Get<EquipmentSetListItem>()
                .SetData(group, hero, heroEquipmentIds, OnClickEquipmentIconListItem);
        // Both lists share this notice, so each sets it from its own count.
        EmptyNotice_.IsActive = groups.Count == 0;
        if (resetScrollPosition)
            EquipmentSetListScroll.VerticalPosition = 1;
    }

    /// <summary>
    /// The icon carries only an id, so the piece is looked up at the press. The grid and the set
    /// cards share this handler.
    /// </summary>
    public void OnClickEquipmentIconListItem(EquipmentIcon equipmentIcon) =>
        EquipmentInfoPopup.Open(_heroData, Account.GetEquipment(equipmentIcon.EquipmentId), false);

    void OpenBatchSell() =>
        DialogManager.Instance.CreatePopup(
            "EquipmentBatchSellPopup",
            "{EquipmentBatchSell}",
            null,
            new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
        );

    void OpenAutoPut()
    {
        if (_heroData is { } hero)
            DialogManager.Instance.CreatePopup("EquipmentAutoPutPopup", "{EquipmentAutoPutTitle}", [hero]);
    }

    void TakeOffAll()
    {
        if (_heroData is { } hero)
            AllHeroListPanel.ConfirmTakeOffAllEquipments([hero], null, this);
    }
}
