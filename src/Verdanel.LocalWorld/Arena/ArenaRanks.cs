using System.Globalization;

namespace Verdanel.LocalWorld;

/// <summary>
/// Who stands where: the players of the arena ordered by trophies, the seeded players among them, and the weekly
/// settlement that ranks everyone, opens the week's rewards and sends each grade down to the one that its row names.
/// </summary>
public static class ArenaRanks
{
    /// <summary>The trophies with which the seeded players first enter, in the order of their making.</summary>
    static readonly int[] SeededTrophies = [820, 610, 1180, 340, 1460, 450, 260, 930, 700, 150, 520];

    public static ArenaLadder Ladder(Call call) => call.Store.FindOrAdd<ArenaLadder>(ArenaLadder.Key);

    public static ArenaRecord RecordOf(Player player) => player.State<ArenaStanding>().Arena;

    /// <summary>Brings the player, and the seeded players, onto the ladder, and settles any week that has ended.</summary>
    public static ArenaRecord Enter(Call call, Player player)
    {
        var ladder = Ladder(call);
        SeedOthers(call, ladder);
        Join(call, ladder, player, trophies: 0);
        Settle(call, ladder);
        var record = RecordOf(player);
        ladder.Show(call, player, record, Trophies);
        return record;
    }

    /// <summary>Everyone on the ladder, the most trophies first; on a tie, who came first.</summary>
    public static List<Player> Ordered(Call call, ArenaLadder ladder) => ladder.Ordered(call, Trophies);

    static int Trophies(Player player) => RecordOf(player).ArenaTrophy;

    public static int GradeOf(WorldTables tables, int trophies)
    {
        // From the lowest grade up: the first whose promotion lies beyond the trophies; else the best.
        var rows = tables["ArenaGradeInfo"].Rows.ToList();
        for (var at = rows.Count - 1; at > 0; at--)
            if (rows[at].Int("ArenaTrophyToPromote") > trophies)
                return int.Parse(rows[at].Key, CultureInfo.InvariantCulture);
        return int.Parse(rows[0].Key, CultureInfo.InvariantCulture);
    }

    /// <summary>The trophies at which a grade begins: the promotion of the grade below it, 0 for the lowest.</summary>
    public static int TrophiesOf(WorldTables tables, int grade) =>
        tables["ArenaGradeInfo"].Find(grade + 1)?.Int("ArenaTrophyToPromote") ?? 0;

    public static void SetTrophies(WorldTables tables, ArenaRecord record, int trophies)
    {
        record.ArenaTrophy = Math.Max(0, trophies);
        record.ArenaGrade = GradeOf(tables, record.ArenaTrophy);
    }

    static void SeedOthers(Call call, ArenaLadder ladder)
    {
        foreach (var (player, order) in LocalWorld.Ladder.Others(call).Select((player, order) => (player, order)))
            Join(call, ladder, player, SeededTrophies[order % SeededTrophies.Length]);
    }

    static void Join(Call call, ArenaLadder ladder, Player player, int trophies)
    {
        if (!ladder.Join(call, player))
            return;
        // A record that already has a grade keeps its trophies.
        var record = RecordOf(player);
        SetTrophies(call.Tables, record, record.ArenaGrade < 0 ? trophies : record.ArenaTrophy);
    }

    /// <summary>Once for each week that has ended: the final ranks, the reward for whoever played, and the reset.</summary>
    static void Settle(Call call, ArenaLadder ladder) =>
        ladder.Settle(
            call,
            Trophies,
            RecordOf,
            record =>
            {
                var next = call.Tables["ArenaGradeInfo"][record.ArenaGrade].Int("NextGrade");
                if (next > record.ArenaGrade)
                    SetTrophies(call.Tables, record, TrophiesOf(call.Tables, next));
            }
        );
}
