/*
 * Lets the player choose pieces and books to feed to one piece, previews the outcome and sends the
 * choice. ApplyData takes the record, then OnEnabled sets the watches and calls Init, which draws
 * the piece, its candidates and its books. The choice lives in selectedIds and in the book row's
 * UseCount. UpdateExp turns both into the previewed level, the price and the state of the buttons,
 * and its result in turn decides whether more may be added. A successful reply clears the choice
 * and draws everything again, while changes in the inventory redraw it with the choice kept.
 */
using System.Reactive.Disposables;
using Verdanel.Client.Heroes;
using Verdanel.Client.Shop;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Equipment;

/// <summary>
/// Feeds other pieces of a piece's slot and the books of its slot into it for gold, with the level, the gauge and the
/// stats that the choice would give; or opens the raise by one level for magic gems. Data: [the owned record].
/// </summary>
public sealed partial class EquipmentReinforcePopup : PopupBase
{
    public TemplateAttacher EquipmentIconAttacher = null!;
    public Image FullExpGaugeImage = null!;
    public Image ExpGaugeImage = null!;
    public Node MaxLevelImage = null!;
    public CustomText EquipmentNameText = null!;
    public CustomText ExpRateText = null!;
    public CustomText StatDescName = null!;
    public CustomText StatDescCur = null!;
    public CustomText StatDescPlus = null!;
    public CustomText MaxLevelText = null!;
    public CustomText LevelText = null!;
    public ExtendButton InstantReinforceButton = null!;
    public TemplateAttacher ReinforceCostButtonAttacher = null!;
    public CustomLayoutManager VictimEquipmentIconListDisplayedLayout = null!;
    public GroupAlpha VictimEquipmentIconFadeGroup = null!;
    public UIFxContainer UIFxContainer = null!;
    public ExpBookListItem ExpBookListItem = null!;
    public Node NoMaterialNotice = null!;
    public Node MaxLevelNotice = null!;

    CostButton _reinforceCostButton = null!;
    /// <summary>
    /// Held as it was handed over, not copied: OnClickReinforce reads the level from this same
    /// record before the request and again after the reply.
    /// </summary>
    JSONNode _jEquipment = new JSONClass();
    JSONNode _jEquipmentTableInfo = new JSONClass();
    JSONNode _jEquipmentExpBook = new JSONClass();
    /// <summary>
    /// The level as it stands. This and the next field are set in UpdateExp alone, so they are as
    /// old as its last run.
    /// </summary>
    bool _isMaxLevel;
    /// <summary>
    /// Whether the present choice would bring the piece to its highest level. SelectEquipment
    /// refuses further pieces by it.
    /// </summary>
    bool _isMaxLevelAfterReinforce;
    /// <summary>
    /// Holds the watch on the book count, which BindBooks replaces at every UpdateUI.
    /// </summary>
    CompositeDisposable _disposable = [];
    List<JSONNode> _euipmentIconListItems = [];
    /// <summary>
    /// Ids rather than rows or records, so that a choice outlives both the scrolling of the pooled
    /// rows and the rebuilding of the candidate list.
    /// </summary>
    readonly HashSet<string> selectedIds = [];
    /// <summary>
    /// Set while the message about missing gold has been raised and not yet answered with no, so
    /// that it is not raised again.
    /// </summary>
    bool bShowNotEnoughStamina;
    bool waitingForReply;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    public JSONNode Equipment => _jEquipment;
    public IReadOnlyList<JSONNode> Candidates => _euipmentIconListItems;

    int Grade => _jEquipment["EquipmentStatInfo"]["EvolveGrade"].AsInt;
    int Slot => _jEquipment["EquipmentStatInfo"]["EquipmentSlot"].AsInt;
    /// <summary>
    /// The highest level depends on transcendence grade, rarity and slot. A record with no
    /// transcendence grade counts as grade "0".
    /// </summary>
    int MaxLevel =>
        Util.GetMaxEquipmentLevel(
            _jEquipment["TranscendenceGrade"].Value is { Length: > 0 } grade ? grade : "0",
            _jEquipment["EquipmentStatInfo"]["Rarity"].Value,
            Slot
        );

    protected override void OnCreated()
    {
        base.OnCreated();
        _reinforceCostButton = ReinforceCostButtonAttacher.Get<CostButton>();
        _reinforceCostButton.SetGuideTag("ConfirmEquipmentLevelUp");
        _disposable.WhileAlive(this);
    }

    protected override void OnEnabled()
    {
        // Without the data there is no piece to show, so the watches and Init wait for an enabling
        // after ApplyData.
        if (!IsApplyDataComplete)
            return;
        _reinforceCostButton.Clicked.Watch(OnClickReinforce).WhileEnabled(this);
        DialogManager.Instance.SetSortingLayerAsTopMostByHierarchyOrder(UIFxContainer.Node);
        UIFxContainer.StopAllUIFX();
        // A change in books touches neither the piece nor the candidates, so the book row and the
        // preview are enough.
        Account
            .InventoryEquipmentExpBooks.Changes.Watch(_ =>
            {
                UpdateExpBookListItem();
                UpdateExp();
            })
            .WhileEnabled(this);
        // Pieces may have come, gone or changed, so the candidates are built anew with the choice
        // kept. UpdateExp must follow, as UpdateUI does not compute the preview.
        Account
            .Equipments.Changes.Watch(_ =>
            {
                UpdateUI(false);
                UpdateExp();
            })
            .WhileEnabled(this);
        InstantReinforceButton.Clicked.Watch(OpenInstantReinforce).WhileEnabled(this);
        Init();
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        _jEquipment = Data<JSONNode>(0);
    }

    public void Init()
    {
        _jEquipmentTableInfo = Tables.EquipmentInfo.Get(_jEquipment["Index"].Value);
        // A slot without a book gets an empty object, so that later reads of Index and ExpAmount
        // have something to read from.
        _jEquipmentExpBook = Tables.EquipmentExpBookInfo.GetBySlot(Slot) ?? new JSONClass();
        UpdateUI(true);
        UpdateExpBookListItem();
        UpdateExp();
    }

    /// <summary>With the flag off, the chosen pieces and the book count stay as they were.</summary>
    public void UpdateUI(bool bInitSelectedEquipmentOrExpBook)
    {
        // The count and the ids are copied out first, because BindBooks sets the row up again and
        // selectedIds is emptied below.
        var books = bInitSelectedEquipmentOrExpBook ? 0 : ExpBookListItem.UseCount.Value;
        HashSet<string> kept = bInitSelectedEquipmentOrExpBook ? [] : [.. selectedIds];
        ShowPiece();
        BindBooks(books);
        _euipmentIconListItems = EquipmentGrowthRules.ReinforceCandidates(_jEquipment, Account.Equipments.Value.Values);
        selectedIds.Clear();
        // Only chosen ids that are still candidates return. If A, B and C were chosen and B is no
        // longer a candidate, A and C stay.
        foreach (var candidate in _euipmentIconListItems.Where(candidate => kept.Contains(candidate["Id"].Value)))
            selectedIds.Add(candidate["Id"].Value);
        ShowCandidates();
    }

    void ShowPiece()
    {
        var icon = EquipmentIconAttacher.Get<EquipmentIcon>();
        icon.Init(_jEquipment, true);
        var set = Tables.EquipmentSetInfo.GetSetNameByEquipmentIndex(_jEquipment["Index"].Value, true);
        EquipmentNameText.Value = (set.Length > 0 ? set + " " : "") + _jEquipmentTableInfo["Name"].Value;
    }

    void BindBooks(int count)
    {
        // The old watch goes before the count is set, so that setting it does not run
        // OnBookCountChanged while the candidates are still the former ones. Clear, unlike
        // Dispose, leaves the composite able to take the new watch.
        _disposable.Clear();
        ExpBookListItem.Init("EquipmentExpBook", _jEquipmentExpBook);
        ExpBookListItem.SetUseCount(count);
        _disposable.Add(ExpBookListItem.UseCount.Changes.Watch(OnBookCountChanged));
    }

    // The rows of a pooled list show their entry alone, the choice included, so a row that scrolls in keeps nothing.
    void ShowCandidates()
    {
        // Worked out here rather than read from _isMaxLevel, because UpdateUI calls this method
        // before UpdateExp has refreshed that field.
        var interactable = !Util.IsMaxEquipmentLevel(
            _jEquipment["Level"].AsInt,
            TranscendenceGrade,
            _jEquipment["EquipmentStatInfo"]["Rarity"].Value,
            Slot
        );
        VictimEquipmentIconListDisplayedLayout.ShowEntries<EquipmentIconListItem>(
            _euipmentIconListItems.Count,
            (row, index) =>
            {
                var candidate = _euipmentIconListItems[index];
                row.SetData(candidate);
                row.AlphaCoverImageAttacher.SetActive(false);
                row.Selected = selectedIds.Contains(candidate["Id"].Value);
                row.UpdateDisplayedItem();
                row.EquipmentIcon.OverrideOnClick(_ => SelectEquipmentIconListItem(row));
                row.EquipmentIcon.Button.IsInteractable = interactable;
            }
        );
        // At the highest level nothing can be fed: the list gives way to a line that says so.
        VictimEquipmentIconListDisplayedLayout.Node.SetActive(interactable);
        MaxLevelNotice.SetActive(!interactable);
        NoMaterialNotice.SetActive(interactable && _euipmentIconListItems.Count == 0);
    }

    string TranscendenceGrade => _jEquipment["TranscendenceGrade"].Value is { Length: > 0 } grade ? grade : "0";

    public void UpdateExpBookListItem()
    {
        var owned = Account.InventoryEquipmentExpBooksByIndex.Peek(_jEquipmentExpBook["Index"].Value);
        // Cleared first, so that a book no longer owned leaves no old record in the row.
        ExpBookListItem.Clear();
        if (owned.Exists)
            ExpBookListItem.SetData(owned);
    }

    public void UpdateExp()
    {
        // Books count by their number times ExpAmount, pieces by what FedExp gives for each. Three
        // books of 100 and pieces worth 250 gather 550.
        var gathered =
            selectedIds.Count == 0 && ExpBookListItem.UseCount.Value == 0
                ? 0
                : ExpBookListItem.UseCount.Value * _jEquipmentExpBook["ExpAmount"].AsInt
                    + GetSelectedEquipmentIconListItems().Sum(EquipmentGrowthRules.FedExp);
        var level = _jEquipment["Level"].AsInt;
        // The preview asks for the experience needed at each level through the function passed in,
        // which fixes the piece's present grade.
        var preview = EquipmentGrowthRules.Preview(
            level,
            _jEquipment["Exp"].AsInt,
            gathered,
            MaxLevel,
            at => EquipmentGrowthRules.Required(at, Grade)
        );
        _isMaxLevel = level >= MaxLevel;
        _isMaxLevelAfterReinforce = preview.ReachesMax;
        _reinforceCostButton.LabelText.SetText("{Equipment_ButtonText_Reinforce}");
        VictimEquipmentIconFadeGroup.TakesHits = !_isMaxLevel;
        var anything = selectedIds.Count > 0 || ExpBookListItem.UseCount.Value > 0;
        if (_isMaxLevel)
            ShowAtMax();
        else
            ShowPreview(anything, preview);
        FullExpGaugeImage.Node.SetActive(preview.Level != level);
        // The divisor is at least 1, so that 0 of 0 gives an empty gauge and not NaN, and the
        // share is capped at full. 30 of 120 fills 0.25.
        var fill = Math.Min((float)preview.Shown / Math.Max(preview.Required, 1), 1f);
        ExpGaugeImage.FillAmount = fill;
        ExpRateText.Value = Util.toExpPercent(fill);
        MaxLevelImage.SetActive(_isMaxLevelAfterReinforce);
        var (names, values, growth) = ("", "", "");
        // The stats are described at the previewed level, so they move with the choice before
        // anything is sent.
        Tables.EquipmentInfo.GetEquipmentStatDescriptions_ByEquipmentIndex(
            _jEquipment["Index"].Value,
            preview.Level,
            ref names,
            ref values,
            ref growth
        );
        (StatDescName.Value, StatDescCur.Value, StatDescPlus.Value) = (names, values, growth);
        LevelText.SetText("{Lv./}", preview.Level, MaxLevel);
    }

    /// <summary>
    /// The counterpart of ShowPreview: what one hides or disables, the other must set back, since
    /// the piece can pass from one state to the other while the popup stays open.
    /// </summary>
    void ShowAtMax()
    {
        MaxLevelText.SetActive(true);
        ExpRateText.SetActive(false);
        _reinforceCostButton.SetCost(0, CostType.Gold);
        _reinforceCostButton.ShowPrice(false);
        _reinforceCostButton.IsInteractable = InstantReinforceButton.IsInteractable = false;
        ExpBookListItem.SetInteractableType(ExpBookListItem.InteractableType.AllOff);
        ExpBookListItem.Node.SetActive(false);
        UIFxContainer.StopUIFx("UIFX_button");
    }

    void ShowPreview(bool anything, EquipmentGrowthRules.ReinforcePreview preview)
    {
        // Once the choice reaches the highest level, books can be taken back but not added.
        ExpBookListItem.SetInteractableType(
            preview.ReachesMax ? ExpBookListItem.InteractableType.MinusOn : ExpBookListItem.InteractableType.AllOn
        );
        MaxLevelText.SetActive(false);
        ExpRateText.SetActive(true);
        ExpBookListItem.Node.SetActive(true);
        _reinforceCostButton.ShowPrice(true);
        _reinforceCostButton.SetCost(GetGoldCost(selectedIds.Count + ExpBookListItem.UseCount.Value), CostType.Gold);
        // Feeding needs at least one piece or book, while the instant raise below needs no choice.
        _reinforceCostButton.IsInteractable = anything;
        InstantReinforceButton.IsInteractable = true;
        if (anything)
            UIFxContainer.PlayUIFx("UIFX_button", false, true);
        else
            UIFxContainer.StopUIFx("UIFX_button");
    }

    /// <summary>
    /// The price follows the number of pieces and books together, not the experience they give.
    /// </summary>
    public int GetGoldCost(int sourceCount) => EquipmentGrowthRules.GoldCost(sourceCount, Grade);

    /// <summary>Asks once, until the player answers no, whether to buy gold.</summary>
    public bool IsOverGoldCost(int addCount)
    {
        // addCount comes on top of the present choice. With two pieces chosen, three books and
        // addCount 1, the price is that of six sources. Gold equal to the price is enough.
        if (Account.Gold.Value >= GetGoldCost(addCount + selectedIds.Count + ExpBookListItem.UseCount.Value))
            return false;
        // OnBookCountChanged may come here several times while it steps a count down. The first
        // call opens the message, and the others only return true.
        if (!bShowNotEnoughStamina)
        {
            bShowNotEnoughStamina = true;
            DialogManager.Instance.CreateMessageWithAction(
                "NotEnoughGold",
                () =>
                {
                    DialogManager.Instance.DestroyAllPopupWindow();
                    NormalShopPanel.OpenShopTab("StaminaGold");
                },
                () => bShowNotEnoughStamina = false
            );
        }
        return true;
    }

    public void SelectEquipmentIconListItem(EquipmentIconListItem item)
    {
        // The record is read from the row at the press, so a row that the list has lent to another
        // piece selects the piece it shows now.
        if (item.jEquipment is { } candidate)
            SelectEquipment(candidate);
    }

    /// <summary>The rules of a press on a material, in their order.</summary>
    public void SelectEquipment(JSONNode candidate)
    {
        var id = candidate["Id"].Value;
        var chosen = selectedIds.Contains(id);
        // The highest level and the gold stop only an addition, so a chosen piece can be taken
        // back in either case. The checks for equipped and protected pieces come before the toggle
        // and hold in both directions.
        if (!chosen && _isMaxLevelAfterReinforce)
            DialogManager.Instance.CreateMessage("NotAbleToAddMoreEquipment");
        else if (Account.IsEquippedEquipment(id))
            DialogManager.Instance.CreateMessage("NotAbleToAddEquippedEquipment");
        else if (candidate["Protected"].AsBool)
            ProtectedMaterial.OfferToUnlock(this, id);
        else if (chosen || !IsOverGoldCost(1))
        {
            // Remove returns false for an id that was not chosen, which makes this pair of lines a
            // toggle.
            if (!selectedIds.Remove(id))
                selectedIds.Add(id);
            ShowCandidates();
            UpdateExp();
        }
    }

    // A count that the gold does not cover steps back, one book at a time.
    void OnBookCountChanged(int count)
    {
        // UseCount already holds the new count, hence the 0. If the gold covers four sources, one
        // piece is chosen and the count jumps to 6, it steps to 5, 4 and 3, and only then does
        // UpdateExp run.
        if (IsOverGoldCost(0))
            ExpBookListItem.SetUseCount(Math.Max(0, count - 1));
        else
            UpdateExp();
    }

    /// <summary>The chosen materials, in the list's order.</summary>
    public List<JSONNode> GetSelectedEquipmentIconListItems() =>
        [.. _euipmentIconListItems.Where(candidate => selectedIds.Contains(candidate["Id"].Value))];

    public void ClearAllSelection()
    {
        // The ids go first, because both ShowCandidates and UpdateExp read them.
        selectedIds.Clear();
        ShowCandidates();
        UpdateExpBookListItem();
        UpdateExp();
    }

    // The ids come from the chosen records, not from the rows, which the list lends to whatever is in view.
    public void OnClickReinforce()
    {
        // A second press during a request would send the same materials twice.
        if (_isMaxLevel || waitingForReply)
            return;
        var books = new JSONArray();
        var useCount = ExpBookListItem.UseCount.Value;
        // Books are sent under the id of the owned record, so the entry is added only when the row
        // holds one.
        if (useCount > 0 && ExpBookListItem.ExpBookData is { } owned)
            books.Add(new JSONClass { ["Id"] = owned["Id"].Value, ["Count"] = useCount });
        var victims = new JSONArray();
        foreach (var candidate in GetSelectedEquipmentIconListItems())
            victims.Add(candidate["Id"].Value);
        // Kept as a number now, because the reply handler compares it with the record's level at
        // that time to tell whether the piece rose.
        var before = _jEquipment["Level"].AsInt;
        waitingForReply = true;
        HTTPNetworkManager
            .Instance.EquipmentReinforce_AsObservable(_jEquipment["Id"].Value, victims, books, useCount)
            .UntilDisabled(this)
            .Finally(() => waitingForReply = false)
            .Watch(_ => OnEquipmentReinforceSucceeded(before < _jEquipment["Level"].AsInt, victims.Count), _ => { });
    }

    public void OnEquipmentReinforceSucceeded(bool isLevelUp, int victimEquipmentCount)
    {
        UIFxContainer.StopAllUIFX();
        UIFxContainer.PlayUIFx("UIFX_EquipmentEnchant", true, true);
        PlaySound("UI_Equipment_Enchant");
        // The fed pieces and books are spent, so the choice starts empty. UpdateExp then renews
        // the preview and both highest-level fields.
        UpdateUI(true);
        UpdateExp();
        if (isLevelUp)
        {
            UIFxContainer.PlayUIFx("UIFX_EquipmentPromotion_Once", true, true);
            PlaySound("UI_EquipmentPromotion_Once");
        }
        // Counts the pieces fed, not the books.
        GooglePlayGamesManager.IncrementAchievement(GoogleAchievementType.ReinforceEquipment, victimEquipmentCount);
    }

    /// <summary>
    /// Hands over the record alone; the materials chosen here stay chosen and play no part in the
    /// call.
    /// </summary>
    void OpenInstantReinforce() =>
        DialogManager.Instance.CreatePopup(
            nameof(EquipmentInstantReinforceConfirmPopup),
            "{EquipmentInstantReinforce_ConfirmTitle}",
            [_jEquipment]
        );

    /// <summary>The popup that is open, if any, for the instant raise to clear and to go on from.</summary>
    public static EquipmentReinforcePopup? Open =>
        DialogManager
            .Instance.GetPopupWindow(nameof(EquipmentReinforcePopup))
            ?.GetPanelObject()
            ?.Get<EquipmentReinforcePopup>();
}
