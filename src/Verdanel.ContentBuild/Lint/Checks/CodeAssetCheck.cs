using System.Text.RegularExpressions;

namespace Verdanel.ContentBuild.Lint;

/// <summary>Each picture or other asset that the client's code loads by its whole name exists.</summary>
sealed partial class CodeAssetCheck : LintCheck
{
    public override IEnumerable<Problem> Run(ContentIndex content) =>
        from found in content.Code.Find(LoadByName)
        let name = found.Groups["name"].Value
        where !content.HasAsset(name)
        select new Problem(found.Where, $"there is no asset '{name}'");

    // Templates are defined in code, and plain data may come from the host, so neither is looked for.
    [GeneratedRegex(
        """\b(LoadSprite|Art|Assets\.Load(OrPlaceholder)?<(?!Template|DataAsset)\w+>)\(\s*"(?<name>[\w/]+)"\s*[,)]"""
    )]
    private static partial Regex LoadByName { get; }
}
