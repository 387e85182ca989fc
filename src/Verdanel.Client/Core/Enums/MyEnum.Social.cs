namespace Verdanel.Client.Core;

public static partial class MyEnum
{
    /// <summary>Kinds of public and guild chat message.</summary>
    public enum PublicChatType
    {
        Talk,
        Message,
        RollingNotice,
        ChannelJoinResult,
        GetHeroByComposite,
        GetHeroByEvolve,
        GetHeroBySomeWhere,
        GetHeroBySummon,
        GetEquipmentBySomeWhere,
        GetEquipmentByRandomEvolve,
        GetEquipmentBySummon,
        GuildTalk,
        GuildMessage,
        InviteRaidPublic,
    }

    /// <summary>Kinds of message between the players of a battle.</summary>
    public enum GameChatType
    {
        CurrentSelectSkillStatus,
        StartCountdown,
        HurryUp,
        InGameSignal,
    }

    /// <summary>Signals that players send in battle.</summary>
    public enum InGameSignalType
    {
        Congratulation,
        Good,
        HurryUp,
        Perfect,
        Sad,
        Skill1,
        Skill2,
        Skill3,
        Sorry,
        ThankYou,
    }

    /// <summary>Chat tabs, each with its own history.</summary>
    public enum ChatTabType
    {
        Public,
        Guild,
    }

    /// <summary>Kinds of friendly battle.</summary>
    public enum FriendModeType
    {
        None,
        Arena,
        RandomArena,
    }

    /// <summary>Tabs of a friend's details.</summary>
    public enum FriendInfoType
    {
        Detail,
        CastleFootage,
        MagicTowerFootage,
        ArenaFootage,
    }

    /// <summary>Who sent a mail.</summary>
    public enum MailType
    {
        Operator,
        Friend,
    }
}
