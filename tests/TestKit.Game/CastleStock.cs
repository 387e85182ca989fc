using Verdanel.LocalWorld;

namespace Verdanel.TestKit;

/// <summary>Castles to start from: one defended by the player's strongest heroes, and one that a rival has come for.</summary>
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
}
