namespace Verdanel.LocalWorld;

/// <summary>
/// Making runes of a grade from the grades below in their chain, the runes of one colour and one option type. Each
/// grade gives what the player has and makes the rest from the grade below it, for that grade's gold per rune made.
/// </summary>
sealed class RuneCombining : Feature
{
    const string RuneType = "Rune";

    public override void Map(Routes routes) => routes.Post("/user/rune/combine", Combine);

    static object Combine(Call call)
    {
        var (player, runes) = (call.Player, call.Tables["RuneInfo"]);
        var target = runes.Find(call.Request.Text("RuneIndex")) ?? throw new Refusal("NotFoundRune");
        var count = call.Request.Int("Count");
        Refusal.If(count < 1, "InvalidCount");
        var chain = runes
            .Rows.Where(row =>
                row.Text("SlotType") == target.Text("SlotType") && row.Text("OptionType") == target.Text("OptionType")
            )
            .GroupBy(row => row.Int("EvolveGrade"))
            .ToDictionary(grade => grade.Key, grade => grade.First());

        var (costs, gold, toMake) = (new List<Goods>(), 0L, count);
        for (var grade = target.Int("EvolveGrade") - 1; toMake > 0; grade--)
        {
            Refusal.If(!chain.TryGetValue(grade, out var row) || row.Int("CountForCombine") <= 0, "NotEnoughRune");
            gold += (long)row!.Int("CombineGoldCost") * toMake;
            var need = (long)toMake * row.Int("CountForCombine");
            Refusal.If(need > int.MaxValue, "InvalidCount");
            var used = Math.Min((int)need, Owned(player, row.Key));
            costs.Add(new Goods(RuneType, row.Key, used));
            toMake = (int)need - used;
        }
        Refusal.If(gold > int.MaxValue, "InvalidCount");

        player.Take([Goods.Of(Currency.Gold, (int)gold), .. costs]);
        return new { Rewards = player.Grant(new Goods(RuneType, target.Key, count)) };
    }

    static int Owned(Player player, string index) =>
        player
            .Belongings.Products.Where(stack => stack.Type == RuneType && stack.Index == index)
            .Sum(stack => stack.Count);
}
