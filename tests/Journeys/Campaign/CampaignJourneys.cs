/*
 * Drives the campaign screen through a TestGame and checks what the player sees against what the
 * world has stored. A journey starts in the lobby, often with prepared progress, reaches the
 * screen through OpenCampaign, acts by taps or direct panel calls, and lets game time run before
 * it asserts. WinFirstStage carries a battle from the open campaign to its result. The client's
 * state is reached through static instances such as CampaignPanel.Instance and
 * MyAccountInfo.Instance, so the game must be created before they are read.
 */
using Verdanel.Client.Battle;
using Verdanel.Client.Modes;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys.Campaign;

/// <summary>The campaign's screen: choosing a stage, fighting it, and the rewards of stars and acts.</summary>
public sealed class CampaignJourneys
{
    /// <summary>
    /// Reads the player from the world and not from the client's copy, so an assertion on it proves
    /// that a change was recorded, not merely drawn.
    /// </summary>
    static T In<T>(TestGame game, Func<Player, T> read) => game.World.With(TestGame.Nickname, read);

    /// <summary>From the world map, as a player goes, unless the campaign is open already.</summary>
    static CampaignPanel OpenCampaign(TestGame game)
    {
        // Let the lobby's first notices pass.
        game.RunSeconds(3);
        // The pattern fails both for no instance and for one whose node is no longer live, so a
        // stale panel still leads to the tap on the map.
        if (CampaignPanel.InstanceOrNull is not { Node.IsLive: true })
            game.Tap("LocationSignCampaign");
        game.WaitFor<CampaignPanel>();
        // Callers read rows, locks and positions as soon as this returns, so the panel gets a
        // second to fill and settle first.
        game.RunSeconds(1);
        return CampaignPanel.Instance;
    }

    /// <summary>
    /// The slot counts from 0 in list order, while a row's Step counts from 1: slot 0 holds step 1.
    /// </summary>
    static GameListItem Row(CampaignPanel panel, int slot) => panel.CampaignGameListPanel.Rows.ElementAt(slot);

    /// <summary>From the campaign's first row, through team selection and the battle, to the result.</summary>
    internal static void WinFirstStage(TestGame game)
    {
        // The campaign must be open already, since this taps a row's start button and does not
        // look for the screen.
        game.Tap("GameListItem/startButton");
        var screen = game.WaitFor<GameReadyPanel>();
        // The panel may be found before its node is live. The wait gives up after 10 seconds, and
        // the label names what was awaited.
        game.RunUntil(() => screen.Node.IsLive, 10, "team selection");
        game.RunSeconds(1);
        // The team is filled before the start is pressed, with a second for the selection to take
        // hold.
        game.Tap("AutoSelectButton").RunSeconds(1);
        game.Tap("StartButton");
        // Turns are asked for only once the battle exists; before that there is nothing to await.
        game.RunUntil(() => BattleSceneManager.IsCreated(), 30, "the battle");
        // One order is given for each turn that comes. The loop ends when AwaitTurn returns false,
        // which leaves the result for the caller to answer.
        while (game.AwaitTurn())
            game.GiveOrder();
    }

    /// <summary>
    /// One win should move the lock by one row: from open, locked, locked to open, open, locked.
    /// </summary>
    [Fact]
    public void A_new_player_wins_the_first_stage_from_the_campaign_and_comes_back_to_the_next()
    {
        using var game = TestGame.InLobby();
        var panel = OpenCampaign(game);
        Assert.Equal((CampaignDifficulty.Easy, 1), (panel.CurrentDifficulty, panel.CurrentActIndex));
        Assert.Equal([false, true, true], panel.CampaignGameListPanel.Rows.Take(3).Select(row => row.IsLocked));

        // A locked stage opens nothing.
        Row(panel, 1).OnClickStart();
        // The frames give a panel time to appear, so that its absence below means something.
        game.RunFrames(2);
        // No instance and an instance that is not live both count as not opened.
        Assert.False(GameReadyPanel.InstanceOrNull is { Node.IsLive: true });

        WinFirstStage(game);
        // The exit button is awaited first, because the result is not ready to be left the moment
        // the last turn ends.
        game.AwaitTappable("_exitButton").LeaveResult().AwaitLobby();

        // Exactly one stage is recorded at Easy, so the win was stored once and nothing beyond it
        // was.
        Assert.Equal(1, In(game, player => player.State<CampaignProgress>().Of("Easy").Count));
        // The panel is fetched again, so the checks do not lean on a reference taken before the
        // battle.
        panel = OpenCampaign(game);
        Assert.True(Row(panel, 0).Step == 1 && !Row(panel, 0).IsLocked && !Row(panel, 1).IsLocked);
        // The mark of the next stage must move to the second row, beyond that row being unlocked.
        Assert.True(Row(panel, 1).NextMark.IsActive);
        Assert.True(Row(panel, 2).IsLocked);
        Assert.Empty(Inspection.Faults());
    }

    /// <summary>
    /// Checks the scroll position at both ends of the view, for two wide windows and one of 4:3, as
    /// the height left for rows differs between them.
    /// </summary>
    [Fact]
    public void The_stage_list_opens_and_ends_on_whole_rows_in_every_window()
    {
        using var game = TestGame.InLobby(Campaigns.UpTo(CampaignDifficulty.Easy, act: 3, step: 4));
        var panel = OpenCampaign(game);
        var list = panel.CampaignGameListPanel;
        foreach (var window in new Vector2[] { new(1280, 720), new(1024, 768), new(1920, 1080) })
        {
            Screen.Size = window;
            game.RunFrames(2);
            // The act is selected again after each resize, so the list places itself for the new
            // size and not for the one before.
            panel.Select(3, CampaignDifficulty.Easy, -1, null);
            game.RunSeconds(1);
            // The offset is how far the list is scrolled and the range how far it may be.
            var (offset, range) = (list.Scroll.Offset.Y, list.Scroll.Range.Y);
            // Y counts upward.
            var view = list.Scroll.Node.Box.Bounds;
            // Finds the topmost row that shows at all. With the view's top at 500, a row from 560
            // to 500 is passed over, and one from 530 to 470 is taken, then fails below because
            // its top stands above 501. The 1 allows for rounding.
            var top = list.Rows.First(row => row.Node.Box.Bounds.Bottom < view.Top - 1);
            // An offset beyond the range would leave blank space after the last row.
            Assert.True(offset <= range + 1, $"In {window} the list lies {offset - range} past its last row");
            Assert.True(
                top.Node.Box.Bounds.Top <= view.Top + 1,
                $"In {window} the top row, {top.Step}, lies cut under the heading"
            );
            // This keeps rows that reach above the view's foot; the filter below drops those
            // wholly above its top. Together they leave the rows in sight, which must not run past
            // the foot.
            var seen = list.Rows.Where(row => row.Node.Box.Bounds is var bounds && bounds.Top > view.Bottom + 1);
            Assert.All(
                seen.Where(row => row.Node.Box.Bounds.Bottom < view.Top - 1),
                row =>
                    Assert.True(
                        row.Node.Box.Bounds.Bottom >= view.Bottom - 1,
                        $"In {window} the row of {row.Step} lies cut at the list's foot"
                    )
            );
            // The frame ends under the last whole row, with no empty band between them; the map shows below it.
            var frame = list.Node.Parent!.Box.Bounds;
            // Y counts upward, so view bottom minus frame bottom is the depth of the frame below
            // the rows. It may hold the padding and no more.
            Assert.True(
                view.Bottom - frame.Bottom <= Space.Large + Space.Small,
                $"In {window} the stages' frame runs {view.Bottom - frame.Bottom} below its last row"
            );
        }
    }

    [Fact]
    public void A_stage_shows_its_stars_won_in_their_places_before_those_missing()
    {
        using var game = TestGame.InLobby(Campaigns.UpTo(CampaignDifficulty.Easy, act: 1, step: 3));
        var row = Row(OpenCampaign(game), 0);
        // Each place has an image for a star won and one for a star missing. The active one
        // decides both the word and the position that is measured.
        var places = Enumerable
            .Range(0, 3)
            .Select(k =>
                row.StarOnImage[k].IsActive
                    ? ("won", row.StarOnImage[k].Box.Bounds.Center.X)
                    : ("missing", row.StarOffImage[k].Box.Bounds.Center.X)
            )
            .ToList();

        Assert.Equal(["won", "won", "missing"], places.Select(place => place.Item1));
        // The order by index says nothing of the order on screen, so the centres must also run
        // from left to right.
        Assert.True(places[0].X < places[1].X && places[1].X < places[2].X);
    }

    [Fact]
    public void A_star_reward_is_claimed_once_from_the_campaign_screen()
    {
        using var game = TestGame.InLobby(Campaigns.UpTo(CampaignDifficulty.Easy, act: 1, step: 6));
        var panel = OpenCampaign(game);
        // The gold is read before the claim, because the reward is checked as a difference and not
        // as a total.
        var gold = In(game, player => player.Amount(Currency.Gold));
        var status = panel.CampaignRewardsStatus_;
        Assert.True(status.ReceiveRewardsButton.Node.IsActive);

        game.Tap(status.ReceiveRewardsButton);
        // A second press while the first is on its way claims nothing more.
        status.ReceiveRewardsButton.Press();
        game.RunSeconds(2);
        // One claim pays 2000; if the second press had counted too, the difference would be 4000.
        Assert.Equal(gold + 2000, In(game, player => player.Amount(Currency.Gold)));
        // The world keeps the stars already spent for each difficulty, and this is what stops the
        // same reward from being claimed again.
        Assert.Equal(10, In(game, player => player.State<CampaignProgress>().UsedStars["Easy"]));
        // The two buttons change places: the one that claims goes and the one that only displays
        // comes.
        Assert.False(status.ReceiveRewardsButton.Node.IsActive);
        Assert.True(status.DisplayRewardsButton.Node.IsActive);
        Assert.Equal("10/21", status.CannotReceiveText.Value);
    }

    [Fact]
    public void A_lands_map_is_painted_once_the_land_is_shown_and_not_before()
    {
        using var game = TestGame.InLobby();
        var panel = OpenCampaign(game);

        // The null-conditional read gives null for an image without a sprite, so the second entry
        // proves that the hidden land has none yet. Comparing the whole list also fixes the number
        // of lands at two.
        Assert.Equal(
            ["Backdrops/CampaignLand1", null],
            panel.LandInfo.Select(land => land.Background.Children[0].Get<Image>()!.Sprite?.Name)
        );
    }

    [Fact]
    public void Locked_acts_lands_and_difficulties_say_why_and_change_nothing()
    {
        using var game = TestGame.InLobby();
        var panel = OpenCampaign(game);

        // The icon's name holds the land's slot, counted from 0, and then the act, counted from 1:
        // this is act 3 of the first land.
        game.Tap("CampaignActIcon_0_3");
        game.RunFrames(2);
        // The whole list of messages is compared, so each one must be gone before the next refusal
        // is tried.
        Assert.Equal(["campaign_need_level"], TestDialogs.Messages);
        TestDialogs.PressOk();

        game.Tap(panel.NextLandButton);
        game.RunFrames(2);
        Assert.Equal(["CampaignLocked"], TestDialogs.Messages);
        // This message is a tip that leaves by itself, unlike the dialog above, which needs its
        // OK.
        game.RunUntil(() => !TestDialogs.Messages.Any(), 10, "the tip to fade");

        // The list is selected by index, which is the numeric value of the difficulty.
        panel.CampaignDifficulty_SelectList.Select((int)CampaignDifficulty.Hard);
        game.RunFrames(2);
        Assert.Equal(["CampaignLocked"], TestDialogs.Messages);
        game.RunUntil(() => !TestDialogs.Messages.Any(), 10, "the tip to fade");
        // After three refusals the difficulty, the act and the land are still those of a new
        // player.
        Assert.Equal(
            (CampaignDifficulty.Easy, 1, 0),
            (panel.CurrentDifficulty, panel.CurrentActIndex, MyAccountInfo.Instance.CurrentLandSlot)
        );
    }

    /// <summary>
    /// The second land has three acts and the first has six; Check goes over the icons of whichever
    /// land is shown.
    /// </summary>
    [Fact]
    public void Every_act_of_both_lands_stands_apart_left_of_the_stage_list_and_answers_a_tap()
    {
        using var game = TestGame.InLobby(Campaigns.UpTo(CampaignDifficulty.Intermediate, act: 2, step: 3));
        var panel = OpenCampaign(game);
        // The parent is the frame around the list, which is wider than the rows alone and so the
        // true limit for the map.
        var stageList = panel.CampaignGameListPanel.Node.Parent!.Box.Bounds;
        void Check(int slot, int acts)
        {
            var places = Enumerable
                .Range(1, acts)
                .Select(act =>
                    (Name: $"CampaignActIcon_{slot}_{act}", game.Find($"CampaignActIcon_{slot}_{act}").Box.Bounds)
                )
                .ToArray();
            // The left limit comes from the land's scroll view and the right one from the stage
            // list's frame.
            var view = panel.LandInfo[slot].ScrollView.Node.Box.Bounds;
            foreach (var (name, place) in places)
            {
                Assert.True(place.X >= view.X && place.Right <= stageList.X, $"{name} lies outside the map's room");
                Assert.True(game.CanTap(name), $"{name} cannot be tapped");
                // Others are told apart by name, since an icon's box overlaps itself.
                Assert.DoesNotContain(places, other => other.Name != name && other.Bounds.Overlaps(place));
            }
        }

        // The second land is open, and shown first.
        Check(1, 3);
        // The icons of the first land are checked only after it is shown, with a second for the
        // change of land to end.
        game.Tap(panel.PrevLandButton).RunSeconds(1);
        Check(0, 6);
    }

    [Fact]
    public void Every_acts_plate_keeps_a_gap_from_the_others_the_panels_and_the_window_edge_in_each_window()
    {
        using var game = TestGame.InLobby(Campaigns.UpTo(CampaignDifficulty.Intermediate, act: 2, step: 3));
        var panel = OpenCampaign(game);
        const float gap = Space.Medium;
        // Grows a box by the gap on all four sides, hence twice the gap in width and height. If
        // the grown box overlaps a neighbour, the two stand closer than the gap.
        static Rect Grown(Rect box) => new(box.X - gap, box.Y - gap, box.Width + 2 * gap, box.Height + 2 * gap);
        foreach (var window in new Vector2[] { new(1280, 720), new(1024, 768), new(1920, 1080) })
        {
            Screen.Size = window;
            game.RunFrames(3);
            // The second land comes first because the screen opens on it. In later windows the
            // loop starts from the first land, where the last round ended.
            foreach (var (slot, acts) in new[] { (1, 3), (0, 6) })
            {
                // Tapping only when another land is shown keeps the loop from stepping past the
                // wanted one.
                if (MyAccountInfo.Instance.CurrentLandSlot != slot)
                    game.Tap(slot == 0 ? panel.PrevLandButton : panel.NextLandButton).RunSeconds(1);
                // Measures the parent of the icon's Sign, the plate itself, and not the icon's own
                // box. The window goes into the name so that a failure says where it happened.
                var plates = Enumerable
                    .Range(1, acts)
                    .Select(act =>
                        (
                            Name: $"act {act} of land {slot + 1} at {window}",
                            Box: game.Find($"CampaignActIcon_{slot}_{act}").FindDeep("Sign")!.Parent!.Box.Bounds
                        )
                    )
                    .ToArray();
                // These boxes are read again for each window and land, as a resize moves them.
                var view = panel.LandInfo[slot].ScrollView.Node.Box.Bounds;
                var stages = panel.CampaignGameListPanel.Node.Parent!.Box.Bounds;
                var stars = panel.CampaignRewardsStatus_.Node.Box.Bounds;
                foreach (var (name, box) in plates)
                {
                    Assert.True(box.X >= view.X + gap, $"{name} touches the window's left edge: {box}");
                    Assert.True(box.Right + gap <= stages.X, $"{name} touches the stage list: {box}, {stages}");
                    Assert.False(Grown(box).Overlaps(stars), $"{name} touches the star rewards: {box}, {stars}");
                    Assert.DoesNotContain(plates, other => other.Name != name && Grown(box).Overlaps(other.Box));
                }
            }
        }
    }

    [Fact]
    public void A_locked_act_says_under_its_name_what_it_waits_for()
    {
        // Level 2 leaves act 3 waiting for a level, while act 2 waits only for the act before it,
        // so both kinds of reason show at once.
        using var game = TestGame.InLobby(player => player.Profile.Level = 2);
        OpenCampaign(game);
        // Returns null when the text is not live, so that a hidden reason is not mistaken for its
        // leftover wording.
        string? Reason(int act)
        {
            var why = game.Find($"CampaignActIcon_0_{act}").Require<CampaignActIcon>().Container_.RequireUserLevelText;
            return why.Node.IsLive ? why.Value : null;
        }

        Assert.Null(Reason(1));
        Assert.Equal("Clear act 1 first", Reason(2));
        // Act 2 is not cleared either, yet the level is the reason given. Only the start is
        // compared, so the level asked may change.
        Assert.StartsWith("Lv. ", Reason(3));
        Assert.Empty(Inspection.Faults());
    }

    [Fact]
    public void A_new_difficulty_keeps_the_act_where_it_can_be_played_and_else_goes_to_its_next_stage()
    {
        using var game = TestGame.InLobby(Campaigns.UpTo(CampaignDifficulty.Intermediate, act: 2, step: 3));
        var panel = OpenCampaign(game);
        var choices = panel.CampaignDifficulty_SelectList;
        // Works the drop-down as a player does: open it, let it unfold for half a second, then tap
        // the entry at the difficulty's numeric value.
        void Choose(CampaignDifficulty difficulty) =>
            game.Tap(choices.Node.FindDeep("MainButton")!)
                .Wait(0.5)
                .Tap(choices.ListItems[(int)difficulty].Node)
                .RunSeconds(1);

        // The second land is open, and shown first; the first land opens on its furthest difficulty.
        game.Tap(panel.PrevLandButton).RunSeconds(1);
        Assert.Equal((CampaignDifficulty.Intermediate, 2), (panel.CurrentDifficulty, panel.CurrentActIndex));
        Choose(CampaignDifficulty.Easy);
        game.Tap("CampaignActIcon_0_4").RunSeconds(1);
        Assert.Equal((CampaignDifficulty.Easy, 4), (panel.CurrentDifficulty, panel.CurrentActIndex));

        // The fourth act is not open at Normal: the stage to play there is the third of its second act.
        Choose(CampaignDifficulty.Intermediate);
        Assert.Equal((CampaignDifficulty.Intermediate, 2), (panel.CurrentDifficulty, panel.CurrentActIndex));
        // Slot 2 is step 3, the stage that the prepared progress has reached.
        Assert.True(Row(panel, 2).NextMark.IsActive);

        Choose(CampaignDifficulty.Easy);
        // Act 2 can be played at Easy, so it is kept. The screen does not return to act 4, which
        // was chosen there earlier.
        Assert.Equal((CampaignDifficulty.Easy, 2), (panel.CurrentDifficulty, panel.CurrentActIndex));
        Assert.Empty(TestDialogs.Messages);
    }

    [Fact]
    public void The_act_reward_on_team_selection_pays_its_first_reward_once_and_a_refusal_closes_its_frame()
    {
        // Twenty wins cover two rewards at ten wins each: the first reward, in gems, and one
        // repeat, in tickets.
        using var game = TestGame.InLobby(player => player.State<CampaignProgress>().WinsOf("Easy", 1).WinCount = 20);
        var screen = game.OpenCampaignStage();
        var reward = screen.ActClearsReward_;
        Assert.True(reward.EnableRewardButton.Node.IsActive);
        var gems = In(game, player => player.Amount(Currency.MagicGem));

        game.Tap(reward.EnableRewardButton).RunSeconds(2);
        Assert.Equal(gems + 50, In(game, player => player.Amount(Currency.MagicGem)));
        // Escape closes the reward's popup, so the gauge's button can be tapped again later.
        game.PressKeys(Key.Escape).RunSeconds(1);
        // Ten of the 20 wins are now used, so 10 remain and the gauge is full again, this time for
        // a ticket.
        Assert.Equal("10/10", reward.ClearGaugeText.Value);
        Assert.Equal("ClearTicket", reward.ProductIcon_.ProductType);

        // The world has counted the wins otherwise: the claim fails, and no empty frame waits.
        game.World.With(TestGame.Nickname, player => player.State<CampaignProgress>().WinsOf("Easy", 1).WinCount = 12);
        // With 12 wins and 10 of them used, the world counts 2 of the 10 needed. The widget still
        // shows its earlier reading, so its button can be tapped.
        game.Tap(reward.EnableRewardButton).RunSeconds(1);
        Assert.Equal(["nw_CAMPAIGN_NotEnoughWinCount"], TestDialogs.Messages);
        game.RunSeconds(1);
        // The refusal must also take away the reward popup, beyond showing its message.
        Assert.False(DialogManager.Instance.IsCreatedWindow(nameof(CommonRewardComplexPopup)));
        Assert.Equal(gems + 50, In(game, player => player.Amount(Currency.MagicGem)));
    }

    /// <summary>
    /// The step is the stage just played in act 1. Retry asks for it again; next asks for the one
    /// after, so step 2 leads to 3, and step 7, the act's last, leads to the first of act 2.
    /// </summary>
    [Theory]
    [InlineData(2, true, false, true, "Easy_1_2")] // the same stage again
    [InlineData(2, false, true, true, "Easy_1_3")] // the next in the act
    [InlineData(7, false, true, true, "Easy_2_1")] // the first of the next act
    [InlineData(7, false, true, false, null)] // the next act asks a higher level: only the played stage is shown
    [InlineData(2, false, false, true, null)]
    public void After_a_battle_the_campaign_opens_team_selection_once_for_the_stage_to_play(
        int step,
        bool retry,
        bool next,
        bool hasLevel,
        string? opened
    )
    {
        // Progress reaches past the act's last stage, so stars and wins never hold the next act
        // back. The experience alone decides whether the level does.
        using var game = TestGame.InLobby(player =>
        {
            player.State<CampaignProgress>().OpenUpTo("Easy", 1, 8, stars: 3);
            if (hasLevel)
                player.Grant(new Goods("Exp", "", 200));
        });
        game.RunSeconds(3);
        var shown = 0;
        // Counts each showing of team selection, so a second opening is caught and not just a
        // missing one.
        PanelLayerManager.LastShownPanelName.Watch(name => shown += name == nameof(PanelType.GameReady) ? 1 : 0);
        // The last game must be set before the campaign opens, because opening is what acts on it.
        // Doubled braces stand for single ones in the interpolated text.
        LoadScene.SetLastGameData(GAME_MODE.Campaign, JSON.Parse($"{{Difficulty: Easy, Act: 1, Step: {step}}}"));
        LoadScene.SetRetryOrNext(retry, next);

        var panel = OpenCampaign(game);
        game.RunSeconds(2);
        Assert.Equal(opened is null ? 0 : 1, shown);
        // The fourth parameter of team selection names its stage. When none opens, the campaign
        // must still rest on the act and difficulty just played.
        if (opened is not null)
            Assert.Equal(opened, (string)GameReadyPanel.Instance.InitParams[3]!);
        else
            Assert.Equal((1, CampaignDifficulty.Easy), (panel.CurrentActIndex, panel.CurrentDifficulty));
    }

    [Theory]
    [InlineData("_nextButton", "Easy_1_2")]
    [InlineData("_retryButton", "Easy_1_1")]
    public void The_results_next_and_retry_bring_team_selection_back_once_for_the_stage_asked(
        string button,
        string stage
    )
    {
        using var game = TestGame.InLobby();
        OpenCampaign(game);
        WinFirstStage(game);
        var shown = 0;
        PanelLayerManager.LastShownPanelName.Watch(name => shown += name == nameof(PanelType.GameReady) ? 1 : 0);
        // WinFirstStage has shown team selection already, and the watch may report that last name
        // at once, so the count starts only here.
        shown = 0;

        game.AwaitTappable(button).Tap(button);
        // The battle must be gone before the lobby is awaited. The seconds after that leave room
        // for an unwanted second showing.
        game.RunUntil(() => !BattleSceneManager.IsCreated());
        game.AwaitLobby().RunSeconds(3);
        Assert.Equal(1, shown);
        Assert.Equal(stage, (string)GameReadyPanel.Instance.InitParams[3]!);

        // Coming back from team selection selects the stage again, and starts nothing.
        game.PressKeys(Key.Escape).RunSeconds(2);
        Assert.Equal(1, shown);
        // The count alone would not tell where Escape led; the campaign must be the current panel.
        Assert.Equal(CampaignPanel.Instance.Node, PanelLayerManager.Instance.GetCurrentPanel());
        Assert.Empty(Inspection.Faults());
    }

    [Fact]
    public void The_bonus_time_marker_follows_the_events_of_the_shown_land_and_difficulty_within_a_second()
    {
        using var game = TestGame.InLobby();
        var panel = OpenCampaign(game);
        var events = MyAccountInfo.Instance.TimeEventDatas.Value;
        // The event is active from the start but names land 2, while land 1 is shown, so only the
        // land keeps the marker away.
        var bonus = JSON.Parse(
            "{What: CampaignReward, State: AlwaysActive, CustomParams: {Lands: [2], Difficulties: [Easy]}}"
        );
        events.Add(bonus);
        // The wait is longer than a second, so a marker that follows its events would have shown
        // by now.
        game.RunSeconds(1.5);
        Assert.False(panel.HotTimeIconAttacher.IsActive);

        // The land is the number that the player reads, from 1; the difficulty is its name.
        bonus["CustomParams"]["Lands"] = JSON.Parse("[1]");
        // The shown difficulty stands second in the list, so a match on the first entry alone
        // would fail. The event is changed in place and needs no second adding.
        bonus["CustomParams"]["Difficulties"] = JSON.Parse("[Hard, Easy]");
        game.RunSeconds(1.1);
        Assert.True(panel.HotTimeIconAttacher.IsActive);

        bonus["State"] = "AlwaysDeactive";
        // Land and difficulty still match here, so the state by itself must take the marker away.
        game.RunSeconds(1.1);
        Assert.False(panel.HotTimeIconAttacher.IsActive);
    }

    [Fact]
    public void A_land_that_the_role_rules_refuse_shows_the_first_land_as_it_stood_and_starts_nothing()
    {
        using var game = TestGame.InLobby(Campaigns.UpTo(CampaignDifficulty.Easy2, act: 1, step: 3));
        var panel = OpenCampaign(game);
        // Act 2 at Easy is chosen first, so that the first land has a state of its own to come
        // back to.
        panel.Select(2, CampaignDifficulty.Easy, -1, null);
        // The rule is set after the campaign has opened, so it is the next selection that meets
        // it.
        MyAccountInfo.Instance.UserRoleData = JSON.Parse("[{key: Campaign-Land2, onoff: false}]").AsArray;

        // Easy2 belongs to the second land. The call also names a stage, which would open team
        // selection if the land were not refused.
        panel.Select(1, CampaignDifficulty.Easy2, 2, "Easy2_1_3");
        game.RunSeconds(1);
        TestDialogs.PressOk();
        Assert.Equal(
            (0, CampaignDifficulty.Easy, 2),
            (MyAccountInfo.Instance.CurrentLandSlot, panel.CurrentDifficulty, panel.CurrentActIndex)
        );
        // The difficulty remembered for the first land must not take over the refused one either.
        Assert.Equal(CampaignDifficulty.Easy, MyAccountInfo.Instance.CurrentCampaignDifficulty_ByLand[0]);
        // The rows are checked as well, since the list could have been filled for the refused act
        // while the fields stayed put.
        Assert.All(panel.CampaignGameListPanel.Rows, row => Assert.StartsWith("Easy_2_", row.PveGameIndex));
        Assert.False(GameReadyPanel.InstanceOrNull is { Node.IsLive: true });
    }

    [Fact]
    public void A_player_who_has_won_the_first_land_at_its_hardest_is_shown_its_last_act_until_the_second_is_begun()
    {
        // Step 8 lies past the last stage of act 6, so the whole first land is won at Hell.
        using var game = TestGame.InLobby(Campaigns.UpTo(CampaignDifficulty.Hell, act: 6, step: 8));
        var panel = OpenCampaign(game);
        Assert.Equal(
            (CampaignDifficulty.Hell, 6, 0),
            (panel.CurrentDifficulty, panel.CurrentActIndex, MyAccountInfo.Instance.CurrentLandSlot)
        );
        // With no stage left in this land, opening the campaign must neither start one nor
        // complain.
        Assert.False(GameReadyPanel.InstanceOrNull is { Node.IsLive: true });
        Assert.Empty(TestDialogs.Messages);
    }
}
