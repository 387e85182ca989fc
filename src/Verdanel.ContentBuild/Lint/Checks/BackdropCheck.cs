/*
 * Searches the client's code for Backdrop calls and reports those whose name has no asset under
 * Backdrops.
 */
using System.Text.RegularExpressions;

namespace Verdanel.ContentBuild.Lint;

/// <summary>Each painting that a layout names as its backdrop exists.</summary>
sealed partial class BackdropCheck : LintCheck
{
    public override IEnumerable<Problem> Run(ContentIndex content) =>
        from found in content.Code.Find(BackdropByName)
        let name = found.Groups["name"].Value
        where !content.HasAsset($"Backdrops/{name}")
        select new Problem(found.Where, $"there is no backdrop '{name}'");

    /// <summary>
    /// Only a lone literal of word characters matches, so a variable or a name with a slash is
    /// passed over.
    /// </summary>
    [GeneratedRegex("""\bBackdrop\(\s*"(?<name>\w+)"\s*\)""")]
    private static partial Regex BackdropByName { get; }
}
