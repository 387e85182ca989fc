using Verdanel.Client.Battle;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.DevTools;

/// <summary>
/// The developers' battle test scene, in which they stand units on the field and try their skills with no server.
/// While it exists the battle keeps its test rules: no orders are sent, team "A" is the player's, and team "B" stands
/// on the right.
/// </summary>
public sealed class TestSceneManager : SceneSingleton<TestSceneManager>
{
    Hero? lastAttacker;

    /// <summary>The formation being tried, in place of a room's.</summary>
    public BattlePositionType BattlePositionType { get; set; } = BattlePositionType._5vs5;

    /// <summary>Plays the chosen skill's script on the units that it would reach, and then chooses its user again.</summary>
    public void SkillAction(SelectSkillInfo ssi)
    {
        if (ssi is not { AttackHero: { } attacker, Skill_: { } skill })
            return;
        Battle_Panel_Play.InstanceOrNull?.ShowUIObjects(false);
        var reached = BattleMap
            .Instance.GetEffectedPositions(ssi.TargetPosition, skill.TargetType, attacker)
            .Select(position => BattleSceneManager.Instance.GetFieldHero(position, true))
            .OfType<Hero>()
            .ToList();
        var script = skill.JCsvSkillDirection.Peek("SkillDirectionScript");
        SkillActionManager.Instance.StartTestDirectionScript(
            attacker,
            reached,
            ssi.TargetPosition,
            script,
            Node,
            nameof(SkillDirectionEnd),
            skill.SkillIndex
        );
        lastAttacker = attacker;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Receive(nameof(SkillDirectionEnd), SkillDirectionEnd);
    }

    /// <summary>Once a tried skill has been shown, its user may choose the next one.</summary>
    void SkillDirectionEnd()
    {
        if (
            lastAttacker is { } attacker
            && BattleSceneManager.Instance.GetFieldHero(attacker.CurrentPos, true) is { } standing
            && Battle_Panel_Play.InstanceOrNull is { } panel
        )
            panel.SelectedHero = standing;
    }
}
