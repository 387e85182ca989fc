/*
 * Shows a run's heroes as a row of numbered places. RandomArenaHeroList spawns its items once on
 * creation, and Init then clears and refills them, so a new run reuses the same nodes.
 * RandomArenaRules.RowPlaces decides which place a hero takes in the mode's formation, while
 * CurrentPosition counts the picks. RandomArenaHeroListItem draws a single place, its number and
 * its hero icon.
 */
namespace Verdanel.Client.Modes;

/// <summary>The row of a run's ten heroes, numbered by pick; the hero pick and the run view both show it.</summary>
public sealed class RandomArenaHeroList : Component
{
    public Template<RandomArenaHeroListItem> RandomArenaHeroListItemTemplate = TemplateOf<RandomArenaHeroListItem>();
    public Node RandomArenaHeroListItemContainer = null!;

    readonly List<RandomArenaHeroListItem> _items = [];
    /// <summary>
    /// Read from the table in OnCreated, so Init has to come after creation to show the run view's
    /// slots.
    /// </summary>
    int heroSlotCount;

    /// <summary>The next pick's position: the number of heroes picked.</summary>
    public int CurrentPosition { get; private set; }

    public IReadOnlyList<RandomArenaHeroListItem> RandomArenaHeroListItems => _items;

    static MyEnum.BattlePositionType Formation =>
        Tables.GameRoomInfo.GetBattlePositionType(MyEnum.GAME_MODE.RandomArena);

    protected override void OnCreated()
    {
        heroSlotCount = Tables.GameRoomInfo.GetBy(MyEnum.GAME_MODE.RandomArena)["StageInfo"]["HeroSlotCount"].AsInt;
        for (var k = 0; k < ConstVar.RANDOM_ARENA_HERO_COUNT; k++)
        {
            var item = RandomArenaHeroListItemTemplate.Spawn(RandomArenaHeroListItemContainer);
            // The number is set once here and ClearUI leaves it alone, so an empty place still
            // shows its number.
            item.Init(k);
            item.ClearUI();
            _items.Add(item);
        }
    }

    /// <param name="alreadySelectedHero">The run view's form: only the mode's hero slots are shown.</param>
    public void Init(JSONNode heroes, bool alreadySelectedHero)
    {
        // Has to come first: it resets CurrentPosition, which the next line sets, and it empties
        // places that RowPlaces may not name this time.
        ClearUI();
        CurrentPosition = heroes.Count;
        // During the pick the count is the number of heroes so far, 4 after four picks; in the run
        // view it is the table's slot count, however many were picked.
        var count = alreadySelectedHero ? heroSlotCount : heroes.Count;
        foreach (var (item, heroIndex) in RandomArenaRules.RowPlaces(heroes, count, Formation))
            SetHeroListItem(item, heroIndex);
    }

    public void SetCurrentPosition(int position) => CurrentPosition = position;

    /// <summary>
    /// A position outside the row is ignored instead of throwing.
    /// </summary>
    public void SetHeroListItem(int position, string heroIndex)
    {
        if (position >= 0 && position < _items.Count)
            _items[position].UpdateUI(heroIndex);
    }

    public void ClearUI()
    {
        CurrentPosition = 0;
        _items.ForEach(item => item.ClearUI());
    }

    protected override Node Layout() =>
        Row(Space.Small).Named(nameof(RandomArenaHeroListItemContainer)).As(out RandomArenaHeroListItemContainer);
}

/// <summary>One place of the row: its number, and the hero picked for it at the mode's fixed growth.</summary>
public sealed class RandomArenaHeroListItem : Component
{
    public const float ItemSize = 86;

    public HeroIcon HeroIcon = null!;
    public CustomText PositionText = null!;

    public string HeroIndex { get; private set; } = "";

    /// <summary>
    /// Positions count from zero and the numbers shown from one, so position 0 reads 1.
    /// </summary>
    public void Init(int position) => PositionText.SetText((position + 1).ToString());

    public void ClearUI()
    {
        HeroIndex = "";
        HeroIcon.SetActive(false);
    }

    /// <summary>
    /// ClearUI merely hides the icon, so it has to be switched on again here, and that is done
    /// after it is filled so that the last hero does not show through.
    /// </summary>
    public void UpdateUI(string heroIndex)
    {
        HeroIndex = heroIndex;
        var stat = Tables.RandomArenaConfigInfo.getRandomArenaHeroStat(heroIndex);
        HeroIcon.Init(
            heroIndex,
            "",
            "",
            stat.EvolveGrade,
            stat.TranscendenceGrade,
            stat.PromotionGrade,
            stat.AwakeningGrade,
            stat.Level,
            false,
            stat.Equipments,
            stat.SkillLevels,
            stat.Runes,
            null,
            null,
            MyEnum.HEROICON_TYPE.ONLY_ILEP,
            true,
            true
        );
        HeroIcon.EnableClickTooltip = true;
        HeroIcon.SetActive(true);
    }

    protected override Node Layout() =>
        Column(
                Space.None,
                Stack(PartArt("Spot").Fill().Faded(0.6f), Make(out HeroIcon).Size(ItemSize - 8)).Size(ItemSize),
                Caption().Centered().Outlined().As(out PositionText)
            )
            .Width(ItemSize);
}
