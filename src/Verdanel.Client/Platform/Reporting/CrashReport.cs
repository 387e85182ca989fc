using System.Text.RegularExpressions;

namespace Verdanel.Client.Platform;

/// <summary>Starts the upload of a release build's errors to the game server: once in a run for each place in the code.</summary>
public sealed partial class CrashReport : SceneSingleton<CrashReport>
{
    protected override void OnCreated()
    {
        base.OnCreated();
        if (DeviceProfile.Current.IsDebugBuild)
        {
            Log.Threshold = LogLevel.Info;
            Runtime.Get<Forwarder>().Start();
        }
        else if (GlobalVariable.UploadClientLog)
        {
            Log.Threshold = LogLevel.Error;
            Runtime.Get<Uploader>().Start();
        }
    }

    /// <summary>A frame of a stack trace that has a source line, and is not in one of the classes that only log.</summary>
    [GeneratedRegex(@" in (?!.*[/\\](?:Log|VDL_LOG|KelpaLogger)\.cs:)(.+):line (\d+)")]
    private static partial Regex SourceLine();

    /// <summary>Outlives the component and its scene.</summary>
    sealed class Uploader : Service
    {
        readonly HashSet<string> errorFileInfo = [];
        IDisposable? listening;

        public void Start()
        {
            var inbox = MainThread.Inbox;
            listening ??= Log.Listen(entry =>
            {
                if (entry.Level == LogLevel.Error)
                    inbox.Post(() => Upload(entry));
            });
        }

        protected override void OnStopped() => listening?.Dispose();

        void Upload(LogEntry entry)
        {
            if (HTTPNetworkManager.InstanceOrNull is not { } http || !IsFirstError(entry.StackTrace))
                return;
            http.SendClientLog(
                MyAccountInfo.InstanceOrNull?.Nickname.Value ?? "",
                MyEnum.GetPlatformName(),
                GlobalVariable.ClientVersion.Value,
                entry.Exception is null ? "Error" : "Exception",
                entry.Message,
                entry.StackTrace
            );
        }

        /// <summary>An error whose place cannot be told is always new.</summary>
        bool IsFirstError(string stackTraceText) =>
            SourceLine().Match(stackTraceText) is not { Success: true } place
            || errorFileInfo.Add($"{place.Groups[1]}:{place.Groups[2]}");
    }
}
