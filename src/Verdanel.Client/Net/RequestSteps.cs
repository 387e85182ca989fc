namespace Verdanel.Client.Net;

/// <summary>Steps that typed requests chain after their own handling of the reply.</summary>
public static class RequestSteps
{
    /// <summary>Shows the player what a failure means. The error still reaches the caller afterwards.</summary>
    public static IObservable<T> WithCommonErrors<T>(this IObservable<T> request) =>
        request.DoOnError(error => HTTPNetworkManager.Instance.ProcessRequestError(error));

    /// <summary>Opens the reward popup as the request goes out; the reply fills it and a failure closes it.</summary>
    public static IObservable<JSONNode> WithRewardFrame(this IObservable<JSONNode> request, RewardDisplay display) =>
        request
            .DoOnWatch(display.OpenFrame)
            .DoOnError(_ => DialogManager.Instance.CloseCommonRewardComplexPopup())
            .Do(display.FillFrame);

    /// <summary>Opens the reward popup as the request goes out and the reply fills it; after a failure it stays, for the player to close.</summary>
    public static IObservable<JSONNode> WithLastingRewardFrame(
        this IObservable<JSONNode> request,
        RewardDisplay display
    ) => request.DoOnWatch(display.OpenFrame).Do(display.FillFrame);

    public static IObservable<T> DoOnError<T>(this IObservable<T> request, Action<Exception> step) =>
        request.Do(static _ => { }, step);

    /// <summary>Runs just before the request is sent, each time it is.</summary>
    public static IObservable<T> DoOnWatch<T>(this IObservable<T> request, Action step) =>
        Observable.Defer(() =>
        {
            step();
            return request;
        });
}
