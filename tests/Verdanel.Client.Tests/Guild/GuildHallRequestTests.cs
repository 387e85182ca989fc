/*
 * Sends a member-list request for another guild's id to the scripted server and checks that the id
 * is escaped into a single path segment, while a bare dot id reaches no server and leaves one
 * invalid-path message.
 */
using Verdanel.Client.Tests.Net;

namespace Verdanel.Client.Tests.Guild;

public sealed class GuildHallRequestTests : NetRig
{
    [Theory]
    [InlineData("a/b?c", "/user/guild/a%2Fb%3Fc/member/list")]
    [InlineData("../..", "/user/guild/..%2F../member/list")]
    [InlineData("..", null)]
    [InlineData(".", null)]
    public void Another_guilds_id_is_one_segment_of_its_member_path_and_dots_are_never_sent(string id, string? target)
    {
        Http.GuildMemberListOf_AsObservable(id).Watch(_ => { }, _ => { });
        Settle();
        Assert.Equal(
            target,
            Server.Requests.SingleOrDefault(request => request.Target.Contains("/member/list"))?.Target
        );
        if (target is null)
            Assert.Equal(["nw_USER_InvalidPath"], Messages);
    }
}
