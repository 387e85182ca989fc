/*
 * Turns the random arena's settings into a hero ready to fight. GetHeroDataForRandomArena asks
 * getRandomArenaHeroStat for the build, which takes the hero's role and rarity from HeroInfo and
 * uses them as keys into the settings; the build then fills a new HeroData. The penalty scores and
 * equipment lists become dictionaries on first use and are kept, while grades, levels and runes
 * are looked up in the settings on each call.
 */
namespace Verdanel.Client;

/// <summary>The random arena's settings. Every hero fights there with a fixed build, whatever its owner has grown.</summary>
public sealed class RandomArenaConfigInfo() : ConfigInfoBase(nameof(RandomArenaConfigInfo))
{
    /// <summary>
    /// Null until first asked for, then kept as long as this table object. A position listed twice
    /// makes ToDictionary throw, which leaves this null, so the next call tries again.
    /// </summary>
    Dictionary<string, int>? penaltyScores;
    Dictionary<string, JSONArray>? equipmentByHero;
    Dictionary<string, JSONArray>? equipmentByRole;

    /// <summary>The fixed build of one hero.</summary>
    public readonly record struct RandomArenaHeroStat(
        int EvolveGrade,
        int PromotionGrade,
        int AwakeningGrade,
        int Level,
        int SkillLevel,
        int TranscendenceGrade,
        JSONNode[] Equipments,
        JSONArray Runes
    )
    {
        /// <summary>
        /// One level serves three entries: 5 gives [5, 5, 5]. The array is made at construction, so
        /// a copy made using "with" that changes SkillLevel still carries the old array.
        /// </summary>
        public int[] SkillLevels { get; } = [SkillLevel, SkillLevel, SkillLevel];
    }

    /// <summary>What each hero already picked for a position adds to the score of further offers for it.</summary>
    public Dictionary<string, int> GetRandomArenaRecommendPenaltyScore() =>
        penaltyScores ??= GetArray("RandomArenaRecommendPenaltyScorePerSelectedPosition")
            .Childs.ToDictionary(entry => entry["RecommendPosition"].Value, entry => entry["PenaltyScore"].AsInt);

    public Dictionary<string, JSONArray> GetRandomArenaHeroEquipmentIndicesByHeroIndex() =>
        equipmentByHero ??= ArraysByKey("RandomArenaHeroEquipmentIndicesByHeroIndex");

    /// <summary>
    /// Throws KeyNotFoundException for a role that the setting does not list.
    /// </summary>
    public JSONArray GetRandomArenaHeroEquipmentIndicesByRoleType(string roleType) =>
        (equipmentByRole ??= ArraysByKey("RandomArenaHeroEquipmentIndicesByRoleType"))[roleType];

    /// <summary>Grades and levels go by the hero's rarity, runes by its role, equipment by the hero or else its role.</summary>
    public RandomArenaHeroStat getRandomArenaHeroStat(string heroIndex)
    {
        var hero = Tables.HeroInfo.Get(heroIndex);
        var role = hero["RoleType"].Value;
        var rarity = ConstVar.GetHeroRarityType(hero["Rarity"].Value).ToString();
        return new(
            EvolveGrade: ByRarity("RandomArenaHeroEvolveGradeByRarity"),
            PromotionGrade: ByRarity("RandomArenaHeroPromotionGradeByRarity"),
            AwakeningGrade: ByRarity("RandomArenaHeroAwakeningGradeByRarity"),
            Level: ByRarity("RandomArenaHeroLevelByRarity"),
            SkillLevel: ByRarity("RandomArenaHeroSkillLevelByRarity"),
            TranscendenceGrade: ByRarity("RandomArenaHeroTranscendenceGradeByRarity"),
            Equipments: EquipmentOf(heroIndex, role),
            Runes: RunesOf(role)
        );

        int ByRarity(string key) => GetJson(key).Peek(rarity).AsInt;
    }

    public HeroData GetHeroDataForRandomArena(string heroIndex, string heroId, string costumeId)
    {
        var build = getRandomArenaHeroStat(heroIndex);
        var hero = new HeroData(
            heroIndex,
            build.EvolveGrade,
            build.TranscendenceGrade,
            build.PromotionGrade,
            build.AwakeningGrade,
            build.Level,
            build.SkillLevels,
            build.Equipments
        );
        hero.Runes.Value = build.Runes;
        hero.HeroId = heroId;
        hero.CostumeId.Value = costumeId;
        return hero;
    }

    JSONNode[] EquipmentOf(string heroIndex, string role)
    {
        // A hero's own list replaces the role's list and is not merged with it. Even an empty list
        // wins, because only null falls through to the role.
        var indices =
            GetRandomArenaHeroEquipmentIndicesByHeroIndex().GetValueOrDefault(heroIndex)
            ?? GetRandomArenaHeroEquipmentIndicesByRoleType(role);
        // Indices past MAX_EQUIPMENT_SLOT are dropped, and a shorter list gives a shorter array,
        // without padding.
        return
        [
            .. indices
                .Texts()
                .Take(ConstVar.MAX_EQUIPMENT_SLOT)
                .Select(index => Util.GenerateEquipmentInfo_ByEquipmentIndex(index, 1)),
        ];
    }

    /// <summary>
    /// Wraps each index in an object of its own: A and B give [{Index: A}, {Index: B}].
    /// </summary>
    JSONArray RunesOf(string role) =>
        [
            .. GetJson("RandomArenaHeroRuneIndicesByRoleType")
                .Peek(role)
                .Texts()
                .Select(index => new JSONClass { ["Index"] = index }),
        ];

    Dictionary<string, JSONArray> ArraysByKey(string setting)
    {
        var arrays = GetJson(setting);
        return arrays.Keys.ToDictionary(key => key, key => arrays[key].AsArray);
    }
}
