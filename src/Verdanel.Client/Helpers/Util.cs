using System.Globalization;

namespace Verdanel.Client.Helpers;

/// <summary>The helpers that all screens share, with a file for each family.</summary>
public static partial class Util
{
    static Util() => StaticState.OnReset(Reset);

    static MyAccountInfo Account => MyAccountInfo.Instance;
    static DialogManager Dialogs => DialogManager.Instance;

    /// <summary>The member with that exact name or number. Any other text is logged and shown, and gives member 0.</summary>
    public static T ToEnum<T>(string? s)
        where T : struct, Enum
    {
        if (TryToEnum(s, out T member))
            return member;

        var type = typeof(T).DeclaringType is { } holder ? $"{holder.Name}+{typeof(T).Name}" : typeof(T).Name;
        var failure = $"Error: convert {s} to {type} type";
        Log.Error(failure);
        DialogManager.InstanceOrNull?.CreateMessage(failure);
        return default;
    }

    /// <summary>Unlike the library's parser, this does not take "A, B" for a set of flags.</summary>
    public static bool TryToEnum<T>(string? s, out T member)
        where T : struct, Enum
    {
        member = default;
        return s is not null && !s.Contains(',') && Enum.TryParse(s, out member);
    }

    public static List<T> GetEnumList<T>()
        where T : struct, Enum => [.. EnumTable<T>.Members];

    public static int GetEnumCount<T>()
        where T : struct, Enum => EnumTable<T>.Names.Length;

    public static ReactiveValue<T>[] CreateReactivePropertyArray<T>(T defaultValue, int count) =>
        [.. Enumerable.Range(0, Math.Max(count, 0)).Select(_ => new ReactiveValue<T>(defaultValue))];

    static JSONNode WorldTable(string name) => JSONManager.GetSJObject(name, true);

    static int Integer(string digits) => int.Parse(digits, CultureInfo.InvariantCulture);

    static void Reset()
    {
        random = null;
        timeCheck = default;
        newMasterSkill = null;
    }
}
