/*
 * Runs staging code on a live field: which positions a skill pattern reaches, how camera moves and
 * paths are placed, how blackouts and skies hide and return the scenery, and how scripted
 * entrances start and end. Each test gets a fresh camera from the constructor, starts an effect or
 * routine, then advances the engine's clock and looks at the state left behind. Enter wraps a
 * single event in a minimal entrance script, and Near compares positions with a small tolerance.
 */
using Verdanel.Client.Battle;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests;

/// <summary>The field's patterns, the camera and the scripted entrances.</summary>
public sealed class StagingTests : UnitTest
{
    readonly BattleCamera lens;

    public StagingTests() => lens = Node.Spawn("Camera").Add<BattleCamera>();

    [Theory]
    [InlineData("B4", TargetType.TARGET_EE, "B0 B1 B3 B4 B5 B7 B8")]
    [InlineData("A2", TargetType.TARGET_ML, "A4 A5 A6")]
    [InlineData("A2", TargetType.TARGET_CL, "A4 A6")]
    [InlineData("B3", TargetType.TARGET_EP, "B3 B7")]
    [InlineData("A3", TargetType.TARGET_C_ALL_OUR, "A0 A1 A2 A4 A5 A6 A7 A8 A9")]
    public void A_skill_reaches_the_positions_of_its_pattern(string target, TargetType type, string reached)
    {
        // The caster at A5 is on team A, so TARGET_C_ALL_OUR includes it and leaves out only the
        // target, A3. The order of the result counts too, as sequences are compared item by item.
        BattleMap.Instance.Init("B", false, CombatType._10vs10, BattlePositionType._10vs10, true);

        Assert.Equal(reached.Split(' '), BattleMap.Instance.GetEffectedPositions(target, type, Stand("A5")));
    }

    [Fact]
    public void A_move_is_mirrored_for_the_right_hand_team_and_follows_its_unit()
    {
        var hero = Stand("B4");
        var move = new BattleCamera.TRANSFROM_DATA(lens.mainCamera)
        {
            fCameraMoveSpeedRate = 0.5f,
            cameraAttachTransform = hero.Node,
            bMirrorPos = true,
        };
        // The script is decoded before the unit moves, so the test passes only if the unit's
        // position is read again during the update.
        lens.DecodeCameraInfo(JSON.Parse("{ pos: [1, 2, 3] }"), ref move, hero);
        hero.Node.Position += Vector3.UnitX;
        lens.UpdateCameraAction(move, 0.5f);

        // For a unit of team B the offset (1, 2, 3) has its z turned round to -3, and the camera
        // looks back along that offset at the unit.
        Near(hero.Node.Position + new Vector3(1, 2, -3), lens.Position);
        Near(Vector3.Normalize(new(-1, -2, 3)), lens.transformEx.Forward);
    }

    /// <summary>
    /// The expected end is the node (1, 0, 0) under the smallest rotation that takes +Z to the
    /// given direction. A zero direction turns nothing, -Z is a half turn to (-1, 0, 0), and (1, 1,
    /// 0) is a quarter turn about (-1, 1, 0), giving (0.5, -0.5, -0.7071).
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1, 0, 0)]
    [InlineData(0, 0, -1, -1, 0, 0)]
    [InlineData(1, 1, 0, 0.5f, -0.5f, -0.7071f)]
    public void A_path_takes_the_shortest_turn(float x, float y, float z, float endX, float endY, float endZ)
    {
        Node.Spawn("Path").Add(new CameraPath { pathName = "Sweep", nodes = [default, Vector3.UnitX, Vector3.One] });

        // The path was registered as "Sweep", so this lookup also shows that case is ignored.
        Near(new(endX, endY, endZ), CameraPath.GetPathSpline("sweep", new(x, y, z), bJump: false)!.Interp(1));
    }

    [Fact]
    public void A_blackout_gives_the_scenery_back_before_the_sky()
    {
        // Taken before the blackout starts, as the mask that must come back.
        var everything = lens.mainCamera.LayerMask;

        PostEffect_Blackout.Instance.SetColor(Color.White, 2, 0.2f, 0.3f);
        Engine.RunSeconds(1.7);
        Assert.NotEqual(everything, lens.mainCamera.LayerMask);
        Engine.RunSeconds(0.6);
        // At 2.3 seconds the layers are drawn again while the backdrop is still a plain colour;
        // the sky returns only by 2.5.
        Assert.Equal(
            (everything, Verdanel.Engine.Backdrop.Color),
            (lens.mainCamera.LayerMask, lens.mainCamera.Backdrop)
        );
        Engine.RunSeconds(0.2);
        Assert.Equal(Verdanel.Engine.Backdrop.Sky, lens.mainCamera.Backdrop);
        // Once the blackout is over there is nothing to fade, and the call says so with false.
        Assert.False(PostEffect_Blackout.Instance.FadeOutColor());
    }

    [Fact]
    public void A_sky_that_cannot_be_found_gives_back_the_scenery_that_the_sky_before_it_had_hidden()
    {
        var everything = lens.mainCamera.LayerMask;
        var sky = PostEffect_Skybox.Instance;

        sky.SetSkybox_6sided("Dawn", 5, 0.2f, 0.2f, Color.White, 1, 0, 10);
        Engine.RunSeconds(1);
        Assert.NotEqual(everything, lens.mainCamera.LayerMask);
        // The second sky replaces the first while the first still hides the scenery, so the failed
        // load must undo what the first one did.
        sky.SetSkybox_6sided("Nowhere", 5, 0.2f, 0.2f, Color.White, 1, 0, 10);
        Engine.RunFrames();

        Assert.Equal(everything, lens.mainCamera.LayerMask);
        // The name is looked up in lower case, and the failed load is reported as an error that
        // the test has to claim.
        Engine.ExpectError("skyboxes/nowhere");
    }

    [Fact]
    public void An_event_that_the_clip_never_reaches_is_due_when_it_stops()
    {
        var entrance = Enter(Stand("B4"), "{ aniEvent: 2, BossName: { waitForSeconds: 1 } }");

        // Time slowing almost to a stop is the sign that the event has fired. The wait of one
        // second must then run out although game time stands nearly still.
        Engine.RunUntil(() => Time.Scale < 0.01);
        Engine.RunSeconds(1.1);
        Assert.True(entrance.IsFinished);
        // The entrance has to hand back the usual speed, or the battle after it would stay frozen.
        Assert.Equal(SystemSetting.TimeScale, Time.Scale);
    }

    [Fact]
    public void An_entrance_ends_when_its_unit_is_released()
    {
        var boss = Stand("B4");
        // The event is due at 100, far beyond the few frames run here, so only the release can end
        // the routine.
        var entrance = Enter(boss, "{ timeEvent: 100 }");

        Units.ReleaseHero(boss);
        Engine.RunFrames();
        Assert.True(entrance.IsFinished);
    }

    [Fact]
    public void A_tried_entrance_plays_on_a_boss_only_and_then_sends_its_message_by_name()
    {
        var direction = Node.Spawn("Intro").Add<AppearanceDirection>();
        var heard = new List<string>();
        var receiver = Node.Spawn("Test scene").Add<Listener>();
        receiver.Heard = heard;
        var (minion, boss) = (Stand("B3"), Stand("B4"));
        boss.IsBoss = true;

        var ignored = receiver.StartRoutine(
            direction.StartTestBossAppearance(minion, new JSONClass(), receiver.Node, "Done")
        );
        Engine.RunFrames();
        // For a unit that is not a boss the routine ends without sending its message.
        Assert.True(ignored.IsFinished);
        Assert.Empty(heard);

        // An empty script still shows the black screen and brings the camera back before the message.
        var tried = receiver.StartRoutine(
            direction.StartTestBossAppearance(boss, new JSONClass(), receiver.Node, "Done")
        );
        Engine.RunUntil(() => tried.IsFinished);
        Assert.Equal(["Done"], heard);
        Assert.False(direction.Node.IsActive);
    }

    sealed class Listener : Component
    {
        /// <summary>
        /// The handler reads this property when the message arrives, so the test may swap in its
        /// own list after the component is created.
        /// </summary>
        public List<string> Heard { get; set; } = [];

        protected override void OnCreated() => Receive("Done", () => Heard.Add("Done"));
    }

    [Fact]
    public void The_winners_face_the_victory_view_that_is_still_gliding_in()
    {
        var winners = new[] { Stand("A0"), Stand("A4"), Stand("A9") };
        var centre = BattleMap.Instance.GetPositionTransform("CENTER")!;
        var view = lens.MoveFromCentre(BattleCamera.ScriptOf("camera_5vs5_Victory"), centre);
        // ToList starts each walk once; a lazy query would start new walks every time it was read.
        var walks = winners.Select(hero => hero.StartRoutine(hero.WalkVictory(10))).ToList();
        var glide = lens.StartRoutine(lens.StartCameraAction(view, 2));

        Engine.RunUntil(() => walks.All(walk => walk.IsFinished));
        // The winners stop before the camera does, so they must have turned toward its destination
        // and not toward where it was at that moment.
        Assert.False(glide.IsFinished);
        Engine.RunUntil(() => glide.IsFinished);
        Near(view.Anchor + view.cameraSpline!.Interp(1), lens.Position);
        foreach (var hero in winners)
        {
            // Height is dropped because only the heading matters; 0.999 allows about two and a
            // half degrees.
            var toCamera = lens.Position - hero.Node.Position;
            Assert.True(
                Vector3.Dot(Vector3.Normalize(toCamera with { Y = 0 }), hero.Node.Forward) > 0.999f,
                hero.CurrentPos
            );
        }
        Assert.Equal(lens.Position, lens.Destination);
    }

    /// <summary>
    /// The event's text goes in between doubled braces, so the single braces around it stay JSON.
    /// </summary>
    static Routine Enter(Hero boss, string happening)
    {
        var direction = Node.Spawn("Intro").Add<AppearanceDirection>();
        direction.SetActive(true);
        var script = JSON.Parse($$"""{ Animation: { name: attack }, InitCamera: {}, Event: [{{happening}}] }""");
        return direction.StartRoutine(direction.BossAppearedDirection(boss, script));
    }

    static void Near(Vector3 expected, Vector3 actual) => Assert.Equal(0, Vector3.Distance(expected, actual), 0.01);
}
