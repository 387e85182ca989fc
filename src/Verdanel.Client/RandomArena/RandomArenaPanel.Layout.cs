namespace Verdanel.Client.Modes;

partial class RandomArenaPanel
{
    protected override Node Layout() =>
        Page(
            Scenery(Painting.RandomArena),
            // The screen has a back button of its own, in place of the one that lies over other panels.
            TitleBar(
                BackButton(() => OnClickBack(() => PanelLayerManager.Instance.HideCurrentPanel(false)))
                    .Named("RandomArenaBackButton"),
                Title("{RandomArena_Title}")
            ),
            Stack(
                    Make(out RandomArenaOpenPanel).Fill(),
                    Make(out RandomArenaHeroSelectPanel).Fill(),
                    Make(out RandomArenaMainPanel).Fill(),
                    Make(out RandomArenaRewardPanel).Fill()
                )
                .Grow()
        );
}
