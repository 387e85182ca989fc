namespace Verdanel.LocalWorld;

/// <summary>A feature whose games are battles. Its class is named as its row of GameRoomInfo, unless it says otherwise.</summary>
abstract class GameMode : Feature
{
    static readonly Dictionary<string, GameMode> All = Subclasses<GameMode>
        .All.Select(Subclasses<GameMode>.Create)
        .ToDictionary(mode => mode.Name);

    /// <summary>Its row of GameRoomInfo, which its battles name as their mode.</summary>
    public virtual string Name => GetType().Name;

    public static GameMode Of(Game game) => All[game.Battle.Mode];

    /// <summary>Grants what the ended game has earned a player, and returns what the result screen shows of it.</summary>
    public abstract object Settle(Player player, Game game, bool hasWon);

    /// <summary>What a client that comes back into the game reads besides the battle, such as the state of its spoils.</summary>
    public virtual void AddToStage(Call call, Game game, JsonObject stage) { }

    /// <summary>What the room and the stage say of a player of the game besides its team, such as its record in the mode.</summary>
    public virtual void AddToUser(Call call, Side side, JsonObject user) { }

    /// <summary>The player who fights on the side, or whose team the world plays there; none for the computer's.</summary>
    protected static Player? PlayerOf(Call call, Side side) =>
        side.PlayerId is { } id ? call.PlayerWithId(id) : call.PlayerNamed(side.Nickname);
}
