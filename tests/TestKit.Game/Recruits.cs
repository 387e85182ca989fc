using Verdanel.LocalWorld;

namespace Verdanel.TestKit;

/// <summary>More heroes for a player, of every rarity, grade and level within its grade's, some of them locked.</summary>
public static class Recruits
{
    /// <summary>The highest level of a hero's grade, with what transcendence spent on its cap adds.</summary>
    public static int TopLevel(Player player, OwnedHero hero)
    {
        var tables = player.Call.Tables;
        return tables["HeroEvolveInfo"][$"{hero.Index}_{hero.EvolveGrade}"].Int("MaxLevel")
            + (tables["HeroTranscendenceInfo"].Find(hero.UsedTranscendenceGrade)?.Int("MaxLevelUp") ?? 0);
    }

    /// <summary>Gives the player so many more heroes, of every kind in turn, at grades and levels that vary.</summary>
    public static void Add(Player player, int count)
    {
        var kinds = player.Belongings.Heroes.Select(hero => hero.Index).Distinct().ToArray();
        string[] more =
        [
            "aurelle",
            "borrim",
            "cindra",
            "maressa",
            "posy",
            "quillby",
            "skadra",
            "tinka",
            "ursel",
            "zephram",
        ];
        for (var i = 0; i < count; i++)
        {
            var index = i % 2 == 0 ? more[i / 2 % more.Length] : kinds[i % kinds.Length];
            // Stocks that build on each other recruit the same heroes once.
            if (player.Belongings.Heroes.Any(hero => hero.Id == $"recruit{i}"))
                continue;
            var hero = new OwnedHero
            {
                Id = $"recruit{i}",
                Index = index,
                EvolveGrade = 1 + i % 6,
                SkillLevels = [1, 1, 1],
                Protected = i % 5 == 0,
            };
            // A recruit stands at most at its grade's top level.
            hero.Level = Math.Min(1 + i * 7 % 30, TopLevel(player, hero));
            player.Belongings.Heroes.Add(hero);
        }
    }
}
