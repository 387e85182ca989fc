namespace Verdanel.Client.Heroes;

/// <summary>The hero screen's evolve tab: raises the hero's evolve grade with materials.</summary>
public sealed partial class HeroEvolveInfoPanel : Component
{
    protected override Node Layout() => Column(Space.Medium);

    /// <summary>Presses the material icon of the slot, as a player would.</summary>
    public void TryClickEvolveMaterialSlot(int slot) => NotYet.Skip("evolve tab: pressing a material slot");
}
