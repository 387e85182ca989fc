/*
 * Sends the requests of the arena and the random arena, and words the refusal of an arena match.
 * Joining the queue and starting an arena AI match both pack the chosen team into the body with
 * WithTeam and hand errors to ArenaMathError, which reads the player's grade from
 * Account.ArenaData; GetArena_AsObservable is what fills that data here. The two cancels take
 * another route: CancelMatch sends them to the auth host, and they answer through a callback
 * instead of an observable.
 */
namespace Verdanel.Client.Net;

// The arena, the random arena and their matchmaking.
partial class HTTPNetworkManager
{
    public IObservable<JSONNode> GetArena_AsObservable() =>
        Get("/arena")
            .Do(reply =>
            {
                // Stored before the stamina count, so whoever reacts to the count already finds
                // the new arena data.
                Account.ArenaData.SetAndNotify(reply);
                Account.DailyChargedArenaStaminaCount.Value = reply["DailyChargedArenaStaminaCount"].AsInt;
            })
            .WithCommonErrors();

    /// <summary>Joins the queue; the match arrives later, as a push.</summary>
    public IObservable<JSONNode> JoinArenaMatch_AsObservable(JSONArray heroes, JSONArray masterSkillIndices) =>
        Post("/arena/match/join", WithTeam([], heroes, masterSkillIndices), blockInput: false)
            .DoOnError(ArenaMathError);

    public IObservable<JSONNode> StartArenaAIMatch_AsObservable(
        JSONArray heroes,
        JSONArray masterSkillIndices,
        bool isReal
    )
    {
        var body = WithTeam([], heroes, masterSkillIndices);
        body["Real"] = isReal;
        return StartBattle("/arena/ai-match/try", body, onRefused: ArenaMathError);
    }

    public IObservable<JSONNode> StartArenaFakeAIMatch_AsObservable(JSONArray heroes, JSONArray masterSkillIndices) =>
        StartBattle("/arena/fake-ai-match/try", WithTeam([], heroes, masterSkillIndices), onRefused: ArenaMathError);

    public IObservable<JSONNode> LeaveArenaMatch_AsObservable() => Post("/arena/match/leave").WithCommonErrors();

    /// <summary>
    /// The callback has to deal with a failed call itself, since no common error handling is
    /// attached, and it must accept a null reply.
    /// </summary>
    public void CancelP2pArena(Action<HttpCall, HttpReply?>? callbackAction) =>
        CancelMatch(nameof(CancelP2pArena), "/arena/match/pop", [], callbackAction);

    public void CancelP2pFriend(Action<HttpCall, HttpReply?>? callbackAction) =>
        CancelMatch(nameof(CancelP2pFriend), "/friend/match/pop", null, callbackAction);

    public IObservable<JSONNode> GetRandomArenaInfo_AsObservable() =>
        Get("/random-arena").Do(MergeAs("RandomArena")).WithCommonErrors();

    /// <summary>Gives each of the caller's entries a <c>Slot</c>: its hero's place among those on offer, or -1.</summary>
    public IObservable<JSONNode> RandomArenaHeroSet_AsObservable(JSONArray heroes)
    {
        // Entries are matched by the text of Index, and Slot is written into the caller's own
        // nodes. With offers 7, 3 and 9, a hero of index 9 gets slot 2, while one of index 4 gets
        // -1 and is still sent.
        var offered = Account.RandomArenaData.Value.Peek("Heroes").AsArray;
        foreach (var hero in heroes)
            hero["Slot"] = offered.FindIndex(offer => offer["Index"].Value == hero["Index"].Value);
        return Post("/random-arena/heroes/set", new() { ["Heroes"] = heroes }).WithCommonErrors();
    }

    public IObservable<JSONNode> RandomArenaHeroSlotUnlock_AsObservable(int slot) =>
        Post("/random-arena/hero-slot/unlock", new() { ["Slot"] = slot }).WithCommonErrors();

    public IObservable<JSONNode> StartRandomArenaPractice_AsObservable() => StartBattle("/random-arena/practice/try");

    public IObservable<JSONNode> StartRandomArena_AsObservable() => Post("/random-arena/start").WithCommonErrors();

    public IObservable<JSONNode> LeaveRandomArenaMatch_AsObservable() =>
        Post("/random-arena/match/leave").WithCommonErrors();

    public IObservable<JSONNode> StartRandomArenaAiMatch_AsObservable() => StartBattle("/random-arena/ai-match/try");

    /// <summary>Says why a match was refused, in the terms of the player's arena grade.</summary>
    public void ArenaMathError(Exception e)
    {
        // The table is looked up by text, hence the number turned into a string; the row found
        // supplies the name and the evolve grade that fill the message.
        var grade = Tables.ArenaGradeInfo.Get(Account.ArenaData.Value["ArenaGrade"].AsInt.ToString());
        Dialogs.CreateMessage(MessageKeyOf(e), grade["Name"].Value, grade["RequireEvolveGrade"].AsInt);
    }

    static string MessageKeyOf(Exception error) => $"nw_{error.Message}_{error}";

    /// <summary>
    /// Builds an absolute address, because these calls go to the auth host. The path starts with a
    /// slash, so it replaces any path the host address carries. The host must be known by now: the
    /// Uri constructor throws on null.
    /// </summary>
    void CancelMatch(string name, string path, JSONClass? body, Action<HttpCall, HttpReply?>? onFinished)
    {
        Developer.Log(VDL_LOG.PACKET, () => $"HTTPNetworkManager::{name}");
        Send(new Uri(new Uri(GetAuthHost()!), path), HttpVerb.Post, body, onFinished, blockInput: true);
    }
}
