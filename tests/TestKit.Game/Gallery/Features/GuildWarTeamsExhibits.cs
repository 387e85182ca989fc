using Verdanel.Client.Core;
using Verdanel.Client.Guild;
using Verdanel.Client.UI;
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.TestKit.GuildWarTeamsStock;

namespace Verdanel.TestKit;

/// <summary>The guild war's team selection, spell scrolls, attack, application, spoils and results.</summary>
sealed class GuildWarTeamsExhibits() : FeatureExhibits("guild-war-teams")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show(
                "GuildWarGameReadyPanel",
                () => TestGame.InLobby(player => Recruits.Add(player, 16)),
                game => OpenTeams(game, auto: true)
            ) with
            {
                Seconds = 2,
            },
            Show(
                "GuildWarGameReadyPanel-closed",
                () => TestGame.InLobby(),
                game =>
                {
                    InPhase(GuildWarStateType.FirstHalf);
                    PanelLayerManager.Instance.ShowPanel(PanelType.GuildWarGameReady);
                }
            ),
        ];

    static void OpenTeams(TestGame game, bool auto)
    {
        InPhase(GuildWarStateType.Prepare);
        Applied();
        PanelLayerManager.Instance.ShowPanel(PanelType.GuildWarGameReady);
        game.RunFrames(2);
        if (auto)
            GuildWarGameReadyPanel.Instance.AutoSelectHeroButton.Press();
    }
}
