namespace Verdanel.LocalWorld;

/// <summary>A unit's stats before any buff.</summary>
public sealed record Stats
{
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
    public int CombatPower { get; init; }

    /// <summary>Rates multiply only what the hero has by its grade and level; all else is added after.</summary>
    public static Stats Of(WorldTables tables, HeroBuild build)
    {
        var own = tables["HeroEvolveInfo"][$"{build.Index}_{build.EvolveGrade}"];
        var extras = Extras(tables, build).ToArray();
        var stats = new Stats
        {
            Hp = (int)Raised("Hp"),
            Atk = (int)Raised("Atk"),
            Spd = Raised("Spd"),
            MpSpd = Raised("MpSpd"),
            CriProbability = Total("CriProbability"),
            CriTimes = Total("CriTimes"),
            DirectHitProbability = Total("DirectHitProbability"),
            DirectHitTimes = Total("DirectHitTimes"),
            DamageReduceRate = Total("DamageReduceRate"),
            VampiricRate = Total("VampiricRate"),
            BlockProbability = Total("BlockProbability"),
            BlockRate = Total("BlockRate"),
        };
        return stats with { CombatPower = stats.Power(tables, build, own.Number("CombatPowerMultiplier")) };

        double Added(string stat) => extras.Sum(extra => AtLevel(extra.Row, stat, extra.Level));
        double Total(string stat) => AtLevel(own, stat, build.Level) + Added(stat);
        double Raised(string stat) => AtLevel(own, stat, build.Level) * (Total($"{stat}UpRate") + 1) + Added(stat);
    }

    static IEnumerable<(Row Row, int Level)> Extras(WorldTables tables, HeroBuild build)
    {
        Row?[] plain =
        [
            tables["HeroPromotionInfo"].Find($"{build.Index}_{build.PromotionGrade}"),
            tables["HeroAwakeningInfo"].Find($"{build.Index}_{build.AwakeningGrade}"),
            tables["HeroTranscendenceInfo"].Find(build.TranscendenceGrade),
            .. build.Runes.Select(rune => tables["RuneInfo"][rune]),
        ];
        foreach (var row in plain.OfType<Row>())
            yield return (row, 1);
        if (build.Costume != "")
            yield return (tables["CostumeInfo"][build.Costume], build.CostumeLevel);
    }

    static double AtLevel(Row row, string stat, int level) =>
        row.Number(stat) + Math.Max(0, level - 1) * row.Number($"{stat}UpByLevel");

    int Power(WorldTables tables, HeroBuild build, double multiplier)
    {
        var skillCount = tables["HeroInfo"][build.Index].List<string>("ActiveSkillIndices").Count;
        var skills = (Enumerable.Range(0, skillCount).Sum(build.SkillLevel) - 3) / Divisor("TotalSkillLevel");
        var defence = (DamageReduceRate + 1) * Hp * (BlockProbability + 1) * (BlockRate + 1) / Divisor("Hp");
        var criticals = (CriProbability + 1) * Atk * (CriTimes + 1);
        var offence = criticals * (DirectHitProbability + 1) * (DirectHitTimes + 1) * (VampiricRate + 1);
        return (int)((skills + multiplier) * (Spd / Divisor("Spd") * (defence + offence)));

        double Divisor(string name) => tables.UserConfig.Value<double>($"CombatPower{name}DividedBy");
    }
}
