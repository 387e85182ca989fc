using System.Collections.Concurrent;

namespace Verdanel.LocalWorld;

/// <summary>The content's tables, each read when it is first needed.</summary>
public sealed class WorldTables(string folder)
{
    readonly ConcurrentDictionary<string, Table> loaded = [];

    public Table this[string name] =>
        loaded.GetOrAdd(name, _ => new(name, JsonNode.Parse(File.ReadAllBytes(PathOf(name)))!.AsObject()));

    /// <summary>The limits, timers and prices of an account.</summary>
    public Table UserConfig => this["UserConfigInfo"];

    string PathOf(string name) => Path.Combine(folder, $"{name}.json");
}
