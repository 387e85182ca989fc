namespace Verdanel.Client.Core;

public static partial class MyEnum
{
    /// <summary>Hero rarities, rising.</summary>
    public enum HeroRarityType
    {
        Common,
        Uncommon,
        Rare,
        Legend,
    }

    /// <summary>A hero's role. No role is 0: a list of roles is indexed by role - 1.</summary>
    public enum HeroRoleType
    {
        Attack = 1,
        Defence,
        Shield,
        Spell,
    }

    /// <summary>What a material hero is good for.</summary>
    public enum HeroMaterialType
    {
        None,
        SkillReinforce,
        TranscendenceUncommon,
        TranscendenceRare,
        TranscendenceLegend,
    }

    /// <summary>The colours of rune slots.</summary>
    public enum RuneSlotType
    {
        Red,
        Green,
        Gold,
        White,
    }

    /// <summary>Tabs of the hero management screen.</summary>
    public enum HeroManageType
    {
        Info,
        Transcend,
        Skill,
        Reinforce,
        Promotion,
        Equipment,
        Evolve,
        Awakening,
        Composite,
        Rune,
        MAX,
    }

    /// <summary>Tabs of the hero viewer.</summary>
    public enum HeroViewerType
    {
        Info,
        Skill,
        Reward,
        Max,
    }

    /// <summary>Orders of the hero list: each key descending, then ascending.</summary>
    public enum HEROSORT_TYPE
    {
        CombatPowerDown,
        CombatPowerUp,
        HpDown,
        HpUp,
        AttackPowerDown,
        AttackPowerUp,
        SpeedDown,
        SpeedUp,
        EvolveGradeDown,
        EvolveGradeUp,
        LevelDown,
        LevelUp,
        AwakeningGradeDown,
        AwakeningGradeUp,
        RarityDown,
        RarityUp,
        NameDown,
        NameUp,
    }

    /// <summary>Keys by which heroes are sorted.</summary>
    public enum HeroSortType
    {
        CombatPower,
        Speed,
        Hp,
        AttackPower,
        EvolveGrade,
        Level,
        Rarity,
        Name,
    }

    /// <summary>Whether a hero can be promoted.</summary>
    public enum HeroPromotionState
    {
        Promotable,
        NotPromotable_ByMaxPromotionGrade,
    }

    /// <summary>Whether a hero can awaken, or why not.</summary>
    public enum HeroAwakeningState
    {
        Awakeningable,
        NotAwakeningable_ByMaxEvolveGrade,
        NotAwakeningable_ByMaxBaseLevel,
        NotAwakeningable_ByMaxAwakeningGrade,
    }

    /// <summary>Whether the player has, or can combine, a growth material.</summary>
    public enum MATERIAL_OWNSTATUS
    {
        OWN_LEVELLIMIT,
        OWN,
        NOTOWN_CANCOMBINE,
        NOTOWN_CANCOMBINE_LEVELLIMIT,
        NOTOWN_MATERIAL,
        UNKNOWN,
    }

    /// <summary>Whether the hero list selects for a batch.</summary>
    public enum AllHeroList_ManageModeType
    {
        None,
        Manage,
    }

    /// <summary>A hero's state in a batch selection.</summary>
    public enum AllHeroItem_SelectType
    {
        None,
        Selectable,
        Selected,
    }

    /// <summary>What is done to a batch of heroes.</summary>
    public enum HeroBatchManageConfirmPopupType
    {
        Extract,
        Reinforce,
        Protect,
        Unprotect,
    }

    /// <summary>Whether a hero wears, can wear or can buy a costume.</summary>
    public enum CostumeStatus
    {
        Put,
        NoHeroDefault,
        NoHeroNotDefault,
        NoHeroButOwn,
        CannotBuy,
        CanPut,
        CanBuy,
    }

    /// <summary>Progress of a collection set.</summary>
    public enum HeroCollectionSetStatus
    {
        CanReceiveReward,
        NeedMoreHero,
        Completed,
    }

    /// <summary>The collection books.</summary>
    public enum CollectionType
    {
        Hero,
        Equipment,
        Rune,
        EquipmentSeal,
    }
}
