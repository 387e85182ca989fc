namespace Verdanel.Client;

/// <summary>Every kind of unit: heroes, monsters, bosses, gods and guardians.</summary>
public sealed class HeroInfo() : TableInfoBase(nameof(HeroInfo))
{
    public int GetActiveSkillCount(string heroIndex) => Get(heroIndex, "ActiveSkillIndices").Count;

    /// <summary>The heroes that a player can collect.</summary>
    public List<JSONNode> GetValidHeroInfos() =>
        [.. RowsWith("UnitType", "Hero").Where(row => !row["ExcludeInGame"].AsBool)];

    public JSONNode GetByHeroEvolveIndex(string index) => Get(Tables.HeroEvolveInfo.Get(index, "HeroIndex").Value);

    /// <summary>The hero's name behind its evolve grade.</summary>
    public string GetNameByHeroEvolveInfo(JSONNode heroEvolveInfo, bool bUseAlignedName = false)
    {
        var grade = CustomText.translateTextWithParams("{NumberForEvolveGrade}", heroEvolveInfo["EvolveGrade"].AsInt);
        var name = Get(heroEvolveInfo["HeroIndex"].Value, bUseAlignedName ? "AlignedName" : "Name").Value;
        return $"{grade} {name}";
    }
}
