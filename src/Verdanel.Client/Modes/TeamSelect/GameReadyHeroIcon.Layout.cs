namespace Verdanel.Client.Modes;

partial class GameReadyHeroIcon
{
    public HeroIcon HeroIcon = null!;
    public HeroIconAddOnForGameReady GameReadyHeroIconAddOn = null!;

    /// <summary>The inner icon's own button, which the screen takes over in the list.</summary>
    public ExtendButton Button => HeroIcon.Button;

    /// <summary>The tick of a hero of the list that stands in the team, so that it reads as placed, not as barred.</summary>
    public Node PlacedTick = null!;

    protected override Node Layout() =>
        Stack(
                Make(out HeroIcon).Fill(),
                Make(out GameReadyHeroIconAddOn).Fill(),
                ChosenTick().As(out PlacedTick).Hidden()
            )
            .Size(IconSize.Medium)
            .Named("GameReadyHeroIcon");
}
