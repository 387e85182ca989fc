namespace Verdanel.Client.Platform;

/// <summary>Calls the game's Android activity, and receives its callbacks. Without one, calls do nothing.</summary>
public sealed class AndroidManager : Component
{
    static AndroidManager? instance;

    IAndroidObject? curActivity;

    static AndroidManager() =>
        StaticState.OnReset(() => (instance, evtOnSignInSucceeded, evtOnSignInFailed) = (null, null, null));

    /// <summary>Takes the access token, or the empty text after a failure.</summary>
    public delegate void EvtHandler(string text);

    public static event EvtHandler? evtOnSignInSucceeded;
    public static event EvtHandler? evtOnSignInFailed;

    /// <summary>The last text that the activity sent.</summary>
    public string strLog { get; private set; } = "";

    public string gpAccessToken { get; private set; } = "";

    /// <summary>It goes with its scene, and is made again when next asked for.</summary>
    public static AndroidManager GetInstance() =>
        instance.Exists() ? instance : instance = Node.Spawn(nameof(AndroidManager)).Add<AndroidManager>();

    public bool Available() => curActivity is not null;

    public void CallJavaFunc(string strFuncName, string strTemp) => curActivity?.Call(strFuncName, strTemp);

    public void BuyItem(string sku) => CallJavaFunc("BuyItem", sku);

    /// <summary>The activity has one method for buying and consuming.</summary>
    public void ConsumeItem(string sku) => CallJavaFunc("BuyItem", sku);

    public void SignOutGooglePlus()
    {
        gpAccessToken = "";
        CallJavaFunc("SignOutGooglePlus", "");
    }

    public void ConnectGooglePlus()
    {
        if (Available())
            CallJavaFunc("ConnectGooglePlus", "");
        else
            onSignInFailed();
    }

    protected override void OnCreated()
    {
        curActivity = FindActivity();
        Receive(nameof(onSignInSucceeded), token => onSignInSucceeded((string)token!));
        Receive(nameof(onSignInFailed), onSignInFailed);
        Receive("SetJavaLog", text => strLog = (string)text!);
        // Purchases go through the publisher's SDK, so the activity's own notices are taken and dropped.
        foreach (var notice in (string[])["onBuyItemToken1", "onBuyItemToken2", "onBuyItem", "onBuyItemCancel"])
            Receive(notice, () => { });
    }

    static IAndroidObject? FindActivity()
    {
        try
        {
            return DeviceProfile.Current.Android?.CurrentActivity;
        }
        catch (Exception error)
        {
            Log.Info($"There is no Android activity: {error.Message}");
            return null;
        }
    }

    static void onSignInFailed() => evtOnSignInFailed?.Invoke("");

    void onSignInSucceeded(string accessToken)
    {
        gpAccessToken = accessToken;
        evtOnSignInSucceeded?.Invoke(accessToken);
    }
}
