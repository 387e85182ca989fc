namespace Verdanel.LocalWorld;

/// <summary>The world's own classes of a kind, in the order of their names.</summary>
static class Subclasses<T>
{
    public static readonly Type[] All =
    [
        .. typeof(T)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(T)) && !type.IsAbstract)
            .OrderBy(type => type.Name, StringComparer.Ordinal),
    ];

    public static T Create(Type type) => (T)Activator.CreateInstance(type)!;
}
