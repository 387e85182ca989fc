using Verdanel.Client;
using Verdanel.Client.Boot;
using Verdanel.Client.Modes;
using Verdanel.Client.UI;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

/// <summary>Opens team selection as a stage list would, for a stage of the campaign.</summary>
public static class TeamSelection
{
    /// <param name="slot">The stage's place in its act, from 0.</param>
    public static GameReadyPanel OpenCampaignStage(
        this TestEngine game,
        CampaignDifficulty difficulty = CampaignDifficulty.Easy,
        int act = 1,
        int slot = 0,
        int stars = 0
    )
    {
        // Let the lobby's first notices pass.
        game.RunSeconds(3);
        var stage = Tables.CampaignInfo.Get($"{difficulty}_{act}")["PveGameIndices"][slot].Value;
        GameReadyPanel.Instance.Init(
            GAME_MODE.Campaign,
            new LoadScene.LastSceneData(LAST_SCENE.NONE, null),
            difficulty,
            act.ToString(System.Globalization.CultureInfo.InvariantCulture),
            slot,
            stage,
            stars,
            null
        );
        return ShowTeamSelection(game);
    }

    /// <summary>Opens team selection for a mode with the values that its own screen passes.</summary>
    public static GameReadyPanel OpenTeamSelection(this TestEngine game, GAME_MODE mode, params object?[] values)
    {
        game.RunSeconds(3);
        GameReadyPanel.Instance.Init(mode, new LoadScene.LastSceneData(LAST_SCENE.NONE, null), values);
        return ShowTeamSelection(game);
    }

    static GameReadyPanel ShowTeamSelection(TestEngine game)
    {
        PanelLayerManager.Instance.ShowPanel(PanelType.GameReady);
        game.RunUntil(() => GameReadyPanel.InstanceOrNull is { Node.IsLive: true }, 10, "team selection");
        game.RunFrames(2);
        return GameReadyPanel.Instance;
    }
}
