using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Platform;

/// <summary>Something that will become ready for the player without any doing of theirs.</summary>
sealed record Reminder(
    TimeSpan Remaining,
    LocalNotificationType Type,
    LocalNotificationProfileType ProfileType,
    string Param0 = ""
)
{
    const string FreeSummonRow = "SingleHeroTemple_MagicGem";
    const int JungleTeamCount = 6;

    public int RemainingSeconds => (int)Math.Ceiling(Remaining.TotalSeconds);

    static MyAccountInfo Account => MyAccountInfo.Instance;
    static IEnumerable<JSONNode> JungleTeams => Account.JungleInfo.Value.Peek("Teams").Childs;
    static bool IsTempleOpen => MenuConfigManager.Instance.CheckUnlockCondition("SummonTemple", false);

    static int MissingStamina =>
        Tables.UserLevelInfo.Get($"{Account.Level.Value}", "StaminaRefillLimit").AsInt - Account.Stamina.Value;

    /// <summary>How many things of the kind are waiting for the player now.</summary>
    public static int CountReady(LocalNotificationType kind) =>
        kind switch
        {
            LocalNotificationType.Jungle => JungleTeams.Count(Util.IsJungleTeamRewardEnabled),
            LocalNotificationType.Stamina when MissingStamina <= 0 => 1,
            LocalNotificationType.Summon when IsTempleOpen && Account.IsAbleToSummonFree(FreeSummonRow) => 1,
            LocalNotificationType.TimeReward
                when Tables.TimeRewardInfo.GetCurrentNextInfo() is [{ } open, _]
                    && Tables.TimeRewardInfo.IsReceiveableReward(open) => 1,
            _ => 0,
        };

    public static IEnumerable<Reminder> Upcoming(LocalNotificationType kind) =>
        kind switch
        {
            LocalNotificationType.Jungle => HuntsEnding(),
            LocalNotificationType.Stamina => StaminaFilling(),
            LocalNotificationType.Summon => FreeSummonReturning(),
            _ => TimeRewardOpening(),
        };

    public JSONClass ToJson() =>
        new()
        {
            ["RemainingSeconds"] = RemainingSeconds,
            ["Type"] = Type,
            ["ProfileType"] = ProfileType,
            ["Param0"] = Param0,
        };

    static IEnumerable<Reminder> HuntsEnding() =>
        from team in JungleTeams
        let number = team["TeamNumber"]
        let remaining = Util.GetJungleTeamRewardRemainingTime(team)
        where remaining > TimeSpan.Zero && number.AsInt is >= 1 and <= JungleTeamCount
        select new Reminder(
            remaining,
            LocalNotificationType.Jungle,
            LocalNotificationProfileType.Jungle0 + (number.AsInt - 1),
            number.Value
        );

    static Reminder[] StaminaFilling()
    {
        if (MissingStamina <= 0)
            return [];
        var fullAt = Account.StaminaRefilledAt.AddSeconds(
            MissingStamina * Tables.UserConfigInfo.GetInt("StaminaRefillSeconds")
        );
        var remaining = TimeManager.GetLeftServerTimeFromLocalTimeTo(fullAt);
        return [new(remaining, LocalNotificationType.Stamina, LocalNotificationProfileType.Stamina)];
    }

    static Reminder[] FreeSummonReturning() =>
        IsTempleOpen
        && MyAccountInfo.GetFreeSummonState(Tables.SummonTempleInfo.Get(FreeSummonRow), out var remaining)
            == FreeSummonState.EnableAfterTime
            ? [new(remaining, LocalNotificationType.Summon, LocalNotificationProfileType.Summon)]
            : [];

    static Reminder[] TimeRewardOpening()
    {
        if (Tables.TimeRewardInfo.GetCurrentNextInfo() is not [_, { } next])
            return [];
        var opensAt = QBDateTime.ParseFromHHMMSS(next["StartTime"].Value, false);
        if (opensAt < QBDateTime.ServerNow)
            opensAt = opensAt.AddDays(1);
        return
        [
            new(
                opensAt.GetLeftTimeSpan(true),
                LocalNotificationType.TimeReward,
                LocalNotificationProfileType.TimeReward
            ),
        ];
    }
}
