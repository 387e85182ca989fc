using System.Text;

namespace Verdanel.Client.Net;

/// <summary>
/// The only door to the servers' request interface. A request is a cold observable: each watcher sends it once, and
/// gets either the reply's <c>data</c> or one error.
/// </summary>
public sealed partial class HTTPNetworkManager : SceneSingleton<HTTPNetworkManager>
{
    const double RequestTimeoutSeconds = 20;
    const double IdleConnectionSeconds = 400;

    static string?[] authHost = NoHosts();
    static string? helloHost;

    static HTTPNetworkManager() => StaticState.OnReset(Reset);

    /// <summary>The player's current world, whose game server gets the requests.</summary>
    public static MyEnum.WorldType WorldType { get; set; }

    /// <summary>The game server's base address of each world; the built-in ones, unless others were set first.</summary>
    public static string?[] AuthHost
    {
        get
        {
            if (string.IsNullOrEmpty(authHost[0]))
                ReadBuiltInHosts();
            return authHost;
        }
        set => authHost = value;
    }

    /// <summary>The base address of the world directory.</summary>
    public static string HelloHost
    {
        get => helloHost ?? BuildSettings.Current.WorldDirectoryUrl;
        set => helloHost = value;
    }

    /// <summary>The characters of all replies' data so far; counted in debug builds only.</summary>
    public int TotalReceiveDataSize { get; private set; }

    public StringBuilder Sid { get; set; } = new();

    protected override bool DontDestroy => true;

    public static string? GetAuthHost() => AuthHost[(int)WorldType];

    /// <param name="blockInput">Holds the waiting overlay until the reply.</param>
    /// <param name="setChangedData">Merges the reply's <c>ChangedData</c> into the account before the caller sees it.</param>
    public IObservable<JSONNode> Request(
        RequestPath path,
        HttpVerb methodType,
        JSONNode? jObject = null,
        bool blockInput = true,
        bool disableCache = false,
        bool setChangedData = true
    ) => Request(GetAuthHost(), path, methodType, jObject, blockInput, disableCache, setChangedData);

    public IObservable<JSONNode> Request(
        string? authhost,
        RequestPath path,
        HttpVerb methodType,
        JSONNode? jObject = null,
        bool blockInput = true,
        bool disableCache = false,
        bool setChangedData = true
    )
    {
        if (path.IsRefused)
            return Refuse(path, "InvalidPath", "its path would lead elsewhere");
        if (!Uri.TryCreate(authhost, UriKind.Absolute, out var host))
            return Refuse(path, ServerNoResponse, "its server has no address");
        return CreateObservableRequest(
            new Uri(host, path.Text),
            methodType,
            jObject,
            blockInput,
            disableCache,
            setChangedData
        );
    }

    public IObservable<JSONNode> RequestToSpecificWorld(
        MyEnum.WorldType worldType,
        RequestPath path,
        HttpVerb methodType,
        JSONNode? jObject = null,
        bool blockInput = true,
        bool disableCache = false,
        bool setChangedData = true
    ) => Request(AuthHost[(int)worldType], path, methodType, jObject, blockInput, disableCache, setChangedData);

    public IObservable<JSONNode> RequestToHelloServer(
        RequestPath path,
        HttpVerb methodType,
        JSONNode? jObject = null
    ) => Request(HelloHost, path, methodType, jObject, setChangedData: false);

    public IObservable<JSONNode> CreateObservableRequest(
        Uri uri,
        HttpVerb methodType,
        JSONNode? jObject = null,
        bool blockInput = true,
        bool disableCache = false,
        bool setChangedData = true
    )
    {
        var request = new RequestRecord(uri, methodType, jObject, blockInput, disableCache, setChangedData);
        Developer.Log(VDL_LOG.PACKET, request.Describe);
        return Observable.Create<JSONNode>(observer => new Exchange(this, request, observer));
    }

    /// <summary>A GET to the current world.</summary>
    public IObservable<JSONNode> Get(
        RequestPath path,
        bool blockInput = true,
        bool disableCache = false,
        bool setChangedData = true
    ) => Request(path, HttpVerb.Get, null, blockInput, disableCache, setChangedData);

    /// <summary>A POST to the current world. No body is not the same as an empty object.</summary>
    public IObservable<JSONNode> Post(
        RequestPath path,
        JSONClass? body = null,
        bool blockInput = true,
        bool disableCache = false,
        bool setChangedData = true
    ) => Request(path, HttpVerb.Post, body, blockInput, disableCache, setChangedData);

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsDestroyed)
            return;
        WorldType = MyEnum.WorldType.Korean;
        var network = Runtime.Get<Network>();
        network.RequestTimeout = RequestTimeoutSeconds;
        network.IdleConnectionLimit = TimeSpan.FromSeconds(IdleConnectionSeconds);
        LoadScene.CurrentActiveSceneType.Watch(() => needLoginErrorIsOn = false).WhileAlive(this);
    }

    static IObservable<JSONNode> Refuse(RequestPath path, string err, string reason)
    {
        Log.Warning($"The request {path} is not sent: {reason}.");
        return Timers
            .NextFrame()
            .SelectMany(Observable.Throw<JSONNode>(new RequestException(err, ErrorTypeOf(path.Text))));
    }

    static string ErrorTypeOf(string path) =>
        path.Split('/', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault("").ToUpperInvariant();

    static void ReadBuiltInHosts()
    {
        if (Assets.Load<DataAsset>("AuthHostInfo", AssetSource.BuiltIn) is not { } info)
            return;
        using var lines = new StringReader(info.Text);
        for (var world = 0; world < authHost.Length; world++)
            authHost[world] = lines.ReadLine();
    }

    static string?[] NoHosts() => new string?[Enum.GetValues<MyEnum.WorldType>().Length];

    static void Reset() =>
        (WorldType, authHost, helloHost, StartMatchSuccessHandler) = (default, NoHosts(), null, null);
}
