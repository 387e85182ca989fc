using Verdanel.Client.Lobby;
using Verdanel.Client.Modes;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys.TeamSelect;

/// <summary>Team selection's title, in the bar that it shares with the player's purse.</summary>
public sealed class TitleJourneys
{
    [Fact]
    public void Every_stage_title_stands_on_one_line_clear_of_the_purse_in_each_window()
    {
        // Stamina below its most shows the time to the next point, which widens the purse.
        using var game = TestGame.InLobby(player => player.Take(Goods.Of(Currency.Stamina, 10)));
        var screen = game.OpenCampaignStage(slot: 1);
        var titles = Tables
            .CampaignInfo.Rows.SelectMany(act =>
                act["PveGameIndices"]
                    .Childs.Select(stage =>
                        GameReadyPanel.CampaignTitle(
                            Enum.Parse<CampaignDifficulty>(act["Index"].Value.Split('_')[0]),
                            Tables.PveGameInfo.GetPveGameInfo(stage.Value)
                        )
                    )
            )
            .Distinct()
            .ToList();
        Assert.NotEmpty(titles);

        foreach (var window in new Vector2[] { new(1280, 720), new(1920, 1080), new(1024, 768) })
        {
            Screen.Size = window;
            game.RunFrames(2);
            var purse = UserInfoBarPanel.Instance.GoldInfo.Node.Box.Bounds;
            foreach (var title in titles)
            {
                screen.Title.Value = title;
                screen.Title.Box.LayOutNow();
                var text = screen.Title;
                var shown = text.MeasureWidth() * text.ShownFontSize / text.FontSize;
                var right = text.Box.Bounds.Center.X + shown / 2;
                var what = $"\"{text.Value}\" in a window of {window}";
                Assert.False(text.Overflows, what);
                Assert.Equal(1, text.LineCount);
                // The least that the look lets anything be read in.
                Assert.True(text.ShownFontSize >= TextSize.Tiny, $"{what} is set in {text.ShownFontSize}");
                Assert.True(right < purse.Left, $"{what} ends at {right}, under the purse at {purse.Left}");
            }
        }
    }
}
