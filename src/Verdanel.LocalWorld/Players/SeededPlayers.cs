namespace Verdanel.LocalWorld;

/// <summary>
/// The few other players who live in the world: real accounts, made the first time a feature needs them, so that
/// whatever a client asks of them (a profile, a friend request, a line of chat) is answered as for anybody else.
/// </summary>
public static class SeededPlayers
{
    /// <summary>Their nicknames and master levels, in the order of their making.</summary>
    public static readonly IReadOnlyList<(string Nickname, int Level)> All =
    [
        ("Brambleton", 34),
        ("Fernwhistle", 27),
        ("Marigold", 41),
        ("Tumbleweed", 18),
        ("Owlbright", 52),
    ];

    /// <summary>Makes those who are missing, and gives them all.</summary>
    public static List<Player> Ensure(Call call)
    {
        List<Player> players = [];
        foreach (var (nickname, level) in All)
        {
            if (call.PlayerNamed(nickname) is { } known)
            {
                players.Add(known);
                continue;
            }
            var made = NewPlayer.Create(call, nickname);
            made.Profile.Level = level;
            players.Add(made);
        }
        return players;
    }

    public static bool IsSeeded(string nickname) =>
        All.Any(seeded => seeded.Nickname.Equals(nickname, StringComparison.OrdinalIgnoreCase));
}
