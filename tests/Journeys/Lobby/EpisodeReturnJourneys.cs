/*
 * Stages the return from a battle without fighting one: it sets the tale in progress and the last
 * game's mode, then loads the lobby scene. Both must be set before the load, which picks the
 * screen from them: the tale's own panel with a tale in progress, the list of tales without.
 */
using Verdanel.Client.Modes;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys.Lobby;

/// <summary>The lobby that comes back after an episode's battle, which the episode's screens take over from the loading screen.</summary>
public sealed class EpisodeReturnJourneys
{
    [Theory]
    [InlineData(true, PanelType.Episode)]
    [InlineData(false, PanelType.EpisodeSelect)]
    public void The_lobby_after_an_episodes_battle_reopens_its_screen_in_place_of_the_loading_screen(
        bool proceeding,
        PanelType shown
    )
    {
        using var game = TestGame.InLobby(player =>
        {
            player.State<CampaignProgress>().OpenUpTo("Easy", 1, 4);
            player.State<EpisodeRecords>().Episodes.Add(new("1", "Normal") { Step = 1 });
        });
        EpisodeManager.SetEpisodeProceedingIndex(proceeding ? "1" : "");
        LoadScene.SetLastGameData(GAME_MODE.Episode, null);

        LoadScene.Load(ActiveSceneType.LobbyScene);
        game.RunUntil(() => !LoadingScreenHolder.Instance.IsLoading(), 30);
        // No panel may be on top yet, so a missing one just keeps the wait going.
        game.RunUntil(() => PanelLayerManager.Instance.GetCurrentPanelSettingInfo()?.PanelType == shown, 30);
        game.RunSeconds(0.5);

        Assert.False(LoadingScreenHolder.Instance.IsLoadingScreenHolderOn());
    }
}
