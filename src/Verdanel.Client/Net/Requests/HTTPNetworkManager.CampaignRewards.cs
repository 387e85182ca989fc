namespace Verdanel.Client.Net;

// The rewards of an act's wins. Unlike the other campaign paths, this one names the difficulty as declared.
partial class HTTPNetworkManager
{
    public IObservable<JSONNode> ReceiveCampaignActRewards_AsObservable(
        MyEnum.CampaignDifficulty campaignDifficulty,
        int act
    ) =>
        Post($"/campaign/{campaignDifficulty}/act-rewards/receive", new() { ["Act"] = act })
            .WithRewardFrame(new("{RepeatClearReward}", MyEnum.GetBySomeWhereType.CampaignActRewards))
            .Do(_ => Account.UpdateAllCampaignActClears_AsObservable().Watch())
            .WithCommonErrors();
}
