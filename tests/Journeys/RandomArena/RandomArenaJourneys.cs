/*
 * Plays the draft arena through a running client and checks two sides of it: the panels on screen
 * and the run held by the local world. A test prepares its player in TestGame.InLobby, opens the
 * screen, then waits with RunUntil for a state before it taps or asserts, because client and world
 * move on only as the game runs. RunOf, Tickets and Played read the world's side afresh at each
 * call. LoseAndComeBack ends a battle and returns the screen found afterwards, which callers must
 * use from then on, and Collect takes a reward from that screen.
 */
using Verdanel.Client.Battle;
using Verdanel.Client.Modes;
using Verdanel.Client.Quests;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys.RandomArena;

/// <summary>The draft arena from the world map: entry, picks, practice, matches and rewards, and giving up.</summary>
public sealed class RandomArenaJourneys
{
    /// <summary>
    /// Asks the world again at each call, so it can stand inside a RunUntil condition. The run can
    /// be replaced by a changed copy, so a result kept in a variable may fall behind.
    /// </summary>
    static RandomArenaRun RunOf(TestGame game) =>
        game.World.With(TestGame.Nickname, player => player.State<RandomArenaRuns>().RandomArena);

    /// <summary>
    /// A player with no ticket stack counts as 0, because Find gives null and the fallback takes
    /// over.
    /// </summary>
    static int Tickets(TestGame game) =>
        game.World.With(
            TestGame.Nickname,
            player => player.Belongings.Products.Find(stack => stack.Index == "RandomArenaTicket")?.Count ?? 0
        );

    /// <summary>
    /// This count stands beside the run in the player's state, not in it, so tests compare it
    /// before and after a match.
    /// </summary>
    static int Played(TestGame game) =>
        game.World.With(TestGame.Nickname, player => player.State<RandomArenaRuns>().RandomArenaCount);

    /// <summary>
    /// Tells which of two plates a button wears by comparing sprites. Single throws when neither
    /// matches, so a button on another plate, such as the gold one, fails the test here.
    /// </summary>
    static Skin Plate(ExtendButton button) =>
        new[] { Skin.MainButton, Skin.PlainButton }.Single(skin =>
            button.Node.Require<Image>().Sprite == Theme.SpriteOf(skin)
        );

    [Fact]
    public void A_whole_run_goes_from_a_ticket_entry_through_ten_picks_a_practice_and_its_matches_to_its_rewards()
    {
        using var game = TestGame.InLobby(player =>
        {
            player.State<CampaignProgress>().OpenUpTo("Easy", 6, 4);
            RandomArenaStock.Returning(player);
            // The matches further down need neighbours to be drawn against.
            Neighbours.Settle(player.Call);
        });
        game.Tap("LocationSignRandomArena");
        var screen = game.WaitFor<RandomArenaPanel>();
        var entry = screen.RandomArenaOpenPanel;
        game.RunUntil(() => entry.Node.IsLive && entry.EntranceCostButton.IsInteractable);
        Assert.Equal(CostType.Ticket, entry.EntranceCostButton.GetCostType());
        // The price is 2 and one ticket is left after paying, so the player comes in with 3.
        Assert.Equal(2, entry.EntranceCostButton.GetCost());
        Assert.Equal(Theme.SpriteOf(Skin.GoldButton), entry.EntranceCostButton.Node.Require<Image>().Sprite);
        game.Tap(entry.EntranceCostButton);

        var pick = screen.RandomArenaHeroSelectPanel;
        game.RunUntil(() => pick.Node.IsLive);
        Assert.Equal(1, Tickets(game));
        for (var k = 0; k < 10; k++)
        {
            // The position must have reached k before the tap; otherwise the card tapped could
            // still belong to the offer before. The buttons must be ready as well, since a new
            // offer may not take taps at once.
            game.RunUntil(() =>
                pick.RandomArenaHeroList.CurrentPosition == k
                && pick.RandomArenaHeroCardListItems.All(card => card.SelectHeroButton.IsInteractable)
            );
            // Single states the rule that one card in an offer is recommended, which makes the
            // First below unambiguous.
            Assert.Single(pick.RandomArenaHeroCardListItems, card => card.IsRecommended);
            var chosen = pick.RandomArenaHeroCardListItems.First(card => card.IsRecommended);
            game.Tap(chosen.SelectHeroButton);
        }

        // The tenth pick opens team selection, which places the company and tells the world at once.
        var team = game.WaitFor<GameReadyPanel>();
        // The hero count comes from the client and the master skills from the world, so the wait
        // ends when both sides have the team.
        game.RunUntil(() =>
            team.SelectedHeroList_.TotalHeroCount.Value == 5 && RunOf(game).MasterSkillIndices.Count == 3
        );
        game.RunSeconds(1);
        // A Position of -1 marks a hero who has no place: ten were picked and five of them are
        // placed.
        Assert.Equal(5, RunOf(game).Heroes.Count(hero => hero.Position != -1));
        game.PressKeys(Key.Escape);
        var run = screen.RandomArenaMainPanel;
        // A live main panel does not prove that team selection has gone from above it, so the top
        // layer is checked too.
        game.RunUntil(() =>
            run.Node.IsLive && screen.Node.IsLive && PanelLayerManager.Instance.GetCurrentPanel() == screen.Node
        );
        // A match cannot be joined until the first practice has been played.
        Assert.True(run.State.IsFirstPractice);
        Assert.False(run.JoinMatchButton.IsInteractable);
        // The first practice is the one thing to do, so it has the green, until it has been played.
        Assert.Equal((Skin.MainButton, Skin.PlainButton), (Plate(run.TrainButton), Plate(run.JoinMatchButton)));

        game.Tap(run.TrainButton);
        var practice = game.WaitFor<RandomArenaFriendlyMatchPopup>();
        game.RunSeconds(0.5);
        game.Tap(practice.PracticeButton);
        // The battle takes the player away from the arena, so the screen is looked up again and
        // the old reference dropped.
        screen = LoseAndComeBack(game);
        // Giving the practice up still counts as playing it: its reward becomes ready and the
        // count goes to 1.
        Assert.Equal(("Enabled", 1), (RunOf(game).PracticeReward, RunOf(game).PracticeCount));

        // Read before collecting, so the assert measures the reward itself, 50 gems, whatever the
        // player started with.
        var gems = MyAccountInfo.Instance.MagicGem.Value;
        Collect(game, screen);
        Assert.Equal(gems + 50, MyAccountInfo.Instance.MagicGem.Value);

        // The first match finds a neighbour at once; the next waits, then meets the sparring team; the third a neighbour.
        for (var match = 0; match < 3; match++)
        {
            run = screen.RandomArenaMainPanel;
            // The match button becomes ready once the practice is behind the player, and the two
            // plates change places: green moves from practice to match.
            game.RunUntil(() => run.Node.IsLive && run.JoinMatchButton.IsInteractable);
            Assert.Equal((Skin.PlainButton, Skin.MainButton), (Plate(run.TrainButton), Plate(run.JoinMatchButton)));
            game.Tap(run.JoinMatchButton);
            if (match == 1)
            {
                // In the second match no neighbour is found at once, so the waiting panel opens
                // and its type changes to the sparring team's. The arena's screen must stay active
                // meanwhile.
                var waiting = game.WaitFor<WaitingPanel>();
                game.RunUntil(() => waiting.WaitingPanelParams.Type == WaitingPanel.WAITING_TYPE.RandomArena_AI);
                Assert.True(screen.Node.IsActive);
            }
            screen = LoseAndComeBack(game);
        }
        // Four battles were given up, the practice and three matches, yet both counts read 3: the
        // practice adds neither a loss nor a played match. The third loss ends the run and readies
        // its reward.
        Assert.Equal(("Enabled", 3), (RunOf(game).Reward, RunOf(game).LoseCount));
        Assert.Equal(3, MyAccountInfo.Instance.RandomArenaCount.Value);

        var gold = MyAccountInfo.Instance.Gold.Value;
        Collect(game, screen);
        // A run with no wins still pays 2000 gold.
        Assert.Equal(gold + 2000, MyAccountInfo.Instance.Gold.Value);
        game.RunUntil(() => screen.RandomArenaOpenPanel.Node.IsLive);
        // "Opened" is the state after the reward is taken, when the entry panel stands ready for a
        // new run.
        Assert.Equal("Opened", RunOf(game).Reward);
        Assert.Empty(Inspection.Faults());
    }

    [Fact]
    public void The_places_that_wins_have_not_opened_stay_locked_until_one_is_bought_open_with_gems()
    {
        using var game = TestGame.InLobby(RandomArenaStock.InRun());
        var screen = RandomArenaStock.Open(game);
        var run = screen.RandomArenaMainPanel;
        game.RunUntil(() => run.Node.IsLive && run.ArrangeHeroButton.IsInteractable);
        game.Tap(run.ArrangeHeroButton);
        var team = game.WaitFor<GameReadyPanel>();
        game.RunSeconds(1);
        // The list is kept once so that a slot number means the same hero for the rest of the
        // test.
        var heroes = RunOf(game).Heroes;
        // Finds the icon by the hero's index, since a slot is a place in the run's list and need
        // not be the icon's place on screen. Single fails if two icons show the same hero.
        GameReadyHeroIcon IconOf(int slot) => team.HeroIcons.Single(icon => icon.HeroIndex == heroes[slot].Index);

        // No wins open the first seven places; the last three open at one, three and five wins.
        Assert.Equal(5, team.SelectedHeroList_.TotalHeroCount.Value);
        // Tapping a placed hero takes it out, 5 down to 4, which leaves room in the team. The
        // heroes in slots 5 and 6, open but not placed, can then be chosen.
        game.Tap(IconOf(0).Button).RunSeconds(0.5);
        Assert.Equal(4, team.SelectedHeroList_.TotalHeroCount.Value);
        Assert.All([5, 6], slot => Assert.Equal(GameReadyHeroIcon.ButtonState.Selectable, IconOf(slot).State));
        Assert.Equal([1, 3, 5], [.. new[] { 7, 8, 9 }.Select(slot => IconOf(slot).RandomArena_RequiredWin)]);

        var gems = MyAccountInfo.Instance.MagicGem.Value;
        // Tapping a locked hero asks for a price instead of placing the hero.
        game.Tap(IconOf(7).Button).RunFrames(2);
        // The price is read from the popup, not written here, so the test holds when the price
        // changes.
        var price = game.Find<CostConfirmPopup>("CostConfirmPopup")
            .ConfirmCostButtonAttacher.Get<CostButton>()
            .GetCost();
        game.Tap("CostConfirmPopup/CostButton");
        // Waits for the world to record slot 7 as bought; the half second after it lets the
        // client's icons follow.
        game.RunUntil(() => RunOf(game).UnlockedHeroSlots.Contains(7));
        game.RunSeconds(0.5);
        // Without this check a price of 0 would let the next assert pass with no gems spent.
        Assert.True(price > 0);
        Assert.Equal(gems - price, MyAccountInfo.Instance.MagicGem.Value);
        Assert.Equal(GameReadyHeroIcon.ButtonState.Selectable, IconOf(7).State);
        // Buying slot 7 opens that place alone: slot 9 still asks for its five wins.
        Assert.Equal(5, IconOf(9).RandomArena_RequiredWin);
    }

    [Fact]
    public void A_run_is_given_up_after_a_question_and_ends_without_its_reward()
    {
        using var game = TestGame.InLobby(RandomArenaStock.InRun(wins: 2, losses: 1));
        var screen = RandomArenaStock.Open(game);
        var run = screen.RandomArenaMainPanel;
        game.RunUntil(() => run.Node.IsLive && run.AbandonButton.IsInteractable);
        // Kept to show at the end that giving up pays nothing.
        var gold = MyAccountInfo.Instance.Gold.Value;

        game.Tap(run.AbandonButton).RunFrames(2);
        // Cancelling must leave the run going, which the world shows as a reward that is still
        // "Disabled".
        TestDialogs.PressCancel();
        game.RunFrames(2);
        Assert.Equal("Disabled", RunOf(game).Reward);

        game.Tap(run.AbandonButton).RunFrames(2);
        TestDialogs.PressOk();
        game.RunUntil(() => screen.RandomArenaOpenPanel.Node.IsLive);
        // The run is closed as if its reward had been taken, but the gold is unchanged, where even
        // a run lost without a win pays gold.
        Assert.Equal(("Opened", gold), (RunOf(game).Reward, MyAccountInfo.Instance.Gold.Value));
    }

    [Fact]
    public void The_first_entry_is_free_and_stands_on_the_green_main_plate()
    {
        // The lobby is used without any stock, so this player has not been through an entry yet.
        using var game = TestGame.InLobby();
        var screen = RandomArenaStock.Open(game);
        var entry = screen.RandomArenaOpenPanel;
        game.RunUntil(() => entry.Node.IsLive && entry.EntranceCostButton.IsInteractable);
        // A free entry has no cost type and wears the main plate, where an entry paid in tickets
        // wears the gold one.
        Assert.Equal(CostType.None, entry.EntranceCostButton.GetCostType());
        Assert.Equal(Theme.SpriteOf(Skin.MainButton), entry.EntranceCostButton.Node.Require<Image>().Sprite);
    }

    [Fact]
    public void Without_a_ticket_and_with_todays_entries_spent_the_entry_says_so_and_sends_nothing()
    {
        using var game = TestGame.InLobby(player =>
        {
            // The returning player's stock goes in first, so that the two changes below have the
            // last word on tickets and entries.
            RandomArenaStock.Returning(player);
            player.Belongings.Products.RemoveAll(stack => stack.Index == "RandomArenaTicket");
            // The run is swapped for a copy with three entries already counted today. Together
            // with the missing tickets this closes the entry.
            player.State<RandomArenaRuns>().RandomArena = player.State<RandomArenaRuns>().RandomArena with
            {
                DailyStartCount = 3,
            };
        });
        var screen = RandomArenaStock.Open(game);
        var entry = screen.RandomArenaOpenPanel;
        game.RunUntil(() => entry.Node.IsLive && entry.EntranceCostButton.IsInteractable);
        Assert.True(entry.IsLimited);
        Assert.Equal("No entries left today", entry.EntranceCostButton.LabelText.Value);
        Assert.Equal(Theme.SpriteOf(Skin.Well), entry.EntranceCostButton.Node.Require<Image>().Sprite);

        // The button can still be tapped when entries are spent, so that it can explain itself
        // with a message.
        game.Tap(entry.EntranceCostButton).RunFrames(2);
        Assert.Contains("RandomArenaDailyLimitMessage", TestDialogs.Messages);
        TestDialogs.PressOk();
        // The world's run has not moved on from "Opened", which shows that no entry was started.
        Assert.Equal("Opened", RunOf(game).Reward);
        Assert.True(entry.EntranceCostButton.IsInteractable);
    }

    [Fact]
    public void A_push_channel_cut_while_waiting_for_a_rival_still_ends_in_one_match_against_the_sparring_team()
    {
        using var game = TestGame.InLobby(RandomArenaStock.InRun());
        var screen = RandomArenaStock.Open(game);
        var run = screen.RandomArenaMainPanel;
        game.RunUntil(() => run.Node.IsLive && run.JoinMatchButton.IsInteractable);
        game.Tap(run.JoinMatchButton);
        var waiting = game.WaitFor<WaitingPanel>();
        // The channel is cut only after the world has queued the player. Cut earlier, the test
        // could be about a failed join instead of a lost push.
        game.RunUntil(() => RunOf(game).Queued);
        // Taken before any match begins, so the count at the end can show exactly one more.
        var played = Played(game);
        game.CutSocket();

        // With no push to bring a rival, the wait must still turn to the sparring team by itself,
        // and the pending fallback must be over by then.
        game.RunUntil(() => waiting.WaitingPanelParams.Type == WaitingPanel.WAITING_TYPE.RandomArena_AI);
        Assert.True(screen.IsWaitingForFallback is false);
        screen = LoseAndComeBack(game);
        // One loss and an empty queue show that the player was not left waiting for a second
        // match.
        Assert.Equal((1, false), (RunOf(game).LoseCount, RunOf(game).Queued));
        Assert.Equal(played + 1, Played(game));
        Assert.True(screen.RandomArenaMainPanel.JoinMatchButton.IsInteractable);
    }

    [Fact]
    public void Cancelling_the_wait_leaves_the_queue_and_drops_the_fallback_to_the_sparring_team()
    {
        using var game = TestGame.InLobby(RandomArenaStock.InRun());
        var screen = RandomArenaStock.Open(game);
        var run = screen.RandomArenaMainPanel;
        game.RunUntil(() => run.Node.IsLive && run.JoinMatchButton.IsInteractable);
        game.Tap(run.JoinMatchButton);
        var waiting = game.WaitFor<WaitingPanel>();
        // Both the place in the queue and the pending fallback must exist before cancelling, or
        // finding them gone would prove nothing.
        game.RunUntil(() => RunOf(game).Queued && screen.IsWaitingForFallback);

        game.Tap(waiting.CancelButton);
        game.RunUntil(() => !waiting.Node.IsLive);
        Assert.False(RunOf(game).Queued);
        Assert.False(screen.IsWaitingForFallback);
        // Runs on for 12 seconds so that a fallback left pending has time to show itself, as a
        // waiting panel on screen or as a game in the world.
        game.RunSeconds(12);
        Assert.False(game.Shows("WaitingPanel"));
        Assert.Null(game.World.With(TestGame.Nickname, Games.Find));
    }

    [Fact]
    public void A_special_quest_done_in_a_battle_says_so_over_the_run_on_the_way_back_and_closes_to_it()
    {
        using var game = TestGame.InLobby(RandomArenaStock.InRun(wins: 1, losses: 0));
        var screen = RandomArenaStock.Open(game);
        var run = screen.RandomArenaMainPanel;
        game.RunUntil(() => run.Node.IsLive && run.TrainButton.IsInteractable);
        game.Tap(run.TrainButton);
        var practice = game.WaitFor<RandomArenaFriendlyMatchPopup>();
        game.RunSeconds(0.5);
        game.Tap(practice.PracticeButton);
        // The quest has to be finished while the battle is on, so the test waits for the scene and
        // for the player's turn first.
        game.RunUntil(() => BattleSceneManager.IsCreated(), 60);
        game.AwaitTurn();
        game.World.With(
            TestGame.Nickname,
            player =>
            {
                var state = player.State<GuidedQuests>();
                // Takes the last special quest the player holds. The event raised below completes
                // it only if it is one that counts battles won.
                var quest = state.SpecialHeld[^1];
                var goal = player.Call.Tables["SpecialQuestInfo"][quest].Int("Count");
                // Adds just what is missing: a goal of 5 with 2 counted gives 3, and a quest with
                // no count yet starts from 0. The battle itself is then given up, so the
                // completion comes from this event.
                QuestEvents.Happened(player, "BattleWon", goal - state.SpecialCounts.GetValueOrDefault(quest));
            }
        );
        game.RunSeconds(1);
        screen = LoseAndComeBack(game);

        // The notice stands over the run, its band shown, and closing it gives the run back to the player.
        var notice = game.WaitFor<SpecialQuestCompletedNoticePopup>();
        game.RunSeconds(1);
        Assert.True(notice.Node.IsLive);
        // The popup's layer is known by name, a prefix followed by the popup's type name, so the
        // comparison is made on that.
        Assert.Equal(
            PopupWindow.NamePrefix + nameof(SpecialQuestCompletedNoticePopup),
            PanelLayerManager.Instance.GetCurrentPanel()?.Name
        );
        game.Tap(notice.CloseButton).RunSeconds(1);
        Assert.Equal(screen.Node, PanelLayerManager.Instance.GetCurrentPanel());
        // A tap that opens the practice popup shows that the run takes input again, beyond being
        // the top layer.
        game.Tap(screen.RandomArenaMainPanel.TrainButton);
        game.WaitFor<RandomArenaFriendlyMatchPopup>();
    }

    [Fact]
    public void The_back_key_cuts_the_box_short_then_turns_every_card_then_confirms()
    {
        using var game = TestGame.InLobby(RandomArenaStock.InRun(wins: 7, losses: 1));
        var screen = RandomArenaStock.Open(game);
        var run = screen.RandomArenaMainPanel;
        game.RunUntil(() => run.Node.IsLive && run.RewardUI.GetRewardButton.IsInteractable);
        // The reward's buttons stand centred right under its centred rewards.
        var icons = run.RewardUI.ProductIcons[0].Node.Parent!.Box.Bounds;
        var buttons = run.RewardUI.GetRewardButton.Node.Parent!.Box.Bounds;
        // Rewards and buttons may differ by at most one unit between their centres.
        Assert.InRange(buttons.Center.X - icons.Center.X, -1, 1);
        // Y grows upwards, so a gap of 0 or more means the buttons do not overlap the rewards, and
        // the upper bound keeps them close.
        Assert.InRange(icons.Bottom - buttons.Top, 0, 2 * Space.Medium);
        game.Tap(run.RewardUI.GetRewardButton);
        var reveal = screen.RandomArenaRewardPanel;
        game.RunUntil(() => reveal.Node.IsLive);

        // The first press ends the box's opening effect. It must not turn the cards as well, which
        // the checks below confirm: five cards are dealt and not all are open.
        game.PressKeys(Key.Escape).RunSeconds(0.3);
        Assert.False(reveal.UIFX_SummonTemple_Material.IsActive);
        game.RunUntil(() => reveal.ConfirmRewardButton.Node.IsActive);
        Assert.Equal(5, reveal.ProductCards.Count(card => card.Node.IsActive));
        Assert.False(reveal.CheckAllCardOpened());

        // The second press turns the cards and must leave the panel standing for the third.
        game.PressKeys(Key.Escape);
        game.RunUntil(() => reveal.CheckAllCardOpened(), 30);
        game.RunSeconds(1);
        // A card's name plate and its rarity's plate keep inside the frame's rim, clear of the frame itself.
        var plates = reveal
            .ProductCards.Where(card => card.Node.IsActive)
            .SelectMany(card =>
                new[] { card._ProductNameLayout.Node, card.HeroRarityDesc_.Container }
                    .Where(plate => plate.IsLive)
                    .Select(plate => (Frame: card.CardFrameImage.Node.Box.Bounds, Plate: plate.Box.Bounds))
            )
            .ToList();
        // Assert.All passes on an empty list, so this makes sure there is something to measure.
        Assert.NotEmpty(plates);
        Assert.All(
            plates,
            pair =>
            {
                // The rim is 6% of the frame's width: in a frame 200 wide a plate must start at
                // least 12 from the left and end at least 12 from the right.
                var rim = pair.Frame.Width * 0.06f;
                Assert.InRange(pair.Plate.Left, pair.Frame.Left + rim, pair.Frame.Right);
                Assert.InRange(pair.Plate.Right, pair.Frame.Left, pair.Frame.Right - rim);
            }
        );
        // The third press confirms, which closes the reward and leads back to the entry panel.
        game.PressKeys(Key.Escape).RunFrames(2);
        game.RunUntil(() => screen.RandomArenaOpenPanel.Node.IsLive);
        Assert.False(reveal.Node.IsActive);
        Assert.Equal("Opened", RunOf(game).Reward);
    }

    [Fact]
    public void The_dealt_cards_keep_their_wide_window_size_on_screen_in_a_4_by_3_window_and_clear_the_button()
    {
        using var game = TestGame.InLobby(RandomArenaStock.InRun(wins: 7, losses: 2));
        var screen = RandomArenaStock.Open(game);
        // The reward panel is shown by hand here, so the screen's other panels are cleared away
        // first.
        screen.ClearUI();
        var reveal = screen.RandomArenaRewardPanel;
        reveal.SetActive(true);
        // A reply with five gold rewards is built here and given straight to the panel, so the
        // deal does not depend on what the world would draw.
        var rewards = new JSONArray();
        for (var i = 0; i < 5; i++)
            rewards.Add(JSON.Parse("{Type:Gold,Count:100}"));
        reveal.Init(new JSONClass { ["Rewards"] = rewards }, 7, false);
        game.RunUntil(() => reveal.ConfirmRewardButton.Node.IsActive);
        game.RunSeconds(1.5);

        // Zero means not measured yet. The first window, at 16:9, sets the height that the others
        // are held to, so it must stay first in the list.
        var wide = 0f;
        foreach (var window in new Vector2[] { new(1280, 720), new(1024, 768), new(1920, 1080) })
        {
            Screen.Size = window;
            game.RunFrames(3);
            var cards = reveal.ProductCards.Where(card => card.Node.IsLive).Select(card => card.Node.Box.Bounds);
            // Bounds are in canvas units, which change in pixels with the window, so the height is
            // turned into pixels before comparing. The smallest card decides.
            var shown = cards.Min(card => card.Height) * Screen.PixelsPerUnit;
            if (wide == 0)
                wide = shown;
            // Cards may grow in a larger window but may not shrink by more than half a pixel.
            Assert.True(shown >= wide - 0.5f, $"a card {shown} px high in a window of {window}, {wide} at 16:9");
            var button = reveal.ConfirmRewardButton.Node.Box.Bounds;
            Assert.All(
                cards,
                card => Assert.True(card.Bottom > button.Top, $"a card {card} over the button {button} in {window}")
            );
        }
        // The window's size is static and would carry over to other tests, so it is put back.
        Screen.Size = new(1280, 720);
    }

    [Fact]
    public void A_reply_with_more_rewards_than_cards_deals_as_many_as_there_are_cards()
    {
        using var game = TestGame.InLobby(RandomArenaStock.InRun(wins: 7, losses: 1));
        var screen = RandomArenaStock.Open(game);
        screen.ClearUI();
        var reveal = screen.RandomArenaRewardPanel;
        reveal.SetActive(true);
        var rewards = new JSONArray();
        // The surplus is counted from the panel's own cards, two more than it has, so the test
        // holds if their number changes.
        for (var i = 0; i < reveal.ProductCards.Length + 2; i++)
            rewards.Add(JSON.Parse("{Type:Gold,Count:100}"));
        reveal.Init(new JSONClass { ["Rewards"] = rewards }, 7, false);
        game.RunUntil(() => reveal.ConfirmRewardButton.Node.IsActive);

        // The places dealt to must stop at the number of cards, leaving the two extra rewards
        // without one.
        Assert.Equal(reveal.ProductCards.Length, reveal.Places.Length);
        Assert.All(reveal.ProductCards, card => Assert.True(card.Node.IsActive && card.IsCardOpened));
        // An error that is logged but not thrown would pass the asserts above, so the log is
        // checked as well.
        Assert.DoesNotContain(game.Logged, entry => entry.Level >= LogLevel.Error);
    }

    [Fact]
    public void Rare_and_legendary_offers_light_up_as_they_are_dealt_and_plain_ones_do_not()
    {
        using var game = TestGame.InLobby(RandomArenaStock.Picking(0));
        var screen = RandomArenaStock.Open(game);
        var pick = screen.RandomArenaHeroSelectPanel;
        // A filled hero index shows that the first offer has been dealt; before that there is no
        // hero whose effect could be judged.
        game.RunUntil(() => pick.Node.IsLive && pick.RandomArenaHeroCardListItems[0].HeroIndex.Length > 0);
        Assert.All(
            pick.RandomArenaHeroCardListItems,
            card => Assert.True(card.IsPlayingPickEffect("_Back") && card.IsPlayingPickEffect("_Loop"))
        );

        // The pool ends with plain heroes: the ninth pick offers three of them.
        game.World.With(TestGame.Nickname, RandomArenaStock.Picking(8));
        // The world is changed directly, so the client does not know of it until UpdateData asks
        // for the run again.
        screen.UpdateData();
        game.RunUntil(() => pick.RandomArenaHeroList.CurrentPosition == 8);
        Assert.All(pick.RandomArenaHeroCardListItems, card => Assert.False(card.IsPlayingPickEffect("_Back")));
        // The same hero offered again keeps the portrait that is loaded.
        var first = pick.RandomArenaHeroCardListItems[0];
        // The count of loads is compared around an update with the same hero: an unchanged number
        // means the portrait was not fetched again.
        var loads = first.PortraitLoads;
        first.UpdateUI(first.HeroIndex);
        Assert.Equal(loads, first.PortraitLoads);

        // Two presses of the back arrow within a tenth of a second close the screen once.
        var closes = 0;
        // Both calls come with no frame between them, so the second falls inside the tenth of a
        // second and is ignored. After 0.2 seconds the next call counts again.
        screen.OnClickBack(() => closes++);
        screen.OnClickBack(() => closes++);
        Assert.Equal(1, closes);
        game.RunSeconds(0.2);
        screen.OnClickBack(() => closes++);
        Assert.Equal(2, closes);
    }

    /// <summary>Gives the battle up, leaves its result, and waits for the random arena's screen to come back.</summary>
    static RandomArenaPanel LoseAndComeBack(TestGame game)
    {
        // Waits up to 60 for the battle's scene to be made, then for the player's turn, so that
        // there is a battle under way to give up.
        game.RunUntil(() => BattleSceneManager.IsCreated(), 60);
        game.AwaitTurn();
        // Surrenders through the network manager, without going through the battle's own buttons.
        HTTPNetworkManager.Instance.Surrender_AsObservable().Watch();
        game.LeaveResult();
        // Returns the screen found after the battle, with its main panel live, so the caller can
        // go on from there.
        var screen = game.WaitFor<RandomArenaPanel>();
        game.RunUntil(() => screen.RandomArenaMainPanel.Node.IsLive);
        return screen;
    }

    /// <summary>Takes the reward, turns every card and confirms.</summary>
    static void Collect(TestGame game, RandomArenaPanel screen)
    {
        var run = screen.RandomArenaMainPanel;
        game.RunUntil(() => run.Node.IsLive && run.RewardUI.GetRewardButton.IsInteractable);
        game.Tap(run.RewardUI.GetRewardButton);
        var reveal = screen.RandomArenaRewardPanel;
        game.RunUntil(() => reveal.Node.IsLive && reveal.ConfirmRewardButton.Node.IsActive);
        // Cards can also be dealt already open. The button for turning them all is then not
        // active, and the reward can be confirmed straight away.
        if (reveal.OpenAllCardButton.Node.IsActive)
        {
            game.Tap(reveal.OpenAllCardButton);
            game.RunUntil(() => reveal.CheckAllCardOpened());
        }
        // Waits two frames and no longer: what follows differs between a practice and a finished
        // run, so the caller waits for its own next panel.
        game.Tap(reveal.ConfirmRewardButton).RunFrames(2);
    }

    [Fact]
    public void The_rewards_by_wins_show_gems_as_a_tile_among_the_others_at_each_rows_right_end()
    {
        using var game = TestGame.InLobby();
        RandomArenaRewardListPopup.Open();
        // The popup may not exist yet and its rows come later than it does, so the search is
        // repeated until some popup has rows.
        game.RunUntil(() => Scenes.FindAll<RandomArenaRewardListPopup>().Any(popup => popup.Rows.Count > 0));
        game.RunFrames(2);
        var rows = Scenes.FindAll<RandomArenaRewardListPopup>().Single().Rows;

        // A row without gems still names its count, "0"; the others name the table's.
        Assert.Equal(["20", "30", "50", "80"], rows.Take(4).Select(row => row.MagicGemText.Value));
        foreach (var row in rows)
        {
            // The gems' tile is put first, as the leftmost of the row, so tiles[0] serves both as
            // the size to match and as the edge that the text must not cross.
            var tiles = row
                .RewardProductIcon.Where(icon => icon.Node.IsActive)
                .Select(icon => icon.Node.Box.Bounds)
                .Prepend(row.MagicGemIcon.Node.Box.Bounds)
                .ToList();
            var frame = row.Node.Box.Bounds;
            // One size of tile, the gems' as the gold's, the last ending a margin inside the row's right end.
            Assert.All(tiles, tile => Assert.Equal(tiles[0].Width, tile.Width, 0.5f));
            // The right end is measured from the last active icon, so a row with fewer rewards
            // must still be aligned to the right.
            Assert.InRange(frame.Right - tiles[^1].Right, 0, Space.Small + 1);
            Assert.True(row.RewardsDescText.Node.Box.Bounds.Right <= tiles[0].Left, $"{row.NameText.Value}");
        }
        Assert.DoesNotContain(game.Logged, entry => entry.Level >= LogLevel.Error);
    }
}
