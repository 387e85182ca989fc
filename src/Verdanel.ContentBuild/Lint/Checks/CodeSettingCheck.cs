using System.Text.RegularExpressions;

namespace Verdanel.ContentBuild.Lint;

/// <summary>Each setting that the client's code reads by name exists; a missing one would read as 0 in silence.</summary>
sealed partial class CodeSettingCheck : LintCheck
{
    public override IEnumerable<Problem> Run(ContentIndex content) =>
        from found in content.Code.Find(Setting)
        let table = found.Groups["table"].Value
        let key = found.Groups["key"].Value
        where !content.HasRow(table, key)
        select new Problem(found.Where, $"{table} has no setting '{key}'");

    [GeneratedRegex(
        """\bTables\s*\.(?<table>\w+ConfigInfo)\s*\.Get(Value|Str|Int|Float|Double|Bool|Array|Json)\(\s*"(?<key>\w+)"\s*\)"""
    )]
    private static partial Regex Setting { get; }
}
