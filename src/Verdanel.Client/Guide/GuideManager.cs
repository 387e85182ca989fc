using Verdanel.Client.Battle;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guide;

/// <summary>
/// Runs the tutorial: screens name the moments they reach and the events they see, and the guides of the tables
/// "GuideInfo" and "GuideSubInfo" start, step forward and are reported done. It also knows every tagged button, and
/// while one is locked only that one takes input.
/// </summary>
public sealed partial class GuideManager : SceneSingleton<GuideManager>
{
    /// <summary>The overlay of the present lock, focus, wait or message step; there is at most one.</summary>
    Node? _uiObject;

    /// <summary>The overlays of text and full-screen steps, which their own routines take down.</summary>
    readonly List<Node> stepOverlays = [];

    readonly Dictionary<string, Node> _activeBtns = new(StringComparer.OrdinalIgnoreCase);
    Node? lockedBtn;
    Node? focusedBtn;
    readonly MultiDictionary<string, JSONNode> _allGuideInfoByCheckMoment = new();

    /// <summary>Each running guide's current step, in the order in which the guides began.</summary>
    readonly OrderedDictionary<string, JSONNode> _ongoingGuideSub = new(StringComparer.Ordinal);

    bool _previousAutoMode;

    /// <summary>The full-screen overlay while a step shows one; the back key presses its skip button.</summary>
    public GuideFullScreenPanel? GuideFullScreenPanel_ { get; private set; }

    /// <summary>Forced to notify whenever the running steps change or are cleared.</summary>
    public ReactiveValue<bool> OnGoingGuideSubChanged { get; } = new(false);

    protected override bool DontDestroy => true;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    protected override void OnEnabled() => MyAccountInfo.LoginResultHandler += OnLoginResult;

    protected override void OnDisabled() => MyAccountInfo.LoginResultHandler -= OnLoginResult;

    void OnLoginResult(JSONNode data) => Init();

    /// <summary>Reads the guides afresh, by the moment at which each may start, and clears those that run.</summary>
    public void Init()
    {
        _allGuideInfoByCheckMoment.Clear();
        foreach (var row in GuideInfo.Childs)
            _allGuideInfoByCheckMoment.Add(row["CheckMoment"].Value, row);
        ClearAllCurrentGuide();
    }

    /// <summary>Tells the runner, where there is one, that a screen reached the moment; answers how many steps began.</summary>
    public static int TellMoment(string checkMoment) =>
        InstanceOrNull is { } guide ? guide.CheckAndStartMainGuide(checkMoment) : 0;

    /// <summary>Tells the runner, where there is one, of an event that a step may wait for.</summary>
    public static void TellEvent(string eventValue, params object?[] values) =>
        InstanceOrNull?.OnWaitEvent(eventValue, values);

    /// <summary>Whether the current step of a running guide has any of these treatments.</summary>
    public static bool IsAnyOngoing(params GuideTreatType[] treatTypes) =>
        InstanceOrNull is { } guide && treatTypes.Any(guide.IsOngoingGuideSub);

    /// <summary>Nothing of a guide's progress is kept on the device; this only forgets an old record.</summary>
    public void ResetAllGuide() => Account.DeleteKey("FinishedGuides");

    public bool IsOngoingGuide(string guideIndex) => _ongoingGuideSub.ContainsKey(guideIndex);

    public bool IsOngoingGuideSub(GuideTreatType treatType)
    {
        var name = treatType.ToString();
        foreach (var step in _ongoingGuideSub.Values)
            if (step["TreatType"].Value == name)
                return true;
        return false;
    }

    public IReadOnlyDictionary<string, JSONNode> GetAllOngoingGuideSub() => _ongoingGuideSub;

    /// <summary>Stops every guide without reporting it, and takes all of its overlays off the screen.</summary>
    public void ClearAllCurrentGuide()
    {
        StopRoutine(nameof(ShowText));
        StopRoutine(nameof(DialogueScript));
        StopRoutine(nameof(ShowFullScreen));
        (lockedBtn, focusedBtn) = (null, null);
        DestroyUiObject();
        foreach (var overlay in stepOverlays.ToList())
            DestroyStepOverlay(overlay);
        _ongoingGuideSub.Clear();
        OnGoingGuideSubChanged.SetAndNotify(true);
    }

    static JSONNode GuideInfo => JSONManager.GetSJObject("GuideInfo", true);

    static JSONNode GuideSubInfo => JSONManager.GetSJObject("GuideSubInfo", true);

    static Battle_Panel_Play? BattleScreen => Battle_Panel_Play.IsCreated() ? Battle_Panel_Play.Instance : null;

    void DestroyStepOverlay(Node overlay)
    {
        stepOverlays.Remove(overlay);
        if (GuideFullScreenPanel_ is { } shown && shown.Node == overlay)
            GuideFullScreenPanel_ = null;
        if (overlay.Exists())
            overlay.Destroy();
    }
}
