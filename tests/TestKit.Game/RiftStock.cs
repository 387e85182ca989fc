using Verdanel.LocalWorld;

namespace Verdanel.TestKit;

/// <summary>Players some way into the time rift, the festival rift and the dungeon, with and without victories left.</summary>
public static class RiftStock
{
    /// <summary>Far enough in the campaign for the rift and the dungeon to open, with heroes to fight there.</summary>
    public static void Traveller(Player player)
    {
        Campaigns.UpTo(Client.Core.MyEnum.CampaignDifficulty.Easy, act: 5, step: 1)(player);
        Recruits.Add(player, 6);
        player.Profile.Level = 5;
        foreach (var hero in player.Belongings.Heroes)
            (hero.Level, hero.EvolveGrade) = (Math.Max(hero.Level, 30), Math.Max(hero.EvolveGrade, 4));
    }

    /// <summary>Two steps of the second act won, the first difficulty of the festival's first act, three floors down.</summary>
    public static void Climbing(Player player)
    {
        Recruits.Add(player, 6);
        player.Profile.Level = 5;
        var act = player.State<TimeRiftClears>().Of("2");
        (act.ClearedStep, act.DailyWinCount) = (2, 1);
        player.State<EventTimeRiftClears>().Of(1).ClearedStep = 1;
        player.State<DungeonProgress>().Record.Floor = 3;
    }

    /// <summary>As <see cref="Climbing"/>, with every victory of the day spent.</summary>
    public static void Spent(Player player)
    {
        Climbing(player);
        var tables = player.Call.Tables;
        player.State<TimeRiftClears>().Of("2").DailyWinCount = tables.UserConfig.Value<int>(
            "TimeRiftDailyWinCountLimit"
        );
        player.State<DungeonProgress>().Record.DailyWinCount = tables.UserConfig.Value<int>(
            "DungeonDailyWinCountLimit"
        );
    }
}
