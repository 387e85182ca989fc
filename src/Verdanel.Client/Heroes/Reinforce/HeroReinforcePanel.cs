namespace Verdanel.Client.Heroes;

/// <summary>The hero screen's reinforce tab: levels the hero with experience books.</summary>
public sealed partial class HeroReinforcePanel : Component
{
    protected override Node Layout() => Column(Space.Medium);
}
