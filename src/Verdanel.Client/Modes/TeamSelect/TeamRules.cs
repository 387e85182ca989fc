using static Verdanel.Client.Core.MyEnum;
using State = Verdanel.Client.Modes.GameReadyHeroIcon.ButtonState;

namespace Verdanel.Client.Modes;

/// <summary>The rules of the team-select screen that need no screen: who may join, and whom the automatic choice takes.</summary>
public static class TeamRules
{
    /// <summary>What a hero's tile needs to know of the screen and its team.</summary>
    public sealed record Context
    {
        public GAME_MODE Mode { get; init; }
        public int TotalHeroCount { get; init; }
        public int MyHeroCount { get; init; }
        public int MaxSelectedHeroCount { get; init; }
        public int MaxMyHeroCount { get; init; }
        public Func<string, bool> IsHeroIndexInTeam { get; init; } = _ => false;

        /// <summary>Over the free, unlocked slots; -1 when none is left.</summary>
        public int MinimumRequiredPromotionGrade { get; init; }

        public IReadOnlySet<string> RampartDeadHeroIds { get; init; } = new HashSet<string>();
        public HeroRoleType? MagicTowerBannedRole { get; init; }
        public HashSet<string> ArenaExcludedHeroIndices { get; init; } = [];
        public List<HeroRarityType> ArenaExcludedRarities { get; init; } = [];
        public List<HeroRoleType> ArenaExcludedRoles { get; init; } = [];
        public int ArenaRequiredEvolveGrade { get; init; }
        public IReadOnlySet<string> JungleHeroIdsInOtherTeam { get; init; } = new HashSet<string>();
        public IReadOnlySet<string> CastleHeroIndicesInOtherTeam { get; init; } = new HashSet<string>();
        public RandomArenaSlots? RandomArena { get; init; }
    }

    /// <summary>The run's heroes in slot order, its wins, the slots bought open, and the highest open slot by wins.</summary>
    public sealed record RandomArenaSlots(
        IReadOnlyList<string> HeroIndices,
        int WinCount,
        IReadOnlyCollection<int> UnlockedSlots,
        IReadOnlyList<int> AvailableSlotByWinCount
    );

    /// <summary>The first rule that keeps the hero out, in the order that decides which message a touch shows.</summary>
    public static (State State, int RequiredWin) StateOf(HeroData hero, Context at)
    {
        if (at.Mode == GAME_MODE.Rampart && at.RampartDeadHeroIds.Contains(hero.HeroId))
            return (State.Uninteractable_Rampart_Dead, 0);
        if (at.TotalHeroCount >= at.MaxSelectedHeroCount || at.MyHeroCount >= at.MaxMyHeroCount)
            return (State.Uninteractable_Full_MyHeroSlot, 0);
        if (at.IsHeroIndexInTeam(hero.HeroIndex))
            return (State.Uninteractable_Duplicated_HeroIndex, 0);
        if (at.Mode == GAME_MODE.MagicTower && hero.HeroRoleType == at.MagicTowerBannedRole)
            return (State.Uninteractable_BannedHeroRoleType_MagicTower, 0);
        if (
            at.Mode == GAME_MODE.Arena
            && !Util.IsArenaHeroSelectable(
                hero,
                at.ArenaExcludedHeroIndices,
                at.ArenaExcludedRarities,
                at.ArenaExcludedRoles
            )
        )
            return (State.Uninteractable_Arena_Excluded, 0);
        if (at.Mode == GAME_MODE.Jungle && at.JungleHeroIdsInOtherTeam.Contains(hero.HeroId))
            return (State.Uninteractable_Jungle_AlreadyUsedInOtherTeam, 0);
        if (at.MinimumRequiredPromotionGrade < 0 || hero.PromotionGrade.Value < at.MinimumRequiredPromotionGrade)
            return (State.Uninteractable_NotEnoughPromotionGrade, 0);
        if (at.Mode == GAME_MODE.Castle && at.CastleHeroIndicesInOtherTeam.Contains(hero.HeroIndex))
            return (State.Uninteractable_Castle_OtherTeam, 0);
        if (at.Mode == GAME_MODE.Arena && hero.EvolveGrade.Value < at.ArenaRequiredEvolveGrade)
            return (State.Uninteractable_BlockedHeroByEvolveGrade, 0);
        if (
            at.Mode == GAME_MODE.RandomArena
            && at.RandomArena is { } run
            && RequiredWin(hero.HeroIndex, run) is { } wins
        )
            return (State.Uninteractable_RandomArena_Locked, wins);
        return (State.Selectable, 0);
    }

    /// <summary>Null when the hero's slot is open; otherwise the wins that open it, -1 when no number of wins does.</summary>
    public static int? RequiredWin(string heroIndex, RandomArenaSlots run)
    {
        var slot = IndexOf(run.HeroIndices, heroIndex);
        var open = run.AvailableSlotByWinCount.ElementAtOrDefault(run.WinCount);
        if (slot != -1 && slot <= open)
            return null;
        return run.UnlockedSlots.Contains(slot) ? null : IndexOf(run.AvailableSlotByWinCount, slot);
    }

    /// <summary>The price of opening a slot early, as an entry of the configured list: 1, 3 and 5 wins have their own.</summary>
    public static int UnlockPriceEntry(int requiredWin) =>
        requiredWin switch
        {
            3 => 1,
            5 => 2,
            _ => 0,
        };

    /// <summary>A hero that the automatic choice may take, with what it weighs for the slot being filled.</summary>
    public sealed record Candidate(GameReadyHeroIcon? Icon, double Power, int Cost = 0, int PromotionGrade = 0);

    /// <summary>
    /// The strongest hero for the slot, by power with the position's bonus; or, where several cheaper heroes within the
    /// budget and the free slots are stronger together, the strongest of those.
    /// </summary>
    public static Candidate? EpisodePick(IReadOnlyList<Candidate> candidates, int budget, int freeSlots)
    {
        if (budget < 1 || freeSlots < 1 || candidates.Count == 0)
            return null;
        var ordered = new List<Candidate>(candidates);
        ordered.StableSort((a, b) => b.Power.CompareTo(a.Power));

        var pick = (Candidate?)null;
        while (ordered.Count > 0 && pick is null)
        {
            var examined = ordered[0];
            ordered.RemoveAt(0);
            if (examined.Cost <= budget)
                pick = examined;
        }
        if (pick is null)
            return null;

        ordered.RemoveAll(other => other.Cost >= pick.Cost);
        var (cost, taken, power) = (0, 0, 0.0);
        var firstTaken = (Candidate?)null;
        foreach (var other in ordered)
        {
            if (cost + other.Cost > budget || taken >= freeSlots)
                break;
            (cost, taken, power) = (cost + other.Cost, taken + 1, power + other.Power);
            firstTaken ??= other;
        }
        return firstTaken is not null && power > pick.Power ? firstTaken : pick;
    }

    /// <summary>
    /// The hero that brings the team to the power needed with the least to spare; failing that, the strongest.
    /// The first of equals wins.
    /// </summary>
    public static Candidate? JunglePick(IReadOnlyList<Candidate> candidates, double total, double need)
    {
        Candidate? closest = null,
            strongest = null;
        foreach (var candidate in candidates)
        {
            var surplus = total + candidate.Power - need;
            if (surplus >= 0 && (closest is null || surplus < total + closest.Power - need))
                closest = candidate;
            if (candidate.Power > 0 && (strongest is null || candidate.Power > strongest.Power))
                strongest = candidate;
        }
        return closest ?? strongest;
    }

    /// <summary>The strongest of the candidates, whose power already holds the position's bonus; the first of equals wins.</summary>
    public static Candidate? StrongestPick(IReadOnlyList<Candidate> candidates)
    {
        Candidate? best = null;
        foreach (var candidate in candidates)
        {
            if (candidate.Power > 0 && (best is null || candidate.Power > best.Power))
                best = candidate;
        }
        return best;
    }

    static int IndexOf<T>(IReadOnlyList<T> list, T value)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (EqualityComparer<T>.Default.Equals(list[i], value))
                return i;
        }
        return -1;
    }
}
