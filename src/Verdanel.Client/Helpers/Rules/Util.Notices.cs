/*
 * Decides for each kind of notice whether its dot should show. CheckNoticeCondition is the single
 * entry: it picks a test by the notice type, and a type without a case gives false. Simple cases
 * read Account directly, while the longer ones go to the private helpers below or to the reward
 * checks for jobs, daily tries and combinations. Event notices first narrow the time events down
 * to those now active, then ask the matching check for each index. The optional parameters matter
 * only to the job event reward.
 */
using Verdanel.Client.Modes;
using Verdanel.Client.Shop;
using static Verdanel.Client.Core.MyEnum;
using Notice = Verdanel.Client.Core.MyEnum.NoticeConditionType;

namespace Verdanel.Client.Helpers;

// The conditions behind the dots that mark where something waits for the player.
public static partial class Util
{
    /// <param name="parameters">For a job event's reward only: its <see cref="JobEventType"/>, then one event's index.</param>
    public static bool CheckNoticeCondition(Notice noticeConditionType, params object[] parameters) =>
        noticeConditionType switch
        {
            Notice.CampaignBackgroundPlayRewardReady => IsRunOver(
                Account.CampaignBackgroundPlay.Value,
                canBeShortened: true
            ),
            Notice.EpisodeBackgroundPlayRewardReady => IsRunOver(
                Account.EpisodeBackgroundPlay.Value,
                canBeShortened: false
            ),
            Notice.DailyQuestRewardReady => CanReceiveQuestReward(QuestType.Daily),
            Notice.WeeklyQuestRewardReady => CanReceiveQuestReward(QuestType.Weekly),
            Notice.MonthlyQuestRewardReady => CanReceiveQuestReward(QuestType.Monthly),
            Notice.AchievementQuestRewardReady => CanReceiveQuestReward(QuestType.Achievement),
            Notice.SpecialQuestRewardReady => CanReceiveQuestReward(QuestType.Special),
            Notice.NewbieQuestRewardReady => CanReceiveQuestReward(QuestType.Newbie),
            Notice.Newbie2QuestRewardReady => CanReceiveQuestReward(QuestType.Newbie2),
            Notice.Newbie3QuestRewardReady => CanReceiveQuestReward(QuestType.Newbie3),
            Notice.CampaignStarRewardReady => IsStarRewardReady(),
            Notice.UserLevelRewardReady => Account.UsedLevel.Value < Account.Level.Value
                && Account.Level.Value >= Tables.UserLevelInfo.GetFirstUserLevelWithRewards(),
            Notice.HeroCollectionRewardReady => ConstVar.HeroRarityTypes.Any(Account.IsRedAlarmOnForHeroCollectionOf),
            Notice.HeroCollectionSetRewardReady => Account.AllHeroCollectionSetStatus.ContainsValue(
                HeroCollectionSetStatus.CanReceiveReward
            ),
            Notice.HeroCollectionNewHeroGreenAlarmNoticed => ConstVar.HeroRarityTypes.Any(
                Account.IsGreenAlarmOnForHeroCollectionOf
            ),
            Notice.NewCostumeGreenAlarmNoticed => Account.IsGreenAlarmOnForCostumeShop(),
            Notice.NewHeroRebornGreenAlarmNoticed => Account.IsGreenAlarmOnForHeroReborn(),
            Notice.NeedNewHeroRebornNotice => MenuConfigManager.Instance.CheckUnlockCondition("HeroReborn", false)
                && Tables.HeroRebornInfo.Rows.Any(OffersNoticedRebornGroup),
            Notice.ArenaDailyParticipationRewardReady => IsDailyTryRewardReady(
                Account.ArenaData,
                "ArenaDailyParticipationRewardInfo",
                Tables.UserConfigInfo.GetInt("RequireArenaRepeatParticipationRewardCount")
            ),
            Notice.CastleDailyParticipationRewardReady => IsDailyTryRewardReady(
                Account.CastleInfo,
                "CastleDailyParticipationRewardInfo",
                Tables.UserConfigInfo.GetInt("RequireCastleRepeatParticipationRewardCount")
            ),
            Notice.JungleDailyParticipationRewardReady => IsDailyTryRewardReady(
                Account.JungleInfo,
                "JungleDailyParticipationRewardInfo",
                0
            ),
            Notice.JungleComplete => Account.JungleInfo.Value.Peek("Teams").Childs.Any(IsJungleTeamRewardEnabled),
            Notice.FreeSummonTempleReady => Account.IsAbleToSummonFree(""),
            Notice.SummonTicketReady => Account.HaveAnySummonTicket(),
            Notice.MonthlyShopPackageRewardReady => Account
                .MonthlyShopInfo.Value.Peek("PackagePurchases")
                .Childs.Any(package => package["DailyReward"].Value == "Enabled"),
            Notice.UserLevelShopPackageRewardReady => IsLevelPackageRewardReady(),
            Notice.UserCashPackageShopAllLowPriceExist => Tables
                .CashPackageShopGroupInfo.GetListByCashPackageShopIndex("LowPrice")
                .Any(IsGroupOnSale),
            Notice.GuildDailyAttendanceReady => Account.CanAttendGuild(),
            Notice.GuildDailyRewardEnabled => Account.GuildInfo.Value.DailyReward == "Enabled",
            // Grade 1 is the highest.
            Notice.CastleGradeRewardReady => Account.CastleInfo.Value.Peek("BestCastleGrade").AsInt
                < Account.CastleInfo.Value.Peek("UsedBestCastleGrade").AsInt,
            Notice.ParcelExist => Account.IsParcelExist.Value,
            Notice.JobEventRewardReady => IsJobEventRewardReady(
                (JobEventType)(parameters.ElementAtOrDefault(0) ?? JobEventType.Panel),
                (string?)parameters.ElementAtOrDefault(1)
            ),
            Notice.WorldJobEventRewardReady => RunningEventIndices(TimeEventWhat.WorldJobEvent)
                .Any(CheckWorldJobEventRewardEnabled),
            Notice.BingoEventRewardReady => RunningEventIndices(TimeEventWhat.BingoEvent)
                .Any(CheckBingoEventRewardEnabled),
            Notice.JobEventCompleted => AreAllDone(TimeEventWhat.JobEvent, Tables.JobEventInfo, CheckJobEventCompleted),
            Notice.WorldJobEventCompleted => AreAllDone(
                TimeEventWhat.WorldJobEvent,
                Tables.WorldJobEventInfo,
                CheckWorldJobEventCompleted
            ),
            Notice.ChallengeQuest => Account.ChallengeQuestDatas.IsEnableReward(""),
            Notice.GuildWarContributeReward =>
                Guild.GuildWarManager.Instance.GuildWarResultData.Value.IsEnableContributeReward(),
            Notice.GuildWarLootReward => Guild.GuildWarManager.Instance.GuildWarResultData.Value.IsEnableLootReward(),
            Notice.TimeReward => Account.GetTimeReward() is not null,
            Notice.CombinationSystemReady => IsCombinationSystemReady(),
            Notice.RegisterKelpaMember => MyAuthInfo.AccountType is AccountType.DravikGuest or AccountType.KelpaGuest,
            _ => false,
        };

    /// <summary>
    /// Tells whether a background play has finished. The caller says whether ShortenedSeconds
    /// counts, which it does for the campaign but not for episodes.
    /// </summary>
    static bool IsRunOver(JSONNode run, bool canBeShortened)
    {
        // A run that was not started has no end to work out, so its other fields are not read.
        if (!run.Peek("Started").AsBool)
            return false;
        // The run lasts for all its plays together: 30 plays of 60 seconds take 1800 seconds, and
        // 300 shortened seconds bring that down to 1500.
        var seconds =
            run["SecondsPerPlay"].AsInt * run["Count"].AsInt - (canBeShortened ? run["ShortenedSeconds"].AsInt : 0);
        // The end is compared with the server's time, so the device clock does not decide. A run
        // ending exactly now is not over yet.
        return QBDateTime.ParseFromUTC(run["StartedAt"].Value).AddSeconds(seconds) < QBDateTime.ServerNow;
    }

    /// <summary>For the difficulty of the battle just fought.</summary>
    static bool IsStarRewardReady()
    {
        // Enum.Parse throws on a name that is not a CampaignDifficulty, so the room info must hold
        // a valid difficulty when this notice is checked.
        var difficulty = Enum.Parse<CampaignDifficulty>(MyRoomInfo.Instance.JRoomInfo["GameInfo"]["Difficulty"].Value);
        var land = Account.CampaignLandClears.Value.Peek(GetCampaignName(difficulty)).GetValueByIndex(0);
        var prefix = CampaignRewardsStatus.GetCampaignStarRewardIndex(
            MyAccountInfo.CampaignDifficultyToLandSlot(difficulty),
            difficulty,
            ""
        );
        // What follows the prefix in a key is the number of stars that the reward needs. Only the
        // first goal above UsedStar is tested, so the keys must run in rising order. With goals
        // 10, 20 and 30 and UsedStar 10, the next goal is 20: 25 stars light the dot, 15 do not.
        return WorldTable("CampaignStarRewardInfo")
            .Keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal))
            .Select(key => Integer(key[prefix.Length..]))
            .Where(goal => land["UsedStar"].AsInt < goal)
            .Take(1)
            .Any(goal => land["Star"].AsInt >= goal);
    }

    /// <summary>
    /// Tells whether this week's reborn groups of the row include the one group that the user
    /// config names for notices.
    /// </summary>
    static bool OffersNoticedRebornGroup(JSONNode reborn)
    {
        var weeks = reborn["RebornGroups"];
        var noticed = Tables.UserConfigInfo.GetStr("HeroRebornGroupIndexForNoticeAndAlarm");
        // The weeks take turns by remainder: with four entries, week 10 uses entry 2, counted from
        // 0. The emptiness test must come first, since a count of 0 would make the remainder
        // throw.
        return !weeks.IsEmpty()
            && weeks[Account.SystemData.Value.Peek("WeekNumber").AsInt % weeks.Count]
                .Childs.Any(group => group["GroupIndex"].Value == noticed);
    }

    /// <summary>
    /// Looks at the last bought package only, and gives false when there is none. A reward waits
    /// when its level lies above UsedLevel and no higher than the player's level: with UsedLevel 10
    /// and player level 25, a reward at level 20 counts but those at 10 and 30 do not.
    /// </summary>
    static bool IsLevelPackageRewardReady() =>
        UserLevelShopPopup.GetLastBoughtPackageInfo() is { } bought
        && Tables
            .UserLevelShopPackageInfo.Get(bought["Index"].Value, "LevelRewards")
            .Keys.Select(Integer)
            .Any(level => bought["UsedLevel"].AsInt < level && level <= Account.Level.Value);

    static bool IsGroupOnSale(JSONNode group)
    {
        var (index, level) = (group["Index"].Value, Account.Level.Value);
        // Both level limits are inclusive. The group must also have an active time event of its
        // own and still have something left to buy.
        return group["MinUserLevel"].AsInt <= level
            && level <= group["MaxUserLevel"].AsInt
            && ActiveEvents(TimeEventWhat.CashPackageShopGroup, index).Count > 0
            && !IsCashPackageShopGroupSoldOut(index);
    }

    /// <summary>
    /// Without an index, any running event of the type can light the dot; with one, only that event
    /// can. The table stores the type as text, so it is compared with the enum member's name.
    /// </summary>
    static bool IsJobEventRewardReady(JobEventType type, string? onlyIndex) =>
        RunningEventIndices(TimeEventWhat.JobEvent)
            .Any(index =>
                Tables.JobEventInfo.Get(index, "Type").Value == type.ToString()
                && (string.IsNullOrEmpty(onlyIndex) || index == onlyIndex)
                && IsMeantForPlayer(Tables.JobEventInfo.Get(index))
                && CheckJobEventRewardEnabled(index)
            );

    /// <summary>An event that is always active never lights a dot.</summary>
    static IEnumerable<string> RunningEventIndices(TimeEventWhat kind) =>
        Account
            .GetTimeEventsByWhat(kind)
            .Where(timeEvent => GetTimeEventState(timeEvent).TimeEventStateType == TimeEventStateType.TimeLimitedActive)
            .Select(timeEvent => IndexOf(kind, timeEvent));

    /// <summary>
    /// Events not meant for the player are passed over, so they cannot hold the answer back. With
    /// no active event, or none meant for the player, the answer is true.
    /// </summary>
    static bool AreAllDone(TimeEventWhat kind, TableInfoBase events, Func<string, bool> isCompleted) =>
        ActiveEvents(kind)
            .Select(timeEvent => IndexOf(kind, timeEvent))
            .All(index => !IsMeantForPlayer(events.Get(index)) || isCompleted(index));

    /// <summary>
    /// An event without tags is for everyone; otherwise the row's tags are checked against the
    /// player's.
    /// </summary>
    static bool IsMeantForPlayer(JSONNode eventRow) =>
        eventRow["UserTagNames"].IsEmpty() || Account.ExistAnyUserTags(eventRow["UserTagNames"].AsArray);
}
