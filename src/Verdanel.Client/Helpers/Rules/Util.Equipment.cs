/*
 * Answers from the tables what may be done with a piece of equipment, and formats seal values for
 * display. The IsMaxEquipmentLevel overloads turn grades and rarities into the types needed and
 * all end in the same sum, a base level plus what transcendence adds. Nothing here changes the
 * equipment or the account; callers act on the answers. IsEquipmentExtractable can also show the
 * player why it refuses.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Helpers;

// What can be done with a piece of equipment, and how its seals are written.
public static partial class Util
{
    /// <summary>Stands in for an owned piece in previews.</summary>
    public static JSONNode GenerateEquipmentInfo_ByEquipmentIndex(string equipmentIndex, int level) =>
        new JSONClass
        {
            ["Index"] = equipmentIndex,
            ["EquipmentStatInfo"] = Tables.EquipmentStatInfo.GetByEquipmentIndex(equipmentIndex),
            ["Level"] = level,
        };

    /// <summary>
    /// The value is a share, so 0.1234 is rounded to 12.3 percent. The caller decides overMaxValue,
    /// which is not worked out from the value here.
    /// </summary>
    public static string GetEquipmentSealStatValueString(
        string sealType,
        float value,
        bool usePlusSign,
        bool useChangeColor,
        bool overMaxValue,
        bool showMaxValue,
        bool showName
    )
    {
        var seal = Tables.EquipmentSealTypeInfo.Get(sealType);
        var most = seal["MaxStatValue"].AsFloat;
        var name = showName ? FormatTranslationString($"{seal["StatType"].Value}Name") : "";
        var amount = (usePlusSign ? "+" : "") + Percent(value);
        // Red for a value over the maximum takes precedence over green for a changed one when both
        // flags are set.
        if (overMaxValue || useChangeColor)
            amount = $"<color={(overMaxValue ? "#FF0000FF" : "#1EFF00FF")}>{amount}</color>";
        // Reaching the maximum exactly already earns the mark. A seal type that the table does not
        // know has no maximum to reach, hence the test for existence.
        var maxMark = seal.Exists && value >= most ? "<color=#FF0000FF>(MAX)</color>" : "";
        return $"{name} {amount}{maxMark}{(showMaxValue ? $"/{Percent(most)}" : "")}";

        static string Percent(float share) => $"{TextFormat.Number(Math.Round((double)(share * 100), 1))}%";
    }

    /// <summary>
    /// The cast does not check the number: one without a matching member gives an unnamed enum
    /// value and no exception.
    /// </summary>
    public static EquipmentSlot GetEquipmentSlotType(int slot) => (EquipmentSlot)slot;

    public static int GetMaxEquipmentLevel_IgnoreTranscendence() => Tables.UserConfigInfo.GetInt("MaxEquipmentLevel");

    /// <summary>
    /// If the base were 30 and transcendence added 5 for this grade, rarity and slot, the result
    /// would be 35.
    /// </summary>
    public static int GetMaxEquipmentLevel(string transcendenceGrade, EquipmentRarityType rarity, int slot) =>
        GetMaxEquipmentLevel_IgnoreTranscendence()
        + Tables.EquipmentTranscendenceInfo.GetMaxLevelUp(transcendenceGrade, rarity.ToString(), slot);

    /// <summary>
    /// Enum.Parse is case-sensitive and throws on a text that names no rarity.
    /// </summary>
    public static int GetMaxEquipmentLevel(string transcendenceGrade, string rarity, int slot) =>
        GetMaxEquipmentLevel(transcendenceGrade, Enum.Parse<EquipmentRarityType>(rarity), slot);

    /// <summary>
    /// A level above the maximum also counts as being at it.
    /// </summary>
    public static bool IsMaxEquipmentLevel(
        int level,
        string transcendenceGrade,
        EquipmentRarityType rarity,
        int slot
    ) => level >= GetMaxEquipmentLevel(transcendenceGrade, rarity, slot);

    public static bool IsMaxEquipmentLevel(int level, string transcendenceGrade, string rarity, int slot) =>
        level >= GetMaxEquipmentLevel(transcendenceGrade, rarity, slot);

    public static bool IsMaxEquipmentLevel(int level, int transcendenceGrade, EquipmentRarityType rarity, int slot) =>
        IsMaxEquipmentLevel(level, transcendenceGrade.ToString(), rarity, slot);

    public static bool IsMaxEquipmentLevel(int level, int transcendenceGrade, string rarity, int slot) =>
        IsMaxEquipmentLevel(level, transcendenceGrade.ToString(), rarity, slot);

    public static bool IsEquipmentExtractable(
        int evolveGrade,
        EquipmentRarityType rarity,
        int slot,
        bool isProtected,
        bool equipped,
        bool displayMessage
    )
    {
        // The first reason that applies is the one given, so a piece both protected and equipped
        // is reported as protected.
        var refusal =
            !Tables.EquipmentExtractionInfo.IsExistInfo(evolveGrade, rarity, slot)
                ? "CannotExtractEquipmentByRarityAndSlot"
            : isProtected ? "CannotExtractEquipmentByProtected"
            : equipped ? "CannotExtractEquipmentByEquipped"
            : null;
        if (refusal is not null && displayMessage)
            Dialogs.CreateMessage(refusal);
        return refusal is null;
    }

    public static bool IsEquipmentTranscendencable(EquipmentRarityType rarity, int slot) =>
        Tables.EquipmentTranscendenceInfo.GetMaxTranscendenceGrade(rarity, slot) > 0;

    /// <summary>The gold that it costs to take the piece off a hero.</summary>
    public static int GetEquipmentTakeOffCost(string equipmentIndex)
    {
        var grade = Tables.EquipmentStatInfo.GetValueByEquipmentIndex(equipmentIndex, "EvolveGrade").AsInt;
        // Grades count from 1 and the array from 0, so grade 3 reads the entry at index 2.
        return Tables.UserConfigInfo.GetArray("GoldCostWhenOffEquipmentByGrade").GetValueByIndex(grade - 1).AsInt;
    }

    /// <summary>A set may be bound to one hero, to a rarity of heroes, to either of the two, or to nobody.</summary>
    public static bool IsActiveEquipmentSetInfo(JSONNode equipmentSetInfo, string heroIndex)
    {
        var (hero, rarity) = (
            equipmentSetInfo["UniqueSetHeroIndex"].Value,
            equipmentSetInfo["MythSetHeroRarity"].Value
        );
        // An empty field means no binding of that kind. The tests for non-empty text keep an empty
        // hero index or rarity from matching a field that was left blank.
        return (hero == "" && rarity == "")
            || (hero != "" && hero == heroIndex)
            || (rarity != "" && rarity == HeroData.GetHeroRarityTypeAsString(heroIndex));
    }

    /// <summary>
    /// The comparison goes by the enum's numeric order, so the values of EquipmentRarityType must
    /// rise with rarity; the minimum itself qualifies.
    /// </summary>
    public static bool IsNeed_SummonEquipmentRenderTextureEffect(string equipmentIndex) =>
        ToEnum<EquipmentRarityType>(RarityOfEquipment(equipmentIndex))
        >= ToEnum<EquipmentRarityType>(
            Tables.UserConfigInfo.GetStr("SummonTemple_EquipmentRenderTextureCondition_MinRarity")
        );

    /// <summary>
    /// The same comparison against the icon's own minimum, but Enum.Parse throws if either text
    /// names no rarity, as for a piece whose rarity comes back empty.
    /// </summary>
    public static bool IsNeed_RarityEffectOnEquipmentIcon(string equipmentIndex) =>
        Enum.Parse<EquipmentRarityType>(RarityOfEquipment(equipmentIndex))
        >= Enum.Parse<EquipmentRarityType>(
            Tables.UserConfigInfo.GetStr("EquipmentIcon_RarityEffectCondition_MinRarity")
        );

    static string RarityOfEquipment(string equipmentIndex) =>
        Tables.EquipmentStatInfo.GetValueByEquipmentIndex(equipmentIndex, "Rarity").Value;
}
