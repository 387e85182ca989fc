using System.Globalization;

namespace Verdanel.Client.Lobby;

/// <summary>One of the player's master skills, with its unlock level and marks. Its owner can let it be dragged onto another.</summary>
public sealed partial class MasterSkillIcon : Component, IDraggable, IDropTarget
{
    static DragState Drag => Runtime.Get<DragState>();

    /// <summary>The index shown; empty for an empty place.</summary>
    public string MasterSkillIndex { get; private set; } = "";

    public bool IsUnlock { get; private set; }
    public bool IsSelected { get; private set; }

    /// <summary>New icons cannot be dragged until their owner says so.</summary>
    public bool IsNotDragable { get; set; } = true;

    /// <summary>Called with the dragged icon and the icon that it was dropped on.</summary>
    public Action<MasterSkillIcon, MasterSkillIcon>? OnDropped { get; set; }

    public bool IsRecommended
    {
        get;
        set => Recommended.IsActive = field = value;
    }

    /// <summary>No row empties the icon.</summary>
    public void Init(
        JSONNode? masterSkillInfo,
        bool displaySkillName,
        bool isDisplayUpgradeButton,
        bool alwaysDisplayAsLevel1
    )
    {
        if (masterSkillInfo is not { Exists: true })
        {
            ClearUI();
            return;
        }
        MasterSkillIndex = alwaysDisplayAsLevel1
            ? Tables.MasterSkillInfo.GetLevel1MasterSkillIndex(masterSkillInfo["Index"].Value) ?? ""
            : masterSkillInfo["Index"].Value;
        SkillIcon.Node.IsActive = true;
        SkillIcon.InitAsMasterSkill(MasterSkillIndex);
        SkillIcon.Button.SetGuideTag("tsi:" + MasterSkillIndex);
        UnlockLevelText.SetText("{Lv.}", masterSkillInfo["UnlockLevel"].AsInt.ToString(CultureInfo.InvariantCulture));
        SkillName.SetText(Tables.MasterSkillInfo.Get(MasterSkillIndex, "Name").Value);
        SkillName.Node.IsActive = displaySkillName;
        UpgradeButton.Node.IsActive = isDisplayUpgradeButton;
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
        (IsUnlock, IsSelected) = (isUnlock, isSelected);
        var shows = MasterSkillIndex.Length > 0;
        AlphaCover.IsActive = shows && !isUnlock;
        UnlockLevelText.Node.IsActive = shows && !isUnlock;
        SelectedImage.IsActive = isSelected;
        SelectButton.Node.IsActive = isShowSelectButton;
        NewMasterSkillAlarmImage.IsActive = isNewMasterSkill;
        IsRecommended = shows && recommended;
        UpgradeButton.Node.IsActive = isDisplayUpgradeButton;
    }

    public void ClearUI()
    {
        MasterSkillIndex = "";
        (IsUnlock, IsSelected) = (false, false);
        SkillIcon.ClearUI();
        SkillIcon.Node.IsActive = false;
        AlphaCover.IsActive = UnlockLevelText.Node.IsActive = false;
        SelectButton.Node.IsActive = UpgradeButton.Node.IsActive = false;
        SelectedImage.IsActive = NewMasterSkillAlarmImage.IsActive = SkillName.Node.IsActive = false;
        IsRecommended = false;
    }

    public void OnClickUpgrade() => NotYet.Screen("master skill upgrade");

    public static void ClearDraggingMasterSkillIcon()
    {
        Drag.Copy?.DestroyNow();
        (Drag.Copy, Drag.From) = (null, null);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (IsNotDragable || MasterSkillIndex.Length == 0)
            return;
        ClearDraggingMasterSkillIcon();
        var copy = Make<MasterSkillIcon>().Untouchable();
        Node.Parent!.AddChild(copy);
        var icon = copy.Require<MasterSkillIcon>();
        icon.Init(Tables.MasterSkillInfo.Get(MasterSkillIndex), false, false, false);
        icon.UpdateUI(true, false, false, false, IsRecommended, false);
        (Drag.Copy, Drag.From) = (copy, this);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (Drag.Copy is { IsDestroyed: false } copy)
            copy.Position = new(pointer.Position, 0);
    }

    public void OnDrop(PointerEvent pointer)
    {
        if (Drag.From is { } dragged && dragged != this && !IsNotDragable && !dragged.IsNotDragable)
            OnDropped?.Invoke(dragged, this);
    }

    public void OnEndDrag(PointerEvent pointer) => ClearDraggingMasterSkillIcon();

    sealed class DragState : Service
    {
        public Node? Copy { get; set; }
        public MasterSkillIcon? From { get; set; }
    }
}
