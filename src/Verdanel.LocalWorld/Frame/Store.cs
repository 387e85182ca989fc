/*
 * Keeps each document as a JSON row under its class name and key, within one SQLite transaction. A
 * document found or put stays in hand, so later finds return the same object and callers change it
 * in place. Commit saves those whose JSON differs from the text held beside them; disposing
 * without a commit rolls everything back.
 */
using Microsoft.Data.Sqlite;

namespace Verdanel.LocalWorld;

/// <summary>The stored documents as one transaction sees them. Change what you find: the commit saves it.</summary>
public sealed class Store : IDisposable
{
    readonly SqliteTransaction transaction;
    readonly Action? worked;
    readonly Dictionary<(string Kind, string Key), (object Document, string Json)> inHand = [];

    internal Store(SqliteTransaction transaction, Action? worked = null) =>
        (this.transaction, this.worked) = (transaction, worked);

    public T? Find<T>(string key)
        where T : class => (T?)Find(typeof(T), key);

    public T FindOrAdd<T>(string key)
        where T : class, new() => Find<T>(key) ?? Put(key, new T());

    /// <summary>Every document of the class, in the order of their making.</summary>
    public List<T> All<T>()
        where T : class => Keys<T>().ConvertAll(key => Find<T>(key)!);

    /// <summary>The keys of every document of the class, in the order of their making.</summary>
    public List<string> Keys<T>()
        where T : class => Run("SELECT key FROM documents WHERE kind = $0 ORDER BY rowid", typeof(T).Name);

    /// <summary>
    /// Replaces what the key already holds. It saves at once, so that Keys and All, which ask the
    /// database, list the document before the commit. The kind comes from the object's own class,
    /// not from T.
    /// </summary>
    public T Put<T>(string key, T document)
        where T : class
    {
        var (kind, json) = (document.GetType().Name, Json.Write(document));
        inHand[(kind, key)] = (document, json);
        Save(kind, key, json);
        return document;
    }

    public void Remove<T>(string key) => Remove(typeof(T), key);

    /// <summary>The next of a series of numbers that starts at 1.</summary>
    public int Next(string series) => ++FindOrAdd<Counter>(series).Last;

    public void Dispose() => transaction.Dispose();

    internal object? Find(Type type, string key)
    {
        if (inHand.TryGetValue((type.Name, key), out var held))
            return held.Document;
        if (Run("SELECT json FROM documents WHERE kind = $0 AND key = $1", type.Name, key) is not [var json])
            return null;
        var document = JsonSerializer.Deserialize(json, type, Json.Options)!;
        // Holds the text as stored, not written afresh: if the class now writes other JSON, even a
        // document that was only read is saved at commit.
        inHand[(type.Name, key)] = (document, json);
        return document;
    }

    internal void Remove(Type type, string key)
    {
        // If it stayed in hand, Commit would insert a changed document again.
        inHand.Remove((type.Name, key));
        Run("DELETE FROM documents WHERE kind = $0 AND key = $1", type.Name, key);
    }

    internal void Commit()
    {
        foreach (var ((kind, key), (document, before)) in inHand)
        {
            if (Json.Write(document) is var json && json != before)
                Save(kind, key, json);
        }
        transaction.Commit();
        worked?.Invoke();
    }

    /// <summary>
    /// A conflict updates the row in place, so the document keeps its rowid and its place in Keys.
    /// </summary>
    void Save(string kind, string key, string json) =>
        Run("INSERT INTO documents VALUES ($0, $1, $2) ON CONFLICT DO UPDATE SET json = $2", kind, key, json);

    List<string> Run(string sql, params string[] values)
    {
        worked?.Invoke();
        using var command = new SqliteCommand(sql, transaction.Connection, transaction);
        foreach (var (position, value) in values.Index())
            command.Parameters.AddWithValue($"${position}", value);
        using var rows = command.ExecuteReader();
        List<string> found = [];
        while (rows.Read())
            found.Add(rows.GetString(0));
        return found;
    }

    sealed class Counter
    {
        /// <summary>
        /// Starts at 0, so the first Next gives 1. The increase is saved by Commit, so a
        /// rolled-back number is given out again.
        /// </summary>
        public int Last { get; set; }
    }
}
