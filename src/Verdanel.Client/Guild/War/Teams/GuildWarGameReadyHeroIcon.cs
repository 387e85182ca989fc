using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>
/// A hero on the guild war's team-select screen: a tile of the hero list, which knows whether its hero may join a team
/// and why not, or the tile that stands in a team's slot.
/// </summary>
public sealed partial class GuildWarGameReadyHeroIcon : CustomLayoutItem, IDisplayedListItem
{
    const float MoveSeconds = 0.3f;

    bool _enableSubscribeToHeroData = true;
    bool _needToUseHeroCollectionSet;

    public enum IconLocation
    {
        None,
        HeroList,
        SelectedList,
    }

    // Each name is also the message that a touch on such a tile shows.
    public enum ButtonState
    {
        Selectable,
        Uninteractable_Duplicated_HeroIndex,
        Uninteractable_Full_MyHeroSlot,
        Uninteractable_BlockedHeroByEvolveGrade,
        Uninteractable_NotEnoughPromotionGrade,
    }

    public IconLocation IconLocation_ { get; private set; }
    public HeroData? HeroData { get; private set; }
    public ButtonState ButtonState_ { get; private set; }

    /// <summary>The hero of this list tile stands in a slot.</summary>
    public ReactiveValue<bool> _selected { get; } = new(false);

    /// <summary>Where the next display moves the tile in from; zero for nowhere.</summary>
    public Vector3 _moveFromWorldPosition { get; private set; }

    public string HeroId => HeroData?.HeroId ?? "";
    public string HeroIndex => HeroData?.HeroIndex ?? "";

    static GuildWarGameReadyPanel Screen => GuildWarGameReadyPanel.Instance;

    public void SetData(
        IconLocation iconLocation,
        HeroData heroData,
        bool enableSubscribeToHeroData,
        bool needToUseHeroCollectionSet
    )
    {
        (IconLocation_, HeroData) = (iconLocation, heroData);
        (_enableSubscribeToHeroData, _needToUseHeroCollectionSet) = (
            enableSubscribeToHeroData,
            needToUseHeroCollectionSet
        );
        CanvasGroup.Alpha = 0;
    }

    public void Clear()
    {
        (IconLocation_, HeroData, _moveFromWorldPosition) = (IconLocation.None, null, Vector3.Zero);
        _selected.Value = false;
        CanvasGroup.Alpha = 0;
    }

    public bool IsSelectable() => ButtonState_ == ButtonState.Selectable && !_selected.Value;

    public void SelectThisHero() => _selected.Value = true;

    public void UnselectThisHero() => _selected.Value = false;

    public void SetButtonState(ButtonState state)
    {
        ButtonState_ = state;
        RefreshCover();
    }

    public void UpdateButtonState()
    {
        SetButtonState(ButtonState.Selectable);
        if (IconLocation_ != IconLocation.HeroList || HeroData is not { } hero)
            return;
        var team = Screen.SelectedHeroList;
        SetButtonState(
            !team.CanAddMoreHero() ? ButtonState.Uninteractable_Full_MyHeroSlot
            : team.IsHeroIndexExist(hero.HeroIndex) ? ButtonState.Uninteractable_Duplicated_HeroIndex
            : hero.PromotionGrade.Value >= 0 ? ButtonState.Selectable
            : ButtonState.Uninteractable_NotEnoughPromotionGrade
        );
    }

    public void UpdateDisplayedItem()
    {
        if (HeroData is not { } hero)
            return;
        UpdateButtonState();
        ShowHero(hero);
        GameReadyHeroIconAddOn.HeroData = hero;
        GameReadyHeroIconAddOn.InitForGameReady();
        if (_moveFromWorldPosition != Vector3.Zero)
            Tween(_moveFromWorldPosition);
        _selected.Notify();
        CanvasGroup.Alpha = 1;
    }

    public void InitForTween(Vector3 fromWorldPosition) => _moveFromWorldPosition = fromWorldPosition;

    /// <summary>Flies in from a point, above the lists, and settles where it belongs.</summary>
    public void Tween(Vector3 fromWorldPosition)
    {
        _moveFromWorldPosition = Vector3.Zero;
        Lifted.FlyIn(Node, Screen.DragLayer, fromWorldPosition, MoveSeconds);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _selected.Watch(ShowSelected).WhileAlive(this);
    }

    protected override void OnEnabled()
    {
        if (GuildWarGameReadyPanel.InstanceOrNull is { } screen)
            screen.SelectedHeroList.SelectedHeroCount.Changes.Watch(_ => UpdateButtonState()).WhileEnabled(this);
    }

    protected override void OnDestroyed() => GameReadyHeroIconAddOn.ForceDispose();

    void ShowHero(HeroData hero)
    {
        var inSlot = IconLocation_ == IconLocation.SelectedList;
        // In a slot a touch opens the hero's tooltip; in the list the screen takes it.
        HeroIcon.EnableClickTooltip = inSlot;
        if (inSlot)
            HeroIcon.RestoreOnClick();
        else
            HeroIcon.OverrideOnClick(() => Screen.OnClickHeroIcon(this));
        HeroIcon.EnableSubscribeToHeroData = _enableSubscribeToHeroData;
        HeroIcon.Init(hero, HEROICON_TYPE.ONLY_ILEP, _enableSubscribeToHeroData, _needToUseHeroCollectionSet);
    }

    void ShowSelected(bool selected)
    {
        HeroIcon.Selected = selected;
        RefreshCover();
    }

    /// <summary>Dimmed when it cannot join a company: placed already, barred, or in the list once the ranks are closed.</summary>
    public void RefreshCover() =>
        HeroIcon.AlphaCover =
            HeroIcon.Selected
            || ButtonState_ != ButtonState.Selectable
            || (IconLocation_ == IconLocation.HeroList && !GuildWarGameReadyPanel.RanksOpen);
}
