namespace Verdanel.LocalWorld;

/// <summary>The experience of heroes.</summary>
static class HeroLevels
{
    /// <summary>Gives each hero of a team so much; the shares of those at their highest level go to the others.</summary>
    public static void Share(Player player, List<OwnedHero> team, int each)
    {
        var tables = player.Call.Tables;
        var learners = team.FindAll(hero => hero.Level < HighestLevel(tables, hero));
        foreach (var hero in learners)
            AddExp(player, hero, each * team.Count / learners.Count);
    }

    /// <summary>
    /// Every way in which a hero's level rises comes here: experience, and levels bought outright. A hero that
    /// reaches its grade's top level is counted in the collection.
    /// </summary>
    public static void AddExp(Player player, OwnedHero hero, int gained, int levels = 0)
    {
        var tables = player.Call.Tables;
        var (highest, before) = (HighestLevel(tables, hero), hero.Level);
        hero.Level = Math.Min(hero.Level + levels, highest);
        hero.Exp += gained;
        while (hero.Level < highest && Required(tables, hero) is var required && hero.Exp >= required)
        {
            hero.Exp -= required;
            hero.Level++;
        }
        if (hero.Level == highest)
            hero.Exp = 0;
        HeroCollections.NoteLevelRise(player, hero, before);
        if (hero.Level > before)
            QuestEvents.Happened(player, QuestEvents.HeroLevelUp, hero.Level - before);
    }

    static int Required(WorldTables tables, OwnedHero hero) =>
        tables["HeroLevelInfo"]
            [$"{tables["HeroInfo"][hero.Index].Text("Rarity")}_{hero.Level}"]
            .List<int>("RequiredExpByEvolveGradeForLevelUp")[hero.EvolveGrade - 1];

    // Only a hero of the highest grade can have spent transcendence on further levels.
    public static int HighestLevel(WorldTables tables, OwnedHero hero) =>
        tables["HeroEvolveInfo"][$"{hero.Index}_{hero.EvolveGrade}"].Int("MaxLevel")
        + (tables["HeroTranscendenceInfo"].Find(hero.UsedTranscendenceGrade)?.Int("MaxLevelUp") ?? 0);
}
