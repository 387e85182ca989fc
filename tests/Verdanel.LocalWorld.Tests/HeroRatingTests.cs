/*
 * Exercises the hero rating board: paging through entries, writing and removing one's own entry,
 * and voting on entries. Writer supplies a player of sufficient level and the index of a hero they
 * own, while Entry and Page build valid request bodies that the tests vary. The board already
 * holds a few entries for that hero, so tests check differences or a range of counts rather than
 * expecting an empty list.
 */
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

public sealed class HeroRatingTests : WorldTest
{
    /// <summary>
    /// Ratings are addressed by the hero's index, not by the id of an owned copy, so the index is
    /// what is returned. Level 10 is the lowest at which an entry is accepted; level 9 is refused.
    /// </summary>
    async Task<(Visitor Wren, string Hero)> Writer()
    {
        var wren = await Player();
        var hero = World.With(
            "Wren",
            player =>
            {
                player.Profile.Level = 10;
                return player.Belongings.Heroes.First().Index;
            }
        );
        return (wren, hero);
    }

    static object Entry(string hero, string content = "Steady in every wave.") =>
        new
        {
            Index = hero,
            PvpRating = 4,
            PveRating = 5,
            Content = content,
        };

    /// <summary>
    /// Keeps the order of the page, which the paging test depends on.
    /// </summary>
    static List<string> Ids(JsonNode page) => [.. page.AsArray().Select(entry => entry!["Id"]!.ToString())];

    /// <summary>
    /// The cursor travels under a different name for each sort: Score when sorting by score, At
    /// when sorting by time. Pages are kept to two entries so that even a short board needs
    /// several.
    /// </summary>
    static object Page(string hero, int direction, string sort, string cursor) =>
        sort == "Score"
            ? new
            {
                Index = hero,
                Count = 2,
                Direction = direction,
                Sort = sort,
                Score = cursor,
            }
            : new
            {
                Index = hero,
                Count = 2,
                Direction = direction,
                Sort = sort,
                At = cursor,
            };

    /// <summary>
    /// The top and bottom values lie beyond the entries at either end, so a walk that starts from
    /// them misses nothing.
    /// </summary>
    [Theory]
    [InlineData("Score", "100000000", "-100000000")]
    [InlineData("CreatedAt", "2099-01-01T00:00:00.000Z", "1999-01-01T00:00:00.000Z")]
    public async Task Pages_follow_an_exclusive_cursor_down_and_back_up_without_losing_or_repeating_an_entry(
        string sort,
        string top,
        string bottom
    )
    {
        var (wren, hero) = await Writer();
        // The request sends a time cursor as At, but entries carry it as CreatedAt, so the key for
        // reading the next cursor differs from the one for sending it.
        var cursorKey = sort == "Score" ? "Score" : "CreatedAt";
        // One request with room for 20 fetches the whole board as the reference order. It fills
        // both cursor fields with the same value, and only the one that fits the sort is
        // meaningful.
        var all = Ids(
            await wren.Post(
                "/hero/rating/list",
                new
                {
                    Index = hero,
                    Count = 20,
                    Direction = -1,
                    Sort = sort,
                    Score = top,
                    At = top,
                }
            )
        );
        // At least three entries are needed, or pages of two would never have to continue from a
        // cursor.
        Assert.InRange(all.Count, 3, 5);

        List<string> down = [];
        var cursor = top;
        // Walks down until a page comes back empty; five entries arrive as 2, 2 and 1. The last
        // entry's value becomes the next cursor. This relies on the cursor being exclusive: an
        // inclusive one would return the last entry again and again, and the loop would not end.
        while (true)
        {
            var page = await wren.Post("/hero/rating/list", Page(hero, -1, sort, cursor));
            if (page.AsArray().Count == 0)
                break;
            down.AddRange(Ids(page));
            cursor = page.AsArray()[^1]![cursorKey]!.ToString();
        }
        var up = Ids(
            await wren.Post(
                "/hero/rating/list",
                new
                {
                    Index = hero,
                    Count = 20,
                    Direction = 1,
                    Sort = sort,
                    Score = bottom,
                    At = bottom,
                }
            )
        );

        Assert.Equal(all, down);
        // Direction 1 starts from the bottom and returns the lowest entry first, so the result
        // must be the reference list reversed.
        Assert.Equal(Enumerable.Reverse(all), up);
        var scores = (await wren.Post("/hero/rating/list", Page(hero, -1, "Score", "100000000"))).AsArray();
        Assert.True((long)scores[0]!["Score"]! > (long)scores[1]!["Score"]!);
    }

    [Fact]
    public async Task An_entry_is_written_once_shown_as_the_own_and_moves_the_averages()
    {
        var (wren, hero) = await Writer();
        var before = await wren.Get($"/hero/rating-average/{hero}");

        // The content holds tags and braces to show that text is stored and returned exactly as
        // written.
        var written = await wren.Post("/user/hero/rating/add", Entry(hero, "<b>{Brave}</b>"));
        var own = await wren.Get($"/user/hero/rating/{hero}");
        var after = await wren.Get($"/hero/rating-average/{hero}");

        Assert.Equal(written.Text("Id"), own.Text("Id"));
        Assert.Equal(
            ("Wren", "<b>{Brave}</b>", 0, 0),
            (own.Text("Nickname"), own.Text("Content"), own.Int("Like"), own.Int("Dislike"))
        );
        Assert.Equal(hero, after.Text("Index"));
        // The exact average depends on the entries already there, so the test only requires that
        // the new rating moved it.
        Assert.NotEqual((double)before["PvpRating"]!, (double)after["PvpRating"]!);
        await AssertRefused("AlreadyExistHeroRating", wren.Post("/user/hero/rating/add", Entry(hero)));
    }

    [Theory]
    [InlineData("level", "NotEnoughUserLevel")]
    [InlineData("hero", "NotOwnedHero")]
    [InlineData("empty", "InvalidHeroRatingContent")]
    [InlineData("long", "InvalidHeroRatingContent")]
    [InlineData("stars", "InvalidHeroRating")]
    [InlineData("unknown", "NotFoundHero")]
    public async Task A_refused_entry_leaves_the_board_as_it_was(string fault, string code)
    {
        var (wren, hero) = await Writer();
        // Picks a hero that exists in the table but that Wren does not own. This separates
        // NotOwnedHero from NotFoundHero, which is tested with an index that has no row.
        var unowned = World.With(
            "Wren",
            player =>
                World
                    .Tables["HeroInfo"]
                    .Rows.First(row => player.Belongings.Heroes.All(owned => owned.Index != row.Key))
                    .Key
        );
        if (fault == "level")
            World.With("Wren", player => player.Profile.Level = 9);
        // Each fault spoils one thing in an otherwise valid entry: 81 characters is one over the
        // limit, and 6 stars is out of range. The level case needs no special body, since the
        // player was lowered to level 9 above, and takes the default.
        object body = fault switch
        {
            "hero" => Entry(unowned),
            "empty" => Entry(hero, ""),
            "long" => Entry(hero, new string('a', 81)),
            "stars" => new
            {
                Index = hero,
                PvpRating = 6,
                PveRating = 5,
                Content = "Fine.",
            },
            "unknown" => Entry("no-such-hero"),
            _ => Entry(hero),
        };
        var board = await wren.Post("/hero/rating/list", Page(hero, -1, "Score", "100000000"));

        await AssertRefused(code, wren.Post("/user/hero/rating/add", body));

        // With no entry of one's own the endpoint still answers with an object, only without an
        // Id.
        Assert.False((await wren.Get($"/user/hero/rating/{hero}")).AsObject().ContainsKey("Id"));
        Assert.Equal(
            board.ToJsonString(),
            (await wren.Post("/hero/rating/list", Page(hero, -1, "Score", "100000000"))).ToJsonString()
        );
        // Restores the level for the case that lowered it; in the others it is already 10. The
        // write that follows shows that the refusal blocks nothing afterwards and that exactly 80
        // characters are accepted.
        World.With("Wren", player => player.Profile.Level = 10);
        await wren.Post("/user/hero/rating/add", Entry(hero, new string('a', 80)));
    }

    [Fact]
    public async Task A_vote_is_one_per_player_and_switches_or_is_withdrawn()
    {
        var (wren, hero) = await Writer();
        var entry = (await wren.Post("/hero/rating/list", Page(hero, -1, "CreatedAt", "2099-01-01T00:00:00.000Z"))).At(
            "0"
        );
        var id = entry.Text("Id");
        // Entries may already have votes, so the starting counts are kept and Counts reports only
        // the change.
        var (likes, dislikes) = (entry.Int("Like"), entry.Int("Dislike"));
        // Reads the same entry again together with the player's own vote. Sorting by creation time
        // keeps the entry in first place, since votes do not alter that order.
        async Task<(int, int, string)> Counts()
        {
            var now = (
                await wren.Post("/hero/rating/list", Page(hero, -1, "CreatedAt", "2099-01-01T00:00:00.000Z"))
            ).At("0");
            return (
                now.Int("Like") - likes,
                now.Int("Dislike") - dislikes,
                (await wren.Get($"/user/hero/rating-vote/{id}")).Text("Vote")
            );
        }

        Assert.Equal((0, 0, "None"), await Counts());
        var set = await wren.Post("/user/hero/rating-vote/set", new { HeroRatingId = id, Vote = "Like" });
        Assert.Equal((id, "Like"), (set.Text("HeroRatingId"), set.Text("Vote")));
        // Repeating the same vote must not count twice, so the change in likes stays at 1.
        await wren.Post("/user/hero/rating-vote/set", new { HeroRatingId = id, Vote = "Like" });
        Assert.Equal((1, 0, "Like"), await Counts());
        // Switching moves the vote: the like is taken back as the dislike is added.
        await wren.Post("/user/hero/rating-vote/set", new { HeroRatingId = id, Vote = "Dislike" });
        Assert.Equal((0, 1, "Dislike"), await Counts());
        await AssertRefused(
            "InvalidHeroRatingVote",
            wren.Post("/user/hero/rating-vote/set", new { HeroRatingId = id, Vote = "Love" })
        );
        await AssertRefused(
            "NotFoundHeroRating",
            wren.Post("/user/hero/rating-vote/set", new { HeroRatingId = "999", Vote = "Like" })
        );
        // Neither the unknown vote nor the unknown entry may disturb the dislike already set.
        Assert.Equal((0, 1, "Dislike"), await Counts());
        await wren.Post("/user/hero/rating-vote/remove", new { HeroRatingId = id });
        Assert.Equal((0, 0, "None"), await Counts());
        await AssertRefused(
            "NotFoundHeroRatingVote",
            wren.Post("/user/hero/rating-vote/remove", new { HeroRatingId = id })
        );
    }

    [Fact]
    public async Task Only_the_own_entry_is_removed_and_then_it_may_be_written_again()
    {
        var (wren, hero) = await Writer();
        // Other players' entries for this hero exist, yet the request is refused because Wren has
        // none.
        await AssertRefused("NotFoundHeroRating", wren.Post("/user/hero/rating/remove", new { Index = hero }));
        var written = (await wren.Post("/user/hero/rating/add", Entry(hero))).Text("Id");

        // The request names the hero and not an entry, so which entry goes is decided by who is
        // asking.
        await wren.Post("/user/hero/rating/remove", new { Index = hero });

        Assert.False((await wren.Get($"/user/hero/rating/{hero}")).AsObject().ContainsKey("Id"));
        var left = Ids(
            await wren.Post(
                "/hero/rating/list",
                new
                {
                    Index = hero,
                    Count = 20,
                    Direction = -1,
                    Sort = "Score",
                    Score = "100000000",
                }
            )
        );
        Assert.DoesNotContain(written, left);
        // The entries of others must still be there, in the same range as the untouched board.
        Assert.InRange(left.Count, 3, 5);
        // A second entry by the same player is refused as AlreadyExistHeroRating, so this succeeds
        // only if the removal was complete.
        await wren.Post("/user/hero/rating/add", Entry(hero));
    }
}
