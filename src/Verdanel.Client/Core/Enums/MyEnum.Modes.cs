namespace Verdanel.Client.Core;

public static partial class MyEnum
{
    /// <summary>The kinds of battle room.</summary>
    public enum GAME_MODE
    {
        NONE,
        Arena,
        Campaign,
        Tutorial,
        Jungle,
        TimeRift,
        MagicTower,
        Dungeon,
        Friend,
        Rampart,
        RandomArena,
        Castle,
        Raid,
        GuildWar,
        Episode,
        EventMagicTower,
        EventTimeRift,
        Siege,
        Max,
    }

    /// <summary>Campaign difficulties: five in the first land, three in the second.</summary>
    public enum CampaignDifficulty
    {
        Easy,
        Intermediate,
        Hard,
        Nightmare,
        Hell,
        Easy2,
        Intermediate2,
        Hard2,
    }

    /// <summary>Difficulties of the event time rift.</summary>
    public enum EventTimeRiftDifficulty
    {
        Easy,
        Intermediate,
        Hard,
        Nightmare,
    }

    /// <summary>Difficulties of an episode.</summary>
    public enum EpisodeDifficultyType
    {
        Normal,
        Elite,
    }

    /// <summary>Difficulties of a jungle map.</summary>
    public enum JungleMapDifficulty
    {
        Normal,
        Expert,
    }

    /// <summary>Whether a campaign stage can be played; negative values refuse.</summary>
    public enum CANPLAY_CAMPAIGNGAME
    {
        CANNOT_COMINGSOON = -4,
        CANNOT_LEVELLIMIT = -3,
        CANNOT_INCOMPLETE = -1,
        CAN_FIRSTPLAY = 0,
        CAN_CLEARED = 1,
    }

    /// <summary>Whether an event time rift stage can be played; negative values refuse.</summary>
    public enum CANPLAY_EVENTTIMERIFTGAME
    {
        CANNOT_LEVELLIMIT = -3,
        CANNOT_NOT_OPENDAYS = -2,
        CANNOT_INCOMPLETE = -1,
        CAN_FIRSTPLAY = 0,
        CAN_CLEARED = 1,
    }

    /// <summary>Campaign map or magic tower.</summary>
    public enum CAMPAIGNMAGIC_TYPE
    {
        Campaign,
        Magic,
    }

    /// <summary>How a stage's reward list is grouped.</summary>
    public enum PveGameRewardListType
    {
        All,
        EquipmentSetGroup,
    }

    /// <summary>What a bonus-rate boost raises.</summary>
    public enum BonusRateUpType
    {
        Gold,
        HeroExp,
    }

    /// <summary>Whether a raid is fought alone or in a party.</summary>
    public enum RaidModeType
    {
        None,
        Single,
        Multi,
    }

    /// <summary>The messages of a raid invitation.</summary>
    public enum RaidPartyInviteType
    {
        Request,
        Accept,
    }

    /// <summary>Whether a player can be invited to a raid; each name is a message key.</summary>
    public enum RaidPartyInvitableStateType
    {
        RaidPartyInvitableStateType_NotInRaidRoom,
        RaidPartyInvitableStateType_InRaidRoom_IAmNotHost,
        RaidPartyInvitableStateType_InRaidRoom_AleadyInvitedTargetUser,
        RaidPartyInvitableStateType_InRaidRoom_NoEmptyRaidPartyMemberSlot,
        RaidPartyInvitableStateType_InRaidRoom_Invitable,
    }

    /// <summary>A hero icon's state while a raid team is picked; a refusal's name is its message key.</summary>
    public enum RaidGameReadyHeroIconStateType
    {
        None,
        Selectable,
        Selected,
        Uninteractable,
        Uninteractable_Duplicated_HeroIndex,
        Uninteractable_Full_MyHeroSlot,
    }

    /// <summary>Whether the castle's intro leads to an attack or a replay.</summary>
    public enum CastleDirectionType
    {
        Attack,
        History,
    }

    /// <summary>The state of a rampart area.</summary>
    public enum RampartAreaState
    {
        None,
        Closed,
        Opened,
        BonusOpened,
    }
}
