using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Boot;

// What the player is to come back to. Whichever screen opens for a record takes it, and so clears it.
partial class LoadScene
{
    static LastSceneData lastSceneData = NoScene;
    static LastGameData lastGameData = NoGame;
    static LastGameResultData_ lastGameResultData = NoResult;

    public static ReactiveValue<bool> LastSceneOrGameDataChanged { get; private set; } = new();

    static LastSceneData NoScene => new(LAST_SCENE.NONE, null);
    static LastGameData NoGame => new(GAME_MODE.NONE, JSONNode.Missing);
    static LastGameResultData_ NoResult => new(GAME_MODE.NONE, ConstVar.EmptyJson);

    /// <summary>Forgets the last game and panel, and tells nobody.</summary>
    public static void Init() => (lastSceneData, lastGameData) = (NoScene, NoGame);

    public static bool IsEmptyLastInfo() =>
        lastGameData.GameMode == GAME_MODE.NONE && lastSceneData.LastScene == LAST_SCENE.NONE;

    public static LastSceneData GetLastSceneData() => lastSceneData;

    public static void SetLastSceneData(LAST_SCENE lastScene, params object?[]? values) =>
        SetLastSceneData(new LastSceneData(lastScene, values));

    public static void SetLastSceneData(LastSceneData data) => Change(out lastSceneData, data);

    /// <summary>Takes the last game as well.</summary>
    public static bool GetAndClearLastSceneData(LAST_SCENE type, out LastSceneData scene, out LastGameData game)
    {
        var matches = lastSceneData.LastScene == type;
        (scene, game) = matches ? (lastSceneData, lastGameData) : (NoScene, NoGame);
        if (matches)
        {
            lastGameData = NoGame;
            Change(out lastSceneData, NoScene);
        }
        return matches;
    }

    public static bool IsLastScene(LAST_SCENE lastSceneType, bool clearLastSceneData) =>
        clearLastSceneData
            ? GetAndClearLastSceneData(lastSceneType, out _, out _)
            : lastSceneData.LastScene == lastSceneType;

    public static LastGameData GetLastGameData() => lastGameData;

    public static void SetLastGameData(GAME_MODE gameMode, JSONNode? gameInfo) =>
        Change(out lastGameData, new(gameMode, gameInfo ?? JSONNode.Missing));

    /// <summary>Notes, silently, that the player asked to fight the same stage again or to go on to the next.</summary>
    public static void SetRetryOrNext(bool bRetry, bool bNext) =>
        lastGameData = lastGameData with { Retry = bRetry, Next = bNext };

    /// <summary>A game without its information does not count.</summary>
    public static bool GetAndClearLastGameData(GAME_MODE type, out LastGameData game)
    {
        var matches = lastGameData.GameMode == type && lastGameData.GameInfo.Exists;
        game = matches ? lastGameData : NoGame;
        if (matches)
            Change(out lastGameData, NoGame);
        return matches;
    }

    public static void ClearLastGameData(GAME_MODE type) => GetAndClearLastGameData(type, out _);

    public static LastGameResultData_ GetLastGameResultData() => lastGameResultData;

    public static void SetLastGameResultData(GAME_MODE gameMode, JSONNode data) =>
        Change(out lastGameResultData, new(gameMode, data));

    public static bool HasLastGameResultData(GAME_MODE gameMode) => lastGameResultData.GameMode == gameMode;

    public static LastGameResultData_ GetAndClearLastGameResultData(GAME_MODE gameMode)
    {
        if (!HasLastGameResultData(gameMode))
            return new(GAME_MODE.NONE, JSONNode.Missing);
        var result = lastGameResultData;
        Change(out lastGameResultData, NoResult);
        return result;
    }

    static void RememberBattle(MyRoomInfo room)
    {
        lastGameResultData = NoResult;
        if (room.GameMode != GAME_MODE.Tutorial)
            SetLastGameData(room.GameMode, room.JRoomInfo.Peek("GameInfo"));
    }

    static void Change<T>(out T record, T value)
    {
        record = value;
        LastSceneOrGameDataChanged.SetAndNotify(true);
    }

    /// <summary>A panel of the lobby, with what it needs to look as it did.</summary>
    public readonly record struct LastSceneData(LAST_SCENE LastScene, object?[]? SceneData);

    /// <summary>The mode last played and its room's "GameInfo", which may be missing.</summary>
    public readonly record struct LastGameData(
        GAME_MODE GameMode,
        JSONNode GameInfo,
        bool Retry = false,
        bool Next = false
    );

    /// <summary>How the last game ended, for its mode's screen.</summary>
    public readonly record struct LastGameResultData_(GAME_MODE GameMode, JSONNode Data);
}
