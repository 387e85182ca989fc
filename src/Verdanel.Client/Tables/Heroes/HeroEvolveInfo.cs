namespace Verdanel.Client;

/// <summary>A row for each hero at each of its evolve grades.</summary>
public sealed class HeroEvolveInfo() : TableInfoBase(nameof(HeroEvolveInfo))
{
    /// <summary>1 when the summoned hero's card has the gold back, otherwise 0.</summary>
    public int GetCardBackSpriteIndex(string heroEvolveIndex)
    {
        var goldFrom = Tables.UserConfigInfo.GetInt("SummonTemple_HeroCardBack_GoldCondition_MinEvolveGrade");
        return Get(heroEvolveIndex, "EvolveGrade").AsInt >= goldFrom ? 1 : 0;
    }
}
