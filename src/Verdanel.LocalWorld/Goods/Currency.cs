namespace Verdanel.LocalWorld;

/// <summary>What a player holds as a plain amount. The names are those of the account's keys and of rewards' types.</summary>
public enum Currency
{
    Gold,
    MagicGem,
    RebornGem,
    AncientGem,
    ArenaToken,
    CastleToken,
    SiegeToken,
    FriendToken,
    GuildToken,
    RaidToken,
    MagicTowerToken,
    EventToken,
    EventMagicTowerToken,
    EventTimeRiftToken,
    RouletteEventMileage,
    PuzzleEventNormalCoin,
    PuzzleEventAdvancedCoin,
    PuzzleEventNormalToken,
    PuzzleEventAdvancedToken,
    Stamina,
    ArenaStamina,
    CastleStamina,
    RaidStamina,
}
