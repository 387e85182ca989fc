namespace Verdanel.Client.Lobby;

partial class MasterIcon
{
    public ExtendButton Button = null!;
    public AtlasRawImage MercenaryHeroIcon = null!;
    public RawImage ThirdPartyIcon = null!;
    public Node MasterLevelObject = null!;
    public CustomText MasterLevel = null!;

    protected override Node Layout() =>
        IconTile(
            out Button,
            Medal(
                    IconSize.Medium.X,
                    Stack(
                        AtlasLayer().Inset(0.08f).As(out MercenaryHeroIcon),
                        Make(new RawImage { TakesHits = false }).Inset(0.08f).As(out ThirdPartyIcon).Hidden()
                    )
                )
                .Fill(),
            Badge(out MasterLevel).Over(0.18f, -0.12f, 0.82f, 0.16f).As(out MasterLevelObject)
        );
}
