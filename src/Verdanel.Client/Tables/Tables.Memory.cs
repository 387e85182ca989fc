/*
 * Measures what tables and parsed records cost in managed memory and writes the figures to the
 * log. Both public methods compare readings from MegabytesInUse taken before and after some work.
 * One loads the tables in measuredTables through their properties on Tables, the other parses
 * sample records and keeps them alive. Other threads that allocate in the meantime distort the
 * readings.
 */
using Table = Verdanel.Client.Core.MyEnum.Table;

namespace Verdanel.Client;

partial class Tables
{
    /// <summary>
    /// Copies parsed of each sample, so a reading covers 250 heroes, then 250 pieces of equipment.
    /// </summary>
    const int SampleRecordCount = 250;

    const string SampleHero = """
        {"Id":"18446744","Index":"1001","Level":30,"Exp":1250,"EvolveGrade":5,"PromotionGrade":4,"AwakeningGrade":0,
        "TranscendenceGrade":2,"UsedTranscendenceGrade":2,"SkillLevels":[3,2,1],"CostumeId":"","Protected":true,
        "Runes":[{"Index":"Red_Atk_3"},{"Index":"Green_Hp_2"},{"Index":""}],"RuneSlotTypes":["Red","Green","Gold"]}
        """;

    const string SampleEquipment = """
        {"Id":"18446745","Index":"Weapon_Rare_4","Level":10,"Exp":300,"TranscendenceGrade":1,"HeroId":"18446744",
        "Protected":false,"Options":[{"Index":"Atk","Value":42},{"Index":"CriProbability","Value":0.035}],"Seals":[]}
        """;

    // csharpier-ignore
    static readonly Table[] measuredTables =
    [
        Table.JungleTeamInfo, Table.JungleMapInfo, Table.JungleInstantCompleteInfo, Table.CampaignInfo,
        Table.PveGameInfo, Table.HeroInfo, Table.HeroEvolveInfo, Table.EquipmentInfo, Table.EquipmentStatInfo,
        Table.EquipmentSetInfo, Table.EquipmentExtractionInfo, Table.ShopProductInfo, Table.MonthlyShopPackageInfo,
        Table.SpecialShopProductInfo, Table.CostumeShopProductInfo, Table.UserLevelShopPackageInfo, Table.CostumeInfo,
        Table.EquipmentOptionInfo, Table.RuneInfo, Table.TranslationString, Table.TranslationStringPackage,
        Table.NewbieQuestDayRewardInfo, Table.Newbie2QuestDayRewardInfo, Table.Newbie3QuestDayRewardInfo,
        Table.RandomBoxInfo, Table.RandomBoxPropertyInfo, Table.SelectBoxInfo, Table.SelectBoxProductInfo,
        Table.ShardInfo, Table.MasterSkillInfo, Table.UserLevelInfo, Table.MagicGemCostInfo, Table.DailyResetInfo,
        Table.HeroTranscendenceInfo, Table.HeroAwakeningInfo, Table.CashPackageShopGroupInfo,
        Table.CashPackageShopEventInfo, Table.CashPackageShopProductInfo, Table.SummonTicketInfo,
        Table.SummonTempleInfo, Table.SummonTempleMileageRewardInfo, Table.SummonTempleEquipmentMileageRewardInfo,
        Table.ArenaGradeInfo, Table.CastleGradeInfo, Table.RampartInfo, Table.RampartBonusEnemyInfo,
        Table.HeroRebornGroupInfo, Table.GoogleLeaderBoardInfo, Table.GoogleAchievementInfo, Table.PveGameGuideInfo,
        Table.HeroCollectionSetInfo, Table.ShopInfo, Table.SpecialShopInfo, Table.NewbieQuestInfo,
        Table.Newbie2QuestInfo, Table.Newbie3QuestInfo, Table.SkillInfo, Table.SkillDirectionInfo,
        Table.SkillFactorInfo, Table.SpecialQuestInfo, Table.CheatShortcutInfo, Table.HeroDirectionInfo,
        Table.HeroModelInfo, Table.HeroManageTabInfo, Table.GameOptionInfo, Table.GameRoomInfo, Table.TimeRiftInfo,
        Table.BuffInfo, Table.BuffDirectionInfo, Table.BgmInfo, Table.HelpInfo, Table.StoryInfo, Table.RampartEnemyInfo,
        Table.MenuConfigInfo, Table.PropertyInfo, Table.ParcelPackageInfo, Table.ArenaDailyParticipationRewardInfo,
        Table.CastleDailyParticipationRewardInfo, Table.RandomArenaConfigInfo, Table.GameConfigInfo,
        Table.UserConfigInfo, Table.GuildConfigInfo, Table.HeroConfigInfo, Table.SystemConfigInfo,
        Table.CombinationSystemInfo, Table.DungeonInfo,
    ];

    /// <summary>Logs the megabytes that loading each table takes, smallest first. One already loaded shows about 0.</summary>
    public static void DebugTableMemorySize()
    {
        // ToList measures each table once, before anything is logged. Without it the Sum below
        // would run the measuring again, on tables that are loaded by then. Data shared by several
        // tables counts towards the first that loads it.
        var sizes = measuredTables.Select(table => (Table: table, Size: MegabytesToLoad(table))).ToList();
        foreach (var (table, size) in sizes.OrderBy(entry => entry.Size))
            Log.Info($"{table} : {size}");
        Log.Info($"Total : {sizes.Sum(entry => entry.Size)}");
    }

    /// <summary>Logs the megabytes in use at first, with a full roster parsed, and with as much equipment on top.</summary>
    public static void DebugRecordParseMemorySize()
    {
        var atFirst = MegabytesInUse();
        var heroes = ParseSamples(SampleHero);
        var withHeroes = MegabytesInUse();
        var equipment = ParseSamples(SampleEquipment);
        // The readings are running totals: 40, 46 and 48 mean 6 for the heroes and 2 for the
        // equipment.
        Log.Info($"1 : {atFirst}, 2 : {withHeroes}, 3 : {MegabytesInUse()}");
        // Keeps both arrays reachable until the last reading; otherwise the forced collection
        // could free them beforehand.
        GC.KeepAlive(heroes);
        GC.KeepAlive(equipment);
    }

    static float MegabytesToLoad(Table table)
    {
        var before = MegabytesInUse();
        // Reading the property is what loads the table; the value itself is not needed. A Table
        // member with no public property of the same name makes GetProperty return null, and the
        // call then throws.
        typeof(Tables).GetProperty(table.ToString())!.GetValue(null);
        return MegabytesInUse() - before;
    }

    static JSONArray ParseSamples(string record)
    {
        var records = new JSONArray();
        // Parses the text anew each time, so that each record has its own nodes, as separate
        // records would.
        for (var i = 0; i < SampleRecordCount; i++)
            records.Add(JsonUtil.ParseJson(record));
        return records;
    }

    /// <summary>
    /// Collects garbage first, so temporary objects from parsing do not count. Bytes are divided by
    /// 1024 twice to give megabytes.
    /// </summary>
    static float MegabytesInUse() => GC.GetTotalMemory(forceFullCollection: true) / 1024f / 1024f;
}
