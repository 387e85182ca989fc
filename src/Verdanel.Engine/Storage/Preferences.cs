namespace Verdanel.Engine;

/// <summary>The device's key-value store. Changes reach the disk at the end of their frame.</summary>
public static class Preferences
{
    static PreferenceFile Store => Runtime.Get<PreferenceFile>();

    public static bool Has(string key) => Store.Values.ContainsKey(key);

    /// <summary>A key that holds another kind of value counts as absent.</summary>
    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => Store.Set(key, value);

    public static void SetFloat(string key, float value) => Store.Set(key, value);

    public static void SetString(string key, string value) => Store.Set(key, value);

    public static void Delete(string key) => Store.Delete(key);

    /// <summary>Writes the changes now.</summary>
    public static void Save() => Store.Save();

    static T Get<T>(string key, T fallback) => Store.Values.GetValueOrDefault(key) is T value ? value : fallback;
}
