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
    /// Hangs the tip, in smaller words, level with what was pressed (a tab) and just past the end of its row (the last
    /// tab), within a room of the screen: so that it stands by that press and over none of the screen's labels.
    /// </summary>
    public void HangBeside(Node pressed, Node rowEnd, Node room)
    {
        Message.FontSize = TextSize.Small;
        // Two short lines within the height of the row it stands in.
        if (Node.Get<LayoutGroup>() is { } frame)
            frame.Padding = new Insets(Space.Medium, Space.Tiny);
        var box = Node.Box;
        var left = rowEnd.Box.Bounds.Right + Space.Medium;
        box.MaxSize = box.MaxSize with { X = Math.Max(0, room.Box.Bounds.Right - left) };
        box.LayOutNow();
        var wanted = new Vector2(left + box.Size.X / 2, pressed.Box.Bounds.Center.Y);
        box.AnchoredPosition += wanted - box.Bounds.Center;
    }

    public sealed record MessageAutoCloseWindowCreateData(float Duration = 2);
}
