namespace Verdanel.Client.UI;

/// <summary>A tip in the upper middle of the screen.</summary>
public sealed class MessageAutoCloseWindow : PassingNotice
{
    public void Init(string message, MessageAutoCloseWindowCreateData? createData = null) =>
        Show(message, (createData ?? new()).Duration);

    // A card fitted to its words, above the middle: in the lobby that is the sky between the quest's card and the
    // places' signs, and on other screens it stays clear of the foot's buttons that the player has just pressed.
    protected override Node Layout() =>
        TooltipFrame(Label(out Message, size: TextSize.Large).Bold().Centered().Wrapping())
            .Pad(Space.Large, Space.Medium)
            .MaxWidth(900)
            .At(Anchor.Center, 0, 180);

    public sealed record MessageAutoCloseWindowCreateData(float Duration = 2);
}
