namespace Verdanel.Client.Heroes;

/// <summary>The hero screen's transcend tab: raises the hero's transcendence grade with other heroes.</summary>
public sealed partial class HeroTranscendencePanel : Component
{
    protected override Node Layout() => Column(Space.Medium);
}
