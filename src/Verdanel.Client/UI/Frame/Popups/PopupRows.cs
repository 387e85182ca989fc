namespace Verdanel.Client.UI;

/// <summary>
/// A popup's words, headings and buttons stand in the middle of its frame, and so do its rows of icons: a row that
/// the popup's column stretches across the frame lays its icons in the middle of it, not from its left edge.
/// </summary>
public static class PopupRows
{
    /// <summary>
    /// Centres the rows of icons in a popup's own columns. A row that holds words, that something in it grows, or
    /// whose alignment its layout chose stays as it is, and so does whatever another component lays out inside.
    /// </summary>
    public static void CentreIconRows(Node content)
    {
        foreach (var child in content.Children)
        {
            if (!IsOwnGroup(child))
                continue;
            if (child.Get<ColumnLayout>() is not null)
                CentreIconRows(child);
            else if (child.Get<RowLayout>() is { } row && IsIconRow(child, row))
                row.Alignment = new(Anchor.Center.X, row.Alignment.Y);
        }
    }

    // A node of the popup's own layout carries only the engine's parts, not a component of the client's own.
    static bool IsOwnGroup(Node node)
    {
        foreach (var component in node.Components)
            if (component.GetType().Assembly != typeof(LayoutGroup).Assembly)
                return false;
        return true;
    }

    static bool IsIconRow(Node node, RowLayout row)
    {
        if (row.Alignment != Anchor.Left || node.Children.Count == 0)
            return false;
        foreach (var child in node.Children)
            if (child.Box.Grow > 0 || child.Get<Text>() is not null)
                return false;
        return true;
    }
}
