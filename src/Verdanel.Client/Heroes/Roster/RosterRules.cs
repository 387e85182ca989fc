using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>What the all-heroes list decides without a screen: its order, who a filter picks, and how books are shared.</summary>
public static class RosterRules
{
    /// <summary>Heroes of one evolve grade and a level range that the tutorial wants at the top of the list.</summary>
    public sealed record GuideOrder(int EvolveGrade, int Level, bool DownOrEqual);

    /// <summary>
    /// The heroes by one key, stable in both directions, so that equal heroes keep the order they came in. A guide
    /// order takes its heroes to the top, highest level first.
    /// </summary>
    public static List<HeroData> Sorted(
        IEnumerable<HeroData> heroes,
        HeroSortType sortType,
        bool ascending,
        Func<HeroData, string> nameOf,
        GuideOrder? guide = null
    )
    {
        var sorted = heroes.ToList();
        var sign = ascending ? 1 : -1;
        if (sortType == HeroSortType.Name)
        {
            var names = sorted.ToDictionary(hero => hero, nameOf);
            sorted.StableSort((a, b) => sign * string.Compare(names[a], names[b], StringComparison.CurrentCulture));
        }
        else
            sorted.StableSort((a, b) => sign * KeyOf(a, sortType).CompareTo(KeyOf(b, sortType)));
        if (guide is null)
            return sorted;
        var first = sorted.Where(hero => Matches(hero, guide)).ToList();
        first.StableSort((a, b) => b.Level.Value.CompareTo(a.Level.Value));
        return [.. first, .. sorted.Where(hero => !Matches(hero, guide))];
    }

    static double KeyOf(HeroData hero, HeroSortType sortType) =>
        sortType switch
        {
            HeroSortType.CombatPower => hero.CombatPower.Value,
            HeroSortType.Speed => hero.Stat.Value.Spd,
            HeroSortType.Hp => hero.Stat.Value.Hp,
            HeroSortType.AttackPower => hero.Stat.Value.Atk,
            HeroSortType.EvolveGrade => hero.EvolveGrade.Value,
            HeroSortType.Level => hero.Level.Value,
            HeroSortType.Rarity => (int)hero.HeroRarityType,
            _ => throw new ArgumentOutOfRangeException(nameof(sortType), sortType, null),
        };

    static bool Matches(HeroData hero, GuideOrder guide) =>
        hero.EvolveGrade.Value == guide.EvolveGrade
        && (guide.DownOrEqual ? hero.Level.Value <= guide.Level : hero.Level.Value >= guide.Level);

    /// <summary>A stored choice of order outside the drop-down's options reads as the first.</summary>
    public static int SortOption(int stored) => stored >= 0 && stored < ConstVar.HeroSortTypes.Length ? stored : 0;

    /// <summary>What the batch filter asks of a hero: a checked rarity, role and grade, and no material kind left out.</summary>
    public sealed record Filter(
        IReadOnlyCollection<string> Rarities,
        IReadOnlyCollection<string> Roles,
        IReadOnlyCollection<int> EvolveGrades,
        bool IncludeSkillReinforceMaterial,
        bool IncludeTranscendenceMaterial
    )
    {
        public bool Picks(HeroData hero) =>
            Rarities.Contains(hero.GetHeroRarityTypeAsString())
            && Roles.Contains(hero.GetHeroRoleTypeAsString())
            && EvolveGrades.Contains(hero.EvolveGrade.Value)
            && PassesMaterialRule(hero.MaterialType);

        bool PassesMaterialRule(HeroMaterialType kind) =>
            kind switch
            {
                HeroMaterialType.None => true,
                HeroMaterialType.SkillReinforce => IncludeSkillReinforceMaterial,
                _ => IncludeTranscendenceMaterial,
            };

        /// <summary>Rare and legendary heroes may only have their equipment taken off all at once.</summary>
        public bool AllowsOnlyTakeOff =>
            Rarities.Any(name => Util.CanHeroBatchTakeOffEquipmentOnly(ConstVar.GetHeroRarityType(name)));
    }

    /// <summary>An extraction of anything above a common hero of grade 3 asks twice.</summary>
    public static bool ExtractionNeedsWarning(IEnumerable<HeroData> heroes) =>
        heroes.Any(hero => hero.HeroRarityType > HeroRarityType.Common || hero.EvolveGrade.Value > 3);

    /// <summary>Only a hero that stands in no saved team and wears nothing goes into storage; protection does not matter.</summary>
    public static bool CanDeposit(HeroData hero, Func<string, bool> inSavedTeam) =>
        !inSavedTeam(hero.HeroId)
        && hero.EquipmentIds.All(id => id.Value.Length == 0)
        && hero.IsEmptyRune()
        && hero.CostumeId.Value.Length == 0;

    /// <summary>A kind of book the player may spend: its row's experience, and the owned stack, "" and 0 for none.</summary>
    public sealed class MyExpBook(string index, int expAmount, string id, int count)
    {
        public string Index { get; } = index;
        public int ExpAmount { get; } = expAmount;
        public string Id { get; } = id;
        public int Count { get; set; } = count;
    }

    /// <summary>One hero's share of the books: owned stack ids and counts.</summary>
    public sealed record Reinforcement<T>(T Hero, List<(string Id, int Count)> Books);

    /// <summary>
    /// Shares one pool of books among the heroes in their order. Each walks the books in table order and takes of each
    /// as many as its missing experience asks, rounded up, until it needs less than one point. The first hero that
    /// gets no book ends the plan, and no later hero gets any.
    /// </summary>
    public static List<Reinforcement<T>> PlanBooks<T>(
        IEnumerable<T> heroes,
        Func<T, long> expToMaxLevel,
        IReadOnlyList<MyExpBook> books,
        Dictionary<string, int>? usage = null
    )
    {
        usage?.Clear();
        var plan = new List<Reinforcement<T>>();
        foreach (var hero in heroes)
        {
            var taken = Take(books, expToMaxLevel(hero), usage, out _);
            if (taken.Count == 0)
                break;
            plan.Add(new(hero, taken));
        }
        return plan;
    }

    /// <summary>The level that the hero reaches with what it would take of the books, which are left as they were.</summary>
    public static int PredictedLevel(HeroData hero, IReadOnlyList<MyExpBook> books)
    {
        var rarity = hero.GetHeroRarityTypeAsString();
        return PredictedLevel(
            hero.Level.Value,
            hero.Exp.Value,
            hero.GetMaxHeroLevel(),
            hero.GetRequiredExpToMaxLevel(),
            level => HeroData.GetRequiredExpByEvolveGradeForLevelUp(level, rarity, hero.EvolveGrade.Value),
            books
        );
    }

    /// <summary>Levels climbed while the gained experience lasts, each costing what leaving it takes.</summary>
    public static int PredictedLevel(
        int level,
        int exp,
        int topLevel,
        long expToMaxLevel,
        Func<int, int> expToLeave,
        IReadOnlyList<MyExpBook> books
    )
    {
        var copies = books.Select(book => new MyExpBook(book.Index, book.ExpAmount, book.Id, book.Count)).ToList();
        Take(copies, expToMaxLevel, null, out var gained);
        var value = exp + gained;
        while (value >= 1 && level < topLevel)
        {
            value -= expToLeave(level);
            if (value >= 0)
                level++;
        }
        return level;
    }

    static List<(string Id, int Count)> Take(
        IReadOnlyList<MyExpBook> books,
        long need,
        Dictionary<string, int>? usage,
        out long gained
    )
    {
        var taken = new List<(string, int)>();
        gained = 0;
        foreach (var book in books)
        {
            // The quotient is taken in single precision.
            var wanted = book.ExpAmount <= 0 ? 0 : (int)MathF.Ceiling((float)need / book.ExpAmount);
            var use = Math.Max(0, Math.Min(book.Count, wanted));
            book.Count -= use;
            if (usage is not null)
                usage[book.Index] = usage.GetValueOrDefault(book.Index) + use;
            if (use > 0)
                taken.Add((book.Id, use));
            need -= (long)book.ExpAmount * use;
            gained += (long)book.ExpAmount * use;
            if (need < 1)
                break;
        }
        return taken;
    }
}
