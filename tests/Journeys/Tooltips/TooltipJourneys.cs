/*
 * Takes one player from the lobby to an automatically filled team, opens a hero's tooltip and then
 * a skill's over it, and checks that a single press of Escape closes both while team selection
 * stays live.
 */
using Verdanel.Client.Guide;
using Verdanel.Client.Modes;

namespace Verdanel.Journeys.Tooltips;

/// <summary>Tooltips as a player meets them on the way into a battle.</summary>
public sealed class TooltipJourneys
{
    [Fact]
    public void A_hero_in_the_team_shows_its_tooltip_and_its_skills_and_the_back_key_closes_them_but_not_the_team()
    {
        using var game = TestGame.InLobby();
        var screen = game.OpenFirstStageWithAutoTeam();

        var member = Scenes
            .FindAll<GameReadyHeroIcon>()
            .First(icon => icon.Location == GameReadyHeroIcon.IconLocation.SelectedList && icon.HeroData is not null);
        game.TapAt(member.HeroIcon.Node.Box.Bounds.Center).RunFrames(3);
        var hero = Assert.IsType<TooltipHero>(Assert.Single(TooltipManager.Shown));
        // The canvas has its origin in the middle, so half its size is the farthest a bound may
        // reach on either side.
        var (bounds, canvas) = (hero.Node.Box.Bounds, Screen.CanvasSize / 2);
        Assert.True(
            bounds.Left >= -canvas.X
                && bounds.Right <= canvas.X
                && bounds.Bottom >= -canvas.Y
                && bounds.Top <= canvas.Y,
            $"{bounds} leaves the screen"
        );

        game.TapAt(hero.SkillIconContainer[0].Box.Bounds.Center).RunFrames(2);
        Assert.Equal(2, TooltipManager.Shown.Count);
        game.PressKeys(Key.Escape).RunFrames(2);
        Assert.Empty(TooltipManager.Shown);
        Assert.True(screen.Node.IsLive);
        // Faults are read a second later, so that whatever the closing sets off with a delay is
        // counted too.
        game.RunSeconds(1);
        Assert.Empty(Inspection.Faults());
    }
}
