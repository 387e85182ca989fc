using Verdanel.Client.Lobby;
using Verdanel.Client.Quests;

namespace Verdanel.Journeys.Lobby;

public sealed class HeroStageJourneys
{
    [Fact]
    public void The_last_team_stands_on_the_map_only_while_the_map_is_on_top()
    {
        using var game = TestGame.InLobby();
        var account = MyAccountInfo.Instance;
        var team = account.GetAllHeroData().Take(3).Select(hero => hero.HeroId).ToList();
        account.SetString("LastHeroIds", string.Join(',', [.. team, "lost-hero"]));
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        var stage = WorldMapPanel.Instance.LastHeroes;

        game.RunUntil(() => stage.Models.Count == 3);
        Assert.Equal(team, stage.Heroes.Select(hero => hero.HeroId));
        // The first two stand nearer the camera than the third.
        Assert.True(stage.Models[0].LocalPosition.Z > stage.Models[2].LocalPosition.Z);
        Assert.True(stage.Models[1].LocalPosition.Z > stage.Models[2].LocalPosition.Z);
        Assert.False(game.Shows("ClickArea3"));

        // Each hero answers its own tap, not its neighbour's.
        game.Tap("ClickArea2");
        Assert.True(stage.Models[2].GetBelow<ClipPlayer>()!.IsPlaying("victory"));
        Assert.False(stage.Models[0].GetBelow<ClipPlayer>()!.IsPlaying("victory"));
        game.Tap("ClickArea0");
        Assert.True(stage.Models[0].GetBelow<ClipPlayer>()!.IsPlaying("victory"));

        // The stage is filmed at twice the size at which it is shown, and not at all while the map is covered.
        Assert.Equal(
            Vector2.Round(stage.TargetTexture.Box.Size * stage.Node.LocalScale.X * 2),
            stage.TargetTexture.Texture!.Size
        );
        DialogManager.Instance.CreatePopup("GameOptionPopup", "{GameOptionTitle}");
        game.RunUntil(() => stage.Models.Count == 0);
        Assert.False(RenderTextureManager.Instance.IsActiveCamera(RenderTextureManager.LobbyCamera));
        PanelLayerManager.Instance.HideCurrentPanel();
        game.RunUntil(() => stage.Models.Count == 3);
        Assert.True(RenderTextureManager.Instance.IsActiveCamera(RenderTextureManager.LobbyCamera));
    }

    [Fact]
    public void A_whole_team_stands_in_view_with_room_from_the_places_signs_and_the_lobbys_buttons_in_each_window()
    {
        using var game = TestGame.InLobby();
        var account = MyAccountInfo.Instance;
        var team = account.GetAllHeroData().Take(LastHeroesRenderTexturePanel.MostHeroes).ToList();
        Assert.Equal(LastHeroesRenderTexturePanel.MostHeroes, team.Count);
        account.SetString("LastHeroIds", string.Join(',', team.Select(hero => hero.HeroId)));
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        var stage = WorldMapPanel.Instance.LastHeroes;
        game.RunUntil(() => stage.Models.Count == team.Count);

        // Windows between 16:9 and 4:3 too, where the team grows beside the guild hall's sign.
        foreach (
            var window in new Vector2[]
            {
                new(1280, 720),
                new(1920, 1080),
                new(1024, 768),
                new(1440, 900),
                new(1280, 900),
            }
        )
        {
            Screen.Size = window;
            game.RunFrames(2);
            var screen = UICanvas._Canvas!.Node.Box.Bounds;
            var signs = WorldMapPanel
                .Instance.Node.Subtree(includeInactive: false)
                .Where(node => node.Name == "Sign")
                .Select(node => node.Box.Bounds)
                .ToList();
            Assert.NotEmpty(signs);
            // The side buttons down the left, with their words and times, and the row along the foot. The side
            // buttons' words stand under them, and the team keeps more room from them than from the foot.
            var portrait = PortraitPanel.Instance;
            List<(Rect Bounds, float Room)> buttons = portrait
                .SideColumns.SelectMany(column => column.Children.Where(button => button.IsActive))
                .Select(node => (Bounds: node.Box.Bounds, Room: Space.Small))
                .Append((portrait.FootRow.Box.Bounds, Space.Small))
                .Append((WorldMapPanel.Instance.TimeRewardNotice.Node.Box.Bounds, Space.Small))
                .ToList();
            Assert.True(buttons.Count > 3);
            foreach (var area in stage.ClickArea)
            {
                // The tap area covers the hero, from the waist to its level and stars below the feet.
                var hero = area.Node.Box.Bounds;
                var what = $"hero {area.Slot} at {hero} in a window of {window}";
                Assert.True(screen.Contains(hero.Min) && screen.Contains(hero.Max), $"{what} is out of {screen}");
                // The hero with its words keeps some room from every sign and button, so that none seems to be its.
                var parts = new[] { hero, area.Level.Node.Box.Bounds, area._evolveGradeStar.Node.Box.Bounds };
                var room = Space.Small;
                // Each hero stands apart from the other row's, in a column of its own, its tap area being as wide as it
                // stands.
                var crowded = stage
                    .ClickArea.Where(other => other.Node.IsLive && other.InBackRow != area.InBackRow)
                    .Where(other => other.Node.Box.Bounds.Overlaps(Grown(hero, 1)));
                Assert.True(
                    !crowded.Any(),
                    $"{what} crowds hero {string.Join(", ", crowded.Select(other => other.Slot))}"
                );
                var covered = signs.Where(sign => parts.Any(part => Grown(part, room).Overlaps(sign)));
                Assert.True(!covered.Any(), $"{what} comes within {room} of a sign at {string.Join(", ", covered)}");
                var pressed = buttons
                    .Where(button => parts.Any(part => Grown(part, button.Room).Overlaps(button.Bounds)))
                    .Select(button => button.Bounds);
                Assert.True(!pressed.Any(), $"{what} comes too near a button at {string.Join(", ", pressed)}");
                // Its level lies on no hero of the other row.
                var level = area.Level.Node.Box.Bounds;
                var under = stage.ClickArea.Where(other =>
                    other.InBackRow != area.InBackRow && other.Node.Box.Bounds.Overlaps(level)
                );
                Assert.True(
                    !under.Any(),
                    $"The level of {what} lies on hero {string.Join(", ", under.Select(o => o.Slot))}"
                );
            }

            // Side by side, every hero stands at least a figure's width and a small gap from the next, in either row,
            // so that no figure reaches into its neighbour's column.
            var across = stage
                .ClickArea.Where(area => area.Node.IsLive)
                .OrderBy(area => area.Node.Box.Bounds.Center.X)
                .ToList();
            var figure = LastHeroesRenderTextureClickArea.Width * stage.Node.LocalScale.X;
            for (var i = 1; i < across.Count; i++)
            {
                var (left, right) = (across[i - 1], across[i]);
                var step = right.Node.Box.Bounds.Center.X - left.Node.Box.Bounds.Center.X;
                Assert.True(
                    step >= figure + Space.Tiny,
                    $"heroes {left.Slot} and {right.Slot} stand {step} apart, less than a figure, in a window of {window}"
                );
            }

            // The team stands on one ground of its own, which holds every hero with its words and lies on no sign or
            // button, nor on the beginners' shelf at the foot.
            var ground = stage.Ground.Box.Bounds;
            Assert.True(stage.Ground.IsLive, $"no ground in a window of {window}");
            foreach (var area in stage.ClickArea.Where(area => area.Node.IsLive))
                Assert.True(
                    Grown(ground, 1).Contains(area.Node.Box.Bounds.Min)
                        && Grown(ground, 1).Contains(area.Node.Box.Bounds.Max),
                    $"hero {area.Slot} at {area.Node.Box.Bounds} stands off the ground at {ground} in a window of {window}"
                );
            var near = signs
                .Concat(buttons.Select(button => button.Bounds))
                .Append(NewbiePanel.Instance.Shelf.Box.Bounds)
                .Where(other => Grown(ground, Space.Tiny - 1).Overlaps(other));
            Assert.True(
                !near.Any(),
                $"the ground at {ground} in a window of {window} comes within {Space.Tiny - 1} of {string.Join(", ", near)}"
            );
        }
    }

    static Rect Grown(Rect rect, float by) => new(rect.X - by, rect.Y - by, rect.Width + 2 * by, rect.Height + 2 * by);

    [Fact]
    public void A_player_without_a_last_team_has_no_stage()
    {
        using var game = TestGame.InLobby();
        game.RunFrames(3);

        Assert.False(WorldMapPanel.Instance.LastHeroes.Node.IsActive);
        Assert.True(game.Shows("QuickCollection"));
    }
}
