/*
 * Lists exhibits of the jungle's screens, all built by OnJungle. It starts a lobby game whose
 * player is first moved on in the campaign and then arranged by the entry, shows the jungle, waits
 * for the team list and only then runs the entry's own action. That action may do nothing, tap the
 * list, open a team's status or raise a popup over it.
 */
using Verdanel.Client.Modes;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

/// <summary>The jungle's teams out, back and resting, the choice of a ground, a team's hunt, a ground's rewards and the sale of maps.</summary>
sealed class JungleExhibits() : FeatureExhibits("jungle")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            OnJungle("JungleTeamListPanel", JungleStock.Busy, _ => { }),
            OnJungle("JungleTeamListPanel-first-visit", JungleStock.WithMaps, _ => { }),
            OnJungle("JungleSelectMapPanel", JungleStock.Busy, game => game.Tap("SelectMap")),
            OnJungle("JungleTeamStatusPanel", JungleStock.Busy, game => OpenStatus(1)),
            OnJungle("JungleTeamStatusPanel-back", JungleStock.Busy, game => OpenStatus(2)),
            OnJungle(
                "JungleRewardPopup",
                JungleStock.Busy,
                _ => Dialogs.CreatePopup("JungleRewardPopup", "{RewardList}", ["RiverBend"])
            ),
            OnJungle(
                "JungleMapBatchSellPopup",
                JungleStock.Busy,
                _ =>
                    Dialogs.CreatePopup(
                        "JungleMapBatchSellPopup",
                        "{JungleMapBatchSellPopup_Title}",
                        null,
                        new(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
                    )
            ),
        ];

    /// <summary>
    /// The team number reaches the panel through the callback, so JungleTeamStatusPanel.Instance is
    /// read when ShowPanel invokes it and not before the panel is asked for.
    /// </summary>
    static void OpenStatus(int team) =>
        PanelLayerManager.Instance.ShowPanel(
            PanelType.JungleTeamStatus,
            () => JungleTeamStatusPanel.Instance.Init(team)
        );

    /// <summary>On the jungle's list, far enough in the campaign for the jungle and its deep wood to be open.</summary>
    public static Exhibit OnJungle(string name, Action<Player> arrange, Action<TestGame> open) =>
        Show(
            name,
            () =>
                TestGame.InLobby(player =>
                {
                    // Campaign progress is set before the entry's arrangement, so the arrangement
                    // works on a player who already has it and has the last word on any state both
                    // touch.
                    Campaigns.UpTo(CampaignDifficulty.Easy, act: 4, step: 7)(player);
                    arrange(player);
                }),
            game =>
            {
                PanelLayerManager.Instance.ShowPanel(PanelType.Jungle);
                game.WaitFor<JungleTeamListPanel>();
                // WaitFor only shows that the list is there; a further 0.6 seconds of game time
                // pass before the entry's action taps or covers it.
                game.RunSeconds(0.6);
                open(game);
            }
        ) with
        {
            Seconds = 1,
        };
}
