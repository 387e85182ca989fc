using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

/// <summary>Plays the server's battle commands in order, each when the battle clock has reached its time.</summary>
public sealed partial class BattleProgressManager : SceneSingleton<BattleProgressManager>
{
    const string MicroCmdsKey = "MicroCmds";
    const string GameEndKey = "GameEnd";

    readonly Queue<(string Key, JSONNode Data)> queue = [];
    int microCmdsCount;

    static BattleProgressManager() => StaticState.OnReset(Reset);

    public static event Action<JSONNode>? GameEnd_Handler;

    /// <summary>No command of the stream raises it, so its listeners are not kept.</summary>
    public static event Action<JSONNode>? OrdersComplete_Handler
    {
        add { }
        remove { }
    }

    public static event Action<JSONNode>? MicroCmds_BeginSkill_Handler;
    public static event Action<JSONNode>? MicroCmds_EndSkill_Handler;
    public static event Action<JSONNode>? MicroCmds_BeginOrder_Handler;
    public static event Action<JSONNode>? MicroCmds_EndOrder_Handler;

    public static event Action<Hero>? WaitOrder_Handler;
    public static event Action<Hero>? JustAfterWaitOrder_Handler;

    /// <summary>With the kind of signal, its sender's nickname and its message.</summary>
    public static event Action<GameChatType, string, JSONNode>? ReceiveGameChat_Handler;
    public static event Action? AppearanceDirectionStart_Handler;
    public static event Action? AppearanceDirectionEnd_Handler;

    /// <summary>With the number of batches that have come so far.</summary>
    public static event Action<int>? BattleProgressStart_Handler;
    public static event Action? BattleProgressEnd_Handler;

    public bool BattleProgressRunning { get; set; }

    /// <summary>Once it is set, nothing more is taken or played.</summary>
    public bool GameEnd { get; private set; }

    /// <summary>Holds the next batch back, while the screen plays the start of the player's own skill.</summary>
    public bool WaitForSkillOrderResponse { get; set; }

    static BattleSceneManager Battle => BattleSceneManager.Instance;
    static Battle_Panel_Play Panel => Battle_Panel_Play.Instance;

    public void Init()
    {
        Abandon();
        (microCmdsCount, GameEnd) = (0, false);
    }

    /// <summary>Drops what is playing and what waits, for a field whose units are about to go.</summary>
    public void Abandon()
    {
        StopAllRoutines();
        queue.Clear();
        BattleProgressRunning = false;
    }

    /// <summary>Takes a push. A surrender does not wait its turn.</summary>
    public void Enqueue(string eventKey, JSONNode jData)
    {
        if (GameEnd)
            return;
        if (eventKey == MicroCmdsKey)
            microCmdsCount++;
        if (eventKey == GameEndKey && Battle.IsTryingArenaRealMatch())
            HTTPNetworkManager.Instance.LeaveArenaMatch_AsObservable().Watch();
        if (eventKey == GameEndKey && jData["Surrender"].AsBool)
        {
            SetGameEnd(jData);
            return;
        }
        queue.Enqueue((eventKey, jData));
        if (BattleProgressRunning)
            return;
        BattleProgressRunning = true;
        StartRoutine(BattleProgress(), nameof(BattleProgress));
    }

    public void SetGameEnd(JSONNode jData)
    {
        GameEnd = true;
        Raise(GameEnd_Handler, jData);
    }

    // Playback runs between the commands as well: a listener that throws there is logged, and neither stops it nor
    // keeps the listeners after it from hearing.
    static void Raise(Action? listeners)
    {
        foreach (var listener in listeners?.GetInvocationList() ?? [])
            Safely.Run((Action)listener);
    }

    static void Raise<T>(Action<T>? listeners, T argument)
    {
        foreach (var listener in listeners?.GetInvocationList() ?? [])
            Safely.Run((Action<T>)listener, argument);
    }

    public void StopGame() => GameEnd = true;

    public void OnCompleteSetStage(JSONNode stageInfo)
    {
        if (BattleSceneManager.IsReplay)
            return;
        GameEnd = stageInfo["GameEnd"].AsBool;
        var room = MyRoomInfo.Instance;
        if (!GameEnd)
            HTTPNetworkManager
                .Instance.GameReady_AsObservable()
                .Where(_ => room.IsRejoin)
                .Watch(_ => ResumeTurn())
                .WhileEnabled(this);
        else if (room.GameMode == GAME_MODE.Raid && !stageInfo["BiddingEnd"].AsBool)
            Battle.ShowBidding();
        else if (room.GameMode != GAME_MODE.NONE)
            Battle.ShowResult();
    }

    public void SendGameChat(GameChatType gameChatType, JSONNode? jParam)
    {
        var signal = new JSONClass { ["ChatType"] = gameChatType.ToString() };
        if (jParam != null)
            signal["Msg"] = jParam;
        WebSocketManager.Instance.Send_GameChat(signal);
    }

    /// <summary>Ignores a signal of an unknown kind, and one from somebody who does not play in this game.</summary>
    public void ReceiveGameChat(JSONNode jData)
    {
        var sender = jData["Nickname"].Value;
        if (
            Enum.TryParse(jData["ChatType"].Value, out GameChatType kind)
            && Enum.IsDefined(kind)
            && BattleSceneManager.StageUserInfos.ContainsKey(sender)
        )
            ReceiveGameChat_Handler?.Invoke(kind, sender, jData["Msg"]);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Init();
    }

    protected override void OnEnabled() => BattleSceneManager.CompleteSetStage_Handler += OnCompleteSetStage;

    protected override void OnDisabled() => BattleSceneManager.CompleteSetStage_Handler -= OnCompleteSetStage;

    // A rejoined game may be waiting for an order whose WaitOrder command was sent long ago.
    static void ResumeTurn()
    {
        if (Panel.IncreaseActionGage(double.MaxValue) is { } hero)
            GiveTurn(hero);
    }

    static void GiveTurn(Hero hero)
    {
        Panel.SelectedHero = hero;
        Raise(WaitOrder_Handler, hero);
        Raise(JustAfterWaitOrder_Handler, hero);
    }

    static void Reset()
    {
        GameEnd_Handler = null;
        MicroCmds_BeginSkill_Handler = MicroCmds_EndSkill_Handler = null;
        MicroCmds_BeginOrder_Handler = MicroCmds_EndOrder_Handler = null;
        WaitOrder_Handler = JustAfterWaitOrder_Handler = null;
        AppearanceDirectionStart_Handler = AppearanceDirectionEnd_Handler = BattleProgressEnd_Handler = null;
        (ReceiveGameChat_Handler, BattleProgressStart_Handler) = (null, null);
    }
}
