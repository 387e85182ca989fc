using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

/// <summary>Team selection for a stage of the campaign.</summary>
sealed class TeamSelectExhibits() : FeatureExhibits("team-select")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show(
                "GameReadyPanel",
                () => TestGame.InLobby(),
                game => game.OpenCampaignStage().OnClickAutoSelectHero()
            ) with
            {
                Seconds = 2,
            },
            // A seasoned player's heroes scroll on whole rows beside the team, ending level with it under its buttons.
            Show(
                "GameReadyPanel-seasoned",
                () => TestGame.InLobby(player => Recruits.Add(player, 16)),
                game => game.OpenCampaignStage().OnClickAutoSelectHero()
            ) with
            {
                Seconds = 2,
            },
            Show("GameReadyPanel-empty", () => TestGame.InLobby(), game => game.OpenCampaignStage(stars: 3)),
            // The longest title of the campaign, with the purse widened by the time to the next stamina.
            Show(
                "GameReadyPanel-long-title",
                () => TestGame.InLobby(player => player.Take(Goods.Of(Currency.Stamina, 10))),
                game => game.OpenCampaignStage(CampaignDifficulty.Nightmare, act: 3, slot: 6).OnClickAutoSelectHero()
            ),
            Show(
                "GameReadyPanel-master-skills",
                () => TestGame.InLobby(),
                game => game.OpenCampaignStage().ShowMasterSkillSettingButton.Press()
            ) with
            {
                // The choice lies over the team, which cannot be reached meanwhile.
                Front = "MasterSkillPanelFrame",
            },
        ];
}
