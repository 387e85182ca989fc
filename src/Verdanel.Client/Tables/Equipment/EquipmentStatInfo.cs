namespace Verdanel.Client;

/// <summary>The stat profiles of equipment: rarity, slot, grade, and the stats with their growth.</summary>
public sealed class EquipmentStatInfo() : TableInfoBase(nameof(EquipmentStatInfo))
{
    public JSONNode GetByEquipmentIndex(string equipmentIndex) => Get(Tables.EquipmentInfo.StatIndexOf(equipmentIndex));

    public JSONNode GetValueByEquipmentIndex(string equipmentIndex, string key) =>
        GetByEquipmentIndex(equipmentIndex)[key];

    public bool IsMaxEvolveGradeByEquipmentIndex(string equipmentIndex) =>
        GetValueByEquipmentIndex(equipmentIndex, "EvolveGrade").AsInt >= ConstVar.MaxEquipmentEvolveGrade;

    /// <summary>1 when the summoned piece's card has the gold back, otherwise 0.</summary>
    public int GetCardBackSpriteIndex(string equipmentIndex)
    {
        var row = GetByEquipmentIndex(equipmentIndex);
        var config = Tables.UserConfigInfo;
        if (row["EvolveGrade"].AsInt < config.GetInt("SummonTemple_EquipmentCardBack_GoldCondition_MinEvolveGrade"))
            return 0;
        var rarity = Util.ToEnum<MyEnum.EquipmentRarityType>(row["Rarity"].Value);
        var goldFrom = config.GetStr("SummonTemple_EquipmentCardBack_GoldCondition_MinRarity");
        return rarity >= Util.ToEnum<MyEnum.EquipmentRarityType>(goldFrom) ? 1 : 0;
    }
}
