using Verdanel.Client.Core;
using Verdanel.Client.Modes;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

/// <summary>The campaign's screen in each land and difficulty, and the popups of its stars, stages and tickets.</summary>
sealed class CampaignExhibits() : FeatureExhibits("campaign")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            .. EnumTable<CampaignDifficulty>.Members.Select(difficulty =>
                OnCampaign($"CampaignPanel-{difficulty}", Campaigns.UpTo(difficulty, act: 3, step: 4), _ =>
                    CampaignPanel.Instance.Select(3, difficulty, -1, null)
                )
            ),
            OnCampaign("CampaignPanel-star-reward-ready", Campaigns.UpTo(CampaignDifficulty.Easy, act: 2, step: 1), _ => { }),
            OnCampaign(
                "CampaignRewardsListPopup",
                Campaigns.UpTo(CampaignDifficulty.Easy, act: 2, step: 5),
                _ => CampaignPanel.Instance.CampaignRewardsStatus_.OnClickDisplayRewards()
            ) with
            {
                Seconds = 1,
            },
        ];

    /// <summary>A player who has come so far, on the campaign's screen.</summary>
    public static Exhibit OnCampaign(string name, Action<Player> arrange, Action<TestGame> open) =>
        Show(
            name,
            () => TestGame.InLobby(arrange),
            game =>
            {
                PanelLayerManager.Instance.ShowPanel(PanelType.Campaign);
                game.WaitFor<CampaignPanel>();
                game.RunSeconds(0.5);
                open(game);
            }
        ) with
        {
            Seconds = 3,
        };
}
