/*
 * Serves the castle's requests, each of which passes through CastleRanks.Enter for the caller's
 * record before using it or the ladder. The team setters then replace a part of that record,
 * unless an invasion under way forbids it. The ranking numbers the ordered ladder and cuts one
 * page from it.
 */
namespace Verdanel.LocalWorld;

/// <summary>
/// The castle: its record, the defence and attack teams that the player saves, and the ranking of the castles.
/// </summary>
sealed class Castle : Feature
{
    const int MostRanksAPage = 10;

    public override void Map(Routes routes)
    {
        routes.Get("/castle", Enter);
        routes.Post("/castle/defence-teams/set", SetDefence);
        routes.Post("/castle/attack-teams/set", SetAttack);
        routes.Get("/castle/ranks/{First}/{Count}", Ranks);
    }

    static object Enter(Call call)
    {
        var record = CastleRanks.Enter(call, call.Player);
        CastleGuardians.Ensure(call, call.Player);
        CastleRivalAttacks.AttackedByRival(call.Player);
        return record;
    }

    static void SetDefence(Call call)
    {
        var record = CastleRanks.Enter(call, call.Player);
        // Only the defence is closed while ArenaWeeks is busy; the attack teams can still be set
        // then.
        Refusal.If(ArenaWeeks.IsBusy(call), "CastleCalculating");
        Refusal.If(IsAttacking(record), "AlreadyCastleInvasion");
        record.DefenceTeams = CastleTeams.DefenceOf(call);
    }

    static void SetAttack(Call call)
    {
        var record = CastleRanks.Enter(call, call.Player);
        Refusal.If(IsAttacking(record), "AlreadyCastleInvasion");
        record.AttackTeams = CastleTeams.AttackOf(call, record);
    }

    /// <summary>
    /// The key's presence alone marks an attack, so ending one means removing the key, not blanking
    /// its value.
    /// </summary>
    static bool IsAttacking(CastleRecord record) => record.Invasion.ContainsKey("TargetNickname");

    /// <summary>So many rows of the ladder from the first rank asked for; past its end, fewer or none.</summary>
    static object Ranks(Call call)
    {
        var (first, count) = (call.Request.Int("First"), call.Request.Int("Count"));
        Refusal.Unless(first >= 1 && count is >= 1 and <= MostRanksAPage, "InvalidCount");
        // Entering comes before the ladder is read, so what it changes for the caller shows in
        // this answer.
        CastleRanks.Enter(call, call.Player);
        // Ranks are given before the page is cut, so First 11 and Count 10 yield ranks 11 to 20,
        // not 1 to 10.
        return CastleRanks
            .Ordered(call, CastleRanks.Ladder(call))
            .Select((player, at) => (player, rank: at + 1))
            .Skip(first - 1)
            .Take(count)
            .Select(entry =>
            {
                var (profile, record) = (entry.player.Profile, CastleRanks.RecordOf(entry.player));
                return new
                {
                    Rank = entry.rank,
                    profile.Nickname,
                    profile.Level,
                    profile.Icon,
                    record.CastleGrade,
                    record.CastlePoint,
                };
            })
            .ToList();
    }
}
