/*
 * Computes a hero's stats from its build and the game's tables. Of takes the hero's own row, grown
 * to its level, and gathers everything else through Added, which calls Worn for the equipment;
 * EquipmentSets supplies the set bonuses. It then combines the two sums and, last of all, has
 * Power rate the result. Sums of doubles depend on their order, so regrouping the additions can
 * change the last bits.
 */
namespace Verdanel.LocalWorld;

/// <summary>A unit's stats before any buff.</summary>
public sealed record Stats
{
    /// <summary>
    /// Revive also uses this as the ceiling for a returning unit's health.
    /// </summary>
    public int Hp { get; init; }
    public int Atk { get; init; }
    public double Spd { get; init; }
    public double MpSpd { get; init; }
    public double CriProbability { get; init; }
    public double CriTimes { get; init; }
    public double DirectHitProbability { get; init; }
    public double DirectHitTimes { get; init; }
    public double DamageReduceRate { get; init; }
    public double VampiricRate { get; init; }
    public double BlockProbability { get; init; }
    public double BlockRate { get; init; }
    /// <summary>
    /// Filled in a second step, because Power reads the other stats.
    /// </summary>
    public int CombatPower { get; init; }

    /// <summary>Rates multiply only what the hero has by its grade and level; all else is added after.</summary>
    public static Stats Of(WorldTables tables, HeroBuild build)
    {
        var ownRow = tables["HeroEvolveInfo"][$"{build.Index}_{build.EvolveGrade}"];
        var own = StatBlock.Of(ownRow);
        // Level 1 adds nothing. A base of 100 that grows by 10 stands at 140 on level 5.
        own["Hp"] += own["HpUpByLevel"] * (build.Level - 1);
        own["Atk"] += (build.Level - 1) * own["AtkUpByLevel"];
        // Kept as an array because it is read twice, for the stats and for the combat power
        // multipliers.
        var sets = EquipmentSets(tables, build).ToArray();
        var added =
            Added(tables, build, sets) + StatBlock.Sum(build.CollectionSteps.Select(Row("HeroCollectionSetInfo")));
        // Supplies the rates and chances from all sources; the flat amounts are taken from own and
        // added separately below.
        var total = own + added;

        // With 1000 health of its own, 200 added and a total HpUpRate of 0.25, the hero has 1000 *
        // 1.25 + 200 = 1450. Health and attack drop any fraction.
        var stats = new Stats
        {
            Hp = (int)(own["Hp"] * (total["HpUpRate"] + 1) + added["Hp"]),
            Atk = (int)(own["Atk"] * (total["AtkUpRate"] + 1) + added["Atk"]),
            Spd = added["Spd"] + own["Spd"] * (total["SpdUpRate"] + 1),
            MpSpd = added["MpSpd"] + own["MpSpd"] * (total["MpSpdUpRate"] + 1),
            CriProbability = total["CriProbability"],
            CriTimes = total["CriTimes"],
            DirectHitProbability = total["DirectHitProbability"],
            DirectHitTimes = total["DirectHitTimes"],
            DamageReduceRate = total["DamageReduceRate"],
            VampiricRate = total["VampiricRate"],
            BlockProbability = total["BlockProbability"],
            BlockRate = total["BlockRate"],
        };
        // These multipliers are no stat columns, so the sums above have not carried them.
        var setMultiplier = sets.Aggregate(0.0, (sum, set) => sum + set.Number("CombatPowerMultiplier"));
        var multiplier = ownRow.Number("CombatPowerMultiplier") + setMultiplier;
        return stats with { CombatPower = stats.Power(tables, build, multiplier) };

        // Find lets a key without a row count as an empty block.
        Func<string, StatBlock> Row(string table) => key => StatBlock.Of(tables[table].Find(key));
    }

    // Grades, then runes, then equipment with its sets, then the costume.
    static StatBlock Added(WorldTables tables, HeroBuild build, Row[] sets)
    {
        // A grade without a row adds nothing, since StatBlock.Of turns null into zeros.
        var grades =
            StatBlock.Of(tables["HeroPromotionInfo"].Find($"{build.Index}_{build.PromotionGrade}"))
            + StatBlock.Of(tables["HeroAwakeningInfo"].Find($"{build.Index}_{build.AwakeningGrade}"))
            + StatBlock.Of(tables["HeroTranscendenceInfo"].Find(build.TranscendenceGrade));
        var runes = StatBlock.Sum(build.Runes.Select(rune => StatBlock.Of(tables["RuneInfo"][rune])));
        var costume =
            build.Costume == ""
                ? new StatBlock()
                : StatBlock.AtLevel(tables["CostumeInfo"][build.Costume], build.CostumeLevel);
        // The brackets matter: equipment and sets are summed with each other before they join the
        // rest.
        return grades + runes + (Worn(tables, build) + StatBlock.Sum(sets.Select(StatBlock.Of))) + costume;
    }

    static StatBlock Worn(WorldTables tables, HeroBuild build)
    {
        // Levels beyond this grow at the other rate. With a cap of 10, a piece of level 12 gets
        // nine steps at the usual rate and two at the other.
        var cap = tables.UserConfig.Value<int>("MaxEquipmentLevel");
        var sum = new StatBlock();
        foreach (var piece in build.Equipment)
        {
            var row = StatRowOf(tables, piece.Index);
            sum += StatBlock.AtLevel(row, piece.Level, cap);
            // An option without a row resolves to an empty name, for which Rolled gives an empty
            // block.
            sum += Rolls(piece.Options, option => tables["EquipmentOptionInfo"].Find(option)?.Text("Name"));
            // Seals count only for the hero or rarity that the piece's stat row names, or for
            // everyone if it names neither. The piece's stats and options count regardless.
            if (SealsWorkFor(tables, build.Index, row))
                sum += Rolls(piece.Seals, seal => tables["EquipmentSealTypeInfo"].Find(seal)?.Text("StatType"));
        }
        return sum;

        static StatBlock Rolls(Roll[] rolls, Func<string, string?> statOf) =>
            StatBlock.Sum(
                rolls.Select(roll => StatBlock.Rolled(statOf(roll.Kind) ?? "", roll.Value, roll.DigitAfterDecimalPoint))
            );
    }

    /// <summary>
    /// The set bonuses that the worn pieces earn, group by group in the order of their first piece: four pieces earn
    /// the rows of four, three and two.
    /// </summary>
    static IEnumerable<Row> EquipmentSets(WorldTables tables, HeroBuild build) =>
        from set in build.Equipment.CountBy(piece => tables["EquipmentInfo"][piece.Index].Text("SetGroupIndex"))
        where set.Key != ""
        from pieces in Enumerable.Range(2, Math.Max(0, set.Value - 1)).Reverse()
        let row = tables["EquipmentSetInfo"].Find($"{set.Key}_{pieces}")
        where
            row is not null && IsFor(tables, build.Index, row.Text("UniqueSetHeroIndex"), row.Text("MythSetHeroRarity"))
        select row;

    /// <summary>
    /// Takes two lookups: the equipment row names its stat row, which several pieces may share.
    /// </summary>
    static Row StatRowOf(WorldTables tables, string equipmentIndex) =>
        tables["EquipmentStatInfo"][tables["EquipmentInfo"][equipmentIndex].Text("EquipmentStatIndex")];

    static bool SealsWorkFor(WorldTables tables, string heroIndex, Row equipmentStat) =>
        IsFor(tables, heroIndex, equipmentStat.Text("SealUniqueHeroIndex"), equipmentStat.Text("SealUniqueRarity"));

    /// <summary>Whether what names neither a hero nor a rarity, or names this hero or its rarity, counts for it.</summary>
    static bool IsFor(WorldTables tables, string heroIndex, string onlyHero, string onlyRarity) =>
        (onlyHero == "" && onlyRarity == "")
        || (onlyHero != "" && onlyHero == heroIndex)
        || (onlyRarity != "" && onlyRarity == tables["HeroInfo"][heroIndex].Text("Rarity"));

    /// <summary>
    /// Reads the stats of this instance, so they must be complete before the call.
    /// </summary>
    int Power(WorldTables tables, HeroBuild build, double multiplier)
    {
        var skillCount = tables["HeroInfo"][build.Index].List<string>("ActiveSkillIndices").Count;
        // Levels 4, 3 and 2 give 9 - 3 = 6 before the division. The divisor is a double, so
        // fractions survive.
        var skills = (Enumerable.Range(0, skillCount).Sum(build.SkillLevel) - 3) / Divisor("TotalSkillLevel");
        // Health is scaled down by its divisor here, whereas attack enters the offence below
        // unscaled.
        var defence = (DamageReduceRate + 1) * Hp * (BlockProbability + 1) * (BlockRate + 1) / Divisor("Hp");
        var criticals = (CriProbability + 1) * Atk * (CriTimes + 1);
        var offence = criticals * (DirectHitProbability + 1) * (DirectHitTimes + 1) * (VampiricRate + 1);
        // Skills and multiplier are added first and scale everything else, so power is 0 when they
        // sum to 0. The cast drops the fraction.
        return (int)((skills + multiplier) * (Spd / Divisor("Spd") * (defence + offence)));

        // The name is built into the key: "Hp" reads "CombatPowerHpDividedBy".
        double Divisor(string name) => tables.UserConfig.Value<double>($"CombatPower{name}DividedBy");
    }
}
