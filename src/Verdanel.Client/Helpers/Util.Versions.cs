using System.Globalization;

namespace Verdanel.Client.Helpers;

// Whether this binary, its downloaded content and the chosen world let the player in.
public static partial class Util
{
    const int VersionFileTries = 3;

    /// <summary>The longest wait in the login queue that is not worth showing, in milliseconds.</summary>
    const int UnnoticedQueueTime = 1000;

    public static string GetAuthHostInfoFilename(bool includeExtension) =>
        TextFileName("AuthHostInfo", includeExtension);

    public static string GetStoreInfoFilename(bool includeExtension) => TextFileName("StoreInfo", includeExtension);

    public static string GetLastBinaryVersionFilename(bool includeExtension) =>
        TextFileName($"lastBinaryVer_{MyEnum.GetPlatformName()}_{ConstVar.DefinedAuthHost}", includeExtension);

    /// <summary>
    /// Any difference from the server's version, even a newer binary, ends in a message that quits. A version that
    /// cannot be read is no news of a new one: the step fails, and <paramref name="onError"/> may try it again.
    /// </summary>
    public static void CheckBinaryVersionAndQuitIfNotUpToDate(
        Action? onBinaryIsUpToDate,
        int tryCount = 1,
        Action? onError = null
    )
    {
        if (ConstVar.DefinedAuthHost == ConstVar.AUTHHOST.NextQA)
        {
            DownloadVersionFile(onBinaryIsUpToDate, tryCount);
            return;
        }

        var key = DeviceProfile.Current.Platform == DevicePlatform.iOS ? "IOSVersion" : "AndroidVersion";
        HTTPNetworkManager
            .Instance.GetClientVersion_AsObservable()
            .Watch(
                reply =>
                {
                    var isText = reply is JSONClass && reply.Peek(key) is not (JSONClass or JSONArray);
                    if (!isText || !CompareBinaryVersion(reply.Peek(key).Value, onBinaryIsUpToDate))
                        FailToRead(reply.ToString(), onError);
                },
                _ => onError?.Invoke()
            );
    }

    /// <summary>The version of the last full patch, or of the last patch of the tables alone; 0 when there is none.</summary>
    public static int GetClientResourceVersion(bool fullOrTableOnly)
    {
        var path = Path.Join(
            ResourceManager.AssetbundlePrePath,
            fullOrTableOnly ? "lastResourceVer" : "lastResourceVerForTableOnly"
        );
        return File.Exists(path) && int.TryParse(File.ReadAllText(path), CultureInfo.InvariantCulture, out var version)
            ? version
            : 0;
    }

    public static bool CheckResourceVersion(bool fullOrTableOnly)
    {
        if (DeviceProfile.Current.IsEditor || !ResourceManager.IsAssetBundle)
            return true;

        DescribePatch("TranslationStringPackage.LoadingLastestVersion");
        var local = GetClientResourceVersion(fullOrTableOnly);
        if (local <= 0)
            return false;
        if (local > GlobalVariable.ResourceVersionFromServer)
            DescribePatch("TranslationStringPackage.OccuredUnknownProblem1");
        return local == GlobalVariable.ResourceVersionFromServer;
    }

    /// <summary>Asks the world directory about the current world, and calls at most one of the four.</summary>
    public static IDisposable CheckWorldMaintenance(
        Action? onCanPlay,
        Action<JSONNode>? onMaintenance,
        Action<JSONNode>? onWaiting,
        Action? onError
    )
    {
        return HTTPNetworkManager
            .Instance.GetHelloStatusInfo_AsObservable(HTTPNetworkManager.WorldType)
            .Watch(Decide, _ => onError?.Invoke());

        void Decide(JSONNode status)
        {
            if (Runtime.IsQuitting)
                return;
            if (status.Peek("Customs").Peek("LoginProcessTime").AsInt is > 0 and var loginTime)
                GlobalVariable.LoginProcessTime = loginTime;

            if (IsInMaintenance(status) && !MayPlayInMaintenance(status["Customs"]))
                onMaintenance?.Invoke(status);
            // An empty queue is no queue, however slow the logins are.
            else if (status["WaiterCount"].AsInt < Math.Max(1, UnnoticedQueueTime / GlobalVariable.LoginProcessTime))
                onCanPlay?.Invoke();
            else
                onWaiting?.Invoke(status);
        }
    }

    static string TextFileName(string name, bool includeExtension) => includeExtension ? $"{name}.txt" : name;

    static void DownloadVersionFile(Action? onBinaryIsUpToDate, int tryCount)
    {
        var url = ConstVar.DownloadPatchURL + ConstVar.VersionInfoFilename;
        Log.Info($"Version file url : {url}");
        if (Uri.TryCreate(url, UriKind.Absolute, out var address))
            new HttpCall(address) { BypassCache = true }.Send(OnReply);
        else
            OnReply(null);

        void OnReply(HttpReply? reply)
        {
            if (reply is { IsSuccess: true })
            {
                Log.Info($"CDN version : {reply.Text}");
                GlobalVariable.IsClientVersionFromServerOrCdn = false;
                // The version becomes part of the content's address, so the file's last line break must not.
                if (CompareBinaryVersion(reply.Text.Trim(), onBinaryIsUpToDate))
                    return;
            }
            if (tryCount >= VersionFileTries)
                QuitAfterMessage("TranslationStringPackage.FailedToReadVersion");
            else
                DownloadVersionFile(onBinaryIsUpToDate, tryCount + 1);
        }
    }

    /// <param name="clientVersion">The binary's version and the content's, as in "1.2.0/57"; empty where the server names none.</param>
    /// <returns>False for a text that is no version, about which nothing is said to the player yet.</returns>
    static bool CompareBinaryVersion(string clientVersion, Action? onBinaryIsUpToDate)
    {
        GlobalVariable.CurrentClientVersionFromServer = "";
        if (clientVersion.Length == 0)
        {
            QuitAfterMessage("TranslationStringPackage.FoundNewVersion");
            return true;
        }
        if (!IsClientVersion(clientVersion))
            return false;

        GlobalVariable.CurrentClientVersionFromServer = clientVersion;
        if (clientVersion.Split('/')[0] == ReadBinaryVersion())
            onBinaryIsUpToDate?.Invoke();
        else
            QuitAfterMessage("TranslationStringPackage.FoundNewVersion");
        return true;
    }

    /// <summary>Numbers joined by dots, a slash, and the content's version, as in "1.2.0/57".</summary>
    static bool IsClientVersion(string text) =>
        text.Split('/') is [var binary, var resource]
        && binary.Split('.').All(IsWholeNumber)
        && int.TryParse(resource, NumberStyles.None, CultureInfo.InvariantCulture, out _);

    static bool IsWholeNumber(string part) => part.Length is > 0 and < 10 && part.All(char.IsAsciiDigit);

    static void FailToRead(string reply, Action? onError)
    {
        Log.Warning($"The server's version cannot be read: {(reply.Length > 200 ? reply[..200] : reply)}");
        DescribePatch("TranslationStringPackage.UnreadableVersion");
        onError?.Invoke();
    }

    static string ReadBinaryVersion()
    {
        if (Assets.Load<DataAsset>(GetLastBinaryVersionFilename(false), AssetSource.BuiltIn) is not { } file)
            return "";
        var version = file.Text.TrimEnd('\r', '\n');
        GlobalVariable.SetBinaryVersion(version);
        Developer.Log(VDL_LOG.INFO, () => $"Current client Version : {version}");
        return version;
    }

    static void QuitAfterMessage(string key) =>
        Dialogs.CreateCustomMessage(
            "",
            Tables.TranslationStringPackage.Get(key),
            MessageWindow.TYPE.MB_OK,
            ApplicationQuit
        );

    static void DescribePatch(string key)
    {
        if (AutoUpdatePanel.IsCreated())
            AutoUpdatePanel.Instance.SetDescription(Tables.TranslationStringPackage.Get(key));
    }

    /// <summary>A world whose status lacks one of the three times is open.</summary>
    static bool IsInMaintenance(JSONNode status)
    {
        var (customs, key) = (status.Peek("Customs"), $"Maintenance{HTTPNetworkManager.WorldType}");
        var now = Moment(status.Peek("Time"));
        return Moment(customs.Peek($"{key}_From")) <= now && now <= Moment(customs.Peek($"{key}_To"));

        static DateTimeOffset? Moment(JSONNode text) =>
            DateTimeOffset.TryParse(
                text.Value,
                CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeUniversal,
                out var moment
            )
                ? moment
                : null;
    }

    static bool MayPlayInMaintenance(JSONNode customs)
    {
        var devices = DeviceProfile.Current.Platform switch
        {
            DevicePlatform.Android => customs["WhiteAndroidIDs"].Value,
            DevicePlatform.iOS => customs["WhiteIPhoneAdvertisingIDs"].Value,
            _ => "",
        };
        return devices.Split(',', StringSplitOptions.RemoveEmptyEntries).Contains(GetDeviceId());
    }
}
