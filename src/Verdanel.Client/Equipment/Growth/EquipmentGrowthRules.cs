using System.Globalization;

namespace Verdanel.Client.Equipment;

/// <summary>What growing a piece of equipment would give: the level a feeding reaches, and what it costs.</summary>
public static class EquipmentGrowthRules
{
    /// <summary>Where a feeding leaves a piece: its level, the experience shown of the requirement, and whether it is at the cap.</summary>
    public readonly record struct ReinforcePreview(int Level, int Shown, int Required, bool ReachesMax);

    /// <summary>
    /// Experience carries from level to level until the cap; beyond the cap it is lost, and the gauge is full. The
    /// requirement is always the final level's.
    /// </summary>
    public static ReinforcePreview Preview(int level, int exp, int gathered, int maxLevel, Func<int, int> required)
    {
        var (reached, requirement) = (level, required(level));
        var atMax = level >= maxLevel;
        if (atMax)
            return new(level, requirement, requirement, true);
        var total = gathered + exp;
        while (total >= requirement && !atMax)
        {
            reached++;
            var next = required(reached);
            total -= requirement;
            atMax = reached >= maxLevel;
            requirement = next;
            if (total < next)
                break;
        }
        return new(reached, atMax ? requirement : total, requirement, atMax);
    }

    /// <summary>The experience needed to leave a level, for a piece of the evolve grade.</summary>
    public static int Required(int level, int evolveGrade) =>
        LevelRow(level)["RequiredExpByEvolveGradeForLevelUp"].GetValueByIndex(evolveGrade - 1).AsInt;

    /// <summary>What a piece gives when it is fed: by its own level and its own evolve grade.</summary>
    public static int FedExp(JSONNode material) =>
        LevelRow(material["Level"].AsInt)["ExtractedExpByEvolveGradeWhenReinforce"]
            .GetValueByIndex(
                Tables.EquipmentStatInfo.GetValueByEquipmentIndex(material["Index"].Value, "EvolveGrade").AsInt - 1
            )
            .AsInt;

    /// <summary>The gold of feeding so many pieces and books to a piece of the evolve grade.</summary>
    public static int GoldCost(int sources, int evolveGrade) =>
        sources
        * Tables
            .UserConfigInfo.GetArray("GoldCostWhenEquipmentReinforceByEvolveGrade")
            .GetValueByIndex(evolveGrade - 1)
            .AsInt;

    /// <summary>The magic gems of raising a piece of the evolve grade by one level.</summary>
    public static int InstantCost(int evolveGrade) =>
        Tables.MagicGemCostInfo.GetCost(
            JSONManager
                .GetSJObject("EquipmentInstantLevelUpInfo", true)[evolveGrade.ToString(CultureInfo.InvariantCulture)][
                    "MagicGemCostIndex"
                ]
                .Value
        );

    /// <summary>
    /// The order of the material list: the higher evolve grade, rarity and level first, then by name and set name, then
    /// the better best option.
    /// </summary>
    public static List<JSONNode> ReinforceCandidates(JSONNode target, IEnumerable<JSONNode> owned)
    {
        var slot = target["EquipmentStatInfo"]["EquipmentSlot"].AsInt;
        return
        [
            .. owned
                .Where(piece =>
                    piece["Id"].Value != target["Id"].Value
                    && !MyAccountInfo.Instance.IsEquippedEquipment(piece["Id"].Value)
                    && piece["EquipmentStatInfo"]["EquipmentSlot"].AsInt == slot
                )
                .OrderByDescending(piece => piece["EquipmentStatInfo"]["EvolveGrade"].AsInt)
                .ThenByDescending(piece =>
                    Util.ToEnum<MyEnum.EquipmentRarityType>(piece["EquipmentStatInfo"]["Rarity"].Value)
                )
                .ThenByDescending(piece => piece["Level"].AsInt)
                .ThenBy(
                    piece => CustomText.translateText(piece["EquipmentStatInfo"]["Name"].Value),
                    StringComparer.Ordinal
                )
                .ThenBy(
                    piece => Tables.EquipmentSetInfo.GetSetNameByEquipmentIndex(piece["Index"].Value, false),
                    StringComparer.Ordinal
                )
                .ThenByDescending(piece =>
                    Tables.EquipmentOptionInfo.GetHighestEquipmentOptionOrder(piece["Options"].AsArray)
                ),
        ];
    }

    /// <summary>Other pieces of the same kind that nobody wears: the lower level and the poorer options first.</summary>
    public static List<JSONNode> TranscendenceCandidates(JSONNode target, IEnumerable<JSONNode> owned) =>
        [
            .. owned
                .Where(piece =>
                    piece["Id"].Value != target["Id"].Value
                    && piece["Index"].Value == target["Index"].Value
                    && !MyAccountInfo.Instance.IsEquippedEquipment(piece["Id"].Value)
                )
                .OrderBy(piece => piece["Level"].AsInt)
                .ThenBy(piece => Tables.EquipmentOptionInfo.GetHighestEquipmentOptionOrder(piece["Options"].AsArray)),
        ];

    static JSONNode LevelRow(int level) =>
        JSONManager.GetSJObject("EquipmentLevelInfo", true)[level.ToString(CultureInfo.InvariantCulture)];
}
