/*
 * Writes developer messages to the engine's log, filtered by channel. Log and Warning both ask
 * IsAbleLog, which looks in one static set shared by all callers. That set starts with JSON alone;
 * Init widens it to suit the build and EnableLog changes single channels. A reset of the static
 * state puts it back to JSON alone, so Init must run again to restore the rest.
 */
using static Verdanel.Client.Helpers.VDL_LOG;
using EngineLog = Verdanel.Engine.Log;

namespace Verdanel.Client.Helpers;

/// <summary>The developers' log. A message is a function, so that a channel that is off costs no formatting.</summary>
public static class Developer
{
    const int LongestMessage = 8186;
    const int ExcerptLength = 300;

    static readonly VDL_LOG[] DebugBuildChannels =
    [
        DEBUG,
        INFO,
        RESOURCE,
        VDL_LOG.JSON,
        WEBSOCKET,
        GAMEPLAY,
        MICROCMDS,
        REJOIN,
        PACKET,
        SIMPLE_ERROR,
    ];
    static readonly string[] BattleDumpPrefixes = ["StageData :", "Event, Data : {\"event\":\"MicroCmds\""];
    static HashSet<VDL_LOG> enabled = [VDL_LOG.JSON];

    static Developer() => StaticState.OnReset(() => enabled = [VDL_LOG.JSON]);

    /// <summary>Switches on the channels that this kind of build starts with.</summary>
    public static void Init()
    {
        // UnionWith adds to the set, so channels that were switched on earlier stay on.
        if (DeviceProfile.Current.IsDebugBuild)
            enabled.UnionWith(DebugBuildChannels);
        enabled.Add(ANDROID_DEBUG);
    }

    public static void EnableLog(VDL_LOG log, bool bEnable)
    {
        if (bEnable)
            enabled.Add(log);
        else
            enabled.Remove(log);
    }

    public static bool IsAbleLog(VDL_LOG log) => enabled.Contains(log);

    public static void Log(VDL_LOG log, Func<string> msg)
    {
        if (!IsAbleLog(log))
            return;

        var message = msg();
        var stamp = $"[VDL:{Time.LocalNow:hh:mm:ss.fff}]";
        if (message.Length <= LongestMessage)
            EngineLog.Info($"{stamp} {message}");
        // A message of 8186 characters is written whole and one of 8187 only as an excerpt; a
        // battle dump within the limit gets both lines.
        if (message.Length > LongestMessage || IsBattleDump(message))
            EngineLog.Info($"{stamp} Log is too long to display {Util.ellipsis(message, ExcerptLength, "")}");
    }

    public static void Warning(VDL_LOG log, Func<string> msg)
    {
        if (IsAbleLog(log))
            EngineLog.Warning($"[VDL:{Time.LocalNow:G}] {msg()}");
    }

    static bool IsBattleDump(string message) =>
        BattleDumpPrefixes.Any(prefix => message.StartsWith(prefix, StringComparison.Ordinal));
}
