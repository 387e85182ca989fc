namespace Verdanel.Client.UI;

/// <summary>An announcement to the whole world, near the top of the screen.</summary>
public sealed class RollingNotice : PassingNotice
{
    public void Init(string message, RollingNoticeCreateData? createData = null) =>
        Show(message, (createData ?? new()).Duration);

    protected override Node Layout() =>
        // Between the player's card and the buttons at the right, in every window; a long one shrinks to a line.
        Band(Icon(Symbol.Horn, 32), Label(out Message).Outlined().Colored(Palette.Highlight).Shrinking().Grow())
            .Width(600)
            .At(Anchor.Top, TitleBarHeight + Space.Large);

    public sealed record RollingNoticeCreateData(float Duration = 5);
}
