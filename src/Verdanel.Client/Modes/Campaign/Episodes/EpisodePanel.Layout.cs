using Verdanel.Client.Guide;

namespace Verdanel.Client.Modes;

partial class EpisodePanel
{
    protected override Node Layout() =>
        Page(
            Backdrop(),
            TitleBar(EpisodeScreens.BackButtonRoom(), Title(out EpisodeNameText)),
            Row(
                Space.Large,
                Column(
                        Space.Medium,
                        Controls(),
                        Stack(
                                Plate(Skin.Card).Fill(-6),
                                Art(ResourceManager.GetEpisodeImagePath("Map1")).Fill().As(out EpisodeMapImage),
                                BookScreens.HelpButton("Help_Tales_Steps").At(Anchor.TopRight, Space.Small),
                                // A company away stands over the foot of the map.
                                Make(out BackgroundPlayStatePanel_)
                                    .As(out BackgroundPlayStatePanelAttacher)
                                    .At(Anchor.Bottom, -10)
                                    .Hidden()
                            )
                            .Size(520, 300),
                        Row(Space.Small, Caption("{Episode_SpecializedHeroes}"), Make(out EpisodeSpecializedHero)),
                        Make(out EpisodeRewardsStatus)
                    )
                    .Width(540),
                Well(ScrollList(Column(out GameListCustomLayout, Space.Small), GameListScroll = new()))
                    .AboveMenuButton()
                    .Grow()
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
