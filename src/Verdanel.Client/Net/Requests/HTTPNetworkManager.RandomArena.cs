namespace Verdanel.Client.Net;

// The random arena's run: its entry, picks, practice, matchmaking, abandoning and rewards.
partial class HTTPNetworkManager
{
    public IObservable<JSONNode> SelectRandomArenaHero_AsObservable(int position, string heroIndex) =>
        Post("/random-arena/hero/select", new() { ["Position"] = position, ["Index"] = heroIndex }).WithCommonErrors();

    /// <summary>Joins the queue; a match that the world finds arrives as a push.</summary>
    public IObservable<JSONNode> JoinRandomArenaMatch_AsObservable(IEnumerable<string> masterSkillIndices)
    {
        var indices = new JSONArray();
        foreach (var index in masterSkillIndices)
            indices.Add(index);
        return Post("/random-arena/match/join", new() { ["MasterSkillIndices"] = indices }).WithCommonErrors();
    }

    /// <summary>The caller handles the refusals itself: one of them has its own words.</summary>
    public IObservable<JSONNode> JoinRandomArenaFriendlyPractice_AsObservable(string targetNickname) =>
        Post("/random-arena/friendly-practice/join", new() { ["TargetNickname"] = targetNickname });

    public IObservable<JSONNode> LeaveRandomArenaFriendlyPractice_AsObservable() =>
        Post("/random-arena/friendly-practice/leave").WithCommonErrors();

    public IObservable<JSONNode> AbandonRandomArena_AsObservable() => Post("/random-arena/abandon").WithCommonErrors();

    public IObservable<JSONNode> ReceiveRandomArenaPracticeRewards_AsObservable() =>
        Post("/random-arena/practice-rewards/receive").WithCommonErrors();

    public IObservable<JSONNode> ReceiveRandomArenaRewards_AsObservable() =>
        Post("/random-arena/rewards/receive").WithCommonErrors();
}
