namespace Verdanel.Client;

/// <summary>The battle rules of each game mode, keyed by the mode's name.</summary>
public sealed class GameRoomInfo() : TableInfoBase(nameof(GameRoomInfo))
{
    public JSONNode GetBy(MyEnum.GAME_MODE gameMode) => Get(gameMode.ToString());

    public MyEnum.BattlePositionType GetBattlePositionType(MyEnum.GAME_MODE gameMode) =>
        ConstVar.BattlePositionTypes_ByString[GetBy(gameMode)["BattlePosition"].Value];

    public int GetHeroSlotCount(MyEnum.GAME_MODE gameMode) => GetBy(gameMode)["StageInfo"]["HeroSlotCount"].AsInt;

    public int GetEnemyPositionCountBy(MyEnum.GAME_MODE gameMode) => GetBy(gameMode)["EnemyPositionCount"].AsInt;

    /// <summary>Whether one of the mode's exit buttons shows its dot.</summary>
    public bool IsAlarmOn(
        MyEnum.GAME_MODE gameMode,
        MyEnum.GameRoomInfoAlarmConditionType gameRoomInfoAlarmConditionType
    ) =>
        GetBy(gameMode)[gameRoomInfoAlarmConditionType.ToString()]
            .Texts()
            .Any(condition => Util.CheckNoticeCondition(Enum.Parse<MyEnum.NoticeConditionType>(condition)));
}
