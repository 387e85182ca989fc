namespace Verdanel.Client.Social;

/// <summary>What every line of the chat has in common: its click, and its look in the window and in the preview.</summary>
public abstract class ChatListItemParent : Component
{
    /// <summary>The widest that a line of talk grows in the chat window, so that the side it stands on stays plain.</summary>
    public const float WidestSpeech = 700;

    /// <summary>
    /// The tallest that a line of talk grows in the window: two lines, its letters shrinking a little past them. On a
    /// taller window, whose canvas is drawn smaller, the window's lines grow with <see cref="Enlargement"/>.
    /// </summary>
    public static float TallestSpeech => 52 * Enlargement;

    /// <summary>
    /// How much larger the window's lines are on a window taller than the canvas's shape, up to the size on screen that
    /// they have at 1280 by 720, so that talk reads at 4:3 as it does there.
    /// </summary>
    public static float Enlargement => Math.Clamp(Screen.CanvasSize.Y / Screen.ReferenceSize.Y, 1, MostEnlargement);

    const float MostEnlargement = 1.25f;

    /// <summary>The widest that a line of the world's grows in the chat window, inside its row at every size.</summary>
    public const float WidestNotice = 720;

    // A line of talk's speech in the window, and its two points, one for each side.
    Node? speech,
        othersPoint,
        ownPoint;

    // Looked up once for each line, so that showing another line finds them at hand.
    Sprite? ownSpeech,
        othersSpeech;

    // Room between a speech and the row's side, for its point.
    const float SpeechInset = Space.Large;

    const float PointSize = 16;

    /// <summary>
    /// Whether the line stands in the chat window, which gives it a row of its own, rather than in the lobby's small
    /// preview.
    /// </summary>
    public bool InWindow { get; init; }

    /// <summary>Opens the click popup for the line's player, if it names one.</summary>
    protected static void OpenClickPopup(string nickname, bool raidInvitePublic)
    {
        if (nickname.Length == 0)
            return;
        DialogManager.Instance.CreatePopup("ChatClickPopup", Markup.Literal(nickname), [nickname, raidInvitePublic]);
    }

    /// <summary>
    /// The words of a line in the lobby's preview, which a click on them opens the popup of the line's player. What
    /// players say stands on a band of its own; what the world or the game says has a bell before it and no band, so
    /// the two read apart.
    /// </summary>
    protected static Node LineLayout(out CustomText text, out ExtendButton clickArea, Color color, bool notice = false)
    {
        var words = Label(out text, size: TextSize.Small).Wrapping().Colored(color);
        var line = notice
            ? Row(Space.Small, Icon(Symbol.Bell, 18).Colored(Palette.Muted), words.Grow()).Pad(Space.Small, Space.Tiny)
            : Stack(Stack(words).Pad(Space.Medium, Space.Tiny).Skinned(Skin.Card)).Pad(Space.Small, 2);
        return line.AsButton().Wire(out clickArea).Named("TextClickArea");
    }

    /// <summary>
    /// A line of talk in the chat window: its words on a speech of their own, no wider than they need, on the left
    /// for what others say and on the right, on a warmer speech, for what the player said (<see cref="FaceSpeaker"/>);
    /// the speech points down toward its side.
    /// </summary>
    protected Node SpeechLayout(out CustomText text, out ExtendButton clickArea, Color color)
    {
        var words = Label(out text, size: TextSize.Medium * Enlargement).Wrapping().Colored(color);
        speech = Stack(words)
            .Pad(Space.Medium, Space.Tiny)
            .Skinned(Skin.Card)
            .MaxWidth(WidestSpeech)
            .MaxHeight(TallestSpeech)
            .AlignSelf(Anchor.Left)
            .Named("Speech")
            .Containing(
                PartArt("SpeechPoint").Size(PointSize).At(Anchor.BottomLeft, 2 - PointSize, 1).As(out othersPoint),
                PartArt("OwnSpeechPoint").Size(PointSize).At(Anchor.BottomRight, PointSize - 2, 1).As(out ownPoint)
            );
        return Column(0, speech)
            .Pad(SpeechInset, 2, SpeechInset, 0)
            .AsButton()
            .Wire(out clickArea)
            .Named("TextClickArea");
    }

    /// <summary>
    /// A line of the world's or the game's in the chat window: smaller words with the mark of their kind, in the middle
    /// of the row on a dark band between two gold threads, so that they read apart from the talk around them.
    /// </summary>
    protected static Node NoticeLayout(out CustomText text, out ExtendButton clickArea, out Image mark, Color color)
    {
        var words = Label(out text, size: TextSize.Small * Enlargement).Balanced().Colored(color);
        var band = Row(Space.Small, Icon(null, 20 * Enlargement).As(out mark), words)
            .Pad(Space.Huge + Space.Small, Space.Tiny + 1)
            .Skinned(Skin.Band)
            .MaxWidth(WidestNotice)
            .AlignSelf(Anchor.Center)
            .Named("Band");
        return Column(0, band)
            .Pad(Space.Small, 4, Space.Small, 0)
            .AsButton()
            .Wire(out clickArea)
            .Named("TextClickArea");
    }

    /// <summary>In the window, sets a line of talk on the side of whoever said it.</summary>
    protected void FaceSpeaker(bool ownLine)
    {
        if (speech is null)
            return;
        ownSpeech ??= SpriteOf(Skin.OwnSpeech);
        othersSpeech ??= SpriteOf(Skin.Card);
        speech.Box.OwnAlignment = ownLine ? Anchor.Right : Anchor.Left;
        speech.Require<Image>().Sprite = ownLine ? ownSpeech : othersSpeech;
        ownPoint!.SetActive(ownLine);
        othersPoint!.SetActive(!ownLine);
    }
}
