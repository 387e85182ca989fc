using System.Text.RegularExpressions;

namespace Verdanel.ContentBuild.Lint;

/// <summary>A text exists for each key that the client's code spells out whole, in braces or in a call that looks it up.</summary>
sealed partial class CodeTextCheck : LintCheck
{
    public override IEnumerable<Problem> Run(ContentIndex content) =>
        from found in content.Code.Find(KeyInBraces).Concat(content.Code.Find(KeyInCall))
        let key = found.Groups["key"].Value
        where !content.HasText(key)
        select new Problem(found.Where, $"there is no text '{key}'");

    // Only a literal that opens an argument or a value: an interpolated string has a $ there.
    [GeneratedRegex("""(?<=[\s(\[])"\{(?<key>[A-Za-z][\w.]*)\}"(?!")""")]
    private static partial Regex KeyInBraces { get; }

    [GeneratedRegex(
        """
            \b( GetTs | FormatTranslationString(Package)? | TranslationString(Package)?\.Get | translateTextWithoutBracket )
            \( \s* "(?<key>[^"{]+)" \s* [,)]
            """,
        RegexOptions.IgnorePatternWhitespace
    )]
    private static partial Regex KeyInCall { get; }
}
