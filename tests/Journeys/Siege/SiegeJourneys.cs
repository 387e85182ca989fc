/*
 * Plays the siege by taps in a running test game and checks both what the panel shows and what the
 * local world has stored. One journey fights the first step in a real battle, one arranges the win
 * in the world and goes on to the claim and the reset, and one measures the map's layout at three
 * window sizes. A step moves from Clearable to Play, Reward and RewardComplete, so a tap is
 * followed by a wait for the next state before anything else is pressed. Record reads the world's
 * side of the same progress.
 */
using Verdanel.Client.Battle;
using Verdanel.Client.Modes;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using Verdanel.TestKit;

namespace Verdanel.Journeys;

public sealed class SiegeJourneys
{
    /// <summary>
    /// Reads the siege state that the world holds for the test's player, so an assertion on it
    /// proves that a request arrived there and not just that the panel changed.
    /// </summary>
    static SiegeRecord Record(TestGame game) =>
        game.World.With(TestGame.Nickname, player => player.State<SiegeRecord>());

    /// <summary>Far enough in the campaign for the castle, with heroes strong enough for the first act's foes.</summary>
    static void Besieger(Player player)
    {
        RiftStock.Traveller(player);
        // The maximum raises and does not lower: a hero at level 45 goes to 60 and one at 70 stays
        // at 70. The grade has its floor of 6 in the same way.
        foreach (var hero in player.Belongings.Heroes)
            (hero.Level, hero.EvolveGrade) = (Math.Max(hero.Level, 60), Math.Max(hero.EvolveGrade, 6));
    }

    /// <summary>
    /// Needs the lobby on screen, since its first tap is on the castle's sign there.
    /// </summary>
    static SiegePanel OpenFromCastle(TestGame game)
    {
        game.Tap("LocationSignCastle");
        var castle = game.WaitFor<CastlePanel>();
        // The panel can be found before its button takes presses, so the tap waits for the button
        // itself.
        game.RunUntil(() => castle.SiegeButton.IsInteractable, 10, "the castle's way to the siege");
        game.Tap(castle.SiegeButton);
        var siege = game.WaitFor<SiegePanel>();
        game.RunSeconds(1);
        return siege;
    }

    [Fact]
    public void The_siege_is_entered_from_the_castle_a_step_fought_and_won_and_its_gems_wait_back_on_the_siege()
    {
        using var game = TestGame.InLobby(Besieger);
        var siege = OpenFromCastle(game);
        // The acts are a list counted from 0, while step items are asked for by numbers from 1:
        // (1, 1) is the first step and (1, 2) the one after it.
        game.Tap(siege.SiegeLevelSelector_.SiegeLevelSelectListItems[0].StartSiegeButton);
        game.RunUntil(() => siege.SiegeMatchUIs.IsActive, 10, "the act's map");
        var first = siege.GetSiegeStepItem(1, 1)!;
        // The first tap on a step does no more than clear its fog. The fight needs a second press,
        // on the portrait, once the state is Play.
        game.Tap(first.Button);
        game.RunUntil(() => first.SiegeState == SiegeStepItem.SIEGE_STATE.Play, 10, "the fog to clear");

        // A press on the foe's portrait, which is what a player presses, opens the step's fight.
        game.Wait(1).TapAt(first.MasterIcon.Node.Box.Bounds.Center);
        var ready = game.WaitFor<GameReadyPanel>();
        game.RunUntil(() => ready.Node.IsLive, 10, "team selection");
        game.RunSeconds(1);
        // The step's enemy player leads the team with its first hero; the others stand beside its name.
        Assert.Equal(("Siege: Tansy", 1, 1), (ready.Title.Value, ready.SiegeLine, ready.SiegeStep));
        Assert.Equal(2, ready.Node.FindDeep("SiegeEnemyTeam")!.Children.Count());
        game.Tap("AutoSelectButton").RunSeconds(1);
        game.Tap("StartButton");
        game.RunUntil(() => BattleSceneManager.IsCreated(), 30, "the battle");
        // One order is given per turn until AwaitTurn returns false. The fight has to be won for
        // the Reward state below, which is why Besieger makes the heroes strong.
        while (game.AwaitTurn())
            game.GiveOrder();
        game.LeaveResult().AwaitLobby();
        // Panel and step are looked up again after the battle, so that the wait below watches the
        // item now on screen and not the one found before the fight.
        siege = game.WaitFor<SiegePanel>();
        first = siege.GetSiegeStepItem(1, 1)!;
        game.RunUntil(() => first.SiegeState == SiegeStepItem.SIEGE_STATE.Reward, 10, "the won step");
        Assert.Equal("Enabled", Record(game).SpotAt(1, 1).Reward);
        Assert.Equal(SiegeStepItem.SIEGE_STATE.Clearable, siege.GetSiegeStepItem(1, 2)!.SiegeState);

        // The claim is followed in the world's record, from "Enabled" to "Opened". The popup of
        // gems is then closed through its manager, to clear the way for the back button.
        game.Tap(first.RewardMagicgem);
        game.RunUntil(() => Record(game).SpotAt(1, 1).Reward == "Opened", 10, "the step's gems");
        game.AwaitTappable("CommonRewardComplexPopup");
        DialogManager.Instance.CloseCommonRewardComplexPopup();
        game.RunSeconds(0.5);

        // The siege's back button returns to the castle that led there.
        game.Tap("BackButton");
        game.WaitFor<CastlePanel>();
    }

    [Fact]
    public void An_act_is_laid_siege_to_its_fog_cleared_a_step_paid_and_the_siege_reset_through_its_yes_or_no_box()
    {
        using var game = TestGame.InLobby();
        game.RunSeconds(2);
        var siege = RampartStock.OpenSiege(game);
        game.RunSeconds(1);
        // An act above the master's level keeps its button's words, locked, with the level that opens it under it.
        var acts = siege.SiegeLevelSelector_.SiegeLevelSelectListItems;
        Assert.Equal([true, false, false], acts.Select(act => act.StartSiegeButton.IsInteractable));
        // A lock counts as shown when its hint has an alpha above 0 and its padlock is active.
        // Both must hold for the two locked acts, while one of them being off is enough for the
        // open act.
        Assert.Equal(
            [false, true, true],
            acts.Select(act => act.LockedHint.GetOrAdd<GroupAlpha>().Alpha > 0 && act.Padlock.IsActive)
        );
        Assert.Equal("Opens at master level 20.", acts[1].LockedHintText.Value);

        game.Tap(siege.SiegeLevelSelector_.SiegeLevelSelectListItems[0].StartSiegeButton);
        game.RunUntil(() => siege.SiegeMatchUIs.IsActive, 10, "the act's map");
        var first = siege.GetSiegeStepItem(1, 1)!;
        Assert.Equal(SiegeStepItem.SIEGE_STATE.Clearable, first.SiegeState);
        Assert.Equal(SiegeStepItem.SIEGE_STATE.Fogged, siege.GetSiegeStepItem(1, 2)!.SiegeState);

        game.Tap(first.Button);
        game.RunUntil(() => first.SiegeState == SiegeStepItem.SIEGE_STATE.Play, 10, "the fog to clear");
        Assert.True(siege.AreSpotsTouchable);

        // The step's battle has a journey of its own: here its win is arranged.
        game.World.With(TestGame.Nickname, player => Sieges.Win(player, 1, 1));
        // The win was written into the world alone. The panel learns of it by asking again, and
        // without this call the wait for Reward would run out.
        siege.RequestSiege();
        game.RunUntil(() => first.SiegeState == SiegeStepItem.SIEGE_STATE.Reward, 10, "the won step");
        Assert.Equal(SiegeStepItem.SIEGE_STATE.Clearable, siege.GetSiegeStepItem(1, 2)!.SiegeState);

        // With the step's gems unclaimed, the reset is answered by a message. Its box is closed
        // before the gems are tapped.
        game.Tap(siege.ResetButton);
        game.RunSeconds(0.5);
        Assert.Contains("nw_USER_SiegeResetNeedReceiveReward", TestDialogs.Messages);
        TestDialogs.PressOk();

        game.Tap(first.RewardMagicgem);
        game.RunUntil(() => Record(game).SpotAt(1, 1).Reward == "Opened", 10, "the step's gems");
        // The wait before this one follows the world's record, this one the panel's own item, so
        // both sides know of the claim before the reset is tried again.
        game.RunUntil(() => first.SiegeState == SiegeStepItem.SIEGE_STATE.RewardComplete, 10, "the claimed step");
        game.AwaitTappable("CommonRewardComplexPopup");
        DialogManager.Instance.CloseCommonRewardComplexPopup();
        game.RunSeconds(0.5);

        // The same button now asks for a yes or no, and OK is the yes.
        game.Tap(siege.ResetButton).WaitFor("MessageWindow(Clone)");
        TestDialogs.PressOk();
        game.RunUntil(() => siege.SiegeLevelSelector_.Node.IsActive, 10, "the choice of acts");
        Assert.Equal((0, 1), (Record(game).Act, Record(game).DailyResetCount));
    }

    // The board once stood against the allies' panel, leaving a wide empty band before the final reward.
    [Fact]
    public void The_board_and_its_keep_stand_in_the_middle_between_the_allies_and_the_final_reward_at_every_window_shape()
    {
        using var game = TestGame.InLobby(RampartStock.Besieging);
        var siege = RampartStock.OpenSiege(game);
        game.RunSeconds(0.6);
        // Two windows are 16:9 at different sizes and 1024 by 768 is 4:3, so the sides are
        // measured both with room to spare and drawn closer.
        foreach (var window in new Vector2[] { new(1280, 720), new(1024, 768), new(1920, 1080) })
        {
            Screen.Size = window;
            // Gives the layout a few frames to follow the new size before the bounds are read.
            game.RunFrames(3);
            var board = siege.SpotsCanvasGroup.Node.Box.Bounds;
            var (allies, reward) = (siege.AlliesPanel.Box.Bounds, siege.FinalRewardUIs.Box.Bounds);
            Assert.True(
                board.Left > allies.Right && board.Right < reward.Left,
                $"The board at {board} meets a side panel at {allies} or {reward} in a window of {window}."
            );
            // The gaps on both sides are compared after rounding to one decimal place: 40.12 and
            // 40.08 both become 40.1 and pass.
            Assert.Equal(board.Left - allies.Right, reward.Left - board.Right, 1);
        }
    }
}
