/*
 * Starts an engine with the real content and the resource managers for the resource tests that
 * derive from it. The engine comes from a property initializer, which runs before the constructor
 * body, so nodes are spawned only once it exists.
 */
namespace Verdanel.Client.Tests.Resources;

/// <summary>The managers of assets, sound and scenes, with the real content.</summary>
public abstract class ResourceRig : IDisposable
{
    protected const MyEnum.RESOURCE_GROUP Instant = MyEnum.RESOURCE_GROUP.USE_INSTANT;
    protected const MyEnum.RESOURCE_GROUP Always = MyEnum.RESOURCE_GROUP.USE_ALWAYS;

    protected ResourceRig()
    {
        Switches = Node.Spawn("Switches").Add<GlobalVariable>();
        ResourceManagers.Spawn();
    }

    protected TestEngine Engine { get; } = new TestEngine().WithContent();
    protected GlobalVariable Switches { get; }
    protected static ResourceManager Resources => ResourceManager.Instance;

    public void Dispose()
    {
        Engine.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Passing false asks without loading, so the check cannot itself bring in the asset.
    /// </summary>
    protected static bool IsLoaded(string name) => Resources.Get(name, false) is not null;

    protected static void DefineData(params string[] names) =>
        Array.ForEach(names, name => Assets.Define(name, () => new DataAsset(name, [])));
}
