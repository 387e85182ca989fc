/*
 * Checks where the lobby's map puts the two lines that tell how far a campaign run and an episode
 * run fought in the background have come. The test gives the account the same fresh run for both,
 * lets the map take it in, then measures the lines in three window sizes. In each window it
 * gathers the bounds of the signs, ribbons, medals and buttons, and holds both lines to three
 * rules: inside the canvas, hung from their own place's name, and clear of the rest.
 */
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

    /// <summary>The place whose sign holds the mark, or none.</summary>
    static string PlaceOf(Node node)
    {
        // The climb starts at the node itself, so the nearest sign on the way to the root wins.
        for (var at = node; at != null; at = at.Parent)
            if (at.Get<LocationSign>() is { } sign)
                return sign.Place.ToString();
        // A plate under no sign matches neither line's place, so it counts as an obstacle to both.
        return "";
    }

    [Fact]
    public void The_lines_of_companies_away_hang_on_their_own_signs_and_cover_no_other_nor_a_button_of_the_lobby_in_each_window()
    {
        using var game = TestGame.InLobby(NewbieStock.AllRunning);
        game.RunSeconds(1);
        // A run started now has none of its two battles behind it, hence the 0/2 expected below.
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
            // The frames let the layout follow the new size; bounds read sooner could still belong
            // to the window before.
            game.RunFrames(3);
            var screen = UICanvas._Canvas!.Node.Box.Bounds;
            var plates = map
                .Node.Subtree(includeInactive: false)
                .Where(node => node.Name is "Sign" or "Ribbon" or "Medal" && node.IsLive)
                .Select(node => (Place: PlaceOf(node), node.Name, node.Box.Bounds))
                .ToList();
            // Entries without a place are tested against both lines. JobEventButtons is dropped
            // where it is a child of another row, since its box would count as one large button;
            // its own children are taken one by one.
            var others = plates
                .Select(plate => (plate.Place, Name: $"the {plate.Name} of {plate.Place}", plate.Bounds))
                .Append(("", "the level reward", portrait.FootRow.Box.Bounds))
                .Append(("", "the time gift", map.TimeRewardNotice.Node.Box.Bounds))
                .Append(("", "the menu", NavigationPanel.Instance.RT_Menu.Box.Bounds))
                .Concat<(string Place, string Name, Rect Bounds)>(
                    new[] { hub.JobEventButtons, hub.Node.FindDeep("NewbieButtons")!, hub.JobEventButtonsAbove }
                        .SelectMany(row => row.Children)
                        .Where(button => button.IsLive && button != hub.JobEventButtons)
                        .Select(button => ("", button.Name, button.Box.Bounds))
                )
                .ToList();
            foreach (var line in lines)
            {
                var bounds = line.Container.Box.Bounds;
                var what = $"the {line.GameMode}'s line at {bounds} in a window of {window}";
                Assert.True(screen.Contains(bounds.Min) && screen.Contains(bounds.Max), $"{what} is out of {screen}");
                // Its own place's name, which it hangs from as a tag: its top tucked behind the name's foot, and
                // reaching under the name's middle.
                var own = line.GameMode == "Campaign" ? "Campaign" : "Episode";
                var hung = plates.Where(plate => plate.Place == own && plate.Name is "Sign" or "Ribbon").ToList();
                // Y is the lower edge. Against a name from 100 to 140, a line must start below 100
                // and end above 100 plus Space.Tiny, so one that only touches the foot fails.
                Assert.True(
                    hung.Any(plate =>
                        bounds.Overlaps(plate.Bounds)
                        && bounds.Y < plate.Bounds.Y
                        && bounds.Y + bounds.Height > plate.Bounds.Y + Space.Tiny
                        && bounds.X < plate.Bounds.Center.X
                        && bounds.X + bounds.Width > plate.Bounds.Center.X
                    ),
                    $"{what} does not hang from its place's name at {string.Join(", ", hung.Select(plate => plate.Bounds))}"
                );
                // The line has to overlap its own name, so its own place's plates, medal included,
                // are let through here.
                var covered = others
                    .Where(other => other.Place != own && other.Bounds.Overlaps(bounds))
                    .Select(other => other.Name);
                Assert.True(!covered.Any(), $"{what} covers {string.Join(", ", covered)}");
            }
        }
    }
}
