namespace Verdanel.Client.Heroes;

/// <summary>
/// What the player can make of one rune by combining the lower grades of its chain: the runes of its colour and its
/// option type.
/// </summary>
public sealed class RuneForCombine : BaseForCombine
{
    string _slotType = "";
    string _optionType = "";

    public RuneForCombine(string targetIndex)
        : base("Rune", "RuneInfo", "RuneIndex", "/user/rune/combine")
    {
        var table = JSONManager.GetSJObject(TableName, true);
        var target = table.Peek(targetIndex);
        (TargetIndex, TargetGrade) = (targetIndex, target["EvolveGrade"].AsInt);
        (_slotType, _optionType) = (target["SlotType"].Value, target["OptionType"].Value);
        FamilyType = _slotType + _optionType;
        var chain = target.Exists ? table.Childs.Where(InChain).ToList() : [];
        GetSourceData(chain.Count == 0 ? 0 : chain.Max(row => row["EvolveGrade"].AsInt), chain);
        AbleMaxCount = GetAbleMaxCount(TargetGrade - 1);
        var owned = MyAccountInfo.Instance.GetRuneProductDictionary();
        TargetOwnedCount = owned.TryGetValue(targetIndex, out var own) ? own["Count"].AsInt : 0;
    }

    public string SlotType => _slotType;
    public string OptionType => _optionType;

    bool InChain(JSONNode row) => row["SlotType"].Value == _slotType && row["OptionType"].Value == _optionType;

    /// <summary>From the given grade down to 1, the first row of each grade in table order and the owned stack of it.</summary>
    void GetSourceData(int grade, List<JSONNode> chain)
    {
        var owned = MyAccountInfo.Instance.GetRuneProductDictionary();
        for (; grade >= 1; grade--)
        {
            var row = chain.Find(row => row["EvolveGrade"].AsInt == grade) ?? new JSONClass();
            DicSourceInfo[grade] = row;
            if (row.Exists && owned.TryGetValue(row["Index"].Value, out var stack))
                DicSourceData[grade] = stack;
        }
    }
}
