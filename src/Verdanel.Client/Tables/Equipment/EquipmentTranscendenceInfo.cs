/*
 * Works out at construction the highest transcendence row open to each pair of rarity and slot,
 * and answers later questions from that map. The grade limit and both maximum checks read it
 * directly, while GetMaxLevelUp uses it only to see whether the piece gains levels at all, then
 * reads the row of the grade it was asked about. The rows must stay in ascending order, because
 * the last match is taken for the highest.
 */
namespace Verdanel.Client;

/// <summary>The transcendence grades of equipment, lowest first, each with the rarities that can reach it.</summary>
public sealed class EquipmentTranscendenceInfo : TableInfoBase
{
    readonly Dictionary<(string Rarity, int Slot), JSONNode> highestGrades = [];

    public EquipmentTranscendenceInfo()
        : base(nameof(EquipmentTranscendenceInfo))
    {
        foreach (var rarity in Enum.GetNames<MyEnum.EquipmentRarityType>())
        foreach (var slot in Enum.GetValues<MyEnum.EquipmentSlot>())
        {
            // Relies on the order of the enum: slots up to Shoes read the first column, later ones
            // the second.
            var column = slot <= MyEnum.EquipmentSlot.Shoes ? "RaritiesWhenSlot012" : "RaritiesWhenSlot345";
            // A pair without a row is only logged and left out of the map.
            if (Rows.LastOrDefault(row => row[column].ContainsKey(rarity)) is { } highest)
                highestGrades[(rarity, (int)slot)] = highest;
            else
                Log.Error("EquipmentRarityType is not found in EquipmentTranscendenceInfo");
        }
    }

    /// <summary>
    /// Throws for a pair that the constructor left out, whereas GetMaxLevelUp gives 0 for it.
    /// </summary>
    public int GetMaxTranscendenceGrade(MyEnum.EquipmentRarityType rarity, int slotNumber) =>
        highestGrades[(rarity.ToString(), slotNumber)]["TranscendenceGrade"].AsInt;

    public int GetMaxTranscendenceGrade(string rarity, MyEnum.EquipmentSlot equipmentSlot) =>
        GetMaxTranscendenceGrade(Enum.Parse<MyEnum.EquipmentRarityType>(rarity), (int)equipmentSlot);

    /// <summary>The levels that the grade adds to the cap; none for a piece that transcendence does not raise.</summary>
    public int GetMaxLevelUp(string transcendenceGrade, string rarity, int slotNumber) =>
        highestGrades.TryGetValue((rarity, slotNumber), out var highest) && highest["MaxLevelUp"].AsInt != 0
            ? Get(transcendenceGrade, "MaxLevelUp").AsInt
            : 0;

    public bool IsMaxEquipmentTranscendence(
        int currentTranscendence,
        MyEnum.EquipmentRarityType rarity,
        MyEnum.EquipmentSlot equipmentSlot
    ) => currentTranscendence == GetMaxTranscendenceGrade(rarity, (int)equipmentSlot);

    public bool IsMaxEquipmentTranscendence(
        int currentTranscendence,
        string rarity,
        MyEnum.EquipmentSlot equipmentSlot
    ) => currentTranscendence == GetMaxTranscendenceGrade(rarity, equipmentSlot);
}
