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
            // The level's plate grows with the avatar, and its figure with the plate, so that it reads at any size; it
            // keeps within the avatar's own square, so a name beside or below the avatar stays clear of it.
            Stack(Strong(out MasterLevel, size: TextSize.Large).Centered().Inked().Shrinking())
                .Skinned(Skin.Tag)
                .Colored(Palette.Amber)
                .Over(0.2f, 0f, 0.8f, 0.24f)
                .As(out MasterLevelObject)
        );
}
