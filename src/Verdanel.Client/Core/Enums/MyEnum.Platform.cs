namespace Verdanel.Client.Core;

public static partial class MyEnum
{
    /// <summary>The worlds that a player can join; per-world tables and the host list follow this order.</summary>
    public enum WorldType
    {
        Global,
        Korean,
    }

    /// <summary>Who signs the player in.</summary>
    public enum ProviderType
    {
        None,
        Dravik,
        Kelpa,
        Facebook,
        GooglePlus,
    }

    /// <summary>The kind of account, by provider and by what it is linked to.</summary>
    public enum AccountType
    {
        None,
        Dravik,
        DravikGuest,
        DravikFacebook,
        DravikGooglePlus,
        Kelpa,
        KelpaGuest,
        KelpaFacebook,
        KelpaGooglePlus,
        KelpaTwitter,
        KelpaApple,
        KelpaUnknown,
    }

    /// <summary>What an account may see and do.</summary>
    public enum UserRoleType
    {
        User,
        Tester,
        Developer,
        Operator,
    }

    /// <summary>Builds, by store and environment.</summary>
    public enum BundleIdentifierType
    {
        None,
        Android_GoogleStore_NotLive,
        Android_GoogleStore_Live,
        Android_OneStore_NotLive,
        Android_OneStore_Live,
        iOS_NotLive,
        iOS_Live,
    }

    /// <summary>Kinds of iOS build.</summary>
    public enum iOSAdhocType
    {
        None,
        NotLive,
        LiveAdhoc,
        LiveAppStore,
    }

    /// <summary>Run-time permissions that the client may ask for.</summary>
    public enum AndroidPermission
    {
        ACCESS_COARSE_LOCATION,
        ACCESS_FINE_LOCATION,
        ADD_VOICEMAIL,
        BODY_SENSORS,
        CALL_PHONE,
        CAMERA,
        GET_ACCOUNTS,
        PROCESS_OUTGOING_CALLS,
        READ_CALENDAR,
        READ_CALL_LOG,
        READ_CONTACTS,
        READ_EXTERNAL_STORAGE,
        READ_PHONE_STATE,
        READ_SMS,
        RECEIVE_MMS,
        RECEIVE_SMS,
        RECEIVE_WAP_PUSH,
        RECORD_AUDIO,
        SEND_SMS,
        USE_SIP,
        WRITE_CALENDAR,
        WRITE_CALL_LOG,
        WRITE_CONTACTS,
        WRITE_EXTERNAL_STORAGE,
    }

    /// <summary>Groups of requests, as the error handler knows them.</summary>
    public enum PACKET_TYPE
    {
        COMMON,
        ACCOUNT,
        REPLAY,
        USER,
        ROOM,
        TIMERIFT,
        ARENA,
        FRIEND,
        QUEST,
        MAILBOX,
    }

    /// <summary>The developers' chat channels.</summary>
    public enum WEBHOOKS_TYPE
    {
        LOG,
        MESSAGE,
    }

    /// <summary>The publisher's notices that open on request.</summary>
    public enum KELPA_POPUPNOTICE_MANUAL_PARAM
    {
        EVENT = 1,
        SURVEY,
    }

    /// <summary>Leaderboards of the platform's game services.</summary>
    public enum GoogleLeaderBoardIndex
    {
        GL_WinArenaCount,
        GL_WinRandomArenaCount,
        GL_WinCastleCount,
    }

    /// <summary>Achievements of the platform's game services.</summary>
    public enum GoogleAchievementType
    {
        FirstLogin,
        WinCampaign_Easy_1_1,
        WinCampaign_Easy_6_7,
        WinCampaign,
        DefeatCampaign,
        UseSpecialShop,
        GetGold_100,
        GetGold_1000,
        UserLevel_50,
        ReceiveWeeklyQuiestProgressReward,
        CompleteDailyQuest,
        WinMagicTower_1,
        WinMagicTower_50,
        CompleteJungle,
        WinArena,
        WinRandomArena,
        UseHeroSummonTemple,
        GetEquipment,
        ReinforceEquipment,
        SendFriendToken,
        AddFriend,
        GuildJoin,
        GuildCreate,
    }

    /// <summary>What the device can remind the player of.</summary>
    public enum LocalNotificationType
    {
        Jungle,
        Stamina,
        Summon,
        TimeReward,
    }

    /// <summary>Reminder channels: one for each jungle team, and three more.</summary>
    public enum LocalNotificationProfileType
    {
        Jungle0,
        Jungle1,
        Jungle2,
        Jungle3,
        Jungle4,
        Jungle5,
        Stamina,
        Summon,
        TimeReward,
    }

    /// <summary>What a rewarded video pays for.</summary>
    public enum IronSourceType
    {
        Common,
        CampaignBackgroundPlay,
    }

    /// <summary>Where a rewarded video was offered.</summary>
    public enum IronSourceCommonFromType
    {
        None,
        LobbyBalloon,
        NotEnoughStamina,
        UserInfoBarStamina,
        TimeReward,
    }
}
