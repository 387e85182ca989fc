namespace Verdanel.Client.Platform;

/// <summary>The publisher's SDK as the game sees it: calls by number, and one listener for all that comes back.</summary>
public static partial class KelpaSDK
{
    /// <summary>The name of the node that the native side sends to, and of its message.</summary>
    public const string ListenerObjectName = "KelpaSDKListenerObject";

    public const string Version = "1.9.12.2";

    /// <summary>Takes the JSON text of every reply and event.</summary>
    public interface IKelpaSDKListener
    {
        void OnKelpaSDKListener(string result);
    }

    /// <summary>Takes the SDK's own messages to the player.</summary>
    public interface IKelpaSDKMessageListener
    {
        void OnKelpaSDKMessageListener(string result);
    }

    /// <summary>Gives the request id; it is empty when the SDK is missing.</summary>
    public static string invoke(KelpaAPI apiID, string param = "") => KelpaNativeWrapper.invokewrapper(apiID, param);

    /// <summary>Replaces the listener.</summary>
    public static void addListener(IKelpaSDKListener? listener)
    {
        if (listener is null)
            KelpaLogger.logWarning("listener is null");
        else
            KelpaSDKListener.KelpaSDKListenerLink = listener;
    }

    public static string getAccessToken() => KelpaNativeWrapper.getAccessToken();

    public static bool getAutologinStatus() => KelpaNativeWrapper.getAutologinStatus();

    public static bool isPopBackStack() => KelpaNativeWrapper.isPopBackStack();

    public static void setKelpaNetworkTimeout(int timeInterval) => KelpaNativeWrapper.setNetworkTimeout(timeInterval);

    public static string Versions() => KelpaNativeWrapper.getVersions();

    /// <summary>The game server has answered the redemption of a paid order, granting it or refusing it for good.</summary>
    public static void finishOrder(string orderId) => KelpaNativeWrapper.finishOrder(orderId);
}
