namespace Verdanel.Client.Net;

// What a guild's leaders do with its members and with the players who would join it.
partial class HTTPNetworkManager
{
    /// <param name="role">"ViceMaster" or "Member".</param>
    public IObservable<JSONNode> GuildMemberRoleSet_AsObservable(string targetNickname, string role) =>
        Post("/guild/member/role/set", new() { ["TargetNickname"] = targetNickname, ["Role"] = role })
            .Do(Account.UpdateGuildMemberData)
            .WithCommonErrors();

    public IObservable<JSONNode> GuildMemberKick_AsObservable(string targetNickname) =>
        Post("/guild/member/kick", Target(targetNickname)).Do(Account.RemoveGuildMemberData).WithCommonErrors();

    /// <summary>The members' new roles come by the push channel; the reply says nothing of them.</summary>
    public IObservable<JSONNode> GuildMasterMandate_AsObservable(string targetNickname) =>
        Post("/guild/master/mandate", Target(targetNickname)).WithCommonErrors();

    /// <summary>The players whom the guild has accepted or invited, who have not come yet.</summary>
    public IObservable<JSONNode> GuildJoinAcceptList_AsObservable() =>
        Get("/guild/join/accept/list").WithCommonErrors();

    public IObservable<JSONNode> GuildMemberRecommendList_AsObservable() =>
        Get("/guild/member/recommend/list").WithCommonErrors();

    /// <summary>Accepts a player's request, or invites a player who made none. A failure is the caller's to show.</summary>
    public IObservable<JSONNode> GuildJoinAccept_AsObservable(string targetNickname) =>
        Post("/guild/join/accept", Target(targetNickname));

    /// <inheritdoc cref="GuildJoinAccept_AsObservable"/>
    public IObservable<JSONNode> GuildJoinRequestReject_AsObservable(string targetNickname) =>
        Post("/guild/join/request/reject", Target(targetNickname));

    /// <inheritdoc cref="GuildJoinAccept_AsObservable"/>
    public IObservable<JSONNode> GuildJoinAcceptCancel_AsObservable(string targetNickname) =>
        Post("/guild/join/accept/cancel", Target(targetNickname));

    static JSONClass Target(string nickname) => new() { ["TargetNickname"] = nickname };
}
