/*
 * Feeds a run, as JSON text, into the account's campaign background play, then reads what the
 * stage's panel and the map's status line show of it. The run has to be set before the panel's
 * Init or the line's UpdateUI, because both are checked against the run set last. Start times are
 * counted back from the server's now, so elapsed time is known without a fixed date. The last test
 * needs no run and checks only the geometry of the formations.
 */
using System.Globalization;
using Verdanel.Client.Lobby;
using Verdanel.Client.Modes;
using Verdanel.Client.Tests.Icons;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests.RepeatPlay;

/// <summary>A company away, on its stage's screen and on the world map.</summary>
public class BackgroundPlayStateTests : IconRig
{
    /// <summary>
    /// With the default count the whole run lasts 3 x 600 = 1800 seconds. The heroes stand at
    /// places 0, 2 and 4, which the formation test relies on.
    /// </summary>
    static string Run(string started, int count = 3) =>
        $$"""
            { Started: true, StartedAt: "{{started}}", SecondsPerPlay: 600, Count: {{count}}, Difficulty: Easy, Act: 1, Step: 1,
              SelectedHeroes: [ { Id: a, Index: corvane, Position: 0 }, { Id: b, Index: cindra, Position: 2 }, { Id: c, Index: borrim, Position: 4 } ] }
            """;

    /// <summary>
    /// The round-trip format in the invariant culture keeps the text readable as a date whatever
    /// the machine's locale.
    /// </summary>
    static string Ago(int seconds) =>
        QBDateTime.ServerNow.ToServerTime().AddSeconds(-seconds).ToString("o", CultureInfo.InvariantCulture);

    [Theory]
    [InlineData("_5vs5", 1, 5)] // only the one at place 4 has a place in five
    [InlineData("_7vs7", 2, 7)] // nor has place 2 one in seven
    public void Each_side_stands_in_the_formation_of_its_stage(string layout, int shown, int enemyPlaces)
    {
        // Places 4 and 5 exist in a formation of five, and these six exist in one of seven, so no
        // foe is dropped and the counts below are 2 and 6.
        int[] places = enemyPlaces == 7 ? [0, 1, 3, 4, 5, 7] : [4, 5];
        var foes = string.Join(", ", places.Select(place => $"{{ Index: snagtooth, Position: {place} }}"));
        // The row's key is made of the run's Difficulty, Act and Step, so it must stay in line
        // with Run.
        Engine.WithRows("PveGameInfo", $"{{ Easy_1_1: {{ BattlePosition: {layout}, EnemyHeroes: [{foes}] }} }}");
        Account.CampaignBackgroundPlay.SetAndNotify(JSON.Parse(Run(Ago(100))));
        var panel = Add<BackgroundPlayStatePanel>();
        panel.Init(GAME_MODE.Campaign);
        Engine.RunFrames(2);

        Assert.Equal(shown, panel.MyHeroes.Count);
        Assert.Equal(layout == "_7vs7", panel.MyHero7Container.IsActive);
        // Six foes need the wider formation, whatever the own side has.
        Assert.Equal(enemyPlaces == 7, panel.Enemy7Container.IsActive);
        Assert.Equal(enemyPlaces == 7 ? 6 : 2, panel.EnemyHeroes.Count);
    }

    [Fact]
    public void The_map_counts_the_battles_fought_never_past_the_order_and_says_when_all_are_done()
    {
        var line = Add(new BackgroundPlayStatus { GameMode = "Campaign" });
        Assert.False(line.Container.IsActive);

        // 1000 seconds hold one full play of 600, and 1800 - 1000 = 800 seconds are left, which is
        // 13m 20s.
        Account.CampaignBackgroundPlay.SetAndNotify(JSON.Parse(Run(Ago(1000))));
        line.UpdateUI();
        Assert.True(line.Container.IsActive);
        Assert.Equal("Away : 1/3", line.ProgressCountText.Value);
        Assert.Equal("13m 20s", line.LeftTimeText.Value);

        // 5000 seconds would hold eight plays, so the count has to stop at the three ordered.
        Account.CampaignBackgroundPlay.SetAndNotify(JSON.Parse(Run(Ago(5000))));
        line.UpdateUI();
        Assert.Equal(("Away : 3/3", "Done"), (line.ProgressCountText.Value, line.LeftTimeText.Value));
    }

    [Theory]
    [InlineData(5, 2, 3)]
    [InlineData(7, 3, 4)]
    public void A_formation_stands_in_two_even_rows_of_places_apart(int places, int front, int back)
    {
        var shown = Enumerable
            .Range(0, places)
            .Select(index => BackgroundPlayStatePanel.PlaceIn(places, index))
            .ToList();
        var tile = BackgroundPlayStatePanel.TileOf(places);

        // Rows are grouped by their exact Y, so places of one row must share the very same value.
        // The front row has the smaller Y.
        Assert.Equal([front, back], shown.GroupBy(place => place.Y).OrderBy(row => row.Key).Select(row => row.Count()));
        Assert.All(shown.GroupBy(place => place.Y), row => Assert.Equal(0, row.Sum(place => place.X), 3));
        // Takes each pair once; two tiles do not overlap if they are a full tile apart along
        // either axis.
        Assert.All(
            shown.SelectMany((place, index) => shown.Skip(index + 1), (one, other) => Vector2.Abs(one - other)),
            apart => Assert.True(apart.X >= tile.X || apart.Y >= tile.Y)
        );
        // The outermost place is a tile's centre, so half a tile is added on both sides before
        // comparing with the width.
        Assert.True(
            2 * shown.Max(place => MathF.Abs(place.X)) + tile.X <= BackgroundPlayStatePanel.FormationWidth(places)
        );
    }
}
