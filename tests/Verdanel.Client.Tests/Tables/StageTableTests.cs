/*
 * Checks the tables that lead a player through stages, arenas, castles and timed offers. Each test
 * supplies a few rows and asks one lookup for its answer, with cases placed on either side of a
 * limit. Several lookups depend on columns that are worked out when the table is indexed, such as
 * the first wave of a fight or the trophies that a grade requires. The rows are often out of order
 * on purpose, so a result that follows the file's order would fail.
 */
namespace Verdanel.Client.Tests;

public sealed class StageTableTests : TableTest
{
    [Fact]
    public void Every_wave_knows_its_first_and_the_fight_shows_the_face_of_its_last()
    {
        Given(
            "PveGameInfo",
            """
            {c:{Index:c, GameMode:Campaign, RepresentativeEnemyHeroIndex:boss}, a:{Index:a, GameMode:Campaign, NextPveGameIndex:b},
             b:{Index:b, GameMode:Campaign, NextPveGameIndex:c}, d:{Index:d, GameMode:Raid}}
            """
        );

        // The file gives next links alone; the first and previous waves are derived from them. The
        // rows come in the order c, a, b, d, so the base is found even for a wave listed before
        // its first.
        Assert.Equal("a a a d", Column(Tables.PveGameInfo.Rows, "BasePveGameIndex"));
        Assert.Equal("b", Tables.PveGameInfo.Get("c", "PrevPveGameIndex").Value);
        // The face is set on c, the last wave, and is found from a by following the links through
        // b.
        Assert.Equal("boss", Tables.PveGameInfo.GetRepresentativeEnemyHeroIndex("a"));
        Assert.Equal("", Tables.PveGameInfo.GetRepresentativeEnemyHeroIndex("unknown"));
    }

    [Fact]
    public void Waves_that_run_in_a_circle_are_logged_and_cut()
    {
        Given(
            "PveGameInfo",
            """
            {a:{Index:a, GameMode:Raid, NextPveGameIndex:b}, b:{Index:b, GameMode:Raid, NextPveGameIndex:c},
             c:{Index:c, GameMode:Raid, NextPveGameIndex:b, RepresentativeEnemyHeroIndex:boss}}
            """
        );

        // The chain a, b, c returns to b and is cut there. That leaves c as the last wave, whose
        // face is shown.
        Assert.Equal("boss", Tables.PveGameInfo.GetRepresentativeEnemyHeroIndex("a"));
        // The raid's details list each wave once.
        Assert.Equal(["a", "b", "c"], Tables.PveGameInfo.WavesFrom("a").Select(wave => wave["Index"].Value));
        Engine.ExpectError("come back to b");
    }

    [Theory]
    [InlineData("e1 e2", 3, "e2 e1 h1")]
    [InlineData("e1 e2 h1", 2, "h1 e2")]
    [InlineData("", 9, "e1 e2 h1 h2")]
    [InlineData("e1", 0, "e1")]
    public void A_material_is_sought_in_the_best_cleared_stages_then_in_the_nearest_ahead(
        string cleared,
        int wanted,
        string expected
    )
    {
        // Hard_1 is listed before Easy_5, so the order of stages has to come from difficulty and
        // number, not from the file.
        Given(
            "CampaignInfo",
            "{Hard_1:{PveGameIndices:[h1, barred]}, Easy_5:{PveGameIndices:[e1, e2, none]}, Hard_2:{PveGameIndices:[h2]}}"
        );
        // Ore is in this box twice, yet stage e2 may be listed only once.
        Given("RandomBoxPropertyInfo", "{1:{GroupIndex:r, PropertyIndex:ore}, 2:{GroupIndex:r, PropertyIndex:ore}}");
        Given(
            "SelectBoxProductInfo",
            "{1:{SelectBoxGroup:s, ProductIndex:ore, Selectable:true}, 2:{SelectBoxGroup:t, ProductIndex:ore}}"
        );
        // Ore is reached directly, through a random box or through a select box. Stage barred does
        // not count: its box does not let ore be selected, and its other reward is a Rune that
        // merely shares the index.
        Given(
            "PveGameInfo",
            """
            {e1:{GameMode:Campaign, RepeatProductRewards:"[{Type:PromotionMaterial, Index:ore}]"},
             e2:{GameMode:Campaign, RepeatProductRewards:"[{Type:RandomBox, Index:r}]"},
             h1:{GameMode:Campaign, RepeatProductRewards:"[{Type:SelectBox, Index:s}]"},
             h2:{GameMode:Campaign, RepeatProductRewards:"[{Type:PromotionMaterial, Index:ore}]"},
             barred:{GameMode:Campaign, RepeatProductRewards:"[{Type:SelectBox, Index:t}, {Type:Rune, Index:ore}]"},
             none:{GameMode:Campaign}}
            """
        );

        // The predicate looks for the index inside the text of cleared stages, which works because
        // no index here is part of another.
        var stages = Tables.PveGameInfo.GetPveGameListForRewardObtain(
            "ore",
            wanted,
            stage => cleared.Contains(stage.PveGameIndex)
        );

        // Cleared stages come first, from the furthest back, then uncleared ones going forward:
        // with e1 and e2 cleared, that is e2, e1, h1. Asking for 9 gives the four that exist, and
        // asking for 0 still gives one.
        Assert.Equal(expected, string.Join(' ', stages.Select(stage => stage.PveGameIndex)));
    }

    [Fact]
    public void An_episode_step_leads_to_its_fight_and_formation()
    {
        Given("EpisodeInfo", "{ep:{EpisodeIndices:[easy, elite]}}");
        Given("EpisodeDifficultyInfo", "{easy:{PveGameIndices:[a]}, elite:{PveGameIndices:[a, b]}}");
        Given("PveGameInfo", "{a:{GameMode:Episode}, b:{GameMode:Episode, BattlePosition:_7vs7}}");
        var episodes = Tables.EpisodeDifficultyInfo;

        // Steps count from 1. Step 1 of Elite is a, which names no formation and so gets _5vs5.
        Assert.Equal(MyEnum.BattlePositionType._5vs5, episodes.GetBattlePositionType("ep", "Elite", 1));
        Assert.Equal(MyEnum.BattlePositionType._7vs7, episodes.GetBattlePositionType("ep", "Elite", 2));
        // The normal difficulty has a single fight, so step 2 has no index and gives null.
        Assert.Null(episodes.GetPveGameIndex("ep", MyEnum.EpisodeDifficultyType.Normal, 2));
    }

    [Theory]
    [InlineData(30, 10, 60)]
    [InlineData(5, 10, 90)]
    [InlineData(4, 10, -1)]
    [InlineData(0, 0, -1)]
    public void Background_play_times_are_tried_by_index_as_text(float own, float enemy, int seconds)
    {
        Given(
            "ReservedGameTimeInfo",
            """
            {1:{Index:1, CombatPowerRateGreaterOrEqual:0.5, ReservedGameTimeSeconds:90},
             2:{Index:2, CombatPowerRateGreaterOrEqual:1, ReservedGameTimeSeconds:60},
             10:{Index:10, CombatPowerRateGreaterOrEqual:2, ReservedGameTimeSeconds:30}}
            """
        );

        // Rows are tried from the highest index as text: 2, 10, 1. A power of 30 against 10 is a
        // rate of 3, which already passes row 2 and gives 60, although row 10 would pass as well.
        // The bound is inclusive, so 5 against 10 passes 0.5. When no row passes, or both powers
        // are 0, the result is -1.
        Assert.Equal(seconds, Tables.ReservedGameTimeInfo.GetSecondsPerPlay(own, enemy));
    }

    [Theory]
    [InlineData(999, 3, 0)]
    [InlineData(1000, 2, 1000)]
    [InlineData(5000, 1, 2000)]
    public void A_grade_requires_what_promotes_from_the_one_below(int trophies, int grade, int required)
    {
        Given(
            "ArenaGradeInfo",
            """
            {1:{ArenaGrade:1, ArenaTrophyToPromote:3000}, 2:{ArenaGrade:2, ArenaTrophyToPromote:2000}, 3:{ArenaGrade:3, ArenaTrophyToPromote:1000}}
            """
        );

        // Grade 1 is the best. Reaching a grade takes the promotion value of the grade below it:
        // 1000 trophies meet grade 3's value and give grade 2.
        var row = Tables.ArenaGradeInfo.GetByTrophy(trophies);

        // Required is not in the rows above but is added to them. For grade 1 it is grade 2's
        // 2000, and the lowest grade requires 0.
        Assert.Equal((grade, required), (row["ArenaGrade"].AsInt, row["Required"].AsInt));
        Assert.Equal(required, Tables.ArenaGradeInfo.GetRequiredArenaTrophy(grade));
    }

    [Fact]
    public void A_castle_team_opens_at_the_lowest_grade_that_lists_it()
    {
        Given(
            "CastleGradeInfo",
            "{1:{CastleGrade:1, AvailableTeamNumbers:[1,2,3]}, 2:{CastleGrade:2, AvailableTeamNumbers:[1,2]}, 3:{CastleGrade:3, AvailableTeamNumbers:[1]}}"
        );

        // Castle grades also count down, so the lowest is the largest number. Team 1 is in all
        // three rows and opens at 3, team 3 is in the first row alone and opens at 1, and the
        // unlisted team 4 gives -1.
        Assert.Equal(
            [3, 2, 1, -1],
            Enumerable.Range(1, 4).Select(Tables.CastleGradeInfo.GetMinCastleGradeForUsingTeam)
        );
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    public void The_first_refill_without_a_price_ends_the_offer(int next, int left)
    {
        // The gem column holds an index into this table, while the stamina column holds the price
        // itself.
        Given("MagicGemCostInfo", "{cheap:{MagicGemCost:10}}");
        Given(
            "DailyResetInfo",
            """
            {1:{WhenDailyResetCount:1, Gems:cheap, Stamina:5}, 2:{WhenDailyResetCount:2, Gems:cheap, Stamina:5},
             3:{WhenDailyResetCount:3}, 4:{WhenDailyResetCount:4, Gems:cheap, Stamina:5}}
            """
        );

        // Counting starts at the next refill and stops at the first without a price. From 1 that
        // is refills 1 and 2, from 3 none. Refill 4 has a price but is not reached from below the
        // gap.
        Assert.Equal(left, Tables.DailyResetInfo.GetRemainDailyResetCountByMagicGem(next, "Gems"));
        Assert.Equal(left, Tables.DailyResetInfo.GetRemainDailyResetCountByStamina(next, "Stamina"));
    }

    [Theory]
    [InlineData(0, "-")]
    [InlineData(600, "short")]
    [InlineData(601, "long")]
    public void A_hunt_price_band_includes_its_upper_bound(int secondsLeft, string band)
    {
        Given(
            "JungleInstantCompleteInfo",
            """
            {0:{Index:other, JungleMapRarity:Rare, JungleMapEvolveGrade:1, SecondsLeftMoreThan:0, SecondsLeftLessOrEqualThan:9999},
             1:{Index:short, JungleMapRarity:Rare, JungleMapEvolveGrade:2, SecondsLeftMoreThan:0, SecondsLeftLessOrEqualThan:600},
             2:{Index:long, JungleMapRarity:Rare, JungleMapEvolveGrade:2, SecondsLeftMoreThan:600, SecondsLeftLessOrEqualThan:3600}}
            """
        );

        // The lower bound is excluded and the upper one included, so 600 is short, 601 is long and
        // 0 matches no band. Row 0 covers those times too, but for another grade, so it must not
        // be chosen.
        Assert.Equal(band, Column([Tables.JungleInstantCompleteInfo.Get("Rare", "2", secondsLeft)]));
    }
}
