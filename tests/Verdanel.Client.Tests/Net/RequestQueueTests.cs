/*
 * Checks the queue that limits how many reads run at once and remembers other players' data. Held
 * replies keep requests in flight so that the limit can be counted, and clock jumps age what is
 * remembered.
 */
using static Verdanel.Client.Core.MyEnum.FriendInfoType;

namespace Verdanel.Client.Tests.Net;

public sealed class RequestQueueTests : NetRig
{
    static DelayedRequestManager2 Queue => DelayedRequestManager2.Instance;

    [Fact]
    public void Sixteen_reads_run_at_once_and_a_silent_failure_frees_a_place_for_the_next()
    {
        var failures = 0;
        Server.DefaultAnswer = """{"err":"NoSuchRow"}""";
        for (var row = 0; row < 20; row++)
        {
            Engine.Wire.Hold($"/row/{row}");
            Queue.Request_AsObservable($"/row/{row}", HttpVerb.Get).Watch(onError: _ => failures++);
        }
        Settle();
        Assert.Equal(16, Server.Requests.Count);
        // Row 5 fails with NoSuchRow, which must free its place like a success. The longest
        // waiting read goes next: rows 0 to 15 were sent, so it is row 16.
        Engine.Wire.Release("/row/5");
        Settle();
        Assert.Equal((17, "/row/16", 1), (Server.Requests.Count, Server.Requests[^1].Target, failures));
        Assert.Empty(Messages);
    }

    [Fact]
    public void Another_players_data_is_remembered_by_kind_for_an_hour()
    {
        Read("Wren", Detail);
        Read("Wren", ArenaFootage);
        Engine.Clock.Advance(TimeSpan.FromMinutes(59));
        Read("Wren", Detail);
        Assert.Equal(
            ["/friend/user/Wren", "/friend/arena/footage/Wren"],
            Server.Requests.Select(request => request.Target)
        );
        // Now 61 minutes after the first read. The use at 59 minutes did not extend the hour,
        // which runs from the fetch.
        Engine.Clock.Advance(TimeSpan.FromMinutes(2));
        Read("Wren", Detail);
        Assert.Equal(3, Server.Requests.Count);
    }

    [Fact]
    public void The_players_own_data_is_always_read_afresh()
    {
        Account.Nickname.Value = "Me";
        Read("Me", Detail);
        Read("Me", Detail);
        Assert.Equal(["no-cache", "no-cache"], Server.Requests.Select(request => request.Headers["Cache-Control"]));
    }

    /// <summary>
    /// Checks that the caller is answered exactly once, whether the data is remembered or fetched.
    /// </summary>
    void Read(string nickname, MyEnum.FriendInfoType type)
    {
        var answers = 0;
        Queue.GetFriendInfo_AsObservable(nickname, type).Watch(() => answers++);
        Settle();
        Assert.Equal(1, answers);
    }
}
