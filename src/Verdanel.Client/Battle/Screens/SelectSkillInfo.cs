namespace Verdanel.Client.Battle;

/// <summary>An order that a player is putting together. One with no skill is a pass.</summary>
public sealed class SelectSkillInfo
{
    public Hero? AttackHero { get; set; }
    public Skill? Skill_ { get; set; }
    public string TargetPosition { get; set; } = "";
    public bool IsMasterSkill { get; set; }

    public void Init() => CloneFrom(new());

    public void CloneFrom(SelectSkillInfo sourceSsi) =>
        (AttackHero, Skill_, TargetPosition, IsMasterSkill) = (
            sourceSsi.AttackHero,
            sourceSsi.Skill_,
            sourceSsi.TargetPosition,
            sourceSsi.IsMasterSkill
        );
}
