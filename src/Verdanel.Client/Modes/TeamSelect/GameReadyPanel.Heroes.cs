using System.Globalization;
using Verdanel.Client.Heroes;
using static Verdanel.Client.Core.MyEnum;
using State = Verdanel.Client.Modes.GameReadyHeroIcon.ButtonState;

namespace Verdanel.Client.Modes;

// The hero list, its order, and putting heroes into the team and taking them out.
partial class GameReadyPanel
{
    const double StartThrottleSeconds = 1;

    readonly List<GameReadyHeroIcon> gameReadyHeroIcons = [];
    readonly Dictionary<int, string> gameReadyHeroIconGuideTags = [];

    /// <summary>The nine orders of the hero list, in the order of the drop-down.</summary>
    HeroListSortDropdownDataProvider[] heroIconSortDataProviders = [];

    public IReadOnlyList<GameReadyHeroIcon> HeroIcons => gameReadyHeroIcons;

    /// <summary>
    /// Puts a row in the list for each hero of the mode, in order; <see cref="OrderHeroList"/> then places and fills
    /// them. The rows below the first screenful come to life over the next frames, so that a long list opens at the
    /// cost of a short one.
    /// </summary>
    public void CreateHeroList()
    {
        StopRoutine(nameof(WakeHeroes));
        ClearHeroList();
        var heroes = HeroesOfMode();
        CurrentSortChoice.Sort(heroes, hero => hero, HeroListSortUpDownToggleButton.IsOn);
        HeroListDisplayedLayout.ReleaseAll();
        var awake = HeroesInReach();
        foreach (var hero in heroes)
        {
            var bonus = EpisodeCostMultiplyingHeroIndicesSet.Contains(hero.HeroIndex) ? EpisodeFitHeroBonusLevel : 0;
            var wakes = gameReadyHeroIcons.Count < awake;
            var icon = HeroListDisplayedLayout.Get<GameReadyHeroIcon>(active: wakes);
            if (!wakes)
                icon.Node.IsActive = false;
            icon.SetData(
                GameReadyHeroIcon.IconLocation.HeroList,
                hero,
                bonus,
                enableSubscribeToHeroData,
                needToUseHeroCollectionSet
            );
            icon.UpdateButtonState();
            gameReadyHeroIcons.Add(icon);
        }
        HeroListEmpty.IsActive = heroes.Count == 0;
        if (heroes.Count > awake)
            StartRoutine(WakeHeroes(), nameof(WakeHeroes));
    }

    public void SortHeroList()
    {
        // Those still asleep would take their places in the new order only as they woke.
        StopRoutine(nameof(WakeHeroes));
        foreach (var icon in gameReadyHeroIcons)
            Wake(icon);
        OrderHeroList();
    }

    /// <summary>Places the rows in the chosen order and fills those in view.</summary>
    public void OrderHeroList()
    {
        ScrollHeroListToTop();
        var ascending = HeroListSortUpDownToggleButton.IsOn;
        var choice = CurrentSortChoice;
        CurrentSortType.Value = ascending ? choice.HeroSortType + 1 : choice.HeroSortType;
        choice.Sort(gameReadyHeroIcons, icon => icon.HeroData!, ascending);
        for (var i = 0; i < gameReadyHeroIcons.Count; i++)
        {
            gameReadyHeroIcons[i].Node.SiblingIndex = i;
            gameReadyHeroIcons[i].Button.SetGuideTag(GetGameReadyHeroIconGuideTag(i));
        }
        foreach (var icon in gameReadyHeroIcons)
            HeroListDisplayedLayout.AddToUpdateList(icon);
        HeroListDisplayedLayout.UpdateDisplayedItems();
    }

    public void OnChangedHeroListSortDropdown(int value) => SortHeroList();

    /// <summary>The rows that the list's view can show at its top, and a row more.</summary>
    int HeroesInReach()
    {
        var grid = HeroListDisplayedLayout.ItemContainer.Require<GridLayout>();
        var (view, cell, gap) = (HeroListDisplayedLayout.ScrollRect.Room, grid.CellSize, grid.Gap);
        if (view.X <= 0 || view.Y <= 0 || cell.X <= 0 || cell.Y <= 0)
            return int.MaxValue;
        var columns = Math.Max(1, (int)((view.X + gap.X) / (cell.X + gap.X)));
        // The frame grows with its rows up to what its room holds (or to the team beside it), so the view counts on
        // that much, whatever it was when the list was shorter.
        var frame = HeroFrame.Box;
        var reach = Math.Max(frame.MaxSize.Y, TeamFrame.Box.Height) - (frame.Height - HeroGrid.Box.Height);
        var height = float.IsFinite(reach) ? Math.Max(view.Y, reach) : view.Y;
        var rows = (int)MathF.Ceiling(height / (cell.Y + gap.Y)) + 1;
        return columns * rows;
    }

    // In order, and a few to a frame: each joins the grid after those already awake, out of sight below them.
    IEnumerator<Wait> WakeHeroes()
    {
        const int HeroesPerFrame = 30;
        var woken = 0;
        foreach (var icon in gameReadyHeroIcons.ToArray())
        {
            if (!Wake(icon) || ++woken % HeroesPerFrame != 0)
                continue;
            yield return Wait.Frame;
        }
    }

    static bool Wake(GameReadyHeroIcon icon)
    {
        if (icon.Node.IsActive)
            return false;
        icon.Show();
        // As any row, it stays unseen until it comes into view and is filled; the team may have changed meanwhile.
        icon.CanvasGroup.Alpha = 0;
        icon.UpdateButtonState();
        return true;
    }

    public void ScrollHeroListToTop() => HeroListDisplayedLayout.ItemContainer.LocalPosition = Vector3.Zero;

    public string GetGameReadyHeroIconGuideTag(int index)
    {
        if (!gameReadyHeroIconGuideTags.TryGetValue(index, out var tag))
            gameReadyHeroIconGuideTags[index] = tag = "grh:" + index.ToString(CultureInfo.InvariantCulture);
        return tag;
    }

    public void OnClickHeroIcon() =>
        PrivateOnClickHeroIcon(gameReadyHeroIcons.Find(icon => icon.Button == Pointer.LastPressed));

    /// <summary>A touch on a tile of the list: the hero joins, leaves, or the reason why it cannot join is shown.</summary>
    public void PrivateOnClickHeroIcon(GameReadyHeroIcon? hic)
    {
        if (hic is not { HeroId.Length: > 0 })
            return;
        var inTeam = SelectedHeroList_.IsHeroIdExist(hic.HeroId);
        if (!inTeam && hic.State != State.Selectable)
        {
            ExplainRefusal(hic);
            return;
        }
        if (hic.Location != GameReadyHeroIcon.IconLocation.HeroList)
            return;
        if (inTeam)
            TryUnselectHero(hic);
        else
            TrySelectHero(hic, -1);
    }

    public bool TrySelectHero(GameReadyHeroIcon hic, int slot)
    {
        if (!SelectedHeroList_.CanAddMoreHero() || !hic.IsSelectable())
            return false;
        if (!SelectedHeroList_.SelectHero(hic, slot, Vector3.Zero))
            return false;
        hic.SelectThisHero();
        return true;
    }

    public void TryUnselectHero(GameReadyHeroIcon? hic)
    {
        if (hic is null)
            return;
        SelectedHeroList_.UnselectHero(hic.HeroId);
        hic.UnselectThisHero();
    }

    public void UnselectAllHeroes()
    {
        foreach (var inSlot in SelectedHeroList_.GetAllGameReadyHeroIcon())
            TryUnselectHero(GetGameReadyHeroIcon(inSlot.HeroId));
    }

    public void OnClickDeselectAllHeroButton() =>
        Dialogs.CreateMessageWithAction("DeselectAllHeroConfirmMessage", UnselectAllHeroes);

    public void OnClickOpenHeroManagePanel() => PanelLayerManager.Instance.ShowPanel(PanelType.AllHero);

    public GameReadyHeroIcon? GetGameReadyHeroIcon(string heroId) =>
        heroId.Length == 0 ? null : gameReadyHeroIcons.Find(icon => icon.HeroId == heroId);

    public List<GameReadyHeroIcon> GetSelectableGameReadyHeroIcons() =>
        gameReadyHeroIcons.FindAll(icon => icon.IsSelectable());

    public bool ExistSelectableGameReadyHeroIcons() => gameReadyHeroIcons.Exists(icon => icon.IsSelectable());

    public void SelectHeroByHeroIdAndSlot(string heroId, int slot)
    {
        var matching = gameReadyHeroIcons.FindAll(icon => icon.IsSelectable() && icon.HeroId == heroId);
        if (matching.Count == 1)
            TrySelectHero(matching[0], slot);
    }

    public void SelectLastSelectedHeroesByTeam(int team)
    {
        var group = PrivateGetPveGameInfoGroupName();
        for (var slot = 0; slot < ConstVar.HeroCountByBattlePositionType[battlePositionType]; slot++)
        {
            var heroId = HeroManagePanel.GetSavedSelectedHeroId(gameMode, group, slot, team);
            if (heroId.Length > 0)
                SelectHeroByHeroIdAndSlot(heroId, slot);
        }
    }

    /// <summary>The team that stood when another panel covered the screen, or else the one saved at the last start.</summary>
    public void SelectLastSelectedHeroes()
    {
        UnselectAllHeroes();
        if (lastSelectedHeroOnUnfocus is not { } remembered)
        {
            var team = HeroManagePanel.GetSavedSelectedTeam(gameMode, PrivateGetPveGameInfoGroupName());
            SelectedHeroList_.CurrentSelectedTeam = team;
            SelectLastSelectedHeroesByTeam(team);
            return;
        }
        SelectedHeroList_.CurrentSelectedTeam = lastSelectedTeamOnUnfocus;
        foreach (var (heroId, slot) in remembered)
            SelectHeroByHeroIdAndSlot(heroId, slot);
    }

    /// <summary>What a hero adds to the team's combat power in this mode.</summary>
    public int CountedCombatPower(HeroData hero)
    {
        if (gameMode == GAME_MODE.Episode && EpisodeCostMultiplyingHeroIndicesSet.Contains(hero.HeroIndex))
            return hero.GetCombatPowerAtLevel(hero.Level.Value + EpisodeFitHeroBonusLevel);
        return (int)(hero.CombatPower.Value * GetJungleFitHeroCombatPowerMultiplyRate(hero.HeroIndex));
    }

    /// <summary>The jungle map's rate for the heroes that suit it; 1 for all others and outside the jungle.</summary>
    public double GetJungleFitHeroCombatPowerMultiplyRate(string heroIndex) =>
        gameMode == GAME_MODE.Jungle && JungleFitHeroIndices.Contains(heroIndex)
            ? JungleMapRow()["FitHeroCombatPowerMultiplyRate"].AsDouble
            : 1;

    /// <summary>Only a jungle map asks a grade of its places.</summary>
    public int RequiredPromotionGradeOf(int slot) =>
        gameMode == GAME_MODE.Jungle ? JungleMapRow()["RequiredHeroPromotionGrade"][slot].AsInt : 0;

    /// <summary>What the tiles of the list need to know of the screen.</summary>
    public TeamRules.Context Rules() =>
        new()
        {
            Mode = gameMode,
            TotalHeroCount = SelectedHeroList_.TotalHeroCount.Value,
            MyHeroCount = SelectedHeroList_.MyHeroCount,
            MaxSelectedHeroCount = MaxSelectedHeroCount,
            MaxMyHeroCount = MaxMyHeroCount,
            IsHeroIndexInTeam = SelectedHeroList_.IsHeroIndexExist,
            MinimumRequiredPromotionGrade = SelectedHeroList_.GetMinimumRequiredHeroPromotionGradeToAdd(),
            RampartDeadHeroIds = gameMode == GAME_MODE.Rampart ? RampartDeadHeroes()?.Keys.ToHashSet() ?? [] : [],
            MagicTowerBannedRole = MagicTowerBannedHeroRoleType,
            ArenaExcludedHeroIndices = ArenaExcludedHeroIndices,
            ArenaExcludedRarities = ArenaExcludedHeroRarityTypes,
            ArenaExcludedRoles = ArenaExcludedHeroRoleTypes,
            ArenaRequiredEvolveGrade = gameMode == GAME_MODE.Arena ? ArenaGradeRow()["RequireEvolveGrade"].AsInt : 0,
            JungleHeroIdsInOtherTeam = JungleHeroIdsInOtherTeam,
            CastleHeroIndicesInOtherTeam = UsedHeroIndicesInOtherTeam_ForCastle,
            RandomArena = gameMode == GAME_MODE.RandomArena ? RandomArenaSlots() : null,
        };

    HeroListSortDropdownDataProvider CurrentSortChoice => heroIconSortDataProviders[HeroListSortDropdown.Value];

    void CreateSortChoices()
    {
        heroIconSortDataProviders =
        [
            new("{GameReady_SortCombatPower}", HEROSORT_TYPE.CombatPowerDown, SortedCombatPower),
            new("{GameReady_SortSpeed}", HEROSORT_TYPE.SpeedDown, hero => hero.Stat.Value.Spd),
            new("{GameReady_SortHp}", HEROSORT_TYPE.HpDown, hero => hero.Stat.Value.Hp),
            new("{GameReady_SortAttackPower}", HEROSORT_TYPE.AttackPowerDown, hero => hero.Stat.Value.Atk),
            new("{GameReady_SortEvolveGrade}", HEROSORT_TYPE.EvolveGradeDown, hero => hero.EvolveGrade.Value),
            new("{GameReady_SortAwakeningGrade}", HEROSORT_TYPE.AwakeningGradeDown, hero => hero.AwakeningGrade.Value),
            new("{GameReady_SortLevel}", HEROSORT_TYPE.LevelDown, hero => hero.Level.Value),
            new("{GameReady_SortRarity}", HEROSORT_TYPE.RarityDown, hero => (double)hero.HeroRarityType),
            new(
                "{GameReady_SortName}",
                HEROSORT_TYPE.NameDown,
                hero => CustomText.translateText(hero.GetCsvValue("SName").Value)
            ),
        ];
        HeroListSortDropdown.Options =
        [
            .. heroIconSortDataProviders.Select(choice => CustomText.translateText(choice.Label)),
        ];
        HeroListSortDropdown.SetSilently(0);
        HeroListSortUpDownToggleButton.IsOn = false;
        HeroListSortDropdown.Changed.Add(OnChangedHeroListSortDropdown);
        HeroListSortUpDownToggleButton.OnChanged.Add(SortHeroList);
    }

    double SortedCombatPower(HeroData hero) =>
        (int)(hero.CombatPower.Value * GetJungleFitHeroCombatPowerMultiplyRate(hero.HeroIndex));

    List<HeroData> HeroesOfMode() =>
        gameMode == GAME_MODE.RandomArena
        || (gameMode == GAME_MODE.Friend && FriendModeType == FriendModeType.RandomArena)
            ? [.. RandomTeamHeroes()]
            : Account.GetAllHeroDataByUnitType(UnitType.Hero);

    void ClearHeroList()
    {
        gameReadyHeroIcons.ForEach(icon => icon.Clear());
        gameReadyHeroIcons.Clear();
    }

    void ExplainRefusal(GameReadyHeroIcon hic)
    {
        switch (hic.State)
        {
            case State.Uninteractable_BannedHeroRoleType_MagicTower:
                Dialogs.CreateMessage(hic.State.ToString(), "{RoleFilter_" + MagicTowerBannedHeroRoleType + "}");
                break;
            case State.Uninteractable_BlockedHeroByEvolveGrade:
                Dialogs.CreateMessage(hic.State.ToString(), ArenaGradeRow()["RequireEvolveGrade"].AsInt);
                break;
            case State.Uninteractable_Rampart_Dead:
                OfferRampartRevival(hic);
                break;
            case State.Uninteractable_RandomArena_Locked:
                OfferRandomArenaSlotUnlock(hic);
                break;
            default:
                Dialogs.CreateMessage(hic.State.ToString());
                break;
        }
    }

    static DialogManager Dialogs => DialogManager.Instance;
}
