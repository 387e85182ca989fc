/*
 * Checks how guild members are sorted and labelled and how recruits are named and drawn. Most
 * sorting tests build the same four members through Guild, pass them to GuildMemberSort and
 * compare the nicknames joined by Names, so a failure shows the whole order at once. The recruit
 * tests feed GuildRecruitRules small JSON entries.
 */
using Verdanel.Client.Guild;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests.Guild;

public sealed class GuildMemberRuleTests : TableTest
{
    // In the guild's order: equal keys must keep it.
    const string Members = """
        [
          {Nickname:Cedar,Role:Member,AttendedToday:true,AttendedYesterday:false,ContributedGuildPoint:30},
          {Nickname:Ash,Role:Master,AttendedToday:false,AttendedYesterday:true,ContributedGuildPoint:10},
          {Nickname:Birch,Role:ViceMaster,AttendedToday:true,AttendedYesterday:true,ContributedGuildPoint:20},
          {Nickname:Alder,Role:Member,AttendedToday:false,AttendedYesterday:false,ContributedGuildPoint:20}
        ]
        """;

    /// <summary>
    /// One direction is not the other read backwards, because ties keep the guild's order both
    /// ways: Cedar comes before Alder by Role with the toggle on and off, and Birch before Alder
    /// with 20 points each. With the toggle on, those who did not attend come first.
    /// </summary>
    [Theory]
    [InlineData(GuildMemberSortType.Role, true, "Cedar Alder Birch Ash")]
    [InlineData(GuildMemberSortType.Role, false, "Ash Birch Cedar Alder")]
    [InlineData(GuildMemberSortType.Nickname, true, "Alder Ash Birch Cedar")]
    [InlineData(GuildMemberSortType.Nickname, false, "Cedar Birch Ash Alder")]
    [InlineData(GuildMemberSortType.AttendedToday, true, "Ash Alder Cedar Birch")]
    [InlineData(GuildMemberSortType.AttendedToday, false, "Cedar Birch Ash Alder")]
    [InlineData(GuildMemberSortType.AttendedYesterday, true, "Cedar Alder Ash Birch")]
    [InlineData(GuildMemberSortType.ContributedGuildPoint, true, "Ash Birch Alder Cedar")]
    [InlineData(GuildMemberSortType.ContributedGuildPoint, false, "Cedar Birch Alder Ash")]
    public void One_table_orders_members_for_each_key_and_direction_keeping_ties_in_the_guilds_order(
        GuildMemberSortType type,
        bool toggleOn,
        string expected
    ) => Assert.Equal(expected, Names(GuildMemberSort.Sorted(Guild().GetAllMemberInfo(), m => m, type, toggleOn)));

    [Fact]
    public void The_players_own_row_stays_first_whatever_the_order_and_a_missing_one_is_left_out()
    {
        var guild = Guild();
        // Birch is lifted out of the sorted order "Cedar Alder Birch Ash" and put on top; the
        // others keep their places and Birch is not repeated.
        Assert.Equal(
            "Birch Cedar Alder Ash",
            Names(GuildMemberSort.Rows(guild, "Birch", true, GuildMemberSortType.Role, true))
        );
        // With the flag off the player's own row stays where the sort puts it.
        Assert.Equal(
            "Cedar Alder Birch Ash",
            Names(GuildMemberSort.Rows(guild, "Birch", false, GuildMemberSortType.Role, true))
        );
        // A nickname that is not in the guild adds no empty row.
        Assert.Equal(
            "Cedar Alder Birch Ash",
            Names(GuildMemberSort.Rows(guild, "Nobody", true, GuildMemberSortType.Role, true))
        );
    }

    [Fact]
    public void The_drop_down_offers_every_order_and_an_unset_choice_is_the_first()
    {
        Assert.Equal(
            ConstVar.GuildMemberSortTypes,
            GuildMemberSort.DataProviders().Select(option => option.GuildMemberSortType)
        );
        // An index outside the list, -1 or 9, falls back to the first order instead of throwing; 4
        // is a valid index.
        Assert.Equal(
            (GuildMemberSortType.Role, GuildMemberSortType.ContributedGuildPoint, GuildMemberSortType.Role),
            (GuildMemberSort.TypeAt(-1), GuildMemberSort.TypeAt(4), GuildMemberSort.TypeAt(9))
        );
    }

    [Fact]
    public void The_words_beside_the_arrow_name_the_order_that_each_direction_gives()
    {
        Engine.WithContent();
        Assert.Equal(
            ("Members first", "Master first"),
            (
                GuildMemberSort.OrderWords(GuildMemberSortType.Role, true),
                GuildMemberSort.OrderWords(GuildMemberSortType.Role, false)
            )
        );
        // Finding the key's name in the words would mean that an order has no text of its own, and
        // equal words would make the arrow say nothing.
        foreach (var type in ConstVar.GuildMemberSortTypes)
        {
            var (on, off) = (GuildMemberSort.OrderWords(type, true), GuildMemberSort.OrderWords(type, false));
            Assert.DoesNotContain("GuildMemberSortOrder", on + off);
            Assert.NotEqual(on, off);
        }
    }

    /// <summary>
    /// Nickname wins when both names are there, and an entry with neither gives an empty string,
    /// not null.
    /// </summary>
    [Theory]
    [InlineData("{Nickname:Ash,TargetNickname:Birch}", "Ash")]
    [InlineData("{TargetNickname:Birch}", "Birch")]
    [InlineData("{Level:3}", "")]
    public void A_waiting_player_is_named_by_nickname_else_by_target_nickname(string entry, string expected) =>
        Assert.Equal(expected, GuildRecruitRules.NicknameOf(JSON.Parse(entry)));

    [Theory]
    [InlineData(5, 12, 5)]
    [InlineData(5, 3, 3)]
    public void Recommendations_show_so_many_different_players(int setting, int offered, int shown)
    {
        // The nicknames P0, P1 and so on all differ, so a player drawn twice would lower the
        // distinct count below the number shown. Which players are drawn is left open.
        var reply = Array($"[{string.Join(",", Enumerable.Range(0, offered).Select(i => $"{{Nickname:P{i}}}"))}]");
        var drawn = GuildRecruitRules.Recommendations(reply, setting)!;
        Assert.Equal(shown, drawn.Childs.Select(entry => entry["Nickname"].Value).Distinct().Count());
        // With 3 offered and a setting of 5, the list is as long as the offer and is not padded.
        Assert.Equal(shown, drawn.Count);
    }

    /// <summary>
    /// Null, unlike an empty list, tells the caller to keep what is shown. Both a setting of 0 and
    /// an empty offer give it.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(5, 0)]
    public void No_recommendation_leaves_the_list_as_it_was(int setting, int offered) =>
        Assert.Null(
            GuildRecruitRules.Recommendations(
                Array($"[{string.Join(",", Enumerable.Range(0, offered).Select(i => $"{{Nickname:P{i}}}"))}]"),
                setting
            )
        );

    /// <summary>
    /// Builds a fresh guild on each call, with its members in the order of the Members text, which
    /// is the order that ties fall back on.
    /// </summary>
    static GuildInfo Guild()
    {
        var guild = new GuildInfo();
        guild.SetData(JSON.Parse("{GuildId:g1}"));
        guild.SetMemberData(Array(Members));
        return guild;
    }

    static string Names(IEnumerable<GuildMemberInfo> members) => string.Join(" ", members.Select(m => m.Nickname));
}
