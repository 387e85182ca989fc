using System.Globalization;
using System.Reactive.Disposables;

namespace Verdanel.Client.Boot;

/// <summary>Says why the world is closed, and closes when it is due to open. Data: the status, and a close action.</summary>
public sealed partial class WorldMaintenancePopup : PopupBase
{
    public ExtendButton UrlButton = null!;
    public ExtendButton RefreshButton = null!;
    public CustomText Title = null!;
    public CustomText Contents = null!;
    public CustomText ServerTime = null!;
    public CustomText RemainingTime = null!;

    readonly SerialDisposable ticking = new();
    JSONNode jInfo = JSONNode.Missing;
    Action? onClose;
    string url = "";

    /// <summary>The notice's link comes from a server, so it may lead to a web page and nothing else.</summary>
    public static bool IsWebAddress(string link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";

    public void Refresh()
    {
        var customs = jInfo.Peek("Customs");
        string Notice(string part) => customs.Peek($"Maintenance_{SystemSetting.SystemLanguage}_{part}").Value;
        Title.Value = Notice("Title").Replace("\\n", "\n");
        Contents.Value = Notice("Contents").Replace("\\n", "\n");
        url = Notice("Url");
        UrlButton.SetActive(IsWebAddress(url));

        var (startTime, serverTime) = (Time.UtcNow, ServerClock.ReadLocal(jInfo["Time"].Value));
        var end = ServerClock.ReadLocal(customs.Peek($"Maintenance{HTTPNetworkManager.WorldType}_To").Value);
        ticking.Disposable = Timers
            .NextFrame()
            .Merge(Timers.Every(1))
            .Watch(() => Tick(serverTime + (Time.UtcNow - startTime), end))
            .WhileAlive(this);
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        (jInfo, onClose) = (Data<JSONNode>(0), Data<Action?>(1));
        Refresh();
    }

    protected override void OnDestroyed() => onClose?.Invoke();

    static void Close() => PanelLayerManager.Instance.HideAllPopupWindows();

    void Tick(DateTime now, DateTime end)
    {
        if (now > end)
        {
            Close();
            return;
        }
        // A day and a time of day as a player reads them, on the 24-hour clock: a 12-hour hour without its marker
        // would give the evening as the morning.
        ServerTime.Value = now.ToString("d MMM yyyy, HH:mm", CultureInfo.InvariantCulture);
        RemainingTime.Value = TimeManager.GetLeftTimeInFormat(end - now, true);
    }

    void OnClickUrl()
    {
        if (IsWebAddress(url))
            DeviceProfile.Current.Shell.OpenLink(url);
    }

    void OnClickRefresh() => Util.CheckWorldMaintenance(Close, ShowAnew, _ => Close(), null).WhileAlive(this);

    void ShowAnew(JSONNode status)
    {
        jInfo = status;
        Refresh();
        DialogManager.Instance.GetPopupWindow(Node.Name)?.RecalculateRectTransform();
    }
}
