/*
 * Shows the special quest chain at different points of its progress. Chain or NoneLeft writes the
 * wanted state into the player's records before the lobby is entered, and the popup is then opened
 * on top. OnChain joins the two halves and lets the lobby run briefly in between. The map exhibit
 * opens no popup and only waits for the map to appear.
 */
using Verdanel.Client;
using Verdanel.Client.Core;
using Verdanel.Client.Lobby;
using Verdanel.Client.Quests;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

/// <summary>The special chain's popup in each state, the notice of a quest done, one quest's reward and the map's box.</summary>
sealed class SpecialQuestExhibits() : FeatureExhibits("special-quests")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            OnChain("SpecialQuestPopup", player => Chain(player, rewarded: 2, count: 1), Open),
            // A quest counted past its goal is still claimed.
            OnChain("SpecialQuestPopup-past-goal", player => Chain(player, rewarded: 3, count: 12), Open),
            OnChain("SpecialQuestPopup-chapter-reward", player => Chain(player, rewarded: 7, count: 0), Open),
            OnChain(
                "SpecialQuestPopup-next-chapter",
                player => Chain(player, rewarded: 2, count: 1),
                game =>
                {
                    Open(game);
                    // The popup gets half a second before its next button is pressed, so this
                    // exhibit shows the chapter after the one Chain sets up.
                    game.RunSeconds(0.5);
                    game.WaitFor<SpecialQuestPopup>().NextButton.Press();
                }
            ),
            OnChain("SpecialQuestPopup-all-done", NoneLeft, Open),
            OnChain(
                "SpecialQuestCompletedNoticePopup",
                player => Chain(player, rewarded: 2, count: 5),
                _ =>
                    DialogManager.Instance.CreatePopup(
                        nameof(SpecialQuestCompletedNoticePopup),
                        "",
                        ["1_3"],
                        new(
                            closeType: POPUPWINDOW_CLOSETYPE.NO_BUTTON,
                            showTitle: false,
                            showBackground: false,
                            enableBlur: true
                        )
                    )
            ),
            // Nothing of the game opens it; it is shown here for the chain's third quest.
            OnChain(
                "SpecialQuestReceivePopup",
                player => Chain(player, rewarded: 2, count: 1),
                _ => DialogManager.Instance.CreatePopup(nameof(SpecialQuestReceivePopup), "", ["1_3"])
            ),
            Show(
                "WorldMapPanel-special-quest",
                () => TestGame.InLobby(player => Chain(player, rewarded: 2, count: 5)),
                game =>
                {
                    game.WaitFor<WorldMapPanel>();
                    game.RunSeconds(0.6);
                }
            ) with
            {
                Seconds = 1,
            },
        ];

    /// <summary>The first chapter with so many quests collected and the next one counted so far.</summary>
    public static void Chain(Player player, int rewarded, int count)
    {
        // Old entries are cleared first, so the result depends only on the arguments and not on
        // what the player held before.
        var guided = player.State<GuidedQuests>();
        player.State<QuestProgressRecord>().SpecialChapter = 1;
        guided.SpecialHeld.Clear();
        guided.SpecialRewarded.Clear();
        guided.SpecialCounts.Clear();
        // Holds the rewarded quests and the one after them, up to the seventh. With rewarded 2 and
        // count 1, quests 1_1 and 1_2 stand at their goals and are rewarded, while 1_3 is held
        // with a count of 1. With rewarded 7 there is no next quest, so count goes unused.
        for (var s = 1; s <= Math.Min(rewarded + 1, 7); s++)
        {
            var index = $"1_{s}";
            guided.SpecialHeld.Add(index);
            var goal = player.Call.Tables["SpecialQuestInfo"][index].Int("Count");
            // The count is stored as given and not cut to the goal, which is what lets the
            // "-past-goal" exhibit pass 12.
            guided.SpecialCounts[index] = s <= rewarded ? goal : count;
            if (s <= rewarded)
                guided.SpecialRewarded.Add(index);
        }
    }

    static void NoneLeft(Player player)
    {
        // Leaves no quest held and moves the chapter on to 4. The rewarded list and the counts are
        // not touched.
        player.State<GuidedQuests>().SpecialHeld.Clear();
        player.State<QuestProgressRecord>().SpecialChapter = 4;
    }

    /// <summary>
    /// Takes a game so that it fits OnChain's last parameter and can be passed by name.
    /// </summary>
    static void Open(TestGame game) => DialogManager.Instance.CreatePopup(nameof(SpecialQuestPopup), "");

    /// <summary>
    /// The arrange step works on the player as the lobby is made, and open works on the running
    /// game, so progress belongs in the first and taps or popups in the second.
    /// </summary>
    static Exhibit OnChain(string name, Action<Player> arrange, Action<TestGame> open) =>
        Show(
            name,
            () => TestGame.InLobby(arrange),
            game =>
            {
                game.RunSeconds(0.3);
                open(game);
            }
        ) with
        {
            Seconds = 1,
        };
}
