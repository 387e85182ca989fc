/*
 * Reports scene objects and templates that a component's non-nullable members promise but that are
 * null when read. Gaps takes the member list for the component's class from SocketsOf, which
 * builds it by reflection once and keeps it in Known, then reads each member on the instance.
 */
using System.Reflection;

namespace Verdanel.TestKit;

/// <summary>Finds the nodes, components and templates that a component declares it has, and that its layout never gave it.</summary>
static class Wiring
{
    /// <summary>
    /// DeclaredOnly because SocketsOf climbs the base classes itself; inherited members would
    /// otherwise be listed twice.
    /// </summary>
    const BindingFlags Own =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly NullabilityInfoContext Nullability = new();
    static readonly Dictionary<Type, List<Socket>> Known = [];

    public static IEnumerable<string> Gaps(Component component) =>
        from socket in SocketsOf(component.GetType())
        // What is private may be found only when the component comes to life.
        where socket.IsPublic || component.IsRunning
        where IsEmpty(socket.Read(component))
        select $"{component.GetType().Name}.{socket.Name} is not wired, on {component.Node.Path}";

    /// <summary>
    /// One null element makes an array a gap; an empty array passes.
    /// </summary>
    static bool IsEmpty(object? value) => value is null || value is object?[] many && many.Contains(null);

    static List<Socket> SocketsOf(Type type)
    {
        // Ends the climb before BaseType can run out, since each component's bases lead to
        // Component.
        if (type.Assembly == typeof(Component).Assembly)
            return [];
        return Known.GetValueOrDefault(type)
            ?? (Known[type] = [.. Fields(type), .. Properties(type), .. SocketsOf(type.BaseType!)]);
    }

    /// <summary>
    /// Auto-property backing fields start with '&lt;' and are left to Properties.
    /// </summary>
    static IEnumerable<Socket> Fields(Type type) =>
        from field in type.GetFields(Own)
        where !field.Name.StartsWith('<') && IsRequiredPart(Nullability.Create(field))
        select new Socket(field.Name, field.IsPublic, field.GetValue);

    /// <summary>
    /// The setter decides: with a private one, a property is checked only while the component runs.
    /// </summary>
    static IEnumerable<Socket> Properties(Type type) =>
        from property in type.GetProperties(Own)
        where property is { CanRead: true, CanWrite: true } && IsRequiredPart(Nullability.Create(property))
        select new Socket(property.Name, property.SetMethod!.IsPublic, property.GetValue);

    /// <summary>
    /// Arrays recurse: T[] counts, T?[] does not.
    /// </summary>
    static bool IsRequiredPart(NullabilityInfo member) =>
        member is { ReadState: NullabilityState.NotNull, WriteState: not NullabilityState.Nullable }
        && (
            member.ElementType is { } element
                ? IsRequiredPart(element)
                : member.Type.IsAssignableTo(typeof(SceneObject)) || member.Type.IsAssignableTo(typeof(Template))
        );

    sealed record Socket(string Name, bool IsPublic, Func<object, object?> Read);
}
