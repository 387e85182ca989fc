using System.Numerics;
using Verdanel.Client.Guild;
using Verdanel.Client.Modes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys.TeamSelect;

/// <summary>How far team selection's frames reach, in a wide window and in a taller one.</summary>
public sealed class TeamFrameJourneys
{
    static readonly Vector2[] Windows = [new(1280, 720), new(1024, 768)];

    static (GameReadyPanel Screen, Rect Team, Rect Heroes, Rect List) LaidOut(TestGame game, Vector2 window)
    {
        Screen.Size = window;
        game.RunFrames(3);
        var screen = GameReadyPanel.Instance;
        return (screen, screen.TeamFrame.Box.Bounds, screen.HeroFrame.Box.Bounds, screen.HeroGrid.Box.Bounds);
    }

    [Fact]
    public void Many_heroes_scroll_on_whole_rows_beside_a_team_that_ends_level_with_them_under_its_buttons()
    {
        using var game = TestGame.InLobby(player => Recruits.Add(player, 16));
        game.OpenCampaignStage();
        game.RunSeconds(1);
        foreach (var window in Windows)
        {
            var (screen, team, heroes, list) = LaidOut(game, window);
            Assert.Equal(team.Bottom, heroes.Bottom, 1);
            // The team's frame ends under its buttons, with no bare glass between its tabs and them, in the taller
            // window as in the wide one; the heroes scroll past it.
            var start = screen.StartGameButton.Node.Box.Bounds;
            Assert.InRange(start.Bottom - team.Bottom, 0, Theme.ButtonHeight);
            Assert.True(screen.HeroListDisplayedLayout.ScrollRect.Range.Y > 0.5f, $"All the heroes show at {window}.");
            // Its view ends on a whole row: no hero stands across its foot.
            var view = screen.HeroListDisplayedLayout.ScrollRect.Viewport.Bounds;
            var tiles = screen.HeroIcons.Select(icon => icon.Node.Box.Bounds).ToList();
            Assert.DoesNotContain(tiles, tile => tile.Bottom < view.Bottom && tile.Top > view.Bottom);
        }
    }

    [Fact]
    public void Few_heroes_end_their_frame_under_their_last_row_and_the_team_is_as_tall_as_it_needs()
    {
        using var game = TestGame.InLobby();
        game.OpenCampaignStage();
        game.RunSeconds(1);
        foreach (var window in Windows)
        {
            var (screen, team, heroes, list) = LaidOut(game, window);
            var lastRow = screen.HeroIcons.Min(icon => icon.Node.Box.Bounds.Bottom);
            Assert.InRange(lastRow - list.Bottom, 0, TeamHeroGrid.SortValueHeight);
            Assert.True(heroes.Bottom > team.Bottom, "The two rows' frame ends above the team's.");
            // Both stand on the painting with room to spare below them.
            Assert.True(team.Bottom - screen.Node.Box.Bounds.Bottom > Theme.MenuCornerRoom, "The team fills the page.");
        }
    }

    // A stage's foes card is short before its stars are won and taller once its ways to play again show: the master
    // skills' card below it reaches the column's foot either way, in the tallest window too.
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_stages_master_skills_card_ends_its_column_with_its_skills_whole_in_it(int stars)
    {
        using var game = TestGame.InLobby();
        game.OpenCampaignStage(stars: stars);
        game.RunSeconds(1);
        foreach (var window in (Vector2[])[.. Windows, new(1920, 1080)])
        {
            var (screen, _, _, _) = LaidOut(game, window);
            var (card, column) = (
                screen.MasterSkillContainer.Box.Bounds,
                screen.MasterSkillContainer.Parent!.Box.Bounds
            );
            // The card ends where the column beside the team does (but for the column's gap under it), not above
            // bare glass over the start.
            Assert.InRange(card.Bottom - column.Bottom, 0, Space.Medium + 0.5f);
            var skills = screen.MasterSkillIconContainer.Box.Bounds;
            Assert.True(
                card.Contains(skills.Min) && card.Contains(skills.Max),
                $"The skills leave the card at {window}."
            );
        }
    }

    // The two cards then stand in the column's middle, its spare room shared above and below them, so that no bare
    // block is left over the start.
    [Fact]
    public void A_rift_steps_master_skills_card_ends_under_its_skills_where_the_foes_card_leaves_much_room()
    {
        using var game = TestGame.InLobby(RiftStock.Traveller);
        game.Tap("LocationSignTimeRift");
        game.WaitFor<TimeRiftPanel>();
        game.RunSeconds(1);
        game.Tap("GameListItem/additionalStartButton");
        game.RunUntil(() => GameReadyPanel.InstanceOrNull is { Node.IsLive: true }, 10, "team selection");
        game.RunSeconds(1);
        foreach (var window in (Vector2[])[.. Windows, new(1920, 1080)])
        {
            var (screen, _, _, _) = LaidOut(game, window);
            var (card, skills) = (screen.MasterSkillContainer.Box.Bounds, screen.MasterSkillIconContainer.Box.Bounds);
            // With nothing under it, the card still ends a card's padding under its row of skills, not down at the
            // formation's foot with bare room above and below them.
            Assert.InRange(skills.Bottom - card.Bottom, 0, 2 * Space.Medium);
            Assert.True(
                card.Contains(skills.Min) && card.Contains(skills.Max),
                $"The skills leave the card at {window}."
            );
            var (foes, column) = (screen.EnemyInfoCard.Box.Bounds, screen.MasterSkillContainer.Parent!.Box.Bounds);
            Assert.InRange((column.Top - foes.Top) - (card.Bottom - column.Bottom), -1, 1);
        }
    }

    [Fact]
    public void The_hunting_ground_card_reaches_the_formations_foot_filled_by_the_grounds_picture_and_words()
    {
        using var game = TestGame.InLobby();
        var screen = game.OpenTeamSelection(GAME_MODE.Jungle, 1, "FernHollow", new List<string>());
        var card = screen.ModeContainer("JungleInfoContainer");
        foreach (var window in Windows)
        {
            LaidOut(game, window);
            var (bounds, formation) = (card.Box.Bounds, screen.SelectedHeroList_.Formation.Box.Bounds);
            Assert.Equal(formation.Bottom, bounds.Bottom, 1);
            // The card holds the ground's name and description down to its foot, under a picture that takes the rest.
            Assert.InRange(card.Children[^1].Box.Bounds.Bottom - bounds.Bottom, 0, 2 * Space.Medium);
            Assert.True(card.Children[1].Box.Bounds.Height >= IconSize.Medium.Y, $"The picture is small at {window}.");
        }
    }

    [Fact]
    public void The_wars_heroes_end_on_a_whole_row_level_with_the_companies_which_scroll_by_a_bar_only_when_short()
    {
        using var game = TestGame.InLobby(player =>
        {
            GuildWarWorldStock.Enlist(player, teams: false);
            Recruits.Add(player, 16);
        });
        game.RunUntil(() => GuildWarManager.Instance.AmIGuildWarMember, 10, "the application");
        PanelLayerManager.Instance.ShowPanel(PanelType.GuildWarGameReady);
        var screen = game.WaitFor<GuildWarGameReadyPanel>();
        var scrolls = new List<bool>();
        foreach (var window in Windows)
        {
            Screen.Size = window;
            game.RunFrames(3);
            var (team, heroes) = (screen.TeamPanel.Box.Bounds, screen.HeroFrame.Box.Bounds);
            Assert.Equal(team.Bottom, heroes.Bottom, 1);
            Assert.True(screen.HeroListDisplayedLayout.ScrollRect.Range.Y > 0.5f, $"All the heroes show at {window}.");
            // No band under the heroes' last whole row: only its values hang below its tiles.
            var view = screen.HeroListDisplayedLayout.ScrollRect.Viewport.Bounds;
            var lowest = screen
                .HeroListDisplayedLayout.ItemContainer.Children.Where(tile => tile.IsActive)
                .Select(tile => tile.Box.Bounds.Bottom)
                .Where(bottom => bottom >= view.Bottom)
                .Min();
            Assert.InRange(lowest - view.Bottom, 0, TeamHeroGrid.SortValueHeight);
            // The companies' lines reach the frame's foot, or scroll with a bar that a player can take.
            var companies = screen.SelectedHeroList.Node.Get<ScrollView>()!;
            scrolls.Add(companies.Range.Y > 0.5f);
            if (scrolls[^1])
                Assert.NotNull(Reach.PointOn(screen.SelectedHeroList.Node.FindDeep("ScrollBar")!));
            else
            {
                var lastLine = screen.SelectedHeroList.TeamRows.Min(row => row.Node.Box.Bounds.Bottom);
                Assert.InRange(lastLine - companies.Viewport.Bounds.Bottom, 0, Space.Medium);
            }
        }
        Assert.Equal([true, false], scrolls);
    }
}
