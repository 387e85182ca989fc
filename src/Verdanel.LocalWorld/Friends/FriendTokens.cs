namespace Verdanel.LocalWorld;

/// <summary>
/// The friendship token that a player may give each friend once a day. The friend receives it, and the giver is given
/// one back; nobody receives more than the day's limit. A neighbour returns a gift on the day that it is given one.
/// </summary>
sealed class FriendTokens : Feature
{
    public override void Map(Routes routes)
    {
        routes.Post("/friend/token/send", SendOne);
        routes.Post("/friend/token/send-to-all", SendToAll);
    }

    static object SendOne(Call call)
    {
        var me = call.Player;
        var friend = call.PlayerNamed(call.Request.Text("TargetNickname")) ?? throw new Refusal("NotFoundUser");
        Refusal.Unless(me.State<FriendLists>().Friends.Contains(friend.Profile.Nickname), "NotFoundFriend");
        Refusal.Unless(MayGive(me, friend.Profile.Nickname), "AlreadySentFriendToken");
        return new { Rewards = Merged(Give(me, friend)) };
    }

    static object SendToAll(Call call)
    {
        var me = call.Player;
        var due = me.State<FriendLists>().Friends.Where(nickname => MayGive(me, nickname)).ToList();
        Refusal.Unless(due.Count > 0, "AlreadySentFriendToken");
        var returned = due.SelectMany(nickname => Give(me, call.PlayerNamed(nickname)!)).ToList();
        return new { Rewards = Merged(returned) };
    }

    static bool MayGive(Player giver, string friend) =>
        giver.State<FriendLists>().TokensSentAt.GetValueOrDefault(friend) < giver.Call.Today;

    /// <summary>Returns what the giver has been given for it.</summary>
    static List<Goods> Give(Player giver, Player friend)
    {
        giver.State<FriendLists>().TokensSentAt[friend.Profile.Nickname] = giver.Call.Now;
        Receive(friend);
        List<Goods> returned = [.. Receive(giver)];
        if (Neighbours.Of(friend) is not null && MayGive(friend, giver.Profile.Nickname))
        {
            friend.State<FriendLists>().TokensSentAt[giver.Profile.Nickname] = giver.Call.Now;
            returned.AddRange(Receive(giver));
        }
        return returned;
    }

    static List<Goods> Receive(Player player)
    {
        var (lists, config) = (player.State<FriendLists>(), player.Call.Tables.UserConfig);
        var room = config.Value<int>("FriendTokenDailyReceiveLimit") - lists.TokensReceivedToday;
        var count = Math.Clamp(config.Value<int>("FriendTokenGift"), 0, Math.Max(room, 0));
        lists.TokensReceivedToday += count;
        return player.Grant(Goods.Of(Currency.FriendToken, count));
    }

    static Goods[] Merged(List<Goods> rewards) =>
        rewards.Count == 0 ? [] : [Goods.Of(Currency.FriendToken, rewards.Sum(reward => reward.Count))];
}
