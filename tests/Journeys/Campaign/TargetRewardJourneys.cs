/*
 * Drives the popup that picks a repeat run's target reward and its count, over an opened campaign
 * stage. The choice comes back only through the callback handed to the popup, which each test
 * stores in a local and reads at the end. One test goes through the counting and the confirm, the
 * other through a goal that the stage does not offer.
 */
using Verdanel.Client.Modes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys.Campaign;

/// <summary>The reward that a repeat run is to collect, and how many of it.</summary>
public sealed class TargetRewardJourneys
{
    /// <summary>
    /// A stage must be open before this is called. The second's wait lets the popup settle before
    /// it is tapped.
    /// </summary>
    static ChangeTargetRewardPopup Open(TestGame game, Reward? goal, Action<Reward> onChanged)
    {
        DialogManager.Instance.CreatePopup(
            nameof(ChangeTargetRewardPopup),
            "{ChangeTargetReward_Title}",
            [goal, onChanged]
        );
        var popup = game.WaitFor<ChangeTargetRewardPopup>();
        game.RunSeconds(1);
        return popup;
    }

    [Fact]
    public void A_target_is_one_of_the_stages_repeat_rewards_counted_up_to_the_most_that_a_run_can_bring()
    {
        using var game = TestGame.InLobby(Campaigns.UpTo(CampaignDifficulty.Easy, act: 2, step: 4));
        var screen = game.OpenCampaignStage(act: 2, slot: 1, stars: 3);
        var repeats = JsonUtil.ParseArray(screen.PveGameInfo!["RepeatProductRewards"].Value).Childs;
        Reward? chosen = null;

        // The saved goal is chosen again, with its count, out of the stage's own rewards.
        var popup = Open(game, new Reward("ExpBook", "Primer", 40), goal => chosen = goal);
        Assert.Equal(repeats.Select(reward => reward["Type"].Value), popup.Candidates.Select(icon => icon.ProductType));
        Assert.Equal(("Primer", "40/150"), (popup.TargetRewardIcon.ProductIndex, popup.TargetRewardCount.Value));

        // From 40 the plus gives 41 and the max button 150; the last plus must leave it there.
        game.Tap(popup.PlusButton).Tap(popup.MaxButton).Tap(popup.PlusButton);
        Assert.Equal("150/150", popup.TargetRewardCount.Value);
        // The slider is set straight to the lowest count, so the minus has nothing left to take
        // and 1 must stand.
        popup.TargetRewardCountSlider.Value = 1;
        game.Tap(popup.MinusButton);
        Assert.Equal("1/150", popup.TargetRewardCount.Value);

        // Held, the plus goes on counting until it is let go.
        game.Hold(popup.PlusButton, 0.6);
        var held = (int)popup.TargetRewardCountSlider.Value;
        game.RunSeconds(0.5);
        // A single tap would only bring 1 to 2, so 3 or more shows that the hold repeats. The same
        // count half a second after the release shows that it stops.
        Assert.InRange(held, 3, 150);
        Assert.Equal(held, (int)popup.TargetRewardCountSlider.Value);

        game.Tap(popup.ConfirmButton).RunSeconds(1);
        // The confirmed reward must carry the count the hold reached, not the 40 it was opened
        // with.
        Assert.Equal(("ExpBook", "Primer", held), (chosen?.Type, chosen?.Index, chosen?.Count));
        Assert.False(popup.Node.IsLive);
    }

    [Fact]
    public void A_goal_that_the_stage_does_not_give_selects_nothing_and_a_close_keeps_the_old_one()
    {
        using var game = TestGame.InLobby(Campaigns.UpTo(CampaignDifficulty.Easy, act: 2, step: 4));
        game.OpenCampaignStage(act: 2, slot: 1, stars: 3);
        Reward? chosen = null;
        // No reward of the stage matches this goal, so the popup opens with its selection mark
        // off.
        var popup = Open(game, new Reward("Hero", "nobody", 3), goal => chosen = goal);
        Assert.False(popup.Selected.IsActive);

        // Confirming without a choice reports nothing; a close by its frame neither.
        game.Tap(popup.ConfirmButton).RunSeconds(1);
        game.PressKeys(Key.Escape).RunSeconds(1);
        // The local starts as null and only the callback writes to it, so null here means that no
        // reward was reported by either the confirm or the close.
        Assert.Null(chosen);
        Assert.False(popup.Node.IsLive);
    }
}
