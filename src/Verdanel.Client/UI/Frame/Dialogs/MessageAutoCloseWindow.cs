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

    /// <summary>
    /// Hangs the tip under a card of the screen, no wider than it, for a screen whose middle holds what the press was
    /// about: so the tip lies over none of it.
    /// </summary>
    public void HangUnder(Node card)
    {
        var box = Node.Box;
        var room = card.Box.Bounds;
        box.MaxSize = box.MaxSize with { X = room.Width };
        box.LayOutNow();
        // The tip grows from its middle as it eases in, so its middle is where it stands.
        var middle = box.Bounds.Center;
        var wanted = new Vector2(room.Center.X, room.Bottom - Space.Small - box.Size.Y / 2);
        box.AnchoredPosition += wanted - middle;
    }

    public sealed record MessageAutoCloseWindowCreateData(float Duration = 2);
}
