/*
 * Brings the SDK up before the splash may go on. OnStarted registers this handler as the listener
 * and, where the scene has a splash panel, gives StartUp the action that opens it. StartUp runs
 * that action at once off mobile, and also for another publisher, whose build switches this node
 * off. For the Kelpa publisher it waits for the INITIALIZE reply and, except on iOS, for the
 * permission check; if that check fails, the warning popup receives the action instead.
 */
using static Verdanel.Client.Platform.KelpaSDK;

namespace Verdanel.Client.Platform;

// The splash waits here until the SDK runs and the game has its permissions.
public sealed partial class KelpaHandler
{
    const string StoragePermission = "android.permission.WRITE_EXTERNAL_STORAGE";
    const string SmsPermission = "android.permission.RECEIVE_SMS";

    static string[] NeededPermissions =>
        ConstVar.DefinedStore switch
        {
            ConstVar.STORE.GoogleStore => [StoragePermission],
            ConstVar.STORE.OneStore => [StoragePermission, SmsPermission],
            _ => [],
        };

    /// <summary>Starts the SDK and signs out of it, so that every run begins alike.</summary>
    public IObservable<JSONNode> Initialize_AsObservable()
    {
        // Calls still waiting are dropped here, when the method is called and not when its result
        // is watched; a late reply to one of them goes to HandleEvent.
        invokeInfos.Clear();
        // The sign-out starts when the reply arrives, and nothing here waits for its end. If
        // INITIALIZE fails, no sign-out is sent.
        return Call(KelpaAPI.INITIALIZE).Do(_ => Logout_AsObservable().Watch());
    }

    /// <summary>Fails unless every permission that the build needs is granted.</summary>
    public IObservable<JSONNode> CheckAllAndroidPermission_AsObserver() =>
        NeededPermissions
            .Select(name => new JSONClass { ["permission"] = name })
            .DefaultIfEmpty([])
            .Select(question => Call(KelpaAPI.HAS_GRANTED_PERMISSION, question))
            .Concat()
            .LastAsync();

    /// <summary>
    /// A build that needs no permission gets an empty reply without a call to the SDK.
    /// </summary>
    public IObservable<JSONNode> RequestAllAndroidPermission_AsObserver() =>
        NeededPermissions is []
            ? Observable.Return<JSONNode>(new JSONClass())
            : Call(
                KelpaAPI.PERMISSION_CHECK_WITH_NAME,
                new() { ["append_permissions"] = JSONArray.Of([.. NeededPermissions]) }
            );

    protected override void OnStarted()
    {
        // This must come before the first call, because replies reach their waiting calls only
        // through the registered listener.
        addListener(this);
        if (Scenes.Find("SplashPanel") is { } splash)
            StartUp(openSplash: () => splash.Send("Init"));
    }

    void StartUp(Action openSplash)
    {
        if (!DeviceProfile.Current.IsMobile)
            openSplash();
        else if (ConstVar.DefinedPublisher == ConstVar.PUBLISHER.Kelpa)
            Initialize_AsObservable().Watch(reply => OnInitialized(reply, openSplash)).WhileEnabled(this);
        else
        {
            openSplash();
            Node.IsActive = false;
        }
    }

    void OnInitialized(JSONNode reply, Action openSplash)
    {
        // A reply without these nested values leaves the configuration already held in place.
        configInfo = reply.Peek("config_info").Peek("nameValuePairs").OrNull() ?? configInfo;
        if (Platform == DevicePlatform.iOS)
            openSplash();
        else
        {
            CheckAllAndroidPermission_AsObserver()
                .Watch(openSplash, _ => AndroidPermissionWarningManager.Instance.CreateWarningPopup(openSplash))
                .WhileEnabled(this);
        }
    }
}
