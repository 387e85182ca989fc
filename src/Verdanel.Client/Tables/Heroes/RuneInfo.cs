namespace Verdanel.Client;

/// <summary>The runes, by slot colour, option and grade.</summary>
public sealed class RuneInfo : TableInfoBase
{
    const int GradesLostInRecycling = 3;

    public RuneInfo()
        : base(nameof(RuneInfo)) =>
        RuneIndicesByType = IndicesBy(row => row["SlotType"].Value + row["OptionType"].Value);

    /// <summary>Keyed by the slot type directly followed by the option type.</summary>
    public MultiDictionary<string, string> RuneIndicesByType { get; }

    public List<string> GetIndices_ByType(string type) => RuneIndicesByType[type];

    public int GetInt(string index, string key) => Get(index, key).AsInt;

    public JSONNode GetFirstRuneInfoBySlotType(string slotType) => RowsWith("SlotType", slotType).First();

    /// <summary>The runes that recycling the hero can yield.</summary>
    public List<JSONNode> GetRecycleRunes(HeroData heroData)
    {
        var slotTypes = Tables.HeroConfigInfo.GetJson("RuneSlotTypeWhenRecycleByHeroRoleType");
        var slotType = slotTypes.Peek(heroData.GetHeroRoleTypeAsString()).Value;
        var grade = heroData.EvolveGrade.Value - GradesLostInRecycling;
        return [.. RowsWith("SlotType", slotType).Where(row => row["EvolveGrade"].AsInt == grade)];
    }
}
