using Verdanel.Client.Modes;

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
            Show("GameReadyPanel-empty", () => TestGame.InLobby(), game => game.OpenCampaignStage(stars: 3)),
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
