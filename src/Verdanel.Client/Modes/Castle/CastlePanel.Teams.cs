namespace Verdanel.Client.Modes;

/// <summary>The castle's teams, in the form in which the server saves them.</summary>
public partial class CastlePanel
{
    static CastlePanel() => StaticState.OnReset(Reset);

    /// <summary>A defence team's step, line or master skills have changed since the last save.</summary>
    public static bool DefenceTeamStepLineMasterSkillChanged { get; set; }

    /// <summary>The defence as last read or saved, taken before the first edit after it.</summary>
    static string savedDefence = "";

    /// <summary>
    /// Runs an edit of the defence, which stays unsaved only while what a save would send differs from what the
    /// server holds: a team dragged back to the slot it started on, or given back its heroes, is no change.
    /// </summary>
    public static void EditDefence(JSONArray teams, Action edit)
    {
        if (!DefenceTeamStepLineMasterSkillChanged)
            savedDefence = GetCastleTeamsParamFromDefenceTeamInfos(teams).ToString();
        edit();
        DefenceTeamStepLineMasterSkillChanged =
            GetCastleTeamsParamFromDefenceTeamInfos(teams).ToString() != savedDefence;
    }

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

    static void Reset()
    {
        DefenceTeamStepLineMasterSkillChanged = false;
        savedDefence = "";
    }
}
