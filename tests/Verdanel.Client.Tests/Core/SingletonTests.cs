/*
 * Checks how scene singletons are found, kept and replaced when scenes load. The engine field is
 * set before the constructor registers Hall, whose factory makes new nodes on each load. Manager
 * asks to be kept across loads and Panel does not, so loading Hall twice shows both outcomes side
 * by side.
 */
namespace Verdanel.Client.Tests.Core;

public sealed class SingletonTests : IDisposable
{
    readonly TestEngine engine = new();

    public SingletonTests() => Scenes.Register("Hall", () => [NodeWith<Manager>(), NodeWith<Panel>()]);

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_kept_manager_outlives_its_scene_and_removes_its_duplicates()
    {
        Scenes.LoadNow("Hall");
        var (manager, panel) = (Manager.Instance, Panel.Instance);

        Scenes.LoadNow("Hall");

        // Inactive nodes are searched too, so a duplicate that was only switched off would still
        // fail this.
        Assert.Same(manager, Assert.Single(Scenes.FindAll<Manager>(includeInactive: true)));
        Assert.Same(manager, Manager.Instance);
        Assert.NotSame(panel, Panel.Instance);
    }

    [Fact]
    public void Asking_for_a_switched_off_panel_wakes_it_once_and_leaves_it_off()
    {
        var node = Scenes.Main.Add(new Node { IsActive = false });
        var panel = node.Add<Panel>();
        Assert.False(Panel.IsCreated());

        Assert.Same(panel, Panel.Instance);
        // Instance has now been read twice, so a count of 1 shows that the second read did not
        // wake the panel again.
        Assert.Equal((1, false, true), (Panel.Instance.Wakings, node.IsActive, Panel.IsCreated()));

        node.DestroyNow();
        Assert.Null(Panel.InstanceOrNull);
    }

    [Fact]
    public void A_manager_asked_for_before_it_joins_a_scene_is_still_kept()
    {
        var node = NodeWith<Manager>();
        var manager = Manager.Instance;
        Scenes.Main.Add(node);

        Scenes.LoadNow("Hall");

        Assert.Same(manager, Manager.Instance);
    }

    [Fact]
    public void Each_start_up_gets_fresh_managers_on_a_later_frame()
    {
        var node = Node.Spawn("Managers");
        var old = node.Add<Manager>();
        Manager? fresh = null;

        node.Add<GlobalVariable>().Init(() => fresh = Manager.Instance);
        // Init destroys the old manager at once, but its callback has not run yet, so no manager
        // exists until a frame passes.
        Assert.True(old.IsDestroyed && !Manager.IsCreated());

        engine.RunFrames();
        Assert.Same(node, fresh?.Node);
    }

    static Node NodeWith<T>()
        where T : Component, new() => new Node().Add<T>().Node;

    sealed class Manager : SceneSingleton<Manager>
    {
        protected override bool DontDestroy => true;
    }

    sealed class Panel : SceneSingleton<Panel>
    {
        public int Wakings { get; private set; }

        protected override void OnCreated()
        {
            base.OnCreated();
            Wakings++;
        }
    }
}
