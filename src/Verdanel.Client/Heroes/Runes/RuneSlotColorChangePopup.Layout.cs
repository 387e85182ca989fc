/*
 * Lays out the popup that draws new slot colours: a row of slots for the hero's present colours, a
 * second row for the drawn ones, and the priced button below. Layout fills the widget fields that
 * the popup's other half binds and switches. The drawn row and a caption share one stack, where
 * ShowDrawn lets one of the two be seen at a time.
 */
namespace Verdanel.Client.Heroes;

partial class RuneSlotColorChangePopup
{
    /// <summary>
    /// Both rows get this many widgets whatever the hero has; UpdateRuneSlots clears the ones his
    /// slots do not reach.
    /// </summary>
    const int SlotWidgets = ConstVar.MaxRuneSlotCount;

    /// <summary>
    /// The row is hidden through its alpha and stays active, while the caption that takes its place
    /// is switched through IsActive.
    /// </summary>
    GroupAlpha AfterSlotsAlpha = null!;
    Node NotDrawnCaption = null!;

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Label("{Runes_ColourChangeDesc}").Colored(Palette.Muted).Wrapping(),
                Divider("{Runes_Current}"),
                Row(Space.Small, Repeat(out BeforeRuneSlotAttachers, SlotWidgets, _ => SlotAttacher()))
                    .Align(Anchor.Center),
                Divider("{Runes_Drawn}"),
                Stack(
                        Row(Space.Small, Repeat(out AfterRuneSlotAttachers, SlotWidgets, _ => SlotAttacher()))
                            .Align(Anchor.Center)
                            .Named("AfterSlots")
                            .With(out AfterSlotsAlpha),
                        // Until the first draw, words stand where the new colours will be.
                        Caption("{Runes_NotDrawnYet}", TextSize.Medium)
                            .Centered()
                            .Wrapping()
                            .As(out NotDrawnCaption)
                            .At(Anchor.Center),
                        Stack(Rays(260), Glow(220)).Named("ChangedSlot").With(out UIFX_Rune_ChangedSlot).Untouchable()
                    )
                    .Stretch(),
                Make(new CostButton { Caption = "{RuneSlotColorChange}" })
                    .As(out ChangeRuneSlotColorCostButton)
                    .Size(340, 52)
                    .AlignSelf(Anchor.Center)
            )
            .Width(560);

    /// <summary>
    /// The template must be that of RuneSlot, since UpdateRuneSlots asks each attacher for that
    /// type.
    /// </summary>
    static Node SlotAttacher() => Stack().With(new TemplateAttacher { Template = TemplateOf<RuneSlot>() });
}
