/*
 * Plays the arena through the client's screens against a local world, and checks both what the
 * screens show and what the world holds. Each test starts its own game with a player whom
 * Contender has put on the ladder, some with more state laid over that. OpenFromMap leads from the
 * lobby to the arena panel, FightAndLose starts from that panel and returns the one that stands
 * after the battle, and CloseRewards clears the popup that a claim opens. Time moves by the game's
 * clock and traffic is held back by its wire, so a test can bring about settlements, refills and
 * lost messages at will.
 */
using System.Globalization;
using System.Numerics;
using Verdanel.Client.Arenas;
using Verdanel.Client.Battle;
using Verdanel.Client.Lobby;
using Verdanel.Client.Modes;
using Verdanel.Client.Shop;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

public sealed class ArenaJourneys
{
    /// <summary>Just above where grade 1 begins, second on the ladder behind Owlbright.</summary>
    const int StartingTrophies = 1205;

    /// <summary>
    /// Works on the player's state in the world, not through the client. A test that needs a
    /// different start calls this first and then changes what it left, since the trophies and the
    /// guide key are set here without regard to earlier values.
    /// </summary>
    static void Contender(Player player)
    {
        Campaigns.UpTo(CampaignDifficulty.Easy, act: 1, step: 8)(player);
        ArenaRanks.Enter(player.Call, player);
        ArenaRanks.SetTrophies(player.Call.Tables, ArenaRanks.RecordOf(player), StartingTrophies);
        // Who has climbed so far has already heard of the stall's goods.
        player.State<Guides>().GuideCompletes.Add(NewProductNotice);
    }

    /// <summary>
    /// The key in the player's completed guides that marks the notice of new goods as told. While
    /// it is missing, a tap on the arena's sign brings up the notice.
    /// </summary>
    const string NewProductNotice = "ArenaGuide_NewProductNotice";

    /// <summary>
    /// Asks the world, not the screen. Each call is a transaction of its own, so a test calls it
    /// again after an action to see what that action changed.
    /// </summary>
    static ArenaRecord Record(TestGame game) => game.World.With(TestGame.Nickname, ArenaRanks.RecordOf);

    /// <summary>
    /// Needs the lobby's map on screen and the notice of new goods already told. The panel appears
    /// before its ranking has come, so the wait for a first row keeps callers from reading an empty
    /// list.
    /// </summary>
    static ArenaMainPanel OpenFromMap(TestGame game)
    {
        game.Tap("LocationSignArena");
        var panel = game.WaitFor<ArenaMainPanel>();
        game.RunUntil(() => panel.RankCount > 0, 10, "the ranking");
        return panel;
    }

    /// <summary>From the start button to the battle, given up at once, and back through the result to the arena.</summary>
    static ArenaMainPanel FightAndLose(TestGame game)
    {
        game.Tap("StartArenaButton");
        var screen = game.WaitFor<GameReadyPanel>();
        game.RunUntil(() => screen.Node.IsLive, 10, "team selection");
        game.RunSeconds(1);
        game.Tap("AutoSelectButton").RunSeconds(1);
        game.Tap("StartButton");
        game.RunUntil(() => BattleSceneManager.IsCreated(), 30, "the arena battle");
        // The surrender is sent only once the battle has reached a turn, so that it ends a fight
        // that is truly under way.
        game.AwaitTurn();
        HTTPNetworkManager.Instance.Surrender_AsObservable().Watch();
        game.LeaveResult().AwaitLobby();
        var result = game.WaitFor<ArenaResultPanel>();
        game.RunUntil(() => result.IsDone, 10, "the result's direction");
        // A grade's trophy mark stands only beside its count: below the lowest grade the place is bare.
        Assert.Equal(result.LeftGradeIcon.Node.IsActive, result.LeftArenaTrophyText.Node.Parent!.IsActive);
        // The change's count stands clear above the grades' lines, wherever the fill stops.
        var count = result.ChangedTextWithAnimationForDefeat.Node.Box.Bounds;
        // The lines are found by name among the siblings of the bar, since they lie beside it in
        // the same parent.
        var lines = result
            .ChangedBarWithAnimationForDefeat.Parent!.Children.Where(node => node.Name == "GradeLine")
            .ToList();
        // Without this count the check below would pass on an empty list, should the lines be
        // renamed or moved.
        Assert.Equal(3, lines.Count);
        // Y counts upward, so a line whose top is less than the count's bottom lies wholly below
        // it.
        Assert.All(lines, line => Assert.True(line.Box.Bounds.Top < count.Bottom, $"{line.Box.Bounds} under {count}"));
        game.Tap(result.ExitButton);
        game.RunUntil(() => ArenaMainPanel.InstanceOrNull is { Node.IsLive: true }, 10, "the arena");
        game.RunSeconds(1);
        // The instance is read afresh after the battle. Callers go on with this panel and not with
        // the one that they held before the fight.
        return ArenaMainPanel.Instance;
    }

    /// <summary>
    /// Closes the popup through the dialog manager, with a pause on either side for it to open and
    /// to go. It fails if no reward popup comes, so it also proves that a claim opened one.
    /// </summary>
    static void CloseRewards(TestGame game)
    {
        game.WaitFor<CommonRewardComplexPopup>();
        game.RunSeconds(1);
        DialogManager.Instance.CloseCommonRewardComplexPopup();
        game.RunSeconds(0.5);
    }

    [Fact]
    public void A_contender_hears_once_of_the_stall_s_new_goods_and_is_led_to_the_arena_s_shop()
    {
        using var game = TestGame.InLobby(player =>
        {
            Contender(player);
            // Takes back what Contender has just added, so that this player alone has the notice
            // still to hear.
            player.State<Guides>().GuideCompletes.Remove(NewProductNotice);
        });
        var menu = NavigationPanel.Instance;
        game.RunUntil(() => menu.State == NavigationPanel.StateType.Opened);
        Assert.Equal("New wares in the arena's stall", menu.NoticeText0.Value);

        game.Tap("LocationSignArena");
        var notice = game.WaitFor<ArenaNewProductNoticePopup>();
        game.RunSeconds(1);
        game.Tap(notice.ConfirmButton);
        var shop = game.WaitFor<NormalShopPanel>();
        game.RunUntil(() => shop.ShopIndex == "Arena", 10, "the arena's tab of the shop");
        // The client tells the world by a request, so the world's state is polled until the key
        // arrives. The relaunch must not come sooner, or the notice could rightly show again.
        game.RunUntil(
            () =>
                game
                    .World.With(TestGame.Nickname, player => player.State<Guides>().GuideCompletes)
                    .Contains(NewProductNotice),
            10,
            "the notice told"
        );

        // A new launch forgets what the client held in memory, so the notice stays away only if
        // the world kept the key.
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        menu = NavigationPanel.Instance;
        game.RunUntil(() => menu.State == NavigationPanel.StateType.Opened);
        Assert.False(menu.NoticeContainer.IsActive);
        OpenFromMap(game);
        game.RunSeconds(1);
        Assert.Empty(Scenes.FindAll<ArenaNewProductNoticePopup>());
    }

    [Fact]
    public void Three_matches_from_the_world_map_move_trophies_grade_and_rank_and_the_last_one_replays()
    {
        using var game = TestGame.InLobby(Contender);
        var panel = OpenFromMap(game);
        Assert.Equal("No. 2", panel.ArenaRankingText.Value);
        Assert.Equal("{ArenaGrade_1}", Tables.ArenaGradeInfo.Get(1)["Name"].Value);
        // Taken before the first match, as the base for the check that three matches cost three
        // stamina.
        var stamina = game.World.With(TestGame.Nickname, player => player.Amount(Currency.ArenaStamina));

        for (var match = 1; match <= 3; match++)
            panel = FightAndLose(game);

        var record = Record(game);
        // Only the direction is checked here, as the size of each loss is left to the world's
        // rules. The fall from 1205 must still be enough to leave grade 1 for grade 2.
        Assert.True(record.ArenaTrophy < StartingTrophies);
        Assert.Equal((3, 2), (record.ArenaMatchCount, record.ArenaGrade));
        Assert.Equal(stamina - 3, game.World.With(TestGame.Nickname, player => player.Amount(Currency.ArenaStamina)));
        // The screen shows the count in the client's number format, so the world's plain number
        // goes through the same formatter before they are compared.
        Assert.Equal(
            Util.toGN(record.ArenaTrophy),
            panel.ArenaTrophyIconAttacher.Get<ArenaTrophyIcon>().TrophyCountText.Value
        );
        Assert.Equal("No. 3", panel.ArenaRankingText.Value);
        Assert.Equal("Lion II", panel.ArenaGradeNameText.Value);

        game.Tap(panel.LastArenaHistoryListItem.ReplayButton);
        game.RunUntil(() => BattleSceneManager.IsCreated(), 30, "the replay");
        Assert.True(BattleSceneManager.IsReplay);

        // Given up, the replay leads back to the arena, and the lobby after it is as a match would leave it: its menu
        // opens by itself again.
        game.AwaitTappable("PauseButton").Tap("PauseButton").AwaitTappable("GiveUpButton").Tap("GiveUpButton");
        game.RunUntil(
            () =>
            {
                // The condition also acts: at each poll it taps the exit button if that can be
                // tapped, and it holds only when the arena is live and the battle scene is gone.
                // Checking the panel alone could pass while the battle still stands.
                if (game.CanTap("_exitButton"))
                    game.Tap("_exitButton");
                return ArenaMainPanel.InstanceOrNull is { Node.IsLive: true } && !BattleSceneManager.IsCreated();
            },
            60,
            "the arena after the replay"
        );
        game.RunSeconds(1);
        game.Tap("GlobalBackwardButton");
        game.RunUntil(() => NavigationPanel.Instance.State == NavigationPanel.StateType.Opened, 10, "the menu");
        Assert.True(Verdanel.Client.Boot.LoadScene.IsEmptyLastInfo());
    }

    [Fact]
    public void The_days_reward_follows_a_match_and_the_weeks_reward_comes_after_monday_mornings_settlement()
    {
        using var game = TestGame.InLobby(Contender);
        OpenFromMap(game);
        var panel = FightAndLose(game);

        game.Tap(panel.DailyTryRewardGauge.ReceiveRewardButton);
        CloseRewards(game);
        Assert.Equal(1, Record(game).DailyUsedParticipationCount);

        // On to Monday, past the half hour in which the week is settled.
        var now = game.Clock.GetUtcNow();
        // Finds the Monday on or after today, at 05:40 UTC. On a Wednesday (1 - 3 + 7) % 7 gives 5
        // days ahead, on a Sunday 1, and on a Monday 0, which is today.
        var monday = now.Date.AddDays(((int)DayOfWeek.Monday - (int)now.DayOfWeek + 7) % 7).AddHours(5).AddMinutes(40);
        // On a Monday after 05:40 the moment found has already passed, so a week is added. At
        // 09:00 the step is -3:20 hours plus 7 days, and the clock still moves forward.
        game.Clock.Advance(monday - now.UtcDateTime + TimeSpan.FromDays(monday < now.UtcDateTime ? 7 : 0));
        panel.Init();
        game.RunUntil(() => panel.WeeklyRewardContainer.Container.IsLive, 10, "last week's reward");
        // Taken before both claims, so the final comparison also covers the refused one.
        var gems = game.World.With(TestGame.Nickname, player => player.Amount(Currency.MagicGem));

        // A claim that the world refuses leaves the frame that opened with it, for the player to close.
        game.World.With(TestGame.Nickname, player => ArenaRanks.RecordOf(player).WeeklyReward = "Received");
        game.Tap(panel.WeeklyRewardContainer.ReceiveWeeklyRankingRewardButton);
        game.RunUntil(() => TestDialogs.Messages.Any(), 10, "the refusal");
        Assert.EndsWith("AlreadyReceivedOrNotFoundReward", Assert.Single(TestDialogs.Messages));
        TestDialogs.PressOk();
        CloseRewards(game);
        // Puts the claim back as it was, so that the second tap on the same button goes through.
        game.World.With(TestGame.Nickname, player => ArenaRanks.RecordOf(player).WeeklyReward = "Enabled");

        game.Tap(panel.WeeklyRewardContainer.ReceiveWeeklyRankingRewardButton);
        CloseRewards(game);
        game.RunUntil(() => panel.ArenaGradeResetContainer.Container.IsLive, 10, "the grade after the reset");
        Assert.Equal("Received", Record(game).WeeklyReward);
        Assert.True(game.World.With(TestGame.Nickname, player => player.Amount(Currency.MagicGem)) > gems);
        game.Tap(panel.ArenaGradeResetContainer.ConfirmButton);
        Assert.False(panel.ArenaGradeResetContainer.Container.IsActive);
    }

    /// <summary>
    /// An id with a slash must still reach the lookup as a single id, which finds no replay. The
    /// two dots get a different message, the one for an invalid path. In neither case does a battle
    /// open.
    /// </summary>
    [Theory]
    [InlineData("a/b", "nw_USER_NotFoundReplay")]
    [InlineData("..", "nw_USER_InvalidPath")]
    public void A_replay_id_is_one_segment_of_its_path_and_dots_are_never_sent(string replayId, string message)
    {
        using var game = TestGame.InLobby(player =>
        {
            Contender(player);
            // Added at the end of the list with the present time, so it is the match behind the
            // panel's last history item, whose replay button is tapped below.
            player
                .State<ArenaHistory>()
                .Matches.Add(new(replayId, [new("Brambleton", 34, "bramwell_Costume0")], player.Call.Now, true, 30));
        });
        var panel = OpenFromMap(game);

        game.Tap(panel.LastArenaHistoryListItem.ReplayButton);
        game.RunUntil(() => TestDialogs.Messages.Any(), 10, "the refusal");
        Assert.Equal([message], TestDialogs.Messages);
        Assert.False(BattleSceneManager.IsCreated());
    }

    [Fact]
    public void A_due_refill_is_asked_for_once_at_a_time()
    {
        using var game = TestGame.InLobby(player =>
        {
            Contender(player);
            player.Take(Goods.Of(Currency.ArenaStamina, 7));
        });
        OpenFromMap(game);
        // With the reply held back the refill stays due, which is the state in which a client
        // could ask again and again.
        game.Wire.Hold("/user/refill");

        // One second past half an hour. In the five seconds that follow, the client has many
        // frames in which to send a second request, yet just one may be waiting.
        game.Clock.Advance(TimeSpan.FromSeconds(1801));
        game.RunSeconds(5);
        Assert.Equal(1, game.Wire.Held);
        game.Wire.Release("/user/refill");
        game.RunSeconds(1);
        Assert.Equal(4, MyAccountInfo.Instance.ArenaStamina.Value);
        Assert.Empty(TestDialogs.Messages);
    }

    [Fact]
    public void When_the_settlement_ends_on_screen_the_ranking_starts_again_from_the_first_place()
    {
        using var game = TestGame.InLobby(player =>
        {
            Contender(player);
            // A settlement that began an hour ago and ends in three minutes, in server time.
            string Moment(TimeSpan from) =>
                (player.Call.Now + from).ToString("ddd HH:mm", CultureInfo.InvariantCulture);
            // The format keeps no seconds, so the end comes between two and three minutes from
            // now: at Tue 10:15:40 it is written as "Tue 10:18". The step of four minutes further
            // down passes it in either case.
            var lifecycle = ArenaRanks.RecordOf(player).Lifecycle;
            (lifecycle.WeeklyRewardWaitTime, lifecycle.WeeklyRewardEndTime) = (
                Moment(-TimeSpan.FromHours(1)),
                Moment(TimeSpan.FromMinutes(3))
            );
            // More than a page, fewer than two.
            for (var rival = 1; rival <= 10; rival++)
                ArenaRanks.Enter(player.Call, NewPlayer.Create(player.Call, $"Rival{rival:00}"));
        });
        var panel = OpenFromMap(game);
        Assert.True(panel.ServerBusyContainer.Container.IsLive);
        // The length of the first page, kept to tell later that the list has gone back to one
        // page.
        var ranks = panel.RankCount;
        // The old week's list is read to its short end, which ends its paging.
        game.Wheel(panel.ArenaRankingScrollRect, -40).RunSeconds(1);
        game.RunUntil(() => panel.RankCount > ranks, 10, "the old week's second page");
        var all = panel.RankCount;
        // A second page shorter than the first is what ends the paging. If it were full, the test
        // would not show that the new week's list starts its paging anew.
        Assert.True(all < 2 * ranks);
        // The new week's ladder has the player on top.
        game.World.With(
            TestGame.Nickname,
            player => ArenaRanks.SetTrophies(player.Call.Tables, ArenaRanks.RecordOf(player), 5000)
        );

        game.Clock.Advance(TimeSpan.FromMinutes(4));
        game.RunUntil(() => panel.ArenaGradeResetContainer.Container.IsLive, 10, "the reload after the settlement");
        game.RunSeconds(1);
        Assert.False(panel.ServerBusyContainer.Container.IsActive);
        // One page again: the rows of the old week are gone, not kept with the new ones added
        // after them.
        Assert.Equal(ranks, panel.RankCount);
        var top = panel.ArenaRankingTileList.GetItem<ArenaRankingListItem>(0, false);
        Assert.Equal(1, top.Rank);
        Assert.Contains(TestGame.Nickname, top.NicknameText!.Value);
        // The new week's list pages again past its first ten.
        game.Tap(panel.ArenaGradeResetContainer.ConfirmButton).RunSeconds(0.5);
        game.Wheel(panel.ArenaRankingScrollRect, -40).RunSeconds(1);
        // The same players stand on the ladder, so the full count is the old one. A list that
        // still took its paging as ended would stay at the first page.
        game.RunUntil(() => panel.RankCount == all, 10, "the new week's second page");
    }

    [Fact]
    public void A_match_whose_push_is_lost_is_given_back_and_the_computers_match_follows()
    {
        using var game = TestGame.InLobby(player =>
        {
            Contender(player);
            // Past the first matches, which are always against the computer.
            ArenaRanks.RecordOf(player).ArenaMatchCount = 5;
        });
        OpenFromMap(game);
        var stamina = game.World.With(TestGame.Nickname, player => player.Amount(Currency.ArenaStamina));
        game.Tap("StartArenaButton");
        var screen = game.WaitFor<GameReadyPanel>();
        game.RunUntil(() => screen.Node.IsLive, 10, "team selection");
        game.RunSeconds(1);
        game.Tap("AutoSelectButton").RunSeconds(1);

        // Whatever the push channel brings from now on is lost, the match that the world finds at once among it.
        game.Wire.Hold("/");
        game.Tap("StartButton");
        game.RunUntil(
            () =>
                WaitingPanel.InstanceOrNull is { Node.IsLive: true } waiting
                && waiting.WaitingPanelParams.Type == WaitingPanel.WAITING_TYPE.Arena_AI,
            20,
            "the offer of the computer's match"
        );
        game.RunUntil(() => BattleSceneManager.IsCreated(), 60, "the computer's match");

        // Two matches were begun but only one is paid for, so the stamina of the lost one has come
        // back.
        Assert.Equal(stamina - 1, game.World.With(TestGame.Nickname, player => player.Amount(Currency.ArenaStamina)));
        Assert.Equal("Arena", game.World.With(TestGame.Nickname, player => Games.Of(player).Battle.Mode));
    }

    [Fact]
    public void The_ranking_loads_ten_more_each_time_it_is_pulled_past_its_end_by_wheel_or_drag_up_to_the_hundredth()
    {
        using var game = TestGame.InLobby(player =>
        {
            Contender(player);
            for (var rival = 1; rival <= 25; rival++)
            {
                var other = NewPlayer.Create(player.Call, $"Rival{rival:00}");
                ArenaRanks.Enter(player.Call, other);
                // Trophies run from 2999 for the first rival down to 2975 for the last, so no two
                // rivals tie and all of them stand above the player's 1205.
                ArenaRanks.SetTrophies(player.Call.Tables, ArenaRanks.RecordOf(other), 3000 - rival);
            }
        });
        var panel = OpenFromMap(game);
        Assert.Equal(10, panel.RankCount);

        game.Wheel(panel.ArenaRankingScrollRect, -40).RunSeconds(1);
        game.RunUntil(() => panel.RankCount == 20, 10, "the second page, by the wheel");
        // Each drag lifts the list by most of the view; the last of them pulls past its end.
        for (var drag = 0; drag < 4 && panel.RankCount < 30; drag++)
            game.Drag(panel.ArenaRankingScrollRect, new Vector2(0, 450)).RunSeconds(1);
        // At least 30 and not exactly, as a drag that pulls past the end may bring the short page
        // as well.
        Assert.True(panel.RankCount >= 30);
        game.Wheel(panel.ArenaRankingScrollRect, -40).RunSeconds(1);
        game.RunUntil(() => panel.RankCount == 31, 10, "the short last page");

        // A short page ends the list: pulling again asks for nothing.
        game.Wheel(panel.ArenaRankingScrollRect, -40).RunSeconds(1);
        Assert.Equal(31, panel.RankCount);
        // The ranks must run from 1 to 31 in row order, so a page loaded twice, left out or joined
        // in the wrong place would show here even though the count is right.
        Assert.Equal(
            Enumerable.Range(1, 31),
            Enumerable
                .Range(0, 31)
                .Select(at => panel.ArenaRankingTileList.GetItem<ArenaRankingListItem>(at, false).Rank)
        );
    }
}
