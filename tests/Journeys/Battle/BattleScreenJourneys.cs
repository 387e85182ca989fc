/*
 * Drives battles through taps and key presses and checks the client's panels, the game speed and
 * the world's records. Each test gets its own TestGame in the lobby, starts a campaign stage
 * through StartStage or a sparring match through Spar, and waits for AwaitTurn before it touches
 * the battle screen. The simulator's suggested order is played either directly with GiveOrder or,
 * through OrderByHand, as the taps that a player would make. Panels and managers are reached
 * through static instances, so a check reads the state that the running client uses. A test that
 * plays to the end leaves the result first and then waits for the lobby.
 */
using Verdanel.Client.Battle;
using Verdanel.LocalWorld;

namespace Verdanel.Journeys;

/// <summary>A battle played with the mouse, as a player plays it: the skills, the marks, auto play and the pause.</summary>
public sealed class BattleScreenJourneys : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no battle, held request or pause
    /// in this game is handed on to the next test.
    /// </summary>
    readonly TestGame game = TestGame.InLobby();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up anew on each use, since the panel is wanted only after a test has started its
    /// battle.
    /// </summary>
    static Battle_Panel_Play Screen => Battle_Panel_Play.Instance;

    [Fact]
    public void A_stage_is_won_by_hand_with_skills_and_marks()
    {
        StartStage(1);
        // AwaitTurn answers false once no further turn comes, which ends the loop and leaves the
        // result to be closed.
        while (game.AwaitTurn())
            OrderByHand(game.Simulator.Suggest());

        game.LeaveResult().AwaitLobby();
        // The win is read from the world's own record rather than from the screen, so it proves
        // that the world counted it too.
        Assert.Contains(StarsOf("Easy"), clear => (clear.Act, clear.Step) == (1, 1));
    }

    [Fact]
    public void A_stage_is_won_on_auto_and_the_mode_remembers_it()
    {
        StartStage(1);
        game.AwaitTurn();
        // Auto play stands on green only while it plays, so that a player sees at once that it is off.
        var auto = Screen.TopButtons.AutoButton;
        Assert.Equal(Theme.SpriteOf(Skin.PlainButton), auto.Node.Require<Image>().Sprite);
        game.Tap("AutoButton");
        Assert.Equal(Theme.SpriteOf(Skin.MainButton), auto.Node.Require<Image>().Sprite);

        game.LeaveResult().AwaitLobby();
        Assert.Contains(StarsOf("Easy"), clear => (clear.Act, clear.Step) == (1, 1));
        // The choice is kept under a key that carries the game mode, here Campaign.
        Assert.True(MyAccountInfo.Instance.GetBool("AutoButton_Campaign"));
    }

    [Fact]
    public void Between_waves_no_frame_shows_the_field_without_its_scenery_unless_the_black_screen_covers_it()
    {
        const string NextWave = "/game/stage";
        StartStage(1);
        game.AwaitTurn();
        game.Tap("AutoButton");
        // Counts the wave changes and the checks made while the next wave is held, and notes the
        // time of each check that finds the field bare.
        var (changes, waited, bare) = (0, 0, new List<string>());
        // The next wave comes late, as it may over a real network.
        BattleSceneManager.GoToNextWaveStart_Handler += () => (changes, _) = (changes + 1, Hold());

        game.RunUntil(
            () =>
            {
                // Checks before the first wave change do not count. After it, the field is bare
                // when the map object is missing or no longer live and the black screen does not
                // hide that.
                if (changes > 0 && BattleMap.Instance.GetMapObject() is not { IsLive: true } && !IsBlack())
                    bare.Add($"{Time.RealSeconds:F2} s");
                // The counter rises only while a request is held. The 60th check releases it, Held
                // falls back to zero, and so the counter stops at 60.
                if (game.Wire.Held > 0 && ++waited == 60)
                    game.Wire.Release(NextWave);
                return BattleProgressManager.Instance.GameEnd;
            },
            300
        );

        // Without this check an empty list would prove nothing: it shows that a wave did change
        // and that the delay lasted its full 60 checks.
        Assert.Equal((1, 60), (changes, waited));
        Assert.Empty(bare);

        // Returns a value only so that it can stand in the tuple beside the new count, which keeps
        // the handler a single expression.
        bool Hold()
        {
            game.Wire.Hold(NextWave);
            return true;
        }

        // Both alphas must be near 1 for the screen to hide anything: a colour alpha of 1 under a
        // tint alpha of 0.5 gives 0.5, and the field still shows through.
        static bool IsBlack() =>
            BattlePanelAppeared.Instance._blackScreen is { Node.IsLive: true } black
            && black.Color.A * black.Tint.A > 0.999f;
    }

    [Fact]
    public void Giving_up_from_the_pause_panel_ends_the_battle_and_restores_the_speed()
    {
        game.Spar(1).AwaitTurn();
        game.Tap("PauseButton");
        Assert.True(Screen.IsPaused);

        game.Tap("GiveUpButton").AwaitTappable("Yes").Tap("Yes");

        game.LeaveResult().AwaitLobby();
        // Time.Scale is global, so a pause that was not undone would slow the lobby as well.
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void Giving_up_a_game_that_the_world_has_decided_already_only_closes_the_pause()
    {
        game.Spar(1).AwaitTurn();
        // Decides the battle directly in the world's state, without an order from the client, so
        // the player gives up a game that is already over there.
        game.World.With(TestGame.Nickname, player => Games.Of(player).Battle.Winner = "A");
        game.Tap("PauseButton");

        game.Tap("GiveUpButton").AwaitTappable("Yes").Tap("Yes");

        game.RunUntil(() => !Screen.IsPaused);
        Assert.False(Screen.PausePanel_.Root.IsActive);
        // The battle scene must still stand: giving up here closes the pause and does not throw
        // the player out.
        Assert.True(BattleSceneManager.IsCreated());
    }

    [Fact]
    public void The_back_key_pauses_and_the_pause_opens_the_options_without_the_ways_out_of_the_game()
    {
        game.Spar(1).AwaitTurn();
        game.PressKeys(Key.Escape).RunFrames(2);
        Assert.True(Screen.IsPaused);

        game.Tap("GameOptionButton").AwaitTappable("BGMOffButton");
        Assert.True(game.Shows("GameOptionPopup"));
        // Logging out and unregistering would leave the game in mid-battle, so the options opened
        // from the pause must not offer them.
        Assert.False(game.Shows("LogoutButton"));
        Assert.False(game.Shows("UnregisterButton"));

        // The back key closes the window on top first; the battle stays paused beneath it until the next.
        game.PressKeys(Key.Escape).RunFrames(2);
        Assert.False(game.Shows("GameOptionPopup"));
        Assert.True(Screen.IsPaused);
        game.PressKeys(Key.Escape).RunFrames(2);
        Assert.False(Screen.IsPaused);
        Assert.False(Screen.PausePanel_.Root.IsActive);
    }

    [Fact]
    public void Once_the_game_has_ended_the_back_key_pauses_nothing()
    {
        game.Spar(1).AwaitTurn();
        // Surrenders through the network manager rather than the pause panel, so the panel has not
        // been opened when the back key is tested.
        HTTPNetworkManager.Instance.Surrender_AsObservable().Watch();
        game.RunUntil(() => BattleProgressManager.Instance.GameEnd, what: "the game's end");

        // With nothing to close, the key asks whether to quit; a second one takes the question back.
        game.PressKeys(Key.Escape).RunFrames(2);
        Assert.False(Screen.IsPaused);
        Assert.False(Screen.PausePanel_.Root.IsActive);
        Assert.Equal(["ConfirmFinalExit"], TestDialogs.Messages);
        game.PressKeys(Key.Escape).RunFrames(2);
        game.LeaveResult().AwaitLobby();
    }

    [Fact]
    public void In_the_tutorial_battle_the_back_key_only_asks_whether_to_quit()
    {
        game.Spar(1).AwaitTurn();
        // Only the client's mode is switched. The battle beneath is still the sparring match,
        // which is enough to test what the back key does in a tutorial.
        MyRoomInfo.Instance.GameMode = MyEnum.GAME_MODE.Tutorial;

        game.PressKeys(Key.Escape).RunFrames(2);
        Assert.Equal(["ConfirmFinalExit"], TestDialogs.Messages);
        Assert.False(Screen.IsPaused);

        game.PressKeys(Key.Escape).RunFrames(2);
        Assert.Empty(TestDialogs.Messages);
        Assert.False(Screen.IsPaused);
    }

    [Fact]
    public void A_battle_left_while_paused_leaves_the_game_at_its_normal_speed()
    {
        game.Spar(1).AwaitTurn();
        game.Tap("PauseButton");

        // What a surrender that the server refuses, and a replay's give-up, do.
        BattleSceneManager.Instance.GameEnd(true);

        // LeaveResult is not called here, because this way out leads to the lobby without a result
        // to close.
        game.AwaitLobby();
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void A_pause_in_the_middle_of_a_skill_holds_it_until_the_player_continues()
    {
        game.Spar(1).AwaitTurn();
        // The speed is noted before the pause, because a battle need not run at 1 and Continue has
        // to bring back this very value.
        var speed = Time.Scale;
        game.GiveOrder().RunFrames(10);
        var playback = BattleProgressManager.Instance;
        // The pause must fall inside the playback, so the test waits until the skill is really
        // running.
        game.RunUntil(() => playback.BattleProgressRunning);

        // Five seconds pass under the pause. If it did not hold the skill, the playback could
        // finish and the next turn would select a hero, which the checks below rule out.
        game.Tap("PauseButton").RunSeconds(5);
        Assert.True(Screen.IsPaused);
        Assert.True(playback.BattleProgressRunning);
        Assert.Null(Screen.SelectedHero);

        game.Tap("ContinueButton");
        Assert.False(Screen.IsPaused);
        Assert.Equal(speed, Time.Scale);
        Assert.True(game.AwaitTurn());
    }

    [Fact]
    public void An_ultimate_s_portrait_keeps_a_pause_and_gives_the_speed_back_even_when_cut_short()
    {
        game.Spar(1).AwaitTurn();
        var (speed, hero) = (Time.Scale, Screen.SelectedHero!);
        game.Tap("PauseButton");
        // The paused speed is read from the client, not assumed, so that the later check compares
        // like with like.
        var paused = Time.Scale;

        // The words rising over the units wait unseen behind the portrait, and go on rising once it has gone.
        var words = ScrollTextManager.Instance;
        var data = new ScrollText.SCROLLTEXT_DATA(FloatingText.Kind.DAMAGE, "126") { _hero = hero };
        var word = words.CreateScrollText(ref data);
        game.RunFrames(2);
        Assert.Contains(word, words.Shown);
        Screen.StartRoutine(Screen.StartHeroLargePortrait(hero, "first"));
        game.RunFrames(2);
        Assert.False(word.Node.IsLive);
        // The portrait must not put the running speed back while the player's pause is still on,
        // and the word stays hidden until Continue.
        game.RunSeconds(2);
        Assert.Equal(paused, Time.Scale);
        Assert.False(word.Node.IsLive);
        game.Tap("ContinueButton").RunUntil(() => !words.IsHeldBack);
        Assert.Equal(speed, Time.Scale);
        Assert.True(word.Node.IsLive);

        Screen.StartRoutine(Screen.StartHeroLargePortrait(hero, "second"));
        game.RunFrames(3);
        Assert.True(words.IsHeldBack);
        // No frame runs between the stop and the checks, so the speed and the words must come back
        // as part of stopping the routine, not in a later step of it.
        Screen.StopAllRoutines();
        Assert.Equal(speed, Time.Scale);
        Assert.False(words.IsHeldBack);
    }

    [Fact]
    public void A_repeat_play_saves_power_on_request_and_ends_only_when_the_player_confirms()
    {
        game.Spar(1).AwaitTurn();
        var account = MyAccountInfo.Instance;
        // Sets up a repeat play with three games already counted. The screen takes it up when
        // OnCompleteSetStage is called again, which shows the box and turns auto play on.
        account.CurrentCampaignContinuousGameConditionInfo = new(10, false, true, false, null);
        account.CurrentCampaignContinuousGamePlayCount = 3;
        Screen.OnCompleteSetStage(BattleSceneManager.JStageData);
        var box = Screen.TopButtons.ContinuousGameInfoContainer;
        Assert.True(box.IsActive);
        Assert.True(Screen.AutoMode.Value);

        game.Tap(Screen.OnOffBatterySaverButton).RunFrames(2);
        // Saving power caps the frame rate at 15; a tap on the cover brings back the rate from the
        // settings.
        Assert.Equal(15, FrameRate.Cap);
        game.Tap(Screen.BatterySaverCoverButton).RunFrames(2);
        Assert.Equal(SystemSetting.TargetFrameRate.Value, FrameRate.Cap);

        // During a repeat play the auto button asks first. No must leave the box, auto play and
        // the count of 3 as they were; Yes turns both off and sets the count to 0.
        game.Tap("AutoButton").AwaitTappable("No").Tap("No");
        Assert.Equal(
            (true, true, 3),
            (box.IsActive, Screen.AutoMode.Value, account.CurrentCampaignContinuousGamePlayCount)
        );

        game.Tap("AutoButton").AwaitTappable("Yes").Tap("Yes");
        Assert.Equal(
            (false, false, 0),
            (box.IsActive, Screen.AutoMode.Value, account.CurrentCampaignContinuousGamePlayCount)
        );
        Assert.False(Screen.AlphaCoverForBatterySaver.IsActive);
    }

    [Fact]
    public void A_double_click_on_the_mark_sends_one_order()
    {
        game.Spar(1).AwaitTurn();
        // Holding the order leaves the first click unanswered, so the second one arrives while the
        // first is still on its way.
        game.Wire.Hold("/game/order");
        game.Tap("SkillButton0");
        // Choosing the skill already focuses a target, and a tap on the focused mark sends the
        // order, so this mark is the one to click twice.
        var aimedAt = Screen.MyCurrentSelectSkillInfo!.TargetPosition;
        // The point is worked out beforehand and tapped as a place on the screen, so the second
        // click does not depend on the mark still being there.
        var mark = Reach.PointOn(Screen.ActiveTargetUIList.Find(mark => mark._targetPosition == aimedAt)!._obj)!.Value;

        game.TapAt(mark).TapAt(mark).RunFrames(5);

        Assert.Equal(1, game.Wire.Held);
        game.Wire.Release("/game/order");
        Assert.True(game.AwaitTurn());
    }

    [Fact]
    public void A_refused_order_says_so_and_the_player_chooses_again_after_the_rejoin()
    {
        game.Spar(1).AwaitTurn();
        var order = game.Simulator.Suggest();
        // Keeps the suggested skill and changes only the target, to a place that the world refuses
        // for this order.
        game.GiveOrder(order with { TargetPosition = "A_CENTER" });

        game.AwaitTappable("OK");
        // Compares the message's key, so the test does not depend on the wording shown.
        Assert.Contains(game.Find("OK").Root.GetAllBelow<MessageOrigin>(), origin => origin.Key == "GameDisconnected");
        game.Tap("OK").RunUntil(() => MyRoomInfo.Instance.IsRejoin);

        Assert.True(game.AwaitTurn());
        OrderByHand(game.Simulator.Suggest());
        Assert.True(game.AwaitTurn());
        // After the rejoin the client's field must match the simulator again, even once a further
        // order has been played.
        Field.AssertAgreesWith(game.Simulator);
    }

    [Fact]
    public void Master_skills_reserved_on_auto_keep_their_places_one_to_n()
    {
        game.Spar(4);
        // Plays on until several master skills have had time to become ready. The turn is awaited
        // before the time is read, so leaving the loop on time means that a turn is waiting.
        while (game.AwaitTurn() && BattleSceneManager.Instance.PlayTime.Value < 25)
            game.GiveOrder();
        game.Tap("AutoButton");
        var buttons = Screen.GetMyTeamMasterSkillButtonList();
        // The list is fixed here. A lazy query would ask IsReady again later, when some of these
        // skills may have been used.
        var ready = buttons.Where(IsReady).ToList();
        Assert.True(ready.Count >= 2);
        foreach (var button in ready)
            game.Tap(button);
        Assert.Equal(Enumerable.Range(1, ready.Count), ready.Select(OrderOf));

        // A second tap takes the reservation back, and those behind it move up: with three skills
        // the places 1, 2, 3 become 0, 1, 2.
        game.Tap(ready[0]);

        Assert.Equal(Enumerable.Range(0, ready.Count), ready.Select(OrderOf));
        game.RunUntil(
            () => ready.Any(button => button.GetSkill(false)!.Used.Value) || BattleProgressManager.Instance.GameEnd,
            300
        );
        // Place 0 is left out as not reserved. Those still waiting must have closed the gap and
        // count from 1; if none waits, both sides are empty and the check passes.
        var places = ready.Select(OrderOf).Where(place => place > 0).Order();
        Assert.Equal(Enumerable.Range(1, places.Count()), places);

        // A button without a skill fails the pattern. Otherwise the skill must be unused, have no
        // cool time left and meet its own condition.
        static bool IsReady(SkillButton button) =>
            button.GetSkill(false) is { Used.Value: false } skill
            && skill.GetLeftCoolTime() == 0
            && skill.CheckMasterSkillActivateCondition();
    }

    /// <summary>
    /// Places count from 1, and 0 means that the skill is not reserved.
    /// </summary>
    static int OrderOf(SkillButton button) => button.MyMasterSkillButton_!.ReservedOrder;

    /// <summary>A skill and its mark, a master skill and its mark, or the pass button.</summary>
    void OrderByHand(Order order)
    {
        // A negative slot stands for an order to pass.
        if (order.SkillSlot < 0)
        {
            game.Tap("SkipSkillButton");
            return;
        }
        // A Target can be a button or a name: master skills are looked up by slot on the player's
        // side, while plain skills go by name, so slot 2 becomes SkillButton2.
        Target button = order.Master
            ? Screen.GetMasterSkillButtonBySlot(MyEnum.ALLIANCE_TYPE.ME, order.SkillSlot)!
            : $"SkillButton{order.SkillSlot}";
        game.Tap(button);
        // When the skill puts no mark on the wanted position, a second tap on its button gives the
        // order.
        if (MarkAt(order.TargetPosition) is not { } aimed)
        {
            game.Tap(button);
            return;
        }
        // A first tap on another mark moves the focus there; a tap on the focus sends the order.
        if (Screen.MyCurrentSelectSkillInfo!.TargetPosition != order.TargetPosition)
            game.Tap(aimed._obj);
        // The mark is looked up again, because moving the focus may have changed the list since
        // the first search.
        game.Tap(MarkAt(order.TargetPosition)!._obj);
    }

    static Battle_Panel_Play.TargetUI? MarkAt(string position) =>
        Screen.ActiveTargetUIList.Find(mark => mark._targetPosition == position);

    void StartStage(int step)
    {
        var heroes = new JSONArray();
        var ids = game.World.With(TestGame.Nickname, player => player.Belongings.Heroes.ConvertAll(hero => hero.Id));
        // Zip stops at the shorter list, so at most five heroes take part: with three, only
        // positions 4, 5 and 7 are filled.
        foreach (var (id, slot) in ids.Zip([4, 5, 7, 8, 9]))
            heroes.Add(new JSONClass { ["Id"] = id, ["Position"] = slot });
        // The request counts steps from 0 and the record from 1: StartStage(1) sends 0 and is
        // later found as Step 1.
        HTTPNetworkManager.Instance.StartCampaign_AsObservable("Easy", "1", step - 1, heroes, new()).Watch();
    }

    /// <summary>
    /// ToList runs inside With, so the test gets a list of its own rather than a query that reads
    /// the world's state later.
    /// </summary>
    List<StageClear> StarsOf(string difficulty) =>
        game.World.With(TestGame.Nickname, player => player.State<CampaignProgress>().Of(difficulty).ToList());
}
