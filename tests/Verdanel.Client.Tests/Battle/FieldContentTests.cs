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
        var field = Assets.LoadOrPlaceholder<ModelTemplate>("MyPrefabs/Maps/Field").Spawn();
        var camera = InTheWindow(RestingCamera($"camera{layout}_Normal"));
        int[] slots = layout == "_5vs5" ? [4, 5, 7, 8, 9] : [.. Enumerable.Range(0, 10)];

        foreach (var team in new[] { "A", "B" })
        {
            var units = slots
                .Select(slot => Seen(camera, field.Find($"{team}{layout}/{team}{slot}")!.Position))
                .ToList();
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
                feet.Average(at => camera.ToPicture(at + Vector3.UnitY * UsualHeight).Y - camera.ToPicture(at).Y),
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

    // A raid's boss stands at the far end of its side's far line, under the camera of a view with a giant in it. A
    // giant reaches over the places beside it in its line, about twice as tall as a usual unit and as broad as it is
    // tall; before its band kept clear of them, the last of three stood half behind the boss, its bar on the boss.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void No_one_of_a_raid_boss_s_band_lays_its_bar_on_the_giant(int width, int height)
    {
        Screen.Size = new(width, height);
        var field = Assets.LoadOrPlaceholder<ModelTemplate>("MyPrefabs/Maps/Field").Spawn();
        var camera = InTheWindow(RestingCamera("camera_10vs10_XL"));
        var waves = JsonNode
            .Parse(File.ReadAllText(Table("PveGameInfo")))!
            .AsObject()
            .Select(row => row.Value!)
            .Where(wave => (string?)wave["GameMode"] == "Raid" && (string?)wave["GameType"] == "Boss")
            .ToList();
        Assert.NotEmpty(waves);
        foreach (var wave in waves)
        {
            var band = wave["EnemyHeroes"]!.AsArray().Select(hero => hero!).ToList();
            var boss = band.Single(hero => (string?)hero["Index"] == (string?)wave["RepresentativeEnemyHeroIndex"]);
            var body = Seen(camera, Place(boss), 2 * UsualHeight).Body;
            var giant = body with { X = body.X + body.Width / 2 - body.Height / 2, Width = body.Height };
            foreach (var hero in band.Where(hero => hero != boss))
            {
                var covered = Covered(Seen(camera, Place(hero)).Bar, giant);
                Assert.True(
                    covered == 0,
                    $"In {wave["Index"]}, the bar of {hero["Index"]} lies on {covered:F0} square pixels of the boss."
                );
            }
        }

        Vector3 Place(JsonNode hero) => field.Find($"B_10vs10_BOSS/B{(int)hero["Position"]!}")!.Position;
    }

    const float UsualHeight = 2.45f;

    // A unit of the usual height, from its feet to where its bar is, about as broad as 0.6 of that; and its bar on top,
    // as broad as its line of the role mark and the health bar is drawn; in pixels of the window.
    static (Rect Body, Rect Bar, float Depth) Seen(Camera camera, Vector3 at, float height = UsualHeight)
    {
        var (feet, top) = (camera.ToPicture(at), camera.ToPicture(at + Vector3.UnitY * height));
        var window = Screen.Size;
        var tall = (top.Y - feet.Y) * window.Y;
        var bar = HeroUIBar.Breadth * window.X / Screen.CanvasSize.X;
        return (
            new(feet.X * window.X - tall * 0.3f, feet.Y * window.Y, tall * 0.6f, tall),
            new(top.X * window.X - bar / 2, top.Y * window.Y, bar, tall * 0.12f),
            feet.Z
        );
    }

    static float Covered(Rect a, Rect b) =>
        MathF.Max(0, MathF.Min(a.Right, b.Right) - MathF.Max(a.Left, b.Left))
        * MathF.Max(0, MathF.Min(a.Top, b.Top) - MathF.Max(a.Bottom, b.Bottom));

    // The battle's camera sees as much across a 4:3 window as across a wide one: its view widens with the window's height.
    static Camera InTheWindow(Camera camera)
    {
        var config = JsonNode.Parse(File.ReadAllText(Table("SystemConfigInfo")))!;
        var (wide, narrow) = (Float(config["MaxFieldOfViewInGame"]!), Float(config["MinFieldOfViewInGame"]!));
        var (width, height) = (Screen.Size.X, Screen.Size.Y);
        camera.FieldOfView = float.Lerp(wide, narrow, Math.Clamp((height / width - 0.5625f) / 0.1875f, 0, 1));
        return camera;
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
