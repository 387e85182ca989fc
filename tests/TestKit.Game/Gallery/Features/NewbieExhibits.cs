/*
 * Lists exhibits of the three newcomer programmes and of the lobby that holds their buttons. An
 * entry gives OnProgramme a player arrangement, a panel, the view state to record and sometimes a
 * further step. The first OnProgramme picks the component type that belongs to the panel; the
 * generic one starts the game, stores the state, opens the panel, waits for that component and
 * then runs the further step. The lobby entry calls Show directly, as it opens no panel.
 */
using Verdanel.Client.Model;
using Verdanel.Client.Quests;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

/// <summary>The three programmes for new players in each of their views, and the lobby's buttons for them.</summary>
sealed class NewbieExhibits() : FeatureExhibits("newbie")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            OnProgramme("NewbieQuestPanel", NewbieStock.SecondDay, PanelType.NewbieQuest, NewbieQuestState.Working),
            OnProgramme(
                "NewbieQuestPanel-day-two",
                NewbieStock.SecondDay,
                PanelType.NewbieQuest,
                NewbieQuestState.Working,
                game => game.Tap(NewbieQuestPanel.Instance.TabList.GetTabButton(1)!.Button)
            ),
            OnProgramme(
                "NewbieQuestPanel-locked-day",
                NewbieStock.SecondDay,
                PanelType.NewbieQuest,
                NewbieQuestState.Working,
                game => game.Tap(NewbieQuestPanel.Instance.TabList.GetTabButton(4)!.Button)
            ),
            OnProgramme("NewbieQuestPanel-start", NewbieStock.SecondDay, PanelType.NewbieQuest, NewbieQuestState.Ready),
            OnProgramme(
                "NewbieQuestPanel-complete-reward",
                NewbieStock.AllDaysClaimed,
                PanelType.NewbieQuest,
                NewbieQuestState.Working,
                game =>
                {
                    // The button is on the panel that OnProgramme has already waited for. The
                    // reward popup comes as a result of the tap, so the entry waits for it before
                    // it counts as open.
                    game.Tap(NewbieQuestPanel.Instance.CompleteRewardContainer.ReceiveButton);
                    game.WaitFor<CommonRewardComplexPopup>();
                }
            ),
            OnProgramme(
                "NewbieQuestPanel-end",
                NewbieStock.AllDaysClaimed,
                PanelType.NewbieQuest,
                NewbieQuestState.Complete
            ),
            OnProgramme("Newbie2QuestPanel", NewbieStock.AllRunning, PanelType.Newbie2Quest, NewbieQuestState.Working),
            OnProgramme(
                "Newbie2QuestPanel-start",
                NewbieStock.AllRunning,
                PanelType.Newbie2Quest,
                NewbieQuestState.Ready
            ),
            OnProgramme("Newbie3QuestPanel", NewbieStock.AllRunning, PanelType.Newbie3Quest, NewbieQuestState.Working),
            OnProgramme(
                "Newbie3QuestPanel-start",
                NewbieStock.AllRunning,
                PanelType.Newbie3Quest,
                NewbieQuestState.Ready
            ),
            Show("NewbiePanel", () => TestGame.InLobby(NewbieStock.AllRunning), game => game.RunSeconds(0.5)) with
            {
                Seconds = 1,
            },
        ];

    /// <summary>
    /// Pairs each panel with its component type, so entries need not name both. Panel types without
    /// an arm of their own fall to NewbieQuestPanel, so a further programme needs its own arm or
    /// the wait would look for the wrong component.
    /// </summary>
    static Exhibit OnProgramme(
        string name,
        Action<Player> arrange,
        PanelType panel,
        NewbieQuestState state,
        Action<TestGame>? then = null
    ) =>
        panel switch
        {
            PanelType.Newbie2Quest => OnProgramme<Newbie2QuestPanel>(name, arrange, panel, state, then),
            PanelType.Newbie3Quest => OnProgramme<Newbie3QuestPanel>(name, arrange, panel, state, then),
            _ => OnProgramme<NewbieQuestPanel>(name, arrange, panel, state, then),
        };

    /// <summary>
    /// T and panel must belong to the same programme, which the compiler cannot check; the overload
    /// above keeps the pairs right.
    /// </summary>
    static Exhibit OnProgramme<T>(
        string name,
        Action<Player> arrange,
        PanelType panel,
        NewbieQuestState state,
        Action<TestGame>? then = null
    )
        where T : Component =>
        Show(
            name,
            () => TestGame.InLobby(arrange),
            game =>
            {
                // The key is built from the panel's name: Newbie2Quest with Ready stores "Ready"
                // under "Newbie2QuestState". It is written before the panel is shown, so that the
                // panel can find it on opening.
                MyAccountInfo.Instance.SetString($"{panel}State", state.ToString());
                PanelLayerManager.Instance.ShowPanel(panel);
                game.WaitFor<T>();
                game.RunSeconds(0.6);
                // Runs after the wait and the 0.6 seconds, so a step may use the panel's Instance
                // and tabs. Without a step the panel stays as it opened.
                then?.Invoke(game);
            }
        ) with
        {
            Seconds = 1,
        };
}
