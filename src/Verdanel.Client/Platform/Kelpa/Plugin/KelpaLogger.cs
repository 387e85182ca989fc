/*
 * Writes log lines that carry a common prefix and the name of the calling method. The message
 * methods differ in level or in a start or end marker and meet in Write, which checks the switch;
 * exceptions go to the game's log without the prefix.
 */
using System.Runtime.CompilerServices;

namespace Verdanel.Client.Platform;

/// <summary>The log of the layer over the publisher's plug-in. Each line names the method that wrote it.</summary>
public static class KelpaLogger
{
    const string LogPrefix = "[Kelpa]";
    const string PrefixStart = "start >>>>>> ";
    const string PrefixEnd = "end   >>>>>> ";

    /// <summary>
    /// Silences warnings, errors and exceptions too, not just the information lines.
    /// </summary>
    static bool useLog = true;

    static KelpaLogger() => StaticState.OnReset(() => useLog = true);

    public static void setLogger(bool isOn) => useLog = isOn;

    public static void log(string message, [CallerMemberName] string caller = "") => Write(Log.Info, caller, message);

    public static void logWarning(string message, [CallerMemberName] string caller = "") =>
        Write(Log.Warning, caller, message);

    public static void logError(string message, [CallerMemberName] string caller = "") =>
        Write(Log.Error, caller, message);

    /// <summary>
    /// The caller is passed on explicitly; otherwise log would record "logStart" as the calling
    /// method.
    /// </summary>
    public static void logStart(string message = "", [CallerMemberName] string caller = "") =>
        log(PrefixStart + message, caller);

    public static void logEnd(string message = "", [CallerMemberName] string caller = "") =>
        log(PrefixEnd + message, caller);

    public static void logException(Exception error)
    {
        if (useLog)
            Log.Error(error);
    }

    /// <summary>
    /// Called from init with "done", log gives "[Kelpa][init] done".
    /// </summary>
    static void Write(Action<string> level, string caller, string message)
    {
        if (useLog)
            level($"{LogPrefix}[{caller}] {message}");
    }
}
