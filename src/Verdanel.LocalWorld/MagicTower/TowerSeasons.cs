namespace Verdanel.LocalWorld;

/// <summary>
/// The star tower's weeks: the arena's week in server time, with the same settlement window. Each week draws the
/// floors' opponents and gods anew, bans one hero role in turn, and starts every climb again from the ground; the
/// week that ends pays each climber by the final place.
/// </summary>
public static class TowerSeasons
{
    /// <summary>The seeded climbers reach about this share of their master level, give or take a floor or two.</summary>
    const int LevelsAFloor = 2;

    public static int Week(Call call) => ArenaWeeks.Number(call);

    public static TowerLadder Ladder(Call call) => call.Store.FindOrAdd<TowerLadder>(TowerLadder.Key);

    public static int FloorCount(WorldTables tables) => tables["MagicTowerInfo"].Rows.Count();

    /// <summary>Brings the player and the seeded climbers into this week's tower, settling the week that ended.</summary>
    public static TowerClimb Enter(Call call, Player player)
    {
        var ladder = Ladder(call);
        foreach (var (other, order) in Others(call).Select((other, order) => (other, order)))
            SeedClimb(call, ladder, other, order);
        Join(ladder, player);
        return CatchUp(call, player);
    }

    /// <summary>Starts the player's climb of this week, after paying for the week that it belonged to.</summary>
    public static TowerClimb CatchUp(Call call, Player player)
    {
        var climb = player.State<TowerClimb>();
        var week = Week(call);
        if (climb.WeekNumber >= week)
            return climb;
        if (climb.WeekNumber >= 0 && climb.Floor > 0)
        {
            var (rank, percentile) = FinalPlaceOf(call, climb);
            (climb.WeeklyReward, climb.RewardRank, climb.RewardPercentile) = ("Enabled", rank, percentile);
        }
        (climb.WeekNumber, climb.Floor, climb.ClearTime, climb.Team) = (week, 0, 0, null);
        return climb;
    }

    /// <summary>This week's climbers who have cleared a floor, the highest first, and on a tie the quickest.</summary>
    public static List<Player> Ordered(Call call)
    {
        var week = Week(call);
        return
        [
            .. Ladder(call)
                .Entrants.Select(call.PlayerWithId)
                .Select(player => (player, climb: player.State<TowerClimb>()))
                .Where(entry => entry.climb.WeekNumber == week && entry.climb.Floor > 0)
                .OrderByDescending(entry => entry.climb.Floor)
                .ThenBy(entry => entry.climb.ClearTime)
                .Select(entry => entry.player),
        ];
    }

    /// <summary>The place of a climber this week, from 1, and the share of climbers at or above it; 0 for none.</summary>
    public static (int Rank, int Percentile) PlaceOf(Call call, Player player)
    {
        var ordered = Ordered(call);
        var rank = ordered.FindIndex(other => other.Id == player.Id) + 1;
        return rank == 0 ? (0, 0) : LocalWorld.Ladder.Place(rank, ordered.Count);
    }

    /// <summary>The role that no hero of the week may have, in the turn that the settings give.</summary>
    public static string BannedRole(Call call)
    {
        var roles = call.Tables.UserConfig.Value<List<string>>("MagicTowerBannedHeroRoleTypes");
        return roles[Week(call) % roles.Count];
    }

    /// <summary>This week's opponent of each floor, from the ground up.</summary>
    public static List<string> Opponents(Call call)
    {
        var ais = call.Tables["AiPlayerInfo"].Rows.Select(row => row.Key).ToArray();
        var week = Week(call);
        return [.. Enumerable.Range(1, FloorCount(call.Tables)).Select(floor => ais[(floor * 3 + week) % ais.Length])];
    }

    /// <summary>This week's god of each floor: the legendary heroes in turn, shifted a place each week.</summary>
    public static List<string> Gods(Call call)
    {
        var gods = call.Tables["HeroInfo"]
            .Rows.Where(row => row.Text("UnitType") == "Hero" && row.Text("Rarity") == "Legend")
            .Select(row => row.Key)
            .ToArray();
        var week = Week(call);
        return [.. Enumerable.Range(1, FloorCount(call.Tables)).Select(floor => gods[(floor + week) % gods.Length])];
    }

    static IEnumerable<Player> Others(Call call) =>
        SeededPlayers
            .Ensure(call)
            .Concat(Neighbours.Roster.Select(neighbour => call.PlayerNamed(neighbour.Nickname)).OfType<Player>());

    /// <summary>A seeded climber's floor for the week follows from the level, so that the ladder is the same for a seed.</summary>
    static void SeedClimb(Call call, TowerLadder ladder, Player other, int order)
    {
        Join(ladder, other);
        var climb = other.State<TowerClimb>();
        var week = Week(call);
        // A seeded climber's record shows the team it would bring, as anybody's shows the team of its clear.
        if (climb.WeekNumber == week)
        {
            if (climb.Floor > 0)
                climb.Team ??= TowerTeams.Strongest(other);
            return;
        }
        var floor = Math.Clamp(other.Profile.Level / LevelsAFloor + (week + order) % 3 - 1, 0, FloorCount(call.Tables));
        (climb.WeekNumber, climb.Floor, climb.ClearTime) = (
            week,
            floor,
            40 + 3.5 * floor + 1.25 * order + Split(floor, order)
        );
        climb.UpdatedAt = call.Now.AddHours(-order - 1);
        climb.Team = floor > 0 ? TowerTeams.Strongest(other) : null;
    }

    /// <summary>
    /// The part of a second past the whole, as a clock would stop it: an odd sixteenth, which four decimals write
    /// exactly, and under the gap between two climbers so that it never changes their order.
    /// </summary>
    static double Split(int floor, int order) => ((floor * 5 + order * 3) % 8 * 2 + 1) / 16.0;

    static void Join(TowerLadder ladder, Player player)
    {
        if (!ladder.Entrants.Contains(player.Id))
            ladder.Entrants.Add(player.Id);
    }

    /// <summary>
    /// Where the week's climb ended, among the seeded climbers of that week: the others of the world have moved on,
    /// and the seeded climbers' floors follow from the week alone.
    /// </summary>
    static (int Rank, int Percentile) FinalPlaceOf(Call call, TowerClimb climb)
    {
        var others = Others(call).ToList();
        var above = others
            .Select(
                (other, order) =>
                    Math.Clamp(
                        other.Profile.Level / LevelsAFloor + (climb.WeekNumber + order) % 3 - 1,
                        0,
                        FloorCount(call.Tables)
                    )
            )
            .Count(floor => floor > climb.Floor);
        var rank = above + 1;
        return LocalWorld.Ladder.Place(rank, others.Count + 1);
    }
}
