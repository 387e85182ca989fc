namespace Verdanel.Client.Model;

/// <summary>Finding and keying the records of the server's lists.</summary>
static class Records
{
    public static string IndexOf(JSONNode record) => record["Index"].Value;

    public static JSONNode? FirstWith(JSONNode records, string key, string text) =>
        records.Childs.FirstOrDefault(record => record[key].Value == text);

    /// <summary>Of two records with the same index, the later one stays.</summary>
    public static Dictionary<string, JSONNode> ByIndex(IEnumerable<JSONNode> records)
    {
        var byIndex = new Dictionary<string, JSONNode>();
        Refill(byIndex, records, IndexOf);
        return byIndex;
    }

    /// <summary>Replaces what a map holds. Of two records with the same key, the later one stays.</summary>
    public static void Refill(
        Dictionary<string, JSONNode> map,
        IEnumerable<JSONNode> records,
        Func<JSONNode, string> keyOf
    )
    {
        map.Clear();
        foreach (var record in records)
            map[keyOf(record)] = record;
    }

    public static void Refill(JSONNode map, IEnumerable<JSONNode> records, Func<JSONNode, string> keyOf) =>
        Refill(map.AsObject.GetAsDictionary(), records, keyOf);
}
