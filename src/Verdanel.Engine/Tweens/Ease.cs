namespace Verdanel.Engine;

/// <summary>How a tween's pace changes on its way.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InQuart,
    OutQuart,
    OutBack,
}

/// <summary>The curves of <see cref="Ease"/>.</summary>
public static class Easing
{
    const float Overshoot = 1.70158f;

    /// <summary>The share of the way covered when the share <paramref name="time"/> of the time has passed.</summary>
    public static float At(this Ease ease, float time)
    {
        var left = 1 - time;
        return ease switch
        {
            Ease.Linear => time,
            Ease.InQuad => time * time,
            Ease.OutQuad => 1 - left * left,
            Ease.InOutQuad => time < 0.5f ? 2 * time * time : 1 - 2 * left * left,
            Ease.InCubic => time * time * time,
            Ease.OutCubic => 1 - left * left * left,
            Ease.InQuart => time * time * time * time,
            Ease.OutQuart => 1 - left * left * left * left,
            Ease.OutBack => 1 - left * left * ((Overshoot + 1) * left - Overshoot),
            _ => throw new ArgumentOutOfRangeException(nameof(ease)),
        };
    }
}
