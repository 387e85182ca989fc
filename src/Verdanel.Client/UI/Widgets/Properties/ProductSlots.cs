namespace Verdanel.Client.UI;

/// <summary>Deals products out to a row of icons or names.</summary>
static class ProductSlots
{
    /// <summary>The products of an object whose keys are types and whose values are lists.</summary>
    public static IEnumerable<(string Type, JSONNode Product)> ByType(JSONNode products) =>
        from type in products.Keys
        where products[type] is JSONArray
        from product in products[type].Childs
        select (type, product);

    /// <summary>A product that is refused takes no slot.</summary>
    public static int Fill<T>(
        IEnumerable<(string Type, JSONNode Product)> products,
        T[] slots,
        int indexFrom,
        Func<string, JSONNode, T, bool> fill
    )
    {
        var next = indexFrom;
        foreach (var (type, product) in products)
        {
            if (next < slots.Length && fill(type, product, slots[next]))
                next++;
            if (next >= slots.Length)
                return slots.Length;
        }
        return next - indexFrom;
    }
}
