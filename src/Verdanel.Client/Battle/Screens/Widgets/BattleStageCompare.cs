namespace Verdanel.Client.Battle;

/// <summary>Holds a stage for comparing with the one that the battle set up. Nothing reads it yet.</summary>
public sealed class BattleStageCompare : SceneSingleton<BattleStageCompare>
{
    public delegate void Void_Delegate();

    public JSONNode _battleStage = JSONNode.Missing;
}
