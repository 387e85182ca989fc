namespace Verdanel.LocalWorld;

/// <summary>
/// Every hero that the player has had, once at each evolve grade, and how often one was raised to that grade's top
/// level. Each raise earns a reward: the grade's first collection reward once, then its repeat reward. The sets of
/// HeroCollectionSetInfo are claimed step by step, once every hero of a step has been had at its grade or above.
/// </summary>
sealed class HeroCollections : Feature
{
    public override void Map(Routes routes)
    {
        routes.Get("/user/hero/collection/list", List);
        routes.Post("/user/hero/collection/rewards/receive", Receive);
        routes.Post("/user/hero/collection/all-rewards/receive", ReceiveAll);
        routes.Post("/user/hero/collection-set/rewards/receive", ReceiveSet);
        routes.Post("/user/hero/collection-set/all-rewards/receive", ReceiveAllSets);
    }

    /// <summary>Notes a hero that the player now has; one that has been had before is noted once.</summary>
    public static void Collect(Player player, string heroIndex, int evolveGrade)
    {
        var collection = player.State<HeroCollection>().HeroCollections;
        if (!collection.Exists(entry => entry.Index == heroIndex && entry.EvolveGrade == evolveGrade))
            collection.Add(new(heroIndex, evolveGrade));
    }

    /// <summary>Counts a hero whose level has just reached the top level of its evolve grade.</summary>
    public static void NoteLevelRise(Player player, OwnedHero hero, int levelBefore)
    {
        var top = player.Call.Tables["HeroEvolveInfo"][$"{hero.Index}_{hero.EvolveGrade}"].Int("MaxLevel");
        if (levelBefore >= top || hero.Level < top)
            return;
        Collect(player, hero.Index, hero.EvolveGrade);
        Change(player, hero.Index, hero.EvolveGrade, entry => entry with { Count = entry.Count + 1 });
    }

    // Heroes that came before the collection was kept are noted when it is first read. The castle's guardians are
    // not collected: they come with the castle and stand only in its guardian teams.
    static List<CollectedHero> List(Call call)
    {
        var player = call.Player;
        var heroes = call.Tables["HeroInfo"];
        foreach (var hero in player.Belongings.Heroes.Where(hero => heroes[hero.Index].Text("UnitType") != "Guardian"))
            Collect(player, hero.Index, hero.EvolveGrade);
        return player.State<HeroCollection>().HeroCollections;
    }

    static object Receive(Call call)
    {
        var (heroIndex, grade) = (call.Request.Text("HeroIndex"), call.Request.Int("EvolveGrade"));
        var entry =
            Entries(call.Player).Find(entry => entry.Index == heroIndex && entry.EvolveGrade == grade)
            ?? throw new Refusal("NotFoundHeroCollection");
        Refusal.If(entry.UsedCount >= entry.Count, "NoHeroCollectionReward");
        return new { Rewards = call.Player.Grant(TakeOne(call, entry)) };
    }

    /// <summary>Every raise not yet rewarded, of every hero and grade.</summary>
    static object ReceiveAll(Call call)
    {
        var waiting = Entries(call.Player).Where(entry => entry.UsedCount < entry.Count).ToList();
        Refusal.If(waiting.Count == 0, "NoHeroCollectionReward");
        var rewards = new List<Goods>();
        foreach (var entry in waiting)
        {
            for (var used = entry.UsedCount; used < entry.Count; used++)
                rewards.AddRange(TakeOne(call, Entry(call.Player, entry)));
        }
        return new { Rewards = call.Player.Grant(rewards) };
    }

    static object ReceiveSet(Call call)
    {
        var step = new SetStep(call.Request.Text("GroupIndex"), call.Request.Int("Sequence"));
        return new { Rewards = call.Player.Grant(TakeStep(call, step)) };
    }

    static object ReceiveAllSets(Call call)
    {
        var steps = call.Request.Get<SetStep[]>("HeroCollectionSets");
        Refusal.If(steps.Length == 0, "NoHeroCollectionSetReward");
        Refusal.If(steps.DistinctBy(step => step.GroupIndex).Count() < steps.Length, "InvalidHeroCollectionSet");
        return new { Rewards = call.Player.Grant([.. steps.SelectMany(step => TakeStep(call, step))]) };
    }

    /// <summary>The next step of a group, once each of its heroes has been had at its grade or a higher one.</summary>
    static List<Goods> TakeStep(Call call, SetStep step)
    {
        var row =
            call.Tables["HeroCollectionSetInfo"].Find($"{step.GroupIndex}_{step.Sequence}")
            ?? throw new Refusal("NotFoundHeroCollectionSet");
        var sets = call.Player.State<HeroCollection>().HeroCollectionSets;
        var received = sets.Find(set => set.GroupIndex == step.GroupIndex)?.Sequence ?? 0;
        Refusal.If(step.Sequence <= received, "AlreadyReceivedHeroCollectionSet");
        Refusal.If(step.Sequence != received + 1, "InvalidHeroCollectionSet");
        Refusal.Unless(row.List<string>("HeroEvolveIndices").All(wanted => HasHad(call, wanted)), "NeedMoreHero");
        sets.RemoveAll(set => set.GroupIndex == step.GroupIndex);
        sets.Add(new(step.GroupIndex, step.Sequence));
        return row.List<Goods>("Rewards");
    }

    static bool HasHad(Call call, string heroEvolveIndex)
    {
        var row = call.Tables["HeroEvolveInfo"][heroEvolveIndex];
        var (heroIndex, grade) = (row.Text("HeroIndex"), row.Int("EvolveGrade"));
        return Entries(call.Player).Exists(entry => entry.Index == heroIndex && entry.EvolveGrade >= grade);
    }

    // The first reward of a grade is given once; every raise after it earns the repeat reward.
    static List<Goods> TakeOne(Call call, CollectedHero entry)
    {
        var grade = call.Tables["HeroEvolveInfo"][$"{entry.Index}_{entry.EvolveGrade}"];
        var rewards = grade.List<Goods>(entry.UsedCount == 0 ? "FirstCollectionRewards" : "RepeatCollectionRewards");
        Change(call.Player, entry.Index, entry.EvolveGrade, taken => taken with { UsedCount = taken.UsedCount + 1 });
        return rewards;
    }

    static List<CollectedHero> Entries(Player player) => player.State<HeroCollection>().HeroCollections;

    static CollectedHero Entry(Player player, CollectedHero like) =>
        Entries(player).Find(entry => entry.Index == like.Index && entry.EvolveGrade == like.EvolveGrade)!;

    static void Change(Player player, string heroIndex, int grade, Func<CollectedHero, CollectedHero> change)
    {
        var entries = Entries(player);
        var at = entries.FindIndex(entry => entry.Index == heroIndex && entry.EvolveGrade == grade);
        entries[at] = change(entries[at]);
    }

    sealed record SetStep(string GroupIndex, int Sequence);
}

/// <summary>The heroes that the player has had, with the collection's counts of those raised and rewarded.</summary>
public sealed class HeroCollection : AccountState
{
    public List<CollectedHero> HeroCollections { get; set; } = [];

    /// <summary>For each group of HeroCollectionSetInfo, the last step whose reward was received.</summary>
    public List<CollectedSet> HeroCollectionSets { get; set; } = [];
}

public sealed record CollectedSet(string GroupIndex, int Sequence);

/// <summary>A hero had at an evolve grade: how often one was raised to its top level, and how many of those were rewarded.</summary>
public sealed record CollectedHero(string Index, int EvolveGrade, int Count = 0, int UsedCount = 0);
