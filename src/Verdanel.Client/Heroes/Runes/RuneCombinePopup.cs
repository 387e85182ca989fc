/*
 * Shows the chain a rune belongs to and lets the player pick a grade to make from the one below.
 * ApplyData takes the rune's index, Show wires the buttons and the inventory watch, and that watch
 * runs Init, which rebuilds the cells and ends in UpdateInfo. A press on a cell changes only
 * _selectedRuneIndex and calls UpdateInfo, while the chain itself stays tied to _targetRuneIndex.
 * RuneForCombine works out what can be made; the combining is left to the popup that OpenCombine
 * creates, which is handed onCombined.
 */
using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>
/// A chain of runes, highest grade first, with the player's stock of each; the selected rune, the rune below it and
/// the way to make more of it. Data: [a rune index].
/// </summary>
public sealed partial class RuneCombinePopup : PopupBase
{
    // The count popup's kind of material for runes.
    const int RuneMaterialType = 2;

    public Template<RuneCombineListItem> RuneCombineListItemTemplate = null!;
    public Template ArrowTemplate = null!;
    public Node RuneCombineListItemContainer = null!;
    public TemplateAttacher SelectedRuneIconAttacher = null!;
    public CustomText SelectedItemNameText = null!;
    public CustomText SelectedItemCountText = null!;
    public CustomText SelectedItemDescText = null!;
    public TemplateAttacher SubRuneIconAttacher = null!;
    public CustomText CombineMaterialWarningText = null!;

    /// <summary>What a combine lacks, while the grades below cannot make one.</summary>
    public CustomText CombineLackText = null!;
    public ExtendButton CombineButton = null!;
    public ExtendButton ObtainPlaceButton = null!;
    public UIFxContainer UIFXContainer = null!;

    /// <summary>
    /// The rune the popup was opened for, which fixes the chain; the selection below starts equal
    /// to it and then moves along that chain.
    /// </summary>
    string _targetRuneIndex = "";
    string _selectedRuneIndex = "";
    /// <summary>
    /// This and the next field are written by ShowLowerRune for a selection above grade 1.
    /// UpdateInfo reads them only after that call in the same pass, so values of an earlier
    /// selection do not show.
    /// </summary>
    int _selectedSubRuneNeedCount;
    int _selectedSubMaterialOwnedCount;
    /// <summary>
    /// The press handlers of the present chain's cells. They are not bound to the popup being
    /// enabled, so OnDisabled drops them by hand.
    /// </summary>
    readonly SerialDisposable cells = new();
    Action onCombined = null!;
    Node subRuneBlock = null!;

    public string SelectedRuneIndex => _selectedRuneIndex;

    RuneIcon SelectedIcon => SelectedRuneIconAttacher.Get<RuneIcon>();
    RuneIcon SubIcon => SubRuneIconAttacher.Get<RuneIcon>();

    protected override void OnCreated()
    {
        base.OnCreated();
        onCombined = OnCombined;
        UIFXContainer.StopAllUIFX();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // When the popup is shown again its data is already there and only the wiring is missing;
        // before the data is applied, ApplyData calls Show instead.
        if (IsApplyDataComplete)
            Show();
    }

    protected override void OnDisabled()
    {
        cells.Disposable = null;
        base.OnDisabled();
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        _targetRuneIndex = _selectedRuneIndex = Data<string>(0);
        Node.SetActive(true);
        Show();
    }

    void Show()
    {
        if (_targetRuneIndex == "")
            return;
        UIFXContainer.StopAllUIFX();
        CombineButton.Clicked.Add(OpenCombine).WhileEnabled(this);
        ObtainPlaceButton.Clicked.Add(GoToObtainPlace).WhileEnabled(this);
        // Show does not draw the chain itself: Init is reached through this watch.
        MyAccountInfo.Instance.InventoryRunes.Watch(_ => Init()).WhileEnabled(this);
    }

    /// <summary>Rebuilds the chain; the selection survives.</summary>
    public void Init()
    {
        // At once, so that the new chain neither counts nor finds the old cells.
        foreach (var old in RuneCombineListItemContainer.Children.ToList())
            old.DestroyNow();
        var owned = MyAccountInfo.Instance.GetRuneProductDictionary();
        var presses = new CompositeDisposable();
        // RuneForCombine keeps a blank node for a grade that has no table row, and such grades get
        // no cell. With rows for grades 3 and 1 only, the chain is two cells and one arrow.
        foreach (var row in new RuneForCombine(_targetRuneIndex).DicSourceInfo.Values.Where(row => row.Exists))
        {
            var index = row["Index"].Value;
            // An arrow goes before each cell but the first, so three cells make five children.
            if (RuneCombineListItemContainer.Children.Count > 0)
                ArrowTemplate.Spawn(RuneCombineListItemContainer).SetActive(true);
            var cell = RuneCombineListItemTemplate.Spawn(RuneCombineListItemContainer);
            // UpdateInfo finds the selected cell by this name, so it must be the bare rune index.
            cell.Node.Name = index;
            cell.SetActive(true);
            cell.SetData(row, owned.TryGetValue(index, out var stack) ? stack["Count"].AsInt : 0);
            cell.Selected = false;
            presses.Add(
                cell.RuneIcon.Button.Clicked.Add(() =>
                {
                    _selectedRuneIndex = index;
                    UpdateInfo();
                })
            );
        }
        // Replaces, and so disposes, the handlers of the chain just destroyed.
        cells.Disposable = presses;
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        foreach (
            var child in RuneCombineListItemContainer.Children.Where(child => !child.Name.Contains(ArrowTemplate.Name))
        )
            SetRuneIconSelected(child, false);
        // If the selection has no cell in this chain, the details below keep what they last
        // showed.
        if (RuneCombineListItemContainer.Find(_selectedRuneIndex) is not { } selected)
            return;
        SetRuneIconSelected(selected, true);
        var row = selected.Require<RuneCombineListItem>().RuneInfo!;
        var owned = MyAccountInfo.Instance.GetRuneProductDictionary();
        var count = OwnedCount(owned, row["Index"].Value);
        SelectedIcon.SetRuneData(new JSONClass { ["Index"] = row["Index"].Value, ["Count"] = count });
        SelectedItemNameText.SetText(row["Name"].Value);
        // The stock is a count of its own, not one against a need: it takes the palette's green or red.
        SelectedItemCountText.Color = GetTextColor(count > 0);
        SelectedItemCountText.SetText("{Inventory_OwnCount}", count);
        SelectedItemDescText.SetText(row["Description"].Value);

        // Worked out anew for the selected rune, as the grade and the possible count differ from
        // cell to cell. Grade 1 has nothing below it, so it shows the warning and hides the lower
        // rune; from grade 2 up it is the other way round.
        var chain = new RuneForCombine(_selectedRuneIndex);
        CombineMaterialWarningText.SetActive(chain.TargetGrade < 2);
        SubRuneIconAttacher.SetActive(chain.TargetGrade > 1);
        subRuneBlock.SetActive(chain.TargetGrade > 1);
        if (chain.TargetGrade > 1)
            ShowLowerRune(chain, owned);
        CombineButton.IsInteractable = chain.AbleMaxCount > 0;
        // Needs a grade above 1, so this line and the warning for the lowest grade never show
        // together.
        var short_ = chain.TargetGrade > 1 && chain.AbleMaxCount == 0;
        CombineLackText.SetActive(short_);
        // With 3 needed and 1 owned the text says 2. The floor of 1 keeps it from naming zero or
        // less while the button is greyed.
        if (short_)
            CombineLackText.SetText(
                "{Runes_CombineShort}",
                Util.toGN(Math.Max(1, _selectedSubRuneNeedCount - _selectedSubMaterialOwnedCount))
            );
    }

    /// <summary>
    /// Call it only for a grade above 1. The number needed stands on the lower grade's row, not on
    /// the selected one's: for a grade 3 rune it is CountForCombine of grade 2. With 5 owned and 3
    /// needed the icon reads 5/3 in the positive colour.
    /// </summary>
    void ShowLowerRune(RuneForCombine chain, Dictionary<string, JSONNode> owned)
    {
        var lower = chain.GetIndex(chain.TargetGrade - 1);
        _selectedSubRuneNeedCount = chain.DicSourceInfo[chain.TargetGrade - 1]["CountForCombine"].AsInt;
        SubIcon.Init(lower);
        _selectedSubMaterialOwnedCount = OwnedCount(owned, lower);
        var text = SubIcon.CountText;
        text.Color = GetTextColor(_selectedSubMaterialOwnedCount >= _selectedSubRuneNeedCount);
        text.Value = $"{_selectedSubMaterialOwnedCount}/{_selectedSubRuneNeedCount}";
    }

    public static Color GetTextColor(bool positive) =>
        positive ? ConstVar.POSITIVE_TEXT_COLOR : ConstVar.NEGATIVE_TEXT_COLOR;

    public static void SetRuneIconSelected(Node cell, bool active)
    {
        if (cell.Find("SelectedFrameImage") is { } frame)
            frame.SetActive(active);
    }

    public static JSONNode GetRuneInfo(string index) => Tables.RuneInfo.Get(index);

    /// <summary>
    /// A rune missing from the dictionary counts as none owned.
    /// </summary>
    static int OwnedCount(Dictionary<string, JSONNode> owned, string index) =>
        owned.TryGetValue(index, out var stack) ? stack["Count"].AsInt : 0;

    /// <summary>
    /// The index is read at the press, so the new popup works on the grade selected then, not on
    /// the one this popup was opened for.
    /// </summary>
    void OpenCombine() =>
        DialogManager.Instance.CreatePopup(
            "InputCountOfMaterialToCombinePopup",
            "{RuneCombination}",
            [RuneMaterialType, _selectedRuneIndex, onCombined],
            new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
        );

    /// <summary>
    /// Any effect still running is stopped first, so that combining twice in a row starts it
    /// afresh. The effect is chosen by the selected rune's colour, and Init then redraws the
    /// counts.
    /// </summary>
    void OnCombined()
    {
        UIFXContainer.StopAllUIFX();
        UIFXContainer.PlayUIFx($"UIFX_Rune_Equip_{GetRuneInfo(_selectedRuneIndex)["SlotType"].Value}", true);
        SoundManager.InstanceOrNull?.Play2D(
            SoundManager.GetUIAudioPath("UI_Rune_Combine"),
            fVolume: 1,
            singleAudioIndex: "UI_Rune_Combine",
            singleType: SoundManager.SINGLE_TYPE.IGNORE_NEW_SOUND_FOR_SECOND
        );
        Init();
    }

    // Runes are won in the tower.
    void GoToObtainPlace()
    {
        // The popup closes whether or not the tower is unlocked; only the change of panel depends
        // on the check.
        ClosePopup();
        if (MenuConfigManager.Instance.CheckUnlockCondition(nameof(PanelType.MagicTower), true))
            PanelLayerManager.Instance.ShowPanel(PanelType.MagicTower);
    }
}
