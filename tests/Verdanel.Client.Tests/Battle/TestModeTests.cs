/*
 * Tries skill scripts and camera moves through the test entry points of SkillActionManager, which
 * make up the results that a server would send. The constructor puts a user and two foes on the
 * field and adds a listener on the "Test scene" node, which notes every end message in a shared
 * list. Tests pick factors and skills from the game's tables by kind, run a script with Try,
 * advance the clock, and then check the units, the messages or the drawn sketches.
 */
using Verdanel.Client.Battle;
using Verdanel.Client.DevTools;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests;

/// <summary>The developers' test scene: skills and camera moves tried on the field with no server behind them.</summary>
public sealed class TestModeTests : UnitTest
{
    readonly SkillActionManager director;
    readonly Hero user;
    readonly Hero foe;
    readonly Hero other;
    readonly List<string> heard = [];

    public TestModeTests()
    {
        director = Node.Spawn("Director").Add<SkillActionManager>();
        (user, foe, other) = (Stand("A4"), Stand("B4"), Stand("B5"));
        // The units are entered in the battle manager under their positions before any script
        // runs.
        foreach (var hero in (Hero[])[user, foe, other])
            BattleSceneManager.Instance.ChangeFieldHero(hero, hero.CurrentPos);
        Node.Spawn("Camera").Add<BattleCamera>();
        Node.Spawn("Test scene").Add<Listener>().Heard = heard;
    }

    /// <summary>
    /// Takes the first row of that kind and throws when the tables hold none, so a test depends on
    /// the kind and not on a fixed row.
    /// </summary>
    static string FactorOf(string actionIndex) =>
        Tables
            .SkillFactorInfo.GetTable()
            .Keys.First(key => Tables.SkillFactorInfo.Get(key, "ActionIndex").Value == actionIndex);

    static IEnumerable<string> FactorsOf(string skill) =>
        new[] { "MainSkillFactorIndices", "SubSkillFactorIndices" }
            .SelectMany(column => Tables.SkillInfo.Get(skill, column).Texts())
            .Select(factor => Tables.SkillFactorInfo.Get(factor, "ActionIndex").Value);

    /// <summary>
    /// Found by name, which must match the node that the constructor spawned.
    /// </summary>
    static Node Receiver => Scenes.Main.Roots.First(root => root.Name == "Test scene");

    [Fact]
    public void The_test_scene_switches_the_battle_to_its_own_rules_and_formation()
    {
        Assert.False(BattleSceneManager.IsTestScene);
        // Adding this component is what turns the test rules on; the assertion before it shows
        // that they are off by default.
        var scene = Receiver.Add<TestSceneManager>();
        scene.BattlePositionType = BattlePositionType._10vs10;

        Assert.True(BattleSceneManager.IsTestScene);
        Assert.StartsWith("camera_10vs10_", BattleCamera.GetOriginCameraIndex(), StringComparison.Ordinal);
        // Scripts are written for the left; in the test scene team B stands on the right.
        Assert.Equal(new Vector3(-1, 2, -3), DirectionJSONDecoder.Mirror(new(1, 2, 3), foe));
        // Team A keeps the offset as written, while for team B both x and z change sign and the
        // height stays.
        Assert.Equal(new Vector3(1, 2, 3), DirectionJSONDecoder.Mirror(new(1, 2, 3), user));
    }

    [Fact]
    public void A_tried_script_makes_up_plain_results_for_every_target_and_says_when_it_is_done()
    {
        Receiver.Add<TestSceneManager>();
        var (blow, boon) = (FactorOf("Damage"), FactorOf("Buff"));
        // Read from the chosen row, so the test knows which buff the made-up result should leave
        // on the foes.
        var buff = Tables.SkillFactorInfo.Get(boon).Peek("ActionParams")["BuffIndex"].Value;
        // Out of a test, a script that takes its targets from hits that never came would show nothing.
        Try(
            $$"""{ GetTarget: { FromSkillFactor: [none] }, Action: [{ SkillFactors: [{{blow}}, {{boon}}], Time: 1 }] }"""
        );
        Engine.RunSeconds(2);

        Assert.Equal([true, true], [foe.HaveBuffIndex(buff), other.HaveBuffIndex(buff)]);
        Assert.False(user.HaveBuffIndex(buff));
        Assert.Equal(["SkillDirectionEnd"], heard);
        // The made-up blow takes no health.
        Assert.Equal((1000, 1000), (foe.Hp, other.Hp));
    }

    [Fact]
    public void A_tried_script_plays_the_skills_that_it_starts_from_their_own_rows()
    {
        // Any is needed because All is true for an empty list, and a skill without factors would
        // prove nothing. Other kinds are kept out because one such as Heal cannot be made up and
        // logs an error.
        var nested = Tables
            .SkillDirectionInfo.Rows.Select(row => row["SkillIndex"].Value)
            .First(skill => FactorsOf(skill).Any() && FactorsOf(skill).All(kind => kind is "Damage" or "Buff"));
        Try($$"""{ Action: [{ StartUseSkill: { index: {{nested}} }, Time: 0.5 }] }""");
        Engine.RunSeconds(30);

        // Once for the skill that was started, once for the one that was tried.
        Assert.Equal(["SkillDirectionEnd", "SkillDirectionEnd"], heard);
    }

    [Fact]
    public void A_factor_of_a_kind_that_a_test_cannot_make_up_ends_the_blow()
    {
        var heal = FactorOf("Heal");
        Try($$"""{ Action: [{ SkillFactors: [{{heal}}], Time: 1 }, { HeroScale: { scale: 2, targetObject: me } }] }""");
        Engine.ExpectError($"처리되지 않은 Command 입니다. : Heal");
        Engine.RunSeconds(2);

        // The scaling comes after the failed factor in the script, so it shows that one bad action
        // does not stop the rest.
        Assert.Equal(2f, user.Node.LocalScale.Y);
        Assert.Equal(["SkillDirectionEnd"], heard);
    }

    [Fact]
    public void A_tried_camera_move_draws_its_path_while_it_plays_and_ends_where_it_leads()
    {
        var lens = BattleCamera.Instance;
        var move = JSON.Parse("{ CameraMove: { type: me, pos: [0, 2, -6], MoveSpeedRate: 1 }, Time: 1 }");
        // The move lasts one second: it is halfway at the first check and over at the second.
        var routine = director.StartRoutine(director.StartTestCameraMove(user, foe, "B4", move));
        Engine.RunSeconds(0.5);

        var sketches = Sketches.OfThisFrame;
        Assert.Equal(19, sketches.Count(sketch => !sketch.IsSphere));
        Assert.Contains(Sketches.SolidsOfThisFrame, marker => marker.Color == Color.Red);
        Engine.RunSeconds(1);
        Assert.True(routine.IsFinished);
        // The offset counts from the unit's "look" point, or from its root when the model has
        // none.
        var anchor = (user.FindTransform("look") ?? user.Node).Position;
        Assert.Equal(0, Vector3.Distance(anchor + new Vector3(0, 2, -6), lens.Position), 0.01);
        Engine.RunFrames();
        // Sketches last for one frame only, so nothing may remain once the move stops drawing
        // them.
        Assert.Empty(Sketches.OfThisFrame);
        Assert.Empty(Sketches.SolidsOfThisFrame);
    }

    /// <summary>
    /// Both foes are targets with B4 as the chosen one, and the message name must be the one that
    /// Listener waits for.
    /// </summary>
    void Try(string script) =>
        director.StartTestDirectionScript(
            user,
            [foe, other],
            "B4",
            JSON.Parse(script),
            Receiver,
            "SkillDirectionEnd",
            ""
        );

    sealed class Listener : Component
    {
        public List<string> Heard { get; set; } = [];

        protected override void OnCreated() => Receive("SkillDirectionEnd", () => Heard.Add("SkillDirectionEnd"));
    }
}
