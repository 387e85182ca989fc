/*
 * Checks how reward widgets look and report while they are closed, ready to open, bursting and
 * opened. Each test places one widget on the rig's screen, calls Init, and then starts a reveal or
 * resets the state. Game.Wait moves game time on between the assertions, so a test can look inside
 * a running reveal as well as after it. Where a callback matters, a local counter shows whether it
 * ran once, twice or not at all.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests.Widgets;

public sealed class RevealTests : WidgetRig
{
    [Fact]
    public void A_bag_bursts_for_its_time_then_lies_open_and_says_so_once()
    {
        var (bag, done) = (Place(new RewardBag()), 0);
        bag.Init(REWARDICON_STATE.OpenMe, "", "", 0, null);

        // State is Opened as soon as the reveal starts, though only the burst is visible. Code
        // that must wait for the end needs the callback, not State.
        bag.StartOpenAnimation(() => done++);
        Assert.Equal(REWARDICON_STATE.Opened, bag.State);
        Assert.Equal((false, false, false, false, true), Looks());
        // The end of the burst must fall between 1.1 s and 1.3 s: at the first moment nothing has
        // changed, and at the second the bag lies open.
        Game.Wait(1.1);
        Assert.Equal(((false, false, false, false, true), 0), (Looks(), done));
        Game.Wait(0.2);
        Assert.Equal(((false, false, true, false, false), 1), (Looks(), done));
        Game.Wait(2);

        Assert.Equal(1, done);

        (bool, bool, bool, bool, bool) Looks() =>
            (
                bag.Closed.IsActive,
                bag.OpenMe.IsActive,
                bag.Opened.IsActive,
                bag.Empty.IsActive,
                bag.OpenAnimation.IsActive
            );
    }

    [Fact]
    public void A_change_of_state_during_a_reveal_stops_it_for_good()
    {
        var (book, done) = (Place(new RewardBook()), 0);
        book.Init(REWARDICON_STATE.Closed, "", "", 0, null);

        book.StartOpenAnimation(() => done++);
        Game.Wait(0.5);
        // The 2 s that follow would let a reveal that was still running finish, which would show
        // Opened and raise done to 1.
        book.ResetState(REWARDICON_STATE.OpenMe);
        Game.Wait(2);

        Assert.Equal(
            (true, false, false, 0),
            (book.OpenMe.IsActive, book.Opened.IsActive, book.OpenAnimation.IsActive, done)
        );
    }

    [Fact]
    public void A_bag_fills_only_its_slots_and_an_empty_reward_leaves_its_own_slot_empty()
    {
        Game.WithSampleRewards();
        var bag = Place(new RewardBag());
        // Hidden first, so that the bag being active later can only come from Init.
        bag.SetActive(false);
        // Four rewards meet three slots, so the fourth is dropped. The second has no type, and its
        // slot stays inactive instead of being taken by the 1,250 behind it.
        List<JSONNode> rewards = [Reward("Gold", 5), Reward("", 6), Reward("Gold", 1250), Reward("Gold", 9)];

        bag.Init(REWARDICON_STATE.Closed, rewards, null);

        Assert.True(bag.Node.IsActive);
        Assert.Equal(3, bag.ListRewards.Length);
        Assert.Equal(
            // Counts are grouped by thousands, as the top bar writes them.
            [(true, "5"), (false, ""), (true, "1,250")],
            bag.ListRewards.Select(slot => (slot.Node.IsActive, slot.Node.IsActive ? slot.Count.Value : ""))
        );
        Assert.All(bag.ListRewards.Where(slot => slot.Node.IsActive), slot => Assert.True(slot.Count.IsRunning));
        // Opening turns off the count of each slot, also of the one that was never filled.
        bag.ResetState(REWARDICON_STATE.Opened);
        Assert.All(bag.ListRewards, slot => Assert.False(slot.Count.IsEnabled));

        static JSONNode Reward(string type, int count) =>
            new JSONClass
            {
                ["Type"] = type,
                ["Index"] = "",
                ["Count"] = count,
            };
    }

    /// <summary>
    /// The count's text is set in all four cases, and only its visibility differs: one gem that is
    /// ready to open hides it, five show it, and opened gems hide it even for five.
    /// </summary>
    [Theory]
    [InlineData(REWARDICON_STATE.Closed, 1, true)]
    [InlineData(REWARDICON_STATE.OpenMe, 1, false)]
    [InlineData(REWARDICON_STATE.OpenMe, 5, true)]
    [InlineData(REWARDICON_STATE.Opened, 5, false)]
    public void Gems_show_their_count_when_closed_and_when_there_are_several(
        REWARDICON_STATE state,
        int count,
        bool shown
    )
    {
        var gems = Place(new RewardCurrency());

        gems.Init(state, count, null);

        Assert.Equal((shown, $"{count}"), (gems.Count.IsRunning, gems.Count.Value));
    }

    [Fact]
    public void Gems_that_were_picked_up_leave_nothing_but_keep_their_count_for_a_later_look()
    {
        var gems = Place(new RewardCurrency());
        gems.Init(REWARDICON_STATE.Closed, 5, null);

        gems.StartOpenAnimation();
        Game.Wait(1.1);
        // Gems finish sooner than a bag, whose burst is still on the screen after the same 1.1 s.
        Assert.False(gems.Closed.IsActive || gems.OpenMe.IsActive || gems.OpenAnimation.IsActive);
        Assert.False(gems.Count.IsRunning);
        // InitOpenMe is given no count, so the 5 from Init must have been kept.
        gems.InitOpenMe();

        Assert.True(gems.Count.IsRunning);
    }
}
