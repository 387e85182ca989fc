/*
 * Takes a shortcut to an episode step as far as the player's progress allows. ShowQuickMenuInfo
 * prepares the opening action, then runs it at once for an open episode, hands it to the unlock
 * popup for one that can be opened, or else shows a message leading to the episode list. That
 * action ends in EpisodePanel's Init, by way of StartAt when the step is playable.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

// A quest's shortcut straight to a step of an episode.
partial class EpisodeManager
{
    /// <param name="difficulty">A difficulty's name.</param>
    /// <param name="step">From 1; 0 for no step in particular.</param>
    public static void ShowQuickMenuInfo(string episodeIndex, string difficulty, int step)
    {
        // Whether the step is playable is judged now, even if the unlock popup runs the action
        // later. That works for a locked episode because the check does not ask whether it is
        // open.
        var openStep = OpenStepAction(episodeIndex, difficulty, step);
        if (IsEpisodeUnlocked(episodeIndex))
            openStep();
        else if (IsUnlockableEpisodeByCampaign(episodeIndex) && IsUnlockableEpisodeByEpisode(episodeIndex))
            DialogManager.Instance.CreatePopup(
                nameof(EpisodeUnlockConfirmPopup),
                "{Episode_EpisodeUnlockConfirmPopupTitle}",
                [episodeIndex, openStep]
            );
        else
            DialogManager.Instance.CreateMessageWithAction(
                "QuickMenuEpisode_CannotPlayEpisodeIndex",
                () => PanelLayerManager.Instance.ShowPanel(PanelType.EpisodeSelect)
            );
    }

    /// <summary>
    /// When the step is out of reach, the panel opens without it. It keeps the asked difficulty if
    /// that one's first step is playable, and otherwise falls back to Normal.
    /// </summary>
    static Action OpenStepAction(string episodeIndex, string difficulty, int step) =>
        IsEpisodeStepPlayable(episodeIndex, difficulty, step)
            ? () => ShowEpisode(() => StartAt(episodeIndex, difficulty, step))
            : () =>
                DialogManager.Instance.CreateMessageWithAction(
                    "QuickMenuEpisode_CannotPlayStep",
                    () =>
                        ShowEpisode(() =>
                            EpisodePanel.Instance.Init(
                                episodeIndex,
                                IsEpisodeStepPlayable(episodeIndex, difficulty, 1) ? difficulty : "Normal"
                            )
                        )
                );

    // The screen opens the team-select screen for the step as if the player had asked to play it again.
    static void StartAt(string episodeIndex, string difficulty, int step)
    {
        // Step 0 leaves the last-game data alone, so only the episode and difficulty are opened.
        if (step != 0)
        {
            LoadScene.SetLastSceneData(LAST_SCENE.NONE);
            LoadScene.SetLastGameData(
                GAME_MODE.Episode,
                new JSONClass { ["Difficulty"] = difficulty, ["Step"] = step }
            );
            LoadScene.SetRetryOrNext(bRetry: true, bNext: false);
        }
        EpisodePanel.Instance.Init(episodeIndex, difficulty);
    }

    static void ShowEpisode(Action then) => PanelLayerManager.Instance.ShowPanel(PanelType.Episode, then);
}
