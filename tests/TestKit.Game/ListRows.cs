using Verdanel.Client.UI;

namespace Verdanel.TestKit;

/// <summary>What a test reads of the rows a list shows now.</summary>
public static class ListRows
{
    /// <summary>
    /// The foot of the lowest row of the list's first entries that ends at the floor or above it (Y counts upward),
    /// so that its height over the floor is the bare room under the last row a frame holds.
    /// </summary>
    public static float LowestFootAbove<T>(this CustomLayoutManager list, int entries, float floor)
        where T : CustomLayoutItem =>
        Enumerable
            .Range(0, entries)
            .Select(entry => list.GetRowOfEntry<T>(entry))
            .Where(row => row is not null && row.Node.Box.Bounds.Bottom >= floor)
            .Min(row => row!.Node.Box.Bounds.Bottom);
}
