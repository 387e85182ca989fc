namespace Verdanel.ContentBuild.Effects;

/// <summary>The colours of an effect. One that is an element also says which shapes stand for it, and how they fall.</summary>
sealed record Palette(
    string Core,
    string Main,
    string Deep,
    string? Motif = null,
    string? Spire = null,
    float Weight = 0
)
{
    public bool IsElement => Motif is not null;

    /// <summary>A shape in these colours instead of those that all shapes are drawn in.</summary>
    public string Repaint(string svg) => svg.Replace("#FFF6C8", Core).Replace("#FFC23A", Main).Replace("#F0601E", Deep);

    /// <summary>The colour of that role, or else the text itself.</summary>
    public string Resolve(string color) =>
        color switch
        {
            "core" => Core,
            "main" => Main,
            "deep" => Deep,
            _ => color,
        };
}
