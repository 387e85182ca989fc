/*
 * Lists exhibits of the lobby's bars, menus and popups. Each entry names a method that starts a
 * lobby game, often with a prepared player, and an action that brings up the thing to show, with
 * an empty action where the lobby already shows it. Lobby is the plain start; GiftTaken, Grown and
 * GrownGiftTaken change the player while the game is set up, whereas WithNeighbour and the
 * climber's entry add other players to the world once the lobby is reached. Popups that show
 * another master find that player by name, so the name in the arrangement and the name in the
 * popup's arguments must agree.
 */
using Verdanel.Client.Core;
using Verdanel.Client.Lobby;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

/// <summary>The lobby's bars and menus, the master's profile, level rewards and master skills.</summary>
sealed class LobbyUiExhibits() : FeatureExhibits("lobby-ui")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show("UserInfoBarPanel", Lobby, _ => { }) with
            {
                Front = "UserInfoBarPanel",
            },
            Show("PortraitPanel", Lobby, _ => { }) with
            {
                Front = "PortraitPanel",
            },
            Show(
                "NavigationPanel",
                Lobby,
                game => game.RunUntil(() => NavigationPanel.Instance.State == NavigationPanel.StateType.Opened)
            ) with
            {
                Seconds = 1,
                Front = "NavigationPanel",
            },
            Show("TooltipNavigationMenu", Lobby, game => game.Tap("NavigationMenuIcon")) with
            {
                Front = "TooltipNavigationMenu",
            },
            Show("TooltipServerClock", Lobby, game => game.Tap("NavigationMenuIcon").Tap("ServerClockButton")) with
            {
                Front = "TooltipServerClock",
            },
            Show("AccountPopup", GiftTaken, _ => OpenAccount(AccountPopupTabType.AccountSetting)),
            Show("AccountPopup-skills", GrownGiftTaken, _ => OpenAccount(AccountPopupTabType.AccountMasterSkill)),
            Show("AccountPopup-ranks", GiftTaken, _ => OpenAccount(AccountPopupTabType.AccountMasterRankInfo)),
            // The player has chosen another avatar than the one in use, so both marks show.
            Show(
                "ChangeIconPanel",
                Lobby,
                game =>
                {
                    // The popup is opened first and given three frames, because the next step
                    // searches the scene for its component and indexes the first hit, which would
                    // throw if nothing were found.
                    Dialogs.CreatePopup("ChangeIconPanel", "{MercenaryHeroChangeButton}");
                    game.RunFrames(3);
                    var choice = Scenes.FindAll<ChangeIconPanel>()[0];
                    // Index 2 is the third choice, so the list needs at least three items. The tap
                    // goes to the parent of the item's node, not to the node itself.
                    game.Tap(choice.Items[2].Node.Parent!);
                }
            ),
            Show(
                "MasterInfoPopup",
                WithNeighbour,
                _ => Dialogs.CreatePopup("MasterInfoPopup", "{MasterInfo}", ["Tamsin"])
            ),
            // One of the world's own masters, who has climbed the tower.
            Show(
                "MasterInfoPopup-climber",
                () =>
                {
                    var game = TestGame.InLobby();
                    // Ensure runs against the world of the game just started, before the popup's
                    // action asks for Tumbleweed by name.
                    game.World.Run(call => SeededPlayers.Ensure(call));
                    return game;
                },
                _ => Dialogs.CreatePopup("MasterInfoPopup", "{MasterInfo}", ["Tumbleweed"])
            ),
            Show(
                "UserLevelRewardListPopup",
                Grown,
                _ => Dialogs.CreatePopup("UserLevelRewardListPopup", "{MasterLevelAchievementReward}")
            ),
            Show(
                "LevelUpPopup",
                Grown,
                _ =>
                    Dialogs.CreatePopup(
                        "LevelupPopup",
                        "",
                        [3, 4],
                        new(MyEnum.POPUPWINDOW_CLOSETYPE.WHOLE_SCREEN, showLightEffect: true, showTitle: false)
                    )
            ),
            Show(
                "MasterSkillLevelUpConfirmPopup",
                Lobby,
                _ =>
                    Dialogs.CreatePopup(
                        "MasterSkillLevelUpConfirmPopup",
                        "{MasterSkillLevelUpTitle}",
                        ["{MasterSkillLevelUpConfirmDesc}", 50, MyEnum.CostType.MagicGem, null, null, "renewal_1"]
                    )
            ),
        ];

    static TestGame Lobby() => TestGame.InLobby();

    /// <summary>While a time gift waits, the account popup opens on its tab.</summary>
    static TestGame GiftTaken() =>
        TestGame.InLobby(player => player.State<TimeRewardRecord>().TimeRewardedAt = player.Call.Now);

    /// <summary>A master a few levels on, with rewards waiting and skills to learn.</summary>
    static TestGame Grown() => TestGame.InLobby(player => player.Profile.Level = 6);

    /// <summary>
    /// Sets both the level and the gift time in a single arrangement, since Grown and GiftTaken
    /// each start a game of their own and cannot be chained. A change to the level in Grown has to
    /// be repeated here to keep the two alike.
    /// </summary>
    static TestGame GrownGiftTaken() =>
        TestGame.InLobby(player =>
        {
            player.Profile.Level = 6;
            player.State<TimeRewardRecord>().TimeRewardedAt = player.Call.Now;
        });

    /// <summary>
    /// The new player must be called Tamsin, the name that the MasterInfoPopup entry passes on. The
    /// lobby's own player is left as it was.
    /// </summary>
    static TestGame WithNeighbour()
    {
        var game = TestGame.InLobby();
        game.World.Run(call => NewPlayer.Create(call, "Tamsin"));
        return game;
    }

    /// <summary>
    /// The tab travels as the popup's only argument, so one opener serves the settings, skills and
    /// ranks entries.
    /// </summary>
    static void OpenAccount(AccountPopupTabType tab) => Dialogs.CreatePopup("AccountPopup", "{MasterSetting}", [tab]);
}
