/*
 * Tests the checks on what is staged around a fight: effects, skies, cameras and maps. Mistakes
 * inside an effect must stop the build at the emitter's line, while names that a script or a map
 * uses and the content lacks are left to the lint. The workshop holds one palette, one shape, one
 * element and one sky, just enough for the good half of the examples to pass.
 */
using Verdanel.ContentBuild.Lint;

namespace Verdanel.ContentBuild.Tests;

public sealed class StagingTests : IDisposable
{
    /// <summary>
    /// The palette Fire and the element Hit together yield the effect FX_Fire_Hit, which a script
    /// below refers to. The element's $motif is filled in from the palette, here with dot.
    /// </summary>
    readonly Workshop content = new Workshop()
        .With("effects/palettes.yaml", """Fire: { core: "#FFFFFF", main: "#FF9900", deep: "#990000", motif: dot }""")
        .With("effects/shapes/dot.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="2" height="2"/>""")
        .With("effects/elements.yaml", "Hit: { emitters: { motifs: { sprite: $motif, burst: 3 } } }")
        .With("maps/skies/Plain.yaml", "{}");

    public void Dispose() => content.Dispose();

    [Theory]
    [InlineData("sprite: star, burst: 1", "there is no shape 'star' for Fire")]
    [InlineData("sprite: $spire, burst: 1", "there is no shape '$spire' for Fire")]
    [InlineData("palette: Ice, burst: 1", "there is no palette 'Ice'")]
    [InlineData("burst: 1, sise: 2", "'sise' is no setting")]
    [InlineData("burst: 1, size: [1, 2, 3]", "'size' is no setting, or cannot have this value")]
    [InlineData("rate: 5", "it never emits")]
    [InlineData("burst: 1, lasting: true", "their emitter must loop")]
    public void A_mistake_in_an_effect_is_reported_at_its_emitter(string emitter, string message)
    {
        content.With("effects/more.yaml", $"FX_Odd:\n  palette: Fire\n  emitters:\n    odd: {{ {emitter} }}");

        var mistake = Assert.Throws<ContentException>(content.Build).Message;

        Assert.Contains("effects/more.yaml:4", mistake);
        Assert.Contains(message, mistake);
    }

    /// <summary>
    /// Where an example has two names, the first exists or is empty and must pass, so only the
    /// second may be reported. The camera example holds its script as JSON in a text, and the lint
    /// has to look inside that as well.
    /// </summary>
    [Theory]
    [InlineData("[{ Particle: [{ name: FX_Fire_Hit }, { name: FX_Fire_Miss }] }]", "effect 'FX_Fire_Miss'")]
    [InlineData("[{ BackgroundSkybox: { name: Plain } }, { BackgroundSkybox: { name: Odd } }]", "sky 'Odd'")]
    [InlineData("""'{"CameraMove":{"cameraIndex":"camera_odd"}}'""", "camera row 'camera_odd'")]
    [InlineData("[{ BackgroundIndex: '' }, { BackgroundIndex: Nowhere }]", "map 'Nowhere'")]
    public void What_a_script_stages_and_the_content_lacks_is_reported(string script, string lack)
    {
        content.With("tables/a.yaml", $"Scripts: {{ rows: {{ 1: {{ Script: {script} }} }} }}");

        Assert.Equal($"there is no {lack}", Assert.Single(ContentLint.Run(content.Builder, content.Root)).Message);
    }

    [Fact]
    public void A_map_s_missing_weather_is_reported()
    {
        // The map can be built although its weather names an effect that does not exist; only the
        // lint notices.
        content.With(
            "maps/places/Bare.yaml",
            """
            { seed: 1, atmosphere: {}, light: { lit: [1, 1, 1], shaded: [0, 0, 0] }, weather: Map_Hail,
              sky: {}, ground: { base: "#336633" }, props: [] }
            """
        );

        // Only the end of the message is compared, which leaves open the folder in which the
        // effect is sought.
        Assert.EndsWith("/Map_Hail'", Assert.Single(ContentLint.Run(content.Builder, content.Root)).Message);
    }
}
