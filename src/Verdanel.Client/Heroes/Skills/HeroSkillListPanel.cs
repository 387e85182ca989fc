namespace Verdanel.Client.Heroes;

/// <summary>The hero screen's skill tab: the hero's skills, and their reinforcement.</summary>
public sealed partial class HeroSkillListPanel : Component
{
    protected override Node Layout() => Column(Space.Medium);
}
