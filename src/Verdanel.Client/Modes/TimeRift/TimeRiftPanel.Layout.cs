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
                                    Steps().Height(StepHeight + 2 * Space.Small).Stretch()
                                )
                                .SeeThrough()
                                .Stretch(),
                            Spacer()
                        )
                        .Grow()
                        .Stretch()
                )
                .Grow()
        );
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
