using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>One option of a member sort drop-down: its words, and the order that it stands for.</summary>
public sealed record GuildMemberSortDropdownDataProvider(string Label, GuildMemberSortType GuildMemberSortType);

/// <summary>
/// The one order of guild members, for the member list and the war's application: a key for each sort type, and a
/// direction switch that is the same for both. The role alone runs highest authority first with the switch off.
/// </summary>
public static class GuildMemberSort
{
    /// <summary>One option for each sort type, in the enumeration's order, which is the drop-down's.</summary>
    public static GuildMemberSortDropdownDataProvider[] DataProviders() =>
        [
            .. ConstVar.GuildMemberSortTypes.Select(type => new GuildMemberSortDropdownDataProvider(
                Util.FormatTranslationString(ConstVar.GuildMemberSortTypeNames[type]),
                type
            )),
        ];

    /// <summary>The sort type of a drop-down index; an unset or unknown index shows the first option.</summary>
    public static GuildMemberSortType TypeAt(int index) =>
        index >= 0 && index < ConstVar.GuildMemberSortTypes.Length
            ? ConstVar.GuildMemberSortTypes[index]
            : ConstVar.GuildMemberSortTypes[0];

    /// <summary>
    /// The order that a sort type and direction give, in words for the player, since an arrow alone does not say
    /// whether the master or the members come first.
    /// </summary>
    public static string OrderWords(GuildMemberSortType type, bool toggleOn) =>
        Util.FormatTranslationString($"GuildMemberSortOrder_{type}_{(toggleOn ? "On" : "Off")}");

    /// <summary>A stable sort: members whose keys are equal keep the order that they came in.</summary>
    public static List<T> Sorted<T>(
        IEnumerable<T> items,
        Func<T, GuildMemberInfo> memberOf,
        GuildMemberSortType type,
        bool toggleOn
    )
    {
        var list = items.ToList();
        var ascending = type == GuildMemberSortType.Role ? !toggleOn : toggleOn;
        Comparison<T> compare = type switch
        {
            GuildMemberSortType.Role => (a, b) => memberOf(a).RoleType.CompareTo(memberOf(b).RoleType),
            GuildMemberSortType.Nickname => (a, b) =>
                StringComparer.CurrentCulture.Compare(memberOf(a).Nickname, memberOf(b).Nickname),
            GuildMemberSortType.AttendedToday => (a, b) =>
                memberOf(a).AttendedToday.CompareTo(memberOf(b).AttendedToday),
            GuildMemberSortType.AttendedYesterday => (a, b) =>
                memberOf(a).AttendedYesterday.CompareTo(memberOf(b).AttendedYesterday),
            _ => (a, b) => memberOf(a).ContributedGuildPoint.CompareTo(memberOf(b).ContributedGuildPoint),
        };
        list.StableSort(ascending ? compare : (a, b) => compare(b, a));
        return list;
    }

    /// <summary>The members listed: the player's own row first when asked, and never sorted with the others then.</summary>
    public static List<GuildMemberInfo> Rows(
        GuildInfo guild,
        string myNickname,
        bool myInfoToTop,
        GuildMemberSortType type,
        bool toggleOn
    )
    {
        if (!myInfoToTop)
            return Sorted(guild.GetAllMemberInfo(), member => member, type, toggleOn);
        var others = Sorted(guild.GetAllMemberInfoWithout(myNickname), member => member, type, toggleOn);
        return guild.GetGuildMemberInfo(myNickname) is { } me ? [me, .. others] : others;
    }
}
