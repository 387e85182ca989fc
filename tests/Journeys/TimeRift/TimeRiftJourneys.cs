using Verdanel.Client.Battle;
using Verdanel.Client.Modes;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using Verdanel.TestKit;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

// The test clock starts on a Tuesday, when the rift's second act is open and its festival runs.
public sealed class TimeRiftJourneys
{
    static TimeRiftActClear Act(TestGame game, string act) =>
        game.World.With(TestGame.Nickname, player => player.State<TimeRiftClears>().Of(act));

    static TimeRiftPanel OpenRift(TestGame game)
    {
        game.Tap("LocationSignTimeRift");
        var panel = game.WaitFor<TimeRiftPanel>();
        game.RunSeconds(1);
        return panel;
    }

    [Fact]
    public void The_band_of_steps_ends_on_a_whole_step_in_each_window()
    {
        using var game = TestGame.InLobby(RiftStock.Traveller);
        var panel = OpenRift(game);
        foreach (var window in new Vector2[] { new(1280, 720), new(1024, 768), new(1920, 1080), new(2560, 1080) })
        {
            Screen.Size = window;
            game.RunFrames(3);
            var view = panel.Scroll.Node.Box.Bounds;
            var cut = panel
                .ListContainer.Children.Where(row => row.IsLive)
                .Select(row => row.Box.Bounds)
                .Where(row => row.Overlaps(view) && (row.Left < view.Left || row.Right > view.Right));
            Assert.True(!cut.Any(), $"In {window} the view {view} cuts the steps at {string.Join(", ", cut)}");
        }
    }

    [Fact]
    public void The_open_act_is_fought_to_its_limit_and_gems_buy_the_day_more_victories()
    {
        using var game = TestGame.InLobby(player =>
        {
            RiftStock.Traveller(player);
            player.State<TimeRiftClears>().Of("2").DailyWinCount = 2;
        });
        var panel = OpenRift(game);
        Assert.Equal("2", panel.SelectedAct);
        // The open act comes first; a closed one says when it opens.
        Assert.True(panel.Tabs.Single(tab => tab.TimeRiftIndex == "2").Node.SiblingIndex == 0);
        game.Tap("1Tab").RunSeconds(0.5);
        Assert.Contains("TimeRiftLocked", TestDialogs.Messages);
        Assert.Equal("2", panel.SelectedAct);
        game.RunSeconds(3);
        // A step's first try costs nothing, so its challenge never stands on gold.
        var firstTries = Reach.Matches("GameListItem/additionalStartButton");
        Assert.NotEmpty(firstTries);
        Assert.All(
            firstTries,
            button => Assert.NotEqual(Theme.SpriteOf(Skin.GoldButton), button.Require<Image>().Sprite)
        );

        RiftFight.Win(game, "GameListItem/additionalStartButton");
        panel = game.WaitFor<TimeRiftPanel>();
        game.RunSeconds(1);
        Assert.Equal((1, 3), (Act(game, "2").ClearedStep, Act(game, "2").DailyWinCount));
        Assert.Equal("2", panel.SelectedAct);
        Assert.True(panel.ButtonReset.Node.IsActive);
        // The paid reset shows its price in gems before it is pressed.
        Assert.Equal(
            (true, 50, CostType.MagicGem, false),
            (
                panel.ButtonReset.IsPriceShown,
                panel.ButtonReset.GetCost(),
                panel.ButtonReset.GetCostType(),
                panel.ButtonReset.Unready
            )
        );
        // Beside a ticket under its padlock, the step not yet won says what opens it; a won or locked one does not.
        Assert.Equal([false, true, false], [.. panel.Rows.Take(3).Select(row => row.TicketHint!.Node.IsLive)]);
        // Buying more victories is then the main action, on gold: the next step's challenge gives up its green.
        Assert.Equal(0, RiftFight.GreenStarts());
        // At the limit only the next step may still be fought, and the day's victories say so.
        Assert.Equal(
            [false, true, false],
            [.. Enumerable.Range(1, 3).Select(step => TimeRiftPanel.IsAbleToPlay("2", step))]
        );
        Assert.True(panel.NextStepStillOpen.Node.IsLive);

        var gems = game.World.With(TestGame.Nickname, player => player.Amount(Currency.MagicGem));
        game.Tap("ButtonReset").Tap("CostConfirmPopup/CostButton");
        game.RunUntil(() => !panel.ButtonReset.Node.IsActive, 10, "the reset");
        Assert.Equal((0, 1), (Act(game, "2").DailyWinCount, Act(game, "2").DailyResetCount));
        Assert.Equal(gems - 50, game.World.With(TestGame.Nickname, player => player.Amount(Currency.MagicGem)));
        game.RunSeconds(0.5);
        Assert.Equal(1, RiftFight.GreenStarts());
        Assert.False(panel.NextStepStillOpen.Node.IsLive);

        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        panel = OpenRift(game);
        Assert.Equal("2-2", panel.Rows.ElementAt(1).StepText.Value);
        Assert.Equal([false, false, true], [.. panel.Rows.Take(3).Select(row => row.IsLocked)]);
        // Only the row under its padlock says why, in the words that a press on it gives.
        Assert.Equal([false, false, true], [.. panel.Rows.Take(3).Select(row => row.UnlockText.Node.IsLive)]);
        Assert.Equal("Win the step before this one first.", panel.Rows.ElementAt(2).UnlockText.Value);
        Assert.False(panel.ButtonReset.Node.IsActive);
    }

    [Fact]
    public void A_locked_step_says_whether_the_step_before_or_the_master_s_level_holds_it()
    {
        // At master level 3, with two steps won: the fourth step waits for the third, the fifth for level 4.
        using var game = TestGame.InLobby(player =>
        {
            RiftStock.Traveller(player);
            player.Profile.Level = 3;
            player.State<TimeRiftClears>().Of("2").ClearedStep = 2;
        });
        var panel = OpenRift(game);
        var rows = panel.Rows.ToList();
        Assert.Equal([false, false, false, true, true], [.. rows.Select(row => row.IsLocked)]);
        foreach (
            var (row, message, words) in new[]
            {
                (rows[3], "nw_TIME-RIFT_StageLocked", "Win the step before this one first."),
                (rows[4], "UserLevelIsLow", "Your level is too low for this step."),
            }
        )
        {
            Assert.Equal(words, row.UnlockText.Value);
            game.Tap(row.Node.FindDeep("additionalStartButton")!).RunFrames(2);
            Assert.Equal([message], TestDialogs.Messages);
            TestDialogs.PressOk();
            game.RunFrames(2);
        }
        Assert.False(GameReadyPanel.InstanceOrNull is { Node.IsLive: true });
    }

    [Fact]
    public void With_the_day_s_paid_resets_spent_more_victories_stands_greyed_without_a_price_and_says_so()
    {
        using var game = TestGame.InLobby(player =>
        {
            RiftStock.Traveller(player);
            var act = player.State<TimeRiftClears>().Of("2");
            act.DailyWinCount = player.Call.Tables.UserConfig.Value<int>("TimeRiftDailyWinCountLimit");
            act.DailyResetCount = 3;
        });
        var panel = OpenRift(game);
        Assert.True(panel.ButtonReset.Node.IsActive);
        Assert.Equal((false, true), (panel.ButtonReset.IsPriceShown, panel.ButtonReset.Unready));
        game.Tap("ButtonReset").RunSeconds(0.5);
        Assert.Contains("TimeRift_DailyReset_NoMore_Reset", TestDialogs.Messages);
        Assert.Equal(3, Act(game, "2").DailyResetCount);
    }

    [Fact]
    public void A_step_list_whose_rows_go_before_its_next_frame_still_comes_back_into_sight()
    {
        using var game = TestGame.InLobby(RiftStock.Traveller);
        var panel = OpenRift(game);
        panel.RefreshList("2");
        Assert.Equal(0, panel.ListContainer.LocalScale.Y);
        panel.StepRows.ReleaseAll();
        game.RunFrames(2);
        Assert.Equal(1, panel.ListContainer.LocalScale.Y);

        panel.RefreshList("2");
        PanelLayerManager.Instance.HideCurrentPanel();
        game.RunSeconds(0.5);
        Assert.Equal(1, panel.ListContainer.LocalScale.Y);
    }

    [Fact]
    public void The_next_button_of_a_won_step_opens_team_selection_for_the_step_after_it()
    {
        using var game = TestGame.InLobby(RiftStock.Traveller);
        OpenRift(game);
        RiftFight.Fight(game, "GameListItem/additionalStartButton");
        game.AwaitTappable("_nextButton").Tap("_nextButton");
        game.RunUntil(
            () => GameReadyPanel.InstanceOrNull is { Node.IsLive: true },
            30,
            "team selection for the next step"
        );
        // The rift stands small above the stage's name; the popups give both in one line.
        var screen = GameReadyPanel.Instance;
        Assert.Equal(
            ("The Time Rift", "The Frozen Mill", "Time Rift: The Frozen Mill"),
            (screen.TitleKicker.Value, screen.Title.Value, screen.GameTitle)
        );
        Assert.Equal("2", TimeRiftPanel.Instance.SelectedAct);
    }

    [Fact]
    public void A_festival_act_is_won_and_the_screen_comes_back_on_its_difficulty()
    {
        using var game = TestGame.InLobby(RiftStock.Traveller);
        game.Tap("LocationSignEventTimeRift");
        var panel = game.WaitFor<EventTimeRiftPanel>();
        game.RunSeconds(1);
        Assert.Equal((int)EventTimeRiftDifficulty.Easy, panel.EventTimeRiftDifficulty_SelectList.CurrentSelectedIndex);

        RiftFight.Win(game, "EventTimeRiftListItem/StartButton");
        panel = game.WaitFor<EventTimeRiftPanel>();
        game.RunSeconds(1);
        var won = game.World.With(TestGame.Nickname, player => player.State<EventTimeRiftClears>().Of(1).ClearedStep);
        Assert.Equal(1, won);
        Assert.Equal((int)EventTimeRiftDifficulty.Easy, panel.EventTimeRiftDifficulty_SelectList.CurrentSelectedIndex);
        Assert.Equal(
            CANPLAY_EVENTTIMERIFTGAME.CAN_FIRSTPLAY,
            EventTimeRiftPanel.CanPlayEventTimeRiftGame(EventTimeRiftDifficulty.Intermediate, 1)
        );
    }
}

/// <summary>The way through a fight of the rift, the festival or the dungeon.</summary>
static class RiftFight
{
    /// <summary>From a row's start, through team selection and the battle, to the result's way out.</summary>
    internal static void Win(TestGame game, string start)
    {
        Fight(game, start);
        game.LeaveResult().AwaitLobby();
    }

    /// <summary>From a row's start, through team selection, to the battle's end.</summary>
    internal static void Fight(TestGame game, string start)
    {
        game.Tap(start);
        var screen = game.WaitFor<GameReadyPanel>();
        game.RunUntil(() => screen.Node.IsLive, 10, "team selection");
        game.RunSeconds(1);
        game.Tap("AutoSelectButton").RunSeconds(1);
        game.Tap("StartButton");
        game.RunUntil(() => BattleSceneManager.IsCreated(), 30, "the battle");
        while (game.AwaitTurn())
            game.GiveOrder();
    }

    /// <summary>The step rows whose start stands on the green of a main action.</summary>
    internal static int GreenStarts() =>
        Reach
            .Matches("GameListItem/additionalStartButton")
            .Concat(Reach.Matches("GameListItem/startButton"))
            .Count(button => button.IsLive && button.Require<Image>().Sprite == Theme.SpriteOf(Skin.MainButton));
}
