/*
 * Shows the rating board of a hero, the popup for writing a rating, and the collection panel. All
 * the exhibits start from the world of Rater, whose player owns Corvane and has the level needed
 * to write. Board opens the popup for both board entries; the second first sends a rating of the
 * player's own.
 */
using Verdanel.Client.Net;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

sealed class HeroRatingExhibits() : FeatureExhibits("hero-ratings")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show("HeroRatingBoardPopup", () => Rater(), _ => Board("corvane")) with
            {
                Seconds = 2,
            },
            // The player's own entry on top, with its delete beside the date.
            Show(
                "HeroRatingBoardPopup-own",
                () => Rater(),
                game =>
                {
                    // The rating goes in through the client's own network call, not straight into
                    // the world's data, so the board meets it as it would in play.
                    HTTPNetworkManager
                        .Instance.AddHeroRating_AsObservable("corvane", 4, 5, "Steady in the front line.")
                        .Watch();
                    // Lets the game run for half a second so that the request can be answered; a
                    // board opened at once might be filled without the new entry.
                    game.RunSeconds(0.5);
                    Board("corvane");
                }
            ) with
            {
                Seconds = 2,
            },
            Show("CollectionPanel", () => Rater(), _ => PanelLayerManager.Instance.ShowPanel(PanelType.Collection)) with
            {
                Seconds = 2,
            },
            Show(
                "HeroRatingBoardWritePopup",
                () => Rater(),
                _ =>
                    Dialogs.CreatePopup(
                        "HeroRatingBoardWritePopup",
                        "{HeroRatingBoardWrite}",
                        ["corvane", null],
                        new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
                    )
            ),
        ];

    /// <summary>
    /// The hero's index is the popup's only data; the ratings themselves are not handed over here.
    /// </summary>
    static void Board(string heroIndex) =>
        Dialogs.CreatePopup(
            "HeroRatingBoardPopup",
            "{HeroRatingBoard}",
            [heroIndex],
            new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
        );

    /// <summary>A master of the level that may write, with Corvane among the heroes.</summary>
    static TestGame Rater() =>
        TestGame.InLobby(player =>
        {
            player.Grant([new Goods("Hero", "corvane_5")]);
            // Has to stay at or above the level at which writing is allowed.
            player.Profile.Level = 12;
        });
}
