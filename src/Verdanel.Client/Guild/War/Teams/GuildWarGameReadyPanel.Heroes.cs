/*
 * Keeps one tile per hero of the player and moves heroes between those tiles and the slots of
 * SelectedHeroList. CreateSortChoices has to run first, since both building and sorting the list
 * read the chosen order; the screen then builds, sorts and restores saved teams, in that sequence.
 * Touches, auto-select and restoring all place a hero through TrySelectHero, and removals go
 * through TryUnselectHero, so slot and tile mark change together. Closed ranks are checked in the
 * touch and button handlers, not in those two methods.
 */
using Verdanel.Client.Modes;
using static Verdanel.Client.Core.MyEnum;
using State = Verdanel.Client.Guild.GuildWarGameReadyHeroIcon.ButtonState;

namespace Verdanel.Client.Guild;

// The hero list, its order, and putting heroes into the teams and taking them out.
partial class GuildWarGameReadyPanel
{
    readonly List<GuildWarGameReadyHeroIcon> _GuildWarGameReadyHeroIcons = [];

    /// <summary>The nine orders of the hero list, in the order of the drop-down.</summary>
    HeroListSortDropdownDataProvider[] heroIconSortDataProviders = [];

    public IReadOnlyList<GuildWarGameReadyHeroIcon> HeroIcons => _GuildWarGameReadyHeroIcons;

    /// <summary>
    /// The drop-down's value is used directly as an index, so this throws until CreateSortChoices
    /// has filled the array.
    /// </summary>
    HeroListSortDropdownDataProvider CurrentSortChoice => heroIconSortDataProviders[HeroListSortDropdown.Value];

    public void CreateHeroList()
    {
        // Clearing comes first because SetData does not reset a tile's selected mark or its fly-in
        // point.
        ClearHeroList();
        var heroes = MyAccountInfo.Instance.GetAllHeroDataByUnitType(UnitType.Hero);
        CurrentSortChoice.Sort(heroes, hero => hero, HeroListSortUpDownToggleButton.IsOn);
        HeroListDisplayedLayout.ReleaseAll();
        foreach (var hero in heroes)
        {
            var icon = HeroListDisplayedLayout.Get<GuildWarGameReadyHeroIcon>();
            icon.SetData(GuildWarGameReadyHeroIcon.IconLocation.HeroList, hero, true, false);
            // Clear keeps the old ButtonState_, so it is worked out afresh here before anything
            // asks IsSelectable.
            icon.UpdateButtonState();
            _GuildWarGameReadyHeroIcons.Add(icon);
        }
        HeroListEmpty.IsActive = heroes.Count == 0;
        RefreshHeroList();
    }

    public void SortHeroList()
    {
        ScrollHeroListToTop();
        var ascending = HeroListSortUpDownToggleButton.IsOn;
        var choice = CurrentSortChoice;
        // The choices hold the descending types; adding 1 relies on each ascending type directly
        // following its descending one in the enum.
        CurrentSortType.Value = ascending ? choice.HeroSortType + 1 : choice.HeroSortType;
        choice.Sort(_GuildWarGameReadyHeroIcons, icon => icon.HeroData!, ascending);
        // Sorting the list moves no nodes, so each tile's place among its siblings is set to
        // match.
        for (var i = 0; i < _GuildWarGameReadyHeroIcons.Count; i++)
            _GuildWarGameReadyHeroIcons[i].Node.SiblingIndex = i;
        RefreshHeroList();
    }

    public void ClearHeroList()
    {
        _GuildWarGameReadyHeroIcons.ForEach(icon => icon.Clear());
        _GuildWarGameReadyHeroIcons.Clear();
    }

    public void ScrollHeroListToTop() => HeroListDisplayedLayout.ItemContainer.LocalPosition = Vector3.Zero;

    void RefreshHeroList()
    {
        foreach (var icon in _GuildWarGameReadyHeroIcons)
            HeroListDisplayedLayout.AddToUpdateList(icon);
        HeroListDisplayedLayout.UpdateDisplayedItems();
    }

    /// <summary>A touch on a tile of the list: the hero joins the first free slot, leaves, or hears why it cannot join.</summary>
    public void OnClickHeroIcon(GuildWarGameReadyHeroIcon? hic)
    {
        if (hic is not { HeroId.Length: > 0 })
            return;
        // Once the ranks are closed the companies stand as saved; the dimmed list takes no touch.
        if (!RanksOpen && hic.IconLocation_ == GuildWarGameReadyHeroIcon.IconLocation.HeroList)
            return;
        // Placement is looked up before the button state, because a placed hero's own tile can be
        // barred as a duplicate or by full teams, and a touch must still take it out.
        var placed = SelectedHeroList.IsHeroIdExist(hic.HeroId);
        if (!placed && hic.ButtonState_ != State.Selectable)
        {
            Dialogs.CreateMessage(hic.ButtonState_.ToString());
            return;
        }
        if (hic.IconLocation_ != GuildWarGameReadyHeroIcon.IconLocation.HeroList)
            return;
        if (placed)
            TryUnselectHero(hic);
        else
            TrySelectHero(hic, -1);
    }

    /// <summary>
    /// The tile is marked only after the slots accept the hero, so a refusal leaves it selectable.
    /// Ranks are not checked, which lets InitSelectedHero show saved teams after the preparation
    /// ends.
    /// </summary>
    public bool TrySelectHero(GuildWarGameReadyHeroIcon hic, int slot)
    {
        if (!SelectedHeroList.CanAddMoreHero() || !hic.IsSelectable())
            return false;
        if (!SelectedHeroList.SelectHero(hic, slot, Vector3.Zero))
            return false;
        hic.SelectThisHero();
        return true;
    }

    /// <summary>
    /// Expects the list's tile, not the slot's, since the selected mark lives there; null, as from
    /// a failed lookup, changes nothing.
    /// </summary>
    public void TryUnselectHero(GuildWarGameReadyHeroIcon? hic)
    {
        if (hic is null)
            return;
        SelectedHeroList.UnselectHero(hic.HeroId);
        hic.UnselectThisHero();
    }

    public void UnselectAllHeroes()
    {
        foreach (var inSlot in SelectedHeroList.GetAllGameReadyHeroIcon())
            TryUnselectHero(GetGuildWarGameReadyHeroIcon(inSlot.HeroId));
    }

    public void OnClickDeselectAllHeroButton()
    {
        if (RanksOpen)
            Dialogs.CreateMessageWithAction("DeselectAllHeroConfirmMessage", UnselectAllHeroes);
    }

    public void OnClickAutoSelectHeroButton()
    {
        // The method's name is the key by which OnDisabled stops a fill still running when the
        // screen closes.
        if (RanksOpen)
            StartRoutine(TryAutoSelectHeroRoutine(), nameof(TryAutoSelectHeroRoutine));
    }

    /// <summary>Empties the teams, then places one hero at each fixed step, the strongest first.</summary>
    public IEnumerator<Wait> TryAutoSelectHeroRoutine()
    {
        UnselectAllHeroes();
        yield return Wait.FixedStep;
        for (var first = true; ; first = false)
        {
            if (!TryAutoSelectHero())
            {
                // Only a failure on the first pass is reported. With three placeable heroes and
                // room for them, the fourth pass fails and ends the routine silently.
                if (first)
                    Dialogs.CreateMessage("AutoSelectHeroFail");
                yield break;
            }
            yield return Wait.FixedStep;
        }
    }

    /// <summary>Fills the lowest empty slot with the strongest selectable hero. False when no slot or hero is left.</summary>
    public bool TryAutoSelectHero()
    {
        var candidates = GetCurrentSelectableHeroIconList();
        for (var slot = 0; slot < GuildWarTeamRules.MAX_SELECTABLE_HERO_COUNT; slot++)
        {
            if (!SelectedHeroList.CanAdd(slot, 0))
                continue;
            GuildWarGameReadyHeroIcon? best = null;
            // The strict comparison skips heroes of zero power and keeps the earlier tile on a
            // tie: of 300, 500 and 500, the first 500 wins.
            foreach (var icon in candidates)
                if (icon.HeroData!.CombatPower.Value > Math.Max(0, best?.HeroData!.CombatPower.Value ?? 0))
                    best = icon;
            if (best is not null)
                return TrySelectHero(best, slot);
        }
        return false;
    }

    public List<GuildWarGameReadyHeroIcon> GetCurrentSelectableHeroIconList() =>
        _GuildWarGameReadyHeroIcons.FindAll(icon => icon.IsSelectable());

    /// <summary>
    /// A tile without a hero reports an empty HeroId, so the null check keeps an empty id from
    /// matching it.
    /// </summary>
    public GuildWarGameReadyHeroIcon? GetGuildWarGameReadyHeroIcon(string heroId) =>
        _GuildWarGameReadyHeroIcons.Find(icon => icon.HeroData is not null && icon.HeroId == heroId);

    public GuildWarGameReadyHeroIcon? GetGameReadyHeroIcon(string heroId) => GetGuildWarGameReadyHeroIcon(heroId);

    /// <summary>
    /// Unlike the lookup above, this passes over placed or barred tiles; InitSelectedHero takes
    /// null for a server hero as a changed team.
    /// </summary>
    GuildWarGameReadyHeroIcon? FirstSelectable(string heroId) =>
        _GuildWarGameReadyHeroIcons.Find(icon => icon.IsSelectable() && icon.HeroId == heroId);

    void CreateSortChoices()
    {
        heroIconSortDataProviders =
        [
            new("{GameReady_SortCombatPower}", HEROSORT_TYPE.CombatPowerDown, hero => hero.GetCombatPower()),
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
        // The labels must keep the array's order, because the selected position picks the sort.
        HeroListSortDropdown.Options =
        [
            .. heroIconSortDataProviders.Select(choice => CustomText.translateText(choice.Label)),
        ];
        HeroListSortDropdown.SetSilently(0);
        HeroListSortUpDownToggleButton.IsOn = false;
        // The handlers are attached after the defaults are set, so those assignments cannot start
        // a sort before the list exists. A second call would attach them twice.
        HeroListSortDropdown.Changed.Add(_ => SortHeroList());
        HeroListSortUpDownToggleButton.OnChanged.Add(SortHeroList);
    }
}
