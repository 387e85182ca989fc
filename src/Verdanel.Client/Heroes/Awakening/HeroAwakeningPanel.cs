namespace Verdanel.Client.Heroes;

/// <summary>The hero screen's awakening tab: awakens a hero at its highest evolve grade.</summary>
public sealed partial class HeroAwakeningPanel : Component
{
    protected override Node Layout() => Column(Space.Medium);

    /// <summary>Presses the material icon of the slot, as a player would.</summary>
    public void TryClickAwakeningMaterialSlot(int slot) => NotYet.Skip("awakening tab: pressing a material slot");
}
