/*
 * Checks the sorting and the time limit used when choosing members for a war. The sorting tests
 * run a shared array of four members through GuildMemberSort and compare the nicknames in order;
 * the last test checks the moment of joining against the start of the preparation.
 */
using Verdanel.Client.Guild;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests.Guild;

public class GuildWarApplicationRulesTests
{
    static GuildMemberInfo Member(string nickname, string role, bool today = false, int points = 0) =>
        new(
            new JSONClass
            {
                ["Nickname"] = nickname,
                ["Role"] = role,
                ["AttendedToday"] = today,
                ["ContributedGuildPoint"] = points,
            }
        );

    /// <summary>
    /// Bram comes before Dora and both are plain members, so their order shows whether a tie was
    /// kept.
    /// </summary>
    static readonly GuildMemberInfo[] Guild =
    [
        Member("Bram", "Member", today: true, points: 5),
        Member("Ada", "Master", points: 9),
        Member("Cole", "ViceMaster", today: true),
        Member("Dora", "Member", points: 7),
    ];

    /// <summary>
    /// Another starting order can be passed in, which lets a test sort a list that is already
    /// sorted.
    /// </summary>
    static string Sorted(GuildMemberSortType type, bool switchOn, IEnumerable<GuildMemberInfo>? from = null)
    {
        var list = GuildMemberSort.Sorted(from ?? Guild, member => member, type, switchOn);
        return string.Join(" ", list.Select(member => member.Nickname));
    }

    /// <summary>
    /// With the switch off the master, the attendees and the highest points come first, but
    /// nicknames run from Z to A.
    /// </summary>
    [Theory]
    [InlineData(GuildMemberSortType.Role, false, "Ada Cole Bram Dora")]
    [InlineData(GuildMemberSortType.Role, true, "Bram Dora Cole Ada")]
    [InlineData(GuildMemberSortType.Nickname, false, "Dora Cole Bram Ada")]
    [InlineData(GuildMemberSortType.Nickname, true, "Ada Bram Cole Dora")]
    [InlineData(GuildMemberSortType.AttendedToday, false, "Bram Cole Ada Dora")]
    [InlineData(GuildMemberSortType.ContributedGuildPoint, false, "Ada Dora Bram Cole")]
    [InlineData(GuildMemberSortType.ContributedGuildPoint, true, "Cole Bram Dora Ada")]
    public void Each_order_has_its_direction_with_the_switch_off(GuildMemberSortType type, bool on, string order) =>
        Assert.Equal(order, Sorted(type, on));

    [Fact]
    public void Sorting_by_attendance_then_by_role_orders_each_role_by_attendance()
    {
        var byToday = GuildMemberSort.Sorted(Guild, member => member, GuildMemberSortType.AttendedToday, false);
        Assert.Equal("Ada Cole Bram Dora", Sorted(GuildMemberSortType.Role, false, byToday));
        // The four members above would end in the same order without the first sort. Here X stands
        // before Y but only Y attended, so "Y X" proves that the role sort keeps the attendance
        // order.
        var members = GuildMemberSort.Sorted(
            [Member("X", "Member"), Member("Y", "Member", today: true)],
            member => member,
            GuildMemberSortType.AttendedToday,
            false
        );
        Assert.Equal("Y X", Sorted(GuildMemberSortType.Role, false, members));
    }

    [Fact]
    public void Joining_at_the_very_start_of_the_preparation_is_too_late()
    {
        var start = new DateTime(2026, 12, 27, 9, 0, 0);
        // The comparison is strict: one second before the start passes, the start itself does not.
        Assert.True(GuildWarApplicationRules.CanTakePart(start.AddSeconds(-1), start));
        Assert.False(GuildWarApplicationRules.CanTakePart(start, start));
    }
}
