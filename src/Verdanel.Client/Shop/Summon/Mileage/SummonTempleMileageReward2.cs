using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Shop;

/// <summary>
/// The summon temple's mileage: a gauge for each step, the highest step reached with its reward, every step's reward,
/// and the button that claims the reward, or that tells of mileage while nothing can be claimed.
/// </summary>
public sealed partial class SummonTempleMileageReward2 : Component
{
    /// <summary>The parts of one step's gauge, found in its copy of the template by their names.</summary>
    public readonly record struct Gauge_(
        Node Container,
        Image DisableGaugeImage,
        Image EnableGaugeImage,
        CustomText GaugeText,
        Node StepContainer,
        CustomText StepText
    )
    {
        public static Gauge_ Of(Node container) =>
            new(
                container,
                container.FindDeep("DisableGaugeImage")!.Require<Image>(),
                container.FindDeep("EnableGaugeImage")!.Require<Image>(),
                container.FindDeep("GaugeText")!.Require<CustomText>(),
                container.FindDeep("StepContainer")!,
                container.FindDeep("StepText")!.Require<CustomText>()
            );

        public void Show(MileageGauges.Reading reading)
        {
            DisableGaugeImage.FillAmount = EnableGaugeImage.FillAmount = reading.Fill;
            DisableGaugeImage.Node.IsActive = reading.Fill < 1;
            EnableGaugeImage.Node.IsActive = reading.Fill >= 1;
            GaugeText.Value = reading.Text;
            StepText.SetText("{NumberOfStep}", reading.Step);
            StepContainer.IsActive = reading.Step > 0;
        }
    }

    public Gauge_[] Gauges = [];
    MileageRewardType _mileageRewardType;

    public MileageRewardType MileageRewardType => _mileageRewardType;

    protected override void OnEnabled() =>
        MileageRewards.BindButtons(this, DisableRewardButton, EnableRewardButton, () => _mileageRewardType);

    public void UpdateUI(JSONNode summonTemple, MileageRewardType mileageRewardType)
    {
        _mileageRewardType = mileageRewardType;
        var table = MileageRewards.TableOf(mileageRewardType);
        var count = table.GetMaxMileageRewardCount();
        BuildGauges(count);
        var step = table.GetSummonTempleMileageStep(MileageRewards.MileageOf(summonTemple, mileageRewardType));

        var acquired = MileageRewards.ShowAcquired(
            table,
            step,
            count,
            mileageRewardType,
            (AcquiredRewardProductIcon, AcquiredRewardDescText, MileageStepText)
        );

        foreach (var (gauge, reading) in Gauges.Zip(MileageGauges.Steps(step, count)))
            gauge.Show(reading);
        RewardDesc.SetText(Markup.Literal(StepRewards(table)));
        DisableRewardButton.Node.IsActive = MileageRewards.IsEmpty(acquired);
        EnableRewardButton.Node.IsActive = !MileageRewards.IsEmpty(acquired);
    }

    /// <summary>Keeps the gauges while the table has as many steps; otherwise builds them anew.</summary>
    void BuildGauges(int count)
    {
        if (Gauges.Length == count && (count == 0 || Gauges[0].Container.Exists()))
            return;
        foreach (var gauge in Gauges)
            gauge.Container.DestroyNow();
        Gauges = new Gauge_[count];
        for (var k = 0; k < count; k++)
            Gauges[k] = Gauge_.Of(GaugeTemplate.Spawn(GaugeContainer));
    }

    /// <summary>A line for each step: its number and the name of its reward.</summary>
    static string StepRewards(SummonTempleMileageRewardInfo table) =>
        string.Join(
            "\n",
            Enumerable
                .Range(0, table.GetMaxMileageRewardCount())
                .Select(k =>
                    Util.FormatTranslationString(
                        "SummonTempleMileageRewardDesc",
                        k + 1,
                        CustomText.translateText(
                            DynamicItemName.GetName(
                                table.GetReward(k)["Type"].Value,
                                table.GetReward(k)["Index"].Value,
                                false
                            )
                        )
                    )
                )
        );
}
