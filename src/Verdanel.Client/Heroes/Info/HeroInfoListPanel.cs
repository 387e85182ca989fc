namespace Verdanel.Client.Heroes;

/// <summary>The hero screen's info tab: the hero's description, stats, rarity and story.</summary>
public sealed partial class HeroInfoListPanel : Component
{
    protected override Node Layout() => Column(Space.Medium);
}
