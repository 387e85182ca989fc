namespace Verdanel.Client.Heroes;

/// <summary>The hero screen's promotion tab: raises the hero's promotion grade with materials.</summary>
public sealed partial class HeroPromotionMaterialPanel : Component
{
    protected override Node Layout() => Column(Space.Medium);

    /// <summary>Presses the material icon of the slot, as a player would.</summary>
    public void TryClickPromotionMaterialSlot(int slot) => NotYet.Skip("promotion tab: pressing a material slot");
}
