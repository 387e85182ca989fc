/*
 * Builds the player's hero icons, sorts them, marks each with its state and turns taps or
 * automatic choices into a team for the server. CreateSortChoices must come first, since sorting
 * and both automatic choices read the current sort choice. ClearHeroList and CreateHeroList then
 * refill the list, SortHeroList orders it, and UpdateHeroIconStates derives the states that taps
 * and AutoSelectHero go by. A tap changes only the array it sends, whereas the automatic choices
 * fill the slots and then send what these hold.
 */
using System.Reactive.Disposables;
using Verdanel.Client.Heroes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Raids;

// The list of the player's heroes: its order, each hero's state, and placing heroes by a tap, all at once or as last time.
partial class RaidGameReadyPanel
{
    /// <summary>
    /// Indexed by formation position: 0 to 2 are front, 3 to 6 center, 7 to 9 side. Its length also
    /// bounds the positions that AutoSelectPrevHeroes tries.
    /// </summary>
    static readonly RecommendPosition[] _recommendPositions =
    [
        RecommendPosition.Front,
        RecommendPosition.Front,
        RecommendPosition.Front,
        RecommendPosition.Center,
        RecommendPosition.Center,
        RecommendPosition.Center,
        RecommendPosition.Center,
        RecommendPosition.Side,
        RecommendPosition.Side,
        RecommendPosition.Side,
    ];

    readonly List<RaidGameReadyHeroIcon> _raidGameReadyHeroIcons = [];
    /// <summary>
    /// An id names a single owned hero, while an index is shared by heroes of one kind. The
    /// partner's heroes are gathered by index only.
    /// </summary>
    readonly HashSet<string> _myPlacedIds = [];
    readonly HashSet<string> _myPlacedIndices = [];
    readonly HashSet<string> _otherPlacedIndices = [];
    /// <summary>
    /// Holds the tap subscriptions of the icons now in the list. It is emptied with Clear, not
    /// Dispose, because a disposed CompositeDisposable would at once dispose whatever the next
    /// CreateHeroList adds.
    /// </summary>
    readonly CompositeDisposable _disposableForHeroIcon = [];
    HeroListSortDropdownDataProvider[] _heroIconSortDataProviders = [];

    public IReadOnlyList<RaidGameReadyHeroIcon> HeroIcons => _raidGameReadyHeroIcons;

    /// <summary>
    /// The dropdown's options are built from this array in the same order, so its value serves as
    /// the index. Before CreateSortChoices the array is empty and this throws.
    /// </summary>
    HeroListSortDropdownDataProvider CurrentSortChoice => _heroIconSortDataProviders[HeroListSortDropdown.Value];

    void CreateSortChoices()
    {
        _heroIconSortDataProviders =
        [
            new("{GameReady_SortCombatPower}", HEROSORT_TYPE.CombatPowerDown, hero => hero.CombatPower.Value),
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
            .. _heroIconSortDataProviders.Select(choice => CustomText.translateText(choice.Label)),
        ];
        // Both controls get their starting values before the handlers are added, so setting them
        // does not sort a list that may not exist yet.
        HeroListSortDropdown.SetSilently(0);
        HeroListSortUpDownToggleButton.IsOn = false;
        HeroListSortDropdown.Changed.Add(OnChangedHeroListSortDropdown).WhileAlive(this);
        HeroListSortUpDownToggleButton.OnChanged.Add(SortHeroList);
    }

    /// <summary>
    /// The value is not needed: SortHeroList reads the dropdown itself through CurrentSortChoice.
    /// </summary>
    public void OnChangedHeroListSortDropdown(int value) => SortHeroList();

    public void ClearHeroList()
    {
        // Taps end before the icons are released; if a released icon were handed out again with
        // its old handler, one tap would act twice.
        EndHeroIconTaps();
        _raidGameReadyHeroIcons.Clear();
        HeroListDisplayedLayout.ReleaseAll();
    }

    void EndHeroIconTaps() => _disposableForHeroIcon.Clear();

    public void ScrollHeroListToTop()
    {
        // Scrolling is stopped first, or motion still under way could carry the list off the top
        // again.
        HeroListDisplayedLayout.ScrollRect.Stop();
        HeroListDisplayedLayout.ItemContainer.LocalPosition = Vector3.Zero;
    }

    /// <summary>
    /// Adds to whatever the list holds, so ClearHeroList has to run before it or heroes would
    /// appear twice. The icons come in the account's order and get no state here.
    /// </summary>
    public void CreateHeroList()
    {
        foreach (var hero in Account.GetAllHeroDataByUnitType(UnitType.Hero))
        {
            var icon = HeroListDisplayedLayout.Get<RaidGameReadyHeroIcon>();
            icon.SetData(hero);
            _disposableForHeroIcon.Add(icon.Button.Clicked.Add(() => OnRaidGameReadyHeroIconClicked(icon)));
            _raidGameReadyHeroIcons.Add(icon);
            HeroListDisplayedLayout.AddToUpdateList(icon);
        }
        HeroListEmpty.IsActive = _raidGameReadyHeroIcons.Count == 0;
        HeroListDisplayedLayout.ForceRebuildLayoutImmediate();
    }

    /// <summary>Puts the list in the chosen order, keeping equal heroes where they were, and shows its value line.</summary>
    public void SortHeroList()
    {
        var choice = CurrentSortChoice;
        choice.Sort(_raidGameReadyHeroIcons, HeroListSortUpDownToggleButton.IsOn);
        for (var i = 0; i < _raidGameReadyHeroIcons.Count; i++)
        {
            var icon = _raidGameReadyHeroIcons[i];
            // The sibling index carries the sorted order over to the layout, which is rebuilt
            // below.
            icon.Node.SiblingIndex = i;
            icon.UpdateHeroSortType(choice.HeroSortType);
            if (icon.IsDirty)
                HeroListDisplayedLayout.AddToUpdateList(icon);
        }
        HeroListDisplayedLayout.ForceRebuildLayoutImmediate();
        HeroListDisplayedLayout.UpdateDisplayedItems();
        // Each placed hero goes back into the slot it already has, so that the slots take on the
        // new sort type while the team stays as it is.
        foreach (var slot in RaidSelectedHeroList.GetAllRaidSelectedHeroSlot())
            if (slot.HeroData is { } placed)
                RaidSelectedHeroList.SetHero(placed, slot.Position, choice.HeroSortType);
    }

    /// <summary>Works out each hero's state from what both members have placed.</summary>
    public void UpdateHeroIconStates()
    {
        // Worked out at every push: the sets are kept and filled anew.
        _myPlacedIds.Clear();
        _myPlacedIndices.Clear();
        _otherPlacedIndices.Clear();
        RaidSelectedHeroList.AddPlacedHeroes(_myNickname, _myPlacedIds, _myPlacedIndices);
        // With no partner the nickname is empty and the set stays as cleared, so no hero counts as
        // placed by another.
        if (_otherNickname.Length > 0)
            RaidSelectedHeroList.AddPlacedHeroes(_otherNickname, null, _otherPlacedIndices);
        var placement = new RaidRoomRules.Placement(
            _myPlacedIds,
            _myPlacedIndices,
            _otherPlacedIndices,
            _myValidPositionCount,
            _isReady,
            _myPlayerNumber,
            _otherPlayerNumber
        );
        foreach (var icon in _raidGameReadyHeroIcons)
        {
            var (state, player) = RaidRoomRules.IconState(icon.HeroData!.HeroId, icon.HeroData.HeroIndex, placement);
            icon.UpdateState(state, player);
        }
        UpdateTeamButtons();
    }

    /// <summary>A tap on a hero of the list: it leaves the player's positions, takes the first free one, or says why not.</summary>
    public void OnRaidGameReadyHeroIconClicked(RaidGameReadyHeroIcon icon)
    {
        if (_isReady)
        {
            Dialogs.CreateMessage("RaidReadiedMessage");
            return;
        }
        var heroes = RaidSelectedHeroList.GetHeroesJSONArray(_myNickname);
        var hero = icon.HeroData!;
        switch (icon.RaidGameReadyHeroIconStateType)
        {
            case RaidGameReadyHeroIconStateType.Selected:
                // With entries a, b and c, a tap on b finds 1 and sends a and c. A result of -1
                // means that the slots no longer hold the hero, and nothing is sent.
                var at = RaidRoomRules.Entries(heroes).FindIndex(entry => entry["Id"].Value == hero.HeroId);
                if (at < 0)
                    return;
                heroes.Remove(at);
                SaveSelectedHeroToServer(heroes);
                break;
            case RaidGameReadyHeroIconStateType.Selectable:
                var position = RaidSelectedHeroList.GetEmptyPosition(_myNickname);
                if (position == -1)
                    return;
                // The hero is added to the array only; no slot is filled here.
                heroes.Add(RaidSelectedHeroList.CreateHeroJSON(hero, position));
                SaveSelectedHeroToServer(heroes);
                break;
            default:
                // The state's name doubles as the message key, so renaming a state changes which
                // text is looked up.
                Dialogs.CreateMessage(icon.RaidGameReadyHeroIconStateType.ToString());
                break;
        }
    }

    /// <summary>Fills every own position with the strongest free hero for it, one of each kind, and sends them.</summary>
    public void AutoSelectHero()
    {
        if (_isReady)
            return;
        var sortType = CurrentSortChoice.HeroSortType;
        // Clearing the slots and working out the states again makes the heroes placed until now
        // selectable once more.
        RaidSelectedHeroList.ClearSlotByNickname(_myNickname);
        UpdateHeroIconStates();
        // States are not worked out anew between picks, so another hero of a kind just picked
        // would still look selectable; this set rules it out.
        HashSet<string> taken = [];
        foreach (var slot in RaidSelectedHeroList.GetEmptySlots(_myNickname))
        {
            // Position 5 gives Center; a position outside the table is clamped to its nearest end.
            var recommended = _recommendPositions[Math.Clamp(slot.Position, 0, _recommendPositions.Length - 1)]
                .ToString();
            var candidates = _raidGameReadyHeroIcons.FindAll(icon =>
                icon.RaidGameReadyHeroIconStateType == RaidGameReadyHeroIconStateType.Selectable
                && !taken.Contains(icon.HeroData!.HeroIndex)
            );
            if (candidates.Count == 0)
                continue;
            // Strongest first, by power with this position's bonus. The sort is stable, so of 900,
            // 1200 and 1200 the 1200 standing higher in the list wins. Slots are filled in turn,
            // and an earlier one may take a hero that a later one would also have ranked first.
            candidates.StableSort(
                (a, b) =>
                    b.HeroData!.GetCombatPowerAppliedBonusByPosition(recommended)
                        .CompareTo(a.HeroData!.GetCombatPowerAppliedBonusByPosition(recommended))
            );
            var pick = candidates[0];
            RaidSelectedHeroList.SetHero(pick.HeroData!, slot.Position, sortType);
            pick.UpdateState(RaidGameReadyHeroIconStateType.Selected, -1);
            taken.Add(pick.HeroData!.HeroIndex);
        }
        HeroListDisplayedLayout.ForceRebuildLayoutImmediate();
        HeroListDisplayedLayout.UpdateDisplayedItems();
        UpdateTeamButtons();
        SaveSelectedHeroToServer(null);
    }

    /// <summary>Puts back the raid team of this mode that the player last got ready with, where the positions allow.</summary>
    public void AutoSelectPrevHeroes()
    {
        // Nothing is cleared beforehand: a position with no saved hero, or one the account no
        // longer has, is left as it stands.
        var positions = RaidSelectedHeroList.GetVaildPositions(_myNickname);
        var sortType = CurrentSortChoice.HeroSortType;
        for (var position = 0; position < _recommendPositions.Length; position++)
        {
            if (!positions.Contains(position))
                continue;
            var heroId = HeroManagePanel.GetSavedSelectedHeroId(GAME_MODE.Raid, _raidModeType.ToString(), position, 1);
            if (heroId.Length > 0 && Account.GetHeroData(heroId) is { } hero)
                RaidSelectedHeroList.SetHero(hero, position, sortType);
        }
        UpdateTeamButtons();
        SaveSelectedHeroToServer(null);
    }

    /// <summary>Sends the player's heroes; a refusal draws the room again from the party as the server has it.</summary>
    public void SaveSelectedHeroToServer(JSONArray? heroes)
    {
        // Null stands for the heroes now in the slots. A tap passes its own altered array instead,
        // since the slots do not show its change yet; an empty array is sent as it is.
        heroes ??= RaidSelectedHeroList.GetHeroesJSONArray(_myNickname);
        Http.RaidHeroesSet_AsObservable(heroes).Watch(_ => { }, _ => UpdateUI()).WhileAlive(this);
    }
}
