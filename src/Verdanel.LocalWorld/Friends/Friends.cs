namespace Verdanel.LocalWorld;

/// <summary>
/// Friends and the requests between players. Each change is pushed to both players, whose clients read their lists
/// again; asking someone who has already asked the player makes them friends. A neighbour answers as its manner says.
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
        Welcome(call.Player);
        var lists = call.Player.State<FriendLists>();
        return new
        {
            Friends = lists.Records(),
            AcceptableFriendRequests = lists.Received.Select(request => new { request.Nickname, request.CreatedAt }),
            FriendRequests = lists.Sent.Select(nickname => new { TargetNickname = nickname }),
        };
    }

    static void Request(Call call)
    {
        var (me, other) = (call.Player, Other(call));
        var mine = me.State<FriendLists>();
        Refusal.If(mine.Friends.Contains(other.Profile.Nickname), "AlreadyFriend");
        Refusal.If(mine.Sent.Contains(other.Profile.Nickname), "AlreadyRequestedFriend");
        if (mine.Received.Exists(request => request.Nickname == other.Profile.Nickname))
        {
            Befriend(other, me);
            return;
        }
        Ask(me, other);
        if (Neighbours.Of(other)?.Manner == Neighbours.Manner.Accepts)
            Befriend(me, other);
    }

    static void Cancel(Call call)
    {
        var (me, other) = (call.Player, Other(call));
        Refusal.Unless(me.State<FriendLists>().Sent.Remove(other.Profile.Nickname), "NotFoundFriendRequest");
        other.State<FriendLists>().Received.RemoveAll(request => request.Nickname == me.Profile.Nickname);
        Tell(me, other, "RemoveFriendRequest", "RemoveAcceptableFriendRequest");
    }

    static void Reject(Call call)
    {
        var (me, other) = (call.Player, Other(call));
        var removed = me.State<FriendLists>().Received.RemoveAll(request => request.Nickname == other.Profile.Nickname);
        Refusal.Unless(removed > 0, "NotFoundFriendRequest");
        other.State<FriendLists>().Sent.Remove(me.Profile.Nickname);
        Tell(me, other, "RemoveAcceptableFriendRequest", "RemoveFriendRequest");
    }

    static void Remove(Call call)
    {
        var (me, other) = (call.Player, Other(call));
        var (mine, theirs) = (me.State<FriendLists>(), other.State<FriendLists>());
        Refusal.Unless(mine.Friends.Remove(other.Profile.Nickname), "NotFoundFriend");
        theirs.Friends.Remove(me.Profile.Nickname);
        Tell(me, other, "RemoveFriend", "RemoveFriend");
    }

    /// <summary>A newcomer's first look finds the neighbours who are friends of everyone, and one who asks.</summary>
    static void Welcome(Player player)
    {
        var lists = player.State<FriendLists>();
        if (lists.Welcomed || Neighbours.Of(player) is not null)
            return;
        lists.Welcomed = true;
        foreach (var neighbour in Neighbours.All(player.Call, Neighbours.Manner.Friend))
            MakeFriends(player, neighbour);
        foreach (var neighbour in Neighbours.All(player.Call, Neighbours.Manner.Asks))
            Ask(neighbour, player);
    }

    static Player Other(Call call)
    {
        var other = call.PlayerNamed(call.Request.Text("TargetNickname")) ?? throw new Refusal("NotFoundUser");
        Refusal.If(other.Id == call.Player.Id, "InvalidTargetNickname");
        return other;
    }

    static void Ask(Player asker, Player asked)
    {
        asker.State<FriendLists>().Sent.Add(asked.Profile.Nickname);
        asked.State<FriendLists>().Received.Add(new(asker.Profile.Nickname, asker.Call.Now));
        Tell(asker, asked, "AddFriendRequest", "AddAcceptableFriendRequest");
    }

    /// <summary>The one who was asked accepts the request of the one who asked.</summary>
    static void Befriend(Player asker, Player asked)
    {
        asker.State<FriendLists>().Sent.Remove(asked.Profile.Nickname);
        asked.State<FriendLists>().Received.RemoveAll(request => request.Nickname == asker.Profile.Nickname);
        MakeFriends(asker, asked);
    }

    static void MakeFriends(Player one, Player other)
    {
        one.State<FriendLists>().Friends.Add(other.Profile.Nickname);
        other.State<FriendLists>().Friends.Add(one.Profile.Nickname);
        Tell(one, other, "AddFriend", "AddFriend");
    }

    /// <summary>Each hears of the change by its own name for it, with the other's nickname.</summary>
    static void Tell(Player one, Player other, string toOne, string toOther)
    {
        one.Push(toOne, new { TargetNickname = other.Profile.Nickname });
        other.Push(toOther, new { TargetNickname = one.Profile.Nickname });
    }
}

/// <summary>
/// A player's friends, the requests sent, and those received, by nickname; and when the player last gave each friend
/// a token. The client's account mirrors the friends, with those times, as "Friends".
/// </summary>
public sealed class FriendLists : AccountState
{
    static readonly DateTime Never = DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Utc);

    public List<string> Friends { get; set; } = [];
    public List<string> Sent { get; set; } = [];
    public List<FriendRequest> Received { get; set; } = [];

    /// <summary>
    /// By the other's nickname, friend or not: the day's gift stays given when the two part and become friends again.
    /// </summary>
    public Dictionary<string, DateTime> TokensSentAt { get; set; } = [];

    /// <summary>The tokens that the player has been given since the day began.</summary>
    public int TokensReceivedToday { get; set; }

    /// <summary>Whether the neighbours have met the player.</summary>
    public bool Welcomed { get; set; }

    /// <summary>The friends as the client keeps them, in the order in which they became friends.</summary>
    public JsonArray Records() =>
        [
            .. Friends.Select(nickname => new JsonObject
            {
                ["TargetNickname"] = nickname,
                // The first of all dates stands for never.
                ["FriendTokenSentAt"] = Json.ToNode(TokensSentAt.GetValueOrDefault(nickname, Never)),
            }),
        ];

    protected internal override void OnNewDay(Player player) => TokensReceivedToday = 0;

    /// <summary>Whoever knew the player as a friend, as one who asked or as one asked forgets them and hears of it.</summary>
    protected internal override void OnDeleting(Player player)
    {
        var (call, nickname) = (player.Call, player.Profile.Nickname);
        foreach (var id in call.Store.Keys<FriendLists>().Where(id => id != player.Id))
        {
            var lists = call.Store.Find<FriendLists>(id)!;
            List<string> news = [];
            if (lists.Friends.Remove(nickname))
                news.Add("RemoveFriend");
            if (lists.Sent.Remove(nickname))
                news.Add("RemoveFriendRequest");
            if (lists.Received.RemoveAll(request => request.Nickname == nickname) > 0)
                news.Add("RemoveAcceptableFriendRequest");
            lists.TokensSentAt.Remove(nickname);
            foreach (var name in news)
                call.PlayerWithId(id).Push(name, new { TargetNickname = nickname });
        }
    }

    protected internal override JsonObject Show() => new() { ["Friends"] = Records() };

    // The client merges friends who are new or changed; the push channel tells it of those who are gone.
    protected override JsonNode ChangeOf(string key, JsonNode? before, JsonNode after)
    {
        var old = (before?.AsArray() ?? []).ToDictionary(record => (string)record!["TargetNickname"]!);
        return new JsonArray([
            .. after
                .AsArray()
                .Where(record =>
                    !old.TryGetValue((string)record!["TargetNickname"]!, out var was)
                    || !JsonNode.DeepEquals(was, record)
                )
                .Select(record => record!.DeepClone()),
        ]);
    }
}

public sealed record FriendRequest(string Nickname, DateTime CreatedAt);
