/*
 * Answers whether a hero can level up, promote, awaken, evolve or transcend, from three sources:
 * the hero's current values, the game tables and the materials that the account owns. Static
 * methods take grades as arguments, and instance methods supply the hero's own. The private
 * helpers at the end turn a grade or level into a list entry or row and count materials. Nothing
 * here changes the hero, so the answers hold only until its values or the account's stock change.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Model;

// What the hero may do next, and what that takes.
partial class HeroData
{
    public static JSONNode GetHeroInfo(string? index) => Tables.HeroInfo.Get(index);

    // Levels

    /// <summary>The experience that this level needs for the next.</summary>
    public static int GetRequiredExpByEvolveGradeForLevelUp(int level, string rarity, int evolveGrade) =>
        LevelInfo(level, rarity)["RequiredExpByEvolveGradeForLevelUp"].GetValueByIndex(evolveGrade - 1).AsInt;

    /// <summary>
    /// The whole requirement of the current level; experience already held in Exp is not taken off.
    /// </summary>
    public int GetRequiredExpByEvolveGradeForLevelUp() => ExpToLeave(Level.Value);

    /// <summary>
    /// An offset of 1 at level 10 reads what level 11 needs, still at the hero's present evolve
    /// grade.
    /// </summary>
    public int GetExpRequired(int nOffsetLevel) => ExpToLeave(Level.Value + nOffsetLevel);

    /// <summary>
    /// Adds up the levels still to leave and takes off what is held: at level 8 of 10, with needs
    /// of 100 and 120 and an Exp of 30, it gives 190.
    /// </summary>
    public int GetRequiredExpToMaxLevel() => ExpBetween(Level.Value, GetMaxHeroLevel()) - Exp.Value;

    /// <summary>The experience that such a hero yields when it is used up.</summary>
    public static int GetExtractedExpByEvolveGradeWhenReinforce(int level, string rarity, int evolveGrade) =>
        LevelInfo(level, rarity)["ExtractedExpByEvolveGradeWhenReinforce"].GetValueByIndex(evolveGrade - 1).AsInt;

    public int GetExtractedExpByEvolveGradeWhenReinforce() =>
        GetExtractedExpByEvolveGradeWhenReinforce(Level.Value, HeroRarityType.ToString(), EvolveGrade.Value);

    /// <summary>The experience gained since an earlier state.</summary>
    public int DiffExp(int prevLevel, int prevExp) =>
        Level.Value < prevLevel ? 0 : Math.Max(ExpBetween(prevLevel, Level.Value) + Exp.Value - prevExp, 0);

    /// <summary>
    /// The transcendence bonus counts only at the top evolve grade: a MaxLevel of 60 and a
    /// MaxLevelUp of 10 give 70 there, and no bonus is added below it. MaxLevelUp comes from the
    /// one row of the given grade and is not summed over earlier rows.
    /// </summary>
    public static int GetMaxHeroLevel(string heroIndex, int evolveGrade, int transcendGrade) =>
        GetHeroEvolveInfo(heroIndex, evolveGrade).Peek("MaxLevel").AsInt
        + (evolveGrade == ConstVar.MAX_EVOLVEGRADE ? GetTranscendenceInfo(transcendGrade).Peek("MaxLevelUp").AsInt : 0);

    /// <summary>
    /// Passes the used transcendence grade, so a grade that was reached but not yet spent leaves
    /// the highest level as it is.
    /// </summary>
    public int GetMaxHeroLevel() => GetMaxHeroLevel(HeroIndex, EvolveGrade.Value, UsedTranscendenceGrade.Value);

    public bool IsMaxLevel() => Level.Value >= GetMaxHeroLevel();

    /// <summary>Whether a transcendence grade can be spent now on raising the highest level.</summary>
    public bool IsAbleToMaxLevelUp()
    {
        // Spending needs a hero at its present highest level and a grade left over: 2 used of 3
        // goes on, 3 of 3 stops here.
        if (!IsMaxLevel() || IsMaxUsedTranscendenceGrade())
            return false;

        var materials = Tables.HeroConfigInfo.GetJson("MaxLevelUpMaterialIndexWhenMaxLevelUpByHeroRoleType");
        var owned = Account
            .GetMaxLevelUpMaterialProduct(materials[GetHeroRoleTypeAsString()].Value)
            .Peek("Count")
            .AsInt;
        // The number already used is the position, so the first raise, with 0 used, reads the
        // first entry.
        return owned >= Setting("RequiredMaxLevelUpMaterialCountByMaxLevelUpGrade", UsedTranscendenceGrade.Value).AsInt;
    }

    // Promotion

    public static int GetMaxHeroPromotionGradeByEvolveGrade(int evolveGrade) =>
        Setting("MaxHeroPromotionGradeByEvolveGrade", evolveGrade - 1).AsInt;

    public int GetMaxHeroPromotionGradeByEvolveGrade() => GetMaxHeroPromotionGradeByEvolveGrade(EvolveGrade.Value);

    public bool IsMaxHeroPromotionGradeByEvolveGrade() =>
        PromotionGrade.Value >= GetMaxHeroPromotionGradeByEvolveGrade();

    /// <summary>
    /// The limit depends on the evolve grade, so evolving can make a hero promotable again.
    /// </summary>
    public HeroPromotionState GetHeroPromotionState() =>
        IsMaxHeroPromotionGradeByEvolveGrade()
            ? HeroPromotionState.NotPromotable_ByMaxPromotionGrade
            : HeroPromotionState.Promotable;

    public string GetPromotionInfoIndex() => GetPromotionInfoIndex(HeroIndex, PromotionGrade.Value);

    public static JSONArray GetPromotionMaterialIndices(string promotionInfoIndex) =>
        PromotionInfo(promotionInfoIndex).Peek("PromotionMaterialIndices").AsArray;

    public JSONArray GetPromotionMaterialIndices() => GetPromotionMaterialIndices(GetPromotionInfoIndex());

    /// <param name="checkCombine">A material that can be combined from others counts as owned.</param>
    public bool IsAbleToPromote(bool checkCombine) =>
        GetHeroPromotionState() == HeroPromotionState.Promotable
        && PromotionMaterialStatuses(GetPromotionMaterialIndices().Count).All(status => IsAtHand(status, checkCombine));

    /// <summary>
    /// Looks at every possible slot, not just those the current promotion lists, and one owned
    /// material is enough. Materials that could be combined do not count.
    /// </summary>
    public bool ExistPromotionMaterialEnablePut() =>
        PromotionMaterialStatuses(ConstVar.MAX_PROMOTION_MATERIAL_SLOT).Contains(MATERIAL_OWNSTATUS.OWN);

    // Awakening

    public static int GetMaxHeroAwakeningGradeByEvolveGrade(int evolveGrade) =>
        Setting("MaxHeroAwakeningGradeByEvolveGrade", evolveGrade - 1).AsInt;

    public int GetMaxHeroAwakeningGradeByEvolveGrade() => GetMaxHeroAwakeningGradeByEvolveGrade(EvolveGrade.Value);

    public bool IsMaxAwakeningGrade() => AwakeningGrade.Value >= GetMaxHeroAwakeningGradeByEvolveGrade();

    /// <summary>
    /// The order decides which reason is given: a hero short of both evolve grade and level reports
    /// the evolve grade.
    /// </summary>
    public HeroAwakeningState GetHeroAwakeningState() =>
        !IsMaxEvolveGrade() ? HeroAwakeningState.NotAwakeningable_ByMaxEvolveGrade
        : Level.Value < ConstVar.RequiredHeroLevelForAwakening ? HeroAwakeningState.NotAwakeningable_ByMaxBaseLevel
        : IsMaxAwakeningGrade() ? HeroAwakeningState.NotAwakeningable_ByMaxAwakeningGrade
        : HeroAwakeningState.Awakeningable;

    public string GetAwakeningInfoIndex() => GetAwakeningInfoIndex(HeroIndex, AwakeningGrade.Value);

    public static JSONArray GetAwakeningMaterialIndices(string awakeningInfoIndex) =>
        Tables.HeroAwakeningInfo.Get(awakeningInfoIndex, "AwakeningMaterialIndices").AsArray;

    public JSONArray GetAwakeningMaterialIndices() => GetAwakeningMaterialIndices(GetAwakeningInfoIndex());

    /// <summary>The "Index" and "Count" of each material that the next awakening takes.</summary>
    public JSONArray GetRequiredAwakeningMaterialsForAwakening() =>
        Setting("RequiredAwakeningMaterialsWhenAwakening", AwakeningGrade.Value).AsArray;

    /// <inheritdoc cref="IsAbleToPromote"/>
    public bool IsAbleToAwakening(bool checkCombine) =>
        GetHeroAwakeningState() == HeroAwakeningState.Awakeningable
        && Enumerable
            .Range(0, GetAwakeningMaterialIndices().Count)
            .All(slot => IsAtHand(Account.GetAwakeningMaterialOwnStatus(HeroId, slot), checkCombine));

    public bool IsOwnedAllAwakeningMaterial()
    {
        var owned = Account.GetAwakeningMaterialProducts();
        // A material that the account lacks counts as 0. Each entry is compared by itself with the
        // full stock.
        return GetRequiredAwakeningMaterialsForAwakening()
            .All(needed => CountIn(owned, needed["Index"].Value) >= needed["Count"].AsInt);
    }

    /// <summary>
    /// Compares stock with the required counts, whereas IsAbleToAwakening asks the account for the
    /// status of each slot.
    /// </summary>
    public bool IsAbleToAwakeningForRedAlarm() =>
        IsMaxEvolveGrade() && Level.Value >= ConstVar.RequiredHeroLevelForAwakening && IsOwnedAllAwakeningMaterial();

    // Evolving

    public static int GetMaxEvolveGrade(string heroIndex) => Tables.HeroInfo.Get(heroIndex, "MaxEvolveGrade").AsInt;

    public int GetMaxEvolveGrade() => GetMaxEvolveGrade(HeroIndex);

    public static int GetMinEvolveGradeForClient(string heroIndex) =>
        Tables.HeroInfo.Get(heroIndex, "MinEvolveGradeForClient").AsInt;

    public int GetMinEvolveGradeForClient() => GetMinEvolveGradeForClient(HeroIndex);

    public bool IsMaxEvolveGrade() => EvolveGrade.Value >= GetMaxEvolveGrade();

    public string GetHeroEvolveIndex() => GetHeroEvolveIndex(HeroIndex, EvolveGrade.Value);

    public static JSONNode GetHeroEvolveInfo(string index) => Tables.HeroEvolveInfo.Get(index);

    public static JSONNode GetHeroEvolveInfo(string heroIndex, int evolveGrade) =>
        GetHeroEvolveInfo(GetHeroEvolveIndex(heroIndex, evolveGrade));

    public JSONNode GetHeroEvolveInfo() => GetHeroEvolveInfo(GetHeroEvolveIndex());

    public bool IsOwnedAllEvolveMaterial()
    {
        var owned = Account.GetEvolveMaterialProducts();
        // No list at all means false, while an empty list would pass. One piece of each listed
        // material is enough.
        return Tables.HeroConfigInfo.GetRequiredEvolveMaterialsForEvolve(EvolveGrade.Value) is { } needed
            && needed.Texts().All(index => CountIn(owned, index) > 0);
    }

    public bool IsAbleToEvolveForRedAlarm() =>
        !IsMaxEvolveGrade()
        && EvolveGrade.Value >= ConstVar.MIN_EVOLVEGRADE
        && IsMaxLevel()
        && IsOwnedAllEvolveMaterial();

    // Transcendence

    public static JSONNode GetTranscendenceInfo(int index) => Tables.HeroTranscendenceInfo.Get(index);

    public JSONNode GetTranscendenceInfo() => GetTranscendenceInfo(TranscendenceGrade.Value);

    public static JSONNode GetNextTranscendenceInfo(int transcendenceGrade) =>
        GetTranscendenceInfo(transcendenceGrade + 1);

    public JSONNode GetNextTranscendenceInfo() => GetNextTranscendenceInfo(TranscendenceGrade.Value);

    /// <summary>
    /// The table sets the limit: if its last row is 5, grade 5 finds no row 6 and is the highest.
    /// </summary>
    public static bool IsMaxTranscendenceGrade(int transcendenceGrade) =>
        !GetNextTranscendenceInfo(transcendenceGrade).Exists;

    public bool IsMaxTranscendenceGrade() => IsMaxTranscendenceGrade(TranscendenceGrade.Value);

    public bool IsMaxUsedTranscendenceGrade() => UsedTranscendenceGrade.Value == TranscendenceGrade.Value;

    /// <summary>
    /// The requirement stands in the row of the current grade, not in that of the next one.
    /// </summary>
    public static bool IsCanTranscend(int transcendenceGrade, int evolveGrade) =>
        evolveGrade >= GetTranscendenceInfo(transcendenceGrade).Peek("RequiredEvolveGrade").AsInt;

    public bool IsCanTranscend() => IsCanTranscend(TranscendenceGrade.Value, EvolveGrade.Value);

    /// <summary>An entry of a list in HeroConfigInfo; one outside the list reads as 0.</summary>
    static JSONNode Setting(string key, int position) => Tables.HeroConfigInfo.GetArray(key).GetValueByIndex(position);

    /// <summary>
    /// Rows are keyed by rarity and level, as in "Common_5", so the rarity text must match the
    /// table's spelling.
    /// </summary>
    static JSONNode LevelInfo(int level, string rarity) =>
        JSONManager.GetSJObject("HeroLevelInfo", true).Peek($"{rarity}_{level}");

    static JSONNode PromotionInfo(string index) => JSONManager.GetSJObject("HeroPromotionInfo", true).Peek(index);

    static bool IsAtHand(MATERIAL_OWNSTATUS status, bool checkCombine) =>
        status == MATERIAL_OWNSTATUS.OWN || (checkCombine && status == MATERIAL_OWNSTATUS.NOTOWN_CANCOMBINE);

    static int CountIn(Dictionary<string, JSONNode> products, string index) =>
        products.TryGetValue(index, out var product) ? product["Count"].AsInt : 0;

    /// <summary>
    /// Evaluated lazily: All stops asking the account at the first missing material, and Contains
    /// at the first owned one.
    /// </summary>
    IEnumerable<MATERIAL_OWNSTATUS> PromotionMaterialStatuses(int slotCount) =>
        Enumerable.Range(0, slotCount).Select(slot => Account.GetPromotionMaterialOwnStatus(HeroId, slot));

    int ExpToLeave(int level) =>
        GetRequiredExpByEvolveGradeForLevelUp(level, HeroRarityType.ToString(), EvolveGrade.Value);

    /// <summary>
    /// Counts fromLevel but not toLevel: 3 to 6 adds levels 3, 4 and 5. The Max keeps the count
    /// from going negative, on which Range would throw, so a reversed span gives 0.
    /// </summary>
    int ExpBetween(int fromLevel, int toLevel) =>
        Enumerable.Range(fromLevel, Math.Max(toLevel - fromLevel, 0)).Sum(ExpToLeave);
}
