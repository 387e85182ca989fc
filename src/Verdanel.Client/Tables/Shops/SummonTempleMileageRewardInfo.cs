namespace Verdanel.Client;

/// <summary>The rewards along the mileage that summoning earns, one row for each step.</summary>
public class SummonTempleMileageRewardInfo(string tableName, string mileageColumn) : TableInfoBase(tableName)
{
    public SummonTempleMileageRewardInfo()
        : this(nameof(SummonTempleMileageRewardInfo), "Mileage") { }

    /// <summary>Where a mileage stands among the steps. Indices count from 0, steps from 1.</summary>
    /// <param name="MileageRewardIndex">The next step, which is also the number of steps reached.</param>
    /// <param name="RequireMileage">The length of the current step, or of the last once all are reached.</param>
    /// <param name="LeftMileage">The mileage earned within the current step.</param>
    /// <param name="IsAcquiredLastReward">Every step is reached.</param>
    public readonly record struct SummonTempleMileageStep(
        int MileageRewardIndex,
        int RequireMileage,
        int LeftMileage,
        bool IsAcquiredLastReward
    )
    {
        public int AcquiredMileageRewardIndex => MileageRewardIndex - 1;
        public int MileageRewardStep => MileageRewardIndex + 1;
        public int AcquiredMileageRewardStep => MileageRewardIndex;
        public bool IsAcquiredReward => MileageRewardIndex > 0;
    }

    public int GetMaxMileageRewardCount() => Count;

    /// <summary>The reward of the step at that position; an empty node outside the table.</summary>
    public JSONNode GetReward(int index) =>
        index >= 0 && index < Count ? Rows.ElementAt(index)["Rewards"].GetValueByIndex(0) : ConstVar.EmptyJson;

    public SummonTempleMileageStep GetSummonTempleMileageStep(int mileage)
    {
        var (reached, previous, length) = (0, 0, 0);
        foreach (var threshold in Rows.Select(row => row[mileageColumn].AsInt))
        {
            length = threshold - previous;
            if (mileage < threshold)
                return new(reached, length, mileage - previous, IsAcquiredLastReward: false);
            previous = threshold;
            reached++;
        }
        return new(reached, length, LeftMileage: 0, IsAcquiredLastReward: true);
    }
}
