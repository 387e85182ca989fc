namespace Verdanel.Client;

/// <summary>What extracting a piece yields, by its grade, rarity and slot.</summary>
public sealed class EquipmentExtractionInfo() : TableInfoBase(nameof(EquipmentExtractionInfo))
{
    public bool IsExistInfo(int evolveGrade, MyEnum.EquipmentRarityType rarity, int equipmentSlot) =>
        GetInfo(evolveGrade, rarity, equipmentSlot) != null;

    public JSONNode GetInfo(int evolveGrade, MyEnum.EquipmentRarityType rarity, int equipmentSlot) =>
        Get($"{evolveGrade}_{rarity}_{equipmentSlot}");
}
