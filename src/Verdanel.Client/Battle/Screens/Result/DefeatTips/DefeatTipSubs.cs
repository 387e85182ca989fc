namespace Verdanel.Client.Battle;

/// <summary>What a defeat tip shows of its kind beside the hero; a base that shows fixed content.</summary>
public abstract class DefeatTipSub_Base : Component
{
    public virtual void Init(HeroData? heroData) { }

    /// <summary>
    /// A material's cell: its picture in a square wide enough that its "Not fitted" or "None yet" reads at the
    /// smallest lettering on the plate under it, and three still stand beside the hero within the card.
    /// </summary>
    protected static readonly Vector2 Tile = new(ArtSide, ArtSide + WordsHeight);

    const float ArtSide = 70;

    const float WordsHeight = 22;

    /// <summary>The share of a cell's height that its words take under the picture.</summary>
    protected const float WordsBand = WordsHeight / (ArtSide + WordsHeight);

    /// <summary>
    /// Lays a grid of materials out in even rows: up to three stand on one line, four as two pairs, more in threes, so
    /// that none is left alone on a line of its own.
    /// </summary>
    protected static void Balance(Node grid, int shown) =>
        grid.Require<GridLayout>().Columns = shown <= 3 ? 0 : Math.Min(3, (shown + 1) / 2);
}

/// <summary>Content that is the same for every battle.</summary>
public sealed class DefeatTipSub_Static : DefeatTipSub_Base;

/// <summary>The materials of the hero's next promotion, each with whether the player can fit it.</summary>
public sealed class DefeatTipSub_Promote : DefeatTipSub_Base
{
    const int Slots = 6;

    public PropertyIcon[] PromotionMaterialIcons = [];
    public PromotionMaterialIconAddOnStateOfHaving[] PromotionMaterialIconAddOnStateOfHavings = [];
    public Node Tiles = null!;

    public override void Init(HeroData? heroData)
    {
        var materials = heroData!.GetPromotionMaterialIndices();
        for (var k = 0; k < PromotionMaterialIcons.Length; k++)
        {
            PromotionMaterialIcons[k].Node.Parent!.IsActive = k < materials.Count;
            if (k >= materials.Count)
                continue;
            PromotionMaterialIcons[k].Init("PromotionMaterial", materials[k].Value, 0);
            var state = PromotionMaterialIconAddOnStateOfHavings[k];
            state.PromotionMaterialIcon_ = PromotionMaterialIcons[k].DynamicItemObject?.Get<PromotionMaterialIcon>();
            // A tip only shows the state; the slot is filled on the hero's own screen.
            state.Init(materials[k].Value, heroData.HeroId, k, false);
        }
        Balance(Tiles, materials.Count);
    }

    protected override Node Layout()
    {
        PromotionMaterialIcons = new PropertyIcon[Slots];
        PromotionMaterialIconAddOnStateOfHavings = new PromotionMaterialIconAddOnStateOfHaving[Slots];
        var cells = new Node[Slots];
        for (var k = 0; k < Slots; k++)
            cells[k] = Stack(
                    Make(out PromotionMaterialIcons[k], $"PromotionMaterialIcons{k}").Over(0, WordsBand, 1, 1),
                    Make(PromotionMaterialIconAddOnStateOfHavings[k] = new() { WordsBand = WordsBand })
                        .Named($"PromotionMaterialIconAddOnStateOfHavings{k}")
                )
                .Size(Tile);
        return Grid(Tile, Space.Tiny, cells).As(out Tiles);
    }
}

/// <summary>The materials that evolving from the hero's grade takes, and how many of each the player has.</summary>
public sealed class DefeatTipSub_Evolve : DefeatTipSub_Base
{
    public EvolveMaterialIconForCombine[] EvolveMaterialIconForCombines = [];
    public Node Tiles = null!;

    public override void Init(HeroData? heroData)
    {
        if (Tables.HeroConfigInfo.GetRequiredEvolveMaterialsForEvolve(heroData!.EvolveGrade.Value) is not { } materials)
            return;
        var owned = MyAccountInfo.Instance.GetEvolveMaterialProducts();
        for (var k = 0; k < EvolveMaterialIconForCombines.Length; k++)
        {
            EvolveMaterialIconForCombines[k].Node.IsActive = k < materials.Count;
            if (k >= materials.Count)
                continue;
            EvolveMaterialIconForCombines[k].SetData(materials[k].Value, 0);
            EvolveMaterialIconForCombines[k].UpdateByOwnedEvolveMaterialProducts(owned);
        }
        Balance(Tiles, materials.Count);
    }

    protected override Node Layout() =>
        Grid(
                Tile,
                Space.Tiny,
                // A grade without a list of materials shows none.
                Repeat(
                    out EvolveMaterialIconForCombines,
                    4,
                    _ => Make(new EvolveMaterialIconForCombine { WordsBand = WordsBand }).Size(Tile).Hidden()
                )
            )
            .As(out Tiles);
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

    // The heroes and the master skills side by side, a wide gap between them, in a card as wide as they are; the card
    // has no words of its own, so it says what the rim on a hero means.
    protected override Node Layout() =>
        Column(
            Space.Medium,
            Row(
                Space.Huge,
                Column(
                        Space.Small,
                        Caption("{DefeatTip_RecommendedHeroes}").Wrapping(),
                        Grid(out HeroContainer, IconSize.Medium, Space.Small).Named("HeroContainer")
                    )
                    .Align(Anchor.TopLeft)
                    .Grow(),
                Column(
                        Space.Small,
                        Caption("{DefeatTip_RecommendedMasterSkills}"),
                        Grid(out MasterSkillContainer, IconSize.Medium, Space.Small).Named("MasterSkillContainer")
                    )
                    .Align(Anchor.TopLeft)
            ),
            Caption("{DefeatTip_OwnedMarked}").Wrapping()
        );
}
