namespace Verdanel.LocalWorld;

/// <summary>
/// Friends and the requests between players. Each change is pushed to both players, whose clients read their lists
/// again; asking someone who has already asked the player makes them friends.
/// </summary>
sealed class Friends : Feature
{
    public override void Map(Routes routes)
    {
        routes.Get("/friend", Lists);
        routes.Post("/friend/request", Request);
        routes.Post("/friend/request/cancel", Cancel);
        routes.Post("/friend/request/reject", Reject);
        routes.Post("/friend/remove", Remove);
    }

    static object Lists(Call call)
    {
        var lists = call.Player.State<FriendLists>();
        return new
        {
            Friends = lists.Friends.Select(nickname => new { TargetNickname = nickname }),
            AcceptableFriendRequests = lists.Received.Select(request => new { request.Nickname, request.CreatedAt }),
            FriendRequests = lists.Sent.Select(nickname => new { TargetNickname = nickname }),
        };
    }

    static void Request(Call call)
    {
        var (me, other) = (call.Player, Other(call));
        var (mine, theirs) = (me.State<FriendLists>(), other.State<FriendLists>());
        Refusal.If(mine.Friends.Contains(other.Profile.Nickname), "AlreadyFriend");
        Refusal.If(mine.Sent.Contains(other.Profile.Nickname), "AlreadyRequestedFriend");
        if (mine.Received.RemoveAll(request => request.Nickname == other.Profile.Nickname) > 0)
        {
            theirs.Sent.Remove(me.Profile.Nickname);
            mine.Friends.Add(other.Profile.Nickname);
            theirs.Friends.Add(me.Profile.Nickname);
            Tell(me, other, "AddFriend");
            return;
        }
        mine.Sent.Add(other.Profile.Nickname);
        theirs.Received.Add(new(me.Profile.Nickname, call.Now));
        me.Push("AddFriendRequest", new { TargetNickname = other.Profile.Nickname });
        other.Push("AddAcceptableFriendRequest", new { me.Profile.Nickname });
    }

    static void Cancel(Call call)
    {
        var (me, other) = (call.Player, Other(call));
        Refusal.Unless(me.State<FriendLists>().Sent.Remove(other.Profile.Nickname), "NotFoundFriendRequest");
        other.State<FriendLists>().Received.RemoveAll(request => request.Nickname == me.Profile.Nickname);
        Tell(me, other, "RemoveFriendRequest");
    }

    static void Reject(Call call)
    {
        var (me, other) = (call.Player, Other(call));
        var removed = me.State<FriendLists>().Received.RemoveAll(request => request.Nickname == other.Profile.Nickname);
        Refusal.Unless(removed > 0, "NotFoundFriendRequest");
        other.State<FriendLists>().Sent.Remove(me.Profile.Nickname);
        Tell(me, other, "RemoveAcceptableFriendRequest");
    }

    static void Remove(Call call)
    {
        var (me, other) = (call.Player, Other(call));
        Refusal.Unless(me.State<FriendLists>().Friends.Remove(other.Profile.Nickname), "NotFoundFriend");
        other.State<FriendLists>().Friends.Remove(me.Profile.Nickname);
        Tell(me, other, "RemoveFriend");
    }

    static Player Other(Call call)
    {
        var other = call.PlayerNamed(call.Request.Text("TargetNickname")) ?? throw new Refusal("NotFoundUser");
        Refusal.If(other.Id == call.Player.Id, "InvalidTargetNickname");
        return other;
    }

    static void Tell(Player me, Player other, string change)
    {
        me.Push(change, new { TargetNickname = other.Profile.Nickname });
        other.Push(change, new { TargetNickname = me.Profile.Nickname });
    }
}

/// <summary>A player's friends, the requests sent, and those received, by nickname.</summary>
public sealed class FriendLists : PlayerState
{
    public List<string> Friends { get; set; } = [];
    public List<string> Sent { get; set; } = [];
    public List<FriendRequest> Received { get; set; } = [];
}

public sealed record FriendRequest(string Nickname, DateTime CreatedAt);
