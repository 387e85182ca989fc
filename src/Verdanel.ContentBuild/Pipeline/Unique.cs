/*
 * Groups items by name and reports each one after the first in its group.
 */
namespace Verdanel.ContentBuild;

/// <summary>Finds names that two sources both claim.</summary>
static class Unique
{
    /// <summary>
    /// Three items of one name give two problems, placed at the second and third, both pointing to
    /// the first.
    /// </summary>
    public static IEnumerable<Problem> Clashes<T>(
        IEnumerable<T> items,
        Func<T, string> name,
        Func<T, Location> placeOf
    ) =>
        from item in items
        group placeOf(item) by name(item) into places
        from place in places.Skip(1)
        select new Problem(place, $"{places.Key} is already at {places.First()}");

    public static void Require<T>(IEnumerable<T> items, Func<T, string> name, Func<T, Location> placeOf)
    {
        if (Clashes(items, name, placeOf).ToList() is { Count: > 0 } problems)
            throw new ContentException(problems);
    }
}
