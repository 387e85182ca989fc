namespace Verdanel.Client.Tests.Net;

/// <summary>The request layer and the push channel, signed in to a scripted server, with the managers that they call.</summary>
public abstract class NetRig : IDisposable
{
    protected NetRig()
    {
        Server = new(Engine) { Greeting = """{"event":"Ready"}""" };
        HTTPNetworkManager.AuthHost = [Server.Address, Server.Address];
        HTTPNetworkManager.HelloHost = Server.Address;
        Engine.WithEmptyScenes();
        PassVersionChecks();
        Create<MyAccountInfo>().LoggedIn = true;
        Create<MyFriendsInfo>();
        Create<DelayedRequestManager2>();
        Create<DialogManager>();
        Create<Verdanel.Client.Social.ChatManager>();
        Http = Create<HTTPNetworkManager>();
        Channel = Create<WebSocketManager>();
    }

    protected TestEngine Engine { get; } = new();
    protected ScriptedServer Server { get; }
    protected HTTPNetworkManager Http { get; }
    protected WebSocketManager Channel { get; }

    protected static MyAccountInfo Account => MyAccountInfo.Instance;
    protected static int OverlayHolds => LoadingScreenHolder.Instance.GetWaitingRefCnt();

    /// <summary>The keys of the open message windows.</summary>
    protected static IEnumerable<string> Messages => TestDialogs.Messages;

    public void Dispose()
    {
        Server.Dispose();
        Engine.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static T Create<T>()
        where T : Component, new() => Scenes.Kept.Add(new Node(typeof(T).Name)).Add<T>();

    protected static void PressOk() => TestDialogs.PressOk();

    protected static void EnterScene(MyEnum.ActiveSceneType scene) =>
        LoadScene.CurrentActiveSceneType.SetAndNotify(scene);

    /// <summary>Lets a chain of requests and pushes run to its end.</summary>
    protected void Settle() => Engine.RunFrames(10);

    protected JSONNode LastBodyTo(string path) => JSON.Parse(Server.RequestsTo(path)[^1].Body);

    // Every "Ready" of the push channel checks the binary's version and, outside the editor, the patched content's.
    protected void PassVersionChecks()
    {
        DeviceProfile.Current = new() { IsEditor = true };
        var name = Util.GetLastBinaryVersionFilename(false);
        Assets.Define(name, () => new DataAsset(name, "1.2.0\r\n"u8.ToArray()));
        Server.Answer("/client-version", """{"data":{"AndroidVersion":"1.2.0/57"}}""");
    }
}
