namespace Verdanel.Client.Events.Jobs;

/// <summary>
/// What one row of a job event shows: the whole job (step -1) or one of its steps (step k of <c>Counts</c>), from the
/// job's thresholds, cap and the player's count and used count.
/// </summary>
public readonly record struct JobRowState(
    int RequestCount,
    int ShownStep,
    int ProgressCount,
    int ShownCount,
    bool IsCompleted,
    float Progress,
    int LoopPosition,
    bool ShowsShortCut,
    bool ShowsReceive,
    bool CanReceive
)
{
    public static JobRowState Of(
        IReadOnlyList<int> counts,
        int maxCount,
        int count,
        int used,
        int step,
        bool autoComplete,
        bool hasQuickMenu
    )
    {
        var end = counts.Count > 0 ? counts[^1] : 0;
        var progress = count - used;
        var usedInLoop = end > 0 ? used % end : 0;
        var request = end;
        var shownStep = 0;
        if (step < 0)
        {
            var previous = 0;
            foreach (var threshold in counts)
            {
                if (threshold > usedInLoop)
                {
                    (request, shownStep) = (threshold - previous, threshold);
                    break;
                }
                previous = threshold;
            }
        }
        else
            request = step < counts.Count ? counts[step] : 0;

        // A capped job that is used up is finished in every row, whatever its loop position.
        var usedUp = maxCount > 0 && used >= maxCount;
        var completed = step < 0 ? usedUp : usedUp || usedInLoop >= request;
        var fill =
            completed || progress > request ? 1f
            : request == 0 ? 0f
            : (float)progress / request;

        int shown;
        if (completed)
            shown = request;
        else if (step < 0)
            shown = progress;
        else
        {
            var loops = end > 0 ? used / end : 0;
            var inLoop = end > 0 ? (int)((double)count / end - loops) : 0;
            shown = count - loops * end - inLoop * (end - counts[step]);
        }

        var position = completed ? counts.Count : IndexAbove(counts, usedInLoop);
        var shortCut = !completed && hasQuickMenu && (autoComplete || shown < request);
        var receive = !autoComplete && !shortCut && !completed;
        return new(
            request,
            shownStep,
            progress,
            shown,
            completed,
            fill,
            position,
            shortCut,
            receive,
            receive && shown >= request
        );
    }

    static int IndexAbove(IReadOnlyList<int> counts, int value)
    {
        for (var i = 0; i < counts.Count; i++)
            if (counts[i] > value)
                return i;
        return counts.Count;
    }
}
