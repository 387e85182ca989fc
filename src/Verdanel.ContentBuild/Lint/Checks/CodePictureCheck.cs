using System.Text.RegularExpressions;
using Verdanel.ContentBuild.Atlases;

namespace Verdanel.ContentBuild.Lint;

/// <summary>Each picture that the client's code asks an atlas for by name is in that atlas.</summary>
sealed partial class CodePictureCheck : LintCheck
{
    public override IEnumerable<Problem> Run(ContentIndex content) =>
        from found in content.Code.Find(PictureOfKind)
        let atlas = AtlasStep.AtlasOfKind.GetValueOrDefault(found.Groups["kind"].Value)
        let name = found.Groups["name"].Value
        where atlas != null && !content.HasPicture(atlas, name)
        select new Problem(found.Where, $"the atlas {atlas} has no picture '{name}'");

    [GeneratedRegex("""\bGetImage\(\s*[\w.]*KIND\.(?<kind>\w+),\s*"(?<name>[^"]+)"\s*,""")]
    private static partial Regex PictureOfKind { get; }
}
