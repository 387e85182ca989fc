namespace Verdanel.Client.Net;

// The guild's main screen and the screens it opens.
partial class HTTPNetworkManager
{
    /// <summary>Another guild's members. The id is one segment of the path, whatever it holds.</summary>
    public IObservable<JSONNode> GuildMemberListOf_AsObservable(string guildId) =>
        Get($"/user/guild/{guildId}/member/list").WithCommonErrors();
}
