/*
 * Shows a hero icon with its tooltip over a line with the hero's combat power. Init takes the icon
 * from the attacher that Layout makes, so the layout has to exist first.
 */
namespace Verdanel.Client.UI;

/// <summary>A hero with the combat power that it had when it was shown.</summary>
public sealed class HeroIconAndCombatPower : Component
{
    public TemplateAttacher HeroIconAttacher = null!;
    public CustomText CombatPowerText = null!;

    public void Init(HeroData heroData, bool enableSubscribeToHeroData, bool needToUseHeroCollectionSet)
    {
        var icon = HeroIconAttacher.Get<HeroIcon>();
        icon.EnableClickTooltip = true;
        icon.Init(heroData, MyEnum.HEROICON_TYPE.ONLY_ILEP, enableSubscribeToHeroData, needToUseHeroCollectionSet);
        // Read once and not watched, so the number stays even while the icon above follows the
        // hero.
        CombatPowerText.SetText(Util.toGN(heroData.CombatPower.Value));
    }

    protected override Node Layout() =>
        Column(
                Space.Tiny,
                Attacher(out HeroIconAttacher, TemplateOf<HeroIcon>()).Size(IconSize.Medium),
                Row(Space.Tiny, Icon(Symbol.Swords, 18), Strong(out CombatPowerText, size: TextSize.Small))
                    .Align(Anchor.Center)
            )
            .Hug();
}
