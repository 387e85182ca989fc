/*
 * Takes the tour through three battles in one game: a spar given up by surrender, the first stage
 * fought to its end, and the boss's stage as far as an ultimate skill. The battles share the
 * game's state, so their order matters: the first two must be left through their results and the
 * lobby before the next begins. FightUntil carries the fighting between pictures, giving orders
 * until the moment a picture needs has come.
 */
using Verdanel.Client;
using Verdanel.Client.Battle;
using Verdanel.Client.Core;
using Verdanel.Client.Net;
using Verdanel.Client.Quests;
using Verdanel.Engine.UI;
using Verdanel.LocalWorld;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>A battle between random teams; then the way to the first boss.</summary>
sealed class BattleChapter() : TourChapter(20, "battle")
{
    /// <summary>
    /// Both the furthest step opened for the player and the step fought in MeetTheBoss, so the two
    /// stay in agreement.
    /// </summary>
    const int BossStep = 7;

    public override void Play(Tour tour)
    {
        using var game = TestGame.InLobby(player => player.State<CampaignProgress>().OpenUpTo("Easy", 1, BossStep));
        Spar(tour, game);
        // The defeat shows at once, over a backdrop that takes a moment to darken.
        game.AwaitTappable("_exitButton").Wait(0.5);
        // This result comes from the surrender that ends Spar, so the spar's outcome by arms
        // doesn't matter here.
        tour.Stop("defeat");
        game.LeaveResult().AwaitLobby();
        WinTheFirstStage(tour, game);
        MeetTheBoss(tour, game);
    }

    static void Spar(Tour tour, TestGame game)
    {
        game.Spar(1).RunUntil(() => BattleProgressManager.InstanceOrNull is { BattleProgressRunning: true });
        game.Wait(0.35);
        tour.Stop("intro");
        game.AwaitTurn();
        tour.Stop("first-turn");
        ChooseATarget(tour, game);
        Pause(tour, game);
        game.GiveOrder().Wait(0.35);
        tour.Stop("projectile");

        // A melee attacker is caught while it stands among the enemy, before it walks back.
        FightUntil(game, () => Units.Any(HasCrossedOver));
        game.Wait(0.35);
        tour.Stop("melee");

        FightUntil(game, () => Units.Count(unit => unit.UiBar is { BuffList.Count: > 0 }) >= 2);
        tour.Stop("buffs");

        // Only a unit still in the course of dying counts, so the wait ends while the death can be
        // pictured.
        FightUntil(game, () => Units.Any(unit => unit is { Death: true, DeathComplete: false }));
        game.Wait(0.8);
        tour.Stop("death");
        ReserveMasterSkills(tour, game);
        HTTPNetworkManager.Instance.Surrender_AsObservable().Watch();
    }

    static IEnumerable<Hero> Units =>
        BattleSceneManager.Instance.GetAllFieldHeroes("", false).Select(place => place.Value);

    /// <summary>
    /// The sides are told apart by the sign of Z, with the middle at zero. Opponents at -3 and 2
    /// give -6, which is no crossing; once the first has run to 1 the product is 2, and both stand
    /// on one side.
    /// </summary>
    static bool HasCrossedOver(Hero unit) =>
        Units.Any(other => other.Alliance != unit.Alliance && other.Node.Position.Z * unit.Node.Position.Z > 0);

    /// <summary>
    /// An order is given only while a hero is selected, so the frames between turns just run on.
    /// The condition is read after the order in the same pass, and the wait is bounded by the 600
    /// passed to RunUntil.
    /// </summary>
    static void FightUntil(TestGame game, Func<bool> isReached) =>
        game.RunUntil(
            () =>
            {
                if (Battle_Panel_Play.InstanceOrNull?.SelectedHero is not null)
                    game.GiveOrder();
                return isReached();
            },
            600
        );

    static void WinTheFirstStage(Tour tour, TestGame game)
    {
        StartStage(game, 1);
        FightUntil(game, () => BattleProgressManager.InstanceOrNull is { GameEnd: true });
        // The cheer spins the winners round once: the picture waits for them to land facing the camera.
        game.RunUntil(() =>
            Units.Any(unit => unit.IsAnimationPlaying("victory") && unit.GetAnimationTime("victory") > 0.8)
        );
        tour.Stop("victory");
        game.AwaitTappable("_exitButton");
        // The quests that the battle completed slide in over the spoils for a few seconds; the picture waits them out.
        game.RunUntil(() => Scenes.FindAll<QuestCompletedNotice>().Count == 0, 20, "the quests' notices gone");
        game.RunSeconds(0.5);
        tour.Stop("result", picture: "result");
        game.LeaveResult().AwaitLobby();
    }

    /// <summary>
    /// The team is made of the player's own heroes in the order they are kept. Zip stops at the
    /// shorter list, so at most five are placed, and a player with three fills slots 4, 5 and 7
    /// only.
    /// </summary>
    static void StartStage(TestGame game, int step)
    {
        var heroes = new JSONArray();
        var ids = game.World.With(TestGame.Nickname, player => player.Belongings.Heroes.ConvertAll(hero => hero.Id));
        foreach (var (id, slot) in ids.Zip([4, 5, 7, 8, 9]))
            heroes.Add(new JSONClass { ["Id"] = id, ["Position"] = slot });
        // The request counts steps from zero: the first stage goes out as 0 and the boss's step 7
        // as 6.
        HTTPNetworkManager.Instance.StartCampaign_AsObservable("Easy", "1", step - 1, heroes, new()).Watch();
    }

    static void MeetTheBoss(Tour tour, TestGame game)
    {
        StartStage(game, BossStep);

        // The world stands all but still while a boss's name is shown.
        FightUntil(game, () => Time.Scale < 0.5f);
        tour.Stop("boss-entrance");
        game.AwaitTurn();
        tour.Stop("boss");

        // The suggestion is looked at before it is ordered, so the loop stops with the ultimate
        // still to be given; the order after it plays that skill, and the picture follows 0.6
        // seconds in.
        while (game.AwaitTurn() && !IsUltimate(game.Simulator.Suggest()))
            game.GiveOrder();
        game.GiveOrder().Wait(0.6);
        tour.Stop("ultimate", picture: "battle-skill");

        static bool IsUltimate(Order order) =>
            order is { Master: false, SkillSlot: >= 0 }
            && Tables.SkillInfo.Get(order.SkillIndex, "SkillKind").Value == "Ultimate";
    }

    /// <summary>The first skill, with its marks and the focus on its best target.</summary>
    static void ChooseATarget(Tour tour, TestGame game)
    {
        game.Tap("SkillButton0").Wait(0.3);
        tour.Stop("target-choice");
    }

    static void Pause(Tour tour, TestGame game)
    {
        game.Tap("PauseButton").Wait(0.3);
        tour.Stop("pause");
        game.Tap("GameOptionButton").AwaitTappable("BGMOffButton").Wait(0.3);
        tour.Stop("pause-options");
        // Escape leaves the options but not the pause beneath them, which ContinueButton then
        // ends, so that the fight can go on.
        game.PressKeys(Key.Escape).Wait(0.3);
        game.Tap("ContinueButton");
    }

    /// <summary>On auto, the master skills that are ready are lined up for the next turns.</summary>
    static void ReserveMasterSkills(Tour tour, TestGame game)
    {
        // The fight is played on past 25 on the battle's clock before the skills are looked at, as
        // they need their cooldowns at zero. If no turn comes after that, this picture is left out
        // and the tour goes on.
        FightUntil(game, () => BattleSceneManager.Instance.PlayTime.Value > 25);
        if (!game.AwaitTurn())
            return;
        game.Tap("AutoButton");
        var screen = Battle_Panel_Play.Instance;
        foreach (var button in screen.GetMyTeamMasterSkillButtonList())
            if (
                button.GetSkill(false) is { Used.Value: false } skill
                && skill.GetLeftCoolTime() == 0
                && skill.CheckMasterSkillActivateCondition()
            )
                game.Tap(button);
        game.Wait(0.3);
        tour.Stop("master-skills");
        // The second tap takes the battle off auto again.
        game.Tap("AutoButton");
    }
}
