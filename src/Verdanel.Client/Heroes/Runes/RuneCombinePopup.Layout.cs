/*
 * Lays out the combining popup: the chain on top, the selected rune beside the lower one it is
 * made from, the reasons for a greyed button, and the buttons. The chain's row starts empty, since
 * HorizontalChain makes only the container and the two templates from which RuneCombinePopup.Init
 * fills it. The names given to the arrow and to the effects are looked up by the popup's code.
 */
namespace Verdanel.Client.Heroes;

partial class RuneCombinePopup
{
    protected override Node Layout() =>
        Column(
                Space.Medium,
                Well(HorizontalChain()).Stretch(),
                Row(
                        Space.Medium,
                        Attacher(out SelectedRuneIconAttacher, TemplateOf<RuneIcon>(IconSize.Large))
                            .Size(IconSize.Large),
                        Column(
                                Space.Tiny,
                                Heading(out SelectedItemNameText),
                                Strong(out SelectedItemCountText),
                                Label(out SelectedItemDescText).Colored(Palette.Muted).Wrapping()
                            )
                            .Grow(),
                        Column(
                                Space.Tiny,
                                Caption("{Runes_CombineFrom}").Centered(),
                                Attacher(out SubRuneIconAttacher, TemplateOf<RuneIcon>(IconSize.Medium))
                                    .Size(IconSize.Medium)
                            )
                            .As(out subRuneBlock)
                    )
                    .Stretch(),
                // Why Combine is greyed, on a line just above it, in lines of even length.
                Label(out CombineMaterialWarningText, "{Runes_CombineLowest}")
                    .Colored(Palette.Bad)
                    .Centered()
                    .Balanced()
                    .Hidden(),
                Label(out CombineLackText).Colored(Palette.Bad).Centered().Balanced().Named("CombineLack").Hidden(),
                ButtonRow(
                    PlainButton(out ObtainPlaceButton, "{Runes_WhereToFind}"),
                    MainButton(out CombineButton, "{Runes_Combine}")
                )
            )
            .Overlay(Effects().With(out UIFXContainer).Untouchable().AlignSelf(Anchor.Top))
            .Width(620);

    Node HorizontalChain()
    {
        RuneCombineListItemTemplate = TemplateOf<RuneCombineListItem>();
        // UpdateInfo tells arrows from cells by this name. The chain runs from the highest grade
        // down, so the arrow points back, from a rune to the one it makes.
        ArrowTemplate = new Template("Arrow", () => Icon(Symbol.Back, 28).AlignSelf(Anchor.Center), new(28));
        return Row(Space.Small).As(out RuneCombineListItemContainer).Align(Anchor.Center).MinHeight(IconSize.Medium.Y);
    }

    /// <summary>
    /// One effect for each colour. OnCombined builds the same name from the rune's SlotType, so the
    /// prefix and the colour's spelling must agree with it.
    /// </summary>
    static Node Effects() =>
        Stack([
            .. Enum.GetNames<Core.MyEnum.RuneSlotType>()
                .Select(colour => Stack(Rays(300), Glow(220)).Named($"UIFX_Rune_Equip_{colour}")),
        ]);
}
