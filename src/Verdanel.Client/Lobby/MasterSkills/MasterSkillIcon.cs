namespace Verdanel.Client.Lobby;

/// <summary>
/// One master skill: its picture and level, whether it is unlocked, chosen, recommended or new, and a way to raise it
/// to its next level. It can be dragged onto another icon when its owner allows.
/// </summary>
public sealed partial class MasterSkillIcon : Component, IDraggable, IDropTarget
{
    bool isRecommended;
    bool displaySkillName;
    MasterSkillIcon? draggingMasterSkillIcon;
    JSONNode? row;

    public string MasterSkillIndex { get; private set; } = "";
    public bool IsUnlock { get; private set; }
    public bool IsSelected { get; private set; }
    public bool IsDisplayUpgradeButton { get; private set; }
    public bool IsNewMasterSkill { get; private set; }

    /// <summary>New icons cannot be dragged until their owner says so.</summary>
    public bool IsNotDragable { get; set; } = true;

    /// <summary>The icon dragged and the icon it was dropped on; set by an owner that takes drops.</summary>
    public Action<MasterSkillIcon, MasterSkillIcon>? OnDropped { get; set; }

    public bool IsRecommended
    {
        get => isRecommended;
        set
        {
            isRecommended = value;
            Recommended.SetActive(value);
        }
    }

    public JSONNode? Row => row;

    static JSONNode Rows(string index) => Tables.MasterSkillInfo.Get(index);

    public void Init(
        JSONNode? masterSkillInfo,
        bool displayName,
        bool isDisplayUpgradeButton,
        bool alwaysDisplayAsLevel1
    )
    {
        (displaySkillName, IsDisplayUpgradeButton) = (displayName, isDisplayUpgradeButton);
        if (masterSkillInfo is not { Exists: true })
        {
            ClearUI();
            return;
        }
        row = masterSkillInfo;
        var index = masterSkillInfo["Index"].Value;
        MasterSkillIndex = alwaysDisplayAsLevel1 ? Tables.MasterSkillInfo.GetLevel1MasterSkillIndex(index) : index;
        SelectButton.SetGuideTag("tsi:" + MasterSkillIndex);
        UpgradeButton.SetActive(ShowsUpgrade());
        SkillIcon.SetActive(true);
        SkillIcon.InitAsMasterSkill(MasterSkillIndex);
        // The skill's name stands under the icon; what it does would not fit on it.
        SkillIcon.MainFuncText.SetActive(false);
        SkillName.SetText(SkillIcon.GetSkillDirection()["Name"].Value);
        SkillName.SetActive(displaySkillName);
        UnlockLevelText.SetText("{Lv.}", masterSkillInfo["UnlockLevel"].AsInt);
    }

    public void UpdateUI(
        bool isUnlock,
        bool isSelected,
        bool isShowSelectButton,
        bool isNewMasterSkill,
        bool recommended,
        bool isDisplayUpgradeButton
    )
    {
        (IsUnlock, IsSelected, IsDisplayUpgradeButton, IsNewMasterSkill) = (
            isUnlock,
            isSelected,
            isDisplayUpgradeButton,
            isNewMasterSkill
        );
        // What is chosen stays bright under its rim and tick; the dark cover is only for what cannot be chosen.
        AlphaCover.SetActive(!isUnlock);
        LockMark.SetActive(!isUnlock);
        // A locked skill names only the level that unlocks it; its own level would read as a second one.
        levelTab.SetActive(isUnlock && MasterSkillIndex.Length > 0);
        lockTab.SetActive(!isUnlock && MasterSkillIndex.Length > 0);
        SelectButton.SetActive(isUnlock && isShowSelectButton);
        // The select button lies over the icon and takes every press, so the icon's own tooltip cannot be reached.
        SkillIcon.Button.IsEnabled = SkillIcon.IsTooltip && !(isUnlock && isShowSelectButton);
        UpgradeButton.SetActive(ShowsUpgrade());
        SelectedImage.SetActive(isSelected);
        ChosenMark.SetActive(isSelected);
        NewMasterSkillAlarmImage.SetActive(isNewMasterSkill);
        SkillName.SetActive(displaySkillName && MasterSkillIndex.Length > 0);
        IsRecommended = recommended;
    }

    public void ClearUI()
    {
        (MasterSkillIndex, IsUnlock, IsSelected, row) = ("", false, false, null);
        SkillIcon.ClearUI();
        SkillIcon.SetActive(false);
        foreach (
            var part in new[]
            {
                AlphaCover,
                levelTab,
                lockTab,
                LockMark,
                SelectButton.Node,
                UpgradeButton.Node,
                SelectedImage,
                ChosenMark,
                NewMasterSkillAlarmImage,
                SkillName.Node,
            }
        )
            part.SetActive(false);
        IsRecommended = false;
    }

    public void OnMasterSkillUpgraded()
    {
        DialogManager.Instance.SetSortingLayerAsTopMost(UIFX_MasterSkillUpgraded);
        Util.PlayUIFX(UIFX_MasterSkillUpgraded, true);
    }

    public void ClearDraggingMasterSkillIcon()
    {
        if (draggingMasterSkillIcon.Exists())
            draggingMasterSkillIcon!.Node.Destroy();
        draggingMasterSkillIcon = null;
    }

    /// <summary>The next level exists, the skill is unlocked, and the owner wants the button.</summary>
    bool ShowsUpgrade() =>
        IsDisplayUpgradeButton
        && IsUnlock
        && MasterSkillIndex.Length > 0
        && Tables.MasterSkillInfo.GetNextLevelMasterSkillInfo(MasterSkillIndex).Exists;

    protected override void OnEnabled() => UpgradeButton.Clicked.Watch(OnClickUpgrade).WhileEnabled(this);

    void OnClickUpgrade()
    {
        var current = MasterSkillIndex;
        var next = Tables.MasterSkillInfo.GetNextLevelMasterSkillInfo(current);
        if (MyAccountInfo.Instance.Level.Value < next["UnlockLevel"].AsInt)
        {
            DialogManager.Instance.CreateMessage("MasterSkillLevelUp_NotEnoughLevel", next["UnlockLevel"].AsInt);
            return;
        }
        var price = Tables.MagicGemCostInfo.Get(Rows(current)["MagicGemCostToLevelUp"].Value, "MagicGemCost").AsInt;
        DialogManager.Instance.CreatePopup(
            "MasterSkillLevelUpConfirmPopup",
            "{MasterSkillLevelUpTitle}",
            [
                "{MasterSkillLevelUpConfirmDesc}",
                price,
                MyEnum.CostType.MagicGem,
                (Action)(() => Upgrade(current)),
                null,
                current,
            ]
        );
    }

    void Upgrade(string index)
    {
        var panel = Node.GetAbove<UserMasterSkillPanel>();
        HTTPNetworkManager.Instance.LevelUpMasterSkill(index, panel).Take(1).Watch();
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (IsNotDragable || MasterSkillIndex.Length == 0)
            return;
        ClearDraggingMasterSkillIcon();
        var copy = Make<MasterSkillIcon>();
        UICanvas._Canvas!.Node.AddChild(copy);
        var icon = draggingMasterSkillIcon = copy.Get<MasterSkillIcon>()!;
        icon.Init(row, false, false, false);
        icon.UpdateUI(true, false, false, false, false, false);
        copy.Box.Size = Node.Box.Size;
        copy.LocalScale = Node.WorldScale;
        DialogManager.Instance.SetSortingLayerAsTopMostByHierarchyOrder(copy);
        copy.MoveToLast();
        copy.Untouchable();
        icon.IsEnabled = false;
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsNotDragable || draggingMasterSkillIcon is not { } copy)
            return;
        copy.Node.Box.AnchoredPosition = pointer.Position;
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!IsNotDragable)
            ClearDraggingMasterSkillIcon();
    }

    public void OnDrop(PointerEvent pointer)
    {
        if (IsNotDragable)
            return;
        if (pointer.Dragged?.GetAbove<MasterSkillIcon>() is { IsNotDragable: false } dragged && dragged != this)
            OnDropped?.Invoke(dragged, this);
    }
}
