namespace Verdanel.Client.Heroes;

/// <summary>What the player can make of one material by combining the lower grades of its family.</summary>
public abstract class BaseForCombine(string productType, string tableName, string parameterNameOfIndex, string url)
{
    public string ProductType => productType;
    public string TableName => tableName;

    /// <summary>The member under which the combine request names its target.</summary>
    public string ParameterNameOfIndex => parameterNameOfIndex;

    public string Url => url;
    public string TargetIndex { get; private set; } = "";
    public int TargetGrade { get; private set; }
    public int TargetOwnedCount { get; private set; }

    /// <summary>How many of the target the owned lower grades can make.</summary>
    public int AbleMaxCount => GetAbleMaxCount(TargetGrade - 1);

    /// <summary>The family's table rows by grade.</summary>
    public Dictionary<int, JSONNode> DicSourceInfo { get; } = [];

    /// <summary>The player's records of the family by grade; only of those that are owned.</summary>
    public Dictionary<int, JSONNode> DicSourceData { get; } = [];

    /// <summary>The index of the family's material of a grade; empty when there is none.</summary>
    public string GetIndex(int grade) => DicSourceInfo.GetValueOrDefault(grade)?["Index"].Value ?? "";

    /// <summary>How many of the next grade this one makes, counting as owned what the grades below it can make.</summary>
    public int GetAbleMaxCount(int grade)
    {
        var needed = DicSourceInfo.GetValueOrDefault(grade)?["CountForCombine"].AsInt ?? 0;
        return needed <= 0 ? 0 : (OwnedCount(grade) + (grade > 1 ? GetAbleMaxCount(grade - 1) : 0)) / needed;
    }

    /// <summary>Reads the target's family: the rows that share its value in <paramref name="familyColumn"/>.</summary>
    protected void ReadFamily(string targetIndex, string familyColumn, Dictionary<string, JSONNode> ownedByIndex)
    {
        var table = JSONManager.GetSJObject(TableName, true);
        var target = table.Peek(targetIndex);
        var family = table.Childs.Where(row => row[familyColumn].Value == target[familyColumn].Value);
        foreach (var row in family.OrderByDescending(row => row["Grade"].AsInt))
        {
            var grade = row["Grade"].AsInt;
            if (DicSourceInfo.TryAdd(grade, row) && ownedByIndex.TryGetValue(row["Index"].Value, out var record))
                DicSourceData[grade] = record;
        }
        (TargetIndex, TargetGrade) = (targetIndex, target["Grade"].AsInt);
        TargetOwnedCount = OwnedCount(TargetGrade);
    }

    int OwnedCount(int grade) => DicSourceData.GetValueOrDefault(grade)?["Count"].AsInt ?? 0;
}
