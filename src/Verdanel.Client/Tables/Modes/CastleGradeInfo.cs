namespace Verdanel.Client;

/// <summary>The castle's grades, the points between them and the defence teams that each one allows.</summary>
public sealed class CastleGradeInfo() : GradeTable(nameof(CastleGradeInfo), "CastleGrade", "CastlePointToPromote")
{
    public int GetRequiredPoint(int grade) => RequiredScore(grade);

    /// <summary>The lowest grade that may use the team; -1, which is above every grade, when none may.</summary>
    public int GetMinCastleGradeForUsingTeam(int teamNumber) =>
        LowestFirst
            .Where(row => row["AvailableTeamNumbers"].ContainsKey(teamNumber.ToString()))
            .Select(row => row["CastleGrade"].AsInt)
            .DefaultIfEmpty(-1)
            .First();
}
