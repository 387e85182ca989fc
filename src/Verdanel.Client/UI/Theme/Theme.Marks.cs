using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Verdanel.Client.UI;

partial class Theme
{
    /// <summary>Says that something waits. It floats at its parent's upper right corner.</summary>
    public static Node RedDot() => AtCorner(Icon(Symbol.RedDot, 24));

    public static Node RedDot<T>([NotNull] out T field, [CallerArgumentExpression(nameof(field))] string name = "")
        where T : SceneObject? => RedDot().As(out field, name);

    public static Node GreenDot() => AtCorner(Icon(Symbol.GreenDot, 24));

    public static Node GreenDot<T>([NotNull] out T field, [CallerArgumentExpression(nameof(field))] string name = "")
        where T : SceneObject? => GreenDot().As(out field, name);

    /// <summary>
    /// The small point on a tip's edge that shows which button it speaks of: on its top edge it points up, on its foot
    /// down, reaching so far past the edge. It floats so far right of that edge's middle or corner.
    /// </summary>
    public static Node TipPoint(Vector2 edge, float right = 0, float reach = 14) =>
        Icon(edge.Y > 0.5f ? Symbol.Up : Symbol.Down, 20)
            .Untouchable()
            .Named("TipPoint")
            .At(edge, right, edge.Y > 0.5f ? reach : -reach);

    /// <summary>A red dot with a number in it.</summary>
    public static Node CountBadge(string text = "") =>
        Stack(Words(text, Font.SansBold, TextSize.Tiny, Color.White).Centered())
            .Pad(7, 0)
            .With(PartImage("Count"))
            .Named("CountBadge")
            .MinWidth(24)
            .Height(24)
            .At(Anchor.TopRight, -8);

    /// <summary>A word such as "New" on a small coloured lozenge; gold by default.</summary>
    public static Node Badge(string text = "", Color? color = null)
    {
        var words = Strong(text, TextSize.Tiny).Centered();
        return Stack(color is null ? words.Inked() : words)
            .Pad(10, 0)
            .Skinned(Skin.Tag)
            .Colored(color ?? Palette.Amber)
            .Named("Badge")
            .Height(21)
            .Hug();
    }

    public static Node Badge<T>(
        [NotNull] out T field,
        string text = "",
        Color? color = null,
        [CallerArgumentExpression(nameof(field))] string name = ""
    )
        where T : SceneObject? => Badge(text, color).As(out field, name);

    /// <summary>Sockets with a star in each. Code shows and hides the stars.</summary>
    public static Node Stars<T>(
        out T[] stars,
        int count = 3,
        float size = 26,
        [CallerArgumentExpression(nameof(stars))] string name = ""
    )
        where T : SceneObject
    {
        var lit = Repeat(out stars, count, _ => Icon(Symbol.Star, size), name);
        return Row(0, Each(lit, star => Stack(Icon(Symbol.EmptyStar, size), star))).Named("Stars").Hug();
    }

    /// <summary>Darkens its parent and shows a padlock, with the reason if one is given. The pointer passes through.</summary>
    public static Node LockCover(string? reason = null) =>
        Cover(Icon(Symbol.Lock, 32), reason is null ? null : Strong(reason, TextSize.Small)).Named("LockCover");

    /// <summary>Darkens its parent and ticks it off. The pointer passes through.</summary>
    public static Node DoneCover() => Cover(Icon(Symbol.Check, 44)).Named("DoneCover");

    /// <summary>Darkens its parent, with a row of things in the middle. The pointer passes through.</summary>
    public static Node Cover(params ReadOnlySpan<Nodes> children) =>
        Row(Space.Small, children).Align(Anchor.Center).Pad(Space.Tiny).Skinned(Skin.Veil).Untouchable().Fill();

    /// <summary>A glowing rim around its parent.</summary>
    public static Node SelectionRim() => Plate(Skin.Selection).Untouchable().Fill();

    /// <summary>
    /// Says that its parent is chosen: a tick in a socket at its lower right corner, with the parent left bright. A
    /// dark cover is for what cannot be chosen. The pointer passes through.
    /// </summary>
    public static Node ChosenTick() =>
        Stack(Part("Socket").Size(30), Icon(Symbol.Check, 26))
            .Untouchable()
            .Named("ChosenTick")
            .At(Anchor.BottomRight, -4);

    /// <summary>A row's state once its reward is taken: a muted tick and word, not a button's green.</summary>
    public static Node DoneMark(string text) =>
        Row(Space.Small, Icon(Symbol.Check, 26), Strong(text).Colored(Palette.Muted)).AlignSelf(Anchor.Center);

    /// <summary>A bar whose image shows its <see cref="Image.FillAmount"/>. It takes a column's width; in a row, let it grow.</summary>
    public static Node Bar(
        [NotNull] out Image fill,
        Color? color = null,
        float height = 18,
        [CallerArgumentExpression(nameof(fill))] string name = ""
    )
    {
        var filler = Filler(color).As(out fill, name);
        fill.Fill = Fill.Rightward;
        return Track(height).Containing(filler.Fill(2)).Named("Bar");
    }

    /// <summary>A bar's framed track with nothing in it, for fills that a screen places and sizes itself.</summary>
    public static Node EmptyBar(float height = 18) => Track(height).Named("Bar");

    /// <summary>
    /// A full bar over which its image covers the part still missing, from the right: the image's
    /// <see cref="Image.FillAmount"/> is what is left to do, and the bar reads as done up to where it starts.
    /// </summary>
    public static Node ShortfallBar(
        [NotNull] out Image missing,
        Color? color = null,
        float height = 18,
        [CallerArgumentExpression(nameof(missing))] string name = ""
    )
    {
        var cover = Part("BarTrack").As(out missing, name);
        missing.Fill = Fill.Leftward;
        return Track(height).Containing(Filler(color).Fill(2), cover.Fill()).Named("Bar");
    }

    /// <summary>One bar made of segments that meet, each an image that fills on its own and is named as given.</summary>
    public static Node SegmentedBar(Color color, float height, params string[] names) =>
        Track(height)
            .Containing(Row(Space.None, [.. names.Select(name => Segment(color, name))]).Named("Segments").Fill(2))
            .Named("Bar");

    static Node Segment(Color color, string name)
    {
        var filler = Filler(color).As(out Image fill, name);
        fill.Fill = Fill.Rightward;
        return filler.Grow().Stretch();
    }

    /// <summary>A bar that shows a slider's value, and that the player cannot drag.</summary>
    public static Node Gauge(Color? color = null, float height = 18) =>
        SliderOf(new Slider { IsInteractable = false, Tints = null }, new Node("Inside"), Filler(color))
            .Pad(2)
            .With(PartImage("BarTrack"))
            .Untouchable()
            .Named("Gauge")
            .Height(height)
            .Stretch();

    public static Node Gauge<T>(
        [NotNull] out T field,
        Color? color = null,
        float height = 18,
        [CallerArgumentExpression(nameof(field))] string name = ""
    )
        where T : SceneObject? => Gauge(color, height).As(out field, name);

    static Node Track(float height) => Part("BarTrack").Height(height).Stretch();

    static Node Filler(Color? color) => Part("BarFill", color ?? Palette.Amber);

    static Node AtCorner(Node dot) => dot.At(Anchor.TopRight, -9);

    /// <summary>
    /// Moves a dot to its parent's upper left corner, for a button that stands against the window's right edge, where
    /// a dot on the right would reach past the window.
    /// </summary>
    public static Node OnLeadingCorner(Node dot) => dot.At(Anchor.TopLeft, -9);
}
