using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// A hero on the team-select screen: a tile of the hero list, which knows whether its hero may join the team and why
/// not, or the tile that stands in a team slot.
/// </summary>
public sealed partial class GameReadyHeroIcon : CustomLayoutItem, IDisplayedListItem
{
    const float MoveSeconds = 0.3f;

    bool enableSubscribeToHeroData = true;
    bool needToUseHeroCollectionSet = true;

    public enum IconLocation
    {
        None,
        HeroList,
        SelectedList,
    }

    // The values are fixed, and each name is also the message that a touch on such a tile shows.
    public enum ButtonState
    {
        Selectable,
        Uninteractable_Castle_OtherTeam,
        Uninteractable_Duplicated_HeroIndex,
        Uninteractable_Full_MyHeroSlot,
        Uninteractable_BannedHeroRoleType_MagicTower,
        Uninteractable_BannedHeroRoleType,
        Uninteractable_BlockedHeroByEvolveGrade,
        Uninteractable_Jungle_AlreadyUsedInOtherTeam,
        Uninteractable_NotEnoughPromotionGrade,
        Uninteractable_Rampart_Dead,
        Uninteractable_RandomArena_Locked,
        Uninteractable_Arena_Excluded,
    }

    public IconLocation Location { get; private set; }
    public HeroData? HeroData { get; private set; }
    public ButtonState State { get; private set; }
    public int BonusLevel { get; set; }

    /// <summary>The wins at which the random arena opens this hero's slot; 0 when it is open.</summary>
    public int RandomArena_RequiredWin { get; set; }

    public ReactiveValue<bool> Selected { get; } = new(false);

    /// <summary>Where the next full display moves the tile in from; zero for nowhere.</summary>
    public Vector3 MoveStartPoint { get; private set; }

    public string HeroId => HeroData?.HeroId ?? "";
    public string HeroIndex => HeroData?.HeroIndex ?? "";

    GameReadyPanel Screen => Node.GetAbove<GameReadyPanel>()!;

    public void SetData(
        IconLocation iconLocation,
        HeroData heroData,
        int bonusLevel,
        bool enableSubscribeToHeroData,
        bool needToUseHeroCollectionSet
    )
    {
        (Location, HeroData, BonusLevel) = (iconLocation, heroData, bonusLevel);
        (this.enableSubscribeToHeroData, this.needToUseHeroCollectionSet) = (
            enableSubscribeToHeroData,
            needToUseHeroCollectionSet
        );
        CanvasGroup.Alpha = 0;
    }

    public void Clear()
    {
        (Location, HeroData, MoveStartPoint) = (IconLocation.None, null, Vector3.Zero);
        Selected.Value = false;
        CanvasGroup.Alpha = 0;
    }

    public bool IsSelectable() => State == ButtonState.Selectable && !Selected.Value;

    public void SelectThisHero() => Selected.Value = true;

    public void UnselectThisHero() => Selected.Value = false;

    public void SetButtonState(ButtonState state)
    {
        State = state;
        RefreshAlphaCover();
    }

    public void UpdateButtonState()
    {
        SetButtonState(ButtonState.Selectable);
        if (Location != IconLocation.HeroList || HeroData is not { } hero)
            return;
        var (state, requiredWin) = TeamRules.StateOf(hero, Screen.Rules());
        RandomArena_RequiredWin = requiredWin;
        SetButtonState(state);
    }

    public void UpdateDisplayedItem()
    {
        if (HeroData is not { } hero)
            return;
        UpdateButtonState();
        ShowHero(hero);
        ShowAddOn(hero);
        if (MoveStartPoint != Vector3.Zero)
            Tween(MoveStartPoint);
        Selected.Notify();
        CanvasGroup.Alpha = 1;
    }

    public void InitForTween(Vector3 fromWorldPosition) => MoveStartPoint = fromWorldPosition;

    /// <summary>Flies in from a point, above the lists, and settles where it belongs.</summary>
    public void Tween(Vector3 from)
    {
        MoveStartPoint = Vector3.Zero;
        Lifted.FlyIn(Node, Screen.DragLayer, from, MoveSeconds);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Selected.Watch(ShowSelected).WhileAlive(this);
    }

    protected override void OnEnabled()
    {
        if (Node.GetAbove<SelectedHeroList>() is null && Node.GetAbove<GameReadyPanel>() is { } screen)
            screen.SelectedHeroList_.TotalHeroCount.Changes.Watch(_ => UpdateButtonState()).WhileEnabled(this);
    }

    void ShowHero(HeroData hero)
    {
        var inSlot = Location == IconLocation.SelectedList;
        HeroIcon.EnableClickTooltip = inSlot;
        if (inSlot)
            HeroIcon.RestoreOnClick();
        else
            HeroIcon.OverrideOnClick(() => Screen.PrivateOnClickHeroIcon(this));
        HeroIcon.EnableSubscribeToHeroData = enableSubscribeToHeroData;
        HeroIcon.BonusLevel = BonusLevel;
        // So that a tile shown again, as one dragged and let go is, still reads "MAX".
        HeroIcon.MaxLevelHero = hero;
        HeroIcon.Init(hero, HEROICON_TYPE.ONLY_ILEP, enableSubscribeToHeroData, needToUseHeroCollectionSet);
    }

    void ShowAddOn(HeroData hero)
    {
        var screen = Screen;
        GameReadyHeroIconAddOn.HeroData = hero;
        GameReadyHeroIconAddOn.Init();
        switch (screen.GameMode)
        {
            case GAME_MODE.MagicTower when screen.MagicTowerBannedHeroRoleType is { } banned:
                GameReadyHeroIconAddOn.InitForMagicTower(banned);
                break;
            case GAME_MODE.Arena:
                GameReadyHeroIconAddOn.InitForArena(
                    screen.ArenaExcludedHeroIndices,
                    screen.ArenaExcludedHeroRarityTypes,
                    screen.ArenaExcludedHeroRoleTypes
                );
                break;
            case GAME_MODE.Jungle:
                GameReadyHeroIconAddOn.InitForJungle(
                    screen.GetJungleFitHeroCombatPowerMultiplyRate(hero.HeroIndex),
                    screen.JungleHeroIdsInOtherTeam.Contains(hero.HeroId),
                    HeroIcon
                );
                break;
            case GAME_MODE.Rampart:
                if (GameReadyPanel.RampartDeadHeroes() is { } dead)
                    GameReadyHeroIconAddOn.InitForRampart(dead);
                break;
            case GAME_MODE.Episode:
                GameReadyHeroIconAddOn.InitForEpisode();
                break;
            case GAME_MODE.RandomArena:
                GameReadyHeroIconAddOn.InitForRandomArena(RandomArena_RequiredWin);
                break;
        }
        GameReadyHeroIconAddOn.InitForGameReady();
    }

    // A hero of the list in the team keeps its dim cover, as one that cannot be chosen again, with the rim and tick of a
    // chosen one over it; a tile in a slot needs neither.
    void ShowSelected(bool selected)
    {
        HeroIcon.Selected = selected;
        PlacedTick.SetActive(selected && Location == IconLocation.HeroList);
        RefreshAlphaCover();
    }

    void RefreshAlphaCover() => HeroIcon.AlphaCover = HeroIcon.Selected || State != ButtonState.Selectable;
}
