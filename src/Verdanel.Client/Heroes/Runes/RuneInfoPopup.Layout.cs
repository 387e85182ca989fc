/*
 * Lays out the rune popup: icon and texts, the stats, the combat power before and after, and the
 * buttons. The buttons for equipping and taking off are both built, and UpdateUI leaves visible
 * the one that fits the open type, while the combine button serves both. The texts have no content
 * until ApplyData has run UpdateUI.
 */
namespace Verdanel.Client.Heroes;

partial class RuneInfoPopup
{
    /// <summary>
    /// The stats are two texts side by side because StatUp.GetStatDescriptions returns names and
    /// values apart; the names grow, which pushes the values to the right edge.
    /// </summary>
    protected override Node Layout() =>
        Column(
                Space.Medium,
                Row(
                        Space.Medium,
                        Attacher(out RuneIconAttacher, TemplateOf<RuneIcon>(IconSize.Large)).Size(IconSize.Large),
                        Column(
                                Space.Tiny,
                                Heading(out RuneNameText),
                                Label(out DescriptionText).Colored(Palette.Muted).Wrapping()
                            )
                            .Grow()
                    )
                    .Stretch(),
                Well(
                        Row(
                                Space.Medium,
                                Label(out StatNameText).Grow(),
                                Strong(out StatValueText).Colored(Palette.Good).Aligned(TextAlign.Right)
                            )
                            .Stretch()
                    )
                    .Stretch(),
                Row(
                        Space.Small,
                        Caption("{Runes_CombatPower}").Grow(),
                        Caption("{Runes_Before}"),
                        Strong(out BeforeCombatPowerText),
                        Icon(Symbol.Forward, 18),
                        Caption("{Runes_After}"),
                        Strong(out AfterCombatPowerText)
                    )
                    .Stretch(),
                ButtonRow(
                    PlainButton(out CombineRuneButton, "{Runes_Combine}"),
                    DangerButton(out TakeOffRuneButton, "{Runes_TakeOff}"),
                    MainButton(out EquipRuneButton, "{Runes_Equip}")
                )
            )
            .Width(520);
}
