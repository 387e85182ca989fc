namespace Verdanel.LocalWorld;

/// <summary>
/// The rewards along the summon mileage. A claim takes the reward of the highest step that the mileage has reached and
/// spends that step's total, so the rest counts on toward the steps again; while a reward bonus runs, the reward is
/// multiplied.
/// </summary>
sealed class Mileage : Feature
{
    public const string Multiply = "SummonTempleMileageMultiply";
    public const string RewardMultiply = "SummonTempleMileageRewardMultiply";

    public override void Map(Routes routes)
    {
        routes.Post("/summon-temple/mileage-rewards/receive", call => Receive(call, "Mileage"));
        routes.Post("/summon-temple/equipment-mileage-rewards/receive", call => Receive(call, "EquipmentMileage"));
    }

    /// <summary>The step table of a kind of mileage, whose total column is named after the kind.</summary>
    public static Table StepsOf(WorldTables tables, string kind) =>
        tables[kind == "Mileage" ? "SummonTempleMileageRewardInfo" : "SummonTempleEquipmentMileageRewardInfo"];

    /// <summary>The highest step that a mileage has reached, or null.</summary>
    public static Row? HighestReached(Table steps, string kind, int mileage) =>
        steps.Rows.LastOrDefault(row => mileage >= row.Int(kind));

    static object Receive(Call call, string kind)
    {
        var record = call.Player.State<SummonTempleRecord>();
        var mileage = kind == "Mileage" ? record.Mileage : record.EquipmentMileage;
        var step = HighestReached(StepsOf(call.Tables, kind), kind, mileage) ?? throw new Refusal("NotEnoughMileage");
        if (kind == "Mileage")
            record.Mileage -= step.Int(kind);
        else
            record.EquipmentMileage -= step.Int(kind);
        var times = SummonTempleCalendar.Multiplier(call, RewardMultiply, kind);
        return new { Rewards = call.Player.Grant([.. step.List<Goods>("Rewards").Select(reward => reward * times)]) };
    }
}
