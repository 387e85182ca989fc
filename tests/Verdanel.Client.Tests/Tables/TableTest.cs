namespace Verdanel.Client.Tests;

/// <summary>A running engine in which a test writes out just the tables that it needs.</summary>
public abstract class TableTest : IDisposable
{
    protected TestEngine Engine { get; } = new();

    public void Dispose()
    {
        Engine.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Supplies a table of the current world. The parser needs no quotes around plain words.</summary>
    protected static void Given(string table, string rows) =>
        JSONManager.SJObject[$"{table}_{HTTPNetworkManager.WorldType}"] = JSON.Parse(rows).MarkShared();

    protected static JSONArray Array(string text) => JSON.Parse(text).AsArray;

    /// <summary>One column of some rows, joined by blanks.</summary>
    protected static string Column(IEnumerable<JSONNode?> rows, string column = "Index") =>
        string.Join(' ', rows.Select(row => row is null ? "-" : row[column].Value));
}
