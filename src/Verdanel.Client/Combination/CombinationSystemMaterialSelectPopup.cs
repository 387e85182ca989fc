/*
 * Lets the player choose which owned heroes or equipment go into one slot. ApplyData takes the
 * slot, and UpdateUI lists the candidates found by the material panel and marks those the slot
 * already holds. Taps go through OnHeroTap or OnEquipmentTap to Toggle, which changes a working
 * list kept apart from the slot. OK hands a copy of that list to the callback, while Cancel closes
 * the popup and leaves the slot's choice as it was.
 */
using static Verdanel.Client.Core.MyEnum;
using MaterialInfo = Verdanel.Client.Combination.CombinationSystemMaterialPanel.MaterialInfo;

namespace Verdanel.Client.Combination;

/// <summary>
/// Picks the owned heroes or equipment for one material slot, as many as it needs. Protected things are offered to be
/// unprotected first. Data: [the slot, the ids chosen in the other slots, what hears of the choice].
/// </summary>
public sealed class CombinationSystemMaterialSelectPopup : PopupBase
{
    public Template PropertyIconContainerTemplate = null!;
    public Node MaterialContainer = null!;
    public Node MaterialScroll = null!;
    public CustomText MessageText = null!;
    public CustomText ChosenText = null!;
    public ExtendButton CancelButton = null!;
    public ExtendButton OkButton = null!;

    /// <summary>
    /// Null until ApplyData has run; Needed and Kind read through it and cannot be used earlier,
    /// for instance in OnCreated.
    /// </summary>
    MaterialInfo _materialInfo = null!;
    readonly List<JSONNode> _currentSelectedPropertyInfos = [];
    List<string> _alreadySelectedIds_InOtherMaterial = [];
    Action<MaterialInfo, List<JSONNode>>? _onSelected;

    static CombinationSystemMaterialPanel Material => CombinationSystemMaterialPanel.Instance;
    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;

    int Needed => _materialInfo.PropertyForCombination["Count"].AsInt;
    string Kind => _materialInfo.PropertyForCombination["Type"].Value;

    protected override void OnCreated()
    {
        base.OnCreated();
        MessageText.Value = "";
        // Locked until ShowChosen finds the right number chosen, so a click cannot reach the
        // handler before the slot is known.
        OkButton.IsInteractable = false;
        OkButton
            .Clicked.Watch(() =>
            {
                _onSelected?.Invoke(_materialInfo, [.. _currentSelectedPropertyInfos]);
                ClosePopup();
            })
            .WhileAlive(this);
        CancelButton.Clicked.Watch(ClosePopup).WhileAlive(this);
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        _materialInfo = Data<MaterialInfo>(0);
        _alreadySelectedIds_InOtherMaterial = Data<List<string>>(1) ?? [];
        _onSelected = Data<Action<MaterialInfo, List<JSONNode>>>(2);
        UpdateUI();
    }

    /// <summary>
    /// Builds the list anew from the slot's confirmed choice. It runs at opening and again after a
    /// protection is lifted, as the icons and candidates must then be read afresh; taps not yet
    /// confirmed start over.
    /// </summary>
    public void UpdateUI()
    {
        MaterialContainer.DestroyAllChildren();
        _currentSelectedPropertyInfos.Clear();
        // Taken from the slot and not from the working list, which has just been cleared.
        var committed = _materialInfo.SelectedPropertyInfos.Select(item => item["Id"].Value).ToHashSet();
        List<(string Id, Node Item)> listed = [];
        if (Kind == "Hero")
        {
            var heroes = Material
                .GetAvailableMaterialHeroDatas(_materialInfo)
                .OrderBy(hero => hero.GetCsvValue("Name").Value, StringComparer.Ordinal);
            // The index is the place after sorting, so the guide tag cm:0 belongs to the first
            // icon shown.
            foreach (var (i, hero) in heroes.Index())
            {
                var item = NewItem("Hero", hero.GetHeroEvolveIndex(), out var generic);
                if (generic.DynamicItemObject?.Get<HeroIcon>() is { } icon)
                {
                    icon.SetGuideTag("cm:" + i);
                    icon.Init(hero, HEROICON_TYPE.ALL, false);
                    icon.OverrideOnClick(() => OnHeroTap(hero, item, icon));
                    icon.Button.IsEnabled = true;
                }
                listed.Add((hero.HeroId, item));
            }
        }
        else if (Kind == "Equipment")
        {
            var records = Material
                .GetAvailableMaterialEquipmentInfos(_materialInfo)
                .OrderBy(record => committed.Contains(record["Id"].Value) ? 0 : 1)
                .ThenBy(record => record["EquipmentStatInfo"]["Name"].Value, StringComparer.Ordinal);
            foreach (var (i, record) in records.Index())
            {
                var item = NewItem("Equipment", record["Index"].Value, out var generic);
                if (generic.DynamicItemObject?.Get<EquipmentIcon>() is { } icon)
                {
                    icon.Init(record, false);
                    icon.SetGuideTag("cm:" + i);
                    icon.OverrideOnClick(() => OnEquipmentTap(record, item, icon.Node));
                    icon.Button.IsEnabled = true;
                }
                listed.Add((record["Id"].Value, item));
            }
        }
        // Marks are set once the list is complete. Only listed things can be chosen again, so a
        // confirmed id that no longer fits drops out of the working list by itself.
        foreach (var (id, item) in listed)
            PrivateSelectMaterial(id, item, committed.Contains(id));
        MaterialScroll.Box.Height = ListHeight(listed.Count);
        ShowChosen();
    }

    const float ListWidth = 620;
    const float MostListHeight = 212;
    static readonly float Cell = IconSize.Medium.Y + 8;

    /// <summary>As high as the rows the things fill, one at least, and no higher than two rows; more scroll.</summary>
    static float ListHeight(int count)
    {
        // A row of n cells has n - 1 gaps, so one gap is added to the usable width before dividing
        // by a cell and its gap. If Small were 8 and Cell 92, that is (620 - 16 + 8) / 100, or 6 a
        // row.
        var perRow = Math.Max(1, (int)((ListWidth - 2 * Space.Small + Space.Small) / (Cell + Space.Small)));
        // Rounds up: at 6 a row, 7 things give (7 + 5) / 6 = 2 rows. An empty list still gets the
        // height of one.
        var rows = Math.Max(1, (count + perRow - 1) / perRow);
        // With the same sizes one row is 100 - 8 + 16 + 4 = 112 high and two are 212, the limit; a
        // third row would need 312 and has to scroll.
        return Math.Min(MostListHeight, rows * (Cell + Space.Small) - Space.Small + 2 * Space.Small + 4);
    }

    Node NewItem(string type, string index, out PropertyIcon generic)
    {
        var item = MaterialContainer.AddChild(PropertyIconContainerTemplate.Build());
        // The template must contain a PropertyIcon, since the result is used without a null check.
        generic = item.GetBelow<PropertyIcon>()!;
        generic.Init(type, index, 0, RareEffectType.Default);
        return item;
    }

    /// <summary>
    /// Changes the working list and the item's mark together, so that they agree. It checks neither
    /// for duplicates nor for the limit: Toggle does so before calling, and UpdateUI clears the
    /// list first. Letting go of an id that is not in the list removes nothing and hides the mark.
    /// </summary>
    public void PrivateSelectMaterial(string id, Node item, bool select)
    {
        if (select)
            _currentSelectedPropertyInfos.Add(
                new JSONClass
                {
                    ["Type"] = Kind,
                    ["Id"] = id,
                    ["Count"] = 1,
                }
            );
        else
            _currentSelectedPropertyInfos.RemoveAll(chosen => chosen["Id"].Value == id);
        item.Find("Selected")?.IsActive = select;
        ShowChosen();
    }

    /// <summary>How many are chosen of how many the slot needs; OK acts only at exactly that many.</summary>
    void ShowChosen()
    {
        OkButton.IsInteractable = _currentSelectedPropertyInfos.Count == Needed;
        ChosenText.SetText("{CombinationSystem_ChosenCount}", _currentSelectedPropertyInfos.Count, Needed);
    }

    void OnHeroTap(HeroData hero, Node item, HeroIcon icon)
    {
        MessageText.Value = "";
        // The checks run in this order: an uncollected reward stops the tap with a message, then
        // protection asks to be lifted, and only a hero free of both is toggled.
        if (Util.CanReceiveMaxTranscendenceGradeReward(hero))
        {
            DialogManager.Instance.CreateMessage("CombinationSystem_NeedReceiveReward");
            return;
        }
        if (hero.Protected.Value)
        {
            // Agreeing sends the request but does not choose the hero. The list is rebuilt after
            // the reply, and a second tap then chooses it.
            DialogManager.Instance.CreateMessageWithAction(
                "CombinationSystem_LockedVictimHeroConfirmMessage",
                () => Unprotect(Http.ProtectHero_AsObservable(hero.HeroId, false))
            );
            return;
        }
        if (Toggle(hero.HeroId, item))
            icon.ShowTooltipHero(icon.Node);
    }

    void OnEquipmentTap(JSONNode record, Node item, Node trigger)
    {
        MessageText.Value = "";
        // Protection is read from the record at the moment of the tap. Equipment has no reward to
        // collect, so this is its one check before toggling.
        if (record["Protected"].AsBool)
        {
            DialogManager.Instance.CreateMessageWithAction(
                "CombinationSystem_LockedVictimEquipmentConfirmMessage",
                () => Unprotect(Http.ProtectEquipment_AsObservable(record["Id"].Value, false))
            );
            return;
        }
        if (Toggle(record["Id"].Value, item))
            Guide.TooltipManager.DisplayTooltipEquipment(record["Index"].Value, record["Id"].Value, trigger, false);
    }

    /// <summary>Chooses or lets go of one; true when the tap chose or was refused, which shows the tooltip.</summary>
    bool Toggle(string id, Node item)
    {
        // An id already chosen is let go even when the slot is full, which is how the player makes
        // room for another.
        if (_currentSelectedPropertyInfos.Any(chosen => chosen["Id"].Value == id))
        {
            PrivateSelectMaterial(id, item, false);
            return false;
        }
        // With 2 needed and 2 chosen, a third tap changes nothing but the message and still
        // returns true, so the player can read about the thing refused.
        if (_currentSelectedPropertyInfos.Count < Needed)
            PrivateSelectMaterial(id, item, true);
        else
            MessageText.Value = "{CombinationSystem_AlreadySelectedAll}";
        return true;
    }

    // The protection's change would otherwise have the material screen start over when this popup closes.
    void Unprotect(IObservable<JSONNode> request) =>
        request
            .Watch(_ =>
            {
                UpdateUI();
                Material.OwnMaterialChanged = false;
            })
            .WhileEnabled(this);

    /// <summary>
    /// The list's height here is a starting value; UpdateUI sets it to fit the number of things.
    /// The width is shared with ListHeight, which works out the cells in a row from it.
    /// </summary>
    protected override Node Layout() =>
        Column(
                Space.Medium,
                Strong(out ChosenText).Centered(),
                ScrollList(
                        Grid(IconSize.Medium + new Vector2(8), Space.Small)
                            .Align(Anchor.Top)
                            .Pad(Space.Small)
                            .As(out MaterialContainer)
                    )
                    .Height(MostListHeight)
                    .Stretch()
                    .As(out MaterialScroll),
                Caption(out MessageText).Centered().Colored(Palette.Gold),
                ButtonRow(PlainButton(out CancelButton, "{Cancel}"), MainButton(out OkButton, "{OK}"))
            )
            .Width(ListWidth);

    /// <summary>
    /// The name Selected is what PrivateSelectMaterial searches for. If the two differ, the choice
    /// still works but its rim and tick never appear.
    /// </summary>
    protected override void Assemble() =>
        PropertyIconContainerTemplate = new Template(
            "CombinationSystemMaterialSelectItem",
            // A chosen thing stays bright under its rim and tick.
            () =>
                Stack(
                        Make<PropertyIcon>(),
                        Stack(SelectionRim(), ChosenTick()).Untouchable().Fill().Named("Selected").Hidden()
                    )
                    .Size(IconSize.Medium)
        );
}
