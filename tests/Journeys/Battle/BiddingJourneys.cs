/*
 * Checks the bidding for spoils, the result and the arena match by feeding the client scripted
 * messages on top of a sparring battle. The constructor starts that battle and holds the exit and
 * force-end requests, so Wire.Held tells how often the client has asked the world to finish.
 * OpenBidding must run before the bidding panel is used, because it supplies the rewards and the
 * end time. One Push sends a named message through the world, and the other hands commands
 * straight to the bidding panel.
 */
using System.Globalization;
using Verdanel.Client.Battle;

namespace Verdanel.Journeys;

/// <summary>What follows a raid or a game that the world ends by itself, from scripted pushes over a battle's stage.</summary>
public sealed class BiddingJourneys : IDisposable
{
    /// <summary>
    /// Three rewards make three cards, so the slots that a command can name run from 0 to 2.
    /// </summary>
    const string Rewards =
        "[{Type:Gold,Count:500},{Type:EvolveMaterial,Index:Crystal1,Count:2},{Type:Hero,Index:posy_1,Count:1}]";

    readonly TestGame game = TestGame.InLobby();

    public BiddingJourneys()
    {
        // The battle must be under way before the requests are held, since the tests lay their
        // messages over its stage.
        game.Spar(1).AwaitTurn();
        game.Wire.Hold("/game/exit");
        game.Wire.Hold("/game/bidding/force-end");
    }

    public void Dispose() => game.Dispose();

    static Battle_Panel_Bid Panel => Battle_Panel_Bid.Instance;

    static string Me => MyAccountInfo.Instance.Nickname.Value;

    [Fact]
    public void A_claim_marks_its_card_and_allows_no_second_choice()
    {
        OpenBidding(secondsAgo: 0);
        Assert.Equal("Claim one of the spoils, or pass.", Panel.ChoiceHint.Value);

        // Beside the player's own claim on slot 1 come a bid from Stranger, which must leave card
        // 0 without a name, and a Fly command, which must do no harm.
        Push($"[{{Cmd:Bid,Nickname:{Me},BiddingSlot:1}},{{Cmd:Bid,Nickname:Stranger,BiddingSlot:0}},{{Cmd:Fly}}]");

        var cards = Cards();
        // The card shows the nickname as literal text, so any markup characters in it are not read
        // as markup.
        Assert.Equal(Markup.Literal(Me), cards[1].NicknameTexts[0].Value);
        Assert.Equal("", cards[0].NicknameTexts[0].Value);
        Assert.True(cards[1].SelectedImage.IsActive);
        Assert.All(cards, card => Assert.False(card.BidButton.IsInteractable));
        Assert.False(Panel.GiveUpToBidButton.IsInteractable);
        Assert.Equal("Chosen", Panel.BidMemberListItems[0].BidStateText.Value);
        // The greyed buttons say what they wait for.
        Assert.StartsWith("Your claim is in.", Panel.ChoiceHint.Value);
        // A claim alone must not ask the world to end the bidding.
        Assert.Equal(0, game.Wire.Held);
    }

    [Fact]
    public void The_end_is_told_once_with_what_the_player_won()
    {
        OpenBidding(secondsAgo: 0);
        Push($"[{{Cmd:Bid,Nickname:{Me},BiddingSlot:1}},{{Cmd:GetBiddingReward,Nickname:{Me},RewardSlot:1}}]");
        // Slot 9 lies beyond the three cards and Nobody is not in the party; neither may mark a
        // card or raise an error.
        Push(
            $"[{{Cmd:GetBiddingReward,Nickname:{Me},RewardSlot:9}},{{Cmd:GetBiddingReward,Nickname:Nobody,RewardSlot:0}}]"
        );

        // The end is announced twice, and an empty push follows, to show that the request and the
        // reward popup still come once.
        Panel.SetBidInfo_ByBiddingEnd();
        Panel.SetBidInfo_ByBiddingEnd();
        Push("[]");
        game.RunUntil(() => Scenes.FindAll<CommonRewardComplexPopup>().Count > 0);
        // Runs on after the first popup, so that a second one would have time to appear before
        // they are counted.
        game.RunSeconds(3);

        Assert.Equal(1, game.Wire.Held);
        Assert.Single(Scenes.FindAll<CommonRewardComplexPopup>());
        var cards = Cards();
        Assert.Equal("Won in a draw", cards[1].SuccessfulBidText.Value);
        Assert.False(cards[0].SuccessfulBidText.Node.IsActive || cards[2].SuccessfulBidText.Node.IsActive);
        Assert.True(Panel.ExitButton.Node.IsActive && Panel.ExitToWorldMapButton.Node.IsActive);
        // Nothing is left to decide: no greyed button stays beside the outcome, and the party's rows span the cards.
        Assert.False(Panel.ForceBidButton.Node.IsActive);
        var (row, spoils) = (
            Panel.BidMemberListItems[0].Node.Box.Bounds,
            Panel.BidCardCustomLayoutManagerMask.Box.Bounds
        );
        // The edges may differ by up to 1 on either side, which leaves room for rounding in the
        // layout.
        Assert.True(
            Math.Abs(row.Left - spoils.Left) <= 1 && Math.Abs(row.Right - spoils.Right) <= 1,
            $"{row} under {spoils}"
        );
    }

    [Fact]
    public void A_countdown_that_runs_out_asks_for_the_end_once()
    {
        // Opens with two seconds left: if the wait were 30 seconds, the game would have ended 28
        // seconds ago. OpenBidding itself runs 3.2 seconds, so the countdown runs out while the
        // panel opens.
        OpenBidding(secondsAgo: Tables.UserConfigInfo.GetInt("RaidBidWaitSeconds") - 2);

        // The extra seconds at zero would bring out a request that is repeated on every tick.
        game.RunSeconds(5);

        Assert.Equal(1, game.Wire.Held);
        Assert.Equal(TimeManager.GetLeftTimeInFormat(TimeSpan.Zero), Panel.LeftTimeToBidEndText.Value);
    }

    [Fact]
    public void An_arena_match_after_a_result_without_trophies_shows_no_change()
    {
        var matched = Battle_Panel_ArenaMatched.Instance;
        // ChangedData holds no trophies, so the match that follows has no difference to show and
        // must fall back to +0.
        matched.Init_GameExited(JSON.Parse("{RoomType:Arena,ChangedData:{}}"));
        matched.Init_GameMatched(JSON.Parse("{RoomType:Arena}"));
        game.RunFrames();

        Assert.Equal("+0", matched.ChangedTrophyCount.Value);
        Assert.True(matched.Containers.IsLive && BattleProgressManager.Instance.GameEnd);
    }

    [Fact]
    public void A_result_pushed_by_the_world_is_shown_without_asking_for_it()
    {
        Push("GameExited", "{Win:true,RoomType:Campaign,Rewards:[{Type:Gold,Count:77}],ChangedData:{Gold:1}}");

        game.AwaitTappable("_exitButton");
        Assert.Equal(
            "77",
            Scenes.FindAll<CurrencyRewardInBattleResult>().Single(line => line.Node.IsLive).CountText.Value
        );
        // The reward line shows the 77 that was won, while the account takes the new total from
        // ChangedData, here 1; the two differ so that they cannot be mixed up.
        Assert.Equal(1, MyAccountInfo.Instance.Gold.Value);

        // The battle's own end, which comes later, asks nothing more of the world.
        BattleSceneManager.Instance.ShowResult();
        game.RunSeconds(1);
        // The exit request is held, so a client that asked for the result again would show up in
        // this count.
        Assert.Equal(0, game.Wire.Held);
    }

    [Fact]
    public void A_result_whose_mode_cannot_be_read_again_is_shown_and_merged_all_the_same()
    {
        MyRoomInfo.Instance.GameMode = MyEnum.GAME_MODE.Dungeon;
        // With the world stopped, nothing more can be read from it, so the result must be shown
        // and merged from the data passed in alone.
        game.StopWorld();
        Battle_Panel_Result.Instance.StartResultRoutine(
            JSON.Parse("{Win:true,Rewards:[{Type:Gold,Count:77}],ChangedData:{Gold:5}}"),
            false
        );

        game.RunUntil(() => Battle_Panel_Result.Instance._exitButton.Node.IsLive);
        Assert.Equal(
            "77",
            Scenes.FindAll<CurrencyRewardInBattleResult>().Single(line => line.Node.IsLive).CountText.Value
        );
        Assert.Equal(5, MyAccountInfo.Instance.Gold.Value);
    }

    [Fact]
    public void An_arena_match_reads_the_trophies_before_the_change_is_merged()
    {
        // The change is pushed as a new total, before + 7, so the panel can show +7 only if it
        // compares that with the trophies held before the merge.
        var before = MyAccountInfo.Instance.ArenaData.Value["ArenaTrophy"].AsInt;
        Push("GameExited", $"{{RoomType:Arena,ChangedData:{{Arena:{{ArenaTrophy:{before + 7}}}}}}}");
        Push("GameMatched", "{RoomType:Arena}");

        game.RunUntil(() => Battle_Panel_ArenaMatched.Instance.Containers.IsLive);
        Assert.Equal("+7", Battle_Panel_ArenaMatched.Instance.ChangedTrophyCount.Value);
        Assert.Equal(before + 7, MyAccountInfo.Instance.ArenaData.Value["ArenaTrophy"].AsInt);
        // The arena match follows directly, so no battle result may be left waiting.
        Assert.False(Battle_Panel_Result.HasResult);
    }

    /// <summary>
    /// Sends the message by way of the world's player, so it reaches the client as a push. JsonNode
    /// accepts only strict JSON, hence the detour through Quoted.
    /// </summary>
    void Push(string name, string data) =>
        game.World.With(
            TestGame.Nickname,
            player => player.Push(name, System.Text.Json.Nodes.JsonNode.Parse(Quoted(data))!)
        );

    // The world writes strict JSON.
    static string Quoted(string loose) => JSON.Parse(loose).ToString();

    /// <summary>
    /// Puts the rewards into both the room's and the stage's data, parsed separately so that the
    /// two do not share nodes, and makes the player the host. The end is set back by secondsAgo on
    /// the game's own clock, so the countdown starts partly spent. The 3.2 seconds at the end let
    /// the panel open before a test reads it.
    /// </summary>
    void OpenBidding(int secondsAgo)
    {
        var info = MyRoomInfo.Instance.JRoomInfo["GameInfo"];
        (info["BiddingRewards"], info["Mode"]) = (JSON.Parse(Rewards), "Multi");
        var stage = BattleSceneManager.JStageData["GameInfo"];
        (stage["BiddingRewards"], stage["HostNickname"]) = (JSON.Parse(Rewards), Me);
        var endedAt = game.Clock.GetUtcNow().UtcDateTime.AddSeconds(-secondsAgo);
        BattleSceneManager.Instance.ShowBidding(
            new JSONClass { ["GameEndedAt"] = endedAt.ToString("o", CultureInfo.InvariantCulture) }
        );
        game.RunSeconds(3.2);
    }

    /// <summary>
    /// Skips the world and the wire, so the commands take effect on the panel before the next line
    /// of the test.
    /// </summary>
    static void Push(string commands) => Panel.SetBidInfo_ByMicroCmd(JSON.Parse(commands));

    /// <summary>
    /// Cards that are not live are left out, so the tests can use the index in the list as the
    /// slot: cards[1] belongs to BiddingSlot 1.
    /// </summary>
    static List<BidCardListItem> Cards() => Scenes.FindAll<BidCardListItem>().FindAll(card => card.Node.IsLive);
}
