namespace Verdanel.ContentBuild;

/// <summary>Finds names that two sources both claim.</summary>
static class Unique
{
    public static void Require<T>(IEnumerable<T> items, Func<T, string> name, Func<T, Location> placeOf)
    {
        Problem[] problems =
        [
            .. from item in items
            group placeOf(item) by name(item) into places
            from place in places.Skip(1)
            select new Problem(place, $"{places.Key} is already at {places.First()}"),
        ];
        if (problems is not [])
            throw new ContentException(problems);
    }
}
