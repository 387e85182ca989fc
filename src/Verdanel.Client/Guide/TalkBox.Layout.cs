/*
 * Builds the conversation box's node tree and keeps hold of the parts that the talk itself shows,
 * hides and fills. Assemble runs Conversation, whose helpers wire the fields as they create the
 * nodes, and then pairs each fixed label with its text key. TalkSteps calls ShowWords before it
 * turns the panel, backdrop and controls on, and HideParts turns them off with both speakers. Taps
 * reach the talk through OnClickSkip and OnClickSkipAllButton, which set state that the waiting
 * routine reads each frame.
 */
namespace Verdanel.Client.Guide;

partial class TalkBox
{
    const float PortraitSize = 420;
    /// <summary>
    /// Portraits and name bars are placed from this height too, so a change moves them with the
    /// panel.
    /// </summary>
    const float SpeechHeight = 180;

    /// <summary>
    /// A struct, so the builders take it by ref; Portrait fills _object and _character, NameBar
    /// fills _name and _bar, and SetActive needs both nodes.
    /// </summary>
    public CharacterContainer _left;
    public CharacterContainer _right;
    public CustomText _text = null!;
    public Node _textBack = null!;
    public Node _back = null!;
    public Node _skip = null!;
    public ExtendButton _skipAllButton = null!;
    public ToggleButton _autoSkipToggleButton = null!;
    public Node _autoSkipOnObject = null!;

    Node canvas = null!;
    Node controls = null!;
    (CustomText Text, string Key)[] words = [];

    protected override void Assemble()
    {
        canvas = Node.AddChild(new Node("Canvas").With<Canvas>().Containing(Conversation()));
        // Must follow Conversation, which wires the fields read here; until then they are null.
        words =
        [
            (_skip.GetBelow<CustomText>()!, "{TalkBox_Next}"),
            (_autoSkipOnObject.GetBelow<CustomText>()!, "{TalkBox_AutoOn}"),
            (_autoSkipToggleButton.OnButton.LabelText, "{TalkBox_Auto}"),
            (_autoSkipToggleButton.OffButton.LabelText, "{TalkBox_Auto}"),
            (_skipAllButton.LabelText, "{TalkBox_SkipAll}"),
        ];
    }

    /// <summary>The box is older than the texts, so its words are given each time that it opens.</summary>
    void ShowWords()
    {
        foreach (var (text, key) in words)
            text.Value = key;
    }

    /// <summary>
    /// The order matters: the panel comes after the portraits to cover their feet, and before the
    /// name bars, which overlap its upper edge.
    /// </summary>
    Node Conversation() =>
        Stack(
                Swatch(Palette.Dim.WithAlpha(0.45f))
                    .AsButton(OnClickSkip)
                    .Sounding(null)
                    .Named("TalkBack")
                    .Wire(out _back)
                    .Fill(),
                Portrait(ref _left, "Left", Anchor.BottomLeft),
                Portrait(ref _right, "Right", Anchor.BottomRight),
                Speech(),
                NameBar(ref _left, "Left", Anchor.BottomLeft),
                NameBar(ref _right, "Right", Anchor.BottomRight),
                Controls()
            )
            .Named("TalkBox")
            .Fill();

    /// <summary>
    /// Mirrors a sideways offset towards the middle of the screen: a portrait's 40 stays 40 at the
    /// left and becomes -40 at the right.
    /// </summary>
    static float Inward(Vector2 corner) => corner == Anchor.BottomLeft ? 1 : -1;

    /// <summary>A speaker standing behind the speech panel.</summary>
    static Node Portrait(ref CharacterContainer slot, string side, Vector2 corner) =>
        Stack(
                Make(new RawImage { TakesHits = false })
                    .As(out slot._character, side + "Portrait")
                    .Size(PortraitSize)
                    .At(corner, Inward(corner) * 40, SpeechHeight - 70)
            )
            .Named(side + "Speaker")
            .Wire(out slot._object)
            .Untouchable()
            .Fill();

    /// <summary>The speaker's name, on a plate over the speech panel's upper edge.</summary>
    static Node NameBar(ref CharacterContainer slot, string side, Vector2 corner) =>
        Sign(Title(out slot._name, "", 20).Colored(Palette.Text))
            .Named(side + "NameBar")
            .Wire(out slot._bar)
            .Untouchable()
            .At(corner, Inward(corner) * 140, SpeechHeight);

    /// <summary>
    /// The panel takes the same tap as the backdrop, so a press on the words also counts; the _skip
    /// row is only a hint, which UpdateSkipButton hides during auto-skip.
    /// </summary>
    Node Speech() =>
        Parchment(
                Label(out _text, "", TextSize.Large).Inked().Wrapping().Aligned(TextAlign.TopLeft).Grow(),
                Row(Space.Tiny, Caption("").Inked(), Icon(Symbol.Right, 20))
                    .Named("TalkNext")
                    .Wire(out _skip)
                    .AlignSelf(Anchor.Right)
            )
            .Pad(56, 34, 56, Space.Medium)
            .AsButton(OnClickSkip)
            .Sounding(null)
            .Named("TalkSpeech")
            .Wire(out _textBack)
            .Size(1080, SpeechHeight)
            .At(Anchor.Bottom, 0, 16);

    /// <summary>
    /// The labels start blank because ShowWords fills them. The pill starts hidden and follows the
    /// toggle through SetAutoSkip and OnAutoSkipChanged.
    /// </summary>
    Node Controls() =>
        Row(
                Space.Small,
                Stack(
                    Pill(Icon(Symbol.Play, 18), Strong("", TextSize.Small))
                        .Named("AutoSkipOn")
                        .Wire(out _autoSkipOnObject)
                        .Untouchable()
                        .Hidden()
                ),
                Make(
                        new ToggleButton(
                            SmallButton("", null, Symbol.Fast, Skin.GoldButton)
                                .Named("AutoSkipOnButton")
                                .Require<ExtendButton>(),
                            SmallButton("", null, Symbol.Fast).Named("AutoSkipOffButton").Require<ExtendButton>()
                        )
                    )
                    .Named("AutoSkipToggle")
                    .Wire(out _autoSkipToggleButton),
                SmallButton("", OnClickSkipAllButton, Symbol.Skip).Named("SkipAllButton").Wire(out _skipAllButton)
            )
            .Named("TalkControls")
            .Wire(out controls)
            // Below the bar along the top, whose buttons it would otherwise cover.
            .At(Anchor.TopRight, -Space.Large, -(TitleBarHeight + Space.Huge));
}
