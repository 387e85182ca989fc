namespace Verdanel.Client.Core;

public static partial class MyEnum
{
    /// <summary>Why a guild is in the join list.</summary>
    public enum JoinListItemType
    {
        Accepted,
        Requested,
        Recommended,
    }

    /// <summary>Ranks in a guild.</summary>
    public enum GuildMemberRoleType
    {
        Master,
        ViceMaster,
        Member,
    }

    /// <summary>Orders of the member list.</summary>
    public enum GuildMemberSortType
    {
        Role,
        Nickname,
        AttendedToday,
        AttendedYesterday,
        ContributedGuildPoint,
    }

    /// <summary>Kinds of spot on the war map.</summary>
    public enum GuildWarSpotType
    {
        Basement,
        FrontTower,
        MidTower,
        Barracks,
        Neutral,
    }

    /// <summary>The sides of a guild war.</summary>
    public enum GuildWarTeamType
    {
        A,
        B,
        C,
    }

    /// <summary>The phases of a guild war, in order.</summary>
    public enum GuildWarStateType
    {
        Ready,
        Prepare,
        Match,
        FirstHalf,
        Break,
        SecondHalf,
        Reward,
    }
}
