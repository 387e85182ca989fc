namespace Verdanel.LocalWorld;

/// <summary>Finding other players: by nickname, and the players worth asking, the latest seen first.</summary>
sealed class FriendSearch : Feature
{
    const int MostRecommended = 20;

    public override void Map(Routes routes)
    {
        routes.Get("/friend/recommends", Recommends);
        routes.Post("/user/search", Search);
    }

    /// <summary>Anyone who is not the player, a friend or asked by or asking the player.</summary>
    static IEnumerable<object> Recommends(Call call)
    {
        var (me, lists) = (call.Player, call.Player.State<FriendLists>());
        bool IsStranger(Player other) =>
            other.Id != me.Id
            && !lists.Friends.Contains(other.Profile.Nickname)
            && !lists.Sent.Contains(other.Profile.Nickname)
            && !lists.Received.Exists(request => request.Nickname == other.Profile.Nickname);
        return Everyone(call)
            .Where(IsStranger)
            .OrderByDescending(other => other.State<LastSeen>().At)
            .Take(MostRecommended)
            .Select(Card);
    }

    /// <summary>The player of that nickname, in any letter case, or nobody: an empty list.</summary>
    static IEnumerable<object> Search(Call call) =>
        call.PlayerNamed(call.Request.Text("Nickname")) is { } found && !HasWithdrawn(call, found) ? [Card(found)] : [];

    static object Card(Player player)
    {
        var (profile, seen) = (player.Profile, player.State<LastSeen>().At);
        return new
        {
            profile.Id,
            profile.Nickname,
            profile.Level,
            profile.Icon,
            // One who has never been seen was last here when the player was made.
            LoggedInAt = seen > DateTime.MinValue ? seen : profile.CreatedAt,
        };
    }

    static IEnumerable<Player> Everyone(Call call) =>
        call
            .Store.All<Credentials>()
            .Where(account => account is { PlayerId: not null, WithdrewAt: null })
            .Select(account => call.PlayerWithId(account.PlayerId!))
            .Concat(Neighbours.Roster.Select(neighbour => call.PlayerNamed(neighbour.Nickname)).OfType<Player>())
            .DistinctBy(player => player.Id);

    static bool HasWithdrawn(Call call, Player player) =>
        call.Store.All<Credentials>().Exists(account => account.PlayerId == player.Id && account.WithdrewAt != null);
}
