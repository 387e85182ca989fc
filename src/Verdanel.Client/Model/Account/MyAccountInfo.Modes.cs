/*
 * Answers the game modes' small questions: battle speed, the arena's free entry, jungle hunts and
 * castle defence results. The speed is held twice, in UseTurboGameSpeed and on the device;
 * LoadGameSpeed fills the array from the device, and SetTurboGameSpeed writes both. For defence
 * results, the newest id is compared with the last one read, which is kept on the device, and the
 * flag for new results follows from that.
 */
using Verdanel.Client.Battle;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Model;

// Small records of the game modes, and the battle speed.
public sealed partial class MyAccountInfo
{
    const string LastDefenceResultKey = "LastCastleDefenceResultId";

    /// <summary>
    /// Without a battle scene the pattern fails on null, and the saved speed applies.
    /// </summary>
    static bool IsLiveMatch => BattleSceneManager.InstanceOrNull is { MoreThanOnePlayerIsUser: true };

    IEnumerable<JSONNode> JungleTeams => JungleInfo.Value["Teams"].Childs;

    /// <summary>
    /// Takes the last entry as the newest, so it relies on the list running from old to new.
    /// </summary>
    string NewestDefenceResultId => CastleDefenceResultList.Childs.LastOrDefault()?["Id"].Value ?? "";

    /// <summary>A live match always runs fast.</summary>
    public bool IsTurboGameSpeed() => IsLiveMatch || UseTurboGameSpeed[(int)MyRoomInfo.Instance.GameMode];

    /// <summary>The choice holds for every mode, whichever it is made in.</summary>
    public void SetTurboGameSpeed(GAME_MODE gameMode, bool turbo)
    {
        // A live match ignores the choice altogether, so the saved speed is still there
        // afterwards.
        if (IsLiveMatch)
            return;
        // Max is only the end of the range. The mode's number is also its place in the array,
        // which therefore needs room for every mode below Max.
        for (var mode = GAME_MODE.NONE; mode < GAME_MODE.Max; mode++)
            SetBool(GameSpeedKey(mode), UseTurboGameSpeed[(int)mode] = turbo);
    }

    public void SetTargetReward(string type, string index) => (TargetRewardType, TargetRewardIndex) = (type, index);

    public void GetTargetReward(out string type, out string index) =>
        (type, index) = (TargetRewardType, TargetRewardIndex);

    /// <summary>Negative once the free entry is there.</summary>
    public TimeSpan GetRandomArenaFreeEntranceLeftTime()
    {
        // With a cooldown of 60 minutes, an entry started 20 minutes ago leaves 40, and one
        // started 70 minutes ago gives minus 10.
        var coolDown = Tables.RandomArenaConfigInfo.GetInt("RandomArenaEntranceCoolDownMinutes");
        var startedAt = ServerClock.ReadLocal(RandomArenaData.Value["FreeStartedAt"].Value);
        return TimeManager.GetLeftServerTimeFromLocalTimeTo(startedAt.AddMinutes(coolDown));
    }

    public JSONNode? GetTimeRiftByAct(string act) => TimeRiftActClearsByAct.GetValueOrDefault(act);

    public JSONNode? GetJungleTeamInfo(int teamNumber) =>
        JungleTeams.FirstOrDefault(team => team["TeamNumber"].AsInt == teamNumber);

    /// <summary>The ids of the heroes who are out hunting, or back with a reward that has not been taken.</summary>
    public List<string> GetJungleTeamHeroesUnderHunting() =>
        [
            .. JungleTeams
                .Where(team => team["Started"].AsBool || HasHuntReward(team))
                .SelectMany(team => team["Heroes"].Childs)
                .Select(hero => hero["Id"].Value),
        ];

    /// <summary>
    /// Asks the server only when some hunt has run out its time; otherwise the value already held
    /// answers.
    /// </summary>
    public IObservable<JSONNode> UpdateJungleInfoIfEnd() =>
        JungleTeams.Any(HasHuntEnded) ? Http.GetJungleInfo_AsObservable() : JungleInfo;

    public void UpdateCastleDefenceResultList() =>
        DelayedRequestManager2
            .Instance.Request_AsObservable("/castle/defence-result/list", HttpVerb.Get, null, true, false, true)
            .Take(1)
            .Watch(SetCastleDefenceResults);

    public void ReadCastleDefenceResultList()
    {
        SetString(LastDefenceResultKey, NewestDefenceResultId);
        IsExistNewCastleDefenceResultList.Value = false;
    }

    void SetCastleDefenceResults(JSONNode results)
    {
        CastleDefenceResultList = ArrayOf(results);
        // An empty list counts as read, which lowers the flag.
        if (CastleDefenceResultList.IsEmpty())
            ReadCastleDefenceResultList();
        else
            IsExistNewCastleDefenceResultList.Value = GetString(LastDefenceResultKey) != NewestDefenceResultId;
    }

    void LoadGameSpeed()
    {
        // Modes without a stored choice start in turbo.
        for (var mode = GAME_MODE.NONE; mode < GAME_MODE.Max; mode++)
            UseTurboGameSpeed[(int)mode] = GetBool(GameSpeedKey(mode), true);
    }

    static void ReadJungleTeamsOpenedAt(int level)
    {
        // Sends one request for each team that opens at exactly this level, and none when no team
        // does.
        foreach (var _ in Tables.JungleTeamInfo.Rows.Where(team => team["RequireUserLevel"].AsInt == level))
            Http.GetJungleInfo_AsObservable().Watch();
    }

    static string GameSpeedKey(GAME_MODE mode) => $"GameSpeed_{mode}";

    static bool HasHuntReward(JSONNode team) => team["Reward"].Value == "Enabled";

    static bool HasHuntEnded(JSONNode team)
    {
        var map = team["JungleMapIndex"].Value;
        // A team whose reward is already enabled does not count as ended, because the held data
        // shows the result and needs no new request.
        if (!team["Started"].AsBool || map.Length == 0 || HasHuntReward(team))
            return false;
        // A hunt begun at 10:00 with a HuntingTime of 3600 ends at 11:00. At that exact moment
        // zero time is left, which does not yet count as ended.
        var endsAt = ServerClock
            .ReadLocal(team["StartedAt"].Value)
            .AddSeconds(Tables.JungleMapInfo.Get(map, "HuntingTime").AsInt);
        return TimeManager.GetLeftServerTimeFromLocalTimeTo(endsAt) < TimeSpan.Zero;
    }
}
