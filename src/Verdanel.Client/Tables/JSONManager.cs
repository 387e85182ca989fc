namespace Verdanel.Client;

/// <summary>Finds a table's file by name and keeps every tree that it has read, until a patch or a change of world.</summary>
public sealed partial class JSONManager : SceneSingleton<JSONManager>
{
    static JSONManager() => StaticState.OnReset(ClearAllCachedSJObject);

    /// <summary>The tables read so far, under their names with the world's suffix.</summary>
    public static JSONClass SJObject { get; } = [];

    /// <summary>Trees that other threads parse before they are asked for, with the bytes that they are parsed from.</summary>
    static readonly Dictionary<string, (byte[] Bytes, Lazy<JSONNode?> Tree)> ahead = [];

    protected override bool DontDestroy => true;

    /// <summary>The table's root. One that is missing or unreadable is a bare node, and is looked for again next time.</summary>
    public static JSONNode GetSJObject(string tableName, bool useWorldDependentTableName)
    {
        var name = FileNameOf(tableName, useWorldDependentTableName);
        if (SJObject.ContainsKey(name))
            return SJObject[name];

        try
        {
            return IsPlainName(name) && ReadFile(name) is { } bytes
                ? Keep(name, ParsedAhead(name, bytes) ?? Parse(bytes))
                : new JSONNode();
        }
        catch (Exception error) when (error is FormatException or IOException)
        {
            Log.Error($"Failed to load Verdanel file, {name} : {error.Message}");
            Boot.PatchFiles.Recheck($"myjsons/{name.ToLowerInvariant()}");
            return new JSONNode();
        }
    }

    /// <summary>The table that describes products of this type.</summary>
    public static JSONNode GetJSONNodeByProductType(string? productType) =>
        GetSJObject(productType == "Hero" ? "HeroEvolveInfo" : productType + "Info", true);

    /// <summary>
    /// Has a spare core parse the current world's table, so that the first to ask for it finds it parsed. The tree is
    /// taken only if the file has stayed the same meanwhile.
    /// </summary>
    public static void ReadAhead(string tableName)
    {
        var name = FileNameOf(tableName, true);
        if (SJObject.ContainsKey(name) || ahead.ContainsKey(name) || !IsPlainName(name))
            return;
        if (ReadFile(name) is not { } bytes)
            return;
        var tree = new Lazy<JSONNode?>(() => ParseOrNothing(bytes));
        ahead[name] = (bytes, tree);
        _ = Task.Run(() => tree.Value);
    }

    public static void ClearAllCachedSJObject()
    {
        SJObject.Clear();
        ahead.Clear();
    }

    public static void ClearPartlyCachedSJObject()
    {
        foreach (var name in SJObject.Keys.Except(ConstVar.NotClearingTablesFromCacheAsString).ToList())
            SJObject.Remove(name);
    }

    /// <summary>Waits if the work is under way. Null if it was never begun, failed, or the file has changed since.</summary>
    static JSONNode? ParsedAhead(string name, byte[] bytes) =>
        ahead.Remove(name, out var parsed) && parsed.Bytes.AsSpan().SequenceEqual(bytes) ? parsed.Tree.Value : null;

    // A file that cannot be read is left to the one who asks for it, who reports it.
    static JSONNode? ParseOrNothing(byte[] bytes)
    {
        try
        {
            return Parse(bytes);
        }
        catch (Exception error) when (error is FormatException or IOException)
        {
            return null;
        }
    }

    // A row, cell or element that a lookup had created would show up in every later count, and as the last of its kind.
    static JSONNode Parse(byte[] bytes) => JSONNode.LoadFromBytes(bytes).MarkShared();

    static JSONNode Keep(string name, JSONNode table) => SJObject[name] = table;

    static string FileNameOf(string tableName, bool useWorldDependentTableName) =>
        useWorldDependentTableName ? $"{tableName}_{HTTPNetworkManager.WorldType}" : tableName;

    // A name can come from the server, and becomes part of a path.
    static bool IsPlainName(string name) =>
        !name.AsSpan().ContainsAny('/', '\\', '\0') && !name.Contains("..", StringComparison.Ordinal);

    static byte[]? ReadFile(string name)
    {
        if (!ResourceManager.IsAssetBundle)
            return ReadDevelopmentFile(name);

        // Until the first patch brings the whole table, the few rows that are built in stand for it.
        var source = GlobalVariable.UseTableFromPackageResource ? AssetSource.BuiltIn : AssetSource.Any;
        if (source == AssetSource.Any)
            Boot.PatchFiles.RecheckMissing($"myjsons/{name.ToLowerInvariant()}");
        return Assets.Load<DataAsset>($"MyJSONs/{name}", source)?.Bytes;
    }
}
