namespace Verdanel.LocalWorld;

/// <summary>What the arena pays besides its matches: last week's reward, the day's rewards for playing, and stamina for gems.</summary>
sealed class ArenaRewards : Feature
{
    const string Ladder = "Arena";

    public override void Map(Routes routes)
    {
        routes.Post(
            "/arena/weekly/rewards/receive",
            call => LadderRewards.ReceiveWeekly(call, Ladder, ArenaRanks.Enter(call, call.Player))
        );
        routes.Post(
            "/arena/daily/participation-rewards/receive",
            call => LadderRewards.ReceiveDaily(call, Ladder, ArenaRanks.Enter(call, call.Player))
        );
        routes.Post(
            "/arena/arena-stamina/charge",
            call =>
                LadderRewards.ChargeStamina(call, Ladder, ArenaRanks.Enter(call, call.Player), Currency.ArenaStamina)
        );
    }
}
