using Verdanel.Client.Guide;

namespace Verdanel.Client.Modes;

partial class EpisodePanel
{
    static readonly Vector2 MapSize = new(520, 300);
    const float StepMarkSize = 34;
    const float ArrowSize = 44;

    // Where each step's mark stands on a tale's map, from its top left: at the near edge of the step's isle, whose
    // landmark rises above it. The maps' landscapes put their isles here.
    static readonly Vector2[] StepPlaces = [new(111, 252), new(260, 222), new(421, 184)];

    // Three steps, and then the list scrolls.
    static readonly float StepListHeight = 3 * RowHeight + 2 * Space.Small + 2 * Space.Medium;

    protected override Node Layout() =>
        Page(
            Backdrop(),
            TitleBar(EpisodeScreens.BackButtonRoom(), Title(out EpisodeNameText)),
            Row(
                Space.Large,
                Column(
                        Space.Medium,
                        Controls(),
                        Stack([
                                Plate(Skin.Card).Fill(-6),
                                Art(ResourceManager.GetEpisodeImagePath("Map1")).Fill().As(out EpisodeMapImage),
                                .. StepPlaces.Select(
                                    (place, index) =>
                                        Medal(StepMarkSize, Title($"{index + 1}", TextSize.Medium).Inked())
                                            .Named($"StepMark{index + 1}")
                                            .At(Anchor.TopLeft, place.X - StepMarkSize / 2, StepMarkSize / 2 - place.Y)
                                ),
                                Stack(
                                        Icon(Symbol.Down, ArrowSize)
                                            .Untouchable()
                                            .With(new UITargetArrow(new(0, 8, 0), 0.6f))
                                    )
                                    .Size(ArrowSize)
                                    .At(Anchor.TopLeft)
                                    .As(out NextStepArrow),
                                BookScreens.HelpButton("Help_Tales_Steps").At(Anchor.TopRight, Space.Small),
                            ])
                            .Size(MapSize),
                        // A company away waits under the map, clear of it and of the steps.
                        Make(out BackgroundPlayStatePanel_)
                            .As(out BackgroundPlayStatePanelAttacher)
                            .AlignSelf(Anchor.Center)
                            .Hidden()
                    )
                    .Width(540)
                    .Stretch(),
                // The road's steps end where their rows do; what the tale gives its suited heroes and its points
                // follows them, so that both sides of the screen end near one height, above the open menu's notice.
                Column(
                        Space.Medium,
                        Well(ScrollList(Column(out GameListCustomLayout, Space.Small), GameListScroll = new()))
                            .Height(StepListHeight),
                        Panel(
                            Row(
                                Space.Small,
                                Caption("{Episode_SpecializedHeroes}", TextSize.Medium),
                                Make(out EpisodeSpecializedHero)
                            ),
                            Row(
                                Space.Medium,
                                Caption("{Episode_PointReward}", TextSize.Medium),
                                Make(out EpisodeRewardsStatus)
                            )
                        )
                    )
                    .AboveMenuButton()
                    .Grow()
                    .Stretch()
            )
        );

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
