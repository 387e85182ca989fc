/*
 * Turns the SDK's calls and its single stream of JSON messages into observables.
 * Invoke_AsObservable wraps Send, which makes the native call when it is watched and files the
 * observer in invokeInfos under the returned request id. OnKelpaSDKListener later looks that id
 * up: Answer ends the matching call, and a message that nobody waits for goes to HandleEvent.
 * Disposing a call, whether answered, failed or abandoned, removes its entry and frees the input
 * block and the spinner.
 */
using System.Reactive.Disposables;
using static Verdanel.Client.Platform.KelpaSDK;

namespace Verdanel.Client.Platform;

/// <summary>The one way to the publisher's SDK: each call is an observable that ends with the reply of its request id.</summary>
public sealed partial class KelpaHandler : SceneSingleton<KelpaHandler>, IKelpaSDKListener
{
    const int SdkMissingCode = -1;

    static JSONArray marketItemInfos = [];
    static JSONNode configInfo = JSONNode.Missing;

    readonly Dictionary<string, InvokeInfo> invokeInfos = [];
    /// <summary>
    /// The id of the latest sign-in sent, under which AdoptStrayLogin files a reply that came with
    /// an unknown id.
    /// </summary>
    string request_id_forLogin = "";
    /// <summary>
    /// Set by Send for a call that blocks input, and cleared only when that call is disposed.
    /// </summary>
    bool isInputBlocked;

    static KelpaHandler() => StaticState.OnReset(Reset);

    /// <summary>The reply of the sign-in that holds now.</summary>
    public static JSONNode? LastLoginInfo { get; private set; }

    protected override bool DontDestroy => true;

    static DevicePlatform Platform => DeviceProfile.Current.Platform;
    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>Sends nothing until it is watched. Gives the reply, or fails with a <see cref="KelpaFailure"/>.</summary>
    /// <param name="blockInput">Holds the waiting spinner. Only one such call runs at a time.</param>
    public IObservable<JSONNode> Invoke_AsObservable(KelpaAPI apiID, bool blockInput = false, string? param = null) =>
        blockInput && isInputBlocked
            ? Observable.Throw<JSONNode>(new ExpectedFailure("BlockInput"))
            : Observable
                .Create<JSONNode>(observer => Send(new(observer, apiID, blockInput), param ?? ""))
                .Take(1)
                .Do(_ => { }, ReactToFailure);

    public void OnKelpaSDKListener(string result)
    {
        var message = JSON.Parse(result.Replace("\\/", "/"));
        var requestId = message.Peek("request_id").Value;
        Log.Info("==> OnKelpaSDKListener: " + requestId);
        if (!invokeInfos.ContainsKey(requestId) && ApiOf(message) == KelpaAPI.LOGIN)
            requestId = AdoptStrayLogin(message);
        // The entry is removed before it is answered, so a second message with the same id counts
        // as an event.
        if (invokeInfos.Remove(requestId, out var call))
            Answer(call, message);
        else
            HandleEvent(message);
    }

    static KelpaAPI ApiOf(JSONNode message) => (KelpaAPI)message.Peek("api_id").AsInt;

    static bool Succeeded(JSONNode message) => message.Peek("return_code").AsInt == 0;

    static void Answer(InvokeInfo call, JSONNode reply)
    {
        // The spinner goes first, so that it is already hidden when the watcher reacts to the
        // reply.
        call.ReleaseSpinner();
        if (!Succeeded(reply))
        {
            call.Observer.OnError(new KelpaFailure(reply));
            return;
        }
        call.Observer.OnNext(reply);
        call.Observer.OnCompleted();
        // Reached only on success, and after the watcher has handled the reply.
        FollowAccountType(reply);
    }

    /// <summary>
    /// Has the shape of an SDK reply, so that a missing plug-in takes the same path as a refusal:
    /// -1 is not 0, so Answer fails the call with a KelpaFailure and ReactToFailure passes the
    /// reply on.
    /// </summary>
    static JSONClass SdkMissing(KelpaAPI api) =>
        new()
        {
            ["request_id"] = "",
            ["api_id"] = (int)api,
            ["return_code"] = SdkMissingCode,
            ["return_message"] = "Kelpa SDK is null",
        };

    static void Reset() => (marketItemInfos, configInfo, LastLoginInfo) = ([], JSONNode.Missing, null);

    IObservable<JSONNode> Call(KelpaAPI api, JSONClass? parameters = null) =>
        Invoke_AsObservable(api, blockInput: false, parameters?.ToString());

    IDisposable Send(InvokeInfo call, string param)
    {
        if (call.BlockInput)
        {
            isInputBlocked = true;
            call.HoldSpinner();
        }
        // The id exists only once the call is made. Filing it afterwards is still in time, since
        // the plug-in replies on a later frame.
        var requestId = invoke(call.KelpaApiID, param);
        Log.Info($"==> Kelpa Invoke_AsObservable : {call.KelpaApiID}, {requestId}");
        if (call.KelpaApiID == KelpaAPI.LOGIN)
            request_id_forLogin = requestId;
        // An empty id means that no reply will ever come, so the call is answered on the spot
        // instead of being filed.
        if (requestId == "")
            Answer(call, SdkMissing(call.KelpaApiID));
        else
            invokeInfos[requestId] = call;
        // Runs when Take(1) has its reply, on an error, or when the watcher leaves early. If Send
        // has already answered the call itself, Rx runs this as soon as it is returned, so the
        // input block is lifted then too.
        return Disposable.Create(() =>
        {
            if (call.BlockInput)
                isInputBlocked = false;
            call.ReleaseSpinner();
            invokeInfos.Remove(requestId);
        });
    }

    // The SDK may answer a sign-in under a request id that it never gave out.
    string AdoptStrayLogin(JSONNode message)
    {
        Log.Info("Bypass kelpa bug : " + request_id_forLogin);
        // Recorded here as well, because there may be no call left to take the reply. A failed
        // sign-in leaves the earlier one standing.
        if (Succeeded(message))
            LastLoginInfo = message;
        return request_id_forLogin;
    }

    /// <summary>
    /// Sees a failure before the watcher does; the error still travels on to the watcher.
    /// </summary>
    void ReactToFailure(Exception error)
    {
        if (error is KelpaFailure failure)
            ProcessReturnCode(failure.Reply);
    }

    /// <summary>A call that waits for its reply.</summary>
    sealed record InvokeInfo(IObserver<JSONNode> Observer, KelpaAPI KelpaApiID, bool BlockInput)
    {
        /// <summary>
        /// Keeps the very screen that was asked to show the timer, so that the release goes to the
        /// same one even if the current instance has changed.
        /// </summary>
        LoadingScreenHolder? heldSpinner;

        public void HoldSpinner()
        {
            heldSpinner = LoadingScreenHolder.InstanceOrNull;
            heldSpinner?.ShowWaitingTimer();
        }

        public void ReleaseSpinner()
        {
            // The screen may have been destroyed in the meantime. Both Answer and the disposal
            // release the spinner, and clearing the field makes the second release do nothing.
            if (heldSpinner.Exists())
                heldSpinner.HideWaitingTimer();
            heldSpinner = null;
        }
    }
}
