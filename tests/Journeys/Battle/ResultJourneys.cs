/*
 * Plays stages of the campaign against a local world and checks the result screen that follows. A
 * test calls Start, then gives orders until AwaitTurn returns false, or surrenders, and then waits
 * for `_exitButton`, which shows that the screen has finished telling its result. World reads or
 * changes the player as the world holds them, so that the client's own copy can be compared with
 * it. Shown and GreenButtons look only at what is live on the screen. The tests share no game:
 * xUnit makes a new instance for each, which opens its own in the lobby and disposes of it.
 */
using Verdanel.Client.Battle;
using Verdanel.Client.Modes;
using Verdanel.LocalWorld;

namespace Verdanel.Journeys;

/// <summary>From the end of a campaign battle, over its result, back to the lobby.</summary>
public sealed class ResultJourneys : IDisposable
{
    readonly TestGame game = TestGame.InLobby();

    public void Dispose() => game.Dispose();

    static Battle_Panel_Result Screen => Battle_Panel_Result.Instance;

    [Fact]
    public void A_victory_shows_the_way_from_the_old_values_and_merges_them_at_the_end()
    {
        // Has to be read before the battle starts, as it is the old value that the screen must
        // still count from.
        var goldBefore = MyAccountInfo.Instance.Gold.Value;
        Start(step: 1);
        while (game.AwaitTurn())
            game.GiveOrder();

        // The result bar comes up before the rewards are merged. In this gap the account must
        // still hold the old gold; waiting for the exit button instead would be too late to see
        // it.
        game.RunUntil(() => Screen._resultBar._object.IsLive);
        Assert.Equal(goldBefore, MyAccountInfo.Instance.Gold.Value);
        Assert.True(Battle_Panel_Result.ExitRequested.Value);
        // The winners pose in the field's light: only a loss lays it under the deeper dim.
        Assert.False(Screen._fieldDim.IsLive);

        game.AwaitTappable("_exitButton");
        // By the time the exit button can be tapped, the merge is done, and the client's gold must
        // equal the world's.
        Assert.Equal(World(player => player.Amount(Currency.Gold)), MyAccountInfo.Instance.Gold.Value);
        Assert.Equal(3, Screen._starImages.Count(star => star.IsActive));
        Assert.True(Screen._heroIcons[0]._expObj.IsLive);
        Assert.True(game.Shows("_nextButton") && game.Shows("_retryButton"));
        // A victory offers three ways on, and just the one to the next stage may be green. After a
        // defeat the exit button takes that place.
        Assert.Equal([Screen._nextButton], GreenButtons());
        Assert.Equal(["300", "20"], Shown<CurrencyRewardInBattleResult>().Select(line => line.CountText.Value));
        // The first stage drops no item: the panel of the victory says so under its heading, with the heroes above,
        // each hero's level written under its portrait rather than over it.
        var panel = Screen._victoryUI.Box.Bounds;
        Assert.True(
            Screen._victoryUI.Get<Image>() is { IsEnabled: true } plate && plate.Sprite == Theme.SpriteOf(Skin.Panel)
        );
        Assert.True(Screen.NoItemsNotice.IsLive);
        // Both texts have to lie wholly within the panel's bounds; a shared edge still counts as
        // inside.
        Assert.True(
            Holds(panel, Screen.NoItemsNotice.Box.Bounds) && Holds(panel, Screen.ClearTicketDescription.Box.Bounds)
        );
        var first = Screen._heroIcons[0]._icon;
        Assert.StartsWith("Lv. ", first.Level.Value);
        // Y grows upwards here, so a level under its portrait has its top edge at or below the
        // portrait's bottom edge.
        Assert.True(first.Level.Node.Box.Bounds.Top <= first.Node.Box.Bounds.Bottom);
        Assert.Empty(Inspection.Faults(game.Find("Battle_Panel_Result")));

        game.LeaveResult().AwaitLobby();
        Assert.False(Battle_Panel_Result.ExitRequested.Value);
    }

    [Fact]
    public void A_stage_that_gives_a_hero_drops_it_from_the_box_and_tells_of_the_result_once()
    {
        // The progress is changed in the world before Start, since it is the world that is asked
        // to open the third stage.
        game.World.With(TestGame.Nickname, player => player.State<CampaignProgress>().OpenUpTo("Easy", 1, 3));
        Start(step: 3);
        while (game.AwaitTurn())
            game.GiveOrder();

        // A rejoin or a late push may bring the end of the game a second time; the world is asked once.
        game.RunUntil(() => Screen._back.IsLive);
        // Two repeats with different risks: the first could ask the world again, and the second
        // claims a loss. Had the second been taken up, the defeat would show, which is checked
        // further down.
        BattleSceneManager.Instance.ShowResult();
        Screen.StartResultRoutine(new JSONClass { ["Win"] = false }, false);

        game.AwaitTappable("_exitButton");
        // Single fails on no item as well as on two, so a reward that was dropped twice by the
        // repeated calls would be noticed here.
        var dropped = Shown<BattleResultRewardItem>().Single();
        Assert.Equal(("Hero", "posy_1"), (dropped._productIcon.ProductType, dropped._productIcon.ProductIndex));
        Assert.True(dropped.NameText.Node.IsLive);
        Assert.Equal("Posy", dropped.NameText.Value);
        Assert.True(dropped._productIcon.EnableClickTooltip);
        Assert.False(Screen._defeatedUI.IsActive);

        // Counted after the result has been given, so the hero just won is already included. The
        // further exit must fail and leave this number as it is.
        var heroes = World(player => player.Belongings.Heroes.Count);
        var refused = "";
        HTTPNetworkManager.Instance.GameExit_AsObservable(true).Watch(onError: failure => refused = failure.Message);
        // The error arrives some frames later. The wait ends on the first message that is not
        // empty, so an exit that succeeded would not end it.
        game.RunUntil(() => refused != "");
        Assert.Equal(heroes, World(player => player.Belongings.Heroes.Count));
        game.LeaveResult().AwaitLobby();
    }

    [Fact]
    public void A_victory_that_passes_a_star_reward_tells_of_it_after_the_buttons()
    {
        // Three stages of three stars: the land's first reward waits at ten.
        World(player =>
        {
            player.State<CampaignProgress>().Of("Easy").AddRange([new(1, 1, 3), new(1, 2, 3), new(1, 3, 3)]);
            // World wants a function with a result, even where the call is made only for its
            // change; the zero is dropped.
            return 0;
        });
        // The three stages above hold nine stars, so a single star won on the fourth reaches ten.
        Start(step: 4);
        while (game.AwaitTurn())
            game.GiveOrder();

        game.AwaitTappable("_exitButton");
        // The notice follows the buttons, so waiting for the exit button alone does not yet
        // guarantee that it is there.
        game.RunUntil(() => Shown<CampaignStarRewardNotice>().Count > 0);
        var notice = Shown<CampaignStarRewardNotice>().Single();
        Assert.Contains("10", notice.Message.Value);
        // A brace left in the title would mean that a placeholder was not filled in.
        Assert.DoesNotContain("{", notice.Title.Value);
        game.LeaveResult().AwaitLobby();
    }

    [Fact]
    public void A_surrender_shows_the_defeat_with_its_tips_and_no_rewards()
    {
        Start(step: 1);
        game.AwaitTurn();
        HTTPNetworkManager.Instance.Surrender_AsObservable().Watch();

        game.AwaitTappable("_exitButton");
        Assert.True(Screen._defeatedUI.IsLive);
        Assert.False(Screen._victoryUI.IsActive);
        // The field lies under the deeper dim, so that a unit behind a tip reads as background.
        Assert.True(Screen._fieldDim.IsLive);
        var tips = Shown<DefeatTip>();
        // The number and the order of the tips are both fixed for this stage; the next check
        // compares the titles in the order in which the tips are found.
        Assert.Equal(2, tips.Count);
        Assert.Equal(["Level up", "Train skills"], tips.Select(tip => tip.TitleText.Value));
        Assert.Equal([Screen._exitButton], GreenButtons());
        Assert.Empty(Inspection.Faults(game.Find("Battle_Panel_Result")));

        // The back key takes the way to the world map, which forgets the stage.
        game.PressKeys(Key.Escape);
        // The battle scene has to be gone before the lobby is awaited, which shows that the key
        // alone led out; LeaveResult is not called in this test.
        game.RunUntil(() => !BattleSceneManager.IsCreated());
        game.AwaitLobby();
        Assert.Equal(MyEnum.GAME_MODE.NONE, LoadScene.GetLastGameData().GameMode);
    }

    [Fact]
    public void A_socket_lost_in_the_victory_leads_back_to_the_same_result()
    {
        Start(step: 1);
        while (game.AwaitTurn())
            game.GiveOrder();
        // The last order has been given, but the result is not yet on the screen. The cut
        // therefore falls between the end of the battle and the showing of its result.
        game.CutSocket();
        game.AwaitTappable("OK").Tap("OK");

        game.AwaitTappable("_exitButton");
        Assert.True(Screen._victoryUI.IsActive);
        Assert.Equal(3, Screen._starImages.Count(star => star.IsActive));

        // Once the result is there, a lost socket is found again without a word.
        game.CutSocket();
        // Leaves time both for a dialog to appear and for the socket to connect again, so that the
        // two checks below mean something.
        game.RunSeconds(2);
        Assert.False(game.Shows("OK"));
        Assert.True(WebSocketManager.Instance.IsConnected.Value);
        game.LeaveResult().AwaitLobby();
    }

    [Fact]
    public void A_restart_after_the_end_of_a_game_shows_its_result()
    {
        Start(step: 1);
        while (game.AwaitTurn())
            game.GiveOrder();
        // The client is restarted without leaving the result. After the title it asks about the
        // unfinished game, and "Yes" must lead to the result rather than into a battle.
        game.Relaunch();
        game.Launch().PassTitle();
        game.AwaitTappable("Yes").Tap("Yes");

        game.AwaitTappable("_exitButton");
        Assert.True(Screen._victoryUI.IsActive);
        game.LeaveResult().AwaitLobby();
    }

    [Fact]
    public void A_tip_leads_to_its_screen_for_its_hero()
    {
        Start(step: 1);
        game.AwaitTurn();
        HTTPNetworkManager.Instance.Surrender_AsObservable().Watch();
        game.AwaitTappable("_exitButton");

        var tip = Shown<DefeatTip>()[0];
        game.Tap(tip.ShortCutButton.Node);
        // Tapping the shortcut leaves the battle by itself, so the test waits for the scene to go
        // and does not call LeaveResult.
        game.RunUntil(() => !BattleSceneManager.IsCreated());
        Assert.Equal(LAST_SCENE.HeroManage, tip.ShortCut.LastScene);
        // The second entry of the scene's data names the page to open within the hero screen.
        Assert.Equal(MyEnum.HeroManageType.Reinforce, tip.ShortCut.SceneData![1]);
        game.AwaitLobby();
    }

    [Fact]
    public void A_hard_stage_lost_marks_the_recommended_heroes_owned_on_their_own_icons()
    {
        // In a taller window the tips' card settles lower than where it was first laid out: each mark goes with its icon.
        Verdanel.Engine.UI.Screen.Size = new(1024, 768);
        Start(step: 1);
        game.AwaitTurn();
        // Only the client's room data is rewritten: the battle in the world is still the first
        // easy stage. It must happen before the surrender, so that the defeat screen finds the
        // hard stage when it picks its tips.
        var info = MyRoomInfo.Instance.JRoomInfo["GameInfo"];
        (info["Difficulty"], info["Act"], info["Step"]) = ("Hard", 1, 7);
        HTTPNetworkManager.Instance.Surrender_AsObservable().Watch();
        game.AwaitTappable("_exitButton");
        game.RunFrames(3);

        var icons = Shown<DefeatTipSub_Recommend>().Single().HeroContainer.Children.Where(icon => icon.IsLive).ToList();
        var marked = icons.Where(icon => icon.Children.Any(child => child.Name == "HavingHeroMark")).ToList();
        Assert.NotEmpty(marked);
        // Some icons must be marked and some not. If all of them were, a mark put on regardless of
        // ownership would pass unseen.
        Assert.NotEqual(icons.Count, marked.Count);
        foreach (var icon in marked)
            Assert.Equal(icon.Box.Bounds, icon.Children.Single(child => child.Name == "HavingHeroMark").Box.Bounds);

        // The card is as wide as its two lists, with no bare gap between them, and ends a margin under its last line.
        var recommend = Shown<DefeatTipSub_Recommend>().Single();
        // Single also states that this defeat shows one card only, unlike the two tips after
        // losing the first easy stage.
        var card = Shown<DefeatTip>().Single().Node.Box.Bounds;
        var skills = recommend.MasterSkillContainer.Box.Bounds;
        Assert.True(card.Width < DefeatTip.WholeRowWidth, $"a card of {card.Width}");
        // The gap runs from the right edge of the outermost icon to the left edge of the skills. A
        // negative value would mean that the two lists overlap.
        Assert.InRange(skills.Left - icons.Max(icon => icon.Box.Bounds.Right), 0, 2 * Space.Huge);
        var last = recommend.Node.Box.Bounds.Bottom;
        // Y grows upwards, so this is the room left under the content. Below zero, the content
        // would stick out of the card.
        Assert.InRange(last - card.Bottom, 0, 2 * Space.Large);
    }

    [Fact]
    public void A_failed_exit_still_offers_the_way_back_to_the_lobby()
    {
        Start(step: 1);
        while (game.AwaitTurn())
            game.GiveOrder();
        // The world forgets the result, and refuses the exit.
        World(player => Games.Of(player).Results.Remove(player.Id));

        // The refused exit is first told in a dialog, which has to be closed before the buttons
        // can be reached.
        game.AwaitTappable("OK").Tap("OK");
        game.AwaitTappable("_exitButton");
        // Without an answer the screen cannot tell a victory, so it shows the notice over the
        // dimmed field instead.
        Assert.False(Screen._victoryUI.IsActive);
        Assert.True(Screen.ExitFailedNotice.IsLive && Screen._fieldDim.IsLive);
        game.LeaveResult().AwaitLobby();
    }

    [Fact]
    public void Reads_that_fail_after_the_result_still_offer_the_buttons()
    {
        Start(step: 1);
        while (game.AwaitTurn())
            game.GiveOrder();
        // Once the bar is live, the result itself has arrived. Stopping the world any earlier
        // would make the exit fail, which is the case of the test above.
        game.RunUntil(() => Screen._resultBar._object.IsLive);
        // Read while the world still runs, to compare with the client's gold after the later reads
        // have failed.
        var gold = World(player => player.Amount(Currency.Gold));
        game.StopWorld();

        game.RunUntil(() => Screen._exitButton.Node.IsLive);
        Assert.True(Screen._nextButton.Node.IsLive);
        Assert.Equal(gold, MyAccountInfo.Instance.Gold.Value);
    }

    // Green goes to the one main action that the screen offers.
    static List<ExtendButton> GreenButtons() =>
        Scenes
            .FindAll<ExtendButton>()
            .FindAll(button =>
                button.Node.IsLive
                && button.Node.GetAbove<Battle_Panel_Result>() is not null
                && button.Node.Get<Image>()?.Sprite == Theme.SpriteOf(Skin.MainButton)
            );

    /// <summary>
    /// Runs the function on the player inside the world and hands back its result. It serves for
    /// changes too, which the client does not learn of by this call.
    /// </summary>
    T World<T>(Func<Player, T> read) => game.World.With(TestGame.Nickname, read);

    /// <summary>
    /// Expects Y to grow upwards, so Top is the larger value. Equal edges count as held.
    /// </summary>
    static bool Holds(Rect outer, Rect inner) =>
        inner.Left >= outer.Left
        && inner.Right <= outer.Right
        && inner.Bottom >= outer.Bottom
        && inner.Top <= outer.Top;

    /// <summary>
    /// Takes a list at the moment of the call. Components that exist but are hidden are left out,
    /// and a later frame needs a new call.
    /// </summary>
    static List<T> Shown<T>()
        where T : Component => Scenes.FindAll<T>().FindAll(item => item.Node.IsLive);

    /// <summary>
    /// Counts steps from one, while the request counts from zero: step 4 is sent as 3. Zip stops at
    /// the shorter list, so at most five heroes go along, the first on slot 4 and the fifth on slot
    /// 9. The method does not wait for the answer; callers do so with AwaitTurn.
    /// </summary>
    void Start(int step)
    {
        var heroes = new JSONArray();
        var ids = World(player => player.Belongings.Heroes.ConvertAll(hero => hero.Id));
        foreach (var (id, slot) in ids.Zip([4, 5, 7, 8, 9]))
            heroes.Add(new JSONClass { ["Id"] = id, ["Position"] = slot });
        HTTPNetworkManager.Instance.StartCampaign_AsObservable("Easy", "1", step - 1, heroes, new()).Watch();
    }
}
