/*
 * Keeps the piece's slots, the list of seals and the action button in step. OnEnabled draws the
 * piece and then the seals; a new slot, seal or sort order and a change of the inventory all lead
 * back to ShowSeals, which rebuilds the list with its judgements, settles the choice and ends in
 * ShowAction. That derives the way, the cost and the expected stat, which a click then acts on.
 * The click reaches Send directly or through a confirmation, and the reply goes to OnSealed, which
 * fetches the piece again and redraws.
 */
using static Verdanel.Client.Core.MyEnum;
using SortType = Verdanel.Client.Equipment.EquipmentSealRules.SortType;

namespace Verdanel.Client.Equipment;

/// <summary>
/// Presses the player's seals into a piece's slots for gold: a slot for each colour of the piece, and the seals that fit
/// the piece, those of use to the chosen slot first. The chosen seal decides whether the button puts, refines or
/// changes. Data: [the piece's id].
/// </summary>
public sealed partial class EquipmentManageSealPopup : PopupBase
{
    /// <summary>What the button does with the chosen seal; "Reclamate" is the refining of a seal of the slot's type.</summary>
    public enum ManageType
    {
        /// <summary>
        /// The member names are data too: Put becomes the text key "{EquipmentPutSealButton}" and,
        /// in lower case, the word "put" in the request. Renaming a member changes both.
        /// </summary>
        Disable,
        Put,
        Reclamate,
        Change,
    }

    const string keySortOption = "EquipmentManageSealPopup_SortOption";
    const string keySortUpDownToggle = "EquipmentManageSealPopup_SortUpDownToggle";

    public TemplateAttacher TemplateAttacherEquipmentIcon = null!;
    public CustomText EquipmentName = null!;
    public Node SealSlotContainer = null!;
    public CustomText ExpectationText = null!;
    public CostButton CostButton = null!;
    public Dropdown SortDropDown = null!;
    public ToggleButton SortUpDownToggleButton = null!;
    public CustomLayoutManager TileList = null!;
    public CustomText EquipmentSealEmptyMessage = null!;
    public Node TemplateContainer = null!;

    public SortType defaultSortType = SortType.EvolveGrade;

    ManageType manageType;
    string equipmentId = "";
    /// <summary>
    /// Starts at the first slot and is kept when the popup is disabled and enabled again.
    /// </summary>
    int selectedSlot;
    SortType currentSortType;
    bool currentSortUpDownIsUp;
    /// <summary>
    /// The colour of each slot, indexed by slot number; its length decides which slots exist.
    /// </summary>
    readonly List<string> listSealColor = [];
    readonly List<EquipmentSealSlotItem_ForManageSeal> slotItems = [];
    /// <summary>
    /// This list and judgements run in parallel, and chosen is an index into both, so the three
    /// have to be replaced together.
    /// </summary>
    List<JSONNode> listedSeals = [];
    List<EquipmentSealRules.Judgement> judgements = [];
    /// <summary>
    /// The index of the chosen seal, or -1 when none is chosen.
    /// </summary>
    int chosen = -1;
    int goldCost;
    int equipmentSlot;
    bool needReclamateMaxValueWarningPopup;
    JSONNode jEquipmentData = new JSONClass();
    /// <summary>
    /// Held from sending a request until it ends, so that only one is under way at a time.
    /// </summary>
    bool waitingForReply;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    public ManageType CurrentManageType => manageType;
    public int SelectedSlot => selectedSlot;
    public int GoldCost => goldCost;
    public IReadOnlyList<EquipmentSealSlotItem_ForManageSeal> SlotItems => slotItems;
    public IReadOnlyList<JSONNode> ListedSeals => listedSeals;
    public IReadOnlyList<EquipmentSealRules.Judgement> Judgements => judgements;

    /// <summary>The chosen seal's record, if any.</summary>
    public JSONNode? ChosenSeal => chosen >= 0 ? listedSeals[chosen] : null;

    protected override void OnCreated()
    {
        base.OnCreated();
        // Names come in the order of their values, which run from 0 without gaps, so the index of
        // an option is also its SortType: 0 is EvolveGrade, 1 is Name and 2 is Type. The casts
        // between the two rely on this.
        SortDropDown.Options =
        [
            .. Enum.GetNames<SortType>().Select(name => Util.FormatTranslationString("EquipmentSealSort_" + name)),
        ];
        SortDropDown.SetSilently(Account.GetInt(keySortOption, (int)defaultSortType));
        SortUpDownToggleButton.IsOn = Account.GetBool(keySortUpDownToggle, false);
        (currentSortType, currentSortUpDownIsUp) = ((SortType)SortDropDown.Value, SortUpDownToggleButton.IsOn);
        TemplateContainer.SetActive(false);
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        equipmentId = Data<string>(0);
    }

    protected override void OnEnabled()
    {
        // Without applied data there is no piece id yet, so nothing is subscribed or drawn. The
        // subscriptions below last only while the popup is enabled, so enabling it again doesn't
        // double them.
        if (!IsApplyDataComplete)
            return;
        Account.InventoryEquipmentSeals.Changes.Watch(_ => ShowSeals()).WhileEnabled(this);
        SortDropDown
            .Changed.Add(value =>
            {
                Account.SetInt(keySortOption, value);
                currentSortType = (SortType)value;
                ShowSeals();
            })
            .WhileEnabled(this);
        SortUpDownToggleButton
            .OnChanged.Add(() =>
            {
                Account.SetBool(keySortUpDownToggle, SortUpDownToggleButton.IsOn);
                currentSortUpDownIsUp = SortUpDownToggleButton.IsOn;
                ShowSeals();
            })
            .WhileEnabled(this);
        CostButton.Clicked.Watch(OnClickAction).WhileEnabled(this);
        // The piece goes first, because ShowSeals reads the slot colours, the equipment slot and
        // the seals that are loaded here.
        ShowEquipment();
        ShowSeals();
    }

    void ShowEquipment()
    {
        if (Account.GetEquipment(equipmentId) is not { } piece)
            return;
        jEquipmentData = piece;
        var stat = piece["EquipmentStatInfo"];
        equipmentSlot = stat["EquipmentSlot"].AsInt;
        TemplateAttacherEquipmentIcon.Get<EquipmentIcon>().Init(piece, false);
        DynamicItemName.GetNameLayout("Equipment", EquipmentName, piece["Index"].Value, true);
        // The popup can be enabled more than once, so the items of the previous drawing are
        // removed before new ones are spawned.
        foreach (var item in slotItems)
            item.Node.DestroyNow();
        slotItems.Clear();
        listSealColor.Clear();
        foreach (var (slot, colour) in stat["SealColorSlots"].Childs.Select(colour => colour.Value).Index())
        {
            // A colour's position is its slot number, the same number that a pressed seal carries
            // in "Slot"; the second colour belongs to slot 1.
            listSealColor.Add(colour);
            var item = EquipmentSealSlotItem_ForManageSealTemplate.Spawn(SealSlotContainer);
            item.Init(slot, colour, SealIn(slot), TrySelectSlot, false);
            item.SetSelected(selectedSlot == slot);
            slotItems.Add(item);
        }
        // Any earlier action is dropped until ShowAction works it out again for the redrawn piece.
        manageType = ManageType.Disable;
    }

    /// <summary>
    /// Gives null for an empty slot, which Order and the judgement of a seal treat as a slot to
    /// fill.
    /// </summary>
    JSONNode? SealIn(int slot) => jEquipmentData["Seals"].Childs.FirstOrDefault(seal => seal["Slot"].AsInt == slot);

    public void TrySelectSlot(EquipmentSealSlotItem_ForManageSeal item)
    {
        selectedSlot = item.Slot;
        foreach (var slot in slotItems)
            slot.SetSelected(slot == item);
        ShowSeals();
    }

    /// <summary>
    /// Guards the lookup in listSealColor; it is false for every number when the piece has no
    /// coloured slots.
    /// </summary>
    bool IsSlot(int slot) => slot >= 0 && slot < listSealColor.Count;

    /// <summary>The seal that was chosen stays chosen while it is listed and of use; else the first of use is.</summary>
    void ShowSeals()
    {
        if (!IsSlot(selectedSlot))
        {
            ShowAction();
            return;
        }
        var colour = listSealColor[selectedSlot];
        var current = SealIn(selectedSlot);
        // The types in the other slots let Order move duplicates down the list; Judge finds
        // duplicates by itself from the full array of seals.
        var others = jEquipmentData["Seals"]
            .Childs.Where(seal => seal["Slot"].AsInt != selectedSlot)
            .Select(seal => seal["Type"].Value)
            .ToList();
        // Remembered by id and before the list is replaced, since chosen indexes the old list and
        // the same seal may land at another position in the new one.
        var kept = ChosenSeal?["Id"].Value ?? "";
        listedSeals = EquipmentSealRules.Order(
            Account.InventoryEquipmentSeals.Value.Childs,
            equipmentSlot,
            colour,
            current,
            others,
            currentSortType,
            currentSortUpDownIsUp
        );
        var seals = jEquipmentData["Seals"].AsArray;
        // Each row's Init makes the same judgement from the same arguments, so the tag on a row
        // and the action button agree.
        judgements =
        [
            .. listedSeals.Select(seal => EquipmentSealRules.Judge(seal["Index"].Value, colour, selectedSlot, seals)),
        ];
        chosen = listedSeals.FindIndex(seal => seal["Id"].Value == kept);
        // Should the kept seal be gone or no longer of use, the first selectable one takes over.
        // Order lists the seals that refine the slot first, so one of those wins if there is any;
        // with nothing selectable the result is -1.
        if (chosen < 0 || !judgements[chosen].Selectable)
            chosen = judgements.FindIndex(judgement => judgement.Selectable);
        TileList.ShowEntries<EquipmentSealListItem>(
            listedSeals.Count,
            (row, index) =>
            {
                row.Init(listedSeals[index], colour, selectedSlot, seals, TrySelectEquipmentSeal);
                // Has to follow Init, which hides the selection rim.
                row.SetSelected(index == chosen);
            }
        );
        EquipmentSealEmptyMessage.SetActive(listedSeals.Count == 0);
        ShowAction();
    }

    public void TrySelectEquipmentSeal(EquipmentSealListItem item)
    {
        // The index only carries the choice into ShowSeals, which looks the seal up again by id
        // and replaces it if it can't be used.
        chosen = listedSeals.FindIndex(seal => seal["Id"].Value == item.Id);
        ShowSeals();
    }

    void ShowAction()
    {
        if (!IsSlot(selectedSlot))
        {
            CostButton.LabelText.SetText("{EquipmenDisableSealButton}");
            CostButton.SetCost(0, CostType.Gold);
            CostButton.IsInteractable = false;
            return;
        }
        // With nothing chosen, the default judgement has no status and no excess, so the steps
        // below need no null check.
        var judgement = chosen >= 0 ? judgements[chosen] : default;
        manageType =
            chosen < 0
                ? ManageType.Disable
                : judgement.StatusType switch
                {
                    EquipmentSealListItem.Type.Put => ManageType.Put,
                    EquipmentSealListItem.Type.Reclamate => ManageType.Reclamate,
                    EquipmentSealListItem.Type.Change => ManageType.Change,
                    _ => ManageType.Disable,
                };
        // The price depends only on the way, not on the seal, and is 0 when there is nothing to
        // do.
        goldCost = manageType switch
        {
            ManageType.Put => Tables.HeroConfigInfo.GetInt("GoldCostWhenEquipmentSealEquip"),
            ManageType.Reclamate => Tables.HeroConfigInfo.GetInt("GoldCostWhenEquipmentSealRefine"),
            ManageType.Change => Tables.HeroConfigInfo.GetInt("GoldCostWhenEquipmentSealConvert"),
            _ => 0,
        };
        // Only refining can go over the limit: a slot at 9 of at most 10 that gains 3 ends at 10
        // and loses 2, so the player is asked first.
        needReclamateMaxValueWarningPopup = chosen >= 0 && judgement.IsOverMaxValue;
        CostButton.LabelText.SetText($"{{Equipment{manageType}SealButton}}");
        CostButton.SetCost(goldCost, CostType.Gold);
        var usable = manageType != ManageType.Disable && chosen >= 0;
        ExpectationText.Value = usable
            ? EquipmentSealRules.Spaced(
                Util.GetEquipmentSealStatValueString(
                    judgement.ExpectationSealType,
                    judgement.ExpectationSealValue,
                    false,
                    true,
                    judgement.IsOverMaxValue,
                    true,
                    true
                )
            )
            : CustomText.translateText("{EquipmentManageSealPopup_ExpectionText_NotFound_UsableSeal}");
        CostButton.IsInteractable = usable;
    }

    void OnClickAction()
    {
        if (ChosenSeal is not { } seal)
            return;
        var id = seal["Id"].Value;
        // The guarded refining case has to stand before the plain one, or the warning would never
        // show. Changing always asks, while putting and harmless refining are sent at once;
        // Disable matches no case and does nothing.
        switch (manageType)
        {
            case ManageType.Reclamate when needReclamateMaxValueWarningPopup:
                Confirm(
                    "{EquipmentManageSeal_WarningPopup_MaxStatValue_Title}",
                    "{EquipmentManageSeal_WarningPopup_MaxStatValue_Message}",
                    id
                );
                break;
            case ManageType.Change:
                Confirm(
                    "{EquipmentManageSeal_ConfirmPopup_ChangeSeal_Title}",
                    "{EquipmentManageSeal_ConfirmPopup_ChangeSeal_Message}",
                    id
                );
                break;
            case ManageType.Put or ManageType.Reclamate:
                Send(manageType, id);
                break;
        }
    }

    void Confirm(string title, string message, string sealId)
    {
        // Copied now because an inventory change can redraw the popup and alter manageType while
        // the question is open; the player gets the action that was confirmed.
        var way = manageType;
        DialogManager.Instance.CreateCostConfirmPopup(
            title,
            CustomText.translateText(message),
            goldCost,
            CostType.Gold,
            () => Send(way, sealId)
        );
    }

    void Send(ManageType way, string sealId)
    {
        // Checked here rather than at the click, so that an answer to the confirmation is held
        // back as well.
        if (waitingForReply)
            return;
        waitingForReply = true;
        // Kept for the reply, since the player may select another slot while waiting.
        var slot = selectedSlot;
        // Disabling the popup stops it from handling the reply. The waiting flag is cleared
        // however the request ends, so a failure leaves the popup ready for another try.
        HTTPNetworkManager
            .Instance.ManageEquipmentSeal_AsObservable(way.ToString().ToLowerInvariant(), equipmentId, slot, sealId)
            .UntilDisabled(this)
            .Finally(() => waitingForReply = false)
            .Watch(reply => OnSealed(slot, reply["Jackpot"].AsBool), _ => { });
    }

    void OnSealed(int slot, bool jackpot)
    {
        // Fetched before the slot is updated, because SealIn reads jEquipmentData and would
        // otherwise find the former seal.
        if (Account.GetEquipment(equipmentId) is { } piece)
            jEquipmentData = piece;
        if (slotItems.Find(item => item.Slot == slot) is { } item && SealIn(slot) is { } seal)
            item.OnChanged(jackpot, seal);
        // The slot's new type and value change what every listed seal would do, so all are ordered
        // and judged again.
        ShowSeals();
    }
}
