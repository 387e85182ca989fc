namespace Verdanel.Dev;

/// <summary>Finds commands, tour chapters and figures, so that adding one means adding only its file.</summary>
static class Discover
{
    /// <summary>One of each class derived from <typeparamref name="T"/>, in order of name.</summary>
    public static List<T> All<T>() =>
        [
            .. typeof(Discover)
                .Assembly.GetTypes()
                .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
                .OrderBy(type => type.Name, StringComparer.Ordinal)
                .Select(type => (T)Activator.CreateInstance(type)!),
        ];

    /// <summary>Those that the command line names, or all if it names none; null, after saying so, if it names a stranger.</summary>
    public static List<T>? Chosen<T>(List<T> all, Func<T, string> nameOf, string[] names)
    {
        if (names.Except(all.Select(nameOf)).FirstOrDefault() is not { } stranger)
            return all.FindAll(one => names.Length == 0 || names.Contains(nameOf(one)));
        Console.Error.WriteLine($"There is no '{stranger}'. Choose from: {string.Join(", ", all.Select(nameOf))}.");
        return null;
    }
}
