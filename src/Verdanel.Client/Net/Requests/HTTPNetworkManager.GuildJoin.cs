/*
 * Sends the requests for founding, renaming and editing a guild, and for searching, asking and
 * declining on the way into one. These methods add no step of their own on the reply, so a caller
 * that shows lists or guild details takes them from the reply itself.
 */
namespace Verdanel.Client.Net;

// Founding and editing a guild, and finding one to join.
partial class HTTPNetworkManager
{
    /// <summary>
    /// The settings go out as the body unchanged, so the caller must fill in the fields that the
    /// server expects.
    /// </summary>
    public IObservable<JSONNode> GuildCreate_AsObservable(JSONClass settings) =>
        Post("/guild/create", settings).WithCommonErrors();

    public IObservable<JSONNode> GuildSet_AsObservable(JSONClass settings) =>
        Post("/guild/set", settings).WithCommonErrors();

    public IObservable<JSONNode> GuildNameSet_AsObservable(string guildName) =>
        Post("/guild/name/set", new() { ["GuildName"] = guildName }).WithCommonErrors();

    public IObservable<JSONNode> GuildRecommendList_AsObservable() =>
        Get("/user/guild/recommend/list").WithCommonErrors();

    /// <summary>Written without a leading slash: it resolves below the server's address.</summary>
    public IObservable<JSONNode> GuildSearch_AsObservable(string guildName) =>
        Post("user/guild/search", new() { ["GuildName"] = guildName }).WithCommonErrors();

    public IObservable<JSONNode> GuildJoinRequestCancel_AsObservable(string guildId) =>
        Post("/guild/join/request/cancel", new() { ["GuildId"] = guildId }).WithCommonErrors();

    public IObservable<JSONNode> GuildJoinAcceptReject_AsObservable(string guildId) =>
        Post("/guild/join/accept/reject", new() { ["GuildId"] = guildId }).WithCommonErrors();
}
