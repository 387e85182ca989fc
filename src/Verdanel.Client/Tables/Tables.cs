using System.Reflection;

namespace Verdanel.Client;

/// <summary>
/// The way to every data table. A table is loaded and indexed on first use, and kept until it is cleared.
/// </summary>
public static partial class Tables
{
    const BindingFlags PublicConstructor =
        BindingFlags.Public | BindingFlags.Instance | BindingFlags.DoNotWrapExceptions;

    static readonly Dictionary<MyEnum.Table, TableInfoBase> cachedTables = [];

    static Tables() => StaticState.OnReset(ClearAllCachedTable);

    /// <summary>The table, made first if need be. One that fails to index is not kept, and is tried again.</summary>
    public static T GetTable<T>(MyEnum.Table tableType)
        where T : TableInfoBase
    {
        if (!cachedTables.TryGetValue(tableType, out var table))
            cachedTables[tableType] = table = Create<T>(tableType);
        return (T)table;
    }

    /// <summary>The table if it has been made already.</summary>
    public static TableInfoBase? GetTable(MyEnum.Table tableType) => cachedTables.GetValueOrDefault(tableType);

    /// <summary>Has spare cores parse the tables' files, so that their first use need not wait for that.</summary>
    public static void ReadAhead(IEnumerable<MyEnum.Table> tables)
    {
        foreach (var table in tables)
            JSONManager.ReadAhead(table.ToString());
    }

    /// <summary>Loads the slowest tables at the end of login, so that no later screen stalls on them.</summary>
    public static void CachingTables()
    {
        _ = SkillDirectionInfo;
        _ = RandomBoxInfo;
    }

    public static void ClearSpecificCachedTable(MyEnum.Table table) => cachedTables.Remove(table);

    /// <summary>Drops all but <see cref="ConstVar.NotClearingTablesFromCache"/>.</summary>
    public static void ClearPartlyCachedTable()
    {
        foreach (var table in cachedTables.Keys.Except(ConstVar.NotClearingTablesFromCache).ToList())
            cachedTables.Remove(table);
    }

    /// <summary>Drops the table objects only; to read the files again, clear <see cref="JSONManager"/> too.</summary>
    public static void ClearAllCachedTable() => cachedTables.Clear();

    static T Create<T>(MyEnum.Table tableType)
    {
        // A class of its own knows its table's name; the two plain ones have to be told.
        var isPlain = typeof(T) == typeof(TableInfoBase) || typeof(T) == typeof(ConfigInfoBase);
        object[] arguments = isPlain ? [tableType.ToString()] : [];
        return (T)Activator.CreateInstance(typeof(T), PublicConstructor, null, arguments, null)!;
    }
}
