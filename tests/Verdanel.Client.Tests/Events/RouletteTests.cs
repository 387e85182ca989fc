/*
 * Tests the roulette from its spin arithmetic up to the popup that reveals the reward. A server
 * reply names the winning cell; the popup shows the wheel that holds it, turns it there and then
 * reveals the reward, even if the cell is unknown or the popup is closed meanwhile. Cells are
 * named by wheel level and order, so 1_4 is the fourth cell of the first wheel. Time is counted in
 * frames of 17 ms, which makes the length of a spin repeatable. The account must hold a running
 * event, or the popup closes itself.
 */
using Verdanel.Client.Events;
using Verdanel.Client.Tests.Net;
using static Verdanel.TestKit.SampleRewards;

namespace Verdanel.Client.Tests.Events;

public class RouletteTests : NetRig
{
    public RouletteTests()
    {
        Engine.WithContent().WithAtlases().WithSampleRewards();
        UICanvas.Spawn();
        ScreenManagers.Spawn();
        MyAccountInfo.Instance.TimeEventDatas.Value.Add(
            JSON.Parse(
                """{Id:R,What:RouletteEvent,State:TimeLimitedActive,TimeLimitParams:{StartAt:"2000-01-01T00:00:00Z",EndAt:"2099-01-01T00:00:00Z"}}"""
            )
        );
    }

    static int RewardCards => Scenes.FindAll<CommonReward>().Count();

    RouletteEventPopup Open(int coins, int mileage)
    {
        DialogManager.Instance.CreatePopup(
            "RouletteEventPopup",
            "{RouletteEvent}",
            [JSON.Parse($"{{RouletteEventCoin:{coins},RouletteEventMileage:{mileage}}}")]
        );
        Engine.RunFrames(3);
        var popup = Scenes.FindAll<RouletteEventPopup>().Single();
        // Each frame is 17 ms of the wheel's clock.
        popup.Wheel.Milliseconds = () => Time.Frame * 17.0;
        return popup;
    }

    /// <summary>
    /// Builds a spin's reply: the reward, the winning cell, and a change that carries only the
    /// coins, leaving the mileage out.
    /// </summary>
    static JSONNode Spun(string cellIndex, int coinsAfter)
    {
        var reply = Reply("Gold::5000");
        reply["RouletteCellIndex"] = cellIndex;
        reply["ChangedData"] = JSON.Parse($"{{RouletteEvent:{{RouletteEventCoin:{coinsAfter}}}}}");
        return reply;
    }

    /// <summary>
    /// The step is 360 divided by the cells, cut to a whole number: 360 / 7 gives 51. The target is
    /// (order - 1) × step, so order 7 stops at 306 and order 1 at 0, which the wheel can reach only
    /// by passing a full turn.
    /// </summary>
    [Theory]
    [InlineData(8, 45, 1)]
    [InlineData(8, 45, 5)]
    [InlineData(7, 51, 7)]
    [InlineData(7, 51, 1)]
    public void A_spin_slows_through_its_phases_and_stops_on_the_target_even_when_it_must_wrap(
        int cells,
        int step,
        int order
    )
    {
        Assert.Equal(step, RouletteBase.StepOf(cells));
        var frame = 0;
        // The clock reads the loop's own frame counter, so time moves only when the loop does.
        var spin = new RouletteSpin(() => frame * 17.0, (order - 1) * step, order);
        var (z, first) = (0f, spin.Step(0));
        Assert.Equal(20, first);
        // The limit of 10000 frames makes a spin that never ends fail the checks below instead of
        // hanging the run.
        for (z = first; !spin.IsFinished && frame < 10000; frame++)
            z = spin.Step(z);

        // The stop must be exact, with no tolerance. A phase of 300 ms takes 18 frames, as 17 × 17
        // = 289 falls short, so the phases need 324 frames and the whole spin may take up to 445.
        Assert.Equal((order - 1) * step, z);
        // Eighteen phases of at least 300 ms, at 17 ms a frame, before the approach.
        Assert.InRange(frame, 18 * 18, 18 * 18 + 120 + 1);
    }

    /// <summary>
    /// 30000 / 2000 is shown as 15. 90000 would give 45, but the cap holds it at 20. With no
    /// mileage the first bar is already full and the level is 1.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1f, 0, 0 }, 1, 0)]
    [InlineData(30000, new[] { 1f, 1, 0.5f }, 2, 15)]
    [InlineData(90000, new[] { 1f, 1, 1 }, 3, 20f)]
    public void Mileage_fills_the_bars_sets_the_level_and_is_shown_in_units_of_2000_up_to_the_cap(
        int mileage,
        float[] fills,
        int level,
        object shown
    )
    {
        var (shownFills, shownLevel) = RouletteEventPopup.LevelsOf(mileage, 3);
        Assert.Equal(fills, shownFills);
        Assert.Equal(level, shownLevel);
        Assert.Equal(shown, RouletteEventPopup.ShownMileage(mileage, 3));
    }

    [Fact]
    public void The_wheel_places_each_level_cells_a_whole_step_apart_and_refuses_a_cell_it_does_not_hold()
    {
        var popup = Open(coins: 25, mileage: 0);
        Assert.Equal([0f, 45, 90, 135, 180, 225, 270, 315], popup.Wheel.AngleByCellIndex.Values);
        Assert.True(popup.SpinButton.IsInteractable);

        var stopped = false;
        // The open wheel is the first one, so a cell of the third is refused: the call returns
        // false, an error is logged and the callback never runs.
        Assert.False(popup.Wheel.StartSpin("3_2", () => stopped = true));
        Engine.ExpectError("룰렛 finalCell 이 범위를 벗어남 : 3_2");
        popup.Wheel.Init(3, 0);
        Assert.Equal([0f, 51, 102, 153, 204, 255, 306], popup.Wheel.AngleByCellIndex.Values);
        Engine.RunFrames(5);
        Assert.False(stopped);
    }

    // The reward's own angle, its cell's and the wheel's add up to a whole turn: the count reads level.
    static void AssertUpright(RouletteBase wheel) =>
        Assert.All(
            wheel.Cells,
            cell =>
            {
                var z = cell.Node.LocalAngles.Z + cell.PropertyIcon_.Node.LocalAngles.Z + wheel.Angle;
                // Folds the angle into the range from -180 to 180, so that a sum just under a
                // whole turn, such as 359.995, reads as -0.005 and not as far from 0.
                Assert.Equal(0, ((z % 360) + 540) % 360 - 180, 0.01f);
            }
        );

    [Fact]
    public void The_rewards_stand_upright_on_the_wheel_at_rest_while_it_turns_and_where_it_stops()
    {
        var popup = Open(coins: 30, mileage: 0);
        popup.Wheel.Init(1, 3);
        AssertUpright(popup.Wheel);
        popup.OnSpun(Spun("1_4", coinsAfter: 20));
        // 40 frames are well short of the 324 that the phases need, so the wheel is surely still
        // turning.
        Engine.RunFrames(40);
        Assert.True(popup.Wheel.IsSpinning);
        AssertUpright(popup.Wheel);
        // 454 frames are more than the longest spin allowed, so the wheel has stopped. Cell 1_4
        // rests at 3 × 45 = 135.
        Engine.RunFrames(18 * 18 + 130);
        Assert.Equal(135, popup.Wheel.Angle, 0.01f);
        AssertUpright(popup.Wheel);
    }

    [Fact]
    public void The_preview_of_the_wheels_counts_no_spins_in_its_hub()
    {
        DialogManager.Instance.CreatePopup(
            "RouletteEventUpgradePreviewPopup",
            "{RouletteEvent_UpgradePopupTitle}",
            [1, 3]
        );
        Engine.RunFrames(3);
        var preview = Scenes.FindAll<RouletteEventUpgradePreviewPopup>().Single();
        var wheel = preview.RouletteBaseAttacher.Get<RouletteBase>();
        Assert.False(wheel.CenterText.Node.IsActive);
        Assert.False(preview.PrevButton.IsInteractable);
        AssertUpright(wheel);
    }

    [Fact]
    public void Nine_coins_leave_no_spin()
    {
        var popup = Open(coins: 9, mileage: 0);
        // Nine coins fall one short of a spin; the replies in the other tests take 30 coins down
        // to 20.
        Assert.False(popup.SpinButton.IsInteractable);
        Assert.Contains("Coins 9", popup.CurrentCoinAndLeftCountText.Value);
        Assert.Equal("0 spins", popup.Wheel.CenterText.Value);
    }

    [Theory]
    [InlineData("2_3", 2)]
    [InlineData("1_5", 1)]
    [InlineData("9_9", 2)]
    public void A_spin_drawn_on_a_higher_wheel_rebuilds_it_and_whatever_the_cell_the_reward_is_revealed(
        string cellIndex,
        int wheelLevel
    )
    {
        var popup = Open(coins: 30, mileage: 0);
        // The unknown cell starts on the second wheel, so the expected level 2 shows that a bad
        // index leaves the wheel as it was.
        popup.Wheel.Init(cellIndex == "9_9" ? 2 : 1, 3);
        popup.OnSpun(Spun(cellIndex, coinsAfter: 20));
        if (cellIndex == "9_9")
            Engine.ExpectError("룰렛 finalCell 이 범위를 벗어남 : 9_9");
        Engine.RunFrames(18 * 18 + 130);

        Assert.Equal(wheelLevel, popup.Wheel.Level);
        Assert.False(popup.Wheel.IsSpinning);
        // The reveal may be caught as a reward card or while its effect is showing; either one
        // counts.
        Assert.True(RewardCards > 0 || Engine.Shows("RewardEffect"));
        Assert.True(popup.SpinButton.IsInteractable);
        // The unknown cell has no angle to compare, so this check applies only to cells the final
        // wheel holds.
        if (popup.Wheel.AngleByCellIndex.TryGetValue(cellIndex, out var target))
            Assert.Equal(target, popup.Wheel.Angle, 0.01f);
    }

    [Theory]
    [InlineData("1_8", "1 a day")]
    [InlineData("2_6", "3 in all")]
    [InlineData("1_1", "")]
    public void The_reward_list_shows_a_daily_limit_before_the_account_one_and_nothing_without_either(
        string cell,
        string limit
    )
    {
        // A limit of 0 means none, and with neither set there is no limit at all. When both are
        // set, the daily one is shown.
        Assert.Null(RouletteEventRewardInfoPopup.LimitOf(JSON.Parse("{DailyLimitCount:0,LimitCount:0}")));
        Assert.Equal(
            ("{RouletteEventRewardInfoPopup.DailyLimit}", 1),
            RouletteEventRewardInfoPopup.LimitOf(JSON.Parse("{DailyLimitCount:1,LimitCount:5}"))
        );
        DialogManager.Instance.CreatePopup("RouletteEventRewardInfoPopup", "{RewardList}");
        Engine.RunFrames(3);
        var list = Scenes.FindAll<RouletteEventRewardInfoPopup>().Single();
        Assert.Equal(limit, list.LimitTexts.Single(text => text.Node.Name == cell).Value);
        // Text keys are written in braces, so a brace left in a name means it was not translated.
        Assert.DoesNotContain(list.RewardNames, name => name.Value.Contains('{'));
        Assert.All(list.RewardIcons, icon => Assert.NotEqual("", icon.ProductType));
    }

    [Fact]
    public void A_popup_closed_while_its_wheel_turns_still_reveals_the_reward_once()
    {
        var popup = Open(coins: 30, mileage: 0);
        popup.Wheel.Init(1, 3);
        popup.OnSpun(Spun("1_5", coinsAfter: 20));
        Engine.RunFrames(10);
        Assert.True(popup.Wheel.IsSpinning);
        Assert.Equal(0, RewardCards);
        // Closes the popup before any reward is shown. The frames that follow cover a full spin,
        // so a second reveal at the wheel's usual stopping time would be caught by Single.
        popup.ClosePopup();
        Engine.RunFrames(18 * 18 + 130);
        Assert.True(RewardCards > 0 || Engine.Shows("RewardEffect"));
        Assert.Single(Scenes.FindAll<CommonRewardComplexPopup>(), shown => shown.Node.IsLive);
    }

    [Fact]
    public void A_wheel_whose_event_ends_while_its_popup_is_open_closes_it()
    {
        Open(coins: 30, mileage: 0);
        MyAccountInfo.Instance.TimeEventDatas.Value.Clear();
        Engine.RunSeconds(1.5);
        Assert.DoesNotContain(Scenes.FindAll<RouletteEventPopup>(), popup => popup.Node.IsLive);
    }
}
