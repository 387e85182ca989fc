/*
 * Builds the panel's node tree from top to bottom: header, stat row, options, seals, set bonuses,
 * description. While building, it hands each node to the panel's fields through out parameters and
 * As, so the methods that fill the panel depend on this having run. The seal block starts hidden
 * and is switched on per piece, while the set container starts empty and receives its lines later.
 */
using Verdanel.Client.Guide;

namespace Verdanel.Client.Equipment;

partial class EquipmentSubPanel
{
    /// <summary>
    /// Wrapping texts can grow with their content. The three stat texts share one row, so names,
    /// current values and additions stand side by side as columns.
    /// </summary>
    protected override Node Layout() =>
        Column(
            Space.Small,
            Row(
                    Space.Medium,
                    Attacher(out EquipmentIconAttacher, TemplateOf<EquipmentIcon>(IconSize.Large)).Size(IconSize.Large),
                    Column(
                            Space.Tiny,
                            Heading(out NameText, size: TextSize.Medium).Wrapping(),
                            Caption(out TypeText).Colored(Palette.Highlight)
                        )
                        .Grow()
                )
                .As(out Header)
                .Stretch(),
            Well(
                    Row(
                            Space.Small,
                            Label(out StatDescName, size: TextSize.Small).Grow(),
                            Strong(out StatDescCur, size: TextSize.Small).Aligned(TextAlign.Right),
                            Strong(out StatDescPlus, size: TextSize.Small)
                                .Colored(Palette.Good)
                                .Aligned(TextAlign.Right)
                        )
                        .Stretch()
                )
                .Stretch(),
            Label(out OptionsText, size: TextSize.Small).Colored(Palette.Blue).Wrapping(),
            Column(
                    Space.Tiny,
                    Caption(out EquipmentSealInfoTitle).Wrapping(),
                    Column(out EquipmentSealSlotContainer, Space.Tiny)
                )
                .As(out EquipmentSealInfoContainer)
                .Hidden(),
            EquipmentSetLines.Template().As(out SetDescriptionTemplate),
            Column(out SetDescriptionContainer, Space.Small),
            Caption(out DescriptionText).Colored(Palette.Muted).Wrapping()
        );
}
