namespace Verdanel.Client.Guide;

/// <summary>
/// Opens tooltips beside what they explain, above everything else, and closes each at the next press that its
/// <see cref="TooltipParent.CanDestroy(Vector2)"/> lets close it. The back key and a change of scene close them all.
/// </summary>
public static partial class TooltipManager
{
    static readonly List<TooltipParent> _tooltipList = [];
    static readonly Dictionary<Type, Template> templates = [];
    static IDisposable? pressing;

    static TooltipManager() =>
        StaticState.OnReset(() =>
        {
            _tooltipList.Clear();
            templates.Clear();
            pressing = null;
        });

    /// <summary>The open tooltips, in the order they were shown; one may have been destroyed meanwhile.</summary>
    public static IReadOnlyList<TooltipParent> Shown => _tooltipList;

    /// <summary>The template of a kind, which plays its opening and closing.</summary>
    public static Template<T> TemplateOf<T>()
        where T : TooltipParent, new()
    {
        if (!templates.TryGetValue(typeof(T), out var template))
            templates[typeof(T)] = template = new Template<T>(
                typeof(T).Name,
                () =>
                {
                    var node = Make<T>();
                    PopupAnimation.AddTo(node);
                    return node;
                }
            );
        return (Template<T>)template;
    }

    /// <summary>Shows a copy of any tooltip's template beside the trigger and hands it over unfilled.</summary>
    public static T DisplayTooltip<T>(Template<T> tooltipTemplate, Node trigger, bool vertical)
        where T : TooltipParent => DisplayTooltip(tooltipTemplate, trigger, vertical, _ => { }, Vector2.Zero);

    /// <summary>
    /// Shows a copy of a tooltip's template filled first, so that it is placed at the size its content gives it, beside
    /// the trigger and moved by the offset.
    /// </summary>
    public static T DisplayTooltip<T>(
        Template<T> tooltipTemplate,
        Node trigger,
        bool vertical,
        Action<T> fill,
        Vector2 offset
    )
        where T : TooltipParent
    {
        var tooltip = tooltipTemplate.Spawn(ParentOf(trigger));
        tooltip.Node.IsActive = true;
        _tooltipList.Add(tooltip);
        fill(tooltip);
        LocateToProperPosition(trigger, tooltip.Node, vertical, offset.X, offset.Y);
        PrivateShowTooltip(tooltip);
        return tooltip;
    }

    public static bool IsExistTooltipType(MyEnum.TooltipType tooltipType) =>
        _tooltipList.Exists(tooltip => tooltip.Exists() && tooltip.TooltipType == tooltipType);

    /// <summary>Closes every tooltip at once, as the back key and a change of scene do; answers whether any was listed.</summary>
    public static bool RemoveAllTooltip()
    {
        var any = false;
        while (_tooltipList.Count > 0)
        {
            var first = _tooltipList[0];
            _tooltipList.RemoveAt(0);
            if (first.Exists())
                first.Destroy();
            any = true;
        }
        StopListening();
        return any;
    }

    public static void RemoveTooltip(TooltipParent tooltip)
    {
        for (var i = _tooltipList.Count - 1; i >= 0; i--)
            if (_tooltipList[i] == tooltip)
            {
                _tooltipList.RemoveAt(i);
                if (tooltip.Exists())
                    tooltip.Destroy();
            }
        if (_tooltipList.Count == 0)
            StopListening();
    }

    /// <summary>
    /// Places <paramref name="go"/> beside the trigger inside the safe area: above or below it when vertical, else to
    /// its side, moved by the offset. It keeps sharp while the screen is blurred, until it is next disabled.
    /// </summary>
    public static void LocateToProperPosition(Node trigger, Node go, bool vertical, float posx, float posy) =>
        LocateBeside(trigger.Box.Bounds, go, vertical, posx, posy);

    /// <summary>The same beside a rectangle of the canvas, such as a trigger with the buttons around it.</summary>
    public static void LocateBeside(Rect bounds, Node go, bool vertical, float posx, float posy)
    {
        DialogManager.Instance.SetExcludeBlurOnEnable(go, MyEnum.Layer.UI, true);
        go.Box.LayOutNow();
        go.Box.LayOutNow();
        var (whole, safe) = (ScreenMeasures.Whole, ScreenMeasures.Safe);
        var size = go.Box.Size * Scale(go);
        var corner = TooltipPlacement.Locate(
            ToFrame(bounds.Center, whole),
            bounds.Size,
            size,
            vertical,
            new(posx, posy),
            safe
        );
        PutTopLeft(go, FromFrame(corner, whole));
    }

    /// <summary>A canvas point, which counts from the middle, in the frame that counts from the upper left corner.</summary>
    public static Vector2 ToFrame(Vector2 canvasPoint, Vector2 whole) =>
        canvasPoint + new Vector2(whole.X, -whole.Y) / 2;

    public static Vector2 FromFrame(Vector2 framePoint, Vector2 whole) =>
        framePoint - new Vector2(whole.X, -whole.Y) / 2;

    /// <summary>Offers the press to every open tooltip; each that agrees closes.</summary>
    public static void OnPointerPress(Vector2 v, bool press)
    {
        if (!press)
            return;
        // An entry is asked once; the list is read again after each drop.
        for (var i = 0; i < _tooltipList.Count; )
        {
            var tooltip = _tooltipList[i];
            if (!tooltip.Exists())
                _tooltipList.RemoveAt(i);
            else if (tooltip.CanDestroy(v))
            {
                _tooltipList.RemoveAt(i);
                tooltip.Destroy();
            }
            else
                i++;
        }
        if (_tooltipList.Count == 0)
            StopListening();
    }

    static Node ParentOf(Node trigger) =>
        UICanvas._Canvas is { } canvas && canvas.Exists() ? canvas.Node : trigger.Root;

    /// <summary>Makes the kind's tooltip, lists it, fills it, places it and raises it.</summary>
    static T Show<T>(Node trigger, bool vertical, Action<T> fill, Rect? beside = null)
        where T : TooltipParent, new()
    {
        var tooltip = TemplateOf<T>().Spawn(ParentOf(trigger));
        _tooltipList.Add(tooltip);
        fill(tooltip);
        LocateBeside(beside ?? trigger.Box.Bounds, tooltip.Node, vertical, 0, 0);
        PrivateShowTooltip(tooltip);
        return tooltip;
    }

    /// <summary>Above everything, and started again with its final place and layer.</summary>
    static void PrivateShowTooltip(TooltipParent tooltip)
    {
        var node = tooltip.Node;
        DialogManager.Instance.SetSortingLayerAsTopMost(node);
        node.IsActive = false;
        node.IsActive = true;
        // Without its clips a tooltip could never close.
        (node.Get<PopupAnimation>() ?? PopupAnimation.AddTo(node)).SetActive(true);
        pressing ??= Pointer.Pressed.Add(pointer => OnPointerPress(pointer.Position, true));
    }

    static void StopListening()
    {
        pressing?.Dispose();
        pressing = null;
    }

    static Vector2 Scale(Node node) => new(node.LocalScale.X, node.LocalScale.Y);

    /// <summary>Whatever its pivot was, it is now in its middle, which lies half its size from the corner.</summary>
    static void PutTopLeft(Node go, Vector2 topLeft)
    {
        var size = go.Box.Size * Scale(go);
        go.Box.AnchorTo(Anchor.Center);
        go.Box.AnchoredPosition = topLeft + new Vector2(size.X, -size.Y) / 2 - go.Parent!.Box.Bounds.Center;
    }
}
