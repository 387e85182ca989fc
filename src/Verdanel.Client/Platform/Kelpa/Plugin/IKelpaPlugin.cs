namespace Verdanel.Client.Platform;

/// <summary>
/// The publisher's native plug-in, under its own method names. It sends every reply and event, on a later frame, as a
/// message to the node <see cref="KelpaSDK.ListenerObjectName"/>.
/// </summary>
public interface IKelpaPlugin
{
    /// <summary>The class that offers these methods on Android.</summary>
    const string ClassName = "com.kelpa.kelpasdk.plugin.KelpaSDKPluginActivity";

    /// <summary>Gives the request id that the reply will carry.</summary>
    string invoke(int apiId, string param);

    string getVersions();

    void setKelpaNetworkTimeout(int timeInterval);

    bool getAutoLoginStatus();

    string getAccessToken();

    /// <summary>Whether the back key has just closed one of the plug-in's own pages.</summary>
    bool isPopBackStack();

    bool sendAction(string action, string character, int sendOption);

    void setLogSettings(string settings);

    void marketingToolsEventMessage(string message);

    void marketingToolsClearTutorial();

    /// <summary>
    /// Tells the store that the game server has settled a paid order, so that its item recovery stops offering it.
    /// A store that settles its orders with the game server by itself has nothing to do here.
    /// </summary>
    void finishOrder(string orderId) { }

    /// <summary>Whether its pages (news, events, help, the account's settings) show anything to the player.</summary>
    bool HasOwnPages => true;
}
