namespace Verdanel.Client.UI;

/// <summary>A tip across the middle of the screen.</summary>
public sealed class MessageAutoCloseWindow : PassingNotice
{
    public void Init(string message, MessageAutoCloseWindowCreateData? createData = null) =>
        Show(message, (createData ?? new()).Duration);

    protected override Node Layout() =>
        Band(Label(out Message, size: TextSize.Large).Bold().Outlined().Centered().Grow())
            .Width(900)
            .MinHeight(72)
            .At(Anchor.Center, 0, 90);

    public sealed record MessageAutoCloseWindowCreateData(float Duration = 2);
}
