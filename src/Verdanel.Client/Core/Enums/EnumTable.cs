using System.Collections.Frozen;
using System.Collections.Immutable;

namespace Verdanel.Client.Core;

/// <summary>The members and names of one enumeration, listed once.</summary>
public static class EnumTable<T>
    where T : struct, Enum
{
    public static readonly ImmutableArray<T> Members = [.. Enum.GetValues<T>()];
    public static readonly ImmutableArray<string> Names = [.. Enum.GetNames<T>()];
    public static readonly FrozenDictionary<string, T> ByName = Members.ToFrozenDictionary(member => member.ToString());
    public static readonly FrozenDictionary<string, T> ByLowerName = Members.ToFrozenDictionary(member =>
        member.ToString().ToLowerInvariant()
    );

    /// <summary>A map with one entry for each member.</summary>
    public static FrozenDictionary<T, TValue> Map<TValue>(Func<T, TValue> valueOf) =>
        Members.ToFrozenDictionary(member => member, valueOf);
}
