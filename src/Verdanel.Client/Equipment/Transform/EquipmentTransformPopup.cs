/*
 * Lets the player choose what a piece of equipment turns into, then passes the choice on for
 * confirmation. Enabling the popup runs UpdateUI, which reads the possible results anew and
 * redraws the result cells, the rims and the chosen icon. A click on a result goes through Choose,
 * which stores the slot and runs UpdateUI again. One slot number indexes the results, the
 * attachers and the rims alike, so the three must keep the same order.
 */
using Verdanel.Client.Guide;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Equipment;

/// <summary>
/// Turns a legendary piece into another piece of its set for ancient gems: the piece in detail, the pieces it can
/// become, and the chosen one. Data: [the owned record].
/// </summary>
public sealed partial class EquipmentTransformPopup : PopupBase
{
    /// <summary>
    /// Layout creates this many cells and rims; results beyond the fourth get no cell.
    /// </summary>
    public const int ResultSlots = 4;

    public TemplateAttacher CostButtonAttacher = null!;
    public EquipmentSubPanel _EquipmentSubPanel = null!;
    public TemplateAttacher[] CanBeResultEquipmentIconAttachers = [];
    public Node[] SelectedResult = [];
    public TemplateAttacher SelectedEquipmentIconAttacher = null!;

    JSONNode _jEquipmentInfo = new JSONClass();
    /// <summary>
    /// The chosen slot, counted from 0, or -1 while nothing is chosen.
    /// </summary>
    int _selectedResultIndex = -1;
    List<JSONNode> results = [];

    public CostButton CostButton => CostButtonAttacher.Get<CostButton>();
    public int SelectedResultIndex => _selectedResultIndex;
    public IReadOnlyList<JSONNode> Results => results;

    protected override void OnCreated()
    {
        base.OnCreated();
        CostButton.LabelText.SetText("{EquipmentTransform}");
        // Watched here and not in UpdateUI, which runs again on each choice and would add another
        // handler each time.
        CostButton.Clicked.Watch(OnClickCost).WhileAlive(this);
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        _jEquipmentInfo = Data<JSONNode>(0);
    }

    protected override void OnEnabled()
    {
        if (IsApplyDataComplete)
            UpdateUI();
    }

    public void UpdateUI()
    {
        var index = _jEquipmentInfo["Index"].Value;
        var wearer = MyAccountInfo.Instance.GetHeroData(
            MyAccountInfo.Instance.GetHeroIdByEquippedEquipmentId(_jEquipmentInfo["Id"].Value)
        );
        _EquipmentSubPanel.Init(_jEquipmentInfo, null, wearer, false);
        _EquipmentSubPanel.SetActive(true);
        CostButton.SetCost(Cost, CostType.AncientGem);
        // Has to come before the loops and ShowChosen, which read this list. A null from the table
        // becomes an empty list, which hides the result cells.
        results = Tables.EquipmentInfo.GetEquipmentInfosWithSameSetGroup(index, false) ?? [];
        for (var slot = 0; slot < CanBeResultEquipmentIconAttachers.Length; slot++)
            ShowResult(slot);
        // With -1 no slot matches and each rim is hidden; with 2 only the third shows.
        for (var slot = 0; slot < SelectedResult.Length; slot++)
            SelectedResult[slot].SetActive(slot == _selectedResultIndex);
        ShowChosen();
    }

    public static int Cost => Tables.UserConfigInfo.GetInt("EquipmentTransformAncientGemCost");

    void ShowResult(int slot)
    {
        var attacher = CanBeResultEquipmentIconAttachers[slot];
        // A slot with no result leaves the row, so that those shown stand in the middle.
        var cell = attacher.Node.Parent!;
        cell.IsActive = slot < results.Count;
        attacher.SetActive(slot < results.Count);
        if (slot >= results.Count)
            return;
        var shown = attacher.Get<PropertyIconAndName>();
        // Up to three results keep the full 152. Four must share a column of 3 * 152 plus two
        // gaps, less their own three gaps, so each gets 114 minus a quarter of a gap. Cell,
        // attacher and content take the same width to stay aligned.
        var width = ResultWidth(Math.Min(results.Count, ResultSlots));
        foreach (var box in new[] { cell.Box, attacher.Node.Box, shown.Node.Box })
            box.Width = width;
        shown.Init("Equipment", results[slot]["Index"].Value, 0, RareEffectType.Default);
        // Replaces the icon's own click, so that clicking a result chooses it. The slot is this
        // call's parameter, so each handler keeps its own number.
        if (shown.Node.GetBelow<EquipmentIcon>(includeInactive: true) is { } icon)
            icon.OverrideOnClick(_ => Choose(slot));
    }

    public void Choose(int slot)
    {
        _selectedResultIndex = slot;
        UpdateUI();
    }

    void ShowChosen()
    {
        var icon = SelectedEquipmentIconAttacher.Get<EquipmentIcon>();
        SelectedEquipmentIconAttacher.SetActive(_selectedResultIndex >= 0);
        if (_selectedResultIndex < 0)
            return;
        icon.SetActive(true);
        // Drawn with 0 for the level, unlike the confirmation, which passes the level of the owned
        // record.
        icon.InitByEquipmentIndex(results[_selectedResultIndex]["Index"].Value, 0, 0, false);
        icon.OverrideOnClick(chosen =>
            TooltipManager.DisplayTooltipEquipment(
                chosen.EquipmentIndex,
                chosen.EquipmentId,
                chosen.Level,
                "",
                chosen.Node,
                true
            )
        );
    }

    void OnClickCost()
    {
        // Without a choice only a message appears. Otherwise the index is read from the chosen
        // icon, which ShowChosen has filled, and the array's order is the one the confirmation
        // reads: record first, then target index.
        if (_selectedResultIndex < 0)
            DialogManager.Instance.CreateMessage("EquipmentTransform_PleaseSelect");
        else
            DialogManager.Instance.CreatePopup(
                nameof(EquipmentTransformConfirmPopup),
                "{EquipmentTransform_ConfirmTitle}",
                [_jEquipmentInfo, SelectedEquipmentIconAttacher.Get<EquipmentIcon>().EquipmentIndex]
            );
    }
}
