namespace Verdanel.Engine.UI;

/// <summary>The root of a tree of UI nodes. It fills the window, with its centre at the world's origin.</summary>
public class Canvas : BoxComponent
{
    /// <summary>While it is set, the nodes of this layer and all below them come above the rest, which is blurred.</summary>
    public static int? BlurBeneathLayer
    {
        get => Runtime.Get<CanvasSet>().BlurBeneathLayer;
        set => Runtime.Get<CanvasSet>().BlurBeneathLayer = value;
    }

    /// <summary>Makes an empty, live canvas in the main scene. Those of one sort order are drawn oldest first.</summary>
    public static Canvas Spawn(string name = "Canvas", int sortOrder = 0)
    {
        var canvas = new Node(name).Add<Canvas>();
        canvas.Box.SortOrder = sortOrder;
        Scenes.Main.Add(canvas.Node);
        return canvas;
    }

    /// <summary>Starts the list anew and has every visible graphic paint itself into it, back to front.</summary>
    public static void PaintAll(DrawList list) => Runtime.Get<CanvasSet>().Paint(list);

    protected override void Assemble() => Box.Size = Screen.CanvasSize;

    protected override void OnEnabled()
    {
        Box.Size = Screen.CanvasSize;
        Runtime.Get<CanvasSet>().Running.Add(this);
    }

    protected override void OnDisabled() => Runtime.Get<CanvasSet>().Running.Remove(this);
}
