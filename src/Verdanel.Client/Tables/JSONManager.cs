namespace Verdanel.Client;

/// <summary>Finds a table's file by name and keeps every tree that it has read, until a patch or a change of world.</summary>
public sealed partial class JSONManager : SceneSingleton<JSONManager>
{
    static JSONManager() => StaticState.OnReset(ClearAllCachedSJObject);

    /// <summary>The tables read so far, under their names with the world's suffix.</summary>
    public static JSONClass SJObject { get; } = [];

    protected override bool DontDestroy => true;

    /// <summary>The table's root. One that is missing or unreadable is a bare node, and is looked for again next time.</summary>
    public static JSONNode GetSJObject(string tableName, bool useWorldDependentTableName)
    {
        var name = useWorldDependentTableName ? $"{tableName}_{HTTPNetworkManager.WorldType}" : tableName;
        if (SJObject.ContainsKey(name))
            return SJObject[name];

        try
        {
            return IsPlainName(name) && ReadFile(name) is { } bytes
                ? Keep(name, JSONNode.LoadFromBytes(bytes))
                : new JSONNode();
        }
        catch (Exception error) when (error is FormatException or IOException)
        {
            Log.Error($"Failed to load Verdanel file, {name} : {error.Message}");
            return new JSONNode();
        }
    }

    /// <summary>The table that describes products of this type.</summary>
    public static JSONNode GetJSONNodeByProductType(string? productType) =>
        GetSJObject(productType == "Hero" ? "HeroEvolveInfo" : productType + "Info", true);

    public static void ClearAllCachedSJObject() => SJObject.Clear();

    public static void ClearPartlyCachedSJObject()
    {
        foreach (var name in SJObject.Keys.Except(ConstVar.NotClearingTablesFromCacheAsString).ToList())
            SJObject.Remove(name);
    }

    // A row, cell or element that a lookup had created would show up in every later count, and as the last of its kind.
    static JSONNode Keep(string name, JSONNode table) => SJObject[name] = table.MarkShared();

    // A name can come from the server, and becomes part of a path.
    static bool IsPlainName(string name) =>
        !name.AsSpan().ContainsAny('/', '\\', '\0') && !name.Contains("..", StringComparison.Ordinal);

    static byte[]? ReadFile(string name)
    {
        if (!ResourceManager.IsAssetBundle)
            return ReadDevelopmentFile(name);

        // Until the first patch brings the whole table, the few rows that are built in stand for it.
        var source = GlobalVariable.UseTableFromPackageResource ? AssetSource.BuiltIn : AssetSource.Any;
        return Assets.Load<DataAsset>($"MyJSONs/{name}", source)?.Bytes;
    }
}
