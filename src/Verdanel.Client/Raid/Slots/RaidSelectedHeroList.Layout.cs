using Verdanel.Client.Modes;

namespace Verdanel.Client.Raids;

partial class RaidSelectedHeroList
{
    /// <summary>Its children are the slots, the slot at child index n being position n.</summary>
    public Node RaidSelectedHeroSlotContainer = null!;

    public RaidSelectedHeroSlot[] Slots = null!;

    /// <summary>
    /// Ten places stand in three lines of three, four and three, so the well is taller than a team's; short enough that
    /// the room's party panel, at its own height, ends above the foot of a window 720 high with the page's margin.
    /// </summary>
    public static readonly Vector2 WellSize = new(300, 376);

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
                Stack(Repeat(out Slots, SlotCount, _ => Make<RaidSelectedHeroSlot>()))
                    .As(out RaidSelectedHeroSlotContainer)
                    .Fill(new(0, HeadingRoom, 0, 0))
            )
            .Size(WellSize)
            .Named("RaidSelectedHeroList");
}
