namespace Verdanel.Client.UI;

/// <summary>An announcement to the whole world, on the top bar.</summary>
public sealed class RollingNotice : PassingNotice
{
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

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Lobby.UserInfoBarPanel.InstanceOrNull?.LieOverCurrencies(true);
    }

    protected override void OnDisabled() => Lobby.UserInfoBarPanel.InstanceOrNull?.LieOverCurrencies(false);

    public sealed record RollingNoticeCreateData(float Duration = 5);
}
