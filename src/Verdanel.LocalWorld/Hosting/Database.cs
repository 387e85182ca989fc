using System.Buffers.Binary;
using Microsoft.Data.Sqlite;

namespace Verdanel.LocalWorld;

/// <summary>The SQLite file: one table of JSON documents, each under the name of its class and a key.</summary>
sealed class Database : IDisposable
{
    readonly SqliteConnection connection;

    public Database(string path)
    {
        if (File.Exists(path))
            RequireSound(path);
        else
            Create(path);
        connection = Open(path);
    }

    static SqliteConnection Open(string path)
    {
        var opened = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString()
        );
        opened.Open();
        using var prepare = opened.CreateCommand();
        // A reply leaves only after its commit is on the disk, so not even a power cut takes back what a client was told.
        prepare.CommandText = """
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = FULL;
            CREATE TABLE IF NOT EXISTS documents (kind TEXT, key TEXT, json TEXT NOT NULL, PRIMARY KEY (kind, key));
            """;
        prepare.ExecuteNonQuery();
        return opened;
    }

    // Made whole beside its place and moved in, so that an empty file can only be damage, never a world that a kill
    // stopped before its first page was written.
    static void Create(string path)
    {
        var draft = path + ".new";
        foreach (var leftover in new[] { draft, draft + "-wal", draft + "-shm" })
            File.Delete(leftover);
        Open(draft).Dispose();
        File.Move(draft, path);
    }

    /// <summary>A transaction, which calls <paramref name="worked"/> at each read and write of a document.</summary>
    public Store Begin(Action? worked = null) => new(connection.BeginTransaction(), worked);

    // SQLite reads the pages that a file lacks as empty ones, so a file cut short can look like a sound one with fewer
    // players. Its header tells the size of its pages and, when it is up to date, how many there are.
    static string? ShortOfItsPages(string path)
    {
        var header = new byte[100];
        using (var file = File.OpenRead(path))
        {
            if (file.Length == 0)
                return "It is empty.";
            if (file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length)
                return $"It ends within its header, after {file.Length} bytes.";
        }
        var length = new FileInfo(path).Length;
        var pageSize = BinaryPrimitives.ReadUInt16BigEndian(header.AsSpan(16)) is 1
            ? 65536
            : BinaryPrimitives.ReadUInt16BigEndian(header.AsSpan(16));
        var pages = BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(28));
        var isCounted =
            BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(24))
            == BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(92));
        if (pageSize < 512 || !header.AsSpan(0, 16).SequenceEqual("SQLite format 3\0"u8))
            return null;
        if (length % pageSize != 0)
            return $"Its {length} bytes are no whole number of pages of {pageSize} bytes.";
        return isCounted && length < (long)pages * pageSize
            ? $"It has {length / pageSize} of its {pages} pages."
            : null;
    }

    /// <summary>
    /// Reads the whole file before anything is written to it. A file that is cut short or is no database is left as it
    /// is, for whoever can mend it: starting afresh over it would lose every player.
    /// </summary>
    /// <exception cref="DamagedDatabase">The file cannot be read whole.</exception>
    static void RequireSound(string path)
    {
        if (ShortOfItsPages(path) is { } shortfall)
            throw new DamagedDatabase(path, new InvalidDataException(shortfall));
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
