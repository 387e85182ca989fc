namespace Verdanel.Client.Events.Jobs;

/// <summary>How a world-job event's results read from its record: the player's rank tier and a job's buttons.</summary>
public static class WorldJobRules
{
    /// <summary>
    /// The tier of the player's percentile among the ascending tier percents: each tier takes the percentiles above the
    /// one before it up to its own, so a boundary belongs to one tier only. A player without a rank has none.
    /// </summary>
    public static bool IsPlayersTier(IReadOnlyList<int> percents, int tier, JSONNode record)
    {
        if (record["Rank"].AsInt == 0)
            return false;
        var percentile = record["Percentile"].AsInt;
        return percentile <= percents[tier] && (tier == 0 || percentile > percents[tier - 1]);
    }

    public enum ResultMark
    {
        None,
        Unchanged,
        Success,
        Failure,
    }

    public readonly record struct JobButtons(
        ResultMark Result,
        bool ShowsShortCut,
        bool ShowsReceive,
        bool CanReceive,
        bool IsCompleted
    );

    /// <summary>A job's marks and buttons by the event's state; <c>Unchanged</c> leaves the result marks as they were.</summary>
    public static JobButtons Job(
        MyEnum.WorldJobEventState state,
        int progress,
        int goal,
        bool hasShortCut,
        JSONNode record
    )
    {
        var result = progress >= goal ? ResultMark.Success : ResultMark.Failure;
        return state switch
        {
            MyEnum.WorldJobEventState.Ready => new(ResultMark.None, hasShortCut, !hasShortCut, false, false),
            MyEnum.WorldJobEventState.Calculating => new(
                result == ResultMark.Success ? result : ResultMark.Unchanged,
                false,
                true,
                false,
                false
            ),
            _ when record["Rewards"].Count > 0 => new(result, false, true, true, false),
            _ => new(result, false, false, false, true),
        };
    }

    /// <summary>The part of the goal still missing, which the job's bar shows.</summary>
    public static float MissingFill(int progress, int goal) => progress < goal ? 1f - (float)progress / goal : 0f;
}
