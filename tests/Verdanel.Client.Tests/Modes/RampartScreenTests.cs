/*
 * Drives the rampart and siege panels through a scripted server and checks both what they show and
 * which requests they send. A test scripts its answers first, then creates the panel, lets the
 * pending work settle and only then looks at the result. Failed reads, refused actions and
 * countdowns are covered this way, with the request counts showing whether a panel asked again or
 * held back. The rampart tests share one reply and the siege tests another, which some tests alter
 * by replacing pieces of its text.
 */
using Verdanel.Client.Modes;
using Verdanel.Client.Tests.Net;
using Verdanel.Engine.UI;
using Verdanel.TestKit;

namespace Verdanel.Client.Tests.Modes;

/// <summary>The rampart's and the siege's screens against a scripted server, where its replies fail or come late.</summary>
public sealed class RampartScreenTests : NetRig
{
    /// <summary>
    /// No spots, so the rampart is empty, and one dead hero whose revival lies so far ahead that
    /// its countdown cannot end during a test.
    /// </summary>
    const string Rampart =
        """{"data":{"Spots":[],"DifficultyLevel":1,"UnlockedDifficultyLevel":1,"UsedUnlockedDifficultyLevel":0,"DailyDiscoverCount":0,"DeadHeroes":[{"HeroId":"h1","ReviveAt":"2099-01-01T00:00:00Z"}]}}""";
    const string Ticket = """{"Products":[{"Type":"RampartTicket","Id":"t","Index":"RampartTicket","Count":2}]}""";

    /// <summary>
    /// xUnit builds a new instance for each test, so content and atlases are set up before every
    /// panel is created.
    /// </summary>
    public RampartScreenTests() => Engine.WithContent().WithAtlases();

    [Fact]
    public void A_failed_read_after_a_battle_still_takes_the_loading_screen_away_and_a_later_call_reads_again()
    {
        Server.Answer("/rampart", """{"err":"ServerBusy"}""");
        // The loading screen is put up by hand, as it would stand after a battle. The panel has to
        // take it down although its own read is answered with an error.
        LoadingScreenHolder.Instance.LoadingPanel.IsActive = true;

        var rampart = Create<RampartPanel>();
        Settle();
        PressOk();

        Assert.False(LoadingScreenHolder.Instance.IsLoadingScreenHolderOn());
        Server.Answer("/rampart", Rampart);
        // The failed read must not block a later one. This call sends the second request, and the
        // count of two below includes the one that failed.
        rampart.UpdateData(-1);
        Settle();
        Assert.Equal(2, Server.RequestsTo("/rampart").Count);
        Assert.True(rampart.HasRampartData);
        Assert.True(rampart.DeadHeroes.Value.ContainsKey("h1"));
    }

    [Fact]
    public void Until_a_read_has_answered_scouting_and_a_change_of_items_do_nothing()
    {
        Server.Answer("/rampart", """{"err":"ServerBusy"}""");
        var rampart = Create<RampartPanel>();
        Settle();
        PressOk();

        // The account now holds tickets, but the panel has no rampart data yet. Both the account
        // change and the press must pass without an alarm, a message or a popup.
        Account.SetMyAccount(JSON.Parse(Ticket), true);
        rampart.ExploreEnemyButton.Press();
        Settle();

        Assert.False(rampart.ExploreRedAlarmImage.IsActive);
        Assert.Empty(Messages);
        Assert.False(DialogManager.Instance.IsAnyPopupOpened());

        Server.Answer("/rampart", Rampart);
        rampart.UpdateData(-1);
        Settle();
        // The same kind of account change as before, with 3 tickets in place of 2. Now that a read
        // has answered, it lights the alarm, which shows that the missing data was what held it
        // back.
        Account.SetMyAccount(JSON.Parse(Ticket.Replace("\"Count\":2", "\"Count\":3")), true);
        Settle();
        Assert.True(rampart.ExploreRedAlarmImage.IsActive);
    }

    [Fact]
    public void An_empty_rampart_calls_for_scouts_with_a_glow_drawn_behind_the_button_not_over_its_label()
    {
        Server.Answer("/rampart", Rampart);
        var rampart = Create<RampartPanel>();
        Settle();

        var glow = rampart.ExploreEnemyEffect!;
        var button = rampart.ExploreEnemyButton.Node;
        Assert.True(glow.IsLive);
        // Drawn in the tree's order: the glow must come before the button and everything on it.
        Assert.Equal(button.Parent, glow.Parent);
        // Sibling indices can only be compared under one parent, which is why the parents are
        // checked first.
        Assert.True(glow.SiblingIndex < button.SiblingIndex);
    }

    [Fact]
    public void A_fallen_heros_countdown_reads_the_rampart_once_it_ends_but_not_when_it_starts_at_zero()
    {
        Server.Answer("/rampart", Rampart);
        Create<RampartPanel>();
        Settle();
        // The account must hold hero w before the overlay asks for it by that id. The same id keys
        // the dead heroes given to the overlay below.
        Account.SetMyAccount(JSON.Parse("{Heroes: [{Id: w, Index: cindra, Level: 5, EvolveGrade: 3}]}"), true);
        var selection = Create<StandInTeamSelection>();
        selection.GameMode = MyEnum.GAME_MODE.Rampart;
        selection.Node.AddChild(Layouts.Make(out HeroIconAddOnForGameReady overlay));
        overlay.HeroData = Account.GetHeroData("w");
        overlay.Init();
        // The server's clock a little behind the client's: the hero is still fallen, its time already up.
        overlay.InitForRampart(new() { ["w"] = Dead(Now().AddSeconds(-1)) });
        // Three seconds is longer than either countdown in this test, so a request that a
        // countdown would cause has been sent by then. The single one here is the panel's own
        // first read; a second would mean that a time already up had triggered a read.
        Engine.RunSeconds(3);
        Settle();
        Assert.Single(Server.RequestsTo("/rampart"));

        // This countdown starts above zero and ends after 1.5 of the 3 seconds run, so it adds one
        // read to the first.
        overlay.InitForRampart(new() { ["w"] = Dead(Now().AddSeconds(1.5)) });
        Engine.RunSeconds(3);
        Settle();
        Assert.Equal(2, Server.RequestsTo("/rampart").Count);
    }

    /// <summary>
    /// Finds the clock that the countdown itself uses, so the test need not know its offset. The
    /// remaining time is the revival time minus now, so taking it from the same revival time leaves
    /// now: if the clock says 2030, about minus 30 years remain, and 2000 less that is 2030.
    /// </summary>
    static DateTime Now() =>
        new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc)
        - HeroIconAddOnForGameReady.GetRemainTimeToReviveInRampart("2000-01-01T00:00:00Z");

    /// <summary>
    /// Milliseconds are kept because the test works with offsets of 1 and 1.5 seconds; whole
    /// seconds would cut off up to a second and could turn a short countdown into one already over.
    /// </summary>
    static JSONNode Dead(DateTime reviveAt) =>
        new JSONClass { ["HeroId"] = "w", ["ReviveAt"] = reviveAt.ToString("yyyy-MM-ddTHH:mm:ss.fffZ") };

    [Fact]
    public void A_refused_fog_clearing_makes_the_spots_touchable_again_and_shows_the_step_as_it_was()
    {
        Server.Answer("/siege", Siege);
        Server.Answer("/siege/spot/fog/clear", """{"err":"NotClearableSiegeFog"}""");
        var siege = Create<SiegePanel>();
        siege.OnEnableAfter_ByPanelLayerManager();
        Settle();
        var first = siege.GetSiegeStepItem(1, 1)!;
        Assert.Equal(SiegeStepItem.SIEGE_STATE.Clearable, first.SiegeState);

        first.OnClick();
        // Two frames are enough to see the spots blocked while the clearing is under way. The 1.2
        // seconds after that let it run on to the refusal.
        Engine.RunFrames(2);
        Assert.False(siege.AreSpotsTouchable);
        Engine.RunSeconds(1.2);
        Settle();
        PressOk();

        Assert.True(siege.AreSpotsTouchable);
        Assert.True(first.Fog.IsActive && first.SearchIcon.IsActive);
        Assert.False(first.FogAnimator.IsActive);
        // One request, so the refusal is not followed by a second try.
        Assert.Single(Server.RequestsTo("/siege/spot/fog/clear"));
    }

    [Fact]
    public void The_keep_stays_fogged_until_a_line_is_won_to_its_end_and_a_won_step_shows_its_reward_alone_and_a_reset_waits_for_the_rewards()
    {
        Server.Answer("/siege", Siege);
        var siege = Create<SiegePanel>();
        siege.OnEnableAfter_ByPanelLayerManager();
        Settle();
        var keep = siege.GetSiegeStepItem(0, 1)!;
        Assert.Equal(SiegeStepItem.SIEGE_STATE.Fogged, keep.SiegeState);
        Assert.True(siege.FinalRewardUIs.IsActive);
        // Not earned yet: the claim stands locked on a dark plate, with what earns it under it.
        Assert.Equal((true, true), (siege.FinalRewardPadlock.IsActive, siege.FinalRewardClosedCaption.IsActive));
        Assert.Equal(Theme.SpriteOf(Skin.Well), siege.ReceiveFinalRewardButton.Node.Get<Image>()!.Sprite);

        // Turns the fogged reply into a won one: step 2 becomes step 4 with its reward ready and
        // its fog gone, the final reward becomes ready, and step 1 loses its fog but has no reward
        // yet. Replace changes nothing when its text is not found, so these pieces must match the
        // Siege constant to the letter.
        var won = Siege
            .Replace(
                """{"Line":1,"Step":2,"Reward":"Disabled","Fog":true""",
                """{"Line":1,"Step":4,"Reward":"Enabled","Fog":false"""
            )
            .Replace("\"Reward\":\"Disabled\",\"Spots\"", "\"Reward\":\"Enabled\",\"Spots\"")
            .Replace(
                """{"Line":1,"Step":1,"Reward":"Disabled","Fog":true""",
                """{"Line":1,"Step":1,"Reward":"Disabled","Fog":false"""
            );
        // UpdateUI takes the content under "data", not the whole reply, and the new state is
        // applied without asking the server.
        siege.UpdateUI(JSON.Parse(won)["data"]);
        Assert.Equal(SiegeStepItem.SIEGE_STATE.Clearable, keep.SiegeState);
        // One reward from the won step 4 and one from the siege as a whole.
        Assert.Equal(2, siege.ReceivableRewardCount);
        Assert.Equal((false, false), (siege.FinalRewardPadlock.IsActive, siege.FinalRewardClosedCaption.IsActive));
        Assert.Equal(Theme.SpriteOf(Skin.PlainButton), siege.ReceiveFinalRewardButton.Node.Get<Image>()!.Sprite);
        // A step to play shows its foe on the cleared ground; a won one shows the ground and its reward.
        var (play, last) = (siege.GetSiegeStepItem(1, 1)!, siege.GetSiegeStepItem(1, 4)!);
        Assert.Equal(SiegeStepItem.SIEGE_STATE.Play, play.SiegeState);
        Assert.Equal(
            (true, true, true),
            (play.Cleared.IsActive, play.MasterIcon.Node.IsActive, play.RewardMagicgem.Node.IsActive)
        );
        Assert.Equal(
            (true, false, true),
            (last.Cleared.IsActive, last.MasterIcon.Node.IsActive, last.RewardMagicgem.Node.IsActive)
        );

        // With those two rewards still to be taken, the reset ends in a message and no request
        // leaves.
        siege.OnClickReset();
        Settle();
        Assert.Equal(["nw_USER_SiegeResetNeedReceiveReward"], Messages);
        Assert.Empty(Server.RequestsTo("/siege/reset"));
    }

    [Fact]
    public void A_reset_that_loses_the_won_steps_is_asked_on_a_danger_yes_beside_a_plain_no_and_yes_resets()
    {
        Server.Answer("/siege", Siege);
        Server.Answer("/siege/reset", Siege);
        var siege = Create<SiegePanel>();
        siege.OnEnableAfter_ByPanelLayerManager();
        Settle();

        // In the unaltered reply no reward is ready, so the reset gets as far as the question. The
        // request must wait for the yes, hence the check for none before it and for one after.
        siege.OnClickReset();
        Settle();
        var window = Assert.Single(Scenes.FindAll<MessageWindow>());
        Assert.Equal(
            (Theme.SpriteOf(Skin.DangerButton), Theme.SpriteOf(Skin.PlainButton)),
            (window.YesButton.Node.Get<Image>()!.Sprite, window.NoButton.Node.Get<Image>()!.Sprite)
        );
        Assert.Empty(Server.RequestsTo("/siege/reset"));

        window.OnClickYes();
        Settle();
        Assert.Single(Server.RequestsTo("/siege/reset"));
    }

    [Fact]
    public void The_allies_stand_from_the_top_of_their_column_each_below_the_one_before_after_every_refresh()
    {
        // Puts two allies into the empty list, the least that shows the spacing between
        // neighbours.
        Server.Answer(
            "/siege",
            Siege.Replace("\"AllyGodHeroIndices\":[]", "\"AllyGodHeroIndices\":[\"posy\",\"borrim\"]")
        );
        var siege = Create<SiegePanel>();
        siege.OnEnableAfter_ByPanelLayerManager();
        Settle();
        Engine.RunFrames(2);
        // A refresh builds the column anew in the places of the old one.
        siege.RequestSiege();
        Settle();
        Engine.RunFrames(2);

        // Still two after the second read: the old icons must be gone, or the column would hold
        // four.
        var gods = siege.GodIconsContainer.Children.ToList();
        Assert.Equal(2, gods.Count);
        var top = siege.GodIconPosition.Position.Y;
        var (first, second) = (gods[0].Box.Bounds, gods[1].Box.Bounds);
        Assert.Equal(top, first.Top, 1);
        // Y grows upwards here, so the next icon's top is the bottom of the one before less the
        // gap.
        Assert.Equal(first.Bottom - SiegePanel.GOD_ICON_SPACE, second.Top, 1);
        // The column is as tall as its two gods, with no empty band below them.
        Assert.Equal(2 * (first.Height + SiegePanel.GOD_ICON_SPACE), siege.GodColumn.Box.Size.Y, 1);
    }

    const string Siege = """
        {"data":{"Act":1,"DailyResetCount":0,"HeroStatuses":[],"AllyGodHeroIndices":[],"Reward":"Disabled","Spots":[
          {"Line":1,"Step":1,"Reward":"Disabled","Fog":true,"EnemyPlayer":{"Nickname":"Tansy","Level":12,"SelectedHeroes":[{"Index":"posy"}]}},
          {"Line":1,"Step":2,"Reward":"Disabled","Fog":true,"EnemyPlayer":{"Nickname":"Oak","Level":12,"SelectedHeroes":[{"Index":"borrim"}]}},
          {"Line":0,"Step":1,"Reward":"Disabled","Fog":true,"EnemyPlayer":{"Nickname":"Keep","Level":12,"SelectedHeroes":[{"Index":"morvath"}]}}]}}
        """;
}
