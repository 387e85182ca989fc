/*
 * Builds the option popup's tree from top to bottom: the piece's header, the tabs, the options now
 * beside those to come, and the buttons. The out arguments fill the fields that the popup's other
 * methods read, so the tree has to stand before any of them runs. What changes with the tab or the
 * state is left to UpdateUI.
 */
namespace Verdanel.Client.Equipment;

partial class EquipmentOptionPopup
{
    /// <summary>
    /// The caption is only the first one: UpdateUI rewrites the button's label for the chosen tab.
    /// </summary>
    static readonly Template<CostButton> RollButtonTemplate = new(
        "RefreshOptionCostButton",
        () => Make(new CostButton { Caption = "{EquipmentOptionChange}" })
    );

    /// <summary>
    /// The tabs sit in a fade group so that they can be dimmed and closed to touches as one. The
    /// effects lie over the right column alone, where the new options appear. The confirm button
    /// starts hidden because it takes turns with the roll button.
    /// </summary>
    protected override Node Layout() =>
        Column(
                Space.Medium,
                Row(
                        Space.Medium,
                        Attacher(out EquipmentIconAttacher, TemplateOf<EquipmentIcon>(IconSize.Large))
                            .Size(IconSize.Large),
                        Column(
                                Space.Tiny,
                                Heading(out NameText).Wrapping(),
                                Caption(out TypeText),
                                Label(out DescriptionText).Colored(Palette.Muted).Wrapping()
                            )
                            .Grow()
                    )
                    .Stretch(),
                Stack(Make(new TabList { VerticalTabButton = false, TabButtonDistance = Space.Small }).As(out TabList))
                    .With(out TabListFadeGroup)
                    .AlignSelf(Anchor.Center),
                Label(out EquipmentOptionChangeDescText).Centered().Wrapping(),
                Row(
                        Space.Medium,
                        Column(
                            Space.Small,
                            Caption("{EquipmentOption_Now}").Centered(),
                            EquipmentOptionValueChangeConfirmPopup.OptionColumn(out BeforeEquipmentOptionTileList)
                        ),
                        Icon(Symbol.Forward, 32),
                        Column(
                                Space.Small,
                                Caption("{EquipmentOption_Coming}").Centered(),
                                EquipmentOptionValueChangeConfirmPopup.OptionColumn(out AfterEquipmentOptionTileList)
                            )
                            .Overlay(EquipmentOptionValueChangeConfirmPopup.OptionEffects(out UIFxContainer))
                    )
                    .AlignSelf(Anchor.Center),
                ButtonRow(
                    Attacher(out RefreshOptionCostButtonAttacher, RollButtonTemplate).Size(300, 52),
                    MainButton(out ConfirmButton, "{EquipmentOption_Confirm}").Hidden()
                )
            )
            .Width(720);
}
