namespace Verdanel.Client.Net;

// The heroes' rating boards: entries, pages and votes.
partial class HTTPNetworkManager
{
    /// <summary>The player's own entry on the hero's board; an object without <c>Id</c> when there is none.</summary>
    public IObservable<JSONNode> GetMyHeroRating_AsObservable(string heroIndex) =>
        Get($"/user/hero/rating/{heroIndex}").WithCommonErrors();

    /// <summary>A page of entries. The best three go with the waiting overlay and the common errors; pages with neither.</summary>
    public IObservable<JSONNode> GetHeroRatingList_AsObservable(JSONClass body, bool isBest)
    {
        var request = Post("/hero/rating/list", body, blockInput: isBest);
        return isBest ? request.WithCommonErrors() : request;
    }

    /// <summary>Has no error handler: a refusal shows nothing and leaves the writing open.</summary>
    public IObservable<JSONNode> AddHeroRating_AsObservable(
        string heroIndex,
        int pvpRating,
        int pveRating,
        string content
    ) =>
        Post(
            "/user/hero/rating/add",
            new()
            {
                ["Index"] = heroIndex,
                ["PvpRating"] = pvpRating,
                ["PveRating"] = pveRating,
                ["Content"] = content,
            }
        );

    public IObservable<JSONNode> RemoveHeroRating_AsObservable(string heroIndex) =>
        Post("/user/hero/rating/remove", new() { ["Index"] = heroIndex }).WithCommonErrors();

    public IObservable<JSONNode> SetHeroRatingVote_AsObservable(string ratingId, string vote) =>
        Post("/user/hero/rating-vote/set", new() { ["HeroRatingId"] = ratingId, ["Vote"] = vote });

    public IObservable<JSONNode> RemoveHeroRatingVote_AsObservable(string ratingId) =>
        Post("/user/hero/rating-vote/remove", new() { ["HeroRatingId"] = ratingId });

    /// <summary>The player's vote on an entry, read afresh after a vote so that no cache keeps the old one.</summary>
    public IObservable<JSONNode> GetHeroRatingVote_AsObservable(string ratingId) =>
        Get($"/user/hero/rating-vote/{ratingId}", blockInput: false, disableCache: true);
}
