namespace Verdanel.Client.UI;

/// <summary>An explanation that dims all but a few things, and that an account sees until its first tap.</summary>
public sealed class OneTimeNotice : Component
{
    public const int AlphaCoverSortingOrder = 0;
    public const int FocusGoSortingOrder = 1;
    public const int HidingGoSortingOrder = 2;

    const float FadeSeconds = 0.2f;

    /// <summary>Each focused node, with what puts it back as it was.</summary>
    readonly Dictionary<Node, Action> focusedObjects = [];
    readonly Dictionary<Graphic, float> backupedGraphicAlphas = [];
    ExtendButton cover = null!;
    bool finished;

    public string UniqueKey { get; set; } = "";

    /// <summary>Empty, or the versions that show it, separated by "/".</summary>
    public string BundleVersions { get; set; } = "";

    /// <summary>Empty, or the name of the one world that shows it.</summary>
    public string WorldType { get; set; } = "";

    /// <summary>Buttons that come above the cover as soon as they exist.</summary>
    public string[] FocusButtonGuideTags { get; set; } = [];

    public Node[] FocusObjects { get; set; } = [];

    /// <summary>What the orders above count from: 0 on a panel, the window's own order inside a popup.</summary>
    public int BaseSortingOrder { get; set; }

    /// <summary>The explanations, which come and go with the notice.</summary>
    public Node[] HidingObjects { get; set; } = [];

    bool Applies =>
        (BundleVersions.Length == 0 || BundleVersions.Split('/').Contains(GlobalVariable.BinaryVersionFromLocal))
        && (WorldType.Length == 0 || WorldType == HTTPNetworkManager.WorldType.ToString());

    public static string GetUniqueKey(string uniqueKey) => "OneTimeNotice_" + uniqueKey;

    /// <summary>For the owning screen to call each time that it is shown.</summary>
    public void Init()
    {
        finished = false;
        if (Applies)
            Node.IsActive = true;
        else
            Finish();
    }

    /// <summary>Brings a node above the cover. A button then looks enabled, even if it is not.</summary>
    public void Focus(Node go, int sortingOrder)
    {
        if (focusedObjects.ContainsKey(go))
            return;
        var ownOrder = go.Box.SortOrder;
        focusedObjects[go] = () => go.Box.SortOrder = ownOrder;
        (go.IsActive, go.Box.SortOrder) = (true, BaseSortingOrder + sortingOrder);
        if (go.Get<ExtendButton>() is not { } button)
            return;

        var tints = button.Tints;
        focusedObjects[go] += () => Retint(button, tints);
        Retint(button, tints is null ? null : tints with { Disabled = Color.White });
        foreach (var graphic in button.Graphics)
        {
            backupedGraphicAlphas.TryAdd(graphic, graphic.Alpha);
            graphic.Alpha = 1;
        }
    }

    public void ResetFocusHideObject()
    {
        foreach (var (_, restore) in focusedObjects.Where(focused => focused.Key.Exists()))
            restore();
        foreach (var (graphic, alpha) in backupedGraphicAlphas)
            graphic.Alpha = alpha;
        focusedObjects.Clear();
        backupedGraphicAlphas.Clear();
        foreach (var explanation in HidingObjects)
            explanation.IsActive = false;
        finished = true;
    }

    protected override Node Layout() => Dimmer().AsButton(Dismiss).Wire(out cover).Hidden();

    protected override void Assemble() => cover.Tints = null;

    protected override void OnEnabled()
    {
        if (MyAccountInfo.Instance.GetBool(GetUniqueKey(UniqueKey)))
        {
            Finish();
            return;
        }
        Node.SortedAt(BaseSortingOrder + AlphaCoverSortingOrder);
        foreach (var element in FocusObjects)
            Focus(element, FocusGoSortingOrder);
        foreach (var explanation in HidingObjects)
            Focus(explanation, HidingGoSortingOrder);
    }

    protected override void OnUpdate()
    {
        if (finished)
            return;
        foreach (var tag in FocusButtonGuideTags)
        {
            if (
                Guide.GuideManager.InstanceOrNull?.GetActiveButtons().GetValueOrDefault(tag) is { } button
                && button.Exists()
            )
                Focus(button, FocusGoSortingOrder);
        }
    }

    static void Retint(ExtendButton button, ControlTints? tints)
    {
        button.Tints = tints;
        if (tints is not null)
            button.ColorTween(tints[button.State], instant: true);
    }

    void Dismiss()
    {
        MyAccountInfo.Instance.SetBool(GetUniqueKey(UniqueKey), true);
        ResetFocusHideObject();
        Tween.Value(Node, 1, 0, FadeSeconds, alpha => Node.Faded(alpha)).Then(() => Node.Hidden().Faded(1));
    }

    void Finish()
    {
        Node.IsActive = false;
        ResetFocusHideObject();
    }
}
