namespace Verdanel.Client;

/// <summary>
/// A data table: rows by key, in file order. The rows are shared with every other reader and are not to be changed.
/// </summary>
public class TableInfoBase
{
    readonly JSONNode table;

    /// <summary>Opens the current world's table of that name.</summary>
    public TableInfoBase(string tableName)
        : this(tableName, JSONManager.GetSJObject(tableName, true)) { }

    /// <summary>For a table that finds its own rows.</summary>
    protected TableInfoBase(string tableName, JSONNode table)
    {
        TableName = tableName;
        this.table = table;
    }

    public string TableName { get; }

    public IEnumerable<JSONNode> Rows => table.Childs;

    public int Count => table.Count;

    public JSONNode GetTable() => table;

    public bool Containskey(string? index) => table.ContainsKey(index);

    /// <summary>The row; a missing one equals null, and its cells read as empty, 0 and false.</summary>
    public JSONNode Get(string? index) => table.Peek(index);

    public JSONNode Get(int index) => Get(index.ToString());

    public JSONNode Get(string? index, string key) => Get(index).Peek(key);

    /// <summary>The rows whose cell in the column holds exactly that text.</summary>
    protected IEnumerable<JSONNode> RowsWith(string column, string text) =>
        Rows.Where(row => row[column].Value == text);

    /// <summary>The rows under the text of one column, in table order.</summary>
    protected Dictionary<string, List<JSONNode>> RowsBy(string column) =>
        Rows.GroupBy(row => row[column].Value).ToDictionary(rows => rows.Key, rows => rows.ToList());

    /// <summary>Each row's <c>Index</c> under the row's group, in table order.</summary>
    protected MultiDictionary<string, string> IndicesBy(Func<JSONNode, string> group)
    {
        var indices = new MultiDictionary<string, string>();
        foreach (var row in Rows)
            indices.Add(group(row), row["Index"].Value);
        return indices;
    }
}
