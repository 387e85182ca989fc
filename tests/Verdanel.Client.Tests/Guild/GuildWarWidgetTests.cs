/*
 * Checks the figures and texts that the war's widgets show. Most tests call static methods with
 * fixed times, counts or JSON, so they need no running clock. The last one builds real widgets
 * under spawned canvases and looks at the text nodes they hold. Each test gets its own engine,
 * because xUnit creates and disposes an instance per test.
 */
using Verdanel.Client.Guild;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests.Guild;

/// <summary>What the war's timer, score panels and state popups compute, with the real tables.</summary>
public sealed class GuildWarWidgetTests : IDisposable
{
    readonly TestEngine engine = new TestEngine().WithContent();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The limit is sharp: 60 seconds still shows a time, while 59 and negative values show the
    /// closing text. Hours run past 24 instead of turning into days. An expected text in braces is
    /// a key and is translated before comparing.
    /// </summary>
    [Theory]
    [InlineData(59, "{GuildWar_ClosingImminent}")]
    [InlineData(-5, "{GuildWar_ClosingImminent}")]
    [InlineData(60, "00:01:00")]
    [InlineData(26 * 3600 + 5 * 60 + 3, "26:05:03")]
    public void The_countdown_shows_every_hour_and_under_a_minute_says_the_phase_is_closing(int seconds, string text) =>
        Assert.Equal(
            text.StartsWith('{') ? CustomText.translateText(text) : text,
            GuildWarMapTimer.CountdownText(TimeSpan.FromSeconds(seconds))
        );

    [Fact]
    public void The_dial_follows_the_phase_and_stands_still_for_a_step_without_moments()
    {
        var start = new DateTime(2030, 3, 12, 9, 0, 0);
        var step = new GuildWarState(0, GuildWarStateType.FirstHalf, start, start.AddHours(2));
        Assert.Equal(0.5f, GuildWarMapTimer.Fraction(step, start.AddHours(1)));
        // Three hours into a two-hour phase gives 1.5: the fraction is not held at 1.
        Assert.Equal(1.5f, GuildWarMapTimer.Fraction(step, start.AddHours(3)));
        Assert.Equal(0, GuildWarMapTimer.Fraction(GuildWarManager.DefaultGuildWarState, start));
    }

    [Fact]
    public void Only_spots_beyond_the_base_earn_and_the_second_half_multiplies_them()
    {
        // Index 0 counts base spots, which earn nothing, so three of them give 0. Index 1 counts
        // front towers, and its 2 is the factor in the sum below.
        int[] baseOnly = [3, 0, 0, 0, 0];
        int[] some = [1, 2, 1, 1, 1];
        var rates = Tables.GuildWarSpotTypeInfo;
        var perMinute =
            2 * rates.Get("FrontTower")["VictoryPointPerMinute"].AsInt
            + rates.Get("MidTower")["VictoryPointPerMinute"].AsInt
            + rates.Get("Barracks")["VictoryPointPerMinute"].AsInt
            + rates.Get("Neutral")["VictoryPointPerMinute"].AsInt;
        // Rates and multiplier come from the tables, so rebalancing them does not break the
        // expected values.
        var multiplier = Tables.GuildWarConfigInfo.GetValue("LastHalfGameVictoryPointMultiplier").AsInt;
        Assert.Equal(0, GuildWarMapScore.PerMinute(baseOnly, GuildWarStateType.SecondHalf));
        Assert.Equal(perMinute, GuildWarMapScore.PerMinute(some, GuildWarStateType.FirstHalf));
        Assert.Equal(perMinute * multiplier, GuildWarMapScore.PerMinute(some, GuildWarStateType.SecondHalf));
    }

    [Fact]
    public void The_player_leads_the_war_so_far_with_their_true_rank_and_equal_merit_keeps_the_wars_order()
    {
        var members = JSON.Parse(
            """
            [{"Nickname":"Ash","AttackContributePoint":5},{"Nickname":"Me","DefenceContributePoint":1},
             {"Nickname":"Elm","AttackContributePoint":3,"DefenceContributePoint":2},{"Nickname":"Oak","AttackContributePoint":9}]
            """
        ).Childs;
        // Merit is attack plus defence points, a missing field counting as 0. Oak has 9, Ash 5,
        // Elm 3 + 2 = 5 and Me 1. Ash stays before Elm as in the input, and Me moves to the front
        // but keeps rank 4.
        var ranked = GuildWarCurrentStatePopup.Ranked(members, "Me");
        Assert.Equal(
            ["4 Me", "1 Oak", "2 Ash", "3 Elm"],
            ranked.Select(entry => $"{entry.Rank} {entry.Member["Nickname"].Value}")
        );
    }

    [Fact]
    public void The_breaks_scores_say_nothing_of_a_minutes_gain_while_the_maps_do()
    {
        var popup = UICanvas.Spawn().AddChild(Make<GuildWarBreakTimePopup>()).Get<GuildWarBreakTimePopup>()!;
        var map = UICanvas.Spawn().AddChild(Make<GuildWarMapScore>()).Get<GuildWarMapScore>()!;
        // Both the reference and the node must be gone, since a node left in the tree could still
        // be drawn.
        Assert.Null(popup.GuildWarMapScoreA.ScorePerMinutesText);
        Assert.Null(popup.GuildWarMapScoreB.ScorePerMinutesText);
        Assert.DoesNotContain(popup.Node.GetAllBelow<CustomText>(), text => text.Node.Name == "ScorePerMinutesText");
        // The map's panel shows that the name searched for above is one that really occurs.
        Assert.NotNull(map.ScorePerMinutesText);
        Assert.Contains(map.Node.GetAllBelow<CustomText>(), text => text.Node.Name == "ScorePerMinutesText");
    }
}
