/*
 * Finds the grade for a trophy count and the score for a grade, on the ladder that GradeTable
 * builds.
 */
namespace Verdanel.Client;

/// <summary>The arena's grades and the trophies between them.</summary>
public sealed class ArenaGradeInfo() : GradeTable(nameof(ArenaGradeInfo), "ArenaGrade", "ArenaTrophyToPromote")
{
    public int GetRequiredArenaTrophy(int arenaGrade) => RequiredScore(arenaGrade);

    /// <summary>
    /// Reaching a threshold promotes: with 100 to promote, 99 stays and 100 moves up. Beyond the
    /// last threshold, the first row, the best grade, answers.
    /// </summary>
    public JSONNode GetByTrophy(int trophy) =>
        LowestFirst.FirstOrDefault(row => row["ArenaTrophyToPromote"].AsInt > trophy)
        ?? Rows.FirstOrDefault(JSONNode.Missing);
}
