using Verdanel.Client.Modes;

namespace Verdanel.Journeys;

/// <summary>The way from the lobby into team selection, which many journeys take before what they look at.</summary>
static class TeamSelectionSteps
{
    /// <summary>Opens the campaign, the first stage's team selection, and lets the screen pick the team.</summary>
    public static GameReadyPanel OpenFirstStageWithAutoTeam(this TestGame game)
    {
        game.RunSeconds(3);
        if (CampaignPanel.InstanceOrNull is not { Node.IsLive: true })
            game.Tap("LocationSignCampaign");
        game.WaitFor<CampaignPanel>();
        game.RunSeconds(1);
        game.Tap("GameListItem/startButton");
        var screen = game.WaitFor<GameReadyPanel>();
        game.RunUntil(() => screen.Node.IsLive, 10, "team selection");
        game.RunSeconds(1);
        game.Tap("AutoSelectButton").RunSeconds(1);
        return screen;
    }
}
