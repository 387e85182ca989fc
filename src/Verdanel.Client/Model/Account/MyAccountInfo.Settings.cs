/*
 * Reads and writes the player's settings through Preferences. The instance methods fill in the
 * current world and nickname and pass on to the static ones, which take any world and character;
 * both end in a key made by StoredKey. Numbers are stored as they are, flags as plain text, and
 * strings as Base64 of UTF-8, on which dates and JSON are built, so a value must be read as the
 * kind it was written as. Text that does not decode or parse goes through Damaged, which gives the
 * default instead of throwing.
 */
using System.Globalization;
using System.Text;

namespace Verdanel.Client.Model;

// Settings kept on the device for each world and character. A damaged one reads as its default.
public sealed partial class MyAccountInfo
{
    /// <summary>
    /// Part of each stored key: after a change here, settings stored under the former value are no
    /// longer found and read as their defaults.
    /// </summary>
    public const string SettingsVersion = "2";

    static readonly DateTime DefaultSettingTime = new(1970, 1, 1);

    static int World => (int)HTTPNetworkManager.WorldType;

    /// <summary>
    /// The nickname is read at each call, so when it changes, settings stored under the former one
    /// are out of reach of the instance methods.
    /// </summary>
    public bool HasKey(string key) => HasKey(World, Nickname.Value, key);

    public void DeleteKey(string key) => DeleteKey(World, Nickname.Value, key);

    public int GetInt(string key, int defaultValue = 0) => GetInt(World, Nickname.Value, key, defaultValue);

    public void SetInt(string key, int value) => SetInt(World, Nickname.Value, key, value);

    public float GetFloat(string key, float defaultValue = 0) => GetFloat(World, Nickname.Value, key, defaultValue);

    public void SetFloat(string key, float value) => SetFloat(World, Nickname.Value, key, value);

    public bool GetBool(string key, bool defaultValue = false) => GetBool(World, Nickname.Value, key, defaultValue);

    public void SetBool(string key, bool value) => SetBool(World, Nickname.Value, key, value);

    public string GetString(string key, string? defaultValue = null) =>
        GetString(World, Nickname.Value, key, defaultValue);

    public void SetString(string key, string value) => SetString(World, Nickname.Value, key, value);

    public string GetDateTimeAsString(string key, DateTime? defaultValue = null) =>
        GetDateTimeAsString(World, Nickname.Value, key, defaultValue);

    public DateTime GetDateTime(string key, DateTime? defaultValue = null) =>
        GetDateTime(World, Nickname.Value, key, defaultValue);

    public DateTime GetDateTimeUtc(string key, DateTime? defaultValue = null) =>
        GetDateTimeUtc(World, Nickname.Value, key, defaultValue);

    public void SetDateTime(string key, DateTime value) => SetDateTime(World, Nickname.Value, key, value);

    /// <summary>With nothing stored, gives a value that holds <paramref name="defaultValue"/> as text, unparsed.</summary>
    public JSONNode GetJSONNode(string key, string defaultValue) => StoredJson(key) ?? new JSONData(defaultValue);

    public void SetJSONNode(string key, JSONNode value) => SetString(key, value.ToString());

    public static bool HasKey(int worldType, string? id, string key) => Preferences.Has(StoredKey(worldType, id, key));

    public static void DeleteKey(int worldType, string? id, string key) =>
        Preferences.Delete(StoredKey(worldType, id, key));

    public static int GetInt(int worldType, string? id, string key, int defaultValue = 0) =>
        Preferences.GetInt(StoredKey(worldType, id, key), defaultValue);

    public static void SetInt(int worldType, string? id, string key, int value) =>
        Preferences.SetInt(StoredKey(worldType, id, key), value);

    public static float GetFloat(int worldType, string? id, string key, float defaultValue = 0) =>
        Preferences.GetFloat(StoredKey(worldType, id, key), defaultValue);

    public static void SetFloat(int worldType, string? id, string key, float value) =>
        Preferences.SetFloat(StoredKey(worldType, id, key), value);

    public static bool GetBool(int worldType, string? id, string key, bool defaultValue = false)
    {
        var text = Preferences.GetString(StoredKey(worldType, id, key), defaultValue.ToString());
        return bool.TryParse(text, out var flag) ? flag : Damaged(key, defaultValue);
    }

    public static void SetBool(int worldType, string? id, string key, bool value) =>
        Preferences.SetString(StoredKey(worldType, id, key), value.ToString());

    public static string GetString(int worldType, string? id, string key, string? defaultValue = null)
    {
        defaultValue ??= "";
        var encoded = Preferences.GetString(StoredKey(worldType, id, key), Encode(defaultValue));
        // Base64 turns four characters into at most three bytes, so a buffer of the text's length
        // is large enough.
        var bytes = new byte[encoded.Length];
        return Convert.TryFromBase64String(encoded, bytes, out var length)
            ? Encoding.UTF8.GetString(bytes, 0, length)
            : Damaged(key, defaultValue);
    }

    public static void SetString(int worldType, string? id, string key, string value) =>
        Preferences.SetString(StoredKey(worldType, id, key), Encode(value));

    public static string GetDateTimeAsString(int worldType, string? id, string key, DateTime? defaultValue = null)
    {
        var fallback = (defaultValue ?? DefaultSettingTime).ToString("G", CultureInfo.InvariantCulture);
        var text = GetString(worldType, id, key, fallback);
        // The text is returned as it stands once it is known to parse, so the two methods below
        // can parse it without a check of their own.
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, out _) ? text : Damaged(key, fallback);
    }

    /// <summary>The clock time as it was written, whatever its zone.</summary>
    public static DateTime GetDateTime(int worldType, string? id, string key, DateTime? defaultValue = null)
    {
        var text = GetDateTimeAsString(worldType, id, key, defaultValue);
        // A stored 10:00 +09:00 gives 10:00. A time without a zone is taken as UTC, which leaves
        // its clock time alone and lets the earliest date parse on a device that is ahead of UTC.
        return DateTimeOffset.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal).DateTime;
    }

    /// <summary>The instant that was written; a time without a zone counts as the device's.</summary>
    public static DateTime GetDateTimeUtc(int worldType, string? id, string key, DateTime? defaultValue = null)
    {
        var text = GetDateTimeAsString(worldType, id, key, defaultValue);
        var time = DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);
        // Text with a zone comes out of the parse as UTC and needs no offset. Without one the kind
        // stays unspecified and the device's offset is taken off: 10:00 at +09:00 becomes 01:00.
        var offset = time.Kind == DateTimeKind.Utc ? TimeSpan.Zero : Time.Zone.GetUtcOffset(time);
        // Close to the ends of the calendar the subtraction can leave the range of DateTime, which
        // would throw; the clamp stops it at the nearest end.
        return new(Math.Clamp(time.Ticks - offset.Ticks, 0, DateTime.MaxValue.Ticks), DateTimeKind.Utc);
    }

    /// <summary>
    /// The O format keeps the kind: UTC ends in Z, local time carries its offset, and an
    /// unspecified time has neither, which GetDateTimeUtc then takes as the device's.
    /// </summary>
    public static void SetDateTime(int worldType, string? id, string key, DateTime value) =>
        SetString(worldType, id, key, value.ToString("O", CultureInfo.InvariantCulture));

    /// <summary>
    /// Null stands for no text as well as for text that does not parse; the callers put their own
    /// default in its place.
    /// </summary>
    JSONNode? StoredJson(string key)
    {
        var text = GetString(key);
        try
        {
            return text.Length > 0 ? JSON.Parse(text).OrNull() : null;
        }
        catch (FormatException)
        {
            return Damaged<JSONNode?>(key, null);
        }
    }

    static string StoredKey(int worldType, string? id, string key) => $"{SettingsVersion}#{worldType}#{id}#{key}";

    static string Encode(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// The damaged text stays stored, so each read warns again until the setting is written or
    /// deleted.
    /// </summary>
    static T Damaged<T>(string key, T defaultValue)
    {
        Log.Warning($"The stored setting {key} is damaged; using its default.");
        return defaultValue;
    }
}
