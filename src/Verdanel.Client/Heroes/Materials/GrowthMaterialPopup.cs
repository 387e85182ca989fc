/*
 * Shows one material family and keeps it in step with the player's inventory. ApplyData sets the
 * material to start from, and OnEnabled watches the inventory, each change running Init. Init
 * rebuilds the chain of grades and calls UpdateInfo, which refills the details, the stages and the
 * source for the selected material. A click on a grade or on the source icon goes through Select
 * to UpdateInfo alone, leaving the chain as it stands. Derived classes supply the product type,
 * the inventory and the combine calculator, and may add a place outside the campaign.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>
/// One family of a growth material: its grades from the highest down, the chosen one's details, the campaign stages
/// where it drops, the grade below that it is made from, and the way to combine it. Data: [the material to show first].
/// </summary>
public abstract class GrowthMaterialPopup<TCell> : PopupBase
    where TCell : Component, IGrowthMaterialCell, new()
{
    public Node Templates = null!;
    public Template ArrowTemplate = null!;
    public Template<RewardGameListItem> RewardGameListItemTemplate = null!;
    public Node RewardGameList = null!;
    public ScrollView RewardGameListScrollView = null!;
    public CustomText SelectedItemNameText = null!;
    public CustomText SelectedItemCountText = null!;
    public CustomText SelectedItemDescText = null!;
    public ExtendButton CombineButton = null!;
    public ExtendButton ObtainPlaceButton = null!;
    /// <summary>
    /// Taken from ObtainPlaceButton's own label in OnCreated, not assigned in Layout like the
    /// fields around it.
    /// </summary>
    public CustomText ObtainPlaceButtonText = null!;
    public Image ObtainPlaceButtonImage = null!;
    public CustomText CombineMaterialWarningText = null!;
    public CustomText ObtainPlaceWarningTextTimeRift = null!;
    public CustomText ObtainPlaceWarningTextForCampaign = null!;
    public CustomText CombineFromBelowText = null!;
    public Node UIFX_Combine = null!;

    protected Node FamilyIcons = null!;
    protected Node SourceIcons = null!;
    protected TCell SelectedIcon = null!;
    protected Template FamilyIconTemplate = null!;
    protected Template SubIconTemplate = null!;

    /// <summary>
    /// Decides which family the chain shows; only ApplyData sets it, while _selectedMaterialIndex
    /// moves within that family with each click.
    /// </summary>
    protected string _targetMaterialIndex = "";
    protected string _selectedMaterialIndex = "";
    /// <summary>
    /// This and the owned count are written by ShowSource only for a material of grade 2 or more.
    /// Otherwise they keep the previous material's numbers, so check the grade before reading them.
    /// </summary>
    protected int _selectedSubMaterialNeedCount;
    protected int _selectedSubMaterialOwnedCount;

    Action onCombined = () => { };

    /// <summary>How many campaign stages to offer.</summary>
    protected abstract int StageCount { get; }

    protected abstract InputCountOfMaterialToCombinePopup.MaterialType CombineType { get; }
    protected abstract HeroManageType ReturnTab { get; }
    /// <summary>
    /// Serves both as the key to the material's table and as the type of the reward shown on the
    /// stages.
    /// </summary>
    protected abstract string ProductType { get; }

    protected abstract BaseForCombine ForCombine(string index);
    protected abstract ReactiveValue<JSONNode> OwnedChanges();
    /// <summary>
    /// The player's records by material index; an index that is absent counts as none owned.
    /// </summary>
    protected abstract Dictionary<string, JSONNode> Owned();

    /// <summary>Where besides the campaign the material is found; nothing by default.</summary>
    protected virtual void ShowObtainPlace()
    {
        ObtainPlaceButton.SetActive(false);
        ObtainPlaceWarningTextTimeRift.SetActive(false);
    }

    protected virtual void OnClickObtainPlace() { }

    /// <summary>Whether each rebuild reads the time rift again, and shows it all once more when it has come.</summary>
    protected virtual bool RereadsTimeRift => false;

    public string SelectedMaterialIndex => _selectedMaterialIndex;

    public static Color GetTextColor(bool positive) =>
        positive ? ConstVar.POSITIVE_TEXT_COLOR : ConstVar.NEGATIVE_TEXT_COLOR;

    // Two whole rows of places, past which the list scrolls, so that no row lies cut at its foot and the popup
    // leaves its ribbon room under the window's top.
    const float PlacesHeight = 2 * RewardGameListItem.RowHeight + Space.Small;

    protected override Node Layout()
    {
        // SetIconSelected finds the rim by the name SelectedFrameImage, so the two must change
        // together.
        FamilyIconTemplate = new(
            "FamilyIcon",
            () => Stack(Make<TCell>().Fill(), SelectionRim().Named("SelectedFrameImage").Hidden()).Size(IconSize.Medium)
        );
        // ShowSource looks up CountText by this name to write the owned and needed counts.
        SubIconTemplate = new(
            "SubIcon",
            () =>
                Column(
                    Space.Tiny,
                    Make<TCell>().Size(IconSize.Medium),
                    Strong("", TextSize.Small).Outlined().Centered().Named("CountText")
                )
        );
        ArrowTemplate = new("Arrow", () => Icon(Symbol.Left, 22));
        RewardGameListItemTemplate = TemplateOf<RewardGameListItem>();
        return Column(
                Space.Medium,
                Row(out FamilyIcons, Space.Small).MinHeight(IconSize.Medium.Y),
                Row(
                    Space.Large,
                    Card(
                            Row(
                                Space.Medium,
                                Make(out SelectedIcon).Size(IconSize.Large),
                                Column(
                                        Space.Tiny,
                                        Heading(out SelectedItemNameText),
                                        Strong(out SelectedItemCountText, size: TextSize.Small),
                                        Label(out SelectedItemDescText, size: TextSize.Small).Wrapping()
                                    )
                                    .Grow()
                            )
                        )
                        .Align(Anchor.Left)
                        .Grow()
                        .Stretch(),
                    Card(
                            Caption("{Material_MadeFrom}", TextSize.Small),
                            Stack(
                                    Row(out SourceIcons, Space.Small),
                                    Label(out CombineMaterialWarningText, "{Material_CombineWarning}", TextSize.Small)
                                        .Wrapping()
                                        .Centered()
                                )
                                .MinHeight(IconSize.Medium.Y + 24),
                            Caption(out CombineFromBelowText, "{Material_CombineFromBelow}", TextSize.Small)
                                .Wrapping()
                                .Centered()
                                .Hidden(),
                            MainButton(out CombineButton, "{Combine}")
                        )
                        .Width(220)
                        .Overlay(Rays(160).As(out UIFX_Combine).Untouchable().Hidden())
                ),
                Divider("{Material_WhereToFind}"),
                // As tall as its rows, up to two whole ones, past which it scrolls; a line alone when none drops it.
                Stack(
                        ScrollList(Column(out RewardGameList, Space.Small)).Wire(out RewardGameListScrollView),
                        Label(out ObtainPlaceWarningTextForCampaign, "{Material_NoStage}", TextSize.Small).Centered()
                    )
                    .MaxHeight(PlacesHeight),
                Row(
                    Space.Small,
                    PlainButton(out ObtainPlaceButton, " ", OnClickObtainPlace)
                        .Overlay(Icon(Symbol.Map, 24).As(out ObtainPlaceButtonImage).At(Anchor.Left, 8)),
                    Label(out ObtainPlaceWarningTextTimeRift, "{Material_NoTimeRift}", TextSize.Small)
                ),
                Stack().As(out Templates)
            )
            .Width(640);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ObtainPlaceButtonText = ObtainPlaceButton.LabelText;
        Templates.IsActive = false;
        UIFX_Combine.IsActive = false;
        SetIconUI(SelectedIcon);
        // The chain of the family and what the selected one is made from are filled in once the popup is open, so
        // they stand in the middle of their width by their own layout, like the words and button around them.
        foreach (var icons in new[] { FamilyIcons, SourceIcons })
        {
            var row = icons.Require<RowLayout>();
            row.Alignment = new(Anchor.Center.X, row.Alignment.Y);
        }
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        // Missing data becomes an empty string here, which OnEnabled takes as nothing to show.
        _targetMaterialIndex = _selectedMaterialIndex = $"{Data<object>(0)}";
    }

    protected override void OnEnabled()
    {
        if (!IsApplyDataComplete || _targetMaterialIndex.Length == 0)
            return;
        UIFX_Combine.IsActive = false;
        onCombined = () =>
        {
            // Switched off and on again so that a second combine in a row restarts the effect,
            // which would otherwise already be active.
            UIFX_Combine.IsActive = false;
            UIFX_Combine.IsActive = true;
            SoundManager.PlayUI("UI_PromotionMaterialCombine");
        };
        // Both subscriptions end when the popup is disabled, so enabling it again does not leave
        // two handlers on one click or change.
        CombineButton.Clicked.Watch(_ => OpenCombine()).WhileEnabled(this);
        OwnedChanges().Watch(_ => Init()).WhileEnabled(this);
    }

    protected static void SetIconUI(TCell icon) => icon.HideSlotMarks();

    protected static void SetIconSelected(Node icon, bool bActive) =>
        icon.Find("SelectedFrameImage")!.IsActive = bActive;

    /// <summary>
    /// Passes the material selected at the time of the click, along with the callback that plays
    /// the effect and sound.
    /// </summary>
    void OpenCombine() =>
        DialogManager.Instance.CreatePopup(
            nameof(InputCountOfMaterialToCombinePopup),
            "{Combine}",
            [CombineType, _selectedMaterialIndex, onCombined]
        );

    /// <summary>
    /// Rebuilds the chain from the target's family. The selection is left alone, so a combine or
    /// other inventory change keeps the player on the grade they were viewing.
    /// </summary>
    public void Init()
    {
        FamilyIcons.DestroyChildren();
        var owned = Owned();
        // ReadFamily enters the grades from the highest down, and the icons follow that order: a
        // family of four grades gives 4, 3, 2, 1 with three arrows between them.
        foreach (var row in ForCombine(_targetMaterialIndex).DicSourceInfo.Values)
        {
            var index = row["Index"].Value;
            if (FamilyIcons.Children.Count > 0)
                ArrowTemplate.Spawn(FamilyIcons);
            var node = FamilyIconTemplate.Build();
            // The node carries the material's index as its name, by which UpdateInfo finds the
            // selected icon.
            node.Name = index;
            FamilyIcons.AddChild(node);
            var cell = node.GetBelow<TCell>(true)!;
            SetIconUI(cell);
            cell.Show(index, owned.TryGetValue(index, out var record) ? record["Count"].AsInt : 0);
            // Bound to the cell's life, since the next Init destroys the cell and makes another.
            cell.Button_.Clicked.Watch(_ => Select(cell.Index)).WhileAlive(cell);
        }
        UpdateInfo();
        // The answer runs UpdateInfo only; running Init from here would send the request again
        // after every answer. An answer that comes after the popup is disabled is dropped.
        if (RereadsTimeRift)
            HTTPNetworkManager.Instance.GetTimeRiftInfo_AsObservable().UntilDisabled(this).Watch(_ => UpdateInfo());
    }

    void Select(string index)
    {
        _selectedMaterialIndex = index;
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        // Arrows stand among the icons but have no selection rim, and SetIconSelected expects to
        // find one, so they are skipped by name.
        foreach (var child in FamilyIcons.Children.Where(child => child.Name != ArrowTemplate.Name))
            SetIconSelected(child, false);
        // A selected index outside the family leaves every rim cleared and the details as they
        // were.
        if (FamilyIcons.Find(_selectedMaterialIndex) is not { } selected)
            return;
        SetIconSelected(selected, true);
        var owned = Owned();
        var count = owned.TryGetValue(_selectedMaterialIndex, out var record) ? record["Count"].AsInt : 0;
        // The owned count goes to the text beside the icon, so the cell itself is given 0.
        SelectedIcon.Show(_selectedMaterialIndex, 0);
        var row = GetMaterialInfo(_selectedMaterialIndex);
        SelectedItemNameText.SetText(row["Name"].Value);
        SelectedItemCountText.SetText("{Inventory_OwnCount}", count);
        SelectedItemCountText.Color = GetTextColor(count > 0);
        SelectedItemDescText.SetText(row["Description"].Value);
        ShowObtainPlace();
        ShowStages();
        ShowSource(owned);
    }

    protected JSONNode GetMaterialInfo(string index) => JSONManager.GetJSONNodeByProductType(ProductType).Peek(index);

    void ShowStages()
    {
        // Reset so that the scroll position of the previous material does not carry over to the
        // new list.
        RewardGameListScrollView.NormalizedPosition = new(1, 1);
        RewardGameList.DestroyChildren();
        var stages = Tables.PveGameInfo.GetPveGameListForRewardObtain(_selectedMaterialIndex, StageCount);
        // One node is handed to all the stage items, so treat it as read-only once it is passed
        // on.
        var reward = new JSONClass
        {
            ["Type"] = ProductType,
            ["Index"] = _selectedMaterialIndex,
            ["Count"] = 1,
        };
        foreach (var stage in stages)
        {
            // The flag given to Init is true for any state other than CAN_FIRSTPLAY and
            // CAN_CLEARED, so a new state would count with the rest until it is named here.
            var state = MyAccountInfo.Instance.CanPlayCampaignGame(stage.CampaignDifficulty, stage.Act, stage.Slot);
            RewardGameListItemTemplate
                .Spawn(RewardGameList)
                .Init(
                    stage.CampaignDifficulty,
                    stage.Act,
                    stage.Slot,
                    stage.PveGameIndex,
                    state is not (CANPLAY_CAMPAIGNGAME.CAN_FIRSTPLAY or CANPLAY_CAMPAIGNGAME.CAN_CLEARED),
                    reward,
                    ReturnTab
                );
        }
        // The list and the warning take turns: exactly one of them is active.
        RewardGameListScrollView.Node.IsActive = stages.Count > 0;
        ObtainPlaceWarningTextForCampaign.SetActive(stages.Count == 0);
    }

    void ShowSource(Dictionary<string, JSONNode> owned)
    {
        SourceIcons.DestroyChildren();
        // Calculated for the selected material, whereas Init calculates for the target, so
        // stepping down the chain changes what can be combined.
        var combine = ForCombine(_selectedMaterialIndex);
        CombineMaterialWarningText.SetActive(combine.TargetGrade < 2);
        if (combine.TargetGrade >= 2)
        {
            var sub = combine.GetIndex(combine.TargetGrade - 1);
            // The need stands in the lower grade's row: each row tells how many of itself make one
            // of the next grade. The entry exists because ReadFamily fills each grade from the
            // highest down to 1.
            _selectedSubMaterialNeedCount = combine.DicSourceInfo[combine.TargetGrade - 1]["CountForCombine"].AsInt;
            var node = SubIconTemplate.Build();
            SourceIcons.AddChild(node);
            var cell = node.GetBelow<TCell>(true)!;
            SetIconUI(cell);
            cell.Show(sub, 0);
            // Counts only what is owned of this grade, not what lower grades could make. With 2
            // owned and 3 needed the text reads 2/3 in the negative colour.
            _selectedSubMaterialOwnedCount = owned.TryGetValue(sub, out var record) ? record["Count"].AsInt : 0;
            var countText = node.Find("CountText")!.Require<CustomText>();
            countText.SetText($"{_selectedSubMaterialOwnedCount}/{_selectedSubMaterialNeedCount}");
            countText.Color = GetTextColor(_selectedSubMaterialOwnedCount >= _selectedSubMaterialNeedCount);
            // Selects the source itself, so repeated clicks walk down the family one grade at a
            // time.
            cell.Button_.Clicked.Watch(_ => Select(sub)).WhileAlive(cell);
        }
        // AbleMaxCount includes what lower grades can make. Say grade 3 needs 3 of grade 2, and
        // grade 2 needs 3 of grade 1: owning 2 of grade 2 and 3 of grade 1 gives (2 + 3 / 3) / 3 =
        // 1, so the button works although the count reads 2/3. Grade 1 has nothing below it and
        // gives 0.
        CombineButton.IsInteractable = combine.AbleMaxCount > 0;
        // Short of the grade below, yet able to combine: the grades under it make up the rest.
        CombineFromBelowText.SetActive(
            combine.TargetGrade >= 2
                && _selectedSubMaterialOwnedCount < _selectedSubMaterialNeedCount
                && combine.AbleMaxCount > 0
        );
    }
}

/// <summary>What the material popups ask of the cells of a growth material.</summary>
public interface IGrowthMaterialCell
{
    /// <summary>
    /// Read when the cell is clicked, so it must give the index last passed to Show.
    /// </summary>
    string Index { get; }
    ExtendButton Button_ { get; }
    void Show(string index, int count);

    /// <summary>Hides what a cell shows only in a hero's slots.</summary>
    void HideSlotMarks();
}
