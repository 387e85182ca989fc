using Verdanel.Client.Guide;

namespace Verdanel.Client.Modes;

partial class EpisodePanel
{
    const float MapWidth = 520;
    const float StepMarkSize = 34;
    const float ArrowSize = 44;

    // A tale's map is painted on a tall sheet and covers the map's frame from the sheet's middle, whatever shape the
    // window and a company away leave the frame: its steps keep to the middle, which every such shape shows.
    static readonly Vector2 SheetSize = new(1480, 1480);
    static readonly Vector2 SheetMiddle = new(640, 640);

    // Where each step's mark stands on the sheet, at the near edge of the step's isle, whose landmark rises above it.
    // The maps' landscapes put their isles here.
    static readonly Vector2[] StepPlaces = [new(420, 984), new(860, 762), new(500, 530)];

    readonly Node[] stepMarks = new Node[StepPlaces.Length];

    // How far above its step's mark, on the sheet, the arrow floats: over the landmark.
    const float ArrowLift = 200;

    // Three steps, and then the list scrolls.
    static readonly float StepListHeight = 3 * RowHeight + 2 * Space.Small + 2 * Space.Medium;

    protected override Node Layout() =>
        Page(
            Scenery(Painting.Tales),
            TitleBar(EpisodeScreens.BackButtonRoom(), Title(out EpisodeNameText)),
            Row(
                Space.Large,
                Column(
                        Space.Medium,
                        Controls(),
                        Stack([
                                Plate(Skin.Card).Fill(-6),
                                Make(new Image { Sprite = EpisodeScreens.Picture("Map1"), Crops = true })
                                    .Fill()
                                    .As(out EpisodeMapImage),
                                .. StepPlaces.Select(
                                    (_, index) =>
                                        Medal(StepMarkSize, Title($"{index + 1}", TextSize.Medium).Inked())
                                            .Named($"StepMark{index + 1}")
                                            .At(Anchor.Center)
                                            .Wire(out stepMarks[index])
                                ),
                                Stack(
                                        Icon(Symbol.Down, ArrowSize)
                                            .Untouchable()
                                            .With(new UITargetArrow(new(0, 8, 0), 0.6f))
                                    )
                                    .Size(ArrowSize)
                                    .At(Anchor.Center)
                                    .As(out NextStepArrow),
                                BookScreens.HelpButton("Help_Tales_Steps").At(Anchor.TopRight, Space.Small),
                            ])
                            .Width(MapWidth)
                            .Grow()
                            .As(out MapFrame),
                        // A company away waits under the map, clear of it and of the steps, unless a tall window leaves
                        // it room under the steps' side (PlaceCompanyAway).
                        Make(out BackgroundPlayStatePanel_).As(out BackgroundPlayStatePanelAttacher).Hidden()
                    )
                    .Width(540)
                    .Stretch()
                    .As(out MapColumn),
                // The road's steps hang from the top with what the tale gives its suited heroes and its points right
                // under them, in a card that reaches the column's foot, level with the map, unless a company away
                // stands under it (PlaceCompanyAway).
                Column(
                        Space.Medium,
                        Well(ScrollList(Column(out GameListCustomLayout, Space.Small), GameListScroll = new()))
                            .Height(StepListHeight),
                        Panel(
                                TaleCardHalf(
                                    "{Episode_SuitedHeroesHeading}",
                                    Row(
                                        Space.Medium,
                                        Make(out EpisodeSpecializedHero),
                                        Caption("{Episode_SuitedHeroesHint}", TextSize.Medium).Wrapping().Grow()
                                    )
                                ),
                                TaleCardHalf("{Episode_PointReward}", Make(out EpisodeRewardsStatus))
                            )
                            .Grow()
                            .As(out TaleCard)
                    )
                    .As(out StepColumn)
                    .AboveMenuButton()
                    .Grow()
                    .Stretch()
            )
        );

    // Each half of the tale's card shares the card's height with the other, its heading at the half's top and its
    // row in the middle of the room under the heading, so that a tall card reads filled rather than topped.
    static Node TaleCardHalf(string heading, Node content) =>
        Column(Space.Medium, Divider(heading), Spacer(), content, Spacer()).Grow();

    // The difficulty and the way to the other tales stand above the map, clear of the top bar.
    Node Controls() =>
        Row(
            Space.Medium,
            Make(
                    EpisodeDifficulty_SelectList = new SelectList([
                        .. ConstVar.EpisodeDifficultyTypes.Select(difficulty => new SelectList.ListItemData(
                            EpisodeScreens.DifficultyName(difficulty)
                        )),
                    ])
                )
                .Named("EpisodeDifficulty_SelectList"),
            Spacer(),
            PlainButton(out ChangeEpisodeButton, "{Episode_OtherTales}")
                .Overlay(
                    RedDot().As(out ExistOpenableEpisodeContainer).Hidden(),
                    Glow(90).Untouchable().As(out ChangeEpisodeButtonEffect).Hidden()
                )
        );
}
