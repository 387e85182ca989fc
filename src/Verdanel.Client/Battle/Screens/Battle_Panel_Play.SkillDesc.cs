namespace Verdanel.Client.Battle;

partial class Battle_Panel_Play
{
    /// <summary>The card of the skill last pressed, or of the one in use.</summary>
    public SkillDesc _skillDesc = null!;

    Node SkillDescLayout() => Make(out _skillDesc).Align(Anchor.Top);
}
