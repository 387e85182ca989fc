namespace Verdanel.Client.Heroes;

/// <summary>A copy of the hero in the wardrobe's list, with the rim that marks the chosen one.</summary>
public sealed class CostumeHeroIcon : CustomLayoutItem
{
    public HeroIcon HeroIcon = null!;
    public Node NewSelected = null!;

    protected override Node Layout() =>
        Stack(Make(out HeroIcon).Fill(), SelectionRim().Inset(-0.0625f).As(out NewSelected).Hidden())
            .Size(IconSize.Medium);
}
