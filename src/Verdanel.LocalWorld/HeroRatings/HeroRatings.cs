/*
 * Serves the rating boards of heroes: averages, pages of entries, a player's own entry, and votes
 * on entries. Handlers that are given a hero's index go through Board, which creates and seeds the
 * board on first use; the vote handlers are given only an entry's id and go through Entry, which
 * finds the board by way of a stored RatingPlace. So an entry lives in two places, the board's
 * list and its RatingPlace, and both must be added and removed together. Likes, dislikes and score
 * are worked out from the entry's votes at each read.
 */
using System.Globalization;

namespace Verdanel.LocalWorld;

/// <summary>
/// Each hero's public board: one entry per author with two star ratings and a text, liked and disliked by others.
/// Pages are read from an exclusive cursor, newest or best first (-1) or back toward the top (1).
/// </summary>
sealed class HeroRatings : Feature
{
    public const int MaxContentLength = 80;
    /// <summary>
    /// Caps what one request can ask for; a larger count is cut down to this, not refused.
    /// </summary>
    const int MostOnAPage = 50;

    public override void Map(Routes routes)
    {
        // The names in braces must match the keys that the handlers read, "index" and "id" in
        // lower case; the posted requests use "Index" instead.
        routes.Get("/hero/rating-average/{index}", Average);
        routes.Post("/hero/rating/list", List);
        routes.Get("/user/hero/rating/{index}", Own);
        routes.Post("/user/hero/rating/add", Add);
        routes.Post("/user/hero/rating/remove", Remove);
        routes.Get("/user/hero/rating-vote/{id}", VoteOf);
        routes.Post("/user/hero/rating-vote/set", SetVote);
        routes.Post("/user/hero/rating-vote/remove", RemoveVote);
    }

    static object Average(Call call)
    {
        var board = Board(call, call.Request.Text("index"));
        var entries = board.Entries;
        // Average throws on an empty sequence of doubles, so a board without entries answers 0.
        double Mean(Func<RatingEntry, double> of) => entries.Count == 0 ? 0 : entries.Average(of);
        return new
        {
            Index = board.HeroIndex,
            PvpRating = Mean(entry => entry.PvpRating),
            PveRating = Mean(entry => entry.PveRating),
            Rating = Mean(entry => (entry.PvpRating + entry.PveRating) / 2.0),
        };
    }

    /// <summary>
    /// Sort chooses both the key and the request field that holds the cursor: "Score" reads Score,
    /// "CreatedAt" reads At. With scores 30, 20 and 10 and a cursor of 20, direction -1 gives 10
    /// and direction 1 gives 30. The comparison is strict, so a first page needs a cursor above
    /// every key. Going back up, entries come in ascending order, the reverse of how they stand on
    /// the way down.
    /// </summary>
    static object List(Call call)
    {
        var request = call.Request;
        var board = Board(call, request.Text("Index"));
        // A negative count becomes 0 and gives an empty list.
        var count = Math.Clamp(request.Int("Count"), 0, MostOnAPage);
        var descending = request.Int("Direction") switch
        {
            -1 => true,
            1 => false,
            _ => throw new Refusal("InvalidHeroRatingDirection"),
        };
        IEnumerable<RatingEntry> page = request.Text("Sort") switch
        {
            "Score" => Page(board.Entries, entry => entry.Score(), request.Get<long>("Score"), descending),
            "CreatedAt" => Page(board.Entries, entry => entry.CreatedAt, request.Get<DateTime>("At"), descending),
            _ => throw new Refusal("InvalidHeroRatingSort"),
        };
        return page.Take(count).Select(entry => entry.Show(board.HeroIndex)).ToList();
    }

    /// <summary>The entries beyond the cursor, nearest first; the cursor's own entry is not among them.</summary>
    public static IEnumerable<RatingEntry> Page<T>(
        IEnumerable<RatingEntry> entries,
        Func<RatingEntry, T> key,
        T cursor,
        bool descending
    )
        where T : IComparable<T> =>
        descending
            ? entries.Where(entry => key(entry).CompareTo(cursor) < 0).OrderByDescending(key)
            : entries.Where(entry => key(entry).CompareTo(cursor) > 0).OrderBy(key);

    static object Own(Call call)
    {
        var board = Board(call, call.Request.Text("index"));
        // Without an entry the answer holds the index alone; the cast gives both sides of the ?? a
        // common type.
        return board.EntryOf(call.Player.Id)?.Show(board.HeroIndex) ?? (object)new { Index = board.HeroIndex };
    }

    /// <summary>
    /// Every refusal comes before the id is drawn and the entry is stored, so a refused request
    /// uses up no number and leaves no entry behind.
    /// </summary>
    static object Add(Call call)
    {
        var request = call.Request;
        var player = call.Player;
        var board = Board(call, request.Text("Index"));
        var minimum = call.Tables.UserConfig.Value<int>("MinUserLevelForWritingRatingBoard");
        Refusal.If(player.Profile.Level < minimum, "NotEnoughUserLevel");
        Refusal.Unless(HasHad(player, board.HeroIndex), "NotOwnedHero");
        Refusal.If(board.EntryOf(player.Id) != null, "AlreadyExistHeroRating");
        var (pvp, pve, content) = (request.Int("PvpRating"), request.Int("PveRating"), request.Text("Content"));
        Refusal.Unless(pvp is >= 1 and <= 5 && pve is >= 1 and <= 5, "InvalidHeroRating");
        // Length counts UTF-16 units, so a character outside the basic plane, such as most emoji,
        // takes two of the 80.
        Refusal.If(content.Length == 0 || content.Length > MaxContentLength, "InvalidHeroRatingContent");
        var entry = new RatingEntry
        {
            Id = $"{call.Store.Next("HeroRating")}",
            AuthorId = player.Id,
            Nickname = player.Profile.Nickname,
            CreatedAt = call.Now,
            PvpRating = pvp,
            PveRating = pve,
            Content = content,
        };
        board.Entries.Add(entry);
        // Without this the entry would show on the board, but every vote on it would be refused
        // with "NotFoundHeroRating".
        call.Store.Put(entry.Id, new RatingPlace(board.HeroIndex));
        return entry.Show(board.HeroIndex);
    }

    /// <summary>
    /// The votes are held in the entry and go with it. The author may then write again, under a new
    /// id and with no votes.
    /// </summary>
    static object Remove(Call call)
    {
        var board = Board(call, call.Request.Text("Index"));
        var entry = board.EntryOf(call.Player.Id) ?? throw new Refusal("NotFoundHeroRating");
        board.Entries.Remove(entry);
        call.Store.Remove<RatingPlace>(entry.Id);
        return new { Index = board.HeroIndex };
    }

    static object VoteOf(Call call)
    {
        var (_, entry) = Entry(call, call.Request.Text("id"));
        // "None" is only an answer for a player who has not voted; SetVote refuses it as a value,
        // and RemoveVote takes the player's key out instead.
        return new { HeroRatingId = entry.Id, Vote = entry.Votes.GetValueOrDefault(call.Player.Id, "None") };
    }

    static object SetVote(Call call)
    {
        var (_, entry) = Entry(call, call.Request.Text("HeroRatingId"));
        var vote = call.Request.Text("Vote");
        Refusal.Unless(vote is "Like" or "Dislike", "InvalidHeroRatingVote");
        // Setting by player id replaces an earlier vote, so a player counts once: changing "Like"
        // to "Dislike" lowers the net votes by two.
        entry.Votes[call.Player.Id] = vote;
        return new { HeroRatingId = entry.Id, Vote = vote };
    }

    static object RemoveVote(Call call)
    {
        var (_, entry) = Entry(call, call.Request.Text("HeroRatingId"));
        Refusal.Unless(entry.Votes.Remove(call.Player.Id), "NotFoundHeroRatingVote");
        return new { HeroRatingId = entry.Id };
    }

    // The collection remembers every hero the player has had, at any evolve grade.
    static bool HasHad(Player player, string heroIndex) =>
        player.State<HeroCollection>().HeroCollections.Exists(hero => hero.Index == heroIndex)
        || player.Belongings.Heroes.Any(hero => hero.Index == heroIndex);

    /// <summary>
    /// Goes from the id to the place, then to the board, then to the entry; a miss at the first or
    /// last step gives the same refusal.
    /// </summary>
    static (RatingBoard Board, RatingEntry Entry) Entry(Call call, string id)
    {
        var place = call.Store.Find<RatingPlace>(id) ?? throw new Refusal("NotFoundHeroRating");
        var board = Board(call, place.HeroIndex);
        return (board, board.Entries.Find(entry => entry.Id == id) ?? throw new Refusal("NotFoundHeroRating"));
    }

    /// <summary>The hero's board, seeded with a few other players' entries when it is first read.</summary>
    static RatingBoard Board(Call call, string heroIndex)
    {
        // Checked before anything is stored, so an unknown index never gets a board.
        Refusal.If(call.Tables["HeroInfo"].Find(heroIndex) == null, "NotFoundHero");
        if (call.Store.Find<RatingBoard>(heroIndex) is { } board)
            return board;
        board = new RatingBoard { HeroIndex = heroIndex, Entries = SeededRatings.For(call, heroIndex) };
        // Seeded entries need their places as written ones do, or nobody could vote on them.
        foreach (var entry in board.Entries)
            call.Store.Put(entry.Id, new RatingPlace(heroIndex));
        // Once stored, the board is found by the test above, so it is not seeded again even when
        // its entries have all been removed.
        return call.Store.Put(heroIndex, board);
    }
}

/// <summary>One hero's entries, in the order of their writing.</summary>
public sealed class RatingBoard
{
    public string HeroIndex { get; set; } = "";
    public List<RatingEntry> Entries { get; set; } = [];

    /// <summary>
    /// Null when the author has no entry. Add relies on this to keep each player to one entry per
    /// hero.
    /// </summary>
    public RatingEntry? EntryOf(string authorId) => Entries.Find(entry => entry.AuthorId == authorId);
}

/// <summary>Which board an entry stands on, found by the entry's id.</summary>
public sealed record RatingPlace(string HeroIndex);

/// <summary>
/// One author's ratings and text, with the votes on them. Id must be a decimal number, because
/// Score parses it: id 7 with three likes and one dislike scores 2 × 100,000 + 99,999 - 7 =
/// 299,992, and id 12 with the same votes scores 299,987, just behind it.
/// </summary>
public sealed class RatingEntry
{
    public string Id { get; set; } = "";
    public string AuthorId { get; set; } = "";
    public string Nickname { get; set; } = "";
    public DateTime CreatedAt { get; set; }
    public int PvpRating { get; set; }
    public int PveRating { get; set; }
    public string Content { get; set; } = "";

    /// <summary>Each voter's "Like" or "Dislike", by player id.</summary>
    public Dictionary<string, string> Votes { get; set; } = [];

    public int Likes => Votes.Values.Count(vote => vote == "Like");
    public int Dislikes => Votes.Values.Count(vote => vote == "Dislike");

    // Each net vote is worth more than any id, and the id keeps two entries of equal votes apart, the older ahead,
    // so no two scores are equal and a page's cursor never skips an entry.
    public long Score() =>
        (Likes - Dislikes) * 100_000L + 99_999 - long.Parse(Id, CultureInfo.InvariantCulture) % 100_000;

    /// <summary>
    /// Gives the counts but not who voted, and the Score that a client can send back as the cursor
    /// of its next page. The Z in the time is literal text and nothing is converted, so CreatedAt
    /// has to be in UTC already.
    /// </summary>
    public object Show(string heroIndex) =>
        new
        {
            Id,
            Index = heroIndex,
            Nickname,
            CreatedAt = CreatedAt.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture),
            PvpRating,
            PveRating,
            Like = Likes,
            Dislike = Dislikes,
            Content,
            Score = Score(),
        };
}
