/*
 * Runs the equipment screen around UpdateUI, which reads the sort drop-down, the direction toggle
 * and the filter tabs, rebuilds the one view they call for and saves the choices to the account.
 * OnCreated restores the saved sorting and binds the controls; each OnEnabled watches the
 * account's data, rebuilds the tabs, selects the saved one and refreshes. The flat and hero views
 * fill a list first and bind rows from it by index, while the set view makes a block for each
 * group. OnLateUpdate then fits the frame to the rows of the current view.
 */
using System.Globalization;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Equipment;

/// <summary>
/// Every owned piece of equipment, in one of three views: a list sorted and filtered by slot, the pieces of each set,
/// or the heroes that wear any. A piece opens its info, or in the manage mode is ticked for a batch action.
/// </summary>
public sealed partial class AllEquipmentListPanel : SceneSingleton<AllEquipmentListPanel>
{
    /// <summary>
    /// The sort and tab keys store positions, not names: the drop-down's index into
    /// ConstVar.EquipmentSortTypes and the selected tab's index. Reordering those options changes
    /// what an already saved number means, and renaming a key loses the saved choice.
    /// </summary>
    public const string SortDropdownKey = "option_AllEquipmentListSortDropdown";
    public const string SortUpDownKey = "option_AllEquipmentListSortUpDownToggleButton";
    public const string FilterTabKey = "option_AllEquipmentFilterTabList";

    /// <summary>
    /// Layout fills the node fields from here on, so the null-forgiving initialisers stand only
    /// until it has run.
    /// </summary>
    public CustomText EquipmentCountText = null!;
    public CustomText MaxEquipmentCountText = null!;
    public Dropdown EquipmentListSortDropdown = null!;
    public ToggleButton EquipmentListSortUpDownToggleButton = null!;
    public TabList2 EquipmentFilterTabList = null!;
    public Sprite?[] EquipmentFilterSprites = [];
    public ExtendButton ShowSubInventoryButton = null!;
    /// <summary>
    /// After each UpdateUI exactly one of the three fade groups has alpha 1 and takes hits.
    /// </summary>
    public GroupAlpha EquipmentListContainerFadeGroup = null!;
    public GroupAlpha EquipmentSetListContainerFadeGroup = null!;
    public GroupAlpha EquipmentHeroListContainerFadeGroup = null!;
    public DisplayedLayout EquipmentListDisplayedLayout = null!;
    public CustomLayoutManager EquipmentSetListCustomLayout = null!;
    public DisplayedLayout EquipmentHeroListDisplayedLayout = null!;
    public ExtendButton ExpandEquipmentInventorySlotCountButton = null!;
    public Node ExpandEquipmentInventorySlotCountFx = null!;
    public ExtendButton ManageModeButton = null!;
    public Node EquipmentListEmpty = null!;
    public Node ListRoom = null!;
    public Node MenuGap = null!;
    public Node ListFrame = null!;
    public Node ListView = null!;

    // The flat view as last built, which also gives the info popup its previous and next piece.
    readonly List<JSONNode> _listedEquipments = [];
    /// <summary>
    /// Rows are bound from this list by index, so it must be refilled before ShowEntries is given
    /// its count.
    /// </summary>
    readonly List<HeroData> _listedHeroes = [];
    /// <summary>
    /// The drop-down's choice as of the last UpdateUI, which OnLateUpdate reads to know whose rows
    /// to measure.
    /// </summary>
    EquipmentSortType _currentEquipmentSortType;

    // Made once, since rows are bound again as the lists scroll.
    Func<string, AllEquipmentItem_SelectType>? selectTypeOf;
    Action<string, AllEquipmentItem_SelectType>? onSelectTypeChanged;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    public EquipmentSortType CurrentSortType => _currentEquipmentSortType;

    /// <summary>The pieces of the flat view, in the order shown.</summary>
    public IReadOnlyList<JSONNode> ListedEquipments => _listedEquipments;

    public IReadOnlyList<HeroData> ListedHeroes => _listedHeroes;

    /// <summary>
    /// Asked afresh on each read, so tabs built when the screen opens again follow an unlock made
    /// meanwhile.
    /// </summary>
    static bool JewelleryOpen => MenuConfigManager.Instance.CheckUnlockCondition("EquipmentSlot_345", false);

    /// <summary>
    /// Read from the toggle itself, so there is no second copy to keep in step.
    /// </summary>
    bool Ascending => EquipmentListSortUpDownToggleButton.IsOn;

    protected override void OnCreated()
    {
        base.OnCreated();
        // The base call can leave this instance destroyed, and then no control may be built or
        // bound.
        if (IsDestroyed)
            return;
        // The saved values are put into the controls before BindControls adds the handlers, so
        // restoring them does not set off UpdateUI, which would write the choices back before the
        // saved tab is selected.
        BuildSortControls();
        BuildFilterTabs();
        BindControls();
        UIForManageMode.Container.IsActive = false;
    }

    protected override void OnEnabled()
    {
        LoadScene.GetAndClearLastSceneData(LAST_SCENE.AllEquipment, out _, out _);
        LoadingScreenHolder.InstanceOrNull?.Hide();
        // Both watches last while the screen is enabled and are made again at each opening. They
        // pass false, so a change in the data refreshes the rows without sending the player back
        // to the top.
        Account.Equipments.Changes.Watch(_ => UpdateUI(false)).WhileEnabled(this);
        Account.HeroDataChanged.Changes.Watch(_ => UpdateUI(false)).WhileEnabled(this);
        // Building clears the tabs, so it has to come before the selection. The selection in turn
        // comes before UpdateUI, which saves the selected index under the same key that is read
        // here.
        BuildFilterTabs();
        var tab = EquipmentListRules.FilterTab(Account.GetInt(FilterTabKey), EquipmentFilterTabList.IsActive);
        EquipmentFilterTabList.SelectTabButton(tab, false);
        UpdateUI(true);
    }

    protected override void OnDisabled()
    {
        // Only the rows in view wake when the screen opens again.
        EquipmentListDisplayedLayout.SwitchOffRows();
        EquipmentHeroListDisplayedLayout.SwitchOffRows();
    }

    void BuildSortControls()
    {
        EquipmentListSortDropdown.Options =
        [
            .. ConstVar.EquipmentSortTypes.Select(type =>
                Util.FormatTranslationString(ConstVar.EquipmentSortTypeNames[type])
            ),
        ];
        var option = EquipmentListRules.SortOption(Account.GetInt(SortDropdownKey));
        // The option is used as an index without a further check, so SortOption has to return a
        // position within EquipmentSortTypes whatever number was stored.
        _currentEquipmentSortType = ConstVar.EquipmentSortTypes[option];
        EquipmentListSortDropdown.SetSilently(option);
        EquipmentListSortUpDownToggleButton.IsOn = Account.GetBool(SortUpDownKey);
    }

    void BuildFilterTabs()
    {
        var jewelleryOpen = JewelleryOpen;
        // This runs at creation and at each opening; without the clearing, every run would add a
        // second set of tabs.
        EquipmentFilterTabList.ClearTabButtonData();
        // The doubled braces leave a translation key in single braces: a filter that prints as 3
        // gives {EquipmentSlot_3}. The position picks the sprite, so filters that are not in use
        // are still added, to keep the places aligned.
        foreach (var (position, filter) in ConstVar.EquipmentFilterTypes.Index())
            EquipmentFilterTabList.AddTabButtonData(
                new(
                    $"{{EquipmentSlot_{filter}}}",
                    "",
                    EquipmentFilterSprites.ElementAtOrDefault(position),
                    "",
                    EquipmentListRules.IsFilterInUse(filter, jewelleryOpen)
                )
            );
        EquipmentFilterTabList.Init();
    }

    void BindControls()
    {
        // A new filter, sort or direction changes which rows come first, so these handlers return
        // the view to its top.
        EquipmentFilterTabList.OnChanged.Add(() => UpdateUI(true));
        EquipmentListSortDropdown.Changed.Add(_ => UpdateUI(true));
        EquipmentListSortUpDownToggleButton.OnChanged.Add(() => UpdateUI(true));
        ExpandEquipmentInventorySlotCountButton
            .Clicked.Watch(_ => Util.ExpandEquipmentInventorySlotCount(() => UpdateUI(true)))
            .WhileAlive(this);
        ShowSubInventoryButton
            .Clicked.Watch(_ =>
                PanelLayerManager.Instance.ShowPanel(PanelType.SubInventory, null, [SubInventoryType.Equipment])
            )
            .WhileAlive(this);
        // A press in any mode other than None leads back to None, not just one in Manage.
        ManageModeButton
            .Clicked.Watch(_ =>
                UpdateManageMode(
                    _manageModeType == AllEquipmentList_ManageModeType.None
                        ? AllEquipmentList_ManageModeType.Manage
                        : AllEquipmentList_ManageModeType.None
                )
            )
            .WhileAlive(this);
        BindBatchControls();
    }

    // Laid again whenever the room or the rows change: another window, view or filter, the manage controls coming in.
    protected override void OnLateUpdate()
    {
        // The frame keeps one height from view to view, the last whole row of pieces that its room holds, with a short
        // list at its top; the pieces' grid keeps only a tiny margin over and under its rows, so its rim is no wider
        // than the gap.
        var sets = _currentEquipmentSortType == EquipmentSortType.Set;
        // This choice must match the one in UpdateUI, or the frame would be fitted to the rows of
        // a hidden view.
        var rows = _currentEquipmentSortType switch
        {
            EquipmentSortType.Set => EquipmentSetListCustomLayout.Node,
            EquipmentSortType.Hero => EquipmentHeroListDisplayedLayout.Node,
            _ => EquipmentListDisplayedLayout.Node,
        };
        var room = ListRoom.Box.Size.Y;
        // With card height H, gap S and margin T, n rows take n * H + (n - 1) * S + 2 * T, which
        // equals n * (H + S) + (2 * T - S). The last two numbers passed are that row step and that
        // remainder. Four rows thus come to 4H + 3S + 2T.
        FittedListFrame.Fit(
            ListFrame,
            ListView,
            rows,
            room,
            AllEquipmentListItem.CardSize.Y + Space.Small,
            2 * Space.Tiny - Space.Small,
            keepsRoom: true
        );
        // A set's block is as tall as its pieces' lines: while the sets scroll, the view ends on whole blocks, so the
        // frame ends under the last that it holds, rather than under a band that the view leaves blank.
        if (sets && rows.IsLive && rows.Box.Height > ListView.Box.Height + 0.5f)
            FittedListFrame.Fit(
                ListFrame,
                ListView,
                rows,
                room,
                EquipmentSetListCustomLayout
                    .GetAllUsingItems<AllEquipmentSetListItem>()
                    .Select(block => block.Node.Box.Size.Y),
                Space.Small,
                Space.Small
            );
    }

    /// <summary>Builds the chosen view, the counters and the expansion, and keeps the player's choices.</summary>
    public void UpdateUI(bool resetScrollPosition)
    {
        // The drop-down's value passes through SortOption here too, while the raw value is what
        // gets saved below; it is mapped again when read back.
        var option = EquipmentListRules.SortOption(EquipmentListSortDropdown.Value);
        _currentEquipmentSortType = ConstVar.EquipmentSortTypes[option];
        GroupAlpha shown;
        switch (_currentEquipmentSortType)
        {
            case EquipmentSortType.Set:
                CreateEquipmentSetList(resetScrollPosition);
                shown = EquipmentSetListContainerFadeGroup;
                break;
            case EquipmentSortType.Hero:
                CreateEquipmentHeroList(resetScrollPosition);
                shown = EquipmentHeroListContainerFadeGroup;
                break;
            default:
                CreateEquipmentList(_currentEquipmentSortType, resetScrollPosition);
                shown = EquipmentListContainerFadeGroup;
                break;
        }
        // The views overlap in one stack, so a hidden one must also stop taking hits, or it could
        // catch presses meant for the one shown. It stays active and keeps its last rows.
        foreach (
            var view in (GroupAlpha[])
                [
                    EquipmentListContainerFadeGroup,
                    EquipmentSetListContainerFadeGroup,
                    EquipmentHeroListContainerFadeGroup,
                ]
        )
            (view.Alpha, view.TakesHits) = view == shown ? (1, true) : (0, false);
        ShowExpansion();
        Account.SetInt(SortDropdownKey, EquipmentListSortDropdown.Value);
        Account.SetInt(FilterTabKey, EquipmentFilterTabList.SelectedButtonIndex);
        Account.SetBool(SortUpDownKey, Ascending);
        CheckSelectedEquipmentIds();
    }

    void ShowExpansion()
    {
        // With 100 slots, 105 pieces and a maximum of 200, the button works and glows. With
        // exactly 100 pieces it works without the glow. At 200 slots it does neither, however many
        // pieces are owned.
        var (slots, owned) = (Account.EquipmentInventorySlotCount.Value, Account.Equipments.Value.Count);
        var most = Tables.UserConfigInfo.GetInt("MaxEquipmentInventorySlotCount");
        ExpandEquipmentInventorySlotCountButton.IsInteractable = slots < most;
        ExpandEquipmentInventorySlotCountFx.IsActive = slots < owned && slots < most;
    }

    public List<JSONNode> GetFilteredEquipments()
    {
        // A negative index, as when no tab is selected, counts as the first tab, and one past the
        // end gives the filter type's default value.
        var filter = ConstVar.EquipmentFilterTypes.ElementAtOrDefault(
            Math.Max(0, EquipmentFilterTabList.SelectedButtonIndex)
        );
        return [.. Account.Equipments.Value.Values.Where(equipment => EquipmentListRules.Keeps(filter, equipment))];
    }

    void CreateEquipmentList(EquipmentSortType equipmentSortType, bool resetScrollPosition)
    {
        // The sort functions are indexed by the enum's own number, not by the position in the
        // drop-down, so the two arrays need not share an order.
        var sorted = EquipmentListRules.Sorted(
            GetFilteredEquipments(),
            ConstVar.EquipmentSortFuncs[(int)equipmentSortType],
            Ascending
        );
        _listedEquipments.Clear();
        _listedEquipments.AddRange(sorted);
        var view = EquipmentListDisplayedLayout.ScrollRect;
        // Stopped even when the position is kept, so that an earlier fling does not carry the
        // rebuilt list onward.
        view.Velocity = Vector2.Zero;
        if (resetScrollPosition)
            view.NormalizedPosition = new(0, 1);
        EquipmentListDisplayedLayout.ShowEntries<AllEquipmentListItem>(_listedEquipments.Count, BindPiece);
        EquipmentListDisplayedLayout.ForceRebuildLayoutImmediate();
        EquipmentListEmpty.IsActive = _listedEquipments.Count == 0;
        SetEquipmentCount(_listedEquipments.Count);
    }

    /// <summary>
    /// The index is looked up at binding time, so a row bound later by scrolling takes its piece
    /// from the list as last filled.
    /// </summary>
    void BindPiece(AllEquipmentListItem row, int index) =>
        row.SetData(
            _listedEquipments[index],
            selectTypeOf ??= GetSelectType,
            onSelectTypeChanged ??= SetSelectState,
            true
        );

    void CreateEquipmentSetList(bool resetScrollPosition)
    {
        // Groups come from the whole inventory: the filter tab plays no part in this view, nor in
        // the heroes' one.
        var groups = EquipmentListRules.SetGroups(Account.Equipments.Value.Values, Ascending);
        // The old blocks go back to the pool first, so that the new groups replace them instead of
        // following them.
        EquipmentSetListCustomLayout.ReleaseAll();
        foreach (var group in groups)
        {
            var block = EquipmentSetListCustomLayout.Get<AllEquipmentSetListItem>();
            block.SetData(group, null);
            block.UpdateUI();
        }
        if (resetScrollPosition)
            EquipmentSetListCustomLayout.ResetScrollPosition();
        SetEquipmentCount(groups.Sum(group => group.Count));
    }

    void CreateEquipmentHeroList(bool resetScrollPosition)
    {
        // A hero stays if at least one slot holds a non-empty id. The translated name is paired
        // with the hero so that the order follows the language shown.
        var heroes = Account
            .GetAllHeroDatas()
            .Values.Where(hero => hero.EquipmentIds.Any(id => id.Value.Length > 0))
            .Select(hero => (hero, name: CustomText.translateText(hero.GetCsvValue("Name").Value)));
        // Both sorts are stable, so heroes of the same name keep the account's order in either
        // direction.
        var sorted = Ascending
            ? heroes.OrderBy(one => one.name, EquipmentListRules.KeyOrder)
            : heroes.OrderByDescending(one => one.name, EquipmentListRules.KeyOrder);
        _listedHeroes.Clear();
        _listedHeroes.AddRange(sorted.Select(one => one.hero));
        var view = EquipmentHeroListDisplayedLayout.ScrollRect;
        view.Velocity = Vector2.Zero;
        if (resetScrollPosition)
            view.NormalizedPosition = new(0, 1);
        EquipmentHeroListDisplayedLayout.ShowEntries<AllEquipmentHeroListItem>(
            _listedHeroes.Count,
            (row, index) => row.SetData(_listedHeroes[index])
        );
        EquipmentHeroListDisplayedLayout.ForceRebuildLayoutImmediate();
        // Counts worn pieces, not heroes: ids of "a", "" and "b" add 2.
        SetEquipmentCount(_listedHeroes.Sum(hero => hero.EquipmentIds.Count(id => id.Value.Length > 0)));
    }

    /// <summary>The listed count, coloured by how the whole inventory stands against its room.</summary>
    public void SetEquipmentCount(int count)
    {
        var (slots, owned) = (Account.EquipmentInventorySlotCount.Value, Account.Equipments.Value.Count);
        // With 12 pieces listed, 105 owned and 100 slots, the text reads 12 beside 100, but the
        // colour is judged by 105 against 100. The tag colours the digits and leaves the text's
        // own Color, the fallback passed here, unchanged.
        var color = EquipmentListRules.CountColor(owned, slots, Util.ColorToHex(EquipmentCountText.Color));
        EquipmentCountText.Value = $"<color=#{color}>{count.ToString(CultureInfo.InvariantCulture)}</color>";
        MaxEquipmentCountText.Value = slots.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The piece listed before this one in the flat view, for the info popup's previous button.</summary>
    public JSONNode? GetPrevEquipmentInfo(string equipmentId)
    {
        // An unknown id gives -1 and the first piece gives 0; neither has a predecessor, so one
        // test covers both.
        var at = _listedEquipments.FindIndex(equipment => equipment["Id"].Value == equipmentId);
        return at > 0 ? _listedEquipments[at - 1] : null;
    }

    public JSONNode? GetNextEquipmentInfo(string equipmentId)
    {
        // The lower bound matters here: in a list of three, an unknown id's -1 is below 2 and
        // would otherwise return the first piece.
        var at = _listedEquipments.FindIndex(equipment => equipment["Id"].Value == equipmentId);
        return at >= 0 && at < _listedEquipments.Count - 1 ? _listedEquipments[at + 1] : null;
    }
}
