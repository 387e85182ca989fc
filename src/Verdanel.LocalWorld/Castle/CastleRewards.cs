namespace Verdanel.LocalWorld;

/// <summary>
/// What the castle pays besides its attacks: last week's reward, the day's rewards for attacking, the rewards of the
/// best grade reached, and castle stamina for gems.
/// </summary>
sealed class CastleRewards : Feature
{
    const string Ladder = "Castle";

    public override void Map(Routes routes)
    {
        routes.Post(
            "/castle/weekly/rewards/receive",
            call => LadderRewards.ReceiveWeekly(call, Ladder, CastleRanks.Enter(call, call.Player))
        );
        routes.Post(
            "/castle/daily/participation-rewards/receive",
            call => LadderRewards.ReceiveDaily(call, Ladder, CastleRanks.Enter(call, call.Player))
        );
        routes.Post("/castle/grade-rewards/receive", ReceiveGrade);
        routes.Post(
            "/castle/castle-stamina/charge",
            call =>
                LadderRewards.ChargeStamina(call, Ladder, CastleRanks.Enter(call, call.Player), Currency.CastleStamina)
        );
    }

    /// <summary>Every grade better than the last one paid, down to the best reached, pays its reward once.</summary>
    static object ReceiveGrade(Call call)
    {
        var record = CastleRanks.Enter(call, call.Player);
        Refusal.Unless(record.BestCastleGrade < record.UsedBestCastleGrade, "AlreadyReceivedOrNotFoundReward");
        var rewards = Enumerable
            .Range(record.BestCastleGrade, record.UsedBestCastleGrade - record.BestCastleGrade)
            .SelectMany(grade => call.Tables["CastleGradeInfo"][grade].List<Goods>("GradeRewards"))
            .ToList();
        record.UsedBestCastleGrade = record.BestCastleGrade;
        return new { Rewards = call.Player.Grant(rewards) };
    }
}
