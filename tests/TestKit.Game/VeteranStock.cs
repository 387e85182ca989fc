using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

/// <summary>A player who has come far enough for every place of the map and every entry of the menus to be open.</summary>
public static class VeteranStock
{
    /// <summary>
    /// The first land won up to its sixth act, a roster with equipment worn and stored, materials of every growth,
    /// currencies to spend, letters in the mail, neighbours met, a place on the arena's ladder, a guild that has
    /// applied for this week's war, and the festival's tower standing.
    /// </summary>
    public static void Arrange(Player player)
    {
        var call = player.Call;
        Campaigns.UpTo(CampaignDifficulty.Easy, act: 6, step: 8)(player);
        player.Profile.Level = Math.Max(player.Profile.Level, 30);
        Recruits.Add(player, 16);
        // Grown heroes of four stars and more, each at its grade's top level and never past it.
        foreach (var hero in player.Belongings.Heroes)
        {
            hero.EvolveGrade = Math.Max(hero.EvolveGrade, 4);
            hero.Level = Recruits.TopLevel(player, hero);
        }
        var pieces = EquipmentStock.Add(player, 30);
        EquipmentStock.Dress(player);
        EquipmentStock.Store(player, 1, pieces.TakeLast(4));
        player.Grant(
            new Goods("Gold", "", 5_000_000),
            new Goods("MagicGem", "", 50_000),
            new Goods("ExpBook", "Primer", 40),
            new Goods("ExpBook", "Manual", 10),
            new Goods("EquipmentExpBook", "WeaponNotes", 20),
            new Goods("EquipmentSeal", "Gale", 4),
            new Goods("GoldDummy", "SilverIngot", 20),
            new Goods("JungleMap", "FernHollow", 3),
            new Goods("JungleMap", "CinderTrail", 2)
        );
        ParcelPost.Send(player, "A gift from the realm", new Goods("Gold", "", 1000));
        ParcelPost.Send(player, "For the road", new Goods("ExpBook", "Primer", 5));
        ParcelPost.Send(player, "Spoils of the border", new Goods("Equipment", "MilitiaSword"));
        Neighbours.Settle(call);
        ArenaRanks.Enter(call, player);
        TowerSeasons.Enter(call, player);
        GuildWarWorldStock.Enlist(player);
        var now = call.Now;
        TimeEvents.Schedule(
            call,
            TimeEvents.Between("FestivalTower", "EventMagicTower", now, now.AddDays(30), new { })
        );
    }
}
