/*
 * Sends the player's actions during a battle and handles a lost connection to the room. Hero
 * orders shorten the delay before the waiting overlay for as long as any order is under way, which
 * BeginOrder and EndOrder track through a shared counter and a saved delay. When the stage can't
 * be fetched, OfferToRetryJoining shows a message whose button leads to RetryJoining.
 */
using System.Globalization;
using Verdanel.Client.Battle;

namespace Verdanel.Client.Net;

// What is sent from inside a battle room.
partial class HTTPNetworkManager
{
    const int OrderOverlayDelayMilliseconds = 500;

    /// <summary>
    /// Orders can overlap, so the delay is changed and restored by count. It returns to 0 only if
    /// each BeginOrder is matched by one EndOrder.
    /// </summary>
    int ordersUnderWay;
    /// <summary>
    /// Holds the delay to restore; it is meaningful only while ordersUnderWay is above 0.
    /// </summary>
    float usualOverlayDelay;

    public IObservable<JSONNode> GetStage_AsObservable() =>
        Get("/game/stage")
            .Do(reply => MyRoomInfo.Instance.SetCurrentPveGameIndex(reply["PveGameIndex"].Value))
            .DoOnError(_ => OfferToRetryJoining())
            .WithCommonErrors();

    public IObservable<JSONNode> GameReady_AsObservable() => Post("/game/ready").WithCommonErrors();

    /// <summary>Input is blocked at once, but the spinner shows only when the answer is slow.</summary>
    public IObservable<JSONNode> HeroOrder_AsObservable(JSONNode jParams) =>
        Request("/game/order", HttpVerb.Post, jParams)
            .DoOnError(_ =>
                Dialogs.CreateMessageWithAction("GameDisconnected", () => MyRoomInfo.Instance.RejoinRoom(null))
            )
            .DoOnWatch(BeginOrder)
            .Finally(EndOrder);

    public IObservable<JSONNode> ForceReady_AsObservable() =>
        Post("/game/force-ready", blockInput: false).WithCommonErrors();

    public IObservable<JSONNode> RejoinRoom_AsObservable() => Post("/game/rejoin").WithCommonErrors();

    public IObservable<JSONNode> Surrender_AsObservable() => Post("/game/surrender").WithCommonErrors();

    /// <summary>
    /// No common error handling is attached, so the caller must deal with a failure. It also
    /// decides whether the reply's ChangedData is merged.
    /// </summary>
    public IObservable<JSONNode> GameExit_AsObservable(bool setChangedData) =>
        Post("/game/exit", setChangedData: setChangedData);

    /// <summary>
    /// The time goes out as text. G17 keeps enough digits to read back the same double, and the
    /// invariant culture keeps the point: 1.5 is sent as "1.5" even where the system writes "1,5".
    /// </summary>
    public IObservable<JSONNode> HurryUp_AsObservable(string heroId, double actionGageFullTime) =>
        Post(
                "/game/hurry-up",
                new()
                {
                    ["HeroId"] = heroId,
                    ["Time"] = actionGageFullTime.ToString("G17", CultureInfo.InvariantCulture),
                },
                blockInput: false
            )
            .WithCommonErrors();

    public IObservable<JSONNode> GameBid_AsObservable(int biddingSlot) =>
        Post("/game/bid", new() { ["BiddingSlot"] = biddingSlot }).UntilDestroyed(this).WithCommonErrors();

    public IObservable<JSONNode> GameBiddingForceEnd_AsObservable() =>
        Post("/game/bidding/force-end").UntilDestroyed(this).WithCommonErrors();

    /// <summary>
    /// Only the first order saves the delay. With a usual delay of 200, a second overlapping order
    /// would otherwise save 500 as the usual one, and 200 would be lost.
    /// </summary>
    void BeginOrder()
    {
        if (ordersUnderWay++ == 0)
            usualOverlayDelay = LoadingScreenHolder.DelayBeforeShowWaitingTimer;
        LoadingScreenHolder.DelayBeforeShowWaitingTimer = OrderOverlayDelayMilliseconds;
    }

    /// <summary>
    /// Runs however the order ends, through Finally. With two orders under way, the first to end
    /// takes the count from 2 to 1 and changes nothing; the second restores the delay.
    /// </summary>
    void EndOrder()
    {
        if (--ordersUnderWay == 0)
            LoadingScreenHolder.DelayBeforeShowWaitingTimer = usualOverlayDelay;
    }

    static void OfferToRetryJoining()
    {
        // No window may come back, and then there is nothing to keep on top.
        if (Dialogs.CreateMessageWithAction("GameDisconnected", RetryJoining) is not { } window)
            return;
        // The battle is still loading, and its screens would come up over the window.
        Timers
            .Every(1)
            .TakeWhile(_ => window.IsActive)
            .Watch(() => Dialogs.SetSortingLayerAsTopMost(window))
            .WhileAlive(window);
    }

    /// <summary>
    /// The message windows are closed first, so none lies over the new attempt. Without a battle
    /// scene manager, nothing more happens.
    /// </summary>
    static void RetryJoining()
    {
        Dialogs.CloseAllMessageWindows();
        BattleSceneManager.InstanceOrNull?.RetryJoinRoom();
    }
}
