using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Verdanel.Client.Battle;
using Verdanel.Client.Guide;
using Verdanel.Client.Platform;

namespace Verdanel.Client.DevTools;

/// <summary>
/// The developers' overlay of a debug build, opened and closed with the back-quote key: the frame rate, what has come
/// from the servers, and one chosen view of render switches, measured timings, the log or the assets in memory. In any
/// other build it removes itself at its first frame.
/// </summary>
public sealed partial class ProfilerUI : SceneSingleton<ProfilerUI>
{
    public const int SAVE_FUNCTIMECHECK_COUNT = 40;
    public const int SAVE_LOG_COUNT = 40;

    public enum VISIBLE_INFO
    {
        OFF,
        RENDER,
        FUNC_TIME,
        LOG,
        TEXTURE_MEMORY,
        ASSETBUNDLE_MEMORY,
        OBJECT_MEMORY,
        MAX,
    }

    /// <summary>One measured span, in milliseconds.</summary>
    public readonly record struct FUNC_TIMECHECK(string _title, float _fTime);

    readonly List<FUNC_TIMECHECK> _listFuncTimeCheck = [];
    readonly List<string> _listLog = [];
    VISIBLE_INFO _visibleInfo = VISIBLE_INFO.OFF;
    bool _bRenderParticle = true,
        _bRenderMap = true,
        _bRenderHero = true,
        _bRenderUI = true;
    string _availMem = "";
    const float frequency = 0.5f;
    float accum;
    int frames;
    int nbDecimal = 1;
    string sFps = "60.0";
    bool visible;
    UICanvas? _uiCanvas;

    /// <summary>The square of an acceleration, in multiples of gravity, above which a frame counts as a shake.</summary>
    public float shakeAcceleration = 5;

    protected override bool DontDestroy => true;

    public bool Visible => visible;
    public VISIBLE_INFO VisibleInfo => _visibleInfo;
    public string Fps => sFps;
    public IReadOnlyList<FUNC_TIMECHECK> FuncTimeChecks => _listFuncTimeCheck;
    public IReadOnlyList<string> Logs => _listLog;
    public string AvailMem => _availMem;

    /// <summary>Decimals of the frame rate, from none to ten.</summary>
    public int Decimals
    {
        get => nbDecimal;
        set => nbDecimal = Math.Clamp(value, 0, 10);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsDestroyed)
            return;
        _uiCanvas = Scenes.FindAll<UICanvas>(includeInactive: true).FirstOrDefault();
        Receive(nameof(onGetMemoryUsage), reading => onGetMemoryUsage((string)reading!));
    }

    // The log view hears the crash reporter's lines only while the overlay is enabled.
    protected override void OnEnabled()
    {
        base.OnEnabled();
        CrashReport.LogCallback_Handle += OnLogCallbackHandle;
    }

    protected override void OnDisabled()
    {
        CrashReport.LogCallback_Handle -= OnLogCallbackHandle;
        base.OnDisabled();
    }

    protected override void OnStarted()
    {
        if (!DeviceProfile.Current.IsDebugBuild)
        {
            Node.Destroy();
            return;
        }
        _visibleInfo = VISIBLE_INFO.OFF;
        StartRoutine(FPS());
        visible = false;
        _info.SetActive(false);
        RefreshButtons();
        // Only an Android device answers the reading, by a message of the name of its receiver.
        if (DeviceProfile.Current.Android is not null)
            StartRoutine(GetMemoryUsage());
    }

    protected override void OnUpdate()
    {
        if (
            Input.WentDown(Key.BackQuote)
            || DeviceProfile.Current.Motion.Acceleration.LengthSquared() > shakeAcceleration
        )
            Toggle();
        if (!visible)
            return;
        if (Time.Delta > 0)
            accum += Time.Scale / Time.Delta;
        frames++;
        _infoText.Value = Shown(InfoText());
        // The panel hugs the figures, so that a short header leaves the screen beneath it in view.
        var words = _infoText.PreferredSize;
        var heading = _heading.Box.Size;
        (_info.Box.Width, _info.Box.Height) = (
            Math.Min(Math.Max(words.X, heading.X) + 2 * BesideFigures, MostInfoWidth),
            heading.Y + Space.Tiny + words.Y + 2 * Space.Small
        );
        _info.Box.AnchoredPosition = new(_info.Box.AnchoredPosition.X, -InfoTop());
    }

    /// <summary>
    /// How far under the canvas's top the figures start: under the top bar, and a card's gap under the lobby's quest
    /// box wherever the two share a column, however tall the box stands in the window.
    /// </summary>
    float InfoTop()
    {
        var top = UnderQuestBox;
        if (LobbyQuestBox() is not { } quests)
            return top;
        var canvas = _info.Parent!.Box;
        var (low, high) = (canvas.ToLocal(quests.Min), canvas.ToLocal(quests.Max));
        var right = canvas.Rect.Max.X - (ButtonsWidth + BesideButtons);
        if (high.X <= right - _info.Box.Width || low.X >= right)
            return top;
        return Math.Max(top, canvas.Rect.Max.Y - Math.Min(low.Y, high.Y) + BesideButtons);
    }

    // The lobby's quest box while it shows, unless a menu over the top right has it give way.
    static Rect? LobbyQuestBox() =>
        Lobby.WorldMapPanel.InstanceOrNull?.SpecialQuestInfoInWorldMap_ is { Container.IsLive: true } quests
        && !Lobby.WorldMapPanel.AMenuIsOpen
            ? quests.Container.Box.Bounds
            : null;

    /// <summary>Shows the overlay if it was hidden, and hides it if it was shown.</summary>
    public void Toggle()
    {
        visible = !visible;
        _info.SetActive(visible);
        _buttons.SetActive(visible);
        if (visible)
            _infoText.Value = Shown(InfoText());
    }

    /// <summary>
    /// The lines as the panel shows them: their warnings in the theme's red and gold, their amounts of kilobytes with
    /// the thousands mark, and no empty line under the last.
    /// </summary>
    public static string Shown(string info) =>
        Kilobytes()
            .Replace(
                info,
                amount => Util.toGN(long.Parse(amount.Groups[1].Value, CultureInfo.InvariantCulture)) + " KB"
            )
            .Replace("<color=#ff0000>", $"<color=#{Util.ColorToHex(Palette.Red)}>", StringComparison.Ordinal)
            .Replace("<color=#ffff00>", $"<color=#{Util.ColorToHex(Palette.Gold)}>", StringComparison.Ordinal)
            .TrimEnd('\n');

    [GeneratedRegex(@"\b(\d{4,}) KB\b")]
    private static partial Regex Kilobytes();

    /// <summary>Every half second, the mean rate of the frames counted since the last.</summary>
    IEnumerator<Wait> FPS()
    {
        while (true)
        {
            if (frames > 0)
                sFps = (accum / frames).ToString("F" + nbDecimal, CultureInfo.InvariantCulture);
            accum = 0;
            frames = 0;
            yield return Wait.Seconds(frequency);
        }
    }

    /// <summary>Asks the Android activity for the free memory every second; its answer comes by message.</summary>
    public IEnumerator<Wait> GetMemoryUsage()
    {
        while (true)
        {
            AndroidManager.GetInstance().CallJavaFunc("GetMemoryUsage", "");
            yield return Wait.Seconds(1);
        }
    }

    public void AddFuncTimeCheck(string title, float fDeltaTime)
    {
        _listFuncTimeCheck.Add(new(title, fDeltaTime));
        _listFuncTimeCheck.StableSort((a, b) => b._fTime.CompareTo(a._fTime));
        if (_listFuncTimeCheck.Count > SAVE_FUNCTIMECHECK_COUNT)
            _listFuncTimeCheck.RemoveRange(
                SAVE_FUNCTIMECHECK_COUNT,
                _listFuncTimeCheck.Count - SAVE_FUNCTIMECHECK_COUNT
            );
    }

    public void OnLogCallbackHandle(string message, string stackTrace, LogType type)
    {
        _listLog.Add(
            type switch
            {
                LogType.Error or LogType.Exception => $"<color=#ff0000>{type}:{message}-{stackTrace}</color>",
                LogType.Warning => $"<color=#ffff00>{type}:{message}</color>",
                _ => $"{type}:{message}",
            }
        );
        if (_listLog.Count > SAVE_LOG_COUNT)
            _listLog.RemoveRange(0, _listLog.Count - SAVE_LOG_COUNT);
    }

    /// <summary>A reading of the device's free memory in MB, from the platform layer; low ones are logged.</summary>
    public void onGetMemoryUsage(string availMem)
    {
        if (availMem == "")
            return;
        if (int.TryParse(availMem, CultureInfo.InvariantCulture, out var megabytes) && megabytes <= 49)
            Log.Error($"메모리가 {megabytes}MB 남았습니다.");
        _availMem = availMem;
    }

    public void ChangeVisibleInfo(VISIBLE_INFO changeInfo)
    {
        _visibleInfo = changeInfo;
        RefreshButtons();
    }

    /// <summary>The view after this one: each in turn, and back to none after the object memory.</summary>
    public static VISIBLE_INFO NextVisibleInfo(VISIBLE_INFO info) =>
        info >= VISIBLE_INFO.OBJECT_MEMORY ? VISIBLE_INFO.OFF : info + 1;

    public string GetVisibleTypeInfo() => LabelOf(_visibleInfo);

    public static string LabelOf(VISIBLE_INFO info) =>
        info switch
        {
            VISIBLE_INFO.OFF => "off",
            VISIBLE_INFO.RENDER => "Render",
            VISIBLE_INFO.FUNC_TIME => "TimeCheck",
            VISIBLE_INFO.LOG => "Log",
            VISIBLE_INFO.TEXTURE_MEMORY => "TextureMemoroy",
            VISIBLE_INFO.ASSETBUNDLE_MEMORY => "AssetBundleMemoroy",
            VISIBLE_INFO.OBJECT_MEMORY => "ObjectMemoroy",
            _ => "",
        };

    /// <summary>Switches a part of the picture on or off: the battle's effects or its place, or the interface.</summary>
    public void RenderOnOff(string? type, bool bRender)
    {
        switch (type)
        {
            case "Particle":
                BattleMap.InstanceOrNull?.EnableParticle_DEV(bRender);
                break;
            case "Map":
                BattleMap.InstanceOrNull?.EnableMap_DEV(bRender);
                break;
            case "UI" when FindCanvas():
                UICanvas.EnableUI_DEV(bRender);
                break;
        }
    }

    /// <summary>Shows (when set) or hides the layer of that name in the main camera's picture.</summary>
    public static void SetCullingMask(string cullingMask, bool bSet)
    {
        if (Camera.Main is not { } camera)
            return;
        var layer = EnumTable<MyEnum.Layer>.ByName[cullingMask];
        if (bSet)
            camera.ShowCullintMask(layer);
        else
            camera.HideCullintMask(layer);
    }

    // The overlay outlives scenes, and the interface's root is made anew with each.
    bool FindCanvas()
    {
        if (!_uiCanvas.Exists())
            _uiCanvas = Scenes.FindAll<UICanvas>(includeInactive: true).FirstOrDefault();
        return _uiCanvas.Exists();
    }

    string InfoText()
    {
        var text = new StringBuilder(Header());
        switch (_visibleInfo)
        {
            case VISIBLE_INFO.FUNC_TIME:
                foreach (var check in _listFuncTimeCheck)
                    text.Append(TimingLine(check));
                break;
            case VISIBLE_INFO.LOG:
                var limit = SystemSetting.ScreenSizeDelta.X;
                for (var i = _listLog.Count - 1; i >= 0; i--)
                {
                    text.Append(_listLog[i]).Append('\n');
                    _infoText.Value = text.ToString();
                    if (_infoText.PreferredSize.Y > limit)
                        break;
                }
                break;
            case VISIBLE_INFO.TEXTURE_MEMORY:
                text.Append(RuntimeMemoryProfile<Texture>(27, null, 5000, false));
                break;
            case VISIBLE_INFO.ASSETBUNDLE_MEMORY:
                text.Append(RuntimeMemoryProfile<Template>(27, null, 3000, false));
                break;
            case VISIBLE_INFO.OBJECT_MEMORY:
                text.Append(RuntimeMemoryProfile<Asset>(27, null, 3000, false));
                break;
        }
        return text.ToString();
    }

    string Header()
    {
        var mobile = DeviceProfile.Current.IsMobile;
        var ongoing = mobile
            ? ""
            : string.Join(
                ",",
                (GuideManager.InstanceOrNull?.GetAllOngoingGuideSub().Values ?? []).Select(row => row["Index"].Value)
            );
        var completed = mobile ? "" : MyAccountInfo.InstanceOrNull?.GuideCompletes.Value.ToString() ?? "";
        var http = (HTTPNetworkManager.InstanceOrNull?.TotalReceiveDataSize ?? 0) / 1000;
        var socket = (WebSocketManager.InstanceOrNull?.TotalReceiveDataSize ?? 0) / 1000;
        return HeaderText(sFps, ongoing, completed, http, socket, _availMem, !mobile && IsDeveloperMachine());
    }

    /// <summary>The device is the machine that the settings name as the developers'.</summary>
    public static bool IsDeveloperMachine() =>
        DeviceProfile.Current.LocalNetworkAddress is { Length: > 0 } address
        && address == BuildSettings.Current.DeveloperAddress;

    /// <summary>
    /// The overlay's first lines; the frame rate turns red below 30. On the developers' machine the completed guides are
    /// left out, or the ongoing steps once there is a memory reading.
    /// </summary>
    public static string HeaderText(
        string fps,
        string ongoing,
        string completed,
        int http,
        int socket,
        string availMem,
        bool onDeveloperMachine = false
    )
    {
        if (onDeveloperMachine && availMem == "")
            completed = "";
        else if (onDeveloperMachine)
            ongoing = "";
        var slow = double.TryParse(fps, CultureInfo.InvariantCulture, out var rate) && rate < 30;
        var color = slow ? "#ff0000" : "#ffffff";
        var total = http + socket;
        return availMem == ""
            ? $"<color={color}>FPS : {fps}, Received : {total} KB ({http} + {socket})</color>\n OnGoingGuideSubIndex : {ongoing}\nCompletedGuide : {completed}\n"
            : $"<color={color}>FPS : {fps}, Received : {total} KB  ({http} + {socket})</color>, AvailMem : {availMem}\n OnGoingGuideSubIndex : {ongoing}\nCompletedGuide : {completed}\n";
    }

    /// <summary>A timing in seconds, red from one second up.</summary>
    public static string TimingLine(FUNC_TIMECHECK check)
    {
        var seconds = check._fTime / 1000;
        var shown = seconds.ToString(CultureInfo.InvariantCulture);
        return seconds >= 1
            ? $"-<color=#ff0000>{check._title} : {shown} sec</color>\n"
            : $"-{check._title} : {shown} sec\n";
    }
}
