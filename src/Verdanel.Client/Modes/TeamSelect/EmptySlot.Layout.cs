namespace Verdanel.Client.Modes;

partial class EmptySlot
{
    public CustomText Number = null!;
    public Node Lock = null!;
    public CustomText RequiredHeroPromotionGradeText = null!;

    /// <summary>Where in the line the place stands, while no hero stands in it.</summary>
    public CustomText PlaceText = null!;

    /// <summary>Where the hero's tile stands.</summary>
    public Node HeroPlace = null!;

    protected override Node Layout() =>
        Stack(
                Plate(Skin.Well),
                Column(2, Icon(Symbol.Add, 28), Caption(out PlaceText, size: TextSize.Small).Centered().Outlined())
                    .Align(Anchor.Center)
                    .Fill()
                    .Untouchable()
                    .Named("Empty"),
                Stack().As(out HeroPlace).Fill(),
                Badge(out Number).At(Anchor.BottomLeft, -4).Untouchable(),
                Caption(out RequiredHeroPromotionGradeText).Centered().Outlined().Dock(Anchor.Bottom).Hidden(),
                LockCover().As(out Lock).Hidden()
            )
            .Size(IconSize.Medium)
            .Named("EmptySlot");
}
