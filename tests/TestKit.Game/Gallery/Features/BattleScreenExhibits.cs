using Verdanel.Client.Battle;
using Verdanel.Client.Model;

namespace Verdanel.TestKit;

sealed class BattleScreenExhibits() : FeatureExhibits("battle-screen")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            InBattle("Battle_Panel_Play", _ => { }),
            InBattle("Battle_Panel_Play-target", game => game.Tap("SkillButton0")),
            InBattle("Battle_Panel_Play-paused", PauseInTurn) with
            {
                Front = "PausePanel",
            },
            InBattle("Battle_Panel_Play-auto", ReserveMasterSkills),
            InBattle("Battle_Panel_Play-banner", ShowBanner),
            InBattle("Battle_Panel_Play-portrait", ShowPortrait) with
            {
                Seconds = 0.25,
            },
            InBattle("Battle_Panel_Play-repeat", RepeatStage),
        ];

    static Exhibit InBattle(string name, Action<TestGame> open) =>
        Show(
            name,
            () => TestGame.InLobby(),
            game =>
            {
                game.Spar(1).PlayInto(TestGame.BattleUnderWay);
                open(game);
            }
        ) with
        {
            Seconds = 0.8,
        };

    static Battle_Panel_Play Screen => Battle_Panel_Play.Instance;

    // The player pauses in a turn of their own, once its skills have risen and the last blow's words have faded.
    static void PauseInTurn(TestGame game)
    {
        game.AwaitTurn();
        game.RunSeconds(2);
        game.Tap("PauseButton");
    }

    static void ReserveMasterSkills(TestGame game)
    {
        // Early in the battle, while the world's orders have spent none of the player's master skills, so that each
        // still shows its own face.
        game.Tap("AutoButton");
        // Only skills still to be used can be reserved; a press on a spent one says so across the field.
        var reservable = Screen
            .GetMyTeamMasterSkillButtonList()
            .Where(button => button.Node.IsActive && button.GetSkill(false) is { Used.Value: false });
        foreach (var button in reservable.Take(2))
            game.Tap(button);
        // The card of the last one pressed would stand over the field.
        Screen.ShowUIObjects(false);
    }

    static void ShowBanner(TestGame game)
    {
        var hero = Screen.SelectedHero!;
        var skill = hero.GetCurrentSkill(1) ?? hero.GetCurrentSkill(0)!;
        Screen.StartRoutine(Screen.ShowUsingSkill(hero, skill.SkillIndex, skill.SkillLevel));
    }

    // A portrait plays as a unit's great skill goes off, once the turn's order has been given and its skills put away.
    static void ShowPortrait(TestGame game)
    {
        var hero = Screen.SelectedHero!;
        Screen.ShowSkillList(false);
        Screen.StartRoutine(Screen.StartHeroLargePortrait(hero, hero.GetCurrentSkill(2)!.SkillIndex));
    }

    static void RepeatStage(TestGame game)
    {
        var account = MyAccountInfo.Instance;
        account.CurrentCampaignContinuousGameConditionInfo = new(10, false, true, false, null);
        account.CurrentCampaignContinuousGamePlayCount = 3;
        Screen.OnCompleteSetStage(BattleSceneManager.JStageData);
    }
}
