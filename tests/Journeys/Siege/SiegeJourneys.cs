using Verdanel.Client.Modes;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using Verdanel.TestKit;

namespace Verdanel.Journeys;

/// <summary>The siege, opened where its exhibits open it since the lobby has no way in yet.</summary>
public sealed class SiegeJourneys
{
    static SiegeRecord Record(TestGame game) =>
        game.World.With(TestGame.Nickname, player => player.State<SiegeRecord>());

    [Fact]
    public void An_act_is_laid_siege_to_its_fog_cleared_a_step_paid_and_the_siege_reset_through_its_yes_or_no_box()
    {
        using var game = TestGame.InLobby();
        game.RunSeconds(2);
        var siege = RampartStock.OpenSiege();
        game.RunSeconds(1);
        // An act above the master's level keeps its button's words, locked, with the level that opens it under it.
        var acts = siege.SiegeLevelSelector_.SiegeLevelSelectListItems;
        Assert.Equal([true, false, false], acts.Select(act => act.StartSiegeButton.IsInteractable));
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

        // A step's fight is left to the team selection, which has no siege battle yet: its win is arranged.
        game.World.With(TestGame.Nickname, player => Sieges.Win(player, 1, 1));
        siege.RequestSiege();
        game.RunUntil(() => first.SiegeState == SiegeStepItem.SIEGE_STATE.Reward, 10, "the won step");
        Assert.Equal(SiegeStepItem.SIEGE_STATE.Clearable, siege.GetSiegeStepItem(1, 2)!.SiegeState);

        game.Tap(siege.ResetButton);
        game.RunSeconds(0.5);
        Assert.Contains("nw_USER_SiegeResetNeedReceiveReward", TestDialogs.Messages);
        TestDialogs.PressOk();

        game.Tap(first.RewardMagicgem);
        game.RunUntil(() => Record(game).SpotAt(1, 1).Reward == "Opened", 10, "the step's gems");
        game.RunUntil(() => first.SiegeState == SiegeStepItem.SIEGE_STATE.RewardComplete, 10, "the claimed step");
        game.AwaitTappable("CommonRewardComplexPopup");
        DialogManager.Instance.CloseCommonRewardComplexPopup();
        game.RunSeconds(0.5);

        game.Tap(siege.ResetButton).WaitFor("MessageWindow(Clone)");
        TestDialogs.PressOk();
        game.RunUntil(() => siege.SiegeLevelSelector_.Node.IsActive, 10, "the choice of acts");
        Assert.Equal((0, 1), (Record(game).Act, Record(game).DailyResetCount));
    }
}
