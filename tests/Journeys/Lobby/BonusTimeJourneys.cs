/*
 * Follows two bonus times from the world's state to the text in the lobby, and then to their end.
 * The world starts with a short and a long one, and a team is stored and the game relaunched so
 * that the lobby is measured with heroes standing on the map. The text is checked first, then its
 * place in three window sizes, and last the two ways a line goes: by an expiry already past and by
 * the clock running on.
 */
using Verdanel.Client.Lobby;
using Verdanel.LocalWorld;

namespace Verdanel.Journeys.Lobby;

/// <summary>The running bonus times, one line each under the top bar of the lobby.</summary>
public sealed class BonusTimeJourneys
{
    static readonly Vector2[] Windows = [new(1024, 768), new(1280, 720), new(1920, 1080)];

    [Fact]
    public void Only_running_bonus_times_are_listed_clear_of_the_team_and_every_button_and_an_ended_one_goes()
    {
        using var game = TestGame.InLobby(player =>
        {
            VeteranStock.Arrange(player);
            // Thirty seconds reads as under a minute from the start and is short enough to run out
            // within the test. The forty minutes have dropped to 39 and some seconds once the
            // lobby is up, so that line is checked only as far as its minutes.
            player.State<BonusTimes>().Times.Add(new BonusTime("GoldenHour", player.Call.Now.AddSeconds(30)));
            player.State<BonusTimes>().Times.Add(new BonusTime("StudyHour", player.Call.Now.AddMinutes(40)));
        });
        var account = MyAccountInfo.Instance;
        var team = account.GetAllHeroData().Take(LastHeroesRenderTexturePanel.MostHeroes).ToList();
        account.SetString("LastHeroIds", string.Join(',', team.Select(hero => hero.HeroId)));
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        var stage = WorldMapPanel.Instance.LastHeroes;
        // The team's ground is one of the obstacles below, so the models must be standing before
        // anything is measured.
        game.RunUntil(() => stage.Models.Count == team.Count);
        // The account is fetched again because the one held so far dates from before the relaunch.
        account = MyAccountInfo.Instance;
        game.RunSeconds(1);

        var (portrait, map, bar) = (PortraitPanel.Instance, WorldMapPanel.Instance, UserInfoBarPanel.Instance);
        var status = portrait.BonusTimeStatus_;
        Assert.True(status.Node.IsLive);
        var lines = status.StatusText.Value.Split('\n');
        Assert.Equal(2, lines.Length);
        Assert.Equal("Golden Hour: Under a minute", lines[0]);
        Assert.StartsWith("Study Hour: 39m ", lines[1]);
        foreach (var window in Windows)
        {
            Screen.Size = window;
            game.RunFrames(3);
            var line = status.Node.Box.Bounds;
            var screen = UICanvas._Canvas!.Node.Box.Bounds;
            Assert.True(screen.Contains(line.Min) && screen.Contains(line.Max), $"{line} is out of {screen}");
            var others = map
                .Node.Subtree(includeInactive: false)
                .Where(node => node.IsLive && node.Name is "Sign" or "Medal" or "Ribbon")
                .Select(node => ($"the sign of {node.Parent!.Name}", node.Box.Bounds))
                .Append(("the team", stage.Ground.Box.Bounds))
                .Append(("the special quest's box", map.SpecialQuestInfoInWorldMap_.Node.Box.Bounds))
                .Append(("the player's card", portrait.MasterIconButton.Node.Parent!.Box.Bounds))
                .Append(("the level reward", portrait.FootRow.Box.Bounds))
                .Append(("the top bar", bar.GoldInfo.Node.Parent!.Box.Bounds))
                .Concat(
                    portrait
                        .SideColumns.SelectMany(column => column.Children.Where(button => button.IsLive))
                        .Select(button => (button.Name, button.Box.Bounds))
                );
            var covered = others.Where(other => other.Item2.Overlaps(line)).Select(other => other.Item1);
            Assert.True(
                !covered.Any(),
                $"The bonus time at {line} in a window of {window} covers {string.Join(", ", covered)}"
            );
        }

        // One that ran out while its word was on the way is not listed.
        account.BonusTimes.Value["StudyHour"] = JSONNode.Parse(
            """{"Index":"StudyHour","ExpireAt":"2000-01-01T00:00:00Z"}"""
        );
        game.RunSeconds(1);
        Assert.Equal("Golden Hour: Under a minute", status.StatusText.Value);

        // Part of Golden Hour's thirty seconds is already spent, so thirty more carry the clock
        // past its end. Study Hour has lapsed too, which leaves nothing to list, and the whole
        // status goes.
        game.RunSeconds(30);

        Assert.False(account.ExistBonusTimes("GoldenHour"));
        Assert.False(status.Node.IsLive);
    }
}
