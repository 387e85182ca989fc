using System.Text.Json.Nodes;

namespace Verdanel.ContentBuild.Units;

/// <summary>How strong a unit is at each evolve grade, and what a hero of that grade is worth.</summary>
static class Growth
{
    public const int HighestGrade = 6;
    public const int HighestAwakeningGrade = 6;

    const double GainByAwakening = 0.04;

    // What each awakening takes, from the first; as RequiredAwakeningMaterialsWhenAwakening of HeroConfigInfo lists them.
    static readonly string[][] AwakeningMaterials =
    [
        ["Pearl1"],
        ["Pearl1", "Pearl2"],
        ["Pearl2"],
        ["Pearl2", "Pearl3"],
        ["Pearl3"],
        ["Pearl1", "Pearl2", "Pearl3"],
    ];

    const double GainByGrade = 1.3;
    const double GainByLevel = 0.05;
    const double GainByRarity = 0.1;

    // Hit points and attack of a common hero of grade 1, at level 1.
    static readonly Dictionary<Role, (int Hp, int Attack)> Builds = new()
    {
        [Role.Attack] = (520, 125),
        [Role.Defence] = (820, 85),
        [Role.Shield] = (600, 95),
        [Role.Spell] = (480, 130),
    };

    static readonly Dictionary<UnitType, (double Hp, double Attack)> Statures = new()
    {
        [UnitType.Hero] = (1, 1),
        [UnitType.Mob] = (0.6, 0.6),
        [UnitType.Boss] = (3.6, 1.2),
        [UnitType.Guardian] = (1.6, 1.1),
    };

    /// <summary>The lowest grade at which a hero is found; a guardian rises from the first through all of them.</summary>
    public static int FirstGrade(Unit unit) => unit.Type == UnitType.Guardian ? 1 : 1 + (int)unit.Rarity;

    /// <summary>The unit's row of HeroEvolveInfo.</summary>
    public static JsonObject At(Unit unit, int grade)
    {
        var scale = Math.Pow(GainByGrade, grade - 1) * (1 + GainByRarity * (int)unit.Rarity);
        var hp = Builds[unit.Role].Hp * Statures[unit.Type].Hp * scale;
        var attack = Builds[unit.Role].Attack * Statures[unit.Type].Attack * scale;
        var worth = grade * (1 + (int)unit.Rarity);
        return new()
        {
            ["HeroIndex"] = unit.Id,
            ["EvolveGrade"] = grade,
            ["MaxLevel"] = 6 + 4 * grade,
            ["Hp"] = Whole(hp),
            ["Atk"] = Whole(attack),
            ["HpUpByLevel"] = Whole(hp * GainByLevel),
            ["AtkUpByLevel"] = Whole(attack * GainByLevel),
            ["Spd"] = unit.Speed,
            ["MpSpd"] = unit.Role is Role.Shield or Role.Spell ? 0.13 : 0.11,
            ["CriProbability"] = unit.Role == Role.Attack ? 0.2 : 0.1,
            ["CriTimes"] = 0.5,
            ["BlockProbability"] = unit.Role == Role.Defence ? 0.15 : 0,
            ["BlockRate"] = 0.3,
            ["CombatPowerMultiplier"] = 1,
            ["FirstCollectionRewards"] = Reward("MagicGem", 5 * worth),
            ["RepeatCollectionRewards"] = Reward("Gold", 100 * worth),
            // A box of the grade for each step of rarity, so that the hero's screens can tell its range.
            ["ExtractionRewards"] = new JsonArray
            {
                new JsonObject
                {
                    ["Type"] = "RandomBox",
                    ["Index"] = $"HeroExtraction{grade}",
                    ["Count"] = 1 + (int)unit.Rarity,
                },
            },
        };
    }

    /// <summary>
    /// The unit's row of HeroAwakeningInfo: what its awakening grade adds to a hero of the highest evolve grade, and
    /// the materials of the next awakening.
    /// </summary>
    public static JsonObject Awakened(Unit unit, int grade)
    {
        var top = At(unit, HighestGrade);
        var share = GainByAwakening * grade;
        return new()
        {
            ["HeroIndex"] = unit.Id,
            ["AwakeningGrade"] = grade,
            ["Hp"] = Whole(share * (int)top["Hp"]!),
            ["Atk"] = Whole(share * (int)top["Atk"]!),
            ["AwakeningMaterialIndices"] =
                grade < HighestAwakeningGrade
                    ? new JsonArray([.. AwakeningMaterials[grade].Select(index => JsonValue.Create(index))])
                    : new JsonArray(),
        };
    }

    public const int HighestPromotionGrade = 5;

    const double GainByPromotion = 0.03;

    // The promotion materials' families in the order in which a role leans on them: the first is the one it needs most.
    static readonly Dictionary<Role, string[]> PromotionFamilies = new()
    {
        [Role.Attack] = ["Fang", "Feather", "Leaf"],
        [Role.Defence] = ["Leaf", "Fang", "Feather"],
        [Role.Shield] = ["Feather", "Leaf", "Fang"],
        [Role.Spell] = ["Feather", "Fang", "Leaf"],
    };

    // What each promotion step takes, slot by slot, as (the role's family, grade); no step names a material twice.
    static readonly (int Family, int Grade)[][] PromotionSteps =
    [
        [(0, 1), (1, 1)],
        [(0, 1), (1, 1), (2, 1)],
        [(0, 2), (1, 1), (2, 1)],
        [(0, 2), (1, 2), (2, 2), (0, 1)],
        [(0, 3), (1, 2), (2, 2), (2, 1)],
    ];

    /// <summary>
    /// The hero's row of HeroPromotionInfo: what its promotion grade adds, as a share of its evolve grade's build, and
    /// the materials of the next step; the highest grade takes none.
    /// </summary>
    public static JsonObject Promoted(Unit unit, int grade)
    {
        var families = PromotionFamilies[unit.Role];
        var share = GainByPromotion * grade;
        var top = At(unit, HighestGrade);
        return new()
        {
            ["HeroIndex"] = unit.Id,
            ["PromotionGrade"] = grade,
            ["Hp"] = Whole(share * (int)top["Hp"]!),
            ["Atk"] = Whole(share * (int)top["Atk"]!),
            ["PromotionMaterialIndices"] =
                grade < HighestPromotionGrade
                    ? new JsonArray([
                        .. PromotionSteps[grade]
                            .Select(slot => JsonValue.Create($"{families[slot.Family]}{slot.Grade}")),
                    ])
                    : new JsonArray(),
        };
    }

    static int Whole(double value) => (int)Math.Round(value);

    static JsonArray Reward(string type, int count) => [new JsonObject { ["Type"] = type, ["Count"] = count }];
}
