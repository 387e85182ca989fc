using Verdanel.LocalWorld;

namespace Verdanel.TestKit;

/// <summary>More heroes for a player, of every rarity, grade and level, some of them locked.</summary>
public static class Recruits
{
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
            player.Belongings.Heroes.Add(
                new OwnedHero
                {
                    Id = $"recruit{i}",
                    Index = index,
                    EvolveGrade = 1 + i % 6,
                    Level = 1 + i * 7 % 30,
                    SkillLevels = [1, 1, 1],
                    Protected = i % 5 == 0,
                }
            );
        }
    }
}
