namespace Verdanel.Client.Heroes;

/// <summary>
/// What the player can make of one material by combining the lower grades of its family. A kind of material derives
/// from it with its product type, table, request member and path, and reads its family with <see cref="ReadFamily"/>.
/// </summary>
public abstract class BaseForCombine(string productType, string tableName, string parameterNameOfIndex, string url)
{
    public string ProductType => productType;
    public string TableName => tableName;

    /// <summary>The member under which the combine request names its target.</summary>
    public string ParameterNameOfIndex => parameterNameOfIndex;

    public string Url => url;
    public string TargetIndex { get; protected set; } = "";
    public int TargetGrade { get; protected set; }
    public int TargetOwnedCount { get; protected set; }

    /// <summary>The value that the target's family shares in the kind's family column.</summary>
    public string FamilyType { get; protected set; } = "";

    /// <summary>How many of the target the owned lower grades can make.</summary>
    public int AbleMaxCount { get; protected set; }

    /// <summary>The family's table rows by grade, from its highest grade down to 1; a missing grade has an empty row.</summary>
    public Dictionary<int, JSONNode> DicSourceInfo { get; } = [];

    /// <summary>The player's records of the family by grade; only of those that are owned.</summary>
    public Dictionary<int, JSONNode> DicSourceData { get; } = [];

    /// <summary>The index of the family's material of a grade; empty when there is none.</summary>
    public string GetIndex(int grade) => DicSourceInfo.TryGetValue(grade, out var row) ? row["Index"].Value : "";

    /// <summary>How many of the next grade this one makes, counting as owned what the grades below it can make.</summary>
    public int GetAbleMaxCount(int grade)
    {
        var needed = DicSourceInfo.TryGetValue(grade, out var row) ? row["CountForCombine"].AsInt : 0;
        if (needed <= 0)
            return 0;
        return (OwnedCount(grade) + (grade > 1 ? GetAbleMaxCount(grade - 1) : 0)) / needed;
    }

    /// <summary>
    /// What making <paramref name="count"/> of the target takes, grade by grade from the one below it: each grade
    /// gives what it has and makes the rest from the grade below, for that grade's gold per item made.
    /// </summary>
    public CombinePlan PlanFor(int count)
    {
        var steps = new List<CombineStep>();
        var gold = 0L;
        for (var (grade, toMake) = (TargetGrade - 1, count); toMake > 0 && DicSourceInfo.ContainsKey(grade); grade--)
        {
            var row = DicSourceInfo[grade];
            var need = toMake * row["CountForCombine"].AsInt;
            var owned = OwnedCount(grade);
            steps.Add(new(grade, row["Index"].Value, need, owned));
            gold += (long)row["CombineGoldCost"].AsInt * toMake;
            toMake = need - owned;
        }
        return new(steps, gold);
    }

    /// <summary>The body of the combine request for <paramref name="count"/> of the target.</summary>
    public JSONClass RequestBody(int count) => new() { [ParameterNameOfIndex] = TargetIndex, ["Count"] = count };

    /// <summary>
    /// Reads the target's family: the table rows that share its value in <paramref name="familyColumn"/>, graded
    /// by <paramref name="gradeColumn"/>, and the player's records of them.
    /// </summary>
    protected void ReadFamily(
        string targetIndex,
        string familyColumn,
        Dictionary<string, JSONNode> ownedByIndex,
        string gradeColumn = "Grade"
    )
    {
        var table = JSONManager.GetSJObject(TableName, true);
        var target = table.Peek(targetIndex);
        (TargetIndex, TargetGrade) = (targetIndex, target[gradeColumn].AsInt);
        FamilyType = target[familyColumn].Value;
        var family = target.Exists ? table.Childs.Where(row => row[familyColumn].Value == FamilyType).ToList() : [];
        var highest = family.Count == 0 ? 0 : family.Max(row => row[gradeColumn].AsInt);
        for (var grade = highest; grade >= 1; grade--)
        {
            // The first row of a grade in table order stands for it.
            var row = family.Find(row => row[gradeColumn].AsInt == grade) ?? new JSONClass();
            DicSourceInfo[grade] = row;
            if (row.Exists && ownedByIndex.TryGetValue(row["Index"].Value, out var record))
                DicSourceData[grade] = record;
        }
        AbleMaxCount = GetAbleMaxCount(TargetGrade - 1);
        TargetOwnedCount = ownedByIndex.TryGetValue(targetIndex, out var own) ? own["Count"].AsInt : 0;
    }

    int OwnedCount(int grade) => DicSourceData.TryGetValue(grade, out var record) ? record["Count"].AsInt : 0;
}

/// <summary>One grade that a combination draws on: how many it needs of the material, and how many the player has.</summary>
public sealed record CombineStep(int Grade, string Index, int Need, int Owned)
{
    /// <summary>What the step takes of the player's own.</summary>
    public int Used => Math.Min(Need, Owned);
}

/// <summary>The grades that a combination draws on, from the target's down, and the gold that it costs in all.</summary>
public sealed record CombinePlan(IReadOnlyList<CombineStep> Steps, long Gold);
