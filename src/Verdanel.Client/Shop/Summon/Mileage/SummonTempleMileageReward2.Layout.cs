namespace Verdanel.Client.Shop;

partial class SummonTempleMileageReward2
{
    public CustomText MileageStepText = null!;
    public PropertyIcon AcquiredRewardProductIcon = null!;
    public CustomText AcquiredRewardDescText = null!;
    public CustomText RewardDesc = null!;
    public Node GaugeContainer = null!;
    public ExtendButton DisableRewardButton = null!;
    public ExtendButton EnableRewardButton = null!;

    /// <summary>One step's gauge: its bar, its share over it, and its number beneath.</summary>
    public Template GaugeTemplate = new(
        "Gauge",
        () =>
            Column(
                    Space.Tiny,
                    Stack(
                            SlimTrack(
                                20,
                                SlimFill(out Image _, Palette.Amber, "DisableGaugeImage"),
                                SlimFill(out Image _, Palette.Green, "EnableGaugeImage")
                            ),
                            Caption("").Named("GaugeText").Colored(Palette.Text).Centered().Outlined().Fill()
                        )
                        .Stretch(),
                    Stack(Caption("").Named("StepText").Centered().Shrinking().Stretch())
                        .Named("StepContainer")
                        .Stretch()
                )
                .Grow()
    );

    /// <summary>The steps' lines, apart by half a line more than a line's own height.</summary>
    const float StepLeading = 1.5f;

    protected override Node Layout() =>
        Panel(
                Column(
                    Space.Medium,
                    Strong(out MileageStepText).Colored(Palette.Highlight).Centered(),
                    Row(Space.Tiny).Wire(out GaugeContainer).Stretch(),
                    Row(
                        Space.Small,
                        Make(out AcquiredRewardProductIcon).Size(IconSize.Tiny),
                        Label(out AcquiredRewardDescText).Balanced().Grow()
                    ),
                    // One line to a step: a long reward's name makes the letters smaller rather than wrap, and
                    // the steps keep air between them so that they read as a list.
                    Caption(out RewardDesc, size: TextSize.Medium)
                        .Colored(Palette.Text)
                        .Shrinking()
                        .Tweak<Text>(words => words.LineSpacing = StepLeading),
                    Stack(
                            PlainButton(out DisableRewardButton, "{SummonTempleMileage_Info}").Stretch(),
                            MainButton(out EnableRewardButton, "{SummonTempleMileage_Collect}").Stretch().Hidden()
                        )
                        .Stretch()
                )
            )
            .Stretch();
}
