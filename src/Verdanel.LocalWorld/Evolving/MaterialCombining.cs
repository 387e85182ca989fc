namespace Verdanel.LocalWorld;

/// <summary>
/// Making materials of a higher grade from the lower grades of their family. Each grade gives what the player has of
/// it and makes the rest from the grade below, and each item made costs the gold of the grade that it is made from.
/// </summary>
sealed class MaterialCombining : Feature
{
    /// <summary>
    /// A kind of material that combines: its path, product type, table, request member and columns. Another kind
    /// that combines by grades of a family, such as runes, is one more entry.
    /// </summary>
    public sealed record Kind(
        string Path,
        string Type,
        string Table,
        string IndexMember,
        string FamilyColumn,
        string GradeColumn
    );

    static readonly Kind[] Kinds =
    [
        new(
            "/user/evolve-material/combine",
            "EvolveMaterial",
            "EvolveMaterialInfo",
            "EvolveMaterialIndex",
            "EvolveMaterialType",
            "EvolveMaterialGrade"
        ),
        new(
            "/user/awakening-material/combine",
            "AwakeningMaterial",
            "AwakeningMaterialInfo",
            "AwakeningMaterialIndex",
            "AwakeningMaterialType",
            "Grade"
        ),
        new(
            "/user/promotion-material/combine",
            "PromotionMaterial",
            "PromotionMaterialInfo",
            "PromotionMaterialIndex",
            "PromotionMaterialType",
            "Grade"
        ),
    ];

    public override void Map(Routes routes)
    {
        foreach (var kind in Kinds)
            routes.Post(kind.Path, call => Combine(call, kind));
    }

    static object Combine(Call call, Kind kind)
    {
        var (targetIndex, count) = (call.Request.Text(kind.IndexMember), call.Request.Int("Count"));
        Refusal.If(count < 1, "InvalidCount");
        var table = call.Tables[kind.Table];
        var target = table.Find(targetIndex) ?? throw new Refusal($"NotFound{kind.Type}");
        var family = table.Rows.Where(row => row.Text(kind.FamilyColumn) == target.Text(kind.FamilyColumn)).ToList();
        var player = call.Player;
        int Owned(string index) =>
            player.Belongings.Products.Find(stack => stack.Type == kind.Type && stack.Index == index)?.Count ?? 0;

        var plan = Plan(family, kind.GradeColumn, target.Int(kind.GradeColumn), count, Owned);
        Refusal.If(plan is null, $"NotEnough{kind.Type}");
        player.Take([.. plan!.Value.Used.Select(use => new Goods(kind.Type, use.Index, use.Count)), Gold(plan.Value)]);
        player.Grant(new Goods(kind.Type, targetIndex, count));
        return new { };
    }

    static Goods Gold((List<(string, int)>, int Gold) plan) => Goods.Of(Currency.Gold, plan.Gold);

    /// <summary>
    /// What making <paramref name="count"/> of a grade takes of each grade below, and in gold; none when the lower
    /// grades cannot make so many.
    /// </summary>
    public static (List<(string Index, int Count)> Used, int Gold)? Plan(
        IReadOnlyList<Row> family,
        string gradeColumn,
        int grade,
        int count,
        Func<string, int> owned
    )
    {
        var (used, gold) = (new List<(string, int)>(), 0L);
        for (var (below, toMake) = (grade - 1, (long)count); toMake > 0; below--)
        {
            var row = family.FirstOrDefault(row => row.Int(gradeColumn) == below);
            // Nothing below the lowest grade, or below one that does not combine, makes up what is missing.
            if (row is null || row.Int("CountForCombine") <= 0)
                return null;
            var need = toMake * row.Int("CountForCombine");
            var have = owned(row.Key);
            gold += row.Int("CombineGoldCost") * toMake;
            if (need > int.MaxValue || gold > int.MaxValue)
                return null;
            used.Add((row.Key, (int)Math.Min(need, have)));
            toMake = need - have;
        }
        return (used, (int)gold);
    }
}
