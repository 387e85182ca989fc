namespace Verdanel.Client.Lobby;

// The lines that tell of companies away, each centred just under or over the name of the place that sent it.
partial class WorldMapPanel
{
    public BackgroundPlayStatus CampaignBackgroundPlayStatus = null!;
    public BackgroundPlayStatus EpisodeBackgroundPlayStatus = null!;

    /// <summary>As wide as the longest line, so that a line stands in the middle of its place.</summary>
    const float RunStatusWidth = 240;

    Node CampaignRunStatus() =>
        RunStatus(
            Make(out CampaignBackgroundPlayStatus).Tweak<BackgroundPlayStatus>(status => status.GameMode = "Campaign"),
            // Left of the gate's ribbon and level with it, over the river: clear of the gate, of the ribbon's tail, of
            // the rampart's sign above and of the buttons along the window's foot below.
            370,
            584
        );

    Node EpisodeRunStatus() =>
        RunStatus(
            Make(out EpisodeBackgroundPlayStatus).Tweak<BackgroundPlayStatus>(status => status.GameMode = "Episode"),
            // Under the tales' sign and right of its middle, over the river: clear of the guild hall's roof and padlock.
            410,
            432
        );

    static Node RunStatus(Node status, float x, float top) =>
        PlaceAt(status.Width(RunStatusWidth), x, top, RunStatusWidth, 0);
}
