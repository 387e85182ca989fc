namespace Verdanel.Client.Net;

// The summon temple's mileage rewards.
partial class HTTPNetworkManager
{
    /// <summary>Claims the reward of the highest step that the mileage of the kind has reached.</summary>
    public IObservable<JSONNode> ReceiveSummonTempleMileageReward_AsObservable(MyEnum.MileageRewardType kind) =>
        Post(ConstVar.MileageReceiveUrls[(int)kind])
            .WithRewardFrame(new("{SummomTempleMileageReward}", MyEnum.GetBySomeWhereType.SummomTempleMileageRewards))
            .WithCommonErrors();
}
