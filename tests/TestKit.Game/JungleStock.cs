using Verdanel.LocalWorld;

namespace Verdanel.TestKit;

/// <summary>Jungles to start from: one with maps to hunt and to sell, and one whose teams are out, back and resting.</summary>
public static class JungleStock
{
    /// <summary>More heroes, and owned maps of both difficulties and of low and high grades.</summary>
    public static void WithMaps(Player player)
    {
        Recruits.Add(player, 12);
        player.Grant(
            new Goods("JungleMap", "FernHollow", 3),
            new Goods("JungleMap", "SunkenShrine", 1),
            new Goods("JungleMap", "CinderTrail", 2)
        );
    }

    /// <summary>Team 1 out on the glade these ten minutes, team 2 back from the river, team 3 resting; three locked.</summary>
    public static void Busy(Player player)
    {
        WithMaps(player);
        var heroes = player.Belongings.Heroes;
        var now = player.Call.Now;
        JungleHunts.SendOut(player, 1, "MossyGlade", now.AddMinutes(-10), heroes.Take(3));
        JungleHunts.SendOut(player, 2, "RiverBend", now.AddHours(-3), heroes.Skip(3).Take(2));
        player.State<JungleTeams>().Open(3);
        player.State<JungleTeams>().DailyParticipationCount = 2;
    }
}
