using Verdanel.Client.Core;
using Verdanel.Client.Lobby;
using Verdanel.Client.Modes;
using Verdanel.Client.UI;
using Verdanel.Engine;
using Verdanel.LocalWorld;
using Verdanel.TestKit;
using static Verdanel.Journeys.CastlePainting;

namespace Verdanel.Journeys;

/// <summary>How the castle's screen stands on its painting in windows of different shapes.</summary>
public sealed class CastleLayoutJourneys
{
    // Last week's reward waiting makes the screen's fullest state: its card, like every other, leaves the keep whole.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_keep_shows_whole_between_the_screen_s_cards_in_every_window(bool settling)
    {
        using var game = TestGame.InLobby(player =>
        {
            CastleStock.Defended(player);
            var record = CastleRanks.RecordOf(player);
            (record.WeeklyReward, record.Rank, record.Percentile) = ("Enabled", 2, 34);
            if (settling)
            {
                var day = (player.Call.Now + TimeSpan.FromHours(2)).DayOfWeek.ToString()[..3];
                (record.Lifecycle.WeeklyRewardWaitTime, record.Lifecycle.WeeklyRewardEndTime) = (
                    $"{day} 00:00",
                    $"{day} 23:59"
                );
            }
        });
        PanelLayerManager.Instance.ShowPanel(MyEnum.PanelType.Castle);
        var panel = game.WaitFor<CastlePanel>();
        game.RunSeconds(0.6);
        Assert.Equal(!settling, panel.WeeklyRewardContainer.Container.IsActive);
        Assert.Equal(settling, panel.ServerBusyContainer.Container.IsActive);

        foreach (var window in new Vector2[] { new(1280, 720), new(1024, 768), new(1920, 1080) })
        {
            Screen.Size = window;
            game.RunFrames(3);
            var backdrop = panel.Node.Subtree(includeInactive: false).First(node => node.Name == "Backdrop");
            var keep = OnScreen(backdrop.Box.Bounds, Keep);
            var cards = panel
                .Node.Subtree(includeInactive: false)
                .Where(node => node.Name is "Panel" or "Band")
                .Append(panel.Node.GetBelow<CastleStaminaInfo>()!.Node)
                .Append(panel.Node.GetBelow<CastleTokenInfo>()!.Node)
                .Append(panel.AttackButton.Node);
            foreach (var card in cards)
                Assert.False(
                    card.Box.Bounds.Overlaps(keep),
                    $"In {window} {card.Name} at {card.Box.Bounds} stands over the keep at {keep}"
                );
            // The painting's other buildings stand whole in view or hide whole behind a card, never sliced at its
            // edge or at the window's.
            var view = new Rect(-Screen.CanvasSize / 2, Screen.CanvasSize);
            foreach (var (kind, onSheet) in Buildings())
            {
                var building = OnScreen(backdrop.Box.Bounds, onSheet);
                Assert.True(
                    Holds(view, building) || !view.Overlaps(building),
                    $"In {window} the window's edge cuts the {kind} at {building}"
                );
                foreach (var card in cards)
                    Assert.True(
                        Holds(card.Box.Bounds, building) || !card.Box.Bounds.Overlaps(building),
                        $"In {window} the edge of {card.Name} at {card.Box.Bounds} cuts the {kind} at {building}"
                    );
            }
        }

        // The ranks end both their sides together, the grades' button level with the player's own line; the week's
        // hourglass stands while the week runs, not once last week's reward waits (as here).
        Screen.Size = new(1280, 720);
        game.Tap(panel.RankButton);
        var ranks = game.WaitFor<CastleRankPopup>();
        game.RunSeconds(0.6);
        var (own, grades) = (
            ranks.Node.FindDeep("MyRankPanel")!.Box.Bounds,
            ranks.ShowGradeInfoPopupButton.Node.Box.Bounds
        );
        Assert.True(Math.Abs(own.Y - grades.Y) < 1, $"The player's line ends at {own.Y}, the grades at {grades.Y}");
        Assert.False(ranks.RemainTimeMark.IsActive);
    }

    // A team locked at the player's grade shows only the grade it fights from: nothing of its own reads through.
    [Fact]
    public void A_locked_team_s_cover_leaves_only_the_grade_it_fights_from()
    {
        using var game = TestGame.InLobby();
        PanelLayerManager.Instance.ShowPanel(MyEnum.PanelType.Castle);
        game.WaitFor<CastlePanel>();
        game.RunSeconds(0.6);
        var locked = Scenes
            .FindAll<CastleDefenceTeamIcon>()
            .Where(slot => slot.Node.IsLive && slot.ConditionalUsingAlphaCover.IsLive)
            .ToList();
        Assert.NotEmpty(locked);
        foreach (var slot in locked)
        {
            Assert.True(slot.ConditionalUsingText.Node.IsLive);
            Assert.False(slot.Name.Node.IsLive, $"{slot.Node.Name}: the team's name reads under the cover");
            Assert.False(slot.CombatPowerContainer.IsLive);
        }
    }
}
