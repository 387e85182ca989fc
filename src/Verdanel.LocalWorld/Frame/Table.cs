namespace Verdanel.LocalWorld;

/// <summary>One table of the content, with its rows in their written order.</summary>
public sealed class Table(string name, JsonObject rows)
{
    public IEnumerable<Row> Rows => rows.Select(row => new Row(row.Key, row.Value!));

    /// <summary>For a key that the content promises: a missing row is the world's fault.</summary>
    public Row this[object key] => Find(key) ?? throw new KeyNotFoundException($"{name} has no row {key}.");

    /// <summary>For a key that may be wrong, such as one that a client sent.</summary>
    public Row? Find(object key) => rows[$"{key}"] is { } cells ? new($"{key}", cells) : null;

    /// <summary>A setting, in a table whose rows have the one column Value.</summary>
    public T Value<T>(string key) => this[key].Get<T>("Value")!;

    /// <summary>Adds rows, or changes the given cells of rows that the table has. For tests.</summary>
    public void Patch(string json)
    {
        foreach (var (key, cells) in JsonNode.Parse(json)!.AsObject())
        foreach (var (column, cell) in cells!.AsObject())
            (rows[key] ??= new JsonObject())[column] = cell?.DeepClone();
    }
}
