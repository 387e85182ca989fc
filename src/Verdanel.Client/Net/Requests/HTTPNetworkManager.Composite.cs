namespace Verdanel.Client.Net;

// Composing a new hero out of three.
partial class HTTPNetworkManager
{
    /// <summary>
    /// The caller merges <c>ChangedData</c> once its success screen has closed; if the caller is gone before the reply,
    /// the reply is merged here.
    /// </summary>
    public IObservable<JSONNode> CompositeHero_AsObservable(string heroId, IEnumerable<string> victimHeroIds) =>
        Post(
                "/user/hero/composite",
                new() { ["HeroId"] = heroId, ["VictimHeroIds"] = ArrayOf(victimHeroIds) },
                setChangedData: false
            )
            .WithCommonErrors();
}
