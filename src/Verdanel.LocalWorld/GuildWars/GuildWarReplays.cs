namespace Verdanel.LocalWorld;

/// <summary>
/// The recordings of guild-war battles, which every member of the two guilds may watch from the war's history; and
/// the one path that serves any recorded battle, the arena's as well as the war's.
/// </summary>
sealed class GuildWarReplays : Feature
{
    public override void Map(Routes routes) => routes.Get("/user/replay/{ReplayId}", Replay);

    /// <summary>Has the player's game, just opened by Games.Open, record its stage and commands for a replay.</summary>
    public static void Record(Call call, Player player)
    {
        var game = Games.Of(player);
        game.Opening = Json.ToNode(GameRoom.StageOf(call, game)).AsObject();
        game.Recording = [];
    }

    /// <summary>Keeps a fought battle that was recorded, and answers the id that the war's battle result names.</summary>
    public static string Remember(Player player, Game game, IEnumerable<string> guildIds)
    {
        var call = player.Call;
        var id = $"war-{call.Store.Next("GuildWarReplays")}";
        call.Store.Put(
            id,
            new GuildWarReplay
            {
                GuildIds = [.. guildIds],
                Stage = (game.Opening ?? throw new InvalidOperationException("The battle was not recorded."))
                    .DeepClone()
                    .AsObject(),
                MicroCmds = (game.Recording ?? []).DeepClone().AsArray(),
            }
        );
        return id;
    }

    /// <summary>A war's battle for a member of either guild, else a battle of the player's own arena history.</summary>
    static object Replay(Call call)
    {
        var id = call.Request.Text("ReplayId");
        if (call.Store.Find<GuildWarReplay>(id) is not { } replay)
            return Arena.Replay(call);
        var guild = Guilds.Of(call, call.Player);
        Refusal.Unless(guild is not null && replay.GuildIds.Contains(guild.Id), "NotFoundReplay");
        return new
        {
            replay.Stage,
            replay.MicroCmds,
            AdditionalInfo = new { },
        };
    }
}

/// <summary>A recorded guild-war battle: the stage before its first turn, every command after it, and whose it is.</summary>
public sealed class GuildWarReplay
{
    public List<string> GuildIds { get; set; } = [];
    public JsonObject Stage { get; set; } = [];
    public JsonArray MicroCmds { get; set; } = [];
}
