using System.Globalization;
using Icon = Verdanel.Client.Modes.GameReadyHeroIcon;

namespace Verdanel.Client.Modes;

/// <summary>A place in the team on the team-select screen. Its hero can be dragged to another place, or out of the team.</summary>
public sealed partial class EmptySlot : Component, IDraggable, IDropTarget
{
    /// <summary>The one copy that follows the pointer while a hero is dragged out of a slot.</summary>
    static DragState Drag => Runtime.Get<DragState>();

    bool enableSubscribeToHeroData = true;
    bool needToUseHeroCollectionSet = true;

    public Icon? GameReadyHeroIcon { get; private set; }
    public int SlotIndex { get; private set; }

    /// <summary>The place on the battle map, which the start request sends.</summary>
    public int Position { get; private set; }

    public int RequireHeroPromotionGrade
    {
        get;
        set
        {
            field = value;
            RequiredHeroPromotionGradeText.SetActive(value >= 1);
            if (value >= 1)
                RequiredHeroPromotionGradeText.SetText("{Jungle_RequirePromotionGrade}", value);
        }
    }

    public bool IsLocked => Lock.IsActive;

    /// <summary>The slot whose hero is being dragged, if any.</summary>
    public static EmptySlot? DraggedFrom => Drag.Copy is { IsDestroyed: false } ? Drag.From : null;

    SelectedHeroList Team => Node.GetAbove<SelectedHeroList>()!;

    public void Init(
        int slotIndex,
        int position,
        bool canUse,
        bool enableSubscribeToHeroData,
        bool needToUseHeroCollectionSet,
        int requiredPromotionGrade
    )
    {
        (SlotIndex, Position) = (slotIndex, position);
        (this.enableSubscribeToHeroData, this.needToUseHeroCollectionSet) = (
            enableSubscribeToHeroData,
            needToUseHeroCollectionSet
        );
        Number.Value = (slotIndex + 1).ToString(CultureInfo.InvariantCulture);
        RequireHeroPromotionGrade = requiredPromotionGrade;
        Lock.IsActive = !canUse;
        RemoveHero();
    }

    /// <summary>Names the part of the line that the place stands in, which the automatic choice favours its heroes for.</summary>
    public void ShowPlace(MyEnum.RecommendPosition place) => PlaceText.Value = "{GameReady_Place" + place + "}";

    public bool CanAdd(int heroPromotionGrade) =>
        !IsLocked && GameReadyHeroIcon is null && heroPromotionGrade >= RequireHeroPromotionGrade;

    /// <summary>Shows a copy of the list's tile here. A start point is kept for a later display only.</summary>
    public bool AddHero(Icon listIcon, Vector3 tweenFromWorldPosition)
    {
        if (listIcon.HeroData is not { } hero || !CanAdd(hero.PromotionGrade.Value))
            return false;
        var icon = NewIcon(hero, listIcon.BonusLevel, HeroPlace);
        icon.Button.SetGuideTag("gr:" + SlotIndex.ToString(CultureInfo.InvariantCulture));
        if (tweenFromWorldPosition != Vector3.Zero)
            icon.InitForTween(tweenFromWorldPosition);
        GameReadyHeroIcon = icon;
        (NumberMark.IsActive, EmptyMark.IsActive) = (false, false);
        return true;
    }

    public void RemoveHero()
    {
        GameReadyHeroIcon?.Node.DestroyNow();
        GameReadyHeroIcon = null;
        (NumberMark.IsActive, EmptyMark.IsActive) = (true, true);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (GameReadyHeroIcon is not { HeroData: { } hero } own)
            return;
        ClearDragged();
        var screen = Node.GetAbove<GameReadyPanel>()!;
        var copy = NewIcon(hero, own.BonusLevel, screen.DragLayer, own.Node);
        copy.Node.Untouchable();
        (Drag.Copy, Drag.From) = (copy.Node, this);
        own.Node.IsActive = false;
        Follow(pointer);
    }

    public void OnDrag(PointerEvent pointer) => Follow(pointer);

    public void OnDrop(PointerEvent pointer)
    {
        if (Drag is not { Copy: { IsDestroyed: false } copy, From: { } from } || IsLocked)
            return;
        if (Team.SwitchHero(from, this, copy.Position))
            ClearDragged();
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (Drag.Copy is { IsDestroyed: false } copy && GameReadyHeroIcon is { } own)
        {
            own.Node.IsActive = true;
            own.Tween(copy.Position);
        }
        ClearDragged();
    }

    public static void ClearDragged()
    {
        Drag.Copy?.DestroyNow();
        (Drag.Copy, Drag.From) = (null, null);
    }

    protected override void OnEnabled() => PanelLayerManager.FocusHandler += OnFocus;

    protected override void OnDisabled() => PanelLayerManager.FocusHandler -= OnFocus;

    static void OnFocus(Node panel, bool hidingAllPanels) => ClearDragged();

    /// <summary>A tile that fills this slot's place, or one as large as the slot's own that moves over the screen.</summary>
    Icon NewIcon(HeroData hero, int bonusLevel, Node parent, Node? sizedLike = null)
    {
        var icon = Make<Icon>();
        parent.AddChild(sizedLike is null ? icon.Fill() : Lifted.SizedLike(icon, sizedLike));
        var tile = icon.Require<Icon>();
        tile.SetData(
            Icon.IconLocation.SelectedList,
            hero,
            bonusLevel,
            enableSubscribeToHeroData,
            needToUseHeroCollectionSet
        );
        tile.UpdateDisplayedItem();
        return tile;
    }

    static void Follow(PointerEvent pointer)
    {
        if (Drag.Copy is { IsDestroyed: false } copy)
            copy.Position = new(pointer.Position, 0);
    }

    sealed class DragState : Service
    {
        public Node? Copy { get; set; }
        public EmptySlot? From { get; set; }
    }
}
