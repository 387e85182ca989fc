using Verdanel.Client.Core;
using Verdanel.Client.Modes;
using Verdanel.Client.UI;
using Verdanel.TestKit;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Dev;

/// <summary>The campaign's screen in each land and difficulty and in three window sizes, as far as a seasoned player has come.</summary>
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
        // The map keeps its acts left of the stage list in a square window and a large one too.
        CampaignPanel.Instance.Select(2, CampaignDifficulty.Easy, -1, null);
        foreach (var (width, height) in new[] { (1024, 768), (1920, 1080) })
        {
            tour.Window.Resize(width, height);
            game.RunSeconds(1);
            tour.Stop($"{width}x{height}");
        }
        tour.Window.Resize(1280, 720);
        CampaignPanel.Instance.CampaignRewardsStatus_.OnClickDisplayRewards();
        game.RunSeconds(1);
        tour.Stop("star-rewards");
    }
}
