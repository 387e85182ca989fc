using System.Text.Json.Nodes;
using Verdanel.Client.Battle;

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
        var camera = RestingCamera($"camera{layout}_{shot}");

        // A full field of ten comes a little nearer the window's edges and its middle.
        var edge = layout == "_10vs10" ? 0.03f : 0.04f;
        foreach (var (team, leftmost) in new[] { ("A", edge), ("B", 0.5f + edge) })
        foreach (var slot in Enumerable.Range(0, 10))
        {
            var anchor = field.Find($"{team}{layout}{variant}/{team}{slot}")!;
            var place = camera.ToPicture(anchor.Position);
            Assert.InRange(place.X, leftmost, leftmost + 0.5f - 2 * edge);
            Assert.InRange(place.Y, 0.18f, 0.65f);
            Assert.True(anchor.Forward.Z * anchor.Position.Z < 0, $"{anchor} looks away from the enemy.");
            for (var other = 0; other < slot; other++)
            {
                var apart = Vector3.Distance(
                    anchor.Position,
                    field.Find($"{team}{layout}{variant}/{team}{other}")!.Position
                );
                Assert.True(apart >= 1.2f, $"{anchor} stands {apart:F2} from slot {other}.");
            }
        }
    }

    // A company of five stands in the middle row's inner places and the whole last row. Before its rows leaned, the
    // units of a row stood one behind the other, half hidden, and the bar over the one in front covered the face behind;
    // before they spread, the bar over a unit in front lay on the body of the one behind and beside it, and read as its.
    // A raid's two companies fill every place of a full field; before it leaned and spread, they stood in a heap whose
    // bars lay on each other's bodies.
    [Theory]
    [InlineData("_5vs5", 1280, 720)]
    [InlineData("_5vs5", 1024, 768)]
    [InlineData("_5vs5", 1920, 1080)]
    [InlineData("_10vs10", 1280, 720)]
    [InlineData("_10vs10", 1024, 768)]
    [InlineData("_10vs10", 1920, 1080)]
    public void No_one_of_a_company_of_five_or_a_raid_of_ten_hides_much_of_another_nor_lays_its_bar_on_one_at_any_window_shape(
        string layout,
        int width,
        int height
    )
    {
        Screen.Size = new(width, height);
        var pixels = width / Screen.CanvasSize.X;
        var field = Assets.LoadOrPlaceholder<ModelTemplate>("MyPrefabs/Maps/Field").Spawn();
        var camera = RestingCamera($"camera{layout}_Normal");
        int[] slots = layout == "_5vs5" ? [4, 5, 7, 8, 9] : [.. Enumerable.Range(0, 10)];
        var config = JsonNode.Parse(File.ReadAllText(Table("SystemConfigInfo")))!;
        var (wide, narrow) = (Float(config["MaxFieldOfViewInGame"]!), Float(config["MinFieldOfViewInGame"]!));
        camera.FieldOfView = float.Lerp(wide, narrow, Math.Clamp(((float)height / width - 0.5625f) / 0.1875f, 0, 1));

        foreach (var team in new[] { "A", "B" })
        {
            var units = slots.Select(slot => Seen(field.Find($"{team}{layout}/{team}{slot}")!)).ToList();
            foreach (
                var (far, near) in units.SelectMany(
                    one => units.Where(other => other.Depth < one.Depth),
                    (one, other) => (one, other)
                )
            )
            {
                var hidden = Covered(far.Body, near.Body) / (far.Body.Width * far.Body.Height);
                Assert.True(hidden < 0.2f, $"A unit of team {team} hides {hidden:P0} of one behind it.");
            }
            foreach (var (one, other) in units.SelectMany(one => units.Where(other => other != one), (a, b) => (a, b)))
                Assert.True(
                    Covered(one.Bar, other.Body) == 0,
                    $"The bar over a unit of team {team} lies on {Covered(one.Bar, other.Body):F0} square pixels of another's body."
                );
            // A broad unit (a beast, a head of flames) reaches nearly half its height to each side of its feet; the
            // whole of it stands inside the window with a margin, at 4:3 as at 16:9.
            var margin = 0.03f * width;
            foreach (var unit in units)
            {
                var (middle, reach) = (unit.Body.Left + unit.Body.Width / 2, unit.Body.Height * 0.45f);
                Assert.InRange(middle - reach, margin, width - margin - 2 * reach);
            }
        }

        // A unit of the usual height, from its feet to where its bar is, about as broad as 0.6 of that; and its bar
        // on top, as broad as its line of the role mark and the health bar is drawn.
        (Rect Body, Rect Bar, float Depth) Seen(Node anchor)
        {
            var (feet, top) = (
                camera.ToPicture(anchor.Position),
                camera.ToPicture(anchor.Position + Vector3.UnitY * 2.45f)
            );
            var tall = (top.Y - feet.Y) * height;
            var bar = HeroUIBar.Breadth * pixels;
            return (
                new(feet.X * width - tall * 0.3f, feet.Y * height, tall * 0.6f, tall),
                new(top.X * width - bar / 2, top.Y * height, bar, tall * 0.12f),
                feet.Z
            );
        }

        static float Covered(Rect a, Rect b) =>
            MathF.Max(0, MathF.Min(a.Right, b.Right) - MathF.Max(a.Left, b.Left))
            * MathF.Max(0, MathF.Min(a.Top, b.Top) - MathF.Max(a.Bottom, b.Bottom));
    }

    // A map's haze begins at a distance from the camera, and its props stand for the view of a company of five. Before
    // the ten stood in files, their camera stood so far back to see them all that they stood two thirds as tall as the
    // five, and the furthest of them half lost in the haze.
    [Fact]
    public void A_raid_s_ten_stand_as_tall_as_a_company_of_five_and_no_deeper_in_the_haze()
    {
        var field = Assets.LoadOrPlaceholder<ModelTemplate>("MyPrefabs/Maps/Field").Spawn();
        var five = Company("_5vs5", [4, 5, 7, 8, 9]);
        var ten = Company("_10vs10", [.. Enumerable.Range(0, 10)]);

        Assert.True(
            ten.Tall >= 0.95f * five.Tall,
            $"The ten stand {ten.Tall:P1} of the picture tall, the five {five.Tall:P1}."
        );
        Assert.True(
            ten.Furthest <= five.Furthest,
            $"One of the ten stands {ten.Furthest:F1} from the camera, the five {five.Furthest:F1}."
        );

        // How tall a unit of the usual height stands in the picture, on average, and how far the furthest stands.
        (float Tall, float Furthest) Company(string layout, int[] slots)
        {
            var camera = RestingCamera($"camera{layout}_Normal");
            var feet = slots.Select(slot => field.Find($"A{layout}/A{slot}")!.Position).ToList();
            return (
                feet.Average(at => camera.ToPicture(at + Vector3.UnitY * 2.45f).Y - camera.ToPicture(at).Y),
                feet.Max(at => Vector3.Distance(at, camera.Node.Position))
            );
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

    static Camera RestingCamera(string row)
    {
        var cameras = JsonNode.Parse(File.ReadAllText(Table("CameraInfoForDirection")))!;
        var script = cameras[row]!["CameraDirectionScript"]!;
        var camera = Node.Spawn("Camera").Add<Camera>();
        camera.Node.Position = Point(script["pos"]!);
        camera.Node.LookAt(Point(script["look"]!));
        return camera;
    }

    static float Float(JsonNode row) => (float)row["Value"]!;

    static string Table(string name) => Path.Combine(TestContent.Built.WorldTablesFolder, $"{name}.json");

    static Vector3 Point(JsonNode parts) => new((float)parts[0]!, (float)parts[1]!, (float)parts[2]!);
}
