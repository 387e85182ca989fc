/*
 * Checks the difficulty and name lines of team selection's title in two ways. One journey writes
 * each distinct pair from the campaign tables into the open screen's labels and measures them
 * against the purse and the bar in three window sizes. The other reads the lines and the joined
 * one-line title, first for a campaign stage and then for an episode step set up on the same
 * screen.
 */
using System.Text.RegularExpressions;
using Verdanel.Client.Lobby;
using Verdanel.Client.Modes;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys.TeamSelect;

/// <summary>Team selection's title, in the bar that it shares with the player's purse.</summary>
public sealed class TitleJourneys
{
    [Fact]
    public void Every_stage_name_stands_on_one_line_under_its_difficulty_clear_of_the_purse_in_each_window()
    {
        // Stamina below its most shows the time to the next point, which widens the purse.
        using var game = TestGame.InLobby(player => player.Take(Goods.Of(Currency.Stamina, 10)));
        var screen = game.OpenCampaignStage(slot: 1);
        // The two lines join into the title that the popups of repeat play and clear tickets are given.
        var stage = screen.PveGameInfo!["Name"].Value.Trim('{', '}');
        Assert.Equal($"{Util.GetTs("GameReadyTitleCampaignEasy")} {Util.GetTs(stage)}", screen.GameTitle);
        // Each act's index gives the difficulty key by its part before the first underscore: one
        // starting with "Easy_" gives "{GameReadyTitleCampaignEasy}". Pairs that repeat are
        // measured once.
        var stages = Tables
            .CampaignInfo.Rows.SelectMany(act =>
                act["PveGameIndices"]
                    .Childs.Select(stage =>
                        (
                            Difficulty: "{GameReadyTitleCampaign" + act["Index"].Value.Split('_')[0] + "}",
                            Name: Tables.PveGameInfo.GetPveGameInfo(stage.Value)["Name"].Value
                        )
                    )
            )
            .Distinct()
            .ToList();
        // Without a stage the loops below would pass with nothing measured.
        Assert.NotEmpty(stages);

        foreach (var window in new Vector2[] { new(1280, 720), new(1920, 1080), new(1024, 768) })
        {
            Screen.Size = window;
            // The new window size must reach the layout before the purse and the bar are measured,
            // since both bounds are then reused for every stage in this window.
            game.RunFrames(2);
            var purse = UserInfoBarPanel.Instance.GoldInfo.Node.Box.Bounds;
            var bar = screen.Title.Node.Parent!.Parent!.Box.Bounds;
            foreach (var (difficulty, name) in stages)
            {
                (screen.TitleKicker.Value, screen.Title.Value) = (difficulty, name);
                // No frame runs between one name and the next, so the layout is forced here;
                // otherwise the bounds read below could belong to the previous text.
                screen.Title.Box.LayOutNow();
                foreach (var text in new[] { screen.TitleKicker, screen.Title })
                {
                    // The measured width is scaled from the set font size to the shown one: 300
                    // units at size 30, shown at 24, take 240. Adding this to the left edge tells
                    // where the letters end, which the box's own right edge need not.
                    var shown = text.MeasureWidth() * text.ShownFontSize / text.FontSize;
                    var (left, bounds) = (text.Box.Bounds.Left, text.Box.Bounds);
                    var what = $"\"{text.Value}\" in a window of {window}";
                    Assert.False(text.Overflows, what);
                    Assert.Equal(1, text.LineCount);
                    // The least that the look lets anything be read in.
                    Assert.True(text.ShownFontSize >= TextSize.Tiny, $"{what} is set in {text.ShownFontSize}");
                    Assert.True(
                        left + shown < purse.Left,
                        $"{what} ends at {left + shown}, under the purse at {purse.Left}"
                    );
                    // Heights grow upwards here, so a text inside the bar has a bottom no lower
                    // and a top no higher than the bar's.
                    Assert.True(bounds.Bottom >= bar.Bottom && bounds.Top <= bar.Top, $"{what} leaves the bar");
                }
                // A stage's name keeps letters larger than those of the texts around it.
                Assert.True(
                    screen.Title.ShownFontSize >= TextSize.Medium,
                    $"\"{name}\" is set in {screen.Title.ShownFontSize}"
                );
            }
        }
    }

    [Fact]
    public void A_title_in_one_line_keeps_the_difficulty_apart_from_the_name_and_a_tale_stands_above_its_step()
    {
        using var game = TestGame.InLobby(player =>
        {
            // Both kinds of progress are put in place before the lobby opens: campaign stages for
            // the first half, and episode records for the tale's step in the second.
            player.State<CampaignProgress>().OpenUpTo("Easy", 1, 4);
            player.State<EpisodeRecords>().Episodes.AddRange([new("1", "Normal") { Step = 1 }, new("1", "Elite")]);
        });
        var screen = game.OpenCampaignStage(slot: 1);
        // The table holds the name as a key in braces, which are trimmed before the lookup.
        var stage = Util.GetTs(screen.PveGameInfo!["Name"].Value.Trim('{', '}'));
        (string Kicker, string Title, string OneLine) campaign = (
            screen.TitleKicker.Value,
            screen.Title.Value,
            Plain(screen.GameTitle)
        );
        Assert.Equal(("Easy", stage, $"Easy – {stage}"), campaign);

        var step = Tables.EpisodeDifficultyInfo.GetBy("1", EpisodeDifficultyType.Normal)["PveGameIndices"][0].Value;
        // The step given here is the first in episode 1's Normal list, the same one whose name is
        // looked up for the expected title.
        screen.Init(
            GAME_MODE.Episode,
            new LoadScene.LastSceneData(LAST_SCENE.NONE, null),
            "1",
            EpisodeDifficultyType.Normal,
            1,
            step,
            false
        );
        // The screen is open already: it sets itself up for the tale's step at once.
        screen.PrivateInitByGameMode();
        game.RunFrames(2);
        var (tale, name) = (
            Util.GetTs(Tables.EpisodeInfo.Get("1", "Name").Value.Trim('{', '}')),
            Util.GetTs(Tables.PveGameInfo.GetPveGameInfo(step)["Name"].Value.Trim('{', '}'))
        );
        (string Kicker, string Title, string OneLine) episode = (
            Plain(screen.TitleKicker.Value),
            screen.Title.Value,
            Plain(screen.GameTitle)
        );
        Assert.Equal(($"{tale} · Normal", name, $"Normal – {name}"), episode);
    }

    /// <summary>
    /// Translates first, so that tags brought in by the translation go too. The lazy pattern stops
    /// at the nearest closing bracket: "&lt;b&gt;Easy&lt;/b&gt;" leaves "Easy", where a greedy one
    /// would leave nothing.
    /// </summary>
    static string Plain(string text) => Regex.Replace(CustomText.translateText(text), "<.*?>", "");
}
