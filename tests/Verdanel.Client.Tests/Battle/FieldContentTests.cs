using System.Text.Json.Nodes;

namespace Verdanel.Client.Tests;

public sealed class FieldContentTests : IDisposable
{
    readonly TestEngine engine = new TestEngine().WithContent();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData("_5vs5", "", "Normal")]
    [InlineData("_5vs5_Closer", "", "Normal")]
    [InlineData("_7vs7", "", "Normal")]
    [InlineData("_10vs10", "", "Normal")]
    [InlineData("_5vs5", "_BOSS", "XL")]
    [InlineData("_10vs10", "_BOSS", "XL")]
    public void The_resting_camera_sees_every_slot_with_team_A_on_the_left(string layout, string variant, string shot)
    {
        var field = Assets.LoadOrPlaceholder<ModelTemplate>("MyPrefabs/Maps/Field").Spawn();
        var cameras = File.ReadAllText(
            Path.Combine(TestContent.Built.WorldTablesFolder, "CameraInfoForDirection.json")
        );
        var script = JsonNode.Parse(cameras)![$"camera{layout}_{shot}"]!["CameraDirectionScript"]!;
        var camera = Node.Spawn("Camera").Add<Camera>();
        camera.Node.Position = Point(script["pos"]!);
        camera.Node.LookAt(Point(script["look"]!));

        foreach (var (team, leftmost) in new[] { ("A", 0.04f), ("B", 0.54f) })
        foreach (var slot in Enumerable.Range(0, 10))
        {
            var anchor = field.Find($"{team}{layout}{variant}/{team}{slot}")!;
            var place = camera.ToPicture(anchor.Position);
            Assert.InRange(place.X, leftmost, leftmost + 0.42f);
            Assert.InRange(place.Y, 0.18f, 0.65f);
            Assert.True(anchor.Forward.Z * anchor.Position.Z < 0, $"{anchor} looks away from the enemy.");
        }
    }

    [Theory]
    [InlineData("myprefabs/maps")]
    [InlineData("myprefabs/particles/fx")]
    [InlineData("myprefabs/runtimeparticles")]
    public void Every_map_and_effect_loads_whole_and_effects_that_do_not_loop_end(string folder)
    {
        var emitters = Directory
            .GetFiles(Path.Combine(TestContent.Built.DownloadFolder, folder))
            .Select(file => Assets.Load<Template>($"{folder}/{Path.GetFileName(file)}")!.Spawn())
            .SelectMany(copy => copy.GetAllBelow<ParticleEmitter>())
            .ToList();

        engine.RunSeconds(3);

        Assert.DoesNotContain(engine.Logged, entry => entry.Level != LogLevel.Info);
        Assert.NotEmpty(emitters);
        Assert.All(emitters, emitter => Assert.Equal(emitter.Loops, emitter.IsAlive));
    }

    static Vector3 Point(JsonNode parts) => new((float)parts[0]!, (float)parts[1]!, (float)parts[2]!);
}
