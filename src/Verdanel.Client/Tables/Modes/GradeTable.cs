namespace Verdanel.Client;

/// <summary>A ladder of grades, the best first. Each row gains the column <c>Required</c>: the score that it takes.</summary>
public abstract class GradeTable : TableInfoBase
{
    readonly Dictionary<int, int> requiredScores = [];

    protected GradeTable(string tableName, string gradeColumn, string promotionColumn)
        : base(tableName)
    {
        var required = 0;
        foreach (var row in LowestFirst)
        {
            requiredScores.Add(row[gradeColumn].AsInt, required);
            row["Required"] = required;
            required = row[promotionColumn].AsInt;
        }
    }

    protected IEnumerable<JSONNode> LowestFirst => Rows.Reverse();

    protected int RequiredScore(int grade) => requiredScores.GetValueOrDefault(grade);
}
