/*
 * Shows the help popups, story popups, their two list panels and the talk box, each as a named
 * exhibit that FeatureExhibits' Show builds from a closure run later. Popups are opened directly
 * by key, while the panels go through PanelLayerManager in a game that has reached the lobby.
 * Account state that an exhibit depends on, such as campaign progress or the nickname, is written
 * to the shared MyAccountInfo.Instance just before the screen that reads it opens.
 */
using Verdanel.Client.Core;
using Verdanel.Client.Guide;
using Verdanel.Client.Model;
using Verdanel.Client.UI;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

/// <summary>The help and story books, their screens, the talk box and the portraits' check.</summary>
sealed class BookExhibits() : FeatureExhibits("books")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show("HelpPopup", _ => HelpPopup.Show("Help_Campaign_Acts_2")),
            Show("HelpPopup-figure", _ => HelpPopup.Show("Help_Battle_Turns")),
            Show("HelpPopup-stars", _ => HelpPopup.Show("Help_Campaign_Stars")),
            Show("HelpPopup-ways", _ => HelpPopup.Show("Help_Repeat_Ways")),
            Show("HelpPopup-repeat", _ => HelpPopup.Show("PVE_BackgroundPlay2")),
            Show("StoryPopup", _ => StoryPopup.Show("CampaignStory_0_1_1")),
            // The campaign opens a chapter only once its stage is won, so the chapters up to it are open.
            Show(
                "StoryPopup-frost",
                _ =>
                {
                    // Assigns the whole progress value, so difficulties other than the two named
                    // are absent from it; it has to come before the popup is shown.
                    MyAccountInfo.Instance.CampaignProgress.Value = JSON.Parse(
                        "{EasyCampaign:{Act:6,Step:7},Easy2Campaign:{Act:2,Step:7}}"
                    );
                    StoryPopup.Show("CampaignStory_1_3_1");
                }
            ),
            Show("HelpPanel", () => TestGame.InLobby(), _ => Open(PanelType.Help)) with
            {
                Seconds = 2,
            },
            Show("StoryPanel", () => TestGame.InLobby(), _ => Open(PanelType.Story)) with
            {
                Seconds = 2,
            },
            Show("ClippedTalkPortraitPopup", _ => Dialogs.CreatePopup(nameof(ClippedTalkPortraitPopup), "")),
            Show(
                "TalkBox",
                _ => Talk(true, "odalie_Costume0", "{UserNickname}! The sun has stopped over the glade.")
            ) with
            {
                Front = "TalkBox",
            },
            Show("TalkBox-right", _ => Talk(false, "sorrel_Costume0", Long)) with
            {
                Front = "TalkBox",
            },
        ];

    /// <summary>
    /// Three lines with a colour tag in the last, so the box is seen with line breaks and markup as
    /// well as plain words.
    /// </summary>
    const string Long =
        "The fog lifts where he walks, a little late, like thunder after lightning.\n"
        + "He says little, and never the same thing twice.\n<color=#E3B95A>Follow the weather.</color>";

    static void Open(PanelType type) => PanelLayerManager.Instance.ShowPanel(type);

    /// <summary>
    /// Takes the costume before the line, whereas TalkBox.Talk takes the line first. Both are
    /// strings, so swapping them would still compile.
    /// </summary>
    static void Talk(bool left, string costume, string line)
    {
        // Set before the line is handed over, because a line may carry the {UserNickname} token.
        MyAccountInfo.Instance.Nickname.Value = "Wren";
        TalkBox.Instance.Talk(left, line, costume, "");
        // Talk hands over the words and the speaker; the routine that plays them is started
        // separately, and after it.
        TalkBox.Instance.StartTalkRoutine();
    }
}
