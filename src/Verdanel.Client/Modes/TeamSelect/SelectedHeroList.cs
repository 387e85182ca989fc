using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// The team on the team-select screen: its places in the formation of the stage, the three teams kept on the device,
/// the count and the combat power against the enemy's. It writes the team that every start request carries.
/// </summary>
public sealed partial class SelectedHeroList : Component
{
    public const int SlotCount = 10;
    const int TeamCount = 3;

    readonly Dictionary<string, EmptySlot> notEmptySlots = [];
    readonly Dictionary<int, Dictionary<int, string>> selectedHeroes = [];
    readonly List<IDisposable> combatPowerWatches = [];
    BattlePositionType battlePositionType = BattlePositionType._5vs5;

    public ReactiveValue<int> TotalHeroCount { get; } = new(0);
    public ReactiveValue<int> TotalCombatPower { get; } = new(0);
    public int EnemyCombatPower { get; set; }

    /// <summary>Counts from the next recomputation on.</summary>
    public int AllyGodCombatPower { get; set; }

    public int MyHeroCount { get; private set; }
    public int MercenaryCount { get; private set; }
    public int MaxHeroCount { get; private set; }

    public int CurrentSelectedTeam
    {
        get;
        set
        {
            field = value;
            for (var team = 1; team <= TeamCount; team++)
                TeamForLocalSaving[team - 1].Show(team == value);
        }
    } = 1;

    GameReadyPanel Screen => Node.GetAbove<GameReadyPanel>()!;

    IEnumerable<EmptySlot> FormationSlots => Slot.Take(MaxHeroCount);

    public void Init(
        BattlePositionType battlePositionType,
        bool enableSubscribeToHeroData,
        bool needToUseHeroCollectionSet
    )
    {
        this.battlePositionType = battlePositionType;
        MaxHeroCount = Util.GetHeroCountBy(battlePositionType);
        notEmptySlots.Clear();
        SetHeroCounts(0, 0);

        var positions = ConstVar.HeroPositionSlotToMapPosition[battlePositionType];
        var (places, scale) = LayOutFormation(positions);
        var growth = Growth();
        (Formation.Box.Width, Formation.Box.Height) = (FormationSize.X * growth, FormationSize.Y * growth);
        Node.Box.Width = FormationSize.X * growth;
        for (var slot = 0; slot < SlotCount; slot++)
        {
            var used = slot < positions.Length;
            Slot[slot]
                .Init(
                    slot,
                    used ? positions[slot] : slot,
                    used,
                    enableSubscribeToHeroData,
                    needToUseHeroCollectionSet,
                    used ? Screen.RequiredPromotionGradeOf(slot) : 0
                );
            Slot[slot].Node.IsActive = used;
            if (used)
                Slot[slot].ShowPlace(ConstVar.RecommendPositions_ByBattlePositionType[battlePositionType][slot]);
            if (used)
                (Slot[slot].Node.LocalPosition, Slot[slot].Node.LocalScale) = (
                    new(places[slot] * growth, 0),
                    new(scale * growth, scale * growth, 1)
                );
        }

        CurrentSelectedTeam = 1;
        selectedHeroes.Clear();
        UpdateCombatPower();
        TeamForLocalSavingContainer.IsActive = Tables
            .GameRoomInfo.GetBy(Screen.GameMode)["SaveLastSelectedHeroes"]
            .AsBool;
    }

    public void SetHeroCounts(int myHeroCount, int mercenaryHeroCount)
    {
        (MyHeroCount, MercenaryCount) = (myHeroCount, mercenaryHeroCount);
        TotalHeroCount.Value = myHeroCount + mercenaryHeroCount;
    }

    public bool CanAddMoreHero() => TotalHeroCount.Value < MaxHeroCount;

    public int GetLeftSlotCount() => MaxHeroCount - TotalHeroCount.Value;

    public bool IsHeroIdExist(string heroId) => notEmptySlots.ContainsKey(heroId);

    /// <summary>Whether a hero of this kind is in the team.</summary>
    public bool IsHeroIndexExist(string heroIndex) =>
        notEmptySlots.Values.Any(slot => slot.GameReadyHeroIcon?.HeroIndex == heroIndex);

    public int GetFirstEmptySlot(int heroPromotionGrade) =>
        FormationSlots.FirstOrDefault(slot => slot.CanAdd(heroPromotionGrade))?.SlotIndex ?? -1;

    /// <summary>The lowest grade that some free place asks for; -1 when no place is free.</summary>
    public int GetMinimumRequiredHeroPromotionGradeToAdd()
    {
        const int highestGrade = 5;
        var open = Slot.Where(slot => slot.CanAdd(highestGrade)).Select(slot => slot.RequireHeroPromotionGrade);
        return open.Where(grade => grade <= highestGrade).DefaultIfEmpty(-1).Min();
    }

    public List<GameReadyHeroIcon> GetAllGameReadyHeroIcon() =>
        [.. notEmptySlots.Values.Select(slot => slot.GameReadyHeroIcon!)];

    public Dictionary<string, int> GetCurrentHeroesDictionary() =>
        notEmptySlots.ToDictionary(pair => pair.Key, pair => pair.Value.SlotIndex);

    /// <summary>In the order of the places, each at its place on the map.</summary>
    public JSONArray GetHeroesJSONArray()
    {
        var team = new JSONArray();
        foreach (var slot in notEmptySlots.Values.OrderBy(slot => slot.SlotIndex))
        {
            var icon = slot.GameReadyHeroIcon!;
            team.Add(
                new JSONClass
                {
                    ["Id"] = icon.HeroId,
                    ["Index"] = icon.HeroIndex,
                    ["BonusLevel"] = icon.BonusLevel,
                    ["Position"] = slot.Position,
                }
            );
        }
        return team;
    }

    /// <summary>Into the given place, or the first that takes the hero's grade when it is -1.</summary>
    public bool SelectHero(GameReadyHeroIcon listIcon, int addSlot, Vector3 tweenStartWorldPosition)
    {
        if (listIcon.HeroData is not { } hero || IsHeroIdExist(hero.HeroId) || IsHeroIndexExist(hero.HeroIndex))
            return false;
        var slot = addSlot != -1 ? addSlot : GetFirstEmptySlot(hero.PromotionGrade.Value);
        if (slot == -1 || !Slot[slot].AddHero(listIcon, tweenStartWorldPosition))
            return false;
        notEmptySlots[hero.HeroId] = Slot[slot];
        SetHeroCounts(MyHeroCount + 1, MercenaryCount);
        UpdateCombatPower();
        return true;
    }

    public bool UnselectHero(string heroId)
    {
        if (!notEmptySlots.Remove(heroId, out var slot))
            return false;
        slot.RemoveHero();
        SetHeroCounts(MyHeroCount - 1, MercenaryCount);
        UpdateCombatPower();
        return true;
    }

    /// <summary>After a hero is dragged from one place onto another: moves it there, or swaps the two.</summary>
    public bool SwitchHero(EmptySlot from, EmptySlot to, Vector3 releasedAt)
    {
        if (from == to || from.GameReadyHeroIcon is not { HeroData: { } dragged } draggedIcon)
            return false;
        var listIcon = Screen.GetGameReadyHeroIcon(dragged.HeroId) ?? draggedIcon;
        if (to.GameReadyHeroIcon is { HeroData: { } other } otherIcon)
        {
            if (
                dragged.PromotionGrade.Value < to.RequireHeroPromotionGrade
                || other.PromotionGrade.Value < from.RequireHeroPromotionGrade
            )
                return false;
            var otherListIcon = Screen.GetGameReadyHeroIcon(other.HeroId) ?? otherIcon;
            var otherStood = otherIcon.Node.Position;
            UnselectHero(dragged.HeroId);
            UnselectHero(other.HeroId);
            SelectHero(listIcon, to.SlotIndex, releasedAt);
            SelectHero(otherListIcon, from.SlotIndex, otherStood);
            return true;
        }
        if (dragged.PromotionGrade.Value < to.RequireHeroPromotionGrade || to.IsLocked)
            return false;
        UnselectHero(dragged.HeroId);
        SelectHero(listIcon, to.SlotIndex, releasedAt);
        return true;
    }

    public void UpdateCombatPower()
    {
        combatPowerWatches.ForEach(watch => watch.Dispose());
        combatPowerWatches.Clear();
        var screen = Screen;
        var sum = AllyGodCombatPower;
        foreach (var slot in notEmptySlots.Values)
        {
            var hero = slot.GameReadyHeroIcon!.HeroData!;
            sum += screen.CountedCombatPower(hero);
            combatPowerWatches.Add(hero.CombatPower.Changes.Watch(_ => UpdateCombatPower()));
        }
        TotalCombatPower.Value = sum;
        var result = CombatPowerContainer_.Init(screen.GameMode, sum, EnemyCombatPower, false);
        ShowComparison(screen.GameMode, sum, result);
    }

    public CombatPowerCompareResult ComparisonResult => CombatPowerContainer_.CombatPowerCompareResult;

    // On a window taller than the canvas's shape, the team has room below it but none beside it: the formation is
    // drawn larger, its well with it, and the heroes' list beside it gives up a column.
    const float MostGrowth = 1.16f;

    /// <summary>How much larger than its own size the formation stands on this window.</summary>
    public static float Growth() => MathF.Min(Theme.PaintingGrowth(), MostGrowth);

    /// <summary>
    /// The centres of a formation's places in the well, in slot order, and the scale of its tiles. The front row,
    /// nearest the enemy, is on the right. Each place leaves room beneath its tile for the value that hangs below it;
    /// a formation too large for the well is shrunk as a whole, so that nothing covers another place's value.
    /// </summary>
    public static (Vector2[] Places, float Scale) LayOutFormation(IReadOnlyList<int> positions)
    {
        var tile = IconSize.Medium;
        var grid = positions.Select(GridPlace).ToArray();
        var (low, high) = (grid.Aggregate(Vector2.Min), grid.Aggregate(Vector2.Max));
        // Lines with room to spare stand further apart across the well, up to most of a tile between them, so that a
        // formation of two lines fills it as one of three does.
        var across = (FormationSize.X - 2 * Space.Large - tile.X) / Math.Max(high.X - low.X, 1);
        var pitch = new Vector2(
            Math.Clamp(across, tile.X + Space.Medium, tile.X * 1.75f),
            tile.Y + ValueRoom + Space.Small
        );
        var extent = (high - low) * pitch + tile + new Vector2(0, ValueRoom);
        var scale = Math.Min(1, Math.Min(FormationSize.X / extent.X, FormationSize.Y / extent.Y));
        // The middle of the places with the values under the lowest, so that the whole stands centred.
        var middle = (low + high) / 2 * pitch - new Vector2(0, ValueRoom / 2);
        return ([.. grid.Select(place => (place * pitch - middle) * scale)], scale);
    }

    /// <summary>A map position's column (0 at the back, 2 at the front) and its place in it, from the top.</summary>
    internal static Vector2 GridPlace(int mapPosition)
    {
        var (row, first, count) = mapPosition switch
        {
            < 3 => (0, 0, 3),
            < 7 => (1, 3, 4),
            _ => (2, 7, 3),
        };
        return new(2 - row, (count - 1) / 2f - (mapPosition - first));
    }

    protected override void OnCreated()
    {
        for (var team = 1; team <= TeamCount; team++)
        {
            var number = team;
            TeamForLocalSaving[team - 1].Label(number);
            TeamForLocalSaving[team - 1].ThisButton.Clicked.Watch(_ => OnClickTeam(number)).WhileAlive(this);
        }
        CurrentSelectedTeam = 1;
    }

    protected override void OnDestroyed() => combatPowerWatches.ForEach(watch => watch.Dispose());

    void OnClickTeam(int team)
    {
        selectedHeroes[CurrentSelectedTeam] = notEmptySlots.ToDictionary(
            pair => pair.Value.SlotIndex,
            pair => pair.Key
        );
        var screen = Screen;
        screen.UnselectAllHeroes();
        CurrentSelectedTeam = team;
        if (selectedHeroes.TryGetValue(team, out var held))
            foreach (var (slot, heroId) in held.ToList())
                screen.SelectHeroByHeroIdAndSlot(heroId, slot);
        else
            screen.SelectLastSelectedHeroesByTeam(team);
    }

    void ShowComparison(GAME_MODE mode, int sum, CombatPowerCompareResult result)
    {
        if (mode == GAME_MODE.Jungle)
        {
            var can = sum >= EnemyCombatPower;
            Difficulty.SetText(can ? "{Jungle_GameReadyCan}" : "{Jungle_GameReadyCannot}");
            Difficulty.Color = can ? Palette.Good : Palette.Bad;
            return;
        }
        Difficulty.SetText(result == CombatPowerCompareResult.Unknown ? "" : "{GameReady_" + result + "}");
        Difficulty.Color = CombatPowerContainer_.CombatPower.Color;
    }
}
