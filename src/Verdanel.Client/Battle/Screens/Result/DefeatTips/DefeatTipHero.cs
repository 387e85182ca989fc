/*
 * Shows a hero's icon and name, with at most one of two blocks beneath: promotion materials or
 * equipment. Layout creates the parts and hides both blocks, so it has to run before any of the
 * Init methods. Init fills the hero's parts and leaves both blocks hidden; the other two methods
 * call it first and then reveal their own block.
 */
namespace Verdanel.Client.Battle;

/// <summary>The hero that a defeat tip is about, with its materials or its equipment.</summary>
public sealed class DefeatTipHero : Component
{
    const int MaterialSlots = 6;

    public string _heroId = "";
    public string _heroIndex = "";
    public HeroIcon HeroIcon_ = null!;
    public HeroNameLayout HeroNameLayout_ = null!;
    public Node PromotionMaterial6Info_ = null!;
    public PropertyIcon[] PromotionMaterials = [];
    public Node Equipment4Info_ = null!;
    public Equipment4Info Equipment4Info = null!;

    public void Init(HeroData heroData)
    {
        (_heroId, _heroIndex) = (heroData.HeroId, heroData.HeroIndex);
        HeroIcon_.Init(heroData, MyEnum.HEROICON_TYPE.ONLY_ILEP, false);
        HeroNameLayout_.Init(heroData, false);
        Equipment4Info.Init(heroData);
        // The equipment is already filled in above, so InitHeroEquipment only has to reveal it.
        PromotionMaterial6Info_.IsActive = Equipment4Info_.IsActive = false;
    }

    public void InitHeroPromotionMaterial(HeroData heroData)
    {
        // Must come first, since it hides both blocks and would undo the reveal below.
        Init(heroData);
        var materials = heroData.GetPromotionMaterialIndices();
        for (var slot = 0; slot < PromotionMaterials.Length; slot++)
        {
            // With four materials, slots 0 to 3 show and 4 and 5 hide; materials beyond the sixth
            // get no slot.
            PromotionMaterials[slot].Node.IsActive = slot < materials.Count;
            if (slot < materials.Count)
                PromotionMaterials[slot].Init("PromotionMaterial", materials[slot].Value, 0);
        }
        PromotionMaterial6Info_.IsActive = true;
    }

    public void InitHeroEquipment(HeroData heroData)
    {
        Init(heroData);
        Equipment4Info_.IsActive = true;
    }

    protected override Node Layout() =>
        Column(
                Space.Tiny,
                Make(out HeroIcon_),
                Make(out HeroNameLayout_).Align(Anchor.Center),
                Grid(
                        new(IconSize.Tiny.X),
                        2,
                        Repeat(out PromotionMaterials, MaterialSlots, _ => Make<PropertyIcon>().Size(IconSize.Tiny))
                    )
                    .Wire(out PromotionMaterial6Info_)
                    .Named("PromotionMaterial6Info")
                    .Hidden(),
                Make(out Equipment4Info).Wire(out Equipment4Info_).Named("Equipment4Info").Hidden()
            )
            .Width(IconSize.Medium.X + 30);
}
