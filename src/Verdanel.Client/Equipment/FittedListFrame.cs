namespace Verdanel.Client.Equipment;

/// <summary>
/// Fits the frame of a list of cards to what it holds: a short list's frame ends under its last row, and a long one's
/// on the last whole row that the room under the screen's controls holds, past which the list scrolls. An empty list
/// keeps a row's room for its words.
/// </summary>
static class FittedListFrame
{
    // What an empty list of rows of differing heights keeps for its words.
    const float EmptyRoom = 136;

    /// <summary>
    /// Sizes <paramref name="frame"/>, whose <paramref name="view"/> takes all of it but its rim, to the
    /// <paramref name="rows"/> it shows in a room of this height, where a row and the gap after it take
    /// <paramref name="pitch"/> and the rows' padding less one gap takes <paramref name="rim"/>.
    /// </summary>
    /// <remarks>
    /// A frame that <paramref name="keepsRoom"/> ends on the last whole row whatever the list's length, so that the
    /// frame keeps one height while a short list stands at its top.
    /// </remarks>
    public static void Fit(Node frame, Node view, Node rows, float room, float pitch, float rim, bool keepsRoom = false)
    {
        if (room <= 0 || !rows.IsLive)
            return;
        var chrome = frame.Box.Height - view.Box.Height;
        var least = chrome + rim + (pitch > 0 ? pitch : EmptyRoom);
        var most = pitch > 0 ? chrome + rim + MathF.Max(1, MathF.Floor((room - chrome - rim) / pitch)) * pitch : room;
        var height = keepsRoom ? most : MathF.Min(most, MathF.Max(chrome + rows.Box.Height, least));
        if (MathF.Abs(frame.Box.Height - height) > 0.5f)
            frame.Box.Height = height;
    }

    /// <summary>
    /// The same for rows of differing heights, given in their order, each followed by <paramref name="gap"/>: the
    /// frame ends under the last of them that the room holds whole from the top of the list.
    /// </summary>
    public static void Fit(
        Node frame,
        Node view,
        Node rows,
        float room,
        IEnumerable<float> heights,
        float gap,
        float rim
    )
    {
        if (room <= 0 || !rows.IsLive)
            return;
        var chrome = frame.Box.Height - view.Box.Height;
        var (height, count) = (chrome + rim, 0);
        foreach (var row in heights)
        {
            if (count > 0 && height + row + gap > room)
                break;
            (height, count) = (height + row + gap, count + 1);
        }
        height = count == 0 ? chrome + rim + EmptyRoom : MathF.Min(height, chrome + rows.Box.Height);
        height = MathF.Min(height, room);
        if (MathF.Abs(frame.Box.Height - height) > 0.5f)
            frame.Box.Height = height;
    }
}
