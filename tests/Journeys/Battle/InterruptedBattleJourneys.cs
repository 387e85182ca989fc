using Verdanel.Client.Battle;

namespace Verdanel.Journeys;

/// <summary>Battles that do not run straight from their start to their end.</summary>
public sealed class InterruptedBattleJourneys : IDisposable
{
    readonly TestGame game = TestGame.InLobby();

    public InterruptedBattleJourneys() => game.Spar(1).AwaitTurn();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_surrender_in_the_middle_of_a_skill_leaves_nothing_behind_for_the_next_battle()
    {
        game.GiveOrder().RunFrames(10);
        HTTPNetworkManager.Instance.Surrender_AsObservable().Watch();
        game.LeaveResult();
        game.AwaitLobby();
        Assert.Equal(1, Time.Scale);

        game.Spar(2);
        AssertPlaysOn();
    }

    [Fact]
    public void A_refused_order_leads_back_to_the_same_turn()
    {
        var order = game.Simulator.Suggest();
        game.GiveOrder(order with { TargetPosition = "A_CENTER" });

        RejoinBy("OK");

        Assert.Equal(order, game.Simulator.Suggest());
        AssertPlaysOn();
    }

    [Fact]
    public void A_battle_is_taken_up_again_after_a_restart()
    {
        game.GiveOrder().AwaitTurn();
        game.Relaunch();
        game.Launch().PassTitle();

        RejoinBy("Yes");

        AssertPlaysOn();
    }

    [Fact]
    public void An_order_whose_outcome_is_lost_with_the_socket_is_caught_up_with()
    {
        game.CutSocket();
        game.GiveOrder();

        RejoinBy("OK");

        AssertPlaysOn();
    }

    [Fact]
    public void A_rejoin_that_goes_unanswered_offers_to_try_again()
    {
        game.Wire.Hold("/game/rejoin");
        BattleSceneManager.Instance.RetryJoinRoom();
        game.RunUntil(() => TestDialogs.Messages.Contains("ServerNoResponseAndRejoin"));

        game.Wire.Release("/game/rejoin");
        RejoinBy("OK");
    }

    [Fact]
    public void A_rejoin_in_the_middle_of_a_batch_drops_the_rest_of_it()
    {
        var progress = BattleProgressManager.Instance;
        game.GiveOrder();
        game.RunUntil(() => progress.BattleProgressRunning);

        BattleSceneManager.Instance.RetryJoinRoom();

        Assert.False(progress.BattleProgressRunning);
        game.RunUntil(() => MyRoomInfo.Instance.IsRejoin);
        AssertPlaysOn();
    }

    [Fact]
    public void A_batch_plays_on_past_an_unknown_command_and_an_unknown_unit()
    {
        var progress = BattleProgressManager.Instance;
        var hasReachedItsEnd = false;
        BattleProgressManager.MicroCmds_EndOrder_Handler += OnEndOrder;
        var now = game.Simulator.Suggest().Time;
        var batch = new JSONArray();
        foreach (var command in new[] { "Juggle", "Damage", "Die", "EndOrder" })
            batch.Add(
                new JSONClass
                {
                    ["Cmd"] = command,
                    ["Time"] = now,
                    ["HeroId"] = "nobody",
                    ["TargetHeroId"] = "nobody",
                }
            );

        progress.Enqueue("MicroCmds", batch);
        game.RunUntil(() => !progress.BattleProgressRunning);

        BattleProgressManager.MicroCmds_EndOrder_Handler -= OnEndOrder;
        foreach (var command in new[] { "Juggle", "Damage", "Die" })
            game.ExpectError($"invalid HeroId. -> {command}");
        Assert.True(hasReachedItsEnd);
        AssertPlaysOn();

        void OnEndOrder(JSONNode _) => hasReachedItsEnd = true;
    }

    [Fact]
    public void A_listener_that_throws_between_the_commands_stops_no_playback()
    {
        var heard = 0;
        BattleProgressManager.BattleProgressStart_Handler += Throw;
        BattleProgressManager.BattleProgressStart_Handler += Hear;
        BattleProgressManager.BattleProgressEnd_Handler += ThrowAtTheEnd;
        try
        {
            AssertPlaysOn();
        }
        finally
        {
            BattleProgressManager.BattleProgressStart_Handler -= Throw;
            BattleProgressManager.BattleProgressStart_Handler -= Hear;
            BattleProgressManager.BattleProgressEnd_Handler -= ThrowAtTheEnd;
        }
        Assert.True(heard > 0);
        game.ExpectError("a listener at the start");
        game.ExpectError("a listener at the end");

        static void Throw(int batches) => throw new InvalidOperationException("a listener at the start");
        void Hear(int batches) => heard++;
        static void ThrowAtTheEnd() => throw new InvalidOperationException("a listener at the end");
    }

    [Theory]
    [InlineData(MyEnum.GAME_MODE.Campaign, false, "result")]
    [InlineData(MyEnum.GAME_MODE.GuildWar, false, "result")]
    [InlineData(MyEnum.GAME_MODE.Episode, false, "result")]
    [InlineData(MyEnum.GAME_MODE.EventTimeRift, false, "result")]
    [InlineData(MyEnum.GAME_MODE.Raid, true, "result")]
    [InlineData(MyEnum.GAME_MODE.Raid, false, "bidding")]
    [InlineData(MyEnum.GAME_MODE.NONE, false, "")]
    public void A_game_that_ended_while_away_opens_the_screen_of_its_end(
        MyEnum.GAME_MODE mode,
        bool biddingEnd,
        string shown
    )
    {
        MyRoomInfo.Instance.GameMode = mode;
        var ended = JSON.Parse($"{{ GameEnd: true, BiddingEnd: {(biddingEnd ? "true" : "false")} }}");

        BattleProgressManager.Instance.OnCompleteSetStage(ended);

        Assert.True(BattleProgressManager.Instance.GameEnd);
        var opened =
            Battle_Panel_Result.ExitRequested.Value ? "result"
            : Battle_Panel_Bid.InstanceOrNull is { Node.IsActive: true } ? "bidding"
            : "";
        Assert.Equal(shown, opened);
    }

    void RejoinBy(string button)
    {
        game.AwaitTappable(button).Tap(button);
        game.RunUntil(() => MyRoomInfo.Instance.IsRejoin);
    }

    void AssertPlaysOn()
    {
        for (var turn = 0; turn < 2; turn++)
        {
            Assert.True(game.AwaitTurn());
            Field.AssertAgreesWith(game.Simulator);
            game.GiveOrder();
        }
    }
}
