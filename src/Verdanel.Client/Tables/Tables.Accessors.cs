/*
 * Gives every listed data table a typed static property, so callers write neither the type
 * argument nor the Table member that GetTable needs. The properties store nothing: each read calls
 * GetTable again. Tables read only by key or row come back as plain TableInfoBase, several
 * settings tables share ConfigInfoBase, and the others have a class of their own for their
 * queries. A property must carry exactly the name of its Table member, because MegabytesToLoad
 * turns the member into text and looks the property up by reflection.
 */
using Table = Verdanel.Client.Core.MyEnum.Table;

namespace Verdanel.Client;

// csharpier-ignore
partial class Tables
{
    /// <summary>
    /// The pattern for a table with its own class: property, type and Table member share one name.
    /// C# allows a property named like its type; between the angle brackets the name means the
    /// class, while Tables.ArenaGradeInfo in other code means the property. The property has to
    /// stay public and static, since the reflection lookup in MegabytesToLoad searches public
    /// members and reads the value without an instance.
    /// </summary>
    public static ArenaDailyParticipationRewardInfo ArenaDailyParticipationRewardInfo =>
        GetTable<ArenaDailyParticipationRewardInfo>(Table.ArenaDailyParticipationRewardInfo);
    public static ArenaGradeInfo ArenaGradeInfo => GetTable<ArenaGradeInfo>(Table.ArenaGradeInfo);
    public static AttendanceShopPackageInfo AttendanceShopPackageInfo =>
        GetTable<AttendanceShopPackageInfo>(Table.AttendanceShopPackageInfo);
    public static AwakeningMaterialInfo AwakeningMaterialInfo =>
        GetTable<AwakeningMaterialInfo>(Table.AwakeningMaterialInfo);
    /// <summary>
    /// With TableInfoBase as the type, the Table member alone decides which rows come back. A
    /// copied line with the old member left in would still compile and hand out another table's
    /// rows. Callers get Rows, Count and lookup by key; RowsWith, RowsBy and IndicesBy are
    /// protected, so a query that groups or filters through them needs a derived class.
    /// </summary>
    public static TableInfoBase BgmInfo => GetTable<TableInfoBase>(Table.BgmInfo);
    public static BingoCellInfo BingoCellInfo => GetTable<BingoCellInfo>(Table.BingoCellInfo);
    public static BingoEventInfo BingoEventInfo => GetTable<BingoEventInfo>(Table.BingoEventInfo);
    public static BingoLineInfo BingoLineInfo => GetTable<BingoLineInfo>(Table.BingoLineInfo);
    public static BonusTimeTicketInfo BonusTimeTicketInfo => GetTable<BonusTimeTicketInfo>(Table.BonusTimeTicketInfo);
    public static TableInfoBase BuffDirectionInfo => GetTable<TableInfoBase>(Table.BuffDirectionInfo);
    /// <summary>
    /// Looking up an unknown key raises no error through Get, and its cells read the same as those
    /// of a row full of zeros. Where that difference matters, ask Containskey first or compare the
    /// row with null.
    /// </summary>
    public static TableInfoBase BuffInfo => GetTable<TableInfoBase>(Table.BuffInfo);
    public static CampaignInfo CampaignInfo => GetTable<CampaignInfo>(Table.CampaignInfo);
    /// <summary>
    /// Not listed in measuredTables, unlike CampaignInfo, so the total that DebugTableMemorySize
    /// logs leaves it out. A property added here is measured only once its Table member is added
    /// there too.
    /// </summary>
    public static TableInfoBase CampaignStarRewardInfo => GetTable<TableInfoBase>(Table.CampaignStarRewardInfo);
    public static CashPackageShopEventInfo CashPackageShopEventInfo =>
        GetTable<CashPackageShopEventInfo>(Table.CashPackageShopEventInfo);
    public static CashPackageShopGroupInfo CashPackageShopGroupInfo =>
        GetTable<CashPackageShopGroupInfo>(Table.CashPackageShopGroupInfo);
    public static CashPackageShopProductInfo CashPackageShopProductInfo =>
        GetTable<CashPackageShopProductInfo>(Table.CashPackageShopProductInfo);
    public static CastleDailyParticipationRewardInfo CastleDailyParticipationRewardInfo =>
        GetTable<CastleDailyParticipationRewardInfo>(Table.CastleDailyParticipationRewardInfo);
    public static CastleGradeInfo CastleGradeInfo => GetTable<CastleGradeInfo>(Table.CastleGradeInfo);
    public static ChallengeQuestChapterRewardInfo ChallengeQuestChapterRewardInfo =>
        GetTable<ChallengeQuestChapterRewardInfo>(Table.ChallengeQuestChapterRewardInfo);
    public static ChallengeQuestInfo ChallengeQuestInfo => GetTable<ChallengeQuestInfo>(Table.ChallengeQuestInfo);
    public static ChallengeQuestPackInfo ChallengeQuestPackInfo =>
        GetTable<ChallengeQuestPackInfo>(Table.ChallengeQuestPackInfo);
    public static ChatMacroInfo ChatMacroInfo => GetTable<ChatMacroInfo>(Table.ChatMacroInfo);
    public static TableInfoBase CheatShortcutInfo => GetTable<TableInfoBase>(Table.CheatShortcutInfo);
    public static TableInfoBase CombinationSystemInfo => GetTable<TableInfoBase>(Table.CombinationSystemInfo);
    /// <summary>
    /// StatAndStatUp describes rows of this kind, whose stats grow by level. Its methods take the
    /// table's JSONNode and a row key, not the typed object returned here, and read columns such as
    /// Hp and HpUpByLevel straight from the row.
    /// </summary>
    public static CostumeInfo CostumeInfo => GetTable<CostumeInfo>(Table.CostumeInfo);
    public static CostumeShopProductInfo CostumeShopProductInfo =>
        GetTable<CostumeShopProductInfo>(Table.CostumeShopProductInfo);
    public static CustomRewardInfo CustomRewardInfo => GetTable<CustomRewardInfo>(Table.CustomRewardInfo);
    public static DailyResetInfo DailyResetInfo => GetTable<DailyResetInfo>(Table.DailyResetInfo);
    public static DungeonInfo DungeonInfo => GetTable<DungeonInfo>(Table.DungeonInfo);
    public static EpisodeDifficultyInfo EpisodeDifficultyInfo =>
        GetTable<EpisodeDifficultyInfo>(Table.EpisodeDifficultyInfo);
    public static EpisodeInfo EpisodeInfo => GetTable<EpisodeInfo>(Table.EpisodeInfo);
    public static EpisodePointRewardInfo EpisodePointRewardInfo =>
        GetTable<EpisodePointRewardInfo>(Table.EpisodePointRewardInfo);
    public static EquipmentExpBookInfo EquipmentExpBookInfo =>
        GetTable<EquipmentExpBookInfo>(Table.EquipmentExpBookInfo);
    public static EquipmentExtractionInfo EquipmentExtractionInfo =>
        GetTable<EquipmentExtractionInfo>(Table.EquipmentExtractionInfo);
    public static EquipmentInfo EquipmentInfo => GetTable<EquipmentInfo>(Table.EquipmentInfo);
    public static EquipmentOptionInfo EquipmentOptionInfo => GetTable<EquipmentOptionInfo>(Table.EquipmentOptionInfo);
    public static EquipmentSealInfo EquipmentSealInfo => GetTable<EquipmentSealInfo>(Table.EquipmentSealInfo);
    public static EquipmentSealTypeInfo EquipmentSealTypeInfo =>
        GetTable<EquipmentSealTypeInfo>(Table.EquipmentSealTypeInfo);
    public static EquipmentSetInfo EquipmentSetInfo => GetTable<EquipmentSetInfo>(Table.EquipmentSetInfo);
    public static EquipmentStatInfo EquipmentStatInfo => GetTable<EquipmentStatInfo>(Table.EquipmentStatInfo);
    public static EquipmentTranscendenceInfo EquipmentTranscendenceInfo =>
        GetTable<EquipmentTranscendenceInfo>(Table.EquipmentTranscendenceInfo);
    public static EventMagicTowerInfo EventMagicTowerInfo => GetTable<EventMagicTowerInfo>(Table.EventMagicTowerInfo);
    public static EventShopInfo EventShopInfo => GetTable<EventShopInfo>(Table.EventShopInfo);
    public static EventShopProductInfo EventShopProductInfo =>
        GetTable<EventShopProductInfo>(Table.EventShopProductInfo);
    public static EventTimeRiftInfo EventTimeRiftInfo => GetTable<EventTimeRiftInfo>(Table.EventTimeRiftInfo);
    public static EvolveMaterialInfo EvolveMaterialInfo => GetTable<EvolveMaterialInfo>(Table.EvolveMaterialInfo);
    /// <summary>
    /// The ending ConfigInfo does not settle the type. This table, HeroConfigInfo and
    /// RandomArenaConfigInfo have classes of their own, four others share ConfigInfoBase, and
    /// MenuConfigInfo is a plain TableInfoBase. Check the declared type before copying a call from
    /// one to another.
    /// </summary>
    public static GameConfigInfo GameConfigInfo => GetTable<GameConfigInfo>(Table.GameConfigInfo);
    public static TableInfoBase GameOptionInfo => GetTable<TableInfoBase>(Table.GameOptionInfo);
    public static GameRoomInfo GameRoomInfo => GetTable<GameRoomInfo>(Table.GameRoomInfo);
    public static GoogleAchievementInfo GoogleAchievementInfo =>
        GetTable<GoogleAchievementInfo>(Table.GoogleAchievementInfo);
    public static GoogleLeaderBoardInfo GoogleLeaderBoardInfo =>
        GetTable<GoogleLeaderBoardInfo>(Table.GoogleLeaderBoardInfo);
    public static GuideInfo GuideInfo => GetTable<GuideInfo>(Table.GuideInfo);
    public static GuideSubInfo GuideSubInfo => GetTable<GuideSubInfo>(Table.GuideSubInfo);
    /// <summary>
    /// GuildConfigInfo, GuildWarConfigInfo, SystemConfigInfo and UserConfigInfo all have this one
    /// type. The compiler therefore cannot tell them apart, and a setting asked of the wrong one
    /// still compiles.
    /// </summary>
    public static ConfigInfoBase GuildConfigInfo => GetTable<ConfigInfoBase>(Table.GuildConfigInfo);
    public static ConfigInfoBase GuildWarConfigInfo => GetTable<ConfigInfoBase>(Table.GuildWarConfigInfo);
    public static TableInfoBase GuildWarGradeInfo => GetTable<TableInfoBase>(Table.GuildWarGradeInfo);
    public static TableInfoBase GuildWarMessageInfo => GetTable<TableInfoBase>(Table.GuildWarMessageInfo);
    public static TableInfoBase GuildWarSpellScrollDropInfo =>
        GetTable<TableInfoBase>(Table.GuildWarSpellScrollDropInfo);
    public static TableInfoBase GuildWarSpellScrollInfo => GetTable<TableInfoBase>(Table.GuildWarSpellScrollInfo);
    public static TableInfoBase GuildWarSpotInfo => GetTable<TableInfoBase>(Table.GuildWarSpotInfo);
    /// <summary>
    /// The one guild war table here with a class of its own; its neighbours use a base type. None
    /// of the guild war tables is in measuredTables, so their memory does not show in the logged
    /// sizes.
    /// </summary>
    public static GuildWarSpotTypeInfo GuildWarSpotTypeInfo =>
        GetTable<GuildWarSpotTypeInfo>(Table.GuildWarSpotTypeInfo);
    public static TableInfoBase HelpInfo => GetTable<TableInfoBase>(Table.HelpInfo);
    public static HeroAwakeningInfo HeroAwakeningInfo => GetTable<HeroAwakeningInfo>(Table.HeroAwakeningInfo);
    public static TableInfoBase HeroCollectionSetInfo => GetTable<TableInfoBase>(Table.HeroCollectionSetInfo);
    public static HeroConfigInfo HeroConfigInfo => GetTable<HeroConfigInfo>(Table.HeroConfigInfo);
    public static TableInfoBase HeroDirectionInfo => GetTable<TableInfoBase>(Table.HeroDirectionInfo);
    public static HeroEvolveInfo HeroEvolveInfo => GetTable<HeroEvolveInfo>(Table.HeroEvolveInfo);
    public static HeroInfo HeroInfo => GetTable<HeroInfo>(Table.HeroInfo);
    public static TableInfoBase HeroManageTabInfo => GetTable<TableInfoBase>(Table.HeroManageTabInfo);
    /// <summary>
    /// A TableInfoBase keeps the node it was opened with in a readonly field, and its constructor
    /// opens the table of the world that is current at that moment. An object held for long
    /// therefore stays with those rows, whereas reading the property asks GetTable anew. Within one
    /// loop a local variable is enough and spares the repeated calls.
    /// </summary>
    public static TableInfoBase HeroModelInfo => GetTable<TableInfoBase>(Table.HeroModelInfo);
    public static HeroRebornGroupInfo HeroRebornGroupInfo => GetTable<HeroRebornGroupInfo>(Table.HeroRebornGroupInfo);
    public static HeroRebornInfo HeroRebornInfo => GetTable<HeroRebornInfo>(Table.HeroRebornInfo);
    public static HeroTranscendenceInfo HeroTranscendenceInfo =>
        GetTable<HeroTranscendenceInfo>(Table.HeroTranscendenceInfo);
    public static JobEventInfo JobEventInfo => GetTable<JobEventInfo>(Table.JobEventInfo);
    public static JobInfo JobInfo => GetTable<JobInfo>(Table.JobInfo);
    public static JungleInstantCompleteInfo JungleInstantCompleteInfo =>
        GetTable<JungleInstantCompleteInfo>(Table.JungleInstantCompleteInfo);
    public static JungleMapInfo JungleMapInfo => GetTable<JungleMapInfo>(Table.JungleMapInfo);
    public static JungleTeamInfo JungleTeamInfo => GetTable<JungleTeamInfo>(Table.JungleTeamInfo);
    public static MagicGemCostInfo MagicGemCostInfo => GetTable<MagicGemCostInfo>(Table.MagicGemCostInfo);
    public static MagicTowerBossInfo MagicTowerBossInfo => GetTable<MagicTowerBossInfo>(Table.MagicTowerBossInfo);
    public static MagicTowerInfo MagicTowerInfo => GetTable<MagicTowerInfo>(Table.MagicTowerInfo);
    public static MasterSkillInfo MasterSkillInfo => GetTable<MasterSkillInfo>(Table.MasterSkillInfo);
    /// <summary>
    /// Read by row and column like any plain table, despite the name it shares with the settings
    /// tables: nothing from ConfigInfoBase is available on it.
    /// </summary>
    public static TableInfoBase MenuConfigInfo => GetTable<TableInfoBase>(Table.MenuConfigInfo);
    public static MonthlyShopPackageInfo MonthlyShopPackageInfo =>
        GetTable<MonthlyShopPackageInfo>(Table.MonthlyShopPackageInfo);
    public static Newbie2QuestDayRewardInfo Newbie2QuestDayRewardInfo =>
        GetTable<Newbie2QuestDayRewardInfo>(Table.Newbie2QuestDayRewardInfo);
    /// <summary>
    /// The three newbie quest tables share the type TableInfoBase, so code can pick one at run time
    /// and hold it in a single variable. Their day reward tables are declared with three separate
    /// types, which lets the compiler catch a mix-up between them.
    /// </summary>
    public static TableInfoBase Newbie2QuestInfo => GetTable<TableInfoBase>(Table.Newbie2QuestInfo);
    public static Newbie3QuestDayRewardInfo Newbie3QuestDayRewardInfo =>
        GetTable<Newbie3QuestDayRewardInfo>(Table.Newbie3QuestDayRewardInfo);
    public static TableInfoBase Newbie3QuestInfo => GetTable<TableInfoBase>(Table.Newbie3QuestInfo);
    public static NewbieQuestDayRewardInfo NewbieQuestDayRewardInfo =>
        GetTable<NewbieQuestDayRewardInfo>(Table.NewbieQuestDayRewardInfo);
    public static TableInfoBase NewbieQuestInfo => GetTable<TableInfoBase>(Table.NewbieQuestInfo);
    public static ParcelPackageInfo ParcelPackageInfo => GetTable<ParcelPackageInfo>(Table.ParcelPackageInfo);
    public static ProbabilityInfo ProbabilityInfo => GetTable<ProbabilityInfo>(Table.ProbabilityInfo);
    public static PromotionMaterialInfo PromotionMaterialInfo =>
        GetTable<PromotionMaterialInfo>(Table.PromotionMaterialInfo);
    public static TableInfoBase PropertyInfo => GetTable<TableInfoBase>(Table.PropertyInfo);
    public static TableInfoBase PuzzleEventInfo => GetTable<TableInfoBase>(Table.PuzzleEventInfo);
    public static PveGameGuideInfo PveGameGuideInfo => GetTable<PveGameGuideInfo>(Table.PveGameGuideInfo);
    public static PveGameInfo PveGameInfo => GetTable<PveGameInfo>(Table.PveGameInfo);
    public static RampartBonusEnemyInfo RampartBonusEnemyInfo =>
        GetTable<RampartBonusEnemyInfo>(Table.RampartBonusEnemyInfo);
    public static TableInfoBase RampartEnemyInfo => GetTable<TableInfoBase>(Table.RampartEnemyInfo);
    public static RampartInfo RampartInfo => GetTable<RampartInfo>(Table.RampartInfo);
    public static RandomArenaConfigInfo RandomArenaConfigInfo =>
        GetTable<RandomArenaConfigInfo>(Table.RandomArenaConfigInfo);
    public static RandomBoxInfo RandomBoxInfo => GetTable<RandomBoxInfo>(Table.RandomBoxInfo);
    public static RandomBoxPropertyInfo RandomBoxPropertyInfo =>
        GetTable<RandomBoxPropertyInfo>(Table.RandomBoxPropertyInfo);
    /// <summary>
    /// GetSecondsPerPlay compares index texts character by character: rows 1, 2 and 10 are tried as
    /// 2, 10, 1, and the first whose rate is reached wins. With a power of 300 against 200 the
    /// ratio is 1.5, so a row asking for 1.2 matches and one asking for 2 is passed over. An enemy
    /// power of 0 makes the ratio infinite for a team with positive power, so the first row tried
    /// with a finite rate matches; 0 against 0 is not a number, matches nothing and yields -1.
    /// </summary>
    public static ReservedGameTimeInfo ReservedGameTimeInfo =>
        GetTable<ReservedGameTimeInfo>(Table.ReservedGameTimeInfo);
    public static RouletteCellInfo RouletteCellInfo => GetTable<RouletteCellInfo>(Table.RouletteCellInfo);
    /// <summary>
    /// Rune rows have fixed stats and are described by StatUp, which takes no level. The same row
    /// given to StatAndStatUp would also be searched for UpByLevel columns.
    /// </summary>
    public static RuneInfo RuneInfo => GetTable<RuneInfo>(Table.RuneInfo);
    public static SelectBoxInfo SelectBoxInfo => GetTable<SelectBoxInfo>(Table.SelectBoxInfo);
    public static SelectBoxProductInfo SelectBoxProductInfo =>
        GetTable<SelectBoxProductInfo>(Table.SelectBoxProductInfo);
    public static TableInfoBase ShardInfo => GetTable<TableInfoBase>(Table.ShardInfo);
    /// <summary>
    /// Keys are text. Get with a number looks up its plain decimal form, so Get(7) finds the key 7
    /// but not a key written 07.
    /// </summary>
    public static TableInfoBase ShopInfo => GetTable<TableInfoBase>(Table.ShopInfo);
    public static ShopProductInfo ShopProductInfo => GetTable<ShopProductInfo>(Table.ShopProductInfo);
    public static TableInfoBase SkillDirectionInfo => GetTable<TableInfoBase>(Table.SkillDirectionInfo);
    public static TableInfoBase SkillFactorInfo => GetTable<TableInfoBase>(Table.SkillFactorInfo);
    public static TableInfoBase SkillInfo => GetTable<TableInfoBase>(Table.SkillInfo);
    /// <summary>
    /// The other three skill tables above are in measuredTables; this one is not, so its load is
    /// missing from the logged sizes.
    /// </summary>
    public static TableInfoBase SkillTooltipLinkInfo => GetTable<TableInfoBase>(Table.SkillTooltipLinkInfo);
    public static SpecialQuestInfo SpecialQuestInfo => GetTable<SpecialQuestInfo>(Table.SpecialQuestInfo);
    public static TableInfoBase SpecialShopInfo => GetTable<TableInfoBase>(Table.SpecialShopInfo);
    public static SpecialShopProductInfo SpecialShopProductInfo =>
        GetTable<SpecialShopProductInfo>(Table.SpecialShopProductInfo);
    public static TableInfoBase StoryInfo => GetTable<TableInfoBase>(Table.StoryInfo);
    public static SuggestionInfo SuggestionInfo => GetTable<SuggestionInfo>(Table.SuggestionInfo);
    public static SummonTempleEquipmentMileageRewardInfo SummonTempleEquipmentMileageRewardInfo =>
        GetTable<SummonTempleEquipmentMileageRewardInfo>(Table.SummonTempleEquipmentMileageRewardInfo);
    public static SummonTempleInfo SummonTempleInfo => GetTable<SummonTempleInfo>(Table.SummonTempleInfo);
    public static SummonTempleMileageRewardInfo SummonTempleMileageRewardInfo =>
        GetTable<SummonTempleMileageRewardInfo>(Table.SummonTempleMileageRewardInfo);
    public static SummonTicketInfo SummonTicketInfo => GetTable<SummonTicketInfo>(Table.SummonTicketInfo);
    public static ConfigInfoBase SystemConfigInfo => GetTable<ConfigInfoBase>(Table.SystemConfigInfo);
    public static TalkPortraitInfo TalkPortraitInfo => GetTable<TalkPortraitInfo>(Table.TalkPortraitInfo);
    public static TimeRewardInfo TimeRewardInfo => GetTable<TimeRewardInfo>(Table.TimeRewardInfo);
    public static TimeRiftInfo TimeRiftInfo => GetTable<TimeRiftInfo>(Table.TimeRiftInfo);
    /// <summary>
    /// This and TranslationStringPackage do not end in Info as the other properties do. The name
    /// still has to equal the Table member, as both are in measuredTables and are found by that
    /// text.
    /// </summary>
    public static TranslationString TranslationString => GetTable<TranslationString>(Table.TranslationString);
    public static TranslationStringPackage TranslationStringPackage =>
        GetTable<TranslationStringPackage>(Table.TranslationStringPackage);
    public static TutorialResourceInfo TutorialResourceInfo =>
        GetTable<TutorialResourceInfo>(Table.TutorialResourceInfo);
    public static ConfigInfoBase UserConfigInfo => GetTable<ConfigInfoBase>(Table.UserConfigInfo);
    public static UserLevelInfo UserLevelInfo => GetTable<UserLevelInfo>(Table.UserLevelInfo);
    public static UserLevelShopPackageInfo UserLevelShopPackageInfo =>
        GetTable<UserLevelShopPackageInfo>(Table.UserLevelShopPackageInfo);
    public static WorldJobEventInfo WorldJobEventInfo => GetTable<WorldJobEventInfo>(Table.WorldJobEventInfo);
    /// <summary>
    /// The properties are in alphabetical order for the reader only. None has an initializer, so
    /// moving one changes neither when nor in which order tables are opened.
    /// </summary>
    public static WorldJobInfo WorldJobInfo => GetTable<WorldJobInfo>(Table.WorldJobInfo);
}
