namespace Verdanel.Client.Battle;

/// <summary>The battle scene. What it is to play is set here before it is loaded.</summary>
public sealed partial class BattleSceneManager
{
    static BattleSceneManager() => StaticState.OnReset(ForgetMatch);

    public static JSONNode JStageData { get; set; } = JSONNode.Missing;
    public static MyEnum.BATTLE_MATCH_TYPE MatchType { get; set; }

    static void ForgetMatch()
    {
        JStageData = JSONNode.Missing;
        MatchType = MyEnum.BATTLE_MATCH_TYPE.NONE;
    }
}
