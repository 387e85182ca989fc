using Verdanel.Client.Lobby;

namespace Verdanel.Client.Guide;

/// <summary>Opens tooltips beside what they explain, and closes each when a press lands where it does not want one.</summary>
public static class TooltipManager
{
    static readonly List<TooltipParent> Open = [];

    static TooltipManager() => StaticState.OnReset(Forget);

    public static IReadOnlyList<TooltipParent> Tooltips => Open;

    public static TooltipNavigationMenu DisplayTooltipNavigationMenu(Node trigger, bool vertical) =>
        Display<TooltipNavigationMenu>(trigger, vertical);

    public static TooltipServerClock DisplayTooltipServerClock(Node trigger, bool vertical) =>
        Display<TooltipServerClock>(trigger, vertical);

    public static void DisplayTooltipGooglePlayGames(Node trigger, bool vertical) =>
        NotYet.Screen("game services: leaderboards and achievements");

    public static void RemoveTooltip(TooltipParent tooltip)
    {
        Open.Remove(tooltip);
        if (tooltip.Exists())
            tooltip.Node.Destroy();
        Listen(Open.Count > 0);
    }

    /// <summary>The back key closes every tooltip at once; it answers whether there was one.</summary>
    public static bool RemoveAllTooltip()
    {
        var any = Open.Count > 0;
        foreach (var tooltip in Open.ToList())
            RemoveTooltip(tooltip);
        return any;
    }

    static T Display<T>(Node trigger, bool vertical)
        where T : TooltipParent, new()
    {
        var tooltip = Make<T>();
        var canvas = UICanvas._Canvas!.Node;
        canvas.AddChild(tooltip);
        DialogManager.Instance.SetSortingLayerAsTopMost(tooltip);
        tooltip.Box.LayOutNow();
        PlaceBeside(tooltip, trigger, vertical);
        var component = tooltip.Get<T>()!;
        Open.Add(component);
        Listen(true);
        return component;
    }

    /// <summary>Under or over the trigger when vertical, else left or right of it: on the side that has room.</summary>
    static void PlaceBeside(Node tooltip, Node trigger, bool vertical)
    {
        trigger.Box.LayOutNow();
        var (around, size, half) = (trigger.Box.Bounds, tooltip.Box.Size, Screen.CanvasSize / 2);
        var center = new Vector2(around.X + around.Width / 2, around.Y + around.Height / 2);
        var position = vertical
            ? new Vector2(
                center.X,
                around.Bottom - size.Y / 2 > -half.Y ? around.Bottom - size.Y / 2 : around.Top + size.Y / 2
            )
            : new Vector2(
                around.Right + size.X / 2 < half.X ? around.Right + size.X / 2 : around.Left - size.X / 2,
                center.Y
            );
        tooltip.Box.AnchoredPosition = Vector2.Clamp(position, -half + size / 2, half - size / 2);
    }

    static void Listen(bool listen)
    {
        CustomStandaloneInputModule.PointerPressHandler -= OnPointerPress;
        CustomTouchInputModule.PointerPressHandler -= OnPointerPress;
        if (!listen)
            return;
        CustomStandaloneInputModule.PointerPressHandler += OnPointerPress;
        CustomTouchInputModule.PointerPressHandler += OnPointerPress;
    }

    static void OnPointerPress(Vector2 position, bool press)
    {
        if (!press)
            return;
        foreach (var tooltip in Open.ToList())
            if (!tooltip.Exists() || tooltip.CanDestroy(position))
                RemoveTooltip(tooltip);
    }

    static void Forget()
    {
        Open.Clear();
        Listen(false);
    }
}
