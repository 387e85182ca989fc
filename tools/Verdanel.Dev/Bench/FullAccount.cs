using Verdanel.LocalWorld;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>
/// A player far into every mode, whose login carries something of each: a large roster, its equipment worn, stored
/// and in the bag, and a record in every mode of the map and of the menus.
/// </summary>
static class FullAccount
{
    public static void Arrange(Player player)
    {
        VeteranStock.Arrange(player);
        Recruits.Add(player, 150);
        var pieces = EquipmentStock.Add(player, 400);
        foreach (var hero in player.Belongings.Heroes.Take(40))
            Dress(player, hero);
        for (var locker = 2; locker <= 4; locker++)
            EquipmentStock.Store(player, locker, pieces.Skip(locker * 10).Take(10));
        StoreHeroes(player);
        CastleStock.Defended(player);
        RampartStock.Held(player);
        JungleStock.Busy(player);
        RiftStock.Climbing(player);
        RandomArenaStock.InRun(wins: 3, losses: 1)(player);
        Collect(player);
        Record(player);
        SaveDefence(player);
    }

    // The castle's defence as its last save left it: with the powers that its heroes have now that the collection and
    // its sets are taken, so that the castle does not ask for a save that nobody's change calls for.
    static void SaveDefence(Player player)
    {
        foreach (var team in CastleRanks.RecordOf(player).DefenceTeams)
            team.Heroes =
            [
                .. team.Heroes.Select(hero =>
                    hero with
                    {
                        CombatPower = CastleTeams.CombatPowerOf(player, player.Belongings.Heroes[hero.Id]),
                    }
                ),
            ];
    }

    // As the first hero is dressed, from the pieces that nobody wears yet.
    static void Dress(Player player, OwnedHero hero)
    {
        var tables = player.Call.Tables;
        var worn = player.Belongings.Heroes.SelectMany(one => one.EquipmentIds).ToHashSet();
        foreach (var piece in player.Belongings.Equipments.Where(piece => !piece.Protected && !worn.Contains(piece.Id)))
        {
            var stat = tables["EquipmentStatInfo"][tables["EquipmentInfo"][piece.Index].Text("EquipmentStatIndex")];
            var slot = stat.Int("EquipmentSlot");
            if (slot < hero.EquipmentIds.Length && hero.EquipmentIds[slot].Length == 0)
                (hero.EquipmentIds[slot], worn) = (piece.Id, [.. worn, piece.Id]);
        }
    }

    static void StoreHeroes(Player player)
    {
        var barracks = player.State<HeroBarracks>();
        var spare = player.Belongings.Heroes.Where(hero => hero.EquipmentIds.All(id => id.Length == 0)).TakeLast(20);
        barracks.HeroSubInventoryCount = Math.Max(barracks.HeroSubInventoryCount, 2);
        var stored = new HeroSubInventory { InventoryNumber = 2 };
        foreach (var hero in spare.ToList())
        {
            player.Belongings.Heroes.Remove(hero);
            stored.Heroes.Add(hero);
        }
        barracks.HeroSubInventories.Add(stored);
    }

    // The collection's pages and the master's skills, as a player has them who has summoned and grown for months.
    static void Collect(Player player)
    {
        var collection = player.State<HeroCollection>();
        foreach (var kind in player.Belongings.Heroes.Select(hero => hero.Index).Distinct())
            if (!collection.HeroCollections.Exists(entry => entry.Index == kind))
                collection.HeroCollections.Add(new(kind, 4, Count: 2));
        var groups = player
            .Call.Tables["MasterSkillInfo"]
            .Rows.Select(row => row.Text("Group"))
            .Where(group => group.Length > 0)
            .Distinct()
            .Take(3);
        player
            .State<MasterSkillLevels>()
            .MasterSkillUpgrades.AddRange(groups.Select(group => new MasterSkillUpgrade(group, 2)));
    }

    // What the other modes keep of a player who has been through them.
    static void Record(Player player)
    {
        var (call, now) = (player.Call, player.Call.Now);
        player
            .State<EpisodeRecords>()
            .Episodes.AddRange([new("1", "Normal") { Step = 2, EpisodePoint = 15 }, new("1", "Elite")]);
        player.State<RaidAccount>().Raid = new RaidRecord(
            Act: 1,
            Step: 1,
            ClosedAt: RaidRecord.Stamp(now.AddMinutes(30))
        );
        player.State<TimeRewardRecord>().TimeRewardedAt = now.AddHours(-2);
        player.State<SummonTempleRecord>().Mileage = 40;
        player.State<SpecialShopState>().Deal(call, enhanced: false);
        // The second chapter of the special quests, holding its first quest, as the first chapter's reward leaves it.
        player.State<QuestProgressRecord>().SpecialChapter = 2;
        player.State<GuidedQuests>().SpecialHeld = ["2_1"];
        QuestEvents.Happened(player, QuestEvents.BattleWon, 2);
        QuestEvents.Happened(player, QuestEvents.ShopUsed);
        player.Profile.UsedLevel = 20;
        player.State<Guides>().GuideCompletes.AddRange(call.Tables["GuideInfo"].Rows.Select(row => row.Key));
        player.State<BonusTimes>().Times.Add(new BonusTime("GoldenHour", now.AddMinutes(40)));
        player.State<ShopPurchases>().Of("StaminaSmall").DailyPurchaseCount = 1;
        player.State<EventShopPurchases>().Of("HarvestFair").Of("FairChest").PurchaseCount = 1;
        player.State<CashPackagePurchases>().Of("Starter", "StarterPack").PurchaseCount = 1;
        player.State<CombinationRecord>().Of(call.Tables["CombinationSystemInfo"].Rows.First().Key).CombinationCount =
            1;
        player.State<HeroCollection>().HeroCollectionSets.Add(new("HillFolk", 1));
        foreach (var costume in call.Tables["CostumeInfo"].Rows.Take(6))
            player.Grant(new Goods("Costume", costume.Key));
        foreach (var currency in Enum.GetValues<Currency>().Where(currency => player.Amount(currency) == 0))
            player.Grant(Goods.Of(currency, 300));
        var team = player.Belongings.Heroes.Take(5).Select((hero, position) => RunHeroOf(hero, position)).ToList();
        var plays = player.State<BackgroundPlays>();
        plays.CampaignBackgroundPlay = new()
        {
            Started = true,
            StartedAt = now.AddMinutes(-25),
            SecondsPerPlay = 90,
            Count = 30,
            Difficulty = "Easy",
            Act = 1,
            Step = 2,
            SelectedHeroes = team,
        };
        plays.EpisodeBackgroundPlay = plays.CampaignBackgroundPlay with
        {
            Difficulty = "Normal",
            Act = 0,
            Index = "1",
            Step = 1,
        };
    }

    static RunHero RunHeroOf(OwnedHero hero, int position) =>
        new(
            hero.Id,
            position,
            hero.Index,
            hero.EvolveGrade,
            hero.TranscendenceGrade,
            hero.PromotionGrade,
            hero.AwakeningGrade,
            hero.Level
        );
}
