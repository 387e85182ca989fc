using static Verdanel.Client.Core.MyEnum;
using Notice = Verdanel.Client.Core.MyEnum.NoticeConditionType;

namespace Verdanel.Client.Lobby;

/// <summary>What each place of the world map shows of the player's state: its dots and its counter.</summary>
public static class LocationSignRules
{
    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>Red where something waits to be collected, green where something new waits to be seen.</summary>
    public static (bool Red, bool Green) Alarms(LocationSignType type) =>
        type switch
        {
            LocationSignType.Campaign => (Util.CheckNoticeCondition(Notice.CampaignBackgroundPlayRewardReady), false),
            LocationSignType.Castle => (false, Account.IsExistNewCastleDefenceResultList.Value),
            LocationSignType.Episode => (Util.CheckNoticeCondition(Notice.EpisodeBackgroundPlayRewardReady), false),
            LocationSignType.Guild => GuildAlarms(),
            LocationSignType.Jungle => (Util.CheckNoticeCondition(Notice.JungleComplete), false),
            LocationSignType.Raid => (false, Raids.RaidManager.Instance.IsNewRaidPartyAccept.Value),
            LocationSignType.RandomArena => (false, IsRandomArenaEntryReady()),
            LocationSignType.SummonTemple => (Account.IsAlarmOnForSummonTemple(), false),
            _ => (false, false),
        };

    static (bool, bool) GuildAlarms()
    {
        var red =
            Util.CheckNoticeCondition(Notice.GuildDailyAttendanceReady)
            || Util.CheckNoticeCondition(Notice.GuildDailyRewardEnabled)
            || Util.CheckNoticeCondition(Notice.GuildWarContributeReward)
            || Util.CheckNoticeCondition(Notice.GuildWarLootReward);
        return (red, !red && (Account.ExistGuildJoinRequestList() || Account.ExistUserGuildJoinAcceptList()));
    }

    // Until the mode's record has come, there is no free entry to speak of.
    static bool IsRandomArenaEntryReady() =>
        Account.RandomArenaData.Value["FreeStartedAt"].Exists
        && !Account.RandomArenaData.Value["First"].AsBool
        && Modes.RandomArenaPanel.IsBeforeEnter(Account.RandomArenaData.Value)
        && Account.GetRandomArenaFreeEntranceLeftTime() <= TimeSpan.Zero;

    /// <summary>The tries left and the most there are, or nothing for a place that counts none.</summary>
    public static (int Left, int Most)? Count(LocationSignType type) =>
        type switch
        {
            LocationSignType.Arena => Participations(
                Tables.ArenaDailyParticipationRewardInfo.MaxParticipationCount,
                Account.ArenaData.Value
            ),
            LocationSignType.Castle => Participations(
                Tables.CastleDailyParticipationRewardInfo.MaxParticipationCount,
                Account.CastleInfo.Value
            ),
            LocationSignType.Guild => Guild.GuildWarManager.Instance.MyAttackTeamCount(),
            LocationSignType.Rampart => (Account.RampartData.Value["Spots"].Count, Tables.RampartInfo.GetSpotCount()),
            LocationSignType.TimeRift => TimeRiftWins(TimeManager.GetServerNow().DayOfWeek),
            _ => null,
        };

    static (int, int) Participations(int most, JSONNode data) =>
        (most - data["DailyUsedParticipationCount"].AsInt, most);

    /// <summary>The wins left today over every act that is open on the day.</summary>
    public static (int Left, int Most) TimeRiftWins(DayOfWeek today)
    {
        var acts = Tables.TimeRiftInfo.Rows.Select(row => row["Act"].Value).Distinct().ToList();
        var open = acts.Count(act => Tables.TimeRiftInfo.GetOpenDays(act).Contains(today));
        var most = Tables.UserConfigInfo.GetInt("TimeRiftDailyWinCountLimit") * open;
        var won = acts.Sum(act => Account.GetTimeRiftByAct(act) is { } record ? record["DailyWinCount"].AsInt : 0);
        return (most - won, most);
    }

    /// <summary>Whether a mode with a weekly settlement is settling: after its wait time and before its end time.</summary>
    public static bool IsSettling(JSONNode lifecycle) =>
        lifecycle["WeeklyRewardWaitTime"].Value is { Length: > 0 } wait
        && lifecycle["WeeklyRewardEndTime"].Value is { Length: > 0 } end
        && TimeManager.GetLeftTimeToDayHHMM(end) < TimeManager.GetLeftTimeToDayHHMM(wait);
}
