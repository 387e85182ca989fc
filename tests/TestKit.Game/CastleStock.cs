using Verdanel.LocalWorld;

namespace Verdanel.TestKit;

/// <summary>
/// Castles to start from: one defended by the player's strongest heroes, one that a rival has come for, and one of the
/// third grade among rivals who give way.
/// </summary>
public static class CastleStock
{
    /// <summary>A castle some way up, its three hero teams fielded with the player's strongest, and no rival come yet.</summary>
    public static void Defended(Player player)
    {
        Recruits.Add(player, 12);
        var call = player.Call;
        var record = CastleRanks.Enter(call, player);
        CastleRanks.SetPoints(call.Tables, record, 420);
        CastleTeams.FieldStrongest(call, player);
        (record.DailyParticipationCount, record.WeeklyAttackCount) = (2, 2);
        player.State<CastleDefenceHistory>().LastAttackedOn = call.Today;
    }

    /// <summary>A defended castle that a rival has come for today.</summary>
    public static void Attacked(Player player)
    {
        Defended(player);
        player.State<CastleDefenceHistory>().LastAttackedOn = default;
        CastleRivalAttacks.AttackedByRival(player);
    }

    /// <summary>
    /// A defended castle of the third grade, which fields all three attack teams; every rival's defence stands where the
    /// seeded castles put it (the third step's first and third lines, the last step's second) and gives way to the
    /// player's teams.
    /// </summary>
    public static void AmongWeakRivals(Player player)
    {
        Defended(player);
        var call = player.Call;
        CastleRanks.SetPoints(call.Tables, CastleRanks.RecordOf(player), 650);
        foreach (var id in CastleRanks.Ladder(call).Entrants.Where(id => id != player.Id))
        foreach (var team in CastleRanks.RecordOf(call.PlayerWithId(id)).DefenceTeams)
            team.Heroes = [.. team.Heroes.Select(hero => hero with { CombatPower = 1 })];
    }
}
