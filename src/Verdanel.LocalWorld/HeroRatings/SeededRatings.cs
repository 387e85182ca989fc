/*
 * Builds a board's starting entries by pairing a leading run of the fixed authors with random
 * scores and votes. The caller gets a new list, and only the id counter in the store is advanced
 * here.
 */
namespace Verdanel.LocalWorld;

/// <summary>The entries that other players left on a board before the player first opened it.</summary>
static class SeededRatings
{
    static readonly (string Nickname, string Content)[] Authors =
    [
        ("Thistledown", "Holds the line through the third wave. Worth every book."),
        ("MossyPaw", "Great early, falls off against fast teams. Pair with a healer <3"),
        ("Larkspur", "My favourite look in the whole roster."),
        ("OldBramble", "Arena only. Skip in the tower."),
        ("Quillwhistle", "Carried my raid team for a month."),
    ];

    public static List<RatingEntry> For(Call call, string heroIndex)
    {
        // Gives 3 to 5, so the five authors are enough and none appears twice.
        var count = 3 + call.Random.Next(3);
        List<RatingEntry> entries = [];
        foreach (var (position, (nickname, content)) in Authors.Take(count).Index())
        {
            var entry = new RatingEntry
            {
                Id = $"{call.Store.Next("HeroRating")}",
                AuthorId = $"seed:{nickname}",
                Nickname = nickname,
                CreatedAt = call.Now.AddHours(-7 * (count - position)),
                PvpRating = 1 + call.Random.Next(5),
                PveRating = 1 + call.Random.Next(5),
                Content = content,
            };
            // Counts votes of both kinds, 0 to 5; only voter 3 dislikes, so four or more votes
            // include one dislike.
            var likes = call.Random.Next(6);
            for (var voter = 0; voter < likes; voter++)
                entry.Votes[$"seed:voter{voter}"] = voter % 4 == 3 ? "Dislike" : "Like";
            entries.Add(entry);
        }
        return entries;
    }
}
