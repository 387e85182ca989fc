namespace Verdanel.Client.UI;

/// <summary>An announcement to the whole world, near the top of the screen.</summary>
public sealed class RollingNotice : PassingNotice
{
    public void Init(string message, RollingNoticeCreateData? createData = null) =>
        Show(message, (createData ?? new()).Duration);

    protected override Node Layout() =>
        Band(Icon(Symbol.Horn, 32), Label(out Message).Outlined().Colored(Palette.Highlight))
            .Width(1080)
            .At(Anchor.Top, TitleBarHeight + Space.Large);

    public sealed record RollingNoticeCreateData(float Duration = 5);
}
