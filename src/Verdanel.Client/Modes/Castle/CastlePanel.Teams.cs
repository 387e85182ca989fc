namespace Verdanel.Client.Modes;

/// <summary>The castle's teams, in the form in which the server saves them.</summary>
public partial class CastlePanel
{
    static CastlePanel() => StaticState.OnReset(Reset);

    /// <summary>A defence team's step, line or master skills have changed since the last save.</summary>
    public static bool DefenceTeamStepLineMasterSkillChanged { get; set; }

    /// <summary>Numbers the teams by their place. One that the player's grade may not use is sent without heroes.</summary>
    public static JSONArray GetCastleTeamsParamFromAttackTeamInfos(JSONArray teamInfos) =>
        new(
            teamInfos.Select(
                (team, place) =>
                    new JSONClass
                    {
                        ["TeamNumber"] = place + 1,
                        ["MasterSkillIndices"] = team["MasterSkillIndices"],
                        ["Heroes"] = IsTeamUsable(place + 1) ? OwnedHeroesOf(team) : new JSONArray(),
                    }
            )
        );

    public static JSONArray GetCastleTeamsParamFromDefenceTeamInfos(JSONArray teamInfos) =>
        new(
            teamInfos
                .OrderBy(team => team["TeamNumber"].AsInt)
                .Select(team => new JSONClass
                {
                    ["TeamNumber"] = team["TeamNumber"].AsInt,
                    ["Step"] = team["Step"].AsInt,
                    ["Line"] = team["Line"].AsInt,
                    ["MasterSkillIndices"] = team["MasterSkillIndices"],
                    ["Heroes"] = OwnedHeroesOf(team),
                })
        );

    // Grade 1 is the highest.
    static bool IsTeamUsable(int teamNumber) =>
        MyAccountInfo.Instance.CastleInfo.Value["CastleGrade"].AsInt
        <= Tables.CastleGradeInfo.GetMinCastleGradeForUsingTeam(teamNumber);

    static JSONArray OwnedHeroesOf(JSONNode team) =>
        new(
            team["Heroes"]
                .Childs.Where(hero => MyAccountInfo.Instance.GetHeroData(hero["Id"].Value) is not null)
                .Select(hero => new JSONClass { ["Id"] = hero["Id"].Value, ["Position"] = hero["Position"].AsInt })
        );

    static void Reset() => DefenceTeamStepLineMasterSkillChanged = false;
}
