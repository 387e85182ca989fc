namespace Verdanel.Engine;

/// <summary>In-place sorts that keep equal items in the order they had.</summary>
public static class StableSorting
{
    public static void StableSort<T>(this IList<T> list, Comparison<T> comparison) =>
        list.StableSort(Comparer<T>.Create(comparison));

    public static void StableSort<T>(this IList<T> list, IComparer<T>? comparer = null)
    {
        var sorted = list.Order(comparer).ToArray();
        for (var i = 0; i < sorted.Length; i++)
            list[i] = sorted[i];
    }
}
