using Verdanel.Client.Core;
using Verdanel.Client.Modes;
using Verdanel.Client.UI;
using Verdanel.TestKit;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Dev;

/// <summary>The campaign's screen in each land and difficulty, as far as a seasoned player has come.</summary>
sealed class CampaignChapter() : TourChapter(15, "campaign")
{
    public override void Play(Tour tour)
    {
        using var game = TestGame.InLobby(Campaigns.UpTo(CampaignDifficulty.Hard2, act: 2, step: 4));
        game.RunSeconds(3);
        PanelLayerManager.Instance.ShowPanel(PanelType.Campaign);
        game.WaitFor<CampaignPanel>();
        foreach (var difficulty in EnumTable<CampaignDifficulty>.Members)
        {
            CampaignPanel.Instance.Select(2, difficulty, -1, null);
            game.RunSeconds(1);
            tour.Stop(difficulty.ToString(), difficulty == CampaignDifficulty.Easy ? "campaign" : null);
        }
        CampaignPanel.Instance.CampaignRewardsStatus_.OnClickDisplayRewards();
        game.RunSeconds(1);
        tour.Stop("star-rewards");
    }
}
