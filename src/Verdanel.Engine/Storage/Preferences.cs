namespace Verdanel.Engine;

/// <summary>The device's key-value store. Changes reach the disk at the end of their frame.</summary>
public static class Preferences
{
    static PreferenceFile Store => Runtime.Get<PreferenceFile>();

    public static bool Has(string key) => Store.Values.ContainsKey(key);

    /// <summary>The file of preferences when it is there but cannot be read: this run goes on with the defaults.</summary>
    public static string? UnreadableFile
    {
        get
        {
            _ = Store.Values;
            return Store.Unreadable;
        }
    }

    /// <summary>A key that holds another kind of value counts as absent.</summary>
    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    /// <summary>
    /// A stored value that <paramref name="isSound"/> refuses is damage, as a file that does not parse is: the file is
    /// kept as it was beside its place, the value is forgotten, and the fallback applies.
    /// </summary>
    public static int GetInt(string key, int fallback, Func<int, bool> isSound) => Get(key, fallback, isSound);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    /// <inheritdoc cref="GetInt(string, int, Func{int, bool})"/>
    public static float GetFloat(string key, float fallback, Func<float, bool> isSound) => Get(key, fallback, isSound);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => Store.Set(key, value);

    public static void SetFloat(string key, float value) => Store.Set(key, value);

    public static void SetString(string key, string value) => Store.Set(key, value);

    public static void Delete(string key) => Store.Delete(key);

    /// <summary>Writes the changes now.</summary>
    public static void Save() => Store.Save();

    static T Get<T>(string key, T fallback) => Store.Values.GetValueOrDefault(key) is T value ? value : fallback;

    static T Get<T>(string key, T fallback, Func<T, bool> isSound)
    {
        if (Store.Values.GetValueOrDefault(key) is not T value)
            return fallback;
        if (isSound(value))
            return value;
        Store.SetAside(key, value);
        return fallback;
    }
}
