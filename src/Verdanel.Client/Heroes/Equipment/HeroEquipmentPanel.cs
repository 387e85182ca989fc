namespace Verdanel.Client.Heroes;

/// <summary>The hero screen's equipment tab: what the hero wears in each slot.</summary>
public sealed partial class HeroEquipmentPanel : Component
{
    protected override Node Layout() => Column(Space.Medium);
}
