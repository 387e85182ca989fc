using Verdanel.Client.Heroes;
using Verdanel.Client.Lobby;
using Verdanel.Client.Modes;
using static Verdanel.Client.Core.MyEnum;
using PopupCreateData = Verdanel.Client.UI.PopupWindow.PopupCreateData;

namespace Verdanel.Client.Guide;

// What each kind of step does, and when its guide moves on.
partial class GuideManager
{
    /// <summary>A bubble that blinks for as long as its overlay lives.</summary>
    const int EndlessFlicker = int.MaxValue;

    /// <summary>Applies the step's treatment; answers the count of steps started, and leaves it as it was while pending.</summary>
    int Treat(GuideTreatType treat, string guide, JSONNode step, int count, Action startAction)
    {
        var p = step["Params"];
        var button = TakesButton(treat) ? Registered(p["ButtonIndex"].Value) : null;
        if (!IsReady(treat, button))
            return count;
        startAction();
        Apply(treat, guide, step, button);
        return MovesOnAtOnce(treat) ? StartNextGuideSub(guide, count) : count;
    }

    /// <summary>The list of the combination screen on the panel stack, which a step may scroll.</summary>
    static ScrollView? CombinationSystemList() =>
        PanelLayerManager
            .Instance.IsExistPanelObject(PanelType.CombinationSystem)
            ?.Subtree()
            .Select(node => node.Get<ScrollView>())
            .FirstOrDefault(list => list is { Vertical: true });

    static bool TakesButton(GuideTreatType treat) => treat is GuideTreatType.LockButton or GuideTreatType.FocusButton;

    /// <summary>A step waits for its button or its screen; a button already held is not taken again.</summary>
    bool IsReady(GuideTreatType treat, Node? button) =>
        treat switch
        {
            GuideTreatType.None => false,
            GuideTreatType.LockButton => button is not null && button != LockedButton,
            GuideTreatType.FocusButton => button is not null && button != FocusedButton,
            GuideTreatType.ScrollWorldMap => WorldMapPanel.IsCreated(),
            GuideTreatType.ScrollCombinationSystemList => CombinationSystemList() is not null,
            GuideTreatType.AllHeroList_SortByEvolveGradeAndLevel or GuideTreatType.AllHeroList_SortByDefault =>
                AllHeroPanel.InstanceOrNull is { Node.IsActive: true },
            _ => true,
        };

    /// <summary>
    /// Whether the guide moves on as soon as the step is applied; the others wait for it to end: a button pressed,
    /// a text read, a popup closed, an event come.
    /// </summary>
    static bool MovesOnAtOnce(GuideTreatType treat) =>
        treat
            is GuideTreatType.StartGame
                or GuideTreatType.FocusButton
                or GuideTreatType.ScrollWorldMap
                or GuideTreatType.ScrollCombinationSystemList
                or GuideTreatType.PutMessage
                or GuideTreatType.ClearLastGameData
                or GuideTreatType.ScrollCampaignGameList
                or GuideTreatType.AllHeroList_SortByEvolveGradeAndLevel
                or GuideTreatType.AllHeroList_SortByDefault
                or GuideTreatType.CustomCheckMoment;

    /// <summary>Shows or does what the step asks, once it is ready.</summary>
    void Apply(GuideTreatType treat, string guide, JSONNode step, Node? button)
    {
        var p = step["Params"];
        switch (treat)
        {
            case GuideTreatType.StartGame:
                StartGame(p["TutorialIndex"].Value);
                break;
            case GuideTreatType.LockButton:
                LockButton(step, button!);
                break;
            case GuideTreatType.FocusButton:
                FocusButton(step, button!);
                break;
            case GuideTreatType.ShowText:
                ShowText(guide, step);
                break;
            case GuideTreatType.ShowFullScreen:
                ShowFullScreen(guide, step);
                break;
            case GuideTreatType.DialogueScript:
                DialogueScript(guide, step);
                break;
            case GuideTreatType.ScrollWorldMap:
                WorldMapPanel.Instance.ForceScroll(p["Position"].AsFloat);
                break;
            case GuideTreatType.ScrollCombinationSystemList:
                CombinationSystemList()!.VerticalPosition = p["Position"].AsFloat;
                break;
            case GuideTreatType.CreatePopup:
                CreatePopup(step);
                break;
            case GuideTreatType.WaitEvent:
                StartWaitEvent(step);
                break;
            case GuideTreatType.PutMessage:
                PutMessage(step);
                break;
            case GuideTreatType.ClearLastGameData:
                LoadScene.Init();
                break;
            case GuideTreatType.ScrollCampaignGameList:
                ScrollCampaignGameList(p);
                break;
            case GuideTreatType.AllHeroList_SortByEvolveGradeAndLevel:
                SortRosterByGuide(p);
                break;
            case GuideTreatType.AllHeroList_SortByDefault:
                AllHeroPanel.Instance.AllHeroListPanel.SortByDefault_ByGuide();
                break;
            case GuideTreatType.CustomCheckMoment:
                CheckAndStartMainGuide(p["CheckMoment"].Value);
                break;
        }
    }

    // With both bounds given, the upper one wins.
    static void SortRosterByGuide(JSONNode p)
    {
        var downOrEqual = p.ContainsKey("LevelDownOrEqual");
        var level = downOrEqual ? p["LevelDownOrEqual"].AsInt : p["LevelUpOrEqual"].AsInt;
        AllHeroPanel.Instance.AllHeroListPanel.SortByEvolveGradeAndLevel_ByGuide(
            p["EvolveGrade"].AsInt,
            level,
            downOrEqual
        );
    }

    /// <summary>Locks the button at the place and with the bubble that the step gives.</summary>
    void LockButton(JSONNode step, Node button)
    {
        var p = step["Params"];
        var (x, y, auto) = (p["PosX"].AsFloat, p["PosY"].AsFloat, p["AutoPosition"].AsBool);
        LockButton(step["GuideText"].Value, button, x, y, auto, FlickerCount(p));
    }

    /// <summary>Points at the button at the place and with the bubble that the step gives.</summary>
    void FocusButton(JSONNode step, Node button)
    {
        var p = step["Params"];
        var (x, y, auto) = (p["PosX"].AsFloat, p["PosY"].AsFloat, p["AutoPosition"].AsBool);
        FocusButton(step["GuideText"].Value, button, x, y, auto, FlickerCount(p), p["KeepText"].AsBool);
    }

    Node? Registered(string tag) => _activeBtns.TryGetValue(tag, out var button) && button.Exists() ? button : null;

    internal static int FlickerCount(JSONNode p)
    {
        var count = p["TextFlickerCount"].AsInt;
        return p["TextFlicker"].AsBool && count == 0 ? EndlessFlicker : count;
    }

    // The reply builds the room and loads the battle; the guide does not wait for it.
    void StartGame(string tutorialIndex) =>
        HTTPNetworkManager.Instance.StartTutorial_AsObservable(tutorialIndex).Take(1).Watch().WhileAlive(this);

    /// <summary>Only this button takes input until it is pressed.</summary>
    public void LockButton(
        string guideText,
        Node button,
        float posx,
        float posy,
        bool autoPosition,
        int textFlickerCount
    )
    {
        lockedBtn = button;
        var overlay = PlaceOverlay<GuideLockButtonPanel>();
        overlay.Init(guideText, posx, posy, autoPosition ? button : null, textFlickerCount);
        overlay.SetFinger(button);
        _uiObject = overlay.Node;
        if (BattleScreen is { } battle)
            _previousAutoMode = battle.AutoMode.Value;
        FollowBlur(overlay.Node);
    }

    /// <summary>Points at the button for a while; the player may still press anything.</summary>
    public void FocusButton(
        string guideText,
        Node button,
        float posx,
        float posy,
        bool autoPosition,
        int textFlickerCount,
        bool autoHideText
    )
    {
        focusedBtn = button;
        var overlay = PlaceOverlay<GuideFocusButtonPanel>();
        overlay.Init(guideText, posx, posy, autoPosition ? button : null, textFlickerCount);
        overlay.SetFinger(button, autoHideText);
        _uiObject = overlay.Node;
        FollowBlur(overlay.Node);
    }

    public void ShowText(string guide, JSONNode step) => StartRoutine(ShowingText(guide, step), nameof(ShowText));

    public void ShowFullScreen(string guide, JSONNode step) =>
        StartRoutine(ShowingFullScreen(guide, step), nameof(ShowFullScreen));

    public void DialogueScript(string guide, JSONNode step) =>
        StartRoutine(Talking(guide, step), nameof(DialogueScript));

    IEnumerator<Wait> ShowingText(string guide, JSONNode step)
    {
        var overlay = PlaceOverlay<GuideTextPanel>();
        stepOverlays.Add(overlay.Node);
        yield return Wait.For(overlay.Init(step["GuideText"].Value));
        DestroyStepOverlay(overlay.Node);
        AdvanceIfCurrent(guide, step);
    }

    IEnumerator<Wait> ShowingFullScreen(string guide, JSONNode step)
    {
        var overlay = PlaceOverlay<GuideFullScreenPanel>();
        stepOverlays.Add(overlay.Node);
        GuideFullScreenPanel_ = overlay;
        yield return Wait.For(overlay.Init(step["GuideText"].Value, step["Params"]["RuntimeImage"].Value));
        DestroyStepOverlay(overlay.Node);
        AdvanceIfCurrent(guide, step);
    }

    IEnumerator<Wait> Talking(string guide, JSONNode step)
    {
        var talk = TalkBox.Instance;
        talk.TalkFromDialogueScriptInfo(step["Params"].AsArray);
        yield return Wait.For(talk.StartTalkRoutine());
        AdvanceIfCurrent(guide, step);
    }

    /// <summary>Opens the popup that the step names; its closing moves the guide on, unless it moved on at the opening.</summary>
    public void CreatePopup(JSONNode step)
    {
        var guide = step["GuideIndex"].Value;
        var p = step["Params"];
        var touchToClose = !p.ContainsKey("TouchToClose") || p["TouchToClose"].AsInt != 0;
        var immediately = p["StartNextGuideSubImmediately"].AsBool;
        var frame = new PopupCreateData(
            touchToClose ? POPUPWINDOW_CLOSETYPE.WHOLE_SCREEN : POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON,
            OnClosed,
            UseIgnoreLockedUILayer_ForCloseButton: true
        )
        {
            ShowTitle = !touchToClose,
        };
        if (BattleScreen is { } battle)
        {
            _previousAutoMode = battle.AutoMode.Value;
            battle.AutoMode.Value = false;
        }
        if (immediately)
            StartNextGuideSub(guide, 0);
        DialogManager.Instance.CreatePopup(p["PrefabName"].Value, p["Title"].Value, [p], frame, bTemplate: true);

        void OnClosed()
        {
            if (BattleScreen is { } battle)
                battle.AutoMode.Value = _previousAutoMode;
            if (!immediately)
                AdvanceIfCurrent(guide, step);
        }
    }

    public void StartWaitEvent(JSONNode step) => PutMessage(step);

    /// <summary>A bubble that fades by itself; a wait step keeps it until its event comes.</summary>
    public void PutMessage(JSONNode step)
    {
        var overlay = PlaceOverlay<GuideWaitEventPanel>();
        overlay.Init(step["GuideText"].Value);
        _uiObject = overlay.Node;
    }

    static void ScrollCampaignGameList(JSONNode p)
    {
        if (!CampaignPanel.IsCreated() || CampaignPanel.Instance is not { IsEnabled: true, Node.IsLive: true } campaign)
            return;
        if (Enum.TryParse<CampaignDifficulty>(p["CampaignDifficulty"].Value, out var difficulty))
            campaign.Select(p["Act"].AsInt, difficulty, p["Step"].AsInt - 1, null);
    }

    /// <summary>Lays an overlay over the whole canvas, above all that is there.</summary>
    static T PlaceOverlay<T>()
        where T : GuideParentPanel, new()
    {
        var node = Make<T>().Fill();
        if (UICanvas._Canvas is { } canvas)
            canvas.Node.AddChild(node);
        else
            Scenes.Main.Add(node);
        SetCanvasOverrideSorting(node, true);
        return node.Get<T>()!;
    }

    /// <summary>Stays sharp above the blur that a popup spreads beneath itself.</summary>
    static void FollowBlur(Node overlay) =>
        DialogManager.Instance.SetExcludeBlurOnEnable(overlay, Layer.UI, recursive: true);
}
