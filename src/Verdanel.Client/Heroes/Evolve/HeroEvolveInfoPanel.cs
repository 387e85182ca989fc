/*
 * Fills in the growth tab shared through HeroGrowthTab with what is special to evolving: its
 * texts, request path, materials, gold cost, level condition and the values a hero has afterwards.
 * The overrides read HeroData, the account and the tables and hold no state of their own.
 * Celebrate shows the success panel and, once that closes, may announce the evolve in public chat.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>The hero screen's evolve tab: raises a hero at its highest level to level 1 of the next evolve grade.</summary>
public sealed class HeroEvolveInfoPanel : HeroGrowthTab<EvolveMaterialIconForCombine>
{
    /// <summary>
    /// These four give the base's members evolve names; they hold nothing themselves.
    /// </summary>
    public EvolveMaterialIconForCombine[] EvolveMaterialIcons => MaterialIcons;
    public TemplateAttacher EvolveCostButtonAttacher => CostButtonAttacher;
    public Node EvolveMaterialUIs => MaterialUIs;
    public CustomText MaxEvolveGradeText => MaxGradeText;

    protected override string ButtonTextKey => "{HeroEvolve_ButtonText}";
    protected override string GuideTag => "Evolve";
    protected override string MaterialPopupName => nameof(EvolveMaterialPopup);
    protected override string MaterialPopupTitle => "{EvolveMaterial}";
    protected override RequestPath Path => "/user/hero/evolve";
    protected override ReactiveValue<JSONNode> Inventory => MyAccountInfo.Instance.InventoryEvolveMaterials;

    protected override Node Layout() => TabPage(Label(out MaxGradeText, "{HeroEvolve_MaxGrade}").Centered().Hidden());

    /// <summary>Presses the material icon of the slot, as a player would.</summary>
    public void TryClickEvolveMaterialSlot(int slot) => TryClickMaterialSlot(slot);

    protected override bool IsAtMax(HeroData hero) => hero.IsMaxEvolveGrade();

    protected override int Cost(HeroData hero) => hero.GetGoldCostWhenEvolveByEvolveGrade();

    /// <summary>
    /// The level asked for is the hero's present maximum, and the condition is met only once the
    /// hero stands at it.
    /// </summary>
    protected override (int Level, bool Met) LevelNeeded(HeroData hero) => (hero.GetMaxHeroLevel(), hero.IsMaxLevel());

    /// <summary>
    /// Only the evolve grade rises and the awakening grade is kept: a hero at evolve grade 3 and
    /// awakening grade 2 is shown as (4, 2, 1).
    /// </summary>
    protected override (int EvolveGrade, int AwakeningGrade, int Level) Grown(HeroData hero) =>
        (hero.EvolveGrade.Value + 1, hero.AwakeningGrade.Value, 1);

    // Evolving takes the hero back to level 1, which the portraits show; the grade it gains is written under them.
    protected override (string Key, int Now, int Next)? GradeCaptions(HeroData hero) =>
        ("{HeroEvolve_Grade}", hero.EvolveGrade.Value, hero.EvolveGrade.Value + 1);

    /// <summary>
    /// Looked up by the grade the hero has now, not the one it will reach. A grade without an entry
    /// gives an empty list rather than null.
    /// </summary>
    protected override IReadOnlyList<string> Materials(HeroData hero) =>
        Tables.HeroConfigInfo.GetRequiredEvolveMaterialsForEvolve(hero.EvolveGrade.Value) is { } materials
            ? [.. materials.Texts()]
            : [];

    protected override Dictionary<string, JSONNode> Owned() => MyAccountInfo.Instance.GetEvolveMaterialProducts();

    protected override bool IsOwned(EvolveMaterialIconForCombine cell) => cell.IsOwnedEvolveMaterial;

    protected override void Compare(EvolveMaterialIconForCombine cell, Dictionary<string, JSONNode> owned) =>
        cell.UpdateByOwnedEvolveMaterialProducts(owned);

    protected override void RememberSlot(int slot) => HeroManagePanel.Instance.SetLastClickedEvolveMaterialSlot(slot);

    protected override void ShowMax(bool atMax) => MaxGradeText.SetActive(atMax);

    /// <summary>
    /// The earlier combat power must come from the caller, since the hero only holds its present
    /// one.
    /// </summary>
    protected override void Celebrate(HeroData hero, int combatPowerBefore, Action onClosed)
    {
        // Kept in a local, so that the chat message sent after the panel closes names the grade
        // that was celebrated, even if the hero has changed meanwhile.
        var grade = hero.EvolveGrade.Value;
        // The numbers are passed by position: evolve grade, power before, power now, awakening
        // grade.
        HeroCompositeSuccessPanel.ShowOneHero(
            HeroCompositeSuccessPanel.HeroModelChangeEffectType.Evolve,
            "{SuccessHeroEvolve}",
            hero,
            [grade, combatPowerBefore, hero.CombatPower.Value, hero.AwakeningGrade.Value],
            () =>
            {
                // The caller's follow-up runs first, then the chat, which is sent only if the rule
                // for this rarity and these grades asks for it.
                onClosed();
                if (
                    Util.IsNeed_GetHero_PublicChat(
                        GetAnnounceType.HeroEvolve,
                        hero.HeroRarityType,
                        grade,
                        hero.AwakeningGrade.Value
                    )
                )
                    Social.ChatManager.Instance.SendPublicChat_GetHeroByEvolve(hero.HeroIndex, grade);
            }
        );
    }
}
