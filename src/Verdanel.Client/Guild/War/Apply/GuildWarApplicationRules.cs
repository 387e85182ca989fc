using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>Who may fight in the coming war, and the orders of the application's member list.</summary>
public static class GuildWarApplicationRules
{
    /// <summary>Only those who joined the guild strictly before the preparation began may take part.</summary>
    public static bool CanTakePart(DateTime joinedAtServerTime, DateTime prepareStartAt) =>
        joinedAtServerTime < prepareStartAt;

    /// <summary>
    /// Stable, so one order after another refines the list. With the switch off the roles come master first, the
    /// nicknames last to first, those who attended first and the highest points first; the switch turns each round.
    /// </summary>
    public static void Sort<T>(List<T> items, Func<T, GuildMemberInfo> member, GuildMemberSortType type, bool switchOn)
    {
        // The role is the one order that ascends with the switch off.
        var sign = type == GuildMemberSortType.Role ? (switchOn ? -1 : 1) : (switchOn ? 1 : -1);
        items.StableSort((a, b) => sign * Compare(member(a), member(b), type));
    }

    /// <summary>Ascending by the sort's key.</summary>
    static int Compare(GuildMemberInfo a, GuildMemberInfo b, GuildMemberSortType type) =>
        type switch
        {
            GuildMemberSortType.Role => a.RoleType.CompareTo(b.RoleType),
            GuildMemberSortType.Nickname => string.CompareOrdinal(a.Nickname, b.Nickname),
            GuildMemberSortType.AttendedToday => a.AttendedToday.CompareTo(b.AttendedToday),
            GuildMemberSortType.AttendedYesterday => a.AttendedYesterday.CompareTo(b.AttendedYesterday),
            _ => a.ContributedGuildPoint.CompareTo(b.ContributedGuildPoint),
        };
}
