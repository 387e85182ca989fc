namespace Verdanel.Client.Helpers;

/// <summary>The channels of the developer log.</summary>
public enum VDL_LOG
{
    DEBUG,
    INFO,
    RESOURCE,
    WEBSOCKET,
    GAMEPLAY,
    MICROCMDS,
    REJOIN,
    TIMECHECK,
    BATTLESYNC,
    ANDROID_DEBUG,
    PACKET,
    SIMPLE_ERROR,
    JSON,

    /// <summary>The number of channels.</summary>
    MAX,
}
