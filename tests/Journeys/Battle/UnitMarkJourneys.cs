using Verdanel.Client.Battle;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;

namespace Verdanel.Journeys;

/// <summary>Where the marks that point at units stand: on the ground at their feet, never over a face or a chest.</summary>
public sealed class UnitMarkJourneys : IDisposable
{
    readonly TestGame game = TestGame.InLobby();

    public void Dispose() => game.Dispose();

    static Battle_Panel_Play Screen => Battle_Panel_Play.Instance;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void Every_mark_that_points_at_a_unit_lies_at_its_feet_under_its_chest(int width, int height)
    {
        Engine.UI.Screen.Size = new(width, height);
        game.Spar(1).AwaitTurn();
        var hero = Screen.SelectedHero!;

        // The aim of a skill: a ring round the feet of the unit on the chosen place, its arrow before them.
        var skill = hero.GetCurrentSkill(0)!;
        var choice = new SelectSkillInfo
        {
            AttackHero = hero,
            Skill_ = skill,
            TargetPosition = BattleSceneManager.Instance.GetTargetablePositions(hero, skill)[0],
        };
        Screen.MyCurrentSelectSkillInfo = choice;
        Screen.CreateTargetUI(choice);
        game.RunFrames(1);
        foreach (var mark in Screen.ActiveTargetUIList.Where(mark => mark._obj.IsLive))
            if (BattleSceneManager.Instance.GetFieldHero(mark._targetPosition, true) is { } aimed)
                AssertAtFeet(aimed, mark._obj.FindDeep("Image")!, mark._obj.Name);
        Screen.DisableAllTargetUI();

        // A skill's picture that follows a unit.
        var icon = UICanvas._Canvas!.Node.AddChild(Make<CmdSkillIcon>()).Require<CmdSkillIcon>();
        icon.SetHeroSkill(hero, skill.JCsvSkillDirection["Image"]["ImageName"].Value);
        game.RunFrames(2);
        AssertAtFeet(hero, icon.Node.FindDeep("Disc")!, "the skill's picture");
        // Unlike the rings, which lie round the feet, the picture hides nothing of the figure: it stands under the feet.
        var disc = icon.Node.FindDeep("Medal")!.Box.Bounds;
        var feet = BattleCamera.Instance.mainCamera.ToCanvas(UnitMarks.FeetOf(hero)) - Engine.UI.Screen.CanvasSize / 2;
        Assert.True(
            disc.Top <= feet.Y + 1,
            $"the skill's picture reaches over {hero.HeroId}'s feet: {disc} over {feet}"
        );
        icon.SetHeroSkill(null, "");

        // Auto play's sights by every unit, and the bold mark of the one that it favours.
        Screen.AutoMode.Value = true;
        var manager = Screen._increaseSkillScoreButtonManager;
        manager.OnClickIncreaseSkillScoreButton(manager.Buttons[0].Hero);
        game.RunFrames(2);
        foreach (var sight in manager.Buttons)
            AssertAtFeet(
                sight.Hero!,
                sight.Targetable.IsActive ? sight.Targetable : sight.Targeted.Node,
                sight.Hero!.CurrentPos
            );
    }

    static void AssertAtFeet(Hero unit, Node mark, string what)
    {
        var camera = BattleCamera.Instance.mainCamera;
        Vector2 OnCanvas(Vector3 point) => camera.ToCanvas(point) - Engine.UI.Screen.CanvasSize / 2;
        var feet = OnCanvas(UnitMarks.FeetOf(unit));
        var chest = OnCanvas(unit.FindTransform("chest")!.Position);
        var box = mark.Box.Bounds;
        Assert.True(box.Center.Y <= feet.Y + 2, $"{what} stands over {unit.HeroId}'s body: {box} over feet {feet}");
        Assert.True(box.Top < chest.Y, $"{what} reaches {unit.HeroId}'s chest: {box} against {chest}");
        Assert.True(Math.Abs(box.Center.X - feet.X) < box.Width, $"{what} stands aside of {unit.HeroId}: {box}");
    }
}
