/*
 * Builds the view of one piece of equipment from top to bottom: the details panel between two
 * arrow buttons, the combat power before and after, the actions that change the piece, and the row
 * with extraction, sale and the main action. Layout assigns the popup's fields through out
 * parameters as it builds, so code that uses those fields has to run after it. SellButton supplies
 * the template from which the sale's price button is made.
 */
namespace Verdanel.Client.Equipment;

partial class EquipmentInfoPopup
{
    /// <summary>
    /// Parts that come and go have their own handles: HeroIconAttacher starts hidden, and
    /// CombatPowerContainer is the whole combat power row, so one switch covers its icons, caption
    /// and both numbers. ToggleButton takes its two buttons by position, Locked first, so swapping
    /// them would swap the pictures of the lock's two states. The sale button comes from a
    /// template, and its attacher gives it a fixed 200 by 52.
    /// </summary>
    protected override Node Layout() =>
        Column(
                Space.Medium,
                Row(
                        Space.Medium,
                        IconButton(out PrevButton, Symbol.Left),
                        Make(out _EquipmentSubPanel).Grow(),
                        Column(
                                Space.Small,
                                Make(
                                        new ToggleButton(
                                            IconButton(Symbol.Lock).Named("Locked").Require<ExtendButton>(),
                                            IconButton(Symbol.Unlocked).Named("Unlocked").Require<ExtendButton>()
                                        )
                                    )
                                    .As(out ProtectedToggleButton),
                                Attacher(out HeroIconAttacher, TemplateOf<HeroIcon>(IconSize.Small))
                                    .Size(IconSize.Small)
                                    .Hidden()
                            )
                            // The lock and the wearer stand at the top, beside the piece's icon and name.
                            .AlignSelf(Anchor.Top),
                        IconButton(out NextButton, Symbol.Right)
                    )
                    .Stretch(),
                Row(
                        Space.Small,
                        Icon(Symbol.Swords, 22),
                        Caption("{EquipmentHero_CombatPower}"),
                        Strong(out BeforeCombatPowerText),
                        Icon(Symbol.Forward, 18),
                        Strong(out AfterCombatPowerText)
                    )
                    .As(out CombatPowerContainer)
                    .Align(Anchor.Center),
                Row(
                        Space.Small,
                        SmallButton(out ReinforceButton, "{EquipmentHero_Reinforce}", symbol: Symbol.Hammer),
                        SmallButton(out TranscendenceButton, "{EquipmentHero_Transcend}", symbol: Symbol.Crown),
                        SmallButton(out RefreshOptionButton, "{EquipmentHero_Options}", symbol: Symbol.Refresh),
                        SmallButton(out SealManageButton, "{EquipmentHero_Seals}", symbol: Symbol.Orb),
                        SmallButton(out TransformButton, "{EquipmentHero_Transform}", symbol: Symbol.Swap)
                    )
                    .Align(Anchor.Center),
                ButtonRow(
                    DangerButton(out ExtractButton, "{EquipmentHero_Extract}"),
                    Attacher(out SellCostButtonAttacher, SellButton).Size(200, 52),
                    MainButton(out TakeOffButton, "{Equipment_ButtonText_Put}")
                )
            )
            .Width(680);

    // A sale earns its price and gives the piece up: it stands on the danger plate, not on a purchase's gold.
    static Template<CostButton> SellButton =>
        new(nameof(CostButton), () => Make(new CostButton { Caption = "{EquipmentSell}", Plate = Skin.DangerButton }));
}
