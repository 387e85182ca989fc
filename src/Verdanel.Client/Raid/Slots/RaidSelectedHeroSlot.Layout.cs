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
    // right, so that both members see at a glance which places are whose. Under an empty pad, with no value between
    // them, the two stand together under its middle.
    // The number and the owner's label at the ends of the line, beside the hero's value, or together under an empty
    // pad's middle (the number alone where the place has no owner).
    void PlaceMarks(bool beside)
    {
        var (badge, label) = (SlotNumberText.Node.Parent!.Box, PlayerNumberText.Node.Box);
        if (beside)
        {
            badge.AnchorTo(Anchor.BottomLeft, new(-MarkOverhang, -MarkLine));
            label.AnchorTo(Anchor.BottomRight, new(MarkOverhang, -MarkLine));
            return;
        }
        var owned = PlayerNumberText.Value.Length > 0;
        (badge.AnchorMin, badge.AnchorMax) = (Anchor.Bottom, Anchor.Bottom);
        badge.Pivot = owned ? Anchor.BottomRight : Anchor.Bottom;
        badge.AnchoredPosition = new(owned ? -Space.Tiny : 0, -MarkLine);
        (label.AnchorMin, label.AnchorMax, label.Pivot) = (Anchor.Bottom, Anchor.Bottom, Anchor.BottomLeft);
        label.AnchoredPosition = new(Space.Tiny, -MarkLine);
    }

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
