namespace Verdanel.Client.Heroes;

/// <summary>A copy of the hero in the wardrobe's list.</summary>
public sealed class CostumeHeroIcon : CustomLayoutItem
{
    public HeroIcon HeroIcon = null!;

    protected override Node Layout() => Stack(Make(out HeroIcon).Fill()).Size(IconSize.Medium);
}
