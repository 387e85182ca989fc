/*
 * Asks the scripted server about other guilds and checks what the client keeps: one shared record
 * for each guild id, filled in when replies arrive, and a player who stays guildless while a join
 * request is pending.
 */
using Verdanel.Client.Guild;
using Verdanel.Client.Tests.Net;

namespace Verdanel.Client.Tests.Guild;

public sealed class GuildJoinRequestTests : NetRig
{
    [Fact]
    public void Another_guild_is_one_shared_record_refreshed_on_every_ask_and_no_id_asks_nothing()
    {
        Server.Answer(
            "/user/guild/ivy",
            """{"data":{"Guild":{"GuildId":"ivy","GuildName":"Ivyhold","MemberCount":"4"}}}"""
        );
        // An empty id gives a new record each time, and the request count below shows that neither
        // call reached the server.
        var (empty, other) = (GuildInfoManager.GetGuildInfo(""), GuildInfoManager.GetGuildInfo(""));
        var first = GuildInfoManager.GetGuildInfo("ivy");
        var heard = 0;
        first.GuildInfoUpdated.Changes.Watch(_ => heard++);

        // The watcher is attached before any reply is handled, so it hears both refreshes: two
        // asks, two requests, one record.
        var second = GuildInfoManager.GetGuildInfo("ivy");
        Settle();

        Assert.NotSame(empty, other);
        Assert.Same(first, second);
        Assert.Equal(("Ivyhold", 4, 2), (first.GuildName, first.MemberCount, heard));
        Assert.Equal(
            2,
            Server.Requests.Count(request => request.Target.StartsWith("/user/guild/", StringComparison.Ordinal))
        );
    }

    [Fact]
    public void A_search_goes_below_the_servers_address_and_a_pending_request_leaves_the_player_guildless()
    {
        Server.Answer("/guild/join/request", """{"data":{}}""");
        Http.GuildSearch_AsObservable("oak").Watch(_ => { }, _ => { });
        Http.GetGuildJoinRequest_AsObservable("oak-1").Watch(_ => { }, _ => { });
        Settle();

        Assert.Equal("""{"GuildName":"oak"}""", Server.RequestsTo("/user/guild/search").Single().Body.Replace(" ", ""));
        Assert.False(Account.IsJoinedGuild());
    }
}
