namespace Verdanel.Client.Boot;

/// <summary>Lights that drift up over the title's painting. They need nothing that is downloaded.</summary>
sealed class Fireflies : Component
{
    const int Count = 28;
    const float GoldenRatio = 0.618034f;

    Image[] lights = null!;

    protected override Node Layout() =>
        Stack(Repeat(out lights, Count, index => Glow(14 + 22 * Scatter(index * 3)).At(Anchor.Bottom)));

    protected override void OnUpdate()
    {
        var (room, now) = (Screen.CanvasSize, (float)Time.RealSeconds);
        for (var index = 0; index < Count; index++)
        {
            var rise = (Scatter(index * index) + now / (14 + 12 * Scatter(index * 7))) % 1;
            var sway = 26 * MathF.Sin(now * 0.6f + index);
            lights[index].Node.Box.AnchoredPosition = new(
                (Scatter(index) - 0.5f) * room.X + sway,
                rise * room.Y * 0.6f
            );
            lights[index].Color = Palette.Highlight.WithAlpha(MathF.Sin(rise * MathF.PI));
        }
    }

    /// <summary>Between 0 and 1, and evenly spread however many are taken.</summary>
    static float Scatter(int index) => index * GoldenRatio % 1;
}
