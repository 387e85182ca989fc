using Verdanel.Client.Battle;
using Verdanel.Client.Net;

namespace Verdanel.Client.Model;

/// <summary>Starts the replay of a recorded battle, and holds what the battle scene plays.</summary>
public sealed class MyReplayInfo : SceneSingleton<MyReplayInfo>
{
    /// <summary>Whether the replay ends on the result screen, and whose victory that shows.</summary>
    public readonly record struct ShowResultInfo(bool bShowResult, string WinnerTeam);

    /// <summary>The recorded commands, which stand in for those that a live battle is pushed.</summary>
    public JSONNode JMicroCmds { get; set; } = JSONNode.Missing;

    public JSONNode JAdditionalInfo { get; set; } = JSONNode.Missing;
    public ShowResultInfo ShowResult { get; private set; } = new(false, "");

    protected override bool DontDestroy => true;

    /// <summary>
    /// Asks the world for a recorded battle and plays it as one of the mode's; the request goes with the screen that
    /// asked, should that close first.
    /// </summary>
    // The id is one segment of the path, whatever it holds; "." and ".." are refused before anything is sent.
    public static void Play(Component asker, string replayId, string roomType) =>
        HTTPNetworkManager
            .Instance.Get($"/user/replay/{replayId}")
            .UntilDisabled(asker)
            .WithCommonErrors()
            .Watch(
                reply =>
                {
                    reply["RoomType"] = roomType;
                    Instance.OnReplayResult(reply, false, "");
                },
                _ => { }
            );

    /// <param name="jData">The server's recording, into which the caller has written the mode as "RoomType".</param>
    public void OnReplayResult(JSONNode jData, bool bShowResult, string winnerTeam)
    {
        Developer.Log(VDL_LOG.INFO, () => "OnReplayResult : " + jData.ToString());
        var stage = jData["Stage"];
        BattleSceneManager.JStageData = stage;
        ShowResult = new(bShowResult, winnerTeam);
        JMicroCmds = jData["MicroCmds"];
        JAdditionalInfo = jData["AdditionalInfo"];
        PrepareRoom(jData["RoomType"].Value, stage);
        BattleSceneManager.MatchType = MyEnum.BATTLE_MATCH_TYPE.REPLAY;
        LoadScene.Load(MyEnum.ActiveSceneType.BattleMapNewScene, [stage, true]);
    }

    static void PrepareRoom(string roomType, JSONNode stage)
    {
        var room = MyRoomInfo.Instance;
        room.GameMode = MyEnum.RoomTypeToGameMode(roomType);
        if (room.GameMode == MyEnum.GAME_MODE.NONE)
            Developer.Warning(VDL_LOG.DEBUG, () => "리플레이 시 RoomType 이 할당되지 않았습니다. " + roomType);
        room.UpdateBattlePositionType(stage);
    }
}
