/*
 * Shows the package shop by tab, the popups of its groups, and the detail, recommendation and
 * purchase popups. Each exhibit starts in the lobby. OpenShop brings up a tab, and OpenGroup
 * builds on it by finding a group's tile and pressing its button, so those popups open by the
 * player's own route. The remaining popups are created directly through Dialogs.
 */
using Verdanel.Client;
using Verdanel.Client.Helpers;
using Verdanel.Client.Model;
using Verdanel.Client.Shop;
using Verdanel.Client.UI;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

/// <summary>The package shop on its tabs, its group popups, a package's contents and the two recommendations.</summary>
sealed class CashPackageExhibits() : FeatureExhibits("cash-packages")
{
    /// <summary>
    /// The confirmation popup reads its array by position, so the nulls hold places and must stay
    /// when other entries change. Exhibits without a Seconds value keep the default from Show.
    /// </summary>
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show("CashPackageShopPanel", Lobby, game => OpenShop(game, "Special")) with
            {
                Seconds = 1.5,
            },
            Show("CashPackageShopPanel-growth", Lobby, game => OpenShop(game, "Growth")) with
            {
                Seconds = 1.5,
            },
            Show("CashPackageShopPanel-bargains", Lobby, game => OpenShop(game, "LowPrice")) with
            {
                Seconds = 1.5,
            },
            Show("CashPackageShopGroupPopup", Lobby, game => OpenGroup(game, "Special", "HeroBundle")) with
            {
                Seconds = 1.5,
            },
            Show("CashPackageShopGroupPopup-only-one", Lobby, game => OpenGroup(game, "Growth", "Growth")) with
            {
                Seconds = 1.5,
            },
            Show("CashPackageShopGroupPopup-bargains", Lobby, game => OpenGroup(game, "LowPrice", "DailyGems")) with
            {
                Seconds = 1.5,
            },
            Show("CashPackageShopGroupStarterPackPopup", Lobby, game => OpenGroup(game, "Special", "Starter")) with
            {
                Seconds = 1.5,
            },
            Show(
                "CashPackageShopProductDetailPopup",
                Lobby,
                _ =>
                    Dialogs.CreatePopup(
                        "CashPackageShopProductDetailPopup",
                        "{CashPackageShopProductDetailPopupTitle}",
                        ["HeroBundleLarge"],
                        new(POPUPWINDOW_CLOSETYPE.WHOLE_SCREEN_EXCEPT_POPUP)
                    )
            ),
            Show(
                "CashPackageShopRecommendPopup",
                Lobby,
                _ => Dialogs.CreatePopup("CashPackageShopRecommendPopup", "{RecommendProduct}")
            ) with
            {
                Seconds = 1,
            },
            // No way in opens it in this game: the dialogs always decline to offer it.
            Show(
                "CashPackageShopGroupRecommendPopup",
                Lobby,
                _ => Dialogs.CreatePopup("CashPackageShopGroupRecommendPopup", "{RecommendProduct}")
            ) with
            {
                Seconds = 1,
            },
            Show(
                "BuyShopProductConfirmPopup-cash-package",
                Lobby,
                _ =>
                    Dialogs.CreateBuyShopProductConfirmPopup(
                        "{ConfirmBuyShopProductTitle}",
                        [
                            ShopTypeForConfirmPopup.CashPackage,
                            "{ConfirmBuyShopProduct}",
                            "HeroBundle_Large",
                            "HeroBundle",
                            null,
                            null,
                            null,
                            "{CashPackage_HeroBundle_Large_Additional}",
                        ]
                    )
            ) with
            {
                Seconds = 1,
            },
        ];

    /// <summary>
    /// Leaves out the step that InLobby can take to arrange the player, so these exhibits all begin
    /// with the same unarranged one.
    /// </summary>
    static TestGame Lobby() => TestGame.InLobby();

    /// <summary>The shop on a tab, without the recommendation that a first visit of the day opens over it.</summary>
    static void OpenShop(TestGame game, string tab)
    {
        // Must be written before the tab opens. The moment comes from the engine's local time, so
        // it falls on the same day as the game's own clock and not the machine's.
        MyAccountInfo.Instance.SetString(
            CashPackageShopRecommendPopup.NoMorePopupTodayKey,
            LocalMoment.Write(Engine.Time.LocalNow)
        );
        CashPackageShopPanel.OpenShopTab(tab);
        game.WaitFor<CashPackageShopPanel>();
        // A few frames run after the panel appears, before OpenGroup looks through its list items
        // and presses one.
        game.RunFrames(3);
    }

    /// <summary>
    /// The tab and group have to belong together: the tile is looked for only among the items of
    /// the tab just opened, such as HeroBundle under Special.
    /// </summary>
    static void OpenGroup(TestGame game, string tab, string group)
    {
        OpenShop(game, tab);
        // First throws when no tile has this index, so a renamed or missing group stops the
        // exhibit here instead of yielding a picture without its popup.
        var tile = CashPackageShopPanel.Instance.ListItems.First(item => item.Group["Index"].Value == group);
        // Which popup opens is left to the tile, so the starter pack goes through this same method
        // although its exhibit is named for a different popup.
        game.Tap(tile.BuyButton.Node);
    }
}
