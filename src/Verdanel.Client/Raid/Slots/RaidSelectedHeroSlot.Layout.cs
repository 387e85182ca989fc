namespace Verdanel.Client.Raids;

partial class RaidSelectedHeroSlot
{
    public Node RaidGameReadyHeroIconAttacher = null!;
    public CustomText SlotNumberText = null!;
    public CustomText PlayerNumberText = null!;

    /// <summary>On the player's own empty places while they may still be filled: a hero may be put here.</summary>
    public Node OpenMark = null!;

    // A stone pad of the formation, as on the team-select screen. A hero's own marks take the top corners (level and
    // promotion); the place's take the bottom ones: its number at the left and its owner's label, in the owner's
    // colour, at the right, so that both members see at a glance which places are whose.
    protected override Node Layout() =>
        Stack(
                PartArt("Spot").Fill().Named("Spot"),
                Icon(Symbol.Plus, 30)
                    .Colored(Palette.Gold)
                    .At(Anchor.Center, 0, -8)
                    .Untouchable()
                    .As(out OpenMark)
                    .Hidden(),
                Stack().As(out RaidGameReadyHeroIconAttacher).Fill(),
                Badge(out SlotNumberText).At(Anchor.BottomLeft, -4).Untouchable(),
                RaidGameReadyHeroIcon.OwnerLabel(out PlayerNumberText)
            )
            .Touchable()
            .Size(IconSize.Medium)
            .Named("RaidSelectedHeroSlot");
}
