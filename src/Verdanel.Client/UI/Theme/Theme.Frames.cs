using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Verdanel.Client.UI;

partial class Theme
{
    public const float TitleBarHeight = 56;

    /// <summary>
    /// Reaches past a page's body margins to the window's sides and foot and the title bar's edge: what dims the
    /// screen from inside the body fills all of it, as a popup's dimming does.
    /// </summary>
    public static readonly Insets PastBodyMargins = new(-Space.Large, -Space.Large, -Space.Large, -Space.Large);

    /// <summary>A full screen: a backdrop, the title bar, and a body that takes all the room below it.</summary>
    /// <param name="titleBar">Null leaves the room for a bar that the screen does not own.</param>
    public static Node Page(Node? backdrop, Node? titleBar, Node body) =>
        Stack(
                backdrop,
                Stack(body)
                    .Named("Body")
                    .Fill(new(Space.Large, TitleBarHeight + Space.Large, Space.Large, Space.Large)),
                titleBar
            )
            .Named("Page")
            .Fill();

    /// <summary>
    /// How much higher than a page's foot a panel at its right ends, so that the folded menu's button, which waits in
    /// the window's corner, lies below the panel and not on it.
    /// </summary>
    public const float MenuCornerRoom = 60;

    /// <summary>
    /// Ends a page's right-hand panel above the folded menu's button, and lifts its foot above the menu's entries
    /// while they are out. A fitted panel ends under what it holds, up to that height, and the painting shows below.
    /// On a screen that hides the menu's button (<paramref name="cornerFree"/>) it reaches the foot while the menu is
    /// folded, level with a panel beside it.
    /// </summary>
    public static Node AboveMenuButton(this Node panel, bool fitted = false, bool cornerFree = false) =>
        Column(
                Space.None,
                fitted ? panel.Yielding().Stretch() : panel.Grow().Stretch(),
                fitted ? Spacer() : null,
                Gap(cornerFree ? 0 : MenuCornerRoom)
                    .Named("MenuRoom")
                    .With(new MenuRoom { Resting = cornerFree ? 0 : MenuCornerRoom })
            )
            .Named("AboveMenuButton");

    /// <summary>The bar along the top: the way back, the title, and at the right whatever else is given.</summary>
    public static Node TitleBar(Node title, Action? onBack, params ReadOnlySpan<Nodes> trailing) =>
        TitleBar(onBack is null ? null : BackButton(onBack), title, trailing);

    public static Node TitleBar(Node? backButton, Node title, params ReadOnlySpan<Nodes> trailing) =>
        Row(Space.Medium, [backButton, title, Spacer(), .. trailing])
            .Pad(Space.Medium, 0)
            .Skinned(Skin.TitleBar)
            .Named("TitleBar")
            .Height(TitleBarHeight)
            .Dock(Anchor.Top);

    /// <summary>A column on a teal plate with a gold rim.</summary>
    public static Node Panel(params ReadOnlySpan<Nodes> children) => Framed(Skin.Panel, PanelPad, children);

    /// <summary>The room between a panel's rim and what it holds.</summary>
    public const float PanelPad = 16;

    /// <summary>A panel with gilded corners: the main one of a screen.</summary>
    public static Node OrnatePanel(params ReadOnlySpan<Nodes> children) =>
        Framed(Skin.OrnatePanel, Space.Large, children);

    /// <summary>
    /// Lets the painting behind a panel or an ornate panel show through it, dimmed, on a screen whose panels would
    /// otherwise hide its mode's scenery. Nothing in it moves.
    /// </summary>
    public static Node SeeThrough(this Node panel)
    {
        var glass = SpriteOf(panel.Name == nameof(Skin.OrnatePanel) ? Skin.OrnateGlassPanel : Skin.GlassPanel);
        return panel.Tweak<Image>(plate => plate.Sprite = glass);
    }

    /// <summary>A raised column inside a panel.</summary>
    public static Node Card(params ReadOnlySpan<Nodes> children) => Framed(Skin.Card, Space.Medium, children);

    /// <summary>A card with the gilded corners of an ornate panel: an offer that a screen is about.</summary>
    public static Node OrnateCard(params ReadOnlySpan<Nodes> children) =>
        Framed(Skin.OrnatePanel, Space.Medium, children);

    /// <summary>A sunken column inside a panel, for a list or a description.</summary>
    public static Node Well(params ReadOnlySpan<Nodes> children) => Framed(Skin.Well, Space.Medium, children);

    /// <summary>A light column for a letter or a speech. Its words are <see cref="Inked"/>.</summary>
    public static Node Parchment(params ReadOnlySpan<Nodes> children) => Framed(Skin.Parchment, 16, children);

    public static Node TooltipFrame(params ReadOnlySpan<Nodes> children) =>
        Framed(Skin.Tooltip, Space.Medium, children);

    /// <summary>A raised row of a list.</summary>
    public static Node ListRow(params ReadOnlySpan<Nodes> children) =>
        Row(Space.Medium, children).Pad(Space.Medium, Space.Small).Skinned(Skin.Card).Named("ListRow");

    /// <summary>A dark strip across the screen that fades at its ends, for a notice.</summary>
    public static Node Band(params ReadOnlySpan<Nodes> children) =>
        Row(Space.Medium, children).Align(Anchor.Center).Pad(96, Space.Medium).Skinned(Skin.Band).Named("Band");

    /// <summary>An ornate panel that eases in, with a title on its upper edge and a button at its corner.</summary>
    public static Node PopupFrame(Node? title, Node? closeButton, params ReadOnlySpan<Nodes> children)
    {
        var frame = Framed(Skin.OrnatePanel, new(28, title is null ? 28 : 40, 28, 24), children).MinWidth(380);
        return frame
            .Containing(
                title is null ? null : Ribbon(title).At(Anchor.Top, 0, 24),
                closeButton?.At(Anchor.TopRight, -16)
            )
            .Named("PopupFrame")
            .Hug()
            .With<EaseIn>();
    }

    /// <summary>A title on a plate with red tails.</summary>
    public const float RibbonHeight = 52;

    /// <summary>The least width of a ribbon, which a short title keeps.</summary>
    public const float RibbonWidth = 240;

    public static Node Ribbon(Node title) =>
        Stack(title)
            .Pad(56, 0, 56, 6)
            .Skinned(Skin.Ribbon)
            .Named("Ribbon")
            .MinWidth(RibbonWidth)
            .Height(RibbonHeight)
            .Hug();

    public static Node Ribbon(string text) => Ribbon(Title(text, TextSize.Large));

    /// <summary>A name on a pointed plate, as on a map.</summary>
    public static Node Sign(params ReadOnlySpan<Nodes> children) =>
        Row(Space.Tiny, children)
            .Align(Anchor.Center)
            .Pad(24, 0)
            .Skinned(Skin.Sign)
            .Named("Sign")
            .Height(SignHeight)
            .Hug();

    public const float SignHeight = 32;

    public static Node Sign(string text) => Sign(Title(text, 15).Colored(Palette.Text));

    public const float PillHeight = 30;

    /// <summary>A dark lozenge, for an amount beside its icon.</summary>
    public static Node Pill(params ReadOnlySpan<Nodes> children) =>
        Row(6, children)
            .Align(Anchor.Center)
            .Pad(Space.Medium, 0)
            .Skinned(Skin.Pill)
            .Named("Pill")
            .Height(PillHeight)
            .Hug();

    /// <summary>A round, gold-rimmed medal with something in its middle.</summary>
    public static Node Medal(float size, Node? content = null) =>
        Stack(Part("Disc").Fill(-size / 8), content).Named("Medal").Size(size);

    /// <summary>A gold line across a column, with a diamond in its middle.</summary>
    public static Node Divider() => Divider(Icon(Symbol.Diamond, 10), Space.None);

    public static Node Divider(string text) => Divider(Heading(text, TextSize.Medium));

    public static Node Divider(Node middle, float gap = Space.Medium) =>
        Row(gap, Rule(), middle, Rule().Mirrored()).Named("Divider").Stretch();

    /// <summary>A faint line across a column.</summary>
    public static Node Hairline() => Swatch(Palette.Muted.WithAlpha(0.22f)).Named("Hairline").Height(1);

    /// <summary>A faint line down a row, between two columns of one panel.</summary>
    public static Node UprightHairline() => Swatch(Palette.Muted.WithAlpha(0.22f)).Named("Hairline").Width(1).Stretch();

    /// <summary>
    /// Says why a list is empty, under a faint picture, larger in a large room (a whole bag's). It floats in the
    /// middle of its parent.
    /// </summary>
    public static Node EmptyNotice(string text = "", Symbol symbol = Symbol.Scroll, float picture = 64) =>
        Column(Space.Medium, Icon(symbol, picture).Faded(0.55f), Caption(text, TextSize.Medium).Centered().Balanced())
            .Named("EmptyNotice")
            .MaxWidth(420)
            .Untouchable()
            .At(Anchor.Center);

    public static Node EmptyNotice<T>(
        [NotNull] out T field,
        string text = "",
        Symbol symbol = Symbol.Scroll,
        [CallerArgumentExpression(nameof(field))] string name = ""
    )
        where T : SceneObject? => EmptyNotice(text, symbol).As(out field, name);

    static Node Rule() => Part("Rule").Height(2).Grow();

    static Node Framed(Skin skin, Insets padding, ReadOnlySpan<Nodes> children) =>
        Column(Space.Medium, children).Pad(padding).Skinned(skin).Named(skin.ToString());
}
