/*
 * Sets the upper and lower bounds for teams, grades, the campaign, lists and offers. Nothing here
 * enforces them; the code that uses a bound has to check it. Several depend on one another or on
 * tables elsewhere in the class, and the compiler does not check that they agree. The constants
 * are copied into the code that uses them when it is compiled, so another assembly sees a change
 * only after it is rebuilt.
 */
using System.Collections.Immutable;

namespace Verdanel.Client.Core;

public sealed partial class ConstVar
{
    // Teams and slots
    public const int MaxTeamCount = 9;
    public const int MaxTeamCountForLocalSaving = 3;
    /// <summary>
    /// This and the next two equal the lengths of the _5vs5, _7vs7 and _10vs10 layouts in
    /// HeroPositionSlotToMapPosition and have to change with them.
    /// </summary>
    public const int TeamMaxHeroCount_5vs5 = 5;
    public const int TeamMaxHeroCount_7vs7 = 7;
    public const int TeamMaxHeroCount_FinalNew = 10;
    public const int TeamMaxGodHeroCount = 3;
    public const int MaxUserCountInTeam = 2;
    public const int MaxMasterSkillCountPerUser = 3;
    public const int MaxHeroSkillCount = 9;
    public const int MaxMyHeroSkillCount = 3;
    public const int RANDOM_ARENA_HERO_COUNT = 10;
    public const int RANDOM_ARENA_HERO_CARD_COUNT_PER_SELECTION = 3;
    public const int MaxCastleDefenceTeamByHeroes = 3;
    public const int MaxCastleDefenceTeamByGuardians = 3;
    /// <summary>
    /// Team numbers count from 1: heroes hold teams 1 to 3, and guardians start right after them
    /// and hold 4 to 6.
    /// </summary>
    public const int CastleGuardianStartTeamNumber = 4;
    /// <summary>
    /// The sum of the hero and the guardian teams, 3 + 3.
    /// </summary>
    public const int MaxCastleDefenceTeam = 6;
    public const int MaxCastleStep = 4;
    public const int MaxCastleStepLine = 10;
    public const int MaxJungleTeam = 6;
    public const int MaxFitHeroCountInTooltipJungle = 5;
    public const int MaxHeroCount_PerHeroCollectionSet = 4;
    public const int MAX_COMBIICON = 3;
    public const int MAX_PROMOTION_MATERIAL_SLOT = 4;
    public const int MAX_EQUIPMENT_SLOT = 6;
    public const int MAX_RUNE_SLOT = 3;
    public const int MAX_REWARDINGAMELIST = 4;
    public const int MAX_REWARDINGAMEREADY = 5;
    public const int MAX_MAGICTOWERRANK = 5;

    // Grades and levels
    public const int MIN_PROMOTION_GRADE = 0;
    public const int MAX_PROMOTION_GRADE = 5;
    public const int MIN_AWAKENING_GRADE = 0;
    public const int MAX_AWAKENING_GRADE = 6;
    /// <summary>
    /// Evolve grades start at 1, while promotion, awakening and transcendence start at 0. So 1 to 6
    /// makes six grades, but awakening's 0 to 6 makes seven.
    /// </summary>
    public const int MIN_EVOLVEGRADE = 1;
    public const int MAX_EVOLVEGRADE = 6;
    public const int MAX_EVOLVEMATERIALGRADE = 5;
    public const int MIN_EVOLVEGRADE_FORSEALHERO = 4;
    public const int MIN_TRANSCENDENCE_GRADE = 0;
    public const int MAX_TRANSCENDENCE_GRADE = 5;
    public const int MAX_USEDTRANSCENDENCE_GRADE = 5;
    public const int MAX_HERO_BASELEVEL = 30;
    /// <summary>
    /// The same level as MAX_HERO_BASELEVEL; a value above that would be out of reach by base
    /// levels alone.
    /// </summary>
    public const int RequiredHeroLevelForAwakening = 30;
    public const int MaxEquipmentEvolveGrade = 6;
    public const int MaxRuneEvolveGrade = 5;

    /// <summary>The most rune slots that a hero has, and so the slot widgets of the rune screens.</summary>
    public const int MaxRuneSlotCount = 3;
    public const int MaxExpBookCount = 9999;
    public const int MIN_EXPBOOK_GRADE = 1;
    public const int MAX_EXPBOOK_GRADE = 4;
    public const int MaxSpecialQuestSequence = 7;
    public const int EventMagicTowerFloorGap = 10;

    // Which new hero leads to the request for a store review
    public const int MIN_EVOLVEGRADE_FORDEVICEMARKET = 4;
    public const int MIN_USERLEVEL_FORDEVICEMARKET = 5;
    public const int MAX_USERLEVEL_FORDEVICEMARKET = 15;
    public const MyEnum.HeroRarityType MIN_HERORARITY_FORDEVICEMARKET = MyEnum.HeroRarityType.Uncommon;

    // Campaign
    public const int MaxCampaignLandCount = 2;
    public const int MaxGamePerCampaignAct = 7;
    public const int MaxCampaignClearTicketUseCount = 1000;
    public const float ContinuousGameCounterSeconds = 3.99f;
    /// <summary>
    /// One entry for each land, so the length has to equal MaxCampaignLandCount. At 7 games an act,
    /// the first land has at most 42 games and the second 21.
    /// </summary>
    public static readonly ImmutableArray<int> MaxCampaignActPerLand = [6, 3];
    public static readonly ImmutableArray<MyEnum.CampaignDifficulty> HardestCampaignDifficultyPerLand =
    [
        MyEnum.CampaignDifficulty.Hell,
        MyEnum.CampaignDifficulty.Hard2,
    ];

    // Lists, chat and offers
    public const int MAX_CHATHISTORY = 20;
    public const int MaxChatIconMsgLength = 20;
    public const int MaxRankingListCount = 100;
    /// <summary>
    /// At 10 entries a portion, the full list of 100 takes ten portions.
    /// </summary>
    public const int RankingListCountPer = 10;
    public const int MaxItem_CashPackageShopGroupRecommendPopup = 2;
    public const int CashPackageShopGroupRecommendPopup_MaxDailyShownCount_FromLevelUp = 1;
    public const int CashPackageShopGroupRecommendPopup_MaxDailyShownCount_FromDefeat = 2;
}
