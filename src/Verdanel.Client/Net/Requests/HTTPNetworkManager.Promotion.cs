namespace Verdanel.Client.Net;

// A hero's promotion grade.
partial class HTTPNetworkManager
{
    /// <summary>The caller merges <c>ChangedData</c>, after noting the stats that the hero had.</summary>
    public IObservable<JSONNode> PromoteHero_AsObservable(string heroId) =>
        Post("/user/hero/promote", new() { ["HeroId"] = heroId }, setChangedData: false).WithCommonErrors();

    /// <summary>Back to grade 0, for a price; the reply's rewards are the trophies given back.</summary>
    public IObservable<JSONNode> ResetHeroPromotion_AsObservable(string heroId) =>
        Post("/user/hero/promotion/reset", new() { ["HeroId"] = heroId })
            .WithRewardFrame(new("{PromotionGradeResetReward}", MyEnum.GetBySomeWhereType.HeroPromotionReset))
            .WithCommonErrors();
}
