using Microsoft.Data.Sqlite;

namespace Verdanel.LocalWorld;

/// <summary>The SQLite file: one table of JSON documents, each under the name of its class and a key.</summary>
sealed class Database : IDisposable
{
    readonly SqliteConnection connection;

    public Database(string path)
    {
        connection = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var prepare = connection.CreateCommand();
        prepare.CommandText = """
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = NORMAL;
            CREATE TABLE IF NOT EXISTS documents (kind TEXT, key TEXT, json TEXT NOT NULL, PRIMARY KEY (kind, key));
            """;
        prepare.ExecuteNonQuery();
    }

    public Store Begin() => new(connection.BeginTransaction());

    public void Dispose() => connection.Dispose();
}
