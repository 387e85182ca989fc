using static Verdanel.Client.Core.MyEnum.POPUPWINDOW_CLOSETYPE;

namespace Verdanel.Client.UI;

/// <summary>The frame around every popup: its title, its light, and the ways to close it.</summary>
public sealed partial class PopupWindow : Component
{
    public const string NamePrefix = "PopupWindow(Clone)_";

    // The tap that opened a popup, or a second one right after it, must not close it.
    const float TapToCloseDelay = 0.2f;

    ExtendButton closeButton = null!;
    Node closeWholeScreenExceptPopup = null!;
    Node closeWholeScreen = null!;
    Node lightEffect = null!;
    CustomText topLine = null!;
    Node dialog = null!;
    CustomText title = null!;
    Node panelRoot = null!;
    Node panelContents = null!;
    Node bottomRoom = null!;
    Node bottom = null!;
    Node bottomTextWholeScreenClose = null!;
    Node bottomTextWholeScreenExceptPopupClose = null!;

    Node? panelObject;
    PopupCreateData popupCreateData = new();
    bool isTemplateObject;
    IDisposable? arming;

    /// <summary>Where the frame stands on the canvas; nothing until it comes into view.</summary>
    public Rect? FrameBounds => dialog.IsLive ? panelRoot.Box.Bounds : null;

    /// <summary>Where the close button on the frame's corner stands on the canvas, while it is shown.</summary>
    public Rect? CloseBounds => dialog.IsLive && closeButton.Node.IsLive ? closeButton.Node.Box.Bounds : null;

    /// <summary>False for the first two frames, while the content lies apart.</summary>
    public bool HoldsContent => panelObject?.Parent == panelContents;

    /// <summary>Titles the frame anew, for a popup that learns its title from what it shows.</summary>
    public void SetTitle(string text)
    {
        title.SetText(text);
        title.Node.Parent!.IsActive = popupCreateData.ShowTitle && text.Length > 0;
        FitTopToTitle();
    }

    // A frame without its title ribbon keeps no room for it above its content: its top edge is as wide as its sides.
    // A frame with one is wide enough that the ribbon's tails end inside its gilded corners and clear of its close.
    void FitTopToTitle()
    {
        var frame = panelRoot.Require<LayoutGroup>();
        var ribbon = title.Node.Parent!;
        frame.Padding = frame.Padding with { Top = ribbon.IsActive ? TitledTop : frame.Padding.Left };
        var least = ribbon.IsActive ? ribbon.Box.PreferredSize.X + 2 * RibbonClearance : 0;
        panelRoot.Box.MinSize = panelRoot.Box.MinSize with { X = MathF.Max(FrameLeastWidth, least) };
    }

    const float TitledTop = 40;

    /// <summary>The least width of every popup's frame.</summary>
    public const float FrameLeastWidth = 380;

    /// <summary>How far in from the frame's sides a title ribbon ends: past the corners and the close on one.</summary>
    public const float RibbonClearance = 44;

    public void Init(string title, Node panelObj, PopupCreateData? createData, bool bTemplateObject)
    {
        (panelObject, isTemplateObject) = (panelObj, bTemplateObject);
        var settings = popupCreateData = createData ?? new();
        topLine.Value = settings.TopLineText ?? "";
        topLine.SetActive(topLine.Value.Length > 0);
        SetLightEffect(settings.ShowLightEffect);
        this.title.Value = title;
        this.title.Node.Parent!.IsActive = settings.ShowTitle && title.Length > 0;
        FitTopToTitle();
        panelRoot.Require<Image>().IsEnabled = settings.ShowBackground;

        var layer = settings.UseIgnoreLockedUILayer_ForCloseButton ? MyEnum.Layer.IgnoreLockedUI : MyEnum.Layer.UI;
        foreach (var control in new[] { closeButton.Node, closeWholeScreen, closeWholeScreenExceptPopup })
            control.SetLayer(layer, recursive: true);
        RecalculateRectTransform();
    }

    public void RecalculateRectTransform() => StartRoutine(CalculateRectTransform(popupCreateData.CloseType));

    public void SetCloseStatus(MyEnum.POPUPWINDOW_CLOSETYPE closeType)
    {
        closeButton.SetActive(closeType == CLOSE_BUTTON);
        closeWholeScreen.IsActive = closeWholeScreenExceptPopup.IsActive = bottom.IsActive = false;
        arming?.Dispose();
        if (ClosesByTap(closeType))
            arming = Timers.AfterReal(TapToCloseDelay).Watch(() => ArmTapToClose(closeType)).WhileEnabled(this);
    }

    public void OnClickCloseButton() =>
        DialogManager.Instance.DestroyPopupWindow(this, popupCreateData.OnCloseCallback);

    public void CloseManually() => OnClickCloseButton();

    /// <summary>A tap on one of the areas that close the popup.</summary>
    public void OnClick()
    {
        if (!closeButton.Node.IsActive)
            OnClickCloseButton();
    }

    public void SetOnCloseCallback(Action? onCloseCallback) => popupCreateData.OnCloseCallback = onCloseCallback;

    public Action? GetOnCloseCallback() => popupCreateData.OnCloseCallback;

    public void SetLightEffect(bool active) => lightEffect.IsActive = active;

    /// <summary>
    /// Hides the frame and what it holds while a popup over it stands in for it, so that nothing of it shows round the
    /// other's edges; both stay alive, and the dim stays.
    /// </summary>
    public void Conceal(bool concealed)
    {
        dialog.Faded(concealed ? 0 : 1);
        lightEffect.Faded(concealed ? 0 : LightAlpha);
    }

    /// <summary>How strongly a rewarding popup's light shines behind it.</summary>
    const float LightAlpha = 0.55f;

    /// <summary>Whether <see cref="Conceal"/> hides the frame.</summary>
    public bool IsConcealed => dialog.Get<GroupAlpha>() is { Alpha: 0 };

    public Node? GetPanelObject() => panelObject;

    public bool IsTemplateObject() => isTemplateObject;

    /// <summary>Puts a copy of an effect above the dialog, tells it of the popup, and plays its first clip.</summary>
    public static void LoadedTopLineEffect(Template effect, Node parent, PopupBase popup)
    {
        var copy = effect.Spawn(parent);
        (copy.IsActive, copy.LocalPosition) = (true, Vector3.Zero);
        copy.Send("Init", popup);
        if (copy.Get<ClipPlayer>() is { Clips: [var first, ..] } player)
            player.Play(first.Name);
    }

    protected override void OnDestroyed()
    {
        if (panelObject.Exists() && panelObject.Parent is null)
            panelObject.DestroyNow();
        Developer.Log(VDL_LOG.DEBUG, () => $"{Node.Name} is destroyed");
    }

    static bool ClosesByTap(MyEnum.POPUPWINDOW_CLOSETYPE closeType) =>
        closeType is WHOLE_SCREEN or WHOLE_SCREEN_EXCEPT_POPUP;

    IEnumerator<Wait> CalculateRectTransform(MyEnum.POPUPWINDOW_CLOSETYPE closeType)
    {
        yield return Wait.Frames(2);
        if (!panelObject.Exists())
        {
            Log.Error($"Error : PopupWindow {Node.Name}, _panelObject is null, in CalculateRectTransform()");
            CloseManually();
            yield break;
        }

        panelContents.AddChild(panelObject).LocalScale = Vector3.One;
        PopupRows.CentreIconRows(panelObject);
        bottomRoom.IsActive = closeType != CLOSE_BUTTON;
        var below = ClosesByTap(closeType) ? bottomRoom.Box.Height : 0;
        var above = topLine.Node.IsActive ? topLine.Box.Height : 0;
        dialog.Box.AnchoredPosition =
            new Vector2(popupCreateData.AddWidth, below + above + popupCreateData.AddHeight) / -2;
        if (popupCreateData.EnableBackgroundBlur)
            dialog.SetLayer(MyEnum.Layer.ExcludeBlur, recursive: false);
        SetCloseStatus(closeType);
        dialog.IsActive = true;
    }

    void ArmTapToClose(MyEnum.POPUPWINDOW_CLOSETYPE closeType)
    {
        var anywhere = closeType == WHOLE_SCREEN;
        bottom.IsActive = true;
        closeWholeScreen.IsActive = bottomTextWholeScreenClose.IsActive = anywhere;
        closeWholeScreenExceptPopup.IsActive = bottomTextWholeScreenExceptPopupClose.IsActive = !anywhere;
    }
}
