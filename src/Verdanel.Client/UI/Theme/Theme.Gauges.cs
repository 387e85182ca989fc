using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Verdanel.Client.UI;

// The slim gauges that hang over units in battle: one track, with fills laid over each other back to front.
partial class Theme
{
    public static Node SlimTrack(float height, params ReadOnlySpan<Nodes> fills) =>
        Track(height).Containing(fills).Named("SlimTrack");

    /// <summary>A fill of a slim track, which shows its <see cref="Image.FillAmount"/> from the left.</summary>
    public static Node SlimFill(
        [NotNull] out Image fill,
        Color? color = null,
        [CallerArgumentExpression(nameof(fill))] string name = ""
    )
    {
        var filler = Filler(color).As(out fill, name);
        fill.Fill = Fill.Rightward;
        return filler.Fill(1.5f);
    }

    /// <summary>Thin marks that cut a track into so many equal parts.</summary>
    public static Node Notches(int parts) =>
        Row(0, Repeat(parts, i => (i == 0 ? Stack() : Stack(Swatch(Palette.Ink).Width(1).Dock(Anchor.Left))).Grow()))
            .Untouchable()
            .Named("Notches")
            .Fill(1.5f);
}
