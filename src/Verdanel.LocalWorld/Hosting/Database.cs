using Microsoft.Data.Sqlite;

namespace Verdanel.LocalWorld;

/// <summary>The SQLite file: one table of JSON documents, each under the name of its class and a key.</summary>
sealed class Database : IDisposable
{
    readonly SqliteConnection connection;

    public Database(string path)
    {
        RequireSound(path);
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

    /// <summary>
    /// Reads the whole file before anything is written to it. A file that is cut short or is no database is left as it
    /// is, for whoever can mend it: starting afresh over it would lose every player.
    /// </summary>
    /// <exception cref="DamagedDatabase">The file cannot be read whole.</exception>
    static void RequireSound(string path)
    {
        if (!File.Exists(path))
            return;
        try
        {
            using var check = new SqliteConnection(
                new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString()
            );
            check.Open();
            using var command = check.CreateCommand();
            command.CommandText = "PRAGMA quick_check";
            if (command.ExecuteScalar() is not "ok" and var verdict)
                throw new DamagedDatabase(path, new InvalidDataException($"{verdict}"));
        }
        catch (SqliteException fault)
        {
            throw new DamagedDatabase(path, fault);
        }
    }

    public void Dispose() => connection.Dispose();
}
