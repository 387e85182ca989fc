/*
 * Checks the order in which nodes and their components get their hooks, and how nodes are
 * destroyed, loaded with scenes and given new parents. Watched builds a node with a Witness, which
 * writes lines such as "a created" into the shared story and can act inside one chosen hook.
 * AssertStory compares the story and then empties it, so each check covers only what happened
 * since the last. A node from Watched is in no scene and has no hooks run until the test adds it
 * to one.
 */
namespace Verdanel.Engine.Tests;

public sealed class LifeCycleTests : IDisposable
{
    readonly TestEngine engine = new();
    readonly List<string> story = [];

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Hooks_run_in_order_from_first_activation_to_the_end_of_the_last_frame()
    {
        var parent = Watched("a");
        parent.AddChild(Watched("b"));
        AssertStory("");

        Scenes.Main.Add(parent);
        AssertStory("a created, a enabled, b created, b enabled");

        // Only marks the node: it still gets its start and its update in the coming frame and goes
        // at the end of it. All are disabled before the first is destroyed.
        parent.Destroy();
        Assert.True(parent.Exists());
        engine.RunFrames();
        AssertStory(
            "a started, b started, a update, b update, a late, b late, a disabled, b disabled, a destroyed, b destroyed"
        );
        Assert.False(parent.Exists());
        Assert.Empty(Scenes.Main.Roots);
    }

    [Fact]
    public void A_node_that_comes_back_is_neither_started_nor_updated_twice()
    {
        var node = Scenes.Main.Add(Watched("a"));
        engine.RunFrames();
        story.Clear();

        node.IsActive = false;
        node.IsActive = true;
        engine.RunFrames();
        AssertStory("a disabled, a enabled, a update, a late");
    }

    [Fact]
    public void A_hook_that_hides_its_node_keeps_the_children_uncreated()
    {
        // The node goes inactive before it was enabled, so it gets no "enabled" and hence no
        // "disabled" either, and the child, never created, has nothing to be told when it is
        // destroyed.
        var parent = Watched("a", "created", self => self.Node.IsActive = false);
        parent.AddChild(Watched("b"));
        Scenes.Main.Add(parent);
        parent.DestroyNow();
        AssertStory("a created, a destroyed");
    }

    [Fact]
    public void A_woken_node_is_created_but_enabled_only_when_it_is_switched_on()
    {
        // Runs during Wake, while the sleeper itself is still inactive. It switches on c, the
        // later child, which is why c is created ahead of b.
        var sleeper = Watched("a", "created", self => self.Node.Find("c")!.IsActive = true);
        sleeper.AddChild(Watched("b"));
        sleeper.AddChild(Watched("c")).IsActive = false;
        sleeper.IsActive = false;
        Scenes.Main.Add(sleeper);

        sleeper.Wake();
        // Waking again adds nothing to the story.
        sleeper.Wake();
        Assert.False(sleeper.IsActive);
        // What a created hook switches on lives as usual, and goes with its parent.
        AssertStory("a created, c created, c enabled, b created, c disabled");

        sleeper.IsActive = true;
        AssertStory("a enabled, b enabled, c enabled");
        sleeper.IsActive = false;
        sleeper.IsActive = true;
        AssertStory("a disabled, b disabled, c disabled, a enabled, b enabled, c enabled");
    }

    [Fact]
    public void A_throwing_hook_is_logged_and_the_frame_goes_on()
    {
        Scenes.Main.Add(Watched("a", "update", _ => throw new InvalidOperationException("broken")));
        Scenes.Main.Add(Watched("b"));
        engine.RunFrames();
        Assert.Contains("b update", story);
        engine.ExpectError("broken");
    }

    [Fact]
    public void A_single_load_tears_down_first_spares_kept_nodes_and_builds_every_root_before_a_hook()
    {
        Node? foundByFirst = null;
        // The first root's hook looks for the second. It finds it only if all roots are in the
        // scene before any hook runs.
        Scenes.Register("Next", () => [Watched("a", "created", _ => foundByFirst = Scenes.Find("b")), new Node("b")]);
        Scenes.Main.Add(Watched("old"));
        var kept = Node.Spawn("kept");
        kept.KeepAcrossScenes();
        var load = Scenes.Load("Next");
        engine.RunFrames();

        // Only the last four entries count here, as the old node's own beginning stands before
        // them.
        Assert.Equal(["old disabled", "old destroyed", "a created", "a enabled"], story[^4..]);
        Assert.Same(load.Scene, foundByFirst?.Scene);
        Assert.True(kept.IsLive);
    }

    [Fact]
    public void Delayed_destruction_follows_the_time_scale()
    {
        var node = Node.Spawn("a");
        Time.Scale = 0.5f;
        node.DestroyAfter(1);
        // At half scale one second of game time takes two real ones, so the node is still there at
        // 1.9 s and gone at 2.1 s.
        engine.RunSeconds(1.9);
        Assert.True(node.Exists());
        engine.RunSeconds(0.2);
        Assert.False(node.Exists());
    }

    [Fact]
    public void A_new_parent_keeps_the_chosen_pose_and_is_reported_to_the_whole_subtree()
    {
        var turned = Node.Spawn("turned");
        (turned.Position, turned.Angles, turned.LocalScale) = (new(10, 0, 0), new(0, 90, 0), new(2));
        var node = Node.Spawn("a");
        node.Position = Vector3.UnitZ;
        var child = node.AddChild(Watched("b"));
        story.Clear();

        node.SetParent(turned, KeepPose.World);
        // The parent was given the new place, yet its child is told as well, and once.
        AssertStory("b moved");
        AssertNear(Vector3.UnitZ, child.Position);
        AssertNear(Vector3.UnitZ, child.Forward);

        node.ResetPose();
        node.LocalPosition = Vector3.UnitZ;
        // The local step of 1 along z is doubled by the scale and turned by 90 degrees onto x: 10
        // + 2 = 12.
        AssertNear(new(12, 0, 0), child.Position);
        Assert.Same(child, turned.Find("a/b"));
        // The child lies below the node that is to go under it, so this would close a circle.
        Assert.Throws<ArgumentException>(() => turned.SetParent(child));
    }

    /// <summary>
    /// 315 must come back as 315 and not as -45. At x = 90 the turns about y and z share one axis
    /// and only their combination can be recovered, so the case with z = 0 fixes how it is split.
    /// </summary>
    [Theory]
    [InlineData(20, 130, 300)]
    [InlineData(315, 10, 45)]
    [InlineData(90, 40, 0)]
    public void Angles_read_back_as_they_were_set(float x, float y, float z) =>
        Assert.Equal(0, Vector3.Distance(new(x, y, z), Rotations.FromAngles(x, y, z).ToAngles()), 0.05);

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.Equal(0, Vector3.Distance(expected, actual), 1e-4);

    /// <summary>
    /// Without actIn and act the witness only writes; with them, act runs in the hook of that name
    /// and is handed the witness.
    /// </summary>
    Node Watched(string name, string? actIn = null, Action<Witness>? act = null) =>
        new Node(name).Add(new Witness(story, actIn, act)).Node;

    void AssertStory(string expected)
    {
        Assert.Equal(expected, string.Join(", ", story));
        story.Clear();
    }
}
