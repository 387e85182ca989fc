namespace Verdanel.Client.Core;

public static partial class MyEnum
{
    /// <summary>The row of the formation that suits a hero.</summary>
    public enum RecommendPosition
    {
        Center,
        Front,
        Side,
    }

    /// <summary>Formations, by team size.</summary>
    public enum BattlePositionType
    {
        _5vs5 = 1,
        _5vs5_Closer,
        _7vs7,
        _10vs10,
    }

    /// <summary>Team sizes.</summary>
    public enum CombatType
    {
        None,
        _5vs5,
        _7vs7,
        _10vs10,
    }

    /// <summary>What kind of being a unit is.</summary>
    public enum UnitType
    {
        None,
        Hero,
        Mob,
        Boss,
        God,
        Guardian,
    }

    /// <summary>Whether a battle is live or replayed.</summary>
    public enum BATTLE_MATCH_TYPE
    {
        NONE,
        REPLAY,
    }

    /// <summary>Whose side a unit is on.</summary>
    public enum ALLIANCE_TYPE
    {
        NONE,
        ME,
        ALLY,
        ENEMY,
    }

    /// <summary>States of the marker under a unit.</summary>
    public enum HexagonType
    {
        None = -1,
        Active = 0,
        Default = 1,
        Targetable = 2,
        Max = 3,
    }

    /// <summary>The default game speed, and the three of a battle.</summary>
    public enum SetGameSpeedType
    {
        Default,
        InGameDefault,
        InGameNormal,
        InGameTurbo,
    }

    /// <summary>Kinds of sky over a battle.</summary>
    public enum SkyboxType
    {
        _6sided,
        procedural,
    }

    /// <summary>How a battle ended.</summary>
    public enum WinType
    {
        Win,
        Defeat,
        Draw,
        WinByDefault,
    }

    /// <summary>The columns of GameRoomInfo that list warnings on leaving.</summary>
    public enum GameRoomInfoAlarmConditionType
    {
        ExitAlarmConditions,
        ExitToWorldMapAlarmConditions,
    }

    /// <summary>How the player's team compares with the enemy's.</summary>
    public enum CombatPowerCompareResult
    {
        Unknown,
        Advantage,
        Equality,
        Disadvantage,
    }

    /// <summary>Combat power without or with bonuses.</summary>
    public enum COMBATPOWER_TYPE
    {
        NORMAL,
        BONUS,
    }
}
