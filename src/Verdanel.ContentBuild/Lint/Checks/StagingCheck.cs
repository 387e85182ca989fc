using Verdanel.ContentBuild.Effects;
using Verdanel.ContentBuild.Maps;

namespace Verdanel.ContentBuild.Lint;

/// <summary>The maps, effects, skies and camera rows that any table names, however deep in a script, exist.</summary>
sealed class StagingCheck : LintCheck
{
    public override IEnumerable<Problem> Run(ContentIndex content) =>
        from table in content.Tables.Values
        from row in table.Rows
        from cell in row.Cells
        from leaf in Cells.LeavesOf(cell.Key, cell.Value)
        let lack = Lack(leaf.Path, leaf.Text, content)
        where lack is not null
        select new Problem(row.WhereIs(cell.Key), $"there is no {lack} '{leaf.Text}'");

    static string? Lack(string path, string name, ContentIndex content) =>
        path.Split('.') switch
        {
            _ when name == "" => null,
            [.., "BackgroundIndex"] when !content.HasAsset($"{MapStep.Folder}/{name}") => "map",
            [.., "BackgroundSkybox", "name"] when !content.HasAsset($"{MapStep.SkyFolder}/{name}") => "sky",
            [.., "cameraIndex"] when !content.HasRow("CameraInfoForDirection", name) => "camera row",
            _ when name.StartsWith("FX_", StringComparison.Ordinal) && !HasEffect(name, content) => "effect",
            _ => null,
        };

    static bool HasEffect(string name, ContentIndex content) =>
        content.HasAsset($"{EffectStep.Folder}/{name}") || content.HasAsset($"MyPrefabs/RuntimeParticles/{name}");
}
