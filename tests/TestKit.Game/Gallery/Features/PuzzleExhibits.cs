/*
 * Opens the puzzle event's popups over a plain lobby, with the event's progress supplied as text
 * constants instead of being played. The main popup is shown from both constants, the unlock popup
 * from the one still locked, and the hero list from the reward tables.
 */
using Verdanel.Client;
using Verdanel.Client.Core;

namespace Verdanel.TestKit;

/// <summary>The puzzle fair, the unlock of its golden track, the heroes of its prizes and how it works.</summary>
sealed class PuzzleExhibits() : FeatureExhibits("puzzle")
{
    // Three steps taken, a fourth waiting, nine puzzle pieces and a finished golden puzzle.
    const string Info =
        "{Point:420,UsedPoint:300,AdvancedRewardsUnlocked:false,PuzzleEventNormalToken:9,PuzzleEventAdvancedToken:0}";
    /// <summary>
    /// Differs from the other state in its unlocked flag and its counts: 800 of 1250 points are
    /// used here, against 300 of 420 there.
    /// </summary>
    const string Unlocked =
        "{Point:1250,UsedPoint:800,AdvancedRewardsUnlocked:true,PuzzleEventNormalToken:10,PuzzleEventAdvancedToken:12}";

    /// <summary>
    /// Table reads sit inside the openers, so they run when an entry is opened, not when the list
    /// is built.
    /// </summary>
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show("PuzzleEventPopup", Lobby, _ => Open(Info)) with
            {
                Seconds = 1,
            },
            Show("PuzzleEventPopup-Unlocked", Lobby, _ => Open(Unlocked)) with
            {
                Seconds = 1,
            },
            Show(
                "PuzzleEventUnlockAdvancedPopup",
                Lobby,
                _ =>
                    Dialogs.CreatePopup(
                        "PuzzleEventUnlockAdvancedPopup",
                        "{PuzzleEvent_UnlockAdvanced}",
                        [JSON.Parse(Info), Tables.PuzzleEventInfo.Get("Default")]
                    )
            ),
            Show(
                "PuzzleEventSelectableHeroPopup",
                Lobby,
                _ =>
                    Dialogs.CreatePopup(
                        "PuzzleEventSelectableHeroPopup",
                        "{PuzzleEvent_SelectableHeroListTitle}",
                        [
                            Tables.PuzzleEventInfo.Get("Default", "NormalRewards"),
                            Tables.PuzzleEventInfo.Get("Default", "AdvancedRewards"),
                        ]
                    )
            ),
            Show(
                "PuzzleEventHowToPopup",
                Lobby,
                _ => Dialogs.CreatePopup("PuzzleEventHowToPopup", "{PuzzleEventHowtoPopup.Title}")
            ),
        ];

    /// <summary>
    /// The text is parsed at every opening. Its keys are unquoted, so it needs this lenient parser
    /// and not a strict JSON reader.
    /// </summary>
    static void Open(string info) => Dialogs.CreatePopup("PuzzleEventPopup", "{PuzzleEvent}", [JSON.Parse(info)]);

    static TestGame Lobby() => TestGame.InLobby();
}
