namespace Verdanel.Client.UI;

/// <summary>An announcement to the whole world, on the top bar.</summary>
public sealed class RollingNotice : PassingNotice
{
    // The top bar whose currencies the notice lies over, if one shows.
    Lobby.UserInfoBarPanel? coveredBar;

    public void Init(string message, RollingNoticeCreateData? createData = null) =>
        Show(message, (createData ?? new()).Duration);

    // On the top bar over its currencies, which fade out beneath it, between the player's card and the buttons at the
    // right in every window, so that it covers none of a screen's own words; a long one shrinks to a line.
    protected override Node Layout() =>
        Row(
                Space.Small,
                Icon(Symbol.Horn, 28),
                Label(out Message).Outlined().Colored(Palette.Highlight).Shrinking().Grow()
            )
            .Align(Anchor.Center)
            .Pad(Space.Medium, 0)
            .Skinned(Skin.Pill)
            .Size(600, TitleBarHeight - 2 * Space.Small)
            .At(Anchor.Top, Space.Small);

    // Where no top bar shows, as in a battle, the notice keeps below the strip that such a screen has at its top.
    protected override void OnEnabled()
    {
        base.OnEnabled();
        coveredBar = Lobby.UserInfoBarPanel.InstanceOrNull is { Node.IsLive: true } bar ? bar : null;
        if (coveredBar is null)
        {
            Node.Box.AnchoredPosition = new(0, -(TitleBarHeight + Space.Large));
            return;
        }
        coveredBar.LieOverCurrencies(true);
        KeepClearOf(coveredBar);
    }

    // A screen whose bar has shortcuts beside its buttons (the guild hall's shop) leaves less room at the right: the
    // notice's right end stops short of the first of them, and its words shrink to fit.
    void KeepClearOf(Lobby.UserInfoBarPanel bar)
    {
        if (bar.ButtonsLeft() is not { } buttons)
            return;
        var box = Node.Box;
        box.LayOutNow();
        // Measured without the notice's own scale, which is still easing in.
        var at = Node.LocalPosition;
        var right = Node.Parent!.ToWorld(new Vector3(at.X + box.Rect.Right, at.Y, 0)).X;
        var over = right - (buttons - Space.Small);
        if (over <= 0)
            return;
        box.Width -= over;
        box.AnchoredPosition -= new Vector2(over / 2, 0);
    }

    protected override void OnDisabled()
    {
        if (coveredBar is not null)
            coveredBar.LieOverCurrencies(false);
    }

    public sealed record RollingNoticeCreateData(float Duration = 5);
}
