using System.Text.RegularExpressions;

namespace Verdanel.Client.Net;

/// <summary>Keeps passwords and sign-in tokens out of logs and reports.</summary>
public static partial class Secrets
{
    public const string Hidden = "***";

    const string Name = "(?:Password|AccessToken|At|Code|KelpaMemberAuth)";
    const string Quoted = """ "(?:\\.|[^"\\])*"? """;
    const string Nested = $$""" [{\[] (?> {{Quoted}} | (?<open>[{\[]) | (?<-open>[}\]]) | [^{}\[\]"] )* [}\]]? """;

    /// <summary>Hides the secret members of any JSON within the text, also if it is cut short or itself quoted.</summary>
    public static string Mask(string text) =>
        MemberWithinQuotes().Replace(Member().Replace(text, $"$1\"{Hidden}\""), $"$1\\\"{Hidden}\\\"");

    [GeneratedRegex(
        $$"""("{{Name}}"\s*:\s*) (?: {{Quoted}} | {{Nested}} | [^,}\]\s]+ )""",
        RegexOptions.IgnorePatternWhitespace
    )]
    private static partial Regex Member();

    [GeneratedRegex(
        $$"""(\\"{{Name}}\\"\s*:\s*) (?: \\".*?(?<!\\)\\" | \{[^}]*\} | [^,}\]\s]+ )""",
        RegexOptions.IgnorePatternWhitespace
    )]
    private static partial Regex MemberWithinQuotes();
}
