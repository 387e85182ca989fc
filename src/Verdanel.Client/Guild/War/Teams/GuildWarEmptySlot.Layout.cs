namespace Verdanel.Client.Guild;

partial class GuildWarEmptySlot
{
    public CustomText RequiredHeroPromotionGradeText = null!;

    /// <summary>Where the hero's tile stands.</summary>
    public Node HeroPlace = null!;

    protected override Node Layout() =>
        Stack(
                PartArt("Spot").Fill().Named("Spot"),
                Icon(Symbol.Add, 26).Untouchable().Named("Empty"),
                Stack().As(out HeroPlace).Fill(),
                Caption(out RequiredHeroPromotionGradeText).Centered().Outlined().Dock(Anchor.Bottom).Hidden()
            )
            .Size(IconSize.Small)
            .Named("GuildWarEmptySlot");
}
