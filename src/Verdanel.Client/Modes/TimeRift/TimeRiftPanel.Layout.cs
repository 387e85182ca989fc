using Verdanel.Client.Guide;

namespace Verdanel.Client.Modes;

partial class TimeRiftPanel
{
    /// <summary>The rift's own painting: a torn seam of violet light over standing stones at dusk.</summary>
    public const string Painting = "TimeRift";

    const int ActPictures = 3;
    const float SideWidth = 250;
    static float StepWidth => GameListItem.CardSize.X;
    static float StepHeight => GameListItem.CardSize.Y;

    /// <summary>The card that every step's card is made from.</summary>
    public readonly Template<GameListItem> GameListItemTemplateInstance = GameListItem.CardTemplate();

    protected override Node Layout()
    {
        _spriteIcon = [.. Enumerable.Range(1, ActPictures).Select(act => ActPicture(act))];
        _spriteTab = _spriteIcon;
        return Page(
            Scenery(Painting),
            TitleBar(BookScreens.BackButtonRoom(), Title("{TimeRift_Title}")),
            Row(
                    Space.Large,
                    // The acts down the side, the rift's rule under them and the day's victories right under that, so
                    // that the side reads as one block rather than leave its count alone in the window's corner.
                    Column(
                            Space.Small,
                            Make(
                                    new TabList
                                    {
                                        VerticalTabButton = true,
                                        TabButtonTemplate = TemplateOf<TabButtonTimeRift>(),
                                    }
                                )
                                .As(out TabList)
                                .Stretch(),
                            Caption("{TimeRift_Hint}").Wrapping().Stretch().Pad(Space.Small, 0),
                            Wins().Stretch()
                        )
                        .Width(SideWidth)
                        .Stretch(),
                    // The steps lie in a band of glass over the sky, as tall as a step, and the rift's portal stays in
                    // sight below.
                    Column(
                            Space.None,
                            Panel(Steps().Height(StepHeight + 2 * Space.Small).AlignSelf(Anchor.Center))
                                .SeeThrough()
                                .Stretch()
                                .As(out _stepBand),
                            Spacer()
                        )
                        .Grow()
                        .Stretch()
                )
                .Grow()
        );
    }

    // The band of steps, whose view ends on a whole step: no sliver of the next one shows at its right.
    Node _stepBand = null!;
    float _laidBand;

    protected override void OnLateUpdate()
    {
        var room = _stepBand.Box.Size.X - 2 * 16;
        if (room == _laidBand || room <= 0)
            return;
        _laidBand = room;
        Scroll.Node.Box.MaxSize = Scroll.Node.Box.MaxSize with { X = WholeSteps(room) };
    }

    /// <summary>The width of as many whole steps as a band of this width holds, at least one.</summary>
    public static float WholeSteps(float room)
    {
        var pitch = StepWidth + Space.Medium;
        var steps = MathF.Max(1, MathF.Floor((room + Space.Medium) / pitch));
        return steps * pitch - Space.Medium;
    }

    // The day's victories on a card of their own with the act's picture; once none are left, the time to the reset
    // and the paid reset, a purchase of gems, follow under them.
    Node Wins() =>
        Panel(
            Row(Space.Small, Art(out IconImage).Size(32), Strong(out LeftCount).Wrapping().Grow()),
            Caption(out LeftResetTime).Colored(Palette.Time).Hidden(),
            // The day's limit binds only steps won before: the next one keeps its challenge, and this says why.
            Caption("{TimeRift_NextStepStillOpen}").Balanced().As(out NextStepStillOpen).Hidden(),
            Make(new CostButton { Caption = "{TimeRift_Reset}", CaptionSize = TextSize.Small })
                .As(out ButtonReset)
                .Stretch()
                .Hidden()
        );

    Node Steps() =>
        HorizontalScroll(
                // No room at the ends, so that the step scrolled to the left edge shows nothing of the one before it.
                Row(Space.Medium)
                    .Pad(0, Space.Small)
                    .Align(Anchor.TopLeft)
                    .Wire(out ListContainer)
                    .Pooled(out StepRows, GameListItemTemplateInstance)
            )
            .Wire(out Scroll)
            .Named("StepListContainer");

    static Sprite ActPicture(int act) => Assets.LoadOrPlaceholder<Sprite>($"MyUIs/TimeRift/Icon{act}");
}
