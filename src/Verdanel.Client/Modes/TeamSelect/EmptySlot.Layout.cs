namespace Verdanel.Client.Modes;

partial class EmptySlot
{
    public CustomText Number = null!;

    /// <summary>The place's number, shown while no hero stands on it: a hero's tile has marks enough of its own.</summary>
    Node NumberMark = null!;

    /// <summary>The place's name and plus, shown while no hero stands on it.</summary>
    Node EmptyMark = null!;
    public Node Lock = null!;
    public CustomText RequiredHeroPromotionGradeText = null!;

    /// <summary>Where in the line the place stands, while no hero stands in it.</summary>
    public CustomText PlaceText = null!;

    /// <summary>Where the hero's tile stands.</summary>
    public Node HeroPlace = null!;

    // An empty place is a stone pad on the ground of the formation, with its line's name above it and a plus on the
    // pad, so that it reads as somewhere to stand rather than as a box to fill. The name keeps clear of the pad's rim.
    // The whole place takes the pointer, so that a hero dragged there is dropped on it even while it stands empty.
    protected override Node Layout() =>
        Stack(
                PartArt("Spot").Fill().Named("Spot"),
                Stack(
                        Caption(out PlaceText, size: TextSize.Small).Centered().Outlined().At(Anchor.Top, 0, -14),
                        Icon(Symbol.Add, 26).At(Anchor.Center, 0, -12)
                    )
                    .Fill()
                    .Untouchable()
                    .Named("Empty")
                    .As(out EmptyMark),
                Stack().As(out HeroPlace).Fill(),
                Badge(out Number).At(Anchor.BottomLeft, -4).Untouchable().As(out NumberMark),
                Caption(out RequiredHeroPromotionGradeText).Centered().Outlined().Dock(Anchor.Bottom).Hidden(),
                LockCover().As(out Lock).Hidden()
            )
            .Size(IconSize.Medium)
            .Touchable()
            .Named("EmptySlot");
}
