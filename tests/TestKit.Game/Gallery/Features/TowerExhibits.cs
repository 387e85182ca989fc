using Verdanel.Client;
using Verdanel.Client.Core;
using Verdanel.Client.Model;
using Verdanel.Client.Modes;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

/// <summary>
/// The star tower with a floor revealed, mid-reveal, at the week's end and with its reward; its ranking and side
/// popups; and the festival tower's gate and floors.
/// </summary>
sealed class TowerExhibits() : FeatureExhibits("tower")
{
    /// <summary>The reveal of a floor's god takes this long, and the challenge button comes at its end.</summary>
    const double RevealSeconds = 4.4;

    public override IEnumerable<Exhibit> Exhibits =>
        [
            OnTower("MagicTowerPanel", TowerStock.Climbed(3), _ => { }),
            OnTower("MagicTowerPanel-notice", TowerStock.Climbed(3), _ => { }, noticeSeen: false) with
            {
                Front = "OneTimeNotice_Global",
            },
            // The god in the magic circle, with its name, before it slides into its place.
            OnTower("MagicTowerPanel-find-floor", TowerStock.Climbed(3), _ => { }, seconds: 2.6) with
            {
                Front = "MagicTowerPanel",
            },
            OnTower("MagicTowerPanel-weekly-reward", TowerStock.Rewarded(0), _ => { }),
            Show("MagicTowerPanel-season-end", () => TestGame.InLobby(TowerStock.Climbed(5)), AtSettlement) with
            {
                Seconds = RevealSeconds,
            },
            OnTower("MagicTowerRankingListPopup", TowerStock.Climbed(6), game => game.Tap("ShowRaningButton")) with
            {
                Seconds = 1,
            },
            OnTower(
                "MagicTowerRankingListPopup-friends",
                TowerStock.Climbed(6),
                game =>
                {
                    game.Tap("ShowRaningButton");
                    game.RunSeconds(0.5);
                    game.Tap("FriendTab");
                }
            ) with
            {
                Seconds = 1,
            },
            OnTower(
                "MagicTowerBannedHeroRoleTypePopup",
                TowerStock.Climbed(3),
                game => game.Tap("ShowBannedHeroRoleTypeButton")
            ) with
            {
                Seconds = 1,
            },
            OnTower("MagicTowerDetailInfoPopup", TowerStock.Climbed(3), _ => OpenDetail()) with
            {
                Seconds = 1,
            },
            // A floor that a friend reached last names the friend beside its rewards.
            OnTower(
                "MagicTowerPanel-friend",
                TowerStock.Climbed(0),
                _ => MagicTowerPanel.Instance.Rows.First(row => row.Friends.Count > 0).OnClick()
            ) with
            {
                Seconds = 1,
            },
            OnTower("MagicTowerFriendTooltip", TowerStock.Climbed(0), ShowFriends) with
            {
                Seconds = 1,
                Front = "MagicTowerFriendTooltip",
            },
            OnFestival("EventMagicTowerBasePanel", _ => { }),
            OnFestival("EventMagicTowerPanel", game => game.Tap("StartButton")) with
            {
                Seconds = 2,
            },
        ];

    static Exhibit OnTower(
        string name,
        Action<Player> arrange,
        Action<TestGame> open,
        double seconds = RevealSeconds,
        bool noticeSeen = true
    ) =>
        Show(
            name,
            () => TestGame.InLobby(arrange),
            game =>
            {
                SeeNotice(noticeSeen);
                PanelLayerManager.Instance.ShowPanel(PanelType.MagicTower);
                game.WaitFor<MagicTowerPanel>();
                game.RunSeconds(seconds);
                open(game);
            }
        ) with
        {
            Seconds = 0.2,
        };

    static Exhibit OnFestival(string name, Action<TestGame> open) =>
        Show(
            name,
            () => TestGame.InLobby(TowerStock.AtFestival(0)),
            game =>
            {
                PanelLayerManager.Instance.ShowPanel(PanelType.EventMagicTowerBase);
                game.WaitFor<EventMagicTowerBasePanel>();
                game.RunSeconds(0.5);
                open(game);
            }
        ) with
        {
            Seconds = 1,
        };

    // The week's settlement opens on Monday morning in server time: the clock goes there, and the tower says so.
    static void SeeNotice(bool seen) =>
        MyAccountInfo.Instance.SetBool(OneTimeNotice.GetUniqueKey(MagicTowerPanel.GlobalNoticeKey), seen);

    static void AtSettlement(TestGame game)
    {
        game.Clock.Advance(TimeManager.GetLeftTimeToDayHHMM("Mon 05:00") + TimeSpan.FromMinutes(10));
        SeeNotice(true);
        PanelLayerManager.Instance.ShowPanel(PanelType.MagicTower);
        game.WaitFor<MagicTowerPanel>();
    }

    static void OpenDetail()
    {
        var row = MagicTowerPanel.Instance.Rows[3];
        Dialogs.CreatePopup(
            "MagicTowerDetailInfoPopup",
            "{MagicTowerDetailInfoTitle}",
            [Tables.MagicTowerInfo.Get(4), row.EnemyGodHeroIndex, row.EnemyHeroIndices.ToList()]
        );
    }

    // The first floor whose row holds friends opens its tooltip.
    static void ShowFriends(TestGame game)
    {
        var row = MagicTowerPanel.Instance.Rows.First(row => row.Friends.Count > 0);
        row.OnClickFriend();
    }
}
