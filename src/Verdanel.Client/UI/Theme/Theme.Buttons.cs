using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Verdanel.Client.UI;

partial class Theme
{
    public const float ButtonHeight = 52;
    const float ButtonLip = 3;

    /// <summary>Green: the one main action of a screen.</summary>
    public static Node MainButton(string text = "", Action? onClick = null) =>
        TextButton(Skin.MainButton, text, onClick);

    public static Node MainButton<T>(
        [NotNull] out T field,
        string text = "",
        Action? onClick = null,
        [CallerArgumentExpression(nameof(field))] string name = ""
    )
        where T : SceneObject? => MainButton(text, onClick).As(out field, name);

    public static Node PlainButton(string text = "", Action? onClick = null) =>
        TextButton(Skin.PlainButton, text, onClick);

    public static Node PlainButton<T>(
        [NotNull] out T field,
        string text = "",
        Action? onClick = null,
        [CallerArgumentExpression(nameof(field))] string name = ""
    )
        where T : SceneObject? => PlainButton(text, onClick).As(out field, name);

    /// <summary>Red: for what cannot be undone.</summary>
    public static Node DangerButton(string text = "", Action? onClick = null) =>
        TextButton(Skin.DangerButton, text, onClick);

    public static Node DangerButton<T>(
        [NotNull] out T field,
        string text = "",
        Action? onClick = null,
        [CallerArgumentExpression(nameof(field))] string name = ""
    )
        where T : SceneObject? => DangerButton(text, onClick).As(out field, name);

    /// <summary>Gold: for buying and collecting.</summary>
    public static Node GoldButton(string text = "", Action? onClick = null) =>
        TextButton(Skin.GoldButton, text, onClick);

    public static Node GoldButton<T>(
        [NotNull] out T field,
        string text = "",
        Action? onClick = null,
        [CallerArgumentExpression(nameof(field))] string name = ""
    )
        where T : SceneObject? => GoldButton(text, onClick).As(out field, name);

    /// <summary>A low button for a list's row or a panel's head, with a symbol before its words if one is given.</summary>
    public static Node SmallButton(
        string text = "",
        Action? onClick = null,
        Symbol? symbol = null,
        Skin skin = Skin.PlainButton
    ) =>
        ButtonOf(skin, onClick, symbol is { } shown ? Icon(shown, 22) : null, Strong(text, TextSize.Small).Centered())
            .Named(NameFor(text))
            .MinWidth(84)
            .Height(38);

    public static Node SmallButton<T>(
        [NotNull] out T field,
        string text = "",
        Action? onClick = null,
        Symbol? symbol = null,
        Skin skin = Skin.PlainButton,
        [CallerArgumentExpression(nameof(field))] string name = ""
    )
        where T : SceneObject? => SmallButton(text, onClick, symbol, skin).As(out field, name);

    /// <summary>A square button with a symbol.</summary>
    public static Node IconButton(Symbol symbol, Action? onClick = null, float size = 42) =>
        Pressable(Stack(Icon(symbol, size * 0.62f)).Pad(bottom: ButtonLip).Skinned(Skin.IconButton), onClick)
            .Named($"{symbol}Button")
            .Size(size);

    public static Node IconButton<T>(
        [NotNull] out T field,
        Symbol symbol,
        Action? onClick = null,
        float size = 42,
        [CallerArgumentExpression(nameof(field))] string name = ""
    )
        where T : SceneObject? => IconButton(symbol, onClick, size).As(out field, name);

    /// <summary>A medal with a symbol, and words beneath it if any are given.</summary>
    public static Node RoundButton(Symbol symbol, Action? onClick = null, string? text = null, float size = 64) =>
        Column(2, Medal(size, Icon(symbol, size * 0.7f)), text is null ? null : Strong(text, 13).Centered())
            .AsButton(onClick)
            .Named($"{symbol}Button")
            .Hug();

    public static Node RoundButton<T>(
        [NotNull] out T field,
        Symbol symbol,
        Action? onClick = null,
        string? text = null,
        float size = 64,
        [CallerArgumentExpression(nameof(field))] string name = ""
    )
        where T : SceneObject? => RoundButton(symbol, onClick, text, size).As(out field, name);

    public static Node CloseButton(Action? onClick = null) => Part("CloseButton").Size(48).AsButton(onClick);

    public static Node CloseButton<T>(
        [NotNull] out T field,
        Action? onClick = null,
        [CallerArgumentExpression(nameof(field))] string name = ""
    )
        where T : SceneObject? => CloseButton(onClick).As(out field, name);

    public static Node BackButton(Action? onClick = null) => IconButton(Symbol.Back, onClick).Width(58);

    public static Node BackButton<T>(
        [NotNull] out T field,
        Action? onClick = null,
        [CallerArgumentExpression(nameof(field))] string name = ""
    )
        where T : SceneObject? => BackButton(onClick).As(out field, name);

    /// <summary>A button with a row of anything on it, such as words and a price. Its first text is its label.</summary>
    public static Node ButtonOf(Skin skin, Action? onClick, params ReadOnlySpan<Nodes> content) =>
        Pressable(ButtonRowOn(skin, content), onClick).Named("Button");

    /// <summary>The look of a text button with a row of anything on it, for a class that is a button itself.</summary>
    public static Node ButtonFace(Skin skin, params ReadOnlySpan<Nodes> content) =>
        ButtonRowOn(skin, content).MinWidth(150).Height(ButtonHeight);

    /// <summary>
    /// Gives a text button another plate, for a screen whose main action depends on what it offers: green goes to the
    /// one main action, and the others take a plain plate. A button that cannot act yet takes the unlit face of
    /// <see cref="Skin.WaitingButton"/> (a locked row's, the dark plate), and its words are muted, so that it reads as
    /// a button that waits; they take their own colour again with any other plate.
    /// </summary>
    public static void Reskin(this ExtendButton button, Skin skin)
    {
        button.Node.Require<Image>().Sprite = SpriteOf(skin);
        if (button.LabelText is not { } words)
            return;
        var waiting = WordsWaiting.Colors.TryGetValue(words, out var own);
        var unlit = skin is Skin.WaitingButton or Skin.Well;
        if (unlit && !waiting)
        {
            WordsWaiting.Colors.Add(words, new(words.Color));
            words.Color = Palette.Muted;
        }
        else if (!unlit && waiting)
        {
            WordsWaiting.Colors.Remove(words);
            words.Color = own!.Color;
        }
    }

    /// <summary>The own colour of the words of each button that stands on the dark plate for now.</summary>
    static class WordsWaiting
    {
        static WordsWaiting() => StaticState.OnReset(() => Colors.Clear());

        public static readonly ConditionalWeakTable<CustomText, OwnColor> Colors = [];
    }

    sealed record OwnColor(Color Color);

    /// <summary>The words of a button.</summary>
    public static Node ButtonText(string text = "", float size = 18) => Title(text, size).Colored(Color.White);

    /// <summary>Makes anything a button that clicks, brightens under the mouse and darkens when pressed.</summary>
    public static Node AsButton(this Node node, Action? onClick = null)
    {
        var button = node.Touchable().Get<ExtendButton>() ?? node.Add<ExtendButton>();
        button.Target = node.Get<Picture>() ?? node.Get<Graphic>();
        button.LabelText ??= node.GetBelow<CustomText>(includeInactive: true)!;
        return onClick is null ? node : node.OnClick(onClick);
    }

    /// <summary>The name by which the guide points at a button.</summary>
    public static Node GuideTagged(this Node button, string tag) =>
        button.Tweak<ExtendButton>(own => own.GuideTagName = tag);

    /// <summary>The interface sound of a button's click; none for a silent one.</summary>
    public static Node Sounding(this Node button, string? sound) =>
        button.Tweak<ExtendButton>(own => (own.ClickSoundName, own.UseDefaultClickSound) = (sound, false));

    /// <summary>Buttons side by side in the middle, as at the foot of a popup.</summary>
    public static Node ButtonRow(params ReadOnlySpan<Nodes> buttons) =>
        Row(Space.Large, buttons).Align(Anchor.Center).Named("Buttons");

    static Node TextButton(Skin skin, string text, Action? onClick) =>
        ButtonOf(skin, onClick, ButtonText(text)).Named(NameFor(text)).MinWidth(150).Height(ButtonHeight);

    static Node ButtonRowOn(Skin skin, ReadOnlySpan<Nodes> content) =>
        Row(6, content).Align(Anchor.Center).Pad(14, Space.Tiny, 14, Space.Tiny + ButtonLip).Skinned(skin).Hug();

    static Node Pressable(Node plate, Action? onClick) => plate.AsButton(onClick).With<ButtonRelief>();

    // A button with no field is still found by its words: "{Shop_Buy}" is Shop_Buy.
    static string NameFor(string text) => text.Length == 0 ? "Button" : text.Trim('{', '}');
}
