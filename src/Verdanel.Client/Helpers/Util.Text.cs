using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

namespace Verdanel.Client.Helpers;

public static partial class Util
{
    /// <summary>Korean particles, in their forms after a final consonant and after a vowel.</summary>
    static readonly (string AfterConsonant, string AfterVowel)[] KoreanParticles =
    [
        ("은", "는"),
        ("이", "가"),
        ("을", "를"),
        ("과", "와"),
        ("으로", "로"),
    ];

    [GeneratedRegex("<.*?>")]
    private static partial Regex Tag { get; }

    [GeneratedRegex(@"[^A-Za-z0-9\-._~:/?\[\]@!$&'()*+,;=]+")]
    private static partial Regex OutsideUri { get; }

    /// <summary>The translation of a key, filled with the values; empty when they do not fit it.</summary>
    public static string FormatTranslationString(string key, params object?[] values)
    {
        try
        {
            return TextFormat.Fill(Tables.TranslationString.Get(key), values);
        }
        catch (FormatException)
        {
            Log.Warning($"TranslationString을 찾을 수 없습니다. : {key} ");
            return "";
        }
    }

    /// <inheritdoc cref="FormatTranslationString"/>
    public static string GetTs(string key, params object?[] values) => FormatTranslationString(key, values);

    /// <summary>The same for the built-in texts, which are there before any table has been downloaded.</summary>
    public static string FormatTranslationStringPackage(string key, params object?[] values)
    {
        try
        {
            return TextFormat.Fill(Tables.TranslationStringPackage.Get(key), values);
        }
        catch (FormatException failure)
        {
            Log.Error($"FormatTranslationStringPackage 에러 : key {key}");
            Log.Error(failure);
            return "";
        }
    }

    public static bool IsTranslationStringTableName(string name) =>
        name.StartsWith("TranslationString", StringComparison.Ordinal);

    /// <summary>Escapes what may not stand in an address, and "#". Slashes and other separators stay.</summary>
    public static string UrlEncode(string str) => OutsideUri.Replace(str, run => Uri.EscapeDataString(run.Value));

    public static string StripHTML(string input) => Tag.Replace(input, "");

    public static string ellipsis(string str, int maxLength, string ellipsisString) =>
        str.Length > maxLength ? str[..maxLength] + ellipsisString : str;

    /// <summary>Ends the line, unless there is no text yet.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? AddNewLine([NotNullIfNotNull(nameof(text))] ref string? text) =>
        string.IsNullOrEmpty(text) ? text : text += "\n";

    public static string GetProperCommaByLanguage(SystemLanguage systemLanguage) =>
        systemLanguage == SystemLanguage.Japanese ? "、" : ",";

    /// <summary>Names in a list, as the language writes one: after a Latin comma a space, the Japanese one alone.</summary>
    public static string JoinByLanguage(SystemLanguage systemLanguage, IEnumerable<string> names)
    {
        var comma = GetProperCommaByLanguage(systemLanguage);
        return string.Join(comma == "," ? ", " : comma, names);
    }

    /// <summary>Korean words followed by the form of the particle that fits them; any other words unchanged.</summary>
    public static string KoreanPostposition(string words, string postposition)
    {
        const int FinalConsonantForms = 28;
        if (words is not [.., var last] || !WordManager.IsKoreanCharacter(last))
            return words;

        var particle = Array.Find(
            KoreanParticles,
            forms => postposition == forms.AfterConsonant || postposition == forms.AfterVowel
        );
        var endsInVowel = (last - ConstVar.KoreanAsciiStart) % FinalConsonantForms == 0;
        return words + (endsInVowel ? particle.AfterVowel : particle.AfterConsonant);
    }

    public static string GetDungeonSceneChatDisplayedKey(string floor) => $"Dungeon_SceneChat_Displayed_{floor}";

    public static bool IsDungeonSceneChatDisplayed(string floor) =>
        MyAccountInfo.Instance.GetBool(GetDungeonSceneChatDisplayedKey(floor), false);

    public static void SetDungeonSceneChatDisplayed(string floor) =>
        MyAccountInfo.Instance.SetBool(GetDungeonSceneChatDisplayedKey(floor), true);
}
