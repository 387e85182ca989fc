namespace Verdanel.Client.Raids;

partial class RaidSelectedHeroSlot
{
    public Node RaidGameReadyHeroIconAttacher = null!;
    public CustomText SlotNumberText = null!;
    public CustomText PlayerNumberText = null!;

    // A stone pad of the formation, as on the team-select screen, with the owner's label at its top, between the hero's level and promotion, in the
    // owner's colour, so that both members see at a glance which places are whose.
    protected override Node Layout() =>
        Stack(
                PartArt("Spot").Fill().Named("Spot"),
                Stack().As(out RaidGameReadyHeroIconAttacher).Fill(),
                Badge(out SlotNumberText).At(Anchor.BottomLeft, -4).Untouchable(),
                Strong(out PlayerNumberText, size: TextSize.Small).Outlined().At(Anchor.Top, 0, -2).Untouchable()
            )
            .Touchable()
            .Size(IconSize.Medium)
            .Named("RaidSelectedHeroSlot");
}
