namespace Verdanel.Client.Net;

// The time gifts of the day's windows.
partial class HTTPNetworkManager
{
    /// <summary>
    /// Takes the open window's gift. A window that closed before the claim arrived has its own message; after any
    /// refusal the account's claim time is told again, so that the panel redraws from what the account holds.
    /// </summary>
    public IObservable<JSONNode> ReceiveTimeReward_AsObservable(string index) =>
        Post("/user/time-rewards/receive", new() { ["Index"] = index })
            .WithRewardFrame(new("{TimeReward}", MyEnum.GetBySomeWhereType.TimeRewards))
            .DoOnError(error =>
            {
                if (error is RequestException { err: "InvalidIndex" })
                    Dialogs.CreateMessage("nw_TIME-REWARD_InvalidTime");
                else
                    ProcessRequestError(error);
                Account.TimeRewardedAt.Notify();
            });
}
