namespace Verdanel.Client.Net;

// The hero collection's rewards, for heroes raised to the top level of a grade, and those of its sets.
partial class HTTPNetworkManager
{
    static RewardDisplay HeroCollectionReward =>
        new("{HeroViewerRewardPopupTitle}", MyEnum.GetBySomeWhereType.HeroCollectionRewards);

    static RewardDisplay HeroCollectionSetReward =>
        new("{HeroCollectionSetRewardPopupTitle}", MyEnum.GetBySomeWhereType.HeroCollectionSetRewards);

    public IObservable<JSONNode> ReceiveHeroCollectionRewards_AsObservable(string heroIndex, int evolveGrade) =>
        LastingClaim(
            "/user/hero/collection/rewards/receive",
            new() { ["HeroIndex"] = heroIndex, ["EvolveGrade"] = evolveGrade }
        );

    public IObservable<JSONNode> ReceiveHeroCollectionAllRewards_AsObservable() =>
        LastingClaim("/user/hero/collection/all-rewards/receive", null);

    // The viewer leaves the frame that opened with a refused claim for the player to close.
    IObservable<JSONNode> LastingClaim(RequestPath path, JSONClass? body) =>
        Post(path, body).WithLastingRewardFrame(HeroCollectionReward).WithCommonErrors();
}
