using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Model;

/// <summary>The battle that the player is in or is entering. It stays afterwards, for the result and the lobby.</summary>
public sealed class MyRoomInfo : SceneSingleton<MyRoomInfo>
{
    public string GameId { get; private set; } = "";

    /// <summary>The room as the server sent it; equals null before the first battle.</summary>
    public JSONNode JRoomInfo { get; private set; } = JSONNode.Missing;

    /// <summary>A live player is among the enemies.</summary>
    public bool MoreThanOneEnemyIsUser { get; private set; }

    /// <summary>A live player fights at the player's side.</summary>
    public bool MoreThanOneAllyIsUser { get; private set; }

    public bool MoreThanOnePlayerIsUser => MoreThanOneAllyIsUser || MoreThanOneEnemyIsUser;

    /// <summary>The player's own entry among the room's "Users".</summary>
    public JSONNode MyUserInfo { get; private set; } = JSONNode.Missing;

    /// <summary>A replay changes this and the formation, and nothing else.</summary>
    public GAME_MODE GameMode { get; set; }

    public BattlePositionType BattlePositionType { get; private set; }

    /// <summary>By the number in a unit's position: "A3" uses entry 3.</summary>
    public float[] DmgMultiplierByPosition { get; } = new float[ConstVar.TeamMaxHeroCount_FinalNew];

    /// <inheritdoc cref="DmgMultiplierByPosition"/>
    public float[] HealMultiplierByPosition { get; } = new float[ConstVar.TeamMaxHeroCount_FinalNew];

    /// <summary>The battle was already running when the player came in.</summary>
    public bool IsRejoin { get; private set; }

    protected override bool DontDestroy => true;

    JSONNode GameInfo => JRoomInfo.Peek("GameInfo");
    JSONNode StageInfo => GetCurrentGameRoomInfoTable().Peek("StageInfo");
    JSONNode PveGameRow => Tables.PveGameInfo.Get(GetCurrentPveGameIndex());
    JSONNode FloorRow => JSONManager.GetSJObject($"{GameMode}Info", true).Peek(GameInfo["Floor"].Value);
    JSONNode CastleRow =>
        JSONManager
            .GetSJObject("CastleInfo", true)
            .Peek($"{GameInfo.Peek("Step").AsInt}_{GameInfo.Peek("Line").AsInt}");

    /// <summary>Whether the mode's enemies come from PveGameInfo.</summary>
    public static bool isPveGame(GAME_MODE gameMode) =>
        gameMode
            is GAME_MODE.Campaign
                or GAME_MODE.Tutorial
                or GAME_MODE.TimeRift
                or GAME_MODE.Rampart
                or GAME_MODE.Raid
                or GAME_MODE.Episode
                or GAME_MODE.EventTimeRift;

    public void OnStartMatchSuccess(JSONNode jData)
    {
        IsRejoin = false;
        OnSetRoomInfo(jData);
    }

    public void RejoinRoom(Action<Exception>? exceptionCallback = null) =>
        HTTPNetworkManager.Instance.RejoinRoom_AsObservable().Watch(OnRejoined, exceptionCallback).WhileEnabled(this);

    /// <summary>The campaign and episodes have a formation for each stage, the other modes one each.</summary>
    public void UpdateBattlePositionType(JSONNode jStageData) =>
        BattlePositionType = GameMode is GAME_MODE.Campaign or GAME_MODE.Episode
            ? Tables.PveGameInfo.GetBattlePositionType(jStageData["GameInfo"]["PveGameIndex"].Value)
            : ConstVar.BattlePositionTypes_ByString.GetValueOrDefault(
                GetCurrentGameRoomInfoTable()["BattlePosition"].Value,
                BattlePositionType._5vs5
            );

    public JSONNode GetCurrentGameRoomInfoTable() => Tables.GameRoomInfo.GetBy(GameMode);

    public string GetCurrentPveGameIndex() => isPveGame(GameMode) ? GameInfo["PveGameIndex"].Value : "";

    /// <summary>Keeps a battle of several waves naming the one being fought.</summary>
    public void SetCurrentPveGameIndex(string pveGameIndex)
    {
        if (isPveGame(GameMode))
            JRoomInfo["GameInfo"]["PveGameIndex"] = pveGameIndex;
    }

    /// <summary>Equals null outside the modes that have such rows.</summary>
    public JSONNode GetCurrentPveGameInfo() => PveGameRow;

    public int GetCurrentMagicTowerFloor() =>
        GameMode is GAME_MODE.MagicTower or GAME_MODE.EventMagicTower ? GameInfo.Peek("Floor").AsInt : 0;

    public int GetCurrentDungeonFloor() => GameMode == GAME_MODE.Dungeon ? GameInfo.Peek("Floor").AsInt : 0;

    public string GetCurrentGameBackgroundIndex(JSONNode stageData)
    {
        var place = GameMode switch
        {
            GAME_MODE.Arena or GAME_MODE.Friend or GAME_MODE.RandomArena or GAME_MODE.Siege => StageInfo,
            GAME_MODE.MagicTower or GAME_MODE.EventMagicTower or GAME_MODE.Dungeon => FloorRow,
            GAME_MODE.Castle => CastleRow,
            GAME_MODE.GuildWar => Tables.GuildWarSpotTypeInfo.GetBySpotNumber(
                stageData["GameInfo"]["Defender"]["SpotNumber"].Value
            ),
            _ when isPveGame(GameMode) => PveGameRow,
            _ => JSONNode.Missing,
        };
        return place["BackgroundIndex"].Value;
    }

    public string GetCurrentGameBgmName() =>
        GameMode switch
        {
            GAME_MODE.MagicTower or GAME_MODE.EventMagicTower or GAME_MODE.Dungeon => FloorRow["BgmName"].Value,
            GAME_MODE.Castle => CastleRow["BGMIndex"].Value,
            not GAME_MODE.Episode when isPveGame(GameMode) => PveGameRow["BgmName"].Value,
            _ => StageInfo["BgmName"].Value,
        };

    void OnRejoined(JSONNode room)
    {
        IsRejoin = true;
        OnSetRoomInfo(room);
    }

    void OnSetRoomInfo(JSONNode jData)
    {
        JRoomInfo = jData;
        ReadPlayers([.. jData["Users"].Childs]);
        Developer.Log(VDL_LOG.INFO, () => "OnSetRoomInfo : " + Secrets.Mask(jData.ToString()));
        GameMode = RoomTypeToGameMode(jData["RoomType"].Value);
        UpdateBattlePositionType(jData);
        GameId = jData["GameId"].Value;
        SpreadOverPositions("DmgMultiplierByRow", DmgMultiplierByPosition);
        SpreadOverPositions("HealMultiplierByRow", HealMultiplierByPosition);
        LoadScene.Load(ActiveSceneType.BattleMapNewScene, [jData, false]);
    }

    void ReadPlayers(List<JSONNode> users)
    {
        var mine = users.FindLast(user => user["Nickname"].Value == MyAccountInfo.Instance.Nickname.Value);
        var ownTeam = mine?["Team"].Value ?? "A";
        MyUserInfo = mine ?? MyUserInfo;
        MoreThanOneAllyIsUser = LivePlayersOf(ownTeam) > 1;
        MoreThanOneEnemyIsUser = LivePlayersOf(ownTeam == "B" ? "A" : "B") > 0;

        int LivePlayersOf(string team) => users.Count(user => user["Team"].Value == team && !user.Peek("Ai").AsBool);
    }

    void SpreadOverPositions(string column, float[] byPosition)
    {
        var byRow = GetCurrentGameRoomInfoTable()[column];
        for (var position = 0; position < byPosition.Length; position++)
            byPosition[position] = byRow.GetValueByIndex(Util.GetRowByPosition(position)).AsFloat;
    }
}
