using System.Globalization;

namespace Verdanel.LocalWorld;

/// <summary>
/// Who stands where in the castle: the players ordered by castle points, the seeded rivals among them with castles
/// of their own, and the weekly settlement that ranks everyone, opens the week's rewards and sends each grade down to
/// the one that its row names.
/// </summary>
public static class CastleRanks
{
    /// <summary>The points with which the seeded rivals first enter, in the order of their making.</summary>
    static readonly int[] SeededPoints = [420, 260, 980, 140, 1620, 330, 90, 700, 520, 60, 210];

    public const int HeroTeams = 3;
    public const int Teams = 6;
    public const int Steps = 4;
    public const int LinesAStep = 3;
    public const int TeamsAStep = 2;
    public const int GuardianPosition = 8;

    public static CastleLadder Ladder(Call call) => call.Store.FindOrAdd<CastleLadder>(CastleLadder.Key);

    public static CastleRecord RecordOf(Player player) => player.State<CastleStanding>().Castle;

    /// <summary>Brings the player, and the seeded rivals, into the castle, and settles any week that has ended.</summary>
    public static CastleRecord Enter(Call call, Player player)
    {
        var ladder = Ladder(call);
        SeedOthers(call, ladder);
        Join(call, ladder, player, points: 0);
        Settle(call, ladder);
        var record = RecordOf(player);
        ladder.Show(call, player, record, Points);
        return record;
    }

    /// <summary>Everyone in the castle, the most points first; on a tie, who came first.</summary>
    public static List<Player> Ordered(Call call, CastleLadder ladder) => ladder.Ordered(call, Points);

    static int Points(Player player) => RecordOf(player).CastlePoint;

    /// <summary>The best grade whose lowest points the total reaches.</summary>
    public static int GradeOf(WorldTables tables, int points) =>
        tables["CastleGradeInfo"]
            .Rows.Where(row => row.Int("CastlePointToDemote") <= points)
            .Select(row => int.Parse(row.Key, CultureInfo.InvariantCulture))
            .DefaultIfEmpty(LowestGrade(tables))
            .Min();

    public static int LowestGrade(WorldTables tables) =>
        tables["CastleGradeInfo"].Rows.Max(row => int.Parse(row.Key, CultureInfo.InvariantCulture));

    /// <summary>Points change the grade; a better grade than ever before is kept as the best, whose reward then waits.</summary>
    public static void SetPoints(WorldTables tables, CastleRecord record, int points)
    {
        record.CastlePoint = Math.Max(0, points);
        record.CastleGrade = GradeOf(tables, record.CastlePoint);
        record.BestCastleGrade = Math.Min(record.BestCastleGrade, record.CastleGrade);
    }

    /// <summary>Whether the grade may field the team: the team stands in the grade's list.</summary>
    public static bool IsUsable(WorldTables tables, int grade, int teamNumber) =>
        tables["CastleGradeInfo"][grade].List<int>("AvailableTeamNumbers").Contains(teamNumber);

    static void SeedOthers(Call call, CastleLadder ladder)
    {
        foreach (var (player, order) in LocalWorld.Ladder.Others(call).Select((player, order) => (player, order)))
        {
            if (ladder.Entrants.Contains(player.Id))
                continue;
            Join(call, ladder, player, SeededPoints[order % SeededPoints.Length]);
            CastleTeams.FieldStrongest(call, player);
        }
    }

    static void Join(Call call, CastleLadder ladder, Player player, int points)
    {
        if (!ladder.Join(call, player))
            return;
        var record = RecordOf(player);
        if (record.CastleGrade < 0)
        {
            record.BestCastleGrade = record.UsedBestCastleGrade = LowestGrade(call.Tables);
            SetPoints(call.Tables, record, points);
            // A rival enters at its grade, whose reward it was never owed.
            if (points > 0)
                record.UsedBestCastleGrade = record.BestCastleGrade;
            record.DefenceTeams = CastleTeams.DefaultDefence();
            record.AttackTeams = CastleTeams.EmptyAttack();
        }
    }

    /// <summary>Once for each week that has ended: the final ranks, the reward for whoever attacked, and the reset.</summary>
    static void Settle(Call call, CastleLadder ladder) =>
        ladder.Settle(
            call,
            Points,
            RecordOf,
            record =>
            {
                var next = call.Tables["CastleGradeInfo"][record.CastleGrade].Int("NextGrade");
                if (next > record.CastleGrade)
                    SetPoints(call.Tables, record, call.Tables["CastleGradeInfo"][next].Int("CastlePointToDemote"));
            }
        );
}
