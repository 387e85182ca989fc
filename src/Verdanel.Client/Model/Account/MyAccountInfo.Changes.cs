/*
 * Folds server replies into the account's members. SetMyAccount takes a whole object, applies
 * equipment first, then looks up each other key in a table of handlers built once per account.
 * Handlers for larger blocks go through SetMyAccountWithKey, which can also be called directly for
 * a single block. Each merge has a number, and plain values remember the merge that last set them.
 * SetMyAccountLate uses that to drop outdated values from a reply whose merge was put off, then
 * passes the rest to SetMyAccount.
 */
using System.Collections.Frozen;
using System.Globalization;
using Verdanel.Client.Modes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Model;

// The one place where a login's reply, or the changes in a later one, are folded into the account.
public sealed partial class MyAccountInfo
{
    const int AchievementLevel = 50;
    const int FirstGoldAchievement = 1_000_000;
    const int SecondGoldAchievement = 10_000_000;

    /// <summary>
    /// Handles one key of a reply. With refresh true the value is the whole set and replaces what
    /// is held; with false it holds changes only. Handlers for which this makes no difference
    /// ignore it.
    /// </summary>
    delegate void ApplyKey(JSONNode value, bool refresh);

    /// <summary>
    /// Built on first use, since the handlers need this instance. Many of them capture a
    /// ReactiveValue object at that moment, so those members must keep the same object afterwards:
    /// set their Value, don't replace them.
    /// </summary>
    FrozenDictionary<string, ApplyKey> AccountKeys => field ??= ListAccountKeys().ToFrozenDictionary();

    // The merges so far, and for each plain member the last merge that set it.
    int merges;
    /// <summary>
    /// Keys are the reply's own names, recorded even when no handler knows them. A key that is
    /// absent counts as merge 0.
    /// </summary>
    readonly Dictionary<string, int> lastMergeOf = [];

    /// <summary>A mark of the account as it is now, for changes whose merge is put off.</summary>
    public int MergesSoFar => merges;

    /// <summary>Applies the members in the order in which they came; those that it does not know are skipped.</summary>
    /// <param name="refresh">The equipment, products, costumes, usages and random arena in it are whole.</param>
    public void SetMyAccount(JSONNode? jData, bool refresh)
    {
        // Null means the reply had no account changes, which is normal; anything else that is not
        // an object is an error.
        if (jData is null)
            return;
        if (jData is not JSONClass changes)
            throw new ArgumentException("The account's changes must be an object.", nameof(jData));

        // Heroes look up what they wear, so equipment comes first.
        if (changes.ContainsKey("Equipments"))
            PrivateSetEquipments(changes["Equipments"], refresh);

        // Must be read before the handlers run, as the Level handler overwrites it.
        var levelBefore = Level.Value;
        // Raised before the loop so that the values set below carry this merge's number, and a
        // mark taken earlier is lower than it.
        merges++;
        // Walks a copy, so a handler that alters the object can't break the loop. Equipments has
        // no entry in the table and is therefore not applied a second time here.
        foreach (var (key, value) in changes.ToList())
        {
            // Only plain values are stamped. Objects and arrays may carry partial changes, so a
            // later one does not make an earlier one worthless.
            if (value is JSONData)
                lastMergeOf[key] = merges;
            if (AccountKeys.TryGetValue(key, out var apply))
                apply(value, refresh);
        }
        // A level below 1 means none had been loaded yet, so going from 0 to 30 at the first merge
        // shows nothing, while 30 to 31 does. It waits until after the loop so that the popup
        // opens on a fully merged account.
        if (levelBefore >= 1 && Level.Value != levelBefore)
            ShowLevelUp(levelBefore);
    }

    /// <summary>
    /// Merges changes that arrived at the <paramref name="mark"/> and were put off, without the plain values that a
    /// later reply has set since: those are newer. Gold that a reward brought during a battle's result stays so.
    /// </summary>
    public void SetMyAccountLate(JSONNode? jData, int mark)
    {
        // Only an object can be filtered by key. Null and wrong types go to SetMyAccount, which
        // ignores the first and throws for the second.
        if (jData is not JSONClass changes)
        {
            SetMyAccount(jData, false);
            return;
        }
        var current = new JSONClass();
        // Builds a new object and leaves the caller's entries in place.
        foreach (var (key, value) in changes)
        {
            // With a mark of 4, a Gold last set by merge 6 is dropped, while an Exp last set by
            // merge 3 or 4 is kept. Objects and arrays are kept whatever the mark.
            if (value is not JSONData || lastMergeOf.GetValueOrDefault(key) <= mark)
                current[key] = value;
        }
        // This counts as a new merge, so the plain values that remain are stamped again as the
        // latest.
        SetMyAccount(current, false);
    }

    /// <summary>Applies one named block. <paramref name="isClear"/> matters only for the summon temple.</summary>
    public void SetMyAccountWithKey(string? key, JSONNode jData, bool isClear = false)
    {
        // CombinationUsages given by name replaces the whole set, whereas through SetMyAccount it
        // follows the caller's refresh. The event shops are updated one by one.
        Action<JSONNode>? apply = key switch
        {
            "CombinationUsages" => usages => SetCombinationUsages(usages, refresh: true),
            "CashPackageShop" => SetCashPackageShop,
            "Shop" => SetShop,
            "EventShops" => shops => shops.Childs.ToList().ForEach(UpdateEventShop),
            "SummonTemple" => temple => SetSummonTemple(temple, isClear),
            "Episodes" => episodes => EpisodeManager.UpdateEpisodes(ArrayOf(episodes)),
            "IronSource" => IronSourceData.SetAndNotify,
            _ => null,
        };
        // A key that is null or not listed leaves the account unchanged, without an error.
        apply?.Invoke(jData);
    }

    /// <summary>
    /// Maps each key of a reply to its handler. To support a new key, add it here. A key written
    /// twice would not fail: the later entry silently wins. Only Products, Costumes,
    /// CombinationUsages and RandomArena pass refresh on; the others act the same either way.
    /// Equipments is left out on purpose of the order, because SetMyAccount applies it before this
    /// table is used.
    /// </summary>
    Dictionary<string, ApplyKey> ListAccountKeys() =>
        new()
        {
            ["Id"] = (value, _) => UserId = value.Value,
            ["Nickname"] = TextInto(Nickname),
            ["Icon"] = TextInto(IconIndex),
            ["Role"] = (value, _) => UserRoleType = RoleNamed(value.Value),
            ["RoleData"] = (value, _) => UserRoleData = ArrayOf(value),
            ["KelpaNicknameNo"] = (value, _) => SetKelpaNicknameNo(value.Value),
            ["DailyResetedAt"] = (value, _) => DailyResetedAt = ServerClock.ReadLocal(value.Value),

            ["Level"] = (value, _) => SetLevel(value.AsInt),
            ["Exp"] = NumberInto(Exp),
            ["UsedLevel"] = NumberInto(UsedLevel),
            ["Gold"] = (value, _) => SetGold(value.AsInt),
            ["MagicGem"] = NumberInto(MagicGem),
            ["RebornGem"] = NumberInto(RebornGem),
            ["AncientGem"] = NumberInto(AncientGem),
            ["MagicTowerToken"] = NumberInto(MagicTowerToken),
            ["EventMagicTowerToken"] = NumberInto(EventMagicTowerToken),
            ["EventTimeRiftToken"] = NumberInto(EventTimeRiftToken),
            ["FriendToken"] = NumberInto(FriendToken),
            ["ArenaToken"] = NumberInto(ArenaToken),
            ["GuildToken"] = NumberInto(GuildToken),
            ["SiegeToken"] = NumberInto(SiegeToken),
            ["CastleToken"] = NumberInto(CastleToken),
            ["RaidToken"] = NumberInto(RaidToken),
            ["EventToken"] = NumberInto(EventToken),
            ["NextGoldChargeAmount"] = NumberInto(NextGoldChargeAmount),
            ["DailyGoldChargeCount"] = NumberInto(DailyGoldChargeCount),
            ["DailyStaminaChargeCount"] = NumberInto(DailyStaminaChargeCount),
            ["DailySkillPointChargeCount"] = NumberInto(DailySkillPointChargeCount),
            ["CumulativePayment"] = (value, _) => CumulativePayment.Value = value.AsInt,

            ["Stamina"] = NumberInto(Stamina),
            ["CastleStamina"] = NumberInto(CastleStamina),
            ["ArenaStamina"] = NumberInto(ArenaStamina),
            ["RaidStamina"] = NumberInto(RaidStamina),
            ["StaminaRefilledAt"] = RefillOf("Stamina", at => StaminaRefilledAt = at, StaminaRefillTime),
            ["CastleStaminaRefilledAt"] = RefillOf(
                "CastleStamina",
                at => CastleStaminaRefilledAt = at,
                CastleStaminaRefillTime
            ),
            ["ArenaStaminaRefilledAt"] = RefillOf(
                "ArenaStamina",
                at => ArenaStaminaRefilledAt = at,
                ArenaStaminaRefillTime
            ),
            ["RaidStaminaRefilledAt"] = RefillOf(
                "RaidStamina",
                at => RaidStaminaRefilledAt = at,
                RaidStaminaRefillTime
            ),

            ["Heroes"] = (value, _) => SetHeroes(value),
            ["HeroCollections"] = (value, _) => SetHeroCollections(value),
            ["HeroCollectionSets"] = (value, _) => SetHeroCollectionSets(value),
            ["MasterSkillUpgrades"] = (value, _) => SetMasterSkillUpgrades(value),
            ["UnlockedMasterSkillSequence"] = NumberInto(UnlockedMasterSkillSequence),

            ["Products"] = SetAllProducts,
            ["Costumes"] = SetCostumes,
            ["CombinationUsages"] = SetCombinationUsages,
            ["EquipmentInventorySlotCount"] = NumberInto(EquipmentInventorySlotCount),
            ["HeroSubInventoryCount"] = NumberInto(HeroSubInventory.SubInventoryCount),
            ["EquipmentSubInventoryCount"] = NumberInto(EquipmentSubInventory.SubInventoryCount),
            ["HeroSubInventories"] = (value, _) => HeroSubInventory.OnChangedData(value),
            ["EquipmentSubInventories"] = (value, _) => EquipmentSubInventory.OnChangedData(value),

            ["RandomArena"] = SetRandomArena,
            ["RandomArenaCount"] = NumberInto(RandomArenaCount),
            ["RandomArenaWinCount"] = NumberInto(RandomArenaWinCount),
            ["Arena"] = MergeInto(ArenaData),
            ["Castle"] = MergeInto(CastleInfo),
            ["Raid"] = MergeInto(RaidData),
            ["RaidHostNickname"] = (value, _) => RaidHostNickname = value.Value,
            ["RaidRequestFilter"] = TextInto(RaidRequestFilter),
            ["Episodes"] = Block("Episodes"),

            ["GuildId"] = (value, _) => SetGuildData(new JSONClass { ["GuildId"] = value }, isResetData: false),
            ["Friends"] = (value, _) => MyFriendsInfo.Instance.AddOrUpdateMyFriends(ArrayOf(value)),
            ["PublicChannel"] = (value, _) => JoinPublicChannel(value.Value),

            ["SummonTemple"] = Block("SummonTemple"),
            ["Shop"] = Block("Shop"),
            ["CashPackageShop"] = Block("CashPackageShop"),
            ["EventShops"] = Block("EventShops"),
            ["IronSource"] = Block("IronSource"),
            ["MonthlyShop"] = MergeInto(MonthlyShopInfo),
            ["UserLevelShop"] = MergeInto(UserLevelShopInfo),
            ["AttendanceShop"] = (value, _) => AttendanceShopData.Value = value["PackagePurchases"],

            ["Attendance"] = (value, _) => SetAttendance(value),
            ["GuideCompletes"] = (value, _) => GuideCompletes.SetAndNotify(ArrayOf(value)),
            ["QuestProgress"] = (value, _) => SetQuestProgress(value),
            ["ChallengeQuest"] = (value, _) => ChallengeQuestDatas.OnChangedData(value, false),
            ["TimeRewardedAt"] = (value, _) => TimeRewardedAt.Value = QBDateTime.ParseFromUTC(value.Value),
            ["UserTags"] = (value, _) => SetUserTags(value),
            ["BonusTimes"] = (value, _) => SetBonusTimes(value),
            ["JobEvent"] = (value, _) => PatchEvent(JobEventDatas, value, "Jobs"),
            ["Job"] = (value, _) => PatchEventRecord(JobEventDatas, "JobEventIndex", "Jobs", value),
            ["BingoEvent"] = (value, _) => PatchEvent(BingoEventDatas, value, "BingoCells", "BingoLines"),
            ["BingoCell"] = (value, _) => PatchEventRecord(BingoEventDatas, "BingoEventIndex", "BingoCells", value),
            ["BingoLine"] = (value, _) => PatchEventRecord(BingoEventDatas, "BingoEventIndex", "BingoLines", value),
        };

    static ApplyKey NumberInto(ReactiveValue<int> member) => (value, _) => member.Value = value.AsInt;

    static ApplyKey TextInto(ReactiveValue<string> member) => (value, _) => member.Value = value.Value;

    /// <summary>
    /// For blocks of which a reply may carry only some members: those are updated and the others
    /// stay.
    /// </summary>
    static ApplyKey MergeInto(ReactiveValue<JSONNode> member) => (value, _) => Merge(member, value);

    /// <summary>
    /// Leaves isClear at false, so a summon temple that arrives in an account reply is never
    /// treated as a clear.
    /// </summary>
    ApplyKey Block(string key) => (value, _) => SetMyAccountWithKey(key, value);

    /// <summary>
    /// Stores the last refill and derives the next one from it. The setting's name is built from
    /// the pool, so "RaidStamina" reads RaidStaminaRefillSeconds. With 300 seconds, a refill at
    /// 10:00:00 puts the next at 10:05:00.
    /// </summary>
    static ApplyKey RefillOf(string pool, Action<DateTime> setRefilledAt, ReactiveValue<DateTime> nextRefill) =>
        (value, _) =>
        {
            var refilledAt = ServerClock.ReadLocal(value.Value);
            setRefilledAt(refilledAt);
            nextRefill.Value = refilledAt.AddSeconds(Tables.UserConfigInfo.GetInt($"{pool}RefillSeconds"));
        };

    /// <summary>
    /// Update changes the held node in place and Value is not assigned, so subscribers hear of it
    /// through Notify.
    /// </summary>
    static void Merge(ReactiveValue<JSONNode> member, JSONNode changes)
    {
        member.Value.Update(changes);
        member.Notify();
    }

    /// <summary>
    /// Anything that is not an array, null included, becomes a new empty one, so callers can loop
    /// over or store the result without a check.
    /// </summary>
    static JSONArray ArrayOf(JSONNode node) => node as JSONArray ?? [];

    /// <summary>A record without a count is owned.</summary>
    static bool IsGone(JSONNode record) => record.ContainsKey("Count") && record["Count"].AsInt == 0;

    /// <summary>
    /// Only a role's own name counts: a number would name a role that does not exist, and every role but the plain
    /// user's may use the developer commands.
    /// </summary>
    static UserRoleType RoleNamed(string name) => EnumTable<UserRoleType>.ByName.GetValueOrDefault(name);

    /// <summary>
    /// Empty text leaves the number as it was; text that is not a whole number throws.
    /// </summary>
    void SetKelpaNicknameNo(string text)
    {
        if (text.Length > 0)
            KelpaNicknameNo = long.Parse(text, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Before LoggedIn is true the level is stored without an achievement, so loading an account
    /// that is already at 50 does not count as reaching it.
    /// </summary>
    void SetLevel(int level)
    {
        Level.Value = level;
        if (LoggedIn && level == AchievementLevel)
            Achieve(GoogleAchievementType.UserLevel_50);
    }

    void SetGold(int gold)
    {
        // Both tests compare the old amount with the new, so they must come before Gold is set.
        // Going from 999,000 to 1,000,500 reaches the first mark; going on to 1,200,000 reaches
        // neither.
        if (Reaches(FirstGoldAchievement))
            Achieve(GoogleAchievementType.GetGold_100);
        else if (Reaches(SecondGoldAchievement))
            Achieve(GoogleAchievementType.GetGold_1000);
        Gold.Value = gold;

        bool Reaches(int amount) => LoggedIn && Gold.Value < amount && gold >= amount;
    }

    static void Achieve(GoogleAchievementType achievement) =>
        GooglePlayGamesManager.IncrementAchievement(achievement, 1);

    /// <summary>
    /// Level.Value already holds the new level here, which is why the old one has to be passed in.
    /// </summary>
    void ShowLevelUp(int levelBefore)
    {
        var frame = new PopupWindow.PopupCreateData(
            POPUPWINDOW_CLOSETYPE.WHOLE_SCREEN,
            () =>
                Dialogs.TryToCreateCashPackageShopGroupRecommendPopup(
                    CashPackageShopGroupRecommendPopupFromType.LevelUp
                ),
            showLightEffect: true,
            showTitle: false
        );
        Dialogs.CreatePopup("LevelupPopup", "", [levelBefore, Level.Value], frame);
        SoundManager.PlayUI("UI_LevelUp");
    }

    /// <summary>
    /// A whole arena replaces the held one, which also drops members it no longer has; a partial
    /// one can only add or overwrite.
    /// </summary>
    void SetRandomArena(JSONNode arena, bool refresh)
    {
        if (refresh)
            RandomArenaData.SetAndNotify(arena);
        else
            Merge(RandomArenaData, arena);
    }

    /// <summary>
    /// The type is checked while the arguments are evaluated, so a wrong value throws before the
    /// held progress is touched.
    /// </summary>
    void SetQuestProgress(JSONNode progress) =>
        Merge(QuestProgressInfo, progress as JSONClass ?? throw new FormatException("QuestProgress is not an object."));

    /// <summary>
    /// The new attendance is in place before CheckAttend is called.
    /// </summary>
    void SetAttendance(JSONNode attendance)
    {
        AttendanceInfo.Value = attendance;
        Http.CheckAttend();
    }

    static void JoinPublicChannel(string channel)
    {
        // "0" stands for no channel.
        if (channel != "0")
            Social.ChatManager.Instance.OnReceiveJoinedPublicChannel(channel, false);
    }
}
