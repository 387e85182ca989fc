using Verdanel.Client.Guide;

namespace Verdanel.Client.Modes;

partial class RandomArenaPanel
{
    protected override Node Layout() =>
        Page(
            Scenery(Painting.RandomArena),
            TitleBar(BookScreens.BackButtonRoom(), Title("{RandomArena_Title}")),
            Stack(
                    Make(out RandomArenaOpenPanel).Fill(),
                    Make(out RandomArenaHeroSelectPanel).Fill(),
                    Make(out RandomArenaMainPanel).Fill(),
                    Make(out RandomArenaRewardPanel).Fill()
                )
                .Grow()
        );
}
