/*
 * Fills the single-gauge mileage panel for one kind of mileage. UpdateUI is the way in: it picks
 * the reward table for the type, turns the temple's mileage into a step, and from that step sets
 * the acquired reward, the gauge, the next reward and the buttons. The class itself watches no
 * data, so new mileage shows once UpdateUI is called with it.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Shop;

/// <summary>
/// The mileage in one gauge: the step being filled with its reward, the highest step reached with its own, and the
/// same claim as the gauge of every step.
/// </summary>
public sealed partial class SummonTempleMileageReward : Component
{
    /// <summary>
    /// The buttons get a function that reads this field, not a copy of its value, so they can
    /// follow the type of the latest UpdateUI.
    /// </summary>
    MileageRewardType _mileageRewardType;

    public MileageRewardType MileageRewardType => _mileageRewardType;

    /// <summary>
    /// These words stay the same for any step, so they are set once and ShowNextReward just
    /// switches them on or off.
    /// </summary>
    protected override void OnCreated() => CurrentStepRewardDescText.SetText("{AcquiredHighestStepReward}");

    protected override void OnEnabled() =>
        MileageRewards.BindButtons(this, DisableRewardButton, EnableRewardButton, () => _mileageRewardType);

    public void UpdateUI(JSONNode summonTemple, MileageRewardType mileageRewardType)
    {
        _mileageRewardType = mileageRewardType;
        var table = MileageRewards.TableOf(mileageRewardType);
        var count = table.GetMaxMileageRewardCount();
        var step = table.GetSummonTempleMileageStep(MileageRewards.MileageOf(summonTemple, mileageRewardType));

        var acquired = MileageRewards.ShowAcquired(
            table,
            step,
            count,
            mileageRewardType,
            (AcquiredRewardProductIcon, AcquiredRewardDescText, MileageStepText)
        );

        ShowGauge(step);
        ShowNextReward(table.GetReward(step.MileageRewardIndex), step.MileageRewardStep, count);
        // An empty acquired reward means that there is nothing to claim, so exactly one of the two
        // buttons is active.
        DisableRewardButton.Node.IsActive = MileageRewards.IsEmpty(acquired);
        EnableRewardButton.Node.IsActive = !MileageRewards.IsEmpty(acquired);
    }

    void ShowGauge(SummonTempleMileageRewardInfo.SummonTempleMileageStep step)
    {
        var fill = MileageGauges.FillOf(step);
        DisableGaugeImage.FillAmount = EnableGaugeImage.FillAmount = fill;
        DisableGaugeImage.Node.IsActive = fill < 1;
        EnableGaugeImage.Node.IsActive = fill >= 1;
        // "Max" hangs on the last reward being acquired, not on the fill, so a full gauge without
        // it still reads as a percentage.
        GaugeText.Value = step.IsAcquiredLastReward ? "Max" : $"{MileageGauges.PercentOf(fill)}%";
    }

    /// <summary>The next step's reward, or, once every step is reached, a word that all of them are.</summary>
    void ShowNextReward(JSONNode reward, int nextStep, int count)
    {
        MileageRewards.UdpateProductIcon(reward, CurrentStepRewardProductIcon, RareEffectType.Never);
        var none = MileageRewards.IsEmpty(reward);
        CurrentStepRewardTitleText.Node.IsActive = CurrentStepRewardNameText.Node.IsActive = !none;
        CurrentStepRewardDescText.Node.IsActive = none;
        if (none)
            return;
        // The cap keeps the step from passing the total: with a count of 5, a nextStep of 3 gives
        // 3 and 5, and a nextStep of 6 gives 5 and 5.
        CurrentStepRewardTitleText.SetText("{StepOfReward}", Math.Min(nextStep, count), count);
        CurrentStepRewardNameText.SetText(Tables.RandomBoxInfo.Get(reward["Index"].Value)["Name"].Value);
    }
}
