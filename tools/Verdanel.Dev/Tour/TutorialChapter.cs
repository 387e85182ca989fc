using Verdanel.LocalWorld;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>The first-run tutorial, step by step, as a new player follows it from the world map to the first result.</summary>
sealed class TutorialChapter() : TourChapter(11, "tutorial")
{
    const int Lessons = 5;

    public override void Play(Tour tour)
    {
        using var game = TestGame.InLobby(tutorial: true);
        var shown = "";
        for (var moment = 0; moment < 6000 && !IsOver(game); moment++)
        {
            if (game.GuideShown() is { Length: > 0 } now && now != shown)
            {
                // Let the step's overlay settle, and its finger and bubble find their places.
                game.RunSeconds(1.5);
                tour.Stop((shown = now).Replace('+', '-'));
            }
            game.RunSeconds(game.FollowTheGuide() ? 1 : 0.1);
        }
        game.RunSeconds(1);
        tour.Stop("lesson-learned");
    }

    static bool IsOver(TestGame game) =>
        game.GuideShown().Length == 0
        && game.World.With(TestGame.Nickname, player => player.State<Guides>().GuideCompletes.Count) == Lessons;
}
