using Verdanel.Client.Lobby;
using Verdanel.Client.Quests;
using Verdanel.Client.UI;
using Verdanel.TestKit;

namespace Verdanel.Journeys.Lobby;

public sealed class AwayLineJourneys
{
    /// <summary>A run just begun, of two battles of ten minutes: its line is as long as it gets.</summary>
    static JSONClass Run() =>
        new()
        {
            ["Started"] = true,
            ["StartedAt"] = QBDateTime
                .ServerNow.ToServerTime()
                .ToString("o", System.Globalization.CultureInfo.InvariantCulture),
            ["SecondsPerPlay"] = 600,
            ["Count"] = 2,
        };

    [Fact]
    public void The_lines_of_companies_away_cover_no_sign_nor_the_gate_nor_a_button_of_the_lobby_in_each_window()
    {
        using var game = TestGame.InLobby(NewbieStock.AllRunning);
        game.RunSeconds(1);
        MyAccountInfo.Instance.CampaignBackgroundPlay.SetAndNotify(Run());
        MyAccountInfo.Instance.EpisodeBackgroundPlay.SetAndNotify(Run());
        game.RunSeconds(1);
        var (map, portrait, hub) = (WorldMapPanel.Instance, PortraitPanel.Instance, NewbiePanel.Instance);
        var lines = new[] { map.CampaignBackgroundPlayStatus, map.EpisodeBackgroundPlayStatus };
        Assert.All(lines, line => Assert.True(line.Container.IsLive));
        Assert.StartsWith(
            "Away : 0/2",
            map.CampaignBackgroundPlayStatus.ProgressCountText.Value,
            StringComparison.Ordinal
        );

        foreach (var window in new Vector2[] { new(1280, 720), new(1920, 1080), new(1024, 768) })
        {
            Screen.Size = window;
            game.RunFrames(3);
            var screen = UICanvas._Canvas!.Node.Box.Bounds;
            var others = map
                .Node.Subtree(includeInactive: false)
                .Where(node => node.Name is "Sign" or "Ribbon" or "Medal" && node.IsLive)
                .Select(node => ($"the plate of {node.Parent!.Name}", node.Box.Bounds))
                // The gate itself, from its spires to its ribbon's tails.
                .Append(("the gate", map.Node.FindDeep("LocationSignCampaign")!.Box.Bounds))
                .Append(("the level reward", portrait.FootRow.Box.Bounds))
                .Append(("the time gift", map.TimeRewardNotice.Node.Box.Bounds))
                .Append(("the menu", NavigationPanel.Instance.RT_Menu.Box.Bounds))
                .Concat(
                    new[] { hub.JobEventButtons, hub.Node.FindDeep("NewbieButtons")!, hub.JobEventButtonsAbove }
                        .SelectMany(row => row.Children)
                        .Where(button => button.IsLive && button != hub.JobEventButtons)
                        .Select(button => (button.Name, button.Box.Bounds))
                )
                .ToList();
            foreach (var line in lines)
            {
                var bounds = line.Container.Box.Bounds;
                var what = $"the {line.GameMode}'s line at {bounds} in a window of {window}";
                Assert.True(screen.Contains(bounds.Min) && screen.Contains(bounds.Max), $"{what} is out of {screen}");
                var covered = others
                    .Where(other => other.Item2.Overlaps(bounds))
                    .Where(other => line.GameMode == "Campaign" || other.Item1 != "the gate")
                    .Select(other => other.Item1);
                Assert.True(!covered.Any(), $"{what} covers {string.Join(", ", covered)}");
            }
        }
    }
}
