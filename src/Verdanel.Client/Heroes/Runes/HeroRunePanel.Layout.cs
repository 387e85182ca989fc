namespace Verdanel.Client.Heroes;

partial class HeroRunePanel
{
    // The list ends under its last row of runes, so that the page's frame ends there too; with none, it keeps the room
    // of a row for the words that say so.
    public const float EmptyRoom = 136;

    protected override Node Layout() =>
        Column(
            Space.Medium,
            Row(
                    Space.Small,
                    Heading("{Runes_Slots}").Grow(),
                    PlainButton(out ChangeRuneSlotColorButton, "{Runes_ChangeColours}")
                )
                .Stretch(),
            Row(Space.Large, Repeat(out RuneSlots, ConstVar.MaxRuneSlotCount, _ => Make<RuneSlot>()))
                .Align(Anchor.Center)
                .Pad(Space.Medium)
                .Skinned(Skin.Well),
            Divider("{Runes_Inventory}"),
            ScrollList(
                    Grid(IconSize.Large, Space.Medium)
                        .Pad(Space.Tiny)
                        .Pooled(out RuneTileList, TemplateOf<RuneListItem>())
                )
                .As(out RuneScroll)
                .Overlay(EmptyNotice("{Runes_NoRunes}").As(out NoRuneNotice).Hidden())
                .MinHeight(EmptyRoom)
                .Yielding()
        );
}
