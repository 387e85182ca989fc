/*
 * Keeps in memory what the client knows of the player's account, filled largely from server
 * replies and read or watched from elsewhere. Members of type ReactiveValue can be watched, and
 * need a Notify call after their contents are changed in place. Plain properties, dictionaries and
 * arrays wake nobody, so a lookup kept beside a reactive member has to be brought up to date
 * before that member is announced, as the experience books and sold-out flags are. Collections
 * handed to Plain come with the step that empties them.
 */
using Verdanel.Client.Equipment;
using Verdanel.Client.Guild;
using Verdanel.Client.Quests;

namespace Verdanel.Client.Model;

// Maps, lists and JSON objects are changed in place and then announced: watchers never get a copy.
public sealed partial class MyAccountInfo
{
    // Identity
    public string? UserId { get; set; }
    public DateTime CreatedAt { get; set; }
    /// <summary>
    /// Also part of the key under which the device settings are stored, so it has to be set before
    /// this character's settings are read or written.
    /// </summary>
    public ReactiveValue<string> Nickname { get; } = values.Value("");
    public ReactiveValue<string> IconIndex { get; } = values.Value("");
    public MyEnum.UserRoleType UserRoleType { get; set; }

    /// <summary>The role's menu switches: objects of "key" and "onoff".</summary>
    public JSONArray UserRoleData { get; set; } = [];

    /// <summary>The number by which the publisher knows this character.</summary>
    public long KelpaNicknameNo { get; set; }

    // Level, currencies and daily counters
    public ReactiveValue<int> Level { get; } = values.Number();
    public ReactiveValue<int> Exp { get; } = values.Number();

    /// <summary>The level up to which the level rewards have been taken.</summary>
    public ReactiveValue<int> UsedLevel { get; } = values.Number();

    public ReactiveValue<int> Gold { get; } = values.Number();
    public ReactiveValue<int> MagicGem { get; } = values.Number();
    public ReactiveValue<int> RebornGem { get; } = values.Number();
    public ReactiveValue<int> AncientGem { get; } = values.Number();
    public ReactiveValue<int> MagicTowerToken { get; } = values.Number();
    public ReactiveValue<int> EventMagicTowerToken { get; } = values.Number();
    public ReactiveValue<int> EventTimeRiftToken { get; } = values.Number();
    public ReactiveValue<int> FriendToken { get; } = values.Number();
    public ReactiveValue<int> ArenaToken { get; } = values.Number();
    public ReactiveValue<int> GuildToken { get; } = values.Number();
    public ReactiveValue<int> SiegeToken { get; } = values.Number();
    public ReactiveValue<int> CastleToken { get; } = values.Number();
    public ReactiveValue<int> RaidToken { get; } = values.Number();
    public ReactiveValue<int> EventToken { get; } = values.Number();
    public ReactiveValue<int> NextGoldChargeAmount { get; } = values.Number();
    public ReactiveValue<int> DailyGoldChargeCount { get; } = values.Number();
    public ReactiveValue<int> DailyStaminaChargeCount { get; } = values.Number();
    public ReactiveValue<int> DailySkillPointChargeCount { get; } = values.Number();
    public ReactiveValue<float> CumulativePayment { get; } = values.Value(0f);
    public DateTime DailyResetedAt { get; set; } = NeverReset;

    // Stamina pools. A refill time is when the next point is due; a charge count of -1 is not known yet.
    public ReactiveValue<int> Stamina { get; } = values.Number();
    /// <summary>
    /// Plain, so a change here wakes no watcher; a countdown on screen has to follow
    /// StaminaRefillTime. The castle, arena and raid pools are split the same way.
    /// </summary>
    public DateTime StaminaRefilledAt { get; set; }
    public ReactiveValue<DateTime> StaminaRefillTime { get; } = values.Value(DateTime.MinValue);
    public ReactiveValue<int> CastleStamina { get; } = values.Number();
    public DateTime CastleStaminaRefilledAt { get; set; }
    public ReactiveValue<DateTime> CastleStaminaRefillTime { get; } = values.Value(DateTime.MinValue);
    public ReactiveValue<int> DailyChargedCastleStaminaCount { get; } = values.Value(-1);
    public ReactiveValue<int> ArenaStamina { get; } = values.Number();
    public DateTime ArenaStaminaRefilledAt { get; set; }
    public ReactiveValue<DateTime> ArenaStaminaRefillTime { get; } = values.Value(DateTime.MinValue);
    public ReactiveValue<int> DailyChargedArenaStaminaCount { get; } = values.Value(-1);
    public ReactiveValue<int> RaidStamina { get; } = values.Number();
    public DateTime RaidStaminaRefilledAt { get; set; }
    public ReactiveValue<DateTime> RaidStaminaRefillTime { get; } = values.Value(DateTime.MinValue);
    public ReactiveValue<int> DailyChargedRaidStaminaCount { get; } = values.Value(-1);

    // Heroes and their collection

    /// <summary>Owned heroes, guardians left out.</summary>
    public ReactiveValue<int> HeroCount { get; } = values.Number();

    public ReactiveValue<bool> HeroDataChanged { get; } = values.Value(false);

    /// <summary>By hero index and evolve grade, such as 1001_3.</summary>
    public ReactiveValue<Dictionary<string, JSONNode>> HeroCollectionDictionary { get; } = values.Map<JSONNode>();

    /// <summary>By group index.</summary>
    public ReactiveValue<Dictionary<string, JSONNode>> HeroCollectionSetDictionary { get; } = values.Map<JSONNode>();

    public HeroData.Stat_ AddedHeroStatByHeroCollectionSet { get; set; } = new();
    public Dictionary<string, MyEnum.HeroCollectionSetStatus> AllHeroCollectionSetStatus { get; } =
        values.PlainMap<MyEnum.HeroCollectionSetStatus>();

    /// <summary>The hero indices with a collection reward to claim.</summary>
    public List<string> HeroCollectionAlarmOnListList { get; } = values.PlainList<string>();

    /// <summary>The evolve grades collected, by hero index.</summary>
    public MultiDictionary<string, int> HaveOwnedMaxLevelHeroList { get; } =
        values.Plain(new MultiDictionary<string, int>(), grades => grades.Clear());

    public ReactiveValue<bool> NewHeroNoticed { get; } = values.Value(false);
    public ReactiveValue<bool> NewCostumeNoticed { get; } = values.Value(false);
    public ReactiveValue<bool> NewHeroRebornNoticed { get; } = values.Value(false);
    /// <summary>
    /// Emptied and filled again from the server's list by SetFailedComposites. A material missing
    /// from it counts as failed 0 times in GetEvolveMaterialCompositeFailedCount.
    /// </summary>
    public Dictionary<string, int> EvolveMaterialCompositeFailedCountDictionary { get; } = values.PlainMap<int>();

    // Inventory, equipment, costumes and storages

    /// <summary>Every owned product, by type and then by id. The members below each publish one type.</summary>
    public ReactiveValue<JSONNode> InventoryProducts { get; } = values.Object();

    /// <summary>
    /// Each member from here to InventoryPieces needs its type in PublishedProducts, or
    /// InventoryProductsChanged passes it over. Once published, it holds the same object that
    /// InventoryProducts holds for the type, so a record stored in the middle of a batch can be
    /// read here before the announcement. EntranceTicket and RampartTicket have no member of their
    /// own; InventoryProducts is what to watch for them.
    /// </summary>
    public ReactiveValue<JSONNode> InventoryPromotionMaterials { get; } = values.Object();
    public ReactiveValue<JSONNode> InventoryEvolveMaterials { get; } = values.Object();
    public ReactiveValue<JSONNode> InventoryAwakeningMaterials { get; } = values.Object();
    public ReactiveValue<JSONNode> InventoryMaxLevelUpMaterials { get; } = values.Object();
    public ReactiveValue<JSONNode> InventoryJungleMaps { get; } = values.Object();
    public ReactiveValue<JSONNode> InventoryExpBooks { get; } = values.Object();
    public ReactiveValue<JSONNode> InventoryEquipmentExpBooks { get; } = values.Object();
    public ReactiveValue<JSONNode> InventoryRunes { get; } = values.Object();
    public ReactiveValue<JSONNode> InventoryEquipmentSeals { get; } = values.Object();
    /// <summary>
    /// HasGoldDummies counts the records here to decide whether the sell popup opens or a waiting
    /// guide goes straight on.
    /// </summary>
    public ReactiveValue<JSONNode> InventoryGoldDummies { get; } = values.Object();
    public ReactiveValue<JSONNode> InventoryClearTickets { get; } = values.Object();
    public ReactiveValue<JSONNode> InventorySummonTickets { get; } = values.Object();
    public ReactiveValue<JSONNode> InventoryShards { get; } = values.Object();
    public ReactiveValue<JSONNode> InventoryPieces { get; } = values.Object();
    /// <summary>
    /// The records of InventoryExpBooks by their index instead of their id. It follows each stored
    /// record, while the announcement waits for the batch's last one, so it can be ahead of what
    /// watchers have been told. To learn of a change, watch InventoryExpBooks.
    /// </summary>
    public JSONClass InventoryExpBooksByIndex { get; } = values.Plain(new JSONClass(), books => books.Clear());
    public JSONClass InventoryEquipmentExpBooksByIndex { get; } = values.Plain(new JSONClass(), books => books.Clear());
    public ReactiveValue<int> EquipmentInventorySlotCount { get; } = values.Number();
    public ReactiveValue<Dictionary<string, JSONNode>> Equipments { get; } = values.Map<JSONNode>();

    /// <summary>The wearer's hero id by equipment id; the heroes keep it up to date.</summary>
    public ReactiveValue<Dictionary<string, string>> EquippedEquipmentIdsWithHeroId { get; } = values.Map<string>();

    public ReactiveValue<JSONNode> Costumes { get; } = values.Object();
    /// <summary>
    /// A plain lookup beside Costumes: it has to be filled before Costumes is announced if the
    /// watchers are to find it current. The lookup of combination usages stands in the same
    /// relation to CombinationUsages.
    /// </summary>
    public Dictionary<string, JSONNode> CostumesByCostumeIndex { get; } = values.PlainMap<JSONNode>();
    public ReactiveValue<JSONNode> CombinationUsages { get; } = values.Object();
    public Dictionary<string, JSONNode> CombinationUsagesByCombinationSystemIndex { get; } =
        values.PlainMap<JSONNode>();
    public SubInventory HeroSubInventory { get; } = new(MyEnum.SubInventoryType.Hero);
    public SubInventory EquipmentSubInventory { get; } = new(MyEnum.SubInventoryType.Equipment);

    // Master skills
    public ReactiveValue<JSONArray> MasterSkillUpgrades { get; } = values.Array();
    public ReactiveValue<int> UnlockedMasterSkillSequence { get; } = values.Number();
    public ReactiveValue<bool> OnSavedMasterSkillIndicesChanged { get; } = values.Value(false);

    /// <summary>The last unlock that the player has been shown; -1 until the settings are read.</summary>
    public ReactiveValue<int> ConfirmedUnlockedMasterSkillSequence { get; } = values.Value(-1);

    // Game modes
    public ReactiveValue<JSONNode> RandomArenaData { get; } = values.Object();
    public ReactiveValue<int> RandomArenaCount { get; } = values.Number();
    public ReactiveValue<int> RandomArenaWinCount { get; } = values.Number();
    public ReactiveValue<JSONNode> ArenaData { get; } = values.Object();
    public Dictionary<string, JSONNode> TimeRiftActClearsByAct { get; } = values.PlainMap<JSONNode>();
    public ReactiveValue<JSONNode> TimeRiftData { get; } = values.Object();
    public ReactiveValue<JSONNode> EventTimeRiftData { get; } = values.Object();
    public ReactiveValue<JSONNode> RampartData { get; } = values.Object();
    public int RampartUnlockedDifficultyLevel { get; set; } = -1;
    public ReactiveValue<JSONNode> JungleInfo { get; } = values.Object();
    public ReactiveValue<JSONNode> CastleInfo { get; } = values.Object();
    public JSONArray CastleDefenceResultList { get; set; } = [];
    public ReactiveValue<bool> IsExistNewCastleDefenceResultList { get; } = values.Value(false);
    public ReactiveValue<JSONNode> MagicTowerData { get; } = values.Object();
    public ReactiveValue<JSONNode> EventMagicTowerData { get; } = values.Object();
    public ReactiveValue<JSONNode> DungeonData { get; } = values.Object();
    public ReactiveValue<JSONNode> RaidData { get; } = values.Object();
    public ReactiveValue<JSONNode> RaidRewards { get; } = values.Object();
    public ReactiveValue<string> RaidRequestFilter { get; } = values.Value("");
    public string RaidHostNickname { get; set; } = "";

    /// <summary>By game mode.</summary>
    public bool[] UseTurboGameSpeed { get; } = values.Plain(new bool[(int)MyEnum.GAME_MODE.Max], Array.Clear);

    // Campaign and episodes
    public ReactiveValue<JSONNode> CampaignProgress { get; } = values.Object();
    public ReactiveValue<JSONNode> CampaignLandClears { get; } = values.Object();
    public ReactiveValue<JSONNode> CampaignActClears { get; } = values.Object();
    public ReactiveValue<JSONNode> CampaignStepClears { get; } = values.Object();
    /// <summary>
    /// While Started is true, the run ends at StartedAt plus SecondsPerPlay times Count, less
    /// ShortenedSeconds: 10 plays of 60 seconds, shortened by 120, end 480 seconds after the start.
    /// CheckBackgroundPlayEnd waits for that moment, while StopBackgroundPlay needs only Started.
    /// </summary>
    public ReactiveValue<JSONNode> CampaignBackgroundPlay { get; } = values.Object();
    /// <summary>
    /// Timed by the same fields as the campaign's run, but its Index names the episode, where the
    /// campaign's stage is found by Difficulty and Act.
    /// </summary>
    public ReactiveValue<JSONNode> EpisodeBackgroundPlay { get; } = values.Object();
    public MyEnum.CampaignDifficulty[] CurrentCampaignDifficulty_ByLand { get; set; } = FirstDifficulties();
    public int[,] CurrentActIndex_ByLandAndCampaignDifficulty { get; set; } = FirstActs();
    public int CurrentLandSlot { get; set; }

    // Guild
    public ReactiveValue<GuildInfo> GuildInfo { get; } = values.Made(() => new GuildInfo());
    public ReactiveValue<JSONArray> UserGuildJoinRequestList { get; } = values.Array();
    public ReactiveValue<JSONArray> UserGuildJoinAcceptList { get; } = values.Array();
    public ReactiveValue<JSONArray> GuildJoinRequestList { get; } = values.Array();

    // Shops and summons
    public ReactiveValue<JSONNode> SummonTemple { get; } = values.Object();
    public ReactiveValue<JSONNode> MonthlyShopInfo { get; } = values.Object();
    public ReactiveValue<JSONNode> UserLevelShopInfo { get; } = values.Object();
    /// <summary>
    /// In the device's local time, so it must be compared with local times and not with UTC. It
    /// starts at the moment this object is made, so an age taken from it begins at zero.
    /// </summary>
    public DateTime LastMonthlyShopInfoUpdateTime { get; set; } = Time.LocalNow;
    /// <summary>
    /// IsRewardableAttendanceShop looks at the first entry alone: a reward waits while
    /// UsedAttendanceDay is below AttendanceDay, so 3 of 5 gives true and 5 of 5 gives false.
    /// </summary>
    public ReactiveValue<JSONNode> AttendanceShopData { get; } = values.Object();
    /// <summary>
    /// Keyed by group and product index together, through Util.GetPurchaseKey, so a lookup needs
    /// both. SetCashPackageShop refills it, works out the sold-out flags and only then announces
    /// it.
    /// </summary>
    public ReactiveValue<Dictionary<string, JSONNode>> CashPackageShopPurchases { get; } = values.Map<JSONNode>();
    /// <summary>
    /// Filled from the entries of CashPackageShopPurchases under the same keys, so a product
    /// without a purchase record has no entry, and a reader must allow for that. The flag turns
    /// true once the counter reaches the limit: with a limit of 3, at the third purchase. A product
    /// of kind Unlimit is not counted as sold out.
    /// </summary>
    public Dictionary<string, bool> CashPackageShopSoldOuts { get; } = values.PlainMap<bool>();
    public ReactiveValue<bool> CashPackageShopChangedOpenedAt { get; } = values.Value(false);
    /// <summary>
    /// Serves as a signal: SetShop sets it to true each time, through SetAndNotify, because the
    /// value itself does not change from one reply to the next. It comes after ShopPurchases and
    /// ShopPurchasesForAncientGemEvent are refilled, so a watcher finds both current.
    /// </summary>
    public ReactiveValue<bool> ShopPurchasesChanged { get; } = values.Value(false);
    public ReactiveValue<JSONNode> ShopPurchases { get; } = values.Object();
    /// <summary>
    /// Keyed by event name and product index, joined by an underscore, so the same product in two
    /// events keeps two records. ShopPurchases uses the index alone.
    /// </summary>
    public ReactiveValue<JSONNode> ShopPurchasesForAncientGemEvent { get; } = values.Object();

    /// <summary>By shop index, then by product index.</summary>
    public ReactiveValue<Dictionary<string, Dictionary<string, JSONNode>>> AllEventShopPurchases { get; } =
        values.Map<Dictionary<string, JSONNode>>();

    public ReactiveValue<JSONNode> IronSourceData { get; } = values.Object();
    public string TargetRewardType { get; set; } = "";
    public string TargetRewardIndex { get; set; } = "";

    // Events, quests, attendance, mail and notices
    public ReactiveValue<JSONNode> AttendanceInfo { get; } = values.Object();

    /// <summary>Set from the day's attendance until its popup has been shown.</summary>
    public bool JustAttended { get; set; }

    public ReactiveValue<JSONArray> TimeEventDatas { get; } = values.Array();
    public ReactiveValue<JSONNode> JobEventDatas { get; } = values.Object();
    /// <summary>
    /// A plain lookup beside JobEventDatas, which is the member to watch. The world job and bingo
    /// lookups below are paired with their data in the same way.
    /// </summary>
    public Dictionary<string, JSONNode> DicJobDataByJobIndex { get; } = values.PlainMap<JSONNode>();
    public ReactiveValue<JSONNode> WorldJobEventDatas { get; } = values.Object();
    public Dictionary<string, JSONNode> DicWorldJobDataByWorldJobIndex { get; } = values.PlainMap<JSONNode>();
    public ReactiveValue<bool> CommonJobEventTimeTicked { get; } = values.Value(false);
    public ReactiveValue<bool> BingoEventTimeTicked { get; } = values.Value(false);
    public ReactiveValue<JSONNode> BingoEventDatas { get; } = values.Object();
    public Dictionary<string, JSONNode> DicBingoDataByBingoIndex { get; } = values.PlainMap<JSONNode>();
    public ReactiveValue<JSONNode> QuestInfo { get; } = values.Object();
    public ReactiveValue<JSONNode> QuestProgressInfo { get; } = values.Object();
    public ChallengeQuestDatas ChallengeQuestDatas { get; } = new();
    /// <summary>
    /// AddToGuideCompletes checks for the guide before its request and again before adding it,
    /// because a reply may have brought the list meanwhile. With immediateComplete a guide is in
    /// here before the server has confirmed it.
    /// </summary>
    public ReactiveValue<JSONArray> GuideCompletes { get; } = values.Array();
    public ReactiveValue<JSONArray> Parcels { get; } = values.Array();
    /// <summary>
    /// Worked out by SetParcels from the time left when the list arrives: false for an empty list
    /// or when each parcel has expired, although expired ones stay in Parcels. Passing time alone
    /// does not change it.
    /// </summary>
    public ReactiveValue<bool> IsParcelExist { get; } = values.Value(false);
    public ReactiveValue<Dictionary<string, JSONNode>> UserTags { get; } = values.Map<JSONNode>();
    public ReactiveValue<Dictionary<string, JSONNode>> BonusTimes { get; } = values.Map<JSONNode>();
    public ReactiveValue<QBDateTime> TimeRewardedAt { get; } = values.Value(QBDateTime.InvalidDateTime);
    /// <summary>
    /// Notices that have not begun or are over can be among these; GetCurrentPopupNoticeInfo sorts
    /// them out by time when it is asked.
    /// </summary>
    public List<JSONNode> PopupNoticeInfos { get; } = values.PlainList<JSONNode>();
    public ReactiveValue<JSONNode> SystemData { get; } = values.Object();
    /// <summary>
    /// Keyed by slot number. PlainMap makes maps with text keys, so this one is passed to Plain
    /// along with its clearing step. GetChatMacro gives null for a slot without an entry.
    /// </summary>
    public Dictionary<int, string> ChatMacro { get; } =
        values.Plain(new Dictionary<int, string>(), macros => macros.Clear());
}
