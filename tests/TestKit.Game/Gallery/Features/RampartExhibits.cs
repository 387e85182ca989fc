/*
 * Stages the rampart and the siege over a lobby whose player is arranged beforehand. OnRampart and
 * OnSiege do the common work: they arrange the player, bring up the screen, let it run for a while
 * and only then call the entry's own action. That action may therefore reach straight for the
 * panel's instance and press its items. Stored progress has to be set in the arranging step,
 * before the lobby exists.
 */
using Verdanel.Client;
using Verdanel.Client.Modes;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.Engine.UI.Layouts;

namespace Verdanel.TestKit;

/// <summary>The rampart with its spots, scouting, a level's popup, the unlock rewards and a fallen hero in team selection; the siege's acts and map.</summary>
sealed class RampartExhibits() : FeatureExhibits("rampart")
{
    /// <summary>
    /// An entry's own with-block is applied after the helper's, so it wins: the first-spot entry
    /// runs 1.2 seconds instead of 1, and the siege's team selection replaces SiegePanel as the
    /// front.
    /// </summary>
    public override IEnumerable<Exhibit> Exhibits =>
        [
            OnRampart("RampartPanel", RampartStock.Held, _ => { }),
            OnRampart("RampartPanel-empty", _ => { }, _ => { }),
            OnRampart("RampartPanel-scouting", RampartStock.Held, game => game.Tap("ExploreEnemyButton")),
            OnRampart("RampartDifficultyChangePopup", RampartStock.Held, game => OpenLevel(game, 3)),
            OnRampart("RampartDifficultyChangePopup-locked", RampartStock.Held, game => OpenLevel(game, 5)),
            OnRampart("RampartDifficultyChangePopup-current", RampartStock.Held, game => OpenLevel(game, 2)),
            // A newcomer's rampart, short of the first reward: the list opens from the widget's own button, in view first.
            OnRampart(
                "RampartUnlockRewardListPopup",
                player =>
                {
                    // The stock arrangement goes first, because the levels set below are meant to
                    // overwrite what it left.
                    RampartStock.Held(player);
                    var record = player.State<RampartStanding>().Rampart;
                    (record.DifficultyLevel, record.UnlockedDifficultyLevel) = (1, 1);
                },
                game => game.Tap("ShowRewardPopupButton")
            ),
            OnRampart(
                "RampartPanel-unlock-reward",
                player =>
                {
                    // Only the unlocked level is changed after the stock arrangement; the current
                    // level stays as that left it.
                    RampartStock.Held(player);
                    player.State<RampartStanding>().Rampart.UnlockedDifficultyLevel = 2;
                },
                _ => { }
            ),
            OnRampart("GameReadyPanel-rampart", RampartStock.Held, game => StartFirstSpot(game)) with
            {
                Seconds = 1.2,
            },
            OnSiege("SiegePanel", _ => { }, _ => { }),
            OnSiege("SiegePanel-act", RampartStock.Besieging, _ => { }),
            OnSiege("SiegePanel-act-fresh", RampartStock.JustLaid, _ => { }),
            // A step whose fog is cleared, pressed: its enemy player's team waits in the siege's own team selection.
            OnSiege(
                "GameReadyPanel-siege",
                RampartStock.Besieging,
                _ => SiegePanel.Instance.GetSiegeStepItem(2, 1)!.OnClick()
            ) with
            {
                Seconds = 1.2,
                Front = "GameReadyPanel",
            },
            OnSiege("SiegePanel-reset", RampartStock.Besieging, _ => SiegePanel.Instance.OnClickReset()) with
            {
                Front = "MessageWindow(Clone)",
            },
            OnSiege(
                "SiegePanel-reset-confirm",
                player =>
                {
                    // Adds one opened reward, at (1, 3), to the same siege as the plain reset
                    // entry. Both press the same reset, so any difference in the message comes
                    // from this spot.
                    RampartStock.Besieging(player);
                    player.State<SiegeRecord>().SpotAt(1, 3).Reward = "Opened";
                },
                _ => SiegePanel.Instance.OnClickReset()
            ) with
            {
                Front = "MessageWindow(Clone)",
            },
        ];

    /// <summary>
    /// The arranging action receives the player before the lobby is entered, the opening action the
    /// running game after the panel is up.
    /// </summary>
    static Exhibit OnRampart(string name, Action<Player> arrange, Action<TestGame> open) =>
        Show(
            name,
            () => TestGame.InLobby(arrange),
            game =>
            {
                PanelLayerManager.Instance.ShowPanel(PanelType.Rampart);
                game.WaitFor<RampartPanel>();
                // Without this pause the entry's action would run as soon as the panel was found,
                // before it had time to settle.
                game.RunSeconds(0.6);
                open(game);
            }
        ) with
        {
            Seconds = 1,
        };

    /// <summary>The siege, over the lobby, shown by the panel stack.</summary>
    public static Exhibit OnSiege(string name, Action<Player> arrange, Action<TestGame> open) =>
        Show(
            name,
            () => TestGame.InLobby(arrange),
            game =>
            {
                // Opening the siege is left to the stock helper; unlike OnRampart, no panel is
                // awaited here by name.
                RampartStock.OpenSiege(game);
                game.RunSeconds(0.6);
                open(game);
            }
        ) with
        {
            Seconds = 1,
            Front = "SiegePanel",
        };

    /// <summary>
    /// Levels count from 1 and the items from 0, so level 3 presses DifficultyItems[2]. A level of
    /// 0, or one beyond the list, has no item to press.
    /// </summary>
    static void OpenLevel(TestGame game, int level) => RampartPanel.Instance.DifficultyItems[level - 1].Button.Press();

    /// <summary>
    /// Needs a rampart with at least one area, and the panel already open, which OnRampart sees to.
    /// </summary>
    static void StartFirstSpot(TestGame game) => RampartPanel.Instance.Areas[0].StartButton.Press();
}
