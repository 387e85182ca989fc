namespace Verdanel.Client.DevTools;

/// <summary>A developer's cheat on one unit of a battle: the unit's id, and the words of the cheat.</summary>
public sealed record CheatData(string HeroId, string Cheat)
{
    /// <summary>
    /// Reads a line such as "/a3 hp 1": a slash and a position, then the cheat's words. Null when the line has fewer
    /// than two words, does not start so, or no living unit stands at the position.
    /// </summary>
    public static CheatData? From(string line, Func<string, string?> livingHeroIdAt)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length < 2 || words[0].Length < 2 || words[0][0] != '/')
            return null;
        return livingHeroIdAt(words[0][1..].ToUpperInvariant()) is { } heroId
            ? new(heroId, string.Join(' ', words[1..]))
            : null;
    }
}
