namespace Verdanel.Client;

/// <summary>A table of settings: each row is named after one and holds it in the column <c>Value</c>.</summary>
public class ConfigInfoBase(string tableName) : TableInfoBase(tableName)
{
    public JSONNode GetValue(string key) => Get(key, "Value");

    public string GetStr(string key) => GetValue(key).Value;

    public int GetInt(string key) => GetValue(key).AsInt;

    public float GetFloat(string key) => GetValue(key).AsFloat;

    public double GetDouble(string key) => GetValue(key).AsDouble;

    /// <summary>A flag is stored as 0 or 1; the text "true" reads as false.</summary>
    public bool GetBool(string key) => GetInt(key) != 0;

    /// <summary>Parses the setting's JSON text anew on each call.</summary>
    public JSONArray GetArray(string key) => JsonUtil.ParseArray(GetStr(key));

    /// <inheritdoc cref="GetArray"/>
    public JSONNode GetJson(string key) => JsonUtil.ParseJson(GetStr(key));
}
