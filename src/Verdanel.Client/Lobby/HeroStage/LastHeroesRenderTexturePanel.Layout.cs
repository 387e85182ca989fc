namespace Verdanel.Client.Lobby;

partial class LastHeroesRenderTexturePanel
{
    protected override Node Layout() =>
        Stack(
                // The team stands on a ground of its own, framed like the lobby's other panels, under its heroes and words, so that
                // it reads as one group over the wood. It is fitted to them as they come (FitGround).
                Plate(Skin.Panel).Untouchable().At(Anchor.Center).Named("Ground").As(out Ground).Hidden(),
                Make(TargetTexture = new RawImage { TakesHits = false }).Fill(),
                // The front row stands before the back row, and so takes the taps where they meet.
                Stack([
                        .. Repeat(
                                out ClickArea,
                                MostHeroes,
                                slot => Make(new LastHeroesRenderTextureClickArea { Slot = slot }).Hidden()
                            )
                            .Reverse(),
                    ])
                    .Fill()
            )
            .Named("LastHeroes");

    protected override void Assemble()
    {
        foreach (var area in ClickArea)
        {
            var slot = area.Slot;
            area.Button.Clicked.Watch(() => OnClick(slot)).WhileAlive(this);
        }
    }
}
