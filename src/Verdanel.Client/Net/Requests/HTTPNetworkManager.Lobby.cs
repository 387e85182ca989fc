namespace Verdanel.Client.Net;

// The lobby's own requests: the master's level rewards.
partial class HTTPNetworkManager
{
    public IObservable<JSONNode> ReceiveUserLevelReward_AsObservable(int level) =>
        Post("/user/level-rewards/receive", new() { ["Level"] = level })
            .WithRewardFrame(new("{MasterLevelAchievementReward}", MyEnum.GetBySomeWhereType.MasterLevelRewards))
            .WithCommonErrors();
}
