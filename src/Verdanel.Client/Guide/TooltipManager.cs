using Verdanel.Client.Battle;

namespace Verdanel.Client.Guide;

/// <summary>Opens tooltips beside what they explain, one at a time, and closes them at the next touch elsewhere.</summary>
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
            closing ??= Pointer.Pressed.Add(_ => RemoveAll());
        });
        return tooltip;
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
