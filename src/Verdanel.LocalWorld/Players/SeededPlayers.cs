namespace Verdanel.LocalWorld;

/// <summary>
/// The few other players who live in the world: real accounts, made the first time a feature needs them, so that
/// whatever a client asks of them (a profile, a friend request, a line of chat) is answered as for anybody else.
/// </summary>
public static class SeededPlayers
{
    /// <summary>Their nicknames, master levels and the heroes whose looks stand for them, in the order of their making.</summary>
    public static readonly IReadOnlyList<(string Nickname, int Level, string Hero)> All =
    [
        ("Brambleton", 34, "bramwell"),
        ("Fernwhistle", 27, "fenlis"),
        ("Marigold", 41, "hesper"),
        ("Tumbleweed", 18, "cindra"),
        ("Owlbright", 52, "lyrrin"),
    ];

    /// <summary>Makes those who are missing, and gives them all.</summary>
    public static List<Player> Ensure(Call call)
    {
        List<Player> players = [];
        foreach (var (nickname, level, hero) in All)
        {
            if (call.PlayerNamed(nickname) is { } known)
            {
                players.Add(known);
                continue;
            }
            var made = NewPlayer.Create(call, nickname);
            made.Profile.Level = level;
            made.Profile.Icon = $"{hero}_Costume0";
            players.Add(made);
        }
        return players;
    }

    public static bool IsSeeded(string nickname) =>
        All.Any(seeded => seeded.Nickname.Equals(nickname, StringComparison.OrdinalIgnoreCase));
}
