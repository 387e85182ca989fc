/*
 * Names the screens, popup frames, icon styles, paging directions and tooltips that the interface
 * chooses between. Only the paging directions have written numbers; the others count up from 0 in
 * order of declaration, so the first member is what an unset field holds.
 */
namespace Verdanel.Client.Core;

public static partial class MyEnum
{
    /// <summary>Every screen that the panel stack can show.</summary>
    public enum PanelType
    {
        /// <summary>
        /// Zero, so an unset PanelType means no screen rather than the first real one.
        /// </summary>
        None,
        SelectProviderPanel,
        AuthPanel,
        RegisterPanel,
        CreateUserPanel,
        Shop,
        SpecialShop,
        NormalShop,
        CostumeShop,
        CashPackageShop,
        Inventory,
        Friend,
        Quest,
        NewbieQuest,
        Newbie2Quest,
        Newbie3Quest,
        TimeRift,
        Jungle,
        JungleSelectMap,
        JungleTeamStatus,
        MagicTower,
        EventMagicTower,
        EventMagicTowerBase,
        EventTimeRift,
        Dungeon,
        Castle,
        CastleReplay,
        CastleAttack,
        CastleResult,
        CastleMatchDirection,
        SummonTemple,
        SummonResult,
        HeroSummonSuccess,
        EquipmentSummonSuccess,
        CompositeSuccess,
        TranscendenceSuccess,
        HeroExtractRenderTextureEffect,
        Advertise,
        Campaign,
        AllHero,
        AllEquipment,
        HeroManage,
        GameReady,
        MailBox,
        World,
        Rampart,
        RandomArena,
        Costume,
        Guild,
        GuildJoin,
        GuildMain,
        GuildInfo,
        GuildMemberInfo,
        GuildWarGameReady,
        GuildWarMap,
        GuildWarSpotInfo,
        Arena,
        ArenaResult,
        Help,
        Story,
        Collection,
        HeroViewer,
        Waiting,
        HeroCollectionSet,
        Raid,
        RaidGameReady,
        Reborn,
        JobEvent,
        EventShop,
        CombinationSystem,
        CombinationSystemMaterial,
        SubInventory,
        ChallengeQuest,
        Episode,
        EpisodeSelect,
        Siege,
    }

    /// <summary>How a popup's frame can be closed.</summary>
    public enum POPUPWINDOW_CLOSETYPE
    {
        WHOLE_SCREEN,
        WHOLE_SCREEN_EXCEPT_POPUP,
        CLOSE_BUTTON,
        NO_BUTTON,
    }

    /// <summary>Whether an icon shows the rare-item effect.</summary>
    public enum RareEffectType
    {
        Default,
        Never,
        Always,
    }

    /// <summary>How much detail a hero icon shows.</summary>
    public enum HEROICON_TYPE
    {
        ONLY_I,
        ONLY_IE,
        ONLY_ILE,
        /// <summary>
        /// The numbers don't rank the detail: ONLY_IL is 3 although ONLY_ILE, with one letter more,
        /// is 2. Compare for equality, not with less or greater.
        /// </summary>
        ONLY_IL,
        ONLY_ILEP,
        ALL,
    }

    /// <summary>Which way a list is paged.</summary>
    public enum ListMoveDirection
    {
        /// <summary>
        /// The values work as steps: from page 3, adding Prev gives 2 and adding Next gives 4. No
        /// member is 0, so an unset direction is neither of them and moves nothing when added.
        /// </summary>
        Prev = -1,
        Next = 1,
    }

    /// <summary>Kinds of tooltip: each is its class's name without "Tooltip".</summary>
    public enum TooltipType
    {
        ArenaGrade,
        Costume,
        CostumeMasterSkill,
        /// <summary>
        /// Equipment is 3 here but 5 in ProductType, and Hero is 10 here but 14 there. Go from an
        /// item's kind to its tooltip by name, not by a cast.
        /// </summary>
        Equipment,
        EquipmentCollection,
        EquipmentSetInfo,
        EvolveMaterial,
        AwakeningMaterial,
        God,
        GooglePlayGames,
        Hero,
        HeroTranscendenceGrade,
        InGameBuffs,
        JungleMap,
        MaxLevelUpMaterial,
        PromotionMaterial,
        PropertyPackage,
        RandomBox,
        RewardPromotionMaterial,
        Rune,
        NavigationMenu,
        SelectBox,
        Skill,
        Text,
        /// <summary>
        /// Not to be confused with CostumeMasterSkill above: the names differ by a few letters but
        /// lead to two classes, CustomMasterSkillTooltip and CostumeMasterSkillTooltip.
        /// </summary>
        CustomMasterSkill,
        Shard,
        Piece,
        GuildWarScore,
        ServerClock,
        Suggestion,
    }
}
