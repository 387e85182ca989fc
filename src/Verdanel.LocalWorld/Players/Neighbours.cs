namespace Verdanel.LocalWorld;

/// <summary>
/// The few other players of a world that one person plays alone: each has heroes, a level and an avatar, was here a
/// while ago, and has a way with strangers. A world has them only when its options ask for them.
/// </summary>
public static class Neighbours
{
    /// <summary>How a neighbour meets a newcomer, and answers the newcomer's friend request.</summary>
    public enum Manner
    {
        /// <summary>Is a friend of every newcomer from the start.</summary>
        Friend,

        /// <summary>Sends every newcomer a friend request.</summary>
        Asks,

        /// <summary>Accepts a friend request at once.</summary>
        Accepts,

        /// <summary>Leaves a friend request unanswered.</summary>
        Shy,
    }

    /// <param name="Away">How long before the world's start the neighbour was last here.</param>
    public sealed record Neighbour(string Nickname, int Level, string Icon, Manner Manner, TimeSpan Away);

    public static readonly Neighbour[] Roster =
    [
        new("Marrowby", 18, "odalie_Costume0", Manner.Friend, TimeSpan.FromMinutes(25)),
        new("Quince", 9, "fenlis_Costume0", Manner.Friend, TimeSpan.FromHours(5)),
        new("Ysolde", 27, "nivi_Costume0", Manner.Asks, TimeSpan.FromHours(2)),
        new("Peregrin", 22, "pipkin_Costume0", Manner.Accepts, TimeSpan.FromDays(1)),
        new("Harrowgate", 14, "grumbo_Costume0", Manner.Shy, TimeSpan.FromDays(3)),
        new("Tansy", 5, "corvane_Costume0", Manner.Accepts, TimeSpan.FromMinutes(70)),
    ];

    /// <summary>
    /// Makes each neighbour who is not here yet, and has them all seen lately. Nothing changes twice, and a person who
    /// took a neighbour's nickname first keeps it: that neighbour stays away.
    /// </summary>
    public static void Settle(Call call)
    {
        foreach (var neighbour in Roster)
        {
            var player = call.PlayerNamed(neighbour.Nickname) ?? MoveIn(call, neighbour);
            if (Of(player) is not null)
                player.State<LastSeen>().At = call.Now - neighbour.Away;
        }
    }

    /// <summary>The neighbour who plays as that player, if it is one.</summary>
    public static Neighbour? Of(Player player) =>
        player.State<Residence>().IsNeighbour
            ? Array.Find(Roster, neighbour => neighbour.Nickname == player.Profile.Nickname)
            : null;

    /// <summary>The neighbours who live in this world, with that manner.</summary>
    public static IEnumerable<Player> All(Call call, Manner manner) =>
        from neighbour in Roster
        where neighbour.Manner == manner
        let player = call.PlayerNamed(neighbour.Nickname)
        where player is not null && Of(player) is not null
        select player;

    static Player MoveIn(Call call, Neighbour neighbour)
    {
        var player = NewPlayer.Create(call, neighbour.Nickname);
        (player.Profile.Level, player.Profile.Icon) = (neighbour.Level, neighbour.Icon);
        player.State<Residence>().IsNeighbour = true;
        foreach (var hero in player.Belongings.Heroes)
            hero.Level = neighbour.Level;
        return player;
    }
}

/// <summary>Whether the world, not a person, plays this player.</summary>
public sealed class Residence : PlayerState
{
    public bool IsNeighbour { get; set; }
}
