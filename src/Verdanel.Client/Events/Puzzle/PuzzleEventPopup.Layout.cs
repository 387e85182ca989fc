/*
 * Builds the popup's tree in two columns: on the left the time left, the two puzzle cards with
 * their claim buttons, and the hero and help buttons; on the right the point gauge, the step list
 * and its claim button. Layout creates the nodes and hands them to the fields, mostly through out
 * arguments. BuildScale later spawns spots, counts and list rows into the empty containers, and
 * Refresh sets texts, fills and visibility. Track builds both puzzle cards, which differ in title,
 * art and foot.
 */
namespace Verdanel.Client.Events;

partial class PuzzleEventPopup
{
    /// <summary>
    /// Refresh adds this gap to the row height to turn a step's index into a scroll offset, so the
    /// list column, the viewport height and the scrolling must share this one value.
    /// </summary>
    const float ListSpacing = Space.Tiny;
    const int ShownSteps = 3;
    /// <summary>
    /// Pieces in the upper row of a board; the lower row takes the remainder, so the ten required
    /// tokens make two rows of five.
    /// </summary>
    const int PiecesPerRow = 5;

    /// <summary>
    /// The null! only quiets the compiler's null check: these fields hold nothing until Layout has
    /// run, so code that uses them must come after it.
    /// </summary>
    public ExtendButton UnlockAdvancedButton = null!;
    public ExtendButton HowToButton = null!;
    public ExtendButton ReceivePointRewardButton = null!;
    public ExtendButton ReceiveNormalRewardButton = null!;
    public ExtendButton ReceiveAdvancedRewardButton = null!;
    public ExtendButton SelectableHeroListButton = null!;
    public CustomText NormalTokenCountText = null!;
    public CustomText AdvancedTokenCountText = null!;
    public CustomText LeftTime = null!;
    public CustomText CurrentPointText = null!;
    public Image Gauge = null!;
    /// <summary>
    /// Despite the name this is a gold glow stacked with the advanced card, which Refresh shows
    /// once the track is unlocked.
    /// </summary>
    public Node UnlockedAdvancedCover = null!;
    /// <summary>
    /// Refresh shows exactly one of these two containers, which share one place in the foot of the
    /// advanced card.
    /// </summary>
    public Node LockedContainer = null!;
    public Node UnlockedContainer = null!;
    /// <summary>
    /// The two prize icons show just the first entry of the table's reward lists; the hero list
    /// button passes the full lists on.
    /// </summary>
    public PropertyIcon NormalRewardIcon = null!;
    public PropertyIcon AdvancedRewardIcon = null!;
    public Node SpotContainer = null!;
    public Node CountTextContainer = null!;
    public Node PuzzleItemListItemContainer = null!;
    public ScrollView ListScroll = null!;

    /// <summary>The pieces of each puzzle, one lit for each token held.</summary>
    public Image[] NormalPieces = [];

    /// <summary>
    /// Track fills this in board order, upper row first, and ShowPieces lights the pieces in that
    /// same order.
    /// </summary>
    public Image[] AdvancedPieces = [];

    /// <summary>
    /// The size of 26 is tied to the gauge's side inset of 13 in Layout: half a spot, so that the
    /// bar runs between the middles of the outer spots. Change both together.
    /// </summary>
    static readonly Template SpotTemplate = new("Spot", () => Art("MyUIs/PuzzleEvent/Spot").Size(26));
    static readonly Template CountTextTemplate = new(
        "CountText",
        () => Caption("", TextSize.Tiny).Colored(Palette.Muted).Centered().Width(40)
    );
    /// <summary>
    /// BuildScale spawns one row per threshold; the scale's start at 0 gets a spot and a count but
    /// no row.
    /// </summary>
    static readonly Template<PuzzleEventListItem> ListItemTemplate = TemplateOf<PuzzleEventListItem>();

    protected override Node Layout() =>
        Row(
                Space.Large,
                Column(
                        Space.Small,
                        Caption(out LeftTime).Colored(Palette.Time).Wrapping(),
                        Track(
                            "{PuzzleEvent_NormalTrack}",
                            "MyUIs/PuzzleEvent/Piece",
                            out NormalTokenCountText,
                            out NormalRewardIcon,
                            out NormalPieces,
                            PlainButton(out ReceiveNormalRewardButton, "{PuzzleEvent_ReceiveNormalRewards}").Stretch()
                        ),
                        Stack(
                            Glow(360, Palette.Gold).At(Anchor.Center).Untouchable().Wire(out UnlockedAdvancedCover),
                            Track(
                                "{PuzzleEvent_AdvancedTrack}",
                                "MyUIs/PuzzleEvent/GoldenPiece",
                                out AdvancedTokenCountText,
                                out AdvancedRewardIcon,
                                out AdvancedPieces,
                                Stack(
                                    Row(
                                            Space.Small,
                                            Icon(Symbol.Lock, 28),
                                            Caption("{PuzzleEvent_Locked}").Wrapping().Grow(),
                                            GoldButton(out UnlockAdvancedButton, "{PuzzleEvent_UnlockButton}")
                                        )
                                        .Wire(out LockedContainer),
                                    Column(
                                            0,
                                            PlainButton(
                                                    out ReceiveAdvancedRewardButton,
                                                    "{PuzzleEvent_ReceiveAdvancedRewards}"
                                                )
                                                .Stretch()
                                        )
                                        .Wire(out UnlockedContainer)
                                )
                            )
                        ),
                        Row(
                            Space.Small,
                            PlainButton(out SelectableHeroListButton, "{PuzzleEvent_SelectableHeroList}").Grow(),
                            IconButton(out HowToButton, Symbol.Help)
                        )
                    )
                    .Width(340),
                Column(
                        Space.Small,
                        Row(
                            Space.Small,
                            Icon(Symbol.Star, 28),
                            Strong(out CurrentPointText).Colored(Palette.Gold).Grow()
                        ),
                        Caption("{PuzzleEvent_Hint}").Colored(Palette.Muted).Wrapping(),
                        Stack(
                            // From the first spot's middle to the last's.
                            Bar(out Gauge, Palette.Gold, 12).Over(0, 0.27f, 1, 0.73f, new Insets(13, 0)),
                            Row(0).Align(Anchor.Center).Wire(out SpotContainer).Named("SpotContainer")
                        ),
                        Row(0).Wire(out CountTextContainer).Named("CountTextContainer"),
                        Well(
                                VerticalScroll(
                                    Column(ListSpacing).Wire(out PuzzleItemListItemContainer).Named("PuzzleItemList"),
                                    ListScroll = new ScrollView()
                                )
                            )
                            // Three whole steps: the list, put at a step as it opens, then starts and ends on whole rows.
                            .Height(
                                ShownSteps * PuzzleEventListItem.Height
                                    + (ShownSteps - 1) * ListSpacing
                                    + 2 * Space.Medium
                            ),
                        MainButton(out ReceivePointRewardButton, "{PuzzleEvent_ReceivePointRewards}").Stretch()
                    )
                    .Width(520)
            )
            .Hug();

    /// <summary>
    /// Builds one puzzle card around a foot given by the caller, because the advanced card needs
    /// its lock there while the normal one has a plain button.
    /// </summary>
    static Node Track(
        string title,
        string pieceArt,
        out CustomText tokens,
        out PropertyIcon prize,
        out Image[] pieces,
        Node foot
    )
    {
        // One piece for each token the reward needs, so that ShowPieces can light as many as are
        // held.
        var board = Enumerable
            .Range(0, RequiredTokenForReward)
            .Select(k => Art(pieceArt).Size(34).Named($"Piece{k + 1}"))
            .ToArray();
        pieces = new Image[board.Length];
        // A plain loop, because a lambda cannot capture an out parameter such as pieces.
        for (var k = 0; k < board.Length; k++)
            board[k].Wire(out pieces[k]);
        return Card(
            Row(Space.Small, Strong(title).Colored(Palette.Title).Grow(), Strong(out tokens).Colored(Palette.Gold)),
            Row(
                Space.Medium,
                Column(Space.Tiny, Row(Space.Tiny, board[..PiecesPerRow]), Row(Space.Tiny, board[PiecesPerRow..])),
                Spacer(),
                Make(out prize).Size(IconSize.Medium)
            ),
            foot
        );
    }
}
