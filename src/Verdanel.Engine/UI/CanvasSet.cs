namespace Verdanel.Engine.UI;

/// <summary>The running canvases: keeps them as large as the window, lays them out and paints them.</summary>
sealed class CanvasSet : Service
{
    // Outlines, shadows and glows reach this far beyond their box.
    const float Overhang = 32;

    readonly CanvasWalk walk = new();
    long laidOutAt = -1;

    public CanvasSet() => Runtime.Every(FramePhase.Layout, LayOut);

    public List<Canvas> Running { get; } = [];

    public int? BlurBeneathLayer { get; set; }

    public Vector2 ScreenSize { get; private set; } = Screen.ReferenceSize;

    public Signal<Vector2> Resized { get; } = new();

    /// <summary>Rises with every change that may move or resize a box.</summary>
    public long LayoutVersion { get; set; }

    /// <summary>The boxes that the walks at the ends of frames have passed through, all together.</summary>
    public long BoxesSettledAtEndOfFrame { get; private set; }

    public void Resize(Vector2 pixels)
    {
        if (pixels == ScreenSize)
            return;
        ScreenSize = pixels;
        foreach (var canvas in Running)
            canvas.Box.Size = Screen.CanvasSize;
        Resized.Raise(pixels);
    }

    public void Paint(DrawList list)
    {
        list.Begin(Screen.CanvasSize, Screen.PixelsPerUnit);
        var mustBlur = BlurBeneathLayer is not null;
        foreach (ref readonly var shown in walk.Collect(Running, WalkPurpose.Paint, Screen.CanvasSize / 2))
        {
            if (mustBlur && CanvasWalk.StaysSharp(shown.SortOrder))
            {
                BlurAll(list);
                mustBlur = false;
            }
            if (shown.Clip is { } clip && IsClippedAway(shown, clip))
                continue;
            var tint = shown.Graphic.Tint;
            list.Transform = shown.Transform;
            list.Clip = shown.Clip;
            list.Tint = tint with { A = tint.A * shown.Alpha };
            try
            {
                shown.Graphic.Paint(list);
            }
            catch (Exception exception)
            {
                Log.Error(exception);
            }
        }
        if (mustBlur)
            BlurAll(list);
    }

    static void BlurAll(DrawList list)
    {
        (list.Clip, list.Tint) = (null, Color.White);
        list.Blur();
    }

    // A graphic with no size, such as a particle effect, may paint anywhere.
    static bool IsClippedAway(in ShownGraphic shown, Rect clip)
    {
        var area = shown.Graphic.Box.Area;
        return area is { Width: > 0, Height: > 0 }
            && !new Insets(-Overhang).Shrink(clip).Overlaps(Plane2D.Around(area, shown.Transform));
    }

    void LayOut()
    {
        if (laidOutAt == LayoutVersion)
            return;
        laidOutAt = LayoutVersion;
        foreach (var canvas in Running)
            BoxesSettledAtEndOfFrame += Box.SettleSubtree(canvas.Node);
    }
}
