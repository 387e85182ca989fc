/*
 * Gives the native plug-in a node to send to, and passes each message to the one registered
 * listener. OnCreated subscribes to the message and publishes the node's name before it calls
 * init, which checks that name. OnDestroyed tells the SDK to shut down when the game quits.
 */
namespace Verdanel.Client.Platform;

/// <summary>Receives what the publisher's native plug-in sends. The text may hold a token, so it is never logged.</summary>
public sealed class KelpaSDKListener : Component
{
    static KelpaSDKListener() => StaticState.OnReset(() => KelpaSDKListenerLink = null);

    public static KelpaSDK.IKelpaSDKListener? KelpaSDKListenerLink { get; set; }

    public static void KelpaSDKListenerObject(string result)
    {
        KelpaLogger.logStart();
        try
        {
            if (KelpaSDKListenerLink is { } listener)
                listener.OnKelpaSDKListener(result);
            else
                KelpaLogger.logError("A listener object does not exist");
        }
        catch (Exception error)
        {
            // A failure in the listener ends here, so it does not travel back into the code that
            // delivers the message.
            KelpaLogger.logException(error);
        }
        KelpaLogger.logEnd();
    }

    protected override void OnCreated()
    {
        KelpaLogger.logStart();
        Node.KeepAcrossScenes();
        Receive(KelpaSDK.ListenerObjectName, result => KelpaSDKListenerObject((string)result!));
        KelpaNativeWrapper.strObjectName = Node.Name;
        KelpaNativeWrapper.init();
        KelpaLogger.logEnd();
    }

    protected override void OnDestroyed()
    {
        // DESTROY is sent only while the game quits and only with a plug-in; losing the node at
        // another time leaves the SDK running.
        if (!Runtime.IsQuitting || DeviceProfile.Current.Kelpa is null)
            return;
        KelpaLogger.logStart();
        KelpaSDK.invoke(KelpaSDK.KelpaAPI.DESTROY);
        KelpaLogger.logEnd();
    }
}
