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
        // A reply leaves only after its commit is on the disk, so not even a power cut takes back what a client was told.
        prepare.CommandText = """
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = FULL;
            CREATE TABLE IF NOT EXISTS documents (kind TEXT, key TEXT, json TEXT NOT NULL, PRIMARY KEY (kind, key));
            """;
        prepare.ExecuteNonQuery();
    }

    public Store Begin() => new(connection.BeginTransaction());

    public void Dispose() => connection.Dispose();
}
