/*
 * Checks the rules behind the hero rating board: the request for a page, the vote counts, the
 * entries pinned on top, the rating text and the length of a comment. They work on JSON nodes and
 * plain values, so no server or window takes part. Entry builds the JSON for one comment, with
 * defaults for what a test does not care about.
 */
using Verdanel.Client.Heroes;
using static Verdanel.Client.Heroes.HeroRatingBoardListItem;
using static Verdanel.Client.Heroes.HeroRatingBoardPopup;

namespace Verdanel.Client.Tests.Heroes;

public sealed class HeroRatingRuleTests
{
    static JSONNode Entry(string id, int like = 1, string? score = null, string at = "2030-03-10T08:00:00.000Z") =>
        JSONNode.Parse($"{{\"Id\":\"{id}\",\"Like\":{like},\"Score\":{score ?? "500"},\"CreatedAt\":\"{at}\"}}");

    /// <summary>
    /// Without a cursor, or when a fresh list is asked for, the page starts from a bound outside
    /// the expected values: high for MoreForward, low for MoreBackward. Otherwise it starts from
    /// the cursor entry's own score or creation time. The bound is sent as a string even where the
    /// entry holds a number, as with 700.
    /// </summary>
    [Theory]
    [InlineData(SortFilterType.Scroe, Direction.MoreForward, false, false, "Score", "\"100000000\"")]
    [InlineData(SortFilterType.Scroe, Direction.MoreBackward, false, false, "Score", "\"-100000000\"")]
    [InlineData(SortFilterType.Scroe, Direction.MoreForward, true, false, "Score", "\"700\"")]
    [InlineData(SortFilterType.Scroe, Direction.MoreForward, true, true, "Score", "\"100000000\"")]
    [InlineData(SortFilterType.CreateAt, Direction.MoreForward, false, false, "At", "\"2099-01-01T00:00:00.000Z\"")]
    [InlineData(SortFilterType.CreateAt, Direction.MoreBackward, false, false, "At", "\"1999-01-01T00:00:00.000Z\"")]
    [InlineData(SortFilterType.CreateAt, Direction.MoreBackward, true, false, "At", "\"2030-03-10T08:00:00.000Z\"")]
    public void A_page_starts_beyond_the_end_or_after_its_cursor_entry(
        SortFilterType sort,
        Direction direction,
        bool withCursor,
        bool fresh,
        string key,
        string cursor
    )
    {
        var body = HeroRatingRules.PageBody(
            "corvane",
            sort,
            direction,
            withCursor ? Entry("4", score: "700") : null,
            fresh,
            20
        );

        var sortName = sort == SortFilterType.Scroe ? "Score" : "CreatedAt";
        // The comparison is on text, so the order of the keys and the spaces between them count
        // too.
        Assert.Equal(
            $"{{\"Index\":\"corvane\", \"Count\":20, \"Direction\":{(int)direction}, \"Sort\":\"{sortName}\", \"{key}\":{cursor}}}",
            body.ToString()
        );
    }

    /// <summary>
    /// Each case starts from 4 likes and 2 dislikes. Going from Like to Dislike takes one like away
    /// and adds one dislike, giving 3 and 3; repeating the same vote changes nothing.
    /// </summary>
    [Theory]
    [InlineData(VoteStateType.None, VoteStateType.Like, 5, 2)]
    [InlineData(VoteStateType.None, VoteStateType.Dislike, 4, 3)]
    [InlineData(VoteStateType.Like, VoteStateType.None, 3, 2)]
    [InlineData(VoteStateType.Like, VoteStateType.Dislike, 3, 3)]
    [InlineData(VoteStateType.Dislike, VoteStateType.Like, 5, 1)]
    [InlineData(VoteStateType.Dislike, VoteStateType.None, 4, 1)]
    [InlineData(VoteStateType.Like, VoteStateType.Like, 4, 2)]
    public void A_vote_moves_the_counts_from_the_old_vote_to_the_new(
        VoteStateType from,
        VoteStateType to,
        int like,
        int dislike
    ) => Assert.Equal((like, dislike), HeroRatingRules.AdjustCounts(from, to, 4, 2));

    /// <summary>
    /// Entry 7 is both the own entry and one of the best, so it moves to the front, appears once
    /// and still carries the best mark. Entry 5 has no likes and drops out. Without an own entry,
    /// the reply's order stays.
    /// </summary>
    [Fact]
    public void The_block_on_top_shows_the_own_entry_once_and_only_best_entries_someone_liked()
    {
        var mine = Entry("7");
        var reply = new JSONArray([Entry("3", like: 9), Entry("7", like: 4), Entry("5", like: 0), Entry("", like: 2)]);

        var shown = HeroRatingRules.AlwaysTop(mine, HeroRatingRules.LikedBest(reply));

        Assert.Equal(["7", "3"], shown.Select(entry => entry["Id"].Value));
        Assert.Equal(["True", "True"], shown.Select(entry => entry["_IsBest"].Value));
        Assert.Equal(
            ["3", "7"],
            HeroRatingRules.AlwaysTop(null, HeroRatingRules.LikedBest(reply)).Select(entry => entry["Id"].Value)
        );
        // An own entry without an Id counts as none.
        Assert.Empty(HeroRatingRules.AlwaysTop(JSONNode.Parse("{\"Index\":\"corvane\"}"), []));
    }

    /// <summary>
    /// Digits are cut, not rounded: 2.99 gives 2.9 where rounding would give 3. Whole ratings show
    /// no decimal.
    /// </summary>
    [Theory]
    [InlineData(4.37f, "4.3")]
    [InlineData(5f, "5")]
    [InlineData(0f, "0")]
    [InlineData(2.99f, "2.9")]
    public void A_rating_is_cut_to_one_decimal(float rating, string text) =>
        Assert.Equal(text, HeroRatingRules.RatingText(rating));

    /// <summary>
    /// Null means the text is accepted; 1 and 80 are the lengths at the edges of the allowed range.
    /// </summary>
    [Theory]
    [InlineData(0, "HeroRating_NotEnoughContent")]
    [InlineData(1, null)]
    [InlineData(80, null)]
    [InlineData(81, "HeroRating_TooMuchContent")]
    public void A_text_is_refused_when_empty_or_over_eighty_characters(int length, string? message) =>
        Assert.Equal(message, HeroRatingRules.ContentFault(new string('a', length)));
}
