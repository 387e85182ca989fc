/*
 * Drives one hero's rating board through taps, typing and wheel turns, and checks the outcome both
 * on the client's popup and in the entries the local world stores. A test starts with OpenBoard,
 * which enters the lobby with the hero, shows the hero screen and opens the board from its button;
 * Entries then reads the world's side, and AddReaders fills the board beyond one page. Edits made
 * straight in the world do not show on the open board by themselves, so tests that need them there
 * change the sort order or reopen the popup. Wire.Hold and Wire.Release decide when a reply
 * arrives, which makes late replies repeatable.
 */
using Verdanel.Client.Heroes;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

public sealed class HeroRatingJourneys
{
    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>
    /// Waits for the popup, so it serves both to let the board open and to fetch it again once it
    /// stands.
    /// </summary>
    static HeroRatingBoardPopup Board(TestGame game) => game.WaitFor<HeroRatingBoardPopup>();

    /// <summary>The hero screen on Corvane, and its rating board opened from it.</summary>
    static TestGame OpenBoard(int level = 12)
    {
        var game = TestGame.InLobby(player =>
        {
            player.Grant([new Goods("Hero", "corvane_5")]);
            player.Profile.Level = level;
        });
        // The hero is granted as "corvane_5" but found here by its index "corvane", the same key
        // under which the world stores its rating board.
        var corvane = Account.GetAllHeroData().First(hero => hero.HeroIndex == "corvane");
        PanelLayerManager.Instance.ShowPanel(
            PanelType.HeroManage,
            () => HeroManagePanel.Instance.SetData(corvane, HeroManageType.Info)
        );
        // The button belongs to the hero screen, so the screen must be up before the tap. The half
        // second after the board appears lets its first entries arrive, which the tests read at
        // once.
        game.WaitFor<HeroManagePanel>();
        game.Tap("HeroRatingBoardButton");
        Board(game);
        game.Wait(0.5);
        return game;
    }

    /// <summary>
    /// Looks the board up in the world's store on each call, so a call after a tap sees what that
    /// tap changed. The world must already hold a board for "corvane".
    /// </summary>
    static List<RatingEntry> Entries(TestGame game) =>
        game.World.Run(call => call.Store.Find<RatingBoard>("corvane")!.Entries);

    [Fact]
    public void A_player_writes_a_rating_sees_it_on_top_and_deletes_it_again()
    {
        using var game = OpenBoard();
        var board = Board(game);
        Assert.NotEmpty(board.CurrentEntries);
        Assert.Equal(HeroRatingBoardPopup.SortFilterType.CreateAt, board.Order);

        game.Tap("WriteButton").WaitFor<HeroRatingBoardWritePopup>();
        game.Tap("PvpRating/Star3").Tap("InputFieldContent").Type("<b>{Sturdy}</b> and kind");
        game.Tap("ConfirmButton").Wait(0.5);

        // Single also proves that one confirm stored one entry. Only the PvP stars were tapped, so
        // PvE keeps the form's 5, and the tags and braces in the text must reach the store
        // unchanged.
        var mine = Entries(game).Single(entry => entry.Nickname == TestGame.Nickname);
        Assert.Equal((3, 5, "<b>{Sturdy}</b> and kind"), (mine.PvpRating, mine.PveRating, mine.Content));
        // Writing moves the board to the order that lists only the player's own entry, hence the
        // one id below. The same entry also leads the top block.
        Assert.Equal(HeroRatingBoardPopup.SortFilterType.Mine, board.Order);
        Assert.Equal([mine.Id], board.CurrentEntries.Select(entry => entry["Id"].Value));
        Assert.Equal(mine.Id, board.AlwaysTopEntries[0]["Id"].Value);
        Assert.Empty(Inspection.Faults());

        // With an entry already written, the same button answers with a message instead of the
        // form. The message is dismissed before the test goes on to delete.
        game.Tap("WriteButton");
        game.Wait(0.2);
        Assert.Equal("AlreadyExistHeroRating", TestDialogs.Messages.Last());
        TestDialogs.PressOk();

        game.Tap("NormalItemContainer/HeroRatingBoardListItem/DeleteButton").Tap("Yes").Wait(0.5);
        Assert.DoesNotContain(Entries(game), entry => entry.Nickname == TestGame.Nickname);
        Assert.DoesNotContain(board.AlwaysTopEntries, entry => entry["Id"].Value == mine.Id);
        // The board still stands in the Mine order, so losing the one own entry empties the list,
        // although other players' entries remain in the world.
        Assert.Empty(board.CurrentEntries);
    }

    [Fact]
    public void A_master_below_the_level_is_told_and_nothing_is_sent()
    {
        // Level 5 is refused while the default 12 may write, as the first test shows.
        using var game = OpenBoard(level: 5);
        var before = Entries(game).Count;

        game.Tap("WriteButton");

        game.Wait(0.2);
        Assert.Equal("HeroRating_NotEnoughLevel", TestDialogs.Messages.Last());
        TestDialogs.PressOk();
        // The refusal comes before the form opens, and the unchanged count shows that no entry
        // reached the world.
        Assert.Empty(Scenes.FindAll<HeroRatingBoardWritePopup>());
        Assert.Equal(before, Entries(game).Count);
    }

    [Fact]
    public void A_like_switched_to_a_dislike_moves_both_counts_on_the_board_and_in_the_world()
    {
        using var game = OpenBoard();
        var board = Board(game);
        var item = game.Find<HeroRatingBoardListItem>("NormalItemContainer/HeroRatingBoardListItem");
        // The starting counts come from the seeded entry, so the checks below work with
        // differences. From 4 likes and 1 dislike, the like gives 5 and 1, and the switch gives 4
        // and 2.
        var (likes, dislikes) = (item.Like, item.Dislike);

        game.Tap("NormalItemContainer/HeroRatingBoardListItem/LikeOff").Wait(0.5);
        Assert.Equal(
            (HeroRatingBoardListItem.VoteStateType.Like, likes + 1, dislikes),
            (item.VoteState, item.Like, item.Dislike)
        );
        // One tap on the other toggle must both withdraw the like and add the dislike.
        game.Tap("NormalItemContainer/HeroRatingBoardListItem/DislikeOff").Wait(0.5);

        var entry = Entries(game).Single(entry => entry.Id == item.Id);
        // Reads the player's vote as the last value, so it relies on the newest vote standing last
        // in the entry's votes.
        Assert.Equal("Dislike", entry.Votes.Values.Last());
        Assert.Equal((likes, dislikes + 1), (item.Like, item.Dislike));
        Assert.Equal((entry.Likes, entry.Dislikes), (item.Like, item.Dislike));
        Assert.False(item.LikeToggleButton.IsOn);
        Assert.True(item.DislikeToggleButton.IsOn);
        Assert.False(board.IsWaitingForPage);
    }

    /// <summary>Thirty more entries, older than the seeded ones, so that the board has more than a page.</summary>
    static void AddReaders(TestGame game) =>
        game.World.Run(call =>
        {
            var entries = call.Store.Find<RatingBoard>("corvane")!.Entries;
            for (var made = 0; made < 30; made++)
            {
                // Ids come from the world's own counter, so they cannot be chosen here and must be
                // kept for the second record below.
                var id = $"{call.Store.Next("HeroRating")}";
                // The times run from one minute before now, for made = 0, to thirty minutes, for
                // made = 29. No two are equal, so newest-first order has no ties among these
                // entries.
                entries.Add(
                    new RatingEntry
                    {
                        Id = id,
                        AuthorId = $"seed:extra{made}",
                        Nickname = $"Reader{made}",
                        CreatedAt = call.Now.AddMinutes(-made - 1),
                        PvpRating = 3,
                        PveRating = 4,
                        Content = "Fine.",
                    }
                );
                // An entry has two records: its line on the board and a place that leads from its
                // id to the hero. Add or remove them together, as the refused-vote test does.
                call.Store.Put(id, new RatingPlace("corvane"));
            }
            return 0;
        });

    [Fact]
    public void Scrolling_past_the_end_loads_the_next_page_after_the_last_entry_without_repeating_one()
    {
        using var game = OpenBoard();
        AddReaders(game);
        var board = Board(game);
        // The open board loaded its list before the readers were added. Going to another order and
        // back makes it load again, now with a full first page.
        game.Tap("SortButtonScore").Wait(0.5).Tap("SortButtonCreatedAt").Wait(0.5);
        Assert.Equal(HeroRatingBoardPopup.ONE_PAGE_COUNT, board.CurrentEntries.Count);

        // Stops as soon as the list outgrows one page. The limit of 12 turns keeps a board that
        // never loads from looping forever, and the count check below then fails.
        for (var turn = 0; turn < 12 && board.CurrentEntries.Count == HeroRatingBoardPopup.ONE_PAGE_COUNT; turn++)
            game.Wheel("ListItemScrollView", -10).Wait(0.6);

        var ids = board.CurrentEntries.Select(entry => entry["Id"].Value).ToList();
        // The set joins the list with the top block, so an entry shown in both counts once.
        // Repeats within the list are caught separately, by comparing its count with its distinct
        // ids.
        var shown = ids.Concat(board.AlwaysTopEntries.Select(entry => entry["Id"].Value)).ToHashSet();
        Assert.True(ids.Count > HeroRatingBoardPopup.ONE_PAGE_COUNT);
        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.Equal(Entries(game).Select(entry => entry.Id).ToHashSet(), shown);
        // The times are compared as text, which matches their order in time only while the format
        // puts the larger units first.
        var times = board.CurrentEntries.Select(entry => entry["CreatedAt"].Value).ToList();
        Assert.Equal(times.OrderDescending(StringComparer.Ordinal), times);
    }

    [Fact]
    public void A_vote_the_world_refuses_leaves_the_toggles_and_counts_as_they_were()
    {
        using var game = OpenBoard();
        var item = game.Find<HeroRatingBoardListItem>("NormalItemContainer/HeroRatingBoardListItem");
        var (id, likes) = (item.Id, item.Like);
        // Removes the entry behind the client's back. The row is still on the board, so the vote
        // goes to an id the world no longer knows.
        game.World.Run(call =>
        {
            call.Store.Find<RatingBoard>("corvane")!.Entries.RemoveAll(entry => entry.Id == id);
            call.Store.Remove<RatingPlace>(id);
            return 0;
        });

        game.Tap("NormalItemContainer/HeroRatingBoardListItem/LikeOff").Wait(0.5);

        Assert.Equal((HeroRatingBoardListItem.VoteStateType.None, likes), (item.VoteState, item.Like));
        Assert.False(item.LikeToggleButton.IsOn);
        Assert.False(item.DislikeToggleButton.IsOn);
    }

    [Fact]
    public void Deleting_the_own_entry_among_the_best_three_takes_it_off_the_top_for_good()
    {
        using var game = OpenBoard();
        game.Tap("WriteButton").WaitFor<HeroRatingBoardWritePopup>();
        game.Tap("InputFieldContent").Type("Best of the best");
        game.Tap("ConfirmButton").Wait(0.5);
        game.World.Run(call =>
        {
            var mine = call
                .Store.Find<RatingBoard>("corvane")!
                .Entries.Single(entry => entry.Nickname == TestGame.Nickname);
            // Votes are keyed by voter, so each needs its own key; a repeated key would overwrite
            // the earlier vote and count once.
            for (var voter = 0; voter < 20; voter++)
                mine.Votes[$"seed:fan{voter}"] = "Like";
            return 0;
        });
        // The votes were added in the world only. A newly opened popup has to fetch the best
        // entries again, so the test takes the new board rather than the old one.
        DialogManager.Instance.Destroy("HeroRatingBoardPopup");
        game.Wait(0.5).Tap("HeroRatingBoardButton");
        game.Wait(0.5);
        var board = game.WaitFor<HeroRatingBoardPopup>();
        var id = Entries(game).Single(entry => entry.Nickname == TestGame.Nickname).Id;
        // The flag matters: the own entry stands on top anyway, and only "_IsBest" shows that it
        // is there for its votes too. Single also rules out a second copy.
        Assert.Single(board.AlwaysTopEntries, entry => entry["Id"].Value == id && entry["_IsBest"].Value == "True");

        game.Tap("AlwaysTopItemContainer/HeroRatingBoardListItem/DeleteButton").Tap("Yes").Wait(0.5);

        Assert.DoesNotContain(board.AlwaysTopEntries, entry => entry["Id"].Value == id);
        Assert.DoesNotContain(Entries(game), entry => entry.Id == id);
    }

    [Fact]
    public void A_page_that_never_came_leaves_the_paging_alive()
    {
        using var game = OpenBoard();
        AddReaders(game);
        var board = Board(game);
        game.Tap("SortButtonScore").Wait(0.5).Tap("SortButtonCreatedAt").Wait(0.5);
        Assert.Equal(HeroRatingBoardPopup.ONE_PAGE_COUNT, board.CurrentEntries.Count);

        // The hold starts before the scrolling, so the next page's request stays unanswered and
        // the board is caught waiting.
        game.Wire.Hold("/hero/rating/list");
        for (var turn = 0; turn < 6 && !board.IsWaitingForPage; turn++)
            game.Wheel("ListItemScrollView", -10).Wait(0.6);
        Assert.True(board.IsWaitingForPage);
        game.Wait(30);
        game.Wire.Release("/hero/rating/list");
        game.Wait(0.5);
        Assert.False(board.IsWaitingForPage);
        // Counted after the late release, so the growth checked below must come from a new request
        // and not from the held one.
        var before = board.CurrentEntries.Count;

        for (var turn = 0; turn < 6 && board.CurrentEntries.Count == before; turn++)
            game.Wheel("ListItemScrollView", -10).Wait(2.5);

        Assert.True(board.CurrentEntries.Count > before);
    }

    [Fact]
    public void A_reused_entry_shows_no_vote_until_its_own_vote_arrives()
    {
        using var game = OpenBoard();
        AddReaders(game);
        var board = Board(game);
        game.Tap("SortButtonScore").Wait(0.5).Tap("SortButtonCreatedAt").Wait(0.5);
        // The pool hands out the last row given back first: the bottom row is the first to show another entry.
        var item = Scenes
            .FindAll<HeroRatingBoardListItem>()
            .Last(row => row.Node.Parent?.Name == "NormalItemContainer");
        // Kept now because the row's Id changes once the row is reused for another entry.
        var liked = item.Id;
        game.Tap(item.Node.FindDeep("LikeOff")!).Wait(0.5);
        Assert.Equal(HeroRatingBoardListItem.VoteStateType.Like, item.VoteState);
        // Taken back in the world, the like no longer lifts the entry to the top of the best-first order.
        game.World.Run(call =>
        {
            call.Store.Find<RatingBoard>("corvane")!.Entries.Single(entry => entry.Id == liked).Votes.Clear();
            return 0;
        });
        // With the vote replies held, the rows can show only what they were reset to, so a like
        // left over from the former entry would be seen.
        foreach (var entry in Entries(game))
            game.Wire.Hold($"/user/hero/rating-vote/{entry.Id}");

        game.Tap("SortButtonScore").Wait(0.5);

        var shown = Scenes.FindAll<HeroRatingBoardListItem>().Where(other => other.Id != liked).ToList();
        // Guards the test itself: unless the once-liked row now shows another entry, the check
        // below would prove nothing about reuse.
        Assert.Contains(item, shown);
        Assert.All(
            shown,
            other =>
                Assert.Equal(
                    (HeroRatingBoardListItem.VoteStateType.None, false),
                    (other.VoteState, other.LikeToggleButton.IsOn)
                )
        );
    }
}
