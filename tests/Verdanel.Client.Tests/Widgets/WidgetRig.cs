namespace Verdanel.Client.Tests.Widgets;

/// <summary>An empty screen to put widgets on, and a list of what they have reported.</summary>
public abstract class WidgetRig : IDisposable
{
    protected TestEngine Game { get; } = FeatureExhibits.EmptyStage();
    protected List<object> Heard { get; } = [];

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Node Place(Node layout) => UICanvas._Canvas!.Node.AddChild(layout);

    protected static T Place<T>(T widget)
        where T : Component => Place(Make(widget)).Require<T>();

    /// <summary>Runs so much game time, and no frame more.</summary>
    protected static void Pass(double seconds) => Runtime.Step(seconds);

    /// <summary>Where a node's upper left corner is, from its parent's.</summary>
    protected static Vector2 CornerOf(Node node)
    {
        node.Parent!.Box.LayOutNow();
        var (own, parent) = (node.Box.Rect, node.Parent.Box.Rect);
        return node.LocalPosition.AsVector2() + new Vector2(own.Left - parent.Left, own.Top - parent.Top);
    }
}
