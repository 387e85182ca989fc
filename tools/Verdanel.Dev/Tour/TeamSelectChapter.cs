using Verdanel.Client.Battle;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>A company chosen for the campaign's first stage, one hero at a time and then by itself, and sent into battle.</summary>
sealed class TeamSelectChapter() : TourChapter(15, "team-select")
{
    public override void Play(Tour tour)
    {
        using var game = TestGame.InLobby();
        var screen = game.OpenCampaignStage();
        tour.Stop("empty");

        game.Tap(screen.HeroIcons[0].Button).Tap(screen.HeroIcons[2].Button).Wait(0.5);
        tour.Stop("two-chosen");

        game.Tap("AutoSelectButton").Wait(1);
        tour.Stop("full", picture: "team-select");

        game.Tap("StartButton");
        game.RunUntil(() => BattleProgressManager.InstanceOrNull is { BattleProgressRunning: true }, 60, "the battle");
        game.AwaitTurn();
        tour.Stop("battle");
    }
}
