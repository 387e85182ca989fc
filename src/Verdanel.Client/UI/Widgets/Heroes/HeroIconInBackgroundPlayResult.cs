/*
 * Shows a hero after a background run: its icon, a bar with its present experience and, below, one
 * of three things, namely the top level's badge, the level-up badge or the experience gained. Init
 * works all of it out from the hero's present state, the level before the run and the reward.
 */
namespace Verdanel.Client.UI;

/// <summary>A hero after background play, with the experience that it gained.</summary>
public sealed class HeroIconInBackgroundPlayResult : Component
{
    public TemplateAttacher HeroIconAttacher = null!;
    public Image ExpBarImage = null!;
    public CustomText ExpPercentText = null!;
    public CustomText ExpText = null!;
    public Node MaxLevel = null!;
    public Node LevelUp = null!;

    public void Init(HeroData heroData, int prevLevel, int rewardHeroExp)
    {
        HeroIconAttacher.Get<HeroIcon>().Init(heroData, MyEnum.HEROICON_TYPE.ONLY_ILEP);
        // Held as a float so that the shares below keep their fractions.
        float required = heroData.GetExpRequired(0);
        var isMax = MaxLevel.IsActive = heroData.IsMaxLevel();
        LevelUp.IsActive = !isMax && heroData.Level.Value > prevLevel;
        ExpBarImage.FillAmount = isMax ? 1 : Util.SafeDivision(heroData.Exp.Value, required);
        ExpPercentText.Value = Percent(ExpBarImage.FillAmount * 100);
        // The gain as a share of what the level requires: 50 of 400 gives "+12.5%". A requirement
        // below 1 gives 0% instead of a division by zero.
        ExpText.Value = rewardHeroExp < 1 ? "" : "+" + Percent(required < 1 ? 0 : rewardHeroExp * 100f / required);
        // The text and both badges lie on the same spot, so the gain gives way to either badge.
        ExpText.SetActive(!isMax && !LevelUp.IsActive);
    }

    protected override Node Layout() =>
        Column(
                Space.Tiny,
                Attacher(out HeroIconAttacher, TemplateOf<HeroIcon>()).Size(IconSize.Medium),
                Bar(out ExpBarImage, Palette.Green).Overlay(Strong(out ExpPercentText, size: TextSize.Tiny).Centered()),
                Stack(
                        Strong(out ExpText, size: TextSize.Small).Centered().Colored(Color.FromBytes(130, 229, 48)),
                        Badge(out MaxLevel, "{HeroIcon_MaxLevel}", Palette.Violet).At(Anchor.Center).Hidden(),
                        Badge(out LevelUp, "{HeroIcon_LevelUp}").At(Anchor.Center).Hidden()
                    )
                    .Height(22)
            )
            .Width(96);

    static string Percent(float value) => TextFormat.Fill("{0:F1}%", [value]);
}
