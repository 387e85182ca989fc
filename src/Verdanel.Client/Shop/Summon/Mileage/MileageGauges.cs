using System.Globalization;
using MileageStep = Verdanel.Client.SummonTempleMileageRewardInfo.SummonTempleMileageStep;

namespace Verdanel.Client.Shop;

/// <summary>How the mileage's gauges read: one for each step, or a single one for the step being filled.</summary>
public static class MileageGauges
{
    /// <summary>What one gauge shows: its fill from 0 to 1, its text, and its step number (0 hides it).</summary>
    public readonly record struct Reading(float Fill, string Text, int Step);

    /// <summary>
    /// The share of the step being filled, in single precision as the gauge draws it, capped at 1. An empty table, or
    /// one whose every step is reached, reads full.
    /// </summary>
    public static float FillOf(MileageStep step) =>
        step.IsAcquiredLastReward ? 1f : Math.Min((float)step.LeftMileage / step.RequireMileage, 1f);

    /// <summary>A fill as a percentage cut, not rounded, to one decimal: 0.4537 reads 45.3, and 0.45 reads 45.</summary>
    public static string PercentOf(float fill) => (MathF.Floor(fill * 1000) / 10).ToString(CultureInfo.CurrentCulture);

    /// <summary>The gauges of every step: those reached full, the one being filled by its share, the rest empty.</summary>
    public static Reading[] Steps(MileageStep step, int count)
    {
        var gauges = new Reading[count];
        for (var k = 0; k < count; k++)
            gauges[k] =
                step.IsAcquiredLastReward || k < step.MileageRewardIndex ? new(1, "100%", k + 1)
                : k == step.MileageRewardIndex ? new(FillOf(step), PercentOf(FillOf(step)) + "%", k + 1)
                : new(0, "", 0);
        return gauges;
    }
}
