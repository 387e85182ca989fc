namespace Verdanel.Engine.UI;

/// <summary>A graphic that shows a texture, and the ways to change its look that move no node and redo no layout.</summary>
public abstract class Picture : Graphic
{
    public Blend Blend { get; set; }
    public bool Greyscale { get; set; }

    /// <summary>Moves, turns and scales what is painted, around the pivot.</summary>
    public Matrix3x2 Distortion { get; set; } = Matrix3x2.Identity;

    /// <summary>While set, it is painted in this colour in place of its own.</summary>
    public Color? Shade { get; set; }

    /// <summary>The part of the picture that is shown, in fractions of it: one frame of a sheet.</summary>
    public Rect Cell { get; set; } = Rect.Unit;

    protected internal sealed override void Paint(DrawList list)
    {
        if (!Distortion.IsIdentity)
            list.Transform = Distortion * list.Transform;
        Paint(list, Shade ?? Color);
    }

    protected abstract void Paint(DrawList list, Color color);
}
