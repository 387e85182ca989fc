namespace Verdanel.Client.UI;

/// <summary>
/// The builders that give screens their look; docs/layouts.md lists them. Words are given as texts to translate,
/// such as "{Shop_Buy}". A builder with an <c>out</c> field wires it, and names the node after it.
/// </summary>
public static partial class Theme
{
    // Every skin's file has this margin around its plate, for the shadow or the glow.
    internal const float SkinBleed = 12;

    public static Sprite SpriteOf(Skin skin) => ThemeSprites.Named($"Skins/{skin}");

    public static Sprite SpriteOf(Symbol symbol) => ThemeSprites.Named($"Symbols/{symbol}");

    /// <summary>A skin with nothing on it, which takes the size that it is given.</summary>
    public static Node Plate(Skin skin) => new Node(skin.ToString()).With(ImageOf(skin));

    /// <summary>Paints a skin behind a group. The image is the group's own, so <c>.As(out Image)</c> finds it.</summary>
    public static Node Skinned(this Node node, Skin skin) =>
        (node.Get<LayoutGroup>() is null || node.Get<Graphic>() is not null ? Stack(node) : node).With(ImageOf(skin));

    /// <summary>A rectangle of plain colour.</summary>
    public static Node Swatch(Color color) => Make(new Image { Color = color });

    public static Node Icon(Symbol symbol, float size = 24) => Icon(SpriteOf(symbol), size).Named(symbol.ToString());

    /// <summary>A small picture that lets the pointer through. Without a sprite, code gives it one.</summary>
    public static Node Icon(Sprite? sprite, float size) =>
        Make(
                new Image
                {
                    Sprite = sprite,
                    KeepsAspect = true,
                    TakesHits = false,
                }
            )
            .Size(size);

    /// <summary>A picture of an atlas. Without a name, code fills it.</summary>
    public static Node AtlasIcon(float size, TextureAtlasManager.KIND atlas = default, string name = "")
    {
        var image = new AtlasRawImage { TakesHits = false };
        var node = Make(image).Size(size);
        return name.Length == 0
            ? node
            : node.With(new AtlasRawImageAttacher { TextureAtlasKind = atlas, TextureAtlasName = name });
    }

    /// <summary>A picture asset at its own size, or fitted into the size that it is given.</summary>
    public static Node Art(string assetName) => Art(Assets.LoadOrPlaceholder<Sprite>(assetName));

    /// <summary>A part of the theme at its own size, or fitted into the size that it is given.</summary>
    public static Node PartArt(string name) => Art(ThemeSprites.Named($"Parts/{name}"));

    /// <summary>As <see cref="Art(string)"/>, for a picture that is loaded already.</summary>
    public static Node Art(Sprite sprite) =>
        Make(
            new Image
            {
                Sprite = sprite,
                KeepsAspect = true,
                TakesHits = false,
            }
        );

    /// <summary>As <see cref="Art(string)"/>, for a picture that code gives when it is first shown; nothing is drawn till then.</summary>
    public static Node Art(out Image image) =>
        Make(
            image = new Image
            {
                KeepsAspect = true,
                TakesHits = false,
                IsEnabled = false,
            }
        );

    /// <summary>A painting from Backdrops/ that covers its parent at any shape of the window.</summary>
    public static Node Backdrop(string name = "Page") =>
        Make(new Image { Sprite = Assets.LoadOrPlaceholder<Sprite>(BackdropPath(name)), Crops = true })
            .Named("Backdrop")
            .Fill();

    public static string BackdropPath(string name) => $"Backdrops/{name}";

    /// <summary>
    /// A full screen's painting with a soft shade at its foot, so that panels standing on it and the words between
    /// them read. The painting is one baked picture: it costs a single image a frame.
    /// </summary>
    public static Node Scenery(string painting) =>
        Stack(Backdrop(painting), Gloom(240).Faded(0.55f)).Named("Scenery").Fill();

    /// <summary>
    /// A full screen's painting baked for two shapes of window: the wide one, and another for a taller window (4:3)
    /// whose props stand where that window's frames leave room for them.
    /// </summary>
    public static Node Scenery(string wide, string tall, out ShapedBackdrop shown) =>
        Stack(Backdrop(wide).With(shown = new ShapedBackdrop { Wide = wide, Tall = tall }), Gloom(240).Faded(0.55f))
            .Named("Scenery")
            .Fill();

    /// <summary>
    /// How much larger a painting is drawn than on a window of its own wide shape, as it covers a taller window: what
    /// stands over a landmark of the painting grows by as much, to keep over it.
    /// </summary>
    public static float PaintingGrowth()
    {
        var canvas = Screen.CanvasSize;
        return canvas.X <= 0 ? 1 : MathF.Max(1, canvas.Y / 720 / (canvas.X / 1280));
    }

    /// <summary>
    /// Lays a painting behind a group, cropped to its shape and veiled toward the ink, so that a popup's content
    /// stands in a place of its own instead of on a bare plate. A content that covers most of it with panels of its
    /// own asks for less of the veil, so that what shows of the painting still reads.
    /// </summary>
    public static Node Painted(this Node node, string painting, float veil = 1) =>
        node.Backed(
            Stack(
                    Backdrop(painting),
                    Swatch(Palette.Wash.WithAlpha(Palette.Wash.A * veil)).Named("Wash").Fill(),
                    Gloom(160).Faded(0.7f * veil)
                )
                .Named("Vista")
        );

    /// <summary>Darkens all that is behind it, and stops the pointer.</summary>
    public static Node Dimmer() => Swatch(Palette.Dim).Named("Dimmer").Fill();

    /// <summary>Darkens toward the bottom, so that words can be read over a painting.</summary>
    public static Node Gloom(float height) => Part("Shade", Palette.Ink).Height(height).Dock(Anchor.Bottom);

    /// <summary>A round bead of one colour, such as marks where a drawn line starts.</summary>
    public static Node Bead(float size, Color color) => Part("Knob", color).Size(size).Named("Bead");

    /// <summary>
    /// A soft halo round the whole of a button that waits to be pressed (a growth that can go ahead), laid behind it
    /// and reaching only a small gap past its rim, so that it fades to nothing inside the panel or popup that holds
    /// the button: a row that holds such a button stands on <see cref="HaloFoot"/>.
    /// </summary>
    public static Node ButtonHalo() =>
        Plate(Skin.Halo)
            .Colored(Palette.Highlight.WithAlpha(0.6f))
            .Fill(new Insets(-HaloSpread))
            .Untouchable()
            .Named("ButtonHalo");

    // How far the halo's plate stands past the button; its light fades out across the skin's margin beyond that.
    const float HaloSpread = 4;

    // How far a button's light reaches past its rim, to the last of its fading margin.
    public const float ButtonHaloReach = HaloSpread + SkinBleed;

    /// <summary>
    /// Stands a row of buttons that may shine with <see cref="ButtonHalo"/> on a foot of its own, so that with the
    /// padding a panel leaves round its content the light has faded to nothing before the panel's rim.
    /// </summary>
    public static Node HaloFoot(this Node row) => row.Pad(bottom: ButtonHaloReach - Space.Small);

    /// <summary>A soft light, for behind something precious. An effect that plays it once lets it flare.</summary>
    public static Node Glow(float size, Color? color = null) =>
        Part("Glow", color ?? Palette.Highlight).Size(size).With(new Flare());

    /// <summary>Slowly turning shafts of light, for behind a prize. Played once, they flare.</summary>
    public static Node Rays(float size, Color? color = null) =>
        Part("Rays", color ?? Palette.Highlight).Size(size).With(new Spin { DegreesPerSecond = -14 }).With(new Flare());

    /// <summary>A turning circle of runes, where something is being called up.</summary>
    public static Node Sigil(float size, Color color, float degreesPerSecond) =>
        Part("Sigil", color).Size(size).With(new Spin { DegreesPerSecond = degreesPerSecond });

    public static Node Spinner(float size = 56) =>
        Icon(Symbol.Spinner, size).With(new Spin { DegreesPerSecond = -300 });

    static Image ImageOf(Skin skin) => new() { Sprite = SpriteOf(skin), Bleed = SkinBleed };

    static Image PartImage(string name, Color? color = null) =>
        new()
        {
            Sprite = ThemeSprites.Named($"Parts/{name}"),
            Color = color ?? Color.White,
            TakesHits = false,
        };

    static Node Part(string name, Color? color = null) => new Node(name).With(PartImage(name, color));
}
