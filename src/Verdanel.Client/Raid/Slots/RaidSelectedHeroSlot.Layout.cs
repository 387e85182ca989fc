namespace Verdanel.Client.Raids;

partial class RaidSelectedHeroSlot
{
    public Node RaidGameReadyHeroIconAttacher = null!;
    public CustomText SlotNumberText = null!;
    public CustomText PlayerNumberText = null!;

    /// <summary>On the player's own empty places while they may still be filled: a hero may be put here.</summary>
    public Node OpenMark = null!;

    /// <summary>How far the place's number and its owner's label reach out beside the tile, on the line under it.</summary>
    public const float MarkOverhang = 16;

    /// <summary>The line under the tile that holds the place's number, the hero's value and the owner's label.</summary>
    public const float MarkLine = 22;

    // A stone pad of the formation, as on the team-select screen. The hero's own marks take the portrait's top corners
    // (level and promotion); the place's own stand on the line under the tile, clear of the portrait and its stars:
    // its number at the left, the hero's value in the middle, and its owner's label, in the owner's colour, at the
    // right, so that both members see at a glance which places are whose.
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
                Badge(out SlotNumberText).At(Anchor.BottomLeft, -MarkOverhang, -MarkLine).Untouchable(),
                RaidGameReadyHeroIcon.OwnerLabel(out PlayerNumberText)
            )
            .Touchable()
            .Size(IconSize.Medium)
            .Named("RaidSelectedHeroSlot");
}
