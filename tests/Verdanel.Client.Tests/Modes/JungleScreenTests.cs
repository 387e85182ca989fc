/*
 * Puts jungle panels on a spawned canvas and checks what they draw and which requests they send.
 * The team tests first give the account its teams, then show a panel, let frames or seconds pass,
 * and read the widgets or the server's request log. Start times are counted back from the fake
 * clock, so a hunt's age is right at the moment its text is made and grows as the clock runs. The
 * hunts' map takes two hours, so 7300 seconds ago means ended and 60 or 600 means still running.
 */
using System.Globalization;
using Verdanel.Client.Modes;
using Verdanel.Client.Tests.Net;

namespace Verdanel.Client.Tests.Modes;

/// <summary>The jungle's list and a team's status against a scripted server, on the fake clock.</summary>
public sealed class JungleScreenTests : NetRig
{
    /// <summary>
    /// Show hangs its panel on UICanvas._Canvas, so the canvas has to be spawned before a test body
    /// runs.
    /// </summary>
    public JungleScreenTests()
    {
        Engine.WithContent().WithAtlases();
        UICanvas.Spawn();
        ScreenManagers.Spawn();
    }

    static T Show<T>()
        where T : Component, new() => UICanvas._Canvas!.Node.AddChild(Make<T>()).Get<T>()!;

    /// <summary>
    /// The time is written in the round-trip format with the invariant culture, so that the
    /// machine's own settings cannot change the text that the client reads back.
    /// </summary>
    string Hunt(int team, double secondsAgo, string reward = "", bool started = true) =>
        $$"""
            {"TeamNumber":{{team}},"JungleMapIndex":"FernHollow","Started":{{(
                started ? "true" : "false"
            )}},"Reward":"{{reward}}",
             "StartedAt":"{{(Engine.Clock.GetUtcNow() - TimeSpan.FromSeconds(secondsAgo)).UtcDateTime.ToString(
                "o",
                CultureInfo.InvariantCulture
            )}}",
             "Heroes":[{"Id":"h1","Index":"fenlis","CombatPower":1001},{"Id":"h2","Index":"corvane","CombatPower":2000}]}
            """;

    static string Jungle(params string[] teams) => $$"""{"Teams":[{{string.Join(',', teams)}}]}""";

    /// <summary>
    /// Account and server get the same teams, so a later read changes nothing by itself. A test
    /// that needs the two to disagree sets one of them on its own afterwards or does without this
    /// helper.
    /// </summary>
    void Hold(string jungle)
    {
        Account.JungleInfo.SetAndNotify(JSON.Parse(jungle));
        Server.Answer("/jungle", $$"""{"data":{{jungle}}}""");
    }

    [Fact]
    public void The_map_sale_stands_on_the_danger_plate_not_the_main_green()
    {
        var popup = Show<JungleMapBatchSellPopup>();
        Engine.RunFrames(1);
        Assert.Equal(Theme.SpriteOf(Skin.DangerButton), popup.BatchSellButton.Node.Get<Image>()!.Sprite);
    }

    [Fact]
    public void The_list_draws_each_team_in_its_state_and_lets_only_the_first_locked_one_be_hired()
    {
        // Level 25 is enough for teams 2 and 4 but not for 5 and 6, which gives two plain and two
        // red levels below.
        Account.Level.Value = 25;
        Hold(Jungle(Hunt(1, 60), Hunt(3, 9000, reward: "Enabled")));
        var list = Show<JungleTeamListPanel>();
        Engine.RunFrames(2);

        // An item's place is its team number less one. Teams 1 and 3 have records, so places 1, 3,
        // 4 and 5 are the locked ones.
        var items = list.JungleTeamItems;
        // Only the levels that the master has not reached stand in red; the hire itself is the server's to judge.
        Assert.Equal(
            [Palette.Text, Palette.Text, Palette.Bad, Palette.Bad],
            new[] { 1, 3, 4, 5 }.Select(at => items[at].LockedInfo.RequireUserLevel.Color)
        );
        Assert.True(items[0].OngoingInfo.Container.IsActive);
        Assert.True(items[2].CanReceiveRewardInfo.Container.IsActive);
        Assert.Equal(
            [true, false, false, false],
            new[] { 1, 3, 4, 5 }.Select(at => items[at].LockedInfo.CostButton_.IsInteractable)
        );
        // The hires that cannot be pressed yet say which team comes first.
        Assert.Equal(
            ["Not yet hired", "Hire Team 2 first", "Hire Team 2 first", "Hire Team 2 first"],
            new[] { 1, 3, 4, 5 }.Select(at => items[at].LockedInfo.StateText.Value)
        );
        // Neither a hunt still running nor spoils already waiting is a reason to read the jungle
        // again.
        Assert.Empty(Server.RequestsTo("/jungle"));
    }

    // Resting teams all offer a ground, but only the first one's offer is the screen's green button.
    [Fact]
    public void Only_the_first_resting_team_chooses_its_ground_on_green()
    {
        Hold(Jungle(Hunt(1, 60), Hunt(2, 0, started: false), Hunt(3, 0, started: false)));
        var list = Show<JungleTeamListPanel>();
        Engine.RunFrames(2);

        Assert.Equal(
            [Theme.SpriteOf(Skin.MainButton), Theme.SpriteOf(Skin.PlainButton)],
            new[] { 1, 2 }.Select(at => list.JungleTeamItems[at].DoNothingInfo.SelectMap.Node.Get<Image>()!.Sprite)
        );

        // Once the first has gone out, the next resting team leads.
        Hold(Jungle(Hunt(1, 60), Hunt(2, 0), Hunt(3, 0, started: false)));
        // Setting the account notifies the list that is already open, so it redraws in place
        // without being shown anew.
        Engine.RunFrames(1);
        Assert.Equal(
            Theme.SpriteOf(Skin.MainButton),
            list.JungleTeamItems[2].DoNothingInfo.SelectMap.Node.Get<Image>()!.Sprite
        );
    }

    // A server whose clock runs behind still calls the hunts out; every reply restarts both countdowns.
    [Fact]
    public void Ended_countdowns_read_the_jungle_at_most_once_a_second_and_one_refused_keeps_asking()
    {
        // The server goes on giving the same ended hunts, so each reply leaves both countdowns at
        // zero and calls for another read.
        Hold(Jungle(Hunt(1, 7300), Hunt(2, 7300)));
        Show<JungleTeamListPanel>();
        Engine.RunSeconds(5.5);

        // Five and a half seconds at one read a second make about six. If each of the two teams
        // asked for itself there would be about twice as many, which the upper bound catches.
        Assert.InRange(Server.RequestsTo("/jungle").Count, 5, 7);
    }

    [Fact]
    public void A_hunt_that_ended_while_the_list_was_closed_asks_once_and_turns_to_its_spoils()
    {
        // Here the server is ahead of the account: it has the hunt stopped with its reward
        // enabled, while the account still has it running. The first reply therefore ends the
        // asking, and the three seconds leave time for a wrong second read to show.
        Server.Answer("/jungle", $$"""{"data":{{Jungle(Hunt(1, 7300, "Enabled", started: false))}}}""");
        Account.JungleInfo.SetAndNotify(JSON.Parse(Jungle(Hunt(1, 7300))));
        var list = Show<JungleTeamListPanel>();
        Engine.RunSeconds(3);

        Assert.Single(Server.RequestsTo("/jungle"));
        Assert.True(list.JungleTeamItems[0].CanReceiveRewardInfo.Container.IsActive);
    }

    [Fact]
    public void Spoils_collected_on_the_status_screen_are_shown_though_the_read_after_them_fails()
    {
        Hold(Jungle(Hunt(1, 9000, "Enabled", started: false)));
        Server.Answer("/jungle/team/rewards/receive", """{"data":{"Rewards":[{"Type":"Gold","Count":1200}]}}""");
        // This comes after Hold, which had set a good answer for the same path, so that the read
        // following the collection fails.
        Server.Answer("/jungle", """{"err":"Broken"}""");
        var status = Show<JungleTeamStatusPanel>();
        // Init names the team to show, so it has to come before the frames in which the panel is
        // checked.
        status.Init(1);
        Engine.RunFrames(2);
        Assert.True(status.ReceiveReward.Node.IsActive);
        Assert.False(status.InstantComplete.Node.IsActive);

        status.ReceiveReward.Press();
        Settle();
        Engine.RunSeconds(1);

        // The single read proves that the failing refresh was really tried, so the rewards are
        // seen to survive it and not merely to appear because nothing was read.
        Assert.Single(Server.RequestsTo("/jungle"));
        Assert.NotEmpty(Scenes.FindAll<CommonReward>());
    }

    [Fact]
    public void A_running_hunt_shows_its_team_s_power_and_the_price_of_the_time_left()
    {
        Hold(Jungle(Hunt(1, 600)));
        var status = Show<JungleTeamStatusPanel>();
        status.Init(1);
        Engine.RunFrames(2);

        // fenlis suits the map at 1.5: 1501 + 2000. Two hours less ten minutes are left, in the third band.
        Assert.Equal("3,501", status.CombatPower.Value);
        Assert.True(status.InstantComplete.IsInteractable);
        // The price is compared with the table's own entry, so a new price does not break the
        // test, while a hunt falling into another band does.
        Assert.Equal(Tables.MagicGemCostInfo.GetCost("JungleInstant3"), status.InstantComplete.GetCost());
        Assert.False(status.ReceiveReward.Node.IsActive);
    }
}
