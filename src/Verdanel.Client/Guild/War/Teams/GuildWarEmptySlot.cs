using Icon = Verdanel.Client.Guild.GuildWarGameReadyHeroIcon;

namespace Verdanel.Client.Guild;

/// <summary>A place in one of the war's teams. Its hero can be dragged to another place, or back to the hero list.</summary>
public sealed partial class GuildWarEmptySlot : Component, IDraggable, IDropTarget
{
    /// <summary>The one copy that follows the pointer while a hero is dragged out of a slot.</summary>
    static DragState _itemBeingDragged => Runtime.Get<DragState>();

    bool _enableSubscribeToHeroData = true;
    bool _needToUseHeroCollectionSet;

    public Icon? GuildWarGameReadyHeroIcon { get; private set; }
    public int SlotIndex { get; private set; }

    /// <summary>No guild war place asks a grade; one below 1 hides the label.</summary>
    public int RequireHeroPromotionGrade
    {
        get;
        private set
        {
            field = value;
            RequiredHeroPromotionGradeText.SetActive(value >= 1);
        }
    }

    /// <summary>The slot whose hero is being dragged, if any.</summary>
    public static GuildWarEmptySlot? DraggedFrom =>
        _itemBeingDragged.Copy is { IsDestroyed: false } ? _itemBeingDragged.From : null;

    static GuildWarGameReadyPanel Screen => GuildWarGameReadyPanel.Instance;

    public void Init(int slotIndex, bool enableSubscribeToHeroData, bool needToUseHeroCollectionSet)
    {
        SlotIndex = slotIndex;
        (_enableSubscribeToHeroData, _needToUseHeroCollectionSet) = (
            enableSubscribeToHeroData,
            needToUseHeroCollectionSet
        );
        RequireHeroPromotionGrade = 0;
        RemoveHero();
    }

    public bool IsEmpty() => GuildWarGameReadyHeroIcon is null;

    /// <summary>Whether the place's plus asks for a hero; once the ranks are closed it stands faded.</summary>
    public bool Inviting
    {
        get => EmptyMark.GetOrAdd<GroupAlpha>().Alpha >= 1;
        set => EmptyMark.GetOrAdd<GroupAlpha>().Alpha = value ? 1 : 0.3f;
    }

    public bool CanAdd(int heroPromotionGrade) => IsEmpty() && heroPromotionGrade >= RequireHeroPromotionGrade;

    /// <summary>Shows a copy of the list's tile here, in place at once.</summary>
    public bool AddHero(Icon gameReadyHeroIcon, Vector3 tweenFromWorldPosition)
    {
        if (gameReadyHeroIcon.HeroData is not { } hero || !CanAdd(hero.PromotionGrade.Value))
            return false;
        var icon = NewIcon(hero, HeroPlace);
        if (tweenFromWorldPosition != Vector3.Zero)
            icon.InitForTween(tweenFromWorldPosition);
        GuildWarGameReadyHeroIcon = icon;
        return true;
    }

    public void RemoveHero()
    {
        GuildWarGameReadyHeroIcon?.Node.DestroyNow();
        GuildWarGameReadyHeroIcon = null;
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (GuildWarGameReadyHeroIcon is not { HeroData: { } hero } own)
            return;
        ClearDragged();
        var copy = NewIcon(hero, Screen.DragLayer, own.Node);
        copy.Node.Untouchable();
        (_itemBeingDragged.Copy, _itemBeingDragged.From) = (copy.Node, this);
        own.Node.IsActive = false;
        Follow(pointer);
    }

    public void OnDrag(PointerEvent pointer) => Follow(pointer);

    public void OnDrop(PointerEvent pointer)
    {
        if (_itemBeingDragged is not { Copy: { IsDestroyed: false } copy, From: { } from })
            return;
        if (Screen.SelectedHeroList.SwitchHero(from, this, copy.Position))
            ClearDragged();
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (_itemBeingDragged.Copy is { IsDestroyed: false } copy && GuildWarGameReadyHeroIcon is { } own)
        {
            own.Node.IsActive = true;
            own.Tween(copy.Position);
        }
        ClearDragged();
    }

    public static void ClearDragged()
    {
        _itemBeingDragged.Copy?.DestroyNow();
        (_itemBeingDragged.Copy, _itemBeingDragged.From) = (null, null);
    }

    /// <summary>A tile that fills this slot's place, or one as large as the slot's own that moves over the screen.</summary>
    Icon NewIcon(HeroData hero, Node parent, Node? sizedLike = null)
    {
        var built = Make<Icon>();
        var node = parent.AddChild(sizedLike is null ? built.Fill() : Lifted.SizedLike(built, sizedLike));
        var tile = node.Require<Icon>();
        tile.SetData(Icon.IconLocation.SelectedList, hero, _enableSubscribeToHeroData, _needToUseHeroCollectionSet);
        tile.UpdateDisplayedItem();
        return tile;
    }

    // The copy stays centred under the pointer.
    static void Follow(PointerEvent pointer)
    {
        if (_itemBeingDragged.Copy is { IsDestroyed: false } copy)
            copy.Position = new(pointer.Position, 0);
    }

    sealed class DragState : Service
    {
        public Node? Copy { get; set; }
        public GuildWarEmptySlot? From { get; set; }
    }
}
