using Verdanel.Client.Guide;

namespace Verdanel.Client.Modes;

partial class TimeRiftPanel
{
    /// <summary>The rift's own painting: a torn seam of violet light over standing stones at dusk.</summary>
    public const string Painting = "TimeRift";

    const int ActPictures = 3;
    const float SideWidth = 226;
    const float StepWidth = 466;
    const float StepHeight = 86;

    /// <summary>The row that every step's row is made from.</summary>
    public readonly Template<GameListItem> GameListItemTemplateInstance = TemplateOf<GameListItem>(
        new(StepWidth, StepHeight)
    );

    protected override Node Layout()
    {
        _spriteIcon = [.. Enumerable.Range(1, ActPictures).Select(act => ActPicture(act))];
        _spriteTab = _spriteIcon;
        return Page(
            Scenery(Painting),
            TitleBar(BookScreens.BackButtonRoom(), Title("{TimeRift_Title}")),
            Row(
                    Space.Large,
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
                            Spacer(),
                            Wins().Stretch()
                        )
                        .Width(SideWidth)
                        .Stretch(),
                    // The steps lie in a band of glass over the sky, and the rift's portal stays in sight below.
                    Column(
                            Space.None,
                            Panel(
                                    Caption("{TimeRift_Hint}").Wrapping().Stretch(),
                                    Divider(),
                                    Steps().Height(StepHeight + 2 * Space.Small).AlignSelf(Anchor.Left)
                                )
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
        const float pitch = StepWidth + Space.Medium;
        var steps = MathF.Max(1, MathF.Floor((room - 2 * Space.Small + Space.Medium) / pitch));
        return steps * pitch - Space.Medium + 2 * Space.Small;
    }

    Node Wins() =>
        Panel(
            Column(
                Space.Small,
                Row(Space.Small, Art(out IconImage).Size(40), Strong(out LeftCount).Wrapping().Grow()),
                Caption(out LeftResetTime).Colored(Palette.Time).Hidden(),
                MainButton(out ButtonReset, "{TimeRift_Reset}").Stretch().Hidden()
            )
        );

    Node Steps() =>
        HorizontalScroll(
                Row(Space.Medium)
                    .Pad(Space.Small)
                    .Align(Anchor.TopLeft)
                    .Wire(out ListContainer)
                    .Pooled(out StepRows, GameListItemTemplateInstance)
            )
            .Wire(out Scroll)
            .Named("StepListContainer");

    static Sprite ActPicture(int act) => Assets.LoadOrPlaceholder<Sprite>($"MyUIs/TimeRift/Icon{act}");
}
