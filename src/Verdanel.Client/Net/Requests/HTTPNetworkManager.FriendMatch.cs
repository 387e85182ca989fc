namespace Verdanel.Client.Net;

// A friendly match: the two friends wait for each other, and the push channel brings the room.
partial class HTTPNetworkManager
{
    public IObservable<JSONNode> JoinFriendMatch_AsObservable(
        string friendNickname,
        MyEnum.FriendModeType mode,
        JSONArray heroes,
        JSONArray masterSkillIndices
    ) =>
        Post(
                "/friend/match/join",
                WithTeam(
                    new() { ["FriendNickname"] = friendNickname, ["Mode"] = mode.ToString() },
                    heroes,
                    masterSkillIndices
                )
            )
            .WithCommonErrors();

    public IObservable<JSONNode> LeaveFriendMatch_AsObservable() => Post("/friend/match/leave").WithCommonErrors();
}
