using Verdanel.Client.Boot;
using Verdanel.Client.Modes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Dev;

/// <summary>
/// The slowest frame while team selection opens for a player with 300 heroes, over a frame of the bare scene.
/// </summary>
sealed class PanelOpenFigure() : OpeningFigure<GameReadyPanel>("panel-open", 4, 300)
{
    protected override void Ready(GameReadyPanel panel) =>
        panel.Init(
            GAME_MODE.Campaign,
            new(LAST_SCENE.NONE, null),
            CampaignDifficulty.Easy,
            "1",
            0,
            "Easy_1_1",
            0,
            null
        );
}
