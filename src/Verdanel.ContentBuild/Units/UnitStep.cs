namespace Verdanel.ContentBuild.Units;

/// <summary>Makes each recipe of content/units into the rows and texts of a hero, monster or boss.</summary>
sealed class UnitStep : ContentStep
{
    public override IEnumerable<Job> Plan(ContentSources sources) =>
        from file in sources.Files("units", "*.yaml")
        let clips = sources.File("models/kit/clips.yaml")
        select new Job(
            file.Path,
            [file, clips],
            output => new UnitRows(new Unit(file), clips.ReadYaml(), output).Write()
        );
}
