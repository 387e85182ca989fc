using Verdanel.ContentBuild.Skills;

namespace Verdanel.ContentBuild.Units;

/// <summary>Makes each recipe of content/units into the rows, texts and skill icons of a hero, monster or boss.</summary>
sealed class UnitStep : ContentStep
{
    public override string[] Kits => SkillKit.Code;

    public override IEnumerable<Job> Plan(ContentSources sources)
    {
        var recipes = sources.Files("units", "*.yaml").ToArray();
        if (recipes is [])
            return [];
        var kit = new SkillKit(sources);
        return recipes.Select(file => new Job(
            file.Path,
            [file, kit],
            output => new UnitRows(new Unit(file), kit, output).Write()
        ));
    }
}
