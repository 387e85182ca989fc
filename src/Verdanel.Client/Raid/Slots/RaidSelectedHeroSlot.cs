using System.Globalization;

namespace Verdanel.Client.Raids;

/// <summary>
/// One battle position of the raid room's grid. It shows the hero that stands there and the label of the member who
/// owns the position; the player's own positions take part in dragging while the player is not ready.
/// </summary>
public sealed partial class RaidSelectedHeroSlot : Component, IDraggable, IDropTarget
{
    RaidGameReadyHeroIcon? _icon;
    RaidGameReadyHeroIcon? _draggingRaidGameReadyHeroIcon;

    public HeroData? HeroData { get; private set; }
    public int PlayerNumber { get; private set; }
    public int Position { get; private set; }

    /// <summary>While true the slot neither starts a drag nor takes a drop.</summary>
    public bool IsNotDragable
    {
        get => _isNotDragable;
        set
        {
            _isNotDragable = value;
            ShowOpenMark();
        }
    }

    bool _isNotDragable = true;

    /// <summary>The slot dragged from and the slot dropped on; set by the grid.</summary>
    public Action<RaidSelectedHeroSlot, RaidSelectedHeroSlot>? OnDropped { get; set; }

    /// <summary>Runs when a hero is dragged out of the slot; set by the grid.</summary>
    public Action? OnCleard { get; set; }

    /// <summary>The slot's own icon, made on first use.</summary>
    public RaidGameReadyHeroIcon Icon =>
        _icon ??= RaidGameReadyHeroIconAttacher
            .AddChild(Make<RaidGameReadyHeroIcon>().Fill())
            .Require<RaidGameReadyHeroIcon>();

    public bool IsDragging => _draggingRaidGameReadyHeroIcon is { Node.IsDestroyed: false };

    public void Init(int slotNumber, int playerNumber)
    {
        (Position, PlayerNumber) = (slotNumber, playerNumber);
        PlayerNumberText.Value = $"P{playerNumber + 1}";
        if (playerNumber >= 0 && playerNumber < ConstVar.RAID_PLAYER_COLORS.Length)
            PlayerNumberText.Color = ConstVar.RAID_PLAYER_COLORS[playerNumber];
        ShowOpenMark();
    }

    /// <summary>Puts a hero here; during a drag the floating copy shows it, since the slot's own icon is hidden.</summary>
    public void SetDate(HeroData heroData)
    {
        HeroData = heroData;
        ShowOpenMark();
        var icon = IsDragging ? _draggingRaidGameReadyHeroIcon! : Icon;
        icon.SetData(heroData);
        icon.UpdateState(MyEnum.RaidGameReadyHeroIconStateType.Selectable, -1);
        icon.UpdateDisplayedItem();
    }

    public bool IsEmpty() => HeroData is null;

    void ShowOpenMark()
    {
        OpenMark.SetActive(HeroData is null && !_isNotDragable);
        PlaceMarks(HeroData is not null);
    }

    public void Clear(bool isClearDraggingRaidGameReadyHeroIcon)
    {
        HeroData = null;
        _icon?.Clear();
        PlayerNumberText.Value = "";
        IsNotDragable = true;
        if (isClearDraggingRaidGameReadyHeroIcon)
            ClearDraggingRaidGameReadyHeroIcon();
    }

    public void ClearDraggingRaidGameReadyHeroIcon()
    {
        if (_draggingRaidGameReadyHeroIcon is { Node.IsDestroyed: false } copy)
            copy.Node.Destroy();
        _draggingRaidGameReadyHeroIcon = null;
    }

    public void OnFocus(Node focused, bool hidingAllPanels) => ClearDraggingRaidGameReadyHeroIcon();

    /// <summary>A drag takes the hero up in a copy that follows the pointer; an empty position has nothing to take.</summary>
    public void OnBeginDrag(PointerEvent pointer)
    {
        if (IsNotDragable)
            return;
        ClearDraggingRaidGameReadyHeroIcon();
        if (HeroData is not { } hero)
            return;
        var node = UICanvas._Canvas!.Node.AddChild(Make<RaidGameReadyHeroIcon>());
        var copy = _draggingRaidGameReadyHeroIcon = node.Require<RaidGameReadyHeroIcon>();
        node.Box.Size = Icon.Node.Box.Size;
        node.LocalScale = Icon.Node.WorldScale;
        DialogManager.Instance.SetSortingLayerAsTopMostByHierarchyOrder(node);
        node.MoveToLast();
        node.Untouchable();
        copy.SetData(hero);
        copy.UpdateState(MyEnum.RaidGameReadyHeroIconStateType.Selectable, -1);
        copy.UpdateDisplayedItem();
        Icon.Clear();
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsNotDragable || !IsDragging)
            return;
        _draggingRaidGameReadyHeroIcon!.Node.Box.AnchoredPosition = pointer.Position;
    }

    /// <summary>Runs on the slot under the pointer, before the drag ends on the slot it began on.</summary>
    public void OnDrop(PointerEvent pointer)
    {
        if (IsNotDragable)
            return;
        if (pointer.Dragged?.GetAbove<RaidSelectedHeroSlot>() is { IsNotDragable: false, IsDragging: true } source)
            OnDropped?.Invoke(source, this);
    }

    /// <summary>Let go over an own position, the hero stays where the drop put it; anywhere else it leaves the grid.</summary>
    public void OnEndDrag(PointerEvent pointer)
    {
        if (IsNotDragable || !IsDragging)
            return;
        ClearDraggingRaidGameReadyHeroIcon();
        if (pointer.Over?.GetAbove<RaidSelectedHeroSlot>() is { IsNotDragable: false } && HeroData is { } hero)
        {
            Icon.SetData(hero);
            Icon.UpdateDisplayedItem();
            return;
        }
        Clear(true);
        OnCleard?.Invoke();
    }

    protected override void OnCreated() => Icon.Button.Clicked.Watch(_ => ShowTooltip()).WhileAlive(this);

    protected override void OnEnabled() => PanelLayerManager.FocusHandler += OnFocus;

    protected override void OnDisabled() => PanelLayerManager.FocusHandler -= OnFocus;

    void ShowTooltip()
    {
        if (HeroData is not null && Icon.HeroIcon is { } heroIcon)
            heroIcon.ShowTooltipHero(Node);
    }

    /// <summary>The number that the screen's template prints on the slot.</summary>
    internal void Number(int slotNumber) =>
        SlotNumberText.Value = (slotNumber + 1).ToString(CultureInfo.InvariantCulture);
}
