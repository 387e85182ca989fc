/*
 * Forwards progress messages to the native plug-in, with a log line before and after each call.
 */
namespace Verdanel.Client.Platform;

/// <summary>Tells the publisher's marketing tools of a player's progress.</summary>
public static class KelpaMarketingTools
{
    /// <summary>
    /// Read afresh each time, because the name is empty until KelpaSDKListener has been created.
    /// </summary>
    static string Target => $"target name [{KelpaNativeWrapper.strObjectName}]";

    public static void sendMessage(string message)
    {
        KelpaLogger.logStart(Target);
        KelpaNativeWrapper.marketingToolsEventMessage(message);
        KelpaLogger.logEnd(Target);
    }

    public static void clearTutorial()
    {
        KelpaLogger.logStart(Target);
        KelpaNativeWrapper.marketingToolsClearTutorial();
        KelpaLogger.logEnd(Target);
    }
}
