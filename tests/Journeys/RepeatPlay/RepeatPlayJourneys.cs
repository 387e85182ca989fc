/*
 * Plays the three ways of repeating a won campaign stage: a series of real battles, clear tickets,
 * and a company sent away. Each journey starts in the lobby with three stars, opens the stage,
 * lets the screen choose heroes and then goes through the popup for its way. Values such as
 * stamina, tickets and the play count are read before the start and compared with the world's
 * records or the result popup at the end. The series journey also borrows the account's running
 * condition for a moment to check the counter, and has to put it back before the restart.
 */
using System.Text.RegularExpressions;
using Verdanel.Client.Battle;
using Verdanel.Client.Modes;
using Verdanel.LocalWorld;

namespace Verdanel.Journeys.RepeatPlay;

/// <summary>A stage won with three stars, played again and again from team selection until its series stops.</summary>
public sealed class RepeatPlayJourneys
{
    /// <summary>
    /// Reads the world's player, so that costs and stored runs are checked against the world and
    /// not against the client's copy.
    /// </summary>
    static T In<T>(TestGame game, Func<Player, T> read) => game.World.With(TestGame.Nickname, read);

    static void ThreeStars(Player player) => player.State<CampaignProgress>().OpenUpTo("Easy", 1, 3, stars: 3);

    /// <summary>
    /// Waits until both the battle's manager and its play panel exist, then gives orders for as
    /// long as a turn comes up. It returns when AwaitTurn reports no further turn, which leaves the
    /// result screen for the caller to wait for.
    /// </summary>
    static void FightToTheEnd(TestGame game)
    {
        game.RunUntil(
            () => BattleSceneManager.IsCreated() && Battle_Panel_Play.InstanceOrNull is not null,
            30,
            "the battle"
        );
        while (game.AwaitTurn())
            game.GiveOrder();
    }

    [Fact]
    public void A_series_of_two_plays_restarts_the_stage_by_itself_and_stops_after_the_second()
    {
        using var game = TestGame.InLobby(ThreeStars);
        var screen = game.OpenCampaignStage(act: 1, slot: 1, stars: 3);
        screen.OnClickAutoSelectHero();
        game.RunSeconds(1);
        // Taken after team selection has opened and before the series starts, so that the
        // difference at the end is the cost of the series alone.
        var stamina = In(game, player => player.Amount(Currency.Stamina));

        game.Tap("ContinuousBackgroundContainer").RunFrames(2);
        // The first opening explains the two tabs under a cover, which a tap takes away.
        var notice = game.WaitFor<ContinuousBackgroundPopup>().OneTimeNotice_;
        Assert.True(notice.Node.IsLive);
        game.Tap(notice).RunSeconds(1);
        Assert.False(notice.Node.IsLive);
        var form = game.WaitFor<ContinuousGameConditionPanel>();
        // The form opens at the most: a step further would do nothing, so plus and the most are greyed.
        Assert.Equal(
            (true, false, false),
            (form.MinusButton.IsInteractable, form.PlusButton.IsInteractable, form.MaxButton.IsInteractable)
        );
        // Two lies below the most, so plus and the most must come alive again.
        form.TargetPlayCountSlider.Value = 2;
        Assert.True(form.PlusButton.IsInteractable && form.MaxButton.IsInteractable);
        // With both other stop conditions off, the series is left to end by its play count, which
        // is the message awaited at the end.
        form.WhenMaxLevelToggle.IsOn = false;
        form.WhenGetRewardToggle.IsOn = false;
        game.Tap(form.GameStartButton);
        // A second tap of the form's start in the same moment starts nothing more.
        form.GameStartButton.Press();

        FightToTheEnd(game);
        game.RunUntil(
            () => Battle_Panel_Result.InstanceOrNull?.RepeatCounter is { Node.IsLive: true },
            60,
            "the counter"
        );
        // The count stands at 1 while the result of the first battle is shown and becomes 2 with
        // the restart, which is what the next wait looks for.
        Assert.Equal(1, MyAccountInfo.Instance.CurrentCampaignContinuousGamePlayCount);
        // Runs while the counter is on screen, and restores the account before the series goes on.
        SeekingGoldShowsItsCountOnce(game);
        game.RunUntil(() => MyAccountInfo.Instance.CurrentCampaignContinuousGamePlayCount == 2, 30, "the restart");

        FightToTheEnd(game);
        game.RunUntil(
            () => TestDialogs.Messages.Contains("CampaignContinuousGameStopped_ByMaxPlayCount"),
            60,
            "the series' end"
        );
        game.Tap("OK");
        // The exit button must be ready before the counter is looked at, so that its absence
        // belongs to the finished result and not to a screen still building up.
        game.AwaitTappable("_exitButton");
        Assert.False(Battle_Panel_Result.Instance.RepeatCounter.Node.IsLive);
        game.LeaveResult().AwaitLobby();
        // The price comes from the table row of the stage on screen. At a cost of 6, for example,
        // two plays must leave exactly 12 less stamina, so a double start would show here.
        var cost = Tables.PveGameInfo.Get(screen.PveGameInfo!["Index"].Value, "StaminaCost").AsInt;
        Assert.Equal(stamina - 2 * cost, In(game, player => player.Amount(Currency.Stamina)));
        Assert.Empty(Inspection.Faults());
    }

    // Were the series seeking gold, the counter would show the gold gathered against the gold sought beside the
    // coin, and the coin would carry no count of its own to say the same again.
    static void SeekingGoldShowsItsCountOnce(TestGame game)
    {
        var account = MyAccountInfo.Instance;
        // Both values are kept so that the running series can be given back what it had.
        var (condition, gathered) = (
            account.CurrentCampaignContinuousGameConditionInfo,
            account.CurrentCampaignContinuousGameRewardCount
        );
        // The with expression makes a changed copy, so the kept condition stays as it was and can
        // be restored.
        account.CurrentCampaignContinuousGameConditionInfo = condition with
        {
            GetReward = true,
            RewardInfo = new JSONClass
            {
                ["Type"] = "Gold",
                ["Index"] = "",
                ["Count"] = 3000,
            },
        };
        account.CurrentCampaignContinuousGameRewardCount = 1200;
        var counter = Battle_Panel_Result.Instance.RepeatCounter;
        // Switching the node off and on shows the counter anew, this time with the values just set
        // on the account.
        counter.Node.IsActive = false;
        counter.Node.IsActive = true;
        game.RunFrames(2);
        // The icon's own count must be off, since the text already gives both numbers.
        Assert.Equal(
            ("1,200/3,000", false),
            (Plain(counter.TargetRewardInfo.Value), counter.TargetRewardIcon.Count.IsEnabled)
        );
        (account.CurrentCampaignContinuousGameConditionInfo, account.CurrentCampaignContinuousGameRewardCount) = (
            condition,
            gathered
        );
        // Shown anew once more, now with the restored values, so the series does not go on under
        // the borrowed gold figures.
        counter.Node.IsActive = false;
        counter.Node.IsActive = true;
    }

    /// <summary>
    /// Translates the text and then strips its markup. The match is lazy and ends at the nearest
    /// closing bracket: "&lt;b&gt;1,200&lt;/b&gt;/3,000" becomes "1,200/3,000", where a greedy
    /// match would swallow the 1,200 as well.
    /// </summary>
    static string Plain(string text) => Regex.Replace(CustomText.translateText(text), "<.*?>", "");

    /// <summary>
    /// A player without a stack of tickets counts as having 0.
    /// </summary>
    static int Tickets(Player player) =>
        player.Belongings.Products.Find(stack => stack.Index == GameReadyPanel.CampaignTicket)?.Count ?? 0;

    [Fact]
    public void Tickets_chosen_on_team_selection_clear_the_stage_at_once_and_show_what_they_brought()
    {
        using var game = TestGame.InLobby(ThreeStars);
        var screen = game.OpenCampaignStage(act: 1, slot: 1, stars: 3);
        screen.OnClickAutoSelectHero();
        game.RunSeconds(1);
        var tickets = In(game, Tickets);

        game.Tap("ClearTicketContainer").RunFrames(2);
        var count = game.WaitFor<ContinuousCampaignClearTicketConditionPopup>();
        // The popup opens at the full number of tickets, so both halves of the text are the same.
        Assert.Equal(
            (tickets, $"{tickets}/{tickets}"),
            ((int)count.TargetPlayCountSlider.Value, count.TargetPlayCountText.Value)
        );
        Assert.False(count.PlusButton.IsInteractable || count.MaxButton.IsInteractable);
        // One is the lower end: minus goes grey while the other two buttons come alive.
        count.TargetPlayCountSlider.Value = 1;
        Assert.Equal(
            (false, true, true),
            (count.MinusButton.IsInteractable, count.PlusButton.IsInteractable, count.MaxButton.IsInteractable)
        );
        // Two clears are what the title, the table of rewards and the remaining tickets are
        // measured against below.
        count.TargetPlayCountSlider.Value = 2;
        game.Tap(count.GameStartButton);

        var result = game.WaitFor<BackgroundPlayCompletePopup>();
        game.RunSeconds(1);
        Assert.Equal("2 clears with tickets", result.PlayCountAndTimeText.Value);
        // Two clears leave the account at its level, which the changes then do not name: the line still shows it.
        var (level, exp) = In(game, player => (player.Profile.Level, player.Profile.Exp));
        Assert.True(result.LevelBlock.IsLive);
        Assert.Equal($"{level}", result.LevelText.Value);
        // The gauge is the share of the level's required experience, compared to three decimals.
        // The cast comes before the division because whole numbers would cut it down: 50 of 200
        // gives 0.25, not 0.
        Assert.Equal(
            (float)exp / Tables.UserLevelInfo.Get($"{level}", "ExpRequired").AsInt,
            result.ExpGauge.FillAmount,
            3
        );
        game.Tap(result.ShowRewardButton);
        game.WaitFor<BackgroundPlayRewardPopup>();

        Assert.Equal(tickets - 2, In(game, Tickets));
        Assert.Empty(Inspection.Faults());
    }

    [Fact]
    public void A_company_sent_away_fights_by_the_clock_and_is_collected_from_the_campaign()
    {
        using var game = TestGame.InLobby(ThreeStars);
        var screen = game.OpenCampaignStage(act: 1, slot: 1, stars: 3);
        screen.OnClickAutoSelectHero();
        game.RunSeconds(1);
        game.Tap("ContinuousBackgroundContainer").RunFrames(2);
        var popup = game.WaitFor<ContinuousBackgroundPopup>();
        game.Tap(popup.OneTimeNotice_).RunSeconds(1);
        game.Tap(popup.BackgroundTab).RunFrames(2);
        var chooser = popup.BackgroundPlayStartPanel_;
        Assert.True(chooser.bEnableStart);
        // The count is left as the chooser proposes it and kept here, because the clock's advance
        // and the number of battles in the result both depend on it.
        var plays = chooser.CountSlider.Value;
        game.Tap(chooser.StartButton);
        game.RunUntil(
            () => MyAccountInfo.Instance.CampaignBackgroundPlay.Value.Peek("Started").AsBool,
            10,
            "the order"
        );
        game.RunSeconds(1);
        // Sending the company away must also close team selection; a missing panel and one that is
        // no longer live both pass.
        Assert.False(GameReadyPanel.InstanceOrNull is { Node.IsLive: true });

        // A second company cannot go away while the first is out, and the refusal says so in words of its own.
        HTTPNetworkManager
            .Instance.Campaign_BackgroundPlayStart_AsObservable(
                "Easy",
                1,
                2,
                GameReadyPanel.TeamForServer(chooser.SelectedHeroes),
                1
            )
            .Watch(_ => { }, _ => { });
        game.RunUntil(() => TestDialogs.Messages.Contains("nw_CAMPAIGN_AlreadyStarted"), 10, "the refusal");
        // The last message window found is taken as the refusal, and its texts are compared before
        // OK is pressed and the window goes.
        var refusal = Scenes.FindAll<MessageWindow>()[^1].Node.GetAllBelow<CustomText>().Select(text => text.Value);
        Assert.Contains(Tables.TranslationString.Get("BackgroundPlay_Refused_AlreadyAway"), refusal);
        TestDialogs.PressOk();

        game.Tap("LocationSignCampaign");
        var state = game.WaitFor<BackgroundPlayStatePanel>();
        game.RunSeconds(1);
        // While the run lasts it can be stopped but not collected.
        Assert.True(state.StopButton.Node.IsLive && !state.CompleteButton.Node.IsLive);
        EpisodeBackgroundPlayJourneys.SidesStayApart(game, state);

        // Moves the clock one second past the last play, so the run is complete without waiting in
        // real time.
        game.Clock.Advance(TimeSpan.FromSeconds(chooser.SecondsPerPlay * plays + 1));
        game.RunSeconds(2);
        game.Tap(state.CompleteButton);
        var result = game.WaitFor<BackgroundPlayCompletePopup>();
        game.RunSeconds(1);
        Assert.StartsWith($"{plays} battles", result.PlayCountAndTimeText.Value, StringComparison.Ordinal);
        // The run's title keeps the difficulty apart from the stage's name, as the popup that sent it away did.
        var stage = Util.GetTs(screen.PveGameInfo!["Name"].Value.Trim('{', '}'));
        // Looked up by its path under the result popup, because other windows may have a Title as
        // well.
        var title = game.Find<CustomText>("PopupWindow(Clone)_BackgroundPlayCompletePopup/Title").Value;
        Assert.Equal($"Easy – {stage}: Run Complete", Plain(title));
        // Collecting must end the run in the world too, not just close it on screen.
        Assert.False(In(game, player => player.State<BackgroundPlays>().CampaignBackgroundPlay.Started));
        game.Tap(result.ShowRewardButton);
        game.WaitFor<BackgroundPlayRewardPopup>();
        Assert.Empty(Inspection.Faults());
    }
}
