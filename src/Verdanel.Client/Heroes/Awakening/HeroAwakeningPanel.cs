/*
 * Adapts the shared growth tab to awakening: nearly every member is an override that hands the
 * base class one answer, such as a text, a request path, a cost, a condition or the grown hero's
 * numbers. Most answers are read from the hero passed in, while the inventory and the owned
 * materials come from the account. Layout creates the nodes that ShowMax later switches and
 * rewrites, so it has to run first. ShowMax also needs a hero already set in the base class.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>The hero screen's awakening tab: awakens a hero of its highest evolve grade from level 30.</summary>
public sealed class HeroAwakeningPanel : HeroGrowthTab<AwakeningMaterialIconForCombine>
{
    /// <summary>
    /// Holds both the star and the note below it, so switching this one node shows or hides the two
    /// together.
    /// </summary>
    public Node MaxAwakeningImage = null!;

    /// <summary>
    /// These four only rename members of the base class: each read returns what the base holds at
    /// that moment, not a copy kept here.
    /// </summary>
    public AwakeningMaterialIconForCombine[] AwakeningMaterialIcons => MaterialIcons;
    public TemplateAttacher AwakeningCostButtonAttacher => CostButtonAttacher;
    public Node AwakeningMaterialUIs => MaterialUIs;
    public CustomText MaxAwakeningGradeText => MaxGradeText;

    CustomText maxAwakeningNote = null!;

    protected override string ButtonTextKey => "{HeroAwakening_ButtonText}";
    protected override string GuideTag => "Awakening";
    /// <summary>
    /// Taken from the type's name, so renaming the popup class changes this string as well.
    /// </summary>
    protected override string MaterialPopupName => nameof(AwakeningMaterialPopup);
    protected override string MaterialPopupTitle => "{AwakeningMaterial}";
    protected override RequestPath Path => "/user/hero/awaken";
    protected override ReactiveValue<JSONNode> Inventory => MyAccountInfo.Instance.InventoryAwakeningMaterials;

    protected override Node Layout() =>
        TabPage(
            Label(out MaxGradeText).Centered(),
            Column(
                    Space.Small,
                    Icon(Symbol.AwakenedStar, 72),
                    Label(out maxAwakeningNote, "{HeroAwakening_MaxGrade}").Centered().Wrapping()
                )
                .As(out MaxAwakeningImage)
                .Hidden()
        );

    /// <summary>Presses the material icon of the slot, as a player would.</summary>
    public void TryClickAwakeningMaterialSlot(int slot) => TryClickMaterialSlot(slot);

    protected override bool IsAtMax(HeroData hero) => hero.IsMaxAwakeningGrade();

    protected override int Cost(HeroData hero) => hero.GetGoldCostWhenAwakeningByAwakeningGrade();

    /// <summary>
    /// The bound is inclusive: with a required level of 30, level 29 gives (30, false) and level 30
    /// gives (30, true).
    /// </summary>
    protected override (int Level, bool Met) LevelNeeded(HeroData hero) =>
        (ConstVar.RequiredHeroLevelForAwakening, hero.Level.Value >= ConstVar.RequiredHeroLevelForAwakening);

    /// <summary>
    /// Only the middle number moves: evolve grade 6, awakening grade 2 and level 35 give (6, 3,
    /// 35). Nothing caps the grade, so the result has meaning only below the highest one.
    /// </summary>
    protected override (int EvolveGrade, int AwakeningGrade, int Level) Grown(HeroData hero) =>
        (hero.EvolveGrade.Value, hero.AwakeningGrade.Value + 1, hero.Level.Value);

    // The portraits differ only by a small star, so the grades are written under them.
    protected override (string Key, int Now, int Next)? GradeCaptions(HeroData hero) =>
        ("{HeroAwakening_Grade}", hero.AwakeningGrade.Value, hero.AwakeningGrade.Value + 1);

    /// <summary>
    /// Keeps the table's order and its repeats, so a material listed twice yields two entries.
    /// </summary>
    protected override IReadOnlyList<string> Materials(HeroData hero) =>
        [.. hero.GetRequiredAwakeningMaterialsForAwakening().Childs.Select(material => material["Index"].Value)];

    protected override Dictionary<string, JSONNode> Owned() => MyAccountInfo.Instance.GetAwakeningMaterialProducts();

    protected override bool IsOwned(AwakeningMaterialIconForCombine cell) => cell.IsOwnedAwakeningMaterial;

    protected override void Compare(AwakeningMaterialIconForCombine cell, Dictionary<string, JSONNode> owned) =>
        cell.UpdateByOwnedAwakeningMaterialProducts(owned);

    protected override void RememberSlot(int slot) =>
        HeroManagePanel.Instance.SetLastClickedAwakeningMaterialSlot(slot);

    // Below its highest evolve grade a hero cannot awaken at all, which the note says in place of the full stars.
    protected override void ShowMax(bool atMax)
    {
        var hero = _heroData!;
        MaxGradeText.SetText("{HeroAwakening_UpTo}", hero.GetMaxHeroAwakeningGradeByEvolveGrade());
        // Opposite to the image below, so either the grade limit or the image is switched on, not
        // both.
        MaxGradeText.SetActive(!atMax);
        CombatPowerContainer.IsActive = CurrentHeroIcon.Node.IsActive = !atMax;
        MaxAwakeningImage.IsActive = atMax;
        maxAwakeningNote.SetText(
            hero.IsMaxEvolveGrade() ? "{HeroAwakening_MaxGrade}" : "{HeroAwakening_NeedsHighestEvolve}"
        );
    }

    /// <summary>
    /// The numbers go by position: evolve grade, power before, power now, awakening grade. All but
    /// the earlier power are read from the hero during this call, so that one has to be captured
    /// before the hero changes.
    /// </summary>
    protected override void Celebrate(HeroData hero, int combatPowerBefore, Action onClosed) =>
        HeroCompositeSuccessPanel.ShowOneHero(
            HeroCompositeSuccessPanel.HeroModelChangeEffectType.Awaken,
            "{SuccessHeroAwakening}",
            hero,
            [hero.EvolveGrade.Value, combatPowerBefore, hero.CombatPower.Value, hero.AwakeningGrade.Value],
            onClosed
        );
}
