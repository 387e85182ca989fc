using Verdanel.Client.Battle;
using Verdanel.Client.Lobby;

namespace Verdanel.Client.Guide;

/// <summary>
/// Opens tooltips beside what they explain and closes them at the next touch elsewhere, each as its
/// <see cref="TooltipParent.CanDestroy(Vector2)"/> decides. The back key closes them all.
/// </summary>
public static class TooltipManager
{
    const float Gap = 8;

    static readonly List<TooltipParent> shown = [];
    static IDisposable? released;
    static IDisposable? closing;

    static TooltipManager() =>
        StaticState.OnReset(() =>
        {
            shown.Clear();
            (released, closing) = (null, null);
        });

    public static IReadOnlyList<TooltipParent> Shown => shown;

    /// <summary>The buffs of a unit in battle, beside what was held; above or below it if vertical.</summary>
    public static TooltipInGameBuffs DisplayTooltipInGameBuffs(Hero hero, Node trigger, bool vertical)
    {
        RemoveAll();
        var tooltip = TemplateOf<TooltipInGameBuffs>().Spawn(ParentOf(trigger));
        shown.Add(tooltip);
        tooltip.Init(hero);
        Place(tooltip.Node.Box, trigger.Box.Bounds, vertical);
        // The press that opened it is still down; the next one closes it.
        StopClosing();
        released = Pointer.Released.Add(_ =>
        {
            released?.Dispose();
            closing ??= Pointer.Pressed.Add(pointer => CloseAt(pointer.Position));
        });
        return tooltip;
    }

    /// <summary>The secondary menu under the top bar's menu icon, which stays open while it is pressed.</summary>
    public static TooltipNavigationMenu DisplayTooltipNavigationMenu(Node trigger, bool vertical) =>
        Display<TooltipNavigationMenu>(trigger, vertical);

    /// <summary>The server's clock, beside an entry of a menu that stays open under it.</summary>
    public static TooltipServerClock DisplayTooltipServerClock(Node trigger, bool vertical) =>
        Display<TooltipServerClock>(trigger, vertical);

    /// <summary>The ways into the game services, beside the portrait's button for them.</summary>
    public static TooltipGooglePlayGames DisplayTooltipGooglePlayGames(Node trigger, bool vertical) =>
        Display<TooltipGooglePlayGames>(trigger, vertical);

    /// <summary>Closes every tooltip at once, as the back key and a change of scene do; answers whether there was one.</summary>
    public static bool RemoveAllTooltip()
    {
        var any = shown.Count > 0;
        foreach (var tooltip in shown.ToList())
            RemoveTooltip(tooltip);
        return any;
    }

    public static void RemoveTooltip(TooltipParent tooltip)
    {
        shown.Remove(tooltip);
        if (tooltip.Exists())
            tooltip.Node.Destroy();
        if (shown.Count == 0)
            StopClosing();
    }

    public static void RemoveAll()
    {
        foreach (var tooltip in shown.ToList())
            if (tooltip.CanDestroy())
                RemoveTooltip(tooltip);
    }

    /// <summary>Opens beside the others, which stay; a press closes each that lets it.</summary>
    static T Display<T>(Node trigger, bool vertical)
        where T : TooltipParent, new()
    {
        var node = ParentOf(trigger).AddChild(Make<T>());
        DialogManager.Instance.SetSortingLayerAsTopMost(node);
        var tooltip = node.Get<T>()!;
        shown.Add(tooltip);
        Place(node.Box, trigger.Box.Bounds, vertical);
        closing ??= Pointer.Pressed.Add(pointer => CloseAt(pointer.Position));
        return tooltip;
    }

    static void CloseAt(Vector2 pressPosition)
    {
        foreach (var tooltip in shown.ToList())
            if (!tooltip.Exists() || tooltip.CanDestroy(pressPosition))
                RemoveTooltip(tooltip);
    }

    static void StopClosing()
    {
        released?.Dispose();
        closing?.Dispose();
        (released, closing) = (null, null);
    }

    static Node ParentOf(Node trigger) => UICanvas._Canvas is { } canvas ? canvas.Node : trigger.Root;

    /// <summary>Beside the trigger on the side with more room; the canvas's middle is its origin.</summary>
    static void Place(Box tooltip, Rect trigger, bool vertical)
    {
        tooltip.AnchorTo(Anchor.Center);
        tooltip.LayOutNow();
        var size = tooltip.Size;
        var half = Screen.CanvasSize / 2;
        var centre = trigger.Center;
        Vector2 at = vertical
            ? new(centre.X, centre.Y > 0 ? trigger.Bottom - Gap - size.Y / 2 : trigger.Top + Gap + size.Y / 2)
            : new(centre.X > 0 ? trigger.Left - Gap - size.X / 2 : trigger.Right + Gap + size.X / 2, centre.Y);
        tooltip.AnchoredPosition = Vector2.Clamp(at, -half + size / 2, half - size / 2);
    }
}
