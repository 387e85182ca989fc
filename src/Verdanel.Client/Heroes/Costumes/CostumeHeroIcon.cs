namespace Verdanel.Client.Heroes;

/// <summary>A copy of the hero in the wardrobe's list, with the rim that marks the chosen one.</summary>
public sealed class CostumeHeroIcon : CustomLayoutItem
{
    public HeroIcon HeroIcon = null!;
    public Node NewSelected = null!;

    // The rim lies inside the item, round the icon, so that the list never cuts it at its edges.
    const float RimRoom = 6;

    /// <summary>The item's size: the icon with room for its rim round it.</summary>
    public static readonly Vector2 ItemSize = IconSize.Medium + new Vector2(2 * RimRoom);

    protected override Node Layout() =>
        Stack(
                Make(out HeroIcon).Size(IconSize.Medium).AlignSelf(Anchor.Center),
                SelectionRim().As(out NewSelected).Hidden()
            )
            .Size(ItemSize);
}
