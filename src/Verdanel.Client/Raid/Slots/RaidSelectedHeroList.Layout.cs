using Verdanel.Client.Modes;

namespace Verdanel.Client.Raids;

partial class RaidSelectedHeroList
{
    /// <summary>Its children are the slots, the slot at child index n being position n.</summary>
    public Node RaidSelectedHeroSlotContainer = null!;

    public RaidSelectedHeroSlot[] Slots = null!;

    /// <summary>
    /// Ten places stand in three lines of three, four and three, in a well of this width that takes the height the
    /// party's panel leaves it.
    /// </summary>
    public const float WellWidth = 340;

    const float HeadingRoom = 30;

    // The well of the team-select screen, facing the boss to the right as the party stands on the battle's field.
    protected override Node Layout() =>
        Stack(
                Plate(Skin.Well),
                Row(
                        Space.Tiny,
                        Caption("{GameReady_Rear}"),
                        Spacer(),
                        Caption("{GameReady_TowardFoes}").Colored(Palette.Gold),
                        Icon(Symbol.Right, 18)
                    )
                    .Pad(Space.Small, Space.Tiny)
                    .Dock(Anchor.Top)
                    .Untouchable(),
                // As tall as the formation at its full size asks, where the page has the room.
                new Node("FullHeight")
                    .Size(1, FullHeight)
                    .Untouchable(),
                Stack(Repeat(out Slots, SlotCount, _ => Make<RaidSelectedHeroSlot>()))
                    .As(out RaidSelectedHeroSlotContainer)
                    .Fill(new(0, HeadingRoom, 0, 0))
            )
            .Width(WellWidth)
            .Named("RaidSelectedHeroList");
}
