namespace Verdanel.Client;

/// <summary>The downloaded texts of the whole game, in the player's language.</summary>
public sealed class TranslationString()
    : TableInfoBase($"TranslationString_{ConstVar.SupportSystemLanguages_AsString[SystemSetting.SystemLanguage]}")
{
    public bool ContainsKey(string? key) => Containskey(key);

    /// <summary>The text; a missing one is logged and empty.</summary>
    public new string Get(string? key)
    {
        if (!ContainsKey(key))
            Log.Warning("TranslationString을 찾을 수 없습니다. : " + key);
        return base.Get(key).Value;
    }

    /// <summary>The text with its parameters filled in.</summary>
    public string Get(string key, params object[] values) => Util.FormatTranslationString(key, values);

    // Without this, a single text parameter would be taken for the name of a column.
    public new string Get(string key, string value) => Util.FormatTranslationString(key, value);
}
