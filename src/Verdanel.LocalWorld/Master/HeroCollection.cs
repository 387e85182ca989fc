namespace Verdanel.LocalWorld;

/// <summary>
/// Every hero that the player has had, once at each evolve grade. The avatar choice offers each one's own look;
/// the collection's rewards for heroes raised to their last level are not kept yet, so none is ever waiting.
/// </summary>
sealed class HeroCollections : Feature
{
    public override void Map(Routes routes) => routes.Get("/user/hero/collection/list", List);

    /// <summary>Notes a hero that the player now has; one that has been had before is noted once.</summary>
    public static void Collect(Player player, string heroIndex, int evolveGrade)
    {
        var collection = player.State<HeroCollection>().HeroCollections;
        if (!collection.Exists(entry => entry.Index == heroIndex && entry.EvolveGrade == evolveGrade))
            collection.Add(new(heroIndex, evolveGrade));
    }

    // Heroes that came before the collection was kept are noted when it is first read.
    static List<CollectedHero> List(Call call)
    {
        var player = call.Player;
        foreach (var hero in player.Belongings.Heroes)
            Collect(player, hero.Index, hero.EvolveGrade);
        return player.State<HeroCollection>().HeroCollections;
    }
}

/// <summary>The heroes that the player has had, with the collection's counts of those raised and rewarded.</summary>
public sealed class HeroCollection : AccountState
{
    public List<CollectedHero> HeroCollections { get; set; } = [];

    /// <summary>For each group of HeroCollectionSetInfo, the last step whose reward was received.</summary>
    public List<CollectedSet> HeroCollectionSets { get; set; } = [];
}

public sealed record CollectedSet(string GroupIndex, int Sequence);

public sealed record CollectedHero(string Index, int EvolveGrade, int Count = 0, int UsedCount = 0);
