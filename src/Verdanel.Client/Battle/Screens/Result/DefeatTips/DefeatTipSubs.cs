namespace Verdanel.Client.Battle;

/// <summary>What a defeat tip shows of its kind beside the hero; a base that shows fixed content.</summary>
public abstract class DefeatTipSub_Base : Component
{
    public virtual void Init(HeroData? heroData) { }
}

/// <summary>Content that is the same for every battle.</summary>
public sealed class DefeatTipSub_Static : DefeatTipSub_Base;

/// <summary>The materials of the hero's next promotion.</summary>
public sealed class DefeatTipSub_Promote : DefeatTipSub_Base
{
    public PropertyIcon[] PromotionMaterialIcons = [];

    public override void Init(HeroData? heroData)
    {
        var materials = heroData!.GetPromotionMaterialIndices();
        for (var k = 0; k < PromotionMaterialIcons.Length; k++)
        {
            PromotionMaterialIcons[k].Node.IsActive = k < materials.Count;
            if (k < materials.Count)
                PromotionMaterialIcons[k].Init("PromotionMaterial", materials[k].Value, 0);
        }
    }

    protected override Node Layout() =>
        Grid(
            new(IconSize.Small.X),
            Space.Tiny,
            Repeat(out PromotionMaterialIcons, 6, _ => Make<PropertyIcon>().Size(IconSize.Small))
        );
}

/// <summary>The materials that evolving from the hero's grade takes.</summary>
public sealed class DefeatTipSub_Evolve : DefeatTipSub_Base
{
    public PropertyIcon[] EvolveMaterialIconForCombines = [];

    public override void Init(HeroData? heroData)
    {
        if (Tables.HeroConfigInfo.GetRequiredEvolveMaterialsForEvolve(heroData!.EvolveGrade.Value) is not { } materials)
            return;
        for (var k = 0; k < EvolveMaterialIconForCombines.Length; k++)
        {
            EvolveMaterialIconForCombines[k].Node.IsActive = k < materials.Count;
            if (k < materials.Count)
                EvolveMaterialIconForCombines[k].Init("EvolveMaterial", materials[k].Value, 0);
        }
    }

    protected override Node Layout() =>
        Grid(
            new(IconSize.Small.X),
            Space.Tiny,
            Repeat(out EvolveMaterialIconForCombines, 4, _ => Make<PropertyIcon>().Size(IconSize.Small))
        );
}

/// <summary>Two heroes of the same grade make one of the next.</summary>
public sealed class DefeatTipSub_Composite : DefeatTipSub_Base
{
    public HeroIcon MaterialHeroIcon = null!;
    public HeroIcon ResultHeroIcon = null!;

    public override void Init(HeroData? heroData)
    {
        var grade = heroData!.EvolveGrade.Value;
        MaterialHeroIcon.InitUnknown(grade, 0, 0, 0, 0);
        ResultHeroIcon.InitUnknown(grade + 1, 0, 0, 0, 0);
    }

    protected override Node Layout() =>
        Row(
            Space.Small,
            Make(out MaterialHeroIcon).Size(IconSize.Small),
            Icon(Symbol.Right, 28),
            Make(out ResultHeroIcon).Size(IconSize.Small)
        );
}

/// <summary>How far the hero is through its level.</summary>
public sealed class DefeatTipSub_Reinforce : DefeatTipSub_Base
{
    public CustomText ExpText = null!;
    public Image ExpGaugeImage = null!;

    public override void Init(HeroData? heroData)
    {
        var (exp, required) = (heroData!.Exp.Value, heroData.GetExpRequired(0));
        ExpGaugeImage.FillAmount = exp == 0 || required == 0 ? 0 : exp / (float)required;
        ExpText.SetText(Util.toExpPercent(ExpGaugeImage.FillAmount));
    }

    protected override Node Layout() =>
        Column(
            Space.Tiny,
            Caption("{DefeatTip_Experience}"),
            Bar(out ExpGaugeImage, Palette.Green),
            Strong(out ExpText).Centered()
        );
}

/// <summary>The hero's active skills, with their levels.</summary>
public sealed class DefeatTipSub_SkillReinforce : DefeatTipSub_Base
{
    public SkillIcon[] SkillIcons = [];

    public override void Init(HeroData? heroData)
    {
        var skills = heroData!.GetCsvValue(heroData.SkillIndicesPrefix.Value + "ActiveSkillIndices");
        for (var k = 0; k < SkillIcons.Length && k < skills.Count; k++)
        {
            var skill = skills[k].Value;
            SkillIcons[k]
                .Init(
                    skill,
                    Util.GetSkillDirectionIndex_BySkillAndCostume(skill, heroData.CostumeIndex),
                    heroData.GetActiveSkillLevel(k),
                    heroData.EvolveGrade.Value
                );
            // What a skill does is told by its tooltip; under a small icon it would not fit.
            SkillIcons[k].MainFuncText.SetActive(false);
        }
    }

    protected override Node Layout() =>
        Grid(IconSize.Small, Space.Tiny, Repeat(out SkillIcons, 3, _ => Make<SkillIcon>()));
}

/// <summary>A word of advice for the random arena.</summary>
public sealed class DefeatTipSub_RandomArena : DefeatTipSub_Base
{
    public CustomText Tip = null!;

    public override void Init(HeroData? heroData) =>
        Tip.SetText(Markup.Literal(GreetingScript.GetRandomMessage("Arena", "Tip")));

    protected override Node Layout() => Label(out Tip).Wrapping();
}

/// <summary>The heroes and master skills that a hard stage of the campaign asks for.</summary>
public sealed class DefeatTipSub_Recommend : DefeatTipSub_Base
{
    public Node HeroContainer = null!;
    public Node MasterSkillContainer = null!;

    protected override Node Layout() =>
        Column(
            Space.Small,
            Caption("{DefeatTip_RecommendedHeroes}"),
            Grid(out HeroContainer, IconSize.Small, Space.Tiny).Named("HeroContainer"),
            Caption("{DefeatTip_RecommendedMasterSkills}"),
            Grid(out MasterSkillContainer, IconSize.Small, Space.Tiny).Named("MasterSkillContainer")
        );
}
