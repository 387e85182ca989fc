/*
 * Spends one chosen piece to raise another by a grade. ApplyData stores the piece, and OnEnabled
 * wires the button and the account's equipment changes, then draws. UpdateUI rebuilds the
 * candidate list and prunes selectedIds; UpdateTranscendence then derives the level line, gauges,
 * hint and button from the grade and that selection, so it has to run second. A click on a copy
 * goes through SelectEquipment, which toggles the id and redraws both, and the button sends the
 * chosen piece's id to the server, whose reply runs OnTranscended.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Equipment;

/// <summary>
/// Raises a piece's transcendence grade, and so its level cap, by spending one other piece of its kind: the grade now
/// and after as words and gauges, and the pieces that may be spent. Data: [the owned record].
/// </summary>
public sealed partial class EquipmentTranscendencePopup : PopupBase
{
    public TemplateAttacher EquipmentIconAttacher = null!;
    public Image TranscendenceGauge = null!;
    public Image TranscendenceGaugeAfter = null!;
    public Node MaterialsDivider = null!;
    public Node MaterialsBlock = null!;
    public CustomText EquipmentNameText = null!;
    public CustomText EquipmentLevelText = null!;
    public CustomText EquipmentTranscendenceText = null!;
    public Node EquipmentTranscendenceMax = null!;
    public CustomLayoutManager VictimEquipmentIconListDisplayedLayout = null!;
    public UIFxContainer UIFxContainer = null!;
    public ExtendButton TranscendenceButton = null!;
    public Node NoMaterialNotice = null!;
    public CustomText HintText = null!;

    JSONNode _jEquipment = new JSONClass();
    JSONNode _jEquipmentTableInfo = new JSONClass();
    /// <summary>
    /// Set by UpdateTranscendence and read by the click handlers, so it is only as fresh as the
    /// last call of that method.
    /// </summary>
    bool _isMaxTranscendence;
    List<JSONNode> _euipmentIconListItems = [];
    /// <summary>
    /// Ids rather than records, so a choice can be matched again after the candidate list is
    /// rebuilt; SelectEquipment keeps it at one id at most.
    /// </summary>
    readonly HashSet<string> selectedIds = [];
    bool waitingForReply;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    public IReadOnlyList<JSONNode> Candidates => _euipmentIconListItems;

    string Rarity => _jEquipment["EquipmentStatInfo"]["Rarity"].Value;
    int Slot => _jEquipment["EquipmentStatInfo"]["EquipmentSlot"].AsInt;
    int Grade => _jEquipment["TranscendenceGrade"].AsInt;

    int MaxGrade =>
        Tables.EquipmentTranscendenceInfo.GetMaxTranscendenceGrade(Util.ToEnum<EquipmentRarityType>(Rarity), Slot);

    protected override void OnEnabled()
    {
        if (!IsApplyDataComplete)
            return;
        TranscendenceButton.Clicked.Watch(OnClickTranscendenceButton).WhileEnabled(this);
        DialogManager.Instance.SetSortingLayerAsTopMostByHierarchyOrder(UIFxContainer.Node);
        UIFxContainer.StopAllUIFX();
        // A change of the owned equipment may add or remove a copy, so the list is rebuilt, while
        // false keeps the player's choice.
        Account
            .Equipments.Changes.Watch(_ =>
            {
                UpdateUI(false);
                UpdateTranscendence();
            })
            .WhileEnabled(this);
        // Looked up before UpdateUI, which takes the piece's name from it.
        _jEquipmentTableInfo = Tables.EquipmentInfo.Get(_jEquipment["Index"].Value);
        UpdateUI(true);
        UpdateTranscendence();
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        _jEquipment = Data<JSONNode>(0);
    }

    /// <summary>With the flag off, the chosen piece stays chosen while it is listed.</summary>
    public void UpdateUI(bool bInitSelectedEquipment)
    {
        // Copied before selectedIds is cleared below; only ids still among the new candidates
        // return. With A chosen, a change that removes A leaves nothing chosen, and the button
        // greys once UpdateTranscendence has run.
        HashSet<string> kept = bInitSelectedEquipment ? [] : [.. selectedIds];
        var icon = EquipmentIconAttacher.Get<EquipmentIcon>();
        icon.Init(_jEquipment, true);
        // The level line beside the piece says its level and cap; its corner would only say them again.
        icon.LevelText.SetActive(false);
        var set = Tables.EquipmentSetInfo.GetSetNameByEquipmentIndex(_jEquipment["Index"].Value, true);
        EquipmentNameText.Value = (set.Length > 0 ? set + " " : "") + _jEquipmentTableInfo["Name"].Value;
        _euipmentIconListItems = EquipmentGrowthRules.TranscendenceCandidates(
            _jEquipment,
            Account.Equipments.Value.Values
        );
        selectedIds.Clear();
        foreach (var candidate in _euipmentIconListItems.Where(candidate => kept.Contains(candidate["Id"].Value)))
            selectedIds.Add(candidate["Id"].Value);
        ShowCandidates();
    }

    void ShowCandidates()
    {
        // Rows are filled by index from _euipmentIconListItems, so the list and selectedIds must
        // be up to date before this call.
        VictimEquipmentIconListDisplayedLayout.ShowEntries<EquipmentIconListItem>(
            _euipmentIconListItems.Count,
            (row, index) =>
            {
                var candidate = _euipmentIconListItems[index];
                row.SetData(candidate);
                // At the highest grade no copy can be spent: the copies stay in sight, dimmed, and the hint says why.
                row.AlphaCoverImageAttacher.SetActive(Grade >= MaxGrade);
                row.Selected = selectedIds.Contains(candidate["Id"].Value);
                row.UpdateDisplayedItem();
                row.EquipmentIcon.OverrideOnClick(_ => SelectEquipmentIconListItem(row));
            }
        );
        NoMaterialNotice.SetActive(_euipmentIconListItems.Count == 0);
    }

    public void UpdateTranscendence()
    {
        var maxGrade = MaxGrade;
        var level = _jEquipment["Level"].AsInt;
        var maxLevel = Util.GetMaxEquipmentLevel($"{Grade}", Rarity, Slot);
        _isMaxTranscendence = Grade == maxGrade;
        if (_isMaxTranscendence)
        {
            TranscendenceButton.IsInteractable = false;
            UIFxContainer.StopUIFx("UIFX_button");
            EquipmentLevelText.SetText("{Lv./}", level, maxLevel);
            EquipmentTranscendenceText.Value = "";
            TranscendenceGauge.FillAmount = TranscendenceGaugeAfter.FillAmount = 1;
            EquipmentTranscendenceMax.SetActive(true);
            // Nothing more can be spent: the notice stands in place of the copies.
            ShowMaterials(false);
            ShowHint("{Equipment_Message_EquipmentTranscendenceMax}", true);
            return;
        }
        ShowMaterials(true);
        var chosen = selectedIds.Count > 0;
        // The hint asks for a choice only while there is one to make; with an empty list
        // NoMaterialNotice speaks instead.
        ShowHint("{EquipmentTranscendence_PickHint}", !chosen && _euipmentIconListItems.Count > 0);
        TranscendenceButton.IsInteractable = chosen;
        EquipmentTranscendenceMax.SetActive(false);
        // A preview: at grade 2 of 5 with a copy chosen, the text gets 3 and 5, the gauge 0.4 and
        // the after gauge 0.6. With none chosen both gauges stand at 0.4.
        var next = chosen ? Grade + 1 : Grade;
        EquipmentLevelText.SetText(
            "{Lv./}",
            level,
            chosen ? Util.GetMaxEquipmentLevel($"{Grade + 1}", Rarity, Slot) : maxLevel
        );
        EquipmentTranscendenceText.SetText("{EquipmentTranscendenceText}", next, maxGrade);
        TranscendenceGauge.FillAmount = (float)Grade / maxGrade;
        TranscendenceGaugeAfter.FillAmount = (float)next / maxGrade;
        if (chosen)
            UIFxContainer.PlayUIFx("UIFX_button", false, true);
        else
            UIFxContainer.StopUIFx("UIFX_button");
    }

    void ShowMaterials(bool shows)
    {
        MaterialsDivider.SetActive(shows);
        MaterialsBlock.SetActive(shows);
    }

    void ShowHint(string text, bool shows)
    {
        HintText.SetActive(shows);
        HintText.Value = text;
    }

    public void SelectEquipmentIconListItem(EquipmentIconListItem item)
    {
        if (item.jEquipment is { } candidate)
            SelectEquipment(candidate);
    }

    /// <summary>One piece at most, never a worn one, and a locked one only once it is unlocked.</summary>
    public void SelectEquipment(JSONNode candidate)
    {
        var id = candidate["Id"].Value;
        // The first case that fits wins. The chosen piece itself passes the one-at-a-time test, so
        // pressing it again can take it back, while pressing B with A chosen only shows a message
        // and keeps A.
        if (_isMaxTranscendence)
            DialogManager.Instance.CreateMessage("EquipmentTranscendenceMax");
        else if (selectedIds.Count > 0 && !selectedIds.Contains(id))
            DialogManager.Instance.CreateMessage("EquipmentTranscendenceOneByOne");
        else if (Account.IsEquippedEquipment(id))
            DialogManager.Instance.CreateMessage("NotAbleToAddEquippedEquipment");
        else if (candidate["Protected"].AsBool)
            ProtectedMaterial.OfferToUnlock(this, id);
        else
        {
            if (!selectedIds.Remove(id))
                selectedIds.Add(id);
            ShowCandidates();
            UpdateTranscendence();
        }
    }

    /// <summary>
    /// Goes by the candidate list, so the result comes in list order and an id that is no longer
    /// listed does not count.
    /// </summary>
    public List<JSONNode> GetSelectedEquipmentIconListItems() =>
        [.. _euipmentIconListItems.Where(candidate => selectedIds.Contains(candidate["Id"].Value))];

    public void ClearAllSelection()
    {
        // SelectEquipment toggles, so passing it a chosen piece takes that piece back unless one
        // of its cases refuses. The loop runs over a finished list because selectedIds changes on
        // the way.
        foreach (var candidate in GetSelectedEquipmentIconListItems())
            SelectEquipment(candidate);
        UpdateTranscendence();
    }

    public void OnClickTranscendenceButton()
    {
        // Takes the first chosen piece as the material; with none chosen, at the highest grade or
        // with a request under way the press does nothing.
        if (_isMaxTranscendence || waitingForReply || GetSelectedEquipmentIconListItems() is not [var material, ..])
            return;
        waitingForReply = true;
        HTTPNetworkManager
            .Instance.EquipmentTrancendence_AsObservable(_jEquipment["Id"].Value, material["Id"].Value)
            .UntilDisabled(this)
            .Finally(() => waitingForReply = false)
            .Watch(_ => OnTranscended(), _ => { });
    }

    void OnTranscended()
    {
        // Comes before the new effects start, or it would cut them off as well.
        UIFxContainer.StopAllUIFX();
        UIFxContainer.PlayUIFx("UIFX_EquipmentEnchant", true, true);
        SoundManager.PlayUI("UI_Equipment_Enchant");
        // True drops the choice, as the piece was spent; UpdateTranscendence then stops only the
        // button's effect and leaves the enchant effect running.
        UpdateUI(true);
        UpdateTranscendence();
        UIFxContainer.PlayUIFx("UIFX_EquipmentPromotion_Once", true, true);
        SoundManager.PlayUI("UI_EquipmentPromotion_Once");
    }
}
