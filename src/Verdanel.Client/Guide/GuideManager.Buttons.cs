using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guide;

// The tagged buttons, the one that is locked, and what may be pressed while it is.
partial class GuideManager
{
    public IReadOnlyDictionary<string, Node> GetActiveButtons() => _activeBtns;

    /// <summary>
    /// A button that is gone counts as none, or its lock would hold the input for good; one that is hidden with its
    /// screen cannot be pressed, so it holds no lock meanwhile.
    /// </summary>
    public bool IsButtonLocked() => LockedButton is { IsLive: true };

    public bool IsButtonFocused() => FocusedButton is not null;

    public Node? GetLockedButton() => LockedButton;

    Node? LockedButton => lockedBtn.Exists() ? lockedBtn : lockedBtn = null;

    Node? FocusedButton => focusedBtn.Exists() ? focusedBtn : focusedBtn = null;

    /// <summary>The tag now names this button; a step that waits for it may act.</summary>
    public void OnButtonEnabled(string tag, Node button)
    {
        _activeBtns[tag] = button;
        if (StartGuideSub(nameof(GuideTreatType.LockButton), "", 0) == 0)
            StartGuideSub(nameof(GuideTreatType.FocusButton), "", 0);
    }

    /// <summary>Forgets the tag only if it still names this very button.</summary>
    public void OnButtonDisabled(string tag, Node button)
    {
        if (_activeBtns.TryGetValue(tag, out var registered) && registered == button)
            _activeBtns.Remove(tag);
    }

    /// <summary>Told of a tagged button's click before its own handlers run, so that the guide moves on first.</summary>
    public void OnButtonClicked(Node button)
    {
        DestroyFocusedButton();
        if (button != LockedButton)
            return;
        foreach (var (guide, step) in _ongoingGuideSub)
            if (step["TreatType"].Value == nameof(GuideTreatType.LockButton))
            {
                DestroyLockedButton();
                StartNextGuideSub(guide, 0);
                if (BattleScreen is { } battle)
                    battle.AutoMode.Value = _previousAutoMode;
                return;
            }
    }

    /// <summary>While a button is locked: that button, what lies within it, and what stands above every lock.</summary>
    public bool IsClickable(Node? node)
    {
        if (!node.Exists())
            return false;
        if (node.Layer is (int)Layer.IgnoreLockedUI or (int)Layer.ExcludeBlur)
            return true;
        return LockedButton is not { } locked || node.IsWithin(locked);
    }

    /// <summary>A press elsewhere while a button is locked: the lock's overlay shows where to press instead.</summary>
    public void OnPressRefused()
    {
        if (_uiObject.Exists() && _uiObject.Get<GuideLockButtonPanel>() is { } overlay)
            overlay.Beckon();
    }

    /// <summary>Takes the present overlay off the screen, whichever step made it.</summary>
    public void DestroyUiObject()
    {
        if (_uiObject.Exists())
            _uiObject.Destroy();
        _uiObject = null;
    }

    public void DestroyLockedButton()
    {
        if (lockedBtn is null)
            return;
        lockedBtn = null;
        DestroyUiObject();
    }

    public void DestroyFocusedButton()
    {
        if (focusedBtn is null)
            return;
        focusedBtn = null;
        DestroyUiObject();
    }

    /// <summary>The back key presses a shown full-screen overlay's skip button, except in the tutorial's battle.</summary>
    public static bool TrySkipFullScreen()
    {
        if (InstanceOrNull is not { GuideFullScreenPanel_: { } shown } || InTutorialBattle)
            return false;
        shown.SkipButton.Press();
        return true;
    }

    /// <summary>The back key ends a focus, unless a button is locked or the tutorial's battle runs.</summary>
    public static bool TryEndFocus()
    {
        if (InstanceOrNull is not { } guide || !guide.IsButtonFocused() || guide.IsButtonLocked() || InTutorialBattle)
            return false;
        guide.DestroyFocusedButton();
        return true;
    }

    static bool InTutorialBattle =>
        BattleScreen is not null && MyRoomInfo.IsCreated() && MyRoomInfo.Instance.GameMode == GAME_MODE.Tutorial;

    public static void SetCanvasOverrideSorting(Node node, bool overrideSorting) =>
        DialogManager.Instance.SetSortingLayerAsTopMost(node, overrideSorting);
}
