/*
 * Checks the widgets that surround a turn, on one sparring battle that the constructor starts for
 * each test. The constructor also marks the battle as one of several people, before a test awaits
 * its first turn. Each test then takes up its own widget through Screen: the countdown, the signal
 * panel or the marks of auto play.
 */
using Verdanel.Client.Battle;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

/// <summary>The countdown, the signals and the favoured target, in a sparring battle that plays as one of several people.</summary>
public sealed class TurnWidgetJourneys : IDisposable
{
    readonly TestGame game = TestGame.InLobby();

    public TurnWidgetJourneys()
    {
        // The manager may not exist yet while the battle loads, hence InstanceOrNull. The flag
        // below needs the battle scene, and has to be set while the opening still plays.
        game.Spar(1).RunUntil(() => BattleProgressManager.InstanceOrNull is { BattleProgressRunning: true });
        BattleSceneManager.Instance.MoreThanOnePlayerIsUser = true;
    }

    public void Dispose() => game.Dispose();

    static Battle_Panel_Play Screen => Battle_Panel_Play.Instance;

    [Fact]
    public void A_turn_left_alone_shows_its_gauge_after_the_grace_and_is_chosen_for_when_the_time_is_up()
    {
        game.AwaitTurn();
        var (hero, countdown) = (Screen.SelectedHero!, Screen._selectSkillCountdown);
        // The test relies on this seed giving the first turn to the player; an enemy's turn would
        // not wait for a choice.
        Assert.Equal(ALLIANCE_TYPE.ME, hero.Alliance);
        Assert.True(countdown.DescriptionContainer.IsLive);
        Assert.False(countdown.CountdownBar.IsLive);

        // The player's own message to start the other's gauge changes nothing here.
        BattleProgressManager.Instance.SendGameChat(
            GameChatType.StartCountdown,
            new JSONClass { ["SenderNickname"] = "Someone else" }
        );
        // Long enough for the grace to pass and the gauge to appear, but not for the turn to end:
        // most of the gauge must be left and the same hero selected.
        game.Wait(11);
        Assert.True(countdown.CountdownBar.IsLive);
        Assert.InRange(countdown.CountdownGage.FillAmount, 0.8f, 0.95f);
        Assert.Same(hero, Screen.SelectedHero);

        game.RunUntil(() => Screen.SelectedHero != hero, 20);
        // The choice made when time is up must not switch the player over to auto play.
        Assert.False(Screen.AutoMode.Value);
        Assert.False(countdown.DescriptionContainer.IsLive);
    }

    [Fact]
    public void A_signal_comes_back_in_the_own_bubble_and_the_list_waits_out_its_cooling()
    {
        game.AwaitTurn();
        var panel = Screen._inGameSignalPanel;
        // The panel is switched on, set up and told of the waiting hero by hand, in this order,
        // before its list can be opened.
        panel.Node.IsActive = true;
        panel.SetUp();
        panel.OnWaitOrder(Screen.SelectedHero!);

        // The list's dim covers the whole battle screen alike: its buttons too wait until the list is closed.
        game.Tap(panel.EtcContainer.OpenListButton);
        // No point of the button can be reached while the list is open. The same question must
        // find one again after a signal has been picked.
        Assert.Null(Reach.PointOn(Screen.TopButtons.AutoButton.Node));
        game.Tap("ThankYou");

        game.RunUntil(() => panel.EtcContainer.MyIconContainer.IsLive);
        Assert.NotNull(Reach.PointOn(Screen.TopButtons.AutoButton.Node));
        // The bubble stands on the ground, clear of every unit's bar.
        var bubble = panel.EtcContainer.MyIconContainer.Box.Bounds;
        Assert.DoesNotContain(
            BattleHeroesUIBar.Instance.Bars,
            bar => bar.Node.IsLive && bar.Node.Box.Bounds.Overlaps(bubble)
        );
        Assert.Equal("Thank you!", panel.EtcContainer.MyMessage.Value);
        Assert.False(panel.EtcContainer.OtherIconContainer.IsLive);
        Assert.False(panel.FullScreenBlock.Node.IsLive);
        // Sending a signal locks the list. The wait below outlasts both this lock and the bubble.
        Assert.False(panel.EtcContainer.OpenListButton.IsInteractable);
        game.Wait(3.5);
        Assert.True(panel.EtcContainer.OpenListButton.IsInteractable);
        Assert.False(panel.EtcContainer.MyIconContainer.IsLive);
    }

    [Fact]
    public void In_auto_play_a_tapped_mark_makes_its_unit_the_favoured_target_until_it_is_tapped_again()
    {
        game.AwaitTurn();
        var manager = Screen._increaseSkillScoreButtonManager;
        // Switching auto play on creates the marks, and switching it off at the end of the test
        // removes them.
        Screen.AutoMode.Value = true;

        // Units with IsGod get no mark, so they are left out of the number expected.
        var living = BattleSceneManager.Instance.GetAllFieldHeroes("", true).Values.Where(unit => !unit.IsGod).ToList();
        Assert.Equal(living.Count, manager.Buttons.Count);
        // Compares the order with its own sorted copy, so it holds for any number of units on
        // either side.
        Assert.Equal(
            manager.Buttons.Select(button => button.Hero!.Alliance),
            manager.Buttons.Select(button => button.Hero!.Alliance).OrderDescending()
        );
        // A line at the foot says what the marks are for while they show, and goes with them.
        game.RunFrames(1);
        Assert.True(manager.Node.FindDeep("FocusHint")!.IsLive);
        var enemy = manager.Buttons.First(button => button.Hero!.Alliance == ALLIANCE_TYPE.ENEMY);
        Assert.Equal(enemy.Hero!.CurrentPos, enemy.Targetable.Get<ExtendButton>()!.GuideTagName);

        // The same call sets and clears: the first makes the unit the favoured one, the second
        // with the same unit leaves none.
        manager.OnClickIncreaseSkillScoreButton(enemy.Hero);
        Assert.Same(enemy.Hero, manager.CurrentTargetedHero);
        Assert.True(enemy.Targeted.Node.IsActive);
        manager.OnClickIncreaseSkillScoreButton(enemy.Hero);
        Assert.Null(manager.CurrentTargetedHero);
        Assert.False(enemy.Targeted.Node.IsActive);

        Screen.AutoMode.Value = false;
        Assert.Empty(manager.Buttons);
        game.RunFrames(1);
        Assert.False(manager.Node.FindDeep("FocusHint")!.IsLive);
        // With auto play off, a click must not favour a unit, even one that is alive and had a
        // mark before.
        manager.OnClickIncreaseSkillScoreButton(living[0]);
        Assert.Null(manager.CurrentTargetedHero);
    }
}
