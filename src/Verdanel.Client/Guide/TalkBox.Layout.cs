namespace Verdanel.Client.Guide;

partial class TalkBox
{
    const float PortraitSize = 420;
    const float SpeechHeight = 180;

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

    protected override void Assemble() =>
        canvas = Node.AddChild(new Node("Canvas").With<Canvas>().Containing(Conversation()));

    Node Conversation() =>
        Stack(
                Swatch(Palette.Dim.WithAlpha(0.45f))
                    .AsButton(OnClickSkip)
                    .Sounding(null)
                    .Named("TalkBack")
                    .As(out _back)
                    .Fill(),
                Speaker(ref _left, "Left", Anchor.BottomLeft),
                Speaker(ref _right, "Right", Anchor.BottomRight),
                Speech(),
                Controls()
            )
            .Named("TalkBox")
            .Fill();

    /// <summary>A portrait standing on the speech panel, with the speaker's name on a bar at its foot.</summary>
    static Node Speaker(ref CharacterContainer slot, string side, Vector2 corner)
    {
        var inward = corner == Anchor.BottomLeft ? 1 : -1;
        return Stack(
                Make(new RawImage { TakesHits = false })
                    .As(out slot._character, side + "Portrait")
                    .Size(PortraitSize)
                    .At(corner, inward * 40, SpeechHeight - 70),
                Sign(Title(out slot._name, "", 20).Colored(Palette.Text))
                    .Named(side + "NameBar")
                    .Wire(out slot._bar)
                    .At(corner, inward * 150, SpeechHeight - 14)
            )
            .Named(side + "Speaker")
            .Wire(out slot._object)
            .Untouchable()
            .Fill();
    }

    Node Speech() =>
        Parchment(
                Label(out _text, "", TextSize.Large).Inked().Wrapping().Grow(),
                Row(Space.Tiny, Caption("{TalkBox_Next}").Inked(), Icon(Symbol.Right, 20))
                    .Named("TalkNext")
                    .As(out _skip)
                    .AlignSelf(Anchor.Right)
            )
            .Pad(48, Space.Large, 48, Space.Medium)
            .AsButton(OnClickSkip)
            .Sounding(null)
            .Named("TalkSpeech")
            .As(out _textBack)
            .Size(1080, SpeechHeight)
            .At(Anchor.Bottom, 0, 16);

    Node Controls() =>
        Row(
                Space.Small,
                Stack(
                    Pill(Icon(Symbol.Play, 18), Strong("{TalkBox_AutoOn}", TextSize.Small))
                        .Named("AutoSkipOn")
                        .As(out _autoSkipOnObject)
                        .Untouchable()
                        .Hidden()
                ),
                Make(
                        new ToggleButton(
                            SmallButton("{TalkBox_Auto}", null, Symbol.Fast, Skin.GoldButton)
                                .Named("AutoSkipOnButton")
                                .Require<ExtendButton>(),
                            SmallButton("{TalkBox_Auto}", null, Symbol.Fast)
                                .Named("AutoSkipOffButton")
                                .Require<ExtendButton>()
                        )
                    )
                    .As(out _autoSkipToggleButton),
                SmallButton(out _skipAllButton, "{TalkBox_SkipAll}", OnClickSkipAllButton, Symbol.Skip)
            )
            .Named("TalkControls")
            .Wire(out controls)
            .At(Anchor.TopRight, -Space.Large, -Space.Large);
}
