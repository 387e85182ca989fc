/*
 * Shows one numbered storage at a time, chosen from a dropdown that lists the hero storages first
 * and the equipment storages after them. UpdateUIDropDown rebuilds that list and passes to
 * OnChangedDropDown, which sets the current storage and calls UpdateList to fill the container of
 * its kind and hide the other. Ticks live in two sets of ids that the rows read and change through
 * callbacks, and that the button actions send to the server. Enabling the panel clears the ticks,
 * attaches the buttons and requests the stored data; a change in either kind of storage runs the
 * whole path again.
 */
using System.Globalization;
using Verdanel.Client.Heroes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Equipment;

/// <summary>
/// The numbered storages of heroes and equipment: one choice lists them all, and the chosen one shows what it holds.
/// Ticked heroes or pieces go back to the main lists, and one more storage of the shown kind is bought with gems.
/// Putting things in happens on the hero and equipment lists, which open this screen on their kind's first storage.
/// </summary>
public sealed partial class SubInventoryPanel : SceneSingleton<SubInventoryPanel>
{
    /// <summary>A storage: its kind and its number, from 1.</summary>
    public sealed class DropDownData(SubInventoryType subInventoryType, int inventoryNumber)
    {
        public SubInventoryType SubInventoryType { get; } = subInventoryType;
        public int InventoryNumber { get; } = inventoryNumber;

        public string Namekey { get; } =
            subInventoryType == SubInventoryType.Hero ? "HeroSubInventoryName" : "EquipmentSubInventoryName";

        /// <summary>
        /// Compares by value, because UpdateUIDropDown makes new entries each time and must still
        /// find the current one among them.
        /// </summary>
        public override bool Equals(object? obj) =>
            obj is DropDownData other
            && (other.SubInventoryType, other.InventoryNumber) == (SubInventoryType, InventoryNumber);

        public override int GetHashCode() => HashCode.Combine(SubInventoryType, InventoryNumber);

        /// <summary>
        /// Handles null on either side: a null left operand equals only null, and a null right
        /// operand fails the type test in Equals.
        /// </summary>
        public static bool operator ==(DropDownData? a, DropDownData? b) => a is null ? b is null : a.Equals(b);

        public static bool operator !=(DropDownData? a, DropDownData? b) => !(a == b);
    }

    /// <summary>What shows one kind's storage.</summary>
    public sealed class ListContainer
    {
        public Node Container = null!;
        public ExtendButton BatchManageSelectPopupButton = null!;
        public ExtendButton WithDrawButton = null!;
        public CustomText SelectedCountText = null!;
        public CustomText NothingChosenNote = null!;
        public Node Room = null!;
        public Node Frame = null!;
        public Node View = null!;
        public Node Rows = null!;
        public DisplayedLayout DisplayedLayout = null!;
        public Node EmptyNotice = null!;
    }

    public CustomText CountText = null!;
    public CustomText MaxCountText = null!;
    public Dropdown SubInventoryDropDown = null!;
    public CostButton SubInventoryExpandButton = null!;
    public readonly ListContainer HeroContainer = new();
    public readonly ListContainer EquipmentContainer = new();
    public Node NoStorageNotice = null!;

    /// <summary>
    /// Runs parallel to the dropdown's options: the entry at an index is the storage that the
    /// option at that index stands for.
    /// </summary>
    readonly List<DropDownData> _listDropDownData = [];
    /// <summary>
    /// Holds the last valid choice. It is kept even while no storage exists, and UpdateUIDropDown
    /// looks it up again after each rebuild.
    /// </summary>
    DropDownData _curentDropDownData = new(SubInventoryType.Hero, 1);
    /// <summary>
    /// Ids ticked in the shown hero storage. They are sent together with the current storage's
    /// number, so they must not outlast a switch to another storage.
    /// </summary>
    readonly HashSet<string> _selectedHeroIds = [];
    readonly HashSet<string> _selectedEquipmentIds = [];
    /// <summary>
    /// The heroes behind the rows, in row order. The panel makes these objects itself and must call
    /// StopFollowing on each before dropping it, as ForgetListedHeroes does.
    /// </summary>
    readonly List<HeroData> _listedHeroes = [];

    static MyAccountInfo Account => MyAccountInfo.Instance;

    static DialogManager Dialogs => DialogManager.Instance;

    public DropDownData CurrentStorage => _curentDropDownData;

    public IReadOnlyList<DropDownData> Storages => _listDropDownData;

    public IReadOnlySet<string> SelectedHeroIds => _selectedHeroIds;

    public IReadOnlySet<string> SelectedEquipmentIds => _selectedEquipmentIds;

    /// <summary>
    /// Any kind other than Hero yields the equipment storages.
    /// </summary>
    static SubInventory StorageOf(SubInventoryType type) =>
        type == SubInventoryType.Hero ? Account.HeroSubInventory : Account.EquipmentSubInventory;

    protected override void OnCreated()
    {
        base.OnCreated();
        // The base call can leave this instance destroyed, and then nothing may be attached to it.
        if (IsDestroyed)
            return;
        // Added once for the panel's whole life, while the button handlers are attached anew at
        // each enabling and last only until it is disabled.
        SubInventoryDropDown.Changed.Add(_ => OnChangedDropDown());
    }

    protected override void OnEnabled()
    {
        _selectedHeroIds.Clear();
        _selectedEquipmentIds.Clear();
        SubInventoryExpandButton.Clicked.Watch(_ => OnClickExpand()).WhileEnabled(this);
        HeroContainer.WithDrawButton.Clicked.Watch(_ => WithdrawHeroes()).WhileEnabled(this);
        EquipmentContainer.WithDrawButton.Clicked.Watch(_ => WithdrawEquipments()).WhileEnabled(this);
        HeroContainer.BatchManageSelectPopupButton.Clicked.Watch(_ => SelectHeroesByFilter()).WhileEnabled(this);
        EquipmentContainer
            .BatchManageSelectPopupButton.Clicked.Watch(_ => SelectEquipmentsByFilter())
            .WhileEnabled(this);
        LoadMissingStorages();
        // A change in either kind ends in UpdateList(true), so it also clears the ticks of the
        // kind on show.
        Account.HeroSubInventory.Changed.Watch(_ => UpdateUIDropDown()).WhileEnabled(this);
        Account.EquipmentSubInventory.Changed.Watch(_ => UpdateUIDropDown()).WhileEnabled(this);
    }

    protected override void OnDisabled()
    {
        HeroContainer.DisplayedLayout.SwitchOffRows();
        EquipmentContainer.DisplayedLayout.SwitchOffRows();
    }

    protected override void OnDestroyed()
    {
        // Disabling the panel leaves the heroes followed; they are let go only here and before
        // each refill of the hero list.
        ForgetListedHeroes();
        base.OnDestroyed();
    }

    void ForgetListedHeroes()
    {
        foreach (var hero in _listedHeroes)
            hero.StopFollowing();
        _listedHeroes.Clear();
    }

    // Not tied to the screen being shown: the storages that arrive are kept whatever the screen does.
    void LoadMissingStorages() =>
        Account
            .HeroSubInventory.RequestAllData_AsObservable()
            .Concat(Account.EquipmentSubInventory.RequestAllData_AsObservable())
            .Merge()
            .Watch(onDone: () =>
            {
                // Runs once the requests of both kinds, merged into one sequence, have completed,
                // rather than after each single answer.
                UpdateUIDropDown();
                UpdateList(true);
            });

    /// <summary>Opened from a list, the screen shows that kind's first storage.</summary>
    public void ApplyData(object?[]? param)
    {
        // A null or empty array, or one that starts with something else, leaves the current
        // storage as it was.
        if (param is [SubInventoryType type, ..])
            _curentDropDownData = new(type, 1);
        UpdateUIDropDown();
    }

    /// <summary>Lists every storage of both kinds, and shows the chosen one again, its ticks cleared.</summary>
    public void UpdateUIDropDown()
    {
        // Heroes come first, so with 2 hero storages and 1 equipment storage the positions 0 and 1
        // are heroes and 2 is equipment.
        _listDropDownData.Clear();
        foreach (var type in (SubInventoryType[])[SubInventoryType.Hero, SubInventoryType.Equipment])
            for (var number = 1; number <= StorageOf(type).SubInventoryCount.Value; number++)
                _listDropDownData.Add(new(type, number));
        SubInventoryDropDown.Options = [.. _listDropDownData.Select(OptionText)];
        NoStorageNotice.IsActive = _listDropDownData.Count == 0;
        // FindIndex gives -1 when the current storage is no longer listed, and Max turns that into
        // 0, the first entry. With an empty list the position is 0 as well, which
        // OnChangedDropDown rejects as out of range.
        var position = Math.Max(0, _listDropDownData.FindIndex(entry => entry == _curentDropDownData));
        SubInventoryDropDown.SetSilently(position);
        // Called directly, so that counts, price and rows are redrawn even when the position is
        // the same as before.
        OnChangedDropDown();
    }

    /// <summary>
    /// A negative count leaves the numbers out and gives the name alone. Zero is a real count: 0 of
    /// 50 slots reads as the name followed by (0/50).
    /// </summary>
    static string OptionText(DropDownData entry)
    {
        var name = Util.FormatTranslationString(entry.Namekey, entry.InventoryNumber);
        var storage = StorageOf(entry.SubInventoryType);
        var count = storage.GetDataCount(entry.InventoryNumber);
        return count < 0
            ? name
            : $"{name} ({count.ToString(CultureInfo.InvariantCulture)}/{storage.GetSlotCount().ToString(CultureInfo.InvariantCulture)})";
    }

    void OnChangedDropDown()
    {
        var value = SubInventoryDropDown.Value;
        // Reached with no storages at all: both lists are hidden, and the current storage and the
        // expand button stay as they were.
        if (value < 0 || value >= _listDropDownData.Count)
        {
            HeroContainer.Container.IsActive = EquipmentContainer.Container.IsActive = false;
            return;
        }
        _curentDropDownData = _listDropDownData[value];
        // Limit and price depend on the kind, so both are set again at each choice; OnClickExpand
        // still checks the limit itself.
        SubInventoryExpandButton.IsInteractable = StorageOf(_curentDropDownData.SubInventoryType).EnableExpand();
        SubInventoryExpandButton.SetCost(ExpansionPriceOf(_curentDropDownData.SubInventoryType), CostType.MagicGem);
        UpdateList(true);
    }

    /// <summary>
    /// True clears the ticks, as for a newly chosen storage; false keeps those whose hero or piece
    /// is still there, as after a withdrawal. Only the set of the shown kind is touched; the other
    /// is dealt with when its own list is next filled.
    /// </summary>
    public void UpdateList(bool bInitSelected)
    {
        var heroes = _curentDropDownData.SubInventoryType == SubInventoryType.Hero;
        HeroContainer.Container.IsActive = heroes;
        EquipmentContainer.Container.IsActive = !heroes;
        if (heroes)
            UpdateHeroList(_curentDropDownData.InventoryNumber, bInitSelected);
        else
            UpdateEquipmentList(_curentDropDownData.InventoryNumber, bInitSelected);
    }

    public void UpdateHeroList(int inventoryNumber, bool bInitSelected)
    {
        var records = Account.HeroSubInventory.GetDataList(inventoryNumber);
        // The old heroes must stop following before the list is refilled, since nothing else here
        // holds them afterwards.
        ForgetListedHeroes();
        _listedHeroes.AddRange(records.Select(record => new HeroData(record)));
        var present = records.Select(record => record["Id"].Value).ToHashSet();
        if (bInitSelected)
            _selectedHeroIds.Clear();
        else
            _selectedHeroIds.IntersectWith(present);
        // The ticks are settled before this call, because the rows receive GetHeroSelectType,
        // which reads them.
        HeroContainer.DisplayedLayout.ShowEntries<AllHeroListItem>(
            _listedHeroes.Count,
            (row, index) =>
            {
                // The hero is looked up by index when a row is filled, so the list must keep the
                // order and length it was shown with.
                var hero = _listedHeroes[index];
                row.SetData(
                    hero,
                    index,
                    false,
                    false,
                    false,
                    hero.UpdatedAt,
                    GetHeroSelectType,
                    OnHeroChangedSelectState
                );
            }
        );
        HeroContainer.DisplayedLayout.ForceRebuildLayoutImmediate();
        HeroContainer.EmptyNotice.IsActive = _listedHeroes.Count == 0;
        UpdateHeroCount();
        UpdateSelectedHeroCount();
    }

    public void UpdateEquipmentList(int inventoryNumber, bool bInitSelected)
    {
        // The rows are filled straight from these records; no objects of the panel's own have to
        // be released, as they do for heroes.
        var records = Account.EquipmentSubInventory.GetDataList(inventoryNumber);
        var present = records.Select(record => record["Id"].Value).ToHashSet();
        if (bInitSelected)
            _selectedEquipmentIds.Clear();
        else
            _selectedEquipmentIds.IntersectWith(present);
        EquipmentContainer.DisplayedLayout.ShowEntries<AllEquipmentListItem>(
            records.Count,
            (row, index) => row.SetData(records[index], GetEquipmentSelectType, OnEquipmentChangedSelectState, true)
        );
        EquipmentContainer.DisplayedLayout.ForceRebuildLayoutImmediate();
        EquipmentContainer.EmptyNotice.IsActive = records.Count == 0;
        UpdateEquipmentCount();
        UpdateSelectedEquipmentCount();
    }

    public void UpdateHeroCount() => ShowCount(_listedHeroes.Count, Account.HeroSubInventory);

    /// <summary>
    /// Counts the current storage, not a number passed in, so UpdateEquipmentList must be given the
    /// current one for count and rows to agree.
    /// </summary>
    public void UpdateEquipmentCount() =>
        ShowCount(
            Account.EquipmentSubInventory.GetDataList(_curentDropDownData.InventoryNumber).Count,
            Account.EquipmentSubInventory
        );

    void ShowCount(int count, SubInventory storage)
    {
        CountText.Value = count.ToString(CultureInfo.InvariantCulture);
        MaxCountText.Value = storage.GetSlotCount().ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateSelectedHeroCount() => ShowChosen(HeroContainer, "{SelectedHeroCount}", _selectedHeroIds.Count);

    public void UpdateSelectedEquipmentCount() =>
        ShowChosen(EquipmentContainer, "{SelectedEquipmentCount}", _selectedEquipmentIds.Count);

    /// <summary>
    /// The count of what is chosen; with nothing chosen, Take back waits on an unlit face and the words beside it say
    /// what its press would.
    /// </summary>
    static void ShowChosen(ListContainer list, string countText, int count)
    {
        list.SelectedCountText.SetText(countText, count);
        // Only the look changes; a press with nothing ticked still reaches the withdraw method,
        // which answers with a message and sends nothing.
        list.WithDrawButton.Reskin(count == 0 ? Skin.WaitingButton : Skin.MainButton);
        list.NothingChosenNote.Node.IsActive = count == 0;
    }

    public AllHeroItem_SelectType GetHeroSelectType(string heroId) =>
        _selectedHeroIds.Contains(heroId) ? AllHeroItem_SelectType.Selected : AllHeroItem_SelectType.Selectable;

    public AllEquipmentItem_SelectType GetEquipmentSelectType(string equipmentId) =>
        _selectedEquipmentIds.Contains(equipmentId)
            ? AllEquipmentItem_SelectType.Selected
            : AllEquipmentItem_SelectType.Selectable;

    /// <summary>
    /// Rows call this when their tick changes. Any state other than Selected removes the id, and a
    /// repeated call does no harm because the ids form a set.
    /// </summary>
    public void OnHeroChangedSelectState(string heroId, AllHeroItem_SelectType selectType)
    {
        if (selectType == AllHeroItem_SelectType.Selected)
            _selectedHeroIds.Add(heroId);
        else
            _selectedHeroIds.Remove(heroId);
        UpdateSelectedHeroCount();
    }

    public void OnEquipmentChangedSelectState(string equipmentId, AllEquipmentItem_SelectType selectType)
    {
        if (selectType == AllEquipmentItem_SelectType.Selected)
            _selectedEquipmentIds.Add(equipmentId);
        else
            _selectedEquipmentIds.Remove(equipmentId);
        UpdateSelectedEquipmentCount();
    }
}
