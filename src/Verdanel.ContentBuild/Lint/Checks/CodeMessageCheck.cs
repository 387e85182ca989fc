using System.Text.RegularExpressions;

namespace Verdanel.ContentBuild.Lint;

/// <summary>The message table has a row for each message key that the client's code spells out whole.</summary>
sealed partial class CodeMessageCheck : LintCheck
{
    public override IEnumerable<Problem> Run(ContentIndex content) =>
        from found in content.Code.Find(KeyInCall).Concat(content.Code.Find(ErrorCodeAsKey))
        from key in found.Groups["key"].Captures
        where !content.HasRow("NetworkErrorInfo", key.Value)
        select new Problem(found.Where, $"NetworkErrorInfo has no row '{key.Value}'");

    // A key that is handed on by another method is found if its argument is named messageKey.
    [GeneratedRegex("""\b((Create)?Message(WithAction)?\(|messageKey:)\s*"(?<key>[^"{]+)"\s*[,)]""")]
    private static partial Regex KeyInCall { get; }

    // The arm of a switch over a server's error codes: "A" or "B" => Message(err)
    [GeneratedRegex("""("(?<key>\w+)"(\s+or\s+)?)+\s*=>\s*Message\(err\b""")]
    private static partial Regex ErrorCodeAsKey { get; }
}
