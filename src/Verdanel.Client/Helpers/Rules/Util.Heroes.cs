using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Helpers;

// Rules about heroes that many screens share.
public static partial class Util
{
    public static bool CanHeroBatchTakeOffEquipmentOnly(HeroRarityType rarity) =>
        rarity is HeroRarityType.Legend or HeroRarityType.Rare;

    public static bool IsHeroMaterialTypeTranscendence(HeroMaterialType materialType) =>
        RarityServedBy(materialType) is not null;

    /// <summary>Another copy of the hero will do, and so will the material made for its rarity.</summary>
    public static bool IsHeroTranscendenceVictimHero(HeroData target, HeroData candidate) =>
        (candidate.HeroIndex == target.HeroIndex && candidate.HeroId != target.HeroId)
        || RarityServedBy(candidate.MaterialType) == target.HeroRarityType;

    public static bool CanReceiveMaxTranscendenceGradeReward(HeroData heroData) =>
        heroData.IsMaxTranscendenceGrade()
        && Tables.HeroConfigInfo.ExistMaxHeroTranscendenceGradeRewardsByRarity(heroData.HeroRarityType)
        && !heroData.MaxTranscendenceGradeRewarded;

    /// <summary>The heroes that the collection counts as owned, each once. Guardians do not count.</summary>
    public static List<string> GetHaveOwnedList_FromHeroCollection()
    {
        return
        [
            .. Account
                .HeroCollectionDictionary.Value.Values.Where(Counts)
                .Select(entry => entry["Index"].Value)
                .Distinct(),
        ];

        static bool Counts(JSONNode entry)
        {
            var (hero, grade) = (Tables.HeroInfo.Get(entry["Index"].Value), entry["EvolveGrade"].AsInt);
            return hero["MinEvolveGrade"].AsInt <= grade
                && grade <= hero["MaxEvolveGrade"].AsInt
                && hero["UnitType"].Value != nameof(UnitType.Guardian);
        }
    }

    public static bool IsHavingHeroIndex(string heroIndex) =>
        Account.GetAllHeroData().Any(hero => hero.HeroIndex == heroIndex);

    /// <summary>Known only in the campaign, where powers within a margin of each other count as equal.</summary>
    public static CombatPowerCompareResult CompareCombatPower(
        GAME_MODE gameMode,
        int myCombatPower,
        int enemyCombatPower
    )
    {
        if (gameMode != GAME_MODE.Campaign)
            return CombatPowerCompareResult.Unknown;
        var margin = Tables.GameConfigInfo.GetDouble("CampaignCombatPowerAdvantageReferenceValue");
        if (myCombatPower == 0 || enemyCombatPower == 0 || margin == 0)
            return CombatPowerCompareResult.Unknown;

        var ratio = (double)myCombatPower / enemyCombatPower;
        return ratio > 1 + margin ? CombatPowerCompareResult.Advantage
            : ratio < 1 - margin ? CombatPowerCompareResult.Disadvantage
            : CombatPowerCompareResult.Equality;
    }

    /// <summary>When both rarities and roles are excluded, only a hero that has one of each is kept out.</summary>
    public static bool IsArenaHeroSelectable(
        HeroData heroData,
        HashSet<string> excludedHeroIndices,
        List<HeroRarityType> excludedRarities,
        List<HeroRoleType> excludedRoles
    )
    {
        if (excludedHeroIndices.Contains(heroData.HeroIndex))
            return false;
        var (byRarity, byRole) = (
            excludedRarities.Contains(heroData.HeroRarityType),
            excludedRoles.Contains(heroData.HeroRoleType)
        );
        return excludedRarities.Count > 0 && excludedRoles.Count > 0 ? !(byRarity && byRole) : !(byRarity || byRole);
    }

    /// <summary>What the newness of the master skills was last worked out from, and the answer.</summary>
    sealed record MasterSkillNewness(
        MasterSkillInfo Table,
        JSONArray Upgrades,
        int UnlockedSequence,
        int ConfirmedSequence,
        int Level,
        bool IsNew
    );

    static MasterSkillNewness? newMasterSkill;

    /// <summary>
    /// Whether a master skill has been unlocked since the player last looked. Those owned from the start are not new.
    /// The rooms ask at every push, and the answer is worked out again only when something that it reads has changed:
    /// the table, the upgrades (always replaced whole), the unlocked and the confirmed sequence, or the player's level.
    /// </summary>
    public static bool IsNewMasterSkill()
    {
        var (table, upgrades) = (Tables.MasterSkillInfo, Account.MasterSkillUpgrades.Value);
        var (unlockedSequence, confirmed, level) = (
            Account.UnlockedMasterSkillSequence.Value,
            Account.ConfirmedUnlockedMasterSkillSequence.Value,
            Account.Level.Value
        );
        if (
            newMasterSkill is { } known
            && ReferenceEquals(known.Table, table)
            && ReferenceEquals(known.Upgrades, upgrades)
            && (known.UnlockedSequence, known.ConfirmedSequence, known.Level) == (unlockedSequence, confirmed, level)
        )
            return known.IsNew;
        var unlocked = Account.GetUnlockedSequence();
        var isNew =
            unlocked > confirmed
            && table
                .GetTableOrderedSequence(upgrades)
                .Any(skill => skill["Sequence"].AsInt <= unlocked && skill["UnlockLevel"].AsInt > 1);
        newMasterSkill = new(table, upgrades, unlockedSequence, confirmed, level, isNew);
        return isNew;
    }

    public static bool IsNeed_SummonHeroRenderTextureEffect(string heroIndex) =>
        HeroData.GetMinEvolveGradeForClient(heroIndex)
        >= Tables.UserConfigInfo.GetInt("SummonTemple_HeroRenderTextureCondition_MinEvolveGrade");

    public static bool IsNeed_RarityEffectOnHeroIcon(string heroIndex) =>
        HeroData.GetHeroRarityType(heroIndex)
        >= Enum.Parse<HeroRarityType>(Tables.UserConfigInfo.GetStr("HeroIcon_RarityEffectCondition_MinRarity"));

    static HeroRarityType? RarityServedBy(HeroMaterialType material) =>
        material switch
        {
            HeroMaterialType.TranscendenceUncommon => HeroRarityType.Uncommon,
            HeroMaterialType.TranscendenceRare => HeroRarityType.Rare,
            HeroMaterialType.TranscendenceLegend => HeroRarityType.Legend,
            _ => null,
        };
}
