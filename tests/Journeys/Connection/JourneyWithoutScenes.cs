/*
 * Gives the connection tests a client without its screens: the managers that hold account,
 * requests and socket, run against a local world. The constructor spawns them, Authenticate gets a
 * ticket, Join also creates the player, and LogIn enters the lobby. Time moves only when frames
 * are run, so Await and Settle run them on behalf of a request or a push. The managers are
 * singletons shared by the whole client, and the static properties read them afresh at each use.
 */
using Verdanel.LocalWorld;

namespace Verdanel.Journeys.Connection;

/// <summary>The client's managers against the real world, driven as the sign-in screens would drive them.</summary>
public abstract class JourneyWithoutScenes : IDisposable
{
    /// <summary>
    /// The Game property is initialised before this body runs, so SpawnManagers can use it;
    /// constructors of derived classes run afterwards and find the managers in place.
    /// </summary>
    protected JourneyWithoutScenes()
    {
        SpawnManagers();
    }

    protected TestGame Game { get; } = TestGame.Patched();

    protected static MyAccountInfo Account => MyAccountInfo.Instance;
    protected static HTTPNetworkManager Http => HTTPNetworkManager.Instance;
    protected static bool IsConnected => WebSocketManager.Instance.IsConnected.Value;
    /// <summary>
    /// Waits are counted, so input is free again only when all those begun have ended.
    /// </summary>
    protected static bool IsInputBlocked => LoadingScreenHolder.Instance.GetWaitingRefCnt() > 0;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Called once more by a test after a relaunch, to give the new client its managers.
    /// </summary>
    protected void SpawnManagers()
    {
        ScreenManagers.Spawn();
        Game.WithEmptyScenes();
        PlatformManagers.Spawn();
        Keep<KelpaHandler>();
        Keep<MyAuthInfo>();
        Keep<MyAccountInfo>();
        Keep<MyFriendsInfo>();
        Keep<Verdanel.Client.Social.ChatManager>();
        Keep<HTTPNetworkManager>();
        Keep<DelayedRequestManager2>();
        Keep<WebSocketManager>();
        HTTPNetworkManager.WorldType = MyEnum.WorldType.Global;
    }

    /// <summary>
    /// Only the scene type is set and announced; what listens to it reacts as if the scene had been
    /// entered, but no scene is loaded.
    /// </summary>
    protected static void EnterScene(MyEnum.ActiveSceneType scene) =>
        LoadScene.CurrentActiveSceneType.SetAndNotify(scene);

    /// <summary>Makes an account and a player of that name, and enters the lobby.</summary>
    protected void Join(string nickname = "Wren")
    {
        // The ticket must come first, since the request below sends the id and codes that it left
        // in MyAuthInfo.
        Authenticate(nickname);
        Post(
            "/user-create",
            new()
            {
                ["AccountId"] = MyAuthInfo.AccountId,
                ["At"] = MyAuthInfo.At,
                ["Code"] = MyAuthInfo.Code,
                ["Nickname"] = nickname,
            }
        );
        LogIn();
    }

    protected void Authenticate(string account = "Wren")
    {
        const string Password = TestGame.TemporaryAccountPassword;
        var ticket = Post(
            "/auth",
            new()
            {
                ["Provider"] = "Dravik",
                ["Account"] = account,
                ["Password"] = Password,
            }
        );
        MyAuthInfo.SetAuthResult(ticket, MyEnum.AccountType.Dravik, account, Password, HTTPNetworkManager.WorldType);
    }

    /// <summary>
    /// Takes its values from MyAuthInfo, so Authenticate has to come before it.
    /// </summary>
    protected static IObservable<JSONNode> Login() =>
        Http.Login_AsObservable(MyAuthInfo.Provider, MyAuthInfo.AccountId, MyAuthInfo.At, MyAuthInfo.Code);

    protected void LogIn()
    {
        EnterScene(MyEnum.ActiveSceneType.LoginRegisterScene);
        Await(Login());
        // The account can be logged in before the socket is up; both are awaited, so that pushes
        // reach the client from here on.
        Game.RunUntil(() => Account.LoggedIn && IsConnected);
        EnterScene(MyEnum.ActiveSceneType.LobbyScene);
        Settle();
    }

    protected JSONNode Post(string path, JSONClass body) => Await(Http.Request(path, HttpVerb.Post, body));

    /// <summary>Runs frames until the request ends, and throws its error if it fails.</summary>
    protected JSONNode Await(IObservable<JSONNode> request)
    {
        // Ends at the first value or error, so the request has to give one of them; if both have
        // come, the value wins.
        var (reply, error) = ((JSONNode?)null, (Exception?)null);
        request.Watch(value => reply = value, failure => error = failure);
        Game.RunUntil(() => reply is not null || error != null);
        return reply ?? throw error!;
    }

    /// <summary>Lets a chain of requests and pushes run to its end.</summary>
    protected void Settle() => Game.RunFrames(10);

    /// <summary>
    /// The goods go to the player whose nickname the model holds, so this works only after a login.
    /// </summary>
    protected void Grant(params Goods[] goods)
    {
        Game.World.With(Account.Nickname.Value, player => player.Grant(goods));
        Settle();
    }

    /// <summary>Whether the popup is open.</summary>
    protected bool Shows(string popup) => Scenes.FindAll<PopupBase>().Any(open => open.Node.Name == popup);

    protected void ClosePopups()
    {
        PanelLayerManager.Instance.HideAllPopupWindows();
    }

    /// <summary>Writes rows with single quotes in place of double ones.</summary>
    protected void Given(string table, string rows) => Game.WithRows(table, rows.Replace('\'', '"'));

    /// <summary>
    /// Each manager gets a node named after its type, placed among the kept ones.
    /// </summary>
    static void Keep<T>()
        where T : SceneSingleton<T>, new() => Scenes.Kept.Add(new Node(typeof(T).Name).With<T>());
}
