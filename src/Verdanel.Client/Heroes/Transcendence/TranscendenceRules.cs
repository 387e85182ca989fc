using System.Globalization;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>What the transcend tab works out without a screen: who may be spent, and where the points would take the hero.</summary>
public static class TranscendenceRules
{
    /// <summary>The grade that the points reach, the points left in it, what that grade needs, and whether it is the highest.</summary>
    public readonly record struct Projection(int Grade, int Points, int Need, bool IsMax)
    {
        /// <summary>The gauge: full at the highest grade, else the points over the need, at most full.</summary>
        public float Fill =>
            IsMax ? 1
            : Need <= 0 ? 1
            : Math.Min((float)Points / Need, 1);
    }

    /// <summary>Adds the victims' points to the hero's and climbs as many grades as they fill, carrying the rest.</summary>
    public static Projection Project(
        int grade,
        int heroPoints,
        int victimPoints,
        Func<int, int> need,
        Func<int, bool> isHighest
    )
    {
        var points = victimPoints + heroPoints;
        var isMax = isHighest(grade);
        var required = need(grade);
        while (points >= required && !isMax)
        {
            grade++;
            isMax = isHighest(grade);
            points -= required;
            required = need(grade);
        }
        return new(grade, points, required, isMax);
    }

    /// <summary>
    /// The heroes that may be spent on the hero: other copies of it, and the transcendence material of its rarity;
    /// materials first, then the higher evolve grades, the account's order among equals.
    /// </summary>
    public static List<HeroData> Candidates(HeroData target, IEnumerable<HeroData> owned) =>
        [
            .. owned
                .Where(hero => hero.HeroId != target.HeroId && Util.IsHeroTranscendenceVictimHero(target, hero))
                .OrderBy(hero => Util.IsHeroMaterialTypeTranscendence(hero.MaterialType) ? 0 : 1)
                .ThenByDescending(hero => hero.EvolveGrade.Value),
        ];

    /// <summary>A rate of a grade's row as "+5%" or "+12.5%".</summary>
    public static string UpRate(double rate) => "+" + (rate * 100).ToString("G", CultureInfo.InvariantCulture) + "%";
}
