/*
 * Checks how finished war battles are listed, judged and coloured for one guild, and how a replay
 * id is put into a request path. The battle tests share one list of four results and ask about it
 * from the side of "mine" or "theirs".
 */
using Verdanel.Client.Guild;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests;

public sealed class GuildWarHistoryRuleTests
{
    /// <summary>
    /// r1 to r3 share one time to test ties, r3 attacks a hold without an owner, and r4 is the
    /// latest and names a winner that is neither A nor B.
    /// </summary>
    static readonly JSONNode Results = JSON.Parse(
        """
        [{ReplayId:r1, WinnerTeam:A, CreatedAt:"2026-12-29T11:00:00Z", Attacker:{GuildId:mine}, Defender:{OwnerGuildId:theirs}},
         {ReplayId:r2, WinnerTeam:B, CreatedAt:"2026-12-29T11:00:00Z", Attacker:{GuildId:theirs}, Defender:{OwnerGuildId:mine}},
         {ReplayId:r3, WinnerTeam:A, CreatedAt:"2026-12-29T11:00:00Z", Attacker:{GuildId:mine}, Defender:{OwnerGuildId:""}},
         {ReplayId:r4, WinnerTeam:X, CreatedAt:"2026-12-29T12:00:00Z", Attacker:{GuildId:mine}, Defender:{OwnerGuildId:theirs}}]
        """
    );

    [Fact]
    public void Each_tab_lists_its_sides_battles_newest_first_with_ties_in_their_order()
    {
        // r4 is an hour newer and leads, though it is listed last; r1 and r3 tie and keep their
        // order.
        Assert.Equal("r4 r1 r3", Ids(GuildWarHistoryRules.Battles(Results, "mine", attacks: true)));
        Assert.Equal("r2", Ids(GuildWarHistoryRules.Battles(Results, "mine", attacks: false)));
        // A free hold belongs to nobody, so its battles are in no guild's defences.
        Assert.Equal("r4 r1", Ids(GuildWarHistoryRules.Battles(Results, "theirs", attacks: false)));
        Assert.Equal("", Ids(GuildWarHistoryRules.Battles(new JSONArray(), "mine", attacks: true)));
    }

    /// <summary>
    /// Only A means the attacker won. Result 3 has the winner X, so its defender, "theirs", has
    /// won.
    /// </summary>
    [Theory]
    [InlineData(0, "mine", true)]
    [InlineData(0, "theirs", false)]
    [InlineData(1, "mine", true)]
    [InlineData(1, "theirs", false)]
    [InlineData(3, "mine", false)]
    [InlineData(3, "theirs", true)]
    public void A_winner_that_names_no_attacker_is_the_defending_side(int index, string guild, bool won) =>
        Assert.Equal(won, GuildWarHistoryRules.IsWonBy(Results[index], guild));

    [Fact]
    public void The_building_is_tinted_by_its_owner_then_and_contributions_show_their_sign()
    {
        // The colour depends on who asks: A is the asking guild, B another guild and C a hold
        // without an owner.
        Assert.Equal(GuildWarTeamType.C, GuildWarHistoryRules.TintOf("", "mine"));
        Assert.Equal(GuildWarTeamType.A, GuildWarHistoryRules.TintOf("mine", "mine"));
        Assert.Equal(GuildWarTeamType.B, GuildWarHistoryRules.TintOf("theirs", "mine"));
        // Zero gives an empty text and not "+0".
        Assert.Equal(
            ("+12", "-3", ""),
            (
                GuildWarHistoryRules.ContributionText(12),
                GuildWarHistoryRules.ContributionText(-3),
                GuildWarHistoryRules.ContributionText(0)
            )
        );
    }

    /// <summary>
    /// A slash inside the id is escaped while the path's own slashes stay. Dots have nothing to
    /// escape, so the text keeps them and the request is marked as refused instead.
    /// </summary>
    [Theory]
    [InlineData("war-7", "/user/replay/war-7", false)]
    [InlineData("a/b?c", "/user/replay/a%2Fb%3Fc", false)]
    [InlineData(".", "/user/replay/.", true)]
    [InlineData("..", "/user/replay/..", true)]
    public void A_replay_id_is_one_segment_of_its_path_and_dot_segments_are_refused(
        string id,
        string path,
        bool refused
    )
    {
        var request = Verdanel.Client.Net.RequestPath.Of($"/user/replay/{id}");
        Assert.Equal((path, refused), (request.Text, request.IsRefused));
    }

    static string Ids(IEnumerable<JSONNode> results) =>
        string.Join(' ', results.Select(result => result["ReplayId"].Value));
}
