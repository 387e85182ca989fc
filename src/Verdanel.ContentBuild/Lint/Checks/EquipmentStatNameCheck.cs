namespace Verdanel.ContentBuild.Lint;

/// <summary>
/// An option or a seal names the stat that it adds, and the game adds only those that grow with an item's level: a
/// name beyond them would be logged and count for nothing, on the client as in the battle.
/// </summary>
sealed class EquipmentStatNameCheck : LintCheck
{
    static readonly HashSet<string> ItemStats =
    [
        "Hp",
        "Atk",
        "SpdUpRate",
        "MpSpdUpRate",
        "CriProbability",
        "CriTimes",
        "DirectHitProbability",
        "DirectHitTimes",
        "DamageReduceRate",
        "VampiricRate",
        "BlockProbability",
        "BlockRate",
    ];

    public override IEnumerable<Problem> Run(ContentIndex content)
    {
        foreach (
            var (table, column) in new[] { ("EquipmentOptionInfo", "Name"), ("EquipmentSealTypeInfo", "StatType") }
        )
        {
            if (!content.Tables.TryGetValue(table, out var rows))
                continue;
            foreach (var row in rows.Rows)
            {
                var name = row.Cells[column]?.ToString() ?? "";
                if (!ItemStats.Contains(name))
                    yield return new Problem(
                        row.Where,
                        $"the {column} '{name}' of {table} {row.Key} is not a stat that equipment can add"
                    );
            }
        }
    }
}
