namespace Verdanel.LocalWorld;

/// <summary>
/// A weekly ladder kept in the store, as the arena and the castle keep theirs: who is on it, in the order they came,
/// and the last week that it settled. The weeks are the arena's.
/// </summary>
public abstract class Ladder
{
    public List<string> Entrants { get; set; } = [];
    public int SettledWeek { get; set; } = -1;

    /// <summary>Everyone on the ladder, the highest score first; on a tie, who came first.</summary>
    public List<Player> Ordered(Call call, Func<Player, int> score) =>
        [
            .. Entrants
                .Select(call.PlayerWithId)
                .Select((player, order) => (player, order))
                .OrderByDescending(entry => score(entry.player))
                .ThenBy(entry => entry.order)
                .Select(entry => entry.player),
        ];

    /// <summary>A place counted from 1, with the hundredths of the field that stand at it or above.</summary>
    public static (int Rank, int Percentile) Place(int rank, int count) =>
        (rank, (int)Math.Ceiling(rank * 100.0 / count));

    public (int Rank, int Percentile) PlaceOf(Call call, Func<Player, int> score, string playerId)
    {
        var ordered = Ordered(call, score);
        return Place(ordered.FindIndex(player => player.Id == playerId) + 1, ordered.Count);
    }

    /// <summary>The seeded players and the neighbours who have heroes to fight with, in the order of their making.</summary>
    public static IEnumerable<Player> Others(Call call) =>
        SeededPlayers
            .Ensure(call)
            .Concat(Neighbours.Roster.Select(neighbour => call.PlayerNamed(neighbour.Nickname)).OfType<Player>())
            .Where(player => player.Belongings.Heroes.Count > 0);

    /// <summary>
    /// The record as its player reads it: the week last settled, whether its settling is under way, and the place as
    /// it stands now, unless last week's final one waits with its reward.
    /// </summary>
    public void Show(Call call, Player player, ILadderRecord record, Func<Player, int> score)
    {
        record.Lifecycle.WeekNumber = SettledWeek;
        record.Lifecycle.State = ArenaWeeks.IsBusy(call) ? "Calculating" : "Ready";
        if (record.WeeklyReward != "Enabled")
            (record.Rank, record.Percentile) = PlaceOf(call, score, player.Id);
    }

    /// <summary>Puts the player on the ladder, once; the first to come starts the count of weeks.</summary>
    /// <returns>Whether the player is new to it.</returns>
    public bool Join(Call call, Player player)
    {
        if (Entrants.Contains(player.Id))
            return false;
        Entrants.Add(player.Id);
        if (SettledWeek < 0)
            SettledWeek = ArenaWeeks.Number(call);
        return true;
    }

    /// <summary>
    /// Once for each week that has ended, from the top down: everyone's final place, the week's reward opened for
    /// whoever fought in it, its count of fights begun again, and then the mode's own move to the next week's grade.
    /// </summary>
    public void Settle<TRecord>(
        Call call,
        Func<Player, int> score,
        Func<Player, TRecord> recordOf,
        Action<TRecord> toNextGrade
    )
        where TRecord : ILadderRecord
    {
        var week = ArenaWeeks.Number(call);
        if (SettledWeek >= week)
            return;
        SettledWeek = week;
        var ordered = Ordered(call, score);
        foreach (var (player, at) in ordered.Select((player, at) => (player, at)))
        {
            var record = recordOf(player);
            (record.Rank, record.Percentile) = Place(at + 1, ordered.Count);
            record.WeeklyReward = record.WeeklyPlayCount > 0 ? "Enabled" : "None";
            record.WeeklyPlayCount = 0;
            toNextGrade(record);
        }
    }
}
