/*
 * Joins the tables of skills, units, looks and models by their keys and runs four separate passes
 * over them. SkillFaults compares a skill's factors with its script, ClipFaults compares the clips
 * a look may play with the files its model loads, EntranceFaults looks at bosses, and FileFaults
 * looks for the listed files among the assets. Rows, Texts and Named do the reading for the first
 * three, and turn a missing table, cell or path into an empty result, so some gaps in the data
 * pass without a problem here.
 */
using System.Text.Json.Nodes;

namespace Verdanel.ContentBuild.Lint;

/// <summary>
/// A script plays only clips that its unit loads, lands exactly the factors of its skill, and brings its unit and the
/// camera back. Its effects, skies, camera rows and sounds are followed by the checks that look into every table.
/// </summary>
sealed class ScriptCheck : LintCheck
{
    /// <summary>
    /// Columns of HeroInfo that hold the skills a unit can use; a clip played by a skill in one of
    /// them must be loaded by the unit's model.
    /// </summary>
    static readonly string[] SkillColumns = ["ActiveSkillIndices", "ExtraActiveSkillIndices", "PassiveSkill"];

    public override IEnumerable<Problem> Run(ContentIndex content) =>
        SkillFaults(content).Concat(ClipFaults(content)).Concat(EntranceFaults(content)).Concat(FileFaults(content));

    static IEnumerable<Problem> SkillFaults(ContentIndex content)
    {
        var directions = Rows(content, "SkillDirectionInfo");
        foreach (var skill in Rows(content, "SkillInfo").Values)
        {
            // Only the row numbered 0 is read: skill 101 takes its script from the row
            // "101_Direction0". A missing row and an empty cell both count as no script.
            var script = directions.GetValueOrDefault($"{skill.Key}_Direction0")?.Cells["SkillDirectionScript"];
            foreach (var fault in script is null ? ["has no script"] : Faults(skill.Cells, script))
                yield return new Problem(skill.Where, $"the skill {skill.Key} {fault}");
        }
    }

    /// <summary>
    /// Each text returned finishes a sentence that SkillFaults begins with "the skill" and its key.
    /// </summary>
    static IEnumerable<string> Faults(JsonObject skill, JsonNode script)
    {
        var (main, sub) = (Texts(skill["MainSkillFactorIndices"]), Texts(skill["SubSkillFactorIndices"]));
        var targeted = Named(script, "FromSkillFactor");
        var landed = Named(script, "SkillFactors");
        // A script may name the skill's self factors, but the loop below asks neither targets nor
        // a number of blows of them.
        string[] own = [.. main, .. sub, .. Texts(skill["SelfSkillFactorIndices"])];
        foreach (var factor in targeted.Union(landed).Except(own))
            yield return $"has no factor {factor}, which its script names";
        foreach (var factor in main.Union(sub))
        {
            // A factor's repeats in a list are its blows, and the longer run of the two lists
            // counts, not their sum: twice in main and once in sub means the script must land it
            // exactly twice.
            var blows = Math.Max(main.Count(factor.Equals), sub.Count(factor.Equals));
            if (!targeted.Contains(factor))
                yield return $"takes no targets from {factor}";
            if (landed.Count(factor.Equals) != blows)
                yield return $"must land {factor} {blows} times";
        }
        // Only the last move matters, and a script with no moves passes, since the pattern needs
        // at least one element.
        if (Named(script, "HeroMove.type") is [.., not "Return"])
            yield return "does not bring its user back";
        if (Named(script, "CameraMove.type") is [.., not "Return"])
            yield return "does not bring the camera back";
    }

    // Any unit may be the one to use a master skill.
    static IEnumerable<Problem> ClipFaults(ContentIndex content)
    {
        // Both tables are keyed by row, so each look can find its unit and its model; a look that
        // lacks either is skipped.
        var (units, models) = (Rows(content, "HeroInfo"), Rows(content, "HeroModelInfo"));
        var masterSkills = Rows(content, "MasterSkillInfo").Values.Select(row => $"{row.Cells["SkillIndex"]}");
        // Gathers the clips of all direction rows of a skill, not only the one numbered 0. A skill
        // without rows gives an empty group.
        var clipsBySkill = Rows(content, "SkillDirectionInfo")
            .Values.SelectMany(row => Named(row.Cells, "Ani.name"), (row, clip) => (row, clip))
            .ToLookup(found => $"{found.row.Cells["SkillIndex"]}", found => found.clip);
        return from look in Rows(content, "HeroDirectionInfo").Values
            let unit = units.GetValueOrDefault($"{look.Cells["HeroIndex"]}")
            let model = models.GetValueOrDefault($"{look.Cells["HeroModelIndex"]}")
            where unit is not null && model is not null
            let skills = SkillColumns.SelectMany(column => Texts(unit.Cells[column])).Concat(masterSkills)
            from clip in skills.SelectMany(skill => clipsBySkill[skill]).Union(Named(look.Cells, "Animation.name"))
            let file = $"MyPrefabs/{model.Cells["ModelPath"]}/Animations/{clip}.anim"
            where !Texts(model.Cells["ResourceList"]).Contains(file)
            select new Problem(look.Where, $"the model {model.Key} does not load the clip '{clip}'");
    }

    /// <summary>
    /// A look whose unit is unknown gives an empty type, which is not "Boss", so it is passed over.
    /// </summary>
    static IEnumerable<Problem> EntranceFaults(ContentIndex content)
    {
        var units = Rows(content, "HeroInfo");
        return from look in Rows(content, "HeroDirectionInfo").Values
            where $"{units.GetValueOrDefault($"{look.Cells["HeroIndex"]}")?.Cells["UnitType"]}" == "Boss"
            where Named(look.Cells, "AppearanceDirection.Animation.name") is []
            select new Problem(look.Where, $"the boss's look {look.Key} has no entrance");
    }

    /// <summary>
    /// Asset names carry no extension, so it is cut off before the search: "a/b.anim" is looked up
    /// as "a/b".
    /// </summary>
    static IEnumerable<Problem> FileFaults(ContentIndex content) =>
        from table in content.Tables.Values
        from file in Cells.At(table, "ResourceList")
        where !content.HasAsset(Path.ChangeExtension($"{file.Cell}", null))
        select new Problem(file.Where, $"there is no asset '{file.Cell}'");

    /// <summary>
    /// Row keys must be unique within a table, because ToDictionary throws on a repeat.
    /// </summary>
    static Dictionary<string, TableRow> Rows(ContentIndex content, string table) =>
        content.Tables.GetValueOrDefault(table)?.Rows.ToDictionary(row => row.Key) ?? [];

    /// <summary>
    /// Null is handled here because TextsIn would turn it into one empty text, which would then
    /// pass for a factor or a skill.
    /// </summary>
    static string[] Texts(JsonNode? cell) => cell is null ? [] : [.. Cells.TextsIn(cell)];

    /// <summary>The texts, in order, at the end of every path that ends in these keys.</summary>
    static string[] Named(JsonNode node, string keys) =>
        [
            .. Cells
                .LeavesOf("", node)
                .Where(leaf => leaf.Path.EndsWith($".{keys}", StringComparison.Ordinal))
                .Select(leaf => leaf.Text),
        ];
}
