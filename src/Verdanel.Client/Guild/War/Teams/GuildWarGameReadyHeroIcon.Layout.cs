namespace Verdanel.Client.Guild;

partial class GuildWarGameReadyHeroIcon
{
    public HeroIcon HeroIcon = null!;
    public HeroIconAddOnForGuildWarGameReady GameReadyHeroIconAddOn = null!;

    /// <summary>The inner icon's own button, which the screen takes over in the list.</summary>
    public ExtendButton Button => HeroIcon.Button;

    protected override Node Layout() =>
        Stack(Make(out HeroIcon).Fill(), Make(out GameReadyHeroIconAddOn).Fill())
            .Size(IconSize.Medium)
            .Named("GuildWarGameReadyHeroIcon");
}
