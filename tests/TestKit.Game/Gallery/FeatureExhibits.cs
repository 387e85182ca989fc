using Verdanel.Client.Model;
using Verdanel.Client.UI;

namespace Verdanel.TestKit;

/// <summary>What one feature shows in the gallery. Every class derived from this is found by itself.</summary>
public abstract class FeatureExhibits(string name)
{
    public static IReadOnlyList<FeatureExhibits> All { get; } =
    [
        .. typeof(FeatureExhibits)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(FeatureExhibits)))
            .Select(type => (FeatureExhibits)Activator.CreateInstance(type)!),
    ];

    public string Name => name;

    public abstract IEnumerable<Exhibit> Exhibits { get; }

    protected static DialogManager Dialogs => DialogManager.Instance;

    /// <summary>The real content, an empty account, the chat and the screen managers over a backdrop; there is no world.</summary>
    public static TestEngine EmptyStage()
    {
        var game = new TestEngine().WithContent().WithAtlases();
        UICanvas.Spawn().AddChild(Theme.Backdrop());
        Node.Spawn("Account").Add<MyAccountInfo>();
        Node.Spawn("Chat").Add<Verdanel.Client.Social.ChatManager>();
        ScreenManagers.Spawn();
        return game;
    }

    /// <summary>Something that is opened in a game of the feature's choice.</summary>
    protected static Exhibit Show<T>(string name, Func<T> start, Action<T> open)
        where T : TestEngine => new(name, start, game => open((T)game));

    /// <summary>Something that is opened on the <see cref="EmptyStage"/>.</summary>
    protected static Exhibit Show(string name, Action<TestEngine> open) => new(name, EmptyStage, open);

    /// <summary>Puts loose widgets on the canvas.</summary>
    protected static Node Place(Node layout) => UICanvas._Canvas!.Node.AddChild(layout);
}
