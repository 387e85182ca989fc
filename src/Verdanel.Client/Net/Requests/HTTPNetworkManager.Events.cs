/*
 * Loads the bingo, puzzle, roulette, job and world job events and claims their rewards. Bingo, job
 * and world job data is stored on Account under the event's index, while puzzle and roulette
 * replies are only handed to the caller. Most claims go through Claim with the event's own reward
 * display. World job claims use ClaimWorldJob instead, because they also reload the event, and the
 * puzzle unlock builds its own chain to settle a store order.
 */
namespace Verdanel.Client.Net;

// The time-limited events.
partial class HTTPNetworkManager
{
    /// <summary>
    /// Builds a new display at each read, so no two claims share one.
    /// </summary>
    static RewardDisplay BingoRewards => new("{BingoEventReward}", MyEnum.GetBySomeWhereType.BingoEventRewards);
    static RewardDisplay PuzzleRewards => new("{PuzzleEventReward}", MyEnum.GetBySomeWhereType.PuzzleEventRewards);
    static RewardDisplay JobRewards => new("{JobEventReward}", MyEnum.GetBySomeWhereType.JobEventRewards);

    /// <summary>
    /// The index serves twice: in the path, and as the key under which the reply is stored, so
    /// several bingo events can be held side by side.
    /// </summary>
    public IObservable<JSONNode> BingoEvent_Get_AsObservable(string bingoEventIndex) =>
        Get($"/bingo-event/{bingoEventIndex}")
            .UntilDestroyed(this)
            .Do(StoreUnder(bingoEventIndex, Account.BingoEventDatas))
            .WithCommonErrors();

    /// <summary>
    /// A cell is named by its event and its own index together. This call doesn't reload the event,
    /// unlike the world job claims.
    /// </summary>
    public IObservable<JSONNode> BingoEvent_CellReceiveReward_AsObservable(
        string bingoEventIndex,
        string bingoCellIndex
    ) =>
        Claim(
                "/bingo-event/cell-rewards/receive",
                new() { ["BingoEventIndex"] = bingoEventIndex, ["BingoCellIndex"] = bingoCellIndex },
                BingoRewards
            )
            .UntilDestroyed(this);

    public IObservable<JSONNode> BingoEvent_LineReceiveReward_AsObservable(
        string bingoEventIndex,
        string bingoLineIndex
    ) =>
        Claim(
                "/bingo-event/line-rewards/receive",
                new() { ["BingoEventIndex"] = bingoEventIndex, ["BingoLineIndex"] = bingoLineIndex },
                BingoRewards
            )
            .UntilDestroyed(this);

    /// <summary>
    /// Completion belongs to the whole event, so the event's index is all that is sent.
    /// </summary>
    public IObservable<JSONNode> BingoEvent_ReceiveCompleteReward_AsObservable(string bingoEventIndex) =>
        Claim("/bingo-event/complete-rewards/receive", new() { ["BingoEventIndex"] = bingoEventIndex }, BingoRewards)
            .UntilDestroyed(this);

    /// <summary>
    /// Takes no event index, and stores nothing: the caller must use the reply it receives.
    /// </summary>
    public IObservable<JSONNode> PuzzleEvent_Get_AsObservable() =>
        Get("/puzzle-event/").UntilDestroyed(this).WithCommonErrors();

    /// <summary>
    /// The body is null because the path alone says what is claimed; the same holds for the normal
    /// and advanced rewards.
    /// </summary>
    public IObservable<JSONNode> PuzzleEvent_ReceivePointRewards_AsObservable() =>
        Claim("/puzzle-event/point-rewards/receive", null, PuzzleRewards).UntilDestroyed(this);

    public IObservable<JSONNode> PuzzleEvent_ReceiveNormalRewards_AsObservable() =>
        Claim("/puzzle-event/normal-rewards/receive", null, PuzzleRewards).UntilDestroyed(this);

    public IObservable<JSONNode> PuzzleEvent_ReceiveAdvancedRewards_AsObservable() =>
        Claim("/puzzle-event/advanced-rewards/receive", null, PuzzleRewards).UntilDestroyed(this);

    /// <summary>An unlock paid in the store settles its order, as every purchase does.</summary>
    public IObservable<JSONNode> PuzzleEvent_UnlockAdvancedRewards_AsObservable(
        string? orderId,
        bool fromKelpaItemRecoverProcess = false
    ) =>
        Post("/puzzle-event/advanced-rewards/unlock", WithOrder([], orderId, fromKelpaItemRecoverProcess))
            .Settling(orderId ?? "")
            .WithRewardFrame(PuzzleRewards)
            .WithCommonErrors()
            .UntilDestroyed(this);

    /// <summary>
    /// Nothing is stored here either, so a caller that ignores the reply loses it.
    /// </summary>
    public IObservable<JSONNode> RouletteEvent_Get_AsObservable() =>
        Get("/roulette-event/").UntilDestroyed(this).WithCommonErrors();

    /// <summary>The caller shows the rewards, once the wheel has stopped.</summary>
    public IObservable<JSONNode> RouletteEvent_UseCoin_AsObservable() =>
        Post("/roulette-event/use").UntilDestroyed(this).WithCommonErrors();

    /// <summary>
    /// Stored by event index, as for bingo, but in the job events' own collection.
    /// </summary>
    public IObservable<JSONNode> JobEvent_Get_AsObservable(string jobEventIndex) =>
        Get($"/job-event/{jobEventIndex}")
            .UntilDestroyed(this)
            .Do(StoreUnder(jobEventIndex, Account.JobEventDatas))
            .WithCommonErrors();

    /// <summary>
    /// The flag changes only a copy of the display, made with "with", so it affects this claim and
    /// leaves other job claims as they are.
    /// </summary>
    public IObservable<JSONNode> JobEvent_ReceiveReward_AsObservable(
        string jobEventIndex,
        string jobIndex,
        bool ignoreSkipWhileRenderTexture
    ) =>
        Claim(
                "/job-event/rewards/receive",
                new() { ["JobEventIndex"] = jobEventIndex, ["JobIndex"] = jobIndex },
                JobRewards with
                {
                    IsRevealUnskippable = ignoreSkipWhileRenderTexture,
                }
            )
            .UntilDestroyed(this);

    public IObservable<JSONNode> JobEvent_ReceiveCompleteReward_AsObservable(string jobEventIndex) =>
        Claim("/job-event/complete-rewards/receive", new() { ["JobEventIndex"] = jobEventIndex }, JobRewards)
            .UntilDestroyed(this);

    /// <summary>
    /// The caller chooses whether input is blocked, so a screen can reload quietly; the reload
    /// after a claim passes true.
    /// </summary>
    public IObservable<JSONNode> WorldJobEvent_Get_AsObservable(string worldJobEventIndex, bool blockInput) =>
        Get($"/world-job-event/{worldJobEventIndex}", blockInput)
            .UntilDestroyed(this)
            .Do(StoreUnder(worldJobEventIndex, Account.WorldJobEventDatas))
            .WithCommonErrors();

    public IObservable<JSONNode> WorldJobEvent_ReceiveReward_AsObservable(
        string worldJobEventIndex,
        string worldJobIndex
    ) => ClaimWorldJob("/world-job-event/rewards/receive", worldJobEventIndex, worldJobIndex);

    /// <summary>
    /// A rank reward belongs to the event and not to one job, so null is passed and the body
    /// carries no job index.
    /// </summary>
    public IObservable<JSONNode> WorldJobEvent_ReceiveRankReward_AsObservable(string worldJobEventIndex) =>
        ClaimWorldJob("/world-job-event/rank-rewards/receive", worldJobEventIndex, null);

    public IObservable<JSONNode> WorldJobEvent_ReceiveBonusReward_AsObservable(
        string worldJobEventIndex,
        string worldJobIndex
    ) => ClaimWorldJob("/world-job-event/bonus-rewards/receive", worldJobEventIndex, worldJobIndex);

    /// <summary>
    /// Shared by the job, rank and bonus claims, which differ only in path and in whether a job is
    /// named.
    /// </summary>
    IObservable<JSONNode> ClaimWorldJob(RequestPath path, string eventIndex, string? jobIndex)
    {
        var body = new JSONClass { ["WorldJobEventIndex"] = eventIndex };
        // The key is left out when there is no job, rather than sent with a null value.
        if (jobIndex is not null)
            body["WorldJobIndex"] = jobIndex;
        // Spelled out instead of using Claim so that the reload can sit in the chain. It starts
        // only after a successful claim and stores the event anew under its index. The claim
        // doesn't wait for it, so its caller may still see the older data for a moment.
        return Post(path, body)
            .UntilDestroyed(this)
            .Do(_ => WorldJobEvent_Get_AsObservable(eventIndex, true).Watch())
            .WithRewardFrame(new("{WorldJobEventReward}", MyEnum.GetBySomeWhereType.WorldJobEventRewards))
            .WithCommonErrors();
    }
}
