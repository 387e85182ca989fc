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
    /// Hangs the tip, in smaller words, just under what was pressed (a tab), within a room of the screen: so that it
    /// reads as that press's answer and not as a card of the screen.
    /// </summary>
    public void HangBelow(Node pressed, Node room)
    {
        Message.FontSize = TextSize.Small;
        var box = Node.Box;
        var within = room.Box.Bounds;
        box.MaxSize = box.MaxSize with { X = within.Width };
        box.LayOutNow();
        var middle = box.Bounds.Center;
        var half = box.Size.X / 2;
        var under = pressed.Box.Bounds;
        var x = Math.Clamp(under.Center.X, within.Left + half, Math.Max(within.Left + half, within.Right - half));
        var wanted = new Vector2(x, under.Bottom - Space.Small - box.Size.Y / 2);
        box.AnchoredPosition += wanted - middle;
    }

    public sealed record MessageAutoCloseWindowCreateData(float Duration = 2);
}
