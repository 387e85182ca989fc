using Verdanel.Engine.UI;

namespace Verdanel.Engine.Tests;

/// <summary>A test with a running engine, a canvas, and a list of what its widgets have heard.</summary>
public abstract class UITest : IDisposable
{
    protected readonly TestEngine engine = new();
    protected readonly List<string> heard = [];
    protected readonly Canvas canvas = Canvas.Spawn();

    public void Dispose() => engine.Dispose();

    protected static Node Block(string name = "Block") => new Node(name).With<Image>();

    protected static Node Block(float width, float height) => Block().Size(width, height);

    protected static Node Words(string words) => Layouts.Make(new Text { Value = words, FontSize = 20 });

    protected Node Show(Node node)
    {
        canvas.Node.AddChild(node);
        engine.RunFrames();
        return node;
    }

    protected Node Clickable(string name) => Block(name).Size(100, 50).OnClick(() => heard.Add(name));

    /// <summary>Checks what was heard since the last check.</summary>
    protected void AssertHeard(params string[] expected)
    {
        Assert.Equal(expected, heard);
        heard.Clear();
    }
}
