namespace Verdanel.LocalWorld;

/// <summary>A row of a table. As in the client, a cell that is left out reads as empty, 0 or false.</summary>
public sealed class Row(string key, JsonNode cells)
{
    public string Key => key;

    public string Text(string column) => Get<string>(column) ?? "";

    public int Int(string column) => Get<int>(column);

    public double Number(string column) => Get<double>(column);

    public bool Flag(string column) => Get<bool>(column);

    public List<T> List<T>(string column) => Get<List<T>>(column) ?? [];

    /// <summary>The whole row as a record, which may leave out columns.</summary>
    public T As<T>() => cells.Deserialize<T>(Json.Options)!;

    /// <summary>The cell as any type, whether the table holds it as JSON or as JSON text.</summary>
    public T? Get<T>(string column) =>
        cells[column] switch
        {
            null => default,
            JsonValue cell when typeof(T) != typeof(string) && cell.TryGetValue(out string? text) => text switch
            {
                "" => default,
                ['[' or '{', ..] => JsonSerializer.Deserialize<T>(text, Json.Options),
                _ => cell.Deserialize<T>(Json.Options),
            },
            var cell => cell.Deserialize<T>(Json.Options),
        };
}
