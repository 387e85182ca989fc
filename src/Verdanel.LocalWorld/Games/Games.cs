/*
 * Opens a battle as a stored game and finds it again for its players. Open stores the game and
 * writes its id on each player's Seat; later requests go through Of or SimulatorOf, which follow
 * that id back to the store. RoomOf and UsersOf shape the game into what a client reads.
 */
namespace Verdanel.LocalWorld;

/// <summary>How a mode opens a game, and how a player's game is found.</summary>
public static class Games
{
    /// <summary>Seats the battle's players, and returns the room with which a start request is answered.</summary>
    public static object Open(Call call, Battle battle, object info, params string[] pveGameIndices)
    {
        new Simulator(battle, call.Tables).Prepare();
        var game = new Game
        {
            Id = $"{call.Store.Next("Games")}",
            Battle = battle,
            Info = Json.ToNode(info).AsObject(),
            PveGameIndices = pveGameIndices,
        };
        foreach (var player in PlayersOf(call, game))
        {
            // A seat counts as taken only while its id still finds a stored game, so a leftover id
            // does not bar the player.
            Refusal.If(Find(player) is not null, "AlreadyInGame");
            player.State<Seat>().GameId = game.Id;
        }
        return RoomOf(call, call.Store.Put(game.Id, game));
    }

    public static Game? Find(Player player) => player.Call.Store.Find<Game>(player.State<Seat>().GameId);

    public static Game Of(Player player) => Find(player) ?? throw new Refusal("NotFoundGame");

    /// <summary>
    /// Each call makes a new simulator, so whatever must last from one request to the next has to
    /// live in the Battle.
    /// </summary>
    public static Simulator SimulatorOf(Player player) => new(Of(player).Battle, player.Call.Tables);

    /// <summary>
    /// Sides without a PlayerId are skipped; GameRoom.Ready compares its count of ready clients
    /// with the length of this array.
    /// </summary>
    internal static Player[] PlayersOf(Call call, Game game) =>
        [.. game.Battle.Sides.Select(side => side.PlayerId).OfType<string>().Select(call.PlayerWithId)];

    internal static object RoomOf(Call call, Game game) =>
        new
        {
            GameId = game.Id,
            RoomType = game.Battle.Mode,
            Users = UsersOf(call, game),
            GameInfo = game.Info,
        };

    internal static IEnumerable<JsonObject> UsersOf(Call call, Game game)
    {
        var mode = GameMode.Of(game);
        foreach (var side in game.Battle.Sides)
        {
            // Ai follows from PlayerId alone: a side that bears a player's nickname but no id is
            // still shown as Ai, without Level or Icon.
            var profile = side.PlayerId is { } id ? call.PlayerWithId(id).Profile : null;
            var user = Json.ToNode(
                    new
                    {
                        side.Nickname,
                        side.Team,
                        Ai = profile is null,
                        profile?.Level,
                        profile?.Icon,
                        side.MasterSkills,
                        DmgMultiplier = 1,
                        BonusGold = game.Battle.BonusGold.GetValueOrDefault(side.Nickname),
                        BonusEpisodePoint = game.Battle.BonusEpisodePoint.GetValueOrDefault(side.Nickname),
                    }
                )
                .AsObject();
            mode.AddToUser(call, side, user);
            yield return user;
        }
    }
}
