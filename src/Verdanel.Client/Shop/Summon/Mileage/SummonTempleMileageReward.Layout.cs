/*
 * Builds the node tree of the single-gauge mileage panel and fills the fields that the class's
 * logic writes to. From top to bottom stand the reached step, the reward being worked towards, the
 * gauge, the acquired reward and the button. The fields start as null and get their nodes from the
 * out parameters in Layout, so it has to run before they are used.
 */
namespace Verdanel.Client.Shop;

partial class SummonTempleMileageReward
{
    public CustomText MileageStepText = null!;
    public PropertyIcon AcquiredRewardProductIcon = null!;
    public CustomText AcquiredRewardDescText = null!;
    public PropertyIcon CurrentStepRewardProductIcon = null!;
    public CustomText CurrentStepRewardTitleText = null!;
    public CustomText CurrentStepRewardNameText = null!;
    public CustomText CurrentStepRewardDescText = null!;
    /// <summary>
    /// Both fills lie in one track and get the same amount; the amber one shows below a full gauge
    /// and the green one from full, so they are never switched on together.
    /// </summary>
    public Image DisableGaugeImage = null!;
    public Image EnableGaugeImage = null!;
    public Text GaugeText = null!;
    public ExtendButton DisableRewardButton = null!;
    public ExtendButton EnableRewardButton = null!;

    /// <summary>
    /// The collect button starts hidden, so the panel offers the information button until UpdateUI
    /// finds a reward to claim; the two share one Stack, so one takes the other's place.
    /// </summary>
    protected override Node Layout() =>
        Panel(
                Column(
                    Space.Small,
                    Strong(out MileageStepText).Colored(Palette.Highlight).Centered(),
                    Row(
                        Space.Small,
                        Make(out CurrentStepRewardProductIcon).Size(IconSize.Small),
                        Column(
                                Space.Tiny,
                                Caption(out CurrentStepRewardTitleText),
                                Strong(out CurrentStepRewardNameText).Shrinking(),
                                Caption(out CurrentStepRewardDescText).Balanced()
                            )
                            .Grow()
                    ),
                    Stack(
                            SlimTrack(
                                22,
                                SlimFill(out DisableGaugeImage, Palette.Amber),
                                SlimFill(out EnableGaugeImage, Palette.Green)
                            ),
                            Caption(out GaugeText).Colored(Palette.Text).Centered().Outlined().Fill()
                        )
                        .Stretch(),
                    Row(
                        Space.Small,
                        Make(out AcquiredRewardProductIcon).Size(IconSize.Tiny),
                        Caption(out AcquiredRewardDescText).Balanced().Grow()
                    ),
                    Stack(
                            PlainButton(out DisableRewardButton, "{SummonTempleMileage_Info}").Stretch(),
                            MainButton(out EnableRewardButton, "{SummonTempleMileage_Collect}").Stretch().Hidden()
                        )
                        .Stretch()
                )
            )
            .Width(300);
}
