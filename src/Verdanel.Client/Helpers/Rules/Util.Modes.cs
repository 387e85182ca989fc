/*
 * Answers yes-or-no and number questions about campaign, tower, dungeon, jungle and arena play,
 * and converts between world ids and world types. Most methods stand alone and read the current
 * room, Account or a table. The jungle reward methods are the exception: both rest on
 * HuntingTimeLeft, whose null means that no hunt is being timed. The two world conversions share
 * one pair of id constants, so they stay each other's inverse.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Helpers;

// The small questions that the screens of the game modes ask.
public static partial class Util
{
    const string KoreanWorldId = "01";
    const string GlobalWorldId = "02";

    public static bool IsNowCampaignContinuousGame() =>
        MyRoomInfo.Instance.GameMode == GAME_MODE.Campaign && Account.CurrentCampaignContinuousGamePlayCount != 0;

    public static bool IsNowEpisodeContinuousGame() =>
        MyRoomInfo.Instance.GameMode == GAME_MODE.Episode && Account.CurrentCampaignContinuousGamePlayCount != 0;

    public static bool IsNowMagicTowerContinuousGame() =>
        MyRoomInfo.Instance.GameMode == GAME_MODE.MagicTower && Account.CurrentMagicTowerContinuousGameFloor != 0;

    public static bool IsCampaignBackgroundPlayOnGoing() => Account.CampaignBackgroundPlay.Value.Peek("Started").AsBool;

    /// <param name="onFalseCallback">Gets the act and step of a stage that is still to be cleared.</param>
    public static bool CheckRequireCampaignClearInfo(JSONNode requirement, Action<int, int>? onFalseCallback = null)
    {
        // No requirement counts as met, and the callback is not called.
        if (requirement.IsEmpty())
            return true;
        var (act, step) = (requirement["Act"].AsInt, requirement["Step"].AsInt);
        if (Account.IsCampaignGameCleared(GetCampaignName(requirement["Difficulty"].Value), act, step))
            return true;
        onFalseCallback?.Invoke(act, step);
        return false;
    }

    public static string GetCampaignPveGameIndex(CampaignDifficulty difficulty, int act, int step) =>
        $"Campaign_ACT{act}_{difficulty}_Zone{step}";

    /// <summary>
    /// The row count serves as the top floor, which holds only while the floors are numbered from 1
    /// without gaps.
    /// </summary>
    public static int GetMagicTowerMaxFloor() => WorldTable("MagicTowerInfo").Count;

    /// <summary>
    /// The highest key is taken, not the row count: keys 1, 2 and 5 give 5 here and 3 in
    /// GetEventMagicTowerFloorCount. The appended 0 keeps Max from throwing on an empty table.
    /// </summary>
    public static int GetEventMagicTowerMaxFloor() =>
        WorldTable("EventMagicTowerInfo").Keys.Select(Integer).Append(0).Max();

    public static int GetEventMagicTowerFloorCount() => WorldTable("EventMagicTowerInfo").Count;

    public static int GetDungeonMaxFloor() => WorldTable("DungeonInfo").Count;

    /// <summary>Whether the heroes who are not out hunting can meet the map's requirements.</summary>
    public static bool IsPlayableJungleMapIndex(string jungleMapIndex)
    {
        // Heroes already out hunting are removed first, so that one hero cannot count towards two
        // hunts at once.
        var busy = Account.GetJungleTeamHeroesUnderHunting();
        var free = Account
            .GetAllHeroDataByUnitType(UnitType.Hero)
            .Where(hero => !busy.Contains(hero.HeroId))
            .Select(hero => new JungleTrial.Hunter(hero.HeroIndex, hero.PromotionGrade.Value, hero.GetCombatPower()));
        var teamSize = GetHeroCountBy(Tables.GameRoomInfo.GetBattlePositionType(GAME_MODE.Jungle));
        return JungleTrial.CanMeet(Tables.JungleMapInfo.Get(jungleMapIndex), teamSize, free);
    }

    /// <summary>
    /// A null time left compares as false with zero, so a team that is not out gets no reward
    /// through the second test.
    /// </summary>
    public static bool IsJungleTeamRewardEnabled(JSONNode? team) =>
        team is not null && (team["Reward"].Value == "Enabled" || HuntingTimeLeft(team) < TimeSpan.Zero);

    /// <summary>
    /// A hunt that has run over its time gives zero, not a negative span, and so does a team that
    /// is not hunting.
    /// </summary>
    public static TimeSpan GetJungleTeamRewardRemainingTime(JSONNode? team) =>
        HuntingTimeLeft(team)?.AtLeastZero() ?? TimeSpan.Zero;

    /// <summary>
    /// The rate is cut to a whole percent: 3 wins in 7 games show 42, with 4 losses. Zero games are
    /// handled apart to avoid dividing by zero.
    /// </summary>
    public static void SetRandomArenaAllRateText(CustomText text, int total, int win) =>
        text.SetText("{RandomArenaAllRate}", total == 0 ? 0 : (int)((float)win / total * 100), total, win, total - win);

    /// <summary>Leaves the world as it is when the id is unknown.</summary>
    public static bool WorldIdToWorldType(string? worldId, ref WorldType worldType)
    {
        // Unknown ids must leave before the assignment, since the conditional below would turn
        // anything but the Korean id into Global.
        if (worldId is not (KoreanWorldId or GlobalWorldId))
            return false;
        worldType = worldId == KoreanWorldId ? WorldType.Korean : WorldType.Global;
        return true;
    }

    /// <summary>Leaves the id as it is when the world has none.</summary>
    public static bool WorldTypeToWorldId(WorldType worldType, ref string worldId)
    {
        if (worldType is not (WorldType.Korean or WorldType.Global))
            return false;
        worldId = worldType == WorldType.Korean ? KoreanWorldId : GlobalWorldId;
        return true;
    }

    /// <summary>Null unless the team is out and the server has not yet called its hunt over.</summary>
    static TimeSpan? HuntingTimeLeft(JSONNode? team)
    {
        if (team is null || team["Reward"].Value == "Enabled" || !team["Started"].AsBool)
            return null;
        var seconds = Tables.JungleMapInfo.Get(team["JungleMapIndex"].Value, "HuntingTime").AsDouble;
        // The time to the start plus the hunt's length is the time to its end: a start 40 minutes
        // ago, as -40, plus 3600 seconds leaves 20 minutes. A negative result means that the
        // hunt's time has run out.
        return TimeManager.GetLeftServerTimeTo(team["StartedAt"].Value) + TimeSpan.FromSeconds(seconds);
    }
}
