/*
 * Pairs a starting world with an opening action for two package popups. The opener picks the popup
 * and the starting world alone decides its state, so the plain, running and collected monthly
 * entries share one opener, as do the two level entries.
 */
using Verdanel.Client.UI;
using Verdanel.LocalWorld;

namespace Verdanel.TestKit;

/// <summary>The monthly and level packages, bought and not, as the world seeds them: neither popup sells.</summary>
sealed class PackageShopExhibits() : FeatureExhibits("package-shops")
{
    /// <summary>
    /// The list is built anew at every read, and building it starts no game: the worlds and openers
    /// are passed as functions to be called later.
    /// </summary>
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show("MonthlyShopPopup", () => TestGame.InLobby(), OpenMonthly) with
            {
                Seconds = 1,
            },
            Show("MonthlyShopPopup-running", () => PackageStock.MonthlyPass(taken: false), OpenMonthly) with
            {
                Seconds = 1,
            },
            Show("MonthlyShopPopup-collected", () => PackageStock.MonthlyPass(taken: true), OpenMonthly) with
            {
                Seconds = 1,
            },
            Show("UserLevelShopPopup", () => TestGame.InLobby(), OpenLevels) with
            {
                Seconds = 1,
            },
            Show("UserLevelShopPopup-bought", PackageStock.LevelPack, OpenLevels) with
            {
                Seconds = 1,
            },
        ];

    static void OpenMonthly(TestGame game)
    {
        Dialogs.CreatePopup("MonthlyShopPopup", "{MonthlyShop}", [], null);
        // Frames are run here so that the opener doesn't return in the same frame that created the
        // popup.
        game.RunFrames(3);
    }

    static void OpenLevels(TestGame game)
    {
        Dialogs.CreatePopup("UserLevelShopPopup", "", [], null);
        game.RunFrames(3);
    }
}
