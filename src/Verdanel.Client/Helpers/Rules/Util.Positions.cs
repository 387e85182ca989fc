using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Helpers;

// The three ways to count a team's places: its size, the slots of its formation and the positions on the map.
public static partial class Util
{
    public static int CombatTypeToTeamMaxHeroCount(CombatType combatType) =>
        combatType switch
        {
            CombatType._5vs5 => 5,
            CombatType._7vs7 => 7,
            CombatType._10vs10 => 10,
            _ => 0,
        };

    public static CombatType PositionCountToCombatType(int positionCount) =>
        EnumTable<CombatType>.Members.FirstOrDefault(type => CombatTypeToTeamMaxHeroCount(type) == positionCount);

    /// <summary>-1 when the formation has no such slot.</summary>
    public static int HeroPositionSlotToMapPosition(BattlePositionType battlePositionType, int slot) =>
        ConstVar.HeroPositionSlotToMapPosition.TryGetValue(battlePositionType, out var positions)
        && positions.ContainIndex(slot)
            ? positions[slot]
            : -1;

    /// <summary>-1 when the formation leaves the position empty.</summary>
    public static int MapPositionToHeroPositionSlot(BattlePositionType battlePositionType, int mapPosition) =>
        ConstVar.MapPositionToHeroPositionSlot.TryGetValue(battlePositionType, out var slots)
            ? slots.GetValueOrDefault(mapPosition, -1)
            : -1;

    public static int GetHeroCountBy(BattlePositionType battlePositionType) =>
        ConstVar.HeroCountByBattlePositionType.GetValueOrDefault(battlePositionType);

    public static BattlePositionType GetBattlePositionType(string? name) =>
        ConstVar.BattlePositionTypes_ByString.GetValueOrDefault(name ?? "", BattlePositionType._5vs5);

    public static bool IsMyTeam(ALLIANCE_TYPE allianceType) => allianceType != ALLIANCE_TYPE.ENEMY;

    /// <summary>The rows hold three, four and three positions.</summary>
    public static int GetRowByPosition(int position) =>
        position switch
        {
            < 3 => 0,
            < 7 => 1,
            _ => 2,
        };

    /// <param name="place">From 1.</param>
    public static int GetGuildWarSpotNumber(GuildWarTeamType teamType, int place) =>
        ConstVar.GuildWarSpotNumbers_ByGuildWarTeamType[teamType][place - 1];
}
