namespace Verdanel.Engine.UI;

/// <summary>Something that paints itself into its node's rectangle, and that the pointer can hit.</summary>
public abstract class Graphic : BoxComponent
{
    Color tint = Color.White;
    Fade? fade;

    public Color Color { get; set; } = Color.White;

    /// <summary>The alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Multiplies the colour, so that cross-fades leave that alone. Setting it ends a cross-fade.</summary>
    public Color Tint
    {
        get
        {
            if (fade is not { } running)
                return tint;
            if (running.Progress < 1)
                return Color.Lerp(running.From, tint, running.Progress);
            fade = null;
            return tint;
        }
        set => (tint, fade) = (value, null);
    }

    /// <summary>False lets the pointer through to what lies beneath.</summary>
    public bool TakesHits { get; set; } = true;

    /// <summary>Whether a layout may give it less than the width that it asks for.</summary>
    public virtual bool Wraps => false;

    public void CrossFade(Color target, float seconds, bool realTime = true)
    {
        fade = seconds > 0 ? new Fade(Tint, Fade.Now(realTime), seconds, realTime) : null;
        tint = target;
    }

    /// <summary>Fades the tint's red, green and blue, and leaves its alpha.</summary>
    public void CrossFadeColor(Color target, float seconds, bool realTime = true) =>
        CrossFade(target with { A = tint.A }, seconds, realTime);

    public void CrossFadeAlpha(float alpha, float seconds, bool realTime = true) =>
        CrossFade(tint with { A = alpha }, seconds, realTime);

    /// <summary>The width that it would like; 0 if it has no size of its own.</summary>
    public virtual float MeasureWidth() => 0;

    public virtual float MeasureHeight(float width) => 0;

    /// <summary>Paints in the node's own space. The list's transform, clip and tint are set already.</summary>
    protected internal abstract void Paint(DrawList list);

    readonly record struct Fade(Color From, double Start, float Seconds, bool IsRealTime)
    {
        public float Progress => (float)(Now(IsRealTime) - Start) / Seconds;

        public static double Now(bool realTime) => realTime ? Time.RealSeconds : Time.Seconds;
    }
}
