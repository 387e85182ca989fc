/*
 * Drives three checks of the castle, the rampart and the siege through the real window, each in a
 * game of its own with a player stocked before the lobby. Each check follows one pattern: click or
 * drag, await a condition on the live panels, then compare what the panel shows with what the
 * world holds. It then stops and resumes the world, relaunches the client and looks again, so that
 * only what was kept can pass. The mouse and the helpers share the game field, which a check must
 * set before its first mouse step. Panels are fetched anew after a battle or a relaunch, since
 * references taken earlier belong to the screens that were left.
 */
using Verdanel.Client.Battle;
using Verdanel.Client.Boot;
using Verdanel.Client.Core;
using Verdanel.Client.Helpers;
using Verdanel.Client.Model;
using Verdanel.Client.Modes;
using Verdanel.Engine.Raylib;
using Verdanel.LocalWorld;
using Verdanel.TestKit;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Dev;

/// <summary>
/// A lord in the real window, with the mouse alone: a rival's attack on the castle watched again, a guardian raised a
/// level, and a rival's castle taken along a path drawn to its keep; then the rampart's hardest level chosen, a foe
/// scouted and fought, and a fallen hero brought back; and a siege laid from the castle, a step's fog cleared, its
/// enemy beaten and its gems received. A second start finds each of them where it was left.
/// </summary>
sealed class CastleRoadChecks
{
    /// <summary>
    /// Both the taken castle's rewards and the siege step's gems end in this popup, so one path
    /// closes either.
    /// </summary>
    const string RewardsClose = "PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside";

    // Game seconds: a replay and a battle run at the game's own pace.
    const double MostReplaySeconds = 300;
    const double MostBattleSeconds = 600;

    /// <summary>
    /// Null until a check assigns it, and replaced by the next check.
    /// </summary>
    TestGame game = null!;
    readonly MouseTester mouse;

    /// <summary>
    /// The lambda reads the field at each call, not its value now, which is still null; so one
    /// tester follows whichever game is current.
    /// </summary>
    public CastleRoadChecks(WindowHost window, Vector2 shape) => mouse = new(window, () => game, shape, "castle-road");

    public Action[] All =>
        [
            A_defence_watched_again_a_guardian_raised_and_a_castle_taken_with_the_mouse_alone_stand_at_the_next_start,
            A_rampart_foe_scouted_fought_and_a_fallen_hero_revived_with_the_mouse_alone_stand_at_the_next_start,
            A_siege_laid_from_the_castle_and_a_step_fought_and_paid_with_the_mouse_alone_stand_at_the_next_start,
        ];

    /// <summary>
    /// Null means that no such component is live, which the waits below use both for a panel's
    /// coming and for its going.
    /// </summary>
    static T? Live<T>()
        where T : Component => MouseTester.Live<T>();

    /// <summary>
    /// Asked of the world again at each access, so a condition polled through it sees the change
    /// when it comes.
    /// </summary>
    CastleRecord Record => game.World.With(TestGame.Nickname, CastleRanks.RecordOf);

    void A_defence_watched_again_a_guardian_raised_and_a_castle_taken_with_the_mouse_alone_stand_at_the_next_start()
    {
        using var started = TestGame.InLobby(player =>
        {
            Campaigns.UpTo(CampaignDifficulty.Easy, act: 4, step: 4)(player);
            CastleStock.AmongWeakRivals(player);
            player.State<CastleDefenceHistory>().LastAttackedOn = default;
            // This attack is the one whose alarm and history line WatchTheDefenceAgain looks for
            // first.
            CastleRivalAttacks.AttackedByRival(player);
        });
        game = started;
        mouse.PlaceTheWindow();
        var castle = OpenTheCastle();

        WatchTheDefenceAgain(castle);
        var (guardian, level) = RaiseTheFirstGuardian(castle);
        // Read just before the attack, so the rise checked afterwards is owed to the taken castle
        // alone.
        var points = Record.CastlePoint;
        TakeARivalsCastle(castle);
        Expect.Equal(true, Record.CastlePoint > points);
        // Read again because the points have grown, and this new sum is what the castle must show
        // after the restart.
        points = Record.CastlePoint;

        // The world goes down and up before the client is launched again, so the panels opened
        // next are filled from what was kept and not from what the old ones still held.
        game.StopWorld();
        game.World.Resume();
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby().RunSeconds(2);
        castle = OpenTheCastle();
        // The alarm was lit at the first opening; dark now, it shows that the watched defence is
        // remembered as seen.
        Expect.Equal(false, castle.DefenceHistoryButtonAlarm.IsActive);
        // The panel holds the points as formatted text, so the expected number passes through the
        // same formatter before the two are compared.
        Expect.Equal(Util.toGN(points), castle.MyCastlePointText.Value);
        Expect.Equal(level, MyAccountInfo.Instance.GetHeroData(guardian)!.Level.Value);
        mouse.ClickOn(() => Slot(castle, ConstVar.CastleGuardianStartTeamNumber)?.ClickArea.Node);
        var tab = Live<CastleGuardianTabPanel>()!;
        // An open tab is not enough: the level's text is worth reading only when the tab stands at
        // the raised guardian.
        mouse.Await(() => tab.CurrentHeroId == guardian, 10, "the guardian's tab");
        mouse.SaveScreenshot("guardian-after-restart.png");
        Expect.Equal(true, tab.Level.Value.Contains($"{level}"));
    }

    /// <summary>
    /// Starts from the world map, where the sign is, and gives the panel of the current launch; the
    /// siege check passes through here too.
    /// </summary>
    CastlePanel OpenTheCastle()
    {
        mouse.ClickWhenShown("LocationSignCastle");
        mouse.Await(() => CastlePanel.InstanceOrNull is { Node.IsLive: true }, 30, "the castle");
        mouse.RunSeconds(1);
        return CastlePanel.Instance;
    }

    /// <summary>
    /// Null where no cell holds the team; the callers hand that null on with ?. instead of failing
    /// inside the click.
    /// </summary>
    static CastleDefenceTeamIcon? Slot(CastlePanel castle, int teamNumber) =>
        castle.DefenceTeamIcons.FirstOrDefault(slot => slot.TeamNumber == teamNumber);

    /// <summary>The rival's attack, from the history's line through the versus view to the replay's result.</summary>
    void WatchTheDefenceAgain(CastlePanel castle)
    {
        mouse.Await(() => castle.DefenceHistoryButtonAlarm.IsActive, 10, "the new defence's alarm");
        mouse.ClickOn(() => castle.DefenceHistoryButton.Node);
        mouse.ClickOn(() => Live<CastleDefenceHistoryItem>()?.ReplayButton.Node);
        mouse.Await(() => castle.CastleMatchDirectionPanel.IsWaitingForTap, 20, "the versus view");
        mouse.SaveScreenshot("replay-versus.png");
        mouse.ClickOn(() => castle.CastleMatchDirectionPanel.ClickBlock.Node);
        mouse.Await(() => CastleReplayPanel.InstanceOrNull is { Node.IsLive: true }, 10, "the replay");
        mouse.RunSeconds(3);
        mouse.SaveScreenshot("replay.png");
        var result = AwaitTheResult(MostReplaySeconds, "the replay's end");
        // The replay must have gone through the whole fight: for a last result with 7 entries in
        // its history, the index must stand at 7 when the result shows. One that stopped early
        // would leave it lower.
        Expect.Equal(
            game.World.With(TestGame.Nickname, player => player.State<CastleDefenceHistory>().Results[^1])["History"]!
                .AsArray()
                .Count,
            CastleReplayPanel.Instance.CurrentHistoryIndex
        );
        mouse.ClickOn(() => result.ExitButton.Node);
        // Both halves are needed: the castle must be back and the replay gone, or the next click
        // could meet a panel that is still leaving.
        mouse.Await(() => CastlePanel.Instance.Node.IsLive && Live<CastleReplayPanel>() is null, 10, "the castle");
    }

    /// <summary>
    /// Serves the replay and the attack alike, with the caller's own limit. The pattern fails on
    /// null as well, so it waits first for the panel and then for its being done.
    /// </summary>
    CastleAttackResultPanel AwaitTheResult(double seconds, string what)
    {
        mouse.Await(() => Live<CastleAttackResultPanel>() is { IsDone: true }, seconds, what);
        mouse.RunSeconds(1);
        return Live<CastleAttackResultPanel>()!;
    }

    /// <summary>The first guardian's team, opened from its cell, raised a level for gold.</summary>
    (string Guardian, int Level) RaiseTheFirstGuardian(CastlePanel castle)
    {
        mouse.ClickOn(() => Slot(castle, ConstVar.CastleGuardianStartTeamNumber)?.ClickArea.Node);
        // The tab may be live before it has a hero; the id is read right after this, so the wait
        // asks for one that is not empty.
        mouse.Await(() => Live<CastleGuardianTabPanel>() is { CurrentHeroId.Length: > 0 }, 10, "the guardian's tab");
        var tab = Live<CastleGuardianTabPanel>()!;
        var guardian = tab.CurrentHeroId;
        var level = MyAccountInfo.Instance.GetHeroData(guardian)!.Level.Value;
        var gold = MyAccountInfo.Instance.Gold.Value;
        mouse.ClickOn(() => tab.UpgradeButton.Node);
        // Exactly one level is expected: from 10 only 11 ends the wait, and a click that raised it
        // twice would run out of time.
        mouse.Await(() => MyAccountInfo.Instance.GetHeroData(guardian)!.Level.Value == level + 1, 10, "the upgrade");
        mouse.SaveScreenshot("guardian-raised.png");
        // An arrow leads only to a next value that differs: the health grows a level, the speed stays.
        Expect.Equal((true, true), (tab.NextHp.Node.IsActive, tab.RightArrows[0].IsActive));
        // The arrows are told apart by index: 0 goes with the health, 2 with the speed.
        Expect.Equal((false, false), (tab.NextSpd.Node.IsActive, tab.RightArrows[2].IsActive));
        Expect.Equal(true, MyAccountInfo.Instance.Gold.Value < gold);
        // The client's own count was checked above; this asks the world, which must agree.
        Expect.Equal(level + 1, game.World.With(TestGame.Nickname, player => player.Belongings.Heroes[guardian].Level));
        mouse.ClickOn(() => Live<CastleTeamPopup>()?.SetDefenceEndButton.Node);
        mouse.Await(() => Live<CastleTeamPopup>() is null, 10, "the castle");
        // Gives the level after the raise, the one to be found again at the next start.
        return (guardian, level + 1);
    }

    /// <summary>
    /// Past the two empty steps to the held third one, where each encounter's foresight is accepted, and on to the keep.
    /// </summary>
    void TakeARivalsCastle(CastlePanel castle)
    {
        mouse.ClickOn(() => castle.AttackButton.Node);
        mouse.ClickOn(() => Live<CastleTeamPopup>()?.AttackButton.Node);
        mouse.Await(() => castle.CastleMatchDirectionPanel.IsWaitingForTap, 20, "the versus view");
        mouse.ClickOn(() => castle.CastleMatchDirectionPanel.ClickBlock.Node);
        mouse.Await(() => CastleAttackPanel.InstanceOrNull is { Node.IsLive: true }, 10, "the attack screen");
        // The attack screen is live while the versus view may still lie over it, and that view
        // takes clicks; the drag must wait until it has gone.
        mouse.Await(() => !castle.CastleMatchDirectionPanel.Node.IsActive, 10, "the versus view's end");
        var attack = CastleAttackPanel.Instance;
        // One line for each step, in order. Steps count from one and the array from zero, so the
        // drag goes through (1,1), (2,1), (3,1) and (4,2), written as step and line.
        int[] lines = [1, 1, 1, 2];
        mouse.DragThrough(
            [.. lines.Select((line, at) => (Func<Node?>)(() => attack.GetAttackStepLine(at + 1, line)?.Node))],
            "the path"
        );
        mouse.SaveScreenshot("path-drawn.png");
        mouse.ClickWhenShown("Yes");
        // Begins at 3 because the first two steps raise no encounter to accept.
        for (var step = 3; step <= ConstVar.MaxCastleStep; step++)
        {
            var encounter = attack.CastleDefenceTeamAppear_.Require<CastleDefenceTeamAppear>();
            // Null until the button is live, so a button not yet shown is not clicked.
            mouse.ClickOn(() =>
                encounter.SimulateAcceptButton.Node.IsLive ? encounter.SimulateAcceptButton.Node : null
            );
            // A for loop has one variable for all its turns, so the lambda is given a copy of its
            // own.
            var reached = step;
            // A step has fallen once the record's CurrentStep is another number. After the last
            // step the record is emptied; the missing value is then null, which differs from any
            // number, so that ends the wait too.
            mouse.Await(
                () => Record.Invasion["CurrentStep"]?.GetValue<int>() != reached || Record.Invasion.Count == 0,
                30,
                $"the fall of step {step}"
            );
        }
        mouse.ClickWhenShown(RewardsClose);
        var result = AwaitTheResult(30, "the attack's result");
        mouse.SaveScreenshot("castle-taken.png");
        Expect.Equal(true, result.VictoryImage.IsActive);
        // An emptied record shows that the attack is over in the world as well, not just on the
        // screen.
        Expect.Equal(0, Record.Invasion.Count);
        mouse.ClickOn(() => result.ExitButton.Node);
        mouse.Await(() => CastlePanel.Instance.Node.IsLive && Live<CastleAttackPanel>() is null, 10, "the castle");
    }

    RampartRecord Rampart => game.World.With(TestGame.Nickname, player => player.State<RampartStanding>().Rampart);

    void A_rampart_foe_scouted_fought_and_a_fallen_hero_revived_with_the_mouse_alone_stand_at_the_next_start()
    {
        using var started = TestGame.InLobby(player =>
        {
            Campaigns.UpTo(CampaignDifficulty.Intermediate, act: 1, step: 1)(player);
            Recruits.Add(player, 8);
            // Opens level 5, so that the check can choose it without playing up to it.
            player.State<RampartStanding>().Rampart.UnlockedDifficultyLevel = 5;
        });
        game = started;
        mouse.PlaceTheWindow();
        var panel = OpenTheRampart();

        // The hardest level, whose foes are more than one hero alone can bear.
        mouse.ClickOn(() => panel.DifficultyItems[4].Button.Node);
        mouse.ClickWhenShown("RampartDifficultyChangePopup/YesButton");
        // Levels count from one and the items from zero, so the item clicked at index 4 is level
        // 5.
        mouse.Await(() => Rampart.DifficultyLevel == 5, 10, "the hardest level");

        mouse.ClickOn(() => panel.ExploreEnemyButton.Node);
        mouse.ClickWhenShown("ConfirmCostButtonAttacher");
        mouse.Await(() => panel.Areas.Any(area => area.ExistEnemy), 10, "the foe");
        mouse.RunSeconds(1);
        mouse.SaveScreenshot("foe-scouted.png");
        // Single also asserts that the scouting brought just one foe. Spots count from one: spot 3
        // is Areas[2].
        var spot = Rampart.Spots.Single().Spot;

        FightWithTheWeakestAlone(panel.Areas[spot - 1]);
        panel = Live<RampartPanel>()!;
        // Copied into a list now, since the revival below takes a hero out of the record and the
        // old count is needed at the end.
        var fallen = Rampart.DeadHeroes.Select(dead => dead.HeroId).ToList();
        Expect.Equal(true, fallen.Count > 0);
        // Sorted and joined on both sides, so only who has fallen matters, not the order in which
        // the world and the panel keep them.
        Expect.Equal(string.Join(' ', fallen.Order()), string.Join(' ', panel.DeadHeroes.Value.Keys.Order()));

        var revived = ReviveAFallenHero(panel, spot);
        Expect.Equal(false, Rampart.DeadHeroes.Any(dead => dead.HeroId == revived));

        game.StopWorld();
        game.World.Resume();
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby().RunSeconds(2);
        panel = OpenTheRampart();
        mouse.SaveScreenshot("rampart-after-restart.png");
        Expect.Equal(true, panel.DifficultyItems[4].SelectedImage.IsActive);
        // The foe was not beaten, so it must still hold its spot after the restart.
        Expect.Equal(true, panel.Areas[spot - 1].ExistEnemy);
        Expect.Equal(false, panel.DeadHeroes.Value.ContainsKey(revived));
        // One of the fallen was revived: if one fell, none may be left.
        Expect.Equal(fallen.Count - 1, panel.DeadHeroes.Value.Count);
    }

    RampartPanel OpenTheRampart()
    {
        mouse.ClickWhenShown("LocationSignRampart");
        // Asks for the data and not just the panel, since the callers read its items and areas at
        // once.
        mouse.Await(() => Live<RampartPanel>() is { HasRampartData: true }, 30, "the rampart");
        mouse.RunSeconds(1);
        return Live<RampartPanel>()!;
    }

    /// <summary>
    /// Leaves out icons that stand elsewhere than in the hero list. The query is lazy, so each use
    /// searches the scenes again.
    /// </summary>
    IEnumerable<GameReadyHeroIcon> ListedHeroes() =>
        Scenes
            .FindAll<GameReadyHeroIcon>()
            .Where(icon => icon.Node.IsLive && icon.Location == GameReadyHeroIcon.IconLocation.HeroList);

    /// <summary>The weakest hero alone, sent with the question of the empty places answered, and the battle on auto.</summary>
    void FightWithTheWeakestAlone(RampartArea area)
    {
        mouse.ClickOn(() => area.StartButton.Node);
        mouse.Await(() => GameReadyPanel.InstanceOrNull is { Node.IsLive: true }, 30, "team selection");
        mouse.RunSeconds(1);
        // Needs at least one hero that can be chosen; MinBy gives null for an empty list.
        var weakest = ListedHeroes().Where(icon => icon.IsSelectable()).MinBy(icon => icon.HeroData!.GetCombatPower())!;
        mouse.ClickOn(() => weakest.Node);
        mouse.ClickWhenShown("GameReadyPanel/StartButton");
        mouse.ClickWhenShown("OK");
        FightOnAutoAndLeave("rampart-battle-end.png");
        // Three things must hold before the next click: the battle is gone, the rampart has its
        // data again, and no loading screen lies over it.
        mouse.Await(
            () =>
                !BattleSceneManager.IsCreated()
                && Live<RampartPanel>() is { HasRampartData: true }
                && !LoadingScreenHolder.Instance.IsLoadingScreenHolderOn(),
            60,
            "the rampart again"
        );
        mouse.RunSeconds(1);
    }

    /// <summary>From the spot's team selection, a fallen hero's icon, and the price confirmed.</summary>
    string ReviveAFallenHero(RampartPanel panel, int spot)
    {
        mouse.ClickOn(() => panel.Areas[spot - 1].StartButton.Node);
        mouse.Await(() => GameReadyPanel.InstanceOrNull is { Node.IsLive: true }, 30, "team selection");
        mouse.RunSeconds(1.5);
        // First throws where no fallen hero is listed; the caller has already checked that there
        // is one.
        var dead = ListedHeroes()
            .First(icon => icon.State == GameReadyHeroIcon.ButtonState.Uninteractable_Rampart_Dead);
        var heroId = dead.HeroId;
        var gems = MyAccountInfo.Instance.MagicGem.Value;
        mouse.ClickOn(() => dead.Node);
        mouse.ClickWhenShown("ConfirmCostButtonAttacher");
        mouse.Await(() => !panel.DeadHeroes.Value.ContainsKey(heroId), 10, "the revival");
        mouse.RunSeconds(1);
        mouse.SaveScreenshot("hero-revived.png");
        Expect.Equal(true, MyAccountInfo.Instance.MagicGem.Value < gems);
        // The same icon is looked at again: it must have left the dead state in place, without the
        // team selection being reopened.
        Expect.Equal(true, dead.State != GameReadyHeroIcon.ButtonState.Uninteractable_Rampart_Dead);
        mouse.ClickWhenShown("GlobalBackwardButton");
        // The second condition holds for a panel that is gone as well as for one that is merely
        // hidden.
        mouse.Await(
            () => Live<RampartPanel>() is not null && GameReadyPanel.InstanceOrNull is not { Node.IsLive: true },
            10,
            "the rampart"
        );
        return heroId;
    }

    SiegeRecord Siege => game.World.With(TestGame.Nickname, player => player.State<SiegeRecord>());

    void A_siege_laid_from_the_castle_and_a_step_fought_and_paid_with_the_mouse_alone_stand_at_the_next_start()
    {
        using var started = TestGame.InLobby(player =>
        {
            RiftStock.Traveller(player);
            // Lifts the heroes so that the team chosen automatically can win. Max only raises:
            // level 40 becomes 60, while 75 stays 75.
            foreach (var hero in player.Belongings.Heroes)
                (hero.Level, hero.EvolveGrade) = (Math.Max(hero.Level, 60), Math.Max(hero.EvolveGrade, 6));
        });
        game = started;
        mouse.PlaceTheWindow();
        var siege = OpenTheSiege();
        mouse.ClickOn(() => siege.SiegeLevelSelector_.SiegeLevelSelectListItems[0].StartSiegeButton.Node);
        mouse.Await(() => siege.SiegeMatchUIs.IsActive, 10, "the act's map");
        mouse.RunSeconds(1);
        var first = siege.GetSiegeStepItem(1, 1)!;
        mouse.ClickOn(() => first.Button.Node);
        // This first click clears the fog, and the next one on the same step opens the team
        // selection. The state may change before the map takes touches again, so both are awaited.
        mouse.Await(() => first.SiegeState == SiegeStepItem.SIEGE_STATE.Play && siege.AreSpotsTouchable, 10, "the fog");
        mouse.RunSeconds(1);

        mouse.ClickOn(() => first.Button.Node);
        mouse.Await(() => GameReadyPanel.InstanceOrNull is { Node.IsLive: true }, 30, "team selection");
        mouse.RunSeconds(1);
        mouse.SaveScreenshot("siege-team-selection.png");
        mouse.ClickWhenShown("GameReadyPanel/AutoSelectButton");
        mouse.ClickWhenShown("GameReadyPanel/StartButton");
        FightOnAutoAndLeave("siege-battle-end.png");
        mouse.Await(
            () =>
                !BattleSceneManager.IsCreated()
                && Live<SiegePanel>() is { SiegeMatchUIs.IsActive: true }
                && !LoadingScreenHolder.Instance.IsLoadingScreenHolderOn(),
            60,
            "the siege again"
        );
        // The panel and its step are fetched again, since the battle came between.
        siege = Live<SiegePanel>()!;
        first = siege.GetSiegeStepItem(1, 1)!;
        mouse.Await(() => first.SiegeState == SiegeStepItem.SIEGE_STATE.Reward, 10, "the won step");
        mouse.RunSeconds(1);
        mouse.SaveScreenshot("siege-step-won.png");

        mouse.ClickOn(() => first.RewardMagicgem.Node);
        mouse.ClickWhenShown(RewardsClose);
        mouse.Await(() => first.SiegeState == SiegeStepItem.SIEGE_STATE.RewardComplete, 10, "the step's gems");
        // The step on the screen has changed; the world must have noted the gems as received too.
        Expect.Equal("Opened", Siege.SpotAt(1, 1).Reward);

        game.StopWorld();
        game.World.Resume();
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby().RunSeconds(2);
        siege = OpenTheSiege();
        // No level is chosen this time: the map must come up by itself, which shows that the siege
        // laid before is still under way.
        mouse.Await(() => siege.SiegeMatchUIs.IsActive, 10, "the act's map");
        mouse.RunSeconds(1);
        Expect.Equal(SiegeStepItem.SIEGE_STATE.RewardComplete, siege.GetSiegeStepItem(1, 1)!.SiegeState);
        // Winning the first step must also have opened the second, whose own fog is still to be
        // cleared.
        Expect.Equal(SiegeStepItem.SIEGE_STATE.Clearable, siege.GetSiegeStepItem(1, 2)!.SiegeState);
    }

    /// <summary>
    /// Waits only for the panel, since what it shows differs: the choice of levels at first, the
    /// act's map once a siege is laid.
    /// </summary>
    SiegePanel OpenTheSiege()
    {
        var castle = OpenTheCastle();
        mouse.ClickOn(() => castle.SiegeButton.Node);
        mouse.Await(() => Live<SiegePanel>() is { Node.IsLive: true }, 30, "the siege");
        mouse.RunSeconds(1);
        return Live<SiegePanel>()!;
    }

    // Fights the battle just started on auto to its end, keeps a picture of it, and leaves the result; a level's popup
    // may come over the result first, and is tapped away.
    void FightOnAutoAndLeave(string picture)
    {
        mouse.Await(() => BattleSceneManager.IsCreated(), 60, "the battle");
        mouse.Await(() => MouseTester.Shown("AutoButton") is not null, 60, "the battle's buttons");
        // Auto may be on already, and then the button is left alone.
        if (Battle_Panel_Play.InstanceOrNull is { AutoMode.Value: false })
            mouse.ClickWhenShown("AutoButton");
        mouse.Await(() => BattleProgressManager.InstanceOrNull is { GameEnd: true }, MostBattleSeconds, "its end");
        mouse.RunSeconds(2);
        mouse.SaveScreenshot(picture);
        // Each try looks for the exit for up to 5 seconds, then for a popup for 2, so ten tries
        // take about 70 at most. With a popup on top, the first try taps it away and the second
        // leaves. Running out of tries raises nothing here; the caller's wait for its own panel
        // then fails.
        for (var tries = 0; tries < 10 && !mouse.ClickIfShown("_exitButton", 5); tries++)
            mouse.ClickIfShown("CloseAnywhere", 2);
    }
}
