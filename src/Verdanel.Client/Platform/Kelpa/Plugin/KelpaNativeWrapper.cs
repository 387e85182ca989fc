/*
 * Holds the reference to the native plug-in and forwards each call to it. KelpaSDKListener sets
 * strObjectName and then calls init, which takes the plug-in from the device profile. Until then,
 * or on a device without one, javaClass is null: commands do nothing, and questions return false
 * or empty text.
 */
namespace Verdanel.Client.Platform;

/// <summary>Calls the publisher's native plug-in. Without one, every question gets an empty answer.</summary>
public static class KelpaNativeWrapper
{
    static IKelpaPlugin? javaClass;

    static KelpaNativeWrapper() => StaticState.OnReset(() => (javaClass, strObjectName) = (null, ""));

    /// <summary>The name that the listener's node really has.</summary>
    public static string strObjectName { get; set; } = "";

    public static void init()
    {
        KelpaLogger.logStart($"target name [{strObjectName}]");
        // A wrong name is logged but does not stop the start. It matters because the plug-in sends
        // its replies to a node of exactly this name.
        if (strObjectName != KelpaSDK.ListenerObjectName)
            KelpaLogger.logError($"The listener must be named {KelpaSDK.ListenerObjectName}, not {strObjectName}");
        // A plug-in once found is kept when init runs again; if there was none, the profile is
        // asked anew.
        javaClass ??= DeviceProfile.Current.Kelpa;
        KelpaLogger.log("SDK Versions : " + getVersions());
        KelpaLogger.logEnd();
    }

    public static string invokewrapper(KelpaSDK.KelpaAPI eAPIID, string strParam)
    {
        var call = $"eAPIID [{eAPIID}] Param [{strParam}]";
        KelpaLogger.logStart(call);
        if (javaClass is null)
            KelpaLogger.logError("Kelpa SDK is null");
        // The empty id tells KelpaHandler.Send that no reply will follow, so that it fails the
        // call at once.
        var requestId = javaClass?.invoke((int)eAPIID, strParam) ?? "";
        KelpaLogger.logEnd($"{call} RequestID [{requestId}]");
        return requestId;
    }

    /// <summary>
    /// Without a plug-in the second line is empty and only the bridge's version is left.
    /// </summary>
    public static string getVersions() => $"Kelpa bridge Ver.{KelpaSDK.Version}\r\n{javaClass?.getVersions()}";

    public static void setNetworkTimeout(int timeInterval) => javaClass?.setKelpaNetworkTimeout(timeInterval);

    public static bool getAutologinStatus() => javaClass?.getAutoLoginStatus() ?? false;

    public static string getAccessToken() => javaClass?.getAccessToken() ?? "";

    public static bool isPopBackStack() => javaClass?.isPopBackStack() ?? false;

    public static bool sendAction(string action, string character, int sendOption) =>
        javaClass?.sendAction(action, character, sendOption) ?? false;

    public static void setLogSettings(string settings) => javaClass?.setLogSettings(settings);

    public static void marketingToolsEventMessage(string message) => javaClass?.marketingToolsEventMessage(message);

    public static void marketingToolsClearTutorial() => javaClass?.marketingToolsClearTutorial();

    public static void finishOrder(string orderId) => javaClass?.finishOrder(orderId);
}
