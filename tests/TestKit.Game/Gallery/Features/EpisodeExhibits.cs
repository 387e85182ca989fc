/*
 * Stages the episode panels and popups as gallery exhibits, each pairing a way to build a lobby
 * game with the action that opens one screen in it. What a screen shows comes from the player
 * state seeded first: nothing for the locked panel, campaign progress alone for the unlock popup,
 * and progress plus episode records, through Opened, for the others. The popups get their episode,
 * difficulty and reward list as loose positional arguments, so their order and types must match
 * what each popup reads.
 */
using Verdanel.Client.Modes;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

sealed class EpisodeExhibits() : FeatureExhibits("episodes")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show("EpisodeSelectPanel-locked", () => TestGame.InLobby(), _ => Open(PanelType.EpisodeSelect)) with
            {
                Seconds = 2,
            },
            Show("EpisodeSelectPanel-open", () => TestGame.InLobby(Opened), _ => Open(PanelType.EpisodeSelect)) with
            {
                Seconds = 2,
            },
            Show("EpisodePanel", () => TestGame.InLobby(Opened), _ => EpisodeListItem.GoEpisodePanel("1")) with
            {
                Seconds = 2,
            },
            Show(
                "EpisodeUnlockConfirmPopup",
                () => TestGame.InLobby(player => player.State<CampaignProgress>().OpenUpTo("Easy", 1, 4)),
                _ =>
                    Dialogs.CreatePopup(
                        nameof(EpisodeUnlockConfirmPopup),
                        "{Episode_EpisodeUnlockConfirmPopupTitle}",
                        ["1", null]
                    )
            ) with
            {
                Seconds = 1,
            },
            Show(
                "EpisodeRewardsListPopup",
                () => TestGame.InLobby(Opened),
                _ =>
                    Dialogs.CreatePopup(
                        nameof(EpisodeRewardsListPopup),
                        "{Episode_Rewards}",
                        ["1", "1_Normal", EpisodeDifficultyType.Normal]
                    )
            ) with
            {
                Seconds = 1,
            },
            Show(
                "EpisodeCostRulePopup",
                () => TestGame.InLobby(Opened),
                _ =>
                    Dialogs.CreatePopup(
                        nameof(EpisodeCostRulePopup),
                        "{Episode_EpisodeCostRulePopupTitle}",
                        ["1", EpisodeDifficultyType.Normal]
                    )
            ) with
            {
                Seconds = 1,
            },
        ];

    /// <summary>The first tale open, its first step cleared and two of its rewards taken.</summary>
    static void Opened(Player player)
    {
        // The same progress as the unlock popup's game has; what sets this player apart is the
        // records added below.
        player.State<CampaignProgress>().OpenUpTo("Easy", 1, 4);
        player
            .State<EpisodeRecords>()
            .Episodes.AddRange([
                new("1", "Normal")
                {
                    // Of 25 points 20 are used, which leaves 5. The Elite record sets none of
                    // these and stays at its defaults, so the two difficulties differ on screen.
                    Step = 1,
                    EpisodePoint = 25,
                    UsedEpisodePoint = 20,
                },
                new("1", "Elite"),
            ]);
    }

    static void Open(PanelType type) => PanelLayerManager.Instance.ShowPanel(type);
}
