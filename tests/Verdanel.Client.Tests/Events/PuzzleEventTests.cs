/*
 * Follows the puzzle event's popup from its points and tokens to the gauge, the step icons and the
 * claim buttons, and the unlock popup to its reward lists. The constructor registers a running
 * event in the account, then each test opens the popup with a state made from a few numbers.
 * Claims go through a prepared server answer whose changes are merged into the popup's state. The
 * gauge and the reward split are also tested directly, where small tables make the sums easy to
 * follow.
 */
using Verdanel.Client.Events;
using Verdanel.Client.Tests.Net;

namespace Verdanel.Client.Tests.Events;

public class PuzzleEventTests : NetRig
{
    /// <summary>
    /// The same node is added to the account and later removed from it, so the test of an ending
    /// event can take out exactly this entry. Its wide time span keeps the event running whatever
    /// the clock reads.
    /// </summary>
    static readonly JSONNode Event = JSON.Parse(
        """{Id:P,What:PuzzleEvent,State:TimeLimitedActive,TimeLimitParams:{StartAt:"2000-01-01T00:00:00Z",EndAt:"2099-01-01T00:00:00Z"}}"""
    );

    public PuzzleEventTests()
    {
        Engine.WithContent().WithAtlases();
        UICanvas.Spawn();
        ScreenManagers.Spawn();
        Account.TimeEventDatas.Value.Add(Event);
    }

    /// <summary>
    /// The flag is written out by hand because a C# bool would print as True or False, with a
    /// capital. Single demands that no other popup of this type is left in the scene, so a test
    /// that opens twice must destroy the first one and let frames pass.
    /// </summary>
    PuzzleEventPopup Open(int point, int usedPoint = 0, bool unlocked = false, int normal = 0, int advanced = 0)
    {
        DialogManager.Instance.CreatePopup(
            "PuzzleEventPopup",
            "{PuzzleEvent}",
            [
                JSON.Parse(
                    $"{{Point:{point},UsedPoint:{usedPoint},AdvancedRewardsUnlocked:{(unlocked ? "true" : "false")},"
                        + $"PuzzleEventNormalToken:{normal},PuzzleEventAdvancedToken:{advanced}}}"
                ),
            ]
        );
        Engine.RunFrames(3);
        return Scenes.FindAll<PuzzleEventPopup>().Single();
    }

    /// <summary>
    /// Three thresholds take a third each, and points between two of them fill their share in
    /// proportion. 200 lies halfway from 100 to 300, so the gauge shows 1/3 + 1/6 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(50, 1 / 6f)]
    [InlineData(100, 1 / 3f)]
    [InlineData(200, 0.5f)]
    [InlineData(450, 5 / 6f)]
    [InlineData(600, 1f)]
    public void Each_threshold_takes_an_equal_share_of_the_gauge_whatever_its_distance(int p, float fill) =>
        Assert.Equal(fill, PuzzleEventPopup.GaugeFill([100, 300, 600], p), 0.0001f);

    [Fact]
    public void With_no_points_every_step_is_locked_and_nothing_can_be_taken()
    {
        var popup = Open(point: 0, normal: 9);
        Assert.Equal(0, popup.Gauge.FillAmount);
        Assert.All(popup.PuzzleEventListItems, item => Assert.True(item.NormalRewardIcons[0].Locked.IsActive));
        Assert.False(popup.ReceivePointRewardButton.IsInteractable);
        // Nine pieces do not finish the puzzle.
        Assert.False(popup.ReceiveNormalRewardButton.Node.IsActive);
        Assert.Equal("x 9", popup.NormalTokenCountText.Value);
    }

    [Fact]
    public void Points_at_a_threshold_reach_it_and_above_the_last_fill_the_gauge_and_show_the_real_points()
    {
        // Being exactly at 300 reaches the third step. The 200 points already used cover the first
        // two, so the third is open but not yet received, and three of ten equal shares fill 0.3
        // of the gauge.
        var popup = Open(point: 300, usedPoint: 200);
        var third = popup.PuzzleEventListItems[2];
        Assert.False(third.NormalRewardIcons[0].Locked.IsActive);
        Assert.False(third.NormalRewardIcons[0].Received.IsActive);
        Assert.True(popup.PuzzleEventListItems[1].NormalRewardIcons[0].Received.IsActive);
        Assert.Equal(0.3f, popup.Gauge.FillAmount, 0.0001f);
        Assert.True(popup.ReceivePointRewardButton.IsInteractable);
        // The golden track is locked whatever the points: locked, and never received.
        Assert.All(
            popup.PuzzleEventListItems,
            item =>
                Assert.Equal(
                    (true, false),
                    (item.AdvancedRewardIcons[0].Locked.IsActive, item.AdvancedRewardIcons[0].Received.IsActive)
                )
        );

        DialogManager.Instance.DestroyAllPopupWindow();
        Engine.RunFrames(2);
        // The 234 points beyond those used open no further step, so there is nothing to claim. The
        // unlock button is off because the golden track is already unlocked.
        var over = Open(point: 1234, usedPoint: 1000, unlocked: true, normal: 25);
        Assert.Equal(1f, over.Gauge.FillAmount);
        Assert.Contains("1,234", over.CurrentPointText.Value);
        Assert.False(over.ReceivePointRewardButton.IsInteractable);
        // The count shown stops at the ten pieces a puzzle needs, although 25 are held.
        Assert.Equal("x 10", over.NormalTokenCountText.Value);
        Assert.True(over.ReceiveNormalRewardButton.Node.IsActive && over.ReceiveNormalRewardButton.IsInteractable);
        Assert.False(over.UnlockAdvancedButton.IsInteractable);
    }

    [Fact]
    public void A_claim_patches_the_state_from_its_reply_and_the_pressed_button_waits_for_it()
    {
        var popup = Open(point: 300, usedPoint: 0);
        // The answer has to be in place before the press. It leaves Point out on purpose: a patch
        // must keep the old 300, while replacing the whole state would lose it.
        Server.Answer(
            "/puzzle-event/point-rewards/receive",
            """{"data":{"Rewards":[{"Type":"Gold","Count":9000}],"ChangedData":{"PuzzleEvent":{"UsedPoint":300,"PuzzleEventNormalToken":3}}}}"""
        );
        popup.ReceivePointRewardButton.Press();
        // Checked before Settle, while the reply is still pending, so that a second press cannot
        // send the claim twice.
        Assert.False(popup.ReceivePointRewardButton.IsInteractable);
        Settle();

        Assert.Equal(300, popup.State["UsedPoint"].AsInt);
        Assert.Equal(300, popup.State["Point"].AsInt);
        Assert.Equal("x 3", popup.NormalTokenCountText.Value);
        Assert.False(popup.ReceivePointRewardButton.IsInteractable);
    }

    [Fact]
    public void The_unlock_lists_the_passed_steps_golden_rewards_as_instant_each_merged_entry_with_its_own_icon()
    {
        var row = JSON.Parse(
            """
            {Index:Default,Points:[100,200,300],
             AdvancedPointRewards:[[{Type:MagicGem,Count:10},{Type:SummonTicket,Index:HeroTicket,Count:1}],
                                   [{Type:MagicGem,Count:20},{Type:SummonTicket,Index:LegendTicket,Count:1}],
                                   [{Type:MagicGem,Count:30}]],
             AdvancedUnlockRewards:[{Type:MagicGem,Count:300},{Type:SummonTicket,Index:HeroTicket,Count:2}]}
            """
        );
        // With 200 points used, the first two steps count as passed. Their gems join the unlock's
        // own, 300 + 10 + 20 = 330, and the hero tickets make 2 + 1 = 3. Tickets merge only when
        // their Index matches too, so the legend ticket stays apart. The third step's 30 gems
        // remain potential.
        var (instant, potential) = PuzzleEventUnlockAdvancedPopup.RewardsOf(row, usedPoint: 200);

        // Gems have no Index, which leaves two spaces in the text; the replacement closes that
        // gap.
        Assert.Equal(
            ["MagicGem 330", "SummonTicket HeroTicket 3", "SummonTicket LegendTicket 1"],
            instant.Childs.Select(reward =>
                $"{reward["Type"].Value} {reward.Peek("Index").Value} {reward["Count"].AsInt}".Replace(
                    "  ",
                    " ",
                    StringComparison.Ordinal
                )
            )
        );
        Assert.Equal(
            ["MagicGem 30"],
            potential.Childs.Select(reward => $"{reward["Type"].Value} {reward["Count"].AsInt}")
        );

        DialogManager.Instance.CreatePopup(
            "PuzzleEventUnlockAdvancedPopup",
            "{PuzzleEvent_UnlockAdvanced}",
            [JSON.Parse("{UsedPoint:1000}"), Tables.PuzzleEventInfo.Get("Default")]
        );
        Engine.RunFrames(3);
        var unlock = Scenes.FindAll<PuzzleEventUnlockAdvancedPopup>().Single();
        // The expected number is worked out from the same table row and points that the popup
        // received, so the check follows the table's content.
        var (all, _) = PuzzleEventUnlockAdvancedPopup.RewardsOf(Tables.PuzzleEventInfo.Get("Default"), 1000);
        Assert.Equal(all.Count, unlock.InstantRewardIcons.Count(icon => icon.Node.IsActive));
    }

    [Fact]
    public void A_fair_that_ends_while_its_popup_is_open_closes_it()
    {
        Open(point: 100);
        Account.TimeEventDatas.Value.Remove(Event);
        // The popup gets a second and a half to notice that the event is gone. A node may still be
        // found in the scene afterwards, as long as it is not live.
        Engine.RunSeconds(1.5);
        Assert.DoesNotContain(Scenes.FindAll<PuzzleEventPopup>(), popup => popup.Node.IsLive);
    }
}
