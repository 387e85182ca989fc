/*
 * Tells whether promotion and awakening materials fit a hero, are owned or can be combined, and
 * lists the materials and runes in the inventory. The public methods come in pairs that hand
 * Promotion or Awakening to one shared private method. Growth carries the differences: the name,
 * the hero's grade and the combination to try. Nothing is spent here; the one thing written is the
 * caller's node of promised counts, in Reserve.
 */
using Verdanel.Client.Heroes;
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.Client.Model.Records;

namespace Verdanel.Client.Model;

// The materials that promote and awaken heroes, and the runes.
public sealed partial class MyAccountInfo
{
    /// <summary>
    /// The name is part of the lookups: "Promotion" leads to the tables HeroPromotionInfo and
    /// PromotionMaterialInfo, the column PromotionMaterialIndices and the product type
    /// PromotionMaterial.
    /// </summary>
    static readonly Growth Promotion = new(
        "Promotion",
        hero => hero.PromotionGrade.Value,
        index => new PromotionMaterialForCombine(index)
    );
    static readonly Growth Awakening = new(
        "Awakening",
        hero => hero.AwakeningGrade.Value,
        index => new AwakeningMaterialForCombine(index)
    );

    public bool CanUsePromotionMaterial(string heroId, string materialIndex) =>
        CanUse(Promotion, heroId, materialIndex);

    public bool CanUseAwakeningMaterial(string heroId, string materialIndex) =>
        CanUse(Awakening, heroId, materialIndex);

    public MATERIAL_OWNSTATUS GetPromotionMaterialOwnStatus(string heroId, int slot) =>
        StatusOfSlot(Promotion, heroId, slot);

    public MATERIAL_OWNSTATUS GetAwakeningMaterialOwnStatus(string heroId, int slot) =>
        StatusOfSlot(Awakening, heroId, slot);

    /// <summary>
    /// The ref argument receives the slot's material index, and keeps the caller's value when the
    /// hero is not owned.
    /// </summary>
    public MATERIAL_OWNSTATUS GetPromotionMaterialOwnStatus(
        string heroId,
        int slot,
        ref string? promotionMaterialIndex
    ) => StatusOfSlot(Promotion, heroId, slot, ref promotionMaterialIndex);

    public MATERIAL_OWNSTATUS GetAwakeningMaterialOwnStatus(
        string heroId,
        int slot,
        ref string? awakeningMaterialIndex
    ) => StatusOfSlot(Awakening, heroId, slot, ref awakeningMaterialIndex);

    public Dictionary<string, JSONNode> GetRuneProductDictionary() => ByIndex(InventoryRunes.Value.Childs);

    public List<JSONNode> GetRuneProductList() => [.. InventoryRunes.Value.Childs];

    public Dictionary<string, JSONNode> GetEvolveMaterialProducts() => ProductsByIndex("EvolveMaterial");

    public Dictionary<string, JSONNode> GetPromotionMaterialProducts() => ProductsByIndex("PromotionMaterial");

    public Dictionary<string, JSONNode> GetAwakeningMaterialProducts() => ProductsByIndex("AwakeningMaterial");

    public Dictionary<string, JSONNode> GetaterialProducts() => GetPromotionMaterialProducts();

    public JSONNode GetMaxLevelUpMaterialProduct(string maxLevelUpMaterialIndex) =>
        GetInventoryProductByIndex("MaxLevelUpMaterial", maxLevelUpMaterialIndex);

    /// <param name="jCombinedMaterialCount">The counts promised by earlier checks, by index. A yes adds to them.</param>
    public bool CanCombineOrAlreadyHavePromotionMaterial(
        string materialIndex,
        int count,
        JSONNode jCombinedMaterialCount
    ) => Reserve(Promotion, materialIndex, count, jCombinedMaterialCount);

    /// <inheritdoc cref="CanCombineOrAlreadyHavePromotionMaterial"/>
    public bool CanCombineOrAlreadyHaveAwakeningMaterial(
        string materialIndex,
        int count,
        JSONNode jCombinedMaterialCount
    ) => Reserve(Awakening, materialIndex, count, jCombinedMaterialCount);

    /// <summary>
    /// Asks the slots for the material index as a key, while StatusOfSlot reads the same node by
    /// position.
    /// </summary>
    bool CanUse(Growth growth, string heroId, string materialIndex) =>
        GetHeroData(heroId) is { } hero && growth.SlotsOf(hero).ContainsKey(materialIndex);

    MATERIAL_OWNSTATUS StatusOfSlot(Growth growth, string heroId, int slot)
    {
        string? materialIndex = null;
        return StatusOfSlot(growth, heroId, slot, ref materialIndex);
    }

    MATERIAL_OWNSTATUS StatusOfSlot(Growth growth, string heroId, int slot, ref string? materialIndex)
    {
        if (GetHeroData(heroId) is not { } hero)
            return MATERIAL_OWNSTATUS.UNKNOWN;
        materialIndex = growth.SlotsOf(hero)[slot];
        // A slot without a material is UNKNOWN, as is a hero who is not owned, but here the ref
        // argument has already been overwritten.
        if (string.IsNullOrEmpty(materialIndex))
            return MATERIAL_OWNSTATUS.UNKNOWN;

        // Too low a level does not end the check, it only picks the LEVELLIMIT variant. With
        // RequireHeroLevel 30, a hero of level 25 and one piece in stock, the status is
        // OWN_LEVELLIMIT.
        var hasLevel = hero.Level.Value >= growth.Material(materialIndex)["RequireHeroLevel"].AsInt;
        // Stock is checked before combining, so a material that is both owned and combinable
        // reports as owned.
        if (GetInventoryCount(growth.ProductType, materialIndex) >= 1)
            return hasLevel ? MATERIAL_OWNSTATUS.OWN : MATERIAL_OWNSTATUS.OWN_LEVELLIMIT;
        if (growth.CanCombine(materialIndex))
            return hasLevel ? MATERIAL_OWNSTATUS.NOTOWN_CANCOMBINE : MATERIAL_OWNSTATUS.NOTOWN_CANCOMBINE_LEVELLIMIT;
        return MATERIAL_OWNSTATUS.NOTOWN_MATERIAL;
    }

    bool Reserve(Growth growth, string materialIndex, int count, JSONNode promises)
    {
        // Earlier promises are taken off the stock. With 3 owned and 2 promised, a request for 1
        // passes and raises the promise to 3; the next request for 1 finds nothing free and passes
        // only if the material can be combined. A refusal leaves the promises unchanged.
        var promised = promises.Peek(materialIndex).AsInt;
        if (
            GetInventoryCount(growth.ProductType, materialIndex) - promised < count
            && !growth.CanCombine(materialIndex)
        )
            return false;
        promises[materialIndex] = promised + count;
        return true;
    }

    /// <summary>Promotion or awakening: their tables, columns and products are named alike.</summary>
    sealed record Growth(string Name, Func<HeroData, int> GradeOf, Func<string, BaseForCombine> Combination)
    {
        public string ProductType => $"{Name}Material";

        /// <summary>
        /// The row depends on the hero's current grade, so the slots change with each promotion or
        /// awakening. Hero index H01 at grade 2 reads row H01_2.
        /// </summary>
        public JSONNode SlotsOf(HeroData hero) =>
            Row($"Hero{Name}Info", $"{hero.HeroIndex}_{GradeOf(hero)}")[$"{ProductType}Indices"];

        public JSONNode Material(string index) => Row($"{ProductType}Info", index);

        /// <summary>
        /// Materials below grade 2 are refused before the combination is even built.
        /// </summary>
        public bool CanCombine(string index) =>
            Material(index)["Grade"].AsInt >= 2 && Combination(index).AbleMaxCount >= 1;

        static JSONNode Row(string table, string key) => JSONManager.GetSJObject(table, true).Peek(key);
    }
}
