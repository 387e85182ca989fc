/*
 * Checks the guild war rules that turn points, spot marks and team records into outcomes, text
 * keys and selections. The tests call the rule classes directly with plain values. Those that need
 * team records write them as short JSON texts, which Teams parses into a list. The class has no
 * fields, so no test depends on what another left behind. Expected texts are keys, not translated
 * wording.
 */
using Verdanel.Client.Guild;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests;

public sealed class GuildWarMapRuleTests
{
    /// <summary>
    /// The winning total is 1000 here. At 700 to 400 nobody reaches it, so the argument is the
    /// margin, 300. At 1000 to 400 the key changes and the argument becomes 1000, while Figure
    /// stays at the margin, 600. The margin carries no sign: 300 to 500 gives 200. At 1000 to 1000
    /// the figure is 0, yet the argument is still the total.
    /// </summary>
    [Theory]
    [InlineData(700, 400, "Win", 300, "GuildWar_Result_Victory_TimeOver", 300)]
    [InlineData(1000, 400, "Win", 600, "GuildWar_Result_Victory_GettingVictory", 1000)]
    [InlineData(300, 1000, "Defeat", 700, "GuildWar_Result_Defeat_GettingVictory", 1000)]
    [InlineData(300, 500, "Defeat", 200, "GuildWar_Result_Defeat_TimeOver", 200)]
    [InlineData(500, 500, "Draw", 0, "GuildWar_Result_Defeat_Draw", 0)]
    [InlineData(1000, 1000, "Draw", 0, "GuildWar_Result_Defeat_Draw", 1000)]
    public void The_result_of_two_guilds_points_reads_as_the_margin_or_as_the_winning_total(
        int own,
        int opponent,
        string outcome,
        int figure,
        string key,
        int argument
    )
    {
        var result = GuildWarMapRules.OfPoints(own, opponent, 1000);

        // Enum.Parse throws on a name the enum lacks, so renaming an outcome shows up when the
        // test runs, not when it compiles.
        Assert.Equal(Enum.Parse<GuildWarOutcome>(outcome), result.Outcome);
        Assert.Equal(figure, result.Figure);
        Assert.Equal(key, result.DescriptionKey);
        Assert.Equal(argument, result.DescriptionArgument(1000));
        Assert.Equal(outcome == "Win", result.IsVictory);
    }

    [Fact]
    public void Without_an_opponent_the_war_is_won_by_default_and_a_held_result_reads_from_its_own_points()
    {
        // Ten points are far below 1000, so the win comes from the null opponent and not from the
        // score.
        var byDefault = GuildWarMapRules.OfPoints(10, null, 1000);
        Assert.Equal(
            (GuildWarOutcome.WinByDefault, "GuildWar_Result_Victory_ByDefault", true),
            (byDefault.Outcome, byDefault.DescriptionKey, byDefault.IsVictory)
        );

        // A held result has no opponent's points to subtract, so below the total the argument is
        // the guild's own 640.
        var held = GuildWarMapRules.OfHeldResult(false, 640, 1000);
        Assert.Equal(("GuildWar_Result_Defeat_TimeOver", 640), (held.DescriptionKey, held.DescriptionArgument(1000)));
        Assert.Equal(
            "GuildWar_Result_Victory_GettingVictory",
            GuildWarMapRules.OfHeldResult(true, 1000, 1000).DescriptionKey
        );
    }

    /// <summary>
    /// A shield alone gives an empty key on an own spot and on an enemy spot that can be attacked.
    /// On an enemy spot out of reach it gives the Enemy_Shield key instead.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, false, "GuildWarSpotInfoText_MyTeam_Isolated")]
    [InlineData(true, true, false, true, "")]
    [InlineData(false, true, true, false, "GuildWarDisableAttackSpot_Shield_Message")]
    [InlineData(false, true, false, true, "")]
    [InlineData(false, false, true, true, "GuildWarSpotInfoText_Enemy_Shield")]
    [InlineData(false, false, false, false, "GuildWarSpotInfoText_Enemy_NotFoundPath")]
    public void A_spots_remark_follows_its_owner_and_marks(
        bool own,
        bool attackable,
        bool isolated,
        bool shielded,
        string key
    ) => Assert.Equal(key, GuildWarSpotRules.InfoTextKey(own, attackable, isolated, shielded));

    [Fact]
    public void The_last_attacker_names_the_side_that_invades_and_a_boss_is_found_among_the_teams()
    {
        var teams = Teams(
            """
            [{Nickname:a, Attacker:{Nickname:""}}, {Nickname:b, Attacker:{Nickname:enemy}},
             {Nickname:c, DefenderType:Boss, Attacker:{Nickname:ally}}]
            """
        );
        var sides = new Dictionary<string, GuildWarTeamType>
        {
            ["enemy"] = GuildWarTeamType.B,
            ["ally"] = GuildWarTeamType.A,
        };

        // The side is that of the last named attacker in the list: ally on team c gives A,
        // although enemy on team b belongs to B. With only an empty attacker name, the result
        // falls back to 0 and side C.
        Assert.Equal((2, GuildWarTeamType.A), GuildWarSpotRules.Invasion(teams, sides));
        Assert.True(GuildWarSpotRules.HasBoss(teams));
        Assert.Equal((0, GuildWarTeamType.C), GuildWarSpotRules.Invasion(Teams("[{Attacker:{Nickname:\"\"}}]"), sides));
        Assert.False(GuildWarSpotRules.HasBoss(Teams("[{Nickname:a}]")));
    }

    [Fact]
    public void A_shield_lasts_its_kinds_length_from_the_taking_and_a_spot_never_taken_has_none()
    {
        // The second argument is the time since the taking: 10 minutes less 5 leaves 5, and 11
        // gives a negative rest. A null, for a spot never taken, must also come out below zero.
        var tenMinutes = TimeSpan.FromMinutes(10);

        Assert.Equal(
            TimeSpan.FromMinutes(5),
            GuildWarSpotRules.LeftTimeToShieldEnd(tenMinutes, TimeSpan.FromMinutes(5))
        );
        Assert.True(GuildWarSpotRules.LeftTimeToShieldEnd(tenMinutes, TimeSpan.FromMinutes(11)) < TimeSpan.Zero);
        Assert.True(GuildWarSpotRules.LeftTimeToShieldEnd(tenMinutes, null) < TimeSpan.Zero);
    }

    /// <summary>
    /// With a width of 62 and a separator of 2, three teams give (62 - 2) / 3 = 20. Zero teams must
    /// give 0 for both, not -1 separators or a division by zero.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 20)]
    [InlineData(1, 0, 60)]
    [InlineData(0, 0, 0)]
    public void The_gauge_is_cut_into_one_part_for_each_defence_team(int teams, int separators, float spacing)
    {
        Assert.Equal(separators, GuildWarSpotRules.SeparatorCount(teams));
        Assert.Equal(spacing, GuildWarSpotRules.SeparatorSpacing(62, 2, teams));
    }

    /// <summary>
    /// The first row meets all the conditions for hiding; each other row changes just one of them
    /// and must show the team.
    /// </summary>
    [Theory]
    [InlineData(GuildWarSpotType.FrontTower, false, 0, true)]
    [InlineData(GuildWarSpotType.FrontTower, false, 1, false)]
    [InlineData(GuildWarSpotType.FrontTower, true, 0, false)]
    [InlineData(GuildWarSpotType.Neutral, false, 0, false)]
    public void An_opponents_team_that_never_fought_is_hidden_except_on_free_ground(
        GuildWarSpotType type,
        bool own,
        int defenceCount,
        bool blind
    ) => Assert.Equal(blind, GuildWarSpotTeamRules.IsBlind(type, own, defenceCount));

    [Fact]
    public void A_refresh_keeps_the_selected_team_while_it_is_listed_and_else_selects_the_first()
    {
        var teams = Teams("[{Nickname:a, TeamNumber:1}, {Nickname:b, TeamNumber:2}, {Nickname:b, TeamNumber:2}]");

        // Both entries at index 1 and 2 match, and the later one is returned. The number is
        // compared as text, though the JSON holds it as a number.
        Assert.Equal(2, GuildWarSpotTeamRules.SelectionAfterRefresh(teams, ("b", "2")));
        // Team a has number 1 too, but the name differs, so this is no match and the first team is
        // selected.
        Assert.Equal(0, GuildWarSpotTeamRules.SelectionAfterRefresh(teams, ("c", "1")));
        Assert.Equal(0, GuildWarSpotTeamRules.SelectionAfterRefresh(teams, null));
        // An empty list has no first team, so the result is -1 even when a selection is passed in.
        Assert.Equal(-1, GuildWarSpotTeamRules.SelectionAfterRefresh([], ("a", "1")));
    }

    /// <summary>
    /// Lists the root array's children in the order written, which the expected indexes rely on.
    /// The texts above leave keys and many values unquoted, so they need this parser's lenient
    /// reading; a strict JSON reader would reject them.
    /// </summary>
    static List<JSONNode> Teams(string json) => [.. JSON.Parse(json).Childs];
}
