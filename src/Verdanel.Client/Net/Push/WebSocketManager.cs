using System.Reactive.Disposables;
using Verdanel.Client.Battle;

namespace Verdanel.Client.Net;

/// <summary>
/// The push channel: one web socket that only receives. It is opened after sign-in, counts as connected once the
/// server's "Ready" has passed the version checks, and is reopened as the current scene demands.
/// </summary>
public sealed partial class WebSocketManager : SceneSingleton<WebSocketManager>
{
    const double RetrySeconds = 1;

    readonly CompositeDisposable disposableForReconnect = [];
    string url = "";
    TextSocket? openingSocket;
    TextSocket? webSocket;
    IDisposable? reconnectingOverlay;
    bool needToGetGlobalInfoAfterConnect;

    /// <summary>Every closing notifies, even if it was false already.</summary>
    public ReactiveValue<bool> IsConnected { get; } = new(false);

    protected override bool DontDestroy => true;

    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;
    static MyAccountInfo Account => MyAccountInfo.Instance;
    static DialogManager Dialogs => DialogManager.Instance;
    static MyEnum.ActiveSceneType ActiveScene => LoadScene.CurrentActiveSceneType.Value;
    static bool IsSignedIn => Account.LoggedIn && !Account.LoggingOut;

    /// <summary>Opens the socket at a game server's base address, unless one is open or opening.</summary>
    public void Init(string url)
    {
        if (webSocket != null || openingSocket != null || IsConnected.Value)
            return;
        this.url = SocketAddressOf(url);
        openingSocket = new TextSocket(new Uri(this.url)) { PingInterval = TimeSpan.FromSeconds(30), Reader = Read };
        openingSocket.Opened += OnOpen;
        openingSocket.MessageReceived += OnMessageReceived;
        openingSocket.Closed += OnClosed;
        openingSocket.Failed += OnError;
        openingSocket.Open();
    }

    /// <summary>A game server's base address with the socket's scheme; host, port and path stay as they are.</summary>
    internal static string SocketAddressOf(string baseAddress) =>
        baseAddress.StartsWith("https://", StringComparison.OrdinalIgnoreCase) ? $"wss://{baseAddress[8..]}"
        : baseAddress.StartsWith("http://", StringComparison.OrdinalIgnoreCase) ? $"ws://{baseAddress[7..]}"
        : baseAddress;

    public void Connect(bool needToGetGlobalInfoAfterConnect)
    {
        this.needToGetGlobalInfoAfterConnect = needToGetGlobalInfoAfterConnect;
        PrivateConnect();
    }

    /// <summary>Closes the socket, whatever its state. After a logout it also ends any attempt to connect.</summary>
    public void Disconnect()
    {
        if (!IsSignedIn)
            disposableForReconnect.Clear();
        (webSocket, openingSocket) = (webSocket ?? openingSocket, null);
        ProcessCloseEvent();
    }

    /// <summary>Blocks input behind the waiting spinner while a battle is being rejoined.</summary>
    public void SetReconnect(bool bReconnect)
    {
        if (bReconnect)
        {
            reconnectingOverlay ??= WaitingOverlay.HoldIf(true);
            return;
        }
        reconnectingOverlay?.Dispose();
        reconnectingOverlay = null;
    }

    /// <summary>Gives up the open socket and, for a signed-in player, sets about getting a new one.</summary>
    public void ProcessCloseEvent()
    {
        Trace("(Websocket) ProcessCloseEvent() -> Start");
        if (webSocket == null)
            return;
        Log.Info("(WebSocket) ProcessCloseEvent() 1");
        disposableForReconnect.Clear();
        webSocket.Close();
        webSocket = null;
        IsConnected.SetAndNotify(false);
        if (!IsSignedIn)
            return;
        if (ActiveScene == MyEnum.ActiveSceneType.LobbyScene)
        {
            Trace("WebSocketClosed -> Reconnect from lobby");
            Connect(true);
        }
        else if (ActiveScene == MyEnum.ActiveSceneType.BattleMapNewScene)
        {
            if (Battle_Panel_Result.HasResult)
                Connect(true);
            else if (Battle_Panel_Result.ExitRequested.Value)
                ReconnectFrom("battle result");
            else
                Dialogs.CreateMessageWithAction("GameDisconnected", () => ReconnectFrom("battle"));
        }
        Trace("(Websocket) ProcessCloseEvent() -> End");
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        disposableForReconnect.Clear();
        disposableForSpecialQuest.Clear();
        (webSocket ?? openingSocket)?.Close();
        (webSocket, openingSocket) = (null, null);
    }

    static void Trace(string line) => Developer.Log(VDL_LOG.WEBSOCKET, () => line);

    void PrivateConnect()
    {
        Trace("(Websocket) Trying to connect -> Start");
        disposableForReconnect.Clear();
        if (!IsConnected.Value)
        {
            Trace("(Websocket) Trying to connect 1");
            ConnectIfWorldIsOpen();
            Trace($"(Websocket) Trying to connect 2 {IsConnected.Value}");
        }
        Log.Info("(WebSocket) Trying to connect -> End");
    }

    void ConnectIfWorldIsOpen()
    {
        // The answer may come after a logout, or after a newer attempt has begun.
        var attempt = new BooleanDisposable();
        disposableForReconnect.Add(attempt);
        Util.CheckWorldMaintenance(
            onCanPlay: () => Proceed("onCanPlay", () => Init(url)),
            onMaintenance: _ => LeaveForMaintenance(),
            onWaiting: _ => Proceed("onWaiting", () => Init(url)),
            onError: () => Proceed("onError", RetrySoon)
        );

        void Proceed(string outcome, Action next)
        {
            Trace($"(Websocket) Trying to connect -> {outcome}");
            if (!attempt.IsDisposed)
                next();
        }
    }

    void RetrySoon() => Timers.AfterReal(RetrySeconds).Watch(PrivateConnect).AddTo(disposableForReconnect);

    void LeaveForMaintenance()
    {
        Trace("(Websocket) Trying to connect -> onMaintenance");
        Account.Logout(false);
        disposableForReconnect.Clear();
    }

    void ReconnectFrom(string place)
    {
        Trace($"WebSocketClosed -> Reconnect from {place} 1");
        // The battle scene, where there is one, connects by itself as it rejoins its room.
        if (BattleSceneManager.InstanceOrNull is { } battle)
            battle.RetryJoinRoom();
        else
            Connect(true);
        Trace($"WebSocketClosed -> Reconnect from {place} 2");
    }

    void OnOpen(TextSocket ws)
    {
        Trace("WebSocketOpened");
        (webSocket, openingSocket) = (ws, null);
    }

    void OnClosed(TextSocket ws, int code, string message) => ProcessCloseEvent();

    void OnError(TextSocket ws, Exception ex)
    {
        Trace($"-An error occured: {ex.Message}\n");
        if (ws == openingSocket)
            openingSocket = null;
        else
            ProcessCloseEvent();
    }
}
