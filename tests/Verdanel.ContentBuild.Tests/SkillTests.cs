/*
 * Tests two guards around skills: the lint, which compares a skill's script with its factors and
 * its model, and the build, which refuses a mistaken skill in a unit's file. The lint tests start
 * from one script that fits and spoil a single piece of it. The build test borrows the
 * repository's own skills and model kit, so its examples depend on names found there.
 */
using Verdanel.ContentBuild.Lint;

namespace Verdanel.ContentBuild.Tests;

public sealed class SkillTests : IDisposable
{
    /// <summary>
    /// A script without fault for the tables in Lint: it targets and lands the factor cut once,
    /// plays the clip that the model loads, and brings both hero and camera back. The braces around
    /// it are added by Lint.
    /// </summary>
    const string SoundScript = """
        GetTarget: { FromSkillFactor: [cut] }, Action: [
          { HeroMove: { type: Front }, CameraMove: { type: me } },
          { Ani: { name: attack }, Attack: { hitAction: { SkillFactors: [cut] } } },
          { HeroMove: { type: Return }, CameraMove: { type: Return } } ]
        """;

    static readonly ContentSources Sources = new(Path.Combine(Repository.Root, "content"));

    readonly Workshop content = new();

    public void Dispose() => content.Dispose();

    [Theory]
    [InlineData("FromSkillFactor: [cut]", "FromSkillFactor: []", "takes no targets from cut")]
    [InlineData("FromSkillFactor: [cut]", "FromSkillFactor: [cut, burn]", "has no factor burn")]
    [InlineData("SkillFactors: [cut]", "SkillFactors: [cut, cut]", "must land cut 1 times")]
    [InlineData("name: attack", "name: dance", "the model wren does not load the clip 'dance'")]
    [InlineData("HeroMove: { type: Return }", "HeroMove: { type: Back }", "does not bring its user back")]
    [InlineData("CameraMove: { type: Return }", "Time: 1", "does not bring the camera back")]
    public void The_lint_finds_a_script_that_does_not_fit_its_skill_or_model(string good, string bad, string message)
    {
        // The untouched script must pass first, so that the one problem found afterwards comes
        // from the replacement. If the good text were not found in the script, nothing would be
        // replaced and Assert.Single would fail.
        Assert.Empty(Lint(SoundScript));
        Assert.Contains(message, Assert.Single(Lint(SoundScript.Replace(good, bad))).Message);
    }

    /// <summary>
    /// The numbers matter in two cases: slow is given grade 4 where 3 is the highest, and flurry
    /// lands 2 blows but is given a single damage entry.
    /// </summary>
    [Theory]
    [InlineData("show: strike, icon: sword, does: [damge 100%]", "'damge' is neither a factor nor a buff")]
    [InlineData("show: strike, icon: sword, does: [stun]", "'stun' needs its seconds")]
    [InlineData("show: strike, icon: sword, does: [slow 4 10s]", "a grade is from 1 to 3")]
    [InlineData("show: flurry, icon: sword, does: [damage 50%]", "its clip lands 2 blows")]
    [InlineData("show: strike, icon: spoon, does: [damage 50%]", "'spoon' is not one or two motifs")]
    public void A_mistake_in_a_skill_is_reported_at_its_line(string skill, string message)
    {
        // The copies give the build the names used below, such as the showing strike and the icon
        // sword.
        foreach (var file in Sources.Files("skills", "*").Concat(Sources.Files("models/kit", "*.yaml")))
            content.With(file.Path, file.Text);
        // The skill is written on the third line of the file, where the error is expected.
        content.With(
            "units/monsters/wren.yaml",
            $$"""
            { name: Wren, title: A bird, story: Small., role: Attack, element: Storm, position: Side, speed: 100,
              weapon: blade, skills: {
                Peck: { aim: foe, {{skill}} } } }
            """
        );

        var error = Assert.Throws<ContentException>(content.Build);
        Assert.Contains($"wren.yaml:3: {message}", error.Message);
    }

    IReadOnlyList<Problem> Lint(string script)
    {
        // The picture shares its path with the clip that ResourceList names below, apart from the
        // ending.
        content.With(
            "art/MyPrefabs/Wren/Animations/attack.svg",
            """<svg xmlns="http://www.w3.org/2000/svg" width="2" height="2"/>"""
        );
        // The rows form a chain that the lint can follow: the hero wren has the skill peck and,
        // through its direction row, the model wren; peck has the factor cut; and peck_Direction0
        // holds the script. A key changed in one row must be changed in those that refer to it.
        content.With(
            "tables/wren.yaml",
            $$"""
            { HeroInfo: { rows: { wren: { ActiveSkillIndices: [peck] } } },
              HeroDirectionInfo: { rows: { wren_Direction0: { HeroIndex: wren, HeroModelIndex: wren } } },
              HeroModelInfo: { rows: { wren: { ModelPath: Wren, ResourceList: [MyPrefabs/Wren/Animations/attack.anim] } } },
              SkillInfo: { rows: { peck: { MainSkillFactorIndices: [cut] } } },
              SkillDirectionInfo: { rows: { peck_Direction0: { SkillIndex: peck, SkillDirectionScript: { {{script}} } } } } }
            """
        );
        return ContentLint.Run(content.Builder, content.Root);
    }
}
