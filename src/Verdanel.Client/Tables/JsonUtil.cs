namespace Verdanel.Client;

/// <summary>Reads the JSON text that a table cell holds.</summary>
public static class JsonUtil
{
    /// <summary>A bare node for an empty cell.</summary>
    public static JSONNode ParseJson(string? text) =>
        string.IsNullOrEmpty(text) ? new JSONNode() : JSONNode.Parse(text);

    /// <summary>Empty for a cell that holds no array; for one that holds an object, it also equals null.</summary>
    public static JSONArray ParseArray(string? text) =>
        ParseJson(text) switch
        {
            JSONArray array => array,
            JSONClass other => other.AsArray,
            _ => [],
        };

    /// <summary>An integer node, 0 for a cell that holds no integer.</summary>
    public static JSONNode ParseInt(string? text) => new JSONData(new JSONData(text ?? "").AsInt);

    /// <summary>The texts of an array's elements; none for a missing cell.</summary>
    public static IEnumerable<string> Texts(this JSONNode array) => array.Childs.Select(element => element.Value);
}
